namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A sea otter floats among the kelp with her supper on her chest.</summary>
    public static Picture SeaOtter { get; } = Leaf("海獭", (836, 36), SealMark.Wave, b => b
        .Wash(Svg.Blob(440, 470, 520, 190, 5), Palette.Indigo, 0.34f, soft: 50).FarRange(300, 200, 520, 110).Ripples(40, 210, 700, 80, 10)
        .At(-10, 620, Kelp, turn: -4).At(900, 620, Kelp, turn: -8, scale: 0.7f, mirror: true)
        .Stroke("M660 390 Q760 400 830 350", 44, Palette.Bark, dry: 0.15f, press: Pressure.Taper)
        .Form("M606 350 Q636 320 628 272 Q660 236 690 262 Q676 310 650 360Z", Palette.Bark, (0, 250), (0, 360))
        .Form(OtterBody, Palette.Timber, (450, 440), (430, 270), 0.9f, 0)
        .Hatch(OtterBody, 240, 6, 26, 2, Ink(0.8f)).Outline(OtterBody, 3, dry: 0.6f)
        .Form("M590 380 Q600 344 660 346 Q684 330 690 296 Q730 276 746 312 Q720 350 686 372 Q660 420 590 380Z", Palette.Bark, (740, 290),
            (640, 390))
        .Stroke("M706 296 l-14 34 M724 300 l-20 36 M648 260 l-6 30 M668 258 l-12 34", 2, Palette.Straw)
        .Stroke("M230 330 Q290 300 350 326", 70, Palette.Skin.WithAlpha(0.7f), dry: 0.4f, wet: 0.7f, press: Pressure.Taper)
        .Stroke("M400 322 Q490 312 570 340", 26, Palette.Paper.WithAlpha(0.3f), dry: 0.6f, press: Pressure.Swell)
        .At(222, 300, OtterFace, turn: -20, scale: 1.1f).Stroke("M420 320 Q430 280 400 268", 30, Palette.Bark, 0, press: Pressure.Even)
        .Form("M376 300 L336 250 Q376 204 416 250Z", Palette.Blossom.Mix(Palette.Snow, 0.4f), (376, 310), (376, 230), 0.3f, 2.4f)
        .Repeat(5, t => b.Stroke(Svg.Ray(376, 298, -120 + t * 60, 66), 1.8f, Palette.Seal))
        .Stroke("M320 376 Q376 350 358 290", 46, Palette.Bark * 0.7f, 0, 0.45f, press: t => 1 - 0.3f * t)
        .Stroke("M350 280 v12 M360 278 v12", 1.6f, Palette.Straw)
        .Wash("M110 400 Q300 410 420 416 T790 400 Q600 470 420 466 T110 400Z", Palette.Indigo.Mix(Palette.Paper, 0.6f), 0.92f, soft: 5)
        .Repeat(5, t => b.Stroke($"M{120 - t * 80} {386 + t * 30} Q300 {420 + t * 110} 500 {416 + t * 90} "
            + $"T{790 + t * 70} {396 + t * 20}",
            3.6f - t, t * 4 % 2 == 0 ? Palette.Snow : Palette.Indigo, dry: 0.5f, press: Pressure.Swell)));

    private const string OtterBody = "M210 340 Q280 286 380 300 Q480 296 560 320 Q660 330 690 390 Q640 440 440 440 Q240 440 190 390Z";

    private static void Kelp(Brush b) => b.Stroke("M0 0 Q60 -100 170 -90 T330 -110", 4, Palette.Pine)
        .Along("M0 0 Q60 -100 170 -90 T330 -110", 9, _ => b
        .Stroke(Svg.Ray(0, 0, b.Any(-50, 50), b.Any(60, 100), b.Any(-0.3f, 0.3f)), 20, Palette.Pine.Mix(Palette.Ochre, b.Any(0, 0.6f))
            .WithAlpha(0.7f),
            wet: 0.4f, press: Pressure.Swell).Dot(0, 0, 5.5f, Palette.Ochre));

    private static void OtterFace(Brush b) => b
        .Dot(-66, -24, 12, Palette.Bark).Dot(66, -24, 12, Palette.Bark)
        .Form("M-70 0 Q-66 -62 0 -64 Q66 -62 70 0 Q72 66 0 76 Q-72 66 -70 0Z", Palette.Skin.Mix(Palette.Paper, 0.4f), (0, -80), (0, 20),
            0.55f, 0)
        .Along(Svg.Ellipse(0, 4, 66, 64), 130, _ => b.Leaf(0, 6, b.Any(-60, -20), b.Any(12, 22), 2.4f, Palette.Timber.WithAlpha(0.7f)))
        .Fill(Svg.Ellipse(-16, 24, 22, 16) + Svg.Ellipse(16, 24, 22, 16), Palette.Snow)
        .Fill("M0 -8 Q16 -2 18 10 L0 22 L-18 10 Q-16 -2 0 -8Z")
        .Stroke("M0 20 Q-4 40 -30 36 M0 20 Q4 40 30 36 M-10 46 q10 5 20 0", 2.6f).Eye(-32, -14, 7).Eye(32, -14, 7)
        .Repeat(4, t => b.Stroke(Svg.Ray(24, 22, t * 44, 66, 0.12f) + Svg.Ray(-24, 22, 180 - t * 44, 66, -0.12f), 1.4f,
            press: Pressure.Taper));
}
