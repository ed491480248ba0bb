using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The great turtle of the cave, older than the island: a high shell of raised plates, each inked at its rim and ringed with the
/// years it has grown, its edge worn to a saw at the back, moss in the seams, snow on the crown and barnacles on the rim; a heavy
/// head with a hooked beak, eyes half under their lids, and the skin of her neck hanging in folds; and four broad scaled flippers
/// that row slowly even at rest, the front ones bending at the wrist. She faces +z, her belly on the origin; her length is the shell's.
/// </summary>
public static class TurtleCasting
{
    public const string Figure = "Figure", Shell = "Shell", Head = "Head", NeckRoot = "NeckRoot", Eyelids = "Eyelids";
    public const string FrontLeft = "FlipperFrontLeft", FrontRight = "FlipperFrontRight", BackLeft = "FlipperBackLeft",
        BackRight = "FlipperBackRight", FrontLeftBlade = "FlipperFrontLeftBlade", FrontRightBlade = "FlipperFrontRightBlade";

    private const float HalfWidth = 0.42f, HalfLength = 0.5f, Rise = 0.3f, Belly = 0.15f;
    private const int Marginals = 24;

    // Greys of the sea and the years, with the green of moss and the ochre of old horn washed over them.
    private static readonly Color PlateGrey = Palette.Pine.Mix(Palette.Stone, 0.35f), Moss = Palette.Pine.Mix(Palette.Jade, 0.35f) * 0.8f,
        HornOchre = Palette.Ochre.Mix(Palette.Stone, 0.45f), SkinGrey = Palette.Pine.Mix(Palette.Stone, 0.55f),
        Throat = Palette.Straw.Mix(Palette.Stone, 0.45f), Beak = Palette.Slate.Mix(Palette.Ochre, 0.25f);

    private static readonly Finish Plates = new(PlateGrey, Snow: 0.3f, Grain: 4, Contour: 1);
    private static readonly Finish Hide = new(SkinGrey, Grain: 5, Contour: 1);
    private static readonly Finish Lids = Hide with { Contour = 0 };
    private static readonly Finish Horn = new(Beak, Grain: 3, Contour: 1);
    private static readonly Finish Plastron = new(Palette.PaleGold.Mix(Palette.Stone, 0.45f), Grain: 3, Contour: 1);
    private static readonly Finish Barnacle = new(PlateGrey.Mix(HornOchre, 0.3f) * 0.9f, Grain: 6, Contour: 0.6f);
    private static readonly Color Seam = Palette.Ink.WithAlpha(0.85f), Growth = Palette.Ink.WithAlpha(0.4f),
        Fold = Palette.Ink.WithAlpha(0.6f);

    // The plates, as points of the shell laid flat about its crown (x across, y forward, the rim at 1): five down the spine, four
    // along each flank, and a ring of small ones at the edge.
    private static readonly Vector2[] Scutes =
    [
        .. ((float[])[-0.56f, -0.28f, 0, 0.28f, 0.56f]).Select(y => new Vector2(0, y)),
        .. ((float[])[-1, 1]).SelectMany(side => ((float[])[56, 22, -12, -48]).Select(a =>
            new Vector2(side * Cos(a * PI / 180), Sin(a * PI / 180)) * 0.57f)),
        .. Middles(Marginals).Select(t => new Vector2(Cos(t * Tau), Sin(t * Tau)) * 0.9f),
    ];

    // Where the barnacles cling, on the back of her shell: a few small clusters low on her flanks and by her tail, each a knot of
    // two or three grown against one another, and no more than a hand's worth in all.
    private static readonly Vector2[] Barnacles =
    [
        new(0.5f, -0.56f), new(0.56f, -0.5f), new(0.47f, -0.49f),
        new(-0.6f, -0.42f), new(-0.56f, -0.48f),
        new(0.12f, -0.8f), new(0.18f, -0.78f), new(0.15f, -0.73f),
    ];

    // Her forms are the same in every scene she is in, and the costliest of any figure's to make: each is made the first time a
    // scene asks for it and shared by every scene after, as the boat's are. None of them is ever changed once made.
    private static readonly Lazy<Mesh> Snowed = new(() => ShellOf(snowed: true)), Washed = new(() => ShellOf(snowed: false)),
        HeadForm = new(() => Coarsening.Forms(MakeHead, (0.5f, HeadAcross))), NeckRootForm = new(MakeNeckRoot),
        EyelidsForm = new(() => Coarsening.Forms(MakeEyelids, (0.5f, LidsAcross)));

    // How many pixels across her head and her closed lids span at most where they are drawn plainer: from across her lair, or far
    // out at sea, her head is a few hundred pixels long and each lid a few, and the grain of her skin and the curve of her lids
    // that a nearer view needs is lost in them.
    private const float HeadAcross = 300, LidsAcross = 110;

    /// <summary>
    /// Begins making her forms on the pool's threads, for a scene that holds her to call as it begins: by the time its builder comes
    /// to her, the main thread finds them made, or waits only for what is left. Of her two shells it makes the one the scene shows:
    /// the snowed one of the island's scenes, or the one the sea has washed.
    /// </summary>
    public static void MakeAhead(bool atSea = false)
    {
        foreach (var form in (Lazy<Mesh>[])[atSea ? Washed : Snowed, HeadForm, NeckRootForm, EyelidsForm])
        {
            if (!form.IsValueCreated) _ = Task.Run(() => form.Value);
        }
    }

    /// <summary>Her shell: the domed plates with their grooves, lips and growth rings, the sawn rim, the barnacles and the pale belly plate.</summary>
    public static Mesh ShellMesh => Snowed.Value;

    /// <summary>Her shell as the sea leaves it once she swims: the same plates, with the snow washed off her crown.</summary>
    public static Mesh SeaShellMesh => Washed.Value;

