namespace Tessaline.Game;

/// <summary>
/// A place in a melody that is learnt step by step. Each step is a string of note letters. Notes that the scene has no bell for are
/// passed over, and so are steps that have nothing else.
/// </summary>
public sealed class NoteSequence
{
    private readonly string[] steps;
    private readonly Func<char, bool> isNoteHandled;
    private int stepIterator, noteIterator;

    /// <summary>Starts at the beginning of the newest step that has been unlocked.</summary>
    public NoteSequence(IEnumerable<string> steps, Func<char, bool> isNoteHandled, int currentFinalStep)
    {
        this.steps = [.. steps.Select(step => step.ToUpperInvariant())];
        this.isNoteHandled = isNoteHandled;
        stepIterator = CurrentFinalStep = Math.Min(currentFinalStep, this.steps.Length - 1);
        RestartStep();
    }

    /// <summary>The newest step that the player has unlocked.</summary>
    public int CurrentFinalStep { get; private set; }

    /// <summary>None once the newest step has been gone through.</summary>
    public char? ExpectedNote => noteIterator < Step.Length ? Step[noteIterator] : null;

    private string Step => stepIterator < steps.Length ? steps[stepIterator] : "";

    public bool IsFirstNoteOfStep(char note) => Step.StartsWith(note);

    public char LastNoteOf(int step) => steps[step][^1];

    /// <summary>Goes on to the next note, from step to step as far as they are unlocked.</summary>
    public void IncreaseMusicNote()
    {
        while (true)
        {
            noteIterator++;
            if (ExpectedNote is { } note)
            {
                if (isNoteHandled(note)) return;
            }
            else
            {
                if (stepIterator >= CurrentFinalStep) return;
                IncreaseMusicStep();
            }
        }
    }

    public void RestartStep()
    {
        noteIterator = -1;
        IncreaseMusicNote();
    }

    public void ResetCurrentMusic()
    {
        stepIterator = -1;
        IncreaseMusicStep();
        IncreaseMusicNote();
    }

    /// <summary>
    /// Unlocks one more step, if there is one. The player then plays from the start of the step that has just been completed, or,
    /// with <paramref name="goOnToTheNewStep"/>, from the start of the one just unlocked. At the last step there is nothing to go on to.
    /// </summary>
    public void CompleteStep(bool goOnToTheNewStep = false)
    {
        if (CurrentFinalStep < steps.Length - 1)
        {
            CurrentFinalStep++;
            if (goOnToTheNewStep) IncreaseMusicStep();
        }

        RestartStep();
    }

    private void IncreaseMusicStep()
    {
        noteIterator = -1;
        while (++stepIterator < steps.Length && !Step.Any(isNoteHandled))
        {
            if (CurrentFinalStep == stepIterator) CurrentFinalStep++;
        }
    }
}
