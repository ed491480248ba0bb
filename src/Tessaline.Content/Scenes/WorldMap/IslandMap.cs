/*
 * Paints the pictures of the world map: the island, the cloud, mist and veil, the moon and boat,
 * and a blank leaf. Nearly all are static fields made once, in textual order, so the colours and
 * coast paths stand above the pictures that read them. Whole runs the Paint methods through
 * Layers, which gives every layer the same seed and replays the lower ones unseen. The methods
 * share the brush's random draws, so adding, dropping or reordering a draw changes whatever is
 * painted after it. Coordinates in the chart's layers are those of Chart, with the origin in the
 * middle.
 */
namespace Tessaline.Content.WorldMap;

/// <summary>The winter island as a traveller would paint it: from above and from the side at once. The landmarks are laid on top.</summary>
public static class IslandMap
{
    /// <summary>
    /// These two colours are read by the painting of water and of crags, so they must be set before
    /// Whole.
    /// </summary>
    private static readonly Color Sea = Palette.Indigo.Mix(Palette.Jade, 0.22f);
    private static readonly Color Malachite = Palette.Jade.Mix(Palette.Pine, 0.45f);

    /// <summary>
    /// The points run once round the isle and the last joins the first by itself, so the first is
    /// not repeated. Nine corners become 36 points after Coast has split each edge.
    /// </summary>
    private static readonly string FishermansIsle =
        Coast((-700, 130), (-660, 62), (-570, 30), (-490, 6), (-440, 30), (-410, 100), (-440, 168), (-540, 186), (-640, 178));

    /// <summary>
    /// Its notch at (-130, 80) and its eastern arm at (160, 236) give the road and the bridges
    /// their footing, so PaintRoad must follow if these corners move.
    /// </summary>
    private static readonly string MirrorIsle = Coast(
        (-400, -96), (-380, -170), (-290, -210), (-170, -196), (-80, -150), (-30, -70), (-10, 20), (70, 100), (150, 160), (160, 236),
        (70, 280), (-60, 276), (-150, 230), (-170, 150), (-130, 80), (-180, 10), (-270, -30), (-350, -50));

    // It lies in the sea as a turtle would: the mountains are its shell, and its head looks east.
    private static readonly string TurtleIsle = Coast(
        (70, -90), (110, -190), (240, -240), (420, -250), (590, -200), (690, -110), (790, -116), (868, -84), (850, -36), (750, -10),
        (720, 70), (770, 170), (700, 214), (600, 232), (470, 226), (350, 200), (290, 236), (250, 180), (260, 90), (170, 30),
        (100, -20));

    /// <summary>
    /// The whole chart, from the sea up, in layers that are painted side by side. Each passes over the layers beneath it without a
    /// mark, so that its hand moves as if it had painted them.
    /// </summary>
    public static readonly Picture Whole = Layers(
        map => map.Wash(Svg.Ellipse(0, 70, 1130, 430), Sea, 0.3f, soft: 60),
        map => map.Wash(Svg.Blob(-160, 200, 760, 250, seed: 5), Sea, 0.22f, soft: 40),
        PaintWaves,
        map => PaintLand(map, TurtleIsle),
        map =>
        {
            // Within a layer the later isle lies over the earlier one, with its snow-white foot
            // and its cliff as well as its top.
            PaintLand(map, MirrorIsle);
            PaintLand(map, FishermansIsle);
        },
        map =>
        {
            // The order is that of depth: the road and its bridges go over peaks and water, and
            // the firs stand in front of the road. Peaks, lake and woods all need the land that
            // the layers beneath have laid.
            PaintSkerries(map);
            PaintHeights(map);
            PaintLake(map);
            PaintRoad(map);
            PaintWoods(map);
            PaintSeaLife(map);
        });

