using static Tessaline.Content.Geometry;
using static Tessaline.Game.TourteauCrab.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.TurtleCaveLair;

public static partial class TurtleCaveLairScene
{
    /// <summary>The kings are shaken off this long into the waking, by the story; the clip's walks below her come after.</summary>
    private const float ShakenOffAt = 8.07f, WakingSeconds = 26;

    /// <summary>Where her face is once she has woken and turned toward the hall.</summary>
    private static readonly Vector3 FaceAwake = TurtleAt + new Vector3(-3.1f, 3.05f, -4.5f);

    private static void AddCutscenes(Entity root, TurtleCaveLairScenario story)
    {
        var shell = TurtleAt + Up * 3;
        // A shot of the lair for trailers, there only when the scene is built for footage: down over her and the shafts of light, along
        // the kelps, to her sleeping head. It is made first, so that it is met before the way in, which it would otherwise wait on.
        var film = story.LairFilm = root.AddChild("LairFilm");
        film.Cutscene("LairShot", new TurtleCaveLairCommunicationCutsceneAnimationEvent(), 18).On(story.TurtleCaveLairFarCrossway)
            .RolledBy(root, FootageShots.TurtleCaveLair)
            .Filmed(
                new(0, new(-3, 6, 1), new(1.5f, 2, 9), 56),
                new(9, new(2.5f, 2.6f, 4.5f), KelpPlaces[1] + Up * 1.4f, 48),
                new(18, new(-1.2f, 2.2f, 6.5f), shell + Up * 0.4f, 44));
        film.Active = story.IsForCommunication;

        // Down from the gate toward the left kelp, it passes the milky stalactite on its inner side, with room, so that the stone
        // hangs at the edge of the picture and never fills it.
        var far = Shot.From(0, story.TurtleCaveLairFarCrossway);
        story.EntranceCutscene = root.Cutscene("Entrance", new TurtleCaveLairEntranceCutsceneAnimationEvent(), 10)
            .On(story.TurtleCaveLairFarCrossway).When(story.SequenceTracker.In(Step.TurtleCaveLairStart))
            .Filmed(
                new(0, new(0, 2.5f, -3.4f), new(0, 1.5f, 6), 55),
                new(3.5f, new(-1.1f, 2.1f, 3.6f), KelpPlaces[0] + Up, 50),
                new(6.5f, new(1.5f, 2.4f, 7), shell, 58),
                far with { Time = 10 });
        story.MilkyStalactite.EntranceCutscene = story.EntranceCutscene;

        story.CrabOnTurtleCutscene = KingCutscene(root, story, story.KingTourteauCrab,
            new BrownCrabOnTurtleCutsceneAnimationEvent { AlguaCrossway = story.TurtleCaveLairNearCrossway });
        story.OrmeauOnTurtleCutscene = KingCutscene(root, story, story.KingOrmeau, new SeaSnailOnTurtleCutStsceneAnimationEvent());
        story.LobsterOnTurtleCutscene = KingCutscene(root, story, story.KingLobster, new LobsterOnTurtleCutsceneAnimationEvent());

        story.TurtleWakingUpCutsceneLauncher = root.Tracker<CutsceneLauncher>("WakingLauncher");
        story.NpcsTicklingCutsceneLauncher = root.Tracker<CutsceneLauncher>("TicklingLauncher");
        story.GoingOutOfCaveCutsceneLauncher = root.Tracker<CutsceneLauncher>("GoingOutLauncher");
        var rock = Shot.From(0, story.TurtleCaveLairTurtleRockCrossway);
        var tickling = new TurtleCaveLairLookAtNPCsTicklingAnimationEvent
        {
            CosmicWakingUpCutsceneLauncher = story.TurtleWakingUpCutsceneLauncher, CosmicTurtle = story.CosmicTurtle,
        };
        story.NpcsTicklingCutscene = root.Cutscene("Tickling", tickling, 5).StartedBy(story.NpcsTicklingCutsceneLauncher)
            .Filmed(rock, rock with { Time = 5 });
        story.TurtleWakingUpCutscene = AddWaking(root, story, shell);
        story.GoingOutOfCaveCutscene = AddGoingOut(root, story);
    }

