using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseHead;

/// <summary>The things in the lamp room that can be touched. They keep a little of their colour in the dark.</summary>
public static class LampRoomModels
{
    public const float BowlHeight = 0.82f, MirrorRadius = 0.5f, PlankLength = 0.95f;

    private static readonly Finish Brass = new(Palette.Ochre.Mix(Palette.PaleGold, 0.3f), Contour: 0.8f, Glow: 0.35f);
    private static readonly Finish Verdigris = new(Palette.Pine.Mix(Palette.Jade, 0.35f), Glow: 0.2f);
    private static readonly Finish Pinewood = new(Palette.Straw.Mix(Palette.Ochre, 0.55f), Grain: 0.6f, Glow: 0.4f);
    private static readonly Finish Blue = new(Palette.Indigo.Mix(Palette.Stone, 0.2f), Grain: 1, Contour: 0.8f, Glow: 0.22f);
    private static readonly Finish Red = Finish.Lacquer with { Glow = 0.3f };
    // The bare outside of a shutter, pine that sun and salt have browned; it keeps a little light of its own, like the blue.
    private static readonly Finish Weathered = new(Palette.Timber.Mix(Palette.Ochre, 0.3f), Grain: 2.5f, Contour: 0.8f, Glow: 0.22f);

    /// <summary>A shutter's leaf, which reaches along +x from its hinge at the sill.</summary>
    public static Mesh Leaf
    {
        get
        {
            const float width = LampRoom.LeafWidth, height = LampRoom.Lintel - LampRoom.Sill;
            var leaf = new Mesh().PlankWall(new(0.01f, 0.01f, 0), new(width - 0.01f, 0.01f, 0), height - 0.02f, Blue, 0.25f, 0.6f)
                .Put(new Mesh().Hoop(default, 0.06f, 0.02f, Brass, 0.6f), new(width - 0.12f, 0.55f, -0.06f), pitch: 90);
            foreach (var y in (float[])[0.4f, height - 0.4f])
            {
                leaf.Beam(new(0, y, 0), new(0.34f, y, 0), 0.06f, 0.1f, Brass, Vector3.UnitZ, 0.4f);
            }
            // Only the inside wears the blue and the roundel. The outside is bare boards that the weather has turned brown, with
            // snow only in their seams and along the foot: a leaf swung open shows wood, unlike the pale panels of the walls beside
            // it, and a window that is shut shows blue, from anywhere in the room.
            leaf.Sprigs.Add(new(LampRoomArt.Roundel, new(width / 2, height / 2, -0.05f), new(0.6f), Color.White, Facing.Fixed,
                Quaternion.Identity));
            leaf.Block(new(width / 2, 0.015f, 0.032f), new(width - 0.03f, height - 0.03f, 0.014f), Weathered);

            const float back = 0.042f;
            var chance = new Chance(5);
            var boards = Fit(width - 0.02f, 0.25f);
            var board = (width - 0.02f) / boards;
            for (var seam = 1; seam < boards; seam++)
            {
                var x = 0.01f + board * seam;
                leaf.Stroke(t => new Vector3(x + chance.Spread(0.004f), 0.04f + t * (height - 0.08f), back), 0.016f,
                    Palette.Bark.WithAlpha(0.85f), steps: 6, dryness: 0.3f);
                leaf.Stroke(t => new Vector3(x + 0.012f, 0.08f + t * (height - 0.5f), back + 0.001f), 0.01f,
                    Palette.Snow.WithAlpha(0.55f), steps: 5, dryness: 0.7f);
            }

            // The grain runs the length of each board, and bends round a knot here and there.
            for (var plank = 0; plank < boards; plank++)
            {
                for (var line = 0; line < 3; line++)
                {
                    var (x, wave, phase) = (0.01f + board * (plank + (line + 1) / 4f), chance.Range(0.006f, 0.014f), chance.Range(0, 6));
                    leaf.Stroke(t => new Vector3(x + wave * Sin(t * 9 + phase), 0.06f + t * (height - 0.12f), back), 0.007f,
                        Palette.Bark.WithAlpha(0.45f), steps: 10, dryness: 0.6f);
                }

                var knot = new Vector3(0.01f + board * (plank + chance.Range(0.3f, 0.7f)), chance.Range(0.4f, height - 0.4f), back);
                leaf.Stroke(t => knot + new Vector3(0.022f * Cos(t * Tau), 0.04f * Sin(t * Tau), 0), 0.008f, Palette.Bark.WithAlpha(0.6f),
                    steps: 9, dryness: 0.4f);
            }

            return leaf.Stroke(t => new Vector3(0.03f + t * (width - 0.06f), 0.05f, back), 0.08f, Palette.Snow.WithAlpha(0.8f), 8,
                dryness: 0.5f);
        }
    }

