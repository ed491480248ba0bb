/*
 * Paints a moonlit scene with two flying bats that share one drawing method, Bat, at different
 * turns and scales. The sleeping bat is drawn in place instead, hung by its feet from the bough's
 * line.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Two bats cross the moon, while a third sleeps on.</summary>
    public static Picture Bats { get; } = Leaf("月下雙福", (66, 350), SealMark.Moon, b => b
        .Moon(430, 270, 170, 0.55f).Bough("M920 40 L820 80 Q750 70 700 110 L600 104", 26)
        .At(420, 270, Bat, turn: -14, scale: 1.25f).At(690, 460, Bat, turn: 20, scale: 0.55f)
        .Line("M770 84 v26 M784 84 v26", 3).Stroke("M764 206 l-6 30 M790 206 l6 30", 13, press: Pressure.Taper)
        .Dot(777, 204, 18, Palette.Timber)
        .Form("M777 102 Q820 140 802 196 Q777 186 752 196 Q734 140 777 102Z", Palette.Slate, (800, 170), (750, 130), 0.8f)
        .Stroke("M777 106 Q760 150 790 190 M777 106 Q794 140 772 166", 2).Stroke("M766 206 q4 -3 8 0 M781 206 q4 -3 8 0", 2)
        .FarRange(330, 620, 700, 120));

    private static void Bat(Brush b)
    {
        // The finger strokes below repeat this path's corners, such as (84, -74) and (166, 26), so
        // move both together.
        const string wing = "M10 -14 Q50 -10 84 -74 Q160 -84 226 -20 Q180 -30 166 26 Q126 0 104 54 Q64 24 30 70 Q14 64 0 84Z";
        // One wing serves both sides; the mirrored pass is also turned by 8, so the pair is not
        // quite symmetrical.
        foreach (var mirror in new[] { false, true })
        {
            b.At(0, 0, _ => b.Wash(wing, Palette.Bark, 0.7f).Fade(wing, Palette.Ink, (90, -70), (100, 70), 0.85f)
                .Stroke("M10 -10 Q50 -8 84 -74 l-4 -16", 8, press: Pressure.Taper)
                .Stroke("M84 -74 Q160 -84 226 -20 M84 -74 Q146 -40 166 26 M84 -74 Q108 -10 104 54 M10 36 L32 74", 4.4f,
                    press: Pressure.Taper)
                .Body("M6 -50 Q14 -80 32 -86 Q36 -56 20 -38Z", Palette.Timber, outline: 2.4f), mirror ? 8 : 0, mirror: mirror);
        }

        // The body comes after both wings, to cover the seam where they meet at x 0 to 10.
        b.Form(Svg.Ellipse(0, 10, 24, 46), Palette.Timber, (0, 50), (0, -30), 0.8f, 0).Hatch(Svg.Ellipse(0, 0, 24, 40), 60, 90, 14, 1.6f)
            .Form(Svg.Ellipse(0, -36, 22, 20), Palette.Ochre * 0.8f, (0, -60), (0, -20), 0.6f, 1.6f)
            .Eye(-9, -39, 3.4f).Eye(9, -39, 3.4f).Dot(0, -29, 4);
    }
}
