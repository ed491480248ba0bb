namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The guardian of the north, with the snake that winds about her.</summary>
    public static Picture BlackTurtle { get; } = Leaf("玄武", (60, 40), SealMark.Turtle, b => b
        .Moon(700, 130, 60, 0.3f).Wash(Svg.Blob(450, 530, 420, 50), Palette.Indigo, 0.4f, soft: 30).Ripples(40, 490, 820, 96, 20)
        .Stroke("M690 430 Q760 450 800 420", 30, Palette.Slate, press: Pressure.Taper).At(400, 420, TurtleLeg, scale: 0.8f, turn: -20)
        .At(574, 424, TurtleLeg, scale: 0.8f, turn: 12)
        .Form("M330 370 Q260 370 244 300 Q236 244 180 246 Q140 252 122 290 L134 300 Q150 322 186 324 Q196 430 330 450Z", Palette.Pine,
            (240, 440), (180, 250))
        .Stroke("M126 294 Q160 300 186 288 M196 340 q24 2 46 -14 M206 370 q26 0 48 -20 M230 402 q26 -4 44 -30", 3)
        .Dot(174, 272, 7.5f, Palette.PaleGold).Dot(172, 272, 4.5f).Stroke("M160 270 Q174 256 194 270 M164 282 q14 6 28 -4", 4)
        .Dot(134, 280, 2.4f)
        .Scatter("M200 280 H236 L262 400 L216 380Z", 30, _ => b.Stroke(Svg.Arc(0, 0, 5, 10, 160), 1.4f, Palette.PaleGold.WithAlpha(0.5f)))
        .Form(TurtleShell, Palette.Slate.Mix(Palette.Indigo, 0.3f), (560, 440), (420, 200), 0.95f, 6)
        .Inside(TurtleShell, _ => b.Repeat(5, t => TurtlePlate(b, 330 + t * 340, 366 - Sin(t * PI) * 4))
            .Repeat(4, t => TurtlePlate(b, 372 + t * 255, 284)))
        .At(330, 420, TurtleLeg, turn: 14).At(640, 420, TurtleLeg, turn: -16)
        .Form("M268 396 Q490 430 722 396 L730 426 Q490 470 262 424Z", Palette.Straw * 0.8f, (0, 460), (0, 390), 0.6f, 4)
        .Repeat(11, t => b.Stroke($"M{300 + t * 394} {404 + Sin(t * PI) * 10} v26", 2.6f))
        .Inside("M300 442 Q490 456 700 440 V300 Q620 222 490 222 Q380 228 300 320Z", _ => SnakeCoil(b, "M420 480 C396 360 410 250 520 214"))
        .Outside("M500 446 L700 436 V520 H500Z", _ => SnakeCoil(b, "M540 480 C660 330 640 160 520 130 C420 110 420 210 320 160"))
        .Form("M330 148 Q300 128 262 154 Q258 164 280 170 Q306 184 326 174Z", Palette.Ochre, (0, 180), (0, 140), 0.4f).Eye(288, 152, 4)
        .Stroke("M262 162 l-24 12 l-12 0 M238 174 l-6 12", 2.4f, Palette.Seal).Billow(800, 580, 0.8f).Billow(150, 596, 0.7f));

    private const string TurtleShell = "M276 404 Q310 236 490 226 Q670 232 716 404 Q490 440 276 404Z";

    private static void TurtlePlate(Brush b, float x, float y) => b.Repeat(3, t => b.At(x, y, _ => b
        .Outline("M0 -52 L41 -28 V28 L0 52 L-41 28 V-28Z", 3.2f, Palette.PaleGold.WithAlpha(0.8f - t * 0.45f)), (x - 500) / 22,
            1 - t * 0.56f));

    private static void TurtleLeg(Brush b) => b
        .Form("M-36 0 H36 Q40 50 22 70 L26 96 H-50 Q-46 76 -26 68Z", Palette.Pine, (30, 0), (-40, 90), 0.7f, 4)
        .Scatter(Svg.Box(-22, 20, 44, 60), 14, _ => b.Stroke(Svg.Arc(0, 0, 6, 10, 160), 1.6f))
        .Repeat(4, t => b.Stroke($"M{-44 + t * 54} 90 q-10 2 -14 14", 8, Palette.PaleGold, 0, press: Pressure.Taper));

    private static void SnakeCoil(Brush b, string path) => b.Line(path, 29).Line(path, 23, Palette.Ochre)
        .Stroke(path, 10, Palette.PaleGold, dry: 0.4f, press: Pressure.Even)
        .Along(path, 18, _ => b.Stroke("M-3 -10 L3 0 L-3 10", 4, Palette.Bark));
}
