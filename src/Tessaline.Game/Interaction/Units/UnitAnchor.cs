namespace Tessaline.Game;

/// <summary>A place, below a factory, where it sets down a unit.</summary>
public sealed class UnitAnchor : Component
{
    /// <summary>The unit that was set down here last, until that goes back to its pool.</summary>
    public Unit? CurUnit
    {
        get;
        set
        {
            field = value;
            value?.Anchor = this;
        }
    }

    public bool IsFree => CurUnit is not { WillDestroySoon: false };
}
