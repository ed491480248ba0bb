/*
 * Draws a small emblem for each area of the game and links it to the area's data. ByArea maps an
 * area to a drawing method, not to a finished picture, so the same landmark can be painted at any
 * scale, as Emblem does on a disc of paper. The drawings share one convention: the ground is at y
 * = 0 and height is negative. Each paints from back to front, and the three buildings use Roof,
 * whose origin lies at the level of the eaves.
 */
namespace Tessaline.Content;

/// <summary>What each area is known by, on its emblem and on the map. Each stands on the origin and is about 100 high.</summary>
public static class Landmarks
{
    /// <summary>
    /// The order of the entries is kept, so whoever enumerates them gets the areas in this
    /// sequence. The keys are read from AreaPaintingData.Instance once, when this class is
    /// initialised, so that data has to exist by then.
    /// </summary>
    public static IReadOnlyDictionary<AreaDatum, Action<Brush>> ByArea { get; } = new OrderedDictionary<AreaDatum, Action<Brush>>
    {
        [AreaPaintingData.Instance.FishermanIsle] = House,
        [AreaPaintingData.Instance.LighthouseArea] = Lighthouse,
        [AreaPaintingData.Instance.ShoreArea] = ApricotTree,
        [AreaPaintingData.Instance.CaveArea] = Cave,
        [AreaPaintingData.Instance.KioskArea] = Kiosk,
    };

    /// <summary>An area's landmark on a round of paper.</summary>
    public static Picture Emblem(Action<Brush> landmark) => Style.Disc(176, b => b.At(0, 44, landmark, scale: 0.94f));

    /// <summary>
    /// The roof stands at -46 and is 30 high, so its ridge is at -76, which is where the smoke
    /// begins. Moving or raising the roof means moving the smoke too.
    /// </summary>
    public static void House(Brush b) => b
        .Line("M-30 -14 V2 M-10 -14 V0 M12 -14 V0 M30 -14 V2", 3, Palette.Bark)
        .Body(Svg.Box(-33, -48, 66, 34), Palette.Timber, outline: 2)
        .Fill(Svg.Box(-22, -40, 14, 26), Palette.Bark).Body(Svg.Box(6, -40, 17, 14), Palette.Lamplight, outline: 1.4f)
        .Line("M-44 -14 H46 M14.5 -40 V-26", 2.4f)
        .At(0, -46, roof => Roof(roof, 54, 30))
        .Stroke("M20 -76 q10 -8 3 -14 t6 -14", 4, Palette.Stone, dry: 0.4f, press: Pressure.Swell)
        .Stroke("M-50 5 q18 -5 38 0 M4 7 q20 -5 44 -1", 3, Palette.Indigo, press: Pressure.Swell);

    /// <summary>
    /// The three roofs come after the tower and the lantern so that they cover the joints between
    /// them. The rocks come last and hide the foot of the tower.
    /// </summary>
    public static void Lighthouse(Brush b) => b
        .Glow(0, -76, 36, Palette.Lamplight.WithAlpha(0.8f))
        .Body("M-15 -8 L-10 -66 H10 L15 -8Z", Palette.Paper.Mix(Palette.Stone, 0.35f), outline: 2)
        .Body(Svg.Box(-8, -84, 16, 17), Palette.Lamplight, outline: 1.6f)
        .Fill("M-4 -9 V-20 Q0 -26 4 -20 V-9Z M-2 -56 h4 v8 h-4Z")
        .At(0, -34, roof => Roof(roof, 24, 7)).At(0, -61, roof => Roof(roof, 20, 6)).At(0, -83, roof => Roof(roof, 19, 16))
        .Body("M-42 4 L-30 -8 L-16 -12 L2 -7 L20 -13 L32 -4 L44 4Z", Palette.Slate, outline: 2);

