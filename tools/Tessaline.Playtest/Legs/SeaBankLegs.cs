using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>The sea bank's first visit: the sleeping fisherman, the crab on the lantern, the freed butterfly, and the cave's door.</summary>
public sealed class SeaBankLeg() : Leg("sea-bank", order: 130, SceneNames.SeaBank, SceneNames.ChapterMenu)
{
    public override void Seed()
    {
        StartIn(SceneNames.SeaBank, cameFrom: SceneNames.FishermanIsleDay);
        DataIO.SaveCurrentChapter(Chapter.Two);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.SeaBank)
        {
            var story = player.Find<SeaBankScenario>();
            if (player.StoryStep == Step.SeaBankStart) FreeTheButterfly(player, story);
            if (player.StoryStep <= Step.SeaBankButterflyInCave) FollowHerToTheCave(player);
        }

        player.ExpectScene(SceneNames.ChapterMenu);
        player.WaitUntil(() => player.IsOffered<ChapterExitButton>());
        player.Picture("the third chapter");
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Three);
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.CaveEntranceReachedByButterfly));
    }

    private static void FreeTheButterfly(Player player, SeaBankScenario story)
    {
        player.WaitUntilFree();
        player.Picture("the sea bank");
        if (player.Node != "Inlet")
        {
            player.WalkTo("CrabBay");
            player.WaitUntilFree();
            player.Picture("the crab bay");
            LiftTheCrabRock(player);

            // The sleeping fisherman is told of once a visit: on the first way to the inlet, which may already have been walked.
            var before = player.PagesRead;
            player.WalkTo("Inlet");
            if (player.HappensWithin(8, () => player.PagesRead > before)) player.WaitUntilFree();
        }

        WakeTheShellfish(player);

        player.WaitUntilFree();
        player.Picture("the crab on the lantern");
        var butterfly = story.WinterButterfly;
        player.TapUntil(story.CrabOnLantern, () => butterfly.IsIn(WinterButterfly.State.SeaBankFlyingInLanternLoop), pause: 1);
        player.Idle(2);
        player.Picture("the crab is off the lantern");
        player.WaitUntilFree();
        player.TapUntil(story.ButterflyLantern, () => !story.ButterflyLantern.IsIn(ButterflyLantern.State.HangingLoop));
        player.Idle(3);
        player.Picture("the butterfly leaves the lantern");
        player.ReadStory();
        player.Idle(1);
        player.Picture("she wakes the fisherman");
        player.ReadStory();
        player.Expect(Step.SeaBankButterflyFree);

        // Once the film has let go, the eyes follow her flight to the first step of the way.
        if (!player.HappensWithin(8, () => PlayerController.Instance.IsInLookAt)) return;
        player.Idle(1.2f);
        player.Picture("the eyes follow her to the first step");
    }

    private static void LiftTheCrabRock(Player player)
    {
        var rock = player.Find<CrabRock>();
        player.Tap(rock);
        player.Idle(0.6f);
        player.Picture("a crab hides under the stone");
        player.WaitFor(rock, CrabRock.State.SteadyIdle);
    }

    // On the wet sand before the boat: the scallop opens, a clam digs itself in, the big clam flinches, a buried clam comes up.
    private static void WakeTheShellfish(Player player)
    {
        player.WaitUntilFree();
        var scallop = player.Find<Scallop>();
        if (scallop.IsIn(Scallop.State.ClosedLoop))
        {
            player.Picture("the shellfish on the sand");
            player.TapUntil(scallop, () => scallop.IsIn(Scallop.State.UseTransition, Scallop.State.OpenLoop));
            player.WaitFor(scallop, Scallop.State.OpenLoop);
        }

        var clam = player.Find<Clam>("Clam01");
        if (clam.IsIn(Clam.State.SteadyLoop))
        {
            player.Tap(clam);
            player.WaitFor(clam, Clam.State.HiddenIdle);
        }

        player.Tap(player.Find<Clam>("BigClam"));
        var buried = player.Find<SandClam>("SandClam01");
        if (!buried.IsIn(SandClam.State.VisibleLoop))
        {
            player.TapUntil(buried, () => !buried.IsIn(SandClam.State.UnderSandLoop, SandClam.State.UnderSandBubbleLoopTimed));
            player.WaitFor(buried, SandClam.State.VisibleLoop);
        }

        var pearl = player.Find<DragonPearl>();
        player.Tap(pearl);
        player.WaitFor(pearl, DragonPearl.State.SpiritIsAngryTransition);
        player.Picture("the water spirit rears up about its pearl");
        player.WaitFor(pearl, DragonPearl.State.VisibleInSpiritIdle);
        var lion = player.Find<LionProtector>();
        player.Tap(lion);
        player.WaitFor(lion, LionProtector.State.ClosedWithoutPerlUseTransition);
        player.Picture("the stone lion shakes his head");
        player.WaitFor(lion, LionProtector.State.ClosedWithoutPerlLoop);
        player.Picture("the scallop is open and a clam is up");
    }

    // On the way to the cave the butterfly's mark shivers on its stone.
    private static void GreetTheGuardians(Player player)
    {
        var mark = player.Find<ButterflyMark>();
        player.Tap(mark);
        player.WaitFor(mark, ButterflyMark.State.VisibleUseTransition);
        player.WaitFor(mark, ButterflyMark.State.VisibleLoop);
    }

    private static void FollowHerToTheCave(Player player)
    {
        player.WaitUntilFree();
        player.Picture("the butterfly waits");
        if (player.Node != "CaveEntrance") player.WalkTo("CaveEntrance");
        player.Expect(Step.SeaBankButterflyInCave);
        player.WaitUntilFree();
        GreetTheGuardians(player);
        player.Idle(2);
        player.Picture("the cave is lit");
        player.TakeExit("IntoTheCave");
    }
}

