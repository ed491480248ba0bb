/*
 * Adds the plants of the landscapes to Brush as methods that return it, so that they chain with
 * the other strokes. Larger plants are composed of smaller ones: PineTree draws a Trunk and sets a
 * PinePad on each limb, while Bough, Withy and Rushes hang twigs, leaves or flowers along a path.
 * Angles are in degrees with y pointing down, so -90 is upright and 90 hangs straight down. Sizes
 * and angles are varied by the brush's chance, so two calls with the same arguments need not
 * match.
 */
namespace Tessaline.Content;

public static partial class Scenic
{
    /// <summary>
    /// Each limb runs from a point on the trunk to the point where its pad of needles sits, in the
    /// units of a tree 300 high. The starts follow the trunk's path, so a change to that path means
    /// moving them as well.
    /// </summary>
    private static readonly (float X, float Y, float ToX, float ToY)[] PineLimbs =
        [(2, -120, 112, -122), (6, -160, -78, -168), (34, -210, 124, -204), (48, -238, -26, -240), (50, -270, 64, -286)];

    extension(Brush b)
    {
        // Only the sign of lean counts: below zero mirrors the tree, and zero or more leaves it as
        // drawn. A height of 150 gives a scale of 0.5, which thins the strokes' geometry along
        // with the tree.
        public Brush PineTree(float x, float y, float height, float lean = 1, float strength = 1) => b.At(x, y, _ =>
        {
            b.Trunk("M0 0 Q16 -60 -2 -120 Q4 -180 44 -220 Q58 -250 50 -284", 22, strength);
            foreach (var (fromX, fromY, toX, toY) in PineLimbs)
            {
                // Bow takes an offset and not an end point, hence the subtraction: the first limb
                // goes from (2, -120) by (110, -2). The pad follows the limb so that its needles
                // cover the tip.
                b.Stroke(Svg.Bow(fromX, fromY, toX - fromX, toY - fromY, 0.14f), 7, Ink(strength * 0.9f), press: Pressure.Taper)
                    .PinePad(toX, toY, 110, strength);
            }
        }, scale: height / 300, mirror: lean < 0);

        /// <summary>A level cloud of needles.</summary>
        public Brush PinePad(float x, float y, float width, float strength = 1) => b
            .Wash(Svg.Blob(x, y - width * 0.08f, width * 0.52f, width * 0.14f, (int)x), Palette.Pine, 0.6f * strength, soft: width * 0.07f)
            .Repeat(7, t =>
            {
                // The sine flattens the pad's two ends and lets its middle rise. For a width of
                // 110 the middle fan lies up to 15.4 above the line or 3.3 below it.
                var (fanX, fanY) = (x + (t - 0.5f) * width * 0.8f, y - b.Any(-0.03f, 0.14f) * width * Sin(t * PI));
                // The needles sweep from 188 to 352 degrees, which is the upper half circle, so
                // each fan opens upward from a nearly level base.
                b.Repeat(9, u => b.Stroke(Svg.Ray(fanX, fanY, 188 + u * 164 + b.Any(-6, 6), width * b.Any(0.13f, 0.19f)),
                    0.8f + width * 0.007f, Ink(strength * 0.9f), dry: 0, press: Pressure.Taper));
            });

        /// <summary>Scaly bark.</summary>
        public Brush Trunk(string path, float width, float strength = 1) => b
            .Stroke(path, width, Palette.Timber.WithAlpha(strength), dry: 0.05f, press: t => 1 - 0.6f * t)
            .Stroke(path, width * 1.05f, Ink(strength * 0.85f), dry: 0.62f, press: t => 1 - 0.6f * t)
            .Along(path, 22, _ => b.Stroke(Svg.Arc(0, width * b.Any(-0.2f, 0.2f), width * 0.18f, 60, 240), 1 + width * 0.04f,
                Ink(strength)));