    /// <summary>A bank of cloud with curled heads, as hides a place that is still unknown.</summary>
    public static readonly Picture Cloud = Brush.Paint(340, 200, b =>
    {
        // Each puff is filled with solid snow, so a later one hides part of an earlier one. The
        // last, at (166, 126), therefore stands in front of all the others.
        foreach (var (x, y, radius) in new[] { (150, 76, 46), (214, 94, 40), (92, 108, 38), (262, 124, 28), (166, 126, 44) })
        {
            // The wash lies 6 lower and is slightly wider than the fill, so only a soft rim of it
            // shows round the puff.
            b.Wash(Svg.Ellipse(x, y + 6, radius * 1.3f, radius), Palette.Slate, 0.2f, soft: 5)
                .Fill(Svg.Ellipse(x, y, radius * 1.25f, radius), Palette.Snow)
                .Fade(Svg.Ellipse(x, y, radius * 1.25f, radius), Palette.Indigo, (x, y + radius), (x, y - radius), 0.45f)
                .Stroke(Svg.Spiral(x, y, radius, radius * 0.15f, 170, 500), 4, Palette.Slate.WithAlpha(0.7f), dry: 0.3f,
                    press: Pressure.Swell);
        }

        // The ground line comes after the loop so that no puff covers it.
        b.Stroke("M14 146 Q80 132 130 156 T326 156", 5, Palette.Slate.WithAlpha(0.6f), dry: 0.4f, press: Pressure.Swell);
    });

    public static readonly Picture Mist = Brush.Paint(640, 130, b => b
        .Wash(Svg.Blob(320, 66, 250, 18, seed: 3) + Svg.Blob(220, 50, 120, 12), Palette.Snow, 0.6f, soft: 18));

    /// <summary>
    /// The sail and mast go first because the mast runs down to y = 100, while the hull's upper
    /// edge dips to about 99 there: the hull then hides the mast's foot.
    /// </summary>
    public static readonly Picture Boat = Brush.Paint(140, 130, b => b
        .Body("M70 12 Q104 40 108 88 L70 92Z", Palette.Ochre, outline: 1.8f)
        .Line("M69 6 V100 M70 36 l22 -3 M70 56 l32 -3 M70 75 l36 -3", 1.8f)
        .Body("M14 92 Q70 108 128 88 Q112 116 70 116 Q32 114 14 92Z", Palette.Bark, outline: 1.8f)
        .Fill("M32 96 l4 -16 h8 l5 19Z", Palette.Indigo).Fill("M26 80 L40 68 L54 80Z", Palette.Straw)
        .Stroke("M6 119 q30 -6 60 1 t66 -3", 3, Palette.Snow, press: Pressure.Swell));

    /// <summary>
    /// The stars are scattered last, over an ellipse that takes in the disc too, so a few may fall
    /// on the moon itself.
    /// </summary>
    public static readonly Picture Moon = Brush.Paint(420, 300, b => b
        .Wash(Svg.Blob(210, 150, 160, 96, seed: 4), Palette.Indigo, 0.55f, soft: 22)
        .Glow(210, 150, 100, Palette.Snow.WithAlpha(0.6f)).Fill(Svg.Circle(210, 150, 44), Palette.Snow.Mix(Palette.PaleGold, 0.35f))
        .Wash(Svg.Blob(198, 142, 16, 12, seed: 2) + Svg.Blob(226, 166, 9, 8), Palette.Stone, 0.25f, soft: 3)
        .Scatter(Svg.Ellipse(210, 150, 150, 84), 26, star => star.Dot(0, 0, star.Any(1, 2.6f), Palette.Snow)));

    public static readonly Picture Shine = Brush.Paint(200, 200, b => b.Glow(100, 100, 100, Palette.Lamplight.WithAlpha(0.75f)));

    /// <summary>
    /// The box reaches 20 beyond the sheet on each side, from -20 to 28 on a sheet of 8, so the
    /// edge of the fill never shows and the tile is slate throughout.
    /// </summary>
    public static readonly Picture Veil = Brush.Paint(8, 8, b => b.Fill(Svg.Box(-20, -20, 48, 48), Palette.Slate));

    /// <summary>In the place of a painting that has not been found.</summary>
    public static readonly Picture Blank = Brush.Paint(900, 600, b => b
        .Wash(Svg.Box(0, 0, 900, 600), Palette.Stone, 0.22f)
        .FarPeaks(250, 560, height: 200, strength: 0.2f).FarPeaks(700, 560, height: 120, strength: 0.15f)
        .Place(ScrollArt.Closed, 450, 290, 420, turn: 58));

