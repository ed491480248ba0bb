namespace Tessaline.Game;

/// <summary>The place on the lake where a hole is made to fish through.</summary>
public sealed class IceFishing : Behavior<IceFishing.State>, IUnitCombination
{
    public enum State
    {
        HiddenIdle = 0, IceWithoutHoleLoop = 1, IceHoleLoop = 2, MeltedLoop = 3, MakingAHoleTransition = 4, MeltingTransition = 5,
        IceHoleWithFlowerALoop = 6, IceHoleWithFlowerBLoop = 7, IceHoleWithFlowerCLoop = 8,
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public bool CanCombine(UnitType type) => type == UnitType.Wood;

    /// <summary>What is dropped on it just sinks.</summary>
    public void ActionOnCombination(UnitType type) { }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.MakingAHoleTransition => State.IceHoleLoop,
        State.MeltingTransition => State.MeltedLoop,
        var state => state,
    };
}
