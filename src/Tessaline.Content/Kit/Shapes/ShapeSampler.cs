/*
 * Builds two sample meshes and one night scene out of the kit's shape builders. Each builder adds
 * to the mesh and hands it back, so a sample is one chain of calls, with positions picked so that
 * pieces stand clear or fit together. The two mesh properties build afresh on every read, while
 * Storm adds its parts to the entity it is given.
 */
namespace Tessaline.Content;

/// <summary>The shapes side by side, to choose from and to judge a change by: <c>./playtest show ShapeSampler.Made DIR</c>.</summary>
public static class ShapeSampler
{
    /// <summary>
    /// Some places depend on each other. The iron hoop has radius 0.36 because the timber tub,
    /// widening from 0.3 to 0.38 over 0.5, is 0.356 wide at the hoop's height of 0.35.
    /// </summary>
    public static Mesh Made => new Mesh()
        .Floor(new(-4, 0, 0), new(4, 0, 0), 4)
        .PlankWall(new(-4, 0, 2), new(0, 0, 2), 2.4f)
        .StoneWall(new(0, 0, 2), new(4, 0, 2), 1.6f)
        .TiledRoof(new(-2, 2.4f, 2), 5, 2.6f, 1.1f)
        .Lattice(new(-3, 1.4f, 1.9f), 1, 0.8f)
        .Cloth(new(-2, 2.1f, 1.7f), new(-0.6f, 2.1f, 1.7f), 1.5f, Palette.Indigo)
        .Stairs(new(3.3f, 0, -1), new(3.3f, 1.6f, 1.8f), 1)
        .Railing([new(-4, 0, 1.5f), new(-4, 0, -2), new(-2, 0, -2)])
        .Rope(new(0, 2.3f, 1.5f), new(3, 2.6f, 1.5f), sag: 0.3f, radius: 0.03f)
        .Lantern(new(1.5f, 2.15f, 1.5f))
        .Lathe([(0.2f, 0), (0.42f, 0.6f), (0.14f, 1), (0.2f, 1.2f), (0.1f, 1.1f)], Finish.Celadon, new(-1, 0, -1))
        .Lathe([(0.3f, 0), (0.38f, 0.5f), (0.33f, 0.5f), (0.27f, 0.1f)], Finish.Timber, new(0.2f, 0, -1), sharp: true)
        .Hoop(new(0.2f, 0.35f, -1), 0.36f, 0.05f, Finish.Iron)
        .Block(new(1.4f, 0, -1), new(0.9f, 0.5f, 0.6f), Finish.Lacquer)
        .Extrude([(-0.4f, 0.1f), (0, 0), (0.3f, 0.15f), (0.5f, 0), (0.5f, 0.4f), (0.3f, 0.25f), (0, 0.4f)], 0.08f, Finish.Bronze,
            new(1.4f, 0.5f, -1), smooth: true);

    /// <summary>
    /// The cloud picks its drawing by its position, so moving it may change which one shows.
    /// </summary>
    public static Mesh Grown => new Mesh()
        .Ground(Ground.Rolling(0.2f), 13)
        .Cliff([new(-9, 0, 7), new(0, 0, 9), new(9, 0, 7)], 7)
        .Pine(new(-7, 0, 0), 6)
        .BareTree(new(-1.5f, 0, 1), 4.5f)
        .BlossomTree(new(3, 0, 0), 4.5f)
        .Bamboo(new(7.5f, 0, 0))
        .Reeds(new(5, 0, -4))
        .Rock(new(-4, 0, -4), new(3, 1.8f, 2.4f))
        .SnowDrift(new(2, 0, -4), new(3, 0.9f, 2))
        .PathStones([new(0, 0.15f, -8), new(-1, 0.15f, -4), new(0.5f, 0.15f, -1)])
        .Cloud(new(0, 9, 5), 8);

    public static void Storm(Entity root)
    {
        var surround = new Surround { IsNight = true, Sea = 1, Snowfall = 1, Luminary = null, Openings = [(0, 40)] };
        surround.AddTo(root);
        root.AddFishermanIsle(new(0, 0, 60), lit: true);
        // The background comes from the same surround that was added to the root, so backdrop and
        // weather agree.
        root.AddChild("Camera", new(0, 3, 0)).Add(new Camera { Background = surround.Paper });
    }
}
