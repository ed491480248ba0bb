/*
 * Plays the fisherman's scenes as timed routines. Each takes interaction away and turns the view,
 * waits on time or on the fisherman's own state, and ends by moving the black bars out, itself or
 * through a routine it starts. The welcome sets SeaBankFishermanStory and the first story sets
 * SeaBankFishermanStoryOneCompleted, and the triggers test those steps before they start the next
 * scene. The waits on CurState hold a routine until the fisherman gets there, so the caller must
 * already have put him in the state that leads to it.
 */
using static Tessaline.Game.Fisherman.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The fisherman's tea, his two stories in the sun and by the lake door, and his going.
public sealed partial class SeaBankScenario
{
    private Routine FishermanWelcomeStory()
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(StoryFishermanWelcomesLookAtAnchor, 2);
        // Fade lengths are counted in music cycles, so they follow the length of the cycle rather
        // than fixed seconds.
        Music.MusicPlayWithTimedFade(ColdWhistleAudioSource, 0.5f, 4 * Music.CycleDuration);
        Music.MusicPlayWithTimedFade(EndlessFluteAudioSource, 0.75f, 2 * Music.CycleDuration);
        Music.MusicPlayWithTimedFade(ThemeAAudioSource, 1, 0.1f);
        // Asked for at volume 0 here; the walks after the tea raise it to 1.
        Music.MusicPlayWithoutFade(ChordsAAudioSource, 0);
        Fisherman.IsWaitingSoundsEnabled(false);
        // LaunchFishermanWelcomeStory has set the transition that leads here. If he were put in
        // another state meanwhile, the scene would stay in this wait with interaction off.
        yield return Wait.Until(() => Fisherman.CurState == SeaBankWelcomingLoop);
        yield return Wait.Seconds(1.5f);
        Fisherman.PlayRandomTalkSound();
        yield return Say("SeaBankStoryStoryFishermanTea", DialogueType.Fisherman, about: [Fisherman.Entity]);
        Fisherman.IsWaitingSoundsEnabled(true);
        // Filled just while the scroll has not yet appeared, so a player who already has it out
        // does not get a full box again.
        if (ButterflyScroll.CurState == Scroll.State.HiddenIdle) ScrollBox.CurState = ScrollBox.State.ClosedFillLoop;
        Fisherman.CurState = SeaBankLetsGoToSunTransition;
        // Set after the dialogue, because this step opens the sun trigger and the tree's touch,
        // and makes IsAfterTheTea true for the music of later walks.
        Step = Step.SeaBankFishermanStory;
        // He asks the player into the sun under the apricot tree: the view turns from the boat to it and the footprints there.
        if (SpringTree is { } tree)
        {
            Player.RotateToTarget(tree.Entity, 2);
            yield return Wait.Seconds(2);
        }

        Start(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private Routine LookAtFishermanSittingAtSun()
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(Story01LookAtAnchor, 3);
        yield return Wait.Seconds(1.01f);
        // Covers a walk to his seat of any length: the view rests on him until he is ready, then
        // two seconds more.
        yield return Wait.Until(() => Fisherman.CurState == SeaBankWaitingForSunStoryLoop);
        yield return Wait.Seconds(2);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private Routine FishermanToLakeFirstStory()
    {
        BarsInUnlessShown();
        CanInteract = false;
        Player.RotateToTarget(Story01LookAtAnchor, 3);
        Music.MusicPlayWithTimedFade(ThemeAAudioSource, 0, 2 * Music.CycleDuration);
        Music.MusicPlayWithTimedFade(ChordsAAudioSource, 0, 2 * Music.CycleDuration);
        Music.MusicPlayWithTimedFade(EndlessFluteAudioSource, 0.25f, 2 * Music.CycleDuration);
        // The one-shot theme takes over while the looping theme and chords sink to 0 and the flute
        // drops to 0.25.
        Music.MusicPlayWithoutFade(ThemeChordsBAudioSource, 1, oneShotSound: true);
        Fisherman.IsWaitingSoundsEnabled(false);
        Fisherman.CurState = SeaBankPointingAtSunTransition;
        yield return Wait.Until(() => Fisherman.CurState == SeaBankPointingAtSunLoop);
        yield return Wait.Seconds(1);
        Fisherman.PlayRandomTalkSound();
        yield return Say("SeaBankStoryFisherman01", DialogueType.Fisherman, about: [Fisherman.Entity]);
        Fisherman.IsWaitingSoundsEnabled(true);
        // From here the tree's touch is refused, and the walk to the lake makes him stand up and
        // go.
        Step = Step.SeaBankFishermanStoryOneCompleted;
        Fisherman.CurState = SeaBankContemplatingSunLoop;
        // His way goes on to the lake door, well round from the sun he pointed at: the view is left on the door and the footprints.
        Player.RotateToTarget(LakeDoor.Entity, 2);
        yield return Wait.Seconds(2);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    // Brought back under the tree after his first story, the player faces the door and the footprints to it, as his story left them.
    private void FaceTheLakeDoor()
    {
        Player.InstantaneousRotateToTarget(LakeDoor.Entity);
        // The instant turn is kept as the player's heading while movement is given back; without
        // stayOnCurrentRotation it might not last.
        Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
    }

    private Routine LookAtFishermanSittingAtDoor()
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(Story02LookAtAnchor, 2);
        // The pouch passes to his hand just as he reaches for it. Its use in the hand is what
        // launches the second story, so the bars go out once he is holding it.
        yield return Wait.Until(() => Fisherman.CurState == SeaBankGrabingSeedPouchTransition);
        SeedPouch.CurState = SeedPouch.State.OnFishermanHandLoop;
        yield return Wait.Until(() => Fisherman.CurState == SeaBankWithSeedPouchLoop);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    private Routine FishermanToLakeSecondStory()
    {
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(Story02LookAtAnchor, 3);
        Music.MusicPlayWithoutFade(ChordsCAudioSource, 1, oneShotSound: true);
        Fisherman.IsWaitingSoundsEnabled(false);
        // A fixed pause instead of a wait on his state: the throw is already under way when this
        // routine starts.
        yield return Wait.Seconds(3.3f);
        Fisherman.PlayRandomTalkSound();
        yield return Say("SeaBankStoryFisherman02", DialogueType.Fisherman, about: [Fisherman.Entity]);
        Start(LookAtFishermanLeavingToLake());
        // The closed state is in place about two seconds before LookAtFishermanLeavingToLake sets
        // OpenedTransition, the change that ActionOnLakeDoorStateChange answers with music.
        LakeDoor.CurState = Door.State.ClosedLoop;
    }

    /// <summary>
    /// He sets off at 2 seconds, as the box goes and the door opens; the view turns to the door
    /// from 6 to 11 seconds. After that the bars still wait until he is hidden, so a slow walk is
    /// never cut off.
    /// </summary>
    private Routine LookAtFishermanLeavingToLake()
    {
        Player.LockMovementAndRotateToTarget(FishermanLookAtAnchor, 2);
        yield return Wait.Seconds(2);
        Fisherman.CurState = SeaBankGoingToLakeDoorTransition;
        FishingBox.CurState = FishingBox.State.DisappearingTransition;
        LakeDoor.CurState = Door.State.OpenedTransition;
        yield return Wait.Seconds(4);
        Player.LockMovementAndRotateToTarget(LakeDoor.Entity, 5);
        yield return Wait.Seconds(5);
        yield return Wait.Until(() => Fisherman.CurState == SeaBankHiddenIdle);
        Fisherman.IsWaitingSoundsEnabled(true);
        yield return Wait.For(WaitForBlackBarsToMoveOut(true, 2));
    }
}
