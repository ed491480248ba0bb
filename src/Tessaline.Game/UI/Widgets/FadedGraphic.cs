namespace Tessaline.Game;

/// <summary>A graphic of a widget, with the colour it was made with and the colour from which its present fade started.</summary>
internal sealed class FadedGraphic(Graphic graphic)
{
    public Graphic Graphic => graphic;

    public Color Initial { get; set; } = graphic.Color;

    public Color Saved { get; private set; } = graphic.Color;

    public static FadedGraphic? Of(Graphic? graphic) => graphic is null ? null : new(graphic);

    public void Save() => Saved = graphic.Color;

    public void Fade(bool isAppearing, float progress) => graphic.Color = ColorAlpha.Fade(Saved, isAppearing ? Initial.A : 0, progress);

    public void Blend(Color target, float progress) => graphic.Color = Color.Lerp(Saved, target, progress);
}
