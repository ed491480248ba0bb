using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Beach;

// The beach's films, from the first sight of it to the turtle carrying the jar away.
public static partial class BeachScene
{
    /// <summary>How wide a wave's crest is; as it rolls it slides on by three tenths of that.</summary>
    private const float WaveWidth = 2.2f, HighTideOffshore = 1.5f, LowTideOffshore = 4.5f;

    private static void AddWaves(Entity root, BeachScenario story)
    {
        Wave[] Row(string name, Vector3 from, Vector3 to, int count) => [.. Middles(count).Select((t, i) =>
            root.AddWave($"{name}{i + 1}", Maths.Lerp(from, to, t) + Up * 0.02f, WaveWidth, i * 0.7f))];
        // By the lake and the pools the water's edge swings far out, and a row laid straight across the beach would roll its crests
        // over the sand: there each wave rides the sea a set way out from the edge under the whole of its roll, close in at high
        // tide and further off at low.
        Wave[] OffTheEdge(string name, float from, float to, int count, float metres) => [.. Middles(count).Select((t, i) =>
        {
            var x = float.Lerp(from, to, t);
            var z = OutToSea(x - WaveWidth / 2, x + WaveWidth * 0.8f, metres);
            return root.AddWave($"{name}{i + 1}", new Vector3(x, 0.02f, z), WaveWidth, i * 0.7f);
        })];
        story.LakeHighWavePool = OffTheEdge("LakeHigh", -17, -11, 3, HighTideOffshore);
        story.LakeLowWavePool = OffTheEdge("LakeLow", -17, -11, 3, LowTideOffshore);
        story.IceBlocksHighWavePool = OffTheEdge("PoolsHigh", -14, -8, 3, HighTideOffshore);
        story.IceBlocksLowWavePool = OffTheEdge("PoolsLow", -14, -8, 3, LowTideOffshore);
        story.DepartureHighWavePool = Row("FarBeachHigh", new(1, 0, 0.5f), new(8, 0, 1.2f), 4);
        story.DepartureLowWavePool = Row("FarBeachLow", new(1, 0, 3), new(8, 0, 4), 4);
        story.TreeHighWavePool = Row("TreeHigh", new(-7, 0, 0.4f), new(-2, 0, 0.2f), 3);
        story.TreeLowWavePool = Row("TreeLow", new(-7, 0, 3), new(-2, 0, 3), 3);
        story.TurtleHighWavePool = Row("RockHigh", TurtleRock + new Vector3(-3, 0, -2.5f), TurtleRock + new Vector3(3, 0, -2.5f), 3);
        story.TurtleEmergedWavePool = Row("TurtleSwell", TurtleRock + new Vector3(-5, 0, -4), TurtleRock + new Vector3(5, 0, -4), 5);

        // The tide is heard and read in the waves, the shells and the pools; it has no water of its own.
        story.Tide = root.Prop<Tide>("Tide", default)
            .Plays(Tide.State.HighToFullTideTransition, 2, Pose.Rest)
            .Plays(Tide.State.FullToHighTideTransition, 3, Pose.Rest)
            .Plays(Tide.State.HighToLowTransition, 4, Pose.Rest)
            .Plays(Tide.State.TurtleTideTransition, 4, Pose.Rest)
            .Plays(Tide.State.TurtleHiddingTideTransition, 3, Pose.Rest)
            .Otherwise(Pose.Rest);
    }

    private static void AddFilms(Entity root, BeachScenario story)
    {
        AddArrival(root, story);
        AddShellFilms(root, story);
        AddSong(root, story);
        AddGoodbye(root, story);
        AddTheWayToTheTree(root, story);
        AddBranchFalling(root, story);
        AddTurtleRising(root, story);
        AddDeparture(root, story);
    }

