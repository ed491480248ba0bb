using SkiaSharp;

namespace Tessaline.Content;

/// <summary>The drawings of the hub. Those in white take their colour from the image that shows them.</summary>
internal static class HubArt
{
    /// <summary>A band of ink whose lower edge is the dry side of a wide brush.</summary>
    public static readonly Picture Bar = Brush.Paint(1920, 110, b => b
        .Fill(Svg.Box(-20, -20, 1960, 100))
        .Stroke("M-200 74 Q500 80 1300 76", 30, dry: 0.5f, press: Pressure.Even)
        .Stroke("M2120 76 Q1500 82 700 75", 32, dry: 0.55f, press: Pressure.Even)
        .Stroke("M-100 92 Q200 95 620 91 M2000 94 Q1700 97 1240 92", 6, dry: 0.75f, press: Pressure.Taper));

    public static readonly Picture ClosedSwitch = Style.Disc(124, b => b
        .Stroke("M-32 -22 Q0 -22 34 -26 M-26 1 Q0 1 28 -2 M-36 25 Q0 22 40 24", 14, dry: 0.2f));

    public static readonly Picture OpenSwitch = Style.Disc(124, b => b
        .Stroke("M-28 -29 Q0 2 34 31 M29 -30 Q4 4 -33 32", 17, Palette.Seal, dry: 0.2f));

    /// <summary>The menu: a small hanging scroll, with room for two entries above its landscape.</summary>
    public static readonly Picture HangingScroll = Brush.Paint(220, 560, b => b
        .Line("M110 0 L48 34 M110 0 L172 34", 2.4f, Palette.Seal)
        .Paper(Svg.Box(20, 36, 180, 496))
        .Wash(Svg.Box(20, 36, 180, 22) + Svg.Box(20, 508, 180, 24), Palette.Slate, strength: 0.45f)
        .Inside(Svg.Box(20, 58, 180, 450), inner => inner
            .Wash(Svg.Circle(152, 420, 13), Palette.Vermilion, strength: 0.75f)
            .FarPeaks(104, 498, height: 84, strength: 0.6f)
            .Stroke("M44 494 h52 M112 500 h62", 2.4f, Palette.Slate, press: Pressure.Swell))
        .Stroke("M26 40 V528 M194 40 V528", 2, Palette.Slate, dry: 0.3f, press: Pressure.Even)
        .Body(Svg.Box(14, 30, 192, 9, round: 4), Palette.Bark, outline: 1.6f)
        .Body(Svg.Box(5, 527, 210, 16, round: 7), Palette.Bark, outline: 2));

    public static readonly Picture Home = Brush.Paint(150, 150, b => b
        .Wash("M46 56 H104 V96 H46Z", Palette.Straw, strength: 0.4f)
        .Fill("M66 97 V72 Q75 62 84 72 V97Z", Palette.Seal)
        .Stroke("M46 56 V97 M104 56 V97", 5, press: Pressure.Bone)
        .Fill("M18 50 Q52 48 64 22 H86 Q98 48 132 50 Q122 62 104 60 H46 Q28 62 18 50Z")
        .Stroke("M56 17 Q75 24 94 17", 6, press: Pressure.Bone)
        .Stroke("M26 99 L126 98", 6, dry: 0.45f));

    public static readonly Picture Question = Style.Panel(1040, 330, b => b
        .FarPeaks(190, 312, height: 120)
        .FarPeaks(900, 312, height: 70, strength: 0.16f)
        .Seal(972, 262, 44, SealMark.Gate));

    public static readonly Picture Ring = Brush.Paint(320, 320, b => b
        .Stroke(Svg.Arc(160, 160, 138, from: 125, sweep: 335), 17, Color.White, dry: 0.6f));

    public static readonly Picture Boat = Brush.Paint(320, 320, b => b
        .Fill("M84 186 Q160 206 240 180 Q220 214 162 215 Q108 214 84 186Z", Color.White)
        .Fill("M166 76 Q206 112 212 174 L166 182Z M156 100 Q130 134 120 180 L156 182Z", Color.White.WithAlpha(0.6f))
        .Stroke("M161 198 V64", 5, Color.White, press: Pressure.Taper)
        .Stroke("M166 108 l24 -4 M166 132 l36 -5 M166 157 l43 -6", 2.6f, Color.White)
        .Stroke("M78 228 q36 -7 78 0 M150 240 q44 -8 92 -2 M112 254 q28 -5 62 0", 5, Color.White, press: Pressure.Swell));