    /// <summary>A three-legged bronze cauldron, with cold ash in it.</summary>
    public static Mesh Bowl => new Mesh()
        .Lathe([(0.2f, 0.36f), (0.5f, 0.46f), (0.6f, 0.64f), (0.56f, 0.76f), (0.66f, BowlHeight), (0.55f, BowlHeight - 0.02f),
            (0.45f, 0.72f)], Verdigris)
        .Ball(Up * 0.72f, new(1, 0.12f, 1), Finish.Iron)
        .Hoop(Up * BowlHeight, 0.65f, 0.05f, Brass, 1.4f).Hoop(Up * 0.56f, 0.58f, 0.03f, Brass, 1.4f)
        .PutAround(new Mesh().Ball(new(0, 0.67f, 0.6f), new(0.07f), Brass, 0.4f), 16)
        .PutAround(new Mesh()
            .Sweep([new(0, 0.5f, 0.4f), new(0, 0.36f, 0.53f), new(0, 0.16f, 0.47f), new(0, 0.07f, 0.58f)], 0.11f, Verdigris, tip: 0.05f)
            .Ball(new(0, 0.1f, 0.6f), new(0.17f, 0.1f, 0.2f), Brass, 0.6f), 3)
        .PutPair(new Mesh().Put(new Mesh().Hoop(default, 0.11f, 0.035f, Brass, 0.7f), new(0.69f, 0.64f, 0), pitch: 90));

    /// <summary>A split log along y, about its middle.</summary>
    public static Mesh Plank => new Mesh()
        .Beam(-Up * PlankLength / 2, Up * PlankLength / 2, 0.19f, 0.08f, Pinewood, Vector3.UnitZ)
        .Line([new(-0.04f, -0.4f, -0.045f), new(-0.02f, 0, -0.045f), new(-0.05f, 0.35f, -0.045f)], 0.008f)
        .Line([new(0.04f, -0.25f, -0.045f), new(0.05f, 0.42f, -0.045f)], 0.008f);

    /// <summary>The mirror's back and rim, facing -z.</summary>
    public static Mesh Mirror => new Mesh()
        .Put(new Mesh().Lathe([(MirrorRadius, -0.015f), (MirrorRadius, 0.015f)], Brass, sides: 28, sharp: true)
            .Hoop(default, MirrorRadius, 0.07f, Brass, 1.6f), pitch: 90)
        .Put(Rays());

    /// <summary>The rod on which the mirror turns, from the top of the roof down to its rim.</summary>
    public static Mesh Spindle(float length) => new Mesh()
        .Sweep([default, Up * length], 0.025f, Finish.Iron)
        .Lathe([(0.03f, 0), (0.1f, 0.06f), (0.04f, 0.14f), (0.07f, 0.2f), (0.03f, 0.28f)], Brass, detail: 0.6f)
        .Lathe([(0.05f, length - 0.6f), (0.3f, length - 0.42f), (0.42f, length - 0.2f)], Finish.Bronze, detail: 0.6f);

    /// <summary>An ox horn that hangs by its middle, with its mouth up and to the right.</summary>
    public static Mesh Horn
    {
        get
        {
            var spine = new Spline(new(-0.46f, 0.06f, 0), new(-0.3f, -0.2f, 0), new(0.05f, -0.28f, 0), new(0.3f, -0.14f, 0),
                new(0.38f, 0.04f, 0));
            static float Girth(float t) => 0.018f + 0.115f * t;
            var horn = new Mesh().Sweep(spine.At, Girth, new(Palette.Paper.Mix(Palette.Straw, 0.45f), Grain: 0.5f, Glow: 0.45f), 16, 10);
            foreach (var (from, to, finish) in ((float, float, Finish)[])[(0, 0.08f, Brass), (0.32f, 0.37f, Red), (0.72f, 0.77f, Red),
                (0.95f, 1, Brass)])
            {
                horn.Sweep(t => spine.At(float.Lerp(from, to, t)), t => Girth(float.Lerp(from, to, t)) + 0.008f, finish, 2, 10);
            }

            return horn.Line([spine.At(0.35f), Up * 0.2f], 0.018f, Palette.Seal).Line([spine.At(0.75f), Up * 0.2f], 0.018f, Palette.Seal);
        }
    }

