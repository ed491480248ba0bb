using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>A picture at so many pixels to its unit.</summary>
internal readonly record struct Print(Picture Picture, float Scale = 1);

/// <summary>Textures for prints, which are painted on other threads.</summary>
internal sealed class PictureStore(GL gl)
{
    private const float LongestSide = 8192;

    private readonly Dictionary<Print, Entry> entries = [];

    public int Count => entries.Count;

    /// <summary>Where a picture that cannot be painted is reported.</summary>
    public Log? Log { get; set; }

    public void Request(Print print)
    {
        if (!entries.TryGetValue(print, out var entry))
        {
            var stop = new CancellationTokenSource();
            entries[print] = entry = new() { Painting = Paint(print, stop.Token), Stop = stop };
        }

        entry.IsUsed = true;
    }

    /// <summary>Whether a print has been painted, so that binding it would not wait.</summary>
    public bool IsPainted(Print print) => entries.TryGetValue(print, out var entry)
        && (entry.Texture != 0 || entry.Painting is { IsCompletedSuccessfully: true });

    /// <summary>Binds the texture of a print that has been requested. False if there is none yet.</summary>
    public bool Bind(Print print, bool wait)
    {
        if (!entries.TryGetValue(print, out var entry)) return false;
        if (entry.Painting is { } painting && (wait || painting.IsCompleted)) Upload(entry, painting);
        gl.BindTexture(GLEnum.Texture2D, entry.Texture);
        return entry.Texture != 0;
    }

    /// <summary>Frees what has not been requested since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (print, entry) in entries)
        {
            if (!entry.IsUsed) Free(print, entry);
            entry.IsUsed = false;
        }
    }

    /// <summary>Frees the prints of all other pictures.</summary>
    public void KeepOnly(IReadOnlySet<Picture> wanted)
    {
        foreach (var (print, entry) in entries)
        {
            if (!wanted.Contains(print.Picture)) Free(print, entry);
        }
    }

    private static Task<SKBitmap> Paint(Print print, CancellationToken stop) => Task.Run(
        () => print.Picture.Render(MathF.Min(print.Scale, LongestSide / Math.Max(print.Picture.Width, print.Picture.Height))), stop);

    /// <summary>A print that has not been started is never painted, so that a scene that is left does not hold up the next.</summary>
    private void Free(Print print, Entry entry)
    {
        entry.Stop.Cancel();
        gl.DeleteTexture(entry.Texture);
        entry.Painting?.ContinueWith(painted => painted.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        entries.Remove(print);
    }

    private unsafe void Upload(Entry entry, Task<SKBitmap> painting)
    {
        entry.Painting = null;
        try
        {
            using var bitmap = painting.Result;
            entry.Texture = gl.NewTexture(ShaderProgram.PictureUnit, GLEnum.Texture2D, GLEnum.ClampToEdge, GLEnum.LinearMipmapLinear);
            gl.TexImage2D(
                GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0,
                GLEnum.Rgba, GLEnum.UnsignedByte, (void*)bitmap.GetPixels());
            gl.GenerateMipmap(GLEnum.Texture2D);
        }
        catch (AggregateException failure)
        {
            Log?.Error("Painting a picture", failure.GetBaseException());
        }
    }

    private sealed class Entry
    {
        public uint Texture { get; set; }

        public Task<SKBitmap>? Painting { get; set; }

        public bool IsUsed { get; set; }

        public required CancellationTokenSource Stop { get; init; }
    }
}
