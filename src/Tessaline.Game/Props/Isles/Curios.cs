/*
 * Four separate state machines that share nothing with one another. In the three that can be used,
 * a tap calls ActionOnUse, which moves a resting state on, and SetPostTransitionState picks what
 * follows a finished transition. The dreams, the key's door animation and the stone's linked state
 * are not started by a tap: a caller has to set them.
 */
namespace Tessaline.Game;

/// <summary>A chest whose lid falls shut by itself.</summary>
public sealed class Chest : Behavior<Chest.State>, IUseAction
{
    public enum State
    {
        HiddenIdle = 0, LockedLoop = 1, ClosedLoop = 2, OpenedLoop = 3, OpenedLoopTimed = 4, OpeningTransition = 5, ClosingTransition = 6,
        LockedFromToTransition = 7,
    }

    public float OpenedDuration { get; set; } = 7;

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// Takes one step per tap: a locked chest first becomes a closed one and needs a second tap to
    /// open. A chest opened that way rests in OpenedLoopTimed, which has no arm here, so taps leave
    /// it to the timer. Only OpenedLoop can be tapped shut.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        State.LockedLoop => State.LockedFromToTransition,
        State.ClosedLoop => State.OpeningTransition,
        State.OpenedLoop => State.ClosingTransition,
        var state => state,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.OpeningTransition => State.OpenedLoopTimed,
        State.ClosingTransition or State.LockedFromToTransition => State.ClosedLoop,
        var state => state,
    };

    protected override void TimedStateUpdate()
    {
        // The test is strict: at the default of 7 the lid starts to fall on the first update that
        // finds the timer above 7. OpenedLoop is not timed, so a chest in that state stays open
        // until it is tapped.
        if (CurState == State.OpenedLoopTimed && StateTimer > OpenedDuration) CurState = State.ClosingTransition;
    }
}

/// <summary>A key that hangs from whatever carries it, and swings at a tap.</summary>
public sealed class TurtleKey : Behavior<TurtleKey.State>, IUseAction
{
    public enum State { HiddenIdle = 0, HangingLoop = 1, SwingingFromToHangingTransition = 2, OpeningDoorTransition = 3 }

    /// <summary>
    /// Null until it is assigned, whatever its type says. OnAfterFrame reads it in every state,
    /// hidden included.
    /// </summary>
    public Entity FishermanKeyAnchor { get; set; } = null!;

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => CurState == State.OpeningDoorTransition ? Blend.Lengths(0.3f) : Blend.Usual;

    public void ActionOnUse()
    {
        if (CurState == State.HangingLoop) CurState = State.SwingingFromToHangingTransition;
    }

    protected override void OnAfterFrame() => KeepTo(FishermanKeyAnchor);

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.SwingingFromToHangingTransition => State.HangingLoop,
        State.OpeningDoorTransition => State.HiddenIdle,
        var state => state,
    };
}

/// <summary>A stone that a tap sets alight.</summary>
public sealed class LightStone : Behavior<LightStone.State>, IUseAction
{
    public enum State { DeactivatedLoop = 0, ActivatedLinkingLoop = 1, ActivatedLinkedLoop = 2 }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => CurState == State.ActivatedLinkedLoop ? Blend.Usual : Blend.Lengths(0.15f);

    public void ActionOnUse()
    {
        if (CurState == State.DeactivatedLoop) CurState = State.ActivatedLinkingLoop;
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.ActivatedLinkingLoop) PlaySound("Use01");
    }
}

/// <summary>One of three dreams, shown once and gone.</summary>
public sealed class DreamVision : Behavior<DreamVision.State>, IBehaviorUseFeedback
{
    public DreamVision() => TapFeedback(FXOneShotInputFeedbackType.DustRockUse, sound: null, State.Dream01Transition);

    public enum State { HiddenIdle = 0, Dream01Transition = 1, Dream02Transition = 2, Dream03Transition = 3 }

    protected override Blend StateBlend => Blend.AtOnce;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    /// <summary>
    /// Whichever dream has ended, the vision hides, and that also turns its colliders off.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = State.HiddenIdle;
}
