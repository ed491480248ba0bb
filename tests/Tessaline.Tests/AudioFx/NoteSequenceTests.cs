using Tessaline.Game;

namespace Tessaline.Tests;

public sealed class NoteSequenceTests
{
    // A phrase learnt unlocks the next. The abyss's bells have the player play again from the phrase just learnt, on into the new
    // one; the beach's shells wait for the new phrase alone. A wrong note at once goes back to the start of the phrase the player is on.
    [Theory]
    [InlineData(false, "CEGA")]
    [InlineData(true, "GA")]
    public void Once_a_phrase_is_learnt_the_player_goes_on_from_the_phrase_that_the_puzzle_asks_for(bool goOn, string heard)
    {
        var melody = new NoteSequence(["CE", "GA"], "CEGA".Contains, currentFinalStep: 0);
        melody.IncreaseMusicNote();
        melody.IncreaseMusicNote();
        Assert.Null(melody.ExpectedNote);

        melody.CompleteStep(goOnToTheNewStep: goOn);
        melody.RestartStep();
        var notes = "";
        for (; melody.ExpectedNote is { } note; melody.IncreaseMusicNote()) notes += note;

        Assert.Equal((heard, 1), (notes, melody.CurrentFinalStep));
    }

    // The last phrase learnt again leaves the newest phrase where it is, and the player starts it over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_phrase_learnt_again_starts_over_from_its_first_note(bool goOn)
    {
        var melody = new NoteSequence(["CE", "GA"], "CEGA".Contains, currentFinalStep: 1);
        melody.IncreaseMusicNote();
        melody.IncreaseMusicNote();

        melody.CompleteStep(goOnToTheNewStep: goOn);

        Assert.Equal((1, 'G'), (melody.CurrentFinalStep, melody.ExpectedNote));
    }
}
