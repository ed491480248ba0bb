namespace Tessaline.Engine;

/// <summary>An eye that looks along its entity's +z. The picture comes from the live one with the highest priority.</summary>
public sealed class Camera : Component
{
    /// <summary>
    /// From the bottom of the picture to its top, in degrees. In a window narrower than 16:9 it is the height of a 16:9 picture as
    /// wide as the window, so that the view loses nothing at its sides and shows more above and below: every view is composed
    /// for 16:9, and a square or 4:3 screen would otherwise cut whatever frames it at the edges.
    /// </summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 2000;

    /// <summary>The paper: it fills the sky, and everything fades into it with distance.</summary>
    public Color Background { get; set; } = Color.White;

    public int Priority { get; set; }

    /// <summary>Marks the player's own camera.</summary>
    public bool IsMain { get; set; }

    /// <summary>The player's camera, or none while that is off.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in World.Current.Live<Camera>())
            {
                if (camera.IsMain) return camera;
            }

            return null;
        }
    }

    /// <summary>The camera that the picture comes from. Of equals, the one made last.</summary>
    public static Camera? Showing
    {
        get
        {
            Camera? best = null;
            foreach (var camera in World.Current.Live<Camera>())
            {
                if (best is null || camera.Priority >= best.Priority) best = camera;
            }

            return best;
        }
    }

    /// <summary>How many pixels a unit covers at a depth of one unit.</summary>
    public float FocalLength => PictureHeight(World.ScreenSize) / 2 / MathF.Tan(FieldOfView * Maths.Radians / 2);

    /// <summary>The rows of a screen of this size that the field of view spans: all of them, or those of a 16:9 picture as wide.</summary>
    public static float PictureHeight(Vector2 screen) => MathF.Min(screen.Y, screen.X * ComposedHeight / ComposedWidth);

    private const float ComposedWidth = 16, ComposedHeight = 9;

    /// <summary>The pixel at which a point is seen, with its depth as z. The depth is negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 point)
    {
        var seen = Quaternion.Conjugate(Entity.Rotation).Turn(point - Entity.Position);
        var pixel = World.ScreenSize / 2 + new Vector2(seen.X, seen.Y) * (FocalLength / (seen.Z == 0 ? 1e-6f : seen.Z));
        return new(pixel, seen.Z);
    }

    /// <summary>The point seen at a pixel, at a depth in front of the camera.</summary>
    public Vector3 ToWorld(Vector2 pixel, float depth) => Entity.Position + Through(pixel) * depth;

    public Ray RayThrough(Vector2 pixel) => new(Entity.Position, Through(pixel).Normalized);

    /// <summary>Whether the point is in the frustum, whatever may hide it.</summary>
    public bool Sees(Vector3 point) => ToScreen(point) is var seen
        && seen.Z >= Near && seen.Z <= Far && seen.X >= 0 && seen.Y >= 0 && seen.X <= World.ScreenSize.X && seen.Y <= World.ScreenSize.Y;

    private Vector3 Through(Vector2 pixel) => Entity.Rotation.Turn(new((pixel - World.ScreenSize / 2) / FocalLength, 1));
}