    private static Mesh ShellOf(bool snowed)
    {
        var mesh = new Mesh()
            .Surface(Marginals * 4, 26, (u, v) => Dome(u, 1 - v, Raised(Flat(u, 1 - v))), snowed ? Plates : Plates with { Snow = 0 },
                (u, v, corner) => Weathered(Flat(u, 1 - v), corner, snowed))
            .Ball(Up * (Belly - 0.02f), new(HalfWidth * 1.9f, 0.12f, HalfLength * 1.9f), Plastron);
        mesh.Inked([.. Steps(Marginals * 4).Select(u => Dome(u, 1, 1.006f))], 0.012f, Seam, 1);

        // Ink lies in the seams, which each plate draws once along its own edge, and the years are written inside them: the
        // rings a plate has grown, close together toward its rim and wider toward its first-grown middle, fainter as they go in.
        for (var i = 0; i < Scutes.Length; i++)
        {
            var (centre, edge) = (Scutes[i], Outline(i));
            mesh.Inked(Rounded(edge).Select(p => OnShell(p, 1.008f)), 0.0085f, Seam, i);
            float[] rings = i < 13 ? [0.84f, 0.68f, 0.5f] : [0.7f];
            foreach (var (ring, n) in rings.Select((ring, n) => (ring, n)))
            {
                var loop = Rounded(edge.Where((_, k) => k % 2 == 0)
                    .Select((p, k) => centre + (p - centre) * (ring + 0.025f * Noise.At(k * 1.4f, i + n * 3))));
                mesh.Inked(loop.Select(p => OnShell(p, 1.01f)), 0.0034f - 0.0006f * n, Growth.WithAlpha(0.36f - 0.07f * n), i * 7 + n);
            }
        }

        // A barnacle is a low crusted cone of the shell's own horn, paler at its worn lip, with a dark mouth in its top; each stands
        // square to the shell where it clings.
        var barnacle = new Mesh().Lathe([(0.014f, -0.006f), (0.0115f, 0.003f), (0.0068f, 0.0092f), (0.0048f, 0.0104f), (0.003f, 0.0065f)],
                Barnacle, sides: 8, sharp: true, detail: 0.4f)
            .Ball(Up * 0.0068f, new(0.0062f, 0.0016f, 0.0062f), Finish.Ink, detail: 0.4f);
        for (var i = 0; i < barnacle.Vertices.Count; i++)
        {
            var corner = barnacle.Vertices[i];
            barnacle.Vertices[i] = corner with { Color = corner.Color.Mix(Palette.Stone, 0.2f * Maths.SmoothStep(0.004f, 0.0105f, corner.Position.Y)) };
        }

        foreach (var at in Barnacles)
        {
            var (point, normal) = (OnShell(at, 1), ShellNormal(at));
            var angles = Rotations.AnglesToward(normal);
            mesh.Put(barnacle, point, yaw: angles.Y, pitch: angles.X + 90, scale: 0.7f + 0.5f * Noise.At(at.X * 9, at.Y * 9));
        }

        return mesh;
    }

    extension(Mesh mesh)
    {
        // A line of ink that swells and thins along its way, as a brush laid on and lifted does.
        private Mesh Inked(IEnumerable<Vector3> path, float width, Color color, int seed)
        {
            mesh.Ribbons.Add(new([.. path.Select((point, k) => new RibbonPoint(point, width * (0.55f + 0.75f * Noise.At(k * 0.35f, seed * 1.7f))))],
                color, Dryness: 0.15f));
            return mesh;
        }
    }

    // Corners worn round, as the seams and rings of old horn are: each edge gives way to two points a quarter from either end.
    private static IEnumerable<Vector2> Worn(IEnumerable<(Vector2 First, Vector2 Second)> edges) =>
        edges.SelectMany(edge => (Vector2[])[Vector2.Lerp(edge.First, edge.Second, 0.25f), Vector2.Lerp(edge.First, edge.Second, 0.75f)]);

    // An open run of points with its corners worn round, keeping its ends.
    private static Vector2[] Softened(List<Vector2> run) => [run[0], .. Worn(run.Zip(run.Skip(1))), run[^1]];

    // A closed loop of points with its corners worn round, and its first point again at its end.
    private static Vector2[] Rounded(IEnumerable<Vector2> loop)
    {
        var points = loop.ToArray();
        Vector2[] worn = [.. Worn(points.Zip([.. points.Skip(1), points[0]]))];
        return [.. worn, worn[0]];
    }

    /// <summary>Her creased neck, her heavy head and hooked beak, and her eyes half under their lids, about the base of her neck.</summary>
    public static Mesh HeadMesh => HeadForm.Value;

    private static Mesh MakeHead(float detail)
    {
        var mesh = new Mesh()
            .Surface(Detailed(56, detail), Detailed(36, detail), (u, v) => OnHead(u, v, Armoured(u, v)), Hide,
                (u, v, corner) => Skin(u, corner, v))
            // Where her neck goes into the shell it is closed, so that no view from behind or below looks into it.
            .Surface(Detailed(28, detail), 6, (u, v) => Vector3.Lerp(OnHead(0, u, 0.999f), OnHead(0, 0, 0) with { Z = -0.05f }, v), Hide,
                (_, _, corner) => Skin(0, corner));

        // Her beak is the horn her snout is sheathed in, grown out of her head and no piece set on it. Ink marks where the horn
        // meets the scales over her snout, and along her cutting edge, from the corner of her mouth under her eye, turned down as an
        // old face is, forward to the hook. Two nostrils sit high on the snout, just behind the horn.
        foreach (var (side, down) in ((float, float)[])[(0, -1), (0.5f, 1)])
        {
            mesh.Inked(Steps(12).Select(t => OnHead(float.Lerp(0.55f, 0.99f, t), side + down * (0.045f + 0.035f * Sq(1 - t)), 1.012f)),
                0.0062f, Seam, side > 0 ? 41 : 40);
        }

        mesh.Inked(Steps(14).Select(t => float.Lerp(-0.03f, 0.53f, t)).Select(turn => OnHead(BeakEdge(turn), turn, 1.01f)), 0.0036f, Seam, 42);
        foreach (var side in (float[])[-0.035f, 0.035f])
        {
            mesh.Ball(OnHead(BeakFrom - 0.04f, 0.25f + side, 0.99f), new(0.008f, 0.005f, 0.01f), Finish.Ink, detail);
        }

        // The loose skin of her neck lies in a few broad rings, which the shading carries; ink marks only the deepest of them,
        // short, on her flanks.
        foreach (var s in Folds.Where((_, i) => i % 2 == 1))
        {
            foreach (var side in (float[])[0, 0.5f])
            {
                mesh.Line(Steps(6).Select(t => OnHead(s, side + float.Lerp(-0.07f, 0.05f, t), 1.004f)), 0.003f, Fold);
            }
        }

        // Over the top of her neck the skin creases across between the folds, so that from behind, where her rider sits, it
        // reads as an old hide and not as a smooth hump.
        foreach (var (s, i) in Folds.Select((s, i) => (s, i)))
        {
            var reach = i % 2 == 0 ? 0.08f : 0.11f;
            mesh.Line(Steps(7).Select(t => OnHead(s + 0.008f * Sin(t * Tau * 1.5f + i), 0.25f + float.Lerp(-reach, reach, t), 1.004f)),
                0.0032f, Fold);
        }

        // Her crown plates are set into the skin: each swells a little from the groove that parts it from the next, and ink lies
        // in that groove. Where the armour ends a plate fades into her hide with no line round it.
        for (var i = 0; i < CrownPlates.Length; i++)
        {
            var (along, turn, size) = CrownPlates[i];
            var edge = Steps(16).Take(16).Select(t =>
            {
                var way = new Vector2(Cos(t * Tau) * 0.062f * size, Sin(t * Tau) * 0.056f * size);
                var reach = 0f;
                while (reach < PlateReach && CrownPlate(along + way.X * (reach + 0.04f), turn + way.Y * (reach + 0.04f)).Index == i) reach += 0.04f;
                return (At: new Vector2(along, turn) + way * reach, Seam: reach < PlateReach - 0.1f);
            }).ToArray();
            // A plainer head bridges its grooves with longer faces, so its ink stands a little further off them to stay in sight.
            Vector3 Lifted(Vector2 p) => OnHead(p.X, p.Y, Armoured(p.X, p.Y) + 0.018f / detail);
            var start = Array.FindIndex(edge, p => !p.Seam);
            if (start < 0)
            {
                mesh.Inked(Rounded(edge.Select(p => p.At)).Select(Lifted), 0.0024f, Seam, i);
                continue;
            }

            // Along a seam the ink is dark; where the armour gives way to hide it is only a faint worn edge.
            List<Vector2> run = [];
            var inSeam = edge[(start + 1) % edge.Length].Seam;
            foreach (var (at, seam) in edge.Skip(start + 1).Concat(edge.Take(start + 1)).Append(edge[(start + 1) % edge.Length]))
            {
                run.Add(at);
                if (seam == inSeam) continue;
                if (run.Count > 1) mesh.Inked(Softened(run).Select(Lifted), inSeam ? 0.0026f : 0.0018f, inSeam ? Seam : Growth, i);
                (run, inSeam) = ([at], seam);
            }

            if (run.Count > 1) mesh.Inked(Softened(run).Select(Lifted), inSeam ? 0.0026f : 0.0018f, inSeam ? Seam : Growth, i);
        }

        var eye = new Mesh()
            .Ball(EyeAt, new(EyeRadius * 2), new Finish(Palette.Ochre.Mix(Palette.Bark, 0.45f), Contour: 0.3f), detail)
            .Ball(EyeAt + EyeOut * EyeRadius * 0.82f, new(0.016f, 0.02f, 0.016f), new Finish(Palette.Ink, Contour: 0), detail)
            .Ball(EyeAt + EyeOut * EyeRadius * 0.96f + Up * 0.006f + EyeForward * 0.004f, new(0.005f),
                new Finish(Palette.Paper, Contour: 0), detail)
            .Put(Lid(0.35f, 1.57f, 1.06f, UpperAwake, detail))
            .Put(Lid(-1.57f, -0.6f, 1.04f, LowerAwake, detail));

        // A heavy brow of horn juts out over each eye, as an old sea turtle's does, and her eye looks out from under it: from above
        // and behind, where her rider sees her, it breaks the round line of her head over the eye, and the ink along its top carries
        // it as far as she can be seen.
        Vector3 Brow(float u, float rise, float radius) => OnEye(0.9f + rise - 0.25f * Sq(2 * u - 1), float.Lerp(-1.45f, 1.2f, u), radius);
        eye.Sweep(u => Brow(u, 0, 1.3f), u => EyeRadius * 0.32f * Sqrt(Max(0, Sin(PI * u))) + 0.002f,
                Horn with { Color = SkinGrey.Mix(HornOchre, 0.35f) * 0.8f }, steps: Detailed(16, detail), sides: Detailed(7, detail, 4))
            .Line(Steps(16).Select(u => Brow(u, 0.3f, 1.38f)), 0.0048f, Seam);
        return mesh.PutPair(eye);
    }

