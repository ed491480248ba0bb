/*
 * Lets a tap undo one knot and keeps the knot to its anchor after each frame. The effect on the
 * sail and the other knots comes from Sail, which watches this state.
 */
namespace Tessaline.Game;

/// <summary>One of the ties that hold the furled sail.</summary>
public sealed class SailKnot : Behavior<SailKnot.State>, IUseAction
{
    public enum State { HiddenIdle = 0, TiedLoop = 1, UntiedLoop = 2, UntiedTempestLoop = 3, UntiedWindLoop = 4 }

    public Entity? SailKnotAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => CurState == State.HiddenIdle ? Blend.Lengths(1.5f) : Blend.Usual;

    /// <summary>
    /// A knot that is already loose ignores taps; only Sail ties it again.
    /// </summary>
    public void ActionOnUse()
    {
        if (CurState == State.TiedLoop) CurState = State.UntiedLoop;
    }

    public void PlayRandomUntyingSoundState() => PlayRandomSound("Untying", 3, avoidRepeat: false);

    protected override void OnAfterFrame() => KeepTo(SailKnotAnchor);
}