    private static Cutscene KingCutscene(Entity root, TurtleCaveLairScenario story, TourteauCrab king, KingOnTurtleCutsceneAnimationEvent script)
    {
        var name = king.Entity.Name;
        script.Npc = king;
        script.NpcStartAnchor = root.AddChild($"{name}SetsOff", WhereHeSetsOff(king));
        if (script is BrownCrabOnTurtleCutsceneAnimationEvent crab) crab.CaveLairRythm01AAudioSource = story.CaveLairRythm01AAudioSource;
        var start = WhereHeSetsOff(king) + (king.IsKingLobster ? default : new Vector3(0, 0, 0.6f));
        var outward = start.X > 1 ? 1 : -1;
        var top = king.TurtleDestinationAnchor!.Position;
        var foot = BelowTheClimb(top);
        var climb = Vector3.Normalize((top - foot) with { Y = 0 });
        var aside = new Vector3(outward, 0, 0);
        return root.Cutscene($"{name}OnTurtle", script, 7).When(king.In(TurtleCaveLairLaunchCutsceneLoop))
            .Filmed(
                // From the king's outer side, where the great kelp that he sets off from stands at the edge and not before the lens,
                // round past it and not through it; then low behind him at the foot of her flank as he starts up it, and out to his
                // side and a little above as he reaches the top, so that he is seen on her plates and her dome curves away below him. Low at
                // her side it looks up wide enough to keep him in sight as he scrambles up her rim.
                new(0, start + new Vector3(outward * 1.3f, 1.7f, -1.9f), start + Up * 0.4f, 48),
                new(1.5f, start + aside * 1.1f + new Vector3(0, 2.8f, -0.6f), start + Up * 0.2f + climb * 0.6f, 48),
                new(3, foot - climb * 2.2f + aside * 0.9f + Up * 1.1f, foot + Up * 1.8f + climb * 0.6f, 52),
                new(5, foot + aside * 3.4f - climb * 1.4f + Up * 3.8f, top + Up * 0.2f, 40),
                new(7, foot + aside * 3.1f - climb * 1.2f + Up * 3.9f, top + Up * 0.15f, 38))
            .Cue(0.3f, script.SetNCPPositionAndState);
    }

