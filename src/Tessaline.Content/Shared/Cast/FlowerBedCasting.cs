using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>
/// A bed of spring flowers, as the isle's garden and the lake's shore plant them: a ring of nine stones round a tuft of five bunches
/// that stand upright to the eye. The place says the bed's poses, what more grows in it and what it gives.
/// </summary>
public static class FlowerBedCasting
{
    public const string Stones = "Stones", Tuft = "Tuft";

    /// <summary>Lays the ring, its stones cut at <paramref name="detail"/>, and the tuft, whose bunch i is <paramref name="bunch"/>(i).</summary>
    public static Entity AddFlowerBed(this Entity body, Func<int, Picture> bunch, float detail = 1)
    {
        var ring = new Mesh();
        body.AddModel(Stones, ring.Each(Middles(9), t => ring.Stone(Ring(t) * 0.55f, new(0.22f, 0.14f, 0.18f), detail: detail, seed: (int)(t * 40))));
        var tuft = body.AddChild(Tuft);
        foreach (var (i, t) in Middles(5).Index())
        {
            tuft.AddCard($"Flowers{i}", new(bunch(i), 0.65f) { Pivot = new(0.5f, 0), Facing = Facing.Upright }, Ring(t) * 0.28f + Up * 0.02f);
        }

        return tuft;
    }

    /// <summary>A few stems of spring flowers, each bunch a little different by its <paramref name="seed"/>; the brush's own grain by <paramref name="grain"/>.</summary>
    public static Picture Flowers(Color petals, int seed, int grain = 0) => Brush.Paint(200, 200, b => b.Repeat(4, t =>
    {
        var (x, y) = (40 + t * 120 + 12 * Sin(seed + t * 5), 70 + 50 * Abs(Sin(seed * 2 + t * 3)));
        b.Stroke($"M100 200 Q{(x + 100) / 2:0} {(y + 200) / 2 + 10:0} {x:0} {y:0}", 4, Palette.Pine, press: Pressure.Taper)
            .Leaf((x + 100) / 2, (y + 200) / 2 + 12, t < 0.5f ? 200 : -20, 34, 10, Palette.Jade.WithAlpha(0.8f), 0)
            .Blossom(x, y, 16, petals);
    }), grain);
}