    private static void AddArrival(Entity root, BeachScenario story)
    {
        var script = new BeachIntroductionCutsceneAnimationEvent
        {
            CutsceneCameraAnchor = root.AddChild("ArrivalFacing", story.LakeCrossway.Entity.Position).Turned(yaw: -40),
            Fisherman = story.Fisherman,
        };
        var eye = Shot.From(0, story.LakeCrossway).Eye;
        story.BeachIntroductionCutscene = root.Cutscene("BeachArrival", script, 18)
            .On(story.LakeCrossway)
            .When(story.SequenceTracker.In(Step.BeachStart))
            .Filmed(
                new(0, eye + Up * 0.4f, Land.On(-4, -2) + Up * 2, 50),
                new(5, new(-9, 4.5f, -10), Tree + Up * 2.4f, 48),
                new(9, new(-7, 3, -6), FallsFoot + Up * 4, 50),
                new(13, new(-11.5f, 2, -8.5f), ClamsStart + Up * 0.9f, 44),
                Shot.From(18, story.LakeCrossway))
            .Cue(6, script.BeachIntroductionStory)
            .Cue(11, script.StartFishermanWalking);
    }

    private static void AddShellFilms(Entity root, BeachScenario story)
    {
        Cutscene Discovered(string name, MusicalShell shell)
        {
            var script = new BeachFirstShellCutsceneAnimationEvent { MusicalShells = story.MusicalShells };
            // From a little above where the player stands the eye takes in the shell's whole walk over the sand with its pool and the
            // falls beyond, then closes in on it at its pool. Aimed at the middle of the walk it looked down on bare sand.
            var (place, eye) = (shell.PointBAnchor.Position, story.PoolCrossway.Entity.Position + Up * (Shot.EyeHeight + 0.3f));
            var walk = Vector3.Lerp(shell.CutsceneAnchor.Position, place, 0.6f) + Up * 0.6f;
            return root.Cutscene(name, script, 6)
                .When(shell.In(MusicalShell.State.WaitingForCutsceneLoop))
                .Filmed(
                    new(0, eye, walk, 56),
                    new(1.6f, eye, walk, 54),
                    new(4.5f, eye, place + Up * 0.3f, 44),
                    Shot.From(6, story.PoolCrossway, OverTheHunt));
        }

        story.ShellFishCornDiscoveredCutscene = Discovered("CornShellWalks", story.MusicalShells[0]);
        story.ShellFishStarDiscoveredCutscene = Discovered("StarShellWalks", story.MusicalShells[1]);
        story.ShellFishTurbanDiscoveredCutscene = Discovered("TurbanShellWalks", story.MusicalShells[2]);

        var all = new BeachAllShellFishDiscoveredCutsceneAnimationEvent
        {
            EndCutscenePlayerRotationAnchor = root.AddChild("TowardThePoolsAgain").Turned(yaw: -60, pitch: 8),
            MusicalShells = story.MusicalShells, ScalopShell = story.MusicalShells[^1], MusicalPoolStreams = story.MusicalPoolStreams,
            Fisherman = story.Fisherman, Tide = story.Tide, FossileMarks = story.FossileMarks, SequenceTracker = story.SequenceTracker,
            IceBlocksCrossway = story.PoolCrossway,
        };
        story.AllShellFishesDiscoveredCutsceneLauncher = root.Tracker<CutsceneLauncher>("AllShellsLauncher");
        story.AllShellFishesDiscoveredCutscene = root.Cutscene("AllShellsFound", all, 24)
            .StartedBy(story.AllShellFishesDiscoveredCutsceneLauncher)
            .Filmed(
                new(0, new(-10.5f, 1.9f, -4.2f), PoolsMiddle + Up * 0.3f, 50),
                new(4, new(-12.4f, 3.4f, -5.4f), PoolsMiddle, 56),
                // The clip eases to a stop over a second after the story's cue, so the view holds still while the words come up.
                new(9, new(-11.2f, 1.8f, -3.6f), SingingPlace + Up, 42),
                new(10.5f, new(-11.2f, 1.8f, -3.6f), SingingPlace + Up, 42),
                // The falls come off the cliff's face toward the lake door, so they are looked at from that side and over the rocks at
                // their foot.
                new(15, new(-14.4f, 3.4f, -8.8f), FallsFoot + Up * 5.5f, 54),
                new(20, new(-12, 1.6f, -2), story.MusicalShells[^1].Entity.Position, 44),
                Shot.From(24, story.PoolCrossway))
            .Cue(2, all.SetTideToHigh)
            .Cue(4.5f, all.PlayNoteC).Cue(5.2f, all.PlayNoteG).Cue(5.9f, all.PlayNoteA).Cue(6.6f, all.PlayNoteF).Cue(7.3f, all.PlayNoteD)
            .Cue(9.5f, all.ShellFishDiscoveredPart01Story)
            .Cue(14, all.UnlightFossilMarks)
            .Cue(18, all.ScalopShellAppearing)
            .Cue(22, all.ScalopShellDisappearing);
    }

