using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Trees. Each leans toward +x by a share of its height, and is at its best seen along z; <c>Put</c> turns it.</summary>
public static class Trees
{
    extension(Mesh mesh)
    {
        /// <summary>An old pine, with a kinked trunk and flat pads of needles under snow. About 2,000 triangles, and 650 at 0.4.</summary>
        public Mesh Pine(Vector3 foot, float height, float lean = 0.25f, bool snowy = true, float detail = 1, int seed = 0)
        {
            // Most are built at the origin and put in place, so the height and the lean have a say in its shape as well.
            var own = seed + (int)Round(height * 97) + (int)Round(lean * 1013);
            var (chance, tree, bark) = (ChanceAt(foot, own), new Mesh(), Finish.Bark with { Snow = snowy ? 0.9f : 0, Grain = 0.16f });
            var toward = lean < 0 ? -1 : 1;
            var trunk = new Spline(Steps(6).Select((t, i) => new Vector3(
                lean * Sin(t * 1.9f) + toward * (i % 2 == 0 ? 1 : -1) * chance.Range(0.015f, 0.06f) * Min(i, 1), t * 0.97f - 0.04f,
                    chance.Spread(0.06f) * t)));
            float Girth(float t) => 0.033f * (1 - t) * (0.85f + 0.3f * Noise.At(t * 14, own)) + 0.005f + 0.028f * Exp(-16 * t);
            tree.Sweep(trunk.At, Girth, bark, Detailed(28, detail, 8), Detailed(8, detail, 5));

            void Pad(Vector3 middle, float spread)
            {
                for (var n = 0; n < Detailed(spread * 95, Sqrt(detail), 2); n++)
                {
                    var offset = Ring(n * 0.382f) * Sqrt(chance.Value);
                    var at = middle + offset * spread + Up * (0.02f + 0.3f * spread * (1 - offset.Length()) + chance.Spread(0.006f));
                    tree.Sprig(chance.Pick(snowy && n % 3 > 0 ? Sketches.SnowyNeedles : Sketches.Needles), at,
                        chance.Range(0.06f, 0.085f) / Pow(detail, 0.25f), Color.Grey(chance.Range(0.9f, 1)), Facing.Eye, chance.Spread(12),
                            sway: 0.004f);
                }
            }

            // Its boughs: how many, from how low, how far each reaches and how the crown is spread are its own.
            var (boughs, lowest, spread, swing) = (chance.Range(5, 10), chance.Range(0.3f, 0.55f), chance.Range(0.75f, 1.3f), chance.Value * 6);
            foreach (var (share, i) in Middles(boughs).Select((share, i) => (share, i)))
            {
                if (i > 0 && chance.Value < 0.15f) continue;
                var (at, isLong) = (lowest + (0.97f - lowest) * share + chance.Spread(0.25f / boughs), i % 2 == 0 == chance.Value < 0.8f);
                var reach = (Vector3.UnitX * toward * (isLong ? 1 : -0.7f) + Vector3.UnitZ * Sin(i * 2.4f + swing) * 0.55f) * (0.46f
                    - 0.32f * share) * spread * chance.Range(0.7f, 1.2f);
                var bough = new Spline(Steps(4).Select((t, k) => trunk.At(at) + reach * t
                    + Up * reach.Length() * (0.09f * (k % 2) - 0.3f * (1 - share) * Sin(t * 2))
                        + chance.Spread(new Vector3(0.015f)) * Min(k, 1)));
                tree.Sweep(bough.At, t => Girth(at) * 0.52f * (1.12f - t), bark with { Contour = 0.6f }, Detailed(12, detail, 4),
                    Detailed(5, detail, 3));
                Pad(bough.At(0.97f), reach.Length() * 0.2f + 0.025f);
                foreach (var fork in (float[])(reach.Length() > 0.22f ? [0.45f, 0.7f] : [0.55f]))
                {
                    var root = bough.At(fork);
                    var tip = bough.At(fork + 0.08f) + chance.Spread(new Vector3(0.03f, 0, 0.1f)) + Up * chance.Range(0.02f, 0.05f);
                    tree.Stroke(t => Vector3.Lerp(root, tip, t) - Up * 0.012f * Sin(t * PI), 0.007f, steps: 3, dryness: 0.1f);
                    Pad(tip, chance.Range(0.035f, 0.065f));
                }
            }

            Pad(trunk.At(1), 0.09f);
            for (var n = 0; n < Detailed(70, detail * detail, 0); n++)
            {
                var (at, turn) = (chance.Range(0.04f, 0.7f), chance.Value);
                tree.Stroke(t => trunk.At(at - 0.014f * Sin(t * PI)) + Ring(turn + t * 0.16f) * Girth(at) * 1.08f, 0.003f, steps: 3);
            }

            return mesh.Put(tree, foot, scale: height);
        }