    /// <summary>Drawn twice as large as it is shown, for the pinch.</summary>
    public static Picture Landmark(Action<Brush> draw) => Brush.Paint(400, 400, b => b.At(200, 330, draw, scale: 2.9f));

    /// <summary>
    /// All layers have the sheet size of the chart and one seed, and move the origin to the middle
    /// (1300, 600), so they register exactly when stacked.
    /// </summary>
    private static Picture Layers(params Action<Brush>[] layers) => Picture.Layered([.. layers.Select((layer, index) => Brush.Paint(
        Chart.Width, Chart.Height, b => b.At(Chart.Width / 2f, Chart.Height / 2f, map =>
        {
            // The layers below run again inside an empty clip, which uses up the same random draws
            // without leaving a mark. Layer 0 has none below it; layer 3, the turtle isle, first
            // replays both washes and the waves. Without this pass each layer would begin from the
            // seed anew, and its strokes would differ from those of one continuous painting.
            map.Inside(Nowhere, beneath =>
            {
                foreach (var lower in layers[..index]) lower(beneath);
            });
            // This must follow the replay, since it takes up the random draws where the lower
            // layers leave off.
            layer(map);
        }), seed: 7))]);

    /// <summary>A shape that holds no pixel, for a pass of the brush that leaves no mark.</summary>
    private const string Nowhere = "M0 0Z";

    /// <summary>
    /// Splits each edge into four and nudges every point by noise, so a few corners make a ragged
    /// shore. The noise comes from the position and not from a brush, so the finished path can be
    /// reused for the fill, clip and outline of one isle and they all agree.
    /// </summary>
    private static string Coast(params (float X, float Y)[] points) =>
        Svg.Loop([.. points.SelectMany((from, i) => Enumerable.Range(0, 4).Select(step =>
    {
        // The modulo joins the last corner to the first. Here t is 0, 0.25, 0.5 or 0.75 and never
        // 1, since that point opens the next edge. From (-700, 130) to (-660, 62), step 2 gives
        // (-680, 96) before the nudge.
        var (to, t) = (points[(i + 1) % points.Length], step / 4f);
        var (x, y) = (float.Lerp(from.X, to.X, t), float.Lerp(from.Y, to.Y, t));
        // Noise of 0.5 leaves the point alone, and noise of 1 would move it by 13 across and 11
        // down. The second sample swaps the axes and shifts by 40 so that the two nudges do not go
        // together.
        return (x + 26 * (Noise.At(x * 0.05f, y * 0.05f) - 0.5f), y + 22 * (Noise.At(y * 0.05f + 40, x * 0.05f) - 0.5f));
    }))]);

    /// <summary>The far shores across the sea, the sun over them, and the waves.</summary>
    private static void PaintWaves(Brush b)
    {
        // The shores go before the waves, whose top row is at y = -250, so the water laps over
        // their feet.
        b.Mountain(-980, -250, 520, 130, Palette.Indigo, 0.22f).Mountain(-20, -330, 560, 120, Palette.Indigo, 0.2f)
            .Mountain(860, -300, 300, 96, Palette.Blossom, 0.5f).Wash(Svg.Circle(690, -420, 34), Palette.Vermilion, 0.7f);

        // Nineteen rows, 40 apart, run from y = -250 to 470.
        for (var row = 0; row < 19; row++)
        {
            // Odd rows start 48 further right, half the spacing of 96, so that the waves interlock
            // instead of standing in columns.
            for (var x = -1180f + row % 2 * 48; x < 1180; x += 96)
            {
                var y = -250 + row * 40;
                // The second term thins the waves towards the sides: noise must pass 0.44 at x =
                // 0, but 0.74 at x = -1180.
                var swell = Noise.At(x * 0.004f + 9, y * 0.009f) - 0.3f * MathF.Pow(x / 1180, 2);
                // Random draws are made only for a wave that is painted, and the test itself uses
                // none, so every replay draws the same number. The scale grows from 0.7 in the top
                // row to 1.24 in the bottom one, which brings the lower waves nearer.
                if (swell > 0.44f) b.At(x + b.Any(-10, 10), y + b.Any(-6, 6), Wavelet, scale: 0.7f + row * 0.03f);
            }
        }
    }

