/*
 * Draws a seated fisherman around the origin, for a painting to place with At. Seated layers him
 * from back to front: robe, foot, hand, sleeve, face, cape, beard and hat.
 */
namespace Tessaline.Content;

/// <summary>The fisherman as the paintings show him.</summary>
public static class Angler
{
    /// <summary>Seated on the origin in his straw cape, about 300 high. He faces right, and holds out a hand at (150, -150).</summary>
    public static void Seated(Brush b)
    {
        // Each outline closes where a later one covers it, so the shapes depend on being drawn in
        // the order below. The cape's path is used four times, for its body, its shading and two
        // layers of straw, which keeps them all to one edge.
        const string robe = "M-40 -190 Q30 -196 44 -120 Q104 -122 116 -70 L124 -6 Q20 8 -90 0Z";
        const string sleeve = "M-4 -184 Q34 -176 52 -146 L118 -156 Q122 -116 100 -92 Q20 -92 -14 -136Z";
        const string cape = "M14 -206 Q-50 -222 -84 -160 Q-124 -90 -140 -4 Q-70 10 -8 -8 Q-22 -100 14 -206Z";
        const string face = "M-6 -240 L56 -244 Q58 -230 66 -218 L57 -213 Q58 -190 34 -186 Q0 -196 -6 -240Z";
        const string hat = "M-84 -226 Q-24 -262 8 -306 Q56 -272 122 -258 Q24 -226 -84 -226Z";
        // The hand comes before the sleeve so that the cuff covers the wrist, and the hat comes
        // last so that its brim crosses the top of the face. Moving the hand means changing the
        // promised point (150, -150) too, since whatever he holds is aligned to it.
        b.Form(robe, Palette.Indigo.Mix(Palette.Stone, 0.55f), (0, 0), (90, -130), outline: 4)
            .Stroke("M96 -92 Q60 -60 66 -8 M60 -86 Q26 -56 20 -10 M108 -60 Q96 -36 100 -10", 3, dry: 0.4f)
            .Body("M116 -20 Q146 -18 158 -2 L112 2Z", Palette.Straw, outline: 2.5f)
            .Body("M112 -150 Q126 -160 150 -156 Q156 -151 138 -147 Q146 -138 134 -134 L112 -132Z", Palette.Skin, outline: 1.8f)
            .Form(sleeve, Palette.Indigo.Mix(Palette.Stone, 0.4f), (40, -90), (60, -160), outline: 4)
            .Stroke("M52 -146 Q40 -128 46 -106 M78 -146 Q74 -120 84 -102", 2.4f).Body(face, Palette.Skin, outline: 2)
            .Body(cape, Palette.Straw).Fade(cape, Palette.Bark, (-120, 0), (0, -200), 0.6f)
            .Hatch(cape, 70, 108, 46, 5, Palette.Ochre * 0.8f).Hatch(cape, 110, 108, 44, 2.4f, Scenic.Ink(0.9f))
            .Body("M24 -208 Q44 -200 58 -208 Q66 -176 54 -146 Q26 -170 24 -208Z", Palette.Snow)
            .Repeat(7, t => b.Stroke(Svg.Bow(25 + t * 32, -204, 26 - t * 26, 42 + t * 10, t * 0.2f - 0.1f), 1.2f, Scenic.Ink(0.6f)))
            .Stroke("M36 -226 q7 -6 14 0 M34 -224 l-7 3 M56 -210 q-12 -2 -20 8", 2.2f)
            .Form(hat, Palette.Straw, (-60, -230), (60, -290), 0.45f, 4)
            .Repeat(9, t => b.Stroke($"M8 -302 L{-66 + t * 170} {-229 - t * t * 26}", 1.3f, Scenic.Ink(0.6f)));
    }
}
