/*
 * Paints the pictures of the prologue in code, and builds the scroll's roller mesh and a recipe
 * for drifting motes. The static fields are filled once, in the order they are written, so a
 * picture that places another must stand below it, as Taiji does below Yin and Yang. The methods
 * that take a seed or a Phase paint a variant for that argument. Half draws one side of the Taiji
 * and Knob one end of the roller, and both work around their own origin so that the caller can
 * place and turn them.
 */
namespace Tessaline.Content;

public static class CosmosArt
{
    /// <summary>
    /// One half of a circle of radius 180 around the origin: the left rim from top to bottom, then
    /// back up through two arcs of radius 90. The lower arc cuts into the half and the upper one
    /// swells past the middle line, so a copy turned by 180 degrees fills the rest of the circle
    /// exactly.
    /// </summary>
    private const string Fish = "M0 -180 A180 180 0 0 0 0 180 A90 90 0 0 1 0 0 A90 90 0 0 0 0 -180Z";

    public static readonly Picture ScrollPaper = Brush.Paint(1480, 820, b =>
    {
        // The boxes start at -8 and are 1496 wide, 8 past the paper on either side, so their
        // painted ends fall outside the picture.
        b.Fill(Svg.Box(-8, 4, 1496, 812), Palette.Indigo.Mix(Palette.Stone, 0.45f));
        // The two rows sit in the indigo borders, which show from 4 to 50 and from 770 to 816; the
        // snow-coloured box painted next covers everything between.
        foreach (var y in new[] { 26, 794 }) b.Repeat(30, t => b.Line(Svg.Spiral(20 + t * 1440, y, 1, 13, 0, 600), 1.6f, Palette.PaleGold));
        b.Fill(Svg.Box(-8, 50, 1496, 720), Palette.Snow).Wash(Svg.Box(-8, 50, 1496, 720), Palette.Straw, 0.08f)
            .Line("M0 50 H1480 M0 770 H1480", 3, Palette.Ochre).Seal(96, 130, 34, SealMark.Wave, raised: true);
    });

    /// <summary>
    /// The profile gives radius and height, so the bar is 8.2 long. Each knob starts at radius
    /// 0.34, just wider than the bar's 0.33, and hides its cut end. The lower knob is rolled by 180
    /// degrees to point away from the bar, and with both knobs the roller measures 9.68.
    /// </summary>
    public static readonly Mesh Roller = new Mesh()
        .Lathe([(0.33f, -4.1f), (0.33f, 4.1f)], new Finish(Palette.Indigo.Mix(Palette.Stone, 0.4f), Grain: 2))
        .Put(Knob(), Vector3.UnitY * 4.1f).Put(Knob(), Vector3.UnitY * -4.1f, roll: 180)
        .Hoop(Vector3.UnitY * 3.6f, 0.34f, 0.04f, Palette.PaleGold).Hoop(Vector3.UnitY * -3.6f, 0.34f, 0.04f, Palette.PaleGold);

    /// <summary>
    /// The bow is mirrored about x = 120, while its two tails end at different heights, near (98,
    /// 236) and (146, 206). The tassels fan out from those ends, and the jade beads and the knot
    /// are painted last to cover the joins.
    /// </summary>
    public static readonly Picture Cord = Brush.Paint(240, 340, b => b
        .Stroke("M46 70 Q120 88 194 70 M46 86 Q120 104 194 86", 9, Palette.Seal, press: Pressure.Even)
        .Stroke("M120 88 Q50 10 34 56 Q50 110 120 88 Q190 10 206 56 Q190 110 120 88", 8, Palette.Seal, press: Pressure.Even)
        .Stroke("M120 90 Q92 160 98 236 M120 90 Q150 150 146 206", 6, Palette.Seal, press: Pressure.Even)
        .Repeat(7, t => b.Leaf(98, 238, 80 + t * 20, 86, 7, Palette.Seal).Leaf(146, 208, 80 + t * 20, 86, 7, Palette.Seal))
        .Dot(98, 236, 9, Palette.Jade).Dot(146, 206, 9, Palette.Jade).Dot(120, 88, 12, Palette.Seal));

