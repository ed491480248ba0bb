/*
 * Draws the rat as two jointed puppets, one from the side and one from the front, and supplies the
 * motions that pose the side view. Motions find their parts by name, so the name constants tie the
 * drawings to the poses, here and in the store that stages the rat. In the side view the other
 * parts hang from the trunk, so whatever turns the trunk carries them along. HeadsItsWay sits on
 * the drawn figure and watches the entity that walks, mirroring the one by the heading of the
 * other.
 */
namespace Tessaline.Content.LighthouseStairs;

/// <summary>The rat, from the side and from the front, and how it carries itself.</summary>
public static class RatFigure
{
    public const string Trunk = "Trunk", Head = "Head", Tail = "Tail", Fore = "Fore", Hind = "Hind", Face = "Face", Paws = "Paws";

    /// <summary>Enough for white fur to stay white by night.</summary>
    private const float Sheen = 0.6f;

    /// <summary>
    /// Static fields are set in textual order, so these two stay above the puppets whose drawing
    /// reads them.
    /// </summary>
    private static readonly Color Fur = Palette.Snow, Pink = Palette.Skin.Mix(Palette.Seal, 0.22f);

    /// <summary>It faces right.</summary>
    public static readonly Puppet Side = new Puppet(sheetHeight: 200, feet: (270, 200))
        .Part(Tail, (180, 170), b => b.Stroke("M184 168 Q100 204 52 168 Q14 124 58 84", 14, Palette.Bark, press: Pressure.Taper)
            .Stroke("M184 168 Q100 204 52 168 Q14 124 58 84", 9, Pink, dry: 0, press: Pressure.Taper), parent: Trunk, glow: Sheen)
        .Part(Fore, (318, 160), b =>
            b.Stroke("M316 156 L324 194 l20 2", 11, Pink, dry: 0, press: Pressure.Bone), parent: Trunk, glow: Sheen)
        .Part(Trunk, (220, 186), b =>
            b.Furry("M170 160 Q166 84 244 72 Q304 68 346 112 Q352 160 310 176 Q250 196 190 186 Q172 178 170 160Z", 70, 180), glow: Sheen)
        .Part(Hind, (226, 150), b => b.Stroke("M212 186 L222 196 L264 197", 11, Pink, dry: 0, press: Pressure.Bone)
            .Stroke("M206 132 Q262 122 246 180 Q230 190 210 186", 4, dry: 0.4f), parent: Trunk, glow: Sheen)
        .Part(Head, (326, 128), b => b
            .Body(Svg.Ellipse(358, 76, 17, 23), Pink * 0.8f, outline: 2.5f)
            .Furry("M312 112 Q330 80 366 92 Q402 108 430 138 Q400 162 352 160 Q312 152 312 112Z", 80, 150)
            .Body(Svg.Ellipse(326, 80, 24, 29), Pink, outline: 3).Wash(Svg.Ellipse(328, 84, 12, 17), Palette.Seal, 0.3f)
            .Dot(382, 120, 8).Dot(384, 117, 2.5f, Palette.Snow).Dot(429, 138, 7, Palette.Seal)
            .Repeat(4, t => b.Stroke(Svg.Ray(412, 142, 130 - t * 190, 50, 0.1f), 1.8f, press: Pressure.Taper)), parent: Trunk, glow: Sheen);

    /// <summary>Looking out of its door.</summary>
    public static readonly Puppet Front = new Puppet(sheetHeight: 200, feet: (110, 200))
        .Part("Chest", (110, 200), b => b.Furry("M52 200 Q48 120 110 110 Q172 120 168 200Z", 110, 260), glow: Sheen)
        .Part(Face, (110, 140), b => b
            .Body(Svg.Ellipse(58, 46, 29, 32), Pink, outline: 3).Body(Svg.Ellipse(162, 46, 29, 32), Pink, outline: 3)
            .Furry("M56 90 Q60 46 110 44 Q160 46 164 90 Q156 124 110 152 Q64 124 56 90Z", 40, 120)
            .Dot(86, 98, 8).Dot(134, 98, 8).Dot(88, 95, 2.5f, Palette.Snow).Dot(136, 95, 2.5f, Palette.Snow).Dot(110, 143, 8, Palette.Seal)
            .Repeat(3, t => b.Stroke(Svg.Ray(96, 136, 165 + t * 30, 66, 0.1f) + Svg.Ray(124, 136, 15 - t * 30, 66, -0.1f),
                1.8f, press: Pressure.Taper)), parent: "Chest", glow: Sheen)
        .Part(Paws, (110, 180), b => b.Body(Svg.Ellipse(90, 176, 13, 9), Pink, outline: 2)
            .Body(Svg.Ellipse(130, 176, 13, 9), Pink, outline: 2), parent: "Chest");

