using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// The gorge under the lighthouse, at any hour. The way comes from the chasm in the south, through a stone gate, to the crossroads at
/// the origin, where the bells stand before a frozen fall. From there it climbs through the round door of an old wall.
/// </summary>
public static class AbyssPlace
{
    public const float SeaLevel = -15, WallYaw = 42, BellsYaw = -13;

    public static readonly Vector3 BridgeEnd = new(3.2f, -0.7f, -15), Crossroads = new(0, 0, -1.1f), SeaBankWay = new(-6.5f, 0, -1.6f);
    public static readonly Vector3 BridgeHead = new(3.4f, -0.7f, -18.6f), FarBridgeHead = new(4.5f, -2, -35);
    public static readonly Vector3 Gate = new(0.5f, -0.35f, -7.6f), Bells = new(-1.15f, 0, 5), Wall = new(5.5f, 0.1f, 6.1f);
    public static readonly Vector3 Tower = new(25, 9, 43);

    /// <summary>The fisherman's isle out beyond the chasm, and the sea bank far behind it, seen past the far end of the bridge.</summary>
    public static readonly Vector3 FishermanIsle = new(-22, SeaLevel, -80), SeaBank = new(-5, SeaLevel, -60);

    public static readonly Vector3[] Approach = [BridgeEnd, Gate, new(-0.2f, -0.1f, -4), Crossroads];

    /// <summary>The stepping stones from the crossroads to the round door.</summary>
    public static readonly Vector3[] DoorWay = [new(0.8f, 0, 0), new(3, 0, 3.2f), Wall];

    public static readonly Vector3[] Climb =
        [new(6.3f, 0.15f, 7), new(9, 1, 10.6f), new(11, 1.9f, 15), new(13, 3, 19.5f), new(17, 4.8f, 26), new(22.5f, 8.8f, 37)];

    public static readonly Ground Land = new Ground(Relief)
        .WithPath([BridgeHead + Vector3.UnitZ, .. Approach], 2.2f)
        .WithTerrace(new(0, 0, 3.5f), 5.5f)
        .WithPath(DoorWay, 1.3f)
        .WithPath([Wall - Bearing(WallYaw), .. Climb.Select(step => step - Up * 0.25f)], 2.4f);

    private static readonly Finish Basalt = Finish.Rock.Shaded(0.95f);

    /// <summary>
    /// All that never changes: land, rock, trees and masonry. By day the gorge is seen whole from the bridge, so its land and rock
    /// are cut coarser there, by <paramref name="detail"/>.
    /// </summary>
    public static Entity AddAbyss(this Entity parent, Surround surround, float detail = 1)
    {
        var place = parent.AddChild("Abyss");
        (surround with { Centre = Up * SeaLevel, Seed = 4, Openings = [(185, 80), (30, 24)] }).AddTo(place);
        place.AddModel("Land", new Mesh().Ground(Land, 44, new(1, 0, 0), detail: 1.15f * detail)
            .PathStones(Approach, Land, 0.7f, detail: detail).PathStones(DoorWay, Land, 0.62f, detail: detail)
            .PathStones([new(-1.2f, 0, -1.1f), SeaBankWay], Land, 0.62f, detail: detail));

        // One model for each tower of rock, so that those behind the eye are not drawn.
        (Vector3 Foot, float Radius, float Height)[] crags =
        [
            (new(-14, -2, 8), 6, 17), (new(-10, -1, 19), 6, 19), (new(3, -1, 20), 4, 10), (new(18, -2, -2), 6, 15), (new(23, 0, 13), 6, 15),
            (new(-11, -4, -10), 4.5f, 14), (new(15, -4, -14), 4.5f, 11), (new(1, 0, 36), 7, 15), (new(33, 0, 28), 7, 15),
        ];
        foreach (var (index, (foot, radius, height)) in crags.Index())
        {
            place.AddModel($"Crag{index}", new Mesh().Crag(foot, radius, height, 0.35f, Basalt, detail: (index < 7 ? 1.1f : 0.7f) * detail, pines: 2));
        }

        place.AddModel("Fall", Fall(surround.MistColor, detail));
        place.AddModel("Chasm", Chasm(surround.MistColor));
        place.AddModel("Summit", new Mesh().Crag(Tower with { Y = -4 }, 12, Tower.Y + 4, 0.6f, Basalt, 0.9f)
            .Pine(Tower + new Vector3(6, -1, -3), 8, 0.5f, detail: 0.4f)
            .Mist(Tower + new Vector3(6, 14, 16), 80, 44, 0.65f, Color.White));
        place.AddModel("Hollow", Hollow());
        place.AddModel("Stand", Stand());
        place.AddModel("Wayside", Wayside());
        place.AddModel("Slope", Slope());
        place.AddFishermanIsle(FishermanIsle, lit: surround.IsNight, seenFromBehind: true);
        return place;
    }