    /// <summary>
    /// The loose skin about the base of her neck, where it folds into her shell: a few soft rolls, each wider than the one before
    /// and darker as it goes in under the shell, so that her neck reads as drawn back out of her armour and not as a lump set on it.
    /// It stays as it lies while her head turns.
    /// </summary>
    public static Mesh NeckRootMesh => NeckRootForm.Value;

    private static Mesh MakeNeckRoot()
    {
        var mesh = new Mesh().Surface(24, 28, (u, v) => OnSheath(1 - u, v), Hide, (_, v, corner) => Sheathed(v, corner));

        // Ink lies in the grooves between the rolls, over her nape and down her flanks, where the one who rides her sees them;
        // under her throat the folds hang slack and carry no line.
        foreach (var (groove, i) in SheathGrooves.Select((groove, i) => (groove, i)))
        {
            var reach = 0.2f + 0.04f * i;
            mesh.Inked(Steps(12).Select(t => OnSheath(0.25f + float.Lerp(-reach, reach, t), groove, 1.012f)), 0.0056f - 0.0006f * i,
                Fold, 60 + i);
        }

        return mesh;
    }

    // The grooves between the rolls of her neck's sheath, from the one deepest under her shell to the one that meets her neck.
    private static readonly float[] SheathGrooves = [0.3f, 0.56f, 0.8f];

    // A point of the sheath by its turn about her neck (0.25 on her nape, as on her head) and how far it runs from under the shell
    // (0) out to where it lies on her neck (1). It rises with her neck out of the shell and swells into a roll between each two
    // grooves; toward its deep end it flattens and narrows to slide in under her plates, and its underside never hangs below her
    // belly plate.
    private static Vector3 OnSheath(float turn, float along, float lift = 1)
    {
        var (across, up) = (Cos(turn * Tau), Sin(turn * Tau));
        // The grooves wander a little about her neck, as loose skin never folds in a straight line.
        var roll = Roll(along + 0.018f * Sin(turn * Tau * 2 + 1.3f) * Maths.SmoothStep(0.15f, 0.35f, along));
        // At its outer end it rolls over onto her neck and tucks in under the skin there, so that whichever way her head turns no
        // cut edge of it stands up behind her head as a fin.
        var closing = Sqrt(Maths.SmoothStep(0, 0.14f, along)) * (1 - 0.16f * Sq(Maths.SmoothStep(0.78f, 1, along)));
        var (top, bottom) = (float.Lerp(-0.03f, 0.105f, Maths.SmoothStep(0, 1, along)), float.Lerp(-0.072f, -0.086f, along));
        var width = float.Lerp(0.165f, 0.104f, Maths.SmoothStep(0, 1, along)) * (1 + 0.085f * roll) * closing;
        var height = (top - bottom) / 2 * (1 + 0.1f * roll * Maths.SmoothStep(-0.2f, 0.4f, up)) * closing;
        return new Vector3(across * width * lift, (top + bottom) / 2 + up * height * lift, float.Lerp(-0.16f, 0.035f, along));
    }

    // How far a point of the sheath stands out in its roll, by how far it runs along: 0 in a groove and at the sheath's ends, 1 midway
    // between two grooves.
    private static float Roll(float along)
    {
        float[] edges = [0.05f, .. SheathGrooves, 1.04f];
        for (var i = 1; i < edges.Length; i++)
        {
            if (along < edges[i]) return along <= edges[i - 1] ? 0 : Pow(Sin(PI * (along - edges[i - 1]) / (edges[i] - edges[i - 1])), 0.6f);
        }

        return 0;
    }

    // The sheath takes the colours of her neck, and darkens into the groove of each roll and into the shade of the shell it goes under.
    private static Vertex Sheathed(float along, Vertex corner)
    {
        var groove = SheathGrooves.Min(g => Abs(along - g));
        var shade = float.Lerp(0.5f, 1.1f, Maths.SmoothStep(0.12f, 0.75f, along)) * (0.78f + 0.22f * Maths.SmoothStep(0, 0.07f, groove));
        var skin = Skin(0, corner);
        return skin with { Color = skin.Color * shade };
    }

    /// <summary>Lids that close over her eyes when she sleeps, meeting in a line that droops at its ends.</summary>
    public static Mesh EyelidsMesh => EyelidsForm.Value;

