using static Tessaline.Game.TalvoRock.State;

namespace Tessaline.Game;

/// <summary>A painted rock of the cave's mouth. It shows itself when its stalactite joins its stalagmite, and Light wakes it.</summary>
public sealed class TalvoRock : Behavior<TalvoRock.State>, IUnitCombination
{
    public enum State { HiddenIdle = 0, DeactivatedLoop = 1, ActivatingLoop = 2, ActivatedLoop = 3 }

    /// <summary>The stalactite whose joining shows it, if any.</summary>
    public Stalactite? Stalactite { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(CurState == HiddenIdle ? 2 : 1);

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public bool CanCombine(UnitType type) => type is UnitType.WaterCold or UnitType.Earth or UnitType.Light;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Light) CurState = WithLightDependantState();
    }

    public State WithWaterDependantState() => CurState;

    public State WithEarthDependantState() => CurState;

    public State WithLightDependantState() => CurState == DeactivatedLoop ? ActivatingLoop : CurState;

    public override void LoadingActionOnEventSubscribing() => Watch(Stalactite, _ =>
    {
        if (Stalactite!.CurState == Game.Stalactite.State.LinkingTransition && CurState == HiddenIdle) CurState = DeactivatedLoop;
    });
}
