/*
 * Paints a red sun, an old pine and two cranes, one standing on a bank and one crossing the sky.
 * The chain runs from back to front, so the order of the calls sets what covers what: sun and
 * hills, then mist, trunk and pine pads, then the birds. FlyingCrane draws the bird in the air and
 * calls CraneWing twice, once before the body and once after it, so that one wing lies behind the
 * bird and one in front.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>One crane calls, and another answers out of the sun.</summary>
    public static Picture ImmortalCranes { get; } = Leaf("松鶴延年", (852, 330), SealMark.Moon, b => b
        .Wash(Svg.Circle(712, 130, 78), Palette.Vermilion, 0.72f).FarRange(640, 500, 560, 150).Mist(740, 196, 300, 36)
        .Trunk("M20 620 Q70 420 30 280 Q30 160 110 70 Q150 30 160 -20", 74)
        .Stroke("M70 120 Q170 130 230 84 T380 70 M40 250 Q110 250 150 214", 15, dry: 0.4f, press: Pressure.Taper)
        .PinePad(230, 80, 170).PinePad(370, 66, 140).PinePad(90, 60, 160).PinePad(150, 208, 130)
        .Bank(340, 552, 560, Palette.Ochre).At(300, 552, Subjects.Crane, scale: 1.02f, mirror: true)
        .At(630, 290, FlyingCrane, turn: -8, scale: 0.86f).Boulder(110, 606, 230, 90).Tufts(360, 556, 240, 6)
        .Ripples(560, 540, 320, 44, 7));

    /// <summary>
    /// She flies left, with the beak ending at x -210 and the legs trailing to x 206. The legs and
    /// the far wing come first, so the body covers their roots.
    /// </summary>
    private static void FlyingCrane(Brush b) => b
        .Line("M70 14 L140 30 L206 36 M70 18 L136 42 L200 56", 3.6f).At(0, 0, CraneWing, turn: -42, scale: 0.85f)
        .Form("M-62 0 Q-10 -32 50 -10 L104 12 Q40 42 -20 26Z", Palette.Snow, (0, 40), (0, -10), 0.25f, 2.4f).At(8, 4, CraneWing)
        .Stroke("M-56 4 Q-100 10 -156 -8", 16, dry: 0, press: t => 1 - 0.3f * t).Leaf(-132, -6, 196, 34, 8, Palette.Snow)
        .Stroke("M-160 -8 L-210 -10", 7, Palette.Ochre * 0.6f, press: Pressure.Taper).Dot(-156, -15, 5.5f, Palette.Seal);

    /// <summary>
    /// Feathers are laid before the snowy patch that hides their roots. The seven white ones pivot
    /// as they climb, from (30, -108) turned -30 at t = 0 to (-4, -124) turned -72 at t = 1.
    /// </summary>
    private static void CraneWing(Brush b) => b
        .Repeat(10, t => b.Leaf(22 + t * 14, -14 - t * 92, 2 - t * 26, 64 + t * 10, 16, bend: -0.08f, dry: 0.15f))
        .Repeat(7, t => b.At(30 - t * 34, -108 - t * 16, _ => b
            .Body("M0 -7 Q50 -14 96 0 Q50 10 0 7Z", Palette.Snow, outline: 1.6f), -30 - t * 42))
        .Body("M-34 -6 Q-44 -70 -8 -130 L38 -116 Q52 -60 40 -4Z", Palette.Snow).Stroke("M-34 -6 Q-44 -70 -8 -130", 3.4f)
        .Repeat(8, t => b.Stroke(Svg.Bow(-14 + t * 14, -16 - t * 96, 42, -4 - t * 14, -0.14f), 1.6f, Ink(0.5f)));
}
