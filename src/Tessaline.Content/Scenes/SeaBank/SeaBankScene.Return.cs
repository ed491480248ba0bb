using static Tessaline.Content.FishermanMotions;
using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.SeaBank;

// What the second visit needs: the apricot tree and the lake door, the scroll box and the horn on the boat, the turtle, and her cutscene.
public static partial class SeaBankScene
{
    private static readonly Vector3 KioskPlace = Land.On(-3.6f, -12.6f);

    private static readonly Finish HornFinish = new(Palette.Ochre.Mix(Palette.Paper, 0.25f), Grain: 3);

    private static void AddReturn(Entity root, SeaBankScenario story)
    {
        var boat = story.FishermanBoat.Entity;
        story.BoatPositionAnchor02 = root.AddChild("BoatPlaceAfterTheTurtle", boat.Position + new Vector3(0.3f, 0, 0.4f));
        story.BoatRotationAnchor03FromInletToStory01Path = root.AddChild("BoatTowardTheTree").Turned(92);
        story.BoatFishermanHornAnchor = boat.AddChild("HornPlace", new(0.3f, 0.45f, -1.2f));
        story.BoatScrollBoxAnchor = boat.AddChild("ScrollBoxPlace", new(-0.35f, 0.45f, 1.4f));
        AddTreeAndDoor(root, story);
        AddFishermanAshore(root, story);
        AddBoatThings(root, story);
        AddTurtle(root, story);
    }

    private static void AddTreeAndDoor(Entity root, SeaBankScenario story)
    {
        // Its boughs spread far past its trunk, and the story asks for a touch on the tree: a box over them, above the fisherman who
        // sits in the sun at its foot, takes the touches that the trunk's box leaves out. No buds grow on it here to be touched apart.
        var tree = story.SpringTree = root.AddApricotTree(Tree).Tappable(new Vector3(5, 2, 2), new(0, 2.4f, 0.1f));
        (tree.IsInSeabank, tree.SeabankScenario) = (true, story);
        story.Story01LookAtAnchor = root.AddChild("TheSunOverTheTree", Tree + new Vector3(1.5f, 2.4f, 3));
        story.Story01RewardFeedbackEffect = root.AddReward("TreeReward", Tree + Up * 2.2f, 1.4f);

        // The door stands about the middle of its ring, so that what turns to look at it looks at the ring and not at its sill.
        var door = story.LakeDoor = root.Prop<Door>("LakeDoor", LakeDoorPlace + Up * 1.1f, body =>
            {
                // Its foot is the sill that is stepped over, worn and wet with what the boots bring in, darker than the ring above.
                body.AddModel("Frame", new Mesh().Hoop(default, 1.1f, 0.16f, Finish.Rock).Repainted(corner => corner with
                {
                    Color = corner.Color.Mix(Palette.Slate.Mix(Palette.Ink, 0.4f), 0.75f * Maths.SmoothStep(-0.45f, -1.05f, corner.Position.Z)),
                })).Turned(pitch: 90);
                // The round leaf hangs on a hinge at its edge, so that it swings open out of its ring and not round in its own plane.
                body.AddModel("Leaf", new Mesh().Put(Leaf(), Vector3.UnitX, pitch: 90), -Vector3.UnitX);
            }, yaw: 118)
            .Tappable(1.1f)
            // It swings out toward the bank, and leaves the passage behind it clear.
            .Pose(Door.State.OpenedLoop, Pose.Turn("Leaf", yaw: -80))
            .Plays(Door.State.OpenedTransition, 2.5f, Pose.Turn("Leaf", yaw: -80).Between(0, 2.5f))
            .Plays(Door.State.LockedUseTransition, 0.5f, Motion.Rattle("Leaf", new Vector3(0, 4, 0)).Between(0, 0.5f))
            .Pose([Door.State.HiddenIdle, Door.State.HiddenWithSoundIdle, Door.State.HiddenFromSightIdle], Pose.Hidden)
            .Otherwise(Pose.Rest)
            .Sound("Opening", Foley.DoorCreak)
            .Sound("Locked", Foley.Latch.Softer(4))
            .Sound("Closing", Foley.DoorShut.Softer(4));
        AddPassage(root, Vector3.Normalize((LakeDoorPlace - story.LakeCrossway.Entity.Position) with { Y = 0 }));
        story.Story02LookAtAnchor = root.AddChild("ByTheDoor", LakeDoorPlace + new Vector3(1.6f, 0.8f, -0.6f));
        story.Story02RewardFeedbackEffect = root.AddReward("DoorReward", LakeDoorPlace + new Vector3(1.6f, 1, -0.6f), 1.2f);
        story.FishermanLookAtAnchor = root.AddChild("FishermanGoing", LakeDoorPlace + Up * 1.1f);
        story.LakeFirstLoadPlayerRotationAnchor = root.AddChild("TowardTheDoor").Turned(yaw: -60);
        root.AddModel("Kiosk", new Mesh()
            .PutAround(new Mesh().Beam(new(1, 0, 0), new(1, 2.2f, 0), 0.14f, 0.14f, Finish.Lacquer), 4)
            .PagodaRoof(Up * 2.2f, 1.9f, 1.2f, detail: 0.6f), KioskPlace);
    }