    private static Mesh MakeEyelids(float detail) => new Mesh().PutPair(new Mesh()
        .Put(Lid(-0.16f, 1.57f, 1.1f, Asleep, detail))
        .Put(Lid(-1.57f, -0.16f, 1.08f, Asleep, detail)));

    // The folds of her neck, by their distance along it.
    private static readonly float[] Folds = [0.05f, 0.11f, 0.17f, 0.23f, 0.29f, 0.35f];

    // The plates of her crown, by where they lie along her head and about it, and their size: the largest in the middle and smaller
    // ones down to her brows and her snout; more cover her cheeks behind her eyes, which is what shows of her head from the side.
    private static readonly (float Along, float Turn, float Size)[] Cheeks =
        [(0.53f, 0.03f, 0.9f), (0.57f, -0.07f, 0.8f), (0.67f, -0.08f, 0.7f), (0.72f, 0.1f, 0.6f), (0.45f, -0.02f, 0.8f),
            (0.77f, -0.03f, 0.6f), (0.49f, -0.13f, 0.8f), (0.61f, -0.16f, 0.7f)];

    private static readonly (float Along, float Turn, float Size)[] CrownPlates =
    [
        (0.66f, 0.25f, 1.35f), (0.79f, 0.25f, 1.15f), (0.54f, 0.25f, 1.2f), (0.65f, 0.14f, 1.1f), (0.65f, 0.36f, 1.1f),
        (0.78f, 0.135f, 0.9f), (0.78f, 0.365f, 0.9f), (0.52f, 0.14f, 1), (0.52f, 0.36f, 1),
        .. Cheeks, .. Cheeks.Select(c => (c.Along, 0.5f - c.Turn, c.Size)),
    ];

    // The crown plate that a point of her head lies on, by its distance along and its turn, and how far inside its seams it is; below
    // 0 the point is bare skin. The plates meet one another at their seams, and round off where the armour ends.
    private static (int Index, float ToEdge) CrownPlate(float along, float turn)
    {
        var (index, nearest, next) = (-1, float.MaxValue, float.MaxValue);
        for (var i = 0; i < CrownPlates.Length; i++)
        {
            var (s, u, size) = CrownPlates[i];
            // Measured to six sides rather than round, so that a plate with no neighbour is still a scale and not a disc.
            var off = new Vector2((along - s) / (0.062f * size), (Maths.Repeat(turn - u + 0.5f, 1) - 0.5f) / (0.056f * size));
            // Asked for thousands of times as her head is made, so the largest of the three is found by hand.
            var (tilt, apart) = (0.4f * i, 0f);
            for (var k = 0; k < 3; k++) apart = Max(apart, Abs(Vector2.Dot(off, new(Cos(tilt + k * PI / 3), Sin(tilt + k * PI / 3)))));
            if (apart < nearest) (index, nearest, next) = (i, apart, nearest);
            else if (apart < next) next = apart;
        }

        return (index, Min(PlateReach - nearest, (next - nearest) / 2));
    }

    private const float PlateReach = 1.3f;

    // How far her head swells at a point: each crown plate is a low dome, and the skin round her eyes stays where it is so that the
    // plates never close over them.
    private static float Armoured(float along, float turn)
    {
        var onPlate = Maths.Clamp01(CrownPlate(along, turn).ToEdge / 0.5f);
        var bare = OnHead(along, turn) with { X = Abs(OnHead(along, turn).X) };
        return 1 + 0.03f * (1 - Sq(1 - onPlate)) * Maths.SmoothStep(EyeRadius * 1.6f, EyeRadius * 2.8f, Vector3.Distance(bare, EyeAt));
    }

    // Her eyes sit deep in the skin, so that only their lids stand out of her head and not as knobs on either side of it.
    private static readonly Vector3 EyeAt = new(0.075f, 0.11f, 0.175f);
    private const float EyeRadius = 0.022f;

    // Her eye looks out to the side and a little forward.
    private static readonly Vector3 EyeOut = Vector3.Normalize(new(1, 0.02f, 0.45f));
    private static readonly Vector3 EyeForward = Vector3.Normalize(Vector3.Cross(Up, EyeOut) * -1);

    // How the edge of a lid bends, by the turn across the eye: open, the upper lid hangs to just above the pupil and the lower
    // one rises to just under it, and the two draw together at the corners into an almond; asleep, both meet in one line that
    // droops at its ends.
    private static float UpperAwake(float across) => -0.5f * across * across / 2.1f;
    private static float LowerAwake(float across) => 0.5f * across * across / 2.1f;
    private static float Asleep(float across) => -0.1f * across * across;

    // A point on a sphere about her eye, by how high it stands from the middle (-pi/2 under, pi/2 over) and how far it turns
    // from straight out toward her snout (+) or her neck (-).
    private static Vector3 OnEye(float height, float across, float radius) =>
        EyeAt + (Cos(height) * (Cos(across) * EyeOut + Sin(across) * EyeForward) + Sin(height) * Up) * EyeRadius * radius;

    // A lid is a thick shell over the eye from one height to another, bordered by a rounded rim with ink under it. The edge of
    // the lid, its rim and its line all lie at the lower height for the upper lid and at the higher for the lower one.
    private static Mesh Lid(float from, float to, float radius, Func<float, float> bend, float detail)
    {
        var upper = to > 1.4f;
        float Across(float u) => float.Lerp(-1.45f, 1.45f, u);
        float Height(float u, float v)
        {
            var edge = (upper ? from : to) + bend(Across(u));
            return upper ? float.Lerp(edge, to, v) : float.Lerp(from, edge, v);
        }

        // A lid is the same weathered skin as the plates about it, warmed with their horn, so that it reads as a fold of her face
        // and not as a pale cap set over her eye.
        var mesh = new Mesh().Sheet(Detailed(12, detail), Detailed(8, detail), (u, v) => OnEye(Height(u, v), Across(u), radius), Lids,
            0.004f, (_, _, corner) =>
            {
                var skin = Skin(1, corner);
                return skin with { Color = skin.Color.Mix(HornOchre, 0.25f) * 0.9f };
            });
        var rim = Steps(18).Select(u => OnEye(Height(u, upper ? 0 : 1), Across(u), radius + 0.02f)).ToArray();
        mesh.Sweep(new Spline(rim).At, t => EyeRadius * 0.09f * Sqrt(Max(0, Sin(PI * t))) + 0.001f, Lids with { Color = SkinGrey * 0.9f },
            steps: Detailed(18, detail), sides: Detailed(6, detail, 4));
        return mesh.Line(Steps(18).Select(u => OnEye(Height(u, upper ? 0 : 1) + (upper ? -0.1f : 0.1f), Across(u), radius + 0.05f)),
            upper ? 0.0045f : 0.003f, Seam);
    }

    extension(Entity parent)
    {
        /// <summary>
        /// The turtle, unposed. Her scene gives her states their motions; <see cref="Swimming"/> and <see cref="Resting"/> are hers.
        /// One who has lain in the sea wears the shell it has washed.
        /// </summary>
        public CosmicTurtle AddCosmicTurtle(string name = "CosmicTurtle", Vector3 at = default, float length = 5, float yaw = 0, bool atSea = false)
        {
            var turtle = parent.Prop<CosmicTurtle>(name, at, body => body.AddTurtleFigure(length, atSea), yaw);
            return turtle.Tappable(Figure, 0.05f);
        }

