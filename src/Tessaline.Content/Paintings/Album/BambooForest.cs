namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Canes in three depths of mist, and a path between them.</summary>
    public static Picture BambooForest { get; } = Leaf("竹林清風", (840, 40), SealMark.Pine, b => b
        .Repeat(11, t => b.Cane(30 + t * 720 + b.Any(-24, 24), 540, b.Any(-96, -86), 600, 9, Palette.Pine.WithAlpha(b.Any(0.1f, 0.24f))))
        .Repeat(12, t => b.BambooSpray(40 + t * 660, b.Any(-10, 220), b.Any(0, 1) < 0.5f ? -10 : 190, 80, Palette.Jade.WithAlpha(0.25f)))
        .Mist(450, 500, 1100, 190).Bank(560, 540, 520, Palette.Jade)
        .Cane(330, 590, -88, 640, 15, Palette.Pine.WithAlpha(0.6f)).Cane(70, 610, -95, 660, 17, Palette.Pine.WithAlpha(0.55f))
        .BambooSpray(350, 110, -12, 120, Palette.Pine.WithAlpha(0.65f)).BambooSpray(60, 330, -20, 110, Palette.Pine.WithAlpha(0.55f))
        .Cane(170, 620, -89, 680, 30, Palette.Pine * 0.6f).Cane(240, 620, -78, 700, 12, Ink(0.9f))
        .BambooSpray(186, 90, 196, 130, Palette.Ink).BambooSpray(180, 190, -14, 140, Palette.Ink)
        .BambooSpray(340, 210, -8, 150, Palette.Ink)
        .BambooSpray(384, 40, -2, 160, Ink(0.9f)).Boulder(270, 606, 210, 84).Tufts(360, 570, 120, 4)
        .At(620, 528, Wanderer, scale: 0.9f).Leaf(690, 300, 40, 44, 8, Ink(0.7f)).Leaf(740, 390, 110, 36, 7, Ink(0.5f)));

    /// <summary>A traveller with a staff and a lantern, about 100 high, going left.</summary>
    private static void Wanderer(Brush b) => b
        .Glow(-38, -44, 46, Palette.Lamplight.WithAlpha(0.7f)).Stroke("M-6 -10 l-8 10 M8 -10 l5 10", 4)
        .Form("M-8 -80 Q10 -86 16 -60 L24 -10 Q0 -4 -18 -10 L-12 -50 L-26 -56Z", Palette.Vermilion, (20, -10), (-10, -70), 0.4f, 2)
        .Dot(-5, -84, 7, Palette.Skin).Body("M-28 -84 Q-10 -92 -5 -104 Q4 -94 20 -90Z", Palette.Straw, outline: 2)
        .Line("M-14 -54 L-38 -68 V-52", 1.6f).Body(Svg.Ellipse(-38, -44, 7, 9), Palette.Lamplight, outline: 1.4f);
}
