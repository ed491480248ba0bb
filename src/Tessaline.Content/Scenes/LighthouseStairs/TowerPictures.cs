namespace Tessaline.Content.LighthouseStairs;

/// <summary>What shows through the tower's windows, and what time and its keepers have left on its walls.</summary>
public static class TowerPictures
{
    public static readonly Picture NightView = View(Surround.NightPaper.Mix(Palette.Indigo, 0.5f), Color.Hex(0xB9C2D6), flakes: 70);

    public static readonly Picture DayView = View(Palette.Snow.Mix(Palette.Lamplight, 0.16f), Palette.Snow, flakes: 0);

    /// <summary>Bricks where the plaster has come away.</summary>
    public static readonly Picture BareBricks = Brush.Paint(360, 260, b =>
    {
        const string patch = "M40 150 L70 96 L128 88 L150 52 L232 60 L250 100 L316 122 L300 176 L236 184 L214 214 L110 206 L96 172Z";
        b.Wash(Svg.Blob(180, 135, 150, 95), Palette.Timber, 0.2f, soft: 14).Wash(patch, Palette.Slate, 0.4f)
            .Inside(patch, b => b.Repeat(7, row => b.Repeat(6, column => b.Wash(
                Svg.Box(column * 340 - 30 + (int)(row * 6.01f) % 2 * 34, 44 + row * 156, 62, 21, 4), Palette.Slate, b.Any(0.2f, 0.6f)))))
            .Outline(patch, 3, Scenic.Ink(0.7f), dry: 0.5f)
            .Stroke("M232 60 l14 -22 l22 -6 l8 -22 M110 206 l-18 20 l-30 6 l-14 20 M316 122 l20 -8 l16 8", 2.4f, Scenic.Ink(0.6f), press: Pressure.Taper);
    });

    /// <summary>The marks of years of melting snow. Its top edge lies under a beam.</summary>
    public static readonly Picture Damp = Brush.Paint(600, 260, b => b.Repeat(22, t =>
    {
        var (x, width, length) = (20 + t * 530, b.Any(8, 40), b.Any(50, 240));
        b.Fade(Svg.Box(x, 0, width, length), Palette.Slate, (x, 0), (x, length), b.Any(0.08f, 0.3f), soft: 3);
    }));

    /// <summary>A keeper's count of stormy nights, and the boat that he was waiting for.</summary>
    public static readonly Picture Tally = Brush.Paint(420, 300, b => b
        .Repeat(6, group => b.At(30 + (int)(group * 5.01f) % 3 * 62, group < 0.5f ? 60 : 130, b => b
            .Repeat(4, t => b.Stroke(Svg.Bow(t * 33, b.Any(-3, 3), b.Any(-3, 3), 46), 4, Scenic.Ink(0.7f), dry: 0.5f))
            .Stroke("M-8 36 L44 10", 4, Palette.Seal, dry: 0.5f)))
        .At(315, 220, Subjects.Boat, scale: 0.45f)
        .Stroke("M200 240 q26 -14 50 0 t50 0 t50 0 t50 0 M240 262 q22 -12 44 0 t44 0 t44 0", 3.5f, Palette.Indigo, dry: 0.5f));

    /// <summary>A square of red paper, pasted on for luck.</summary>
    public static readonly Picture Charm = Brush.Paint(160, 160, b => b
        .Body("M80 6 L154 80 L80 154 L6 80Z", Palette.Seal, outline: 2).Element(Phase.Earth, 80, 76, 62, Palette.PaleGold));

    public static readonly Picture Cobweb = Brush.Paint(200, 200, b => b
        .Repeat(5, t => b.Line(Svg.Ray(2, 2, 4 + t * 82, 190), 1.4f, Scenic.Ink(0.5f)))
        .Repeat(5, ring => b.Repeat(4, t =>
        {
            var (from, to) = (Svg.Polar(2, 2, 40 + ring * 125, 4 + t * 61.5f), Svg.Polar(2, 2, 40 + ring * 125, 24.5f + t * 61.5f));
            b.Line(Svg.Bow(from.X, from.Y, to.X - from.X, to.Y - from.Y, -0.15f), 1.1f, Scenic.Ink(0.45f));
        })));

    private static Picture View(Color sky, Color snow, int flakes) => Brush.Paint(400, 400, b =>
    {
        const string far = "M0 270 L40 190 Q62 120 86 170 L120 232 L170 200 L215 250 L268 140 Q292 70 316 130 L350 220 L400 180 V400 H0Z";
        const string near = "M0 330 L60 280 L110 300 L160 236 Q178 206 196 240 L250 320 L330 290 L400 340 V400 H0Z";
        b.Fill(Svg.Circle(200, 200, 198), sky).Inside(Svg.Circle(200, 200, 198), b => b
            .Glow(170, 130, 190, snow.WithAlpha(0.55f))
            .Dot(170, 125, flakes == 0 ? 26 : 0.1f, Palette.Vermilion)
            .Fade(far, Palette.Slate, (200, 90), (200, 310), 0.75f)
            .Wash(Svg.Ellipse(200, 280, 220, 22), snow, 0.6f, soft: 14)
            .Fade(near, Palette.Ink, (200, 220), (200, 400), 0.85f)
            .Stroke("M404 250 Q340 250 300 214 Q276 196 240 200 M330 238 q-30 16 -62 14", 9, dry: 0.3f, press: Pressure.Taper)
            .Needles(246, 196, 30).Needles(296, 204, 34).Needles(272, 250, 28).Needles(352, 234, 34)
            .Repeat(flakes, _ => b.Stroke(Svg.Ray(b.Any(0, 400), b.Any(0, 400), 150, b.Any(5, 22)), b.Any(2, 4), Palette.Snow)));
    });
}