        /// <summary>The turtle's body alone, for a scene that moves her as scenery.</summary>
        public Entity AddTurtleFigure(float length = 5, bool atSea = false)
        {
            var figure = parent.AddChild(Figure).Scaled(length);
            figure.AddModel(Shell, atSea ? SeaShellMesh : ShellMesh);
            // Her head is drawn out far enough that the loose rolls of skin about her neck show at the rim of her shell, which is how
            // one sitting on her back sees her neck fold into it.
            var neck = new Vector3(0, Belly + 0.04f, HalfLength * 0.88f + 0.05f);
            figure.AddModel(NeckRoot, NeckRootMesh, neck).Scaled(1.25f);
            var head = figure.AddModel(Head, HeadMesh, neck).Scaled(1.25f);
            head.AddModel(Eyelids, EyelidsMesh);
            foreach (var (name, blade, side) in ((string, string, float)[])[(FrontLeft, FrontLeftBlade, -1), (FrontRight, FrontRightBlade, 1)])
            {
                var (arm, hand, wrist) = FrontFlipper(side);
                figure.AddModel(name, arm, new(side * HalfWidth * 0.8f, Belly, 0.26f)).AddModel(blade, hand, wrist);
            }

            figure.AddModel(BackLeft, Flipper(-1, 0.26f, 0.08f, back: true), new(-HalfWidth * 0.7f, Belly, -0.34f));
            figure.AddModel(BackRight, Flipper(1, 0.26f, 0.08f, back: true), new(HalfWidth * 0.7f, Belly, -0.34f));
            var tail = new Mesh().Sweep([default, new(0, -0.01f, -0.07f), new(0, -0.03f, -0.13f)], 0.035f, Hide, tip: 0.008f);
            // Her short tail is the olive of her flippers, in the shade of her shell, so that from behind it does not stand out pale.
            for (var i = 0; i < tail.Vertices.Count; i++)
            {
                var skin = Skin(1, tail.Vertices[i]);
                tail.Vertices[i] = skin with { Color = skin.Color.Mix(SkinGrey.Mix(HornOchre, 0.6f), 0.5f) * 0.7f };
            }

            figure.AddModel("Tail", tail, new(0, Belly, -HalfLength * 0.95f));
            return figure;
        }
    }

    /// <summary>At rest she breathes, her head nods, her eyes are open and her flippers drift.</summary>
    public static Motion Resting => Pose.Hide(Eyelids) + Motion.Breathe(Shell, 0.012f, 5) + Motion.Swing(Head, new(4, 6, 0), 7)
        + Motion.Swing(FrontLeft, new(0, 6, 5), 6) + Motion.Swing(FrontRight, new(0, -6, -5), 6, 0.5f) + Flexing(new(0, 6, 5), 6, 0, 0.5f)
        + Motion.Swing(BackLeft, new(0, 5, 0), 6, 0.25f) + Motion.Swing(BackRight, new(0, -5, 0), 6, 0.75f);

    // The blades of her front flippers bend at the wrist behind each stroke of her arms, a quarter of a stroke late, by a little
    // under half as far as the arm turns: by the turn of her left arm, its stroke's seconds, and where in it each arm starts.
    private static Motion Flexing(Vector3 left, float period, float leftPhase, float rightPhase) =>
        Motion.Swing(FrontLeftBlade, left * 0.45f, period, leftPhase - 0.25f)
        + Motion.Swing(FrontRightBlade, left * -0.45f, period, rightPhase - 0.25f);

    /// <summary>Asleep: eyes shut, slow deep breaths, and still flippers.</summary>
    public static Motion Sleeping => Pose.Show(Eyelids) + Motion.Breathe(Shell, 0.02f, 7) + Motion.Swing(Head, new(2, 0, 0), 7);

    /// <summary>
    /// Lying on the ground: her front flippers folded back along the flanks of her shell with their tips down on the ground,
    /// and her back ones drawn in toward her tail, as a turtle lies when she has nowhere to row. Add it to her sleeping or resting motion where she lies.
    /// </summary>
    public static Motion Folded => Pose.Turn(FrontLeft, yaw: -62, roll: 12) + Pose.Turn(FrontRight, yaw: 62, roll: -12)
        + Pose.Turn(BackLeft, yaw: -24, roll: 10) + Pose.Turn(BackRight, yaw: 24, roll: -10);

    /// <summary>Swimming: the front flippers row together in long strokes and the back ones steer.</summary>
    public static Motion Swimming => Pose.Hide(Eyelids) + Motion.Breathe(Shell, 0.01f, 3)
        + Motion.Swing(Head, new(5, 3, 0), 3)
        + Motion.Swing(FrontLeft, new(0, 28, 24), 3) + Motion.Swing(FrontRight, new(0, -28, -24), 3) + Flexing(new(0, 28, 24), 3, 0, 0)
        + Motion.Swing(BackLeft, new(0, 12, 8), 3, 0.5f) + Motion.Swing(BackRight, new(0, -12, -8), 3, 0.5f);

    /// <summary>
    /// Flying: her front flippers beat as wings do, held out to her sides and reaching a little forward, down and back on the
    /// stroke and up and forward again, so that from behind, where her rider sits, each shows its whole curved blade beside her
    /// shell. Swept back as she rows at sea, a blade points at one behind her and is seen end on, as a hump. Her back flippers
    /// trail and steer.
    /// </summary>
    public static Motion Flying => Pose.Hide(Eyelids) + Motion.Breathe(Shell, 0.01f, StrokeOfFlight)
        + Motion.Swing(Head, new(4, 2, 0), StrokeOfFlight)
        + Pose.Turn(FrontLeft, yaw: 24) + Pose.Turn(FrontRight, yaw: -24)
        + Motion.Swing(FrontLeft, new(0, -10, 30), StrokeOfFlight) + Motion.Swing(FrontRight, new(0, 10, -30), StrokeOfFlight)
        + Flexing(new(0, -10, 30), StrokeOfFlight, 0, 0)
        + Motion.Swing(BackLeft, new(0, 8, 6), StrokeOfFlight, 0.5f) + Motion.Swing(BackRight, new(0, -8, -6), StrokeOfFlight, 0.5f);

    /// <summary>The seconds of one beat of her flippers in flight: slower than her strokes at sea, as the air carries her.</summary>
    public const float StrokeOfFlight = 3.4f;

    // A point of the dome: 0 is its crown and 1 its rim, which flares a little outward and down, and at the back is worn into teeth
    // where one rim plate meets the next.
    private static Vector3 Dome(float turn, float fromCrown, float lift = 1.004f)
    {
        var angle = fromCrown * PI / 2;
        var tooth = Pow(Abs(Maths.Repeat(turn * Marginals, 1) - 0.5f) * 2, 3) * Maths.SmoothStep(0.85f, 1, fromCrown)
            * (0.3f + 0.7f * Maths.SmoothStep(0.2f, -0.7f, Sin(turn * Tau)));
        var (outward, height) = (Sin(angle) * (1 + 0.05f * fromCrown * fromCrown + 0.06f * tooth), Cos(angle) - 0.12f * Pow(fromCrown, 6));
        return (Ring(turn) * new Vector3(HalfWidth, 0, HalfLength) * outward + Up * Rise * height) * lift + Up * Belly;
    }

