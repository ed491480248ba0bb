using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>
/// The tea ceremony of the kiosk, from the door of the frozen lake to the sixth chapter: the set out of its chest, snow on the fire,
/// the service warmed, leaves refused while a cup is cold, two infusions, the pine cone freed, and the tea served at the small table.
/// </summary>
public sealed class KioskLeg() : Leg("kiosk", order: 180, SceneNames.Kiosk, SceneNames.ChapterMenu, SceneNames.Lake)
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
            if (player.Scene == SceneNames.Kiosk && player.StoryStep >= Step.KioskTeaDrunk) GoOnAfterTheTea(player);
        }

        // The sixth chapter opens on its screen; once it has been opened, the way leads straight on to the lake.
        player.ExpectScene(SceneNames.ChapterMenu, SceneNames.Lake);
        if (player.Scene == SceneNames.ChapterMenu)
        {
            player.WaitUntil(() => player.IsOffered<ChapterExitButton>());
            player.Picture("the sixth chapter");
        }

        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Six);
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone));
    }

    // Quit after the tea and before the chapter's screen, the game comes back to the kiosk after the tea: its story is told, and the
    // way goes on to the lake.
    private static void GoOnAfterTheTea(Player player)
    {
        if (player.StoryStep == Step.KioskTeaDrunk) player.ReadStory();
        player.Expect(Step.KioskEndFishermanLeft);
        player.WaitUntilFree();
        if (player.Node != "Start") player.WalkTo("Start");
        player.WaitUntilFree();
        player.TakeExit("ToTheLake");
    }

    private static void Brew(Player player, KioskScenario story)
    {
        if (story.PineScroll.IsOnShow) player.CollectScroll(story.PineScroll);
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
        if (!chest.IsIn(TeaCeremonyChest.State.EmptyClosedLoop)) OpenTheChest(player, story, chest);

        // The chest shuts as the last piece leaves it, while that piece still floats down to the table: random play may have left
        // the bowl on its way there, and the brewing is read from where each piece stands once it has landed.
        Behavior[] set = [story.TeaPot, story.TeaBox, story.TeaLeavesBowl, story.HotWaterBowl, story.TeaCup01, story.TeaCup02];
        player.WaitUntil(() => set.All(piece => piece.CurStateName != "HoverToTableLoopTimed"), what: "the set to settle on the table");
    }

    private static void OpenTheChest(Player player, KioskScenario story, TeaCeremonyChest chest)
    {
        player.WaitUntilFree();
        player.Picture("the fisherman waits by the chest");
        // He asks for his tea once a visit; asked again, he only points at the chest and his hint says the rest.
        player.Tap(story.Fisherman);
        if (player.HappensWithin(4, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();
        player.TapUntil(chest, () => chest.IsIn(TeaCeremonyChest.State.OpenedLoop));
        Behavior[] pieces = [story.TeaPot, story.TeaBox, story.TeaLeavesBowl, story.HotWaterBowl, story.TeaCup01];

        // Random play may have set some of the pieces down already.
        player.WaitUntil(() => pieces.Any(IsHovering) || chest.IsIn(TeaCeremonyChest.State.EmptyClosedLoop), what: "the tea set to rise");
        player.Idle(1);
        player.Picture("the tea set rises from the chest");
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
    // Random play may have left the kettle in any state: swinging, pouring, or holding snow or water over a cold stove.
    private static void BoilWater(Player player, KioskScenario story, HotWaterBowl bowl)
    {
        var kettle = story.Kettle;
        player.WaitUntilFree();
        player.WaitUntil(() => !kettle.IsIn(Kettle.State.SwingingStrongTransition, Kettle.State.FYProducingSnowTransition,
            Kettle.State.FYProducingHotWaterTransition), what: "the kettle to settle");
        if (KettlesWaterIsOut(player))
        {
            player.Carry(UnitType.WaterHotGood, bowl);
            player.WaitUntilFree();
            return;
        }

        if (kettle.IsIn(Kettle.State.EmptySwingingLightLoop, Kettle.State.EmptyOnFireLoop, Kettle.State.EmptySwingingMediumLoopTimed))
        {
            TakeSnow(player, story);
            player.Carry(UnitType.Metal, kettle);
        }

        player.WaitUntilFree();
        if (kettle.IsIn(Kettle.State.FYSnowReadyLoop, Kettle.State.FYColdWaterReadyLoop))
        {
            if (kettle.IsIn(Kettle.State.FYSnowReadyLoop)) player.Picture("snow in the cold kettle");
            player.Tap(story.StoveStone.Fan!);
        }

        if (player.HappensWithin(2, () => kettle.IsIn(Kettle.State.FYSnowReadyInTransition)))
        {
            player.Idle(1.5f);
            player.Picture("the snow melts in the kettle");
        }

        player.WaitFor(kettle, Kettle.State.FYHotWaterReadyTransition);
        player.Picture("the kettle boils");
        player.Idle(3);
        player.Picture("the kettle's steam rises");
        player.Tap(kettle);
        player.Carry(UnitType.WaterHotGood, bowl);
        player.WaitUntilFree();
    }

    // Poured and not yet carried: while it is out, the kettle takes no snow.
    private static bool KettlesWaterIsOut(Player player) => player.UnitInPlay(UnitType.WaterHotGood) is { Factory: Kettle };

    internal static void TakeSnow(Player player, KioskScenario story)
    {
        if (player.UnitInPlay(UnitType.Metal) is not null) return;
        if (story.PineCone.IsIn(PineCone.State.OnGroundLoop) && story.PineCone.CanProduceSnow)
        {
            player.Tap(story.PineCone);
            return;
        }

        player.WaitFor(story.SnowPlate, SnowPlate.State.FYReadyLoop, SnowPlate.State.FYReadyHalfFilledLoopTimed);
        player.Tap(story.SnowPlate);
    }

    private static void WarmTheService(Player player, KioskScenario story)
    {
        player.Picture("hot water in the cold bowl");
        player.Tap(story.HotWaterBowl, HotWaterBowl.State.FilledWithGoodHotWaterUnwashedLoop);
        player.WaitFor(story.HotWaterBowl, HotWaterBowl.State.EmptyHotLoop);
        // Random taps may have given the leaves out of the dish already, and they wait in the air; the box is then empty, and the
        // dish fills again only from a leaf carried back. Their refusal may have been told already, and is then not told again.
        if (player.UnitInPlay(UnitType.Wood) is null)
        {
            if (story.TeaBox.IsIn(TeaBox.State.ReadyLoop)) player.Tap(story.TeaBox);
            player.WaitFor(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
            player.Picture("leaves in the little dish");
            player.Tap(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithTeaLeavesLoop);
        }

        player.CarryInVain(UnitType.Wood, story.HotWaterBowl);
        if (player.HappensWithin(6, () => player.IsAStoryOpen)) player.ReadStory();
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
                if (player.UnitInPlay(UnitType.Metal) is null) player.Tap(story.SnowPlate);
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
        // Once the tea is ready he asks for it, however the set was taken out; a second visit's tap only brings his hint.
        player.WaitFor(story.Fisherman, Fisherman.State.KioskWaitingForTeaLoop);
        player.Tap(story.Fisherman, Fisherman.State.KioskWaitingForTeaLoop);
        if (player.HappensWithin(4, () => player.IsAStoryOpen)) player.ReadStory();
        player.WaitUntilFree();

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

/// <summary>
/// Back in the kiosk after the tea: the fisherman's words by the dandelion and his leaving, the butterfly's tale of the farmer, the
/// four virtues in the seed pouch, and the yellow tea of the dandelion served and offered, which puts the set away; then the lake.
/// </summary>
public sealed class KioskAfterLeg() : Leg("kiosk-after", order: 190, SceneNames.Kiosk, SceneNames.ChapterMenu, SceneNames.Lake)
{
    public override void Seed()
    {
        StartIn(SceneNames.Kiosk, cameFrom: SceneNames.ChapterMenu);
        DataIO.SaveCurrentChapter(Chapter.Six);
    }

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.ChapterMenu) player.CollectAndPassChapterScreen(Chapter.Six);
        if (player.Scene == SceneNames.Kiosk)
        {
            var story = player.Find<KioskScenario>();
            if (player.StoryStep == Step.KioskTeaDrunk)
            {
                player.Idle(4);
                player.Picture("the fisherman by the dandelion");
                player.ReadStory();
                player.Idle(8);
                player.Picture("the fisherman leaves for the lake");
                player.Expect(Step.KioskEndFishermanLeft);
            }

            foreach (var scroll in (Scroll[])[story.FourVertuesScroll, story.YellowTeaScroll, story.PineScroll])
            {
                if (scroll.IsOnShow) player.CollectScroll(scroll);
            }

            player.WaitUntilFree();
            player.Picture("spring in the kiosk");
            FindTheFourVirtues(player, story);
            KnockOverTheOldCup(player);
            BrewDandelionTea(player, story);
            HearTheFarmer(player, story);
            player.WaitUntilFree();
            if (player.Node != "Start") player.WalkTo("Start");
            player.WaitUntilFree();
            player.TakeExit("ToTheLake");
        }

        player.ExpectScene(SceneNames.ChapterMenu, SceneNames.Lake);
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone));
    }

    // The old tea stand in the corner wobbles at a touch, and the second touch breaks one of its cups for good.
    private static void KnockOverTheOldCup(Player player)
    {
        var stand = player.Find<TeaTable>();
        if (stand.IsIn(TeaTable.State.BrokenCupIdle)) return;
        player.WaitUntilFree();
        if (player.Node != "Table") player.WalkTo("Table");
        player.TapUntil(stand, () => stand.IsIn(TeaTable.State.BrokenCupIdle), pause: 1.5f);
        player.Idle(1);
        player.Picture("the old cup is broken");
    }

    private static void FindTheFourVirtues(Player player, KioskScenario story)
    {
        if (story.FourVertuesScroll.IsIn(Scroll.State.CollectedIdle)) return;
        if (story.FourVertuesScroll.IsIn(Scroll.State.HiddenIdle))
        {
            player.TapUntil(story.SeedPouch, () => !story.FourVertuesScroll.IsIn(Scroll.State.HiddenIdle), pause: 3);
            player.Idle(2);
            player.Picture("the four virtues");
        }

        player.CollectScroll(story.FourVertuesScroll);
        player.WaitUntilFree();
    }

    // Dandelion leaves in the box, then in the warm bowl; two infusions, the first offered from the pot to the turtle, the second
    // served into both cups, drunk, and poured over the turtle.
    private static void BrewDandelionTea(Player player, KioskScenario story)
    {
        if (story.YellowTeaScroll.IsIn(Scroll.State.CollectedIdle)) return;
        var bowl = story.HotWaterBowl;
        var pot = story.TeaPot;
        player.WaitUntilFree();
        if (player.Node != "Table") player.WalkTo("Table");
        if (story.YellowTeaScroll.IsIn(Scroll.State.HiddenIdle))
        {
            if (bowl.IsIn(HotWaterBowl.State.EmptyHotLoop) && pot.IsIn(TeaPot.State.EmptyHotLoop))
            {
                if (!story.TeaLeavesBowl.IsIn(TeaLeavesBowl.State.FilledWithDandelionLeavesLoop))
                {
                    if (!story.TeaBox.IsIn(TeaBox.State.FilledWithDandelionLeavesLoop))
                    {
                        // A leaf that random play took from the flower and left lying is carried as it is.
                        if (player.UnitInPlay(UnitType.Wood) is null) player.Tap(story.Dandelion, Dandelion.State.BloomedLoop);
                        player.Carry(UnitType.Wood, story.TeaBox);
                    }

                    player.Tap(story.TeaBox, TeaBox.State.FilledWithDandelionLeavesLoop);
                }

                player.WaitFor(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithDandelionLeavesLoop);
                player.Picture("dandelion leaves in the little dish");
                player.Tap(story.TeaLeavesBowl, TeaLeavesBowl.State.FilledWithDandelionLeavesLoop);
                player.Carry(UnitType.Wood, bowl);
                player.Picture("dandelion leaves in the bowl");
            }

            if (bowl.IsIn(HotWaterBowl.State.FilledWithDandelionLeavesLoop)) Boil(player, story);
            if (bowl.IsIn(HotWaterBowl.State.FilledWithDandelionFirstTeaLoop))
            {
                player.Tap(bowl, HotWaterBowl.State.FilledWithDandelionFirstTeaLoop);
                player.Carry(UnitType.GreenTeaFirst, pot);
            }

            if (pot.IsIn(TeaPot.State.FilledWithDandelionFirstTeaLoop))
            {
                player.Picture("the first dandelion tea");
                player.Tap(pot);
                player.WaitFor(pot, TeaPot.State.EmptyHotLoop);
            }

            if (bowl.IsIn(HotWaterBowl.State.FilledWithDandelionWetLeavesLoop)) Boil(player, story);
            if (bowl.IsIn(HotWaterBowl.State.FilledWithDandelionGoodTeaLoop))
            {
                player.Tap(bowl, HotWaterBowl.State.FilledWithDandelionGoodTeaLoop);
                player.Carry(UnitType.GreenTeaGood, pot);
            }

            if (pot.IsIn(TeaPot.State.FilledWithDandelionGoodTeaLoop)) player.Tap(pot);
            player.WaitFor(story.TeaCup01, TeaCup.State.WithDandelionTeaLoop, TeaCup.State.WithDandelionTeaHoverLoop);
            player.WaitFor(story.TeaCup02, TeaCup.State.WithDandelionTeaLoop, TeaCup.State.WithDandelionTeaHoverLoop);
            player.Picture("yellow tea in both cups");
            if (story.TeaCup01.IsIn(TeaCup.State.WithDandelionTeaLoop)) player.Tap(story.TeaCup01);
            if (story.TeaCup02.IsIn(TeaCup.State.WithDandelionTeaLoop)) player.Tap(story.TeaCup02);
            player.WaitUntil(() => !story.YellowTeaScroll.IsIn(Scroll.State.HiddenIdle));
            player.Idle(4);
            player.Picture("the turtle turns to gold");
        }

        player.CollectScroll(story.YellowTeaScroll);
        player.Idle(3);
        player.Picture("the tea set goes back into its chest");
        player.WaitFor(story.TeaCeremonyChest, TeaCeremonyChest.State.EmptyClosedLoop);
        player.WaitUntilFree();
    }

    private static void Boil(Player player, KioskScenario story)
    {
        var kettle = story.Kettle;
        player.WaitUntilFree();
        if (kettle.IsIn(Kettle.State.EmptySwingingLightLoop, Kettle.State.EmptyOnFireLoop, Kettle.State.EmptySwingingMediumLoopTimed))
        {
            KioskLeg.TakeSnow(player, story);
            player.Carry(UnitType.Metal, kettle);
        }

        player.WaitUntilFree();
        if (kettle.IsIn(Kettle.State.FYSnowReadyLoop)) player.Tap(story.StoveStone.Fan!);
        player.WaitFor(kettle, Kettle.State.FYHotWaterReadyTransition);
        player.Tap(kettle);
        player.Carry(UnitType.WaterHotGood, story.HotWaterBowl);
        player.WaitUntilFree();
    }

    private static void HearTheFarmer(Player player, KioskScenario story)
    {
        // Random play that has been down to the lake has sent the butterfly home to the lighthouse; her story here waits for her
        // return from the beach.
        if (DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.ButterflyInLighthouse))
        {
            player.Expect(story.Butterfly.IsIn(WinterButterfly.State.InLighthouseHiddenIdle), "the butterfly gone from the roof");
            return;
        }

        player.WaitUntilFree();
        if (player.Node != "Start") player.WalkTo("Start");
        player.WaitUntilFree();
        player.Tap(story.Butterfly, WinterButterfly.State.KioskOnRoofLoop);
        player.ReadStory();
        player.Expect(DataIO.TryGetSpecifiedAchievementData(AchievementKeys.Achievement041));
    }
}
