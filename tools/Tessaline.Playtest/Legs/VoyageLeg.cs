using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>
/// The voyage on the turtle: the flying fish called and caught, their take-off through the storm, the eels freed from the clouds,
/// the branch carried away, and the credits; then the start menu, with the journey done and its keepsakes kept. It starts in the
/// voyage itself, as the beach's departure leaves the player, and joins the road behind the beach.
/// </summary>
public sealed class VoyageLeg() : Leg("voyage", order: 220, SceneNames.Voyage, SceneNames.StartMenu)
{
    public override void Seed()
    {
        StartIn(SceneNames.Voyage, cameFrom: SceneNames.Beach);
        DataIO.SaveCurrentChapter(Chapter.Seven);
        DataIO.SaveMapPaintingData(Chapter.Six, MapPainting.CollectState.MapCollected);
    }

    public override void Play(Player player)
    {
        var finishedBefore = DataIO.TryGetSpecifiedProgressionRelatedPersistentData("GameCompleted");
        // Quit to the start menu before the end, the voyage is taken up again where it was saved, once any panel that random
        // play opened there (the credits, the achievements) is closed.
        if (player.Scene == SceneNames.StartMenu && DataIO.TryGetSavedCurScene() is not null)
        {
            player.ReachStartMenu();
            player.Press<ResumeGameButton>();
            player.WaitUntil(() => player.Scene != SceneNames.StartMenu, what: "the saved voyage");
            // Until it has loaded, the voyage's step is the one it is built with, not the one it was saved in.
            player.AwaitSceneStart();
        }

        if (player.Scene == SceneNames.ChapterMenu) player.CollectAndPassChapterScreen(Chapter.Seven);
        if (player.Scene == SceneNames.Voyage)
        {
            var story = player.Find<VoyageScenario>();
            if (player.StoryStep == Step.VoyageShallowWatersStart) LeaveTheIsland(player);
            if (player.StoryStep == Step.VoyageFlyingFish) CatchTheFish(player, story);
            if (player.StoryStep == Step.VoyageFlyingFishTakeOff) TakeOff(player, story);
            if (player.StoryStep == Step.VoyageFlyingEels) FreeTheEels(player, story);
            if (player.StoryStep == Step.VoyageFlyingEelsTakeOff) SendTheBranch(player, story);
        }

        player.ExpectScene(SceneNames.StartMenu);
        player.Idle(2);
        player.Picture("the start menu after the end");
        player.Expect(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement02));
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.GameCompleted));
        player.Expect(DataIO.TryGetSpecifiedProgressionRelatedPersistentData("GameCompleted") == finishedBefore + 1);
        player.Expect(DataIO.TryGetMapPaintingData().StateOf(Chapter.Six) == MapPainting.CollectState.MapCollected);
        player.Expect(!player.IsOffered<ResumeGameButton>());
    }

    private static void LeaveTheIsland(Player player)
    {
        player.Idle(2);
        player.Picture("the turtle leaves the beach");
        player.Idle(8);
        player.Picture("the winter island falls behind");
        // Random play before the walk may already have read the open sea's story to its end.
        if (player.StoryStep == Step.VoyageShallowWatersStart || player.IsAStoryOpen) player.ReadStory();
        player.Picture("the open sea");
        player.Expect(Step.VoyageFlyingFish);
    }

    private static void CatchTheFish(Player player, VoyageScenario story)
    {
        player.WaitUntilFree();
        player.Picture("riding the turtle");
        // The first fish to join tells its story; a game resumed or played about in may already have heard it.
        var told = story.FlyingFishesWithTurtle.Count > 0;
        for (var calls = 0; player.StoryStep == Step.VoyageFlyingFish; calls++)
        {
            if (calls == 12) throw new InvalidOperationException("Twelve calls of the turtle brought too few fish.");
            player.WaitUntil(() => story.FishPool.CanFishesAppear(), what: "the fish pool to show fish");
            player.WaitUntilFree();
            player.Tap(story.TurtleHead);
            Catch(player, story, ref told);
            if (calls == 0) player.Picture("the fish leap");
        }

        player.Picture("five fish fly with the turtle");
    }

    // Taps the fish that show themselves, and again while they fly, until this call's fish have gone under again.
    private static int Catch(Player player, VoyageScenario story, ref bool told)
    {
        var caught = 0;
        var fish = story.LeftFlyingFishes.Concat(story.RightFlyingFishes).ToArray();
        player.HappensWithin(8, () => fish.Any(one => one.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed)));
        if (!told)
        {
            player.Idle(1.5f);
            player.Picture("fins above the waves");
        }
        for (var deadline = player.World.Time + 30; player.World.Time < deadline && player.StoryStep == Step.VoyageFlyingFish;)
        {
            if (!told && story.FlyingFishesWithTurtle.Count > 0)
            {
                player.Idle(1);
                player.Picture("the first fish greets the turtle");
                player.ReadStory();
                told = true;
                continue;
            }

            var target = fish.FirstOrDefault(one => one.IsIn(FlyingFish.State.FlyingAwayLoopTimed))
                ?? fish.FirstOrDefault(one => one.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed));
            if (target is null)
            {
                if (!fish.Any(one => one.IsIn(FlyingFish.State.UnderWaterReadyLoopTimed, FlyingFish.State.UnderWaterHiddenLoopTimed,
                        FlyingFish.State.TakingOffTransition, FlyingFish.State.FlyingAwayLoopTimed, FlyingFish.State.FlyingToTurtleLoopTimed)))
                {
                    break;
                }

                player.Idle(0.2f);
                continue;
            }

            if (!player.TryTap(target.Entity))
            {
                player.Idle(0.1f);
                continue;
            }

            if (target.IsIn(FlyingFish.State.FlyingToTurtleLoopTimed)) caught++;
            player.Idle(0.3f);
        }

        return caught;
    }

    private static void TakeOff(Player player, VoyageScenario story)
    {
        var riders = story.FlyingFishesWithTurtle;
        player.WaitUntil(() => riders.All(fish => fish.IsIn(FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop)), what: "the fish to line up");
        player.Picture("the storm rises");
        player.WaitUntilFree();
        player.Picture("the fish wait for the take-off");
        ReadyEveryOne(player, [.. riders.Select(fish => (Behavior)fish)], (int)FlyingFish.State.FlyingWithTurtleWaitingForTakeOffLoop,
            () => story.ButtonTakingOffControl.IsIn(TeleporterLauncher.State.UnlockedLoop));
        player.Idle(1);
        player.Picture("all five are ready");
        player.SetOutFor("InTheClouds");
        player.Idle(3.5f);
        player.Picture("the turtle takes off");
        player.ReadStory();
        player.Idle(4);
        player.Picture("above the storm");
        player.Expect(Step.VoyageFlyingEels);
    }

    private static void FreeTheEels(Player player, VoyageScenario story)
    {
        player.WaitUntilFree();
        player.Picture("among the clouds");
        var eels = story.LeftFlyingEels.Concat(story.RightFlyingEels).ToArray();
        var (told, pictured, second) = (false, false, false);
        for (var deadline = player.World.Time + 600; player.StoryStep == Step.VoyageFlyingEels;)
        {
            if (player.World.Time > deadline) throw new InvalidOperationException("The eels could not all be freed in ten minutes.");
            if (!told && eels.Any(eel => eel.IsIn(FlyingEel.State.FlyingToPointBLoopTimed, FlyingEel.State.FlyingToYellowIslandLoopTimed)))
            {
                player.Idle(3);
                player.Picture("the first eel shows the yellow island");
                player.ReadStory();
                told = true;
                continue;
            }

            var inClouds = eels.Where(eel => eel.IsIn(FlyingEel.State.FlyingInCloudLoopTimed)).ToArray();
            var hidden = inClouds.FirstOrDefault(eel => player.CanSee(eel.Entity)) ?? inClouds.FirstOrDefault();
            if (!pictured && hidden is not null && player.CanSee(hidden.Entity))
            {
                player.Picture("an eel hides in a cloud");
                pictured = true;
            }

            if (hidden is null || !player.TryTap(hidden.Entity))
            {
                player.Idle(0.3f);
                continue;
            }

            if (told && !second && player.HappensWithin(1, () => story.RevealedEelCount == 2))
            {
                player.Idle(1);
                player.Picture("a second eel is freed");
                second = true;
            }
        }

        player.Picture("five eels fly with the turtle");
    }

    // Touches, again and again, each rider that still waits, until all of them are ready at once.
    private static void ReadyEveryOne(Player player, IReadOnlyList<Behavior> riders, int waiting, Func<bool> ready)
    {
        for (var deadline = player.World.Time + 90; !ready();)
        {
            if (player.World.Time > deadline) throw new InvalidOperationException("They would not all be ready at once.");
            var next = riders.FirstOrDefault(rider => rider.CurState == waiting);
            if (next is null || !player.TryTap(next.Entity)) player.Idle(0.2f);
            else player.Idle(0.4f);
        }
    }

    private static void SendTheBranch(Player player, VoyageScenario story)
    {
        var eels = story.LeftFlyingEels.Concat(story.RightFlyingEels).ToArray();
        player.WaitUntil(() => eels.All(eel => eel.IsIn(FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop)), what: "the eels to line up");
        player.WaitUntilFree();
        player.Picture("the eels wait for the take-off");
        ReadyEveryOne(player, eels, (int)FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop,
            () => story.FlowerJar.IsIn(FlowerJar.State.VoyageWaitingForTakeOffTransition, FlowerJar.State.VoyageReadyTakeOffLoop));
        // The branch is called behind the bars; they go, and the jar is the one thing left to touch.
        player.WaitFor(story.FlowerJar, FlowerJar.State.VoyageReadyTakeOffLoop);
        player.Idle(1);
        player.Picture("the jar glows");
        player.Tap(story.FlowerJar);
        player.Idle(5);
        player.Picture("the eels carry the branch away");
        player.Idle(10);
        player.Picture("into the heights");
        player.Idle(8);
        player.Picture("the cosmos");
        player.Idle(10);
        player.Picture("the branch among the bamboos");
        player.WaitUntil(() => player.IsAStoryOpen, what: "the journey's last words");
        player.Picture("the branch rests on the pond");
        player.ReadStory();
        player.WaitUntil(() => player.IsOffered<CreditsPageButton>(), seconds: 120);
        player.Picture("the last of the credits");
        player.Press<CreditsPageButton>();
    }
}
