using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.SeaBank;

public static partial class SeaBankScene
{
    private static void AddWords(Entity root, Entity words, SeaBankScenario story, (Crab[] Sand, Crab[] Hermits) shore)
    {
        var crabGuards = story.CrabOnLantern.In(Crab.State.SeaBankOnLanternLoop, Crab.State.SeaBankOnLanternThreatenedLoopTimed);
        var lanternWhole = story.ButterflyLantern.In(ButterflyLantern.State.HangingLoop);
        var crabGone = story.WinterButterfly.In(WinterButterfly.State.SeaBankFlyingInLanternLoop);
        var atTheStart = story.SequenceTracker.In(Step.SeaBankStart);

        words.Hint("SeaBankLanternOfTheButterfly", after: 12).While(atTheStart, lanternWhole, crabGuards)
            .At(story.InletCrossway, story.CrabBayCrossway);
        // Knocked off from the crab bay, the crab leaves a lantern that opens only from beside the boat.
        words.Hint("SeaBankLanternWithoutCrab", after: 12).While(atTheStart, lanternWhole, crabGone).At(story.CrabBayCrossway);
        // Knocked off from beside the boat, nothing was said at all: the lantern is in reach, and only wants a touch.
        words.Hint("SeaBankLanternFree", after: 10).While(atTheStart, lanternWhole, crabGone).At(story.InletCrossway);
        words.Hint("SeaBankButterflyBeforeTurtle", after: 10)
            .While(story.SequenceTracker.In(Step.SeaBankButterflyFree, Step.SeaBankButterflyInCave));

        words.Description("SeaBankFishermanSleeping").OnTap(story.Fisherman).While(story.Fisherman.In(Fisherman.State.SeaBankLaidDownSleepingLoop,
            Fisherman.State.SeaBankLaidDownSleepingFromToUseTransition, Fisherman.State.SeaBankLaidDownLoop,
            Fisherman.State.SeaBankLaidDownTryingToWakeUpTransition));
        // Touched while the crab guards it, or from too far, the lantern only swings: that is when it says how to free her.
        var lanternSwings = story.ButterflyLantern.In(ButterflyLantern.State.HangingLoop,
            ButterflyLantern.State.SwingingFromToHangingNoCounterTransition);
        var lanternTorn = story.ButterflyLantern.In(ButterflyLantern.State.RippingToHangingRippedTransition);
        words.Description("SeaBankLanternOfTheButterfly").OnTap(story.ButterflyLantern).While(lanternSwings, crabGuards).Until(lanternTorn);
        words.Description("SeaBankLanternWithoutCrab").OnTap(story.ButterflyLantern).While(lanternSwings, crabGone).Until(lanternTorn);
        words.Description("SeaBankJarWithoutWater").OnTap(story.FlowerJar);
        words.Description("SeaBankGhostCrab").OnTap(story.CrabOnLantern).While(crabGone);
        words.Description("SeaBankLandCrab").OnTap(shore.Sand);
        words.Description("SeaBankHermitCrab").OnTap(shore.Hermits);
        var caveShut = story.MysteriousCaveGameUIText = words.Description("SeaBankCaveEntranceBlocked");
        story.TurtleCaveGameUIText = words.Description("SeaBankCaveEntranceBlockedTurtleIsOut").OnTap(story.IceBarrier)
            .While(story.SequenceTracker.In(Step.SeaBankTurtleGoingOutOfCave, Step.SeaBankFishermanStory,
                Step.SeaBankFishermanStoryOneCompleted, Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened));
        AddReturnWords(words, story);

        root.ChapterExit("IntoTheCave", Chapter.Three, SceneNames.TurtleCave)
            .Button(story.CaveEntranceCrossway, CaveMouth + Outward * 0.6f - Up * 0.2f)
            .OpenWhen(story.SequenceTracker.In(Step.SeaBankButterflyInCave, Step.SeaBankTurtleGoingOutOfCave, Step.SeaBankFishermanStory,
                Step.SeaBankFishermanStoryOneCompleted, Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened))
            .LockedWhen(story.SequenceTracker.In(Step.SeaBankStart, Step.SeaBankButterflyFree), caveShut);
        var lakeShut = words.Description("SeaBankPathLakeBlocked");
        root.ChapterExit("ToTheLake", Chapter.Five, SceneNames.Lake)
            .Button(story.LakeCrossway, LakeDoorPlace + new Vector3(0.8f, 1.2f, -0.8f))
            .OpenWhen(story.SequenceTracker.In(Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened))
            .LockedWhen(story.SequenceTracker.NotIn(Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened), lakeShut);
        root.Exit("ToTheIsle", SceneNames.FishermanIsleDay).Button(story.StartCrossway, Land.On(7, -13.4f) + Up * 1.3f);
    }