    /// <summary>
    /// The step of 288 is four fifths of a turn, which spaces the five arms 72 degrees apart. Each
    /// broad ink arm carries a thin indigo one that starts 50 degrees further round, and the two
    /// washes below darken the middle.
    /// </summary>
    public static readonly Picture Whirl = Brush.Paint(900, 900, b => b
        .Wash(Svg.Blob(450, 450, 300, 300), Palette.Indigo, 0.4f, soft: 40)
        .Wash(Svg.Blob(450, 450, 170, 170, seed: 2), Palette.Ink, 0.6f, soft: 26)
        .Repeat(5, t => b.Stroke(Svg.Spiral(450, 450, 30, 400, t * 288, 330), 62, Palette.Ink.WithAlpha(0.85f), dry: 0.8f, wet: 0.3f,
            press: Pressure.Swell)
            .Stroke(Svg.Spiral(450, 450, 90, 430, t * 288 + 50, 260), 12, Palette.Indigo, dry: 0.7f, press: Pressure.Swell))
        .Splatter(450, 450, 420, 90, size: 5).Splatter(450, 450, 260, 110, Palette.PaleGold, size: 4));

    /// <summary>
    /// The glow's radius of 98 fits within the 200 square, so the light fades out before the
    /// picture's edge.
    /// </summary>
    public static readonly Picture Drop = Brush.Paint(200, 200, b => b
        .Glow(100, 100, 98, Palette.Lamplight).Dot(100, 100, 30, Palette.Snow, wet: 0.5f));

    /// <summary>
    /// The arcs keep between 230 and 580 from the centre, which leaves the middle open and holds
    /// them about 20 short of the edge.
    /// </summary>
    public static readonly Picture Currents = Brush.Paint(1200, 1200, b => b
        .Repeat(34, _ => b.Stroke(Svg.Arc(600, 600, b.Any(230, 580), b.Any(0, 360), b.Any(30, 110)), b.Any(2, 8),
            Palette.Indigo.Mix(Palette.Ink, b.Any(0, 1)).WithAlpha(b.Any(0.2f, 0.5f)), dry: 0.7f, press: Pressure.Swell))
        .Splatter(600, 600, 580, 80, Palette.Ochre.WithAlpha(0.7f), size: 3));

    /// <summary>
    /// Half draws around the origin, so At moves it to the middle of the picture; a radius of 180
    /// leaves 20 on each side for the outline.
    /// </summary>
    public static readonly Picture Yin = Brush.Paint(400, 400, b => b.At(200, 200, b => Half(b, isDark: true)));
    /// <summary>
    /// The half turn is baked into the picture, so both halves can be placed at the same point
    /// without turning them again.
    /// </summary>
    public static readonly Picture Yang = Brush.Paint(400, 400, b => b.At(200, 200, b => Half(b, isDark: false), turn: 180));

    /// <summary>
    /// The fields above must already be painted when this runs. Yin goes on last, so its outline is
    /// the one on top along the shared curve.
    /// </summary>
    public static readonly Picture Taiji = Brush.Paint(400, 400, b => b.Place(Yang, 200, 200, 400).Place(Yin, 200, 200, 400));

