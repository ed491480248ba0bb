using static Tessaline.Content.Geometry;

namespace Tessaline.Content.TurtleCaveEntrance;

/// <summary>
/// The rock of the cave's mouth: a snowy threshold in grey daylight, a low brow of wet stone, and a hall that narrows to the gate.
/// None of it moves, so it is one mesh.
/// </summary>
public static class EntranceShell
{
    private static readonly Finish Wall = Finish.Rock.Bare with { Color = Palette.Slate.Mix(Palette.Ink, 0.15f), Grain = 6 };
    private static readonly Finish Floor = Finish.Rock.Bare with { Color = Palette.Slate.Mix(Palette.Stone, 0.3f) * 0.9f, Grain = 12, Contour = 0.4f };
    private static readonly Finish Dripstone = Wall with { Color = Palette.Stone.Mix(Palette.Paper, 0.2f), Grain = 3 };

    public static void AddTo(Entity root, Vector3 gate)
    {
        // Daylight reaches a little way in from the snow; beyond it the wash turns ink-blue, and the far hall is lost in it.
        root.Add(new Atmosphere
        {
            Daylight = new(0.5f, 0.54f, 0.66f), SkyTint = new(0.55f, 0.62f, 0.9f), Visibility = 24, Overcast = 0,
            LightDirection = new(0.15f, 0.7f, 0.7f),
        });
        var shell = root.AddChild("EntranceShell");
        shell.AddModel("Rock", Rock(gate));
        shell.AddModel("Dripstones", Dripstones());
        shell.AddModel("Snow", new Mesh()
            .Block(new(0, -0.4f, -9), new(14, 8, 0.2f), new(Palette.Paper, Grain: 3, Contour: 0, Glow: 1))
            .SnowDrift(new(0, -0.1f, -4.6f), new(9, 0.55f, 5))
            .SnowDrift(new(-1.6f, 0, -0.6f), new(2.6f, 0.4f, 2.2f))
            .SnowDrift(new(1.9f, 0, -0.2f), new(2, 0.35f, 1.8f))
            .SnowDrift(new(0.3f, 0, 1.4f), new(1.6f, 0.18f, 1.4f)));
        shell.AddModel("Mist", new Mesh()
            .Mist(new(0, 1.1f, -6), 10, 2.6f, 0.6f, Palette.Paper)
            .Mist(gate + new Vector3(0, 0.5f, 1.6f), 6, 1.6f, 0.5f, Palette.Indigo.Mix(Palette.Paper, 0.5f)));
        // Past the gate lies the lair's water, deep and blue.
        shell.AddModel("TheLairBeyond", new Mesh()
            .Water(gate + new Vector3(0, 0.02f, 2.6f), 2.6f, roughness: 0.1f, clearing: 0.8f)
            .Repainted(corner => corner with { Color = corner.Color.Mix(Palette.Indigo, 0.6f) }));
        shell.AddHalo("Daylight", new(Palette.Paper.WithAlpha(0.4f), 2.6f) { Reach = 6 }, new(0, 1.6f, -1.2f));
    }

    private static Mesh Rock(Vector3 gate)
    {
        var ground = new Ground((x, z) => 0.05f * MathF.Sin(x * 1.3f) * MathF.Cos(z * 0.9f));
        var mesh = new Mesh().Ground(ground, 11, new(0, 0, 7.5f), Floor, detail: 0.6f);
        // The brow of the mouth, with snow on its top.
        mesh.Rock(new(-2.9f, 0, 0.6f), new(2.2f, 3.8f, 2), Wall, 0.7f, seed: 1)
            .Rock(new(3, 0, 0.8f), new(2.2f, 3.6f, 2), Wall, 0.7f, seed: 2)
            .Stone(new(0, 3.1f, 0.9f), new(6.4f, 1.6f, 1.8f), Wall, 0.7f, seed: 3)
            .SnowDrift(new(0, 4.4f, 0.6f), new(5.4f, 0.4f, 1.4f));
        // The hall: walls that lean in, and a roof close overhead.
        mesh.Cliff([new(-2.6f, 0, 1.4f), new(-3.2f, 0, 5), new(-3.4f, 0, 9), new(-2.6f, 0, 13.2f), new(-1.6f, 0, 15)], 3.8f, Wall, 0.6f)
            .Cliff([new(1.8f, 0, 15), new(2.8f, 0, 13.2f), new(3.6f, 0, 9.2f), new(3.4f, 0, 5), new(2.7f, 0, 1.6f)], 3.8f, Wall, 0.6f);
        foreach (var z in Steps(6).Select(t => 1.6f + t * 12))
        {
            mesh.Stone(new(0.2f, 3.4f + MathF.Sin(z) * 0.2f, z), new(6.4f, 1, 2.6f), Wall, 0.5f, seed: (int)(z * 10));
        }

        // The gate is cut into a round of smoother stone.
        mesh.Stone(gate + new Vector3(-2.4f, 0, 0.6f), new(1.6f, 4.4f, 1.6f), Wall, 0.7f, seed: 7)
            .Stone(gate + new Vector3(2.4f, 0, 0.6f), new(1.6f, 4.2f, 1.6f), Wall, 0.7f, seed: 8)
            .Stone(gate + new Vector3(0, 3.4f, 0.7f), new(5.4f, 1.6f, 1.6f), Wall, 0.7f, seed: 9)
            .Rock(new(-2.4f, 0, 6.8f), new(0.9f, 0.5f, 0.8f), Wall, 0.7f, seed: 4)
            .Rock(new(2.8f, 0, 7.2f), new(0.8f, 0.45f, 0.7f), Wall, 0.7f, seed: 5);
        return mesh;
    }

    // Small icicles of stone in the roof, which nothing here asks about: they only say that this is a cave.
    private static Mesh Dripstones()
    {
        var mesh = new Mesh();
        var chance = new Chance(23);
        for (var i = 0; i < 14; i++)
        {
            var root = new Vector3(chance.Range(-2.4f, 2.6f), 3.3f, 1.8f + i * 0.85f);
            var length = chance.Range(0.25f, 0.7f);
            var width = chance.Range(0.05f, 0.12f);
            mesh.Lathe([(width, 0), (width * 0.75f, -length * 0.3f), (width * 0.4f, -length * 0.65f), (0.01f, -length)], Dripstone, root, sides: 7);
        }

        return mesh;
    }
}
