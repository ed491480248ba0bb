using SkiaSharp;
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The drawings that the shapes are dressed with. They are few and shared, so that thousands of sprigs draw at once.</summary>
public static partial class Sketches
{
    public static readonly IReadOnlyList<Picture> Needles = Variants(2, 256, 144, (canvas, chance) => Tuft(canvas, chance, snowy: false));
    public static readonly IReadOnlyList<Picture> SnowyNeedles = Variants(2, 256, 144, (canvas, chance) => Tuft(canvas, chance, snowy: true));
    public static readonly IReadOnlyList<Picture> FarPines = Variants(3, 128, 128, (canvas, chance) =>
    {
        LittlePine(canvas, chance, new(38, 126), chance.Range(60, 85), 0.7f);
        LittlePine(canvas, chance, new(72, 126), 118, 1);
    });

    public static readonly IReadOnlyList<Picture> Blossoms = Variants(2, 96, 96, Flowers);
    public static readonly IReadOnlyList<Picture> BambooLeaves = Variants(2, 192, 160, Leaves);
    public static readonly IReadOnlyList<Picture> Mists = Variants(3, 256, 64, Bank);
    public static readonly IReadOnlyList<Picture> Clouds = Variants(2, 640, 200, Cloud);
    public static readonly IReadOnlyList<Picture> Ranges = Variants(5, 1280, 512, Range);

    public static readonly Picture Moss = new(64, 48, canvas =>
    {
        foreach (var (x, y, size) in ((float, float, float)[])[(18, 30, 9), (36, 20, 11), (50, 33, 6), (12, 12, 4)])
        {
            Blot(canvas, new(x, y), new(size, size * 0.62f), Palette.Ink.WithAlpha(0.85f), 0.8f);
        }
    });

    /// <summary>The disc is half as wide as the picture; the rest is its glow. So too the moon's.</summary>
    public static readonly Picture Sun = new(256, 256, canvas => Disc(canvas, Palette.Vermilion.Mix(Palette.Paper, 0.15f), Palette.Lamplight, 0.16f));

    public static readonly Picture Moon = new(256, 256, canvas => Disc(canvas, Palette.Paper, Palette.Stone, 0.3f));

    private static Picture[] Variants(int count, int width, int height, Action<SKCanvas, Chance> paint) =>
        [.. Enumerable.Range(0, count).Select(seed => new Picture(width, height, canvas => paint(canvas, new(seed + width))))];

    private static void Tuft(SKCanvas canvas, Chance chance, bool snowy)
    {
        Blot(canvas, new(128, 88), new(100, 30), Palette.Pine.WithAlpha(0.6f), 10);
        foreach (var root in (Vector2[])[new(70, 112), new(186, 114), new(128, 98)])
        {
            foreach (var share in Middles(17))
            {
                var angle = (share * 1.16f - 0.08f) * PI + chance.Spread(0.05f);
                var tip = new Vector2(Cos(angle) * 1.15f, -Sin(angle)) * chance.Range(42, 58);
                Flick(canvas, t => root + tip * (0.1f + 0.9f * t), 3.2f, Palette.Ink.Mix(Palette.Pine, chance.Value * 0.6f));
            }
        }

        if (!snowy) return;
        foreach (var t in Steps(9))
        {
            Blot(canvas, new(52 + 150 * t, 72 - 26 * Sin(t * PI) + chance.Spread(5)), new Vector2(22, 11) * (0.6f + 0.7f * Sin(t * PI)), Palette.Snow, 1.2f);
        }
    }

    private static void LittlePine(SKCanvas canvas, Chance chance, Vector2 root, float height, float strength)
    {
        var (lean, ink) = (chance.Spread(0.16f), Palette.Ink.Mix(Palette.Pine, 0.35f).WithAlpha(strength));
        Vector2 Trunk(float t) => root + new Vector2(lean * t * t, -t) * height;
        Flick(canvas, Trunk, height * 0.06f, ink);
        foreach (var t in Middles(12).Select(share => 0.38f + 0.6f * share))
        {
            var reach = height * (0.42f - 0.33f * t) * chance.Range(0.6f, 1.2f) * (t * 19 % 2 < 1 ? 1 : -1);
            Blot(canvas, Trunk(t) + new Vector2(reach / 2, 0), new(Abs(reach) * 0.7f, height * 0.04f), Palette.Pine.WithAlpha(0.5f * strength), height * 0.015f);
            Flick(canvas, s => Trunk(t) + new Vector2(reach * (1.2f * s - 0.2f), height * 0.04f * s), height * 0.05f, ink);
        }
    }

