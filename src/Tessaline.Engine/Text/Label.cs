namespace Tessaline.Engine;

/// <summary>
/// A text in its rectangle. It knows <c>&lt;color=#rrggbb&gt;</c>, and is laid out only when someone draws or measures it.
/// </summary>
public sealed class Label(string text = "") : Graphic
{
    private TextLayout? layout;
    private Settings laidOutWith;
    private TextPictures? pictures;
    private int shownSince;

    public string Text { get; set; } = text;

    public Font Font { get; set; } = Font.Regular;

    /// <summary>In canvas units. It counts only while the label does not size itself.</summary>
    public float FontSize { get; set; } = 36;

    /// <summary>Takes the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits.</summary>
    public bool SizesItself { get; set; }

    public float MinFontSize { get; set; } = 18;

    public float MaxFontSize { get; set; } = 72;

    public bool Wraps { get; set; } = true;

    /// <summary>From one baseline to the next, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.3f;

    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>A soft wash behind the letters, for a text that has no paper under it.</summary>
    public Color Halo { get; set; } = Color.Clear;

    public float ShownFontSize => Layout.FontSize;

    /// <summary>The room that the letters take, in canvas units.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>The width of the letters as they are drawn: 0 while it is hidden, and in the step in which it appears.</summary>
    public float RenderedWidth => IsLive && World.Frame > shownSince ? TextSize.X : 0;

    /// <summary>The pixels that the letters cover.</summary>
    public Rect TextOnScreen => TextArea.Transformed(Entity.WorldMatrix);

    /// <summary>Whether the text spills out of its rectangle, or a word has had to be cut.</summary>
    public bool Overflows => !Layout.Fits(Rect.Size);

    public IEnumerable<string> Lines => Layout.Lines;

    private Rect TextArea => Rect.Local.At(Alignment) - TextSize * Alignment is var corner ? new(corner, corner + TextSize) : default;

    private TextLayout Layout
    {
        get
        {
            var (least, most) = SizesItself ? (MathF.Min(MinFontSize, MaxFontSize), MaxFontSize) : (FontSize, FontSize);
            var settings = new Settings(Text, Font, least, most, LineSpacing, Wraps, Rect.Size);
            if (layout is null || settings != laidOutWith) (layout, laidOutWith) = (settings.LayOut(), settings);
            return layout;
        }
    }

    internal override void Draw(List<CanvasQuad> quads, Color tint, float pixelsPerUnit)
    {
        var shown = Layout;
        if (shown.Size.X == 0) return;
        if (pictures is null || (pictures.Layout, pictures.Alignment, pictures.PixelsPerUnit) != (shown, Alignment.X, pixelsPerUnit))
        {
            pictures = new(shown, Alignment.X, pixelsPerUnit);
        }

        var topLeft = TextArea.At(Anchor.TopLeft) + new Vector2(-pictures.Margin, pictures.Margin) / pixelsPerUnit;
        var size = new Vector2(pictures.Plain.Width, pictures.Plain.Height) / pixelsPerUnit;
        var area = new Rect(topLeft - size * Vector2.UnitY, topLeft + size * Vector2.UnitX);
        var quad = CanvasQuad.Of(pictures.Plain, 1, Engine.Rect.Unit, area, Entity.WorldMatrix, Color * tint);

        // Between two pixels the letters would blur.
        quad = quad with { Corner = Vector2.Round(quad.Corner) };
        var veil = tint.WithAlpha(tint.A * Alpha);
        if (Halo.A > 0) quads.Add(quad with { Picture = pictures.Halo, Color = Halo * veil });
        quads.Add(quad);
        if (pictures.Colored is not null) quads.Add(quad with { Picture = pictures.Colored, Color = veil });
    }

    protected override void OnActivate() => shownSince = World.Frame;

    private readonly record struct Settings(string Text, Font Font, float Least, float Most, float LineSpacing, bool Wraps, Vector2 Room)
    {
        public TextLayout LayOut()
        {
            var letters = Letter.Read(Text, Font);
            for (var size = Most; ; size = MathF.Max(Least, size - 1))
            {
                var tried = new TextLayout(letters, size, LineSpacing, Wraps ? Room.X : float.PositiveInfinity);
                if (size <= Least || tried.Fits(Room)) return tried.WithLinesEndingAtPhrases();
            }
        }
    }
}
