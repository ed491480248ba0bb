using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The gorge in the storm: the bridge is down, the stones are snowed in, and ice fills the door in the wall.</summary>
public static partial class AbyssNightScene
{
    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterNightClimb60);
        var root = new Entity("DevilAbyss");
        var story = root.Add(new DevilAbyssScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(SequenceTracker.State.DevilAbyssNightStart),
            BridgeEndCrossway = root.Node("BridgeEnd", AbyssPlace.BridgeEnd, facing: AbyssPlace.FarBridgeHead),
            CrossroadsCrossway = root.Node("Crossroads", AbyssPlace.Crossroads, yaw: 4),
            PresentationLookAtAnchor = root.AddChild("TowardTheLighthouse", AbyssPlace.BridgeEnd + new Vector3(-0.2f, 2.7f, 10)),
            IsForCommunication = FootageShots.IsAsked(FootageShots.DevilAbyss),
        });
        var summit = root.Node("Summit", AbyssPlace.Climb[^2], facing: AbyssPlace.Tower);
        scene.AddPlayer(story.BridgeEndCrossway);

        root.AddAbyss(new Surround { IsNight = true, Sea = 0.7f, Snowfall = 0.7f, Luminary = (15, 27) });
        AddLandmarks(root);
        root.AddLanterns(lit: true);
        AddBurrower(root);
        AddBells(root, story);
        AddIce(root, story);
        AddWays(root, story, summit);
        AddHints(root, story);
        AddSounds(root, story);
        AddFilm(root, story);
    }

    private static void AddWays(Entity root, DevilAbyssScenario story, Crossway summit)
    {
        var crossroads = story.CrossroadsCrossway;
        story.FromBridgeToCrossroads = root.Walk(story.BridgeEndCrossway, crossroads, AbyssPlace.Approach[1..^1]).Path;

        var climb = root.OneWay(crossroads, summit, [new(3, 0, 3.3f), .. AbyssPlace.Climb[..^2]])
            .Button(ButtonType.PlayerMovementToSceneTeleportation).ButtonAt(AbyssPlace.Wall + Up * 0.9f - Bearing(AbyssPlace.WallYaw))
            .LockedUntil(story.SequenceTracker.In(SequenceTracker.State.DevilAbyssNightPathOpened),
                root.Description("DevilAbyssPathLighthouseLocked"));
        story.FromCrossroadsToLighthouse = climb.PlayerPath;
        climb.PlayerPath.Tilt = 14;
        root.Exit("ToTheStairs", SceneNames.LighthouseStairs).Through(climb.PlayerPath.Trigger("BelowTheLighthouse", share: 0.55f));

        root.Exit("ToTheSeaBank", SceneNames.SeaBank).Button(crossroads, AbyssPlace.SeaBankWay + Up * 1.2f)
            .With(exit => exit.IsOnlyLockedTransition = true)
            .LockedWhen(story.SequenceTracker.NotIn(), root.Description("DevilAbyssTheSeabankPath"));
    }

    // The script holds the loop at a tenth to a third of its volume until the last climb, so the wind carries the scene.
    private static void AddSounds(Entity root, DevilAbyssScenario story)
    {
        var tune = AbyssBells.Tune;
        root.Ambience("Wind", Foley.Wind.Louder(1)).Playing();
        root.Ambience("Surf", Foley.Breakers.Louder(2)).HeardFrom(new(4, -6, -24), near: 12, far: 50).Playing();
        story.WavesDevilAudioSources = root.Ambiences("Wave", 3, Foley.Wave.Transposed(-4).Echoing());
        (story.BmpSampleAudioSource, story.NumberOfBarInCycle) = (root.BarClock(tune), 1);
        story.WindTempestFlutesLoopAudioSource = root.Stem("WindFlutes", (
            tune.Stem(Instrument.Flute, "6,~ - - - | - - . . | 3~ - - 2 | 1 - 6,~ - | . . . . | 5,~ - - - | 6, - /2~ - | 6,~ - - . |")
            + tune.Stem(Instrument.Drone,
                "[6,3] - - - | - - - - | [6,3] - - - | - - - - | [5,2] - - - | - - - - | [6,3] - - - | - - - - |")).Louder(3));
        story.WindTempestFlutesAudioSources = root.Cues("FlutePhrase",
            [.. ((string[])["3 -5 6~ - -", "1'6 53 5~ - -", "^5 -3 2 12 3~ -", "3 21 6,~ - -"])
                .Select(notes => tune.Phrase(Instrument.Flute, notes).Softer(3))]);
    }

    // A travel along the mountain for trailers, from below the gate to the bells and up to the lighthouse, which is there only when
    // the scene is built for footage and never plays in a game. It rolls at the crossroads, clear of the first sight of the abyss that
    // a first visit tells at the bridge's end.
    private static void AddFilm(Entity root, DevilAbyssScenario story)
    {
        var film = story.MountainFilm = root.AddChild("MountainFilm");
        film.Cutscene("MountainTravelling", new DevilAbyssMountainTravellingCutsceneAnimationEvent(), seconds: 20)
            .On(story.CrossroadsCrossway).RolledBy(root, FootageShots.DevilAbyss).Filmed(
            new(0, new(5, 1, -28), AbyssPlace.Gate + Up * 2), new(10, new(0, 2, -3), AbyssPlace.Bells + Up * 2),
            new(20, new(9, 9, 12), AbyssPlace.Tower + LighthouseExterior.Beacon));
        film.Active = story.IsForCommunication;
    }
}
