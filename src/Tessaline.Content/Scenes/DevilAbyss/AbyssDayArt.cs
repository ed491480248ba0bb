using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>What the morning shows in the gorge: the old wreck in two halves, and the timbers of the bridge. Each lies along +z.</summary>
public static class AbyssDayArt
{
    public const float WreckLength = 7;

    /// <summary>Timber that has lain a winter in the gorge.</summary>
    public static readonly Finish Weathered = Finish.Driftwood.Snowy with { Snow = 0.45f };

    /// <summary>What the bridge is mended with: wood of jade, iron of pale gold, as the elements are.</summary>
    public static readonly Finish Iron = new(Palette.PaleGold.Mix(Palette.Slate, 0.35f), Grain: 1, Contour: 0.8f, Glow: 0.15f);

    public static readonly Finish NewWood = new(Palette.Jade.Mix(Palette.Timber, 0.55f), Grain: 1.5f, Contour: 0.8f);

    /// <summary>Half of the old boat, from the break at the origin to its end along +z: the stern, or the bow with its rocks.</summary>
    public static Mesh WreckHalf(bool isStern)
    {
        float Along(float u) => isStern ? u * 0.5f : 0.5f + u * 0.5f;
        Vector3 Planking(float u, float v)
        {
            var s = Along(u);
            var end = Abs(s * 2 - 1);
            var (beam, sheer) = (1.15f - 0.75f * Pow(end, 2.4f), 0.9f + (isStern ? 0.7f : 0.5f) * Pow(end, 2.2f));
            var keel = float.Lerp(-0.3f, sheer - 0.2f, Pow(end, 4));
            var breach = isStern ? 0 : 0.25f * Maths.SmoothStep(0.3f, 0, u) * (1 - v);
            var z = Abs(s - 0.5f) * WreckLength;
            return new(beam * Pow(Max(Sin(v * PI / 2), 0), 0.7f) - breach, float.Lerp(keel, sheer, 1 - Cos(v * PI / 2)), z);
        }

        var side = new Mesh()
            .Sheet(9, 5, Planking, Weathered, 0.05f, (_, v, corner) => corner with { Color = corner.Color * (0.6f + 0.5f * v) })
            .Sweep(u => Planking(u, 1), _ => 0.06f, Finish.DarkWood, steps: 8, sides: 5);
        foreach (var strake in (float[])[0.5f, 0.8f]) side.Line(Steps(8).Select(u => Planking(u, strake) + Vector3.UnitX * 0.03f), 0.012f);
        var half = new Mesh().PutPair(side);

        // Ribs stand out of the break like the bones of a fish.
        var chance = new Chance(isStern ? 3 : 8);
        half.Each(Middles(5), t =>
        {
            var x = (t - 0.5f) * 2 * 0.95f;
            var foot = new Vector3(x, -0.2f, 0);
            half.Sweep([foot, foot + new Vector3(x * 0.2f, 0.5f + chance.Range(0, 0.5f), -0.1f - chance.Range(0, 0.3f))], 0.05f,
                Finish.DarkWood.Snowy, tip: 0.02f, detail: 0.3f);
        });
        half.Floor(new(0, 0.35f, 0.25f), new(0, 0.4f, WreckLength / 2 - 0.9f), 1.6f, Weathered, board: 0.2f);
        if (isStern)
        {
            // The sterncastle, and the stump of the mast.
            half.TiledRoof(new(0, 1.7f, WreckLength / 2 - 1.5f), 1.9f, 1.5f, 0.4f, detail: 0.3f)
                .Sweep([new(0, 0.3f, 0.9f), new(0.08f, 1.8f, 0.85f), new(0.2f, 2.6f, 0.75f)], 0.1f, Finish.DarkWood, tip: 0.07f);
        }

        return half;
    }

