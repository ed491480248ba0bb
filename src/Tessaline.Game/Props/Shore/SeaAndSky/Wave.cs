/*
 * Holds a wave back for a random delay, then lets it roll until it is told to stop.
 * TimedStateUpdate starts SeaBankTransition, and SetPostTransitionState stays in it until
 * WillBeLocked is set.
 */
namespace Tessaline.Game;

/// <summary>A wave that rolls in again and again. Those of a group start at different moments.</summary>
public sealed class Wave : Behavior<Wave.State>
{
    private const float EndOfRoll = 0.95f;

    private float? randomDelay;

    public enum State { HiddenIdle = 0, SeaBankLoop = 1, StrongLoop = 2, HiddenStartLoopTimed = 3, SeaBankTransition = 4 }

    public float MinRandomDelay { get; set; } = 0.1f;

    public float MaxRandomDelay { get; set; } = 4;

    /// <summary>Makes the present roll its last.</summary>
    public bool WillBeLocked { get; set; }

    protected override Blend StateBlend =>
        (PrevState, CurState) is (State.SeaBankTransition, State.HiddenIdle) ? Blend.AtOnce : Blend.Usual;

    protected override void TimedStateUpdate()
    {
        if (CurState != State.HiddenStartLoopTimed) return;
        // Drawn at the first wait and then kept, so later waits reuse it and later changes to the
        // limits do nothing.
        if (StateTimer > (randomDelay ??= World.Chance.Range(MinRandomDelay, MaxRandomDelay))) CurState = State.SeaBankTransition;
    }

    protected override void SetPostTransitionState()
    {
        // The remainder is the place within the present roll: 3.97 gives 0.97 and may end, 3.5
        // gives 0.5 and rolls on.
        if (CurState != State.SeaBankTransition || !WillBeLocked || Animator!.NormalizedTime % 1 < EndOfRoll) return;
        (WillBeLocked, CurState) = (false, State.HiddenIdle);
    }
}
