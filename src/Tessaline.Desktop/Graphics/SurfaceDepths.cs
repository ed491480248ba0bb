using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>
/// How far off the farthest surface of each small square of the screen lies. A stroke that lies behind all of them wherever it
/// could touch the screen would have every one of its pixels turned away by the depth test, and yet each of its quads costs as
/// much to set up as one that shows: such a stroke is better left out. Far meshes seen behind near ones have thousands. So is
/// a whole run of a mesh's faces that lies behind them, which would cost its laying and washing for no pixel.
/// </summary>
public sealed class SurfaceDepths : IHidingDepths
{
    /// <summary>The side of a square, in pixels.</summary>
    private const int Tile = 8;

    /// <summary>
    /// How much nearer than the surface a stroke must stay, in the depth buffer's terms, to be left out: more than the rounding of
    /// its corners here and on the graphics card could make of it.
    /// </summary>
    private const float Margin = 4e-6f;

    private float[] band = [];
    private float[] farthest = [];
    private (int Width, int Height) size, tiles;
    private int readings;

    /// <summary>The squares, by their first and last in each direction, where a surface that is not opaque lies.</summary>
    private readonly List<(int Left, int Bottom, int Right, int Top)> seeThrough = [];

    /// <summary>Whether the depths have been taken since they were last forgotten.</summary>
    public bool IsRead => Reading != 0;

    /// <inheritdoc/>
    public int Reading { get; private set; }

    /// <summary>Forgets the depths, as when the solids are no longer those they were read from.</summary>
    public void Forget() => Reading = 0;

    /// <summary>Reads the depths of the framebuffer that is bound, which is of this size, a band of rows at a time.</summary>
    internal unsafe void Read(GL gl, int width, int height)
    {
        Begin(width, height);
        if (band.Length < width * Tile) band = new float[width * Tile];
        for (var y = 0; y < height; y += Tile)
        {
            var rows = Math.Min(Tile, height - y);
            fixed (float* pixels = band) gl.ReadPixels(0, y, (uint)width, (uint)rows, GLEnum.DepthComponent, GLEnum.Float, pixels);
            Fold(band.AsSpan(0, width * rows), y / Tile);
        }
    }

    /// <summary>Takes the depths of a picture of this size, row by row from the bottom, as the graphics card gives them.</summary>
    public void Take(ReadOnlySpan<float> depths, int width, int height)
    {
        Begin(width, height);
        for (var y = 0; y < height; y += Tile) Fold(depths.Slice(y * width, Math.Min(Tile, height - y) * width), y / Tile);
    }

    /// <summary>
    /// Whether surfaces stand in front of the whole of a quad, as the graphics card will place it with this projection: lifted
    /// toward the eye a hair, as all marks are.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Hide(ReadOnlySpan<MarkCorner> quad, in Matrix4x4 projection, Vector3 eye)
    {
        Span<Vector3> lifted = stackalloc Vector3[quad.Length];
        for (var i = 0; i < quad.Length; i++) lifted[i] = Vector3.Lerp(quad[i].Position, eye, 0.001f);
        return Spanned(lifted, projection) is var (nearest, pixels) && Behind(nearest, pixels);
    }

    /// <summary>
    /// Whether surfaces stand in front of all that faces spanning these points may colour, where they are placed as the graphics
    /// card will place them with this projection: a face is drawn within its corners on the screen, and no nearer than the nearest
    /// of them. Where a surface that is not opaque lies, what is behind it shows through, so nothing there is hidden.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Hides(ReadOnlySpan<Vector3> points, in Matrix4x4 projection)
    {
        if (Spanned(points, projection) is not var (nearest, pixels)) return false;
        var (left, bottom, right, top) = (pixels.Left / Tile, pixels.Bottom / Tile, pixels.Right / Tile, pixels.Top / Tile);
        foreach (var square in seeThrough)
        {
            if (left <= square.Right && square.Left <= right && bottom <= square.Top && square.Bottom <= top) return false;
        }

        return Behind(nearest, pixels);
    }

    /// <summary>
    /// The nearest depth of points in the world, and the pixels that something spanning them may colour; nothing where one of them
    /// lies level with the eye or behind it.
    /// </summary>
    private (float Nearest, (int Left, int Bottom, int Right, int Top) Pixels)? Spanned(ReadOnlySpan<Vector3> points, in Matrix4x4 projection)
    {
        var (nearest, low, high) = (float.PositiveInfinity, new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var point in points)
        {
            var clip = Vector4.Transform(new Vector4(point, 1), projection);
            if (!(clip.W > 1e-4f)) return null;
            nearest = MathF.Min(nearest, clip.Z / clip.W * 0.5f + 0.5f);
            var place = OnScreen(clip);
            (low, high) = (Vector2.Min(low, place), Vector2.Max(high, place));
        }

        return (nearest, PixelsWithin(low, high));
    }

