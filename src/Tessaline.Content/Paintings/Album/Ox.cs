/*
 * Paints a boy with a flute riding an ox under willow withies. The ox and HerdBoy are placed
 * apart, at (450, 548) and (510, 284), so moving or scaling the ox means moving the boy as well,
 * and he must come after it to sit on its back.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A herd boy plays his flute on the way home.</summary>
    public static Picture Ox { get; } = Leaf("牧笛", (836, 330), SealMark.Island, b => b
        .FarRange(250, 340, 620, 190).FarRange(620, 350, 520, 110, Palette.Jade).Bank(450, 548, 760, Palette.Jade)
        .Stroke("M920 90 Q830 20 690 -6", 22, dry: 0.5f, press: Pressure.Taper)
        .Repeat(6, t => b.Withy($"M{730 + t * 160} {t * 60} q-14 70 {b.Any(-40, -10)} {b.Any(150, 250)}", 13, 0.8f))
        .At(450, 548, Subjects.Ox, scale: 1.12f).At(510, 284, HerdBoy).Tufts(120, 556, 640, 14, 40, Palette.Pine).Skein(110, 110, 4));

    /// <summary>
    /// The straw oval goes in before the red coat, so it hangs behind him. The two skin dots must
    /// follow the flute: at x -48 its line passes y -80, and the dot sits at -78.
    /// </summary>
    private static void HerdBoy(Brush b) => b
        .Stroke("M-30 30 L-26 72 l-16 6", 12, Palette.Skin, dry: 0, press: Pressure.Bone)
        .Form("M24 -14 Q30 12 0 14 L-16 42 L-42 36 Q-40 -4 -18 -18Z", Palette.Indigo, (0, 30), (0, -20), 0.4f, 2.4f)
        .Body(Svg.Ellipse(30, -56, 13, 36), Palette.Straw, outline: 2.4f)
        .Form("M-14 -78 Q14 -86 22 -60 L28 -10 Q0 0 -22 -12 L-18 -42 L-44 -48 L-50 -72 L-30 -62Z", Palette.Vermilion, (26, -10),
            (-10, -70), 0.3f)
        .Body(Svg.Circle(-8, -98, 21), Palette.Skin, outline: 2).Stroke("M-26 -110 Q-4 -128 10 -100", 13, dry: 0.1f).Dot(4, -124, 8)
        .Stroke("M-23 -99 q4 3 8 0", 2).Line("M-12 -88 L-92 -70", 4, Palette.Bark).Dot(-48, -78, 6, Palette.Skin)
        .Dot(-30, -81, 6, Palette.Skin)
        .Stroke("M-86 -70 q-4 14 2 26", 3, Palette.Seal);
}