    /// <summary>
    /// Drawn about its own origin, with the crest at y = -10; the caller sets place and size. The
    /// one random draw varies how dark the blue line is.
    /// </summary>
    private static void Wavelet(Brush b) => b
        .Stroke("M-44 6 Q-16 4 0 -10 Q14 4 44 6", 2.6f, Palette.Indigo.WithAlpha(b.Any(0.35f, 0.7f)), dry: 0.2f, press: Pressure.Swell)
        .Stroke("M-26 11 Q-10 9 0 0 Q10 9 26 11", 2, Palette.Snow.WithAlpha(0.8f), dry: 0, press: Pressure.Swell);

    /// <summary>
    /// Gives a flat coast its height by painting one shape three times: 26 lower as the foot in the
    /// water, 22 lower as the cliff, and in place as the snowy top. The top hides the rest, leaving
    /// a band of cliff along the southern shores, so this order must stay. The 40-wide edge stroke
    /// is clipped to the shape, so only its inner half of 20 shows.
    /// </summary>
    private static void PaintLand(Brush b, string shape) => b
        .At(0, 26, foot => foot.Wash(shape, Sea, 0.8f, soft: 24).Line(shape, 16, Palette.Snow.WithAlpha(0.75f)))
        .At(0, 22, cliff => cliff.Fill(shape, Palette.Slate.Mix(Palette.Ochre, 0.35f))
            .Inside(shape, face => face.Hatch(shape, 900, 94, 30, 3, Palette.Ink.WithAlpha(0.55f))).Outline(shape, 3))
        .Fill(shape, Palette.Snow)
        .Inside(shape, top => top
            .Stroke(shape, 40, Palette.Straw.WithAlpha(0.22f), dry: 0.5f, wet: 0.6f, press: Pressure.Even)
            .Scatter(shape, 26, drift => drift.Wash(Svg.Blob(0, 0, drift.Any(24, 60), drift.Any(5, 11)), Palette.Indigo, 0.12f, soft: 2))
            .Scatter(shape, 50, grass => grass.Stroke("M0 0 l-3 -8 M2 0 l1 -10 M4 0 l4 -7", 1.4f, Palette.Timber, press: Pressure.Taper)))
        .Outline(shape, 3.6f, dry: 0.4f);

    /// <summary>
    /// The third number is the rock's height in chart units, and y is its foot.
    /// </summary>
    private static void PaintSkerries(Brush b)
    {
        (float, float, float)[] rocks =
            [(-790, 60, 54), (-836, 84, 30), (-300, 180, 46), (-264, 198, 24), (860, 190, 60), (905, 214, 32), (-470, -190, 40)];
        foreach (var (x, y, height) in rocks)
        {
            // The foam goes first so that the rock stands in it. Its half width is 0.7 of the
            // height, just beyond the crag's own 0.6.
            b.Stroke(Svg.Ellipse(x, y, height * 0.7f, 7), 4, Palette.Snow, dry: 0.3f).At(x, y, Crag, scale: height / 100);
        }
    }

    /// <summary>
    /// A later peak covers an earlier one where they meet, so the order of the list is their depth:
    /// the peak of 130 at (520, -130) stands before the one of 250 at (470, -214).
    /// </summary>
    private static void PaintHeights(Brush b)
    {
        (float, float, float)[] peaks =
        [
            (470, -214, 250), (360, -208, 200), (590, -160, 190), (196, -196, 150), (664, -96, 120), (520, -130, 130), (130, -130, 86),
            (-140, -168, 130), (-352, -150, 96), (-82, -124, 70), (-660, 96, 70), (800, -70, 44), (-64, 40, 76), (-104, 62, 46),
        ];
        // A crag is drawn about 100 high, so a height of 250 gives a scale of 2.5.
        foreach (var (x, y, height) in peaks) b.At(x, y, Crag, scale: height / 100);
    }

