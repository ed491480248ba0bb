namespace Tessaline.Game;

/// <summary>The frame that the bells hang from. It takes on colour for as long as the notes rung are right.</summary>
public sealed class BellHanger : Behavior<BellHanger.State>
{
    public enum State { HiddenIdle = 0, WindyLoop = 1, CalmLoop = 2, WindyColoredLoop = 3, CalmColoredLoop = 4 }

    public override SaveMode SaveMode => SaveMode.None;

    protected override Blend StateBlend => Blend.Lengths(0.3f);

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    /// <summary>The weather stays as it is.</summary>
    public void SetColored(bool isColored) => CurState = CurState switch
    {
        State.WindyLoop or State.WindyColoredLoop => isColored ? State.WindyColoredLoop : State.WindyLoop,
        State.CalmLoop or State.CalmColoredLoop => isColored ? State.CalmColoredLoop : State.CalmLoop,
        var state => state,
    };
}
