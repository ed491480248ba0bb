using static Tessaline.Game.ShrimpPond.State;

namespace Tessaline.Game;

/// <summary>
/// A still pool in the rocks where a small shrimp shows itself. Metal brought to it calls up a big one, which a touch then catches,
/// and Metal calls another even after that.
/// </summary>
public sealed class ShrimpPond : Behavior<ShrimpPond.State>, IUseAction, IUnitCombination
{
    public enum State
    {
        HiddenIdle = 0, EmptyLoop = 1, SmallShrimpAppearingTransition = 2, SmallShrimpLoop = 3, SmallShrimpUseTransition = 4,
        BigShrimpAppearingTransition = 5, BigShrimpLoop = 6, BigShrimpUseTransition = 7, ShrimpCaughtEmptyLoop = 8,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public bool CanCombine(UnitType type) => type == UnitType.Metal;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Metal) CurState = BigShrimpAppearingTransition;
    }

    public void ActionOnUse() => CurState = CurState switch
    {
        SmallShrimpLoop => SmallShrimpUseTransition,
        BigShrimpLoop => BigShrimpUseTransition,
        var state => state,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        SmallShrimpAppearingTransition or SmallShrimpUseTransition => SmallShrimpLoop,
        BigShrimpAppearingTransition => BigShrimpLoop,
        BigShrimpUseTransition => ShrimpCaughtEmptyLoop,
        var state => state,
    };
}