    // The shell laid flat about its crown: a point of the dome by its turn and its distance from the crown.
    private static Vector2 Flat(float turn, float fromCrown) => new Vector2(Cos(turn * Tau), Sin(turn * Tau)) * fromCrown;

    // The point of the dome over a point of the flat shell, lifted where its plate stands proud.
    private static Vector3 OnShell(Vector2 flat, float lift) =>
        Dome(Maths.Repeat(Atan2(flat.Y, flat.X) / Tau, 1), Min(flat.Length(), 1), lift * Raised(flat));

    // Which way the shell faces at a point of the flat shell, outward from her body.
    private static Vector3 ShellNormal(Vector2 flat)
    {
        const float Step = 0.01f;
        var across = OnShell(flat + Vector2.UnitX * Step, 1) - OnShell(flat - Vector2.UnitX * Step, 1);
        var forward = OnShell(flat + Vector2.UnitY * Step, 1) - OnShell(flat - Vector2.UnitY * Step, 1);
        var normal = Vector3.Cross(across, forward).Normalized;
        return Vector3.Dot(normal, OnShell(flat, 1) - Up * Belly) < 0 ? -normal : normal;
    }

    // Each plate swells from its seams into a low dome, steep at its groove and rounded over its middle.
    private static float Raised(Vector2 flat)
    {
        var rise = Maths.Clamp01(Plate(flat).ToEdge / 0.13f);
        return 1.003f + 0.05f * (1 - (1 - rise) * (1 - rise));
    }

    // The plate that a point of the flat shell lies on, and how far it is inside that plate's seams.
    private static (int Index, float ToEdge) Plate(Vector2 flat)
    {
        var (nearest, next) = (0, 1);
        for (var i = 1; i < Scutes.Length; i++)
        {
            if (Vector2.DistanceSquared(flat, Scutes[i]) < Vector2.DistanceSquared(flat, Scutes[nearest])) (next, nearest) = (nearest, i);
            else if (i != nearest && (next == nearest || Vector2.DistanceSquared(flat, Scutes[i]) < Vector2.DistanceSquared(flat, Scutes[next])))
            {
                next = i;
            }
        }

        var across = Scutes[next] - Scutes[nearest];
        return (nearest, Vector2.Dot((Scutes[nearest] + Scutes[next]) / 2 - flat, Vector2.Normalize(across)));
    }

    // The seams of one plate, found by walking out from its middle until another plate is nearer, or the rim is reached.
    private static Vector2[] Outline(int index) => [.. Steps(16).Take(16).Select(t =>
    {
        var way = new Vector2(Cos(t * Tau), Sin(t * Tau));
        var reach = 0f;
        while (reach < 0.6f && Plate(Scutes[index] + way * (reach + 0.006f)).Index == index
            && (Scutes[index] + way * (reach + 0.006f)).Length() < 0.985f) reach += 0.006f;
        return Scutes[index] + way * reach;
    })];

    // Ink pools in the grooves between the plates, and a worn lip catches the light just inside each; the horn darkens toward a
    // plate's rim and pales toward its first-grown middle, which is yellowed with age. Ochre and moss lie in patches, the crown is
    // bleached by weather and snow has settled on it.
    private static Vertex Weathered(Vector2 flat, Vertex corner, bool snowed)
    {
        var (edge, p) = (Plate(flat).ToEdge, corner.Position * 7);
        var wash = PlateGrey.Mix(HornOchre, 0.5f * Maths.SmoothStep(0.35f, 0.7f, Noise.Layered(p)))
            .Mix(Moss, 0.7f * Maths.SmoothStep(0.55f, 0.75f, Noise.Layered(p * 1.7f + new Vector3(5))) * (0.4f + 0.6f * flat.Length()))
            .Mix(Palette.Stone, 0.25f * (1 - flat.Length()))
            .Mix(Palette.Straw.Mix(HornOchre, 0.5f), 0.35f * Maths.SmoothStep(0.08f, 0.13f, edge));
        var lip = Exp(-Sq((edge - 0.03f) / 0.014f));
        var shade = 0.42f + 0.5f * Maths.SmoothStep(0, 0.04f, edge) + 0.12f * lip + 0.06f * Maths.SmoothStep(0.05f, 0.12f, edge);
        var snow = Maths.SmoothStep(0.55f, 0.2f, flat.Length()) * Maths.SmoothStep(0.35f, 0.6f, Noise.At(p * 0.8f));
        return corner with { Color = wash * shade, Snow = snowed ? 0.15f + 0.75f * snow * Maths.SmoothStep(0.03f, 0.08f, edge) : 0 };
    }

    // Her neck and head, from inside the shell to the tip of her snout: by the distance along and the turn about it, where 0.25
    // is the top of her head. As a sea turtle's, her neck is short: her head comes out of the shell not much more than its own
    // length.
    private static Vector3 OnHead(float along, float turn, float lift = 1)
    {
        var (z, width, height, middle) = (Through([-0.02f, 0.02f, 0.065f, 0.11f, 0.18f, 0.23f, 0.26f], along),
            Through([0.09f, 0.08f, 0.094f, 0.108f, 0.096f, 0.072f, 0.05f], along) * Blunt(along),
            Through([0.085f, 0.07f, 0.078f, 0.088f, 0.08f, 0.064f, 0.044f], along) * Blunt(along),
            Through([0, 0.03f, 0.064f, 0.09f, 0.096f, 0.088f, 0.078f], along));
        var (across, up) = (Cos(turn * Tau), Sin(turn * Tau));

        // Her neck swells between its folds, most on the sides and under it, and the skin of her throat hangs a little.
        var swell = 1 + 0.05f * Swell(along) * (0.55f + 0.45f * Maths.SmoothStep(0.3f, -0.6f, up));
        var hang = up < 0 ? 0.85f + 0.2f * Maths.SmoothStep(0.02f, 0.16f, along) * Maths.SmoothStep(0.42f, 0.26f, along) : 1;

        // Toward her snout the upper half of her head runs on into the hooked beak: it reaches past the lower jaw, its top curves
        // down to a point that hangs below the mouth, and its sides come down over the lower jaw, which is shorter and narrower and
        // tucks in under it.
        var (snout, upper) = (Sq(Maths.SmoothStep(0.66f, 1, along)), Maths.SmoothStep(-0.45f, -0.2f, up));
        var jaw = 1 - 0.22f * snout * (1 - upper);
        return new(across * width * lift * swell * jaw, middle + up * height * hang * lift * swell - 0.03f * snout * upper,
            z + snout * (0.012f * upper - 0.026f * (1 - upper)));
    }

    // Her snout is blunt, as a sea turtle's is: it stays broad nearly to its end and closes there in a round.
    private static float Blunt(float along) => Sqrt(Maths.SmoothStep(1, 0.86f, along));

