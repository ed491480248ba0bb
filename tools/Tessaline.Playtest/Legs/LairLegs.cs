/*
 * Plays the lair from chapter four's screen to the sea bank, tapping, carrying and waiting through
 * a Player. Play compares the story step before each stage, and a stage ends on the step that the
 * next one tests, so a fresh game runs through them in order and a resumed one enters at its own
 * step. The first stage pairs Revive, which brings a kelp to life, with Feed, which gives that
 * kelp's leaf to a king. The stages after the deal are in Lair and take the same scenario object.
 */
using static Tessaline.Game.TourteauCrab.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>
/// The turtle's lair: two kelps brought back with the stalactite's water, once through a king, and the third by its rift and small
/// kelps; the kings fed, on her shell and tickled, first too few at once and then all three; her waking, the deal, the ice, the
/// crystal turtle's metal, the water scroll, and the way out with her to the sea bank.
/// </summary>
public sealed class LairLeg() : Leg("lair", order: 150, SceneNames.ChapterMenu, SceneNames.TurtleCaveLair, SceneNames.SeaBank)
{
    public override string Opening => SceneNames.ChapterMenu;

    /// <summary>
    /// Saves only the chapter and starts in no scene, because the way into the lair is through the
    /// chapter's screen, which Play collects and passes.
    /// </summary>
    public override void Seed() => DataIO.SaveCurrentChapter(Chapter.Four);

    public override void Play(Player player)
    {
        if (player.Scene == SceneNames.ChapterMenu) player.CollectAndPassChapterScreen(Chapter.Four);

        if (player.Scene == SceneNames.TurtleCaveLair)
        {
            var story = player.Find<TurtleCaveLairScenario>();
            if (player.StoryStep == Step.TurtleCaveLairStart) WakeTheKings(player, story);
            if (player.StoryStep == Step.TurtleCaveLairCrustaceans) TickleTheTurtle(player, story);
            if (player.StoryStep == Step.TurtleCaveLairDeal) Lair.KeepTheDeal(player, story);
            if (player.StoryStep == Step.TurtleCaveLairCrystalDoorOpened) Lair.LeaveWithHer(player, story);
        }

        player.ExpectScene(SceneNames.SeaBank);
        player.Expect(DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.TurtleOutOfItsLair));
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Four);
    }

    private static void WakeTheKings(Player player, TurtleCaveLairScenario story)
    {
        if (!story.EntranceCutscene.WasPlayed)
        {
            player.Idle(3);
            player.Picture("the lair opens");
            player.Idle(4);
            player.Picture("the sleeping turtle");
        }

        player.WaitUntilFree();
        player.Picture("the far node");
        if (player.Node != "Near")
        {
            player.WalkTo("Near");
            player.WaitUntilFree();
        }

        player.Picture("three dead kelps");
        // The brown crab's kelp comes back through its king: cold water given to the sleeping crab.
        Revive(player, story, story.LeftKombuAlgua, story.KingTourteauCrab, throughTheKing: true);
        player.Picture("the first kelp lives");
        Feed(player, story.KingTourteauCrab, story.LeftKombuAlgua);
        // Feed returns once the crab is past its meal, perhaps still walking or climbing, so
        // standing on the shell needs a wait of its own.
        player.WaitUntil(() => story.KingTourteauCrab.IsIn(TurtleCaveOnTurtleStandingLoop), 90);
        player.WaitUntilFree();
        player.Picture("the crab on the shell");

        Revive(player, story, story.MiddleKombuAlgua, story.KingOrmeau, throughTheKing: false);
        Feed(player, story.KingOrmeau, story.MiddleKombuAlgua);

        // The right kelp comes back the other way, with no water: the rift's plankton buds its small kelps, and when all three have
        // bloomed the great kelp lives and its lobster wakes.
        player.WaitUntilFree();
        if (story.RightKombuAlgua.CurState == Algua.State.DeadLoop)
        {
            if (player.Node != "Near") player.WalkTo("Near");
            // Every small kelp must be out of hiding before the loop below, whose test is only
            // "not in bud": a kelp still hidden would count as bloomed.
            player.TapUntil(story.RightRiftEntrance, () => story.RightSmallAlguas.All(small => small.CurState != SmallAlgua.State.HiddenIdle));
            player.Picture("the rift buds the small kelps");
            foreach (var small in story.RightSmallAlguas) player.TapUntil(small, () => small.CurState != SmallAlgua.State.BudLoop, pause: 1);
            player.WaitUntil(() => story.RightKombuAlgua.CurState != Algua.State.DeadLoop);
            player.Idle(2);
            player.Picture("the small kelps bloom");
        }

        Feed(player, story.KingLobster, story.RightKombuAlgua);
        player.Expect(Step.TurtleCaveLairCrustaceans);
    }

    /// <summary>
    /// Does nothing for a kelp that already lives, so a resumed game can pass through again. The
    /// king matters only when throughTheKing is set; either way, success is read from the kelp
    /// leaving its dead state.
    /// </summary>
    private static void Revive(Player player, TurtleCaveLairScenario story, Algua kombu, TourteauCrab king, bool throughTheKing)
    {
        player.WaitUntilFree();
        if (kombu.CurState != Algua.State.DeadLoop) return;
        if (player.Node != "Near") player.WalkTo("Near");
        player.TapUntil(story.MilkyStalactite, () => player.UnitInPlay(UnitType.WaterCold) is not null, pause: 6);
        player.Carry(UnitType.WaterCold, throughTheKing ? king : kombu);
        player.WaitUntil(() => kombu.CurState != Algua.State.DeadLoop);
        player.Idle(2);
        player.WaitUntilFree();
    }

    /// <summary>
    /// Gives the kelp's leaf to a king that is awake and has not eaten.
    /// </summary>
    private static void Feed(Player player, TourteauCrab king, Algua kombu)
    {
        player.WaitUntilFree();
        // A king in any other state is passed over without complaint, whether it has eaten already
        // or still sleeps; the step expected at the end of WakeTheKings is what shows that a meal
        // was missed.
        if (king.CurState is not (WakingUpTransition or StandingLoopTimed or WalkingLoopTimed)) return;
        // A leaf already in play is carried as it is, and the kelp is not tapped for another.
        if (player.UnitInPlay(UnitType.Wood) is null) player.TapUntil(kombu, () => player.UnitInPlay(UnitType.Wood) is not null, pause: 3);
        player.Carry(UnitType.Wood, king);
        // The king moves on by itself after eating, so every later state counts: one first seen
        // climbing the turtle passes just like one seen walking to the rift.
        player.WaitUntil(() => king.CurState != EatingTransition && king.IsIn(WalkingToRiftLoopTimed, TurtleCaveLairLaunchCutsceneLoop,
            TurtleCaveClimbingTurtleLoopTimed, GoingIntoRiftTransition, TurtleCaveOnTurtleStandingLoop, TurtleCaveLairTicklingTransition));
        player.Idle(3);
        player.Picture($"the {king.Entity.Name} has eaten");
    }

    // Two kings tickling do not wake her; all three at once do.
    private static void TickleTheTurtle(Player player, TurtleCaveLairScenario story)
    {
        player.ExpectScene(SceneNames.TurtleCaveLair);
        player.WaitUntilFree();
        player.Picture("the kings on her shell");
        player.Tap(story.KingTourteauCrab);
        player.Tap(story.KingLobster);
        // The pause gives the story time to move on if two kings were enough; the step must still
        // be the same after it.
        player.Idle(3);
        player.Expect(story.SequenceTracker.CurState == Step.TurtleCaveLairCrustaceans);
        player.Picture("two are not enough");
        // The turtle has to be floating again before the second try, which then taps all three
        // kings with no pause between them.
        player.WaitUntil(() => story.CosmicTurtle.IsIn(CosmicTurtle.State.TurtleCaveLairFloatingLoop), 10);
        player.Tap(story.KingTourteauCrab);
        player.Tap(story.KingOrmeau);
        player.Tap(story.KingLobster);
        player.Expect(Step.TurtleCaveLairDeal);
        player.Picture("all three tickle her");
    }
}

