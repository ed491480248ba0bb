namespace Tessaline.Game;

/// <summary>One of the pictures that the frozen lake shows of what has been, which rise and sink again around their story.</summary>
public sealed class Reflection : Behavior<Reflection.State>
{
    public enum State { HiddenIdle = 0, AppearingTransition = 1, SteadyLoop = 2, DisappearingTransition = 3 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.AtOnce;

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.AppearingTransition => State.SteadyLoop,
        State.DisappearingTransition => State.HiddenIdle,
        var state => state,
    };
}
