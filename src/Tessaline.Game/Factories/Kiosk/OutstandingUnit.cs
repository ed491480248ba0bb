namespace Tessaline.Game;

/// <summary>
/// The one unit that a factory has just made and waits to see gone. Nothing is out when nothing could be made, so a factory that
/// holds back while its unit is out never waits for one that does not exist.
/// </summary>
public sealed class OutstandingUnit
{
    public Unit? Unit { get; private set; }

    public bool IsOut => Unit is not null;

    /// <summary>Follows the unit just made, or none, in place of the one followed before.</summary>
    public void Follow(Unit? made)
    {
        Drop();
        if (made is null) return;
        Unit = made;
        made.StateChange += ActionOnUnitStateChange;
    }

    private void ActionOnUnitStateChange(Behavior changed)
    {
        if (Unit?.CurState == Unit.State.DisablingTransition) Drop();
    }

    private void Drop()
    {
        Unit?.StateChange -= ActionOnUnitStateChange;
        Unit = null;
    }
}