    /// <summary>The rocks that the storm has rolled onto the bow: "Rocks".</summary>
    public static Mesh Rockfall => new Mesh()
        .Rock(new(0.1f, 0.3f, 1), new(1.6f, 1, 1.4f), Finish.Rock, 0.5f, seed: 4)
        .Rock(new(-0.6f, 0.4f, 1.9f), new(1.1f, 0.8f, 1), Finish.Rock, 0.4f, seed: 7)
        .Rock(new(0.7f, 0.2f, 2.2f), new(0.9f, 0.7f, 0.9f), Finish.Rock, 0.4f, seed: 11);

    /// <summary>A brace of the bridge head, from its foot to its top along +y.</summary>
    public static Mesh Brace(float length) => new Mesh()
        .Beam(Vector3.Zero, Up * length, 0.13f, 0.12f, Finish.Timber.Snowy with { Snow = 0.3f })
        .Hoop(Up * length * 0.8f, 0.09f, 0.03f, Finish.Straw, 0.6f);

    /// <summary>
    /// What a brace stands on, from its foot at the origin, with the gorge toward +z: the brink there already falls away, and the
    /// land drawn over it falls sooner, so a foot set on the land alone hung in the air. A shoulder of the gorge's rock comes up out
    /// of its side under the foot, with a sill of timber laid across it for the brace to bear on.
    /// </summary>
    public static Mesh Footing(int side) => new Mesh()
        .Stone(new(side * 0.15f, -1.05f, 0.3f), new(1.6f, 1.1f, 1.45f), Finish.Rock, 0.7f, seed: 5 + side, bedding: 5, mossy: false)
        .Beam(new(-0.42f, 0.02f, 0.06f), new(0.42f, 0.02f, -0.02f), 0.2f, 0.14f, Finish.DarkWood.Snowy with { Snow = 0.4f }, Up, 0.6f);

    /// <summary>Where the near half's ropes begin, in its own frame: the tops of its rails at its head.</summary>
    public static readonly Vector3 RopeEnd = new(0.7f, 1.5f, 0);

    /// <summary>Iron collars round the posts, at the height of the ropes, that hold the ropes to them once they are fitted.</summary>
    public static Mesh Bands => new Mesh().PutPair(new Mesh()
        .Hoop(new(0.8f, 1.6f, -0.1f), 0.15f, 0.07f, Iron)
        .Hoop(new(0.8f, 1.3f, -0.1f), 0.15f, 0.07f, Iron));

    /// <summary>
    /// The iron links from the collars to the ropes of the near half while it hangs at <paramref name="pitch"/> from its head: they
    /// show that the ropes are joined to the posts before any plank is laid.
    /// </summary>
    public static Mesh Links(float pitch)
    {
        var end = Vector3.Transform(RopeEnd, Rotations.Euler(pitch, 0));
        var collar = new Vector3(0.8f, 1.6f, -0.1f);
        var sag = Vector3.Lerp(collar, end, 0.5f) - Up * 0.08f;
        return new Mesh().PutPair(new Mesh()
            .Sweep([collar, sag, end], 0.045f, Iron)
            .Hoop(end, 0.07f, 0.04f, Iron));
    }

    /// <summary>
    /// Half of the bridge, from its head at the origin to the lowest point of the sag, along +z: the planks, and a rope on either
    /// side with its hangers. It is seen from far off by day, so it is cut coarser than the isle's, and has no rags.
    /// </summary>
    public static Mesh HalfBridge(float length, float sag)
    {
        Vector3 Deck(float t, float side = 0) => new(side, -sag * t * (2 - t), t * length);
        Vector3 Rail(float t, float side) => Deck(t, side) + Up * (1 + 0.5f * (1 - t) * (1 - t));
        var half = new Mesh().Boardwalk(new(Steps(5).Select(t => Deck(t))), 1.3f, Finish.Timber.Snowy with { Snow = 0.3f }, 0.4f,
            ragged: 0.12f, detail: 0.4f);
        foreach (var side in (float[])[-0.7f, 0.7f])
        {
            half.Sweep(t => Rail(t, side), _ => 0.035f, Finish.Straw, steps: 8, sides: 5)
                .Each(Middles(8), t => half.Line([Rail(t, side), Deck(t, side * 0.85f)], 0.022f, Palette.Bark));
        }

        return half;
    }

