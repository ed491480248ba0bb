namespace Tessaline.Game;

/// <summary>Follows a factory's units from their making until they are used or begin to vanish.</summary>
public sealed class UnitsInPlay
{
    private readonly List<Unit> units = [];

    /// <summary>Raised on each change of a followed unit, last for the one that ends its play.</summary>
    public event Action<Unit>? Changed;

    public bool AreAllGone => units.Count == 0;

    public static bool IsSpent(Unit unit) => unit.CurState is Unit.State.DisablingTransition or Unit.State.PositiveFeedbackTransition;

    public void Follow(Unit unit)
    {
        units.Add(unit);
        unit.StateChange += ActionOnUnitStateChange;
    }

    private void ActionOnUnitStateChange(Behavior changed)
    {
        var unit = (Unit)changed;
        Changed?.Invoke(unit);
        if (!IsSpent(unit)) return;
        units.Remove(unit);
        unit.StateChange -= ActionOnUnitStateChange;
    }
}
