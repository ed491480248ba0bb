/*
 * Paints one sign for each unit type and serves it through Of, with a separate picture of a
 * handful of snow and a plain colour per type for other uses. The signs are prepared together when
 * the class is first initialised and kept in a dictionary, so Of only looks up. Draw chooses the
 * figure and composes it from small helpers for drops, tea, steam, snowflakes and fronds. Each
 * helper returns the brush, so that strokes can be chained, and later strokes lie over earlier
 * ones.
 */
namespace Tessaline.Content;

/// <summary>The sign of each unit, told by its shape as well as by its colour. Interfaces and paintings may show them too.</summary>
public static class UnitPictures
{
    /// <summary>
    /// Centred at 100 and scaled by 1.8, a figure drawn from -50 to 50 covers 10 to 190 of the 200
    /// wide picture, which leaves a margin of 10. Two enum names with the same value would make
    /// ToDictionary throw on the repeated key.
    /// </summary>
    private static readonly Dictionary<UnitType, Picture> Signs = Enum.GetValues<UnitType>().ToDictionary(type => type,
        type => Brush.Paint(200, 200, b => b.At(100, 100, sign => Draw(sign, type), scale: 1.8f), seed: (int)type));

    /// <summary>
    /// As a property this is read at each use, so it does not depend on the order of the static
    /// initialisers, as a field declared below Signs would.
    /// </summary>
    private static string Drop => Phase.Water.Shape;

    /// <summary>
    /// A value that is not a defined member of the enum has no entry, and the lookup throws.
    /// </summary>
    public static Picture Of(UnitType type) => Signs[type];

    /// <summary>
    /// Shared by the body and the shading of the heap, so that the shade follows the outline
    /// exactly.
    /// </summary>
    private const string Heap = "M-42 22 Q-46 -4 -24 -12 Q-18 -36 4 -32 Q20 -44 32 -22 Q50 -14 42 22 Q0 34 -42 22Z";

    /// <summary>A handful of snow, as the kiosk's plate gives it: a soft heap, grey in its hollows, with flakes coming off it.</summary>
    public static Picture SnowHandful { get; } = Brush.Paint(200, 200, b => b.At(100, 100, heap => heap
        .Body(Heap, Palette.Snow, 3.4f)
        .Fade(Heap, Palette.Slate.Mix(Palette.Indigo, 0.4f), (10, 30), (-10, -20), 0.45f)
        .Stroke("M-20 6 Q-6 12 10 4", 3, Palette.Slate.Mix(Palette.Indigo, 0.4f), 0.3f)
        .At(-30, -42, flake => Snowflake(flake, 9, Palette.Indigo), scale: 0.3f)
        .At(34, -46, flake => Snowflake(flake, 9, Palette.Indigo), scale: 0.24f), scale: 1.8f), seed: 161);

    /// <summary>
    /// Types without an arm get jade, among them Wood, WoodLeafTea and GreenTeaGood. Draw reads
    /// this for only some of its signs, such as the hot waters, the teas and the coral. Milk,
    /// InkBlack, Light and Snow name their colours in Draw, so a change here leaves their signs as
    /// they were.
    /// </summary>
    public static Color ColorOf(UnitType type) => type switch
    {
        UnitType.Fire => Palette.Vermilion,
        UnitType.WaterCold => Palette.Indigo,
        UnitType.WaterHot or UnitType.WaterHotGood or UnitType.Snow => Stuffs.Water,
        UnitType.WaterTea => Stuffs.YellowTea,
        UnitType.WaterTeaBad => Palette.Timber,
        UnitType.GreenTeaFirst or UnitType.WoodPetalPink => Stuffs.GreenTea,
        UnitType.Earth => Palette.Ochre,
        UnitType.Metal or UnitType.Milk => Palette.Straw,
        UnitType.Light => Palette.Lamplight,
        UnitType.InkBlack => Palette.Stone * 0.85f,
        UnitType.WoodAlguaCorail => Stuffs.Coral,
        _ => Palette.Jade,
    };

