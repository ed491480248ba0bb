using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The fisherman's landing, and his isle as it looks from across the water. The sea is at height 0.</summary>
public static class Shoreline
{
    /// <summary>Weathered boards on piles, from the shore to its end. Both points are on its deck.</summary>
    public static Mesh Jetty(this Mesh mesh, Vector3 from, Vector3 to, float width = 1.5f, float detail = 1)
    {
        var (chance, side, wood) = (ChanceAt(to), RightOf(to - from) * width * 0.47f, Finish.DarkWood.Snowy);
        mesh.Boardwalk(new(from, to), width, Finish.Driftwood.Snowy, 0.3f / detail, detail: detail);
        foreach (var edge in (Vector3[])[side, -side])
        {
            mesh.Beam(from + edge * 0.8f - Up * 0.16f, to + edge * 0.8f - Up * 0.16f, 0.1f, 0.16f, wood, detail: detail);
            var heads = new List<Vector3>();
            foreach (var deck in Steps(Fit(Vector3.Distance(from, to), 2.1f)).Skip(1).Select(t => Vector3.Lerp(from, to, t * 0.97f) + edge))
            {
                var foot = deck with { Y = -0.2f } + edge * 0.15f;
                var head = deck + Up * 0.6f + chance.Spread(new Vector3(0.05f, 0.15f, 0.05f));
                mesh.Sweep([foot, head], 0.085f, wood, tip: 0.07f, detail: detail);
                heads.Add(head - Up * 0.15f);
                if (detail < 0.5f) continue;
                mesh.Ball(head + Up * 0.02f, new(0.19f, 0.13f, 0.19f), Finish.Drift, 0.6f).Lapping(foot with { Y = 0 }, 0.15f)
                    .Hoop(heads[^1], 0.085f, 0.05f, Finish.Straw, 0.4f);
            }

            if (edge != side && detail >= 0.5f)
            {
                mesh.Each(heads.Zip(heads.Skip(1)), span => mesh.Rope(span.First, span.Second, 0.22f, 0.016f));
            }
        }

        return mesh;
    }

    /// <summary>About forty metres across, with the house on its shoulder, and the door and the jetty toward -z.</summary>
    /// <param name="seenFromBehind">Whether the place looks at the house's back, across the isle from its door.</param>
    public static Entity AddFishermanIsle(this Entity parent, Vector3 at = default, float yaw = 0, bool lit = false, bool seenFromBehind = false)
    {
        var home = new Vector3(-2, 5, 1);
        var ground = Ground.Isle(18, 14, 2.4f, seed: 3).WithHill(-3, 3, 13, 3.5f).WithTerrace(home, 4);
        var land = new Mesh()
            .Ground(ground, 24, waterline: 0, detail: 0.45f)
            .Put(new Mesh().Peak(new(-9, 0, 11), 10, 19, detail: 0.6f))
            .Pine(ground.On(3.5f, 3), 8, 0.35f, detail: 0.4f)
            .Pine(ground.On(-9, -1), 6, -0.3f, detail: 0.35f)
            .BareTree(ground.On(8, -3), 4.5f, detail: 0.4f)
            .StoneSteps([ground.On(1, -11), ground.On(0, -8), ground.On(-2, -5), ground.On(-2.6f, -3)], 1.3f, tread: 0.8f, detail: 0.3f)
            .Jetty(new(1, 0.9f, -11), new(3, 0.9f, -19), detail: 0.4f);
        foreach (var turn in Middles(9))
        {
            land.Rock(Ring(turn) * new Vector3(16, 0, 12.5f), new Vector3(5, 3, 4) * (0.6f + Noise.At(turn * 30)), detail: 0.4f);
        }

        var isle = parent.AddModel("FishermanIsle", land.Misted(-0.3f, 2), at).Turned(yaw);
        isle.AddFishermanHouse(home, lit: lit, detail: 0.4f, seenFromBehind: seenFromBehind);
        return isle;
    }
}
