using static Tessaline.Game.RockWithHole.State;

namespace Tessaline.Game;

/// <summary>
/// A rock with a hole in it that goes wherever its brown crab goes, turned as the crab is turned. With the crab sitting in the hole
/// the rock gives one Earth unit a moment after each time the crab settles in, and a tap on it has the crab shift and settle again.
/// </summary>
public sealed class RockWithHole : UnitFactory<RockWithHole.State>, IUseAction
{
    /// <summary>How long after the crab settles into the hole its Earth comes out.</summary>
    public const float EarthDelay = 0.2f;

    public enum State
    {
        HiddenIdle = 0, SteadyIdle = 1, CrabDiggingTransition = 2, ClickedTransition = 3, CrabGoingOutTransition = 4, WithCrabLoop = 5,
        WithCrabUseTransition = 6,
    }

    /// <summary>The crab that the rock rides with.</summary>
    public TourteauCrab? ParentCrab { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Earth];

    protected override Blend StateBlend => CurState == SteadyIdle ? Blend.AtOnce : Blend.Lengths(0.1f);

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse() => CurState = CurState switch
    {
        SteadyIdle => ClickedTransition,
        WithCrabLoop => WithCrabUseTransition,
        var state => state,
    };

    protected override void OnFrame()
    {
        base.OnFrame();
        if (ParentCrab is not { } crab) return;
        (Entity.Position, Entity.Rotation) = (crab.Entity.Position, crab.Entity.Rotation);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        CrabDiggingTransition or WithCrabUseTransition => WithCrabLoop,
        ClickedTransition or CrabGoingOutTransition => SteadyIdle,
        var state => state,
    };

    // Every settling gives its own unit, however soon the next one comes.
    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == WithCrabLoop) Start(GiveEarth());
    }

    private Routine GiveEarth()
    {
        yield return Wait.Seconds(EarthDelay);
        SpawnUnit(UnitType.Earth);
    }
}
