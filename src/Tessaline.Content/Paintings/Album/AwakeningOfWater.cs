namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A bell rings on the cliff, and the frozen fall begins to run.</summary>
    public static Picture AwakeningOfWater { get; } = Leaf("鐘鳴泉醒", (846, 40), SealMark.Wave, b => b
        .FarRange(620, 260, 460, 190).Fade(Svg.Box(300, 60, 220, 460), Palette.Indigo, (0, 0), (0, 640), 0.3f)
        .Repeat(22, t => b.Stroke($"M{350 + t * 100} {b.Any(56, 90)} q{t * 30 - 6} 40 {t * 70 - 20} {b.Any(300, 440)}", b.Any(2, 9),
            b.Any(0, 1) < 0.5f ? Palette.Snow : Palette.Indigo.WithAlpha(0.7f), dry: 0.45f))
        .Crag("M-20 560 L300 540 L336 400 L310 300 L350 180 L356 60 L290 20 L170 50 L80 -20 L-20 -20", (340, 300), (-60, 200), clefts: 18)
        .Crag("M560 540 L520 400 L490 300 L462 170 L450 66 L520 44 L570 110 L590 300 L680 350 L760 440 L800 540", (470, 260), (760, 300))
        .Stroke("M170 54 L290 22 L356 62 M450 68 L520 44 L566 104", 20, Palette.Snow, dry: 0.1f, press: Pressure.Swell)
        .Repeat(16, t => b.At(t < 0.6f ? 190 + t * 270 : 300 + t * 250, 36 + Abs(t - (t < 0.6f ? 0.36f : 0.86f)) * 80, _ => b
            .Stroke($"M0 0 v{b.Any(30, 100)}", b.Any(6, 11), Palette.Snow, dry: 0, press: Pressure.Taper)))
        .Mist(40, 300, 420, 70).PineTree(150, 330, 150)
        .Mist(430, 520, 900, 130).Trunk("M560 150 Q620 90 690 110 T790 80", 24).PinePad(640, 84, 120).PinePad(760, 70, 110)
        .Line("M690 112 V160", 4)
        .Form("M664 170 Q690 146 716 170 Q720 230 736 256 Q690 270 644 256 Q660 230 664 170Z", Palette.PaleGold, (736, 220), (670, 200),
            0.6f, 3.5f)
        .Stroke("M660 196 q30 8 60 0 M652 238 q38 10 76 0", 2.4f).Repeat(5, t => b.Dot(670 + t * 40, 218, 2.6f))
        .Repeat(3, t => b.Stroke(Svg.Arc(690, 214, 64 + t * 40, -30, 70) + Svg.Arc(690, 214, 64 + t * 30, 150, 56), 3, Palette.Ochre,
            press: Pressure.Swell))
        .Wash(Svg.Ellipse(460, 570, 330, 30), Palette.Indigo, 0.3f, soft: 24).Billow(330, 560, 0.55f)
        .At(540, 580, _ => b.Billow(0, 0, 0.8f), mirror: true).Splatter(440, 480, 130, 60, Palette.Indigo.WithAlpha(0.6f))
        .Ripples(560, 540, 330, 50, 8).Boulder(110, 610, 260, 90));
}
