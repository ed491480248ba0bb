namespace Tessaline.Desktop;

internal sealed partial class Renderer
{
    /// <summary>Past this many quads a run is not looked at corner by corner, and is read with its print's smaller sizes.</summary>
    private const int MostQuadsWeighed = 512;

    /// <summary>
    /// Whether no pixel of a run of pictures spans so much of its print that a smaller size of it would be read. A quad is weighed at
    /// its corners, where it comes nearest to being shrunk: the parts of a flat quad nearer the eye are drawn larger.
    /// </summary>
    private bool IsEnlarged(in MarkRun run, ReadOnlySpan<MarkCorner> corners, Print print)
    {
        if (run.Quads > MostQuadsWeighed) return false;
        var (width, height) = PictureStore.SizeOf(print);
        var texels = new Vector2(width, height);
        ref readonly var view = ref list.View;
        var half = screenSize / 2;
        for (var quad = run.FirstQuad; quad < run.FirstQuad + run.Quads; quad++)
        {
            var four = corners.Slice(quad * 4, 4);
            for (var i = 0; i < 4; i++)
            {
                var (at, next, last) = (four[i], four[(i + 1) % 4], four[(i + 3) % 4]);
                var clip = Vector4.Transform(new Vector4(at.Position, 1), view.Projection);
                if (clip.W <= view.Near) return false;
                if (!Enlargement.ReadsOwnSize(
                    OnScreen(clip, next.Position - at.Position, view.Projection) * half, (next.Uv - at.Uv) * texels,
                    OnScreen(clip, last.Position - at.Position, view.Projection) * half, (last.Uv - at.Uv) * texels,
                    Enlargement.AsGoodAsUnchanged))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>How far across the screen, from -1 to 1, a point seen at <paramref name="clip"/> goes for a step along a side.</summary>
    private static Vector2 OnScreen(Vector4 clip, Vector3 side, in Matrix4x4 projection)
    {
        var step = Vector4.Transform(new Vector4(side, 0), projection);
        return (new Vector2(step.X, step.Y) * clip.W - new Vector2(clip.X, clip.Y) * step.W) / (clip.W * clip.W);
    }
}
