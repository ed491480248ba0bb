using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>The things that the fisherman has made on his isle.</summary>
public static class IsleArt
{
    public const float GateWidth = 1.5f;

    /// <summary>The yard's gateway, with its fence running off to either side.</summary>
    public static Mesh Gateway => GatewayWith(
        left: [new(-0.95f, 0, 0), new(-3.6f, 0, 0.2f), new(-6.6f, -0.4f, 1.2f)],
        right: [new(0.95f, 0, 0), new(3.4f, 0, 0), new(6.4f, 0, -0.8f)], fenceHeight: 1.4f);

    /// <summary>Two posts under a little thatch, <see cref="GateWidth"/> apart, with a fence on either hand through these points.</summary>
    public static Mesh GatewayWith(Vector3[] left, Vector3[] right, float fenceHeight) => new Mesh()
        .PutPair(new Mesh().Sweep([new(0.85f, -0.2f, 0), new(0.83f, 2.35f, 0)], 0.075f, Finish.DarkWood))
        .Beam(new(-1.1f, 2.2f, 0), new(1.1f, 2.2f, 0), 0.1f, 0.1f, Finish.DarkWood)
        .ThatchedRoof(Up * 2.3f, 2.1f, 0.9f, 0.45f)
        .Fence(left, fenceHeight, gap: 0.15f)
        .Fence(right, fenceHeight, gap: 0.15f);

    /// <summary>It hangs on its left edge.</summary>
    public static Mesh GateLeaf
    {
        get
        {
            var leaf = new Mesh();
            return leaf
                .Each(Middles(12), t => leaf.Sweep([new(t * GateWidth, 0.1f, 0), new(t * GateWidth, 1.45f + 0.2f * Sin(t * PI), 0)], 0.04f,
                    Finish.Straw, detail: 0.6f))
                .Each([0.35f, 1.2f], y => leaf.Sweep([new(0, y, -0.06f), new(GateWidth, y, -0.06f)], 0.035f, Finish.DarkWood))
                .Sweep([new(0.05f, 0.35f, -0.07f), new(GateWidth - 0.05f, 1.2f, -0.07f)], 0.028f, Finish.DarkWood);
        }
    }

    /// <summary>A straw rope round the gate and its post, with a red bow.</summary>
    public static Mesh Knot => new Mesh()
        .Put(new Mesh().Hoop(default, 0.15f, 0.05f, Finish.Straw), stretch: new(1.3f, 1, 1))
        .Put(new Mesh().Hoop(default, 0.15f, 0.05f, Finish.Straw), Up * 0.06f, roll: 8, stretch: new(1.3f, 1, 1))
        .Ball(new(0, 0.02f, -0.19f), new(0.1f), Palette.Vermilion)
        .PutPair(new Mesh()
            .Sweep([new(0, 0.02f, -0.19f), new(0.12f, 0.14f, -0.2f), new(0.23f, 0.06f, -0.2f), new(0.14f, -0.03f, -0.2f),
                new(0, 0.02f, -0.19f)], 0.02f, Palette.Vermilion)
            .Sweep([new(0, 0, -0.19f), new(0.06f, -0.16f, -0.21f), new(0.12f, -0.36f, -0.2f)], 0.018f, Palette.Vermilion, tip: 0.03f));

    /// <summary>A stone table with three sticks of incense. Its top is at <see cref="AltarTop"/>.</summary>
    public static Mesh Altar => new Mesh()
        .PutPair(new Mesh().Block(new(0.33f, -0.3f, 0), new(0.2f, 0.9f, 0.45f), Finish.Stone))
        .Block(Up * 0.6f, new(1.15f, 0.12f, 0.65f), Finish.Stone)
        .Cloth(new(-0.24f, 0.725f, -0.335f), new(0.24f, 0.725f, -0.335f), 0.4f, Palette.Vermilion)
        .Lathe([(0, 0), (0.06f, 0), (0.08f, 0.07f), (0.06f, 0.1f), (0, 0.1f)], Finish.Bronze, new(0.42f, AltarTop, 0.1f))
        .Line([new(0.42f, 0.8f, 0.1f), new(0.38f, 1.08f, 0.1f)], 0.008f, Palette.Seal)
        .Line([new(0.42f, 0.8f, 0.1f), new(0.42f, 1.1f, 0.1f)], 0.008f, Palette.Seal)
        .Line([new(0.42f, 0.8f, 0.1f), new(0.47f, 1.07f, 0.1f)], 0.008f, Palette.Seal);

