/*
 * Picks a unit's sound from the state it has changed to, and plays one of three variants, with the
 * last one remembered per unit type.
 */
namespace Tessaline.Game;

public sealed partial class Unit
{
    public void PlayAppearingSound() => Voice("Appearing");

    public void PlaySelectedSound() => Voice("Selected");

    public void PlayPositiveSound() => Voice("Positive");

    public void PlayOptionalSound() => Voice("Optional");

    public void PlayNegativeSound() => Voice("Negative");

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            // A unit offered to empty ground comes back here still selected, so the selection
            // sound is not repeated.
            case State.WaitingLoopTimed when PrevState != State.ResetFeedbackTransition: PlaySelectedSound(); break;
            case State.PositiveFeedbackTransition when isTargetPrimary: PlayPositiveSound(); break;
            case State.PositiveFeedbackTransition: PlayOptionalSound(); break;
            case State.NegativeFeedbackTransition: PlayNegativeSound(); break;
        }
    }

    // The pools remember the last variant, so that no two units of an element sound alike one after the other.
    private void Voice(string name)
    {
        // Read before playing and stored after, since another unit of this type may have sounded
        // last.
        LastRandomSoundPlayed = PoolingSystem.Instance.GetLastUnitSoundPlayed(Type);
        PoolingSystem.Instance.SetLastUnitSoundPlayed(Type, PlayRandomSound(name, choices: 3));
    }
}
