namespace Tessaline.Game;

/// <summary>Brings out the five elements one by one, each on its own anchor, in the order in which they beget each other.</summary>
public sealed class UnitCycleFactory : UnitFactory<UnitCycleFactory.State>
{
    private const float FirstDelay = 1.5f, Interval = 0.7f;

    public enum State { HiddenIdle = 0, VisibleLoop = 1, FYProducingTransition = 2 }

    /// <summary>The hint text that goes with the water unit; likewise the other four.</summary>
    public GameUIText? Water { get; set; }

    public GameUIText? Wood { get; set; }

    public GameUIText? Fire { get; set; }

    public GameUIText? Earth { get; set; }

    public GameUIText? Metal { get; set; }

    public override UnitType[] UnitFactoryUnitType => [UnitType.WaterCold, UnitType.Wood, UnitType.Fire, UnitType.Earth, UnitType.Metal];

    protected override void SetPostTransitionState()
    {
        if (CurState == State.FYProducingTransition) CurState = State.VisibleLoop;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState != State.FYProducingTransition) return;
        GameUIText?[] texts = [Water, Wood, Fire, Earth, Metal];
        foreach (var (place, type) in UnitFactoryUnitType.Index())
        {
            for (var copy = 0; copy < UnitAnchors.Count / texts.Length; copy++)
            {
                var delay = FirstDelay + place * Interval;
                Start(SpawnUnitDelayed(type, delay, UnitAnchors[place], text: texts[place], playAppearingSound: false));
            }
        }
    }
}