    /// <summary>
    /// The larger blossoms sit at or near the ends of the branches, such as 16, -86 at the tip of
    /// the trunk. They are placed by hand and do not follow if a branch is moved.
    /// </summary>
    public static void ApricotTree(Brush b) => b
        .Wash(Svg.Blob(4, -66, 44, 26, seed: 3), Palette.Blossom, 0.22f, soft: 5)
        .Stroke("M-18 0 Q-6 -22 -16 -40 Q-8 -64 16 -86", 11, Palette.Bark, dry: 0.3f, press: Pressure.Taper)
        .Stroke("M-14 -42 Q14 -48 44 -62 M-12 -50 Q-28 -60 -36 -76 M16 -52 l10 -22", 4.6f, Palette.Bark, press: Pressure.Taper)
        .Blossom(16, -86, 8).Blossom(42, -62, 8).Blossom(-35, -74, 8).Blossom(26, -72, 6).Blossom(-6, -70, 7).Blossom(8, -52, 6)
        .Stroke("M-48 3 Q-20 -5 10 3", 4, dry: 0.4f)
        .Stroke("M10 -4 q10 -12 18 -2 q8 -10 20 0 M14 7 q16 -5 30 0", 3, Palette.Indigo, press: Pressure.Swell);

    /// <summary>
    /// The dark mouth is filled over the rock and the jade figure over the mouth, so this order
    /// must stay or the figure disappears.
    /// </summary>
    public static void Cave(Brush b) => b
        .Body("M-52 2 L-44 -34 L-28 -48 L-20 -76 L-4 -90 L12 -72 L28 -64 L42 -36 L52 2Z", Palette.Stone, outline: 2.6f)
        .Fill("M-20 -75 L-4 -89 L12 -71 L4 -66 L-4 -72 L-12 -62Z", Palette.Snow)
        .Stroke("M-28 -46 l-4 26 M24 -60 l8 30 M-4 -66 l-4 14", 3, dry: 0.5f, press: Pressure.Taper)
        .Fill("M-24 2 Q-26 -44 0 -46 Q26 -44 24 2Z")
        .Fill("M-14 -5 Q-12 -22 0 -22 Q12 -22 13 -10 Q22 -18 21 -8 L12 -4 V0 H7 V-4 H-7 V0 H-12Z", Palette.Jade);

    /// <summary>
    /// The upper roof stands at -68 and is 22 high, so its ridge is at -90. The ball at -94 has a
    /// radius of 4 and just rests on it.
    /// </summary>
    public static void Kiosk(Brush b) => b
        .Body(Svg.Box(-40, -8, 80, 10), Palette.Stone, outline: 1.8f)
        .Line("M-28 -8 V-50 M-10 -8 V-50 M10 -8 V-50 M28 -8 V-50", 4.4f, Palette.Seal)
        .Line("M-28 -20 H-10 M10 -20 H28 M-28 -42 H28", 2, Palette.Seal)
        .At(0, -48, roof => Roof(roof, 50, 18)).At(0, -68, roof => Roof(roof, 30, 22))
        .Dot(0, -94, 4, Palette.Ochre);

    /// <summary>Upturned eaves under snow, reaching so far to either side.</summary>
    private static void Roof(Brush b, float reach, float height)
    {
        // For a reach of 50 and a height of 18 the ridge runs from -18 to 18, and the tips of the
        // eaves turn up to -5.4.
        var (ridge, tip) = (reach * 0.36f, -height * 0.3f);
        // Runs from the left tip over the ridge to the right tip and stays open. The next
        // statement adds the underside at y = 1 and closes it.
        var slopes = $"M{-reach} {tip} Q{-ridge * 1.4f} {tip} {-ridge} {-height} H{ridge} Q{ridge * 1.4f} {tip} {reach} {tip}";
        // The snow is a stroke centred at 0.78 of the height and 0.3 of it thick, so it lies
        // between 0.63 and 0.93 and leaves a dark line of roof above it.
        b.Body($"{slopes} Q{reach * 0.85f} 1 {reach * 0.6f} 1 H{-reach * 0.6f} Q{-reach * 0.85f} 1 {-reach} {tip}Z", Palette.Slate,
            outline: 1.8f)
            .Stroke($"M{-ridge} {-height * 0.78f} H{ridge}", height * 0.3f, Palette.Snow, press: Pressure.Bone);
    }
}