    /// <summary>
    /// Steam is drawn before its drop, which is then shrunk to 0.84 and lowered by 8 to leave room
    /// above. The last arm serves the types not listed: its index runs from -3 to 3, so seven rays
    /// fan from -165 to -15 degrees around -90, 54 long in the middle and 39 at the sides, and the
    /// pine-coloured foot is laid over their roots.
    /// </summary>
    private static Brush Draw(Brush b, UnitType type) => type switch
    {
        UnitType.Fire => b.Element(Phase.Fire, 0, 0, 100),
        UnitType.WaterCold => b.Element(Phase.Water, 0, 0, 100),
        UnitType.Wood => b.Element(Phase.Wood, 0, 0, 100),
        UnitType.Earth => b.Element(Phase.Earth, 0, -2, 100),
        UnitType.Metal => b.Element(Phase.Metal, 0, 0, 100),
        UnitType.WaterHot => Steaming(b, Palette.Vermilion).Element(Phase.Water, 0, 8, 84, ColorOf(type)),
        UnitType.WaterHotGood => Steaming(b, Palette.Ochre).At(0, 8, drop => Liquid(drop, ColorOf(type))
            .Repeat(3, t => drop.Body(Svg.Circle(-14 + 26 * t, 26 - 26 * Sin(t * 2.4f), 8 - 2 * t), Palette.Snow, 1.6f)), scale: 0.84f),
        UnitType.WaterTea or UnitType.GreenTeaFirst => Tea(b, ColorOf(type)),
        UnitType.GreenTeaGood => Steaming(b, Palette.Ochre).At(0, 8, drop => Tea(drop, ColorOf(type)), scale: 0.84f),
        UnitType.WaterTeaBad =>
            Liquid(b, ColorOf(type)).Stroke("M-22 16 l9 -9 l9 12 l9 -12 l9 12 l8 -8", 5, dry: 0.3f).Splatter(0, 32, 14, 9),
        UnitType.Milk => Liquid(b, Palette.Snow.Mix(Palette.PaleGold, 0.12f)).Stroke("M-22 24 Q-10 14 0 24 T22 22", 5, Palette.Straw),
        UnitType.InkBlack => b.Stroke("M4 -46 Q-2 -16 0 16", 62, null, 0, 0.15f, t => 0.04f + 0.96f * t * t)
            .Splatter(0, 14, 47, 22, size: 8).Stroke(Svg.Arc(0, 16, 21, 130, 75), 5, Palette.Snow, press: Pressure.Swell),
        UnitType.Light => b.Repeat(12, t => b.At(0, 0, ray => ray.Leaf(27, 0, 0, 21 + 4 * Cos(t * 11 * PI), 8, Palette.Ochre, 0), t * 330))
            .Body(Svg.Circle(0, 0, 25), Palette.Lamplight, 3).Glow(-3, -3, 24, Palette.Snow),
        UnitType.Snow => Snowflake(Snowflake(b, 10, Palette.Indigo), 4.6f, Palette.Snow),
        UnitType.WoodLeafTea => b.Element(Phase.Wood, 20, -2, 62)
            .At(-21, 6, leaf => leaf.Element(Phase.Wood, 0, 0, 56, Palette.Pine.Mix(Palette.Jade, 0.5f)), mirror: true)
            .Stroke("M-4 50 Q2 14 -3 -18", 5, Palette.Bark, 0, press: Pressure.Taper)
            .Body("M-3 -14 Q-18 -32 -4 -50 Q8 -32 -3 -14Z", Stuffs.GreenTea, 2.4f),
        UnitType.WoodPetalPink => b.At(0, 0, petal => petal.Body(Specks.PetalShape, Palette.Blossom.Mix(Palette.Snow, 0.55f))
            .Fade(Specks.PetalShape, Palette.Jade, (0, 44), (0, -6), 0.8f).Outline(Specks.PetalShape, 3.4f)
            .Stroke("M0 42 V-18 M0 42 Q-14 14 -17 -14 M0 42 Q14 14 17 -14", 2, Palette.Pine), turn: 18),
        UnitType.WoodAlguaCorail => Fronds(b, ColorOf(type),
            "M0 44 Q-6 0 4 -42 M-1 28 Q-34 18 -34 -18 M0 18 Q32 12 35 -24 "
            + "M-24 14 Q-14 -6 -19 -32 M22 8 Q16 -8 21 -36 M27 6 L44 8 M-30 8 L-44 10"),
        _ => Fronds(b, Palette.Jade.Mix(Stuffs.Ice, 0.35f),
            string.Concat(Enumerable.Range(-3, 7).Select(i => Svg.Ray(i * 3, 16, i * 25 - 90, 54 - 5 * Abs(i), i * 0.07f))))
            .Body("M-17 12 Q0 4 17 12 Q10 30 22 44 Q0 50 -22 44 Q-10 30 -17 12Z", Palette.Pine, 3.4f),
    };

    /// <summary>
    /// The outline comes after the fade, so that the shading cannot dull it, and the pale highlight
    /// comes last. The shade is derived from the colour passed in, so one helper serves clear
    /// water, milk and tea.
    /// </summary>
    private static Brush Liquid(Brush b, Color color) => b
        .Body(Drop, color).Fade(Drop, color * 0.7f, (22, 44), (-16, -24), 0.5f).Outline(Drop, 3.6f)
        .Leaf(-7, -22, 122, 24, 4, Palette.Snow, -0.1f);

    /// <summary>
    /// The leaf is drawn after the drop, or the body of the liquid would cover it.
    /// </summary>
    private static Brush Tea(Brush b, Color color) => Liquid(b, color).Element(Phase.Wood, 1, 17, 42, Palette.Pine.Mix(Palette.Jade, 0.4f));

    private static Brush Steaming(Brush b, Color color) =>
        b.Stroke("M-34 4 C-50 -14 -18 -22 -30 -46 M35 2 C50 -16 20 -24 32 -48", 6.5f, color, 0.25f, press: Pressure.Swell);

    /// <summary>
    /// Over six copies t goes from 0 to 1 in fifths, so 300 gives steps of 60 degrees. Count and
    /// angle change together: eight arms would need 315. The Snow sign calls this twice, at width
    /// 10 and then 4.6, which leaves an indigo rim of 2.7 on either side.
    /// </summary>
    private static Brush Snowflake(Brush b, float width, Color color) =>
        b.Repeat(6, t => b.At(0, 0, arm => arm.Line("M0 0 V-44 M-11 -35 L0 -25 L11 -35", width, color), t * 300));

    /// <summary>
    /// All lines are drawn wide first and then narrower in colour, which leaves a rim of 2 on
    /// either side. Doing this line by line would put dark edges across the places where fronds
    /// meet.
    /// </summary>
    private static Brush Fronds(Brush b, Color color, string lines) => b.Line(lines, 11).Line(lines, 7, color);
}