    // The round leaf, lying in its own plane: lacquered planks, a ring of iron studs round their ends, and an iron ring to pull
    // it by, alike on both its faces and drawn in ink on them.
    private static Mesh Leaf()
    {
        var leaf = new Mesh().Lathe([(1, -0.05f), (1, 0.05f)], Finish.Lacquer, sharp: true);
        foreach (var face in (float[])[-1, 1])
        {
            foreach (var x in (float[])[-0.5f, -0.17f, 0.17f, 0.5f])
            {
                var half = MathF.Sqrt(1 - x * x) * 0.97f;
                leaf.Line([new(x, face * 0.053f, -half), new(x, face * 0.053f, half)], 0.02f, Palette.Ink.WithAlpha(0.35f));
            }

            var iron = Finish.Iron.Color.Mix(Palette.Ink, 0.5f);
            foreach (var t in Steps(12).Skip(1))
            {
                var stud = new Vector3(0.84f * MathF.Cos(t * Tau), face * 0.056f, 0.84f * MathF.Sin(t * Tau));
                leaf.Line([stud - new Vector3(0.02f, 0, 0), stud + new Vector3(0.02f, 0, 0)], 0.08f, iron);
            }

            leaf.Line(Steps(16).Select(t => new Vector3(0.6f + 0.13f * MathF.Cos(t * Tau), face * 0.056f, 0.13f * MathF.Sin(t * Tau))), 0.03f, iron);
        }

        return leaf;
    }

    /// <summary>A point of the middle of the way that the door opens onto, so far along it into the cliff.</summary>
    private static Vector3 InThePassage(Vector3 away, float along)
    {
        var over = LakeDoorPlace + away * along;
        // The ground under the cliff rises up the bank to the side: the passage's curved floor keeps above it all across, so that no
        // snow shows through its walls.
        var (side, radius) = (new Vector3(-away.Z, 0, away.X), PassageRadius(along));
        var lowest = Enumerable.Range(-4, 9).Select(i => i / 4.5f)
            .Max(x => Land.Under(over + side * x * radius).Y - (1 - MathF.Sqrt(1 - x * x)) * radius);
        // It is round with the door's ring at its mouth, and its floor rises a little as it goes in, over the drift behind the door.
        // At the mouth it sits on the door's sill, but never below the snow under it, which would show through as a pale strip.
        var floor = lowest + 0.03f + 0.6f * Maths.SmoothStep(0.4f, PassageDepth, along);
        var sill = float.Lerp(LakeDoorPlace.Y + 0.1f - (radius - PassageWidth), floor, Maths.SmoothStep(0, 0.6f, along));
        return over with { Y = MathF.Max(sill, lowest + 0.03f) + radius };
    }

    /// <summary>How wide the passage is at a distance in: a little wider than the door's ring at its mouth, narrowing as it goes.</summary>
    private static float PassageRadius(float along) => PassageWidth * (1.2f - 0.28f * along / PassageDepth);

