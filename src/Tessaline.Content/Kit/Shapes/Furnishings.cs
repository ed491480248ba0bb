/*
 * Adds hanging cloth, ropes and lanterns to a mesh, each call returning a mesh so that calls can
 * be chained. Cloth and rope are shaped directly between the points given. A rope between two
 * points first becomes a hanging spline, then goes through the spline overload. A lantern is built
 * at unit size in a mesh of its own, with its hook at the origin, and only then scaled and put in
 * place.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Things that hang.</summary>
public static class Furnishings
{
    extension(Mesh mesh)
    {
        /// <summary>A cloth hung from two corners. It falls in folds and its hem stirs in the wind; a belly fills it like a sail.</summary>
        public Mesh Cloth(
            Vector3 left, Vector3 right, float drop, Finish? finish = null, int folds = 3, float belly = 0, float sway = 0.05f)
        {
            var (face, width) = (RightOf(right - left), Vector3.Distance(left, right));
            return mesh.Sheet(Math.Max(6, folds * 5), 5, (u, v) =>
            {
                var fall = 1 - v;
                // The test for 0 folds avoids dividing by it. A fold's depth grows from 4% of its
                // width at the top to 14% at the hem.
                var fold = folds == 0
                    ? 0 : Sin((u * folds + Noise.At(u * 3, fall, left.X) * 0.7f) * Tau) * width / folds * (0.04f + 0.1f * fall);
                return Vector3.Lerp(left, right, u) - Up * (fall * drop + Sin(u * PI) * width * 0.04f)
                    + face * (fold + belly * Sin(u * PI) * Sin(v * PI));
            }, finish ?? Finish.Linen, 0.012f, (_, v, corner) => corner with
            {
                Color = corner.Color * (1 + 0.4f * Vector3.Dot(corner.Normal, (right - left) / width)),
                Sway = sway * (1 - v) * (1 - v),
            });
        }

        public Mesh Rope(Vector3 from, Vector3 to, float sag = 0.1f, float radius = 0.02f, Finish? finish = null) =>
            mesh.Rope(Spline.Hanging(from, to, sag), radius, finish);

        /// <summary>A rope, with the lay of its strands drawn on it.</summary>
        public Mesh Rope(Spline way, float radius = 0.02f, Finish? finish = null)
        {
            var hemp = finish ?? Finish.Straw;
            mesh.Sweep(way.At, _ => radius, hemp, Math.Clamp(Fit(way.Length, radius * 10), 6, 28), 5);
            // Each point is a quarter turn on from the last, so four make one twist. Past 256
            // radii the cap of 160 steps holds, and the twists stretch instead.
            return mesh.Line(Steps(Math.Min(Fit(way.Length, radius * 1.6f), 160)).Select((t, i) =>
            {
                var (along, side) = (way.Direction(t), RightOf(way.Direction(t)));
                return way.At(t) + (side * Cos(i * Tau / 4) + Vector3.Cross(side, along) * Sin(i * Tau / 4)) * radius * 1.25f;
            }), radius * 0.4f, hemp.Color * 0.4f);
        }

        /// <summary>
        /// A ribbed paper lantern with a tassel, hanging from a hook. Its middle is one <paramref name="size"/> below that.
        /// </summary>
        public Mesh Lantern(Vector3 hook, float size = 0.5f, Color? color = null, bool lit = true)
        {
            var paper = color ?? Palette.Vermilion;
            // Runs from y = -1.42 at v = 0 to -0.58 at v = 1. Max matters because Sin(PI) can
            // round to just below 0, and Pow would then give NaN.
            Vector3 Skin(float u, float v) => Ring(u) * (0.16f + 0.3f * Pow(Max(Sin(v * PI), 0), 0.7f)) - Up * (1 + 0.42f * Cos(v * PI));
            var lantern = new Mesh()
                .Line([default, -Up * 0.55f], 0.025f)
                .Surface(12, 8, Skin, new(paper, Grain: 4, Contour: 0.7f, Glow: lit ? 0.9f : 0),
                    (_, v, corner) => lit ? corner with { Color = paper.Mix(Palette.Lamplight, 0.6f * Pow(Sin(v * 3), 4)) } : corner);
            // The rims, 0.19 wide against the paper's 0.16, overlap its open ends: the upper spans
            // -0.6 to -0.52 and also takes in the cord's end at -0.55.
            foreach (var y in (float[])[-0.6f, -1.48f])
            {
                lantern.Lathe([(0.19f, y), (0.19f, y + 0.08f)], Finish.DarkWood, sides: 8, sharp: true, detail: 0);
            }

            foreach (var u in Middles(10))
            {
                lantern.Line(Steps(6).Select(v => Skin(u, v) + Ring(u) * 0.012f), 0.014f, Palette.Ink.WithAlpha(0.45f));
                // Tassel strands start together under the lower rim at -1.48 and spread to 0.05 by
                // -1.98.
                lantern.Stroke(t => Ring(u) * 0.05f * t - Up * (1.48f + 0.5f * t), 0.03f, paper * 0.85f, steps: 3, sway: 0.08f);
            }

            return mesh.Put(lantern, hook, scale: size);
        }
    }
}
