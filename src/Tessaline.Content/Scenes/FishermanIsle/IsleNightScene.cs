/*
 * Builds the night scene in one pass: Build opens the scene, puts a scenario on the root entity,
 * and lets a row of helpers add props, walks, cutscenes and sounds under that root. The scenario
 * is the state they share: helpers store what they make on it, and later ones read it back to set
 * conditions and triggers. The order of the calls therefore matters. Game states such as the
 * gate's or the turtle's then decide which poses show and which ways are open.
 */
using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content;

/// <summary>The isle on the night of the storm: a yard, a hill, a hungry turtle, and a bridge that will not last.</summary>
public static partial class IsleNightScene
{
    private static readonly Vector3 LanternAtSea = new(-58, 3.2f, 72);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterNightClimb60);
        var root = new Entity("FishermanIsle");
        // The crossways are made together with the scenario because the player, the gate, the
        // hints, the walks and the cutscenes all take them from it.
        var story = root.Add(new FishermanIsleScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.FishermanIsleNightStart),
            StartCrossway = root.Node("Yard", IslePlace.Yard, yaw: -4),
            FenceCrossway = root.Node("Gate", IslePlace.BeforeTheGate),
            BridgeStartCrossway = root.Node("BridgeStart", IslePlace.BeforeTheBridge, yaw: 3),
            BridgeEndCrossway = root.Node("BridgeEnd", IslePlace.FarBridgeHead),
            IsForCommunication = FootageShots.IsAsked(FootageShots.FishermanIsle),
        });
        scene.AddPlayer(story.StartCrossway);

        new Surround
        {
            // The centre lies about midway along the walk, between the yard at z 0 and the
            // bridge's head at z 47. No luminary is asked for here, since AddDistance makes the
            // moon as a prop that can be tapped.
            IsNight = true, Seed = 4, Centre = new(4, 0, 24), Openings = [(-40, 70), (15, 40)], Sea = 0.55f, Clearing = 26,
            Snowfall = 0.7f, Luminary = null, Sheltered = [Bounds.Around(IslePlace.Home + Up * 1.8f, new(6.4f, 5.6f, 6.4f))],
        }
            .AddTo(root);
        IslePlace.AddTo(root, lit: true);
        root.AddWayside(lit: true);
        AddYard(root, story);
        AddCranes(root);
        AddDistance(root, story);
        AddStrait(root, story);
        // story.DoorFence and story.TurtleWave must be filled by now, because the walks build
        // their open and locked conditions from them.
        AddWalks(root, story);
        AddPresentation(root, story);
        AddGreatWave(root, story);
        AddSounds(root, story);
    }

    private static void AddDistance(Entity root, FishermanIsleScenario story)
    {
        story.LanternLight = root.AddLanternLight(at: LanternAtSea, radius: 5.5f).Tappable(5);
        story.LanternLight.Entity.Part(Motion.Body).AddHalo("Flame", new(Palette.Lamplight, 1.1f));
        root.Description("FishermanIsleTheLanternAtNight").OnTap(story.LanternLight);

        // Any state but VisibleLoop falls to the hidden pose, so the moon has to be started in
        // VisibleLoop to be seen.
        var moon = root.Prop<NewMoon>("NewMoon", new(-46, 62, 150), body => body.AddMoon(default, 12))
            .Pose(NewMoon.State.VisibleLoop, Motion.Pulse("Moon", 0.8f, 9)).Otherwise(Pose.Hidden).StartingIn(NewMoon.State.VisibleLoop)
            .Tappable(10);
        root.Description("FishermanIsleMoon").OnTap(moon);

        // HiddenIdle holds the crag unseen and 7 lower, and other states rest at full height, so
        // the 6 second transition also raises it into place.
        story.Lighthouse = root.Prop<Lighthouse>("Lighthouse", IslePlace.LighthouseCrag,
            body => body.AddLighthouseCrag(yaw: 10, detail: 0.55f))
            .Pose(Lighthouse.State.HiddenIdle, Pose.Hidden + Pose.Move(Motion.Body, y: -7))
            .Otherwise(Pose.Rest)
            .Transition(Lighthouse.State.HiddenToExtinguishedTransition, Lighthouse.State.HiddenIdle, Lighthouse.State.ExtinguishedIdle, 6)
            .Tappable(new Vector3(12, 24, 12), Up * 36);
        story.LighthouseUnravelingLookAtWorldAnchor = root.AddChild("LighthouseInSight", IslePlace.LighthouseCrag + new Vector3(-3, 25, 0));
        // Six tenths of the way from the yard to the gate's crossway, and 0.6 above it: (1.2, 3.6,
        // 3.96).
        story.WayOnLookAtAnchor = root.AddChild("WayOnInSight", Vector3.Lerp(IslePlace.Yard, IslePlace.BeforeTheGate, 0.6f) + Up * 0.6f);
        root.Description("GlobalTheLighthouse").OnTap(story.Lighthouse);
    }

    private static void AddWalks(Entity root, FishermanIsleScenario story)
    {
        // AddWays also makes the walk between yard and gate and the exit indoors, which get no
        // condition here; what it returns is the walk over the hill, and only its outward half is
        // tied to the gate.
        var hill = root.AddWays(story.StartCrossway, story.FenceCrossway, story.BridgeStartCrossway);
        // With the gate in ClosedLoop or ClosedToOpenedTransition the way is neither open nor
        // locked: the locked description no longer applies, yet the walk still waits for
        // OpenedLoop.
        hill.There.OpenWhen(story.DoorFence.In(DoorFence.State.OpenedLoop))
            // The lock goes with the knot, for the gate then opens at a touch, and the footprints come once it stands open.
            .LockedWhen(story.DoorFence.In(DoorFence.State.HiddenIdle, DoorFence.State.LockedLoop, DoorFence.State.LockedToClosedTransition),
                root.Description("FishermanIsleDoorOfIsle"));
        story.FenceToBridgeStartPlayerPath = hill.Path;
        // Shares run from the gate's crossway at z 6.6 to the bridge's at z 42.4. So 0.44 falls
        // near z 22, close to the saddle's top at z 23, and 0.9 near z 39, just short of the
        // bridge. Moving any point of the path shifts both triggers.
        story.LighthousePlayerCollider = hill.Path.Trigger("Saddle", share: 0.44f);
        story.HillPlayerCollider = hill.Path.Trigger("FootOfTheHill", share: 0.9f);

        // The path passes through BridgeMiddle, 0.9 below the bridge's ends, so that the walker
        // follows the sag. There is no way back over it.
        var crossing = root.OneWay(story.BridgeStartCrossway, story.BridgeEndCrossway, IslePlace.BridgeHead, IsleProps.BridgeMiddle)
            .ButtonAt(IslePlace.BridgeHead + Up * 1.1f)
            .LockedUntil(story.TurtleWave.In(TurtleWave.State.HiddenFedLoop), root.Description("FishermanIsleBridgeTeleporter"));
        story.BridgeStartToEndPlayerPath = crossing.PlayerPath;
        // A quarter of the way from z 42.4 to z 73 is about z 50, some 3 past the bridge's head.
        story.BigWavePlayerCollider = crossing.PlayerPath.Trigger("OverTheWater", share: 0.25f);
    }

    private static void AddPresentation(Entity root, FishermanIsleScenario story)
    {
        var house = IslePlace.Home + Up * 2;

        // A shot of the house for trailers, which is there only when the scene is built for footage and never plays in a game. It
        // is made before the presentation, which waits on the same node, so that it is the first to play.
        story.FishermanIsleCommunicationParent = root.AddChild("ForTrailers");
        story.FishermanIsleHouseCommunicationCutscene = story.FishermanIsleCommunicationParent
            .Cutscene("HouseShot", new FishermanIsleHouseCommunicationCutsceneAnimationEvent(), seconds: 20).On(story.StartCrossway)
            .Filmed(new(0, new(-16, 4, 12), house), new(20, new(3, 5, 7), house));
        // The shot and its cue are made whether or not footage is asked for; only the parent's
        // Active flag, set below, tells the two cases apart.
        root.FootageCue(FootageShots.FishermanIsle).Cutscene = story.FishermanIsleHouseCommunicationCutscene;
        story.FishermanIsleCommunicationParent.Active = story.IsForCommunication;

        // Two keys share second 8, which makes a cut: the first shot closes in on the house until
        // then, and the second starts above the yard, looking at the gate. The last key takes the
        // start crossway's own view at second 15, the cutscene's full length, so that play begins
        // without a jump. Keep that key and the length equal.
        story.PresentationCutscene =
            root.Cutscene("Presentation", new FishermanIslePresentationCutsceneAnimationEvent { Scenario = story }, seconds: 15)
            .On(story.StartCrossway)
            .Filmed(
                new(0, new(-30, 3.5f, 12), house + new Vector3(3, 2, 8)),
                new(8, new(-13, 5.5f, 9), house),
                new(8, new(-1.5f, 6.6f, -2.6f), IslePlace.Gate + Up * 3.5f),
                Shot.From(15, story.StartCrossway));
    }

    /// <summary>
    /// Only the gale and the shore are set playing here; the other sources are handed to the
    /// scenario to be started from there. The musical ones are all drawn from the same tune as the
    /// bar clock, so a change of tune belongs in that one local.
    /// </summary>
    private static void AddSounds(Entity root, FishermanIsleScenario story)
    {
        var tune = Themes.Home;
        root.Ambience("Gale", Foley.Gale, 0.7f).Playing();
        root.Ambience("Shore", Foley.Waves, 0.7f).Playing();
        story.BmpSampleAudioSource = root.BarClock(tune);
        story.WaveTempestAudioSource = root.Ambience("Breakers", Foley.Breakers.Louder(5));
        story.WaveMusic01AudioSource = root.Cue("TurtleRises", tune.Phrase(Instrument.Horn, Themes.Turtle));
        story.WindTempestFlutesLoopAudioSource = root.Stem("StormGround", tune.Stem(Instrument.Drone, Themes.JourneyGround).Louder(5));
        story.WindTempestFlutesAAudioSource = root.Cues("Flute",
            tune.Phrase(Instrument.Flute, Themes.JourneyCall).Louder(4),
                tune.Phrase(Instrument.Flute, "3 -5 6~ - | ^5 -3 2 12 | 6,~ - - . |").Louder(4));
        story.WindTempestFlutesBAudioSource = root.Cues("FarFlute",
            tune.Phrase(Instrument.Whistle, "6~ - 53 . |").Softer(6), tune.Phrase(Instrument.Whistle, "/2'~ - 1'6 . |").Softer(6),
            tune.Phrase(Instrument.Bell, "3' 2' 6 . |").Softer(5));
    }
}
