/*
 * Paints the round hill views behind the tower's windows, by night and by day, a flurry of snow,
 * and the pictures that go on its walls. Each is held in a static field, so it is made once, from
 * a canvas size and a lambda whose calls lay paint in order, later marks over earlier ones. Repeat
 * hands its lambda a fraction running from 0 to 1 inclusive, not a counter, so places are written
 * as a start plus a fraction of a span. The window views go through View, which shapes them by
 * index and hour.
 */
namespace Tessaline.Content.LighthouseStairs;

/// <summary>What shows through the tower's windows, and what time and its keepers have left on its walls.</summary>
public static class TowerPictures
{
    /// <summary>
    /// Both arrays of views have this length, and an index stands for the same hills in each, since
    /// View shapes the ridges from the index and not from the hour.
    /// </summary>
    public const int Views = 6;

    public static readonly Picture[] NightViews = [.. Enumerable.Range(0, Views).Select(index => View(index, isDay: false))];

    public static readonly Picture[] DayViews = [.. Enumerable.Range(0, Views).Select(index => View(index, isDay: true))];

    public static readonly Picture Flurry = Brush.Paint(300, 300, b => b.Scatter(Svg.Circle(150, 150, 132), 36, b =>
        b.Stroke(Svg.Ray(0, 0, 150, b.Any(4, 13)), b.Any(2, 3.6f), Palette.Snow)));

    /// <summary>A length of the frieze that climbs beside the stair: a carp leaping from wave to wave.</summary>
    public static readonly Picture Carp = Brush.Paint(600, 300, b =>
    {
        // Drawn about its own origin, then placed and tilted by At. The wash, the clip for the
        // scales and the outline share this one path, so they stay in register.
        const string carp = "M-92 0 Q-50 -40 10 -26 Q56 -12 84 26 Q40 8 0 14 Q-56 26 -92 0Z";
        // Water goes down before the fish. Wave centres are 92 apart (460 / 5) and the widest ring
        // is 54, so neighbouring waves overlap.
        b.Wash(Svg.Ellipse(300, 246, 270, 26), Palette.Indigo, 0.3f, soft: 12)
            .Repeat(6, t =>
                b.Repeat(4, ring => b.Stroke(Svg.Arc(70 + t * 460, 268, 14 + ring * 40, 185, 170), 4.5f, Palette.Indigo, dry: 0.45f)))
            .Splatter(400, 200, 50, 14, Palette.Indigo)
            .At(300, 110, b => b
                .Leaf(76, 20, 20, 60, 22, Palette.Seal).Leaf(76, 20, 80, 56, 22, Palette.Seal).Leaf(-14, -26, -20, 48, 18, Palette.Seal)
                .Wash(carp, Palette.Vermilion, 0.75f).Leaf(-42, 12, 50, 36, 14, Palette.Seal)
                .Inside(carp, b => b.Repeat(7, t =>
                    b.Repeat(3, row => b.Line(Svg.Arc(-44 + t * 100, -20 + row * 32, 9, -80, 160), 1.4f, Scenic.Ink(0.5f)))))
                .Outline(carp, 3).Dot(-72, -5, 4).Stroke("M-92 0 q-14 4 -12 22", 2), turn: 14);
    });

    /// <summary>Bricks where the plaster has come away.</summary>
    public static readonly Picture BareBricks = Brush.Paint(360, 260, b =>
    {
        const string patch = "M40 150 L70 96 L128 88 L150 52 L232 60 L250 100 L316 122 L300 176 L236 184 L214 214 L110 206 L96 172Z";
        // The row arrives as k / 6; multiplying by 6.01 instead of 6 keeps a rounding error from
        // truncating 3 to 2. Odd courses shift by 34, half the 68 between bricks (340 / 5), and
        // bricks of 62 by 21 on steps of 68 by 26 leave the joints open.
        b.Wash(Svg.Blob(180, 135, 150, 95), Palette.Timber, 0.2f, soft: 14).Wash(patch, Palette.Slate, 0.4f)
            .Inside(patch, b => b.Repeat(7, row => b.Repeat(6, column => b.Wash(
                Svg.Box(column * 340 - 30 + (int)(row * 6.01f) % 2 * 34, 44 + row * 156, 62, 21, 4), Palette.Slate, b.Any(0.2f, 0.6f)))))
            .Outline(patch, 3, Scenic.Ink(0.7f), dry: 0.5f)
            .Stroke("M232 60 l14 -22 l22 -6 l8 -22 M110 206 l-18 20 l-30 6 l-14 20 M316 122 l20 -8 l16 8",
                2.4f, Scenic.Ink(0.6f), press: Pressure.Taper);
    });

