/*
 * Builds the lighthouse as a tower entity with four models under it: dark panes, lit panes with a
 * halo, and the shutters once open and once closed. AddLighthouse makes them all and picks what
 * shows by opacity alone, so the state can change later without new meshes. AddLighthouseCrag sets
 * the same tower on a rock. Tower adds the head to Shaft, while EachWindow lays both panes and
 * shutters on the head's six walls.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The lighthouse from outside: a six-sided pagoda with its door toward -z, and the crag that it stands on.</summary>
public static class LighthouseExterior
{
    /// <summary>The beacon in the windows, which lies over the <see cref="DarkWindows"/>: fade this one.</summary>
    public const string LitWindows = "LitWindows";

    public const string DarkWindows = "DarkWindows";

    /// <summary>The ten shutters of the head are there twice, and one of the two is shown.</summary>
    public const string OpenShutters = "OpenShutters";

    public const string ClosedShutters = "ClosedShutters";

    public const float HeadFloor = 14;
    public const float HeadRadius = 3;
    /// <summary>
    /// The main rock starts at y = -1, so its top comes to 25, where AddLighthouseCrag stands the
    /// tower. Crag also tells the main rock by this height.
    /// </summary>
    public const float CragHeight = 26;
    private const float WindowMiddle = HeadFloor + 1.75f;
    private const float WindowHeight = 1.6f;
    /// <summary>
    /// From the axis to the middle of a flat side: a hexagon's corner radius times the cosine of 30
    /// degrees, here 3 * 0.866 = 2.6.
    /// </summary>
    private const float HeadWall = HeadRadius * 0.866f;

    public static readonly Vector3 Beacon = Up * WindowMiddle;

    /// <summary>Four broad windows with a pair of shutters each, and two narrow ones with one.</summary>
    public static readonly IReadOnlyList<int> Leaves = [2, 2, 1, 2, 1, 2];

    /// <summary>The tower alone, on its foot. A detail of 0.4 will do from sixty metres on.</summary>
    public static Entity AddLighthouse(this Entity parent, Vector3 at = default, float yaw = 0, bool lit = false, float detail = 1)
    {
        var tower = parent.AddModel("Lighthouse", Tower(detail), at).Turned(yaw);
        tower.AddModel(DarkWindows, Panes(Finish.Iron, 0.03f));
        // These panes stand 0.06 further out than the dark ones, so they cover them when opaque
        // and do not share a plane with them.
        var light = tower.AddModel(LitWindows, Panes(Finish.Lamplit, 0.09f));
        light.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.5f), 11) { Reach = 12 }, Beacon);
        var (open, closed) = (tower.AddModel(OpenShutters, Shutters(115, detail)), tower.AddModel(ClosedShutters, Shutters(0, detail)));
        (light.Opacity, open.Opacity, closed.Opacity) = lit ? (1, 1, 0) : (0, 0, 1);
        return tower;
    }

    /// <summary>The tower on its crag, with the abyss on the -x side and the lower height beyond that. It stands in the sea.</summary>
    public static Entity AddLighthouseCrag(this Entity parent, Vector3 at = default, float yaw = 0, bool lit = false, float detail = 0.45f)
    {
        var crag = parent.AddModel("LighthouseCrag", Crag(detail), at).Turned(yaw);
        crag.AddLighthouse(Up * (CragHeight - 1), lit: lit, detail: detail);
        return crag;
    }

    public static Mesh Crag(float detail)
    {
        var rock = new Mesh();
        (Vector3 Foot, float Radius, float Height, float Top)[] towers =
        [
            (new(0, -1, 0), 12, CragHeight, 0.55f), (new(8, -1, -3), 8, 19, 0.35f), (new(14, -1, 1), 7, 12, 0.3f),
                (new(2, -1, -10), 6.5f, 11, 0.4f),
            (new(-5, -1, 7), 8, 21, 0.3f), (new(19, -1, -5), 4, 5, 0.4f), (new(-22, -1, -2), 8, 19, 0.5f), (new(-29, -1, -4), 7, 11, 0.3f),
            (new(-20, -1, -9), 4.5f, 7, 0.3f),
        ];
        foreach (var (foot, radius, height, top) in towers)
        {
            // The main rock, as high as CragHeight, gets no pines here because the tower stands on
            // it; the lower ones get three.
            rock.Put(new Mesh().Crag(foot, radius, height, top, detail: detail * 1.7f, pines: height < CragHeight ? 3 : 0)
                .Misted(-1, height * 0.8f));
        }

        // The near end lies just under the top of the rock at x = -22, which is -1 + 19 = 18. The
        // far end meets the main rock's flank. If a rock moves, these points must be moved too.
        Vector3 near = new(-19, 17.8f, -2), far = new(-6.5f, 20, -2);
        var bridge = Spline.Hanging(near, far, 1.5f);
        return rock
            .Line(Steps(8).Select(bridge.At), 0.3f, Palette.Bark)
            .Line(Steps(8).Select(t => bridge.At(t) + Up * 1.1f), 0.1f)
            .Each(Steps(9).Select(bridge.At), foot => rock.Line([foot, foot + Up * 1.1f], 0.08f))
            .Pine(new(5, CragHeight - 2.5f, -2), 7, 0.6f, detail: detail * 0.8f)
            .Pine(new(-23, 17.5f, -2), 6, -0.35f, detail: detail * 0.8f);
    }

    /// <summary>The three storeys below the head.</summary>
    public static Mesh Shaft(float detail)
    {
        var tower = new Mesh();
        Prism(tower, [(4.5f, -1.5f), (4.2f, 0.5f)], Finish.Stone.Snowy);
        // Each storey starts where the last one ended. The top one must end at HeadFloor exactly:
        // the test on ceiling then leaves out its roof, and the platform takes that place.
        foreach (var (floor, ceiling, radius) in ((float, float, float)[])[(0.5f, 5.4f, 3.5f), (5.4f, 9.8f, 3.05f),
            (9.8f, HeadFloor, 2.65f)])
        {
            Prism(tower, [(radius, floor), (radius - 0.25f, ceiling)], Finish.Plaster);
            var (post, wall) = (Ring(-1 / 6f), (radius - 0.1f) * 0.866f);
            tower.PutAround(new Mesh()
                .Beam(post * radius + Up * floor, post * (radius - 0.25f) + Up * ceiling, 0.24f, 0.24f, Finish.DarkWood, detail: detail)
                .Beam(new(-radius / 2, ceiling - 1.5f, -wall), new(radius / 2, ceiling - 1.5f, -wall), 0.16f, 0.22f, Finish.DarkWood,
                    detail: detail), 6);
            if (floor > 1) tower.PutAround(Arch(0.7f, 1.3f), 3);
            if (ceiling < HeadFloor) tower.PagodaRoof(Up * (ceiling - 0.9f), radius + 1.5f, 1.3f, inner: radius - 0.6f, detail: detail);

            Mesh Arch(float width, float height) => new Mesh().Extrude(
                [(-width / 2, 0), (width / 2, 0), (width / 2, height * 0.75f), (width / 4, height * 0.95f), (0, height),
                    (-width / 4, height * 0.95f), (-width / 2, height * 0.75f)],
                0.2f, Finish.Iron, new(0, floor + 1.2f, -wall));
        }

        Prism(tower, [(2.4f, HeadFloor - 1), (4, HeadFloor - 0.2f), (4, HeadFloor)], Finish.DarkWood.Snowy);
        return tower;
    }

    private static Mesh Tower(float detail)
    {
        var tower = Shaft(detail);
        Prism(tower, [(HeadRadius, HeadFloor), (HeadRadius, HeadFloor + 3.4f)], Finish.Timber);
        var corner = Ring(-1 / 6f) * HeadRadius + Up * HeadFloor;
        // The door at z = -3.08 stands just clear of the ground storey's wall, which is 3.5 *
        // 0.866 = 3.03 out at its foot.
        return tower
            .PlankWall(new(-0.7f, 0.5f, -3.08f), new(0.7f, 0.5f, -3.08f), 2.3f, Finish.Lacquer.Shaded(0.75f), detail: detail)
            .PutAround(new Mesh().Beam(corner, corner + Up * 3.3f, 0.3f, 0.3f, Finish.Lacquer.Shaded(0.8f), detail: detail), 6)
            .Railing([.. Steps(6).Select(turn => Ring(turn) * 3.85f + Up * HeadFloor)], 0.85f, detail: detail)
            .PagodaRoof(Up * (HeadFloor + 3.05f), 4.9f, 2.9f, detail: detail)
            .Lathe([(0.4f, 0), (0.2f, 0.4f), (0.42f, 0.75f), (0.13f, 1.1f), (0.27f, 1.4f), (0.07f, 1.7f), (0.01f, 2.7f)], Finish.Bronze,
                Up * (HeadFloor + 5.75f), detail: detail * 0.7f);
    }

    // Six flat sides, each of its own shade.
    private static void Prism(Mesh mesh, (float Radius, float Y)[] profile, Finish finish)
    {
        (float Radius, float Y)[] closed = [(0, profile[0].Y), .. profile, (0, profile[^1].Y)];
        var rows = Solids.Bevelled([.. closed.Select(point => new Vector3(point.Radius, point.Y, 0))]);
        // Each corner has two columns, 0.004 of a turn to either side: i = 2 and i = 3 stand at
        // 1/6 - 0.004 and 1/6 + 0.004. So the sides stay flat and a narrow strip takes the edge.
        // This needs i / 2 to be a whole-number division.
        mesh.Grid(12, rows.Length - 1, (i, j) => Ring(i / 2 / 6f + (i % 2 == 0 ? -0.004f : 0.004f)) * rows[j].X + Up * rows[j].Y, finish);
    }

    /// <summary>
    /// The part is drawn about the window's own middle, facing -z. It is first moved out to the
    /// wall and then turned about the tower's axis, 60 degrees for each index.
    /// </summary>
    private static Mesh EachWindow(Func<int, Mesh> part)
    {
        var mesh = new Mesh();
        return mesh.Each(
            Leaves.Index(), window => mesh.Put(new Mesh().Put(part(window.Item), new(0, WindowMiddle, -HeadWall)), yaw: window.Index * 60));
    }

    private static Mesh Panes(Finish finish, float proud) =>
        EachWindow(leaves => new Mesh().Pane(new(0, 0, -proud), leaves, WindowHeight, finish));

    private static Mesh Shutters(float degrees, float detail)
    {
        var leaf = new Mesh().PlankWall(
            new(0, -WindowHeight / 2, 0), new(0.98f, -WindowHeight / 2, 0), WindowHeight, Finish.Driftwood, 0.25f / detail, detail);
        return EachWindow(leaves =>
        {
            // The leaf's hinge is its own x = 0, so degrees swings it there. In a pair the hinge
            // goes to x = -1 and the closed leaf reaches -0.02; a single leaf hangs from -0.5.
            var hung = new Mesh().Put(leaf, new(-leaves / 2f, 0, -0.16f), degrees);
            return leaves == 2 ? new Mesh().PutPair(hung) : hung;
        });
    }
}