    /// <summary>A chain that hangs from the origin.</summary>
    public static Mesh Chain(float length)
    {
        var (chain, link) = (new Mesh(), new Mesh().Put(new Mesh().Hoop(default, 0.028f, 0.014f, Finish.Iron, 0.35f), pitch: 90));
        return chain.Each(Middles(Fit(length, 0.1f)).Index(), at =>
            chain.Put(link, -Up * length * at.Item, at.Index * 90 + 20, stretch: new(1, 2, 1)));
    }

    /// <summary>A chopping block with the drill's hearth board and a nest of tinder on it.</summary>
    public static Mesh Hearth => new Mesh()
        .Lathe([(0.42f, 0), (0.33f, 0.12f), (0.32f, 0.46f)], Finish.Bark.Bare, sides: 11)
        .Lathe([(0.3f, 0.45f), (0.3f, 0.47f)], Finish.Driftwood, sharp: true)
        .Block(Up * 0.47f, new(0.5f, 0.05f, 0.17f), Pinewood)
        .Ball(new(0, 0.5f, -0.14f), new(0.24f, 0.08f, 0.16f), Finish.Straw with { Glow = 0.4f }, 0.7f)
        .Grass(new(0, 0.5f, -0.14f), 0.12f, 9);

    public static Mesh DrillStick => new Mesh()
        .Sweep([default, Up * 0.56f], 0.016f, Pinewood, tip: 0.028f)
        .Ball(Up * 0.58f, new(0.13f, 0.07f, 0.11f), Verdigris, 0.6f)
        .Hoop(Up * 0.27f, 0.028f, 0.02f, Finish.Linen, 0.5f);

    public static Mesh DrillBow => new Mesh()
        .Sweep([new(-0.42f, 0, 0), new(-0.2f, 0.12f, -0.06f), new(0.2f, 0.12f, -0.06f), new(0.42f, 0, 0)], 0.022f, Red)
        .Line([new(-0.41f, 0, 0), default, new(0.41f, 0, 0)], 0.014f, Palette.Paper);

    public static Mesh Tripod => new Mesh()
        .PutAround(new Mesh().Beam(new(0, 0, 0.42f), new(0, 1.35f, 0.03f), 0.05f, 0.05f, Finish.DarkWood), 3)
        .Ball(Up * 1.38f, new(0.16f), Brass, 0.6f);

    /// <summary>The spyglass about its pivot, looking along +z.</summary>
    public static Mesh Tube => new Mesh().Put(new Mesh()
        .Lathe([(0.045f, -0.62f), (0.03f, -0.56f), (0.04f, -0.3f), (0.06f, -0.29f), (0.065f, -0.05f)], Brass, sides: 12, sharp: true)
        .Lathe([(0.08f, -0.06f), (0.105f, 0.55f)], Red, sides: 12, sharp: true)
        .Lathe([(0.115f, 0.52f), (0.13f, 0.66f)], Brass, sides: 12, sharp: true)
        .Hoop(-Up * 0.05f, 0.08f, 0.035f, Brass, 0.7f), pitch: 90);

    /// <summary>The dark of the stairs in its frame, and the top of the ladder.</summary>
    public static Mesh Hatchway => new Mesh()
        .Block(default, new(0.9f, 0.03f, 0.9f), Finish.Ink)
        .PutAround(new Mesh().Beam(new(-0.5f, 0.04f, 0.47f), new(0.5f, 0.04f, 0.47f), 0.09f, 0.08f, Finish.DarkWood), 4);

    public static Mesh LadderTop => new Mesh()
        .PutPair(new Mesh().Beam(new(0.22f, 0, -0.2f), new(0.22f, 0.5f, -0.34f), 0.05f, 0.06f, Finish.Timber))
        .Beam(new(-0.22f, 0.2f, -0.26f), new(0.22f, 0.2f, -0.26f), 0.04f, 0.04f, Finish.Timber);

    public static Mesh HatchLid => new Mesh().Floor(default, new(0, 0, -0.95f), 0.95f, Blue, 0.24f)
        .Hoop(new(0, 0.02f, -0.8f), 0.06f, 0.02f, Brass, 0.6f);

    // Tongues of flame all round the rim.
    private static Mesh Rays()
    {
        var rays = new Mesh();
        var ray = new Mesh().Extrude([(-0.06f, 0), (0.06f, 0), (0.05f, 0.07f), (0.015f, 0.14f), (-0.015f, 0.07f)], 0.02f, Brass,
            Up * (MirrorRadius + 0.02f));
        return rays.Each(Middles(20), turn => rays.Put(ray, roll: turn * 360));
    }
}
