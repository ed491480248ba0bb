/*
 * Lights the house from outside and from within, and hangs the door between. AddOutdoors puts
 * night and day under the SequenceTracker, whose step decides which of the two is hidden.
 * AddLighting makes lamps that start hidden, and the states of FishermanHouseLighting show, fade
 * or blend them. AddDoor gives the door its motions and opens the exit to the isle while the door
 * stands open. AddTinderStones reads the door and the tracker from the story, so both must be
 * stored there before AddHearth runs.
 */
using static Tessaline.Content.Geometry;
using Lighting = Tessaline.Game.FishermanHouseLighting.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.House;

// Night and day outside, the firelight within, and the door between them.
public static partial class HouseScene
{
    private static readonly Color Firelight = new(1, 0.68f, 0.34f), Snowlight = new(0.5f, 0.66f, 1);
    private static readonly Vector3 LanternHook = new(1, Room.Eaves + 0.03f, -1.5f);

    /// <summary>Light with hardly a glow of its own.</summary>
    private static Entity AddLamp(this Entity parent, string name, Vector3 at, Color color, float reach) =>
        parent.AddHalo(name, new(color, 0.001f) { Reach = reach }, at);

    /// <summary>
    /// Only the day step hides Night; all other steps hide Day, so the first step starts the room
    /// at night.
    /// </summary>
    private static SequenceTracker AddOutdoors(Entity root) => root
        .Prop<SequenceTracker>("SequenceTracker", default, body =>
        {
            // Night and Day both stand at this point, so whatever hangs under them is placed by
            // its position in the room minus view: the moonlight at (0.05, 0.95, -1.95) becomes
            // (0.05, -0.65, -10.95). Change view and these follow, but the snow's place is written
            // relative to the card.
            var view = new Vector3(0, 1.6f, 9);
            body.AddModel("Yard", new Mesh()
                .SnowDrift(new(3, -0.25f, 4.7f), new(6, 0.3f, 3.4f)).SnowDrift(new(3.6f, -0.2f, 6.6f), new(7, 0.55f, 2.5f))
                .Fence([new(1.6f, 0, 5.9f), new(3.3f, 0.05f, 6.1f)], 0.9f, Brushed.DarkWood.Snowy));
            // The night's lamps, patches and snow are children of this card, so hiding Night puts
            // them out together.
            var night = body.AddCard("Night", new(Drawings.Night, 7.6f) { Glow = 1 }, view);
            night.AddLamp("WindowLight", Room.Window - view + new Vector3(0.2f, -0.2f, -1.2f), Snowlight * 0.36f, 3);

            // The moon stands low over the sea, so that the window's light runs the length of the room and comes to rest on the
            // wall behind the book: the one thing there to take up is the one thing the night picks out.
            var moonlight = new Card(Drawings.SunPatch, 0.7f) { Glow = 1, Color = new(0.8f, 0.88f, 1, 0.28f), Size = new(1.2f, 0.7f) };
            night.AddCard("MoonPatch", moonlight, new Vector3(0.08f, 0.74f, 0.02f - Room.HalfDepth) - view);
            night.AddLamp("Moonlight", new Vector3(0.05f, 0.95f, -1.95f) - view, Snowlight * 0.85f, 1.6f);
            // What the snow outside throws in through the window and off the floor lies faintly over the whole south side, so that the
            // cupboards stand dark against paler daub and the things hung there can be told apart, and not all sink into one shade.
            night.AddLamp("SouthLight", new Vector3(0, 1.7f, -1.3f) - view, Snowlight * 0.6f, 4);
            // Through the little window over the bed the same night lies to the west, and its cold light falls on the pillow.
            var west = Room.BedWindow - new Vector3(0.03f, 0, 0) - view;
            // The night and day panes behind the bed window share this height and the same place,
            // so the view keeps its size when one replaces the other.
            var pane = Room.BedWindowSize.Y;
            night.AddCard("WestNight", new(Drawings.WestNight, pane) { Glow = 1, Facing = Facing.Fixed }, west).Turned(yaw: -90);
            night.AddLamp("BedLight", Room.BedWindow + new Vector3(0.6f, -0.6f, 0) - view, Snowlight * 0.7f, 1.8f);
            // Relative to the card, this puts the snow at (2, 2.2, 4.3) in the room's coordinates;
            // Room.Indoors is passed as the sheltered space to keep flakes out of the house.
            night.AddChild("Snow", new(2, 0.6f, -4.7f)).AddFlakes(Weather.Snow with
            {
                Rate = 150,
                Life = (1.2f, 1.6f),
                Size = (0.03f, 0.07f),
                Area = new(4, 1.6f, 0.6f),
                Velocity = new(-2.6f, -1.1f, 0),
                Speed = (0, 0.25f),
                Glow = 0.8f,
                Prewarm = true,
                Sheltered = [Room.Indoors],
            }, 1.5f, "Flakes");
            var day = body.AddCard("Day", new(Drawings.Day, 7.6f) { Glow = 1 }, view);
            var sunlight = new Card(Drawings.SunPatch, 1.15f) { Glow = 1, Color = new(1, 0.96f, 0.84f, 0.55f) };
            day.AddLamp("Daylight", Up * 2 - view, new(2.5f, 2.45f, 2.35f), 16);
            day.AddCard("WestDay", new(Drawings.WestDay, pane) { Glow = 1, Facing = Facing.Fixed }, west).Turned(yaw: -90);
            // The pitch of 90 lays the patch flat, and the height of 0.012 lifts it just clear of
            // the floor so the two do not flicker through each other.
            day.AddCard("SunPatch", sunlight, new Vector3(-1.15f, 0.012f, 0.75f) - view).Turned(6, pitch: 90);
        })
        .Pose(Step.FishermanHouseDay, Pose.Hide("Night"))
        .Otherwise(Pose.Hide("Day"))
        .StartingIn(Step.FishermanHouseStart);

