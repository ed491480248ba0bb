namespace Tessaline.Engine;

/// <summary>An upright rectangle, from its bottom left corner to its top right.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static readonly Rect Unit = new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at a share of its width and height.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The upright rectangle that holds this one once it has been moved, turned and scaled.</summary>
    public Rect Transformed(in Matrix4x4 matrix)
    {
        var (across, up) = (Vector2.TransformNormal(new(Size.X, 0), matrix), Vector2.TransformNormal(new(0, Size.Y), matrix));
        return Around(Vector2.Transform(Center, matrix), Vector2.Abs(across) + Vector2.Abs(up));
    }
}
