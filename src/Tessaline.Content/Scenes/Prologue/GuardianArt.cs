namespace Tessaline.Content;

/// <summary>The four guardians, as they show themselves in the sky. All face left.</summary>
public static class GuardianArt
{
    public static readonly Picture Dragon = Brush.Paint(720, 460, b =>
    {
        const string spine = "M170 150 C250 60 330 110 300 220 C275 330 390 380 430 260 C465 150 560 140 570 240 C578 320 650 320 690 230";
        var (scales, dark) = (Palette.Jade.Mix(Palette.Indigo, 0.25f), Palette.Pine * 0.7f);
        b.Along(spine, 40, b => b.Leaf(0, -6, -62, b.Any(30, 42), 13, dark));
        foreach (var (x, y, turn) in new[] { (292, 215, 70), (330, 312, 10), (468, 205, -15), (590, 285, 5) })
        {
            b.At(x, y, b => b.Stroke("M0 0 L14 44 L-20 68", 19, scales, 0, press: Pressure.Bone)
                .Repeat(4, t => b.Leaf(-18, 66, 90 + t * 120, 30, 7, Palette.Ink, bend: 0.3f)), turn);
        }

        b.Repeat(6, t => b.Leaf(680, 252, -120 + t * 90, 62, 13, dark))
            .Stroke(spine, 56, Palette.Ink, 0, press: Tail).Stroke(spine, 48, scales, 0.1f, press: Tail)
            .Stroke(spine, 14, Palette.PaleGold, 0.3f, press: Tail)
            .Along(spine, 46, b => b.Stroke("M-3 -9 q9 9 0 18", 2.5f, dark))
            .Repeat(8, t => b.Leaf(168, 150, -70 + t * 160, 72, 16, dark, bend: 0.2f))
            .Stroke("M146 122 Q160 70 216 38 M170 76 q-4 -22 8 -42 M130 120 Q128 70 160 30", 9, Palette.Ochre, press: Pressure.Taper)
            .Body("M160 168 Q120 204 70 200 L64 188 Q104 184 122 164Z", scales, 4)
            .Body("M186 140 Q160 104 122 120 Q100 140 66 136 Q52 118 42 138 Q38 166 72 168 Q130 166 160 182 Q190 176 186 140Z", scales, 4)
            .Repeat(4, t => b.Leaf(70 + t * 40, 166, 90, 13, 6, Palette.Snow))
            .Dot(128, 138, 9, Palette.Snow).Dot(126, 138, 4.5f).Stroke("M110 130 q18 -14 38 -4", 6)
            .Stroke("M56 150 C0 170 20 230 70 250 S60 320 30 310 M56 140 C10 110 30 60 76 62", 4, press: Pressure.Taper);

        static float Tail(float t) => 1 - 0.72f * t * t;
    });

    public static readonly Picture Phoenix = Brush.Paint(720, 460, b =>
    {
        b.Repeat(5, t =>
        {
            var (x, y) = (610 + 60 * Sin(t * PI), 190 + t * 220);
            b.Stroke(Svg.Through((300, 270), (400, 300 + t * 60), (510, 230 + t * 150), (x, y)), 17, Palette.Vermilion, 0.45f)
                .Leaf(x - 34, y + 4, -14 + t * 30, 74, 34, Palette.Seal).Dot(x, y, 10, Palette.Lamplight).Dot(x, y, 4.5f);
        });
        b.At(232, 232, Wing, turn: -48, scale: 0.85f)
            .Stroke("M270 280 l20 56 l36 14 M250 280 l10 62 l34 22", 5, Palette.Ochre * 0.7f)
            .Body("M92 168 Q112 136 140 160 Q160 214 214 216 Q290 214 336 282 Q240 314 176 270 Q130 240 118 188Z", Palette.Vermilion, 4)
            .Stroke("M126 196 Q160 284 290 284", 13, Palette.Lamplight, 0.4f)
            .At(236, 244, Wing)
            .Leaf(98, 170, 165, 40, 14, Palette.Ochre).Dot(114, 166, 6, Palette.Snow).Dot(113, 166, 3.2f)
            .Repeat(3, t => b.Leaf(120, 152, -95 + t * 60, 58, 12, Palette.Seal, bend: 0.3f));

        static void Wing(Brush b) => b
            .Repeat(11, t => b.Leaf(30 - t * 10, -80 + t * 80, -68 + t * 74, 170 - t * 50, 25, Palette.Seal.Mix(Palette.Vermilion, t)))
            .Repeat(8, t => b.Leaf(22 - t * 14, -76 + t * 76, -66 + t * 70, 84 - t * 16, 20, Palette.Lamplight))
            .Stroke("M0 4 Q-6 -60 30 -96 T96 -226", 9, Palette.Seal * 0.6f);
    });

    /// <summary>The White Tiger of the album, on a wisp of cloud.</summary>
    public static readonly Picture Tiger = Brush.Paint(720, 460, b => b
        .Stroke("M120 370 Q300 350 420 372 T660 360", 22, Palette.Snow.WithAlpha(0.8f), dry: 0.4f, wet: 0.5f, press: Pressure.Swell)
        .At(320, 352, Painted.Paintings.WhiteTiger, scale: 1.35f));

    /// <summary>The Black Turtle of the album, with her snake.</summary>
    public static readonly Picture Turtle = Brush.Paint(720, 460, b => b
        .Stroke("M60 420 Q260 396 420 420 T700 410", 24, Palette.Indigo.WithAlpha(0.35f), dry: 0.4f, wet: 0.6f, press: Pressure.Swell)
        .At(-141, -139, Painted.Paintings.TurtleWithSnake, scale: 1.1f));
}
