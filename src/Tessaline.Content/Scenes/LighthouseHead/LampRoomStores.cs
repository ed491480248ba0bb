using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseHead;

/// <summary>What the last keeper left along the walls, and the snow that has blown in since.</summary>
public static class LampRoomStores
{
    /// <summary>The stores at this detail: at less than whole, with fewer sides and turns to their jars, coils and pots.</summary>
    public static Mesh Build(float detail)
    {
        var (jar, coil) = (Jar(detail), Coil(detail));
        var stores = new Mesh()
            .Put(jar, new(-0.55f, 0, 3.3f)).Put(jar, new(-1.1f, 0, 3.1f), scale: 0.7f).Put(jar, new(3.1f, 0, -1.55f), scale: 0.85f)
            .Put(coil, new(3, 0, 1.35f)).Put(coil, new(-1, 0, -3), scale: 0.8f)
            .Put(Bench(detail), Bearing(150) * 3.2f, yaw: 150)
            .Put(Broom(detail), new(-3.2f, 0, 1.5f), roll: 11)
            .Rope(new(-3.4f, 3.3f, 1.9f), new(0, 3.3f, 3.9f), 0.35f, 0.012f)
            .Lantern(new(-2.55f, 3.05f, 2.4f), 0.32f, Palette.Stone, lit: false)
            .Lantern(new(2.9f, 3.5f, -1.6f), 0.36f, Palette.Stone, lit: false)
            .Put(KeepersCorner(detail), new(0, 0, -LampRoom.Radius));
        foreach (var window in (int[])[1, 3, 4, 5])
        {
            stores.Put(new Mesh().SnowDrift(new(0.1f, 0, LampRoom.Wall - 0.35f),
                new(LampRoom.WidthOf(window) * 1.1f, 0.2f, 0.9f), 0.6f * detail),
                yaw: LampRoom.YawOf(window));
        }

        return stores;
    }

    /// <summary>
    /// The corner behind the beacon's stand, where the last keeper kept his things: a shelf across it with his log, his oil and his
    /// bell, a coil of line to one side and dried fruit to the other. Its origin is the corner, and +z looks into the room.
    /// </summary>
    private static Mesh KeepersCorner(float detail)
    {
        const float shelf = 1.3f, depth = 0.48f, top = shelf + 0.025f;
        var (corner, chance) = (new Mesh(), new Chance(11));
        var reach = depth * Sqrt(3) - 0.04f;
        corner.Put(new Mesh().Extrude([(-reach, depth), (reach, depth), (0, 0.02f)], 0.05f, Finish.Timber.Shaded(0.8f)), Up * shelf,
            pitch: 90);
        foreach (var side in (float[])[-1, 1])
        {
            corner.Beam(AlongWall(side, 0.3f, shelf - 0.32f, 0), AlongWall(side, 0.3f, shelf - 0.03f, 0.3f), 0.05f, 0.05f,
                Finish.DarkWood, detail: detail);
        }

        // The log and a few books lean together; an oil pot with its dipper, a jar and the hand bell stand beside them.
        for (var book = 0; book < 4; book++)
        {
            var size = new Vector3(0.04f, chance.Range(0.17f, 0.23f), chance.Range(0.13f, 0.16f));
            var cover = (book % 2 == 0 ? Finish.Driftwood : Finish.Clay).Shaded(chance.Range(0.55f, 0.8f));
            var leaves = new Vector3(size.X * 0.8f, size.Y * 0.94f, size.Z * 0.96f);
            corner.Put(new Mesh().Block(default, size with { Z = size.Z * 0.9f }, cover)
                .Block(new(0, size.Y * 0.03f, 0.012f), leaves, Finish.Paper).Block(new(0, 0.02f, size.Z * 0.45f),
                    new(size.X * 1.04f, 0.025f, 0.006f), Finish.Straw),
                new(-0.4f + book * 0.045f, top, 0.3f), roll: book == 3 ? -20 : 0);
        }

        corner.Put(Jar(detail), new(0.32f, top, 0.28f), scale: 0.36f)
            .Lathe([(0.06f, 0), (0.085f, 0.03f), (0.08f, 0.08f), (0.045f, 0.11f), (0.05f, 0.125f)], Finish.Bronze,
                new(0.08f, top, 0.36f), detail: 0.6f * detail)
            .Sweep([new(0.1f, top + 0.13f, 0.36f), new(0.16f, top + 0.25f, 0.34f)], 0.007f, Finish.Bamboo, detail: detail)
            .Lathe([(0, 0.17f), (0.016f, 0.16f), (0.016f, 0.1f), (0.065f, 0.06f), (0.08f, 0.01f), (0.075f, 0)], Finish.Bronze,
                new(-0.14f, top, 0.36f), detail: 0.7f * detail);

        // To the right of the shelf a coil of line hangs from its peg, to the left a string of dried persimmons from a nail.
        var (peg, wall, outward) = (AlongWall(-1, 0.62f, 1.98f), new Vector3(-Sqrt(3) / 2, 0, 0.5f), new Vector3(0.5f, 0, Sqrt(3) / 2));
        Vector3 Coil(float t) => peg + (wall * Sin(t * Tau * 4) * 0.15f - Up * (1 - Cos(t * Tau * 4)) * 0.23f) * (1 - 0.12f * t)
            + outward * (0.03f + 0.05f * t);
        return corner.Sweep(Coil, _ => 0.022f, Finish.Straw.Shaded(0.9f), steps: Detailed(96, detail), sides: 5)
            .Sweep([peg - outward * 0.02f, peg + outward * 0.12f + Up * 0.02f], 0.014f, Finish.DarkWood, detail: detail)
            .Put(LighthouseStairs.Stores.Persimmons(4), AlongWall(1, 0.66f, 2.08f, 0.06f), yaw: 150);
    }

