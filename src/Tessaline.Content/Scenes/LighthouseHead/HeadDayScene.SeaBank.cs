using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.LighthouseHead;

// The sea bank far below, where the boat came home, as the spyglass and the first morning's cutscene show it.
public static partial class HeadDayScene
{
    /// <summary>The bearing of the sea bank from the lamp room.</summary>
    private const float SeaBankYaw = -25;

    private static readonly Vector3 SeaBank = LampRoom.SeaLevel + Bearing(SeaBankYaw) * 95;

    private static readonly Finish Shingle = Finish.Rock.Shaded(0.9f);

    /// <summary>How the boat lies on the strand, its bow along the shore.</summary>
    private const float BoatYaw = 80;

    private static void AddSeaBank(Entity root, LighthouseHeadDayScenario story, Crossway stand)
    {
        var bank = root.AddChild("SeaBank", SeaBank).Turned(SeaBankYaw + 180);
        Vector3 At(float x, float y, float z) => bank.ToWorld(new(x, y, z));
        bank.AddModel("Bank", new Mesh()
            .Rock(new(-7, -0.6f, 6), new(9, 3.2f, 6), Shingle, 0.7f, seed: 3).Rock(new(6, -0.6f, 7), new(11, 4.5f, 7), Shingle, 0.7f, seed: 5)
            .Rock(new(0, -0.8f, 9), new(16, 2.2f, 6), Finish.Rock, 0.6f, seed: 8)
            // The strand of shingle and snow that the boat was drawn up onto.
            .SnowDrift(new(-1.5f, -0.35f, 4.6f), new(13, 0.55f, 3.4f), 0.6f)
            .SnowDrift(new(-2, 1.2f, 8.5f), new(12, 0.9f, 4), 0.6f).SnowDrift(new(6, 3.4f, 7.5f), new(8, 0.8f, 3), 0.6f)
            .Pine(new(-8.5f, 2.4f, 7), 6, -0.3f, detail: 0.6f).Pine(new(9, 3.7f, 8), 5, 0.25f, detail: 0.6f, seed: 2)
            .Reeds(new(-3, 0.2f, 4.6f), 1.2f, 18, 1.4f, 0.25f)
            // From this high the sea would read as more snow, so its lines are drawn in where it meets the bank and out before it.
            .Ripples(new(0, 0.02f, -4), 26, 46, 0.1f, clearing: 6)
            .Lapping(new(-6, 0, 4.2f), 4.5f).Lapping(new(6.5f, 0, 4.4f), 5));

        var cast = bank.AddFarSeaBankCast(SceneNames.LighthouseHeadDay, new(Boat: new(-1.1f, 0.3f, 4.5f), BoatYaw: BoatYaw,
            Sitting: new(1.6f, 0.5f, 5.2f), OverTheBoat: new(0.2f, 1.6f, 4.4f), Lantern: new(-3f, 0.5f, 4.1f),
            LanternAnchor: new(0.5f, 1.6f, 4.3f))
        { CaveMouth = new(7.5f, 1.6f, 8.6f), LanternRadius = 0.6f });
        var boat = story.FishermanBoat = cast.Boat.StartingIn(FishermanBoat.State.OnBeachLoop);
        // He has hauled her up out of the sea onto the strand, where she lists a little on her keel and no water rings her.
        boat.Entity.Turned(yaw: BoatYaw, roll: 4);
        boat.Entity.Part("Waterline").Active = false;
        story.ButterflyLantern = bank.AddBoatLantern(boat.Entity).StartingIn(ButterflyLantern.State.HangingLoop);
        story.BoatLanternAnchor = boat.Entity.Part(Sampan.Hook);
        story.FishingBox = bank.AddFishingBox(boat.Entity);
        story.BoatFishingBoxAnchor = boat.Entity.Part(Sampan.BoxPlace);
        story.BoatFishermanAnchor = boat.Entity.Part(Sampan.Seat);
        story.Fisherman = cast.Fisherman.StartingIn(Fisherman.State.InSeaBankTidyBoatLoop);
        story.FishermanSittingAnchor = cast.FishermanSittingAnchor;
        // Awake, he sits out on the shingle rather than in his boat.
        story.Fisherman.BoatSittingWokeUpAnchor = story.FishermanSittingAnchor;
        story.BoatHornAnchor = boat.Entity.AddChild("HornPlace", new(0.3f, 0.45f, -1.2f));
        story.FishermanBuffaloHorn = bank.Prop<BuffaloHorn>("FishermansHorn", default, body => body.AddModel("Horn", LampRoomModels.Horn))
            .Tappable(0.35f)
            .Pose(BuffaloHorn.State.HiddenIdle, Pose.Hidden)
            .Plays(BuffaloHorn.State.OnBoatDayUseTransition, 2, Pose.Scale("Horn", 1.15f).Briefly(0, 2))
            .Otherwise(Motion.Sway("Horn", 2, 3))
            .Variants("FogHornFisherman", [.. ((string[])["5, - 1", "6, - 2", "1 - 5,"]).Select(notes =>
                Instrument.Horn.Sounding(notes).Echoing().Softer(4))])
            .Variants("FogHornDisciple", [.. ((string[])["1 - 5", "5, - 1", "2 - 5"]).Select(notes => Instrument.Horn.Sounding(notes))]);
        story.FishermanBuffaloHorn.Entity.LocalScale = new(0.6f);
        (story.LanternLight, story.LanternLightFollowButterfly, story.CaveLight) = (cast.LanternLight, cast.LanternLightFollowButterfly, cast.CaveLight);
        story.Butterfly = cast.Butterfly.StartingIn(WinterButterfly.State.InSeaBankInCaveHiddenIdle);
        (story.ButterflyInSeaBankAnchor, story.LanternLightAnchor) = (cast.ButterflyInSeaBankAnchor, cast.LanternLightAnchor);
        AddKioskAndDoor(bank, story);
        story.ImmortalCranes =
        [
            bank.AddCrane("CraneOnTheBank", new(-5.2f, 1.3f, 6.4f), facesRight: true, height: 1.6f, phase: 0),
            bank.AddCrane("CraneByThePines", new(-6.6f, 1.6f, 7.2f), facesRight: false, height: 1.4f, phase: 1.3f),
        ];
        story.WinterSun = root.Prop<WinterSun>("WinterSun", At(14, 24, 160), body => body.AddSun(default, 22))
            .Pose(WinterSun.State.HiddenIdle, Pose.Hidden).Otherwise(Pose.Rest);
        story.WinterSun.IsUpBeforeArrival = true;
        story.SpringIslandStaticToActivate = bank.AddChild("SpringIslandShore", new(-30, 0, 150));
        story.SpringIslandStaticToActivate.AddModel("Shore", new Mesh().Rock(default, new(40, 6, 10), Finish.Rock, 0.4f));
        story.SpringIsland = bank.Prop<SacredMountain>("SpringIsland", new(-30, 0, 152), body =>
                body.AddModel("Peak", new Mesh().Rock(default, new(22, 26, 16), Finish.Rock, 0.4f, seed: 4)))
            .Pose(SacredMountain.State.VisibleLoop, Pose.Rest).Otherwise(Pose.Hidden);
        // Seen across the sea through the spyglass, it is far beyond any element's reach.
        story.SpringIsland.IsWokenByItsElement = false;

        var (eye, target) = (At(0, 5, -20), At(0, 1.4f, 5));
        story.ObserverLongueVue = root.ObservationPoint("ThroughTheSpyglass", stand, LampRoomProps.SpyglassAt + Up * 2.1f, eye, target,
                fieldOfView: 26, pitchRange: 4, yawRange: 14)
            .OpenWhen(story.LongueVue.In(LongueVue.State.SteadyIdle));

        var sight = new LighthouseHeadDaySightCutsceneAnimationEvent
        {
            FishingBox = story.FishingBox, FishingBoxOnBoatAnchor = story.BoatFishingBoxAnchor,
            LongueVueWorldAnchor = story.LongueVue.Entity.AddChild("Eyepiece", Up * 1.5f),
        };
        root.Cutscene("SpyglassSight", sight, seconds: 8).RefusingTaps().When(story.LongueVue.In(LongueVue.State.Sight01Transition))
            // The glass holds the boat low, under the far cliffs and the low sun, rather than over a plain of empty ice.
            .Filmed(new(1, At(-4, 6, -22), At(-1, 3.4f, 4), 30), new(8, At(3, 4, -18), At(0, 2.8f, 4), 20))
            .Cue(0, sight.LockPlayerAndLookAt)
            .Cue(0.9f, sight.SetInteractivesToVisibleStates)
            .Cue(8, sight.SetInteractivesToHiddenIdleStates);

        var seeing = new LighthouseHeadDaySeeingFishermanCutsceneAnimationEvent
        {
            WhistleDivineAudioSources = story.WhistleDivineAudioSources, Boat = boat.Entity,
        };
        story.StartCutscene = root.Cutscene("SeeingTheFisherman", seeing, seconds: 14).RefusingTaps().On(stand)
            .When(story.SequenceTracker.In(Step.LightHouseHeadDayStartWithCutscene))
            // From the gallery's rail the eye drops to the bank and stays with the boat; it is cut back into the room rather than
            // flown back over miles of empty mist.
            // On the way out it pauses at the rail on the morning itself: the rail below, the crag and its pines to one side, the
            // bank low in the frame and the far hills across its top.
            .Filmed(new(0, new(0.3f, 1.7f, -2.2f), Bearing(SeaBankYaw) * 10 + Up * 1.2f, 50),
                new(2.2f, Bearing(SeaBankYaw) * 3.6f + Up * 1.8f, SeaBank with { Y = SeaBank.Y * 0.55f } + Bearing(SeaBankYaw - 90) * 22, 52),
                new(3, Bearing(SeaBankYaw) * 5 + Up * 1.6f, SeaBank + Up * 2, 30), new(3.4f, Bearing(SeaBankYaw) * 5 + Up * 1.6f, SeaBank, 24),
                new(3.42f, At(-3, 9, -30), At(-1, 1, 4), 30), new(11, At(1, 6, -21), At(-1, 1.2f, 4), 26),
                new(12, At(1.2f, 5.8f, -20.5f), At(-1, 1.2f, 4), 25), new(12.02f, new(0.3f, 1.7f, -2.2f), Bearing(SeaBankYaw) * 10 + Up * 1.2f, 50),
                Shot.From(14, stand))
            .Cue(6, seeing.StoryFisherman);
    }