    private static void AddSong(Entity root, BeachScenario story)
    {
        var lake = new BeachLakeSongCutsceneAnimationEvent
        {
            MusicalShells = story.MusicalShells, MusicalPoolStreams = story.MusicalPoolStreams, SequenceTracker = story.SequenceTracker,
            Fisherman = story.Fisherman, FossileMarks = story.FossileMarks, BeachScenario = story,
        };
        var secondLauncher = root.Tracker<CutsceneLauncher>("WaterSongLauncher");
        var second = root.Cutscene("TheWaterRuns", lake, 20)
            .StartedBy(secondLauncher)
            .LeavingPlayerFacing(story.WayToTheFarBeachLookAtAnchor.Position - (story.PoolCrossway.Entity.Position + Up * Shot.EyeHeight))
            .Filmed(
                new(0, new(-13, 3.2f, -6), PoolsMiddle, 54),
                new(5, new(-10, 4, -8), Tree + Up * 1.6f, 54),
                new(11, new(-6.5f, 2.2f, -6.5f), Tree + ApricotTree.Tip, 46),
                new(16, new(-2.5f, 2.8f, -5.5f), Vector3.Lerp(JarAshore, TurtleRock, 0.6f) + Up * 0.8f, 52),
                Shot.From(20, story.PoolCrossway, story.WayToTheFarBeachLookAtAnchor.Position))
            .Cue(0.5f, lake.SetMusicalPoolState)
            .Cue(2, lake.SetMusicalShellState)
            .Cue(3, lake.StartFishermanMovement)
            .Cue(4, lake.StartWinterButterflyMovement)
            .Cue(6, lake.ShellfishSingStory)
            .Cue(9, lake.SaveApricotTreeGlobalSequenceKey)
            .Cue(10, lake.StopFossilMarks);

        var tide = new BeachTideSongCutsceneAnimationEvent
        {
            MusicalShells = story.MusicalShells, MusicalPoolStreams = story.MusicalPoolStreams, Tide = story.Tide,
            Fisherman = story.Fisherman, WhistlingEffect = story.WhistlingEffect, Part02Cutscene = second,
            Part02CutsceneLauncher = secondLauncher,
        };
        story.ShellFishSangCutsceneLaucher = root.Tracker<CutsceneLauncher>("ShellSongLauncher");
        story.ShellFishSangCutscene = root.Cutscene("TheShellsSing", tide, 16)
            .StartedBy(story.ShellFishSangCutsceneLaucher)
            .Filmed(
                new(0, new(-10.6f, 1.6f, -3.4f), PoolsMiddle + Up * 0.2f, 46),
                new(5, new(-12, 2.2f, -4.2f), SingingPlace + Up * 1.2f, 46),
                new(10, new(-9, 4, -6), new(-6, 0, 6), 58),
                new(16, new(-10, 3.6f, -6.5f), new(-4, 0, 8), 58))
            .Cue(1, tide.SetAllMusicalShellsToDancing)
            .Cue(1.5f, tide.PlayNoteC).Cue(2.2f, tide.PlayNoteG).Cue(2.9f, tide.PlayNoteA).Cue(3.6f, tide.PlayNoteD)
            .Cue(5, tide.SetFishermanToSinging)
            .Cue(9, tide.SetTideState)
            .Cue(12, tide.SetMusicalPoolState);
    }

