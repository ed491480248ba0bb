namespace Tessaline.Content;

/// <summary>Keeps the label beside it readable: wholly on the screen, and on a wash that contrasts with its colour.</summary>
internal sealed class Legible : Component
{
    protected override void OnAfterFrame()
    {
        if (Entity.Get<Label>() is not { } label) return;
        var isPale = label.Color.R + label.Color.G + label.Color.B > 1.8f;
        label.Halo = isPale ? Palette.Ink.WithAlpha(0.75f) : Style.Sheet;

        var (letters, margin) = (label.TextOnScreen, new Vector2(Style.Margin * Entity.Scale.Y));
        var inward = Vector2.Max(margin - letters.Min, Vector2.Zero) + Vector2.Min(World.ScreenSize - margin - letters.Max, Vector2.Zero);
        if (inward != Vector2.Zero) Entity.Position += new Vector3(inward, 0);
    }
}
