using SkiaSharp;

namespace Tessaline.Playtest;

/// <summary>Many pictures on one page, each small and with a caption.</summary>
public sealed class ContactSheet : IDisposable
{
    private const int ThumbnailWidth = 960, PageWidth = 1920, Gap = 6, CaptionHeight = 24;

    private static readonly SKSamplingOptions Smoothly = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly List<(SKImage Thumbnail, string Caption)> shots = [];

    public int Count => shots.Count;

    /// <summary>
    /// Keeps a copy no larger than it will be on the page; the picture stays the caller's. The more there are, the more columns
    /// they take and the narrower each is, so a long walk does not hold hundreds of large copies.
    /// </summary>
    public void Add(SKBitmap picture, string caption)
    {
        var width = Math.Min(ThumbnailWidth, ColumnWidth(shots.Count + 1));
        using var small = picture.Resize(new SKSizeI(width, width * picture.Height / picture.Width), Smoothly);
        shots.Add((SKImage.FromBitmap(small), caption));
        if (ColumnWidth(shots.Count) < ColumnWidth(shots.Count - 1)) Shrink(ColumnWidth(shots.Count));
    }

    public void Save(string path)
    {
        if (shots.Count == 0) return;
        var columns = Columns(shots.Count);
        var width = ColumnWidth(shots.Count);
        var height = width * shots[0].Thumbnail.Height / shots[0].Thumbnail.Width;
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

    private static int Columns(int count) => Math.Clamp((int)Math.Ceiling(Math.Sqrt(count)), 2, 6);

    private static int ColumnWidth(int count) => (PageWidth - Gap) / Columns(count) - Gap;

    private void Shrink(int width)
    {
        for (var i = 0; i < shots.Count; i++)
        {
            var (thumbnail, caption) = shots[i];
            if (thumbnail.Width <= width) continue;
            using var large = SKBitmap.FromImage(thumbnail);
            using var small = large.Resize(new SKSizeI(width, width * thumbnail.Height / thumbnail.Width), Smoothly);
            shots[i] = (SKImage.FromBitmap(small), caption);
            thumbnail.Dispose();
        }
    }
}