    // How far the passage's walls are seen going in, before its dark closes over all.
    private const float PassageDepth = 1.6f, PassageWidth = 1;

    // Behind the round door the cliff opens on a passage into the dark: its walls darken as they go in, until the dark takes them,
    // so that from the bank a way is seen going on and its end never is. The cliff stands round it and over it.
    private static void AddPassage(Entity root, Vector3 away)
    {
        var (aside, right) = (new Vector3(-away.Z, 0, away.X), new Vector3(away.Z, 0, -away.X));
        var passage = new Mesh();
        var shades = new[] { 0.3f, 0.55f, 0.75f, 0.9f };
        // Open at both ends, so that it can be seen into: a wall all round, a little narrower as it goes in.
        Vector3 Wall(float around, float along)
        {
            return InThePassage(away, along) + (right * MathF.Cos(around * Tau) + Up * MathF.Sin(around * Tau)) * PassageRadius(along);
        }

        for (var i = 0; i < shades.Length; i++)
        {
            var (from, to) = (float.Lerp(0.05f, PassageDepth, i / (float)shades.Length),
                float.Lerp(0.05f, PassageDepth, (i + 1f) / shades.Length));
            var walls = new Finish(Palette.Slate.Mix(Palette.Ink, shades[i]), Grain: 5, Contour: 0.4f);
            passage.Surface(20, 3, (u, v) => Wall(u, float.Lerp(from, to, v)), walls);
        }

        // The dark itself, deepest in the middle: what walks into it is lost in it.
        var dark = InThePassage(away, PassageDepth);
        passage.Surface(20, 6, (u, v) =>
        {
            var rim = (aside * MathF.Cos(u * Tau) + Up * MathF.Sin(u * Tau)) * PassageWidth * 1.15f * MathF.Sin(v * MathF.PI / 2);
            return dark + rim - away * 0.75f * MathF.Cos(v * MathF.PI / 2);
        }, new Finish(Palette.Ink, Grain: 2, Contour: 0));
        // Its floor faces the sky and would take the day's light as the snow does; it is trodden earth in the cliff's shadow.
        root.AddModel("LakePassage", passage.Repainted(corner => corner.Normal.Y > 0.3f
            ? corner with { Color = corner.Color.Mix(Palette.Ink.Mix(Palette.Bark, 0.3f), 0.5f * corner.Normal.Y) } : corner));
        root.AddModel("LakeCliff", new Mesh()
            .Rock(LakeDoorPlace + away * 1.6f - aside * 2.5f - Up * 0.3f, new(2.6f, 3.6f, 3.4f), Finish.Rock, 0.8f, seed: 11)
            .Rock(LakeDoorPlace + away * 1.4f + aside * 2.5f - Up * 0.3f, new(2.4f, 3.2f, 3), Finish.Rock, 0.8f, seed: 13)
            .Rock(LakeDoorPlace + away * 1.8f + Up * 2.15f, new(5.2f, 1.9f, 3.6f), Finish.Rock, 0.8f, seed: 14)
            .Pine(LakeDoorPlace + away * 1.6f + new Vector3(1.4f, 2.9f, 0.6f), 4.5f, -0.2f, true, 0.6f));
    }

