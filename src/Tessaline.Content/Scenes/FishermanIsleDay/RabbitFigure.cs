namespace Tessaline.Content;

/// <summary>The white rabbit of the isle's flower beds, seen from the side with its head to the left, and how it carries itself.</summary>
public static class RabbitFigure
{
    public const string Body = "Body", Head = "Head";

    /// <summary>Enough for white fur to stay white in the shade of the house.</summary>
    private const float Sheen = 0.5f;

    private const string Trunk =
        "M-70 -130 Q-20 -150 30 -146 Q120 -130 122 -50 Q122 -6 90 0 H0 Q-2 -14 24 -18 L-34 -24 L-42 0 H-84 Q-84 -14 -66 -18 "
        + "Q-96 -70 -70 -130Z";

    private const string Skull = "M-132 -126 Q-120 -176 -80 -182 Q-40 -182 -34 -144 Q-36 -104 -84 -102 Q-124 -102 -132 -126Z";

    private static readonly Color Fur = Palette.Snow;

    public static readonly Puppet Side = new Puppet(sheetHeight: 330, feet: (160, 320))
        .Part(Body, (160, 320), b => b.At(160, 320, p => PaintBody(p, Fur)), glow: Sheen)
        .Part(Head, (110, 200), b => b.At(160, 320, p => PaintHead(p, Fur)), parent: Body, glow: Sheen);

    public static readonly Motion AtEase = Motion.Breathe(Body, 0.025f, 1.3f) + Motion.Sway(Head, 3, 2.1f);

    public static readonly Motion Nibbling = Pose.Turn(Head, roll: 22) + Motion.Sway(Head, 5, 0.2f) + Motion.Breathe(Body, 0.02f, 0.9f);

    public static readonly Motion Telling = Pose.Turn(Head, roll: -14) + Motion.Sway(Head, 7, 0.7f) + Motion.Breathe(Body, 0.03f, 0.8f);

    /// <summary>Hops, one every <paramref name="stride"/> seconds.</summary>
    public static Motion Hopping(float stride) =>
        Motion.Bob(Body, 0.05f, stride) + Motion.Sway(Body, 6, stride) + Motion.Sway(Head, 4, stride);

    /// <summary>
    /// Paints a whole rabbit, as it sits in the figure, in other fur: a painting's rabbits are the isle's own, with their ears laid
    /// back by <paramref name="earsBack"/> degrees.
    /// </summary>
    public static void Paint(Brush b, Color fur, float earsBack = 0)
    {
        PaintBody(b, fur);
        PaintHead(b, fur, earsBack);
    }

    private static void PaintBody(Brush b, Color fur) => b
        .Body(Svg.Blob(126, -34, 22, 22), Palette.Snow, outline: 1.6f).Form(Trunk, fur, (80, 10), (0, -130), 0.3f, 0)
        .Hatch(Trunk, 90, 50, 15, 1.4f, Scenic.Ink(0.4f)).Outline(Trunk, 2.8f, Scenic.Ink(0.8f), dry: 0.5f)
        .Stroke("M76 -96 Q14 -92 24 -20", 3.4f, Scenic.Ink(0.7f), 0.45f);

    private static void PaintHead(Brush b, Color fur, float earsBack = 0)
    {
        void Ear(float turn) => b.At(-60, -172, _ => b.Form("M-8 4 Q-30 -60 0 -112 Q28 -60 8 4Z", fur, (0, -120), (0, -50), 0.6f, 2.4f)
            .Leaf(0, -8, -90, 84, 15, Palette.Blossom.WithAlpha(0.55f), 0), turn + earsBack);
        Ear(4);
        b.Form(Skull, fur, (-50, -96), (-90, -160), 0.22f, 0).Stroke("M-60 -180 Q-116 -186 -132 -126 Q-124 -98 -70 -104", 3, dry: 0.35f);
        Ear(32);
        b.Dot(-92, -146, 9, Palette.Seal.WithAlpha(0.6f)).Eye(-92, -146, 6).Dot(-130, -128, 4.5f, Palette.Blossom)
            .Stroke("M-129 -124 q2 12 14 10", 1.8f)
            .Repeat(3, t => b.Stroke(Svg.Ray(-118, -122, 130 + t * 50, 46, 0.1f), 1, press: Pressure.Taper));
    }
}
