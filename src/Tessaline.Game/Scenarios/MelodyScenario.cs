namespace Tessaline.Game;

/// <summary>
/// A story with the bells' melody. The stones sing a phrase, and the player answers it on the bells: a right note lights its stone
/// and the hanger, a wrong one begins the phrase again. Each phrase answered unlocks the next, which the fireflies show and keep, and
/// at the last that counts the scroll comes out. The same melody is played by night and by day; what the hour changes, each story
/// says in the few members that it overrides.
/// </summary>
public abstract class MelodyScenario : SteppedScenario, IMelodyPuzzle
{
    /// <summary>The phrases, each a string of the bells' letters.</summary>
    public string[] MusicSteps { get; set; } = [];

    /// <summary>How many phrases bring out the scroll.</summary>
    public int NumberOfSequencesToCompleteForTheScroll { get; set; } = 2;

    public Bell[] Bells { get; set; } = [];

    public BellHanger BellHanger { get; set; } = null!;

    public VolcanicStone[] VolcanicStones { get; set; } = [];

    public MusicalFireflies MusicalFireflies { get; set; } = null!;

    public Scroll YellowPalaceScroll { get; set; } = null!;

    public RewardFeedbackEffect BellScrollRewardFeedbackEffect { get; set; } = null!;

    /// <summary>Where the player looks while the stones sing.</summary>
    public Entity VolcanicStonesSingingLookatAnchor { get; set; } = null!;

    protected NoteSequence Melody { get; private set; } = null!;

    protected bool IsDemo { get; private set; }

    /// <summary>The notes rung since the phrase began have all been right.</summary>
    protected bool IsInPlayerSequence { get; private set; }

    /// <summary>What a bell rung while the stones sing goes back to: its weather.</summary>
    protected abstract Bell.State BellStateDuringDemo { get; }

    /// <summary>The rest between two notes of the demonstration.</summary>
    protected abstract float PauseBetweenDemoNotes { get; }

    /// <summary>Whether the scene has taken in all the melody that it can.</summary>
    protected bool IsGoalReached => Melody.CurrentFinalStep >= NumberOfSequencesToCompleteForTheScroll;

    /// <summary>Plays the melody up to the newest phrase, unless a stone cannot sing yet.</summary>
    public bool PlayMusicDemo()
    {
        BeforeDemo();
        if (VolcanicStones.Any(stone => stone.CurState is VolcanicStone.State.HiddenIdle or VolcanicStone.State.SteadyUnderSnowLoop))
        {
            return false;
        }

        RewindForDemo();
        ShowPlayerSequence(false);
        SetDemo(true);
        Start(VolcanicStonesDemo());
        return true;
    }

    /// <summary>Reads the newest phrase from the fireflies, and listens to the bells.</summary>
    protected void LoadMelody()
    {
        Melody = new(MusicSteps, note => FindFirstBellWithNote(note) is not null, (int)MusicalFireflies.CurState);
        SetFirefliesStateFromCurrentFinalStep();
        foreach (var bell in Bells) Watch(bell, ActionOnBellsStateChange);
        Watch(YellowPalaceScroll, () =>
        {
            if (YellowPalaceScroll.CurState == Scroll.State.CollectedIdle) Put(VolcanicStones, VolcanicStone.State.UnlightingTransition);
        });
    }

    protected Bell? FindFirstBellWithNote(char? note) => Array.Find(Bells, bell => bell.MusicNote == note);

    protected void SetFirefliesStateFromCurrentFinalStep() => MusicalFireflies.CurState = (MusicalFireflies.State)Melody.CurrentFinalStep;

    /// <summary>Runs whenever a demonstration is asked for, whether or not the stones can give it.</summary>
    protected virtual void BeforeDemo()
    {
    }

    /// <summary>Where the demonstration begins: with the phrase that the player is on.</summary>
    protected virtual void RewindForDemo() => Melody.RestartStep();