    private static void AddFishermanAshore(Entity root, SeaBankScenario story)
    {
        var fisherman = story.Fisherman;
        story.FirstFishermanSittingPos = fisherman.FirstPosSittingNearBoatSeaBank = root.AddChild("ByTheBoat", Land.On(-1.2f, -3.6f)).Turned(150);
        fisherman.SecondPosSittingStoryOneSeaBank = root.AddChild("InTheSun", Land.On(-8.7f, -5.3f)).Turned(160);
        story.Story01FishingBoxAnchor = root.AddChild("BoxInTheSun", Land.On(-7.8f, -5.6f)).Turned(150);
        // The snow is banked behind the door, not before it, so he sits on the ground of the path with his box, and the door stands
        // whole above him.
        story.Story02FishingBoxAnchor = root.AddChild("BoxByTheDoor", Land.On(LakeDoorPlace.X + 2.2f, LakeDoorPlace.Z - 1)).Turned(130);
        fisherman.ThirdPosSittingStoryTwoSeaBank = root.AddChild("ByTheLakeDoor", Land.On(LakeDoorPlace.X + 1.6f, LakeDoorPlace.Z - 0.8f))
            .Turned(140);
        WalksIntoTheDoor(fisherman, fisherman.ThirdPosSittingStoryTwoSeaBank!, LakeDoorPlace - story.LakeCrossway.Entity.Position);
        fisherman.Walks(Fisherman.Walk.InletToLakeNPCPath,
            root.NpcPath("FishermanToTheLake", Land.On(-1.2f, -3.6f), Land.On(-6, -7), Land.On(-11, -9), LakeDoorPlace));
        story.StoryFishermanWelcomesLookAtAnchor = root.AddChild("TheFishermanAwake", Land.On(-1.2f, -3.6f) + Up * 0.9f);
        // The hint asks for the pouch in his hand: red cloth, as his sash is, it stands out against his indigo coat.
        var pouch = story.SeedPouch = root.Prop<SeedPouch>("SeedPouch", default, body => body.AddModel("Pouch", new Mesh()
                .Ball(default, new(0.09f, 0.11f, 0.07f), new(Palette.Vermilion.Mix(Palette.Bark, 0.15f), Grain: 3))
                .Hoop(Up * 0.08f, 0.05f, 0.012f, new(Palette.Straw, Grain: 2))))
            .Tappable(0.32f)
            .Pose([SeedPouch.State.HiddenIdle, SeedPouch.State.HiddenWithSoundIdle], Pose.Hidden)
            .Plays(SeedPouch.State.OnFishermanHandUseTransition, 1.2f, Motion.Sway("Pouch", 16, 0.4f))
            .Plays(SeedPouch.State.DisappearingTransition, 1, Motion.FadeOut("Pouch", 0, 1))
            .Otherwise(Motion.Sway("Pouch", 3, 2))
            .Variants("Shaking", 3, Foley.Rustle)
            .Variants("Entering", 3, Foley.Pebbles.Softer(4));
        // The pouch he counts from is held in his drawn near hand, where the rod and the oar are held, and so turns with the figure
        // toward the eye: an anchor beside him would show it hanging in the air on his other side.
        (pouch.FishermanBeltAnchor, pouch.FishermanHandAnchor) = (fisherman.Entity.AddChild("Belt", new(0.18f, 0.55f, 0.1f)),
            fisherman.Entity.Part(FishermanFigure.Rod).AddChild("Hand", new(0, -0.02f, -0.18f)));
        var seeds = pouch.Entity.Part(Motion.Body).Add(new SeedPouchSoundAnimationEvent { SeedPouch = pouch });
        pouch.Cue(SeedPouch.State.OnFishermanHandUseTransition, 0.6f, seeds.PlaySoundSeedEnteringPouchKeyEvent)
            .Cue(SeedPouch.State.UseOnFishermanBeltTransition, 0.5f, seeds.PlaySoundSeedEnteringPouchKeyEvent);
    }

