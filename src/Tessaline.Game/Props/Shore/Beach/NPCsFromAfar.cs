namespace Tessaline.Game;

/// <summary>Far figures on the horizon of the beach, who come into sight and go away south.</summary>
public sealed class NPCsFromAfar : Behavior<NPCsFromAfar.State>
{
    public enum State { HiddenIdle = 0, AppearingTransition = 1, LeavingTransition = 3, GoneHiddenIdle = 4 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(0.1f);

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.AppearingTransition => State.LeavingTransition,
        State.LeavingTransition => State.GoneHiddenIdle,
        var state => state,
    };
}
