namespace Tessaline.Engine;

/// <summary>What a camera sees in one frame, and the air that it looks through.</summary>
public readonly struct View
{
    private static readonly Atmosphere ClearDay = new();

    private readonly Vector2 slope;
    private readonly Vector2 secant;
    private readonly float near;
    private readonly float far;
    private readonly float time;

    public View(Camera camera)
    {
        var pose = camera.Entity;
        (Eye, Rotation, Right, Up, Forward) = (pose.Position, pose.Rotation, pose.Right, pose.Up, pose.Forward);
        (near, far, time) = (camera.Near, camera.Far, camera.World.Time);
        FocalLength = camera.FocalLength;
        Air = ClearDay;
        foreach (var air in camera.World.Live<Atmosphere>()) Air = air;
        Background = camera.Background * Air.SkyTint;
        LineScale = Camera.PictureHeight(camera.World.ScreenSize) / 720;
        slope = camera.World.ScreenSize / 2 / FocalLength;
        secant = Vector2.SquareRoot(slope * slope + Vector2.One);
    }

    public Vector3 Eye { get; }

    public Quaternion Rotation { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public Color Background { get; }

    public Atmosphere Air { get; }

    /// <inheritdoc cref="Camera.FocalLength"/>
    public float FocalLength { get; }

    /// <summary>Brushes grow with the picture: this is 1 at 720 lines.</summary>
    public float LineScale { get; }

    public float Time => time;

    public float Near => near;

    public float Far => far;

    /// <summary>From the world to the cube from -1 to 1.</summary>
    public Matrix4x4 Projection => Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Up) * new Matrix4x4(
        1 / slope.X, 0, 0, 0,
        0, 1 / slope.Y, 0, 0,
        0, 0, (far + near) / (far - near), 1,
        0, 0, -2 * far * near / (far - near), 0);

    /// <summary>Whether the other is taken from the same place, the same way, through the same lens, onto the same screen.</summary>
    public bool FramesAlike(in View other) => Eye == other.Eye && Rotation == other.Rotation && Right == other.Right
        && Up == other.Up && Forward == other.Forward && FocalLength == other.FocalLength && LineScale == other.LineScale
        && near == other.near && far == other.far && slope == other.slope;

    /// <summary>Whether any of a ball may be in the picture.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        var offset = center - Eye;
        var depth = Vector3.Dot(offset, Forward);
        return depth > near - radius && depth < far + radius
            && MathF.Abs(Vector3.Dot(offset, Right)) - depth * slope.X < radius * secant.X
            && MathF.Abs(Vector3.Dot(offset, Up)) - depth * slope.Y < radius * secant.Y;
    }

    public bool Sees(Bounds bounds) => !bounds.IsEmpty && Sees(bounds.Center, bounds.Size.Length() / 2);

    /// <summary>
    /// Whether any of a rectangle, by its centre and its whole width and height, may be in the picture: not if all its corners lie
    /// behind the eye or beyond the same edge of the picture. A card as wide as the sky stands in a ball that holds the eye wherever it
    /// looks, so the ball alone would keep one that lies wholly behind it.
    /// </summary>
    public bool Sees(Vector3 center, Vector3 right, Vector3 up)
    {
        if (!Sees(center, (right.Length() + up.Length()) / 2)) return false;
        var offset = center - Eye;
        var middle = new Vector3(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up), Vector3.Dot(offset, Forward));
        var across = new Vector3(Vector3.Dot(right, Right), Vector3.Dot(right, Up), Vector3.Dot(right, Forward)) / 2;
        var along = new Vector3(Vector3.Dot(up, Right), Vector3.Dot(up, Up), Vector3.Dot(up, Forward)) / 2;
        var beyond = 0b11111;
        for (var corner = 0; corner < 4; corner++)
        {
            var at = middle + ((corner & 1) == 0 ? across : -across) + ((corner & 2) == 0 ? along : -along);
            var (x, y, depth) = (at.X, at.Y, at.Z);
            var outside = (depth < near ? 1 : 0) | (x > depth * slope.X ? 2 : 0) | (-x > depth * slope.X ? 4 : 0)
                | (y > depth * slope.Y ? 8 : 0) | (-y > depth * slope.Y ? 16 : 0);
            beyond &= outside;
            if (beyond == 0) return true;
        }

        return false;
    }

    /// <summary>How many units a pixel covers at a point.</summary>
    public float PixelAt(Vector3 point) => MathF.Max(Vector3.Distance(point, Eye), near) / FocalLength;

    /// <summary>Where the wind holds a point just now. The surfaces' vertex shader has the same gusts.</summary>
    public Vector3 Swayed(Vector3 point, float sway)
    {
        if (sway == 0) return point;
        var phase = time * 1.1f + point.X * 0.35f + point.Z * 0.27f;
        var gust = new Vector3(
            0.7f * MathF.Sin(phase) + 0.3f * MathF.Sin(phase * 2.3f + point.Y), 0, 0.4f * MathF.Sin(phase * 0.8f + 1.7f));
        return point + gust * (sway * Air.Wind);
    }

    /// <summary>The directions of the width and the height of something flat that turns to the eye.</summary>
    public (Vector3 Right, Vector3 Up) Axes(Facing facing, Vector3 at)
    {
        if (facing == Facing.Eye) return (Right, Up);
        var across = Vector3.Cross(Vector3.UnitY, at - Eye).Normalized;
        return (across == Vector3.Zero ? Right : across, Vector3.UnitY);
    }
}
