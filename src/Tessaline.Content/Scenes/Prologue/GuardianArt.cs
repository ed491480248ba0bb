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

    public static readonly Picture Tiger = Brush.Paint(720, 460, b =>
    {
        const string body = "M170 170 Q230 120 300 150 Q390 176 470 146 Q560 130 566 230 Q572 280 626 306 L640 376 Q622 396 588 384 "
            + "L598 362 L586 330 Q500 306 478 256 Q390 290 290 272 Q236 310 180 330 L122 362 Q84 366 88 338 L160 292 L190 250Z";
        const string tail = "M548 180 C630 200 690 150 660 96 S590 70 606 108";
        var shade = Palette.Snow.Mix(Palette.Straw, 0.4f);
        b.Body("M250 250 L316 260 L310 320 L330 380 Q300 400 268 388 L280 368 L262 320Z", shade, 4)
            .Body("M450 240 L520 260 L500 320 L476 384 Q440 396 420 382 L446 362 L462 316Z", shade, 4)
            .Line(tail, 25).Line(tail, 17, Palette.Snow).Along(tail, 9, b => b.Line("M0 -9 V9", 8))
            .Body(body, Palette.Snow, 5)
            .Inside(body, b => b.Fade(body, Palette.PaleGold, (380, 140), (380, 280))
                .Repeat(11, t => b.Leaf(226 + t * 320, 126, 96 - t * 16, b.Any(95, 140), 15, bend: -0.16f))
                .Repeat(4, t => b.Leaf(226 - t * 84, 312 + t * 44, -125, 44, 9).Leaf(570 + t * 66, 240 + t * 104, 155, 48, 10)))
            .At(150, 186, b => b
                .Body(Svg.Circle(-46, -54, 20) + Svg.Circle(46, -54, 20), Palette.Snow, 5).Dot(-46, -56, 9).Dot(46, -56, 9)
                .Body("M0 -62 Q58 -62 68 -4 L80 18 L62 26 Q44 66 0 70 Q-44 66 -62 26 L-80 18 L-68 -4 Q-58 -62 0 -62Z", Palette.Snow, 5)
                .Stroke("M-18 -48 H18 M-14 -37 H14 M-20 -26 H20 M0 -52 V-24", 5)
                .At(0, 0, Cheek).At(0, 0, Cheek, mirror: true).Fill("M-12 18 H12 L0 32Z", Palette.Bark), turn: -8);

        static void Cheek(Brush b) => b
            .Dot(27, -4, 9, Palette.Ochre).Dot(26, -4, 4).Stroke("M13 -2 Q24 -20 44 -14", 5).Stroke("M0 30 Q12 54 32 38", 4)
            .Leaf(68, 0, 160, 30, 8).Leaf(62, 22, 170, 26, 8).Leaf(58, -34, 170, 26, 8).Stroke("M22 34 l70 6 M22 38 l62 24", 2);
    });

    public static readonly Picture Turtle = Brush.Paint(720, 460, b =>
    {
        const string shell = "M200 290 Q220 110 390 104 Q550 110 580 290 Q390 340 200 290Z";
        var (skin, seam) = (Palette.Slate.Mix(Palette.Indigo, 0.4f), Palette.Snow.Mix(Palette.Indigo, 0.3f));
        b.Repeat(7, t => b.Stroke(Svg.Through((550, 270), (620, 290 + t * 26), (660, 256 + t * 80), (706, 270 + t * 90)), 9, skin, 0.6f))
            .Body("M240 250 Q180 250 160 200 Q140 156 92 170 Q50 186 52 210 Q76 232 116 230 Q140 310 240 312Z", skin, 5)
            .Body("M240 296 L310 310 Q290 390 170 396 Q236 356 240 296Z", skin, 5)
            .Body("M470 306 L540 296 Q560 350 610 380 Q490 390 470 306Z", skin, 5)
            .Body(shell, Palette.Indigo * 0.62f, 6)
            .Inside(shell, b => b.Repeat(4, t => b
                .At(264 + t * 252, 214 - 16 * Sin(t * PI), b => b
                    .Line("M-42 -26 L0 -52 L42 -26 V26 L0 52 L-42 26Z M0 -52 V-110 M0 52 V110", 3.5f, seam)
                    .Line(Svg.Spiral(0, 0, 2, 24, 0, 620), 2.5f, seam))))
            .Body("M190 280 Q390 326 590 280 L586 306 Q390 356 196 306Z", Palette.Indigo, 4)
            .Body("M262 150 Q310 92 390 92 Q470 94 516 152 Q480 140 456 150 Q420 126 388 146 Q350 126 320 152 Q296 138 262 150Z",
                Palette.Snow, 3)
            .Stroke("M88 192 q14 12 28 0", 5, Palette.Snow).Stroke("M56 210 q26 8 44 4", 3);
    });
}
