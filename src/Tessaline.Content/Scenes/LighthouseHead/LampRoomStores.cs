using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseHead;

/// <summary>What the last keeper left along the walls, and the snow that has blown in since.</summary>
public static class LampRoomStores
{
    public static Mesh Mesh
    {
        get
        {
            var stores = new Mesh()
                .Put(Jar, new(-0.55f, 0, 3.3f)).Put(Jar, new(-1.1f, 0, 3.1f), scale: 0.7f).Put(Jar, new(3.1f, 0, -1.55f), scale: 0.85f)
                .Put(Coil, new(3, 0, 1.35f)).Put(Coil, new(-1, 0, -3), scale: 0.8f)
                .Put(Bench, Bearing(150) * 3.2f, yaw: 150)
                .Put(Broom, new(-3.2f, 0, 1.5f), roll: 11)
                .Rope(new(-3.4f, 3.3f, 1.9f), new(0, 3.3f, 3.9f), 0.35f, 0.012f)
                .Lantern(new(-2.55f, 3.05f, 2.4f), 0.32f, Palette.Stone, lit: false)
                .Lantern(new(2.9f, 3.5f, -1.6f), 0.36f, Palette.Stone, lit: false);
            foreach (var window in (int[])[1, 3, 4, 5])
            {
                stores.Put(new Mesh().SnowDrift(new(0.1f, 0, LampRoom.Wall - 0.35f),
                    new(LampRoom.WidthOf(window) * 1.1f, 0.2f, 0.9f), 0.6f),
                    yaw: LampRoom.YawOf(window));
            }

            return stores;
        }
    }

    private static Mesh Jar => new Mesh()
        .Lathe([(0.17f, 0), (0.3f, 0.3f), (0.31f, 0.52f), (0.14f, 0.72f), (0.17f, 0.78f)], Finish.Stone.Shaded(0.75f), detail: 0.7f)
        .Ball(Up * 0.78f, new(0.4f, 0.14f, 0.4f), Finish.Linen, 0.7f)
        .Hoop(Up * 0.72f, 0.16f, 0.03f, Finish.Straw, 0.6f);

    private static Mesh Coil => new Mesh().Sweep(
        t => Ring(t * 4) * (0.32f - 0.08f * t) + Up * (0.04f + 0.22f * t), _ => 0.035f, Finish.Driftwood.Shaded(1.2f), steps: 48, sides: 5);

    private static Mesh Bench => new Mesh()
        .Block(Up * 0.38f, new(1.4f, 0.07f, 0.38f), Finish.Timber)
        .PutPair(new Mesh().Beam(new(0.62f, 0, 0), new(0.52f, 0.4f, 0), 0.3f, 0.06f, Finish.DarkWood, Vector3.UnitX))
        .Lathe([(0.05f, 0), (0.11f, 0.07f), (0.05f, 0.16f), (0.015f, 0.19f)], Finish.Celadon, new(0.35f, 0.45f, 0), detail: 0.6f)
        .Lathe([(0.32f, 0), (0.1f, 0.11f), (0.01f, 0.19f)], Finish.Straw.Shaded(0.85f), new(-0.25f, 0.45f, 0), detail: 0.7f);

    private static Mesh Broom => new Mesh()
        .Sweep([Up * 0.4f, Up * 1.6f], 0.018f, Finish.Bamboo)
        .Put(new Mesh().Lathe([(0.2f, 0), (0.13f, 0.3f), (0.03f, 0.52f)], Finish.Thatch.Bare, detail: 0.6f), stretch: new(0.45f, 1, 1));
}