    /// <summary>A peak in the old mineral colours, blue at the top and ochre at the foot, under a cap of snow.</summary>
    private static void Crag(Brush b)
    {
        // These vary the silhouette: the lean shifts the summit sideways, and the other two set
        // how high the left and right shoulders rise.
        var (lean, left, right) = (b.Any(-9, 9), b.Any(44, 64), b.Any(36, 58));
        (float X, float Y)[] corners =
        [
            (-58, 0), (-45, -13), (-42, 16 - left), (-35, -2 - left), (-25, -left), (-21, -76), (lean - 11, -82), (lean - 5, -99),
            (lean + 6, -96), (lean + 13, -78), (22, -68), (25, -right), (35, -4 - right), (41, 16 - right), (47, -12), (60, 0),
        ];
        // The ridge stays an open line so that it can be stroked and dotted with moss by itself;
        // closing it only in the shape below keeps an ink line from the foot.
        var ridge = Svg.Through([.. corners.Select(corner => (corner.X + b.Any(-2.5f, 2.5f), corner.Y + b.Any(-2, 2)))]);
        var shape = ridge + " Q0 8 -58 0Z";
        // The snow goes on first at full strength to hide what is behind the crag, and thins out
        // near the foot so that it melts into the ground. The colours follow from the foot upward,
        // each lying over the top of the last.
        b.Fade(shape, Palette.Snow, (0, -14), (0, 6), 1)
            .Fade(shape, Palette.Ochre, (0, -36), (0, 4), 0.4f).Fade(shape, Malachite, (0, -64), (0, -6), 0.85f)
            .Fade(shape, Palette.Indigo, (0, -92), (0, -44), 0.8f)
            .Inside(shape, face => face
                .Fill($"M-30 -110 V-72 L-13 -76 L-8 -66 L{lean} -80 L8 -70 L14 -78 L30 -70 V-110Z", Palette.Snow)
                .Stroke($"M-24 {-left} q6 22 -2 44 M25 {-right} q-6 16 2 34 M{lean} -94 q-6 30 4 48 t-4 34", 1.8f, dry: 0.5f,
                    press: Pressure.Taper)
                .Hatch(shape, 22, 96, 15, 1.1f, Palette.Ink.WithAlpha(0.4f)))
            .Stroke(ridge, 1.5f, dry: 0.5f, press: Pressure.Swell)
            .Along(ridge, 16, moss => moss.Dot(moss.Any(-3, 3), moss.Any(0, 3), moss.Any(0.5f, 1.5f), Palette.Pine.Mix(Palette.Ink, 0.5f)));
    }

    private static void PaintLake(Brush b)
    {
        // The lake is filled after the river because both of the river's stretches end inside it,
        // at (384, 84) and (330, 124); the fill hides those ends. The last strokes carry the
        // outflow down over the shore.
        var lake = Svg.Blob(366, 106, 72, 34, seed: 6);
        b.Stroke("M470 -140 Q490 -90 456 -60 T440 0 T420 50 T384 84 M330 124 Q290 130 284 154 T262 176", 12, Sea.WithAlpha(0.7f),
            dry: 0.3f, press: Pressure.Grow)
            .Fill(lake, Palette.Snow.Mix(Sea, 0.45f)).Outline(lake, 2.4f)
            .Line("M322 104 l30 -8 l22 14 l34 -10 M374 110 l-6 18 M352 96 l4 -14", 1.6f, Palette.Snow)
            .Stroke("M258 178 q-8 12 -8 32 M265 180 q-6 12 -6 32", 4, Palette.Snow, dry: 0.4f);
    }

    private static void PaintRoad(Brush b)
    {
        // These join the fishermen's isle to the mirror isle, then the mirror isle to the turtle
        // isle at its north and at its south.
        Bridge(b, -462, 14, -384, -72);
        Bridge(b, -14, 0, 104, -36);
        Bridge(b, 140, 200, 276, 172);
        (string Path, int Steps)[] stretches =
        [
            ("M-150 -110 Q-70 -110 -44 -40 T10 70", 18), ("M110 -44 Q140 -60 160 -80", 4), ("M370 -110 Q480 -100 520 -52 T545 10", 16),
            ("M440 170 Q350 186 286 172", 11), ("M90 310 Q160 400 270 400 T620 400 T960 300 Q1080 60 900 -270", 84),
        ];
        // The step counts are matched to the lengths by hand, about one mark to 14 to 19 units, so
        // a longer path needs more. The points in Chart.Milestones lie along this road and its
        // bridges: (270, 400) is a knot of the last path. Move them together.
        foreach (var (path, steps) in stretches)
        {
            b.Along(path, steps, step => step.Stroke("M-4 0 H4", 4, Palette.Seal, dry: 0, press: Pressure.Bone));
        }
    }

