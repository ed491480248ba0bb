using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>One of the five voices of the gorge. Its bell, its stone and its light share a colour and a fossil.</summary>
/// <param name="Degree">The note as a tune in G writes it.</param>
public sealed record StoneVoice(string Name, char Note, string Degree, Color Color, Picture Fossil);

/// <summary>The bells, their frame, and the stones that sing.</summary>
public static class BellArt
{
    public const float BeamHeight = 3.15f, Spacing = 1.2f;

    private const float PostAside = 3.25f, FaceDepth = -0.3f;

    /// <summary>From the lowest, on the left, to the highest.</summary>
    public static readonly StoneVoice[] Voices =
    [
        new("Scallop", 'B', "3,", Color.Hex(0x6FA8F0), Fossil(b => b
            .Outline("M0 40 L-44 -4 Q-36 -42 0 -44 Q36 -42 44 -4Z", 7, Color.White).Line("M-16 42 H16", 7, Color.White)
            .Repeat(4, t => b.Stroke(Svg.Ray(0, 36, -116 + t * 52, 72), 5, Color.White, press: Pressure.Grow)))),
        new("HermitCrab", 'D', "5,", Color.Hex(0x6FD6A0), Fossil(b => b
            .Line(Svg.Spiral(10, -12, 2, 33, 20, 830), 6.5f, Color.White).Dot(-38, 2, 5, Color.White).Line("M-20 16 L-37 4", 4, Color.White)
            .Stroke("M-14 20 Q-40 18 -44 42 M-4 24 Q-22 28 -22 46 M8 24 Q-2 32 0 46", 7, Color.White, press: Pressure.Taper))),
        new("Starfish", 'E', "6,", Color.Hex(0xFF7F5C), Fossil(b => b
            .Repeat(5, t => b.Stroke(Svg.Ray(0, 2, t * 288 - 90, 50, 0.1f), 23, Color.White, dry: 0, press: Pressure.Taper)))),
        new("Barnacle", 'G', "1", Color.Hex(0xFFC24D), Fossil(b => b
            .Outline("M-42 38 L-20 -16 H20 L42 38Z", 7, Color.White).Line("M-8 -12 L-15 36 M8 -12 L15 36", 5, Color.White)
            .Repeat(4, t => b.Stroke(Svg.Ray(0, -16, -135 + t * 90, 32, 0.2f), 5, Color.White)))),
        new("Conch", 'A', "2", Color.Hex(0xF4EFD8), Fossil(b => b
            .Outline("M0 -48 L30 -8 Q34 18 -4 48 Q-34 10 -30 -8Z", 7, Color.White)
            .Line("M-12 -30 L16 -24 M-26 -12 L28 -4 M18 0 Q-4 14 -2 40", 5, Color.White))),
    ];

    public static readonly Picture Quaver = Brush.Paint(64, 64, b => b
        .Fill(Svg.Ellipse(24, 48, 12, 9), Color.White).Line("M34 46 V8", 5, Color.White).Stroke("M34 8 Q52 16 50 34", 8, Color.White));

    private static readonly Picture Eyes = Brush.Paint(120, 36, b => b.Line("M12 12 Q28 30 44 12 M76 12 Q92 30 108 12", 7, Palette.Snow));

    private static readonly Picture Mouth =
        Brush.Paint(40, 40, b => b.Fill(Svg.Ellipse(20, 20, 13, 16)).Line(Svg.Ellipse(20, 20, 13, 16), 5, Palette.Snow));

    private static readonly Picture Shaft =
        Brush.Paint(120, 400, b => b.Fade(Svg.Box(30, 20, 60, 360), Color.White, (0, 400), (0, -120), 0.8f, soft: 9));

    private static readonly Finish Bronze = new(Palette.Ochre.Mix(Palette.PaleGold, 0.25f), Snow: 0, Grain: 0.6f, Glow: 0.3f);

    // From the far side of the gorge, or from the head of the climb, the frame is a couple of hundred pixels across and a bell a few
    // dozen: there the gold line and the bells are drawn plainer, each with its studs and its lines still where they were.
    private const float FrameAcross = 260, BellAcross = 90, FarDetail = 0.4f;

