using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The stones sing a phrase, and the player answers it on the bells.
public sealed partial class DevilAbyssScenario
{
    private const int NoteThatBreaksTheIce = 5;

    private NoteSequence melody = null!;
    private bool isInPlayerSequence, isDemo, hasPlayedFirstMusicDemo, isFirstTimePlayed = true;

    /// <summary>The phrases, each a string of the bells' letters.</summary>
    public string[] MusicSteps { get; set; } = [];

    public int NumberOfSequencesToCompleteForTheScroll { get; set; } = 2;

    /// <summary>The first demonstration of the second phrase begins with the first.</summary>
    public bool PlayAllSequencesDemo { get; set; }

    public BellHanger BellHanger { get; set; } = null!;

    public MusicalFireflies MusicalFireflies { get; set; } = null!;

    public RewardFeedbackEffect BellScrollRewardFeedbackEffect { get; set; } = null!;

    public Entity VolcanicStonesSingingLookatAnchor { get; set; } = null!;

    private bool IsFirstDemoOfSecondStep => isFirstTimePlayed && melody.CurrentFinalStep == 1;

    public bool PlayMusicDemo()
    {
        if (!hasPlayedFirstMusicDemo) HushFlutes();
        hasPlayedFirstMusicDemo = true;
        if (VolcanicStones.Any(stone => stone.CurState is VolcanicStone.State.HiddenIdle or VolcanicStone.State.SteadyUnderSnowLoop))
        {
            return false;
        }

        if (PlayAllSequencesDemo && IsFirstDemoOfSecondStep) melody.ResetCurrentMusic();
        else melody.RestartStep();
        ShowPlayerSequence(false);
        SetDemo(true);
        Start(VolcanicStonesDemo());
        return true;
    }

    private void LoadMelody()
    {
        melody = new(MusicSteps, note => FindFirstBellWithNote(note) is not null, (int)MusicalFireflies.CurState);
        SetFirefliesStateFromCurrentFinalStep();
        foreach (var bell in Bells) Watch(bell, ActionOnBellsStateChange);
        Watch(YellowPalaceScroll, () =>
        {
            if (YellowPalaceScroll.CurState == Scroll.State.CollectedIdle) Put(VolcanicStones, VolcanicStone.State.UnlightingTransition);
        });
    }

    private Bell? FindFirstBellWithNote(char? note) => Array.Find(Bells, bell => bell.MusicNote == note);

    private void SetFirefliesStateFromCurrentFinalStep() => MusicalFireflies.CurState = (MusicalFireflies.State)melody.CurrentFinalStep;

    private void ActionOnBellsStateChange(Bell bell)
    {
        if (!bell.IsRinging) return;
        if (isDemo) bell.CurState = Bell.State.SteadyWindyLoop;
        else if (!bell.LinkedStone.IsPlaying) Judge(bell);
    }

    private void Judge(Bell bell)
    {
        var stone = bell.LinkedStone;
        var isListening = melody.CurrentFinalStep < NumberOfSequencesToCompleteForTheScroll;
        stone.IsInSequence = IsCorrectSequence(bell.MusicNote);
        if (isListening) stone.PlayNoteFromBell();
        if (!isBellStoryPlayed && !isBellStoryAwaited)
        {
            isBellStoryAwaited = true;
            Start(FossileStoneStory());
        }

        ShowPlayerSequence(stone.IsInSequence && isListening);
        if (isInPlayerSequence) melody.IncreaseMusicNote();
        else melody.RestartStep();
        if (melody.ExpectedNote is null) CompleteStep();
        stone.IsInSequence = false;
    }

    // A phrase's first note is never wrong: it begins the phrase again.
    private bool IsCorrectSequence(char note)
    {
        if (note == melody.ExpectedNote) return true;
        if (!melody.IsFirstNoteOfStep(note)) return false;
        melody.RestartStep();
        Start(BlinkHanger());
        return true;
    }

    private Routine BlinkHanger()
    {
        yield return Wait.EndOfFrame;
        BellHanger.SetColored(false);
        yield return Wait.Seconds(0.75f);
        if (isInPlayerSequence) BellHanger.SetColored(true);
    }

    private void ShowPlayerSequence(bool isRightSoFar) => BellHanger.SetColored(isInPlayerSequence = isRightSoFar);

    private void CompleteStep()
    {
        melody.CompleteStep();
        SetFirefliesStateFromCurrentFinalStep();
        ShowPlayerSequence(false);
        CheckIfPuzzleConditionsAreMet();
        if (!IsAScrollShown()) PlayMusicDemo();
    }

    private void CheckIfPuzzleConditionsAreMet()
    {
        var answered = melody.CurrentFinalStep;
        if (answered > 0 && answered == NumberOfSequencesToCompleteForTheScroll && YellowPalaceScroll.CurState == Scroll.State.HiddenIdle)
        {
            var lastBell = FindFirstBellWithNote(melody.LastNoteOf(answered - 1));
            RevealScroll(YellowPalaceScroll, BellScrollRewardFeedbackEffect, lastBell?.Entity);
        }

        if (IceBarrier.IsOpen) Step = Step.DevilAbyssNightPathOpened;
        OpenPathIfOverdue();
    }

    private Routine VolcanicStonesDemo()
    {
        HoldAndTurnTo(VolcanicStonesSingingLookatAnchor, 2);
        yield return Wait.Seconds(3);
        for (var played = 1; FindFirstBellWithNote(melody.ExpectedNote)?.LinkedStone is { } stone; played++)
        {
            stone.CurState = VolcanicStone.State.ActivatingWithLightTransition;
            if (played == NoteThatBreaksTheIce && IsFirstDemoOfSecondStep) OpenPath();
            yield return Wait.Until(() =>
                stone is { CurState: VolcanicStone.State.SteadyLoop, StoneLightEffect.CurState: LightEffect.State.HiddenIdle });
            melody.IncreaseMusicNote();
            yield return Wait.Seconds(0.05f);
        }

        melody.RestartStep();
        SetFirefliesStateFromCurrentFinalStep();
        HandBackControl();
        if (melody.CurrentFinalStep >= 1) OpenPath();
        if (IsFirstDemoOfSecondStep) isFirstTimePlayed = false;
        SetDemo(false);
    }

    private void SetDemo(bool isOn)
    {
        isDemo = isOn;
        foreach (var stone in VolcanicStones) stone.IsInSequence = stone.IsPlaying = isOn;
    }
}
