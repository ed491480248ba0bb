using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The drawings that the shapes are dressed with. They are few and shared, so that thousands of sprigs draw at once.</summary>
public static partial class Sketches
{
    public static readonly IReadOnlyList<Picture> Needles = Variants(2, 256, 144, Tuft);
    public static readonly IReadOnlyList<Picture> SnowyNeedles = Variants(2, 256, 144, SnowyTuft);
    public static readonly IReadOnlyList<Picture> Blossoms = Variants(2, 96, 96, Flowers);
    public static readonly IReadOnlyList<Picture> BambooLeaves = Variants(2, 192, 160, Leaves);
    public static readonly IReadOnlyList<Picture> Mists = Variants(3, 256, 64, Bank);
    public static readonly IReadOnlyList<Picture> Clouds = Variants(2, 640, 200, Cloud);

    /// <summary>Soft: even the spyglass, which brings them some three times nearer, shows nothing more from a finer print.</summary>
    public static readonly IReadOnlyList<Picture> Ranges = [.. Variants(7, 1024, RangeHeight, Range).Select(range => range.Softened())];

    public static readonly IReadOnlyList<Picture> FarPines = Variants(3, 128, 128, b =>
    {
        LittlePine(b, 36, 126, b.Any(60, 85), 0.7f);
        LittlePine(b, 72, 126, 118, 1);
    });

    public static readonly Picture Moss = Brush.Paint(64, 48, b => b
        .Leaf(3, 30, 0, 22, 8).Leaf(21, 21, 4, 26, 9).Leaf(42, 29, -3, 19, 6));

    /// <summary>
    /// Soft to its rim, with a faint glow about it: weather drifts up to the eye, where a hard edge would show as a chip of paper.
    /// </summary>
    public static readonly Picture Flake = Brush.Paint(64, 64, b => b
        .Glow(32, 32, 32, Color.White.WithAlpha(0.35f)).Glow(32, 32, 22, Color.White).Dot(32, 32, 9, Color.White, wet: 0.3f));

    /// <summary>
    /// The disc is half as wide as the picture; the rest is its glow, warm enough about the rim to be seen on pale paper and gone
    /// before the picture's edge. So too the moon's.
    /// </summary>
    public static readonly Picture Sun = Brush.Paint(256, 256, b => b
        .Glow(128, 128, 128, Palette.Vermilion.WithAlpha(0.5f))
        .Body(Svg.Circle(128, 128, 64), Palette.Vermilion));

    /// <summary>The new moon: dark, with one thread of light.</summary>
    public static readonly Picture Moon = Brush.Paint(256, 256, b => b
        .Glow(128, 128, 126, Palette.Paper.WithAlpha(0.4f))
        .Fill(Svg.Circle(128, 128, 62), Palette.Indigo.Mix(Palette.Ink, 0.55f).WithAlpha(0.8f))
        .Stroke(Svg.Arc(128, 128, 58, -60, 190), 17, Palette.PaleGold.Mix(Palette.Snow, 0.6f), dry: 0.05f, press: t => Sin(t * PI)));

    private static Picture[] Variants(int count, int width, int height, Action<Brush> draw) =>
        [.. Enumerable.Range(width, count).Select(seed => Brush.Paint(width, height, draw, seed))];

    private static void Tuft(Brush b)
    {
        b.Wash(Svg.Ellipse(128, 90, 100, 28), Palette.Pine, 0.6f, soft: 9);
        foreach (var (x, y) in ((float, float)[])[(70, 112), (186, 114), (128, 98)])
        {
            b.Repeat(17, t => b.Stroke(
                Svg.Ray(x, y, -192 + 204 * t + b.Any(-3, 3), b.Any(46, 62)), 3.2f, Palette.Ink.Mix(Palette.Pine, b.Any(0, 0.6f)), dry: 0));
        }
    }

    private static void SnowyTuft(Brush b)
    {
        // Near at hand a pad of snow needs its shaded belly and a broken rim of ink, or it reads as a scrap of paper.
        Tuft(b);
        var cap = Svg.Blob(124, 58, 56, 19, b.Chance.Range(0, 99)) + Svg.Blob(70, 74, 32, 11) + Svg.Blob(188, 76, 34, 12);
        b.Fill(cap, Palette.Snow)
            .Wash(Svg.Blob(124, 68, 50, 9) + Svg.Blob(72, 80, 26, 5) + Svg.Blob(186, 82, 28, 5), Palette.Slate, 0.22f, soft: 6)
            .Outline(cap, 2.2f, Palette.Ink.WithAlpha(0.45f), dry: 0.5f);
    }

    private static void LittlePine(Brush b, float x, float y, float height, float strength)
    {
        var (lean, ink, side) = (b.Any(-0.16f, 0.16f) * height, Palette.Ink.Mix(Palette.Pine, 0.35f).WithAlpha(strength), 1);
        b.Stroke($"M{x} {y} q0 {-height / 2} {lean} {-height}", height * 0.055f, ink, dry: 0, press: Pressure.Taper);
        b.Repeat(9, share =>
        {
            var t = 0.4f + 0.55f * share;
            var reach = height * (0.45f - 0.35f * t) * b.Any(0.7f, 1.3f) * (side = -side);
            b.Stroke(Svg.Bow(x + lean * t * t - reach * 0.3f, y - height * t, reach * 1.3f, height * 0.04f), height * 0.075f, ink,
                dry: 0.1f);
        });
    }

    private static void Flowers(Brush b) => b
        .Blossom(36, 54, 23)
        .Blossom(70, 27, 15, Palette.Blossom.Mix(Palette.Snow, b.Any(0.1f, 0.5f)))
        .Dot(76, 72, 5.5f, Palette.Blossom * 0.85f);

    private static void Leaves(Brush b)
    {
        foreach (var (x, y, strength) in ((float, float, float)[])[(112, 20, 0.5f), (82, 56, 0.95f)])
        {
            b.Repeat(4, t =>
                b.Leaf(x, y, 25 + 125 * t + b.Any(-12, 12), b.Any(62, 80), 13, Palette.Pine.Mix(Palette.Ink, 0.5f).WithAlpha(strength)));
        }
    }

    private static void Bank(Brush b)
    {
        foreach (var t in Middles(9))
        {
            b.Wash(Svg.Ellipse(56 + 144 * t, b.Any(24, 40), b.Any(26, 40), 3 + 8 * Sin(t * PI)), Color.White, 0.7f, soft: 6);
        }
    }

    private static void Cloud(Brush b)
    {
        var line = Palette.Slate.WithAlpha(0.6f);
        b.Wash(Svg.Ellipse(320, 140, 260, 20), Palette.Snow, 0.8f, soft: 12);
        foreach (var (x, y, size) in ((float, float, float)[])[(260, 82, 56), (345, 104, 44), (180, 114, 42), (415, 126, 30),
            (265, 134, 32)])
        {
            var middle = x + b.Any(-12, 12);
            b.Fill(Svg.Circle(middle, y, size), Palette.Snow)
                .Stroke(Svg.Spiral(middle, y, size * 1.1f, size * 0.25f, 160, b.Any(430, 520)), 3.5f, line);
        }

        b.Stroke("M90 160 Q180 185 290 168 T610 150", 3.5f, line).Stroke("M445 126 q70 24 160 14", 2.5f, line);
    }
}