    private static float Relief(float x, float z)
    {
        var floor = (Noise.Layered(new(x / 5, 3, z / 5)) - 0.5f) * 1.1f + Min(z, 0) * 0.045f;
        var banks = 1.8f * Maths.SmoothStep(4, 13, Abs(x - 1)) * Maths.SmoothStep(1.5f, 6, float.Hypot(Max(x, 0), z + 2));
        var climb = 8.6f * Maths.SmoothStep(6, 48, x * 0.5f + z * 0.86f) * Maths.SmoothStep(-2, 9, x);
        return floor + banks + climb + SeaLevel * 1.2f * Maths.SmoothStep(-17.6f, -21.5f, z - (x - 3) * (x - 3) * 0.008f);
    }

    // Three tiers of ice, each a curtain of flutes that bulge over a ledge and run out in icicles. It stands at the back of the
    // gorge, so by day its rock is cut as coarse as the land; the flutes keep every bend, for their knots show from the bells.
    private static Mesh Fall(Color mist, float detail)
    {
        var (fall, chance) = (new Mesh().Crag(new(-3.5f, -1, 24), 6, 12, 0.6f, Basalt.Shaded(0.75f), detail: detail), new Chance(3));
        (float X, float Top, float Z, float Width, float Drop)[] tiers =
            [(-4, 11, 19.2f, 2.2f, 5.5f), (-3.2f, 7, 17.6f, 3.4f, 5), (-2.8f, 3.4f, 15.6f, 6, 4.6f)];
        foreach (var (x, top, z, width, drop) in tiers)
        {
            fall.Each(Middles((int)(width * 3.5f)), t =>
            {
                var lip = new Vector3(x + (t - 0.5f) * width, top - 3 * (t - 0.5f) * (t - 0.5f), z)
                    + chance.Spread(new Vector3(0.1f, 0.4f, 0.5f));
                var course = new Spline(
                    lip + Vector3.UnitZ * 2.4f, lip + new Vector3(0, -0.1f, 0.5f), lip - Up, lip - Up * drop * chance.Range(0.5f, 1.1f));
                var (girth, knots) = (chance.Range(0.22f, 0.46f), chance.Range(9f, 20));
                fall.Sweep(course.At, s => girth * (1.02f - s * s * s) * (1 + 0.18f * Sin(s * knots)),
                    AbyssArt.Ice.Shaded(chance.Range(0.6f, 0.9f)).Snowy, 10, 5);
            });
        }

        return fall.Mist(new(-3, 0.9f, 12.5f), 17, 3, 0.85f, mist);
    }

    private static Mesh Chasm(Color mist)
    {
        (float X, float Z, float Radius, float Height, float Top)[] towers =
        [
            (-3, -20, 3.2f, 13.6f, 0.6f), (9.5f, -20, 3.2f, 13.4f, 0.6f), (-10, -18, 4, 15, 0.6f), (4.6f, -38.5f, 5, 13, 0.6f),
            (15, -42, 6, 23, 0.3f), (-5, -40, 4, 10, 0.3f), (-24, -33, 5, 16, 0.3f), (30, -30, 6, 19, 0.3f),
        ];
        var chasm = new Mesh();
        return chasm
            .Each(towers, tower => chasm.Put(new Mesh()
                .Crag(new(tower.X, SeaLevel, tower.Z), tower.Radius, tower.Height, tower.Top, Basalt, 0.8f,
                    pines: tower.Top < 0.5f ? 2.5f : 0)
                .Misted(SeaLevel, -5)))
            .Pine(FarBridgeHead + new Vector3(2.6f, 0, -3), 6, 0.4f, detail: 0.5f)
            .Mist(new(3, -7, -29), 40, 6, 0.8f, mist).Mist(new(0, -2, -56), 70, 12, 0.7f, mist);
    }