    // How far along her head the horn of her beak begins, over the top of her snout; on her cheeks it reaches further back, down
    // to the corners of her mouth.
    private const float BeakFrom = 0.87f;

    private static float BeakEdge(float turn) => BeakFrom - 0.1f * (1 - Sq(Max(0, Sin(turn * Tau))));

    // How far a point of her neck stands out between the folds on either side of it: 0 in a fold, 1 between two, and 0 on her head.
    private static float Swell(float along)
    {
        var between = (along - Folds[0]) / (Folds[1] - Folds[0]);
        if (between < -0.5f || along > Folds[^1] + 0.02f) return 0;
        return Pow(Abs(Sin(PI * between)), 0.7f) * Maths.SmoothStep(-0.5f, 0, between);
    }

    // Her skin is green-grey above and pale ochre under her throat, mottled, and darker in the creases of her neck and, where it is
    // crowned, over the top of her head.
    private static Vertex Skin(float along, Vertex corner, float? turn = null, bool crowned = true)
    {
        var p = corner.Position * 18;
        var wash = SkinGrey.Mix(Throat, Maths.SmoothStep(-0.15f, -0.7f, corner.Normal.Y))
            .Mix(HornOchre, 0.25f * Maths.SmoothStep(0.4f, 0.7f, Noise.Layered(p)))
            .Mix(Moss, 0.3f * Maths.SmoothStep(0.5f, 0.75f, Noise.At(p * 0.6f)))
            // Dark blotches over her head and the top of her neck, as an old sea turtle is marked, which keep her from melting into
            // the water or the haze behind her.
            .Mix(SkinGrey * 0.5f, 0.55f * Maths.SmoothStep(0.52f, 0.66f, Noise.Layered(p * 0.45f + new Vector3(3)))
                * Maths.SmoothStep(-0.3f, 0.3f, corner.Normal.Y));
        var creases = along > Folds[^1] + 0.02f ? 1 : 0.78f + 0.22f * Swell(along);
        // Her crown and the top of her neck are darker than her flanks, so that her head holds its own against dim water and pale sky.
        var crown = crowned ? 0.66f + 0.34f * Maths.SmoothStep(0.85f, -0.2f, corner.Normal.Y) : 1;
        // Her crown plates are old horn, darker than her skin, paler where they have worn smooth in their middles and darkest in
        // the grooves between them.
        if (turn is { } round && CrownPlate(along, round) is { ToEdge: > -0.1f } plate)
        {
            var inside = Maths.Clamp01(plate.ToEdge / 0.5f);
            var horn = SkinGrey.Mix(HornOchre, 0.3f + 0.25f * inside) * (0.74f + 0.32f * Sqrt(inside));
            wash = wash.Mix(horn, Maths.SmoothStep(-0.1f, 0.05f, plate.ToEdge));
        }

        // Her beak is old horn, darker than her skin and warmed with ochre, worn paler toward its edge and its hook.
        if (turn is { } at && along > BeakEdge(at) - 0.02f)
        {
            var horn = Beak.Mix(HornOchre, 0.25f + 0.3f * Maths.SmoothStep(BeakFrom, 1, along)) * (1 + 0.1f * Noise.At(p * 0.5f));
            return corner with { Color = (wash * creases * crown).Mix(horn, 0.8f * Maths.SmoothStep(BeakEdge(at) - 0.02f, BeakEdge(at) + 0.01f, along)) };
        }

        return corner with { Color = wash * creases * crown };
    }

    // A smooth curve through evenly spaced values.
    private static float Through(float[] values, float at)
    {
        var place = Math.Clamp(at, 0, 1) * (values.Length - 1);
        var i = Math.Min((int)place, values.Length - 2);
        var (t, a, b) = (place - i, values[Math.Max(i - 1, 0)], values[i]);
        var (c, d) = (values[i + 1], values[Math.Min(i + 2, values.Length - 1)]);
        return 0.5f * (2 * b + (c - a) * t + (2 * a - 5 * b + 4 * c - d) * t * t + (3 * b - a - 3 * c + d) * t * t * t);
    }

