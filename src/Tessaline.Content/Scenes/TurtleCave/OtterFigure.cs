namespace Tessaline.Content.TurtleCave;

/// <summary>The sea otter, sitting up on the shingle with its paws at its chest, its tail laid out behind it.</summary>
public static class OtterFigure
{
    public const string Trunk = "Trunk", Head = "Head", Paws = "Paws", Tail = "Tail";

    /// <summary>Enough for a brown coat to read in the cave's dark.</summary>
    private const float Sheen = 0.6f;

    // A dark coat and a pale, grizzled face, as an old sea otter has, so that the face is what the eye finds first in the dark.
    private static readonly Color Coat = Palette.Bark.Mix(Palette.Ochre, 0.3f), Muzzle = Palette.Paper.Mix(Palette.Timber, 0.2f);

    private const string Body = "M98 236 Q84 168 106 116 Q124 86 150 84 Q178 86 194 116 Q214 168 202 236Z";
    private const string Face = "M102 68 Q104 34 148 30 Q192 34 194 68 Q192 100 148 106 Q104 100 102 68Z";
    private const string Nose = "M139 70 Q148 65 157 70 Q155 79 148 81 Q141 79 139 70Z";

    public static readonly Puppet Puppet = new Puppet(sheetHeight: 240, feet: (150, 238))
        .Part(Tail, (192, 226), b => b.Stroke("M190 228 Q236 240 272 220", 24, Coat, press: Pressure.Taper).Outline("M190 228 Q236 240 272 220", 2),
            parent: Trunk, glow: Sheen)
        .Part(Trunk, (150, 236), b => b
            .Body(Body, Coat)
            .Inside(Body, i => i.Fade(Body, Muzzle, (150, 92), (150, 170), 0.35f).Hatch(Body, 40, 100, 14, 1.4f, Palette.Ink.WithAlpha(0.35f)))
            .Outline(Body, 4), glow: Sheen)
        .Part(Paws, (150, 132), b => b.Body(Svg.Ellipse(134, 134, 12, 9), Coat * 0.7f, outline: 2.5f)
            .Body(Svg.Ellipse(166, 134, 12, 9), Coat * 0.7f, outline: 2.5f)
            .Repeat(3, t => b.Stroke($"M{127 + t * 6} 140 l0 4 M{159 + t * 6} 140 l0 4", 1.2f)), parent: Trunk, glow: Sheen)
        .Part(Head, (148, 100), b => b
            .Body(Svg.Ellipse(106, 54, 6, 5), Coat, outline: 2).Body(Svg.Ellipse(190, 54, 6, 5), Coat, outline: 2)
            .Body(Face, Coat)
            .Inside(Face, i => i.Wash(Svg.Ellipse(148, 66, 40, 32), Muzzle, 0.95f).Wash(Svg.Ellipse(148, 82, 26, 18), Palette.Paper, 0.5f))
            .Outline(Face, 3.5f)
            .Dot(131, 58, 4.5f).Dot(165, 58, 4.5f).Dot(132, 56, 1.5f, Palette.Snow).Dot(166, 56, 1.5f, Palette.Snow)
            .Body(Nose, Palette.Ink, outline: 0).Stroke("M148 81 L148 87 M139 89 Q148 94 157 89", 1.8f)
            .Repeat(3, t => b.Stroke(Svg.Ray(138, 84, 168 + t * 12, 42, 0.12f) + Svg.Ray(158, 84, 12 - t * 12, 42, -0.12f), 1.3f,
                press: Pressure.Taper)), parent: Trunk, glow: Sheen);

    public static readonly Motion AtEase = Motion.Breathe(Trunk, 0.025f, 2.4f) + Motion.Sway(Head, 5, 4.2f) + Motion.Sway(Tail, 5, 3.1f);

    public static readonly Motion Asleep = Pose.Turn(Trunk, roll: -72) + Pose.Move(Trunk, y: -0.12f) + Pose.Turn(Head, roll: -10)
        + Motion.Breathe(Trunk, 0.05f, 3.4f);

    public static readonly Motion Munching = AtEase + Pose.Turn(Head, roll: 14) + Motion.Bob(Head, 0.015f, 0.28f)
        + Motion.Sway(Paws, 10, 0.28f);

    public static readonly Motion Glad = AtEase + Motion.Bob(Trunk, 0.05f, 0.6f) + Motion.Sway(Paws, 22, 0.3f);
}
