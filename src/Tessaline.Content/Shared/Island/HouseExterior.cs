using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The fisherman's house from outside. It stands on its origin and its door looks toward -z.</summary>
public static class HouseExterior
{
    /// <summary>Hinged on the left; a negative yaw opens it inward.</summary>
    public const string Door = "Door";

    /// <summary>The firelight in the windows, which lies over the <see cref="DarkWindows"/>: fade this one.</summary>
    public const string LitWindows = "LitWindows";

    public const string DarkWindows = "DarkWindows";

    public const float Width = 5.6f;
    public const float Depth = 4.2f;
    private const float Sill = 0.45f;
    private const float Eaves = 2.85f;
    private const float Front = -Depth / 2;

    /// <summary>The middle of the threshold.</summary>
    public static readonly Vector3 Doorstep = new(-0.6f, Sill, Front);

    private static readonly (Vector3 At, float Yaw, float Width)[] Windows =
    [
        (new(1.5f, 1.65f, Front), 0, 1.3f), (new(-2.05f, 1.65f, Front), 0, 0.7f),
        (new(Width / 2, 1.65f, 0), -90, 1.3f), (new(-Width / 2, 1.65f, 0), 90, 1.3f),
    ];

    /// <param name="seenFromBehind">Whether the place looks at its back, which is then furnished too.</param>
    public static Entity AddFishermanHouse(
        this Entity parent, Vector3 at = default, float yaw = 0, bool lit = false, float detail = 1, bool seenFromBehind = false)
    {
        // Seen only from behind, its door, the steps up to it, the foot and beams of its front and its front windows are left
        // out, and its back is furnished in their place.
        var house = parent.AddModel("House", seenFromBehind ? Shell(detail, front: false).Put(Back(detail)) : Shell(detail), at).Turned(yaw);
        if (!seenFromBehind)
        {
            house.AddModel(Door, new Mesh().PlankWall(default, new(1.1f, 0, 0), 1.95f, board: 0.22f, detail: detail),
                Doorstep + new Vector3(-0.55f, 0, -0.08f));
        }

        var windows = Windows.Where(window => !seenFromBehind || window.Yaw != 0).ToArray();
        house.AddModel(DarkWindows, Panes(windows, Palette.Slate.Mix(Palette.Paper, 0.45f), 0.02f));
        var light = house.AddModel(LitWindows, Panes(windows, Finish.Lamplit, 0.045f));
        if (!seenFromBehind)
        {
            light.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.4f), 1.7f) { Reach = 5 }, Windows[0].At - Vector3.UnitZ * 0.6f);
        }

        // From behind, the hearth's light is seen where it falls out of the gable windows onto the snow, so that the house is
        // seen to be lived in from its back too.
        foreach (var side in seenFromBehind ? (float[])[-1, 1] : [])
        {
            light.AddHalo(side < 0 ? "WestGlow" : "EastGlow", new(Palette.Lamplight.WithAlpha(0.3f), 1.3f) { Reach = 4 },
                Windows[side < 0 ? 3 : 2].At + new Vector3(side * 0.7f, -0.5f, 0.4f));
        }

        light.Opacity = lit ? 1 : 0;
        return house;
    }

    private static Mesh Panes((Vector3 At, float Yaw, float Width)[] windows, Finish paper, float proud)
    {
        var panes = new Mesh();
        return panes.Each(
            windows, window => panes.Put(new Mesh().Pane(new(0, 0, -proud), window.Width, 0.85f, paper), window.At, window.Yaw));
    }

    private static Mesh Shell(float detail, bool front = true)
    {
        var house = new Mesh()
            .Block(Up * Sill, new(Width, Eaves - Sill + 0.2f, Depth), Finish.Plaster, detail: 1)
            .Pane(Doorstep + new Vector3(0, 0.97f, -0.02f), 1.1f, 1.95f, Finish.Ink)
            .ThatchedRoof(Up * (Eaves - 0.1f), Width + 2, Depth + 2, 2.2f, detail: detail);
        Vector3[] corners = [new(-Width / 2, 0, Front), new(Width / 2, 0, Front), new(Width / 2, 0, -Front), new(-Width / 2, 0, -Front)];
        foreach (var (from, to) in corners.Zip([.. corners[1..], corners[0]]))
        {
            house.Sweep([from * 0.97f + Up * Sill, from * 0.97f + Up * Eaves], 0.14f, Finish.DarkWood, detail: detail);
            if (!front && from.Z == Front && to.Z == Front) continue;
            house.StoneWall(from - Up * 0.2f, to - Up * 0.2f, Sill + 0.2f, 0.5f, Finish.Stone.Snowy, stone: 0.7f / detail);
            foreach (var y in (float[])[Sill + 0.06f, 2.45f])
            {
                house.Beam(from + Up * y, to + Up * y, 0.13f, 0.13f, Finish.DarkWood, detail: detail);
            }
        }

        foreach (var x in front ? (float[])[-0.63f, 0.63f] : [])
        {
            house.Block(Doorstep + Vector3.UnitX * x, new(0.14f, 2.3f, 0.2f), Finish.DarkWood, detail);
        }

        foreach (var (at, yaw, width) in Windows.Where(window => front || window.Yaw != 0))
        {
            house.Put(new Mesh().Lattice(new(0, 0, -0.07f), width, 0.85f, detail: detail), at, yaw);
        }

        if (!front) return house;
        house.StoneSteps([Doorstep + new Vector3(0, -0.45f, -1.3f), Doorstep + new Vector3(0, 0.05f, -0.1f)], 1.5f, detail: detail);
        return detail < 0.5f ? house : house.Put(Belongings());
    }

    /// <summary>
    /// The back, which has no window: its posts part it into bays like the front, and under the deep eaves he keeps his winter's
    /// wood, stacked end on, with his straw cape hung on the wall beside it.
    /// </summary>
    private static Mesh Back(float detail)
    {
        const float Wall = -Front + 0.04f;
        var back = new Mesh();
        foreach (var x in (float[])[-0.95f, 0.95f])
        {
            back.Sweep([new(x, Sill, Wall), new(x, Eaves, Wall)], 0.1f, Finish.DarkWood, detail: detail);
        }

        var chance = new Chance(7);
        const int Rows = 2, Across = 5;
        const float End = 2.1f / Across;
        for (var row = 0; row < Rows; row++)
        {
            for (var log = 0; log < Across - row; log++)
            {
                var foot = new Vector3(-2.5f + (log + 0.5f + row * 0.5f) * End, 0.1f + (row + 0.5f) * End * 0.86f, Wall + 0.04f);
                var length = chance.Range(0.5f, 0.62f);
                back.Sweep(t => foot + Vector3.UnitZ * length * t, _ => End * 0.5f, Finish.Timber.Snowy.Shaded(chance.Range(0.75f, 1.3f)), 1, 6);
            }
        }

        var peg = new Vector3(1.6f, 2.15f, Wall);
        back.Sweep(t => peg + new Vector3(0, 0.05f - 1.05f * t, 0.1f + 0.06f * t), t => 0.05f + 0.3f * MathF.Sqrt(t), Finish.Straw.Shaded(0.85f),
                3, 6);
        return back;
    }

    private static Mesh Belongings()
    {
        var things = new Mesh()
            .PlankWall(new(0.1f, Sill, Front - 0.03f), new(Width / 2, Sill, Front - 0.03f), 0.72f, Finish.Driftwood)
            .Lathe([(0.2f, 0), (0.38f, 0.4f), (0.27f, 0.72f), (0.31f, 0.8f), (0.24f, 0.74f)], Finish.Clay.Snowy,
                new(-1.9f, 0, Front - 0.7f), detail: 0.7f)
            .Sweep([new(0.5f, 0, Front - 0.7f), new(0.35f, 2.3f, Front - 0.15f)], 0.025f, Finish.Timber)
            .Beam(new(0.5f, 0, Front - 0.7f), new(0.455f, 0.7f, Front - 0.535f), 0.17f, 0.04f, Finish.Timber);

        // A pair of red verses by the door, and firewood stacked under the east window.
        foreach (var x in (float[])[-0.63f, 0.63f]) things.Pane(Doorstep + new Vector3(x, 1.25f, -0.11f), 0.13f, 0.95f, Palette.Seal);
        var chance = new Chance(4);
        for (var row = 0; row < 3; row++)
        {
            for (var log = 0; log < 7 - row; log++)
            {
                var end = new Vector3(Width / 2 + 0.25f, 0.14f + row * 0.24f, -1.2f + (log + row / 2f) * 0.29f);
                things.Sweep(
                    [end, end + Vector3.UnitX * chance.Range(0.6f, 0.8f)], 0.14f, Finish.Timber.Snowy.Shaded(chance.Range(0.8f, 1.3f)));
            }
        }

        return things;
    }
}
