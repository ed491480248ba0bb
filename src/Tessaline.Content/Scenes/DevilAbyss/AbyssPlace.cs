using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The gorge under the lighthouse, at any hour. The way comes from the chasm in the south, through a stone gate, to the crossroads at
/// the origin, where the bells stand before a frozen fall. From there it climbs through the round door of an old wall.
/// </summary>
public static class AbyssPlace
{
    public const float SeaLevel = -15, WallYaw = 42, BellsYaw = -13;

    public static readonly Vector3 BridgeEnd = new(-2.4f, -0.7f, -14.5f), BridgeHead = new(-3.4f, -0.7f, -18.2f), FarBridgeHead = new(-8, -1, -36);
    public static readonly Vector3 Gate = new(-1.2f, -0.4f, -8), Bells = new(-1.15f, 0, 5), Wall = new(5.5f, 0.1f, 6.1f);
    public static readonly Vector3 Tower = new(27, 12.5f, 47), SeaBankWay = new(-6.5f, -0.2f, -1.6f);

    public static readonly Vector3[] Approach = [BridgeEnd, Gate, new(-0.3f, -0.1f, -3.5f), Vector3.Zero];

    public static readonly Vector3[] Climb = [new(6.3f, 0.15f, 7), new(9, 1.5f, 10.6f), new(11, 3.2f, 15), new(13, 5, 19.5f), new(17, 7.6f, 26), new(23, 11.6f, 38)];

    public static readonly Ground Land = new Ground(Relief)
        .WithPath([BridgeHead + Vector3.UnitZ, .. Approach], 2.2f)
        .WithTerrace(new(0, 0, 3.5f), 5.5f)
        .WithPath([Wall - Bearing(WallYaw), .. Climb.Select(step => step - Up * 0.25f)], 2.4f);

    private static readonly Finish Basalt = Finish.Rock.Shaded(0.78f);

    /// <summary>All that never changes: land, rock, trees and masonry.</summary>
    public static Entity AddAbyss(this Entity parent, Surround surround)
    {
        var place = parent.AddChild("Abyss");
        (surround with { Centre = Up * SeaLevel, Seed = 4, Openings = [(190, 70), (30, 24)] }).AddTo(place);
        place.AddModel("Land", new Mesh().Ground(Land, 44, new(1, 0, 0), detail: 1.15f).PathStones(Approach, Land, 0.7f)
            .PathStones([new(1.1f, 0, 1.3f), new(3, 0, 3.2f), Wall], Land, 0.62f).PathStones([new(-1.4f, 0, -0.5f), SeaBankWay], Land, 0.62f));

        // One model for each tower of rock, so that those behind the eye are not drawn.
        (Vector3 Foot, float Radius, float Height)[] crags =
        [
            (new(-14, -2, 7), 6, 17), (new(-9, -1, 18), 6, 19), (new(3.4f, -1, 19), 4.2f, 12), (new(15, -2, -1), 6, 15), (new(22, 0, 13), 6, 17),
            (new(-12, -4, -10), 4.5f, 12), (new(9, -4, -11), 4.5f, 11), (new(3, 0, 35), 7, 15), (new(31, 2, 28), 7, 15),
        ];
        foreach (var (index, (foot, radius, height)) in crags.Index())
        {
            place.AddModel($"Crag{index}", new Mesh().Crag(foot, radius, height, 0.35f, Basalt, detail: index < 7 ? 1.1f : 0.7f, pines: 2));
        }

        place.AddModel("Fall", Fall(surround.MistColor));
        place.AddModel("Chasm", Chasm(surround.MistColor));
        place.AddModel("Summit", new Mesh().Crag(Tower with { Y = -4 }, 12, Tower.Y + 4, 0.6f, Basalt, 0.9f)
            .Pine(Tower + new Vector3(6, -1, -3), 8, 0.5f, detail: 0.4f).Mist(Tower + new Vector3(-4, -5, -16), 36, 7, 0.7f, surround.MistColor));
        place.AddModel("Hollow", Hollow());
        place.AddModel("Wayside", Wayside());
        place.AddModel("Slope", Slope());
        place.AddFishermanIsle(new(-34, SeaLevel, -92));
        return place;
    }

    private static float Relief(float x, float z)
    {
        var floor = (Noise.Layered(new(x / 5, 3, z / 5)) - 0.5f) * 1.1f + Min(z, 0) * 0.045f;
        var banks = 1.8f * Maths.SmoothStep(4, 13, Abs(x + 0.5f)) * Maths.SmoothStep(1.5f, 6, float.Hypot(Max(x, 0), z + 2));
        var climb = 11.5f * Maths.SmoothStep(6, 46, x * 0.5f + z * 0.86f) * Maths.SmoothStep(-2, 9, x);
        return floor + banks + climb + SeaLevel * 1.2f * Maths.SmoothStep(-17.6f, -21.5f, z + x * x * 0.006f);
    }

