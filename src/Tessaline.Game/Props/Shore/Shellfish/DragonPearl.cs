using static Tessaline.Game.DragonPearl.State;

namespace Tessaline.Game;

/// <summary>A pearl that floats in a water spirit. Touched, the spirit flares up in anger; it takes water and earth and stays as it is.</summary>
public sealed class DragonPearl : Behavior<DragonPearl.State>, IUseAction, IUnitCombination
{
    private bool isTransitionning;

    public enum State
    {
        HiddenIdle = 0, HiddenInSpiritIdle = 1, VisibleInSpiritIdle = 2, SpiritIsAngryTransition = 3, CaughtTransition = 5,
        GivingScrollTransition = 6,
    }

    public override SaveMode SaveMode => SaveMode.None;

    // Back from its anger it snaps straight to rest, where any other return drifts in.
    protected override Blend StateBlend => CurState switch
    {
        VisibleInSpiritIdle => isTransitionning ? Blend.AtOnce : Blend.Lengths(0.3f),
        _ => Blend.Usual,
    };

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == VisibleInSpiritIdle) CurState = SpiritIsAngryTransition;
    }

    public bool CanCombine(UnitType type) => type is UnitType.WaterCold or UnitType.Earth;

    public void ActionOnCombination(UnitType type) { }

    /// <summary>Shows the pearl as the spirit that holds it is: seen, angry, or gone.</summary>
    public void SetStateDependingOnSpirit(int spiritState)
    {
        if (CurState is CaughtTransition or GivingScrollTransition) return;
        CurState = spiritState switch
        {
            2 or 3 or 5 => VisibleInSpiritIdle,
            6 => SpiritIsAngryTransition,
            _ => HiddenIdle,
        };
    }

    protected override void SetCustomActionOnStateChange() => isTransitionning = false;

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case SpiritIsAngryTransition:
                (CurState, isTransitionning) = (VisibleInSpiritIdle, true);
                break;
            case CaughtTransition: CurState = GivingScrollTransition; break;
            case GivingScrollTransition: CurState = VisibleInSpiritIdle; break;
        }
    }
}