    /// <summary>
    /// When his story by the door is told he gets up from his box, walks to the open door and goes through it to the lake, his steps
    /// heard on the snow. He is pinned to his seat, so his body walks from it.
    /// </summary>
    private static void WalksIntoTheDoor(Fisherman fisherman, Entity seat, Vector3 away)
    {
        away = Vector3.Normalize(away with { Y = 0 });
        Vector3 From(Vector3 place) => Vector3.Transform(Land.Under(place) - seat.Position, Quaternion.Inverse(seat.Rotation));
        var threshold = From(LakeDoorPlace - away * 0.45f);
        var inTheDark = Vector3.Transform(InThePassage(away, PassageDepth - 0.2f) - Up * PassageRadius(PassageDepth - 0.2f) - seat.Position,
            Quaternion.Inverse(seat.Rotation));
        Motion Going(Vector3 from, Vector3 to, float start, float end) =>
            Motion.Moving(Motion.Body, t => Vector3.Lerp(from, to, Maths.InverseLerp(start, end, t)));
        var steps = fisherman.Entity.Get<FishermanSoundAnimationEvent>()!;
        fisherman.Plays(Fisherman.State.SeaBankGoingToLakeDoorTransition, 3.2f, Motion.Through(fisherman.Entity, Ease.Smooth,
                (0, Sitting), (0.9f, Standing), (1.2f, Walking), (3.2f, Walking)) + Going(Vector3.Zero, threshold, 1, 3.2f))
            // A hand on the ring, and he steps through into the passage and walks on into its dark, the shade of its walls coming over
            // him, until the dark takes him.
            .Plays(Fisherman.State.SeaBankOpeningDoorTransition, 4.2f, Motion.Through(fisherman.Entity, Ease.Smooth,
                (0, Walking), (0.4f, Standing + Arms(near: (4, -28), far: (70, -10))), (0.9f, Walking), (4.2f, Walking))
                + Motion.Moving(Motion.Body, t => t < 0.8f ? threshold
                    : Vector3.Lerp(threshold, inTheDark, Maths.InverseLerp(0.8f, 3.8f, t)))
                + Pose.Tint("Figure", Palette.Slate.Mix(Palette.Ink, 0.8f)).Between(1.6f, 3.6f)
                + Motion.Dissolve("Figure", 3.6f, 4.2f, 1));
        fisherman.Cue(Fisherman.State.SeaBankGoingToLakeDoorTransition, 1.4f, steps.PlayWalkingSound)
            .Cue(Fisherman.State.SeaBankGoingToLakeDoorTransition, 2.4f, steps.PlayWalkingSound)
            .Cue(Fisherman.State.SeaBankOpeningDoorTransition, 1.1f, steps.PlayWalkingSound)
            .Cue(Fisherman.State.SeaBankOpeningDoorTransition, 2.1f, steps.PlayWalkingSound)
            .Cue(Fisherman.State.SeaBankOpeningDoorTransition, 3.1f, steps.PlayWalkingSound);
    }

    private static void AddBoatThings(Entity root, SeaBankScenario story)
    {
        story.FishermanHorn = root.Prop<BuffaloHorn>("FishermansHorn", default, body => body.AddModel("Horn", new Mesh()
                .Sweep(t => new Vector3(0.3f * t, 0.12f * MathF.Sin(t * PI), 0), t => 0.02f + 0.07f * t, HornFinish)))
            .Tappable(0.3f)
            .StartingIn(BuffaloHorn.State.SeaBankOnBoatLoop)
            .Pose(BuffaloHorn.State.HiddenIdle, Pose.Hidden)
            .Plays(BuffaloHorn.State.SeaBankOnBoatUseTransition, 2, Pose.Scale("Horn", 1.15f).Briefly(0, 2))
            .Otherwise(Motion.Sway("Horn", 2, 3))
            .Variants("FogHornFisherman", [.. ((string[])["5, - 1", "6, - 2", "1 - 5,"]).Select(notes =>
                Instrument.Horn.Sounding(notes).Echoing().Softer(4))]);

        story.ButterflyScroll = root.AddScroll("ButterflyScroll", 210, story.FishermanBoat.Entity.Position + new Vector3(-0.5f, 1.2f, 0.4f),
            seenFrom: story.InletCrossway);
        story.ScrollBox = root.Prop<ScrollBox>("ScrollBox", default, body => body.AddModel("Box", new Mesh()
                .Block(default, new(0.32f, 0.16f, 0.2f), Finish.Lacquer)))
            .Tappable(0.3f)
            .Pose([ScrollBox.State.HiddenIdle], Pose.Hidden)
            .Plays(ScrollBox.State.ClosedFillToOpenEmptyTransition, 1, Pose.Turn("Box", pitch: -8).Briefly(0, 1))
            .Otherwise(Pose.Rest);
        story.MooringStone = root.Prop<MooringStone>("MooringStone", Land.On(-2.4f, -3.2f), body => body.AddModel("Stone", new Mesh()
                .Rock(default, new(0.5f, 0.35f, 0.45f), Finish.Rock.Bare, 0.6f, seed: 9)))
            .Tappable(0.4f, Up * 0.2f)
            .Plays(MooringStone.State.ShakingFromToSteadyTransition, 0.8f, Motion.Sway("Stone", 5, 0.2f).DyingAway(0.8f))
            .Pose(MooringStone.State.HiddenFromSightIdle, Pose.Hidden)
            .Otherwise(Pose.Rest)
            .Sound("Use01", Foley.Stone);
        story.Bridge = root.Tracker<Bridge>("Bridge")
            .Variants("Rocking", 10, Foley.Rope.Softer(14));
    }

