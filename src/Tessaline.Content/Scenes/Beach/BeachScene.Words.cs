using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using static Tessaline.Game.MusicalShell.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.Beach;

// What the beach says when it is touched, the hints that follow the story, and the music button by the pools.
public static partial class BeachScene
{
    private static void AddWords(Entity root, BeachScenario story)
    {
        var steps = story.SequenceTracker;
        var scallop = story.MusicalShells[^1];
        string[] names = ["Corn", "Starfish", "HermitCrab", "Limpet"];
        foreach (var (shell, i) in story.MusicalShells.Take(4).Select((shell, i) => (shell, i)))
        {
            // From its pool a touch digs the shellfish out, and its own name takes the place of the mound's words.
            root.Description($"BeachShellfish{names[i]}Calling").OnTap(shell).While(shell.In(CoveredLoop))
                .Until(shell.In(CoveredUseTransition));
            root.Description($"BeachShellfish{names[i]}").OnTap(shell).While(shell.NotIn(CoveredLoop, HiddenIdle));
        }

        root.Description("BeachShellfishUnknownScallopNotDiscovered").OnTap(scallop)
            .While(scallop.In(ScalopShellFishUndergroundLoop, ScallopSeenFromAfarLoop));
        root.Description("BeachShellfishUnknownScallop").OnTap(scallop)
            .While(scallop.In(SteadyLoop, ScalopShellFishGoingUndergroundTransition, UseWithoutPoolTransition));
        story.FishermanClamsGameUIText = root.Hint("BeachFishermanClams", after: 25).While(steps.In(Step.BeachStart)).At(story.PoolCrossway);
        root.Hint("BeachFindingShellfishStory", after: 40).While(steps.In(Step.BeachStart)).At(story.PoolCrossway);
        // The kings' farewell leaves the view out to sea, and the way on to the pools lies behind, low at the edge of the view.
        root.Hint("BeachFishermanToThePools", after: 15).While(steps.In(Step.BeachStart)).At(story.LakeCrossway);
        root.Hint("BeachShellfishScallopNotDiscovered", after: 12)
            .While(steps.In(Step.BeachShellDiscovered), scallop.In(ScalopShellFishWaitingForUseUndergroundLoop)).At(story.PoolCrossway);
        root.Hint("BeachShellfishSingLakeStory", after: 30).While(steps.In(Step.BeachShellDiscovered)).At(story.PoolCrossway);
        root.Hint("BeachShellfishSangStory", after: 20).While(steps.In(Step.BeachLowTide)).At(story.PoolCrossway, story.LakeCrossway);
        // On the far beach nothing else says that the fish is his to land, nor how: the float dips, and a touch then strikes.
        root.Hint("BeachFishermanFloat", after: 20).While(steps.In(Step.BeachLowTide))
            .Until(story.Fish.In(Fish.State.BeachFleeingTransition, Fish.State.BeachGoneAwayHiddenIdle)).At(story.DepartureCrossway);
        // Once the fish and the welcome are both done, the story leaves the view on the fisherman or the sea, and nothing said that
        // the butterfly behind on the jar is now the one to touch.
        root.Hint("BeachButterflyReady", after: 15).While(story.WinterButterfly.In(WinterButterfly.State.BeachOnJarReadyLoop))
            .At(story.DepartureCrossway);

        // A king that lets go of the rock turns over and fades: with no word, the one held between the other two read as a clam taken
        // and lost. The one that gives the scroll falls later, in the kings' own film, which has its words.
        TourteauCrab[] kings = [story.KingLobster, story.KingTourteauCrab, story.KingOrmeau];
        root.Description("BeachKingLetsGo").When([.. kings.Select(king => king.In(TourteauCrab.State.BeachFallingTransition))])
            .Requires(story.TheFirstBloomingScroll.In(Scroll.State.HiddenIdle)).Stays(6);
        root.Description("BeachFishermanClams").OnTap(story.Fisherman).While(steps.In(Step.BeachStart, Step.BeachShellDiscovered));
        root.Description("BeachFishermanGoodbye").OnTap(story.Fisherman).While(steps.In(Step.BeachButterflyGoodBye, Step.BeachAbricotTree));
        root.Description("BeachFishingRod").OnTap(story.FishingRod);
        root.Description("BeachButterflyYellowFlame").OnTap(story.WinterButterfly)
            .While(story.WinterButterfly.In(WinterButterfly.State.BeachOnJarLoop, WinterButterfly.State.BeachOnJarDontWantToLeaveUseTransition));
        root.Description("BeachApricotBranchNotFullyBloomed").OnTap(story.SpringBranch)
            .While(story.SpringBranch.In(SpringPetal.State.BranchOnTreeLoop));
        foreach (var bud in story.SmallPetals) bud.GreenBudGameUIText = root.Description("BeachApricotGreenBud");
        root.Description("BeachWaterfall").OnTap(story.WaterfallRainbow);
        // The bowl under the tree answers a touch only with a splash: its words say what it is there for.
        root.Description("BeachPetalVaseWaiting").OnTap(story.PetalVase).While(story.PetalVase.In(PetalVase.State.BeachSteadyEmptyLoop,
            PetalVase.State.BeachFillingWithWaterTansition, PetalVase.State.SteadyLoop, PetalVase.State.UseTransition));
        root.Description("GlobalDayApricotJar").OnTap(story.FlowerJarBeach).While(story.FlowerJarBeach.In(FlowerJarBeach.State.ArrivingToBeachLoop,
            FlowerJarBeach.State.MovingOnBeachLoopTimed, FlowerJarBeach.State.MovingOnBeachUseTransitionTimed));
        root.Description("GlobalTheApricotJar").OnTap(story.FlowerJarBeach).While(story.FlowerJarBeach.In(
            FlowerJarBeach.State.GettingPetalInWaterTransitionTimed, FlowerJarBeach.State.MovingInWaterWithPetalLoopTimed,
            FlowerJarBeach.State.BouncingOntoTurtleRockLoopTimed, FlowerJarBeach.State.BouncingOntoTurtleRockUseTransitionTimed,
            FlowerJarBeach.State.OnTurtleWithPetalLoop, FlowerJarBeach.State.OnTurtleWithPetalUseTransition));
        root.Description("GlobalTheSpringTreeWillBloom").OnTap(story.SpringTree!).While(steps.In(Step.BeachStart, Step.BeachShellDiscovered));
        root.Description("GlobalTheBlackTurtle").OnTap(story.CosmicTurtle).While(story.CosmicTurtle.In(CosmicTurtle.State.BeachInWaterLoop));
        // By the way from the far beach to the apricot tree, a stone with the butterfly's mark looks the way that she will go.
        var mark = SeaBank.SeaBankScene.AddButterflyMark(root, Land.On(2, -7.4f), yaw: 23);
        root.Description("BeachButterflyMark").OnTap(mark);
        var door = root.AddChild("LakeDoor", LakeDoorPlace + Up * 0.3f).Turned(170);
        door.AddModel("Frame", new Mesh().Hoop(default, 1.1f, 0.16f, Finish.Rock.Bare), Up * 1.1f).Turned(pitch: 90);
        door.AddModel("Leaf", new Mesh().Lathe([(1, -0.05f), (1, 0.05f)], Finish.Lacquer, sharp: true), Up * 1.1f).Turned(pitch: 90, yaw: 25);
        // The cliff that the door is cut into stands behind it, so that from the beach the door is seen, not the rock.
        door.AddModel("Cliff", new Mesh().Rock(new(0, -0.4f, 1.4f), new(4.6f, 3.4f, 1.8f), Finish.Rock.Bare, 0.8f, seed: 11)
            .Pine(new(1.4f, 2.6f, 1.6f), 4.5f, -0.2f, false, 0.6f));
        root.Description("BeachDoorLake").OnTap(door.Answers(new SphereCollider(1.2f) { Center = Up * 1.1f },
            FXOneShotInputFeedbackType.DustRockUse, SoundOneShotInputFeedbackType.EarthStonesUse));
        // Its words send the player to the butterfly; once she has woken the buds they are green no longer, and her own words go on.
        root.Hint("BeachApricotGreenBud", after: 15)
            .While(steps.In(Step.BeachAbricotTree), story.WinterButterfly.In(WinterButterfly.State.BeachInTreeLoop)).At(story.BudsCrossway);
        root.Hint("BeachFishermanGoodbye", after: 15).While(steps.In(Step.BeachButterflyGoodBye)).At(story.TurtleCrossway);
        // With the branch afloat by the rock, nothing said that the jar on the sand goes out to it, nor that the branch's petal goes in.
        root.Hint("BeachJarAtTheWater", after: 15)
            .While(steps.In(Step.BeachBranchInVase), story.FlowerJarBeach.In(FlowerJarBeach.State.ReadyToGoIntoWaterLoop)).At(story.TurtleCrossway);
        root.Hint("BeachBranchAfloat", after: 15)
            .While(steps.In(Step.BeachBranchInVase), story.FlowerJarBeach.NotIn(FlowerJarBeach.State.ReadyToGoIntoWaterLoop),
                story.SpringBranch.In(SpringPetal.State.InVaseLoop))
            .At(story.TurtleCrossway);

        // The button to hear the phrase again floats over the pools, clear of every shell under it and low enough that the words of a
        // hint at the top of the screen do not hide it.
        var listen = root.AddChild("Listen", PoolsMiddle + new Vector3(-0.6f, 1.5f, -0.8f)).Add<UIWorldAnchor>();
        listen.Entity.Add(new MusicSequence
        {
            UIWorldAnchor = listen, RequiredCrossway = story.PoolCrossway, RequiredBehaviorStateChange = [story.SequenceTracker],
            ArrayOfRequiredBehaviorStateToDisplayButton = [new(steps.In(Step.BeachShellDiscovered))],
        });
    }
}
