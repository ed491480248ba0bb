namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Gold runs in the walls of a cave, and a lantern goes in after it.</summary>
    public static Picture MysteriousCave { get; } = Leaf("幽洞", (850, 30), SealMark.Turtle, b => b
        .Fill(Svg.Ellipse(440, 360, 270, 230), Palette.Slate * 0.6f).Glow(470, 400, 220, Palette.Indigo).Glow(480, 420, 120, Palette.PaleGold)
        .Repeat(13, t => b.Stroke($"M{250 + t * 380} 150 v{b.Any(110, 220)}", b.Any(22, 38), Ink(0.85f), press: Pressure.Taper))
        .Repeat(7, t => b.Stroke($"M{560 + t * 100} 520 l{b.Any(-30, 20)} {-b.Any(50, 130)}", 22, Palette.PaleGold, 0.1f, press: Pressure.Taper))
        .Fill(Svg.Box(100, 506, 700, 110), Palette.Paper).Fade(Svg.Box(150, 504, 600, 100), Palette.Indigo, (0, 500), (0, 610), 0.7f)
        .Crag("M520 -20 L440 120 L470 190 L570 230 L640 330 L670 470 L730 540 L830 530 L810 330 L770 180 L700 80 L680 -20", (560, 300), (860, 200))
        .Crag("M-20 560 L170 550 L220 480 L226 350 L290 240 L400 190 L480 196 L540 110 L560 -20 L-20 -20", (300, 300), (20, 0), clefts: 18)
        .Stroke("M60 420 l50 -40 l20 -70 l60 -40 l30 -70 l90 -50 M130 310 l-50 -50 M600 150 l60 70 l10 70 l50 60 l10 90", 7, Palette.PaleGold, 0.3f)
        .Repeat(6, t => b.Withy($"M{300 + t * 200} {b.Any(120, 170)} q-8 40 0 {b.Any(70, 130)}", 7)).Mist(20, 40, 420, 170)
        .PineTree(700, 150, 150, -1).Ripples(240, 530, 480, 60, 10).Boulder(340, 560, 210, 50).At(340, 520, Wanderer, scale: 1.1f, mirror: true));
}
