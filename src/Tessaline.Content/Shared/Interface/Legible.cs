namespace Tessaline.Content;

/// <summary>
/// Keeps a label without a box readable: wholly on the screen, and on a cloud that contrasts with its colour, or on a slip of paper.
/// </summary>
internal sealed class Legible(Label label, Image cloud, bool isSlip) : Component
{
    /// <summary>How far a slip of paper reaches past its words, across and down: as far as a box's paper does.</summary>
    private static readonly Vector2 SlipReach = new(2 * Style.Bleed + 84, 2 * Style.Bleed + 40);

    /// <summary>How far from a point that they must not hide the words keep, every way: a float and its ripple, as seen from the shore.</summary>
    private const float ClearReach = 64;

    private static readonly Picture Cloud = Brush.Paint(480, 200, b => b
        .Wash(Svg.Blob(240, 100, 190, 56, seed: 3, unevenness: 0.12f), Color.White, 1, soft: 18)
        .Wash(Svg.Box(80, 68, 320, 64, round: 30), Color.White, 0.6f, soft: 12));

    /// <summary>The cloud under the words, which is a sibling of theirs and so neither moves nor fades with their own entity.</summary>
    public Image CloudImage => cloud;

    /// <summary>Adds a cloud, or the slip of paper if one is given, and over it the words. They start switched off.</summary>
    public static UIText AddTo(Entity parent, string name, float width, float height, float size, Picture? slip = null)
    {
        var cloud = parent.AddImage($"{name}Cloud", slip ?? Cloud);
        var label = parent.AddText(name, width, height, size);
        (label.MinFontSize, label.Entity.Active, cloud.Entity.Active) = (MathF.Round(size * 0.6f), false, false);
        var text = label.Entity.Add<UIText>();
        label.Entity.Add(new Legible(label, cloud, slip is not null));
        return text;
    }

    protected override void OnAfterFrame()
    {
        // A slip is kept wholly on the screen with its words, not only the words.
        var reach = isSlip ? SlipReach / 2 : Vector2.Zero;
        var (letters, margin) = (label.TextOnScreen, (new Vector2(Style.Margin) + reach) * Entity.Scale.Y);
        var inward = Vector2.Max(margin - letters.Min, Vector2.Zero) + Vector2.Min(World.ScreenSize - margin - letters.Max, Vector2.Zero);
        if (inward != Vector2.Zero) Entity.Position += new Vector3(inward, 0);

        var isPale = label.Color.R + label.Color.G + label.Color.B > 1.8f;
        if (isSlip)
        {
            // The paper has its own colours and inked edges: it only fades with the words. Its ends reach past the words as far as a
            // box's do, so that they never run to the torn edge.
            label.Halo = Style.Sheet;
            cloud.Color = Color.White.WithAlpha(label.Alpha);
            cloud.Rect.OwnSize = label.TextSize + SlipReach;
        }
        else
        {
            label.Halo = isPale ? Palette.Ink.WithAlpha(0.5f) : Style.Sheet;
            cloud.Color = isPale ? Palette.Ink.WithAlpha(0.55f * label.Alpha) : Style.Sheet.WithAlpha(0.85f * label.Alpha);
            cloud.Rect.OwnSize = label.TextSize * new Vector2(1.5f, 2) + new Vector2(60, 40);
        }

        (cloud.Entity.Position, cloud.Entity.Active) = (Entity.Position, true);
        if (Entity.Get<UIText>()?.KeepsClearOf is { } point && Camera.Showing is { } eye && eye.Sees(point)) StandClearOf(eye.ToScreen(point));
    }

    /// <summary>
    /// Words that ask for a touch never hide what is to be touched: where their place, or the edge of the screen, puts them over it,
    /// they move the least way, above or below it or else to one side, that keeps them whole on the screen.
    /// </summary>
    private void StandClearOf(Vector3 seen)
    {
        var (under, scale) = (cloud.Entity.Rect.OnScreen, Entity.Scale.Y);
        var clear = Rect.Around(new(seen.X, seen.Y), new Vector2(2 * ClearReach * scale));
        if (!under.Overlaps(clear)) return;

        var edge = new Vector2(Style.Margin * scale);
        Vector2[] ways =
        [
            new(0, clear.Min.Y - under.Max.Y), new(0, clear.Max.Y - under.Min.Y), new(clear.Min.X - under.Max.X, 0), new(clear.Max.X - under.Min.X, 0),
        ];
        var fitting = ways.Where(way => new Rect(edge, World.ScreenSize - edge).Contains(new Rect(under.Min + way, under.Max + way))).ToArray();
        if (fitting.Length == 0) return;
        var shift = new Vector3(fitting.MinBy(way => way.Length()), 0);
        (Entity.Position, cloud.Entity.Position) = (Entity.Position + shift, cloud.Entity.Position + shift);
    }

    protected override void OnDeactivate() => cloud.Entity.Active = false;
}
