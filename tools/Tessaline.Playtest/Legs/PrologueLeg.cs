/*
 * Plays the prologue from whichever story step the player stands at through to the departure for
 * the sea. Play tests the steps in story order, and each helper ends by expecting the step that
 * the next test looks for, so one call runs through all that remain. The helpers also look at the
 * state of single objects, because a step may already be half done when the leg takes over.
 * PrologueScenario supplies those objects, and the player does the tapping, carrying and walking.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

public sealed class PrologueLeg() : Leg("prologue", order: 10, SceneNames.Prologue)
{
    public override void Play(Player player)
    {
        var story = player.Find<PrologueScenario>();
        // These are separate tests rather than a chain of else, so that finishing one step lets
        // the next begin. Joined at PrologueElements, for example, the first two are passed over,
        // FillTheWheel ends at ProloguePath, and CrossTheSea follows at once.
        if (player.StoryStep == Step.PrologueStart) EnterTheUniverse(player, story);
        if (player.StoryStep == Step.PrologueYinYang) WakeTheTwins(player, story);
        if (player.StoryStep == Step.PrologueElements) FillTheWheel(player, story);
        if (player.StoryStep == Step.ProloguePath) CrossTheSea(player, story);
        if (player.StoryStep == Step.PrologueIslands) WakeTheIslands(player, story);

        // Once the exit's cutscene has left its waiting loop, the door and the walk out are no
        // longer the player's to do, and only the departure is left to expect.
        if (!story.ExitPrologueCutsceneLaucher.IsIn(CutsceneLauncher.State.WaitingLoop))
        {
            player.ExpectDeparture();
            return;
        }

        player.WaitUntilFree();
        player.Picture("the winter door");
        player.TapUntil(story.PrologueDoor, () => story.PrologueDoor.IsIn(PrologueDoor.State.OpenedLoop));
        player.Idle(6);
        player.Picture("the door is open");
        player.TakeExit("ToTheSea");
        player.ExpectDeparture();
        // The save must already name the next scene.
        player.Expect(DataIO.TryGetSavedCurScene() == SceneNames.LostAtSeaPart01);
    }

    private static void EnterTheUniverse(Player player, PrologueScenario story)
    {
        player.WaitUntil(() => !story.MegaScroll.IsIn(MegaScroll.State.HiddenIdle));
        // A scroll found past its ready state needs no tap, and the wait for the universe below
        // serves both cases.
        if (story.MegaScroll.IsIn(MegaScroll.State.ReadyLoop))
        {
            player.Idle(6);
            player.Picture("the scroll");
            player.Tap(story.MegaScroll);
        }

        player.WaitUntil(() => story.Universe.CurState is not (Universe.State.HiddenIdle or Universe.State.HiddenToSteadyTransition));
        player.Idle(1.5f);
        player.Picture("the universe");
        player.TapUntil(story.Universe, () => !story.Universe.IsIn(Universe.State.SteadyLoop));
        player.Expect(Step.PrologueYinYang);
    }

    private static void WakeTheTwins(Player player, PrologueScenario story)
    {
        player.Idle(4);
        player.Picture("yin and yang");
        // Each twin is tapped until it leaves its steady loop; the story moves on only after both
        // have been seen to.
        player.TapUntil(story.Yin, () => !story.Yin.IsIn(FirstTwin.State.SteadyLoop));
        player.TapUntil(story.Yang, () => !story.Yang.IsIn(FirstTwin.State.SteadyLoop));
        player.Idle(3);
        player.Picture("they flow");
        player.Expect(Step.PrologueElements);
    }

    private static void FillTheWheel(Player player, PrologueScenario story)
    {
        player.Idle(7);
        player.Picture("the five elements");
        // The filter runs lazily, testing each element just before its turn, so one that is no
        // longer in play is passed over. If two of five are already in the wheel, three are
        // carried.
        foreach (var element in story.UnitCycleFactory.UnitFactoryUnitType.Where(type => player.UnitInPlay(type) is not null))
        {
            player.Carry(element, to: story.ElementCycle);
        }

        player.Expect(Step.ProloguePath);
        player.Idle(3.5f);
        player.Picture("the first stroke");
    }

    private static void CrossTheSea(Player player, PrologueScenario story)
    {
        // In these two states the yellow mountain has still to be tapped. In any other the path is
        // further on, and only the walk to the terrace remains.
        if (story.ProloguePath.CurState is ProloguePath.State.HiddenIdle or ProloguePath.State.VisibleLockDemoLoop)
        {
            player.WaitUntil(() => player.IsFree && story.ProloguePath.CurState != ProloguePath.State.HiddenIdle);
            player.Idle(5);
            player.Picture("the yellow island");
            player.TapUntil(story.YellowMountain, () => !story.YellowMountain.IsIn(SacredMountain.State.MetamorphosedFarAwayLoop));
        }

        player.WaitUntilFree();
        player.Idle(4);
        player.Picture("the path appears");
        player.WalkTo("Terrace");
        player.Expect(Step.PrologueIslands);
    }

    // The order of the seasons comes from the game's seed.
    private static void WakeTheIslands(Player player, PrologueScenario story)
    {
        player.Idle(5);
        player.Picture("the islands sleep");
        var chance = new Chance(player.Game.Circumstances.Seed);
        // The same seed and the same sleepers give the same order. ToList fixes it: a query run
        // again would drop the mountains woken since and draw new chances, and the first, second
        // and last places used below would shift.
        var asleep = story.Seasons.Where(season => !season.Mountain.IsIn(SacredMountain.State.VisibleLoop)).OrderBy(_ => chance.Value)
            .ToList();
        foreach (var (mountain, pattern, _, _) in asleep)
        {
            player.WaitUntilFree();
            player.TapUntil(pattern, () => !pattern.IsIn(ElementPattern.State.FYReadyLoop));
            player.Idle(1);
            player.WaitUntilFree();
            // True only in the first round, and only with two or more asleep, so that the last
            // mountain is still sleeping when the wrong element is brought to it. With A, B and C
            // asleep, A's element goes to C in vain and then to A, B's is drawn with a single
            // press, and C's is simply carried. With one asleep, it is just carried.
            if (mountain != asleep[^1].Mountain && mountain == asleep[0].Mountain)
            {
                player.CarryInVain(mountain.Element, to: asleep[^1].Mountain);
            }
            // One of them is drawn there with a single press, as a hand new to the game will try, if random play has left two asleep.
            if (asleep.Count > 1 && mountain == asleep[1].Mountain)
            {
                player.PickUp(mountain.Element);
                player.DragOnto(mountain.Element, to: mountain);
            }
            else player.Carry(mountain.Element, to: mountain);
            player.Idle(2);
            player.Picture($"{mountain.CurIslandType} wakes");
        }

        player.Expect(Step.PrologueWinterDoor);
    }
}
