namespace Tessaline.Tests;

public sealed class TurtleCastingTests
{
    /// <summary>Her head's skin is seen from outside, so the faces that look at the eye are the ones drawn.</summary>
    [Fact]
    public void Her_head_faces_outward()
    {
        var head = TurtleCasting.HeadMesh;
        var middle = head.Measure().Center;
        var volume = head.Indices.Select(index => head.Vertices[index].Position - middle).Chunk(3)
            .Sum(corners => Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) / 6);

        Assert.True(volume > 0, $"The head encloses {volume}: it is drawn inside out.");
    }

    /// <summary>
    /// Whatever side she is seen from, and the lair and the voyage see her from behind, from below and across, the first face met
    /// is the outside of her skin: her neck is closed where it enters the shell, no view looks into her head, and the rolls of skin
    /// about her neck are seen from outside, closed at their deep end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_at_her_head_and_neck_meets_its_outside(string part, float x, float y, float z, string from)
    {
        var head = part == TurtleCasting.Head ? TurtleCasting.HeadMesh : TurtleCasting.NeckRootMesh;
        var middle = head.Measure().Center;
        var way = -Vector3.Normalize(new(x, y, z));
        foreach (var (across, up) in ((float, float)[])[(0.0013f, 0.0011f), (0.02f, 0.02f), (-0.02f, -0.02f), (0.03f, -0.01f)])
        {
            var side = Vector3.Normalize(Vector3.Cross(way, Math.Abs(way.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY));
            var lift = Vector3.Cross(side, way);
            var eye = middle - way * 2 + side * across + lift * up;
            var (nearest, facing) = (float.MaxValue, 0f);
            foreach (var corners in head.Indices.Select(index => head.Vertices[index].Position).Chunk(3))
            {
                if (Hit(eye, way, corners) is { } distance && distance < nearest)
                {
                    (nearest, facing) = (distance, Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), way));
                }
            }

            Assert.True(nearest < float.MaxValue, $"A look from {from} ({across}, {up}) misses her {part}.");
            Assert.True(facing < 0, $"A look from {from} ({across}, {up}) meets the inside of her {part} first.");
        }
    }

    public static TheoryData<string, float, float, float, string> Looks()
    {
        var looks = new TheoryData<string, float, float, float, string>();
        foreach (var part in (string[])[TurtleCasting.Head, TurtleCasting.NeckRoot])
        {
            looks.Add(part, 0, 0.1f, -1, "behind");
            looks.Add(part, 0.2f, -0.3f, -0.6f, "below and behind");
            looks.Add(part, 0, -1, 0.1f, "below");
            looks.Add(part, -1, 0.05f, 0, "her left");
            looks.Add(part, 1, 0.3f, -0.4f, "her right, from above");
            looks.Add(part, 0, 0.6f, -1, "the rider's seat");
        }

        return looks;
    }

    /// <summary>
    /// The rolls of skin about her neck go in under her shell, and none of them hangs below her belly plate, where it would show
    /// under her as a lump whenever she is seen from below, flying or swimming.
    /// </summary>
    [Fact]
    public void The_skin_about_her_neck_never_hangs_below_her_belly()
    {
        using var test = new TestWorld();
        Entity root = null!;
        test.Enter(() => root = new Entity("Root").AddTurtleFigure());
        float Lowest(string part) => root.Part(part).Components.OfType<Model>().Single().Mesh.Vertices
            .Min(corner => root.Part(part).ToWorld(corner.Position).Y);

        Assert.True(Lowest(TurtleCasting.NeckRoot) >= Lowest(TurtleCasting.Shell) - 0.01f,
            $"The skin about her neck hangs to {Lowest(TurtleCasting.NeckRoot)}, below her belly at {Lowest(TurtleCasting.Shell)}.");
    }

    // Where a ray meets a triangle, by its distance, or nothing.
    private static float? Hit(Vector3 from, Vector3 way, Vector3[] corners)
    {
        var (ab, ac) = (corners[1] - corners[0], corners[2] - corners[0]);
        var p = Vector3.Cross(way, ac);
        var det = Vector3.Dot(ab, p);
        if (Math.Abs(det) < 1e-12f) return null;
        var t = from - corners[0];
        var u = Vector3.Dot(t, p) / det;
        var q = Vector3.Cross(t, ab);
        var v = Vector3.Dot(way, q) / det;
        if (u < 0 || v < 0 || u + v > 1) return null;
        var distance = Vector3.Dot(ac, q) / det;
        return distance > 0 ? distance : null;
    }

    /// <summary>
    /// Each flipper is a closed body seen from outside, from its root under the shell to its tip: every edge of its skin is shared
    /// by two faces that wind against each other, so that no view, edge on, from behind or from below, looks into it or through it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flippers))]
    public void Each_flipper_is_a_closed_body_seen_from_outside(string flipper)
    {
        var mesh = FlipperMesh(flipper);
        var triangles = mesh.Indices.Chunk(3).ToList();
        var edges = triangles.SelectMany(t => (ValueTuple<int, int>[])[(t[0], t[1]), (t[1], t[2]), (t[2], t[0])]).ToList();
        var open = edges.Where(edge => edges.Count(other => other == edge) != 1 || !edges.Contains((edge.Item2, edge.Item1))).ToList();
        var middle = mesh.Measure().Center;
        var volume = triangles.Select(t => t.Select(index => mesh.Vertices[index].Position - middle).ToArray())
            .Sum(corners => Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) / 6);

        Assert.True(open.Count == 0, $"{flipper} is open or folded over at {open.Count} edges, first {open.FirstOrDefault()}.");
        Assert.True(volume > 0, $"{flipper} encloses {volume}: it is drawn inside out.");
    }

    /// <summary>
    /// Lying down, each flipper is drawn back toward her tail and its tip comes down to the ground, lower than where it leaves her
    /// body: a turn the wrong way would raise it off the floor as a plank, or spread it out sideways.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flippers))]
    public void Folded_she_lays_each_flipper_back_and_down(string flipper)
    {
        var mesh = FlipperMesh(flipper);
        var angles = TurtleCasting.Folded.Tracks.Single(track => track.Part == flipper && track.Channel == Channel.Rotation).At(0);
        var turn = Rotations.Euler(angles.X, angles.Y, angles.Z);
        var tip = mesh.Vertices.Select(corner => corner.Position).MaxBy(point => point.X * point.X + point.Z * point.Z);
        var folded = turn.Turn(tip);

        Assert.True(folded.Y < tip.Y - 0.02f, $"Folded, the tip of {flipper} stands at {folded.Y}, not down on the ground ({tip.Y} at rest).");
        Assert.True(folded.Z < tip.Z - 0.02f, $"Folded, the tip of {flipper} reaches to {folded.Z}, not back toward her tail ({tip.Z} at rest).");
        Assert.True(Math.Abs(folded.X) < Math.Abs(tip.X), $"Folded, {flipper} spreads out to {folded.X}, wider than at rest ({tip.X}).");
    }

    /// <summary>
    /// A front flipper is a curved blade and not a plank: seen from above, its leading edge bows forward of the straight line from
    /// where it leaves her body to its tip, and the tip sweeps back behind its root; seen along the blade, as the shore sees it,
    /// its span arches above that line before it falls to the tip.
    /// </summary>
    [Theory]
    [InlineData(TurtleCasting.FrontLeft)]
    [InlineData(TurtleCasting.FrontRight)]
    public void A_front_flipper_bows_forward_sweeps_back_and_arches(string flipper)
    {
        var points = FlipperMesh(flipper).Vertices.Select(corner => corner.Position).ToList();
        var tip = points.MaxBy(point => point.X * point.X + point.Z * point.Z);
        // How far the blade stands off the straight line from its root to its tip, one way, as a share of the whole span.
        float Off(Func<Vector3, float> way) =>
            points.Where(point => point.X / tip.X is > 0 and < 1).Max(point => way(point) - way(tip) * point.X / tip.X) / tip.Length();
        var (bow, arch) = (Off(point => point.Z), Off(point => point.Y));

        Assert.True(tip.Z < -0.45f * Math.Abs(tip.X), $"The tip of {flipper} at {tip} does not sweep back behind its root.");
        Assert.True(bow > 0.3f, $"The leading edge of {flipper} bows forward by only {bow} of its span.");
        Assert.True(arch > 0.15f, $"The span of {flipper} arches by only {arch} of its span.");
    }

    /// <summary>
    /// She is one hide: the upper side of each flipper, which the lair and the shore see as much of as her head, is painted no
    /// darker than the flanks of her head, so that under one light her limbs do not read as another animal's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flippers))]
    public void Each_flipper_is_as_light_as_the_flanks_of_her_head(string flipper)
    {
        // Her skin alone, without the ink of her eyes and nostrils, by the mean of its three channels.
        static float Lightness(Mesh mesh, Func<Vertex, bool> where) =>
            mesh.Vertices.Where(corner => corner.Contour == 1 && where(corner)).Average(corner => (corner.Color.R + corner.Color.G + corner.Color.B) / 3);
        var flanks = Lightness(TurtleCasting.HeadMesh, corner => Math.Abs(corner.Normal.X) > 0.7f);
        var blade = Lightness(FlipperMesh(flipper), corner => corner.Normal.Y > 0.6f);

        Assert.True(blade >= flanks * 0.92f, $"The top of {flipper} is painted at {blade}, darker than the flanks of her head at {flanks}.");
    }

    /// <summary>
    /// Flying, each front flipper shows its blade to the one who rides behind her, straight behind or off to its own side, all
    /// through its stroke: seen across, it stands out at most of its length beside her shell. A blade swept back at the top of its
    /// stroke points at the rider, and is seen end on as a hump.
    /// </summary>
    [Theory]
    [InlineData(TurtleCasting.FrontLeft, 0f)]
    [InlineData(TurtleCasting.FrontLeft, -0.7f)]
    [InlineData(TurtleCasting.FrontRight, 0f)]
    [InlineData(TurtleCasting.FrontRight, 0.7f)]
    public void Flying_each_front_flipper_shows_its_blade_to_her_rider(string flipper, float across)
    {
        var tip = FlipperMesh(flipper).Vertices.Select(corner => corner.Position).MaxBy(point => point.X * point.X + point.Z * point.Z);
        // The rider sits behind and above her, and looks along her and a little down.
        var look = Vector3.Normalize(new(-across, -0.25f, 1));
        var turns = TurtleCasting.Flying.Tracks.Where(track => track.Part == flipper && track.Channel == Channel.Rotation).ToList();
        var (least, when) = (float.MaxValue, 0f);
        for (var t = 0f; t < TurtleCasting.StrokeOfFlight; t += TurtleCasting.StrokeOfFlight / 24)
        {
            var angles = turns.Aggregate(Vector4.Zero, (sum, track) => sum + track.At(t));
            var blade = Rotations.Euler(angles.X, angles.Y, angles.Z).Turn(tip);
            var seen = (blade - Vector3.Dot(blade, look) * look).Length() / blade.Length();
            if (seen < least) (least, when) = (seen, t);
        }

        Assert.True(least > 0.75f, $"At {when:F2} s of its stroke, {flipper} shows only {least:F2} of its blade to a rider behind her.");
    }

    /// <summary>
    /// Her beak hooks: the foremost point of her head is the tip of her upper beak, and her lower jaw stops short behind it and
    /// under it, as a sea turtle's does; a snout that ended in a round knob, or a lower jaw as long as the upper, would not.
    /// </summary>
    [Fact]
    public void Her_upper_beak_hooks_down_over_her_lower_jaw()
    {
        var points = TurtleCasting.HeadMesh.Vertices.Select(corner => corner.Position).ToList();
        var tip = points.MaxBy(point => point.Z);
        var chin = points.Where(point => point.Y < tip.Y - 0.015f).MaxBy(point => point.Z);
        var crown = points.Where(point => point.Z > tip.Z - 0.05f).Max(point => point.Y);

        Assert.True(chin.Z < tip.Z - 0.015f, $"Her lower jaw reaches to {chin.Z}, as far as the hook of her beak at {tip.Z}.");
        Assert.True(crown > tip.Y + 0.03f, $"Her snout rises only to {crown} behind a beak tip at {tip.Y}: it does not curve down to a hook.");
    }

    /// <summary>
    /// As she rows, swims or flies, the blade of each front flipper bends at its wrist behind the stroke of her arm: it is turned
    /// against the way the arm is going, by several degrees, and not held stiff on it as a board.
    /// </summary>
    [Theory]
    [InlineData(nameof(TurtleCasting.Swimming), TurtleCasting.FrontLeft, TurtleCasting.FrontLeftBlade)]
    [InlineData(nameof(TurtleCasting.Swimming), TurtleCasting.FrontRight, TurtleCasting.FrontRightBlade)]
    [InlineData(nameof(TurtleCasting.Flying), TurtleCasting.FrontLeft, TurtleCasting.FrontLeftBlade)]
    [InlineData(nameof(TurtleCasting.Resting), TurtleCasting.FrontRight, TurtleCasting.FrontRightBlade)]
    public void Each_front_blade_bends_behind_its_stroke(string motion, string arm, string blade)
    {
        var played = motion switch
        {
            nameof(TurtleCasting.Swimming) => TurtleCasting.Swimming,
            nameof(TurtleCasting.Flying) => TurtleCasting.Flying,
            _ => TurtleCasting.Resting,
        };
        Vector4 Turn(string part, float t) => played.Tracks.Where(track => track.Part == part && track.Channel == Channel.Rotation)
            .Aggregate(Vector4.Zero, (sum, track) => sum + track.At(t));
        var (against, most) = (0f, 0f);
        for (var t = 0f; t < 6; t += 0.05f)
        {
            var going = Turn(arm, t + 0.01f) - Turn(arm, t - 0.01f);
            var bend = Turn(blade, t);
            against += -Vector4.Dot(going, bend);
            most = Math.Max(most, bend.Length());
        }

        Assert.True(most > 2, $"In {motion}, {blade} bends by at most {most:F1} degrees: it rides stiff on {arm}.");
        Assert.True(against > 0, $"In {motion}, {blade} bends ahead of the stroke of {arm}, not behind it.");
    }

    public static TheoryData<string> Flippers() =>
        [TurtleCasting.FrontLeft, TurtleCasting.FrontRight, TurtleCasting.BackLeft, TurtleCasting.BackRight];

    // A flipper as her figure builds it, about the place where it leaves her body: a front one with its blade at rest on its wrist.
    private static Mesh FlipperMesh(string flipper)
    {
        using var test = new TestWorld();
        Entity root = null!;
        test.Enter(() => root = new Entity("Root").AddTurtleFigure());
        var part = root.Part(flipper);
        var mesh = new Mesh().Put(part.Components.OfType<Model>().Single().Mesh);
        foreach (var blade in part.Children.Where(child => child.Components.OfType<Model>().Any()))
        {
            mesh.Put(blade.Components.OfType<Model>().Single().Mesh, blade.LocalPosition);
        }

        return mesh;
    }

    /// <summary>One look serves four scenes, so every part of her must be whole, and small enough to leave each view its room.</summary>
    [Fact]
    public void Every_part_of_her_is_whole_and_within_her_budget()
    {
        using var test = new TestWorld();
        Entity root = null!;
        test.Enter(() => root = new Entity("Root").AddTurtleFigure());
        var meshes = root.SelfAndDescendants().SelectMany(entity => entity.Components.OfType<Model>()).Select(model => model.Mesh).ToList();

        Assert.InRange(meshes.Sum(mesh => mesh.Triangles), 1, 30_000);
        Assert.All(meshes, mesh =>
        {
            Assert.True(float.IsFinite(mesh.Measure().Size.Length()));
            Assert.All(mesh.Ribbons, ribbon => Assert.All(ribbon.Points, point =>
                Assert.True(float.IsFinite(point.Position.X + point.Position.Y + point.Position.Z + point.Width))));
        });
    }
}
