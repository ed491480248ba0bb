/*
 * Renders pictures painted by Brush and reads their pixels back to check them. One shared picture,
 * Sample, serves the tests of repeatability, threading and scale, which compare only its alpha as
 * taken by Alphas. The tests of washes, carving and puppets build pictures of their own, and the
 * puppet's also checks the entities its parts become.
 */
using SkiaSharp;

namespace Tessaline.Tests;

public sealed class BrushTests
{
    private static readonly Picture Sample = Brush.Paint(120, 120, b => b
        .Body(Svg.Blob(50, 50, 36, 30), Palette.Ochre, outline: 3).Stroke("M10 100 Q60 80 110 104", 14, dry: 0.5f, wet: 0.3f)
        .Splatter(60, 60, 50, 12).Seal(96, 24, 30));

    [Fact]
    public void APictureIsTheSameEveryTimeAndOnEveryThread()
    {
        var takes = new byte[8][];
        Parallel.For(0, takes.Length, i => takes[i] = Alphas(Sample, 1));
        // Blank renders would be equal to one another too, so a fully opaque pixel is asked for
        // first.
        Assert.Contains(takes[0], alpha => alpha == 255);
        Assert.All(takes, take => Assert.Equal(takes[0], take));
    }

    [Fact]
    public void ManyMorePaintersThanTheBrushKeepsBandsForPaintWhatOnePainterDoes()
    {
        // At three times its size a stroke is worked in several bands, and two dozen painters outnumber the bands that are kept.
        var alone = Alphas(Sample, 3);
        var takes = new byte[24][];
        Parallel.For(0, takes.Length, new ParallelOptions { MaxDegreeOfParallelism = takes.Length }, i => takes[i] = Alphas(Sample, 3));
        Assert.All(takes, take => Assert.Equal(alone, take));
    }

    [Fact]
    public void AWashOverAWholePictureLeavesNoLargeArrayToTheCollector()
    {
        // A soft wash, a hard one with its inner bloom, and a flat one with its sediment: each works through masks of its area.
        var washes = Brush.Paint(700, 700, b => b
            .Wash(Svg.Box(0, 0, 700, 700), Palette.Ochre, soft: 4).Wash(Svg.Blob(350, 350, 340, 330), Palette.Indigo)
            .Body(Svg.Box(10, 10, 680, 680), Palette.Ochre));
        // This render stays outside the count, so that what is allocated only on a first run does
        // not weigh on the second.
        using (washes.Render()) { }

        var before = GC.GetAllocatedBytesForCurrentThread();
        using var painted = washes.Render();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(255, painted.GetPixel(350, 350).Alpha);
        // The limit is 122,500 bytes, a quarter of a byte for each pixel, so one fresh byte mask
        // of the whole area would break it.
        Assert.InRange(made, 0, 700 * 700 / 4);
    }

    [Fact]
    public void APictureKeepsItsMarksAtAnotherScale()
    {
        var (small, large) = (Alphas(Sample, 1), Alphas(Sample, 3));
        // Each small pixel is set against the middle of its 3 by 3 block in the large render,
        // which is 360 wide: i = 121 is row 1, column 1, and reads 4 * 360 + 4 = 1444.
        var error = small.Select((alpha, i) => Math.Abs(alpha - large[(i / 120 * 3 + 1) * 360 + i % 120 * 3 + 1])).Average();
        Assert.InRange(error, 0, 8);
    }

    [Fact]
    public void ABodyHidesWhatIsBehindItAndCarvingLiftsOnlyItsOwnDrawing()
    {
        using var bitmap = Brush.Paint(100, 100, b => b
            .Body(Svg.Box(5, 5, 90, 90), Palette.Indigo)
            .Carve(top => top.Fill(Svg.Box(20, 20, 60, 60), Color.White), knife => knife.Dot(50, 50, 12))).Render();
        Assert.Equal(SKColors.White, bitmap.GetPixel(28, 28));
        Assert.Equal(255, bitmap.GetPixel(50, 50).Alpha);
        Assert.InRange(bitmap.GetPixel(50, 50).Red, 40, 150);
    }

    [Fact]
    public void APuppetsPartsAreCroppedAndHangWhereTheyWereDrawn()
    {
        using var game = new TestWorld();
        var figure = new Puppet(sheetHeight: 200, feet: (100, 200))
            .Part("Arm", (100, 100), b => b.Fill(Svg.Box(100, 90, 80, 20)), parent: "Trunk")
            .Part("Trunk", (100, 180), b => b.Fill(Svg.Box(80, 60, 40, 140)))
            .AddTo(new Entity("Root"), height: 2);
        var arm = figure.Part("Arm").Get<Card>()!;

        Assert.Equal("Trunk", arm.Entity.Parent?.Name);
        Assert.True(arm.Order < figure.Part("Trunk").Get<Card>()!.Order);
        Assert.True(arm.Entity.Position.IsAt(new(0, 1, 0)));
        // A height of 2 over a sheet of 200 makes 0.01 to a sheet unit. The arm's box has its
        // middle at (140, 100), 40 across from the feet and 100 above them, hence (0.4, 1).
        Assert.InRange(Vector3.Distance(arm.Bounds.Center, new(0.4f, 1, 0)), 0, 0.01f);
        Assert.InRange(arm.Picture.Width, 80, 100);
        Assert.InRange(Alphas(arm.Picture, 1).Sum(alpha => alpha / 255f), 1500, 1700);
    }

    private static byte[] Alphas(Picture picture, float scale)
    {
        using var bitmap = picture.Render(scale);
        return [.. bitmap.Pixels.Select(pixel => pixel.Alpha)];
    }
}
