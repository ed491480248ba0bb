/*
 * Paints a turtle in a winter sea with a snake wound over her shell. TurtleWithSnake uses the
 * leaf's own coordinates, which is why the picture places it at (0, 0). It works from back to
 * front: the two smaller far legs, the tail and the neck go down first, then the shell hides their
 * inner ends, and the near legs and the snake follow on top. TurtleLeg, ShellScute and SnakeHead
 * are drawn round their own origins and set in place by At, while the shell and the snake's path
 * hold leaf coordinates.
 */
namespace Tessaline.Content.Painted;

public static partial class Paintings
{
    /// <summary>The guardian of the north climbs out of the winter sea, and the snake that winds about her turns to face her.</summary>
    public static Picture BlackTurtle { get; } = Leaf("玄武", (60, 40), SealMark.Turtle, b => b
        .Fade(Svg.Box(-9, -9, 920, 620), Palette.Slate, (450, 0), (450, 420), 0.22f).Moon(720, 120, 46, 0.32f)
        .FarRange(560, 400, 700, 90, Palette.Slate).Wash(Svg.Blob(460, 520, 460, 70, 3), Palette.Indigo, 0.36f, soft: 40)
        .Bank(480, 494, 560).At(0, 0, TurtleWithSnake).Billow(790, 590, 0.8f, 0.6f).Billow(140, 600, 0.7f, 0.6f).Ripples(200, 500, 560, 60, 6));

    /// <summary>The turtle climbing left, and the snake over her shell, as the leaf places them. The guardian of the north is drawn so too.</summary>
    internal static void TurtleWithSnake(Brush b) => b
        .At(384, 398, TurtleLeg, scale: 0.8f, turn: -10).At(604, 398, TurtleLeg, scale: 0.8f, turn: 14)
        .Stroke("M664 420 Q706 436 736 424", 22, Palette.Slate, dry: 0.3f, press: Pressure.Taper)
        .Form("M336 392 Q300 380 268 340 Q250 304 220 300 Q182 300 170 326 Q176 344 204 346 Q236 348 250 372 Q270 416 330 430Z",
            Palette.Slate, (300, 420), (210, 310), 0.75f, 3)
        .Inside("M336 392 Q300 380 268 340 Q250 304 220 300 Q182 300 170 326 Q176 344 204 346 Q236 348 250 372 Q270 416 330 430Z",
            _ => b.Hatch(Svg.Box(220, 320, 120, 110), 60, 60, 10, 1.4f, Ink(0.6f), dry: 0.5f)
                .Stroke("M252 356 q20 6 34 -8 M266 380 q22 4 36 -12 M284 404 q20 0 34 -16", 2.2f, Ink(0.7f)))
        .Stroke("M172 326 L206 334", 2.6f).Dot(206, 314, 5, Palette.PaleGold).Dot(206, 314, 2.8f)
        .Stroke("M196 306 Q208 298 222 306", 3, press: Pressure.Swell)
        .Form(TurtleShell, Palette.Slate, (560, 430), (440, 250), 0.75f, 0)
        .Inside(TurtleShell, _ => b
            .Repeat(5, t => b.Stroke(Svg.Bow(320 + t * 70, 300 + Sin(t * PI) * -40, 60, 80, 0.2f), 44, Ink(0.35f), dry: 0.3f, wet: 0.7f))
            .Stroke("M360 300 Q480 240 620 300", 60, Palette.Indigo.WithAlpha(0.3f), dry: 0.5f, wet: 0.6f)
            .Repeat(3, t => ShellScute(b, 400 + t * 84, 318 - Sin((t + 0.5f) / 3 * PI) * 24, 1))
            .Repeat(4, t => ShellScute(b, 350 + t * 94, 384, 0.8f)))
        .Outline(TurtleShell, 5, dry: 0.55f)
        .Stroke("M306 410 Q480 436 662 410", 16, Palette.Slate.Mix(Palette.Stone, 0.4f), dry: 0.4f, press: Pressure.Bone)
        .Repeat(10, t => b.Stroke($"M{320 + t * 36} {414 + Sin(t / 9 * PI) * 10} v14", 2, Ink(0.7f)))
        .At(330, 404, TurtleLeg, turn: 10).At(642, 400, TurtleLeg, turn: -12)
        .At(0, 0, _ => SnakeCoil(b, Snake)).At(272, 186, SnakeHead);

