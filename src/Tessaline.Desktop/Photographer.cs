using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>Takes pictures of worlds through the game's own renderer, without a display. Use it on the thread that made it.</summary>
public sealed class Photographer : IDisposable
{
    private readonly GlWindow window;
    private readonly (int Width, int Height) windowSize;
    private readonly Renderer renderer;

    /// <param name="windowWidth">The width of its own window, which is hidden: only <see cref="CaptureShown"/> draws onto it.</param>
    /// <param name="windowHeight">The height of that window.</param>
    public Photographer(int windowWidth = 16, int windowHeight = 16)
    {
        windowSize = (windowWidth, windowHeight);
        window = new("Tessaline", windowWidth, windowHeight, SDL_WindowFlags.SDL_WINDOW_HIDDEN, OperatingSystem.IsLinux() ? "offscreen" : "");
        renderer = new(window.Gl) { WaitsForPictures = true };
    }

    /// <inheritdoc cref="DrawList.FewestPixelsLaidFirst"/>
    public float FewestPixelsLaidFirst
    {
        get => renderer.FewestPixelsLaidFirst;
        set => renderer.FewestPixelsLaidFirst = value;
    }

    /// <inheritdoc cref="Renderer.KeepsShade"/>
    public bool KeepsShade
    {
        get => renderer.KeepsShade;
        set => renderer.KeepsShade = value;
    }

    /// <inheritdoc cref="Renderer.FindsCloudedRows"/>
    public bool FindsCloudedRows
    {
        get => renderer.FindsCloudedRows;
        set => renderer.FindsCloudedRows = value;
    }

    /// <inheritdoc cref="Renderer.KeepsWashes"/>
    public bool KeepsWashes
    {
        get => renderer.KeepsWashes;
        set => renderer.KeepsWashes = value;
    }

    /// <inheritdoc cref="Renderer.KeepsLands"/>
    public bool KeepsLands
    {
        get => renderer.KeepsLands;
        set => renderer.KeepsLands = value;
    }

    /// <summary>How many triangles the last view held.</summary>
    public int Triangles => renderer.Triangles;

    /// <summary>How many meshes and pictures the renderer is holding on to.</summary>
    public int Holdings => renderer.Holdings;

    /// <summary>
    /// What the prints of pictures take, in bytes: the atlas's sheets, the prints' own textures, and those painted waiting to go there.
    /// </summary>
    public (long Sheets, long Uploaded, long Waiting) PictureBytes => renderer.PictureBytes;

    /// <summary>The heaviest prints held beside the sheets, with what each takes and what in the world shows it.</summary>
    public IReadOnlyList<string> HeaviestPrints(int count, World world) => renderer.HeaviestPrints(count, world);

    /// <summary>
    /// Readies the graphics driver for all that a scene may first ask of it, as the game's window does while it waits for its first
    /// scenes to be built, so that a load timed after this is not charged with it.
    /// </summary>
    public void WarmUp() => renderer.WarmUpWhile(() => true);

    /// <summary>Draws a frame to its last pixel, and keeps no picture of it.</summary>
    public void Draw(World world)
    {
        renderer.Draw(world);
        window.Gl.Finish();
    }

    /// <summary>How many quads of marks the last view held, and in how many draws they went.</summary>
    public (int Quads, int Draws) Marks => renderer.Marks;

    /// <summary>
    /// Draws a frame as <see cref="Draw"/> does, and tells how many screens its pictures' quads cover: a pixel under three of them
    /// counts three times, since each is painted there, clear or not.
    /// </summary>
    public double DrawWeighingCover(World world)
    {
        renderer.MeasuresCover = true;
        try
        {
            Draw(world);
            return renderer.PictureCover;
        }
        finally
        {
            renderer.MeasuresCover = false;
        }
    }

    /// <summary>Draws a frame as <see cref="Draw"/> does, and tells how many milliseconds each <see cref="FrameStage"/> took, on the wall's clock and the processors'.</summary>
    public StagedFrame DrawInStages(World world) => renderer.DrawInStages(world);

    /// <summary>What the window would show now, at the world's screen size.</summary>
    public SKBitmap Capture(World world)
    {
        Draw(world);
        return Read(world);
    }

    /// <summary>
    /// What the window is given as the game draws onto it, where the paper goes on as the picture is shown, read back from the
    /// photographer's own window: the world's screen must be no larger than it.
    /// </summary>
    public SKBitmap CaptureShown(World world)
    {
        if (world.ScreenSize.X > windowSize.Width || world.ScreenSize.Y > windowSize.Height)
        {
            throw new ArgumentException("The screen is larger than the photographer's window.", nameof(world));
        }

        renderer.DrawOnWindow(world);
        window.Gl.Finish();
        return Read(world);
    }

    /// <summary>The pixels of the framebuffer that is bound, at the world's screen size, from the top down.</summary>
    private unsafe SKBitmap Read(World world)
    {
        var (width, height) = ((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
        {
            window.Gl.ReadPixels(0, y, (uint)width, 1, GLEnum.Rgba, GLEnum.UnsignedByte, (void*)bitmap.GetAddress(0, height - 1 - y));
        }

        return bitmap;
    }

    public void Dispose() => window.Dispose();
}
