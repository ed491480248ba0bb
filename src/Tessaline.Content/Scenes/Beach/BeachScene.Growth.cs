using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.Beach;

// The first green of the year: shoots in the cracks of the rocks and about the pools' rims, new shoots in the dunes, and flowering shrubs along the sand.
public static partial class BeachScene
{
    private static readonly Color NewLeaf = Palette.Jade.Mix(Palette.PaleGold, 0.25f), OldLeaf = Palette.Jade.Mix(Palette.Pine, 0.4f);

    /// <summary>Where green has come back to the rocks, each by its place and how far it spreads.</summary>
    private static readonly (Vector3 At, float Spread)[] GreenRocks =
    [
        (Land.On(-10.6f, -4.6f) + Up * 0.9f, 1.2f), (Land.On(-17, -3) + Up * 2.2f, 2), (FallsFoot + new Vector3(1.4f, 1, 0.6f), 1.3f),
        (KingsPlace + new Vector3(-0.8f, 0.4f, -1.2f), 1), (Land.On(-8.3f, -4.9f) + Up * 0.3f, 0.5f), (Land.On(3.4f, -2.6f) + Up * 0.3f, 0.5f),
        (new(13, 2, -4.5f), 2.2f), (Land.On(-3, -16) + Up * 1.8f, 2), (Land.On(-13.6f, -7.3f) + Up * 0.4f, 0.6f),
        (PoolsMiddle + new Vector3(2.6f, 0.3f, -1.6f), 0.5f),
    ];

    /// <summary>Tufts of new shoots, on the dunes and along the back of the sand.</summary>
    private static readonly Vector3[] Shoots =
    [
        Land.On(-9, -14.8f), Land.On(-14.6f, -8.6f), Land.On(-12.4f, -15.6f), Land.On(-3.5f, -13.5f), Land.On(5, -12.5f),
        Land.On(-7, -9.6f), Land.On(1.5f, -8.4f), Land.On(6.2f, -6.8f), Land.On(8.6f, -4.4f), Land.On(-15.4f, -4.8f),
        Land.On(-13.2f, -3.4f), Land.On(-9.4f, 1.4f), Land.On(4.4f, -3.6f), Land.On(-2.6f, -7.4f),
        Land.On(-15.8f, -11.6f), Land.On(-13.6f, -13), Land.On(-18.6f, -13.2f),
    ];

    /// <summary>Low shrubs in flower, where the far beach and the pools look back at the land.</summary>
    private static readonly Vector3[] Shrubs =
    [
        Land.On(7.8f, -5.6f), Land.On(9.8f, -3.2f), Land.On(-1.2f, -9.8f), Land.On(-14.8f, -6.2f), Land.On(-6.8f, -11.2f),
        Land.On(-17.4f, -12.4f), Land.On(-14.2f, -15),
    ];

    private static void AddGrowth(Entity root)
    {
        var (growth, chance) = (new Mesh(), new Chance(12));
        foreach (var (at, spread) in GreenRocks)
        {
            growth.Each(Middles((int)(4 + spread * 4)), _ =>
                Sprout(growth, at + chance.Spread(new Vector3(spread, spread * 0.3f, spread)), chance, 0.5f + spread * 0.2f));
        }

        foreach (var (pool, i) in Shellfish.Select((shell, i) => (shell.Pool + Up * 0.05f, i)))
        {
            growth.Each(Middles(5), t => Sprout(growth, pool + Ring(t + i * 0.13f) * 0.7f, chance, 0.6f));
        }

        foreach (var foot in Shoots)
        {
            growth.Each(Middles(6), _ => Sprout(growth, Land.Under(foot + chance.Spread(new Vector3(0.8f, 0, 0.6f))), chance));
            // And a clump of young grass among them, greener than the lake's shore was.
            growth.Grass(Land.Under(foot) + Up * 0.02f, 0.5f, 8);
        }

        foreach (var foot in Shrubs)
        {
            growth.Each(Middles(6), _ => Sprout(growth, Land.Under(foot + chance.Spread(new Vector3(0.4f, 0, 0.4f))), chance, 1.6f));
            growth.Each(Middles(5), _ => growth.Sprig(ApricotTree.OpenFlower, foot + Up * chance.Range(0.35f, 0.8f)
                + chance.Spread(new Vector3(0.45f, 0, 0.45f)), chance.Range(0.2f, 0.3f)));
        }

        // Where the first view turns from the lake toward the dunes, a bleached log the winter's sea threw up lies in the sand, with
        // a stone at its end, so that the sand there holds more than its own ripples.
        var log = new Mesh().Sweep([Land.On(-16.4f, -10.6f) + Up * 0.12f, Land.On(-17.4f, -11.3f) + Up * 0.16f, Land.On(-18.6f, -11.8f) + Up * 0.1f],
                0.16f, Finish.Driftwood, tip: 0.1f)
            .Sweep([Land.On(-17.4f, -11.3f) + Up * 0.16f, Land.On(-17.3f, -10.7f) + Up * 0.45f], 0.05f, Finish.Driftwood, tip: 0.02f)
            .Stone(Land.On(-15.9f, -10.9f), new(0.42f, 0.26f, 0.36f), Finish.Rock.Bare, 0.6f, seed: 14);
        growth.Put(log);
        root.AddModel("SpringGrowth", growth);
        AddSpringSea(root);
    }

    // The first spring puts colour back in the sea: a wash of indigo and jade over the shallows, thinning into the mist offshore, so
    // that the water of the beach reads warmer than the grey seas of the winter before it.
    private static void AddSpringSea(Entity root)
    {
        var (shallows, deep) = (SpringShallows, SpringDeep);
        root.AddModel("SpringSea", new Mesh().Surface(48, 16, (u, v) => new Vector3(2, 0.015f, 30) + Ring(u) * 60 * Pow(1 - v, 1.6f),
            new(shallows, Grain: 20, Contour: 0), (u, v, corner) =>
            {
                var offshore = Maths.Clamp01((corner.Position.Z - 2) / 50);
                return corner with
                {
                    Color = shallows.Mix(deep, offshore).WithAlpha(Maths.Clamp01(v * 4) * (0.5f - 0.35f * offshore)),
                };
            }));
    }

    // A few green blades that curl out of the sand, lighter where they are new.
    private static void Sprout(Mesh mesh, Vector3 foot, Chance chance, float scale = 1)
    {
        var (tall, lean) = (chance.Range(0.25f, 0.6f) * scale, Ring(chance.Value) * chance.Range(0.05f, 0.3f) * scale);
        mesh.Stroke(t => foot + Up * t * tall + lean * t * t, tall * 0.1f, (chance.Value < 0.5f ? NewLeaf : OldLeaf).WithAlpha(0.9f),
            steps: 4, sway: tall * 0.06f, dryness: 0.15f);
    }
}
