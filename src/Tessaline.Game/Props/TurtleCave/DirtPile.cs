/*
 * Runs a one-way sequence: a tap in SteadyLoop starts ScatterTransition, and its end settles in
 * ScatteredLoop, where further taps do nothing. Neither hidden state is set here.
 */
using static Tessaline.Game.DirtPile.State;

namespace Tessaline.Game;

/// <summary>The pile of earth in which the pickaxe lies; a tap scatters it.</summary>
public sealed class DirtPile : Behavior<DirtPile.State>, IUseAction
{
    public DirtPile() => TrueSaveMode = SaveMode.Temp;

    public enum State { HiddenIdle = 0, SteadyLoop = 1, ScatteredLoop = 2, ScatterTransition = 3, HiddenFromSightIdle = 4 }

    protected override Blend StateBlend =>
        Blend.Lengths(CurState is SteadyLoop or ScatteredLoop or HiddenFromSightIdle ? 0.5f : 0.08f);

    /// <summary>
    /// Colliders stay on while the earth scatters, though ActionOnUse ignores a tap until
    /// SteadyLoop comes round again.
    /// </summary>
    protected override bool? CollidersOn => CurState is SteadyLoop or ScatterTransition;

    public void ActionOnUse()
    {
        if (CurState == SteadyLoop) CurState = ScatterTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == ScatterTransition) CurState = ScatteredLoop;
    }
}
