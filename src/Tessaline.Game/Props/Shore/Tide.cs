using static Tessaline.Game.Tide.State;

namespace Tessaline.Game;

/// <summary>
/// The beach's water: full, high or low, and the swell that rises with the turtle and falls when she hides. Nothing taps it; the
/// beach's story and its films move it, and listen to where it has got to.
/// </summary>
public sealed class Tide : Behavior<Tide.State>
{
    public enum State
    {
        HiddenIdle = 0, FullTideLoop = 1, HighTideLoop = 2, LowTideLoop = 3, HighToFullTideTransition = 4, FullToHighTideTransition = 5,
        HighToLowTransition = 6, TurtleTideTransition = 7, TurtleTideLoop = 8, TurtleHiddingTideTransition = 9, TurtleHiddingTideLoop = 10,
    }

    /// <summary>High water, in which the shellfish sing and the vase floats.</summary>
    public bool IsHigh => CurState is FullTideLoop or HighTideLoop or TurtleTideTransition or TurtleTideLoop or TurtleHiddingTideTransition
        or TurtleHiddingTideLoop;

    public override SaveMode SaveMode => SaveMode.None;

    // The sea turns over a fixed second, however long the water then takes to go out.
    protected override Blend StateBlend => CurState is FullToHighTideTransition or HighToLowTransition ? Blend.Seconds(1) : Blend.Usual;

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        HighToFullTideTransition => FullTideLoop,
        FullToHighTideTransition => HighTideLoop,
        HighToLowTransition => LowTideLoop,
        TurtleTideTransition => TurtleTideLoop,
        TurtleHiddingTideTransition => TurtleHiddingTideLoop,
        var state => state,
    };
}