        /// <summary>An old branch with twigs along it, in flower if it is given blossoms.</summary>
        public Brush Bough(string path, float width, int blossoms = 0, Color? color = null) => b
            .Stroke(path, width, Ink(0.45f), dry: 0.1f, wet: 0.4f, press: Pressure.Taper)
            .Stroke(path, width, dry: 0.55f, press: Pressure.Taper)
            .Along(path, 7, _ =>
            {
                // A twig leaves the bough at 30 to 65 degrees on either side, slightly more often
                // on the negative one. The cap of 30 stops thick boughs from growing overlong
                // twigs: width 15 gives 23 times 1.4 to 3.2, or about 32 to 74, and no width gives
                // more than 96.
                var (angle, length) = (b.Any(30, 65) * (b.Any(0, 1) < 0.55f ? -1 : 1), Min(width + 8, 30) * b.Any(1.4f, 3.2f));
                b.Stroke(Svg.Ray(0, 0, angle, length, b.Any(-0.15f, 0.15f)), 2 + width * 0.1f, press: Pressure.Taper)
                    .Moss((0, width * 0.2f), 1.5f + width * 0.06f, Palette.Ink);
                // The division drops the remainder, and the result is the number for each twig: 14
                // gives two, 15 also gives two, and anything below 7 leaves the bough bare.
                for (var flower = 0; flower < blossoms / 7; flower++)
                {
                    var (x, y) = Svg.Polar(0, 0, length * b.Any(0.25f, 1), angle + b.Any(-12, 12));
                    // Every third flower on a twig is a bud, drawn as a plain dot, so buds first
                    // appear when blossoms reaches 21.
                    if (flower % 3 == 2) b.Dot(x, y, b.Any(3, 5.5f), (color ?? Palette.Blossom) * 0.9f);
                    else b.Blossom(x, y, (7 + width * 0.26f) * b.Any(0.8f, 1.2f), color);
                }
            });

        /// <summary>A cane of bamboo, joint by joint from its foot.</summary>
        public Brush Cane(float x, float y, float angle, float length, float width, Color color) => b.At(x, y, _ =>
        {
            // The first joint varies in length, and the later ones are fixed by the width. The
            // step adds the old joint before replacing it, so the order of the two assignments
            // matters. For width 11 the first is 53 to 93 long and the rest 89.4. Only a joint's
            // start is tested against the length, so the last one may run past it.
            for (float at = 0, joint = width * 3 + b.Any(20, 60); at < length; at += joint, joint = width * 3.4f + 52)
            {
                // The cane bends as the square of the distance from its foot, 5.6 at 280 and 22.4
                // at 560. The far end of the joint uses the same formula, so that the next joint
                // carries on from it.
                var sag = at * at / 14000;
                // Each joint stops 0.55 of the width short of both ends, which leaves the pale gap
                // where the ring is drawn. The pressure is full at the ends and falls to 0.84 in
                // the middle, so the joints look swollen.
                b.Stroke($"M{at + width * 0.55f} {sag} L{at + joint - width * 0.55f} {(at + joint) * (at + joint) / 14000}", width, color,
                        dry: 0.3f, press: t => 0.84f + 0.16f * Pow(Abs(2 * t - 1), 4))
                    .Stroke(Svg.Bow(at, sag - width * 0.66f, 0, width * 1.32f, 0.2f), 1.5f + width * 0.16f, Ink(color.A * 1.3f), 0, 0,
                        Pressure.Bone);
            }
        }, angle);