    /// <summary>
    /// Form, Inside and Outline share this shape, so its colour, markings and edge stay matched.
    /// The legs, tail and neck have their own numbers: the far legs start at y 398, hidden above
    /// the lower corners at y 412, and must move if the shell does.
    /// </summary>
    private const string TurtleShell = "M300 412 Q318 262 480 250 Q644 252 672 412 Q480 436 300 412Z";

    // Up over the shell from behind, and round to face the turtle.
    private const string Snake = "M660 420 C640 330 560 300 500 320 C430 344 400 300 380 262 C356 220 310 240 300 200";

    // One plate of the shell, drawn as its rings of growth.
    private static void ShellScute(Brush b, float x, float y, float size) => b.At(x, y, _ => b
        .Stroke("M0 -40 Q30 -34 40 -16 Q42 12 30 30 Q0 40 -30 30 Q-42 12 -40 -16 Q-30 -34 0 -40Z", 3, Ink(0.85f), dry: 0.5f)
        .Stroke("M0 -24 Q18 -20 24 -8 Q24 10 16 18 Q0 24 -16 18 Q-24 10 -24 -8 Q-18 -20 0 -24Z", 1.6f, Palette.Stone.WithAlpha(0.8f),
            dry: 0.5f), scale: size);

    /// <summary>
    /// The origin is the middle of the leg's top edge, so At places the joint and the foot hangs 90
    /// below. At scale 0.8 that is 72, which, before any turn, sets the far soles near y 470 and
    /// the near ones near 490. The toes point left, the way she climbs.
    /// </summary>
    private static void TurtleLeg(Brush b) => b
        .Form("M-34 0 H34 Q40 46 24 66 L28 90 H-48 Q-44 72 -24 64Z", Palette.Slate, (30, 0), (-40, 90), 0.75f, 3.4f)
        .Scatter(Svg.Box(-22, 18, 44, 60), 14, _ => b.Stroke(Svg.Arc(0, 0, 5, 10, 160), 1.4f, Ink(0.7f)))
        .Repeat(4, t => b.Stroke($"M{-42 + t * 22} 88 q-8 2 -12 12", 5, Palette.Stone, 0, press: Pressure.Taper));

    // Thin at the tail behind the shell, full at the neck.
    private static void SnakeCoil(Brush b, string path) => b.Stroke(path, 28, Ink(0.9f), dry: 0, press: SnakeGirth)
        .Stroke(path, 22, Palette.Slate.Mix(Palette.Indigo, 0.3f), dry: 0.3f, press: SnakeGirth)
        .Stroke(path, 8, Palette.Stone.WithAlpha(0.6f), dry: 0.6f, press: SnakeGirth)
        .Along(path, 16, _ => b.Stroke("M-3 -8 Q3 0 -3 8", 1.6f, Palette.Stone.WithAlpha(0.55f), dry: 0.5f));

    /// <summary>
    /// Gives the share of the full stroke width at t along the path. With Smooth rising from 0 to
    /// 1, the share goes from 0.2 at the tail to 1 at t 0.4, and Min holds it there up to the neck.
    /// The 28 wide stroke thus starts at 5.6, and the narrower ones over it thin in step.
    /// </summary>
    private static float SnakeGirth(float t) => 0.2f + 0.8f * Ease.Smooth(Min(1, t * 2.5f));

    /// <summary>
    /// The neck joint is at (30, 16), so placing the head at (272, 186) puts it at (302, 202),
    /// beside the end of the Snake path at (300, 200). Change that end and the placing together.
    /// </summary>
    private static void SnakeHead(Brush b) => b
        .Form("M30 16 Q8 -14 -26 -10 Q-44 -6 -42 6 Q-30 18 -6 20 Q14 24 30 16Z", Palette.Slate.Mix(Palette.Indigo, 0.3f), (20, 20),
            (-30, -6), 0.6f, 2.6f)
        .Dot(-20, -2, 3.6f, Palette.PaleGold).Dot(-20, -2, 1.8f)
        .Stroke("M-42 6 l-18 10 l-8 -2 M-60 16 l-4 10", 2, Palette.Seal);
}
