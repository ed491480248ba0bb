/*
 * Ties the room's texts to the states of its props. AddHints makes one parent for them and fills
 * it in three passes: nudges that appear after a delay while their conditions hold, then
 * descriptions of the hearth and of the keepsakes, which answer a touch, a unit that arrives or a
 * change of state. The conditions are built from the props themselves, so the story must already
 * hold its props, and the tinder stones and the ancient book must already stand under root, when
 * AddHints is called.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Content.House;

// What the room says: one nudge for each thing that is to be done, and a few words for whatever is touched.
public static partial class HouseScene
{
    private static void AddHints(Entity root, FishermanHouseScenario story)
    {
        // The texts must be a direct child of root, because the descriptions look up props through
        // texts.Parent.
        var texts = story.GameUITextParent = root.AddChild("Texts");
        AddNudges(texts, story);
        DescribeTheHearth(texts, story);
        DescribeTheKeepsakes(texts, story);
    }

    private static void AddNudges(Entity texts, FishermanHouseScenario story)
    {
        // Read once from the story, so a prop that is replaced there later would not be followed.
        var (step, pit, stone, bottle) = (story.SequenceTracker, story.FirePit, story.InkStone, story.InkBottle);
        var (isOut, isBurning) = (pit.In(FirePit.State.ExtinguisedIdle), pit.In(FirePit.State.BurningLoop));
        var isLit = step.In(Step.FishermanHouseFireLit);
        // Dry ink counts as dry too, since the stone needs water in either case.
        var isDry = stone.In(InkStone.State.SteadyIdle, InkStone.State.WithInkDryIdle);
        var isBlank = story.PaperSheet.In(PaperSheet.State.SteadyIdle);

        // This nudge and the one about the cold both need the fire out; the step tells a fire
        // never lit from one that has died.
        texts.Hint("FishermanHouseStartFIre", after: 7).While(step.In(Step.FishermanHouseStart), isOut);
        texts.Hint("FishermanHouseBellows", after: 1).While(pit.In(FirePit.State.HeatingLoopTimed)).About(pit.Bellows!);
        texts.Hint("FishermanHouseGetsCold", after: 3).While(isLit, isOut);
        texts.Hint("FishermanHouseStartPainting", after: 6)
            .While(isLit, isBurning, isBlank, isDry, bottle.In(InkBottle.State.EmptyLoop));
        // The nudges for painting follow the work along. With a dry stone, an empty bottle calls
        // for the start and a full one for this hint; then water on the stone calls for grinding,
        // and ink for the brushes. The states exclude one another, so two of these four never hold
        // together.
        texts.Hint("FishermanHouseSmallWaterBowl", after: 2).While(isLit, isDry, bottle.In(InkBottle.State.FYReadyLoop));
        texts.Hint("FishermanHouseInkStone", after: 5).While(isLit, stone.In(InkStone.State.WithWaterIdle));
        texts.Hint("FishermanHousePaintBrushes", after: 5).While(isLit, stone.In(InkStone.State.WithInkIdle));
        texts.Hint("FishermanHousePickUpJournal", after: 2).Stays(10).While(
            story.FishermanHouseToFishermanIsleDoor.In(Door.State.HouseStormOpenedLoop), story.BoarScroll.In(Scroll.State.HiddenIdle),
            story.SwallowScroll.In(Scroll.State.HiddenIdle), story.ImmortalCraneScroll.In(Scroll.State.HiddenIdle));
        // A scroll counts as away when it is hidden or collected, so one that lies waiting in the
        // room holds this hint back.
        texts.Hint("FishermanHouseGoOut", after: 20).While(
            step.In(Step.FishermanHouseScrollPickedUp, Step.FishermanHouseEnd), IsAway(story.BoarScroll), IsAway(story.SwallowScroll),
            IsAway(story.ImmortalCraneScroll)).AsLastResort();

        // The transition is listed beside the idle state, so the words fit whether the sheet still
        // lies at rest or has begun to answer the touch.
        texts.Description("FishermanHouseScrollPaper").OnTap(story.PaperSheet)
            .While(story.PaperSheet.In(PaperSheet.State.SteadyIdle, PaperSheet.State.UseFromSteadyTransition));
        texts.Description("FishermanHouseSmallWaterBowl").OnTap(bottle).While(bottle.In(InkBottle.State.EmptyUseTransition))
            .OnRefusal(stone, UnitType.WaterCold);
        texts.Description("FishermanHouseInkStone").OnTap(stone)
            .While(stone.In(InkStone.State.UseWithoutInkAndWaterTransition, InkStone.State.UseWithDryInkTransition));
        texts.Description("FishermanHousePaintBrushes").OnTap(story.BrushBox)
            .While(story.BrushBox.In(BrushBox.State.UseWithoutInkTransition));
    }

    private static RequiredBehaviorState IsAway(Scroll scroll) => scroll.In(Scroll.State.HiddenIdle, Scroll.State.CollectedIdle);

    private static void DescribeTheHearth(Entity texts, FishermanHouseScenario story)
    {
        var (pit, bellows) = (story.FirePit, story.FirePit.Bellows!);
        var isBurning = pit.In(FirePit.State.BurningLoop);
        // Touching the pit has words for a dead fire and for a burning one; while it heats,
        // neither applies and the nudge about the bellows speaks instead.
        texts.Description("FishermanHouseFirePit").OnTap(pit).While(pit.In(FirePit.State.ExtinguisedIdle));
        texts.Description("FishermanHouseFirePitPuzzleComplete").OnTap(pit).While(isBurning);
        texts.Description("FishermanHouseAlreadyWarmCombine").OnReceiving(pit, UnitType.Fire).While(isBurning);
        // No touch is needed here: the state alone brings up the text.
        texts.Description("FishermanHouseBellowsAreOnFire").When(bellows.In(Bellows.State.OnFireLoop));
        // The story has no field for these stones, so they are searched for by type under root.
        texts.Description("FishermanHouseTinderFireStones").OnTap(texts.Parent!.InChildren<TinderFireStones>()!)
            .While(story.FishermanHouseToFishermanIsleDoor.In(Door.State.OpenedLoop, Door.State.HouseStormOpenedLoop));
    }

    private static void DescribeTheKeepsakes(Entity texts, FishermanHouseScenario story)
    {
        var (shell, hide, book, skyDoor) = (story.TurtleShell, story.BedFabric, story.IslandBook, story.TeleporterLauncher);
        texts.Description("FishermanHouseBoar").OnTap(hide).While(story.BoarScroll.In(Scroll.State.CollectedIdle));
        texts.Description("FishermanHouseBoarCombineFire").OnReceiving(hide, UnitType.Fire);
        texts.Description("FishermanHouseBoarCombineWater").OnReceiving(hide, UnitType.WaterCold);
        texts.Description("FishermanHouseSwallowNest").OnTap(story.SwallowNest).While(story.SwallowScroll.In(Scroll.State.CollectedIdle));
        // Three texts share a touch on the shell, and their states do not overlap: unburnt here,
        // then burning, then burnt.
        texts.Description("FishermanHouseTurtleDivination").OnTap(shell)
            .While(shell.In(TurtleShell.State.OnGroundIdle, TurtleShell.State.UseDonotmoveTransition));
        texts.Description("FishermanHouseTurtleShellOnFire").OnTap(shell).When(shell.In(TurtleShell.State.BurningLoop))
            .While(shell.In(TurtleShell.State.BurningLoop));
        texts.Description("FishermanHouseTurtleDivinationCompleted").OnTap(shell)
            .While(shell.In(TurtleShell.State.BurntLoop, TurtleShell.State.UseDonotmoveBurntTransition));
        texts.Description("FishermanHouseAncientIslandBook").OnTap(texts.Parent!.InChildren<AncientIslandBook>()!);
        // The chain ends in an assignment to the text it has built, so any further call has to go
        // before it.
        texts.Description("FishermanHouseNewIslandBook").OnTap(book).While(skyDoor.In(TeleporterLauncher.State.LockedLoop))
            .SpecialIslandBook = true;
        texts.Description("FishermanHouseWinterSkyBook").OnTap(book).While(book.In(IslandBook.State.OpeningSkyDoorLoop));
    }

    /// <summary>
    /// Adds to the text's list and does not replace it, so repeated calls pile up their
    /// requirements. With hands the text back, which lets While follow.
    /// </summary>
    private static GameUIText OnReceiving(this GameUIText text, Behavior target, UnitType unit) =>
        text.With(_ => text.RequiredBehaviorUnitCombinationsToDisplay.Add(new(target, UnitCombinationType.CombinationArrived, unit)));
}