    private static void AddTurtle(Entity root, SeaBankScenario story)
    {
        var ice = story.IceBarrier = root.Prop<IceBarrier>("IceBarrier", CaveFoot + Outward * 0.55f, body =>
                // Two sheets of ice stand in the mouth with a dark gap between them wide enough to slip through.
                body.AddModel("Ice", new Mesh()
                    .Rock(new(-0.95f, 0, 0), new(1.15f, 2.4f, 0.45f), Finish.Ice, 0.6f, seed: 3)
                    .Rock(new(1.0f, 0, 0.05f), new(1.1f, 2.1f, 0.4f), Finish.Ice, 0.6f, seed: 8)), MouthYaw)
            .Pose([IceBarrier.State.FrozenIdle, IceBarrier.State.TurtleCaveLoop], Pose.Rest)
            .Plays(IceBarrier.State.TurtleCaveFalling01Transition, 1, Motion.Rattle("Ice", new Vector3(4, 0, 3)).Between(0, 1))
            .Plays(IceBarrier.State.TurtleCaveFalling02Transition, 1, Pose.Turn("Ice", pitch: 10).Between(0, 1))
            .Plays(IceBarrier.State.TurtleCaveFalling03Transition, 1.5f, Pose.Turn("Ice", pitch: 84).Between(0, 1.5f, Ease.In))
            .Pose([IceBarrier.State.TurtleCaveFallen01Idle], Pose.Rest)
            .Pose([IceBarrier.State.TurtleCaveFallen02Idle], Pose.Turn("Ice", pitch: 10))
            .Pose([IceBarrier.State.TurtleCaveFallen03Idle], Pose.Turn("Ice", pitch: 84))
            .Otherwise(Pose.Hidden)
            .Tappable();

        // She comes out of the dark onto the strand, turns to the sea, wades in, and swims away low in the water.
        var start = CaveFoot - Outward * 2.6f;
        var onTheSand = CaveFoot + Outward * 2.1f + Up * 0.1f;
        var inTheShallows = Land.On(11.2f, -0.6f) with { Y = -0.15f };
        var away = new Vector3(17, -1.6f, 40);
        var turtle = story.CosmicTurtle = root.AddCosmicTurtle("CosmicTurtle", start, length: 5.2f);
        turtle.Pose(CosmicTurtle.State.SeaBankHiddenIdle, Pose.Hidden)
            .Plays(CosmicTurtle.State.SeaBankGoingOutOfTheCaveTransition, 15, Motion.Through(turtle.Entity, Ease.Smooth,
                    (0, Pose.Move(Motion.Body, default) + Pose.Turn(Motion.Body, yaw: MouthYaw)),
                    (4.5f, Pose.Move(Motion.Body, onTheSand - start) + Pose.Turn(Motion.Body, yaw: MouthYaw)),
                    (8.5f, Pose.Move(Motion.Body, inTheShallows - start) + Pose.Turn(Motion.Body, yaw: MouthYaw + 125)),
                    (15, Pose.Move(Motion.Body, away - start) + Pose.Turn(Motion.Body, yaw: MouthYaw + 128)))
                + TurtleCasting.Swimming)
            .Otherwise(Pose.Hidden);
        Sound Deep(Sound breath) => breath.Transposed(-12);
        turtle.Variants("WalkWet", 4, Foley.Splash.Softer(4)).Variants("WalkUnderwater", 4, Foley.Underwater.Softer(4))
            .Variants("Swim", 5, Foley.Paddle.Softer(3))
            .Variants("Inhale", 5, Deep(Foley.Inhale)).Variants("Exhale", 5, Deep(Foley.Exhale))
            .Variants("InhaleAwake", 5, Deep(Foley.Inhale)).Variants("ExhaleAwake", 5, Deep(Foley.Exhale))
            .Variants("Encourage", 2, Instrument.Horn.Sounding("1 - 5,").Softer(6))
            .Variants("EncourageRVB", 2, Instrument.Horn.Sounding("1 - 5,").Echoing().Softer(6))
            .Variants("Goodbye", 2, Instrument.Horn.Sounding("5, - 1").Softer(5))
            .Variants("GoodbyeRVB", 2, Instrument.Horn.Sounding("5, - 1").Echoing().Softer(5))
            .Variants("Content", 2, Deep(Foley.Content)).Variants("Sad", 2, Deep(Foley.Sigh)).Variants("SadRVB", 2, Deep(Foley.Sigh))
            .Variants("Annoyed", 2, Deep(Foley.Grumble)).Variants("AnnoyedRVB", 2, Deep(Foley.Grumble));

        // The film hands the player back turned from the empty cave toward the inlet, where the fisherman has just woken by his
        // boat and the way on begins, and not toward the mouth that the turtle has left.
        var eye = Shot.From(0, story.CaveEntranceCrossway).Eye;
        var towardTheInlet = story.InletCrossway.Entity.Position - story.CaveEntranceCrossway.Entity.Position;
        towardTheInlet = new Vector3(towardTheInlet.X, 0, towardTheInlet.Z).Normalized;
        var handedBack = root.AddChild("TowardTheInlet", story.CaveEntranceCrossway.Entity.Position)
            .Turned(yaw: Rotations.AnglesToward(towardTheInlet).Y);
        var script = new TurtleGoesOutOfTheTurtleCaveAnimationEvent
        {
            CosmicTurtle = turtle, CaveIceBarrier = ice, Butterfly = story.WinterButterfly, LanternLight = story.LanternLight,
            Fisherman = story.Fisherman, SpringTree = story.SpringTree!, SeaBankScenario = story,
            TurtleCaveCrosswayEntrancePlayerRotation = handedBack,
        };
        story.TurtleGoingOutOfCaveCutscene = root.Cutscene("TurtleGoesOut", script, 22)
            .When(story.SequenceTracker.In(Step.SeaBankTurtleGoingOutOfCave))
            .Filmed(
                new(0, eye, CaveMouth, 50),
                new(5, new(2.5f, 3.4f, -11.5f), onTheSand + Up * 0.8f, 50),
                new(9.5f, new(3, 3.6f, -9), inTheShallows + Up * 0.5f, 55),
                new(12.5f, new(4, 3.4f, -8), new(14, 0, 10), 50),
                new(16, new(-1.5f, 1.8f, -6), story.Fisherman.Entity.Position + Up * 0.6f, 46),
                new(22, eye, eye + towardTheInlet * 10))
            .Cue(1, script.CaveIceBarrierStateChangeToFalling01Transition)
            .Cue(2, script.CaveIceBarrierStateChangeToFalling02Transition)
            .Cue(3, script.CaveIceBarrierStateChangeToFalling03Transition)
            .Cue(4.5f, script.CosmicTurtleStateChangeToGoingOutOfTheCaveTransition)
            .Cue(5, script.PlayWalkWetSound)
            .Cue(7, script.PlayExhaleAwakeSoundOneShot)
            .Cue(9, script.ChangeFishermanBoatRotation)
            .Cue(13, script.PlayFishermanSnoozeInSound)
            .Cue(14, script.FishermanStateChangeToWakingUp01Transition)
            .Cue(16.5f, script.PlayFishermanRandomYawnSound)
            .Cue(17, script.FishermanStateChangeToWakingUp02Transition)
            .Cue(18, script.ButterflyStateChangeToGoingOntoTheKioskRoof)
            .Cue(20, script.FishermanStateChangeToSittingNearBoat);

        var roof = KioskPlace + Up * 3.5f;
        story.WinterButterfly.Walks(WinterButterfly.Walk.SeaBankTurtleCaveToKioskRoofNPCPath,
            root.NpcPath("CaveToKioskRoof", CaveMouth + Outward * 0.5f, new(4, 3, -8), roof));
    }
}
