/*
 * Plays the cave's dialogues and cutscenes as timed routines, started by the restore, by the
 * player's arrival at a node or by a change in the butterfly's state. Each dialogue routine yields
 * on its lines and then calls an End method that gives the scene back to the player. Step, shared
 * with the rest of the class, decides what is still to come: reaching the gate raises it, and so
 * does the end of the mentor's story, after which the lair's door can start the way in.
 */
using Butterfly = Tessaline.Game.WinterButterfly.State;
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The butterfly's part: its story on the way in, the turtle's scream at the gate, the mentor's story once the gate opens, its story
// on the water door, and the way on into the lair.
public sealed partial class TurtleCaveScenario
{
    public Cutscene ButterflyTurtleScreamCutscene { get; set; } = null!;

    public CutsceneLauncher ButterflyTurtleScreamCutsceneLauncher { get; set; } = null!;

    public Cutscene GoingToLairCutscene { get; set; } = null!;

    public CutsceneLauncher GoingToLairCutsceneLauncher { get; set; } = null!;

    public Entity TurtleScreamCutsceneRotationAnchor { get; set; } = null!;

    public Entity GoingToLairCutsceneRotationAnchor { get; set; } = null!;

    private void ArriveAtTheTunnel()
    {
        // LeaveTheNode sets lastPath at each departure, so this holds only for a player coming
        // back from the gate.
        if (lastPath == TunnelToGatePath) HideLeftMostObjects();
        ShowTheOwedBatScroll();
        PlayTheFirstPathArrival();
    }

    private void ArriveAtTheGate()
    {
        // Only raises the step: a return to the gate at 183 or 184 must not put the story back to
        // 182.
        if (Step <= Step.TurtleCaveEntranceButterflyJustEntered)
        {
            Step = Step.TurtleCaveArrivedAtGate;
            // The arrival saves as soon as its handlers have run, a step before the tracker writes the step it has just been given.
            // That save carries the new step too: a game quit in between came back at the cave's mouth, with the butterfly flying
            // in and telling her first words again.
            BehaviorStateTracker.InstanceOrNull?.RecordState(SequenceTracker);
        }

        ArriveAtTheGateWithThePickaxe();
        if (!ButterflyTurtleScreamCutscene.WasPlayed) Start(StartTurtleScreamCutscene());
        // The restore does this too; here it covers a player who walks back to the gate after the
        // story.
        if (Step == Step.TurtleCaveLastStoryPlayed) Start(SetTeleporterBehavior(0.01f));
    }

    private void SendTheButterflyToTheGate()
    {
        // In any other state the call does nothing, so a butterfly already on her way or at the
        // gate is not sent again.
        if (WinterButterfly.CurState == Butterfly.TurtleCaveOnFirstCrosswayLoop)
        {
            WinterButterfly.CurState = Butterfly.TurtleCaveFlyingToTurtleGateLoopTimed;
        }
    }

    private void ActionOnButterflyStateChange(WinterButterfly butterfly)
    {
        // She can reach her first loop after the player has walked on; she then follows at once.
        // Between two nodes, a null CurCrossway also counts as having left.
        if (butterfly.CurState == Butterfly.TurtleCaveOnFirstCrosswayLoop && Player.CurCrossway != StartCrossway)
        {
            butterfly.CurState = Butterfly.TurtleCaveFlyingToTurtleGateLoopTimed;
        }

        // Read after the change above, so the lantern follows the state she ends up in. Restore
        // repeats this rule because it sets the lantern before subscribing.
        LanternLight.CurState = butterfly.CurState is Butterfly.TurtleCaveHiddenIdle or Butterfly.TurtleCaveHiddenFromSightIdle
            or Butterfly.HiddenIdle ? LanternLight.State.HiddenIdle : LanternLight.State.AlightFolowingButterflyLoop;
        if (butterfly.CurState != Butterfly.TurtleCaveOnTurtleGateStoryTransition) return;
        // The story is told only to a player standing at the gate; otherwise she drops back to her
        // loop there.
        if (IsOnGate) Start(ButterflyOnGateStory());
        else butterfly.CurState = Butterfly.TurtleCaveOnTurtleGateLoop;
    }

    private Routine LookAtButterflyEntering()
    {
        HoldAndTurnTo(WinterButterfly.Entity, 1);
        // RestoreTheWayIn starts this routine with the lighting visible, and RestoreTheGate then
        // sets it fading. Without that change to hidden the story would never begin.
        yield return Wait.Until(() => TurtleCaveEntranceLighting.CurState == TurtleCaveEntranceLighting.State.HiddenIdle);
        yield return Wait.Seconds(3);
        LaunchStoryButterflyEntrance();
    }

    private void LaunchStoryButterflyEntrance()
    {
        // Paired with ReturnMoveOnCurPath in StoryButterflyEntranceEnd; without it she would stay
        // where she stopped.
        WinterButterfly.StopMoveOnCurPath();
        Music.MusicPlayWithoutFade(ThemeButterflyAudioSource, 1, oneShotSound: true);
        Start(StoryButterFlyEntrance());
    }

