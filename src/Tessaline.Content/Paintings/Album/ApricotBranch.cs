/*
 * Paints flowering boughs with a singing bird, as one chain of brush calls that Leaf takes along
 * with the title and seal. The boughs come first, then Warbler at (420, 326), then the loose
 * petals, so the bird lies over the branch it holds.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The old apricot flowers again, and a small bird sings of it.</summary>
    public static Picture ApricotBranch { get; } = Leaf("杏花春信", (70, 40), SealMark.Pine, b => b
        .Wash(Svg.Blob(540, 260, 290, 150, 2), Palette.Blossom, 0.13f, soft: 60)
        .Bough("M930 330 L800 280 L740 190 L620 150 L540 60", 14, 21)
        .Bough("M930 590 L800 500 Q740 510 690 430 L560 400 L470 330 Q390 350 330 330 L170 370", 58, 0)
        .Bough("M700 440 L680 330 L610 270 L620 190 L560 110", 19, 35).Bough("M560 400 L480 460 L370 470 L270 530", 15, 28)
        .Bough("M800 500 L820 400 L780 320 L810 200", 15, 28).Bough("M330 332 L260 270 L170 250", 11, 21)
        .At(420, 326, Warbler)
        .Scatter(Svg.Box(70, 420, 240, 150), 7, _ => b.Leaf(0, 0, b.Any(0, 180), 15, 10, Palette.Blossom.WithAlpha(0.7f))));

    /// <summary>
    /// The origin is at the feet: the toes end 6 to 8 below it, at about y 333 in the picture,
    /// where the long bough passes. Tail and legs come before the body, which covers their roots.
    /// </summary>
    private static void Warbler(Brush b) => b
        .Stroke("M-6 -20 L-10 6 M10 -18 L8 8", 2.6f, press: Pressure.Even).Repeat(3, t => b.Leaf(34, -44, -12 - t * 14, 84, 12, Ink(0.85f)))
        .Form("M-52 -96 Q-34 -122 -10 -98 Q20 -84 46 -44 Q20 -10 -14 -18 Q-52 -36 -52 -96Z", Palette.PaleGold, (20, -110), (-20, -30),
            0.5f, 1.6f)
        .Stroke("M-46 -102 Q-26 -116 -12 -90 L30 -56", 20, Palette.Pine, wet: 0.3f)
        .Repeat(5, t => b.Leaf(-14 + t * 12, -66 - t * 12, 22 + t * 14, 62, 10))
        .Stroke("M-50 -98 L-72 -110 M-50 -94 L-72 -94", 5, press: Pressure.Taper).Eye(-37, -95, 3.6f);
}