    /// <summary>A ring has been judged, and its stone has sung.</summary>
    protected virtual void OnRingJudged()
    {
    }

    /// <summary>The newest phrase has been answered, and the next unlocked.</summary>
    protected abstract void AfterStepCompleted();

    /// <summary>The turn toward the stones before they sing, and what else the hour does then.</summary>
    protected abstract Routine TurnToTheStones();

    /// <summary>The stones have sung the newest phrase, and the melody waits at its first note.</summary>
    protected abstract Routine TurnBackFromTheStones();

    /// <summary>The stones have sung the given number of notes.</summary>
    protected virtual void OnDemoNote(int played)
    {
    }

    /// <summary>At the goal the scroll comes out, with a sparkle at the bell of the last note that brought it.</summary>
    protected virtual void CheckIfPuzzleConditionsAreMet()
    {
        var answered = Melody.CurrentFinalStep;
        if (answered != NumberOfSequencesToCompleteForTheScroll || YellowPalaceScroll.CurState != Scroll.State.HiddenIdle) return;
        var lastBell = answered > 0 ? FindFirstBellWithNote(Melody.LastNoteOf(answered - 1)) : null;
        RevealScroll(YellowPalaceScroll, BellScrollRewardFeedbackEffect, lastBell?.Entity);
    }

    private void ActionOnBellsStateChange(Bell bell)
    {
        if (!bell.IsRinging) return;
        if (IsDemo) bell.CurState = BellStateDuringDemo;
        else if (!bell.LinkedStone.IsPlaying) Judge(bell);
    }

    private void Judge(Bell bell)
    {
        var stone = bell.LinkedStone;
        var isListening = !IsGoalReached;
        stone.IsInSequence = IsCorrectSequence(bell.MusicNote);
        if (isListening) stone.PlayNoteFromBell();
        OnRingJudged();
        ShowPlayerSequence(stone.IsInSequence && isListening);
        if (IsInPlayerSequence) Melody.IncreaseMusicNote();
        else Melody.RestartStep();
        if (Melody.ExpectedNote is null) CompleteStep();
        stone.IsInSequence = false;
    }

    // A phrase's first note is never wrong: it begins the phrase again.
    private bool IsCorrectSequence(char note)
    {
        if (note == Melody.ExpectedNote) return true;
        if (!Melody.IsFirstNoteOfStep(note)) return false;
        Melody.RestartStep();
        Start(BlinkHanger());
        return true;
    }

    private Routine BlinkHanger()
    {
        yield return Wait.EndOfFrame;
        BellHanger.SetColored(false);
        yield return Wait.Seconds(0.75f);
        if (IsInPlayerSequence) BellHanger.SetColored(true);
    }

    private void ShowPlayerSequence(bool isRightSoFar) => BellHanger.SetColored(IsInPlayerSequence = isRightSoFar);

    private void CompleteStep()
    {
        Melody.CompleteStep();
        SetFirefliesStateFromCurrentFinalStep();
        ShowPlayerSequence(false);
        AfterStepCompleted();
    }

    private Routine VolcanicStonesDemo()
    {
        yield return Wait.For(TurnToTheStones());
        for (var played = 1; FindFirstBellWithNote(Melody.ExpectedNote)?.LinkedStone is { } stone; played++)
        {
            stone.CurState = VolcanicStone.State.ActivatingWithLightTransition;
            OnDemoNote(played);
            yield return Wait.Until(() =>
                stone is { CurState: VolcanicStone.State.SteadyLoop, StoneLightEffect.CurState: LightEffect.State.HiddenIdle });
            Melody.IncreaseMusicNote();
            yield return Wait.Seconds(PauseBetweenDemoNotes);
        }

        Melody.RestartStep();
        yield return Wait.For(TurnBackFromTheStones());
        SetDemo(false);
    }

    private void SetDemo(bool isOn)
    {
        IsDemo = isOn;
        foreach (var stone in VolcanicStones) stone.IsInSequence = stone.IsPlaying = isOn;
    }
}
