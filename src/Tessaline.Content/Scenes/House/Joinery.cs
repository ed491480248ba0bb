using static Tessaline.Content.Geometry;

namespace Tessaline.Content.House;

/// <summary>How the house's tables are topped: with boards rather than one slab, so that a top still shows how it was made.</summary>
internal static class Joinery
{
    extension(Mesh mesh)
    {
        /// <summary>
        /// A top of this size, standing on the middle of its underside, drawn as boards that run along x: their seams are inked and a
        /// few dry strokes of grain run along each. Where something thin lies on the top, the top is one slab and the seams are only
        /// painted, so that neither a crease nor a mark shows through it.
        /// </summary>
        /// <param name="covered">Where something lies, in x and z.</param>
        public Mesh BoardedTop(Vector3 foot, Vector3 size, Finish wood, Rect covered = default, float board = 0.21f)
        {
            var (count, chance) = (Fit(size.Z, board), ChanceAt(foot + size));
            var (depth, top, ends) = (size.Z / count, foot.Y + size.Y + 0.003f, size.X / 2 - 0.015f);
            var (seam, grain) = (Palette.Ink.WithAlpha(0.7f), Palette.Bark.WithAlpha(0.55f));
            void Mark(float fromX, float toX, float z, float width, Color color, float wave)
            {
                if (covered.Overlaps(new(new(fromX, z - 0.01f), new(toX, z + 0.01f)))) return;
                mesh.Stroke(s => new(float.Lerp(fromX, toX, s), top, z + 0.006f * Sin(s * 5 + wave)), width, color, steps: 7, dryness: 0.6f);
            }

            var isSlab = covered != default;
            if (isSlab) mesh.Block(foot, size, wood);
            foreach (var t in Middles(count))
            {
                var middle = foot.Z + (t - 0.5f) * size.Z;
                if (!isSlab)
                {
                    var length = size.X - chance.Range(0, 0.02f);
                    mesh.Block(foot with { Z = middle }, new(length, size.Y, depth - 0.01f), wood.Shaded(chance.Range(0.8f, 1.12f)));
                }
                else if (t > 0.5f / count)
                {
                    var (z, width) = (middle - depth / 2, chance.Range(0.01f, 0.013f));
                    Mark(foot.X - ends, Math.Min(covered.Min.X, foot.X + ends), z, width, seam, 0);
                    Mark(Math.Max(covered.Max.X, foot.X - ends), foot.X + ends, z, width, seam, 0);
                }

                foreach (var _ in Middles(3))
                {
                    var (start, run) = (chance.Range(-0.48f, -0.2f), chance.Range(0.4f, 0.68f));
                    Mark(foot.X + start * size.X, foot.X + (start + run) * size.X, middle + chance.Spread(depth * 0.32f),
                        chance.Range(0.005f, 0.009f), grain, chance.Range(0, 6f));
                }
            }

            return mesh;
        }
    }
}