    private static Mesh Hollow() => new Mesh()
        .Put(new Mesh().Pine(default, 7.2f, 0.2f, seed: 3), Land.On(-9.2f, 7.6f))
        .Rock(Land.On(-6.8f, 3.8f), new(2.6f, 1.5f, 2), Basalt, seed: 2)
        .Rock(Land.On(-7.4f, 10.5f), new(3.6f, 1.9f, 2.4f), Basalt, 0.7f).Rock(Land.On(2.6f, 11), new(3, 2.2f, 2.6f), Basalt, 0.7f)
        .Rock(Land.On(9, 2.8f), new(3.4f, 2.6f, 3), Basalt).Bamboo(Land.On(7.8f, 0.6f), 5, 7, 0.8f)
        // The old plum over the hollow waits bare like every tree of the island; no flower opens before the first tea of spring.
        .Rock(Land.On(7.5f, -3.4f), new(2.6f, 1.1f, 2), Basalt, 0.8f).BareTree(Land.On(9.4f, -3.6f), 3.8f, -0.1f, 0.7f)
        .Stone(Land.On(-2.9f, 1.9f), new(1, 0.4f, 0.7f), Basalt).Grass(Land.On(-2.3f, 2), 0.55f, 10)
        .Stone(Land.On(3.5f, 1.7f), new(0.8f, 0.35f, 0.6f), Basalt).Grass(Land.On(3.1f, 1.6f), 0.5f, 9)
        .Fence([Land.On(4.6f, -0.2f), Land.On(4.9f, -2.2f), Land.On(4.4f, -4.4f)], 0.6f, gap: 0.32f).Reeds(Land.On(5.4f, -1), 0.5f, 12, 1)
        .SnowDrift(Land.Under(SeaBankWay) - Vector3.UnitX * 1.6f, new(3, 1.3f, 5))
        .Fence([Land.On(-3.6f, -3), Land.On(-5.6f, -3.3f), Land.On(-8.5f, -4)], 0.9f)
        .Pine(Land.On(-12, -3.5f), 5, 0.2f, detail: 0.5f).Pine(Land.On(-15, 0.5f), 4, -0.2f, detail: 0.4f)
        .Put(AbyssArt.Signpost, Land.On(-4.2f, 0.1f), yaw: -60);

    /// <summary>
    /// Out past the old plum, where the snow of the hollow runs up to the gap between the eastern cliffs and the coast lies in the
    /// mist beyond: a stand of pines of three ages on the rim, a boulder and stones at their feet, dry grass, and a hare's bounds
    /// that come up from the fence and go off among the trees. From the crossroads it is what the eye is led to across the snow.
    /// </summary>
    private static Mesh Stand() => new Mesh()
        // They stand to the left of the gap, so that the coast beyond it stays open to the eye; the youngest, short, before it.
        .Pine(Land.On(13.1f, -5.9f), 5.6f, 0.12f, detail: 0.35f, seed: 11)
        .Pine(Land.On(15.2f, -4.8f), 4.2f, -0.22f, detail: 0.3f, seed: 12)
        .Pine(Land.On(11.8f, -6.9f), 2.8f, 0.28f, detail: 0.3f, seed: 13)
        .Rock(Land.On(12.6f, -8.6f), new(2.2f, 1.1f, 1.7f), Basalt, 0.6f, seed: 14)
        .Stone(Land.On(11, -7.8f), new(0.9f, 0.4f, 0.7f), Basalt).Stone(Land.On(14.2f, -7.4f), new(0.7f, 0.3f, 0.6f), Basalt)
        .Grass(Land.On(11.4f, -8.2f), 0.5f, 8).Grass(Land.On(13.6f, -7.1f), 0.45f, 7).Grass(Land.On(10.4f, -5.4f), 0.4f, 6)
        .Hops([Land.On(5.6f, -2.6f), Land.On(7.6f, -5.4f), Land.On(9.8f, -6.2f), Land.On(11.2f, -6.4f), Land.On(12.6f, -6.9f)], Land);

    private static Mesh Wayside() => new Mesh()
        .Put(new Mesh().Pine(default, 6.4f, 0.3f, seed: 6), Land.On(-5.4f, -9.4f))
        .Put(new Mesh().Pine(default, 4.6f, -0.3f, seed: 2), Land.On(-1.4f, -18.2f))
        .BareTree(Land.On(9.6f, -9.5f), 4.6f, 0.1f, 0.7f)
        .Rock(Land.On(9, -11), new(2.8f, 1.3f, 2), Basalt).Rock(Land.On(-3.8f, -10), new(2.8f, 1.5f, 2.2f), Basalt)
        .Rock(Land.On(7.4f, -17.2f), new(2.2f, 0.7f, 1.6f), Basalt).Rock(Land.On(-1.2f, -17.6f), new(2, 0.6f, 1.4f), Basalt)
        .Rock(Land.On(-4.5f, -14.5f), new(2.4f, 1.1f, 2), Basalt, 0.8f).Bamboo(Land.On(-5.5f, -13), 4, 6, 0.7f)
        .Reeds(Land.On(7.6f, -15.6f), 0.6f, 16, 1.2f).Reeds(Land.On(-1.6f, -12), 0.5f, 12, 1.1f);

    private static Mesh Slope()
    {
        var (slope, way) = (new Mesh(), new Spline(Climb));
        return slope.Each(Middles(10).Index(), place =>
        {
            var side = place.Index % 2 * 2 - 1;
            var aside = RightOf(way.Direction(place.Item)) * side;
            var foot = Land.Under(way.At(0.06f + place.Item * 0.9f) + aside * 2.9f);
            slope.Rock(foot, new(2.2f, 1.2f, 2), Basalt, 0.6f).Reeds(Land.Under(foot - aside * 1.1f), 0.4f, 8, 0.9f);
            if (place.Index is 2 or 3 or 6 or 7) slope.Pine(Land.Under(foot + aside * 1.8f), 4.4f, 0.2f * side, detail: 0.5f);
        });
    }
}