    public static Mesh Frame
    {
        get
        {
            var lacquer = Finish.Lacquer.Shaded(0.62f).Snowy;
            var half = new Mesh()
                .Lathe([(0.36f, -0.2f), (0.38f, 0.2f), (0.26f, 0.42f), (0, 0.44f)], Finish.Stone.Snowy, new(PostAside, 0, 0), detail: 0.6f)
                .Sweep([new(PostAside, 0.3f, 0), new(PostAside - 0.04f, BeamHeight + 0.5f, 0)], 0.12f, lacquer)
                .Hoop(new(PostAside, 0.75f, 0), 0.125f, 0.03f, Bronze, 0.6f)
                .Hoop(new(PostAside - 0.03f, 2.5f, 0), 0.125f, 0.03f, Bronze, 0.6f)
                .Extrude([(PostAside, 2.6f), (PostAside, 3.05f), (2.65f, 3.05f), (2.85f, 2.9f), (3.05f, 2.85f)], 0.08f, Finish.DarkWood)
                .Block(new(0.6f, BeamHeight, 0), new(0.14f, 0.45f, 0.12f), Finish.DarkWood)
                .Block(new(1.8f, BeamHeight, 0), new(0.14f, 0.45f, 0.12f), Finish.DarkWood);
            return new Mesh().PutPair(half)
                .Beam(new(-3.75f, BeamHeight, 0), new(3.75f, BeamHeight, 0), 0.2f, 0.22f, lacquer)
                .TiledRoof(Up * (BeamHeight + 0.42f), 8, 1.1f, 0.45f);
        }
    }

    /// <summary>A scrolling line of gold along the beam and down the posts.</summary>
    public static Mesh Inlay => Coarsening.Forms(InlayAt, (FarDetail, FrameAcross));

    private static Mesh InlayAt(float detail)
    {
        var gold = Finish.Lamplit;
        var sides = Detailed(4, detail, 3);
        return new Mesh().PutPair(new Mesh()
            .Sweep(t => new(t * 3.6f, BeamHeight + Sin(t * 44) * 0.05f, -0.12f), _ => 0.02f, gold, steps: Detailed(56, detail),
                sides: sides)
            .Sweep(t => new Vector3(PostAside - 0.02f, 0.8f + t * 1.7f, 0) + Ring(t * 5) * 0.135f,
                _ => 0.018f, gold, steps: Detailed(50, detail), sides: sides));
    }

    /// <summary>An almond-mouthed bell that hangs from the origin, with the part "Slip" fluttering below it.</summary>
    public static void Bell(Entity body, StoneVoice voice, float size)
    {
        static Vector3 Skin(float u, float v) => Ring(u) * new Vector3(1, 0, 0.75f) * (v >= 1 ? 0 : 0.31f - 0.13f * v * v - 0.02f * v)
            + Up * (-0.92f + Min(v, 0.9f) * 0.72f + (1 - v) * 0.13f * Pow(Sin(u * Tau), 2));

        Mesh BronzeAt(float detail)
        {
            var bell = new Mesh().Sheet(Detailed(20, detail), Detailed(8, detail), Skin, Bronze, 0.02f)
                .Sweep([Up * -0.3f, Up * -0.1f], 0.05f, Bronze, tip: 0.035f).Sweep([Up * -0.14f, Up * 0.02f], 0.028f, voice.Color);
            foreach (var v in (float[])[0.08f, 0.36f, 0.86f])
            {
                bell.Line(Steps(20).Select(u => Skin(u, v) * new Vector3(1.03f, 1, 1.03f)), 0.016f, Palette.Bark);
            }

            foreach (var u in (float[])[0.58f, 0.66f, 0.84f, 0.92f])
            {
                bell.Each([0.48f, 0.61f, 0.74f], v => bell.Ball(Skin(u, v), new(0.055f), Bronze.Shaded(1.3f), 0.3f * detail));
            }

            return bell;
        }

        body.AddModel("Bronze", Coarsening.Forms(BronzeAt, (FarDetail, BellAcross))).Scaled(size);

        var slip = body.AddModel("Slip", new Mesh().Line([Up * 0.2f, Up * -0.12f], 0.012f), Up * -0.82f * size);
        slip.AddCard("Paper", new(SlipOf(voice), 0.44f) { Pivot = new(0.5f, 1), Glow = 0.75f }, Up * -0.1f);
    }

