/*
 * Plays the beach for two legs, one that goes on to the seventh chapter's screen and one that
 * catches the fish early and stops at the goodbye. Both draw on the static BeachLegs, which holds
 * no progress of its own: it reads the story step and the states of the scene's things to decide
 * what is still to be done. A stage normally ends on the step that the next one tests, so a run
 * falls through from one to the next, or starts in the middle from a saved step. The fishFirst
 * flag changes one thing, whether the jar is awaited before the fishing.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Playtest;

/// <summary>
/// The beach from the lake's door to the turtle: the kings' scroll, the shellfish and the scallop, the shells' song after a wrong
/// phrase, the lion's scroll, the welcome and then the fish, the goodbye, the buds and the branch, the petal for the jar, and the
/// voyage's first screen.
/// </summary>
public sealed class BeachLeg() : Leg("beach", order: 210, SceneNames.Beach, SceneNames.ChapterMenu)
{
    public override void Seed()
    {
        StartIn(SceneNames.Beach, cameFrom: SceneNames.Lake);
        BeachLegs.SeedTheThaw();
    }

    public override void Play(Player player) => BeachLegs.PlayTheBeach(player, fishFirst: false);
}

/// <summary>The same beach, with the fish caught before the jar comes ashore, as far as the goodbye.</summary>
public sealed class BeachFishFirstLeg() : Leg("beach-fish-first", order: null, SceneNames.Beach)
{
    public override void Seed()
    {
        StartIn(SceneNames.Beach, cameFrom: SceneNames.Lake);
        BeachLegs.SeedTheThaw();
    }

    public override void Play(Player player)
    {
        BeachLegs.PlayUntilTheLowTide(player);
        var story = player.Find<BeachScenario>();
        // The lion's scroll is not taken on this run. If the goodbye has already been reached, the
        // meeting is skipped and the check below is what remains.
        if (player.StoryStep == Step.BeachLowTide) BeachLegs.MeetTheJar(player, story, fishFirst: true);
        player.Expect(Step.BeachButterflyGoodBye);
    }
}

internal static class BeachLegs
{
    /// <summary>
    /// ShellUmbrella has to stay last, because FindTheShellfish leaves its loop as soon as that one
    /// is uncovered, and names after it would not be reached.
    /// </summary>
    private static readonly string[] Shellfish = ["ShellCorn", "ShellStar", "ShellTurban", "ShellUmbrella"];

    /// <summary>As the thawed lake's beach door leaves the game, once the leg has put the player at that door.</summary>
    public static void SeedTheThaw()
    {
        DataIO.SaveCurrentChapter(Chapter.Six);
        DataIO.SaveGlobalSequenceData(GlobalSequenceKeys.LakeHasMelted, true);
    }

    public static void PlayTheBeach(Player player, bool fishFirst)
    {
        // On the road the lake leaves the player at the sixth chapter's screen, which leads here.
        if (player.Scene == SceneNames.ChapterMenu && DataIO.TryGetChapterData().CurrentChapter == Chapter.Six)
        {
            player.PassChapterScreen();
            player.ExpectScene(SceneNames.Beach);
        }

        if (player.Scene == SceneNames.Beach)
        {
            PlayUntilTheLowTide(player);
            var story = player.Find<BeachScenario>();
            // The step is read afresh at each of these tests, so one run can pass through them
            // all. A save at BeachAbricotTree, for example, skips the low tide and the goodbye and
            // begins with BloomTheTree.
            if (player.StoryStep == Step.BeachLowTide)
            {
                TakeTheLionsScroll(player, story);
                MeetTheJar(player, story, fishFirst);
            }

            if (player.StoryStep == Step.BeachButterflyGoodBye) GoToTheTree(player);
            if (player.StoryStep == Step.BeachAbricotTree) BloomTheTree(player, story);
            if (player.StoryStep == Step.BeachBranchInVase) CallTheTurtle(player, story);
            if (player.StoryStep == Step.BeachFlowerJarReady) SetSail(player);
        }

        // A run that opens on the chapter screen with chapter seven already saved skips everything
        // above and makes these checks alone.
        player.ExpectScene(SceneNames.ChapterMenu);
        // The saved chapter is checked after the exit button is offered, so the screen has had
        // time to settle.
        player.WaitUntil(() => player.IsOffered<ChapterExitButton>());
        player.Picture("the seventh chapter");
        player.Expect(DataIO.TryGetChapterData().CurrentChapter == Chapter.Seven);
    }

    /// <summary>
    /// Stops at low tide so that the two legs can part there. It does nothing if the step is
    /// already past the song.
    /// </summary>
    public static void PlayUntilTheLowTide(Player player)
    {
        var story = player.Find<BeachScenario>();
        if (player.StoryStep == Step.BeachStart) FindTheShellfish(player, story);
        if (player.StoryStep == Step.BeachShellDiscovered) PlayTheSong(player, story);
    }

    private static void FindTheShellfish(Player player, BeachScenario story)
    {
        if (!story.BeachIntroductionCutscene.WasPlayed)
        {
            player.Idle(4);
            player.Picture("the beach in spring");
            player.ReadStory();
        }

        // A scroll that the kings have already given holds the view until it is taken.
        if (!story.TheFirstBloomingScroll.IsIn(Scroll.State.HiddenIdle, Scroll.State.CollectedIdle)) CollectTheKingsScroll(player, story);
        player.WaitUntilFree();
        player.Picture("the lake door and the waterfall");
        // The kings are visited from the lake door only. A player who resumes at the pools goes
        // straight to the shellfish, whether or not the scroll was taken.
        if (player.Node == "Lake" && story.TheFirstBloomingScroll.CurState != Scroll.State.CollectedIdle) TakeTheKingsScroll(player, story);
        if (player.Node != "Pools")
        {
            player.WalkTo("Pools");
            player.WaitUntilFree();
        }

        player.WaitUntilFree();
        player.Picture("the pools and the fisherman's clams");
        LookIntoThePools(player);
        foreach (var name in Shellfish)
        {
            var shell = player.Find<MusicalShell>(name);
            // A shell uncovered in an earlier run is passed over, so the search can be resumed
            // halfway.
            if (shell.CurState != MusicalShell.State.CoveredLoop) continue;
            player.WaitUntilFree();
            player.TapUntil(shell, () => shell.CurState != MusicalShell.State.CoveredLoop);
            // The last shell brings on the fisherman's call to the scallop. Waiting here until the
            // player is free could outlast that scene, so the loop ends at once and the pause
            // below is counted from the uncovering.
            if (name == "ShellUmbrella") break;
            player.WaitUntilFree();
            player.Picture($"{name} found");
        }

        player.Idle(9);
        player.Picture("the fisherman calls the scallop");
        player.Expect(Step.BeachShellDiscovered);
        player.WaitUntilFree();
        player.Picture("all the shellfish are found");
    }

    // The pools' own life: the little shrimp in the pond darts when touched, and the one in the rock pool runs off. Either may be
    // behind the fisherman for a while as he walks the sand.
    private static void LookIntoThePools(Player player)
    {
        // Each shrimp is pictured only if it was seen to react. One that stays out of sight costs
        // some waiting but does not fail the leg.
        var pond = player.Find<ShrimpPond>();
        if (TapWhenInSight(player, pond, () => pond.CurState == ShrimpPond.State.SmallShrimpUseTransition))
        {
            player.Picture("the shrimp in the still pond darts");
        }

        var shrimp = player.Find<Shrimp>();
        // Compares by the order of the states, so the shrimp also counts as fled once it has moved
        // on from the first flight to a later state.
        if (TapWhenInSight(player, shrimp, () => shrimp.CurState >= Shrimp.State.FleeingFromPointAToPointBTransition))
        {
            player.Idle(0.3f);
            player.Picture("the shrimp of the rock pool runs off");
        }

        player.WaitUntilFree();
    }

    /// <summary>
    /// Tries again and again until a limit of 20 is used up. An attempt succeeds if the thing has
    /// already reacted, or if the tap lands and the reaction follows within 1; a tap that cannot be
    /// made is simply tried again. Returns false when the limit runs out, which leaves the caller
    /// to go on without a picture.
    /// </summary>
    private static bool TapWhenInSight(Player player, Component thing, Func<bool> done) =>
        player.HappensWithin(20, () => done() || (player.TryTap(thing.Entity) && player.HappensWithin(1, done)));

    private static void TakeTheKingsScroll(Player player, BeachScenario story)
    {
        player.Picture("the three kings by the waterfall");
        // Those that have already fallen are passed over; the last to fall brings the scroll out, which holds the view.
        foreach (var king in new[] { story.KingLobster, story.KingOrmeau, story.KingTourteauCrab })
        {
            if (king.CurState != TourteauCrab.State.BeachNearWaterfallLoop) continue;
            player.WaitUntilFree();
            player.TapUntil(king, () => king.CurState != TourteauCrab.State.BeachNearWaterfallLoop);
            player.Idle(2);
            // The scroll's leaving its hidden state, not the number of kings, ends the round. Once
            // it is out it holds the view, and a further wait for the player to be free would not
            // end before it was taken.
            if (story.TheFirstBloomingScroll.CurState != Scroll.State.HiddenIdle) break;
        }

        player.Picture("the scroll of the first blooming");
        CollectTheKingsScroll(player, story);
    }

    private static void CollectTheKingsScroll(Player player, BeachScenario story)
    {
        player.CollectScroll(story.TheFirstBloomingScroll);
        player.ReadStory();
        player.WaitUntilFree();
        player.Picture("the kings go south");
    }

    private static void PlayTheSong(Player player, BeachScenario story)
    {
        player.WaitUntilFree();
        if (player.Node != "Pools") player.WalkTo("Pools");
        player.WaitUntilFree();
        player.PressInWorld(player.Find<MusicSequence>().UIWorldAnchor, button => button is MusicSequenceButton);
        player.Idle(3);
        player.Picture("the pools sing the song");
        player.WaitUntilFree();
        // The scallop is the last entry of MusicalShells; TakeTheLionsScroll finds it the same
        // way.
        var scallop = story.MusicalShells[^1];
        // One pass brings the scallop out and plays star, corn, star, turban. If the song does not
        // take, the step stays where it was and the whole phrase is played again from the scallop
        // on.
        while (player.StoryStep == Step.BeachShellDiscovered)
        {
            player.WaitUntilFree();
            player.TapUntil(scallop, () => scallop.CurState is not MusicalShell.State.ScalopShellFishWaitingForUseUndergroundLoop);
            player.Idle(1.5f);
            player.Picture("the scallop is out");
            Play(player, "ShellStar");
            Play(player, "ShellCorn");
            Play(player, "ShellStar");
            Play(player, "ShellTurban");
            // Either sign will do: the step moves on, or the player loses control because the
            // song's scene has begun. Testing the step alone could start another pass in the
            // middle of that scene.
            if (player.HappensWithin(4, () => player.StoryStep != Step.BeachShellDiscovered || !player.IsFree)) break;
        }

        player.Idle(4);
        player.Picture("the shells sing");
        player.Expect(Step.BeachLowTide);
        player.WaitUntilFree();
        player.Picture("low tide");
    }

    /// <summary>
    /// Sounds one shell when its pool has come to rest, so that notes do not run into each other.
    /// If control is taken from the player meanwhile, it returns without tapping, and the notes
    /// left in the phrase drop out in the same way.
    /// </summary>
    private static void Play(Player player, string shell)
    {
        var played = player.Find<MusicalShell>(shell);
        // The pattern does not match a shell without a linked pool, so for such a shell the wait
        // ends only when the player is no longer free.
        player.WaitUntil(() => played.LinkedPool is { IsPlaying: false, CurState: MusicalPoolStream.State.SteadyLoop } || !player.IsFree);
        if (!player.IsFree) return;
        player.Tap(played);
        player.Idle(0.8f);
    }

    private static void TakeTheLionsScroll(Player player, BeachScenario story)
    {
        // The scroll is passed over when it is already taken, and also when the player has left
        // the pools, since the scallop is touched from there.
        if (story.TheLionScroll.CurState == Scroll.State.CollectedIdle || player.Node != "Pools") return;
        var scallop = story.MusicalShells[^1];
        player.WaitUntilFree();
        // Two rounds of taps are needed: the first sends the scallop underground with the scroll,
        // the second goes on until the scroll itself has left its hidden state.
        player.TapUntil(scallop, () => scallop.CurState == MusicalShell.State.ScalopShellFishGoingUndergroundWihScrollTransition);
        player.Idle(1);
        player.TapUntil(scallop, () => story.TheLionScroll.CurState != Scroll.State.HiddenIdle);
        player.Idle(2.5f);
        player.Picture("the lion's scroll");
        player.CollectScroll(story.TheLionScroll);
        player.WaitUntilFree();
    }

    public static void MeetTheJar(Player player, BeachScenario story, bool fishFirst)
    {
        player.WaitUntilFree();
        if (player.Node != "FarBeach") player.WalkTo("FarBeach");
        var butterfly = story.WinterButterfly;
        // With fishFirst the jar's landing is not awaited. Nor is it when the butterfly is already
        // waiting on the jar, as the jar's moving states may then be long past.
        if (!fishFirst && butterfly.CurState != WinterButterfly.State.BeachOnJarReadyLoop)
        {
            player.WaitUntil(() => story.FlowerJarBeach.CurState is FlowerJarBeach.State.MovingOnBeachLoopTimed
                or FlowerJarBeach.State.MovingOnBeachUseTransitionTimed);
            player.WaitUntilFree();
            player.Picture("the jar and the butterfly ashore");
        }

        // The fish comes before the wait for the butterfly in both legs; on a resumed run where it
        // has already fled, this returns at once.
        CatchTheFish(player, story);
        player.WaitFor(butterfly, WinterButterfly.State.BeachOnJarReadyLoop);
        player.WaitUntilFree();
        player.Picture("the butterfly is ready");
        // A stranger who looks on at the fisherman is told, after a while, that she is the one to touch now.
        player.Idle(17);
        player.Picture("the butterfly waits to be touched");
        player.TapUntil(butterfly, () => player.StoryStep >= Step.BeachButterflyGoodBye);
        player.Idle(5);
        player.Picture("the goodbye");
        player.WaitUntilFree();
    }

    private static void CatchTheFish(Player player, BeachScenario story)
    {
        if (story.Fish.CurState is Fish.State.BeachFleeingTransition or Fish.State.BeachGoneAwayHiddenIdle) return;
        player.WaitUntilFree();
        // One turn waits for a bite and taps. If neither the decoy nor the fish shows a catch
        // within 2, the bite was missed and the next one is awaited.
        while (story.Fish.CurState is not (Fish.State.BeachFleeingTransition or Fish.State.BeachGoneAwayHiddenIdle))
        {
            player.WaitFor(story.FishingDecoy, FishingDecoy.State.BitingTransition);
            player.Tap(story.FishingDecoy);
            var caught = player.HappensWithin(2, () => story.FishingDecoy.CurState == FishingDecoy.State.BeachCaughtOneTransition
                || story.Fish.CurState == Fish.State.BeachFleeingTransition);
            // The decoy may show the catch before the fish is in its fleeing state. Without this
            // break the loop would then wait for a bite that has no reason to come.
            if (caught) break;
        }

        // The film holds on the fisherman for three seconds, then turns for four to the fish in the air.
        player.Idle(7.5f);
        player.Picture("the fish flies");
        player.WaitUntilFree();
    }

    private static void GoToTheTree(Player player)
    {
        player.WaitUntilFree();
        player.Picture("the turtle rock");
        player.SetOutFor("Tree");
        // The step is expected on setting out, not on arrival, which is why the picture after it
        // can still show the road.
        player.Expect(Step.BeachAbricotTree);
        player.Idle(3);
        player.Picture("on the way to the tree");
    }

    private static void BloomTheTree(Player player, BeachScenario story)
    {
        player.WaitUntilFree();
        // GoToTheTree only sets out, so the node is checked again here once the player is free,
        // and a resumed run is walked over if need be.
        if (player.Node != "Tree") player.WalkTo("Tree");
        var butterfly = story.WinterButterfly;
        if (butterfly.CurState == WinterButterfly.State.BeachInTreeLoop)
        {
            player.Picture("the butterfly in the tree");
            player.TapUntil(butterfly, () => butterfly.CurState != WinterButterfly.State.BeachInTreeLoop);
            player.ReadStory();
        }

        player.WaitUntilFree();
        player.Picture("the buds wake");
        foreach (var bud in story.SmallPetals)
        {
            if (bud.CurState == SmallPetal.State.BloomedLoop) continue;
            // Control may be taken from the player as the flowering scene begins, before this bud
            // reports that it has bloomed, so that ends the tapping too.
            player.TapUntil(bud, () => bud.CurState == SmallPetal.State.BloomedLoop || !player.IsFree, pause: 1);
        }

        player.ReadStory();
        player.WaitUntilFree();
        player.Picture("the branch in flower");
        player.TapUntil(story.SpringBranch, () => story.SpringBranch.CurState != SpringPetal.State.BloomedLoop);
        player.Idle(4);
        player.Picture("the butterfly gives herself to the branch");
        player.ReadStory();
        player.Expect(Step.BeachBranchInVase);
    }

    private static void CallTheTurtle(Player player, BeachScenario story)
    {
        player.WaitUntilFree();
        player.Picture("the branch in the jar, the rock in the sea");
        var jar = story.FlowerJarBeach;
        if (jar.CurState == FlowerJarBeach.State.ReadyToGoIntoWaterLoop)
        {
            player.TapUntil(jar, () => jar.CurState != FlowerJarBeach.State.ReadyToGoIntoWaterLoop);
            player.WaitUntilFree();
            player.Picture("the jar in the water");
        }

        // A drag that misses leaves the jar without its petal, and the petal is raised and dragged
        // again. The loop also ends once the branch is no longer in the vase, since there is then
        // nothing left to tap.
        while (jar.CurState != FlowerJarBeach.State.OnTurtleWithPetalLoop && story.SpringBranch.CurState == SpringPetal.State.InVaseLoop)
        {
            player.WaitUntilFree();
            // The tap has to come first: the factory must have produced its petal before there is
            // a WoodPetalPink to drag.
            player.TapUntil(story.SpringBranch, () => story.WoodPetalUnitFactory.CurState == UnitMobilityFactoryGeneric.State.ProducedHiddenLoop);
            player.Idle(3.5f);
            player.Picture("the petal rises from the jar");
            player.DragOnto(UnitType.WoodPetalPink, jar, steps: 1, quick: true);
            player.Idle(3);
        }

        player.Idle(6);
        player.Picture("the petal in the jar");
        player.Idle(6);
        player.Picture("the turtle rises");
        player.ReadStory();
        player.ReadStory();
        player.Expect(Step.BeachFlowerJarReady);
    }

    /// <summary>
    /// Ends while the ship's leaving is being told; the arrival at the chapter screen is checked by
    /// PlayTheBeach.
    /// </summary>
    private static void SetSail(Player player)
    {
        player.WaitUntilFree();
        player.Picture("on the turtle's back");
        player.TakeExit("ToTheVoyage");
        player.Idle(5);
        player.Picture("leaving the winter island");
        player.ReadStory();
    }
}
