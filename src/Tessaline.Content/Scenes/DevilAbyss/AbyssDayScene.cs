using static Tessaline.Content.Geometry;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content;

/// <summary>
/// The gorge on the morning after the storm: the bridge hangs broken into the chasm, an old wreck lies on the rocks beside it, and the
/// bells stand in winter light. The way goes up to the stairs, and, once the bridge is mended, over it toward the sea bank.
/// </summary>
public static partial class AbyssDayScene
{
    /// <summary>Nearer the bridge than by night, so that the bank does not hide its head.</summary>
    private static readonly Vector3 NearTheBridge = AbyssPlace.Land.Under(Vector3.Lerp(AbyssPlace.BridgeEnd, AbyssPlace.BridgeHead, 0.4f));

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        var root = new Entity("DevilAbyssDay");
        var story = root.Add(new DevilAbyssDayScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.DevilAbyssDayStart),
            BridgeEndCrossway = root.Node("BridgeEnd", NearTheBridge, facing: AbyssPlace.FarBridgeHead),
            // Out of the round door one faces down the way, through the stone gate toward the broken bridge, with the bells behind.
            CrossroadsCrossway = root.Node("Crossroads", AbyssPlace.Crossroads, facing: AbyssPlace.Gate),
            ArrivalHeading = 8,
        });
        scene.AddPlayer(story.CrossroadsCrossway);

        root.AddAbyss(new Surround { Sea = 0.25f, Luminary = (200, 14) }, detail: 0.7f);
        root.AddMasonry();
        root.AddLanterns(lit: false);
        AddBells(root, story);
        AddBridge(root, story);
        AddWreck(root, story);
        AddSmallShell(root, story);
        AddFossils(root, story);
        AddSeaBank(root, story);
        AddWays(root, story);
        AddFilms(root, story);
        AddHints(root, story);
        AddSounds(root, story);
    }

    private static void AddWays(Entity root, DevilAbyssDayScenario story)
    {
        var (crossroads, bridgeEnd, tracker) = (story.CrossroadsCrossway, story.BridgeEndCrossway, story.SequenceTracker);
        var approach = AbyssPlace.Approach[1..^1];
        story.LighthouseToBridgeEndPlayerPath = root.OneWay(crossroads, bridgeEnd, [.. approach.Reverse()]).PlayerPath;
        // Back from the bridge, one comes to rest facing the bells and the round door up to the stairs, not the way one came.
        root.OneWay(bridgeEnd, crossroads, approach)
            .ArrivesFacing(AbyssPlace.Crossroads + Rotations.Euler(0, 4).Turn(Vector3.UnitZ) * 10 + Up * Shot.EyeHeight);

        var summit = root.Node("Summit", AbyssPlace.Climb[^2], facing: AbyssPlace.Tower);
        var climb = root.OneWay(crossroads, summit, [new(3, 0, 3.3f), .. AbyssPlace.Climb[..^2]])
            .Button(ButtonType.PlayerMovementToSceneTeleportation).ButtonAt(AbyssPlace.Wall + Up * 0.9f - Bearing(AbyssPlace.WallYaw));
        root.Exit("ToTheStairs", SceneNames.LighthouseStairs).Through(climb.PlayerPath.Trigger("BelowTheLighthouse", share: 0.55f));
        root.AddClimbSteps(lit: false).StartingIn(GenericAppearingObject.State.VisibleIdle);

        var farEnd = root.Node("BridgeStart", AbyssPlace.FarBridgeHead + Bearing(BridgeYaw) * -2.2f, facing: AbyssPlace.FarBridgeHead
            + Bearing(BridgeYaw) * -6);
        var (sagging, chord) = (Up * -Sag, AbyssPlace.FarBridgeHead - AbyssPlace.BridgeHead);
        var crossing = root.OneWay(bridgeEnd, farEnd, AbyssPlace.BridgeHead, AbyssPlace.BridgeHead + chord * 0.5f + sagging,
                AbyssPlace.FarBridgeHead)
            .LockedUntil(tracker.In(Step.DevilAbyssDayBridgeRepaired, Step.DevilAbyssDayBridgeRepairedExit),
                root.Description("DevilAbyssDayBridgeNotRepaired"));
        story.BridgeEndToBridgeStartPlayerPath = crossing.PlayerPath;
        story.ToSeaBankTeleporter = root.Exit("ToTheSeaBank", SceneNames.FishermanIsleDay)
            .Through(crossing.PlayerPath.Trigger("BeyondTheBridge", share: 0.7f));
    }

    // There is no music by day. The script keeps the wind at a third and the sea at a fifth until one walks to the bridge, so both
    // beds are made loud enough to carry the gorge alone.
    private static void AddSounds(Entity root, DevilAbyssDayScenario story)
    {
        story.WindQuietAudioSource = root.Ambience("QuietWind", Foley.Wind.Louder(14));
        story.WavesQuietAudioSource = root.Ambience("QuietWaves", Foley.Breakers.Louder(4)).HeardFrom(new(4, -12, -30), near: 14, far: 60);
        story.WavesDevilAudioSources = root.Ambiences("Wave", 3, Foley.Wave.Transposed(-4).Echoing());

        var air = root.AddChild("Air");
        air.AddBirds(BirdChorus.Distant, finches: 4, doves: 6, cranes: 3);
    }
}
