namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The fisherman warms his hands at a fire in the snow.</summary>
    public static Picture FirstFlame { get; } = Leaf("初火", (66, 40), SealMark.Snow, b => b
        .Wash(Svg.Blob(560, 170, 420, 230, 3), Palette.Indigo.Mix(Palette.Slate, 0.5f), 0.62f, soft: 70)
        .Bough("M920 60 L800 96 Q740 90 690 130 L590 140", 22).Glow(570, 400, 330, Palette.Snow).Glow(570, 410, 300, Palette.Lamplight.WithAlpha(0.75f))
        .Bank(450, 530, 760).At(270, 530, Angler.Seated, scale: 1.08f)
        .Repeat(9, t => b.Stroke($"M{520 + t * 110} 500 C{470 + t * 200} 420 {590 + b.Any(-50, 50)} 400 {540 + t * 80} {400 - Sin(t * PI) * 190}",
            b.Any(26, 44), Palette.Vermilion.WithAlpha(0.8f), dry: 0.2f, wet: 0.25f, press: Pressure.Swell))
        .Repeat(5, t => b.Stroke($"M{550 + t * 50} 506 C{520 + t * 110} 450 {580 + b.Any(-20, 20)} 430 {560 + t * 36} {420 - Sin(t * PI) * 100}",
            26, Palette.Lamplight, dry: 0.1f, wet: 0.2f, press: Pressure.Swell))
        .Leaf(576, 506, -90, 90, 26, Palette.Snow).Stroke("M480 532 L620 486 M680 534 L536 488 M560 544 L600 496", 20, dry: 0.4f, press: Pressure.Bone)
        .Splatter(590, 230, 110, 30, Palette.Vermilion, 4).Boulder(700, 556, 70, 38).Boulder(480, 562, 60, 30).Snowfall(900, 420, 90));
}
