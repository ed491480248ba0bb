using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The melody in the storm: the wind's flutes hush for it, the first bell rung starts the story of the bells, and the fifth note of
// the first demonstration of the second phrase brings down the ice.
public sealed partial class DevilAbyssScenario
{
    private const int NoteThatBreaksTheIce = 5;

    private bool hasPlayedFirstMusicDemo, isFirstTimePlayed = true;

    /// <summary>The first demonstration of the second phrase begins with the first.</summary>
    public bool PlayAllSequencesDemo { get; set; }

    protected override Bell.State BellStateDuringDemo => Bell.State.SteadyWindyLoop;

    protected override float PauseBetweenDemoNotes => 0.05f;

    private bool IsFirstDemoOfSecondStep => isFirstTimePlayed && Melody.CurrentFinalStep == 1;

    protected override void BeforeDemo()
    {
        if (!hasPlayedFirstMusicDemo) HushFlutes();
        hasPlayedFirstMusicDemo = true;
    }

    protected override void RewindForDemo()
    {
        if (PlayAllSequencesDemo && IsFirstDemoOfSecondStep) Melody.ResetCurrentMusic();
        else base.RewindForDemo();
    }

    protected override void OnRingJudged()
    {
        if (isBellStoryPlayed || isBellStoryAwaited) return;
        isBellStoryAwaited = true;
        Start(FossileStoneStory());
    }

    protected override void AfterStepCompleted()
    {
        CheckIfPuzzleConditionsAreMet();
        if (!IsAScrollShown()) PlayMusicDemo();
    }

    protected override void CheckIfPuzzleConditionsAreMet()
    {
        if (Melody.CurrentFinalStep > 0) base.CheckIfPuzzleConditionsAreMet();
        if (IceBarrier.IsOpen) Step = Step.DevilAbyssNightPathOpened;
        OpenPathIfOverdue();
    }

    protected override Routine TurnToTheStones()
    {
        HoldAndTurnTo(VolcanicStonesSingingLookatAnchor, 2);
        yield return Wait.Seconds(3);
    }

    protected override void OnDemoNote(int played)
    {
        if (played == NoteThatBreaksTheIce && IsFirstDemoOfSecondStep) OpenPath();
    }

    protected override Routine TurnBackFromTheStones()
    {
        SetFirefliesStateFromCurrentFinalStep();
        HandBackControl();
        if (Melody.CurrentFinalStep >= 1) OpenPath();
        if (IsFirstDemoOfSecondStep) isFirstTimePlayed = false;
        yield break;
    }
}