    private static void AddLighting(Entity root, FishermanHouseScenario story)
    {
        // The wick is given in desk coordinates, but the lamp belongs to the lighting, which
        // stands at the room's origin.
        var wick = DeskToRoom(DeskModels.Wick);
        root.AddModel("Lantern", new Mesh().Lantern(LanternHook, 0.36f, Palette.Straw, lit: false));
        // The loop and the transition that leads into it share this one flicker, so the firelight
        // does not change its manner when the loop takes over.
        var flicker = Motion.Flicker("Firelight", 0.1f, 5);
        var half = Pose.Show("Firelight", "DeskLight") + flicker;
        // Bright is the half-dark look with the room light added, so a change to half carries over
        // to both.
        var bright = half + Pose.Show("RoomLight");

        // Because the lamps start hidden, the rest pose is the dark one, and a pose must name each
        // lamp it wants lit: the almost dark look has only the desk lamp, at 0.6. On the way from
        // dark to half dark the firelight blooms over 3 seconds and the desk lamp joins from 2 to
        // 3.5.
        story.FishermanHouseLighting = root.Prop<FishermanHouseLighting>("Lighting", default, body =>
            {
                body.AddLamp("Firelight", Room.Hearth + new Vector3(0, 0.9f, -0.3f), Firelight * 1.15f, 4).Hidden();
                // The lamp stands beside the wick to light the desk, and the flame's offset takes
                // it back: (-0.35, 0.2, 0.1) plus (0.35, -0.21, -0.1) leaves it 0.01 below the
                // wick.
                body.AddLamp("DeskLight", wick + new Vector3(-0.35f, 0.2f, 0.1f), Firelight, 2.7f).Hidden()
                    .AddFlame(new(0.35f, -0.21f, -0.1f), 0.09f);
                // The lit lantern hangs under the lamp so that both appear together. Its offset
                // cancels the lamp's place, since the mesh is already drawn at LanternHook in room
                // coordinates. It is slightly larger than the unlit one, 0.375 against 0.36, and
                // so covers it.
                body.AddLamp("RoomLight", new(-0.6f, 1.7f, -1), new Color(1, 0.9f, 0.76f) * 0.5f, 5.6f).Hidden()
                    .AddModel("LitLantern", new Mesh().Lantern(LanternHook + Up * 0.005f, 0.375f, Palette.Lamplight), new(0.6f, -1.7f, 1));
                body.AddLamp("StormLight", new(0.6f, 1.3f, 0.8f), Snowlight * 0.4f, 7).Hidden();
            })
            .Pose([Lighting.FullyDarkIdle, Lighting.HiddenIdle], Pose.Rest)
            .Pose(Lighting.HalfDarkLoop, half)
            .Pose(Lighting.AlmostDarkLoop, Pose.Fade("DeskLight", 0.6f))
            .Pose(Lighting.BrightIdle, bright)
            .Pose(Lighting.DoorOpenLoop, Pose.Show("StormLight") + Pose.Fade("RoomLight", 0.3f) + Motion.Flicker("StormLight", 0.15f, 2))
            .Plays(Lighting.DarkToHalfDarkTransition, 3.5f,
                Motion.Bloom("Firelight", 0, 3, 0.3f) + flicker + Motion.FadeIn("DeskLight", 2, 3.5f))
            .Transition(Lighting.AlmostDarkToHalfDarkTransition, Lighting.AlmostDarkLoop, Lighting.HalfDarkLoop, 2)
            .Transition(Lighting.HalfDarkToBrightTransition, Lighting.HalfDarkLoop, Lighting.BrightIdle, 2.5f)
            .Transition(Lighting.DarkToBrightTransition, Lighting.FullyDarkIdle, Lighting.BrightIdle, 3)
            .Transition(Lighting.BrightToDarkTransition, Lighting.BrightIdle, Lighting.FullyDarkIdle, 1.5f)
            .Transition(Lighting.DoorOpenTransition, Lighting.BrightIdle, Lighting.DoorOpenLoop, 1.2f)
            .Transition(Lighting.DoorOpenToBrightTransition, Lighting.DoorOpenLoop, Lighting.BrightIdle, 2);
    }

