namespace Tessaline.Desktop;

internal sealed partial class Renderer
{
    /// <summary>Whether each frame weighs how much of the screen its pictures cover, as the bench asks.</summary>
    public bool MeasuresCover { get; set; }

    /// <summary>
    /// In screens, how much the pictures' quads of the last frame weighed covered: a pixel under three of them counts three times,
    /// since each is painted there, clear or not.
    /// </summary>
    public double PictureCover { get; private set; }

    private void MeasureCover(ReadOnlySpan<MarkRun> runs, ReadOnlySpan<MarkCorner> corners)
    {
        var (projection, cover) = (list.View.Projection, 0.0);
        var placed = quads.Placed;
        for (var i = 0; i < runs.Length; i++)
        {
            if (runs[i].Picture is null || placements[i] is null) continue;
            var (first, count) = spans[i];
            var sent = first >= corners.Length / 4 ? placed[((first - corners.Length / 4) * 4)..] : corners[(first * 4)..];
            for (var quad = 0; quad < count; quad++) cover += ScreenCover.Of(sent.Slice(quad * 4, 4), projection);
        }

        PictureCover = cover;
    }
}

/// <summary>How much of the screen a quad of marks covers, as the bench weighs it.</summary>
public static class ScreenCover
{
    /// <summary>The share of the screen that a quad covers, cut to the screen and to the near plane.</summary>
    public static double Of(ReadOnlySpan<MarkCorner> quad, in Matrix4x4 projection)
    {
        // Each of the five planes adds at most one corner.
        Span<Vector4> polygon = stackalloc Vector4[9], kept = stackalloc Vector4[9];
        for (var i = 0; i < 4; i++) polygon[i] = Vector4.Transform(new Vector4(quad[i].Position, 1), projection);
        var count = 4;
        ReadOnlySpan<Vector4> planes = [new(1, 0, 0, 1), new(-1, 0, 0, 1), new(0, 1, 0, 1), new(0, -1, 0, 1), new(0, 0, 1, 1)];
        foreach (var plane in planes)
        {
            var left = 0;
            for (var i = 0; i < count; i++)
            {
                var (a, b) = (polygon[i], polygon[(i + 1) % count]);
                var (inA, inB) = (Vector4.Dot(a, plane), Vector4.Dot(b, plane));
                if (inA >= 0) kept[left++] = a;
                if (inA >= 0 != inB >= 0) kept[left++] = Vector4.Lerp(a, b, inA / (inA - inB));
            }

            if ((count = left) < 3) return 0;
            kept[..count].CopyTo(polygon);
        }

        var twice = 0.0;
        for (var i = 0; i < count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % count]);
            twice += (double)a.X / a.W * b.Y / b.W - (double)b.X / b.W * a.Y / a.W;
        }

        // The screen runs from -1 to 1 each way.
        return Math.Abs(twice) / 2 / 4;
    }
}