    // The kiosk where she waits in spring, and the round door to the lake that opens in the fifth chapter.
    private static void AddKioskAndDoor(Entity bank, LighthouseHeadDayScenario story)
    {
        var kiosk = bank.AddModel("Kiosk", new Mesh()
            .PutAround(new Mesh().Beam(new(1, 0, 0), new(1, 2.2f, 0), 0.14f, 0.14f, Finish.Lacquer), 4)
            .PagodaRoof(Up * 2.2f, 1.9f, 1.2f, detail: 0.6f), new(4.2f, 1.2f, 6.5f));
        story.ButterflyOnKioskAnchor = kiosk.AddChild("OnTheRoof", Up * 3.5f);
        var door = story.LakeDoor = bank.Prop<Door>("LakeDoor", new(-1.6f, 1.6f, 9.2f), body =>
            {
                body.AddModel("Frame", new Mesh().Hoop(default, 1.1f, 0.16f, Finish.Stone));
                body.AddModel("Leaf", new Mesh().Lathe([(1, -0.05f), (1, 0.05f)], Finish.Lacquer, sharp: true), default)
                    .Turned(pitch: 90);
            })
            .Pose(Door.State.OpenedLoop, Pose.Turn("Leaf", yaw: 80))
            .Pose([Door.State.HiddenIdle, Door.State.HiddenWithSoundIdle, Door.State.HiddenFromSightIdle], Pose.Hidden)
            .Otherwise(Pose.Rest).StartingIn(Door.State.HiddenIdle);
        door.Entity.Turned(0);
        story.ButterflyOnDoorAnchor = door.Entity.AddChild("OnTheDoor", Up * 1.3f);
        story.ButterflyOnTreeAnchor = bank.AddChild("InTheApricot", new(-7.5f, 5, 7));
    }
}
