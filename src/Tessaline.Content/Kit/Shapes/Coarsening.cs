namespace Tessaline.Content;

/// <summary>
/// A thing built more than once: whole for near at hand, and plainer (fewer sides and rings, fewer strokes and sprigs) for where it
/// is seen so small that the eye cannot tell the two apart. Each form is drawn wherever the whole thing spans fewer pixels across
/// than its own limit, whichever scene places it and however far off.
/// </summary>
public static class Coarsening
{
    /// <summary>
    /// Builds a thing at full detail, and once more at each detail given, each of which stands in for the one before where the
    /// thing spans fewer than its pixels across. Each pair must be plainer and smaller than the one before.
    /// </summary>
    public static Mesh Forms(Func<float, Mesh> build, params ReadOnlySpan<(float Detail, float Pixels)> coarser)
    {
        var whole = build(1);
        var (form, last) = (whole, (Detail: 1f, Pixels: float.PositiveInfinity));
        foreach (var (detail, pixels) in coarser)
        {
            if (!(detail < last.Detail && pixels < last.Pixels && pixels > 0))
            {
                throw new ArgumentException("Each coarser form must be plainer, and shown smaller, than the one before.");
            }

            form = form.SeenSmallAs(build(detail), pixels);
            last = (detail, pixels);
        }

        return whole;
    }

    extension(Mesh mesh)
    {
        /// <summary>Gives it a plainer form, which is drawn in its place wherever it spans fewer pixels across; returns that form.</summary>
        public Mesh SeenSmallAs(Mesh coarse, float pixels)
        {
            mesh.Coarse = new(coarse, pixels);
            return coarse;
        }
    }
}
