/*
 * Paints a lighthouse on a crag, its beam falling over hills that are losing their snow. The beam
 * and the glow both start at (232, 112), inside the lamp room that is drawn later, so the three
 * must move together. ThawingHill is placed three times over the beam, the two smaller hills
 * first, so that the full-sized one overlaps them.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Under the lighthouse's beam the snow lets go of the brown earth.</summary>
    public static Picture EarthUnravels { get; } = Leaf("大地初解", (836, 40), SealMark.Island, b => b
        .Fade(Svg.Box(-9, -9, 920, 420), Palette.Slate, (200, 0), (500, 460), 0.5f).FarRange(660, 380, 560, 150)
        .Fade("M232 112 L900 250 L900 560 L620 560Z", Palette.Lamplight, (232, 112), (1100, 640), 0.55f, soft: 24)
        .Glow(232, 112, 120, Palette.Snow)
        .At(780, 370, ThawingHill, scale: 0.7f).At(540, 410, ThawingHill, scale: 0.8f, mirror: true).At(760, 490, ThawingHill)
        .Stroke("M660 440 Q560 490 580 520 T420 610", 30, Palette.Indigo.WithAlpha(0.55f), dry: 0.4f, press: Pressure.Grow)
        .Crag("M-20 620 L-20 380 L70 350 L130 306 L300 300 L344 360 L330 420 L392 480 L400 620", (60, 600), (300, 280))
        .Form("M192 306 L208 140 H256 L272 306Z", Palette.Snow, (276, 220), (210, 220), 0.5f, 3.5f)
        .Hatch("M204 296 L214 150 H240 L250 296Z", 26, 0, 16, 1.6f, Ink(0.6f)).Fill("M224 306 V276 q8 -12 16 0 V306Z M228 200 h8 v18 h-8Z")
        .Body(Svg.Box(210, 98, 44, 36), Palette.Lamplight, outline: 3).Line("M196 138 H268", 7).Eaves(232, 100, 100)
        .PineTree(80, 356, 150, -1)
        .Mist(170, 610, 620, 110).Tufts(520, 574, 340, 8, 30, Palette.Jade * 0.8f).Snowfall(500, 300, 50).Skein(520, 90, 5, 10));

    /// <summary>A hill whose snow is sliding off in rags.</summary>
    private static void ThawingHill(Brush b)
    {
        // Left open on purpose, since each use adds its own ending: V170 or V200 with H-300Z makes
        // a solid hill, and a plain Z closes it straight across from (300, 100) to (-300, 110),
        // which bounds the rags. Used bare, it guides the rags and inks the ridge alone.
        const string crest = "M-300 110 Q-170 70 -100 20 Q-30 -26 50 -6 Q160 10 300 100";
        b.Fill(crest + "V170 H-300Z", Palette.Paper)
            .Fade(crest + "V200 H-300Z", Palette.Ochre.Mix(Palette.Timber, 0.4f), (0, -10), (0, 190), 0.75f)
            .Inside(crest + "Z", _ => b.Along(crest, 22,
                _ => b.Leaf(0, 4, b.Any(70, 110), b.Any(30, 64), 3, Palette.Bark.WithAlpha(0.6f), dry: 0.5f))
                .Along(crest, 6, _ => b.Stroke(Svg.Ray(b.Any(-20, 20), b.Any(0, 14), b.Any(10, 40), b.Any(50, 90), 0.2f), 16,
                    Palette.Snow, 0.4f)))
            .Stroke(crest, 4.5f, dry: 0.5f, press: Pressure.Swell).Moss((-60, 0), 2.6f, Palette.Jade * 0.6f)
            .Moss((110, 10), 2.6f, Palette.Jade * 0.6f);
    }
}