    // A flipper is a long curved blade grown out of a thick limb. Where it leaves the shell it is round and heavy; outward it
    // flattens into a wing whose leading edge bows forward and then sweeps back, so that the blade tapers to a point that trails
    // behind it. Its leading edge is thick and rounded and its trailing edge thin, so that seen end on or from behind it still has a
    // body, and its span arches a little, rising from the shell and falling to its tip, so that seen in its own plane it is a curve
    // and not a plank. A few large scales of horn run along the leading edge and fewer behind them. A back one is shorter and
    // broader, and trails behind.
    //
    // A front flipper is made in two pieces, as her arm and her hand: the outer blade hangs from a wrist on the spine and bends
    // there behind the stroke, so that as she rows the blade flexes and does not swing stiff as a board. Each piece is closed at
    // the wrist inside the other, so that the bend opens no gap. The pieces are made about her root, and the blade is then set
    // about the wrist.
    private static Mesh Flipper(float side, float reach, float girth, bool back = false, float from = 0, float to = 1)
    {
        var spine = FlipperSpine(side, reach, back);
        Vector3 Along(float t) => (spine.At(Min(t + 0.02f, 1)) - spine.At(Max(t - 0.02f, 0))).Normalized;
        // Toward the trailing edge, level and square to the spine.
        Vector3 Back(float t) => (new Vector3(Along(t).Z, 0, -Along(t).X) * side).Normalized;

        // How broad the blade is and how thick, along its span: a round limb at the root, broadest a third of the way out, and
        // closing to a point at the tip. The first few hundredths close the root, which lies hidden under the rim of the shell.
        var (broadest, blade) = back ? (0.3f, 1.9f) : (0.34f, 2.1f);
        float Chord(float t) => girth * blade * Pow(Max(0, Sin(PI * float.Lerp(0.24f, 1, t))), back ? 0.62f : 1.15f)
            * (back ? 1 + 0.25f * Maths.SmoothStep(broadest, 0, t) : 1.12f - 0.3f * Maths.SmoothStep(broadest, 0, t));
        float Thickness(float t) => girth * (0.1f + 0.42f * Pow(1 - t, 1.6f)) * Pow(Max(0, 1 - t), 0.35f);
        // Where a piece is cut at the wrist it closes in a short round, hidden inside the other piece, and carries no outline there,
        // which would show through the other's skin as a seam.
        float Cut(float t) => (to < 1 ? Maths.SmoothStep(to, to - WristOverlap / 2, t) : 1)
            * (from > 0 ? Maths.SmoothStep(from, from + WristOverlap / 2, t) : 1);
        float Closing(float t) => Sqrt(Maths.SmoothStep(0, 0.05f, t) * Cut(t));
        const float Faded = 0.025f;

        // A point of the flipper by how far it lies across the blade (0 at the leading edge, 1 at the trailing), which face it is
        // on (+1 above, -1 below), and how far along its span. The upper face is domed and the lower flatter, and the blade droops
        // a little toward its trailing edge and its tip. The leading edge stands forward of the spine along the inner blade, where
        // it swells over the bones of the arm, and comes back to it at the tip.
        Vector3 On(float across, float face, float t, float lift = 0)
        {
            var (chord, closing) = (Chord(t), Closing(t));
            var lead = spine.At(t) - Back(t) * chord * 0.28f * Pow(1 - t, 2);
            var swell = Sqrt(Maths.Clamp01(across)) * Pow(1 - Maths.Clamp01(across), 0.85f) * 1.55f;
            var rise = Thickness(t) * closing * swell * (face > 0 ? 1 : 0.6f) * face + lift * face;
            var droop = -0.22f * chord * closing * across * across - 0.03f * t * t;
            // The trailing edge is not straight: it ripples a little, as skin over the long bones of a flipper does.
            var ripple = 1 + 0.03f * across * across * Sin(t * PI * 3 + side);
            return lead + Back(t) * chord * closing * across * ripple + Up * (rise + droop);
        }

        // Round the blade, from the trailing edge under it to the leading edge and over the top back to the trailing edge: each
        // side winds its own way so that both are seen from outside.
        Vector3 Around(float a, float t)
        {
            var angle = a * Tau;
            return On((1 + Cos(angle)) / 2, side * Sin(angle) > 0 ? -1 : 1, t);
        }

        // A piece is drawn with as many rings as its share of the blade needs, and a few more for its round at the wrist.
        var span = to - from;
        var lengthwise = (int)MathF.Ceiling((back ? 10 : 16) * span) + (span < 1 ? 4 : 0);
        var mesh = new Mesh().Surface(14, lengthwise, (a, s) => Around(a, from + s * span), Hide, (a, s, corner) =>
        {
            // Her skin, as on her neck, pale beneath, and no darker than the flanks of her head: she is one hide, lit alike, and the
            // dark of her crown is for her crown. The horn of her scales warms the leading edge, and the root darkens only where it
            // goes in under the shell.
            var (skin, across, t) = (Skin(1, corner, crowned: false), (1 + Cos(a * Tau)) / 2, from + s * span);
            var above = Maths.SmoothStep(-0.2f, 0.4f, corner.Normal.Y);
            // Beneath, the blade is a pale grey, paler than her throat, so that where it turns up to the eye, in shade as it mostly
            // is, it reads as the soft skin of her underside and not as dark wood.
            var color = skin.Color.Mix(SkinGrey.Mix(HornOchre, 0.6f), 0.6f * above)
                .Mix(SkinGrey.Mix(HornOchre, 0.35f) * 0.9f, 0.4f * Maths.SmoothStep(0.5f, 0.05f, across) * above)
                .Mix(SkinGrey.Mix(Palette.Paper, 0.3f).Mix(Throat, 0.25f), 0.6f * (1 - above));
            // The swell behind the leading edge catches the light and the thin trailing edge falls a little into shade, so that the
            // blade reads as rounded even where the light is flat.
            var shade = 1 - 0.16f * Maths.SmoothStep(0.3f, 1, across) * above - 0.06f * Maths.SmoothStep(0.1f, 0, across);
            return skin with { Color = color * shade * (0.8f + 0.2f * Maths.SmoothStep(0, 0.16f, t)), Contour = Cut(t - Faded) * Cut(t + Faded) < 0.999f ? 0 : 1 };
        });

        // Scales, inked as six-sided plates over her upper side, few and large enough to read from the shore: a staggered row of
        // the biggest along the thick leading edge, a sparser one of smaller behind them, and the thin trailing edge and the tip
        // bare. Her underside is pale skin with no plates: ink laid under so thin a blade stands off its outline as a fringe of
        // teeth wherever she is seen from above. Every scale keeps clear of both edges for the same reason.
        var rows = back
            ? ((float Across, int Count, float Width)[])[(0.2f, 4, 0.12f), (0.5f, 3, 0.11f)]
            : [(0.17f, 5, 0.11f), (0.44f, 4, 0.11f)];
        foreach (var ((across, count, size), n) in rows.Select((row, n) => (row, n)))
        {
            var row = (int)(across * 10);
            foreach (var t in Middles(count).Select(t => float.Lerp(0.15f, 0.84f - across * 0.4f, t) + 0.03f * (row % 2)))
            {
                // Each scale is drawn on the piece it lies on, once.
                if ((from > 0 && t < from + WristOverlap / 2) || (to < 1 && t >= to - WristOverlap / 2)) continue;
                // No two scales are quite the same size, so that the rows read as grown and not as a net.
                var grown = 0.85f + 0.3f * Noise.At(t * 13, across * 7 + side);
                var (width, length) = (size * (1 - 0.35f * t) * grown, (back ? 0.062f : 0.05f) * (1 - 0.4f * t) * grown);
                var loop = Steps(6).Select(k => On(across + width * Cos(k * Tau), 1,
                    Maths.Clamp01(t + length * Sin(k * Tau)), 0.004f + 0.002f * (1 - t)));
                // The big scales of the leading edge are inked darkest; the smaller ones behind them stay fainter, so that the rows
                // do not close into a net.
                mesh.Inked(loop, n == 0 ? 0.0042f : 0.0032f, n == 0 ? Fold : Growth.WithAlpha(0.55f), row * 11 + (int)(t * 40));
            }
        }

        // The deep line of her leading edge, heavier at the root and lifting off before the tip.
        var (edgeFrom, edgeTo) = (Max(0.06f, from > 0 ? from + WristOverlap / 2 : 0), Min(0.9f, to < 1 ? to - WristOverlap / 2 : 1));
        return mesh.Inked(Steps(10).Select(t => On(0.02f, 1, float.Lerp(edgeFrom, edgeTo, t), 0.003f)), 0.0055f, Seam, back ? 91 : 90);
    }

    // The line a flipper grows along, from where it leaves her body to its tip.
    private static Spline FlipperSpine(float side, float reach, bool back)
    {
        Vector3[] through = back
            ? [default, new(0.38f, 0.02f, -0.1f), new(0.74f, -0.04f, -0.4f), new(1, -0.14f, -0.8f)]
            : [default, new(0.3f, 0.08f, 0.11f), new(0.6f, 0.1f, 0.08f), new(0.86f, 0.01f, -0.16f), new(1, -0.2f, -0.6f)];
        return new Spline(through.Select(p => new Vector3(side * p.X, p.Y, p.Z) * reach));
    }

    // How far out along a front flipper her wrist lies, and how far its two pieces reach into one another about it.
    private const float Wrist = 0.5f, WristOverlap = 0.08f;

    // A front flipper as its two pieces, the arm about her root and the blade about her wrist, and where the wrist lies.
    private static (Mesh Arm, Mesh Blade, Vector3 At) FrontFlipper(float side)
    {
        const float Reach = 0.5f, Girth = 0.1f;
        var at = FlipperSpine(side, Reach, back: false).At(Wrist);
        var blade = new Mesh().Put(Flipper(side, Reach, Girth, from: Wrist - WristOverlap / 2), -at);
        return (Flipper(side, Reach, Girth, to: Wrist + WristOverlap / 2), blade, at);
    }
}