    private Routine StoryButterFlyEntrance()
    {
        WinterButterfly.PlayRandomTalkSound(false);
        CanInteract = false;
        yield return Say("TurtleCaveButterflyStory", DialogueType.WinterButterfly, about: [WinterButterfly.Entity]);
        StoryButterflyEntranceEnd();
    }

    private void StoryButterflyEntranceEnd()
    {
        WinterButterfly.ReturnMoveOnCurPath();
        Start(WaitForBlackBarsToMoveOut(true, 4));
        Music.MusicPlayWithCycledFade(CristalMusic01AudioSource, 1, 1);
    }

    private void LaunchStoryGate()
    {
        WinterButterfly.CurState = Butterfly.TurtleCaveFlyingFromGateToPlayerLoopTimed;
        Start(StoryGate());
    }

    private Routine StoryGate()
    {
        // Her first words come after 5 + 3 = 8 seconds, the bars and the hold on her starting at
        // the fifth.
        yield return Wait.Seconds(5);
        BarsIn();
        HoldOn(WinterButterfly.Entity, 1.5f);
        yield return Wait.Seconds(3);
        Music.MusicArrayPlayAfterWaitForRandomNumberOfBar(StringsAudioSources, 0, 2, volume: 1, always: true);
        WinterButterfly.PlayRandomTalkSound(false);
        yield return Say("TurtleCaveButterflyStoryMentor", DialogueType.WinterButterfly, about: [WinterButterfly.Entity]);
        StoryGateEnd();
    }

    private void StoryGateEnd()
    {
        WinterButterfly.CurState = Butterfly.TurtleCaveFlyingFromPlayerToGateLoopTimed;
        // Must be raised before the wait in SetTeleporterBehavior ends, or the door would not be
        // taken over.
        Step = Step.TurtleCaveLastStoryPlayed;
        // With the scroll already collected the otter's departure is played; a later restore at
        // this step shows her gone.
        if (SeaOtterScroll.CurState == Scroll.State.CollectedIdle) Start(LookAtOtterLeaving());
        else Start(WaitForBlackBarsToMoveOut(true, 0.5f));
        Music.StopMusicArrayCoroutine(StringsAudioSources);
        Start(SetTeleporterBehavior(1.02f));
    }

    /// <summary>The butterfly's story on the water door, which an event of its clip may also start.</summary>
    public void ButterflyOnGateStoryStart() => Start(ButterflyOnGateStory());

    private Routine ButterflyOnGateStory()
    {
        BarsIn();
        HoldOn(WinterButterfly.Entity, 1.5f);
        yield return Wait.Seconds(3);
        WinterButterfly.PlayRandomTalkSound(true);
        yield return Say("TurtleCaveButterflyOnTheWaterDoorStory", DialogueType.WinterButterfly, about: [WinterButterfly.Entity]);
        ButterflyOnGateStoryEnd();
    }

    private void ButterflyOnGateStoryEnd() => Start(WaitForBlackBarsToMoveOut(true, 0.5f));

    private Routine StartTurtleScreamCutscene()
    {
        CanInteract = false;
        BarsIn();
        yield return Wait.NextFrame;
        Player.LockMovementAndRotation();
        // The turn is waited for, so the cutscene starts with the player already facing the
        // anchor.
        yield return Wait.For(Player.RotatePlayerToTargetAnchorRotationCoroutine(3, TurtleScreamCutsceneRotationAnchor));
        ButterflyTurtleScreamCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    private Routine StartGoingToLairCutscene()
    {
        BarsIn();
        Player.LockMovementAndRotation();
        yield return Wait.For(Player.RotatePlayerToTargetAnchorRotationCoroutine(3, GoingToLairCutsceneRotationAnchor));
        Music.MusicPlayWithCycledFade(ThemeWhistle01AudioSource, 0, 1);
        Music.MusicPlayWithCycledFade(ThemeWhistle02AudioSource, 0, 1);
        Music.MusicPlayWithoutFade(EndingAudioSource, 1, oneShotSound: true);
        GoingToLairCutsceneLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    // Once the story is told, the lair's door plays the way in before the scene changes.
    private Routine SetTeleporterBehavior(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        // Tested after the wait, so it sees the step as it then is: 183 leaves the door as it was,
        // 184 goes on.
        if (Step <= Step.TurtleCaveGateOpenedEnd) yield break;
        // Assigned rather than added, so running this at the restore and again on each arrival
        // leaves a single listener.
        ToLairTeleporter.TakeOver = TeleporterListener;
    }

    private void TeleporterListener(UIButton curButton)
    {
        if (ToLairTeleporter.CurUIButton is not null) Start(StartGoingToLairCutscene());
    }
}
