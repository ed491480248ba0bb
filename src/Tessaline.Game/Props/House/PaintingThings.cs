/*
 * Carries the painting at the desk as two state machines, one for the brushes and one for the
 * sheet. A tap on the brushes reads the current states of InkStone and PaperSheet and changes
 * neither; it only picks which transition the brushes play. The sheet moves on by its own taps.
 * InkStone and PaperSheet must both be set before the brushes are tapped.
 */
namespace Tessaline.Game;

/// <summary>The fisherman's brushes. A tap sends one to the ink stone and the paper, whether or not there is ink.</summary>
public sealed class BrushBox : Behavior<BrushBox.State>, IUseAction, IUnitCombination
{
    public enum State
    {
        HiddenIdle = 0, SteadyIdle = 1, UseWithoutInkTransition = 2, UseWithInkTransition = 3, UseCompletedTransition = 4, InkedLoop = 5,
        UseInkedTransition = 6, UseCompletedWithInkTransition = 7, HiddenWithSoundIdle = 8,
    }

    public InkStone InkStone { get; set; } = null!;

    public PaperSheet PaperSheet { get; set; } = null!;

    public override bool IsPrimary => false;

    /// <summary>
    /// The sheet counts as blank only in SteadyIdle, and the ink stone is asked only when the
    /// brushes are steady too. Steady brushes, a blank sheet and a stone in WithInkIdle give
    /// UseWithInkTransition. A tap in the middle of a transition falls to the last arm and changes
    /// nothing.
    /// </summary>
    public void ActionOnUse() => CurState = (CurState, IsBlank: PaperSheet.CurState == PaperSheet.State.SteadyIdle) switch
    {
        (State.SteadyIdle, true) =>
            InkStone.CurState == InkStone.State.WithInkIdle ? State.UseWithInkTransition : State.UseWithoutInkTransition,
        (State.SteadyIdle, false) => State.UseCompletedTransition,
        (State.InkedLoop, true) => State.UseInkedTransition,
        (State.InkedLoop, false) => State.UseCompletedWithInkTransition,
        var (state, _) => state,
    };

    public bool CanCombine(UnitType type) => false;

    public void ActionOnCombination(UnitType type) { }

    /// <summary>
    /// UseInkedTransition ends in SteadyIdle, so inked brushes lose their ink on a blank sheet; on
    /// any other sheet they go back to InkedLoop.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.UseWithoutInkTransition or State.UseWithInkTransition or State.UseCompletedTransition or State.UseInkedTransition =>
            State.SteadyIdle,
        State.UseCompletedWithInkTransition => State.InkedLoop,
        var state => state,
    };
}

/// <summary>The sheet on the desk, which is painted and becomes the first scroll.</summary>
public sealed class PaperSheet : Behavior<PaperSheet.State>, IUseAction, IBehaviorUseFeedbackSound
{
    public PaperSheet() => TapFeedback(effect: null, SoundOneShotInputFeedbackType.PaperUse,
        State.SteadyIdle, State.ReadyLoop, State.UseFromSteadyTransition, State.SteadyToReadyTransition);

    public enum State
    {
        HiddenIdle = 0, SteadyIdle = 1, ReadyLoop = 2, UseFromSteadyTransition = 3, SteadyToReadyTransition = 4,
        UseFromReadyTransition = 5, PaintedHiddenIdle = 6, HiddenWithSoundIdle = 7,
    }

    /// <summary>
    /// The colliders go as soon as UseFromReadyTransition begins, before the sheet is hidden, but
    /// stay on in HiddenWithSoundIdle.
    /// </summary>
    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.UseFromReadyTransition or State.PaintedHiddenIdle);

    public void ActionOnUse() => CurState = CurState switch
    {
        State.SteadyIdle => State.UseFromSteadyTransition,
        State.ReadyLoop => State.UseFromReadyTransition,
        var state => state,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.UseFromSteadyTransition => State.SteadyIdle,
        State.SteadyToReadyTransition => State.UseFromReadyTransition,
        State.UseFromReadyTransition => State.PaintedHiddenIdle,
        var state => state,
    };
}