    /// <summary>A round black stone with a sleepy face. Its "Fossil" glows, and its "Mouth" opens to sing.</summary>
    public static void Stone(Entity body, StoneVoice voice, float size)
    {
        var stone = body.AddModel("Stone", Boulder(voice.Note)).Scaled(size);
        stone.AddCard("Fossil", new(voice.Fossil, 0.44f) { Color = voice.Color, Glow = 1 }, new(0, 0.3f, FaceDepth - 0.02f));
        stone.AddCard("Eyes", new(Eyes, 0.1f) { Glow = 0.6f }, new(0, 0.68f, FaceDepth - 0.02f));
        stone.AddCard("Mouth", new(Mouth, 0.11f) { Glow = 0.6f }, new(0, 0.58f, FaceDepth - 0.03f)).Hidden();
    }

    /// <summary>A shaft of light from a stone up to its bell, so that the eye can follow the melody.</summary>
    public static void Light(Entity body, StoneVoice voice)
    {
        // Each singing stone has to stand out from its four neighbours at a glance, for its place in the phrase to be remembered:
        // it is lit from within and from below in its own colour, and the light climbs to its bell.
        body.AddCard("Shaft", new(Shaft, 2.7f) { Pivot = new(0.5f, 0), Color = voice.Color, Glow = 1 }, new(0, 0.3f, 0.3f));
        body.AddHalo("Below", new(voice.Color.WithAlpha(0.95f), 1.5f) { Reach = 4 }, new(0, 0.5f, -0.5f));
        body.AddHalo("Within", new(voice.Color.Mix(Palette.Snow, 0.3f).WithAlpha(0.8f), 0.8f), new(0, 0.6f, -0.75f));
        body.AddHalo("Above", new(voice.Color.WithAlpha(0.8f), 0.85f), new(0, 2.45f, 0.1f));
        body.AddCard("Ring", new(Specks.Ring, 1.1f) { Color = voice.Color, Glow = 1 }, new(0, 2.45f, 0.05f));
        body.AddCard("Note", new(Quaver, 0.5f) { Color = voice.Color, Glow = 1 }, new(0.35f, 1.1f, -0.45f));
    }

    public static Mesh Hill(int seed)
    {
        Vector3 At(float u, float v) => Ring(u) * (0.5f * Sqrt(Max(1 - v * v, 0)) + 0.3f * Pow(1 - v, 4))
            * (0.86f + 0.28f * Noise.At(Ring(u) * 1.2f + Up * (v * 2.5f + seed))) + new Vector3(v * v * 0.07f, v - 0.03f, 0);

        // The rows crowd toward the top, which keeps it round, and the outline runs out where it meets the ground.
        var snow = new Finish(Palette.Snow, Grain: 9, Glow: 0.3f);
        var hill = new Mesh()
            .Surface(22, 14, (u, v) => At(u, Sin(v * PI / 2)), snow, (_, v, corner) => corner with { Contour = Min(v * 5, 0.8f) });
        return hill.Each([0.22f, 0.4f], v => hill.Stroke(
            t => At(0.5f + v * 0.2f + t * 0.2f, v + t * t * 0.14f) * new Vector3(1.04f, 1, 1.04f), 0.022f,
            Palette.Indigo.WithAlpha(0.45f), steps: 7));
    }

    private static Mesh Boulder(int seed) => new Mesh().Surface(16, 10, (u, v) =>
    {
        var outward = Ring(u) * Pow(Abs(Sin(v * PI)), 0.75f) - Up * Cos(v * PI);
        var point = outward * new Vector3(0.47f, 0.52f, 0.5f) * (0.86f + 0.28f * Noise.At(outward * 1.5f + Up * seed)) + Up * 0.42f;
        return point with { Z = Max(point.Z, FaceDepth) };
    }, new(Palette.Slate * 0.85f, Snow: 0.75f, Grain: 0.8f));

    private static Picture SlipOf(StoneVoice voice) => Brush.Paint(110, 170, b => b
        .Body("M55 6 L100 30 V164 L55 146 L10 164 V30Z", voice.Color, outline: 4)
        .Fill(Svg.Circle(55, 84, 39), Palette.Ink.WithAlpha(0.85f)).Place(voice.Fossil, 55, 84, 68));

    private static Picture Fossil(Action<Brush> draw) => Brush.Paint(220, 220, b => b.At(110, 110, draw, scale: 2));
}