    private static void AddReturnWords(Entity words, SeaBankScenario story)
    {
        var fisherman = story.Fisherman;
        var teaIsOver = story.SequenceTracker.In(Step.SeaBankFishermanStory);
        // Awake, he has words for each thing that he does: a touch while he waits to lead on says where to, and none says he sleeps.
        words.Description("SeaBankFishermanWokeUp").OnTap(fisherman).While(fisherman.In(Fisherman.State.SeaBankSittingNearBoatLoop,
            Fisherman.State.SeaBankWakingUpLoopTimed, Fisherman.State.SeaBankTurtleIsGoingOutWakingUpLoop,
            Fisherman.State.SeaBankTurtleGoingOutWakingUp01Transition, Fisherman.State.SeaBankTurtleGoingOutWakingUp02Transition));
        words.Description("SeaBankFishermanToTheSun").OnTap(fisherman).While(fisherman.In(Fisherman.State.SeaBankLetsGoToSunTransition,
            Fisherman.State.SeaBankWaitingToGoToSunLoopTimed, Fisherman.State.SeaBankEncouragingTransition,
            Fisherman.State.SeaBankGoingToSunTransition, Fisherman.State.SeaBankWaitingToGoToSunFarAwayLoopTimed,
            Fisherman.State.SeaBankWavingFarAwayTransition));
        words.Description("SeaBankFishermanWatchingSun").OnTap(fisherman)
            .While(fisherman.In(Fisherman.State.SeaBankSeatingDownAtSunTransition, Fisherman.State.SeaBankWaitingForSunStoryLoop,
                Fisherman.State.SeaBankPointingAtSunTransition, Fisherman.State.SeaBankPointingAtSunLoop,
                Fisherman.State.SeaBankContemplatingSunLoop, Fisherman.State.SeaBankPointingAtSunUseTransition));
        words.Description("SeaBankFishermanToTheLakeDoor").OnTap(fisherman).While(fisherman.In(
            Fisherman.State.SeaBankStandingUpToGoToLakeTransition, Fisherman.State.SeaBankGoingToLakeDoorTransition,
            Fisherman.State.SeaBankOpeningDoorTransition));
        words.Description("SeaBankFishermanCountingSeed").OnTap(fisherman).While(fisherman.In(Fisherman.State.SeaBankSeatingDownAtLakeTransition,
            Fisherman.State.SeaBankGrabingSeedPouchTransition, Fisherman.State.SeaBankWithSeedPouchLoop,
            Fisherman.State.SeaBankThrowingSeedTransition));
        words.Description("SeaBankSeedPouch").OnTap(story.SeedPouch);
        words.Description("SeaBankScrollBox").OnTap(story.ScrollBox);
        // A tap opens the box on one of its hooks; the needle he fishes with has words of its own.
        const FishingBox.State Needle = FishingBox.State.OpeningWithNiddleHookToClosedTransition;
        words.Description("GlobalTheFishingBoxNiddle").OnTap(story.FishingBox).While(story.FishingBox.In(Needle));
        words.Description("GlobalTheFishingBox").OnTap(story.FishingBox).While(story.FishingBox.NotIn(Needle));
        words.Description("GlobalTheSpringIslandWaits").OnTap(story.SpringIsland!).While(story.SpringIsland!.In(SacredMountain.State.VisibleLoop));
        words.Description("SeaBankButterflyOnKiosk").OnTap(story.WinterButterfly)
            .While(story.WinterButterfly.In(WinterButterfly.State.SeaBankOntoKioskRoofLoop));
        words.Description("SeaBankApricotTreeDrink").OnTap(story.SpringTree!).While(story.SequenceTracker.NotIn(Step.SeaBankFishermanStory));
        words.Description("SeaBankDoorSnowyClosed").OnTap(story.LakeDoor).While(story.LakeDoor.In(Door.State.LockedLoop, Door.State.LockedUseTransition));
        // Once the tea has been drunk at the pavilion the fisherman is no longer ahead on the way, and the thaw has reached the garden.
        var teaIsDrunk = story.WinterButterfly.In(WinterButterfly.State.InLighthouseHiddenIdle);
        var teaIsToCome = story.WinterButterfly.NotIn(WinterButterfly.State.InLighthouseHiddenIdle);
        // A tap swings the unlocked door to or fro before its words are chosen, so they are said in every state of the swing.
        var doorIsUnlocked = story.LakeDoor.In(Door.State.OpenedLoop, Door.State.ClosedTransition, Door.State.ClosedLoop, Door.State.OpenedTransition);
        words.Description("SeaBankDoorLake").OnTap(story.LakeDoor).While(doorIsUnlocked, teaIsToCome);
        words.Description("SeaBankDoorGarden").OnTap(story.LakeDoor).While(doorIsUnlocked, teaIsDrunk);
        words.Description("SeaBankNewSun").OnTap(story.WinterSun!).While(story.WinterSun!.NotIn(WinterSun.State.HiddenIdle));
        // The turtle's film hands the player back facing the inlet, where he has just woken; from there, or wherever else the player
        // has gone since, it is his boat that the way on leads to.
        words.Hint("SeaBankFishermanAwakeByTheBoat", after: 6)
            .While(story.SequenceTracker.In(Step.SeaBankTurtleGoingOutOfCave), fisherman.In(Fisherman.State.SeaBankSittingNearBoatLoop))
            .At(story.StartCrossway, story.CrabBayCrossway, story.CaveEntranceCrossway).About(fisherman);
        // The tea ends by asking the player into the sun by the apricot tree; from the inlet two like ways set off, and this tells
        // which tree it is and that he follows there.
        words.Hint("SeaBankFishermanToTheSun", after: 10).While(teaIsOver).At(story.InletCrossway).About(story.SpringTree!);
        words.Hint("SeaBankFishermanWatchingSun", after: 10).While(teaIsOver).At(story.StoryCrossway);
        var storyOneTold = story.SequenceTracker.In(Step.SeaBankFishermanStoryOneCompleted);
        var atTheDoor = fisherman.In(Fisherman.State.SeaBankSeatingDownAtLakeTransition, Fisherman.State.SeaBankGrabingSeedPouchTransition,
            Fisherman.State.SeaBankWithSeedPouchLoop, Fisherman.State.SeaBankThrowingSeedTransition);
        words.Hint("SeaBankFishermanCountingSeed", after: 10).While(storyOneTold, atTheDoor).At(story.LakeCrossway);
        // One who came round by the inlet finds him still in the sun: he gets up for the lake only as the player sets off from him.
        var underTheTree = fisherman.In(Fisherman.State.SeaBankContemplatingSunLoop, Fisherman.State.SeaBankPointingAtSunUseTransition);
        words.Hint("SeaBankFishermanStillUnderTheTree", after: 10).While(storyOneTold, underTheTree).At(story.LakeCrossway);
        // Under the tree he only gets up for the lake once the player sets off for it, so the way has to be told where he sits.
        words.Hint("SeaBankFishermanToTheLakeDoor", after: 10).While(storyOneTold)
            .At(story.StoryCrossway).About(story.LakeDoor);
        words.Hint("SeaBankDoorLake", after: 10).While(story.SequenceTracker.In(Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened), teaIsToCome);
        words.Hint("SeaBankDoorGarden", after: 10).While(story.SequenceTracker.In(Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened), teaIsDrunk);
    }
}
