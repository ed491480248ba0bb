/*
 * Runs the lake's story from the end of the tea to the hole in the ice. Handlers for crossways,
 * triggers, beds, the claw and the ice test the current states and start routines, and those
 * routines set new states that wake the next handler. So a used bud reveals the claw, its
 * discovery starts one story, its blow on the ice starts another, and the finished hole moves the
 * step on. Routines take the view and control from the player and give them back, so their order
 * matters as much as the states they wait for.
 */
using static Tessaline.Game.TigerClaw.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// Before the fishing: the reflections on the frozen lake, the fisherman's words after the tea, his lost claw, and the hole it makes.
public sealed partial class LakeScenario
{
    /// <summary>
    /// Each flag is set before its routine starts, so coming back while the story is still running
    /// cannot start it twice.
    /// </summary>
    private bool hasPlayedFishermanApricotStory, hasPlayedReflectionStory;

    private void ActionOnCrosswayChange(Crossway? arrived)
    {
        if (arrived == BeachCrossway)
        {
            ArriveOnTheBeachNode();
            return;
        }

        // The whole "or" chain belongs to the "is" pattern, so the crossway test covers all three
        // states. At the waterfall the claw keeps its state; elsewhere it goes back to HiddenIdle,
        // from which the next arrival on the beach brings it out again.
        if (Player.CurCrossway != WaterfallCrossway && TigerClaw.CurState is HiddenInBushIdle or LockedInSnowLoop or LockedInSnowTransition)
        {
            TigerClaw.CurState = HiddenIdle;
        }
    }

    private void ArriveOnTheBeachNode()
    {
        // Spent on the first arrival in this step, even if the fisherman is already searching or
        // the claw is past hiding and no story starts.
        if (Step == Step.LakeTeaCeremonyDone && !hasPlayedFishermanApricotStory)
        {
            hasPlayedFishermanApricotStory = true;
            if (Fisherman.CurState != Fisherman.State.LakeSearchingForTigerClawLoop && TigerClaw.CurState is HiddenInBushIdle or HiddenIdle)
            {
                Start(FishermanApricotStory());
            }
        }

        if (Fisherman.CurState is Fisherman.State.LakeSittingAtFishingSpotLoop or Fisherman.State.LakeStandingAtFishingSpotLoop)
        {
            Music.Fade(LakeWavesAudioSource, 0.3f, 10);
            Music.Fade(WindQuietAudioSource, 0.3f, 15);
            Music.LerpPitch(WindQuietAudioSource, 0.3f, 15);
            StartIceLakeAmbient(5, 20, 0.6f);
        }

        // Guarded by the first flute, so an arrival when it is not playing leaves both flutes as
        // they are.
        if (FluteLoop01AudioSource.IsPlaying)
        {
            Music.MusicPlayWithTimedFade(FluteLoop01AudioSource, 0, 5);
            Music.Fade(FluteLoop02AudioSource, 1, 5);
        }

        // The bed handler accepts only HiddenInBushIdle, so a bud used while the claw is still in
        // HiddenIdle reveals nothing. Later states are left alone, and a claw already found is not
        // hidden again.
        if (TigerClaw.CurState == HiddenIdle) TigerClaw.CurState = HiddenInBushIdle;
    }

    private void ActionOnPlayerColliderChange(Collider? entered)
    {
        if (entered != ReflectionStoryColllider || Step != Step.LakeStartFishermanInKiosk || hasPlayedReflectionStory) return;
        // A player who comes from elsewhere leaves the flag unspent, so a later crossing from the
        // sea bank can still show the reflections.
        if (Player.LastValidCrossway != SeaBankCrossway) return;
        hasPlayedReflectionStory = true;
        if (StoryReflectionLookAt) Start(ReflectionStory());
    }

    private void ActionOnFlowerBedStateChange(FlowerBed bed)
    {
        // The bed must be in use and hold the claw. The new state reaches
        // ActionOnTigerClawStateChange, which starts the story.
        if (bed.CurState == FlowerBed.State.BudUseTransition && bed.HasClaw && TigerClaw.CurState == HiddenInBushIdle)
        {
            TigerClaw.CurState = DiscoveredTransition;
        }
    }

    private void ActionOnTigerClawStateChange()
    {
        if (TigerClaw.CurState == DiscoveredTransition)
        {
            Start(TigerClawStory());
        }
        else if (TigerClaw.CurState == HittingIceTransition03)
        {
            TigerClaw.IsLocked = true;
            Fisherman.PlayRandomHappySound();
            Start(TigerClawStoryHole());
        }
    }

    private void ActionOnIceFishingStateChange()
    {
        // MeltHole only begins the hole; the step waits until the ice has settled into
        // IceHoleLoop. The baits are readied before the step moves.
        if (IceFishing.CurState != IceFishing.State.IceHoleLoop || IsShowingTheFishingShot) return;
        Put(Baits, FlowerBait.State.HiddenReadyIdle);
        Step = Step.LakeHoleInLake;
    }

    private Routine AfterTeaStory()
    {
        BarsIn();
        Player.LockMovementAndRotateToTarget(FishermanLookAtWorldAnchor, 2);
        // There is no time limit here: the player stays locked until the fisherman reaches this
        // state.
        yield return Wait.Until(() => Fisherman.CurState == Fisherman.State.LakeStory01Loop);
        Fisherman.PlayRandomTalkSound();
        // The flute is held at half volume under his words and raised to full half a second after
        // them.
        Music.MusicPlayWithTimedFade(FluteLoop01AudioSource, 0.5f, 2);
        Music.MusicPlayInstantWithoutFade(StoryWhistleAudioSource, 0.3f, oneShotSound: true);
        yield return Say("LakeFishermanAfterTeaStory", DialogueType.Fisherman, about: [Fisherman.Entity]);
        yield return Wait.Seconds(0.5f);
        Music.MusicPlayWithTimedFade(FluteLoop01AudioSource, 1, 2);
        yield return Wait.For(WaitForBlackBarsToMoveOut());
        Fisherman.CurState = Fisherman.State.LakeMovingToFishingSpotLoopTimed;
    }

