using SkiaSharp;

namespace Tessaline.Playtest;

/// <summary>Many pictures on one page, each small and with a caption.</summary>
public sealed class ContactSheet : IDisposable
{
    private const int ThumbnailWidth = 960, PageWidth = 1920, Gap = 6, CaptionHeight = 24;

    private static readonly SKSamplingOptions Smoothly = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly List<(SKImage Thumbnail, string Caption)> shots = [];

    public int Count => shots.Count;

    /// <summary>Keeps a small copy; the picture stays the caller's.</summary>
    public void Add(SKBitmap picture, string caption)
    {
        using var small = picture.Resize(new SKSizeI(ThumbnailWidth, ThumbnailWidth * picture.Height / picture.Width), Smoothly);
        shots.Add((SKImage.FromBitmap(small), caption));
    }

    public void Save(string path)
    {
        if (shots.Count == 0) return;
        var columns = Math.Clamp((int)Math.Ceiling(Math.Sqrt(shots.Count)), 2, 6);
        var width = (PageWidth - Gap) / columns - Gap;
        var height = width * shots[0].Thumbnail.Height / ThumbnailWidth;
        using var page = new SKBitmap(PageWidth, (shots.Count + columns - 1) / columns * (height + CaptionHeight) + Gap);
        using var canvas = new SKCanvas(page);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var chalk = new SKPaint { Color = SKColors.WhiteSmoke, IsAntialias = true };
        canvas.Clear(new(0x26, 0x28, 0x2D));
        foreach (var (index, (thumbnail, caption)) in shots.Index())
        {
            var frame = SKRect.Create(
                Gap + index % columns * (width + Gap), Gap + index / columns * (height + CaptionHeight), width, height);
            canvas.DrawImage(thumbnail, frame, Smoothly);
            canvas.DrawText(caption[..font.BreakText(caption, width)], frame.Left, frame.Bottom + 16, SKTextAlign.Left, font, chalk);
        }

        page.SavePng(path);
    }

    public void Dispose() => shots.ForEach(shot => shot.Thumbnail.Dispose());
}