    /// <summary>
    /// The same half as the wave left it: whole near its posts, then torn, with planks gone, others hanging askew from one rope or
    /// swinging loose, a rope snapped and its frayed end trailing, and the last planks gone with the middle of the bridge.
    /// </summary>
    public static Mesh TornHalf(float length, float sag)
    {
        Vector3 Deck(float t, float side = 0) => new(side, -sag * t * (2 - t), t * length);
        Vector3 Rail(float t, float side) => Deck(t, side) + Up * (1 + 0.5f * (1 - t) * (1 - t));
        var (torn, wood, count) = (new Mesh(), Finish.Timber.Snowy with { Snow = 0.3f }, (int)(length / 0.4f));
        foreach (var (i, t) in Middles(count).Index())
        {
            // Near the posts a plank is missing here and there; past the middle of the half most are gone or hang by one end.
            var wreck = Maths.SmoothStep(0.35f, 0.85f, t);
            var luck = Noise.At(i * 1.7f, 4.2f);
            if (t > 0.9f || luck < 0.15f + 0.45f * wreck) continue;
            var (left, right) = (Deck(t, -0.62f), Deck(t, 0.62f));
            if (luck < 0.3f + 0.6f * wreck)
            {
                // It has come off the left rope and hangs from the right, twisted on its lashing.
                var drop = 0.55f + 0.35f * Noise.At(i * 2.3f, 1.1f);
                left = right + Vector3.Normalize(new Vector3(-0.35f, -1, 0.25f * (luck - 0.4f))) * 1.24f * drop;
            }

            torn.Beam(left, right, length / count * 0.78f, 0.06f, wood.Shaded(0.8f + 0.3f * luck), Up);
        }

        foreach (var side in (float[])[-0.7f, 0.7f])
        {
            // The left rope snapped a little past the middle and hangs in a frayed tail; the right one holds to the end.
            var end = side < 0 ? 0.62f : 0.95f;
            torn.Sweep(t => Rail(t * end, side), _ => 0.035f, Finish.Straw, steps: 8, sides: 5)
                .Each(Middles(8).Where(t => t < end), t => torn.Line([Rail(t, side), Deck(t, side * 0.85f)], 0.022f, Palette.Bark));
            var tip = Rail(end, side);
            torn.Sweep([tip, tip + new Vector3(side * 0.1f, -0.5f, 0.15f), tip + new Vector3(side * 0.05f, -1.1f, 0.1f)], 0.03f, Finish.Straw,
                tip: 0.008f);
            foreach (var strand in Enumerable.Range(0, 3))
            {
                var from = tip + new Vector3(side * 0.05f, -1.1f, 0.1f);
                torn.Line([from, from + new Vector3((strand - 1) * 0.08f, -0.22f, 0.04f * strand)], 0.012f, Palette.Straw.Mix(Palette.Bark, 0.3f));
            }
        }

        return torn;
    }

    /// <summary>New planks laid over the old, for the middle of the bridge.</summary>
    public static Mesh Planks(float length) => new Mesh().Boardwalk(new(Steps(4).Select(t => new Vector3(0, 0.02f, t * length))), 1.2f,
        NewWood, 0.3f, detail: 0.4f);

    /// <summary>A gate of two posts under a rope of straw, with a leaf of bamboo that opens inward: "Leaf".</summary>
    public static void Gate(Entity body)
    {
        body.AddModel("Posts", new Mesh()
            .PutPair(new Mesh().Sweep([new(1, -0.3f, 0), new(1, 2.2f, 0)], 0.1f, Finish.DarkWood, tip: 0.08f))
            .Rope(new(-1.05f, 2.05f, 0), new(1.05f, 2.05f, 0), sag: 0.2f, radius: 0.05f, finish: Finish.Straw));
        var leaf = body.AddChild("Leaf", new(-0.9f, 0, 0));
        leaf.AddModel("Slats", new Mesh().Fence([new(0.05f, 0, 0), new(1.8f, 0, 0)], 1.3f, gap: 0.08f));
    }
}
