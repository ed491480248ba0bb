namespace Tessaline.Content.TurtleCave;

/// <summary>The sea otter, sitting up on the shingle with its paws at its chest, its tail laid out behind it.</summary>
public static class OtterFigure
{
    public const string Trunk = "Trunk", Head = "Head", Paws = "Paws", Tail = "Tail";

    /// <summary>Enough for a brown coat to read in the cave's dark.</summary>
    private const float Sheen = 0.45f;

    private static readonly Color Coat = Palette.Bark.Mix(Palette.Timber, 0.45f), Muzzle = Palette.Paper.Mix(Palette.Timber, 0.35f);

    private const string Body = "M96 236 Q80 160 104 108 Q126 78 160 82 Q194 92 204 150 Q212 204 196 236Z";
    private const string Face = "M110 64 Q112 30 146 28 Q182 30 184 64 Q184 96 148 104 Q112 98 110 64Z";

    public static readonly Puppet Puppet = new Puppet(sheetHeight: 240, feet: (150, 238))
        .Part(Tail, (192, 226), b => b.Stroke("M190 228 Q236 240 270 222", 22, Coat, press: Pressure.Taper).Outline("M190 228 Q236 240 270 222", 2),
            parent: Trunk, glow: Sheen)
        .Part(Trunk, (150, 236), b => b
            .Body(Body, Coat)
            .Inside(Body, i => i.Fade(Body, Muzzle, (150, 100), (150, 190), 0.55f).Hatch(Body, 40, 100, 14, 1.4f, Palette.Ink.WithAlpha(0.35f)))
            .Outline(Body, 4), glow: Sheen)
        .Part(Paws, (150, 132), b => b.Body(Svg.Ellipse(132, 134, 14, 10), Coat * 0.8f, outline: 2.5f)
            .Body(Svg.Ellipse(168, 134, 14, 10), Coat * 0.8f, outline: 2.5f), parent: Trunk, glow: Sheen)
        .Part(Head, (148, 100), b => b
            .Body(Svg.Ellipse(116, 36, 9, 8), Coat, outline: 2).Body(Svg.Ellipse(180, 36, 9, 8), Coat, outline: 2)
            .Body(Face, Coat).Inside(Face, i => i.Wash(Svg.Ellipse(148, 76, 30, 22), Muzzle, 0.9f)).Outline(Face, 3.5f)
            .Dot(134, 60, 5).Dot(162, 60, 5).Dot(135, 58, 1.6f, Palette.Snow).Dot(163, 58, 1.6f, Palette.Snow)
            .Dot(148, 74, 5.5f)
            .Repeat(3, t => b.Stroke(Svg.Ray(136, 80, 170 + t * 14, 30, 0.1f) + Svg.Ray(160, 80, 10 - t * 14, 30, -0.1f), 1.4f,
                press: Pressure.Taper)), parent: Trunk, glow: Sheen);

    public static readonly Motion AtEase = Motion.Breathe(Trunk, 0.025f, 2.4f) + Motion.Sway(Head, 5, 4.2f) + Motion.Sway(Tail, 5, 3.1f);

    public static readonly Motion Asleep = Pose.Turn(Trunk, roll: -72) + Pose.Move(Trunk, y: -0.12f) + Pose.Turn(Head, roll: -10)
        + Motion.Breathe(Trunk, 0.05f, 3.4f);

    public static readonly Motion Munching = AtEase + Pose.Turn(Head, roll: 14) + Motion.Bob(Head, 0.015f, 0.28f)
        + Motion.Sway(Paws, 10, 0.28f);

    public static readonly Motion Glad = AtEase + Motion.Bob(Trunk, 0.05f, 0.6f) + Motion.Sway(Paws, 22, 0.3f);
}
