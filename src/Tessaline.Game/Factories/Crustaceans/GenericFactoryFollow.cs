using static Tessaline.Game.GenericFactoryFollow.State;

namespace Tessaline.Game;

/// <summary>
/// A plain source of Earth that rides with a king crustacean, placed where the crab has moved to once every step of the frame has
/// run. Set producing from outside, it gives one Earth unit a second later and stands again.
/// </summary>
public sealed class GenericFactoryFollow : UnitFactory<GenericFactoryFollow.State>
{
    /// <summary>How long into its producing it gives its Earth.</summary>
    public const float EarthDelay = 1;

    public enum State { HiddenIdle = 0, SteadyIdle = 1, ProducingTransition = 2, CantProduceIdle = 3 }

    /// <summary>The crustacean that it rides with.</summary>
    public TourteauCrab? ParentTransform { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Earth];

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        if (ParentTransform is not { } crab) return;
        (Entity.Position, Entity.Rotation) = (crab.Entity.Position, crab.Entity.Rotation);
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == ProducingTransition) CurState = SteadyIdle;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == ProducingTransition) Start(SpawnUnitDelayed(UnitType.Earth, EarthDelay));
    }
}