    /// <summary>A point on one of the two walls that meet in the keeper's corner: so far along it, so high, and so far out from it.</summary>
    private static Vector3 AlongWall(float side, float along, float height, float outward = 0.04f)
    {
        var (direction, inward) = (new Vector3(side * Sqrt(3) / 2, 0, 0.5f), new Vector3(-side * 0.5f, 0, Sqrt(3) / 2));
        return direction * along + inward * outward + Up * height;
    }

    private static Mesh Jar(float detail) => new Mesh()
        .Lathe([(0.17f, 0), (0.3f, 0.3f), (0.31f, 0.52f), (0.14f, 0.72f), (0.17f, 0.78f)], Finish.Stone.Shaded(0.75f),
            detail: 0.7f * detail)
        .Ball(Up * 0.78f, new(0.4f, 0.14f, 0.4f), Finish.Linen, 0.7f * detail)
        .Hoop(Up * 0.72f, 0.16f, 0.03f, Finish.Straw, 0.6f * detail);

    private static Mesh Coil(float detail) => new Mesh().Sweep(
        t => Ring(t * 4) * (0.32f - 0.08f * t) + Up * (0.04f + 0.22f * t), _ => 0.035f, Finish.Driftwood.Shaded(1.2f),
        steps: Detailed(48, detail), sides: 5);

    private static Mesh Bench(float detail) => new Mesh()
        .Block(Up * 0.38f, new(1.4f, 0.07f, 0.38f), Finish.Timber, detail)
        .PutPair(new Mesh().Beam(new(0.62f, 0, 0), new(0.52f, 0.4f, 0), 0.3f, 0.06f, Finish.DarkWood, Vector3.UnitX, detail))
        .Lathe([(0.05f, 0), (0.11f, 0.07f), (0.05f, 0.16f), (0.015f, 0.19f)], Finish.Celadon, new(0.35f, 0.45f, 0),
            detail: 0.6f * detail)
        .Lathe([(0.32f, 0), (0.1f, 0.11f), (0.01f, 0.19f)], Finish.Straw.Shaded(0.85f), new(-0.25f, 0.45f, 0), detail: 0.7f * detail);

    private static Mesh Broom(float detail) => new Mesh()
        .Sweep([Up * 0.4f, Up * 1.6f], 0.018f, Finish.Bamboo, detail: detail)
        .Put(new Mesh().Lathe([(0.2f, 0), (0.13f, 0.3f), (0.03f, 0.52f)], Finish.Thatch.Bare, detail: 0.6f * detail),
            stretch: new(0.45f, 1, 1));
}