    /// <summary>
    /// Svg.Bow is given the offset to the far end, not the end itself: from (-462, 14) to (-384,
    /// -72) that is (78, -86). The rail is the same bow raised by 15, and the posts reach up to 16
    /// so that they meet it.
    /// </summary>
    private static void Bridge(Brush b, float fromX, float fromY, float toX, float toY)
    {
        var span = Svg.Bow(fromX, fromY, toX - fromX, toY - fromY, 0.14f);
        b.Line(span, 11, Palette.Timber).Along(span, 13, plank => plank.Line("M0 -6 V6", 1.4f))
            .At(0, -15, rail => rail.Line(span, 2.4f, Palette.Seal)).Along(span, 5, post => post.Line("M0 -3 l4 -13", 2.6f, Palette.Seal));
    }

    private static void PaintWoods(Brush b)
    {
        (float, float, int)[] groves = [(660, -10, 7), (690, 170, 4), (170, 0, 3), (-140, 190, 3), (-440, 130, 2), (-200, -20, 3),
            (600, -60, 4), (300, 60, 2), (110, 236, 2)];
        foreach (var (x, y, trees) in groves)
        {
            // The index t spreads the trees over a depth of 34 about the grove's y, each lower and
            // so nearer than the last, while their x is random.
            b.Repeat(trees, t => b.At(x + b.Any(-34, 34), y + (t - 0.5f) * 34, Fir, scale: b.Any(0.75f, 1.15f)));
        }
        // A jetty west of the fishermen's isle. The posts start about 4 below the middle of the
        // deck, which is 10 wide, so they seem to come from under it.
        b.Line("M-690 140 l-78 34", 10, Palette.Timber).Line("M-712 154 v20 M-738 165 v20 M-764 176 v20", 3, Palette.Bark);
    }

    private static void Fir(Brush b) => b.Stroke("M0 0 Q3 -24 0 -50", 4, Palette.Bark, press: Pressure.Taper).Repeat(4, t =>
    {
        // Tiers rise and narrow with t: at 0 the branches are at y = -14 and reach 19 to each
        // side, and at 1 they would be at -44 and reach 8. The upper tiers are painted over the
        // lower ones.
        var (y, reach) = (-14 - t * 30, 19 - t * 11);
        b.Fill($"M{-reach} {y} Q0 {y - 6} 0 {y - 14} Q0 {y - 6} {reach} {y} Q0 {y + 3} {-reach} {y}Z", Palette.Pine.Mix(Palette.Ink, 0.2f))
            .Stroke($"M{-reach * 0.6f} {y - 4} Q0 {y - 10} {reach * 0.5f} {y - 4}", 2.4f, Palette.Snow, press: Pressure.Swell);
    });

    private static void PaintSeaLife(Brush b)
    {
        // Body and tail are two shapes cut off flat at y = 0, with a gap between them; the white
        // waterline comes last to cover both cuts.
        b.At(-860, 250, whale => whale
            .Body("M-70 0 Q-56 -42 -6 -36 Q30 -30 48 0Z", Palette.Slate, outline: 2)
            .Body("M62 0 Q72 -14 70 -28 Q56 -32 52 -44 Q68 -44 76 -34 Q86 -46 102 -42 Q94 -30 82 -27 Q84 -12 80 0Z", Palette.Slate,
                outline: 2)
            .Dot(-44, -13, 2.6f, Palette.Snow)
            .Stroke("M-30 -40 q-2 -22 -18 -26 M-28 -40 q2 -26 18 -28", 4, Palette.Snow, press: Pressure.Grow)
            .Stroke("M-90 2 q46 -8 96 0 t104 -2", 4, Palette.Snow, press: Pressure.Swell));
        foreach (var (x, y) in new[] { (96, -400), (140, -424), (176, -392), (214, -440), (250, -410) })
        {
            // Each bird is one stroke with its body at (x, y) and its wings about 16 to either
            // side.
            b.Stroke($"M{x - 15} {y - 5} q9 -4 15 5 q5 -11 17 -9", 3, dry: 0, press: Pressure.Swell);
        }
    }
}
