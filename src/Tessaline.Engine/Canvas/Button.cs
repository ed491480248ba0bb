namespace Tessaline.Engine;

/// <summary>Is clicked when a finger comes down and lifts again on a pointer target of its entity, or of one below it.</summary>
public class Button : Component
{
    /// <summary>Those who listen when the click comes are all called, whatever the first of them does to the rest.</summary>
    public event Action? Clicked;

    public bool IsInteractable { get; set; } = true;

    /// <summary>Live, interactable, and in no group that is not.</summary>
    public bool TakesClicks
    {
        get
        {
            for (var entity = Entity; entity is not null; entity = entity.Parent)
            {
                if (entity.Get<GraphicGroup>() is { IsLive: true, IsInteractable: false }) return false;
            }

            return IsLive && IsInteractable;
        }
    }

    /// <summary>While a finger holds it down it is drawn darker.</summary>
    public bool IsHeld { get; internal set; }

    public void ClearListeners() => Clicked = null;

    /// <summary>Does what a finger would: nothing, unless it takes clicks.</summary>
    public void Click()
    {
        if (TakesClicks) OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();
}