    private static Mesh Fall(Color mist)
    {
        var (fall, chance) = (new Mesh().Crag(new(-3, -1, 23), 6, 10.5f, 0.6f, Basalt.Shaded(0.75f)), new Chance(3));
        foreach (var (top, z, width, drop) in ((float, float, float, float)[])[(9.4f, 18.6f, 2.4f, 5), (6.2f, 17.2f, 3.6f, 4.6f), (3.2f, 15.8f, 5, 3.8f)])
        {
            fall.Each(Middles((int)(width * 4)), t =>
            {
                var (lip, length) = (new Vector3(-3 + (t - 0.5f) * width, top + chance.Spread(0.25f), z + chance.Spread(0.3f)), drop * chance.Range(0.55f, 1));
                fall.Sweep([lip + new Vector3(0, 0, 1.8f), lip + new Vector3(0, -0.15f, 0.4f), lip - Up, lip - Up * length], chance.Range(0.2f, 0.34f),
                    AbyssArt.Ice.Shaded(chance.Range(0.75f, 1)), tip: 0.03f, detail: 0.5f);
            });
        }

        return fall.Mist(new(-3, 1.2f, 12.5f), 17, 3, 0.85f, mist);
    }

    private static Mesh Chasm(Color mist)
    {
        var chasm = new Mesh();
        foreach (var (x, z, radius, top) in ((float, float, float, float)[])[(-9.5f, -19, 4, -0.4f), (3.5f, -19, 4, -0.6f), (-8.5f, -40, 7, -1), (12, -19, 5, 1)])
        {
            chasm.Put(new Mesh().Crag(new(x, SeaLevel, z), radius, top - SeaLevel, 0.6f, Basalt, 0.9f).Misted(SeaLevel, -6));
        }

        return chasm
            .Put(new Mesh().Crag(new(-19, SeaLevel, -42), 7, 22, 0.3f, Basalt, 0.8f, pines: 2.5f).Crag(new(4, SeaLevel, -41), 5, 11, 0.3f, Basalt, 0.7f, pines: 2.5f)
                .Misted(SeaLevel, -4))
            .Pine(FarBridgeHead + new Vector3(3, 0, -3), 6, 0.4f, detail: 0.5f)
            .Mist(new(-6, -7, -28), 40, 7, 0.8f, mist);
    }

    private static Mesh Hollow() => new Mesh()
        .Put(new Mesh().Pine(default, 7.6f, 0.42f, seed: 3), Land.On(-6.9f, 4.6f))
        .Rock(Land.On(-6.6f, 3.4f), new(2.6f, 1.5f, 2), Basalt, seed: 2)
        .Rock(Land.On(-4.6f, 9.5f), new(3.6f, 1.9f, 2.4f), Basalt, 0.7f).Rock(Land.On(2.2f, 10), new(3, 2.6f, 2.6f), Basalt, 0.7f)
        .Rock(Land.On(8.6f, 2.6f), new(3.4f, 3, 3), Basalt).Bamboo(Land.On(7.2f, 1.2f), 5, 7, 0.8f)
        .Stone(Land.On(-3.4f, 2.2f), new(1, 0.4f, 0.7f), Basalt).Grass(Land.On(-2.8f, 2.5f), 0.55f, 10)
        .Stone(Land.On(3.9f, 2.5f), new(0.8f, 0.35f, 0.6f), Basalt).Grass(Land.On(3.5f, 2.3f), 0.5f, 9)
        .SnowDrift(Land.Under(SeaBankWay) - Vector3.UnitX * 1.6f, new(3, 1.5f, 5))
        .Put(AbyssArt.Signpost, Land.On(-4.6f, 0.2f), yaw: -60);

    private static Mesh Wayside() => new Mesh()
        .Put(new Mesh().Pine(default, 6.4f, -0.35f, seed: 6), Land.On(4.4f, -8.5f))
        .Put(new Mesh().Pine(default, 5, 0.5f, seed: 2), Land.On(-7.4f, -17))
        .BareTree(Land.On(-6, -7), 4.6f, 0.25f, 0.7f)
        .Rock(Land.On(3.4f, -10), new(2.6f, 1.4f, 2), Basalt).Rock(Land.On(-5.6f, -8.4f), new(2.8f, 1.7f, 2.2f), Basalt)
        .Rock(Land.On(0.4f, -17.4f), new(2.6f, 1, 1.6f), Basalt).Rock(Land.On(-6.4f, -17.2f), new(2.2f, 0.9f, 1.6f), Basalt)
        .Reeds(Land.On(1.2f, -16.4f), 0.6f, 16, 1.2f).Reeds(Land.On(-5.4f, -11.5f), 0.5f, 12, 1.1f);

    private static Mesh Slope()
    {
        var (slope, way) = (new Mesh(), new Spline(Climb));
        return slope.Each(Middles(7).Index(), place =>
        {
            var foot = Land.Under(way.At(place.Item) + RightOf(way.Direction(place.Item)) * (place.Index % 2 * 2 - 1) * 2.7f);
            slope.Rock(foot, new(2.2f, 1.5f, 2), Basalt, 0.6f);
            if (place.Index % 3 == 1) slope.Pine(foot + Vector3.UnitX, 5, 0.2f, detail: 0.5f);
        });
    }
}
