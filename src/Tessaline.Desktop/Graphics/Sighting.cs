namespace Tessaline.Desktop;

/// <summary>Where a box in the world falls on the screen, as far as any of it can be drawn.</summary>
public static class Sighting
{
    /// <summary>
    /// The least and the most, across and up the cube from -1 to 1, of the part of a box that lies beyond the eye's near plane,
    /// where the graphics card cuts off what it draws: false where none of it does, so that nothing in it can show. Only what lies
    /// beyond that plane is projected, so a box that reaches round behind the eye, as what sways beside it does, still falls on a
    /// part of the screen alone, and one wholly behind it on none.
    /// </summary>
    public static bool Spans(in Bounds box, in Matrix4x4 projection, out Vector2 low, out Vector2 high)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        (low, high) = (new(float.PositiveInfinity), new(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            corners[corner] = Vector4.Transform(new Vector4(at, 1), projection);
        }

        // The near plane is where the cube's depth is -1, z = -w: beyond it z + w >= 0. The part of the box beyond it is held
        // within the corners there and the points where its edges cross the plane.
        for (var corner = 0; corner < 8; corner++)
        {
            var clip = corners[corner];
            var beyond = clip.Z + clip.W;
            if (beyond >= 0) Include(clip, ref low, ref high);
            for (var axis = 1; axis < 8; axis <<= 1)
            {
                if ((corner & axis) != 0) continue;
                var other = corners[corner | axis];
                var otherBeyond = other.Z + other.W;
                if (beyond >= 0 == otherBeyond >= 0) continue;
                Include(Vector4.Lerp(clip, other, beyond / (beyond - otherBeyond)), ref low, ref high);
            }
        }

        return low.X <= high.X;
    }

    private static void Include(Vector4 clip, ref Vector2 low, ref Vector2 high)
    {
        // On the near plane w is the eye's near distance, never nought.
        var place = new Vector2(clip.X, clip.Y) / clip.W;
        (low, high) = (Vector2.Min(low, place), Vector2.Max(high, place));
    }
}