    /// <summary>
    /// The inner ring has radius 150 and the discs of the elements begin at 320 - 84 = 236, so the
    /// spokes, drawn from 165 to 228, touch neither.
    /// </summary>
    public static readonly Picture Wheel = Brush.Paint(880, 880, b =>
    {
        const float radius = 320;
        b.Wash(Svg.Circle(440, 440, 400), Palette.Snow, 0.9f, soft: 14).Stroke(Svg.Arc(440, 440, 150, 100, 345), 7, dry: 0.5f);
        // The order of the Phase values decides which element follows which around the wheel, and
        // a step of 72 degrees closes the circle for five of them.
        foreach (var (place, phase) in Enum.GetValues<Phase>().Index())
        {
            var angle = place * 72 - 90;
            // A disc of radius 84 hides about 15 degrees to either side of its centre. The arc
            // therefore starts at 18 and ends at 52, and the arrow's tip sits at 53, clear of the
            // next disc, which begins near 57.
            var ((x, y), (tipX, tipY)) = (Svg.Polar(440, 440, radius, angle), Svg.Polar(440, 440, radius, angle + 53));
            // The arrow is turned to 140, 3 degrees short of the tangent at its tip, so it leans
            // slightly off the circle.
            b.Stroke(Svg.Arc(440, 440, radius, angle + 18, 34), 17, dry: 0.45f, press: Pressure.Grow)
                .At(tipX, tipY, b => b.Stroke("M-30 -20 L2 0 L-30 20", 9, press: Pressure.Swell), turn: angle + 140)
                .At(440, 440, b => b.Stroke("M165 0 H228", 4, dry: 0.4f), turn: angle)
                .Outline(Svg.Circle(x, y, 84), 6).Element(phase, x, y, 104, phase.Pigment.Mix(Palette.Paper, 0.55f).WithAlpha(0.4f));
        }
    });

    /// <summary>Thinned ink that drifts through the void in a long, slow current, flecked with the dust of the stars to be.</summary>
    public static Picture Drift(int seed) => Brush.Paint(1600, 560, b => b
        .Wash(Svg.Blob(800, 290, 640, 130, seed, 0.35f), Palette.Indigo, 0.26f, soft: 80)
        .Wash(Svg.Blob(b.Any(520, 1080), 280, 320, 70, seed + 1, 0.4f), Palette.Ink, 0.24f, soft: 50)
        .Repeat(9, t => b.Stroke(Svg.Spiral(b.Any(760, 840), 1400 + b.Any(0, 200), 1110 + t * 26, 1130 + t * 26, 236 + b.Any(0, 10),
                b.Any(48, 68)), b.Any(4, 16), Palette.Indigo.Mix(Palette.Ink, b.Any(0.2f, 0.8f)).WithAlpha(b.Any(0.22f, 0.5f)),
            dry: 0.75f, press: Pressure.Swell))
        .Splatter(800, 280, 640, 30, Palette.PaleGold.WithAlpha(0.8f), size: 3).Splatter(800, 280, 560, 14, Scenic.Ink(0.35f), size: 2),
        seed);

    /// <summary>The four islands that the ink has not yet made: ghosts of peaks in wash alone, over a sea not there yet.</summary>
    public static Picture IslandsToCome(int seed) => Brush.Paint(1800, 640, b => b
        .FarRange(900, 520, 1800, 60, Palette.Indigo, 0.1f)
        .FarRange(b.Any(280, 380), 520, 520, 330, Palette.Slate, 0.36f).FarRange(b.Any(760, 840), 520, 300, 190, Palette.Slate, 0.26f)
        .FarRange(b.Any(1160, 1260), 520, 460, 280, Palette.Slate, 0.32f).FarRange(1580, 520, 240, 120, Palette.Slate, 0.22f)
        .Repeat(4, t => b.Stroke(Svg.Bow(160 + t * 400 + b.Any(0, 120), 540 + t % 2 * 18, b.Any(160, 300), 0, 0.01f), b.Any(2, 4),
            Scenic.Ink(0.22f), dry: 0.6f, press: Pressure.Swell)),
        seed);

