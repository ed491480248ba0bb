namespace Tessaline.Engine;

/// <summary>One thing for the host to draw over the world: a parallelogram in pixels from the bottom left of the screen.</summary>
/// <param name="Picture">None for a plain colour.</param>
/// <param name="Scale">What to pass to <see cref="Picture.Render"/>. With the picture, it names a texture.</param>
/// <param name="Source">The part of the picture shown, from (0, 0) at its bottom left to (1, 1) at its top right.</param>
/// <param name="Corner">Where the bottom left of that part lies.</param>
/// <param name="Color">Multiplies the picture. It is not premultiplied.</param>
public readonly record struct CanvasQuad(
    Picture? Picture, float Scale, Rect Source, Vector2 Corner, Vector2 Across, Vector2 Up, Color Color)
{
    /// <summary>Whether it is a plain colour that lets nothing through and lies over the whole of a screen this size.</summary>
    public bool Hides(Vector2 screen)
    {
        if (Picture is not null || Color.A < 1 || Across.Y != 0 || Up.X != 0) return false;
        var (from, to) = (Corner, Corner + Across + Up);
        return new Rect(Vector2.Min(from, to), Vector2.Max(from, to)).Contains(new Rect(Vector2.Zero, screen));
    }

    internal static CanvasQuad Of(Picture? picture, float scale, Rect source, Rect area, in Matrix4x4 pose, Color color) => new(
        picture, scale, source, Vector2.Transform(area.Min, pose),
        Vector2.TransformNormal(new(area.Size.X, 0), pose), Vector2.TransformNormal(new(0, area.Size.Y), pose), color);
}