    public static readonly Picture SaveSeal = Brush.Paint(104, 104, b => b
        .Paper(Svg.Box(16, 16, 72, 72, round: 6))
        .Seal(52, 52, 62, SealMark.Island));

    /// <summary>Dusk in the corners of the view.</summary>
    public static readonly Picture Vignette = new(480, 270, canvas =>
    {
        canvas.Scale(480, 270);
        FillAround(canvas, new(0.5f, 0.5f), inner: 0.4f, outer: 0.78f);
    });

    /// <summary>The far shore at the foot of a page, with two headlands.</summary>
    private const string PageShore =
        "M-20 560 L-20 478 Q110 462 200 470 Q268 430 318 398 Q350 380 378 404 Q430 450 540 462 Q640 448 714 410 Q758 384 790 402"
        + " Q846 446 990 458 L990 560Z";

    /// <summary>The broad wash along the top of a page, laid wet so that it has no edge, and the thinner one under it.</summary>
    private const string TopBand = "M-60 18 Q260 -2 560 24 Q800 42 1040 10 L1040 82 Q800 112 560 94 Q260 70 -60 88Z";

    private const string UnderBand = "M150 98 Q460 84 830 102 Q460 128 150 120Z";

    /// <summary>The band along the foot of a page, over the shore, laid wet like those at the top and broadest in the middle.</summary>
    private const string FootBand = "M-40 510 Q80 512 260 502 Q640 482 1000 500 L1000 510 Q640 512 260 530 Q80 530 -40 522Z";

    /// <summary>
    /// The paper of <see cref="Page"/> without its washes, which a page fades through. It is one even colour, so it is painted at
    /// its own sixteen by nine pixels however large the screen, not at the screen's size.
    /// </summary>
    public static readonly Picture BarePage = Brush.Paint(16, 9, b => b.Fill(Svg.Box(-2, -2, 20, 13), Palette.Snow)).Softened();

    /// <summary>
    /// A leaf for the words between the pictures, in greys that the colour asked for tints: soft washes along the top, a far
    /// shore at the foot, and a quiet band through the middle where the words stand.
    /// </summary>
    public static readonly Picture Page = Brush.Paint(960, 540, b => b
        .Fill(Svg.Box(-10, -10, 980, 560), Palette.Snow)
        .Wash(Svg.Box(-40, -60, 1040, 150), Palette.Stone, strength: 0.22f, soft: 60)
        .Wash(TopBand, Palette.Stone.WithAlpha(0.4f), strength: 1, soft: 44)
        .Wash(UnderBand, Palette.Stone.WithAlpha(0.32f), strength: 1, soft: 26)
        .Fade(PageShore, Palette.Slate, (0, 390), (0, 540), 0.34f)
        .Wash(FootBand, Palette.Stone.WithAlpha(0.3f), strength: 1, soft: 22)
        .Wash(Svg.Box(-40, 190, 1040, 170), Palette.Snow, strength: 0.45f, soft: 70), seed: 41);

    /// <summary>
    /// Pale washes in white, laid over a dark page so that it reads as night paper and not as a hole. The shore is left bare, so
    /// that it stands dark against the mist behind it.
    /// </summary>
    public static readonly Picture PageGlaze = Brush.Paint(960, 540, b => b
        .Wash(Svg.Box(-40, -40, 1040, 620), Color.White, strength: 0.35f, soft: 40)
        .Wash(TopBand, Color.White.WithAlpha(0.9f), strength: 1, soft: 52)
        .Wash(UnderBand, Color.White.WithAlpha(0.6f), strength: 1, soft: 30)
        .Outside(PageShore, mist => mist
            .Fade(Svg.Box(-40, 330, 1040, 170), Color.White, (0, 470), (0, 340), 0.9f, soft: 30)), seed: 43);

    public static readonly Picture FrameCorner = Brush.Paint(170, 170, b => b
        .Stroke("M20 16 V156 M16 20 H156", 15, Style.Sheet.WithAlpha(0.7f), dry: 0.3f, press: Pressure.Taper)
        .Stroke("M20 16 V150 M16 20 H150", 8, dry: 0.45f, press: Pressure.Taper));