        /// <summary>A twig of bamboo, hung with leaves in threes and fours.</summary>
        public Brush BambooSpray(float x, float y, float angle, float length, Color color) => b
            .Stroke(Svg.Ray(x, y, angle, length), 2.6f, color, press: Pressure.Taper).Repeat(3, t =>
            {
                var (fromX, fromY) = Svg.Polar(x, y, length * (0.35f + t * 0.65f), angle);
                // Leaves hang toward the way the twig points, more so near its tip. A twig
                // pointing right goes from 70 degrees to 25, one pointing left from 110 to 155,
                // and an upright one keeps them at 90.
                var hang = 90 - Cos(angle * Maths.Radians) * (20 + t * 45);
                // The last cluster, at the very tip where t is 1, has four leaves and the others
                // three. Each cluster fans over 76 degrees around the hanging angle.
                b.Repeat(t == 1 ? 4 : 3, u => b.Leaf(fromX + b.Any(-5, 5), fromY + b.Any(-5, 5), hang + (u - 0.5f) * 76 + b.Any(-9, 9),
                    length * b.Any(0.5f, 0.8f), length * b.Any(0.085f, 0.115f), color, b.Any(-0.07f, 0.07f), dry: 0.05f));
            });

        /// <summary>A hanging withy with its small leaves.</summary>
        public Brush Withy(string path, int leaves, float strength = 1) => b.Stroke(path, 2.2f, Ink(strength * 0.7f), press: Pressure.Taper)
            .Along(path, leaves, _ => b.Leaf(0, 0, b.Any(14, 40) * (b.Any(0, 1) < 0.5f ? 1 : -1), b.Any(22, 38), 6,
                Palette.Jade.Mix(Palette.Straw, b.Any(0, 0.5f)).WithAlpha(strength * b.Any(0.5f, 0.95f))));

        /// <summary>A broad leaf with its veins.</summary>
        public Brush VeinedLeaf(float x, float y, float angle, float length, float width, Color color) => b.At(x, y, _ => b
            .Stroke(Svg.Ray(0, 0, 0, length, 0.12f), width, color, dry: 0.05f, wet: 0.35f, press: Pressure.Swell)
            .Stroke(Svg.Ray(0, 0, 0, length, 0.12f), 2.2f, Ink(0.85f), press: Pressure.Taper)
            .Along(Svg.Ray(0, 0, 0, length * 0.75f, 0.13f), 4, _ => b
                .Stroke(Svg.Ray(0, 0, 38, width * 0.55f) + Svg.Ray(0, 0, -38, width * 0.55f), 1.3f, Ink(0.6f), press: Pressure.Taper)),
                    angle);

        /// <summary>A stand of reeds, bowed by the wind.</summary>
        public Brush Rushes(float x, float y, int count, float height, float wind = 14) => b.Repeat(count, t =>
        {
            var ink = Ink(b.Any(0.35f, 0.9f));
            // Stems are spread 12 apart on average and centred on x, so ten of them cover about
            // 120. Wind tilts them from upright and bends them too: 14 gives -76 degrees and a bow
            // of 0.1.
            var stem = Svg.Ray(x + (t - 0.5f) * count * 12, y, -90 + wind + b.Any(-12, 12), height * b.Any(0.55f, 1), wind / 140);
            // Only the sign of the wind turns the leaves, so they stream to the side the stem
            // leans to. With no wind they stay level and straight.
            b.Stroke(stem, 3.4f, ink, press: Pressure.Taper)
                .Along(stem, 3, _ => b.Leaf(0, 0, Sign(wind) * b.Any(-20, 60), height * b.Any(0.2f, 0.34f), 6.5f, ink, Sign(wind) * 0.2f));
        });

        /// <summary>Dry grass along a level line.</summary>
        public Brush Tufts(float left, float y, float width, int count, float height = 44, Color? color = null) => b.Repeat(count, _ =>
        {
            var (x, foot, ink) = (left + b.Any(0, width), y + b.Any(-12, 12), color ?? Palette.Ink);
            // The five blades of a tuft step 9 to the right and turn from -118 to -56 degrees, so
            // they splay outward from a common foot.
            b.Repeat(5, t => b.Stroke(Svg.Ray(x + t * 9, foot, -118 + t * 62 + b.Any(-8, 8), height * b.Any(0.4f, 1.2f), (t - 0.4f) * 0.3f),
                2.8f, ink.WithAlpha(b.Any(0.4f, 0.9f)), press: Pressure.Taper));
        });
    }
}