    public static readonly Motion AtEase = Motion.Breathe(Trunk, 0.03f, 1.1f) + Motion.Sway(Tail, 7, 2.3f) + Motion.Sway(Head, 4, 1.7f);

    public static readonly Motion Sniffing = Rearing(34) + Pose.Turn(Head, roll: -8) + Motion.Sway(Head, 4, 0.22f);

    /// <summary>
    /// The head ends at 40 - 52 = -12 degrees, bent down to the food, and the forelegs at 40 + 50 =
    /// 90, held out before it.
    /// </summary>
    public static readonly Motion Eating =
        Rearing(40) + Pose.Turn(Head, roll: -52) + Pose.Turn(Fore, roll: 50) + Motion.Sway(Head, 4, 0.18f) + Motion.Sway(Tail, 9, 0.9f);

    public static readonly Motion Bristling =
        Pose.Scale(Trunk, 0.92f, 1.18f, 1) + Pose.Turn(Tail, roll: -42) + Pose.Turn(Head, roll: 12) + Motion.Tremble(Trunk, 0.004f);

    /// <summary>
    /// All periods follow from the stride: at 0.45 the trunk bobs every 0.225 seconds and the tail
    /// sways every 0.9. The offset on the hind legs keeps them out of step with the fore.
    /// </summary>
    public static Motion Trotting(float stride) => Motion.Sway(Fore, 32, stride) + Motion.Sway(Hind, 20, stride, 0.5f)
        + Motion.Bob(Trunk, 0.005f, stride / 2) + Motion.Sway(Tail, 8, stride * 2) + Motion.Sway(Head, 3, stride);

    /// <summary>
    /// Hind legs and tail are children of the trunk, so they turn back by the same angle: 34 - 34 =
    /// 0 leaves them as they stood. Head and forelegs are not turned back and rise with the trunk.
    /// </summary>
    private static Motion Rearing(float degrees) =>
        Pose.Turn(Trunk, roll: degrees) + Pose.Turn(Hind, roll: -degrees) + Pose.Turn(Tail, roll: -degrees);

    /// <summary>
    /// The two heights are in sheet units, where y grows downward. Shading and hatching are clipped
    /// to the shape, and the outline comes last so that neither covers it.
    /// </summary>
    private static Brush Furry(this Brush brush, string shape, float darkAt, float paleAt) => brush
        .Body(shape, Fur)
        .Inside(shape, b => b.Fade(shape, Palette.Timber, (0, darkAt), (0, paleAt), 0.45f)
            .Hatch(shape, 50, 160, 16, 1.6f, Scenic.Ink(0.4f)))
        .Outline(shape, 5);
}

/// <summary>Mirrors a figure that is drawn facing right, whenever the thing that it belongs to heads left across the picture.</summary>
public sealed class HeadsItsWay(Entity walker) : Component
{
    protected override void OnAfterFrame()
    {
        // Without a camera there is no left or right, and the figure keeps the side it has.
        if (Camera.Showing is not { } camera) return;
        var across = Vector3.Dot(walker.Forward, Geometry.RightOf(walker.Position - camera.Entity.Position));
        // Near zero the walker heads almost straight toward or away from the eye, and the last
        // side is kept so that the figure doesn't flicker. CopySign keeps the size: a scale of 0.5
        // becomes -0.5 and stays so on later frames, where a plain negation would flip it each
        // time.
        if (Abs(across) > 0.1f) Entity.LocalScale = Entity.LocalScale with { X = CopySign(Entity.LocalScale.X, across) };
    }
}
