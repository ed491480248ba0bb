using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

/// <summary>Sand as the wind heaps it.</summary>
public static class Dunes
{
    extension(Mesh mesh)
    {
        /// <summary>
        /// A dune on the ground under it: a long back that rises out of the sand from the windward side, toward -z, to a crest that
        /// wanders along x, and below the crest a short steep face in the lee, which the light leaves in a cool wash. The wind's
        /// ripples cross its back along the crest, the brush lays the crest itself in a few swelling strokes, and marram holds its
        /// top. Its rim runs out into the sand at the ground's own height and in the ground's own colour, so that no edge of it shows.
        /// </summary>
        /// <param name="size">Its length along the crest, its height, and its depth from the foot of its back to the foot of its face.</param>
        /// <param name="yaw">Turns it about its foot, so that its back faces the wind.</param>
        /// <param name="under">The colour of the ground at a point, where that is not the dune's own sand.</param>
        public Mesh Dune(Vector3 foot, Vector3 size, Ground ground, Finish finish, float yaw = 0, float detail = 1,
            Func<Vector3, Color>? under = null)
        {
            var (chance, turn) = (ChanceAt(foot, 5), Rotations.Yaw(yaw));
            var (columns, rows) = (Detailed(22, detail, 8), Detailed(14, detail, 6));
            var lee = finish.Color.Mix(Palette.Indigo, 0.1f).Mix(Palette.Slate, 0.1f);

            // Where the crest lies across the dune, from the back's foot at -1 to the face's at 1, at a point along it.
            float Crest(float along) => 0.35f + 0.12f * Sin(along * 2.3f + foot.X) + 0.05f * Sin(along * 5.1f + foot.Z);

            // Its height over the ground, as a share of its own: a long rise to the crest and a steep fall beyond it, highest
            // toward the middle of its length and running out at either end.
            float Rise(float along, float across)
            {
                var crest = Crest(along);
                var profile = across < crest
                    ? Pow(Maths.Clamp01((across + 1) / (crest + 1)), 1.6f)
                    : Pow(Maths.Clamp01(1 - (across - crest) / (1 - crest)), 0.7f);
                var ends = Pow(Maths.Clamp01(1 - along * along), 0.55f) * (0.85f + 0.3f * Noise.At(along * 1.7f + foot.X, foot.Z));
                return Maths.SmoothStep(0, 1, profile) * ends;
            }

            Vector3 Local(float along, float across) => new(along * size.X / 2, 0, across * size.Z / 2);
            Vector3 On(float along, float across, float lift)
            {
                var at = foot + turn.Turn(Local(along, across));
                return ground.On(at.X, at.Z, Rise(along, across) * size.Y + lift - 0.04f);
            }

            mesh.Surface(columns, rows, (u, v) => On(u * 2 - 1, v * 2 - 1, 0), finish, (u, v, corner) =>
            {
                var (along, across) = (u * 2 - 1, v * 2 - 1);
                var (crest, rise) = (Crest(along), Rise(along, across));
                var inLee = Maths.SmoothStep(crest - 0.02f, crest + 0.12f, across) * Maths.SmoothStep(0.05f, 0.4f, rise);
                var own = finish.Color.Mix(lee, inLee).Mix(finish.Color * 1.04f, 0.5f * Maths.SmoothStep(0.5f, 1, rise) * (1 - inLee));
                return corner with
                {
                    Color = under is null ? own : under(corner.Position).Mix(own, Maths.SmoothStep(0.02f, 0.35f, rise)),
                    Contour = corner.Contour * Maths.SmoothStep(0.15f, 0.6f, rise),
                };
            });

            // The crest, in strokes that lift here and there.
            for (var from = -0.8f; from < 0.75f; from += chance.Range(0.35f, 0.6f))
            {
                var to = Min(from + chance.Range(0.3f, 0.5f), 0.82f);
                mesh.Stroke(s =>
                {
                    var along = float.Lerp(from, to, s);
                    return On(along, Crest(along), 0.03f);
                }, size.Y * 0.05f + 0.015f, Palette.Ink.WithAlpha(chance.Range(0.35f, 0.6f)), steps: 6, dryness: 0.6f);
            }

            // The wind's ripples on the back, close and faint low down, wider apart toward the crest.
            var ripple = finish.Color.Mix(Palette.Timber, 0.6f).WithAlpha(0.6f);
            foreach (var share in Middles(Detailed(12, detail, 4)))
            {
                var (start, reach) = (chance.Range(-0.75f, -0.2f), chance.Range(0.6f, 1.1f));
                mesh.Stroke(s =>
                {
                    var along = start + reach * s;
                    var across = float.Lerp(-0.8f, Crest(along) - 0.1f, Pow(share, 0.8f)) + 0.03f * Sin(along * 11 + share * 7);
                    return On(along, across, 0.025f);
                }, 0.03f + 0.02f * share, ripple, steps: 8, dryness: 0.7f);
            }

            // Marram on the crest and a little down the back.
            return mesh.Each(Middles(Detailed(5, detail, 2)), share =>
            {
                var along = (share * 2 - 1) * 0.7f + chance.Spread(0.06f);
                mesh.Grass(On(along, Crest(along) - chance.Range(0.05f, 0.35f), 0), chance.Range(0.3f, 0.65f) * Min(size.Y * 1.4f, 1),
                    chance.Range(6, 11));
            });
        }
    }
}