        /// <summary>A tree in winter, all elbows and crab-claw twigs.</summary>
        public Mesh BareTree(Vector3 foot, float height, float lean = 0.1f, float detail = 1, int seed = 0) =>
            mesh.Put(Branches(ChanceAt(foot, seed), lean, detail, out _), foot, scale: height);

        /// <summary>The same tree as the bare one of that foot and seed, in flower.</summary>
        /// <param name="bloom">How large the flowers are, and so how thickly they crowd the twigs: 1 is a tree seen from near by.</param>
        public Mesh BlossomTree(Vector3 foot, float height, float lean = 0.1f, float detail = 1, int seed = 0, float bloom = 1) =>
            mesh.BareTree(foot, height, lean, detail, seed).Blossom(foot, height, lean, detail, seed, bloom);

        /// <summary>That tree's flowers alone, for a tree that gains or loses them.</summary>
        public Mesh Blossom(Vector3 foot, float height, float lean = 0.1f, float detail = 1, int seed = 0, float bloom = 1)
        {
            var chance = ChanceAt(foot, seed);
            Branches(chance, lean, detail, out var buds);
            return mesh.Each(buds, bud => mesh.Sprig(chance.Pick(Sketches.Blossoms), foot + bud * height,
                height * chance.Range(0.03f, 0.055f) * bloom / Sqrt(detail), facing: Facing.Eye, roll: chance.Spread(180), sway: height * 0.003f));
        }
    }

    private static Mesh Branches(Chance chance, float lean, float detail, out List<Vector3> buds)
    {
        var (tree, found, finest) = (new Mesh(), new List<Vector3>(), detail < 0.6f ? 2 : 3);
        Grow(-Up * 0.04f, new Vector3(lean * 2, 1, 0).Normalized, 0.55f, 0.042f, 0);
        buds = found;
        return tree;

        void Grow(Vector3 root, Vector3 heading, float length, float girth, int order)
        {
            List<Vector3> elbows = [root];
            var kink = Vector3.Cross(heading, Vector3.UnitZ + chance.Spread(new Vector3(0.7f))).Normalized * (chance.Value < 0.5f ? 1 : -1);
            for (var i = 0; i < 3; i++)
            {
                elbows.Add(elbows[^1] + (heading + kink * (i % 2 == 0 ? 1 : -1) * chance.Range(0.15f, 0.55f)).Normalized * length / 3);
            }

            var limb = new Spline(elbows);
            if (order < 2)
            {
                tree.Sweep(limb.At, t => girth * (1 - 0.62f * t + (order == 0 ? 0.5f * Exp(-9 * t) : 0)),
                    Finish.Bark.Shaded(0.7f) with { Grain = 0.3f, Contour = 0.7f }, Detailed(9, detail, 3),
                        Detailed(7 - 2 * order, detail, 4));
            }
            else
            {
                tree.Ribbons.Add(
                    new([.. elbows.Select((at, i) => new RibbonPoint(at, girth * (2.2f - 0.55f * i)))], Palette.Ink, Dryness: 0.1f));
                found.AddRange(Middles(2).Select(t => limb.At(t + chance.Spread(0.25f)) + chance.Spread(new Vector3(0.012f))));
            }

            var turn = chance.Value;
            for (var i = 0; order < finest && i < (order < 2 ? 4 : 3); i++)
            {
                var (at, outward) = (1 - i * 0.17f, Ring(turn + i * 0.4f) * new Vector3(1, 0, 0.7f));
                Grow(limb.At(at), (heading * 0.6f + outward * (0.45f + 0.25f * i) + Up * 0.2f).Normalized,
                    length * chance.Range(0.5f, 0.75f), girth * (1 - 0.62f * at) * (i == 0 ? 1 : 0.8f), order + 1);
            }
        }
    }
}
