using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The fisherman's isle in any weather. The way runs along +z: from the house through the yard's gate, over a saddle between two
/// crags, and down to the bridge. The pier and the open sea lie to the left of the yard.
/// </summary>
public static class IslePlace
{
    public static readonly Vector3 Home = new(-1, 3, -5.5f), Yard = new(0, 3, 0), BeforeTheGate = new(2, 3, 6.6f), Gate = new(2, 3, 10);
    public static readonly Vector3 BeforeTheBridge = new(5.4f, 3.4f, 42.4f), BridgeHead = new(5.6f, 3.4f, 47),
        FarBridgeHead = new(2, 3.4f, 73);
    public static readonly Vector3 Altar = new(3.5f, 3.4f, 46.1f), LighthouseCrag = new(22, 0, 132);
    public static readonly Vector3[] OverTheHill =
        [Gate, new(3.4f, 3.8f, 15), new(6.5f, 5.4f, 21), new(8, 5.3f, 26), new(7.2f, 4.2f, 32), new(5.6f, 3.5f, 38)];

    private static readonly Vector3 Saddle = new(7, 5.5f, 23);

    public static readonly Ground Land = new Ground((x, z) => Max(
            Ground.Isle(14, 20, 3.3f, seed: 3).HeightAt(x - 3, z - 3), Ground.Isle(8.5f, 19, 3.6f, seed: 8).HeightAt(x - 6, z - 30)))
        .WithHill(Saddle.X, Saddle.Z, 12, 2.3f)
        .WithTerrace(Home, 4.5f)
        .WithTerrace(new(1.5f, 3, 6), 5)
        .WithTerrace(new(5, 3.4f, 44.5f), 2.6f)
        .WithPath([Yard, BeforeTheGate, .. OverTheHill, BeforeTheBridge], 2.2f);

    /// <param name="landDetail">The isle's ground is seen whole from the yard; a scene that shows much else can take it coarser.</param>
    public static void AddTo(Entity root, bool lit, float landDetail = 1.3f)
    {
        root.AddModel("Land", new Mesh().Ground(Land, 34, new(4, 0, 17), waterline: 0, detail: landDetail));
        root.AddModel("Way", new Mesh().PathStones([Yard - Vector3.UnitZ * 2.6f, Yard, BeforeTheGate, .. OverTheHill, BridgeHead], Land));
        root.AddModel("Yard", YardThings());
        root.AddModel("Hill", Hill());
        root.AddModel("Point", Point());
        root.AddModel("FarShore", FarShore());
        root.AddFishermanHouse(Home, yaw: 180, lit);
    }

    private static Mesh YardThings() => new Mesh()
        .Jetty(new(-10, 1.3f, 9), new(-19, 1.3f, 15))
        .StoneSteps([Land.On(-4.5f, 5.5f), Land.On(-7.5f, 7.2f), new(-10, 1.3f, 9)], 1.3f)
        .Rock(Land.On(-6.5f, 12, -0.6f), new(3.6f, 2.2f, 3), seed: 2)
        .Rock(Land.On(-8, 1, -0.5f), new(3, 1.6f, 4), seed: 5)
        .Rock(Land.On(9.5f, 9, -0.4f), new(4, 3.4f, 4), seed: 1)
        .Put(new Mesh().Pine(default, 8.5f, -0.3f, seed: 3), Land.On(6.4f, 11.6f))
        .BareTree(Land.On(-5.4f, -1.5f), 4.6f, -0.2f, detail: 0.7f)
        .Bamboo(Land.On(7.5f, 3), 5.5f, 8, 1)
        .Bamboo(Land.On(5, -6), 5, 6, 0.8f)
        .SnowDrift(Land.On(4.6f, 8.8f), new(2.6f, 0.45f, 1.4f))
        .SnowDrift(Land.On(-1.6f, 9.2f), new(2.4f, 0.35f, 1.2f))
        .Grass(Land.On(-1.8f, 4.6f), 0.6f, 9).Grass(Land.On(3.4f, 5.2f), 0.5f, 8).Grass(Land.On(0.5f, 9.4f), 0.5f, 7)
        .Rock(Land.On(-3.6f, 3.4f, -0.2f), new(1.5f, 0.8f, 1.2f), seed: 11).Stone(Land.On(-2.7f, 2.9f), new(0.5f, 0.3f, 0.4f))
        .Reeds(Land.On(-4.2f, 3.9f), 0.6f, 14, 1.3f).Reeds(Land.On(8.5f, -1), 1, 18, 1.5f)
        .Rock(Land.On(5.6f, -0.6f, -0.2f), new(1.8f, 1, 1.5f), seed: 12)
        // The fisherman's net hangs out by the gate on its bamboo bar, clear of the snow, where he left it for the morning.
        .DryingNet(Land.On(4.4f, 5.6f), yaw: 62, scale: 0.75f, Finish.Bamboo.Snowy);