/// <summary>Back from the lair: the turtle goes out to sea, the fisherman's tea and his two stories, and the open door to the lake.</summary>
public sealed class SeaBankReturnLeg() : Leg("sea-bank-return", order: 160, SceneNames.SeaBank, SceneNames.ChapterMenu)
{
    public override void Seed()
    {
        StartIn(SceneNames.SeaBank, cameFrom: SceneNames.TurtleCaveLair);
        DataIO.SaveCurrentChapter(Chapter.Four);

        // Back from the lair, the cave's chapter has long been opened: the way back into it goes straight to the cave.
        foreach (var chapter in new[] { Chapter.Two, Chapter.Three, Chapter.Four }) DataIO.InitializeAndSaveChapter(chapter);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair, true);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.SeaBank)
        {
            var story = player.Find<SeaBankScenario>();
            if (player.StoryStep <= Step.SeaBankTurtleGoingOutOfCave) WatchTheTurtleGo(player, story);
            if (player.StoryStep == Step.SeaBankFishermanStory) HearTheFirstStory(player, story);
            if (player.StoryStep == Step.SeaBankFishermanStoryOneCompleted) HearTheSecondStory(player, story);
            player.WaitUntilFree();
            if (player.Node != "Lake") player.WalkTo("Lake");
            player.WaitUntilFree();
            player.Picture("the lake door is open");
            player.TakeExit("ToTheLake");
        }

        player.ExpectScene(SceneNames.ChapterMenu);
        player.WaitUntil(() => player.IsOffered<ChapterExitButton>());
        player.Picture("the fifth chapter");
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Five);
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.FishermanHasQuitSeaBank));
    }

    private static void WatchTheTurtleGo(Player player, SeaBankScenario story)
    {
        if (!story.TurtleGoingOutOfCaveCutscene.WasPlayed)
        {
            player.Idle(3);
            player.Picture("the ice falls");
            player.Idle(6);
            player.Picture("the turtle goes out to sea");
            player.Idle(8);
            player.Picture("the fisherman wakes");
        }

        player.WaitUntilFree();
        player.Picture("the cave after the turtle");
        if (player.Node != "Inlet") player.WalkTo("Inlet");

        // Whoever reached the inlet before may have heard his tea already, while the turtle's going was waited out.
        if (player.StoryStep < Step.SeaBankFishermanStory) player.ReadStory();
        player.Expect(Step.SeaBankFishermanStory);
        player.WaitUntilFree();
        player.Picture("the fisherman goes to the sun");
        if (story.ButterflyScroll.IsIn(Scroll.State.HiddenIdle))
        {
            player.TapUntil(story.ScrollBox, () => !story.ButterflyScroll.IsIn(Scroll.State.HiddenIdle));
            player.Idle(2);
            player.Picture("the butterfly's scroll");
            player.CollectScroll(story.ButterflyScroll);
        }

        player.WaitUntilFree();
        player.Tap(story.MooringStone);
        player.Idle(1);
        player.Picture("the mooring stone");
    }

    private static void HearTheFirstStory(Player player, SeaBankScenario story)
    {
        player.WaitUntilFree();

        // He sits down in the sun only for a player who walks there from the inlet: one who came round by the lake finds him
        // still by the boat, waving, and goes back to him first.
        if (!story.Fisherman.IsIn(Fisherman.State.SeaBankSeatingDownAtSunTransition, Fisherman.State.SeaBankWaitingForSunStoryLoop,
            Fisherman.State.SeaBankContemplatingSunLoop) && player.Node != "Inlet")
        {
            player.WalkTo("Inlet");

            // The butterfly's scroll, if random play left it out on the boat, shows itself again there and holds the view.
            if (!story.ButterflyScroll.IsIn(Scroll.State.HiddenIdle, Scroll.State.CollectedIdle)) player.CollectScroll(story.ButterflyScroll);
            player.WaitUntilFree();
        }

        if (player.Node != "Story") player.WalkTo("Story");
        player.WaitFor(story.Fisherman, Fisherman.State.SeaBankWaitingForSunStoryLoop, Fisherman.State.SeaBankContemplatingSunLoop);
        player.WaitUntilFree();

        // Random play may have touched the tree just before, and his story was read while he was waited for.
        if (player.StoryStep == Step.SeaBankFishermanStory)
        {
            player.Picture("the fisherman in the sun");
            player.Tap(story.SpringTree!);
            player.ReadStory();
        }

        player.Expect(Step.SeaBankFishermanStoryOneCompleted);
    }

    private static void HearTheSecondStory(Player player, SeaBankScenario story)
    {
        player.WaitUntilFree();

        // He gets up for the lake only as the player sets off from him under the tree: one who walked off elsewhere after his
        // story, and would come round to the lake by the inlet, goes back to him first.
        if (player.Node != "Story"
            && story.Fisherman.IsIn(Fisherman.State.SeaBankContemplatingSunLoop, Fisherman.State.SeaBankPointingAtSunUseTransition))
        {
            player.WalkTo("Story");
            player.WaitUntilFree();
        }

        if (player.Node != "Lake") player.WalkTo("Lake");
        player.WaitFor(story.Fisherman, Fisherman.State.SeaBankWithSeedPouchLoop);
        player.WaitUntilFree();
        player.Picture("the fisherman counts his seeds");
        player.Tap(story.SeedPouch);
        player.ReadStory();
        player.WaitFor(story.Fisherman, Fisherman.State.SeaBankGoingToLakeDoorTransition, Fisherman.State.SeaBankOpeningDoorTransition);
        player.Picture("he walks to the lake door");
        player.WaitFor(story.Fisherman, Fisherman.State.SeaBankOpeningDoorTransition);
        player.Idle(0.8f);
        player.Picture("he goes through the lake door");
        player.Expect(Step.SeaBankFishermanStoryTwoCompleteLakeDoorOpened);
    }
}

/// <summary>From the sea bank's first node, back the way the player came, to the isle by day.</summary>
public sealed class SeaBankToIsleLeg() : Leg("sea-bank-to-isle", order: null, SceneNames.SeaBank)
{
    public override void Seed()
    {
        StartIn(SceneNames.SeaBank, cameFrom: SceneNames.FishermanIsleDay);
        DataIO.SaveCurrentChapter(Chapter.Two);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.SeaBank)
        {
            player.WaitUntilFree();
            if (player.Node != "Start") player.WalkTo("Start");
            player.WaitUntilFree();
            player.Picture("the way back to the isle");
            player.TakeExit("ToTheIsle");
        }

        player.ExpectScene(SceneNames.FishermanIsleDay);
        player.WaitUntilFree();
        player.Picture("the isle by day");
    }
}