    private static void Flowers(SKCanvas canvas, Chance chance)
    {
        foreach (var (middle, size) in ((Vector2, float)[])[(new(36, 54), 13), (new(69, 28), 8)])
        {
            foreach (var petal in Middles(5).Select(turn => middle + new Vector2(Cos(turn * Tau), Sin(turn * Tau)) * size))
            {
                Blot(canvas, petal, new(size * 0.72f), Palette.Blossom.Mix(Palette.Snow, chance.Range(0, 0.5f)).WithAlpha(0.9f), 0.7f);
            }

            Blot(canvas, middle, new(size * 0.36f), Palette.Seal, 1.5f);
        }

        Blot(canvas, new(76, 72), new(5.5f), Palette.Blossom * 0.85f, 0.6f);
    }

    private static void Leaves(SKCanvas canvas, Chance chance)
    {
        foreach (var (root, strength) in ((Vector2, float)[])[(new(116, 20), 0.5f), (new(80, 52), 0.95f)])
        {
            foreach (var angle in Middles(4).Select(share => 0.15f + share * 2.7f + chance.Spread(0.2f)))
            {
                var tip = new Vector2(Cos(angle), Sin(angle)) * chance.Range(58, 76);
                Flick(canvas, t => root + tip * (0.08f + t) + new Vector2(0, 12 * t * t), 13, Palette.Pine.Mix(Palette.Ink, 0.5f).WithAlpha(strength));
            }
        }
    }

    private static void Bank(SKCanvas canvas, Chance chance)
    {
        foreach (var t in Middles(9))
        {
            Blot(canvas, new(56 + 144 * t, 32 + chance.Spread(9)), new(chance.Range(26, 40), 3 + 8 * Sin(t * PI)), Color.White.WithAlpha(0.7f), 5);
        }
    }

    private static void Cloud(SKCanvas canvas, Chance chance)
    {
        var line = Palette.Slate.WithAlpha(0.6f);
        Blot(canvas, new(320, 140), new(260, 20), Palette.Snow.WithAlpha(0.8f), 12);
        foreach (var (x, y, size) in ((float, float, float)[])[(250, 80, 46), (335, 98, 38), (170, 112, 36), (410, 122, 26), (260, 132, 28)])
        {
            var (middle, turns) = (new Vector2(x + chance.Spread(12), y + chance.Spread(6)), chance.Range(7.5f, 9));
            Blot(canvas, middle, new(size * 1.35f, size), Palette.Snow, 3);
            Flick(canvas, t => middle + new Vector2(-Cos(t * turns - 0.4f) * 1.35f, -Sin(t * turns - 0.4f)) * size * (1 - 0.85f * t * t), 3.5f, line);
        }

        Flick(canvas, t => new(90 + 520 * t, 160 + 9 * Sin(t * 9) - 14 * t), 3.5f, line);
        Flick(canvas, t => new(440 + 170 * t, 126 + 18 * Sin(t * 2)), 2.5f, line);
    }

    private static void Disc(SKCanvas canvas, Color face, Color marks, float glow)
    {
        var chance = new Chance(3);
        Blot(canvas, new(128), new(80), face.WithAlpha(glow), 17);
        Blot(canvas, new(128), new(64), face, 0.9f);
        for (var i = 0; i < 7; i++) Blot(canvas, new(128 + chance.Spread(30), 122 + chance.Spread(30)), new(17, 11), marks.WithAlpha(0.17f), 6);
    }

    private static SKPaint Pigment(Color color, float blur = 0) => new()
    {
        ColorF = new(color.R, color.G, color.B, color.A), IsAntialias = true,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    private static SKPath Polygon(IEnumerable<Vector2> corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. corners.Select(corner => new SKPoint(corner.X, corner.Y))], close: true);
        return builder.Detach();
    }

    private static void Blot(SKCanvas canvas, Vector2 at, Vector2 radii, Color color, float blur = 0)
    {
        using var paint = Pigment(color, blur);
        canvas.DrawOval(at.X, at.Y, radii.X, radii.Y, paint);
    }

    private static void Flick(SKCanvas canvas, Func<float, Vector2> spine, float width, Color color)
    {
        Vector2 Edge(float t, float side) => spine(t + 0.01f) - spine(t - 0.01f) is var along
            ? spine(t) + Vector2.Normalize(new(-along.Y, along.X)) * side * width / 2 * (0.08f + Sin(Pow(t, 0.6f) * PI)) : default;
        using var outline = Polygon([.. Steps(32).Select(t => Edge(t, 1)), .. Steps(32).Select(t => Edge(1 - t, -1))]);
        using var paint = Pigment(color);
        canvas.DrawPath(outline, paint);
    }
}