    private static void AddGoodbye(Entity root, BeachScenario story)
    {
        var script = new BeachGoodbyeFishermanButterflyCutsceneAnimationEvent
        {
            Fisherman = story.Fisherman, WinterButterfly = story.WinterButterfly, TurtleCrossway = story.TurtleCrossway,
            NeedToResetPlayerRotationToCutscene = true, BeachScenario = story,
        };
        story.GoodbyeFishermanButterflyCutsceneLauncher = root.Tracker<CutsceneLauncher>("GoodbyeLauncher");
        // First the two of them, the butterfly gliding in from the jar to his hand, while he speaks to her: he stands a little right
        // of the middle, hat to knees in the frame, so that he reads at 4:3 as well as at 21:9, and the box below leaves his face
        // clear. Then closer, with her on his shoulder. Then after her, from the land side, as she flies from his hat over the turtle
        // rock and into the apricot tree, until she has settled on the bough: the player's eye is led to where she waits.
        var face = FishingPlace + Up * 1.52f;
        var (twoShot, between) = (FishingPlace + new Vector3(-1.45f, 1.45f, -2.95f), FishingPlace + new Vector3(-0.6f, 0.95f, 0));
        var (overTheRock, nearTheTree, bough) = (FlightToTheTree[1], FlightToTheTree[2], FlightToTheTree[^1]);
        story.GoodbyeFishermanButterflyCutscene = root.Cutscene("Goodbye", script, 31)
            .StartedBy(story.GoodbyeFishermanButterflyCutsceneLauncher)
            .LeavingPlayerFacing(story.WayToTheTreeLookAtAnchor.Position - (story.TurtleCrossway.Entity.Position + Up * Shot.EyeHeight))
            .Filmed(
                new(0, new(3.6f, 1.7f, -4.2f), JarAshore + Up * 0.7f, 44),
                new(4, twoShot, between, 44),
                new(8, twoShot + new Vector3(0.1f, -0.05f, 0.25f), between, 44),
                new(11, new(4.2f, 1.75f, -4), face, 42),
                new(13, new(4.3f, 1.75f, -4.05f), face, 41),
                new(15, new(3.6f, 1.9f, -5.4f), Vector3.Lerp(FlightToTheTree[0], overTheRock, 0.15f), 46),
                new(18, new(1.8f, 2, -8.2f), Vector3.Lerp(FlightToTheTree[0], overTheRock, 0.65f), 54),
                new(21.5f, new(-0.5f, 2, -8.6f), Vector3.Lerp(overTheRock, nearTheTree, 0.3f), 54),
                new(25, new(-2.6f, 2, -8.4f), nearTheTree, 52),
                new(28.5f, new(-3.4f, 2, -8), bough, 46),
                Shot.From(31, story.TurtleCrossway, story.WayToTheTreeLookAtAnchor.Position))
            .Cue(1, script.SetButterflyAndFishermanStates)
            .Cue(5, script.StartGoodbyeStoryPart01)
            .Cue(11.5f, script.StartGoodbyeStoryPart02)
            .Cue(14, script.ChangeButterflyToFlyingFromHatToTreeState)
            .Cue(15, script.ChangeFishermanToBeachGoodbyeTransition);
    }

    private static void AddTheWayToTheTree(Entity root, BeachScenario story)
    {
        var script = new BeachToTreeCutsceneAnimationEvent { TreeCossway = story.BudsCrossway, BeachScenario = story };
        story.ToTreeCutsceneLauncher = root.Tracker<CutsceneLauncher>("ToTreeLauncher");
        story.ToTreeCutscene = root.Cutscene("ToTheTree", script, 9)
            .StartedBy(story.ToTreeCutsceneLauncher)
            .Filmed(
                Shot.From(0, story.TurtleCrossway),
                new(3.5f, Land.On(-4.4f, -6.9f) + Up * 1.7f, Tree + Up * 2.2f, 52),
                Shot.From(9, story.BudsCrossway))
            .Cue(3, script.LerpFishermanAndDecoy);
    }

