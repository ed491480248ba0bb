/*
 * Builds thin plants as ribbons, strokes and sprigs added to the mesh passed in, which each method
 * returns so that calls chain. The shape comes from a chance seeded by the foot, and draws are
 * taken in sequence, so adding, dropping or reordering one reshapes whatever is drawn after it.
 * Each plant first fixes a local curve over t, from its root at 0 to its tip at 1, and then hangs
 * its segments, leaves, blades or plumes on points of that curve, so changing the curve carries
 * them along.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>What is drawn in strokes alone and bends in the wind.</summary>
public static class Plants
{
    extension(Mesh mesh)
    {
        /// <summary>A clump of jointed canes, the farther ones in paler ink.</summary>
        public Mesh Bamboo(Vector3 foot, float height = 4, int canes = 6, float spread = 0.6f)
        {
            var chance = ChanceAt(foot);
            for (var n = 0; n < canes; n++)
            {
                // Steps of 0.382 of a turn keep successive canes from lining up, and the square
                // root spreads them evenly over the disc instead of crowding its middle.
                var outward = Ring(n * 0.382f) * Sqrt(chance.Value);
                var tall = height * chance.Range(0.65f, 1);
                // Drawn once per cane and shared by its segments and leaves, so that a pale cane
                // is pale throughout.
                var strength = chance.Range(0.5f, 1);
                // Bend and sway grow with t squared, so the foot stays planted while the top
                // moves. The bend is scaled by outward too, so a cane near the middle stands
                // straighter.
                RibbonPoint Cane(float t) => new(
                    foot + outward * (spread + tall * 0.22f * t * t) + Up * tall * t, height * 0.014f * (1 - 0.8f * t),
                        tall * 0.02f * t * t);
                // The nine middles lie 0.111 apart but a segment spans only 0.106, which leaves a
                // sliver of bare paper at each joint. The last runs from 0.890 to 0.996.
                foreach (var t in Middles(9))
                {
                    var joint = Cane(t + 0.052f);
                    mesh.Ribbons.Add(
                        new([Cane(t - 0.054f), joint], Palette.Pine.Mix(Palette.Ink, 0.4f).WithAlpha(strength), Dryness: 0.25f));
                    // Skips the lowest four joints, up to t = 0.389, so leaves grow on the upper
                    // five.
                    if (t < 0.4f) continue;
                    mesh.Sprig(chance.Pick(Sketches.BambooLeaves), joint.Position + Ring(chance.Value) * height * 0.05f,
                        height * chance.Range(0.13f, 0.19f),
                        Color.White.WithAlpha(strength), roll: chance.Spread(35), sway: joint.Sway);
                }
            }

            return mesh;
        }

        /// <summary>A stand of winter reeds with their plumes, all bowed one way.</summary>
        public Mesh Reeds(Vector3 foot, float spread = 1, int count = 24, float height = 1.7f, float lean = -0.25f)
        {
            var chance = ChanceAt(foot);
            for (var n = 0; n < count; n++)
            {
                // Without a square root on the distance, the reeds crowd toward the middle of the
                // stand.
                var (root, tall) = (foot + Ring(chance.Value) * chance.Value * spread, height * chance.Range(0.45f, 1));
                var bow = new Vector3(lean + chance.Spread(0.2f), 0, chance.Spread(0.15f));
                var ink = Palette.Ink.WithAlpha(chance.Range(0.35f, 0.95f));
                Vector3 Stem(float t) => root + (Up * t + bow * t * t) * tall;
                mesh.Stroke(Stem, height * 0.011f, ink, sway: tall * 0.05f, dryness: 0.2f);
                // Drawn before the stroke, because a draw inside its curve would give every point
                // a different blade.
                var (node, blade) = (Stem(chance.Range(0.2f, 0.55f)), Ring(chance.Value) * 0.25f + bow * 0.5f);
                // The rise peaks at 0.12 of tall near t = 0.58 and falls to 0.06 at the tip, which
                // makes the arch.
                mesh.Stroke(t => node + (blade * t + Up * t * (0.42f - 0.36f * t)) * tall, height * 0.018f, ink, steps: 4,
                    sway: tall * 0.03f);
                if (tall < height * 0.7f) continue;
                var plume = Palette.Straw.Mix(Palette.Slate, 0.4f).WithAlpha(0.75f);
                // Four tufts leave the stem between 0.88 and 0.98 of its length, thickest near
                // their middle. Their sway factor stays close to the square of that place (0.87
                // against 0.865 at k = 0.5).
                mesh.Each(Middles(4), k => mesh.Ribbons.Add(new([.. Steps(3).Select(t => new RibbonPoint(
                    Stem(0.86f + 0.14f * k) + (bow.Normalized * 0.12f * t + Up * t * (0.06f + 0.05f * k - 0.1f * t)) * tall,
                    height * 0.016f * (0.2f + Sin(t * 3)), tall * 0.05f * (0.74f + 0.26f * k)))], plume)));
            }

            return mesh;
        }

        /// <summary>
        /// A stand of young reeds in spring: green shoots, straight and sharp, each with a blade or two arching off it low down, and no
        /// plume yet. Among last year's <see cref="Reeds"/> they show the spring come to the water.
        /// </summary>
        public Mesh ReedShoots(Vector3 foot, float spread = 1, int count = 24, float height = 1.2f, float lean = -0.25f)
        {
            // Another seed than Reeds uses, so that shoots sharing its foot do not repeat its
            // roots.
            var chance = ChanceAt(foot, seed: 5);
            var (young, deep) = (Palette.Jade.Mix(Palette.PaleGold, 0.35f), Palette.Jade.Mix(Palette.Pine, 0.6f));
            for (var n = 0; n < count; n++)
            {
                var (root, tall) = (foot + Ring(chance.Value) * chance.Value * spread, height * chance.Range(0.35f, 1));
                // Takes half the lean, so the same value given to both stands leaves the shoots
                // straighter.
                var bow = new Vector3(lean * 0.5f + chance.Spread(0.12f), 0, chance.Spread(0.1f));
                var green = young.Mix(deep, chance.Value).WithAlpha(chance.Range(0.75f, 0.95f));
                Vector3 Stem(float t) => root + (Up * t + bow * t * t) * tall;
                mesh.Stroke(Stem, height * 0.02f, green, sway: tall * 0.06f, dryness: 0.1f);
                var blades = chance.Value < 0.6f ? 1 : 2;
                for (var k = 0; k < blades; k++)
                {
                    var (node, blade) = (Stem(chance.Range(0.05f, 0.35f)), Ring(chance.Value) * chance.Range(0.2f, 0.4f) + bow * 0.6f);
                    mesh.Stroke(t => node + (blade * t + Up * t * (0.6f - 0.42f * t)) * tall, height * 0.034f, green, steps: 5,
                        sway: tall * 0.05f, dryness: 0.1f);
                }
            }

            return mesh;
        }

        /// <summary>A few dry blades, no two alike: most lean with the wind, a short one stands, a long one has snapped.</summary>
        public Mesh Grass(Vector3 foot, float height = 0.35f, int blades = 6)
        {
            var (chance, wind) = (ChanceAt(foot), ChanceAt(foot).Value);
            for (var n = 0; n < blades; n++)
            {
                var turn = chance.Value < 0.6f ? wind + chance.Spread(0.15f) : chance.Value;
                var (bow, tall) = (Ring(turn) * chance.Range(0.1f, 1), height * chance.Range(0.3f, 1) * (n == 0 ? 1.2f : 1));
                var root = foot + Ring(chance.Value) * height * chance.Range(0, 0.12f);
                // The second draw is taken only for a tall blade, so moving the 0.8 threshold also
                // changes the blades after it.
                var snapped = tall > height * 0.8f && chance.Value < 0.25f;
                Vector3 Blade(float t) => root + (Up * t * (1.2f - 0.3f * t) + bow * (0.15f + t * t)) * tall;
                var ink = Palette.Ink.WithAlpha(chance.Range(0.4f, 0.9f));
                if (!snapped)
                {
                    mesh.Stroke(Blade, height * chance.Range(0.025f, 0.05f), ink, steps: 3, sway: tall * 0.08f, dryness: 0.2f);
                    continue;
                }

                // Bent over halfway, its tip hangs down.
                var (knee, fall) = (Blade(0.55f), (bow.Normalized * 0.6f - Up) * tall * 0.4f);
                // Both halves meet at the knee, since t = 0.5 gives Blade(0.55). The knee is about
                // 0.57 of tall up and the tip drops 0.4, ending 0.17 above the root.
                mesh.Stroke(t => t < 0.5f ? Blade(t * 1.1f) : knee + fall * (t - 0.5f) * 2, height * 0.035f, ink, steps: 4,
                    sway: tall * 0.05f, dryness: 0.3f);
            }

            return mesh;
        }
    }
}