    private static void AddDoor(Entity root, FishermanHouseScenario story, Crossway middle)
    {
        // The leaf's origin lies on its hinges, so a yaw alone swings it open. The open looks
        // share this pose and differ only in how much the leaf swings and rattles.
        var open = Pose.Turn("Leaf", yaw: -98);
        // The shutting sound waits 0.8 seconds because closing takes 0.9, so it is heard as the
        // leaf meets the frame.
        var door = story.FishermanHouseToFishermanIsleDoor = root.Prop<Door>("Door", Room.Doorway, HearthModels.Door)
            .Pose([Door.State.ClosedLoop, Door.State.HiddenWithSoundIdle], Motion.Rattle("Leaf", 0.7f))
            .Pose(Door.State.OpenedLoop, open + Motion.Swing("Leaf", new(0, 2, 0)))
            .Pose(Door.State.HouseStormOpenedLoop, open + Motion.Swing("Leaf", new(0, 6, 0), 1.7f) + Motion.Rattle("Leaf", 1.5f))
            .Transition(Door.State.OpenedTransition, Door.State.ClosedLoop, Door.State.OpenedLoop, 1.4f)
            .Transition(Door.State.ClosedTransition, Door.State.OpenedLoop, Door.State.ClosedLoop, 0.9f, Ease.In)
            .Transition(Door.State.HouseStormOpeningTransition, Door.State.ClosedLoop, Door.State.HouseStormOpenedLoop, 1.1f, Ease.Bounce)
            .Otherwise(Pose.Rest).Tappable("Leaf", 0.04f)
            .Sound("Opening", Foley.DoorOpen + Foley.Gust.Softer(4)).Sound("Closing", Foley.DoorShut.Delayed(0.8f))
            .Sound("Locked", Foley.Rattle);
        door.SnowWindShutterLoopFXAnchor = door.Entity.Anchor(new(0, 1.3f, 0.3f)).Turned(200);
        door.IsFoundAsLeft = true;
        story.DoorLookAtAnchor = root.Anchor(Room.Doorway + new Vector3(-0.4f, 0.85f, 0));
        // The exit opens for the calm open state and the stormy one alike, but not during the
        // transitions that lead to them.
        story.ToIsleTeleporter = root.Exit<ToFishermanIsleSceneTeleportation>("ToTheIsle")
            .Button(middle, Room.Doorway + new Vector3(-0.05f, 1.15f, 0))
            .OpenWhen(door.In(Door.State.OpenedLoop, Door.State.HouseStormOpenedLoop));
    }
}
