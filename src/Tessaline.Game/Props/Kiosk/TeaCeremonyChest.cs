/*
 * Runs the chest as a state machine: ActionOnUse turns a resting state into a transition, and
 * SetPostTransitionState turns that transition into the loop it ends in. No tap leads to
 * UnlockingTransition or OpenedToEmptyClosedTransition, so both have to be set from outside the
 * class.
 */
using static Tessaline.Game.TeaCeremonyChest.State;

namespace Tessaline.Game;

/// <summary>The chest that holds the tea set. Locked until the story moves on, then opened and closed by taps; shut for good once the set is out.</summary>
public sealed class TeaCeremonyChest : Behavior<TeaCeremonyChest.State>, IUseAction
{
    public enum State
    {
        EmptyIdle = 0, UnlockedClosedLoop = 1, LockedClosedLoop = 2, UnlockingTransition = 3, OpeningTransition = 4, ClosingTransition = 5,
        OpenedLoop = 6, LockedUseTransition = 7, EmptyClosedLoop = 8, EmptyClosedUseTransition = 9, OpenedToEmptyClosedTransition = 10,
    }

    public override SaveMode SaveMode => SaveMode.Temp;

    /// <summary>
    /// The pair is current state, then previous: OpenedLoop after OpeningTransition cuts in at
    /// once, while UnlockedClosedLoop after ClosingTransition takes the usual blend.
    /// </summary>
    protected override Blend StateBlend => (CurState, PrevState) switch
    {
        (EmptyClosedLoop, EmptyClosedUseTransition or OpenedToEmptyClosedTransition) or (OpenedLoop, OpeningTransition)
            or (LockedClosedLoop, LockedUseTransition) => Blend.AtOnce,
        _ => Blend.Usual,
    };

    /// <summary>
    /// A tap during a transition yields the same state, so an opening lid cannot be turned back
    /// halfway.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        UnlockedClosedLoop => OpeningTransition,
        LockedClosedLoop => LockedUseTransition,
        OpenedLoop => ClosingTransition,
        EmptyClosedLoop => EmptyClosedUseTransition,
        var state => state,
    };

    /// <summary>
    /// SoundPlayingOnStateChange stays silent for OpeningTransition; the caller chooses between the
    /// full and the empty sound.
    /// </summary>
    public void PlayOpeningFullSoundChest() => PlayRandomSound("OpeningFull", 3);

    public void PlayOpeningEmptySoundChest() => PlayRandomSound("OpeningEmpty", 3);

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        UnlockingTransition or ClosingTransition => UnlockedClosedLoop,
        OpeningTransition => OpenedLoop,
        LockedUseTransition => LockedClosedLoop,
        EmptyClosedUseTransition or OpenedToEmptyClosedTransition => EmptyClosedLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is ClosingTransition or LockedUseTransition or EmptyClosedUseTransition or OpenedToEmptyClosedTransition)
        {
            PlayRandomSound("Closing", 3);
        }
    }
}
