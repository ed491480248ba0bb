/*
 * Paints three peaches on a bough and a firebird perched among them. The bough and its twigs come
 * first, then the fruit, then leaves over the places where two of the fruit hang. Peach and
 * Firebird draw around their own origins, and At turns, scales and sets them on the page.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>Peaches ripen on a bough, and a firebird has come for them.</summary>
    public static Picture PeachTree { get; } = Leaf("仙桃", (66, 380), SealMark.Gate, b => b
        .Glow(560, 250, 330, Palette.Lamplight.WithAlpha(0.22f))
        .Bough("M-20 70 L110 120 Q200 110 270 170 L420 196 Q520 180 600 226 L760 236", 40)
        .Stroke("M200 134 Q230 220 216 270 M400 194 Q380 280 396 330 M120 116 Q200 50 330 50", 11, dry: 0.3f, press: Pressure.Taper)
        .Scatter(Svg.Ellipse(290, 190, 200, 120), 14, _ => b.VeinedLeaf(0, 0, b.Any(20, 170), 120, 30, Palette.Jade.WithAlpha(0.55f)))
        .At(216, 330, Peach, turn: 160).At(400, 410, Peach, turn: 200, scale: 1.2f).At(330, 96, Peach, turn: 110, scale: 0.6f)
        .Repeat(4, t => b.VeinedLeaf(394, 318, -20 + t * 230, 124, 30, Palette.Pine)
            .VeinedLeaf(216, 258, -10 + t * 210, 100, 26, Palette.Pine))
        .At(630, 226, Firebird));

    /// <summary>
    /// Drawn upside down, with the stalk end at y 58 and the tip at -84, so the hanging fruit are
    /// turned by about half a circle. At (216, 330) with a turn of 160, the stalk end comes to
    /// about y 275, by the twig that stops at 270.
    /// </summary>
    private static void Peach(Brush b)
    {
        const string fruit = "M0 58 C-40 80 -84 40 -70 -10 C-60 -50 -20 -58 4 -84 C20 -56 66 -46 72 0 C76 50 36 76 0 58Z";
        // The opaque body must come first, as the two fades and the pale wash only tint it. The
        // outline goes last to keep a clean edge.
        b.Body(fruit, Palette.PaleGold.Mix(Palette.Paper, 0.3f)).Fade(fruit, Palette.Ochre, (-40, 60), (20, -30), 0.75f)
            .Fade(fruit, Palette.Vermilion, (4, -84), (0, 30), 0.7f).Wash(Svg.Ellipse(-30, 10, 22, 30), Palette.Paper, 0.35f, soft: 14)
            .Stroke("M4 -80 Q-34 -10 0 56", 3, Palette.Vermilion.Mix(Palette.Bark, 0.5f).WithAlpha(0.6f), dry: 0.4f)
            .Outline(fruit, 2.2f, Palette.Bark.WithAlpha(0.7f), dry: 0.5f);
    }

    /// <summary>
    /// The feet are near the origin, which rests on the bough. The five tail plumes leave (36, -30)
    /// and end from (90, 340) at t = 0 to (240, 210) at t = 1, and they are painted first so that
    /// the body hides their roots.
    /// </summary>
    private static void Firebird(Brush b) => b
        .Repeat(5, t => b.Stroke($"M36 -30 C{110 + t * 50} {20 - t * 40} {30 + t * 130} {170 - t * 60} {90 + t * 150} {340 - t * 130}", 15,
            Palette.Vermilion.Mix(Palette.Ochre, t), dry: 0.35f, press: Pressure.Swell))
        .Stroke("M-4 -24 L-8 2 l-10 4 M12 -22 L10 4 l-10 4", 3.4f, press: Pressure.Even)
        .Form("M-62 -126 Q-44 -150 -26 -124 Q-22 -96 10 -84 Q44 -62 54 -20 Q0 -8 -32 -42 Q-54 -70 -48 -112Z", Palette.Vermilion,
            (40, -10), (-30, -90))
        .Repeat(6, t => b.Leaf(-16 + t * 18, -62 - t * 18, 26 + t * 14, 84 - t * 10, 14, (Palette.Seal * 0.6f)
            .Mix(Palette.Ink, 0.6f - t * 0.6f)))
        .Repeat(3, t => b.Leaf(-44, -138, -60 + t * 44, 48, 7, Palette.Ochre, 0.25f))
        .Stroke("M-58 -124 L-82 -116", 8, Palette.Bark, press: Pressure.Taper).Eye(-46, -125, 3.2f);
}