    private Routine FishermanApricotStory()
    {
        HoldAndTurnTo(FishermanLookAtWorldAnchor, 2);
        // If he is already in the story loop, waiting for it would end at once and he would speak
        // during the turn, so a fixed pause stands in.
        if (Fisherman.CurState == Fisherman.State.LakeApricotStoryLoop) yield return Wait.Seconds(2.5f);
        else yield return Wait.Until(() => Fisherman.CurState == Fisherman.State.LakeApricotStoryLoop);
        Fisherman.PlayRandomTalkSound();
        yield return Say("LakeFishermanLetsFishStory", DialogueType.Fisherman, about: [Fisherman.Entity]);
        Fisherman.CurState = Fisherman.State.LakeMovingToSearchingTigerClawTransition;

        // The buds where the claw lies are on the bank behind the fishing place: a newcomer left facing the ice looked for them
        // there. The view turns to them before it is handed back, and the claw's glint is in it.
        if (FlowerBedsPool01.Any(bed => bed.HasClaw))
        {
            Player.LockMovementAndRotateToTarget(ClawBedLookAtAnchor, 2);
            yield return Wait.Seconds(2.2f);
        }

        HandBackControl();
    }

    private Routine ReflectionStory()
    {
        HoldAndTurnTo(ReflectionLookAtAnchor, 2);
        Put(Reflections, Reflection.State.AppearingTransition);
        yield return Wait.Seconds(3);
        // The pictures stay for as long as the words take. Without words they stay 3 + 2 = 5
        // seconds, or just the first 3 when footage is on.
        if (DisplayStoryReflection) yield return Say("LakeReflectionStory", about: [ReflectionLookAtAnchor]);
        else if (!Footage.IsOn) yield return Wait.Seconds(2);
        Put(Reflections, Reflection.State.DisappearingTransition);
        Start(WaitForBlackBarsToMoveOut(false));
    }

    private Routine TigerClawStory()
    {
        HoldAndTurnTo(TigerClawLookAtAnchor, 2);
        // AfterTeaStory may have only just sent him walking; setting his next state now would cut
        // that walk short.
        yield return Wait.While(() => Fisherman.CurState == Fisherman.State.LakeMovingToFishingSpotLoopTimed);
        Fisherman.CurState = Fisherman.State.LakeContemplatingTigerClawTransition;
        yield return Wait.Until(() => TigerClaw.CurState == DiscoveredStoryLoop);
        yield return Wait.Seconds(1);
        Fisherman.PlayRandomCallSound();
        yield return Say("LakeTigerClawStory", DialogueType.Fisherman, about: [TigerClaw.Entity, Fisherman.Entity]);
        TigerClaw.CurState = DiscoveredStoryToReadyTransition;
        Fisherman.CurState = Fisherman.State.LakeSittingDownAtFishingSpotTransition;
        // Interaction comes back before the routine ends. The routine lives on until the claw
        // prepares its blow, only to turn the view to the ice; TigerClawStoryHole then takes
        // interaction away again.
        CanInteract = true;
        yield return Wait.Until(() => TigerClaw.CurState == PreparingTransition);
        Player.LockMovementAndRotateToTarget(TigerClawHittingIceLookAtAnchor, 3);
    }

    private Routine TigerClawStoryHole()
    {
        BarsInUnlessShown();
        CanInteract = false;
        yield return Wait.Seconds(1);
        // The hole opens before he speaks, so the ice may move the step on while this routine is
        // still running.
        MeltHole();
        Fisherman.PlayRandomTalkSound();
        yield return Say("LakeTigerClawStoryEnd", DialogueType.Fisherman, about: [Fisherman.Entity]);
        Put(FlowerBedsPool01, FlowerBed.State.BloomingTransition);
        Fisherman.CurState = Fisherman.State.LakeFishingThrowingHookTransition;

        // He asks for a flower, and the beds that bear them are on the bank behind the fishing place: left facing the hole, a
        // newcomer saw none and went looking elsewhere. The view turns to them as they come into flower.
        if (FlowerBedsPool01.Any(bed => bed.HasClaw))
        {
            Player.LockMovementAndRotateToTarget(ClawBedLookAtAnchor, 2);
            yield return Wait.Seconds(2.2f);
        }

        HandBackControl();
    }

    private void MeltHole()
    {
        Music.MusicPlayInstantWithoutFade(IceMeltAudioSource, 1, oneShotSound: true);
        Music.MusicPlayWithTimedFade(WaterLoop01AudioSource, 1, 3);
        // The second flute falls over the same 5 seconds in which the third rises.
        Music.MusicPlayWithTimedFade(FluteLoop02AudioSource, 0, 5);
        Music.MusicPlayInstantWithTimeFade(FluteLoop03AudioSource, 1, 5);
        Music.MusicArrayPlayAfterWaitForRandomTime(RandomBirdsAudioSources, 10, 25, 1, always: true);
        Player.LockMovementAndRotateToTarget(IceHoleLookAtAnchor, 0.7f);
        IceFishing.CurState = IceFishing.State.MakingAHoleTransition;
    }
}
