namespace Tessaline.Content;

/// <summary>
/// Pictures for particles. They are white, to take a recipe's colour, and most have a dark edge that shows on bare paper.
/// </summary>
public static class Specks
{
    private static readonly Color White = Color.White, Edge = Palette.Slate;

    public static readonly Picture Glow = Brush.Paint(64, 64, b => b.Glow(32, 32, 32, White));

    /// <summary>A bright point in a glow: an ember, a firefly.</summary>
    public static readonly Picture Mote = Brush.Paint(64, 64, b => b.Glow(32, 32, 32, White.WithAlpha(0.55f)).Dot(32, 32, 9, White));

    public static readonly Picture Blot = Brush.Paint(48, 48, b => b.Fill(Svg.Blob(24, 24, 18, 17, 3), White));

    public static readonly Picture Snow = Brush.Paint(48, 48, b => b
        .Glow(24, 24, 24, Edge.WithAlpha(0.55f)).Glow(24, 24, 22, White).Dot(24, 24, 10, White, wet: 0.2f));

    /// <summary>A torn speck of snow, smaller and sharper than a flake, to fill the air between them.</summary>
    public static readonly Picture Fleck = Brush.Paint(32, 32, b => b
        .Glow(16, 16, 15, Edge.WithAlpha(0.35f)).Fill(Svg.Blob(16, 16, 9, 6, 5, 0.5f), White).Dot(19, 13, 3, White, wet: 0.3f));

    public static readonly Picture Puff = Brush.Paint(160, 160, b => b
        .Wash(Svg.Blob(80, 80, 44, 40, 2, 0.3f), White, 0.6f, soft: 20)
        .Stroke(Svg.Spiral(80, 82, 40, 8, 150, 480), 13, White.WithAlpha(0.55f), 0.3f, 0.8f));

    public static readonly Picture Curl =
        Brush.Paint(96, 160, b => b.Stroke("M46 148 C14 112 80 92 52 56 C36 34 46 14 62 16", 15, White, 0.3f, 0.7f, Pressure.Swell));

    /// <summary>Its round end is at the top, which leads when it travels.</summary>
    public static readonly Picture Drop = Brush.Paint(32, 64, b => b
        .Fill("M16 60 C12 40 5 30 5 17 C5 2 27 2 27 17 C27 30 20 40 16 60Z", White).Stroke("M20 7 Q32 18 16 58", 3, Color.Grey(0.6f), 0));

    public static readonly Picture Streak = Brush.Paint(12, 160, b => b.Stroke("M6 6 V156", 5, White, 0.25f));

    public static readonly Picture Ring = Brush.Paint(192, 192, b => b.Stroke(Svg.Spiral(96, 96, 80, 85, 120, 345), 13, White, 0.42f));

    public static readonly Picture Ripple =
        Brush.Paint(128, 32, b => b.Stroke("M6 18 Q34 4 64 16 T122 13", 7, White, 0.25f, press: Pressure.Swell));

    public static readonly Picture Bubble = Brush.Paint(64, 64, b => b.Wash(Svg.Circle(32, 32, 26), White, 0.25f)
        .Stroke(Svg.Arc(32, 32, 26, 300, 350), 5, Color.Grey(0.7f), 0).Stroke(Svg.Arc(32, 32, 17, 190, 70), 6, White, 0));

    public static readonly Picture Star = Brush.Paint(64, 64, b => b
        .Glow(32, 32, 24, White.WithAlpha(0.5f)).Fill("M32 2 Q35 29 60 32 Q35 35 32 62 Q29 35 4 32 Q29 29 32 2Z", White));

    public static readonly Picture Shard = Brush.Paint(48, 64, b => b
        .Fill("M22 4 L42 26 L30 60 L7 38Z", White).Fill("M22 4 L42 26 L30 60Z", Color.Grey(0.8f))
        .Outline("M22 4 L42 26 L30 60 L7 38Z", 3, Edge));

    public static readonly Picture Petal = Brush.Paint(56, 64, b => b.At(28, 32, petal => petal
        .Fill(PetalShape, White).Fade(PetalShape, Color.Grey(0.62f), (0, 46), (0, -30)), scale: 0.6f));

    public static readonly Picture Leaf =
        Brush.Paint(32, 80, b => b.Leaf(14, 76, -88, 72, 19, White, dry: 0).Stroke("M14 77 Q10 44 15 16", 2, Edge, 0));

    public static readonly Picture Tongue = Brush.Paint(96, 176, b => b
        .Wash("M54 6 C70 50 60 66 76 100 C96 150 66 168 46 168 C14 166 6 132 22 100 C36 70 56 50 54 6Z", White, 0.93f, soft: 3));

    /// <summary>A tongue of flame that has left its root.</summary>
    public static readonly Picture Lick = Brush.Paint(96, 176, b => b
        .Stroke("M44 168 C24 120 72 92 54 56 Q42 30 52 6", 50, White, 0.22f, 0.12f, t => Pressure.Swell(t) * (1.2f - 0.7f * t)));

    /// <summary>A notched petal, in a square from -50 to 50.</summary>
    public const string PetalShape = "M0 48 C-42 18 -40 -28 -8 -48 L0 -39 L8 -48 C40 -28 42 18 0 48Z";
}