    /// <summary>The marks of years of melting snow. Its top edge lies under a beam.</summary>
    public static readonly Picture Damp = Brush.Paint(600, 260, b => b.Repeat(22, t =>
    {
        // Drawn once and kept, because the box and its fade must end at the same length. The
        // furthest streak reaches 550 + 40 across and 240 down, inside the canvas.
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
            // Each thread spans two neighbouring spokes. The spokes stand at 4, 24.5, 45, 65.5 and
            // 86 degrees; four steps of t start at the first four and end 20.5 degrees on, so the
            // ends meet the spokes exactly. Change one set of angles and the other must follow.
            var (from, to) = (Svg.Polar(2, 2, 40 + ring * 125, 4 + t * 61.5f), Svg.Polar(2, 2, 40 + ring * 125, 24.5f + t * 61.5f));
            b.Line(Svg.Bow(from.X, from.Y, to.X - from.X, to.Y - from.Y, -0.15f), 1.1f, Scenic.Ink(0.45f));
        })));

    private static Picture View(int index, bool isDay) => Brush.Paint(400, 400, b =>
    {
        var sky = isDay ? Palette.Snow.Mix(Palette.Lamplight, 0.16f) : Surround.NightPaper.Mix(Palette.Indigo, 0.5f);
        var mist = isDay ? Palette.Snow : Color.Hex(0xB9C2D6);
        b.Fill(Svg.Circle(200, 200, 198), sky).Inside(Svg.Circle(200, 200, 198), b =>
        {
            b.Glow(b.Any(130, 270), 130, 200, mist.WithAlpha(0.6f));
            if (isDay && index == 0) b.Dot(170, 115, 26, Palette.Vermilion);
            b.Repeat(3, nearness =>
            {
                var foot = 250 + nearness * 150;
                // Squaring the noise keeps low ground flat and lets few peaks stand out: 0.5 lifts
                // the crest by 47.5, where 1 would lift it by 190. The second, finer noise only
                // roughens the line.
                float Ridge(float t) => foot - 30 - 190 * Pow(Noise.At(t * 5 + index * 13, nearness * 9), 2) - 12 * Noise.At(t * 24, index);
                var ridge = Svg.Plot(48, t => (t * 400, Ridge(t)));
                // The ridge runs from x 0 to 400, so going down to 400 and back to 0 closes it
                // into a hill. The open ridge is stroked by itself, which keeps ink off the sides.
                // Hills come far to near, each with mist at its foot before the next covers it.
                b.Fade($"{ridge} V400 H0Z", Palette.Slate.Mix(Palette.Ink, nearness), (200, foot - 150),
                    (200, foot + 20), 0.55f + 0.35f * nearness)
                    .Stroke(ridge, 2.5f, Scenic.Ink(0.2f + 0.5f * nearness), dry: 0.5f)
                    .Wash(Svg.Ellipse(200, foot, 220, 16), mist, 0.5f, soft: 14);
            });
            // Leaves only the clipped lambda, with the hills already painted. Views 0, 2 and 4 go
            // on to get a pine bough, mirrored in 2.
            if (index % 2 == 1) return;
            b.At(200, 0, b => b
                .Stroke("M204 250 Q140 250 100 214 Q76 196 40 200 M130 238 q-30 16 -62 14", 9, dry: 0.3f, press: Pressure.Taper)
                .Needles(46, 196, 30).Needles(96, 204, 34).Needles(72, 250, 28).Needles(152, 234, 34), mirror: index == 2);
        });
    }, seed: index);
}