    /// <summary>The radius of the spyglass's round view in the square of 270 that holds it, out to the seat of the glass.</summary>
    private const float Lens = 112;

    /// <summary>The dark at the rim of the spyglass's round view, in the square that holds it; plain fills go round it.</summary>
    public static readonly Picture SpyglassMask = new(270, 270, canvas => FillAround(canvas, new(135, 135), inner: Lens - 2, outer: Lens + 7));

    private static readonly Color Brass = Palette.Ochre.Mix(Palette.PaleGold, 0.3f);

    /// <summary>
    /// What the eye meets at the end of the spyglass, in its own colours over the dark: the view dims towards its edge as a lens
    /// does, a brass ring seats the glass, lit from the lamp on its upper side and in shadow below, the mouth of the tube glows
    /// warm where it meets the dark, and a faint sheen lies across the glass.
    /// </summary>
    public static readonly Picture SpyglassGlass = Picture.Layered(
        new(270, 270, canvas =>
        {
            var center = new SKPoint(135, 135);
            using (var shade = SKShader.CreateRadialGradient(center, Lens + 1,
                [Tone(Palette.Ink, 0), Tone(Palette.Ink, 0), Tone(Palette.Ink, 0.16f), Tone(Palette.Ink, 0.47f)], [0, 0.55f, 0.86f, 1],
                SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { Shader = shade, IsAntialias = true })
            {
                canvas.DrawCircle(center, Lens + 1, paint);
            }

            var mouth = Palette.Bark.Mix(Palette.Ochre, 0.35f);
            float[] stops = [0, (Lens + 7) / 134, (Lens + 8) / 134, (Lens + 12) / 134, 1];
            using var glow = SKShader.CreateRadialGradient(center, 134,
                [Tone(mouth, 0), Tone(mouth, 0), Tone(mouth, 0.55f), Tone(mouth, 0.25f), Tone(mouth, 0)], stops, SKShaderTileMode.Clamp);
            using var warm = new SKPaint { Shader = glow, IsAntialias = true };
            canvas.DrawCircle(center, 134, warm);
        }),
        Brush.Paint(270, 270, b => b
            .Stroke(Svg.Circle(135, 135, Lens + 3.5f), 6, Brass.Mix(Palette.Bark, 0.3f), dry: 0.15f, press: Pressure.Even)
            .Stroke(Svg.Arc(135, 135, Lens + 2.5f, from: 192, sweep: 112), 2.2f, Palette.PaleGold.Mix(Palette.Snow, 0.4f), dry: 0.45f,
                press: Pressure.Swell)
            .Stroke(Svg.Arc(135, 135, Lens + 5, from: 12, sweep: 146), 3, Palette.Bark.WithAlpha(0.85f), dry: 0.4f, press: Pressure.Swell)
            .Stroke(Svg.Circle(135, 135, Lens + 0.4f), 1.4f, Palette.Ink.WithAlpha(0.9f), dry: 0, press: Pressure.Even)
            .Stroke(Svg.Circle(135, 135, Lens + 7), 1, Palette.Ink, dry: 0.3f, press: Pressure.Even)
            .Stroke(Svg.Arc(135, 135, Lens - 16, from: 202, sweep: 40), 5, Color.White.WithAlpha(0.1f), dry: 0.2f, press: Pressure.Swell)
            .Stroke(Svg.Arc(135, 135, Lens - 24, from: 215, sweep: 16), 2, Color.White.WithAlpha(0.09f), dry: 0.2f, press: Pressure.Swell),
            seed: 47));

    private static SKColor Tone(Color color, float alpha) =>
        new((byte)(255 * color.R), (byte)(255 * color.G), (byte)(255 * color.B), (byte)(255 * alpha));

    private static void FillAround(SKCanvas canvas, SKPoint center, float inner, float outer)
    {
        SKColor[] colors = [.. Enumerable.Range(0, 9).Select(i => SKColors.White.WithAlpha((byte)(255 * Ease.Smooth(i / 8f))))];
        float[] stops = [.. Enumerable.Range(0, 9).Select(i => float.Lerp(inner / outer, 1, i / 8f))];
        using var shader = SKShader.CreateRadialGradient(center, outer, colors, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