    // The great moment: the water whirls, the streaks rise about her, she lifts her head, the kings tumble off her shell, she asks who
    // comes, and the hall opens on the crystals, their ice and her pearl.
    private static Cutscene AddWaking(Entity root, TurtleCaveLairScenario story, Vector3 shell)
    {
        var waking = new CosmicTurtleCutsceneAnimationEvent
        {
            TurtleCaveLairScenario = story, HasCrosswayEnding = true, EndCinematicCrossway = story.TurtleCaveLairEndCutsceneCrossway,
            CosmicTurtle = story.CosmicTurtle, KingTourteauCrab = story.KingTourteauCrab, KingOrmeau = story.KingOrmeau,
            KingLobster = story.KingLobster, LeftAlguasInteractivesParent = story.LeftAlguasInteractivesParent,
            RightAlguasInteractivesParent = story.RightAlguasInteractivesParent,
            LeftAlguasInteractivesRotationAnchor = story.LeftAlguasInteractivesRotationAnchor,
            RightAlguasInteractivesRotationAnchor = story.RightAlguasInteractivesRotationAnchor, Waterfall = story.Waterfall,
            WaterfallAnchor = story.WaterfallAnchor, LongCrystal = story.LongCrystal, SmallCrystals = story.SmallCrystals,
            IceBlocks = story.IceBlocks, CrystalTurtle = story.CrystalTurtle, WindStripesAwakening = story.WindStripesAwakening,
            WindStripesHowling = story.WindStripesHowling, WindStripesCrystal = story.WindStripesCrystal,
            AwakeningWaterEffect = AddBubbles(root, "AwakeningWater", TurtleAt + new Vector3(0, 1, -2.5f), trembling: true),
            GoldenPearl = story.GoldenPearl, IntroAudioSource = story.IntroDrumsAudioSource, FluteLoopAudioSource = story.FluteLoopAudioSource,
            DrumsAudioSource = story.DrumsAudioSource, MadWatersLoopAudioSource = story.MadWatersLoopAudioSource,
            ThemeAAudioSource = story.CaveLairThemeAAudioSource, MadWatersFXAudioSource = story.MadWaters01AudioSource,
        };
        var end = Shot.From(WakingSeconds, story.TurtleCaveLairEndCutsceneCrossway);
        return root.Cutscene("Waking", waking, WakingSeconds).StartedBy(story.TurtleWakingUpCutsceneLauncher)
            .Filmed(
                // Wide on the whole of her as the water starts to whirl, in on her sleeping face, and back out over the kelps to see
                // the kings thrown; then close on her face as she speaks and howls, across to the tall crystal, to her pearl, and round
                // to the end node. The lens keeps clear of the kelps, which would stand in front of it, and of the beams of light, and
                // looks down on the pearl from beside the turtle rock, on its far side from her, so that her swinging front flipper
                // passes behind the pearl and never before the lens.
                new(0, new(0, 1.6f, 1.5f), shell, 62),
                new(3, new(-6.4f, 2.4f, 4.2f), TurtleAt + new Vector3(-3, 2, -2.4f), 46),
                new(7.5f, new(0.4f, 3.4f, 2.8f), shell + Up * 0.6f, 60),
                new(11, new(1.8f, 2.6f, 3.8f), Land.On(0.4f, 9.6f) + Up * 0.9f, 58),
                new(14, new(-0.6f, 2, 6), FaceAwake, 42),
                new(18, new(1.6f, 2.2f, 5), FaceAwake + new Vector3(1.5f, 0.6f, 0), 58),
                new(21, new(0.4f, 2.4f, 5.6f), CrystalsAt + Up * 1.1f, 50),
                new(23.5f, new(-7, 3.2f, 8.2f), PearlAt, 46),
                new(25, new(1.4f, 2.2f, 5.4f), CrystalsAt + Up * 0.9f, 50),
                end)
            .Cue(0.5f, waking.StartIntroMusic)
            .Cue(1, waking.ChangeAwakeningWaterToSwirlingTransition)
            .Cue(2, waking.ChangeWindStripesAwakeningToVisible)
            .Cue(4.5f, waking.PlayCosmicTurtleScreamSound)
            .Cue(ShakenOffAt + 3.5f, waking.StartLobsterPath)
            .Cue(ShakenOffAt + 3.9f, waking.StartOrmeauPath)
            .Cue(ShakenOffAt + 4.4f, waking.StartCrabPath)
            .Cue(14.5f, waking.TurtleAreYouTheGuardianStory)
            .Cue(16, waking.ChangeWindStripesHowlingToVisible)
            .Cue(17.5f, waking.RotateAlguasCoroutine)
            .Cue(17.6f, waking.MoveAlguasCoroutine)
            .Cue(18, waking.MoveAndRotateWaterfallCoroutine)
            .Cue(20.5f, waking.ShowCrystalDoor)
            .Cue(21, waking.ChangeWindStripesCrystalToVisible)
            .Cue(23, waking.ShowGoldenPearl);
    }

    private static Cutscene AddGoingOut(Entity root, TurtleCaveLairScenario story)
    {
        var script = new TurtleCaveLairGoingOutOfCaveAnimationEvent
        {
            CosmicTurtle = story.CosmicTurtle, ToSeaBankTeleporter = story.ToSeaBank, RythmSand01AudioSource = story.RythmSand01AudioSource,
            MadWatersLoopAudioSource = story.MadWatersLoopAudioSource, RythmFlute01AudioSource = story.RythmFlute01AudioSource,
            FluteLoopAudioSource = story.FluteLoopAudioSource, ThemeCAudioSource = story.ThemeBAudioSource, DrumsAudioSource = story.DrumsAudioSource,
            MadWatersFXAudioSource = story.MadWaters02AudioSource,
        };
        var end = Shot.From(0, story.TurtleCaveLairEndCutsceneCrossway);
        return root.Cutscene("GoingOut", script, 14).StartedBy(story.GoingOutOfCaveCutsceneLauncher)
            .Filmed(
                // She speaks as she turns to go; the lens aims below her face so that it stands clear above the dialogue box.
                end with { Target = FaceAwake - Up * 1.3f },
                new(3, new(2.6f, 2.6f, 7.4f), FaceAwake + new Vector3(1.2f, -0.9f, 0), 54),
                new(8, new(1.6f, 4.4f, 12), TurtleAt + new Vector3(0, 5, 16), 58),
                new(12, new(0, 5, 16), TurtleAt + new Vector3(0, 6, 30), 60))
            .Cue(1.5f, script.StartTurtleGoStory)
            .Cue(3.5f, script.SetTurtleOut)
            .Cue(6.5f, script.FadeFullScreen);
    }
}
