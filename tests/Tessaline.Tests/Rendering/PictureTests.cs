/*
 * Tests that a picture built from layers, or shrunk to a smaller width, paints as the plain
 * drawing it stands for. The comparing tests render both pictures at matching scales and check
 * their sizes before their bytes, while the placing test reads single pixels inside and outside a
 * clip. The layering tests share one set of strokes, and the shrinking tests share one brush
 * drawing.
 */
using SkiaSharp;

namespace Tessaline.Tests;

public sealed class PictureTests
{
    /// <summary>
    /// These overlap, and the first two are partly transparent, so laying them in another order
    /// would change the colours.
    /// </summary>
    private static readonly Action<SKCanvas>[] Strokes =
    [
        canvas => canvas.DrawRect(10, 10, 60, 40, new SKPaint { Color = SKColors.Red.WithAlpha(140) }),
        canvas => canvas.DrawCircle(50, 30, 24, new SKPaint { Color = SKColors.Blue.WithAlpha(100), IsAntialias = true }),
        canvas => canvas.DrawLine(0, 60, 80, 0, new SKPaint { Color = SKColors.Green, StrokeWidth = 5, IsAntialias = true }),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    public void ALayeredPictureIsItsLayersLaidOnEachOtherInOrder(float scale)
    {
        var whole = new Picture(80, 60, canvas =>
        {
            foreach (var stroke in Strokes) stroke(canvas);
        });
        var layered = Picture.Layered([.. Strokes.Select(stroke => new Picture(80, 60, stroke))]);

        using var expected = whole.Render(scale);
        using var painted = layered.Render(scale);
        Assert.Equal((expected.Width, expected.Height), (painted.Width, painted.Height));
        // Zip stops at the shorter sequence, so the sizes must be compared first. Subtracting
        // bytes gives an int, which cannot wrap, and a difference of up to 2 in 255 is let
        // through.
        Assert.InRange(expected.Bytes.Zip(painted.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Fact]
    public void ALayeredPictureCanBePlacedInsideAnother()
    {
        var layered = Picture.Layered([.. Strokes.Select(stroke => new Picture(80, 60, stroke))]);
        var frame = new Picture(200, 100, canvas =>
        {
            canvas.Translate(100, 30);
            // The clip is given in the moved coordinates, so it spans x 100 to 140 and y 30 to 90
            // of the frame.
            canvas.ClipRect(new(0, 0, 40, 60));
            layered.Paint(canvas);
        });

        using var painted = frame.Render();
        Assert.Equal(0, painted.GetPixel(20, 50).Alpha);
        // This is (15, 15) in the layers, where only the red rectangle lies, with its alpha of
        // 140.
        Assert.True(painted.GetPixel(115, 45) is { Red: > 100, Alpha: > 100 });
        // This is (50, 15) in the layers, within both rectangle and circle but beyond the clip's
        // width of 40.
        Assert.Equal(0, painted.GetPixel(150, 45).Alpha);
    }

    /// <summary>A brush drawing, whose grain, bristles and soft washes all follow the pixels that it is painted at.</summary>
    private static readonly Picture Brushed = Tessaline.Content.Brush.Paint(160, 120, b => b
        .Wash(Tessaline.Content.Svg.Blob(80, 60, 50, 30, seed: 3), Palette.Indigo, 0.8f, soft: 20)
        .Stroke("M10 100 C50 20 110 20 150 100", 6, dry: 0.4f));

    [Theory]
    [InlineData(120, 1)]
    [InlineData(80, 1)]
    [InlineData(80, 0.5f)]
    [InlineData(120, 2)]
    public void AShrunkPictureIsTheDrawingPaintedAtItsShare(int width, float scale)
    {
        var shrunk = Brushed.Shrunk(width);
        Assert.Equal(Brushed.Aspect, shrunk.Aspect);

        // A width of 80 at scale 0.5 is a quarter of 160, giving 40 by 30; 120 at scale 2 gives
        // 1.5, finer than the drawing's own size.
        using var expected = Brushed.Render(scale * width / Brushed.Width);
        using var painted = shrunk.Render(scale);
        Assert.Equal((expected.Width, expected.Height), (painted.Width, painted.Height));
        Assert.InRange(expected.Bytes.Zip(painted.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    /// <summary>
    /// At four to three, a width of 70 would need a height of 52.5; 161 would need 120.75, and is
    /// also wider than the drawing itself.
    /// </summary>
    [Theory]
    [InlineData(70)]
    [InlineData(161)]
    public void APictureIsShrunkOnlyToASizeOfItsOwnShape(int width) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Brushed.Shrunk(width));
}
