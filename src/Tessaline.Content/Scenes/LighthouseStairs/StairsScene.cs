using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.LighthouseStairs;

/// <summary>Inside the lighthouse, by night or by day: a store with a rat below, and a ladder to the hatch above.</summary>
public static partial class StairsScene
{
    private static readonly Vector3 Foot = new(0, 0, -2.1f), Top = new(-0.75f, Tower.Gallery, -2.35f);
    private static readonly Vector3 ToTheLadder = Tower.OnWall(Tower.LadderWall, -0.9f, Tower.Gallery);
    private static readonly Vector3 OutOfTheDoor = Tower.OnWall(Tower.DoorWall, 0.1f, 1.35f, inset: -0.4f);

    public static void Build()
    {
        var isDay = StairsScenario.IsDay;
        var scene = SystemAssets.BeginScene(
            SceneType.Game, IslandType.Winter, isDay ? BackgroundColor.Type.InteriorStairs233 : BackgroundColor.Type.WinterNightClimb60);
        var root = new Entity("LighthouseStairs");
        var story = root.Add(new StairsScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.LighthouseStairsStart),
            BottomCrossway = root.Node("Bottom", Foot, yaw: 3),
            // By night the player is let down from the lamp room to mend the ladder, and faces it; by day the way on goes down, and
            // the player faces the head of the stairs, with its footprints in view.
            TopCrossway = root.Node("Top", Top, facing: isDay ? Tower.OnStair(0.85f) : ToTheLadder),
        });
        story.PlayerBottomCrosswayAnchor = story.BottomCrossway.Entity;
        scene.AddPlayer(story.BottomCrossway);

        AddTower(root, isDay);
        AddStairs(root, story, isDay);
        AddDoor(root, story, isDay);
        AddLadder(root, story, isDay);
        AddStore(root, story);
        AddSounds(root, story);
    }

    private static void AddStairs(Entity root, StairsScenario story, bool isDay)
    {
        const float creakingSeconds = 70;
        var stairs = root.Prop<Stairs>("Stairs", default, Tower.Staircase)
            .StartingIn(isDay ? Stairs.State.LighthouseHeadDayLoop : Stairs.State.LighthouseHeadNightLoop)
            .Tappable(new Vector3(1.4f, 0.9f, 1.8f), Tower.OnStair(0.07f))
            .Variants("Stairs", Stairs.Creaks, Foley.WoodCreak, 0.25f);
        var creaks = stairs.Entity.Part(Motion.Body).Add<StairsSoundAnimationEvent>();
        foreach (var state in Enum.GetValues<Stairs.State>())
        {
            stairs.Plays(state, creakingSeconds, Pose.Rest).Looping(state);
            foreach (var number in Enumerable.Range(1, Stairs.Creaks))
            {
                stairs.Cue(state, (number - Noise.At(number * 3.7f)) * creakingSeconds / Stairs.Creaks, () =>
                    creaks.PlaySoundStairsKeyEvent(number));
            }
        }

        var climb = root.Walk(story.BottomCrossway, story.TopCrossway,
            [new(1.7f, 0, -2.2f), .. Steps(12).Select(t => Tower.OnStair(t)), new(-1.7f, Tower.Gallery, -2.55f)]);
        climb.There.ButtonAt(Tower.OnStair(0.2f) + Up * 0.6f).ArrivesFacing(ToTheLadder + Up * PlayerRig.EyeHeight);
        // In the morning the way on is out through the door, behind whoever stands at the foot of the stairs: coming down, the player
        // turns to it rather than to the table, and finds its button in the doorway.
        if (isDay) climb.Back.ArrivesFacing(OutOfTheDoor);
        climb.Path.LookAhead = 0.3f;
        // Going down, the view drops into the store below, its door and its table, and not across the well at the wall; going up,
        // it rises a little toward the gallery.
        (climb.Path.Tilt, climb.Path.Dip) = (10, 32);
    }

    private static void AddDoor(Entity root, StairsScenario story, bool isDay)
    {
        var hinge = Tower.OnWall(Tower.DoorWall, -Tower.DoorWidth / 2, 0.08f, inset: -0.12f);
        var door = story.DevilAbyssDoor =
            root.Prop<Door>("AbyssDoor", hinge, Stores.Leaf(Tower.DoorWidth, Tower.DoorHeight - 0.08f, Finish.Timber), Tower.DoorWall)
            .Swinging(shut: isDay ? Pose.Rest : Motion.Rattle(Motion.Body, 0.6f), open: Pose.Turn(Motion.Body, yaw: -78))
            .StartingIn(Door.State.OpenedLoop).UsedFrom(story.BottomCrossway);
        door.SnowWindShutterLoopFXAnchor = root.AddChild("Draught", Tower.OnWall(Tower.DoorWall, 0, 1.5f, inset: -1.6f));
        root.Exit<ToLighthouseIsleClimbSceneTeleportation>("ToTheAbyss")
            .Button(story.BottomCrossway, OutOfTheDoor).OpenWhen(door.In(Door.State.OpenedLoop));
    }

    private static void AddLadder(Entity root, StairsScenario story, bool isDay)
    {
        const string rails = "Rails";
        static Vector3 Place(float x) => Tower.OnWall(Tower.LadderWall, x, Tower.Gallery, inset: 1);
        var underHatch = Place(Tower.HatchX);

        // The hatch and the plank come first: a ladder that was saved while it shook settles by their states.
        var hatch = story.HatchDoor =
            root.Prop<Door>("Hatch", Tower.OnWall(Tower.LadderWall, Tower.HatchX - Tower.HatchSize / 2, Tower.Ceiling, Tower.HatchInset),
                new Mesh().Put(Stores.Leaf(Tower.HatchSize, Tower.HatchSize, Finish.Lacquer with { Glow = 0.25f }), pitch: -90),
                    Tower.LadderWall)
            .Swinging(shut: isDay ? Pose.Rest : Motion.Rattle(Motion.Body, new Vector3(0, 0, 1.2f)), open: Pose.Turn(Motion.Body, roll: 82))
            .StartingIn(Door.State.ClosedLoop);
        var plank = story.LadderPlank = root.Prop<LadderWoodPlank>("LadderPlank", underHatch, Stores.Plank, Tower.LadderWall)
            .Pose(LadderWoodPlank.State.BrokenLoop,
                Pose.Turn(Motion.Body, roll: -48) + Pose.Move(Motion.Body, z: -0.1f) + Motion.Sway(Motion.Body, 7, 1.9f))
            .Pose(LadderWoodPlank.State.RepairedIdle, Pose.Rest)
            .Tappable(margin: 0.12f).UsedFrom(story.TopCrossway).Sound("Repairing01", Foley.Knock.Repeated(3, 0.18f));

        var ladder = story.Ladder =
            root.Prop<Ladder>("Ladder", Place(-1.55f), body => body.AddModel(rails, Stores.Ladder).Turned(pitch: 13), Tower.LadderWall)
            .Pose(Ladder.State.HiddenIlde, Pose.Hidden)
            .Pose(Ladder.State.MovingLoopTimed, Pose.Turn(Motion.Body, roll: 2) + Motion.Sway(Motion.Body, 1.2f, 0.3f))
            .Plays(Ladder.State.ShakingTransition, 0.8f, Motion.Sway(Motion.Body, 1.6f, 0.27f).DyingAway(0.8f))
            .Otherwise(Pose.Rest).StartingIn(Ladder.State.ReadyPosition01)
            .Tappable(new Vector3(0.9f, 2.8f, 0.06f), Up * 1.4f, rails).UsedFrom(story.TopCrossway)
            .Variants("Moving", 2, Foley.WoodSlide).Variants("Rocking", 2, Foley.Rattle);
        (ladder.HatchDoor, ladder.LadderWoodPlank) = (hatch, plank);
        ladder.Position01WorldAnchor = root.AddChild("LadderAside", ladder.Entity.Position);
        ladder.Position02WorldAnchor = root.AddChild("LadderHalfway", Place(-1.0f));
        ladder.Position03WorldAnchor = root.AddChild("LadderUnderHatch", underHatch);
        plank.LadderWorldAnchor = ladder.Entity.Part(rails)
            .AddChild("Peg", new(-Stores.LadderWidth / 2, Stores.LooseRung * Stores.RungGap, -0.07f));

        var opening = Tower.OnWall(Tower.LadderWall, Tower.HatchX, Tower.Ceiling - 0.55f, inset: 0.7f);
        story.LadderInPlaceRewardFeedbackEffect = root.AddReward("LadderReward", underHatch + Up * 1.5f);
        story.ClimbRewardFeedbackEffect = root.AddReward("ClimbReward", opening);

        var unready = ladder.In(Ladder.State.ReadyPosition01, Ladder.State.ReadyPosition02,
            Ladder.State.SteadyPosition03, Ladder.State.MovingLoopTimed);
        var outOfReach = root.Description("StairsHatchDoorBlockedPath").OnTap(hatch).While(unready)
            .Until(ladder.In(Ladder.State.RepairedPosition03));
        hatch.UsedFrom(story.TopCrossway, ladder.In(Ladder.State.RepairedPosition03, Ladder.State.RepairedClimbPosition03));
        root.Exit<ToLighthouseHeadSceneTeleportation>("ToTheHead").Button(story.TopCrossway, opening)
            .OpenWhen(ladder.In(Ladder.State.RepairedClimbPosition03)).LockedWhen(unready, outOfReach);
        root.Hint("StairsClimb", after: 20).At(story.BottomCrossway).While(story.SequenceTracker.In(Step.LighthouseStairsStart))
            .OnlyWhenIdle();
        root.Hint("StairsHatchDoorBlockedPath", after: 15).At(story.TopCrossway).While(unready).OnlyWhenIdle().About(hatch)
            .BelowTheHatch();
        root.Hint("StairsHatchDoor", after: 5).At(story.TopCrossway).While(ladder.In(Ladder.State.RepairedPosition03)).About(hatch)
            .BelowTheHatch();

        // In the morning the way out is the door, which the player faces on coming down; the hints still say so to one who looks away.
        var morning = story.SequenceTracker.In(Step.LighthouseStairsDay);
        root.Hint("StairsDownByDay", after: 15).At(story.TopCrossway).While(morning).OnlyWhenIdle();
        root.Hint("StairsOutByDay", after: 15).At(story.BottomCrossway).While(morning, story.DevilAbyssDoor.In(Door.State.OpenedLoop))
            .OnlyWhenIdle();
    }

    /// <summary>
    /// At the top of the screen a hint would cover the very hatch that it speaks of. A hint that waits on the ladder keeps off the
    /// ladder alone, so one that sends the player through the hatch names it too, or it stands over the hatch again.
    /// </summary>
    private static void BelowTheHatch(this GameUIText hint) => hint.WhichUITextElementTypeUsed = UITextElementTypeUsed.UIInfoBox;

    private static Door Swinging(this Door door, Motion shut, Motion open) => door
        .Pose(Door.State.OpenedLoop, open).Pose(Door.State.ClosedLoop, shut)
        .Transition(Door.State.OpenedTransition, Door.State.ClosedLoop, Door.State.OpenedLoop, 1.3f)
        .Transition(Door.State.ClosedTransition, Door.State.OpenedLoop, Door.State.ClosedLoop, 0.8f, Ease.In)
        .Otherwise(shut).Tappable()
        .Sound("Opening", Foley.DoorOpen).Sound("Closing", Foley.DoorShut).Sound("Locked", Foley.Latch);

    private static void AddSounds(Entity root, StairsScenario story)
    {
        var tune = Themes.Home;
        story.Night01AmbientAudioSource = root.Ambience("Shaft", Foley.CaveAir.Louder(5));
        story.DayAmbientAudioSource = root.Ambience("Breeze", Foley.Wind.Louder(4));
        story.WindTempestAudioSource = root.Ambience("WindAtTheDoor", Foley.Gale.Louder(2));
        story.WindTempestAudioSource02 = root.Ambience("WindAtTheHatch", Foley.Gale.Variant(2).Louder(3));
        story.ThunderAudioSource = root.Ambiences("Thunder", 3, Foley.Thunder.Louder(4));
        story.FireCelloAudioSource = root.Stem("Fiddle", tune.Stem(Instrument.Fiddle, Themes.Journey).Louder(2));
        story.WindFlutesOneShotAudioSource = root.Cue("HatchFlute", tune.Phrase(Instrument.Whistle, "56 1'2' 3'~ - |").Softer(3));
        story.WindFlutesLoopAudioSource = root.Stem("Flute", tune.Stem(Instrument.Flute, Themes.JourneyInWinter).Softer(2));
    }
}
