using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>
/// The tea ceremony of the kiosk, from the door of the frozen lake to the sixth chapter: the set out of its chest, snow on the fire,
/// the service warmed, leaves refused while a cup is cold, two infusions, the pine cone freed, and the tea served at the small table.
/// </summary>
public sealed class KioskLeg() : Leg("kiosk", order: 150, SceneNames.Kiosk, SceneNames.ChapterMenu)
{
    public override void Seed()
    {
        StartIn(SceneNames.Kiosk, cameFrom: SceneNames.Lake);
        DataIO.SaveCurrentChapter(Chapter.Five);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.Kiosk)
        {
            var story = player.Find<KioskScenario>();
            if (player.StoryStep == Step.KioskStartWithFisherman) Brew(player, story);
            if (player.StoryStep == Step.KioskTeaReady) CarryTheTray(player, story);
            if (player.StoryStep == Step.KioskTeaSmallTable) Serve(player, story);
        }

        player.ExpectScene(SceneNames.ChapterMenu);
        player.WaitUntil(() => player.IsOffered<ChapterExitButton>());
        player.Picture("the sixth chapter");
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Six);
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone));
    }

    private static void Brew(Player player, KioskScenario story)
    {
        player.WaitUntilFree();
        if (player.Node != "Table")
        {
            player.Picture("the kiosk");
            player.WalkTo("Table");
        }

        TakeOutTheSet(player, story);
        var bowl = story.HotWaterBowl;
        if (bowl.IsIn(HotWaterBowl.State.EmptyColdLoop)) BoilWater(player, story, bowl);
        if (bowl.IsIn(HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop)) WarmTheService(player, story);
        if (story.TeaPot.IsIn(TeaPot.State.FilledWithHotWaterLoop)) PourTheWarmingWater(player, story);
        if (bowl.IsIn(HotWaterBowl.State.EmptyHotLoop)) PutInTheLeaves(player, story);
        if (bowl.IsIn(HotWaterBowl.State.FilledWithTeaLeavesLoop))
        {
            BoilWater(player, story, bowl);
            player.Picture("the first infusion");
        }

        if (bowl.IsIn(HotWaterBowl.State.FilledWithFirstGreenTeaLoop, HotWaterBowl.State.HasProducedGreenTeaFirstLoop)
            || story.TeaPot.IsIn(TeaPot.State.FilledWithFirstTeaLoop))
        {
            OfferTheFirstTea(player, story);
        }

        if (bowl.IsIn(HotWaterBowl.State.FilledWithWetLeaves01Loop))
        {
            FreeThePineCone(player, story);
            BoilWater(player, story, bowl);
            player.Picture("the second infusion");
        }

        if (bowl.IsIn(HotWaterBowl.State.FilledWithGoodGreenTeaLoop, HotWaterBowl.State.HasProducedGreenTeaGoodLoop))
        {
            player.WaitUntilFree();
            player.Tap(bowl, HotWaterBowl.State.FilledWithGoodGreenTeaLoop);
            player.Carry(UnitType.GreenTeaGood, story.TeaPot);
        }

        player.Expect(Step.KioskTeaReady);
    }

    private static void TakeOutTheSet(Player player, KioskScenario story)
    {
        var chest = story.TeaCeremonyChest;
        if (chest.IsIn(TeaCeremonyChest.State.EmptyClosedLoop)) return;
        player.WaitUntilFree();
        player.Picture("the fisherman waits by the chest");
        player.Tap(story.Fisherman);
        player.ReadStory();
        player.WaitUntilFree();
        player.TapUntil(chest, () => chest.IsIn(TeaCeremonyChest.State.OpenedLoop));
        player.WaitFor(story.TeaPot, TeaPot.State.HoverOverChestLoop);
        player.Idle(1);
        player.Picture("the tea set rises from the chest");
        Behavior[] pieces = [story.TeaPot, story.TeaBox, story.TeaLeavesBowl, story.HotWaterBowl, story.TeaCup01];
        foreach (var piece in pieces)
        {
            player.WaitUntil(() => !IsHovering(piece) || IsHovering(piece) && !piece.StateHasChanged());
            if (IsHovering(piece)) player.Tap(piece);
            player.Idle(0.5f);
        }

        player.WaitFor(chest, TeaCeremonyChest.State.EmptyClosedLoop);
        player.WaitUntilFree();
        player.Picture("the tea set on the table, cold");
    }

    private static bool IsHovering(Behavior piece) => piece.CurStateName.Contains("HoverOverChest", StringComparison.Ordinal);

    // Snow from the plate, or from the freed pine cone, into the kettle; the fan lights the stove, and the boiling water is poured
    // out while it boils.
    private static void BoilWater(Player player, KioskScenario story, HotWaterBowl bowl)
    {
        var kettle = story.Kettle;
        player.WaitUntilFree();
        if (kettle.IsIn(Kettle.State.EmptySwingingLightLoop, Kettle.State.EmptyOnFireLoop, Kettle.State.EmptySwingingMediumLoopTimed))
        {
            TakeSnow(player, story);
            player.Carry(UnitType.Metal, kettle);
        }

        player.WaitUntilFree();
        if (kettle.IsIn(Kettle.State.FYSnowReadyLoop)) player.Tap(story.StoveStone.Fan!);
        player.WaitFor(kettle, Kettle.State.FYHotWaterReadyTransition);
        player.Picture("the kettle boils");
        player.Tap(kettle);
        player.Carry(UnitType.WaterHotGood, bowl);
        player.WaitUntilFree();
    }

    private static void TakeSnow(Player player, KioskScenario story)
    {
        if (story.PineCone.IsIn(PineCone.State.OnGroundLoop))
        {
            player.Tap(story.PineCone);
            return;
        }

        player.WaitFor(story.SnowPlate, SnowPlate.State.FYReadyLoop, SnowPlate.State.FYReadyHalfFilledLoopTimed);
        player.WaitUntil(() => player.UnitInPlay(UnitType.Metal) is null);
        player.Tap(story.SnowPlate);
    }

    private static void WarmTheService(Player player, KioskScenario story)
    {
        player.Picture("hot water in the cold bowl");
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop);
        player.WaitFor(story.HotWaterBowl, HotWaterBowl.State.EmptyHotLoop);
        if (story.TeaBox.IsIn(TeaBox.State.ReadyLoop)) player.Tap(story.TeaBox);
        player.Tap(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        player.CarryInVain(UnitType.Wood, story.HotWaterBowl);
        player.ReadStory();
        player.WaitUntilFree();
        player.Picture("leaves refused by the bowl while the pot and cups are cold");
        player.Carry(UnitType.WaterHotGood, story.TeaPot);
        player.WaitUntilFree();
    }

    private static void PourTheWarmingWater(Player player, KioskScenario story)
    {
        player.Tap(story.TeaPot, TeaPot.State.FilledWithHotWaterLoop);
        player.WaitFor(story.TeaCup01, TeaCup.State.WithHotWaterLoop);
        if (player.HappensWithin(6, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        player.Picture("hot water in the cups");
        player.Tap(story.TeaCup01, TeaCup.State.WithHotWaterLoop);
        player.Tap(story.TeaCup02, TeaCup.State.WithHotWaterLoop);
        player.WaitFor(story.TeaCup02, TeaCup.State.EmptyHotLoop);
        player.WaitUntilFree();
        player.Picture("the service is warm, and the turtle too");
    }

    private static void PutInTheLeaves(Player player, KioskScenario story)
    {
        if (player.UnitInPlay(UnitType.Wood) is null)
        {
            if (story.TeaBox.IsIn(TeaBox.State.ReadyLoop)) player.Tap(story.TeaBox);
            player.Tap(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        }

        player.Carry(UnitType.Wood, story.HotWaterBowl);
        player.WaitUntilFree();
        player.Picture("leaves in the warm bowl");
    }

    private static void OfferTheFirstTea(Player player, KioskScenario story)
    {
        if (!story.TeaPot.IsIn(TeaPot.State.FilledWithFirstTeaLoop))
        {
            player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithFirstGreenTeaLoop);
            player.Carry(UnitType.GreenTeaFirst, story.TeaPot);
        }

        player.WaitUntilFree();
        player.Picture("the first tea in the pot");
        player.Tap(story.TeaPot, TeaPot.State.FilledWithFirstTeaLoop);
        player.ReadStory();
        player.WaitUntilFree();
        player.Picture("the turtle has had the first tea");
    }

    private static void FreeThePineCone(Player player, KioskScenario story)
    {
        player.WaitUntilFree();
        if (story.PineScroll.IsIn(Scroll.State.HiddenIdle))
        {
            while (story.SnowPlate.IsIn(SnowPlate.State.FYReadyLoop, SnowPlate.State.FYReadyHalfFilledLoopTimed))
            {
                player.WaitUntil(() => player.UnitInPlay(UnitType.Metal) is null);
                player.Tap(story.SnowPlate);
                player.Carry(UnitType.Metal, story.Kettle);
                player.WaitUntilFree();
            }

            player.Tap(story.SnowPlate, SnowPlate.State.EmptyWithPineConeLoopTimed);
            player.WaitUntil(() => !story.PineScroll.IsIn(Scroll.State.HiddenIdle));
            player.Idle(2);
            player.Picture("the pine cone is free");
            player.CollectScroll(story.PineScroll);
        }
        else if (story.PineScroll.IsOnShow)
        {
            player.CollectScroll(story.PineScroll);
        }

        player.WaitUntilFree();
    }

    private static void CarryTheTray(Player player, KioskScenario story)
    {
        player.WaitUntilFree();
        player.Picture("the good tea is ready on the tray");
        player.Tap(story.TeaCeremonyPlateau, TeaCeremonyPlateau.State.ReadyIdle);
        player.Idle(5);
        player.Picture("the tray goes to the small table");
        player.Expect(Step.KioskTeaSmallTable);
    }

    private static void Serve(Player player, KioskScenario story)
    {
        player.WaitUntilFree();
        player.Picture("at the small table");
        var pot = story.TeaPot;
        if (pot.IsIn(TeaPot.State.FilledWithGoodTeaOnTeaTableLoop)) player.Tap(pot);
        if (pot.IsIn(TeaPot.State.Pouring1of2FromFilledWithTeaTransition, TeaPot.State.HalfFilledWithTeaLoop))
        {
            player.Tap(pot, TeaPot.State.HalfFilledWithTeaLoop);
        }
        player.Idle(4);
        player.Picture("the tea is poured");
        player.WaitUntil(() => CutsceneController.Instance.IsCutsceneInProgress || story.TeaCeremonyCutscene.WasPlayed);
        player.Idle(6);
        player.Picture("the fisherman drinks");
        player.ReadStory();
        player.Idle(14);
        player.Picture("spring comes to the island");
        player.Idle(10);
        player.Picture("the dandelion blooms");
    }
}