    private static Mesh Hill() => new Mesh()
        .Put(new Mesh().Crag(default, 4.2f, 13, 0.3f, detail: 1.2f, pines: 2), Land.On(14, 21, -2))
        .Put(new Mesh().Crag(default, 2.6f, 6.5f, 0.35f, pines: 1), Land.On(1.2f, 23.5f, -1.5f), yaw: 70)
        .Rock(Land.On(10.5f, 15.5f, -0.5f), new(4, 3, 4), seed: 4)
        .Rock(Land.On(-1.5f, 17, -0.6f), new(3.4f, 2.2f, 3), seed: 6)
        .Rock(Land.On(11.2f, 31, -0.6f), new(3, 2.2f, 3.4f), seed: 7)
        .Put(new Mesh().Pine(default, 6.5f, -0.35f, detail: 0.8f, seed: 5), Land.On(3.4f, 33))
        .Stone(Land.On(4.6f, 22), new(0.9f, 0.6f, 0.8f)).Stone(Land.On(8.6f, 21), new(1.2f, 0.8f, 1))
        .Reeds(Land.On(7.6f, 18), 0.6f, 12, 1.1f)
        .Railing([Land.On(9.4f, 27), Land.On(8.8f, 32), Land.On(7.4f, 37)], 0.8f, Finish.Driftwood.Snowy)
        .Grass(Land.On(5.2f, 20), 0.6f, 9).Grass(Land.On(6.2f, 29), 0.6f, 9).Grass(Land.On(4, 38.5f), 0.5f, 8);

    private static Mesh Point() => new Mesh()
        .Rock(new(5.6f, -0.5f, 46), new(5, 3.7f, 4.4f), seed: 9)
        .Rock(new(0.2f, -0.3f, 46.8f), new(4.2f, 4.7f, 4.6f), seed: 3)
        .Rock(new(10.4f, -0.3f, 44), new(3.6f, 2.6f, 4), seed: 8)
        .Put(new Mesh().Pine(default, 6, 0.3f, seed: 7), new(-0.6f, 3, 47.6f))
        .Grass(Land.On(7.3f, 45.4f), 0.55f, 9).Grass(Land.On(2.9f, 45), 0.5f, 8)

        // Seaward of the bridge's foot the bank is not bare: a split stone in the drift, and dry growth where the snow is thin.
        .Rock(Land.On(8.6f, 41.4f, -0.25f), new(1.7f, 0.9f, 1.3f), detail: 0.6f, seed: 13).Stone(Land.On(7.2f, 40.6f), new(0.45f, 0.24f, 0.38f))
        .SnowDrift(Land.On(8.1f, 43.2f), new(2, 0.3f, 1.1f), 0.7f)
        .Reeds(Land.On(7.7f, 42.4f), 0.45f, 7, 1).Grass(Land.On(6.9f, 41.3f), 0.45f, 7).Grass(Land.On(9.6f, 43.6f), 0.4f, 6)
        .Rock(new(-11, 0, 60), new(4.4f, 3, 4), detail: 0.7f);

    private static Mesh FarShore() => new Mesh()
        .Rock(new(2, -0.5f, 76), new(8, 3.9f, 8), seed: 9)
        .Put(new Mesh().Crag(new(-6, -1, 82), 6, 17, 0.3f, detail: 0.9f, pines: 3).Misted(-1, 7))
        .Put(new Mesh().Crag(new(8, -1, 86), 5, 10, 0.35f, detail: 0.8f, pines: 2).Misted(-1, 6))
        .Put(new Mesh().Crag(new(-14, -1, 96), 8, 25, 0.25f, detail: 0.8f, pines: 3).Misted(-1, 14));
}