    /// <summary>Whether the farthest surface of every square over these pixels lies nearer than this depth, by more than rounding.</summary>
    private bool Behind(float nearest, (int Left, int Bottom, int Right, int Top) pixels)
    {
        var (left, bottom, right, top) = pixels;
        if (left > right || bottom > top) return true; // wholly off the screen
        nearest -= Margin;
        for (var y = bottom / Tile; y <= top / Tile; y++)
        {
            var row = farthest.AsSpan(y * tiles.Width, tiles.Width);
            for (var x = left / Tile; x <= right / Tile; x++)
            {
                if (!(row[x] < nearest)) return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Takes whatever lies within a ball in the world to be open to the sky, as where the wind sways a surface: nothing there is
    /// left out.
    /// </summary>
    public void Open(Bounds box, in Matrix4x4 projection)
    {
        var (left, bottom, right, top) = PixelsRound(box, projection);
        if (left > right || bottom > top) return;
        for (var y = bottom / Tile; y <= top / Tile; y++) farthest.AsSpan(y * tiles.Width + left / Tile, right / Tile - left / Tile + 1).Fill(float.PositiveInfinity);
    }

    /// <summary>
    /// Takes a ball in the world to hold a surface that is not opaque, as one that dissolves: what lies behind it shows through, so
    /// no face there is hidden. Its own depths stay, as they hide the strokes behind them as well as any surface does.
    /// </summary>
    public void SeeThrough(BoundingSphere ball, in Matrix4x4 projection)
    {
        var (left, bottom, right, top) = PixelsRound(ball, projection);
        if (left <= right && bottom <= top) seeThrough.Add((left / Tile, bottom / Tile, right / Tile, top / Tile));
    }

    /// <summary>
    /// The pixels of the screen that a ball in the world may cover: of one that reaches behind the eye, what lies beyond the near
    /// plane, and none (its right left of its left) where none of it does.
    /// </summary>
    private (int Left, int Bottom, int Right, int Top) PixelsRound(BoundingSphere ball, in Matrix4x4 projection) =>
        PixelsRound(Bounds.Around(ball.Center, new(2 * ball.Radius)), projection);

    /// <summary>The pixels of the screen that a box in the world may cover, as <see cref="PixelsRound(BoundingSphere, in Matrix4x4)"/>.</summary>
    private (int Left, int Bottom, int Right, int Top) PixelsRound(Bounds box, in Matrix4x4 projection)
    {
        if (!Sighting.Spans(box, projection, out var low, out var high)) return (0, 0, -1, -1);
        var screen = new Vector2(size.Width, size.Height);
        return PixelsWithin((low * 0.5f + new Vector2(0.5f)) * screen, (high * 0.5f + new Vector2(0.5f)) * screen);
    }

    /// <summary>Where a point of the world falls on the screen, in pixels from its bottom left.</summary>
    private Vector2 OnScreen(Vector4 clip) =>
        (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * new Vector2(size.Width, size.Height);

    /// <summary>
    /// The pixels on the screen that something spanning these points may colour: a pixel is drawn where its centre falls within
    /// it, and one more all round keeps on the safe side of that.
    /// </summary>
    private (int Left, int Bottom, int Right, int Top) PixelsWithin(Vector2 low, Vector2 high) => (
        (int)MathF.Max(0, MathF.Floor(low.X) - 1), (int)MathF.Max(0, MathF.Floor(low.Y) - 1),
        (int)MathF.Min(size.Width - 1, high.X + 1), (int)MathF.Min(size.Height - 1, high.Y + 1));

    private void Begin(int width, int height)
    {
        (size, tiles, Reading) = ((width, height), ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile), ++readings);
        seeThrough.Clear();
        if (farthest.Length < tiles.Width * tiles.Height) farthest = new float[tiles.Width * tiles.Height];
    }

    /// <summary>Takes the farthest depth of each square in a band of rows, as tall as a square or less.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fold(ReadOnlySpan<float> rows, int tileRow)
    {
        var squares = farthest.AsSpan(tileRow * tiles.Width, tiles.Width);
        squares.Clear();
        for (var row = 0; row < rows.Length; row += size.Width)
        {
            var pixels = rows.Slice(row, size.Width);
            for (var x = 0; x < tiles.Width; x++)
            {
                var most = squares[x];
                foreach (var depth in pixels[(x * Tile)..Math.Min(size.Width, x * Tile + Tile)]) most = MathF.Max(most, depth);
                squares[x] = most;
            }
        }
    }
}
