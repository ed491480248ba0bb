namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Under the lighthouse's beam the snow lets go of the brown earth.</summary>
    public static Picture EarthUnravels { get; } = Leaf("大地初解", (836, 40), SealMark.Island, b => b
        .Fade(Svg.Box(-9, -9, 920, 420), Palette.Slate, (200, 0), (500, 460), 0.5f).FarRange(660, 380, 560, 150)
        .Fade("M232 112 L900 250 L900 560 L620 560Z", Palette.Lamplight, (232, 112), (1100, 640), 0.7f, soft: 16).Glow(232, 112, 120, Palette.Snow)
        .Crag("M-20 620 L-20 380 L70 350 L130 306 L300 300 L344 360 L330 420 L392 480 L400 620", (60, 600), (300, 280))
        .Form("M192 306 L208 140 H256 L272 306Z", Palette.Snow, (276, 220), (210, 220), 0.5f, 3.5f)
        .Hatch("M204 296 L214 150 H240 L250 296Z", 26, 0, 16, 1.6f, Ink(0.6f)).Fill("M224 306 V276 q8 -12 16 0 V306Z M228 200 h8 v18 h-8Z")
        .Body(Svg.Box(210, 98, 44, 36), Palette.Lamplight, outline: 3).Line("M196 138 H268", 7).Eaves(232, 100, 100).PineTree(80, 356, 150, -1)
        .Repeat(4, t => b.At(660 - t * 40, 420 + t * 150, ThawingField, scale: 0.7f + t * 0.5f))
        .Tufts(470, 560, 380, 8, 30, Palette.Jade * 0.8f).Tufts(560, 470, 280, 5, 18, Palette.Jade * 0.8f).Snowfall(500, 300, 50).Skein(520, 90, 5, 10));

    private static void ThawingField(Brush b)
    {
        var edge = Svg.Plot(12, t => (-290 + t * 680, 30 - Sin(t * PI) * 40 + b.Any(-9, 9)));
        b.Fade(edge + "V90 H-290Z", Palette.Ochre, (0, -10), (0, 90), 0.85f).Stroke(edge, 5, dry: 0.5f)
            .Along(edge, 7, _ => b.Stroke($"M0 0 l{b.Any(-20, 6)} 14 l{b.Any(4, 22)} 8 l{b.Any(-24, 0)} 16", 3, Palette.Bark, press: Pressure.Taper))
            .Along(edge, 3, _ => b.Body(Svg.Blob(b.Any(-40, 40), 4, b.Any(30, 60), 9, b.Chance.Range(0, 99), 0.35f), Palette.Snow));
    }
}