    /// <summary>Ink that has run loose over the wet paper: long curling currents, the pale ones far and the dark near.</summary>
    public static Picture LooseInk(int seed) => Brush.Paint(1800, 700, b => b
        .Wash(Svg.Blob(900, 420, 760, 120, seed, 0.4f), Palette.Indigo, 0.12f, soft: 110)
        .Repeat(6, t =>
        {
            // Each value is drawn once and kept, because the path below uses y four times and rise
            // twice.
            var (y, rise, width) = (200 + t * 70 + b.Any(-20, 20), b.Any(-140, 140), b.Any(5, 18));
            // The two control points move by rise in opposite directions, which makes an S: with y
            // 300 and rise 100 they lie near 200 and 400. A negative rise turns the S over, and
            // one near zero leaves the stroke almost straight.
            b.Stroke($"M{b.Any(40, 300)} {y} C{b.Any(400, 700)} {y - rise} {b.Any(900, 1200)} {y + rise} {b.Any(1450, 1760)} {y + b.Any(-60, 60)}",
                width, Palette.Indigo.Mix(Palette.Ink, b.Any(0.3f, 0.9f)).WithAlpha(b.Any(0.25f, 0.55f)), dry: 0.7f, press: Pressure.Swell);
        })
        .Repeat(3, t => b.Stroke(Svg.Spiral(b.Any(400, 1400), b.Any(280, 480), 20, b.Any(60, 110), b.Any(0, 360), b.Any(280, 400)), b.Any(4, 8),
            Scenic.Ink(b.Any(0.3f, 0.5f)), dry: 0.75f, press: Pressure.Swell))
        .Splatter(900, 420, 820, 26, Scenic.Ink(0.45f), size: 3).Splatter(900, 400, 700, 18, Palette.PaleGold.WithAlpha(0.8f), size: 3),
        seed);

    /// <summary>The bottom of the void: a band of mist that the eye takes for a far shore, with nothing yet on it.</summary>
    public static readonly Picture Floor = Brush.Paint(2000, 400, b => b
        .Wash(Svg.Blob(1000, 250, 980, 90, 3, 0.3f), Palette.Slate, 0.22f, soft: 90)
        .Wash(Svg.Blob(1000, 290, 900, 50, 4, 0.4f), Palette.Ink, 0.12f, soft: 50)
        .Repeat(4, t => b.Stroke(Svg.Bow(100 + t * 460 + b.Any(0, 100), 262 + t % 2 * 14, b.Any(300, 520), b.Any(-8, 8), 0.01f), b.Any(2, 5),
            Scenic.Ink(0.3f), dry: 0.7f, press: Pressure.Swell)));

    /// <summary>A drop of ink let go in still water: a cloud that opens, and curls away at its edges.</summary>
    public static readonly Picture InkBloom = Brush.Paint(900, 700, b => b
        .Wash(Svg.Blob(450, 330, 330, 230, 6, 0.45f), Palette.Ink, 0.12f, soft: 90)
        .Wash(Svg.Blob(400, 300, 190, 130, 7, 0.5f), Palette.Ink, 0.16f, soft: 60)
        .Wash(Svg.Blob(520, 380, 120, 80, 8, 0.5f), Palette.Indigo, 0.14f, soft: 40)
        .Repeat(5, t => b.Stroke(Svg.Spiral(450, 340, b.Any(200, 240), b.Any(270, 320), t * 72 + b.Any(0, 30), b.Any(50, 80)),
            b.Any(3, 7), Scenic.Ink(b.Any(0.15f, 0.3f)), dry: 0.8f, press: Pressure.Swell))
        .Splatter(450, 340, 380, 16, Scenic.Ink(0.4f), size: 3));

    /// <summary>One turn of the brush, left open: the void itself, before anything was drawn in it.</summary>
    public static readonly Picture OpenCircle = Brush.Paint(900, 900, b => b
        .Wash(Svg.Circle(450, 450, 300), Palette.Indigo, 0.1f, soft: 120)
        .Stroke(Svg.Arc(450, 450, 330, 112, 322), 60, Scenic.Ink(0.7f), dry: 0.8f, wet: 0.25f, press: Pressure.Swell)
        .Stroke(Svg.Arc(450, 450, 318, 150, 250), 10, Palette.Indigo.WithAlpha(0.35f), dry: 0.7f, press: Pressure.Swell)
        .Splatter(450, 450, 380, 18, Palette.PaleGold.WithAlpha(0.7f), size: 3));

