using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>A picture at so many pixels to its unit.</summary>
internal readonly record struct Print(Picture Picture, float Scale = 1);

/// <summary>Textures for prints, which are painted on other threads.</summary>
internal sealed class PictureStore(GL gl)
{
    private const float LongestSide = 8192;

    /// <summary>Paints that no frame waits for go two at a time, so that they leave room for the frames.</summary>
    private static readonly TaskScheduler Beforehand =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 2).ConcurrentScheduler;

    private readonly Dictionary<Print, Entry> entries = [];

    public int Count => entries.Count;

    /// <summary>Where a picture that cannot be painted is reported.</summary>
    public Log? Log { get; set; }

    /// <summary>Asks for a print that is wanted now.</summary>
    public void Request(Print print)
    {
        var isNew = !entries.TryGetValue(print, out var found);
        var entry = found ?? (entries[print] = new());
        if (isNew || !entry.IsWanted && entry.Painting is { Status: TaskStatus.WaitingForActivation or TaskStatus.WaitingToRun })
        {
            // One that was only foreseen and has not been started is painted now, ahead of the others.
            Drop(entry);
            entry.Stop = new();
            entry.Painting = Task.Run(() => Render(print), entry.Stop.Token);
        }

        (entry.IsWanted, entry.IsUsed) = (true, true);
    }

    /// <summary>Asks for a print that may be wanted later, to be painted when there is time. It is kept until the next sweep.</summary>
    public void Foresee(Print print)
    {
        if (entries.TryGetValue(print, out var entry))
        {
            entry.IsUsed = true;
            return;
        }

        var stop = new CancellationTokenSource();
        var painting = Task.Factory.StartNew(() => Render(print), stop.Token, TaskCreationOptions.None, Beforehand);
        entries[print] = new() { Painting = painting, Stop = stop, IsUsed = true };
    }

    /// <summary>Keeps a print through the next sweep, if it is there, without having it painted.</summary>
    public void Keep(Print print)
    {
        if (entries.TryGetValue(print, out var entry)) entry.IsUsed = true;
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

    private static SKBitmap Render(Print print) =>
        print.Picture.Render(MathF.Min(print.Scale, LongestSide / Math.Max(print.Picture.Width, print.Picture.Height)));

    private void Free(Print print, Entry entry)
    {
        Drop(entry);
        gl.DeleteTexture(entry.Texture);
        entries.Remove(print);
    }

    /// <summary>A paint that has not been started never is, so that a scene that is left does not hold up the next.</summary>
    private static void Drop(Entry entry)
    {
        entry.Stop.Cancel();
        entry.Painting?.ContinueWith(painted => painted.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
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

        public CancellationTokenSource Stop { get; set; } = new();

        /// <summary>Whether a frame has asked for it, rather than only foreseen it.</summary>
        public bool IsWanted { get; set; }
    }
}
