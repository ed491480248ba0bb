using static Tessaline.Content.Geometry;
using Butterfly = Tessaline.Game.WinterButterfly.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.TurtleCave;

/// <summary>
/// The turtle cave under the sea bank: a tunnel of sleeping bats, then a hall of crystals by black water, and at its end the
/// turtle's round gate with its five fossils. The mouth toward the sea bank is the origin, and the cave runs toward +z.
/// </summary>
public static partial class TurtleCaveScene
{
    private static readonly Vector3 GatePlace = new(5.6f, 0, 19.2f);
    private static readonly Vector3 Perch = GatePlace + new Vector3(0.9f, 3.1f, -0.5f);
    private static readonly Vector3 Mouth = new(0, 1.5f, -3.2f);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.Generic60);
        var root = new Entity("TurtleCave");
        var story = root.Add(new TurtleCaveScenario
        {
            SequenceTracker = root.Tracker<SequenceTracker>("SequenceTracker").StartingIn(Step.TurtleCaveEntranceButterflyJustEntered),
            IsForCommunication = FootageShots.IsAsked(FootageShots.TurtleCave),
        });
        AddWays(root, story);
        scene.AddPlayer(start: story.StartCrossway);

        CaveShell.AddTo(root);
        AddButterfly(root, story);
        AddBats(root, story);
        AddCrystals(root, story);
        AddGate(root, story);
        AddShore(root, story);
        AddHairyCrab(root, story);
        AddExits(root, story);
        AddScream(root, story);
        AddFossilLighting(root, story);
        AddFilm(root, story);
        AddWords(root, story);
        AddSounds(root, story);
    }

    private static void AddWays(Entity root, TurtleCaveScenario story)
    {
        story.StartCrossway = root.Node("Start", new(0, 0, 0), facing: new(0.4f, 0, 8));
        story.TunnelCrossway = root.Node("Tunnel", new(0.4f, 0, 7.2f), facing: new(1.5f, 0, 14.6f));
        story.GateCrossway = root.Node("Gate", new(4.4f, 0, 13.4f), facing: GatePlace + Up * 1.2f);
        var inward = root.Walk(story.StartCrossway, story.TunnelCrossway, new Vector3(0.5f, 0, 3.6f));
        var onward = root.Walk(story.TunnelCrossway, story.GateCrossway, new Vector3(1.6f, 0, 10.4f), new Vector3(3, 0, 12.2f));
        (story.EntranceToTunnelPath, story.TunnelToGatePath) = (inward.Path, onward.Path);
        // The first stands between the mouth and the tunnel, so that the hall beyond is never left hidden once the player is in.
        story.VisibilityAndButterflyContinueCollider = inward.Path.Trigger("HallComesIntoSight", share: 0.3f);
        story.VisibilityCoinPileCollider = onward.Path.Trigger("PastTheCoinPile", share: 0.25f);
        story.VisibilityWarriorChestCollider = onward.Path.Trigger("ChestComesIntoSight", share: 0.6f);
    }

    private static void AddButterfly(Entity root, TurtleCaveScenario story)
    {
        var first = new Vector3(0.3f, 1.75f, 2.6f);
        var byThePlayer = story.GateCrossway.Entity.Position + new Vector3(0.5f, 1.6f, 1.3f);
        var inside = GatePlace + new Vector3(0, 1.5f, 0.3f);
        var butterfly = story.WinterButterfly = root.AddButterfly(SceneNames.TurtleCave, Mouth, 0.36f)
            .StartingIn(Butterfly.TurtleCaveHiddenIdle);
        (butterfly.FlyingSpeed, butterfly.PlacesHerselfOnSetUp) = (1.2f, true);
        butterfly.Walks(WinterButterfly.Walk.EntranceToFirstCrosswayPath, root.NpcPath("MouthToFirstNode", Mouth, new(0.2f, 1.9f, 0.4f), first));
        butterfly.Walks(WinterButterfly.Walk.FirstCrosswayToGatePath,
            root.NpcPath("FirstNodeToGate", first, new(0.8f, 2.2f, 7.8f), new(2.6f, 2.6f, 11.6f), new(4.6f, 3, 15.6f), Perch));
        butterfly.Walks(WinterButterfly.Walk.GateToPlayerPath, root.NpcPath("GateToPlayer", Perch, new(5.4f, 2.4f, 16), byThePlayer));
        butterfly.Walks(WinterButterfly.Walk.PlayerToGatePath, root.NpcPath("PlayerToGate", byThePlayer, new(5.8f, 2.5f, 16.2f), Perch));
        butterfly.Walks(WinterButterfly.Walk.GettingInsideGatePath,
            root.NpcPath("IntoTheGate", Perch, new(6.2f, 2.2f, 18.6f), inside));
        butterfly.Walks(WinterButterfly.Walk.GettingOutsideGatePath,
            root.NpcPath("OutOfTheGate", inside, new(5, 2.4f, 18.2f), Perch));

        story.LanternLight = root.AddLanternLight(radius: 0.7f)
            .With(light => (light.WinterButterfly, light.ButterflyAnchor) = (butterfly, butterfly.Entity));
        story.TurtleCaveEntranceLighting = root.Prop<TurtleCaveEntranceLighting>("MouthLight", Mouth + new Vector3(0, 0.2f, -0.6f),
                body => body.AddHalo("Glow", new(Palette.Lamplight.Mix(Palette.Snow, 0.5f).WithAlpha(0.5f), 2.4f) { Reach = 7 }))
            .Pose(TurtleCaveEntranceLighting.State.VisibleIdle, Motion.Pulse("Glow", 0.8f, 5))
            .Pose(TurtleCaveEntranceLighting.State.HiddenIdle, Pose.Hide("Glow"))
            .Transition(TurtleCaveEntranceLighting.State.VisibleToHiddenTransition, TurtleCaveEntranceLighting.State.VisibleIdle,
                TurtleCaveEntranceLighting.State.HiddenIdle, 4)
            .Otherwise(Pose.Hidden);
    }

    private static void AddExits(Entity root, TurtleCaveScenario story)
    {
        var toLair = story.ToLairTeleporter = root.ChapterExit("IntoTheLair", Chapter.Four, SceneNames.TurtleCaveLair)
            .Button(story.GateCrossway, GatePlace + new Vector3(-0.9f, 1.3f, -1.2f))
            .OpenWhen(story.SequenceTracker.In(Step.TurtleCaveLastStoryPlayed))
            .LockedWhen(story.SequenceTracker.In(Step.TurtleCaveEntranceButterflyJustEntered, Step.TurtleCaveArrivedAtGate,
                Step.TurtleCaveGateOpenedEnd), root.Description("TurtleCaveTheWaterDoor"));
        story.ToSeaBankTeleporter = root.Exit("ToTheSeaBank", SceneNames.SeaBank)
            .Button(story.StartCrossway, Mouth + new Vector3(0.6f, -0.2f, 0.9f));

        // Going in, the view passes between the lit fossils and over the lair's water beyond the door, and only then does that
        // water rise over it in the pale blue-green of the lair, darkening into its own deep water as the scene changes: a long
        // wash of flat colour would leave the player looking at nothing for most of the way in.
        var script = new TurtleCaveGoingToLairCutsceneAnimationEvent
        {
            ToLairTeleporter = toLair, ColorFadeInScreen = Palette.Paper.Mix(Palette.Indigo.Mix(Palette.Jade, 0.45f), 0.4f),
            FadeSeconds = 3,
        };
        story.GoingToLairCutsceneLauncher = root.Tracker<CutsceneLauncher>("GoingToLairLauncher");
        story.GoingToLairCutsceneRotationAnchor = root.AddChild("TowardTheOpenGate").Turned(yaw: 10, pitch: -4);
        var eye = Shot.From(0, story.GateCrossway).Eye;
        var heart = GatePlace + new Vector3(0, 1.4f, 0.2f);
        story.GoingToLairCutscene = root.Cutscene("GoingToLair", script, 7)
            .StartedBy(story.GoingToLairCutsceneLauncher)
            .On(story.GateCrossway)
            .Filmed(new(0, eye, heart, 50), new(3.5f, eye + (heart - eye) * 0.6f, heart + new Vector3(0, -0.3f, 1.2f), 46),
                new(7, GatePlace + new Vector3(0, 1.3f, 0.2f), GatePlace + new Vector3(0, 0.1f, 4.6f), 44))
            .Cue(4.2f, script.StartFadeScreen);
    }

    // Once the butterfly has told of her mentor and flies back to the gate, the fossils go dark a breath and then flare up together
    // round the open door: the way to the turtle is lit.
    private static void AddFossilLighting(Entity root, TurtleCaveScenario story)
    {
        var script = new FossileStonesToTurtleCutsceneAnimationEvent { TurtleGate = story.TurtleGate, TurtleGateFossiles = story.TurtleGateFossiles };
        var eye = Shot.From(0, story.GateCrossway).Eye;
        var heart = DoorMiddle;
        // It waits for the bars of the story before it to have gone, then takes the view.
        const float takesOver = 2.2f;
        root.Cutscene("FossilsLight", script, 8.5f, takesOverAt: takesOver)
            .When(story.WinterButterfly.In(Butterfly.TurtleCaveFlyingFromPlayerToGateLoopTimed))
            .On(story.GateCrossway)
            .Filmed(
                new(takesOver, eye + new Vector3(-0.6f, 0.3f, 0.8f), heart + Up * 0.4f, 58),
                new(5, eye + new Vector3(0.1f, 0.1f, 2.2f), heart + Up * 0.6f, 50),
                new(8.5f, eye + new Vector3(0.3f, 0, 1.6f), Perch, 48))
            .Cue(3.4f, script.EnableFossileDoorKeyEvent);
    }

    // A shot of the hall for trailers, which is there only when the scene is built for footage and never plays in a game.
    private static void AddFilm(Entity root, TurtleCaveScenario story)
    {
        var film = story.CaveFilm = root.AddChild("CaveFilm");
        film.Cutscene("CaveShot", new TurtleCaveCommunicationCutsceneAnimationEvent(), 16).On(story.GateCrossway).RolledBy(root, FootageShots.TurtleCave)
            .Filmed(
                new(0, new(0.6f, 1.6f, 8.4f), new(2, 0.8f, 15), 52),
                new(8, new(1.2f, 1.2f, 11.5f), CaveShell.Pool + Up * 0.5f, 46),
                new(16, new(3.8f, 1.5f, 13.8f), DoorMiddle, 50));
        film.Active = story.IsForCommunication;
    }

    private static void AddScream(Entity root, TurtleCaveScenario story)
    {
        var script = new TurtleCaveButterflyTurtleScreamCutsceneAnimationEvent
        {
            TurtleGate = story.TurtleGate, WinterButterfly = story.WinterButterfly,
        };
        story.ButterflyTurtleScreamCutsceneLauncher = root.Tracker<CutsceneLauncher>("TurtleScreamLauncher");
        story.TurtleScreamCutsceneRotationAnchor = root.AddChild("TowardTheGate").Turned(yaw: 9, pitch: 4);
        var eye = Shot.From(0, story.GateCrossway).Eye;
        var gate = GatePlace + Up * 1.6f;
        story.ButterflyTurtleScreamCutscene = root.Cutscene("TurtleScream", script, 14)
            .StartedBy(story.ButterflyTurtleScreamCutsceneLauncher)
            .On(story.GateCrossway)
            // From the player, round to the side where the crystals and the black pool frame the slab as it shakes, up at the roof as
            // the ice comes down, and back to the whole door with the butterfly on it: the clip holds there while she speaks of its
            // five fossils, so all five and the one that glows are in the picture.
            .Filmed(
                new(0, eye, gate, 50),
                new(2.5f, new(1.6f, 1.1f, 14.8f), gate + Up * 0.2f, 58),
                new(6, new(3.4f, 0.6f, 15.6f), gate + Up * 2.1f, 62),
                new(7.5f, eye + new Vector3(0.2f, 0.1f, 0.2f), DoorMiddle + Up * 0.15f, 56),
                new(9, eye + new Vector3(0.2f, 0.1f, 0.2f), DoorMiddle + Up * 0.15f, 56),
                new(14, eye, gate, 50))
            .Shaken(camera => Motion.Tremble(camera, 0.04f).Briefly(2.6f, 6.4f))
            .Cue(0.5f, script.SetButterflyState)
            .Cue(2.4f, script.SetTurtleGateState)
            .Cue(2.6f, script.PlayTurtleExhaleSound)
            .Cue(5.5f, script.SetTurtleGateToScreamingOutTransition)
            .Cue(7.5f, script.ButterflyTurtleScreamStoryCoroutine)
            .Cue(10, script.PlayTurtleWalkUnderwater01Sound)
            .Cue(12, script.PlayTurtleWalkUnderwater02Sound)
            .LeavingPlayerFacing(GatePlace - story.GateCrossway.Entity.Position);
    }
}
