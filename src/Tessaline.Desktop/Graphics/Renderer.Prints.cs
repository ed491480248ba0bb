namespace Tessaline.Desktop;

internal sealed partial class Renderer
{
    /// <summary>Past this many quads a run is not looked at corner by corner, and is read with its print's smaller sizes.</summary>
    private const int MostQuadsWeighed = 512;

    /// <summary>
    /// How many pixels of its print one pixel of a run of pictures spans where it spans most, or infinity when that is not weighed. A
    /// quad is weighed at its corners, where it comes nearest to being shrunk: the parts of a flat quad nearer the eye are drawn
    /// larger. It stops once the run is shrunk so far that its smallest size is read, and it would be drawn no otherwise.
    /// </summary>
    private float MostSpanned(in MarkRun run, ReadOnlySpan<MarkCorner> corners, Print print, in Placement placement)
    {
        if (run.Quads > MostQuadsWeighed) return float.PositiveInfinity;
        var (width, height) = PictureStore.SizeOf(print);
        var texels = new Vector2(width, height);
        ref readonly var view = ref list.View;
        var (projection, near, half) = (view.Projection, view.Near, screenSize / 2);
        var (most, smallest) = (0f, placement.Inked is { } sizes ? sizes.Length - 1 : 0);
        for (var quad = run.FirstQuad; quad < run.FirstQuad + run.Quads; quad++)
        {
            if (most > Enlargement.AsGoodAsUnchanged && Enlargement.HalvingsRead(most) >= smallest) return most;
            var four = corners.Slice(quad * 4, 4);
            for (var i = 0; i < 4; i++)
            {
                var (at, next, last) = (four[i], four[(i + 1) % 4], four[(i + 3) % 4]);
                var clip = Vector4.Transform(new Vector4(at.Position, 1), projection);
                if (clip.W <= near) return float.PositiveInfinity;
                most = MathF.Max(most, Enlargement.Spanned(
                    OnScreen(clip, next.Position - at.Position, projection) * half, (next.Uv - at.Uv) * texels,
                    OnScreen(clip, last.Position - at.Position, projection) * half, (last.Uv - at.Uv) * texels));
            }
        }

        return most;
    }

    /// <summary>How far across the screen, from -1 to 1, a point seen at <paramref name="clip"/> goes for a step along a side.</summary>
    private static Vector2 OnScreen(Vector4 clip, Vector3 side, in Matrix4x4 projection)
    {
        var step = Vector4.Transform(new Vector4(side, 0), projection);
        return (new Vector2(step.X, step.Y) * clip.W - new Vector2(clip.X, clip.Y) * step.W) / (clip.W * clip.W);
    }
}
