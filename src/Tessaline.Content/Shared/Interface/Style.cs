namespace Tessaline.Content;

/// <summary>
/// The look of the interface: slips of paper, brush rules and red seals. Paper has a shadow and an inked edge, so that it stands
/// out of a snowy day as well as a night. Measures are canvas units. Keep the pictures in static fields, so that each is painted once.
/// </summary>
public static partial class Style
{
    public const float TitleSize = 72, HeadingSize = 50, BodySize = 40, SmallSize = 30;

    /// <summary>The room that a picture of paper leaves around it for its shadow.</summary>
    public const int Bleed = 16;

    /// <summary>How far things keep from the edges of the screen.</summary>
    public const float Margin = 36;

    public static readonly Color Sheet = Color.Hex(0xFDFAF1);
    public static readonly Color Text = Palette.Ink;
    public static readonly Color QuietText = Palette.Slate;

    /// <summary>A slip of paper in a thin frame. What is drawn on it fades with it.</summary>
    public static Picture Panel(int width, int height, Action<Brush>? decorate = null) => Brush.Paint(width, height, b =>
    {
        var (paper, inset) = (Svg.Box(Bleed, Bleed, width - 2 * Bleed, height - 2 * Bleed, round: 3), Bleed + 9f);
        var (right, bottom) = (width - inset, height - inset);
        b.Paper(paper);
        if (decorate is not null) b.Inside(paper, decorate);
        var rules = $"M{inset - 3} {inset} L{right + 3} {inset + 1} M{right + 3} {bottom} L{inset - 3} {bottom - 1}";
        b.Stroke(rules, 3.4f, dry: 0.35f, press: Pressure.Bone)
            .Stroke($"M{inset} {inset - 3} V{bottom + 3} M{right} {inset - 3} V{bottom + 3}", 2.2f, dry: 0.3f, press: Pressure.Bone);
    }, seed: width + height);

    /// <summary>A round of paper in one turn of the brush, with an icon that is drawn in a square from -50 to 50.</summary>
    public static Picture Disc(int size, Action<Brush> icon) => Brush.Paint(size, size, b =>
    {
        var (middle, radius) = (size / 2f, size / 2f - Bleed);
        b.Paper(Svg.Circle(middle, middle, radius))
            .Stroke(Svg.Arc(middle, middle, radius * 0.9f, from: 115, sweep: 345), radius * 0.11f, dry: 0.4f)
            .At(middle, middle, icon, scale: radius / 80);
    }, seed: size);

    /// <summary>One level pull of the brush, to part a heading from what follows.</summary>
    public static Picture Rule(int width, Color? color = null) =>
        Brush.Paint(width, 24, b => b.Stroke(Svg.Bow(8, 13, width - 16, -1, 0.004f), 7, color, dry: 0.55f), seed: width);

    public static Picture Seal(SealMark mark, int size = 64, bool raised = false) =>
        Brush.Paint(size, size, b => b.Seal(size / 2f, size / 2f, size * 0.92f, mark, raised));

    extension(Brush brush)
    {
        /// <summary>Paper of any shape, lying on its shadow.</summary>
        public Brush Paper(string shape) => brush
            .At(0, 3, b => b.Wash(shape, Palette.Ink, strength: 0.5f, soft: 5))
            .Fill(shape, Sheet)
            .Wash(shape, Palette.Straw, strength: 0.06f);

        /// <summary>Three faint peaks standing on a point, to sit behind a text without disturbing it.</summary>
        public Brush FarPeaks(float x, float y, float height, float strength = 0.22f)
        {
            // A host and two or three guests, each of its own height and breadth, the farthest palest; no two papers share them.
            var (guests, host) = (brush.Chance.Range(2, 4), brush.Any(-0.25f, 0.25f));
            for (var i = guests; i >= 0; i--)
            {
                var side = i == 0 ? host : host + (i % 2 == 0 ? 1 : -1) * brush.Any(0.35f, 0.75f);
                var (tall, broad) = (height * (i == 0 ? 1 : brush.Any(0.4f, 0.75f)), height * brush.Any(1.1f, 1.9f));
                brush.Summit(x + side * height * 1.3f, y, broad, tall, Palette.Slate, strength * (i == 0 ? 1.1f : brush.Any(0.5f, 0.85f)));
            }

            return brush;
        }
    }

    extension(Entity parent)
    {
        /// <summary>An empty text in ink, which shrinks to two thirds of its size if it has to.</summary>
        public Label AddText(string name, float width, float height, float size = BodySize) =>
            parent.AddRect(name, width, height).Add(new Label
            {
                Color = Text, FontSize = size, SizesItself = true, MaxFontSize = size, MinFontSize = MathF.Round(size * 2 / 3),
            });
    }
}
