/*
 * Paints a lotus pond with two leaves, a bud, an open flower and a butterfly. LotusPetal is the
 * one shape behind both bud and flower, turned about its foot to make each fan. The heads are not
 * tied to their stems: the paths end at (450, 260), (220, 380) and (200, 140), and the flower, the
 * near leaf and the bud are placed there by hand, so move each pair together.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>A lotus stands clear of its leaves, and the butterfly has seen it.</summary>
    public static Picture LotusFlower { get; } = Leaf("荷香蝶影", (840, 330), SealMark.Wave, b => b
        .Ripples(60, 530, 700, 56, 10).At(610, 470, _ => LotusLeaf(b, Palette.Jade, 0.5f), turn: 6, scale: 0.8f)
        .LotusStem("M400 600 Q440 420 450 260").LotusStem("M250 600 Q210 480 220 380")
        .LotusStem("M330 600 Q310 300 200 140").Rushes(90, 600, 4, 420, 6)
        .At(220, 380, _ => LotusLeaf(b, Palette.Pine * 0.5f, 0.85f), turn: -14, scale: 1.1f)
        .At(200, 144, _ => b.At(0, 0, LotusPetal, -14).At(0, 0, LotusPetal, 12).At(0, 0, LotusPetal), turn: -28, scale: 0.62f)
        .At(450, 262, _ => b.Repeat(4, t => b.At(0, 0, LotusPetal, -48 + t * 96, 1.1f))
            .Body("M-30 -76 Q0 -94 30 -76 L14 -20 H-14Z", Palette.PaleGold, outline: 2).Splatter(0, -78, 40, 40, Palette.Ochre)
            .At(0, 0, LotusPetal, -104).At(0, 0, LotusPetal, 110).At(0, 0, LotusPetal, -72).At(0, 0, LotusPetal, 74)
            .At(0, 6, LotusPetal, -34, 0.72f).At(0, 6, LotusPetal, 36, 0.72f), turn: 6, scale: 1.05f)
        .At(720, 140, Subjects.Butterfly, turn: -40, scale: 0.62f));

    /// <summary>
    /// The foot is at the origin and the tip 144 above it, so a turn swings the petal without
    /// parting it from the flower's heart.
    /// </summary>
    private static void LotusPetal(Brush b)
    {
        const string petal = "M0 0 C-52 -30 -42 -104 0 -144 C42 -104 52 -30 0 0Z";
        // The five veins start near the tip and bend by -0.4 at t = 0, not at all at 0.5 and 0.4
        // at t = 1, so the outer ones bow apart.
        b.Fill(petal, Palette.Snow).Fade(petal, Palette.Blossom, (0, -140), (0, 10), 0.92f).Outline(petal, 2.2f, Palette.Seal * 0.8f)
            .Repeat(5, t => b.Stroke(Svg.Bow(0, -140, 0, 110, (t - 0.5f) * 0.8f), 1, Palette.Seal.WithAlpha(0.4f)));
    }

    /// <summary>
    /// Returns the brush, so it chains like the brush's own calls. The 16 prickles stray up to 7 to
    /// either side of the path.
    /// </summary>
    private static Brush LotusStem(this Brush b, string path) => b
        .Stroke(path, 9, Palette.Pine, dry: 0.3f, press: Pressure.Even).Along(path, 16, _ => b.Dot(0, b.Any(-7, 7), 1.8f));

    /// <summary>
    /// Washes and veins take their points from Rim, an ellipse of 170 by 84 rippled by up to 12, so
    /// they follow the crumpled edge when it changes.
    /// </summary>
    private static void LotusLeaf(Brush b, Color color, float strength)
    {
        (float X, float Y) Rim(float t) => (Cos(t * Tau) * (170 + 12 * Sin(t * 44)), Sin(t * Tau) * (84 + 12 * Sin(t * 31.4f)));
        // The underlayer is pale jade whatever the colour passed in, which tints only the washes.
        // Strength 0.5 gives washes of alpha 0.25 to 0.5, and veins that stop at 0.92 of the way
        // to the rim.
        b.Body(Svg.Plot(40, Rim) + "Z", Palette.Jade.Mix(Palette.Paper, 0.55f))
            .Repeat(15, t => b.Stroke(Svg.Bow(Rim(t).X * 0.16f, Rim(t).Y * 0.16f, Rim(t).X * 0.7f, Rim(t).Y * 0.66f, 0.08f), 58,
                color.WithAlpha(strength * b.Any(0.5f, 1)), dry: 0.15f, wet: 0.5f, press: Pressure.Grow))
            .Repeat(14, t => b.Stroke(Svg.Bow(0, 0, Rim(t).X * 0.92f, Rim(t).Y * 0.92f, 0.1f), 2.8f, Ink(strength), press: Pressure.Taper));
    }
}
