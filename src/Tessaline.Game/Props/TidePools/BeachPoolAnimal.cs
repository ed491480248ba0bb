namespace Tessaline.Game;

/// <summary>A small creature of a rock pool that eats whatever Wood is brought to it, in any state, and then rests again.</summary>
public sealed class BeachPoolAnimal : Behavior<BeachPoolAnimal.State>, IUnitCombination
{
    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, SteadySpringPoolLoop = 2, SwimmingToSpringPoolLoopTimed = 3, EatingTransition = 4,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(0.3f);

    public bool CanCombine(UnitType type) => type == UnitType.Wood;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Wood) CurState = State.EatingTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.EatingTransition) CurState = State.SteadyLoop;
    }
}