/// <summary>What the lair's later steps ask, shared by the main walk and its resumes.</summary>
internal static class Lair
{
    /// <summary>
    /// Takes the story from her waking to the opened crystal door. What is already done is skipped:
    /// a cutscene that was played, a pearl no longer visible.
    /// </summary>
    public static void KeepTheDeal(Player player, TurtleCaveLairScenario story)
    {
        if (!story.TurtleWakingUpCutscene.WasPlayed)
        {
            player.Idle(4);
            player.Picture("the water whirls");
            player.Idle(5);
            player.Picture("the kings are shaken off");
            player.ReadStory();
            player.Idle(4);
            player.Picture("the tall crystal");
            player.Idle(3);
        }

        // Her words are read only while she is waking or waiting.
        if (story.CosmicTurtle.CurState is CosmicTurtle.State.TurtleCaveLairWakingUpTransition or CosmicTurtle.State.TurtleCaveLairWaitingLoop)
        {
            player.ReadStory();
        }

        player.WaitUntilFree();
        player.Picture("the turtle waits for the ice");
        if (story.GoldenPearl.IsIn(GoldenPearl.State.VisibleLoop))
        {
            player.Tap(story.GoldenPearl);
            player.ReadStory();
            player.WaitUntilFree();
            player.Picture("her pearl");
        }

        foreach (var block in story.IceBlocks)
        {
            // A block that has begun to break is enough to go on to the next; the wait for the
            // crystal turtle to be steady comes after the whole loop.
            player.TapUntil(block, () => block.CurState is IceBlock.State.BreakingTransition or IceBlock.State.BrokenIdle, pause: 1);
        }

        player.WaitUntil(() => story.CrystalTurtle.IsIn(CrystalTurtle.State.SteadyLoop));
        player.WaitUntilFree();
        player.Picture("the ice is broken");
        player.TapUntil(story.CrystalTurtle, () => player.UnitInPlay(UnitType.Metal) is not null);
        player.Idle(2);
        player.Picture("her metal before the tall crystal");
        player.Carry(UnitType.Metal, story.CosmicTurtle);
        player.Expect(Step.TurtleCaveLairCrystalDoorOpened);
        player.Idle(3);
        player.Picture("she gives the scroll");
        player.CollectScroll(story.WaterElementScroll);
    }

    public static void LeaveWithHer(Player player, TurtleCaveLairScenario story)
    {
        // KeepTheDeal normally collects the scroll, but a game resumed with the door already open
        // may not have it yet.
        if (story.WaterElementScroll.CurState != Scroll.State.CollectedIdle) player.CollectScroll(story.WaterElementScroll);
        player.WaitUntilFree();
        player.Picture("the way out");
        player.TakeExit("ToTheSeaBank");
        player.ReadStory();
        player.Idle(2);
        player.Picture("she swims out");
    }
}
