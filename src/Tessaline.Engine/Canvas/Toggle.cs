namespace Tessaline.Engine;

/// <summary>A button that is on or off, and that each click turns over.</summary>
public sealed class Toggle : Button
{
    private const float MarkFadeSeconds = 0.1f;

    public event Action<bool>? Changed;

    /// <summary>Shown while it is on.</summary>
    public Graphic? Mark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Mark?.FadeTo(value ? 1 : 0, MarkFadeSeconds);
            Changed?.Invoke(value);
        }
    }

    protected override void OnActivate() => Mark?.FadeAlpha = IsOn ? 1 : 0;

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
