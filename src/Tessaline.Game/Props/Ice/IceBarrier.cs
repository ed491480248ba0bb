/*
 * Holds one set of states for walls in different places, so which of them a wall passes through
 * depends on the state it is given. Fire melts it by way of DevilAbyssFrozenToHiddenTransition to
 * HiddenIdle, while a tap only plays a short transition on the frozen wall of the abyss. The falls
 * in the turtle's cave are begun by whoever sets CurState; this class only settles each one when
 * it ends.
 */
namespace Tessaline.Game;

/// <summary>A wall of ice across one of the island's ways: in the abyss, in the turtle's cave, or by the lake.</summary>
public sealed class IceBarrier : Behavior<IceBarrier.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public IceBarrier() => TapFeedback(
        FXOneShotInputFeedbackType.IceUse, SoundOneShotInputFeedbackType.IceUse, State.FrozenIdle, State.TurtleCaveLoop,
        State.TurtleCaveFallen03Idle, State.DevilAbyssFrozenIdle, State.DevilAbyssFrozenUseTransition);

    public enum State
    {
        FrozenIdle = 0, HiddenIdle = 1, FrozenToHiddenTransition = 2, TurtleCaveLoop = 3, TurtleCaveFallen01Idle = 4,
        TurtleCaveFallen02Idle = 5, TurtleCaveFallen03Idle = 6, TurtleCaveFalling01Transition = 7, TurtleCaveFalling02Transition = 8,
        TurtleCaveFalling03Transition = 9, DevilAbyssFrozenToHiddenTransition = 10, DevilAbyssFrozenIdle = 11,
        DevilAbyssFrozenUseTransition = 12, FallenHiddenIdle = 13, AfterLakeMeltHiddenIdle = 14,
    }

    /// <summary>It has melted, or is melting.</summary>
    public bool IsOpen => CurState is State.HiddenIdle or State.FrozenToHiddenTransition or State.DevilAbyssFrozenToHiddenTransition;

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// The length can depend on where the wall comes from: TurtleCaveFallen03Idle takes 2 after
    /// FallenHiddenIdle, but 0.1 after TurtleCaveFalling03Transition.
    /// </summary>
    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        State.TurtleCaveFallen03Idle => PrevState == State.FallenHiddenIdle ? 2 : 0.1f,
        State.FallenHiddenIdle => 2,
        _ => 0.2f,
    });

    /// <summary>
    /// The colliders stay on while the wall melts, although IsOpen is already true by then.
    /// </summary>
    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.FallenHiddenIdle or State.AfterLakeMeltHiddenIdle);

    public void ActionOnUse()
    {
        if (CurState == State.DevilAbyssFrozenIdle) CurState = State.DevilAbyssFrozenUseTransition;
    }

    public bool CanCombine(UnitType type) => type == UnitType.Fire;

    public void ActionOnCombination(UnitType type)
    {
        if (CanCombine(type)) CurState = State.DevilAbyssFrozenToHiddenTransition;
    }

    /// <summary>
    /// Each fall stops at its own fallen state, and the next does not follow by itself.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.FrozenToHiddenTransition or State.DevilAbyssFrozenToHiddenTransition => State.HiddenIdle,
        State.TurtleCaveFalling01Transition => State.TurtleCaveFallen01Idle,
        State.TurtleCaveFalling02Transition => State.TurtleCaveFallen02Idle,
        State.TurtleCaveFalling03Transition => State.TurtleCaveFallen03Idle,
        State.DevilAbyssFrozenUseTransition => State.DevilAbyssFrozenIdle,
        var state => state,
    };
}
