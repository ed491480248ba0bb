namespace Tessaline.Game;

/// <summary>Writes a string into a label, and shrinks the font if the string turns out too wide when it is first shown.</summary>
public sealed class FontSizeManager : Component, ISingleton
{
    private const float LeastLaidOutWidth = 0.1f;

    private readonly Dictionary<Label, (float Authored, float Fitted)> shrunk = [];

    /// <summary>Writes with fitting, or plainly in a scene that has no manager.</summary>
    public static void Write(Label? label, string text)
    {
        if (FontSizeManager.InstanceOrNull is { } manager) manager.ChangeProTextFontSizeWithNewString(label, text, true);
        else label?.Text = text;
    }

    public void ChangeProTextFontSizeWithNewString(Label? proText, string newText, bool withFontSizeScaling)
    {
        if (proText is null) return;
        if (withFontSizeScaling) Start(ChangeProTextAndWaitRenderingToScale(proText, newText));
        else proText.Text = newText;
    }

    /// <summary>A label that is already on show keeps its size.</summary>
    public Routine ChangeProTextAndWaitRenderingToScale(Label proText, string newText)
    {
        proText.Text = newText;
        if (proText.RenderedWidth > LeastLaidOutWidth) yield break;

        // Each fit starts from the authored size, or one long text would leave all later ones small.
        if (shrunk.Remove(proText, out var size) && proText.FontSize == size.Fitted) proText.FontSize = size.Authored;
        yield return Wait.Until(() => !proText.Exists || proText.Text != newText || proText.RenderedWidth > LeastLaidOutWidth);
        if (proText.Text != newText || proText.RenderedWidth <= proText.Rect.Size.X || shrunk.ContainsKey(proText)) yield break;
        shrunk[proText] = (proText.FontSize, proText.FontSize * proText.Rect.Size.X / proText.RenderedWidth);
        proText.FontSize = shrunk[proText].Fitted;
    }
}