    /// <summary>
    /// T mirrors the first control point about (820, 100), giving (1220, 122), so the stroke bows
    /// up and then down in one smooth wave. The splatter lies where the brush first touches.
    /// </summary>
    public static readonly Picture FirstStroke = Brush.Paint(1600, 200, b => b
        .Stroke("M50 112 Q420 78 820 100 T1560 92", 78, dry: 0.7f, wet: 0.4f).Splatter(90, 110, 80, 12, size: 5));

    /// <summary>
    /// Rate times Life, 9 by 14, keeps about 126 motes in the air, and Prewarm has them there from
    /// the start. The slight upward wind makes them rise as they drift.
    /// </summary>
    public static readonly ParticleRecipe Motes = new(Specks.Blot)
    {
        Area = new(9, 5, 4), Rate = 9, Life = 14, Prewarm = true, Size = (0.012f, 0.05f), Wind = new(0.04f, 0.06f, 0), Wander = 0.25f,
        Color = Palette.Ink.WithAlpha(0.45f), FadeIn = 0.3f, FadeOut = 0.3f,
    };

    /// <summary>
    /// The ring sweeps 350 degrees and so stays open by 10, where Settled closes it. Both use the
    /// same canvas, centre and radius, so one can take the other's place without a jump.
    /// </summary>
    public static Picture Medallion(Phase phase) => Brush.Paint(220, 220, b => b
        .Fill(Svg.Circle(110, 110, 92), Palette.Snow).Wash(Svg.Circle(110, 110, 92), phase.Pigment, 0.2f)
        .Stroke(Svg.Arc(110, 110, 92, 110, 350), 10, phase.Pigment * 0.75f, dry: 0.35f).Element(phase, 110, 110, 128));

    /// <summary>
    /// The sign of an element once its island has woken: the ring is closed, the colour has gone over the water to the
    /// island, and the seal says the stone has done its part.
    /// </summary>
    public static Picture Settled(Phase phase) => Brush.Paint(220, 220, b => b
        .Fill(Svg.Circle(110, 110, 92), Palette.Paper).Wash(Svg.Circle(110, 110, 92), Palette.Stone, 0.3f)
        .Outline(Svg.Circle(110, 110, 92), 10, Palette.Slate.Mix(phase.Pigment, 0.35f))
        .Element(phase, 110, 104, 104, Palette.Stone.Mix(phase.Pigment, 0.25f)).Seal(160, 162, 40, SealMark.Island));

    /// <summary>
    /// The strokes are clipped to the fish, and the outline follows to cover their cut ends. The
    /// eye at (0, -90) is the centre of the upper arc of radius 90, in the other half's colour. The
    /// caller must move the origin to where the circle's centre belongs.
    /// </summary>
    private static void Half(Brush b, bool isDark) => b
        .Body(Fish, isDark ? Palette.Ink : Palette.Snow)
        .Inside(Fish, b => b.Repeat(5, t => b.Stroke(Svg.Arc(0, 0, 168 - t * 60, 255 - t * 20, -150 + t * 60), 5,
            (isDark ? Palette.Indigo : Palette.Straw).WithAlpha(0.8f), dry: 0.6f, press: Pressure.Swell)))
        .Outline(Fish, 7).Dot(0, -90, 25, isDark ? Palette.Snow : Palette.Ink);

    /// <summary>
    /// The profile climbs from a foot of radius 0.34 at height 0 to a closed tip at 0.74, so the
    /// knob points along +y until it is rolled.
    /// </summary>
    private static Mesh Knob() => new Mesh()
        .Lathe([(0.34f, 0), (0.16f, 0.05f), (0.14f, 0.25f), (0.3f, 0.45f), (0.24f, 0.68f), (0, 0.74f)], Finish.Lacquer);
}