    public static float AltarTop => 0.72f;

    public static Mesh Bowl => new Mesh()
        .Lathe([(0, 0), (0.1f, 0), (0.1f, 0.03f), (0.2f, 0.1f), (0.25f, 0.22f), (0.23f, 0.22f), (0.17f, 0.1f), (0, 0.06f)], Finish.Celadon)
        .Hoop(Up * 0.22f, 0.24f, 0.018f, Palette.Indigo);

    public static Mesh Rice => new Mesh()
        .Lathe([(0.22f, 0), (0.17f, 0.09f), (0.08f, 0.16f), (0, 0.18f)], new Finish(Palette.PaleGold, Glow: 0.35f));

    /// <summary>A bent pole with a lantern that swings in the wind and, when it is lit, lights the snow.</summary>
    public static Entity AddLanternPole(this Entity parent, string name, Vector3 at, float yaw = 0, bool lit = true)
    {
        var hook = new Vector3(0.6f, 2.35f, 0);
        var pole = parent.AddModel(name, new Mesh()
            .Sweep([-Up * 0.3f, Up * 1.7f, new(0.2f, 2.3f, 0), hook + new Vector3(0.1f, 0.03f, 0)], 0.04f, Finish.Bark, tip: 0.016f), at);
        var lantern = pole.AddModel("Lantern", new Mesh().Lantern(default, 0.42f, lit: lit), hook)
            .Animate(Motion.Sway("", lit ? 11 : 4, lit ? 2.1f : 3.4f, at.Z));
        if (lit) lantern.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.5f), 1.1f) { Reach = 5.5f }, -Up * 0.42f);
        return pole.Turned(yaw);
    }

    /// <summary>Half of the bridge, from its head at the origin to the lowest point of the sag, along +z.</summary>
    public static Mesh HalfBridge(float length, float sag)
    {
        Vector3 Deck(float t, float side = 0) => new(side, -sag * t * (2 - t), t * length);
        Vector3 Rail(float t, float side) => Deck(t, side) + Up * (1 + 0.5f * (1 - t) * (1 - t));
        var half = new Mesh().Boardwalk(new(Steps(6).Select(t => Deck(t))), 1.3f, Finish.Timber.Snowy with { Snow = 0.3f }, 0.36f,
            ragged: 0.12f, detail: 0.6f);
        foreach (var side in (float[])[-0.7f, 0.7f])
        {
            half.Sweep(t => Rail(t, side), _ => 0.035f, Finish.Straw)
                .Sweep(t => Deck(t, side * 0.85f) - Up * 0.06f, _ => 0.03f, Finish.Bark)
                .Each(Middles(14), t => half.Line([Rail(t, side), Deck(t, side * 0.85f)], 0.022f, Palette.Bark))
                .Each(Middles(4), t => half.Cloth(Rail(t, side), Rail(t + 0.012f, side), 0.45f, Palette.Vermilion, folds: 1, sway: 0.25f));
        }

        return half;
    }

    public static Mesh BridgePosts => new Mesh().PutPair(new Mesh()
        .Sweep([new(0.78f, -0.6f, 0), new(0.8f, 1.9f, -0.1f)], 0.11f, Finish.DarkWood, tip: 0.09f)
        .Ball(new(0.8f, 1.92f, -0.1f), new(0.24f, 0.14f, 0.24f), Finish.Drift)
        .Hoop(new(0.8f, 1.5f, -0.08f), 0.11f, 0.06f, Finish.Straw)
        .Hoop(new(0.8f, 1.43f, -0.08f), 0.11f, 0.06f, Finish.Straw));
}