    private static void AddBranchFalling(Entity root, BeachScenario story)
    {
        var script = new ApricotBranchFallingCutsceneAnimationEvent
        {
            FlowerJarBeach = story.FlowerJarBeach, FishingDecoy = story.FishingDecoy, FishingRod = story.FishingRod,
            Fisherman = story.Fisherman, WinterButterfly = story.WinterButterfly, PetalVase = story.PetalVase,
            CosmicTurtle = story.CosmicTurtle, SequenceTracker = story.SequenceTracker, BeachScenario = story,
        };
        story.AbricotFallingCutsceneLauncher = root.Tracker<CutsceneLauncher>("BranchLauncher");
        // The branch and the butterfly over it share the frame while the words tell of her giving it her light; then the eye
        // closes in on the branch as it lets go. The eye stands a little to the left of the bough's end, so that the rock in the
        // sea lies off to the left and the branch stands against the open mist, not on top of the rock.
        var twig = SpringPetalCasting.Shoot(Tree);
        var both = twig + Up * 0.75f;
        story.AbricotBranchFallingCutscene = root.Cutscene("TheBranchFalls", script, 22)
            .StartedBy(story.AbricotFallingCutsceneLauncher)
            .LeavingPlayerFacing(VaseAfloat - story.TurtleCrossway.Entity.Position)
            .Filmed(
                new(0, both + new Vector3(-0.6f, -0.5f, -3.9f), both, 46),
                new(5, both + new Vector3(-0.8f, -0.45f, -3.5f), both + Up * 0.05f, 46),
                new(6, both + new Vector3(-0.8f, -0.45f, -3.5f), both + Up * 0.05f, 46),
                new(9, twig + new Vector3(-0.6f, -0.2f, -2.5f), twig + Up * 0.2f, 40),
                new(12, new(-3.4f, 1.6f, -5), Vase + Up * 0.3f, 44),
                new(16, new(-3, 2.4f, -5.6f), TurtleRock + Up * 0.6f, 56),
                Shot.From(22, story.TurtleCrossway))
            .Cue(0.5f, script.MakeFishermanDisappear)
            .Cue(1, script.SetJarPosition)
            .Cue(1.5f, script.SetPetalVaseState)
            .Cue(2, script.SetWinterButterfly)
            .Cue(5, script.StoryBeachApricotBranchStory02)
            .Cue(13, script.TideToTurtleHiddingTideTransition)
            .Cue(14, script.TurtleRockAppearing)
            .Cue(20, script.InitializePlayerOnTurtleCrossway);
    }

    // The largest view of the island: from the sand, the whole turtle rises out of the sea against the spring island.
    private static void AddTurtleRising(Entity root, BeachScenario story)
    {
        var script = new BeachTurtleEmergingCutsceneAnimationEvent
        {
            CosmicTurtle = story.CosmicTurtle, Tide = story.Tide, SequenceTracker = story.SequenceTracker,
            NeedToResetPlayerRotationToCutscene = true, BeachScenario = story,
        };
        story.TurtleEmergingCutsceneLauncher = root.Tracker<CutsceneLauncher>("TurtleLauncher");

        // Low on the water, with the spring island and the sun behind her, so that she fills the sky as she comes up, and from
        // beside the mooring post rather than behind it, so that it never stands in front of the jar on her back. Then the eye
        // swings wide round her side to her face, which is in the frame whenever she speaks. Both times she speaks it looks from
        // ahead of her, the second time a little nearer: from behind her shoulder her near flipper reached out under the eye,
        // across the foot of the picture where her words come up, and showed through them as they faded in. Once she has spoken
        // it looks over her shoulder, toward the sun and the island that she speaks of.
        var towardTheIsland = (FarIsland - TurtleRock) with { Y = 0 };
        towardTheIsland = towardTheIsland.Normalized;
        var (ahead, aside) = (Bearing(TurtleHeading), Bearing(TurtleHeading - 90));
        Vector3 Her(float along, float across, float up) => TurtleRock + ahead * along + aside * across + Up * up;
        story.TurtleEmergingCutscene = root.Cutscene("TheTurtleRises", script, 30)
            .StartedBy(story.TurtleEmergingCutsceneLauncher)
            .LeavingPlayerFacing(FarIsland - story.TurtleEmergedCrossway.Entity.Position)
            .Filmed(
                new(0, new(-2.6f, 1.6f, -4.6f), TurtleRock + Up * 0.5f, 50),
                new(5, new(-2.9f, 0.9f, -6.6f), TurtleRock + Up * 2.5f, 60),
                new(10.5f, TurtleRock - towardTheIsland * 9 + Up * 0.9f, TurtleRock + Up * 2.5f, 64),
                new(11.5f, TurtleRock - towardTheIsland * 9.2f + Up * 0.95f, TurtleRock + Up * 2.5f, 64),
                new(13.5f, Her(-1, 13, 2.4f), Her(1.5f, 0, 1.8f), 56),
                new(16, Her(9.6f, 6.8f, 2), Her(3.7f, 0.9f, 1.6f), 46),
                new(17.5f, Her(9.4f, 6.9f, 2), Her(3.7f, 0.9f, 1.6f), 46),
                new(22, Her(9, 6.5f, 2), Her(3.7f, 0.9f, 1.6f), 44),
                new(23.5f, Her(8.9f, 6.5f, 2), Her(3.7f, 0.9f, 1.6f), 44),
                new(27, TurtleRock + new Vector3(-2.4f, 4.4f, -4.4f), FarIsland + Up * 20, 56),
                Shot.From(30, story.TurtleEmergedCrossway))
            .Cue(0.5f, script.SetTideState)
            .Cue(2, script.TurleEmerging)
            .Cue(16, script.TurtleAppearingWhyStory)
            .Cue(22, script.TurtleAppearingSuppositionStory);
    }

