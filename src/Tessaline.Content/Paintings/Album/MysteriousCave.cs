namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Gold runs in the walls of a cave, and a lantern goes in after it.</summary>
    public static Picture MysteriousCave { get; } = Leaf("幽洞", (850, 30), SealMark.Turtle, b => b
        .Fill(Svg.Box(170, 130, 540, 400), Palette.Slate * 0.6f).Glow(470, 400, 220, Palette.Indigo).Glow(480, 420, 120, Palette.PaleGold)
        .Repeat(3, t => b.Outside(Svg.Blob(490 - t * 30, 470 - t * 20, 70 + t * 110, 110 + t * 90, (int)(t * 8), 0.22f), _ => b
            .Wash(Svg.Box(170, 130, 540, 400), Palette.Ink, 0.3f)))
        .Repeat(11, t => b.Stroke(Svg.Bow(260 + t * 360 + b.Any(-12, 12), 170, b.Any(-8, 8), b.Any(70, 190), 0.04f), b.Any(16, 40),
            Palette.Slate.Mix(Palette.Ink, b.Any(0, 1)), dry: 0.3f, press: Pressure.Taper))
        .Repeat(6, t => b.At(566 + t * 50, 514,
            _ => b.Form("M-10 0 L-12 -64 L0 -84 L12 -64 L10 0Z", Palette.PaleGold, (12, 0), (-6, -40), 0.6f, 1.6f)
            .Line("M0 -82 V0", 1, Palette.Snow), t * 70 - 40, b.Any(0.5f, 1.2f)))
        .Fill(Svg.Box(100, 506, 700, 110), Palette.Paper).Fade(Svg.Box(-9, 504, 800, 110), Palette.Indigo, (0, 500), (0, 610), 0.7f)
        .Crag("M520 -20 L440 120 L470 190 L570 230 L640 330 L670 470 L730 540 L830 530 L810 330 L770 180 L700 80 L680 -20", (560, 300),
            (860, 200))
        .Crag("M-20 560 L170 550 L220 480 L226 350 L290 240 L400 190 L480 196 L540 110 L560 -20 L-20 -20", (300, 300), (20, 0), clefts: 18)
        .Stroke("M60 420 l50 -40 l20 -70 l60 -40 l30 -70 l90 -50 M130 310 l-50 -50 M600 150 l60 70 l10 70 l50 60 l10 90", 6,
            Palette.Lamplight, 0.6f)
        .Repeat(6, t => b.Withy($"M{300 + t * 200} {b.Any(120, 170)} q-8 40 0 {b.Any(70, 130)}", 7)).Mist(20, 40, 420, 170)
        .Mist(830, 570, 300, 130).Leaf(484, 510, 90, 80, 26, Palette.PaleGold, 0, 0.6f).Ripples(240, 530, 480, 60, 10)
        .Boulder(340, 560, 210, 50).At(340, 520, Wanderer, scale: 1.1f, mirror: true));
}
