using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>Textures for pictures. They are painted on other threads, and painted again, finer, when they are seen from close by.</summary>
internal sealed class PictureStore(GL gl)
{
    private const float LongestSide = 4096;

    private readonly Dictionary<Picture, Entry> entries = [];

    public int Count => entries.Count;

    /// <summary>Where a picture that cannot be painted is reported.</summary>
    public Log? Log { get; set; }

    /// <summary>Asks for a picture with at least so many pixels to its unit.</summary>
    public void Request(Picture picture, float scale)
    {
        if (!entries.TryGetValue(picture, out var entry)) entries[picture] = entry = new();
        entry.IsUsed = true;
        scale = MathF.Min(scale, LongestSide / Math.Max(picture.Width, picture.Height));
        if (entry.Painting is null && scale > entry.Scale) (entry.Scale, entry.Painting) = (scale, Paint(picture, scale));
    }

    /// <summary>Binds the best texture that there is of a requested picture. False if there is none yet.</summary>
    public bool Bind(Picture picture, bool wait)
    {
        var entry = entries[picture];
        if (entry.Painting is { } painting && (wait || painting.IsCompleted)) Upload(entry, painting);
        gl.BindTexture(GLEnum.Texture2D, entry.Texture);
        return entry.Texture != 0;
    }

    /// <summary>Frees what has not been requested since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (picture, entry) in entries)
        {
            if (!entry.IsUsed)
            {
                gl.DeleteTexture(entry.Texture);
                entry.Painting?.ContinueWith(painted => painted.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
                entries.Remove(picture);
            }

            entry.IsUsed = false;
        }
    }

    private static Task<SKBitmap> Paint(Picture picture, float scale) => Task.Run(() => picture.Render(scale));

    private unsafe void Upload(Entry entry, Task<SKBitmap> painting)
    {
        entry.Painting = null;
        try
        {
            using var bitmap = painting.Result;
            gl.DeleteTexture(entry.Texture);
            entry.Texture = gl.NewTexture(ShaderProgram.PictureUnit, GLEnum.Texture2D, GLEnum.ClampToEdge, GLEnum.LinearMipmapLinear);
            gl.TexImage2D(
                GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0,
                GLEnum.Rgba, GLEnum.UnsignedByte, (void*)bitmap.GetPixels());
            gl.GenerateMipmap(GLEnum.Texture2D);
        }
        catch (AggregateException failure)
        {
            entry.Scale = float.MaxValue;
            Log?.Error("Painting a picture", failure.GetBaseException());
        }
    }

    private sealed class Entry
    {
        public uint Texture { get; set; }

        public float Scale { get; set; }

        public Task<SKBitmap>? Painting { get; set; }

        public bool IsUsed { get; set; }
    }
}