    private static void AddDeparture(Entity root, BeachScenario story)
    {
        // The way on stands ahead, over her head and toward the island she looks at: at the side, over open water, two players took
        // it for a thing apart and wondered why it hung there.
        var onHer = story.TurtleEmergedCrossway.Entity.Position;
        var towardTheIsland = ((FarIsland - onHer) with { Y = 0 }).Normalized;
        var exit = story.TriggerVoyage = root.ChapterExit("ToTheVoyage", Chapter.Seven, SceneNames.Voyage)
            .Button(story.TurtleEmergedCrossway, onHer + towardTheIsland * 3.4f + Up * 0.9f)
            .OpenWhen(story.SequenceTracker.In(Step.BeachFlowerJarReady));
        var script = new BeachGoToVoyageCutsceneAnimationEvent { TriggerVoyage = exit, CosmicTurtle = story.CosmicTurtle };
        story.EndCutsceneLauncher = root.Tracker<CutsceneLauncher>("VoyageLauncher");
        var (ahead, aside) = (Bearing(TurtleHeading), Bearing(TurtleHeading - 90));
        Vector3 Her(float along, float across, float up) => TurtleRock + ahead * along + aside * across + Up * up;
        story.GoingToVoyageCutscene = root.Cutscene("TheVoyageBegins", script, 16)
            .StartedBy(story.EndCutsceneLauncher)
            // The eye rises off her back and out over her left side, so that the first thing seen is the whole of her: her head raised
            // toward the open sea, the jar on her shell and the water round her. Then it comes round in front of her, so that her head
            // and her open eye fill the frame while she says goodbye, the winter shore behind her; then it draws away to her side and
            // watches her swim out toward the sun.
            .Filmed(
                Shot.From(0, story.TurtleEmergedCrossway),
                new(1, Her(1.5f, 11.5f, 5.5f), Her(4.6f, 0, 1.3f), 52),
                new(2.6f, Her(9, 4.2f, 2.9f), Her(5.6f, 0.5f, 2.2f), 42),
                new(3.8f, Her(8.9f, 4.3f, 2.9f), Her(5.6f, 0.5f, 2.2f), 42),
                new(7, Her(1.5f, 13, 3.6f), Her(2.5f, 0, 1.4f), 56),
                new(11, new(-8, 3, -10), TurtleRock + new Vector3(6, 2, 20), 60),
                new(16, new(-8, 4, -11), FarIsland + Up * 10, 50))
            .Cue(2.7f, script.DepartureStory);
    }
}
