using SkiaSharp;
using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class InkTests
{
    public static TheoryData<string, int, int> Drawings => new()
    {
        { "corner", Ink.AtlasBleed, Ink.AtlasHalvings },
        { "corner", Ink.OwnTextureBleed, Ink.OwnTextureHalvings },
        { "diagonal", Ink.AtlasBleed, Ink.AtlasHalvings },
        { "diagonal", Ink.OwnTextureBleed, Ink.OwnTextureHalvings },
        { "corner", Ink.Bleed(0), 0 },
        { "diagonal", Ink.Bleed(1), 1 },
        { "two islands", Ink.Bleed(2), 2 },
        { "two islands", Ink.AtlasBleed, Ink.AtlasHalvings },
        { "full", Ink.AtlasBleed, Ink.AtlasHalvings },
        { "clear", Ink.AtlasBleed, Ink.AtlasHalvings },
        { "bank", Ink.Bleed(0), 0 },
        { "bank", Ink.AtlasBleed, Ink.AtlasHalvings },
        { "tall bank", Ink.Bleed(1), 1 },
    };

    /// <summary>Each on a sheet of 240 by 320, but the bank, which lies along one of 512 by 96.</summary>
    private static Picture Drawing(string name) => new(name == "bank" ? 512 : 240, name == "bank" ? 96 : 320, canvas =>
    {
        var paint = new SKPaint { Color = SKColors.Black.WithAlpha(90), IsAntialias = true };
        switch (name)
        {
            case "corner": canvas.DrawCircle(20, 300, 9, paint); break;
            case "diagonal": canvas.DrawLine(10, 10, 230, 310, new SKPaint { Color = SKColors.Black, StrokeWidth = 3, IsAntialias = true }); break;
            case "two islands":
                canvas.DrawRect(30, 20, 40, 30, paint);
                canvas.DrawRect(170, 260, 1, 1, new SKPaint { Color = SKColors.Black.WithAlpha(2) });
                break;
            case "full": canvas.Clear(SKColors.White.WithAlpha(3)); break;
            case "bank": canvas.DrawOval(256, 48, 240, 30, paint); break;
            case "tall bank": canvas.DrawOval(120, 160, 24, 150, paint); break;
        }
    });

    /// <summary>
    /// Outside the bands, a print and each of its halvings read nothing but clear, so a quad cut down to them draws what the whole
    /// would; and no pixel lies in two bands, which would be blended twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drawings))]
    public void OutsideItsBandsAPrintIsClearAtEverySizeItIsDrawnAt(string name, int margin, int halvings)
    {
        using var bitmap = Drawing(name).Render();
        var (width, height) = (bitmap.Width, bitmap.Height);
        var bands = Ink.Of(bitmap).Bands(margin);
        if (name == "clear") Assert.Empty(bands);
        if (name == "full") Assert.Equal([new(new(0, 1, 0), new(0, 1, 1))], bands);

        var levels = new List<byte[]> { Alphas(bitmap) };
        for (var (w, h) = (width, height); levels.Count <= halvings; (w, h) = (w / 2, h / 2)) levels.Add(Halved(levels[^1], w, h));

        var outside = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var point = new Vector2((x + 0.5f) / width, (y + 0.5f) / height);
                var within = bands.Count(band => Holds(band, point));
                Assert.InRange(within, 0, 1);
                if (within == 1) continue;
                outside++;
                for (var level = 0; level < levels.Count; level++)
                {
                    Assert.True(ReadsClear(levels[level], width >> level, height >> level, x + 0.5f, y + 0.5f, level), $"({x}, {y}) at halving {level}");
                }
            }
        }

        // The drawings leave most of the print out; the full one none of it.
        if (name is "corner" or "diagonal" or "two islands" && margin == Ink.AtlasBleed) Assert.True(outside > width * height / 3, $"{outside} left out");
        if (name == "bank") Assert.All(bands, band => Assert.True(band.IsUpright));
        if (name == "tall bank") Assert.All(bands, band => Assert.False(band.IsUpright));
        if (name == "full") Assert.Equal(0, outside);
    }

    /// <summary>A picture read from its larger sizes alone is cut closer round what is painted than one shrunk far.</summary>
    [Fact]
    public void EachSizeHasTheBandsOfItsOwnBleed_TheLargerSizesCutCloser()
    {
        using var bitmap = Drawing("corner").Render();
        var ink = Ink.Of(bitmap);
        var sizes = ink.BySize(Ink.AtlasHalvings);
        Assert.Equal(Ink.AtlasHalvings + 1, sizes.Length);
        for (var level = 0; level < sizes.Length; level++) Assert.Equal(ink.Bands(Ink.Bleed(level)), sizes[level]);
        Assert.Equal(Ink.AtlasBleed, Ink.Bleed(Ink.AtlasHalvings));

        static float Area(Band[] bands) => bands.Sum(band =>
            (band.Lower.Z - band.Upper.Z) * (band.Upper.Y - band.Upper.X + band.Lower.Y - band.Lower.X) / 2);
        for (var level = 1; level < sizes.Length; level++) Assert.True(Area(sizes[level - 1]) < Area(sizes[level]), $"halving {level}");
    }

    [Theory]
    [InlineData("diagonal")]
    [InlineData("bank")]
    public void BandsThatMeetShareTheEdgeBetweenThem(string name)
    {
        using var bitmap = Drawing(name).Render();
        var bands = Ink.Of(bitmap).Bands(Ink.AtlasBleed);
        Assert.True(bands.Length > 2);
        for (var i = 1; i < bands.Length; i++) Assert.Equal(bands[i - 1].Lower, bands[i].Upper);
    }

    /// <summary>A long low bank is cut from left to right, so that its quads narrow with it toward its ends.</summary>
    [Fact]
    public void ALowBankIsCutCloserFromLeftToRightThanFromTopToBottom()
    {
        using var bitmap = Drawing("bank").Render();
        var ink = Ink.Of(bitmap);
        var upright = ink.Bands(Ink.Bleed(0));

        // Lower than the shortest band, it would go from top to bottom in one: the rectangle round it and its margin.
        var (top, bottom) = (Array.FindIndex(ink.Rows, row => row.End > 0), Array.FindLastIndex(ink.Rows, row => row.End > 0) + 1);
        var (left, right) = (ink.Rows.Where(row => row.End > 0).Min(row => row.First), ink.Rows.Max(row => row.End));
        var margin = Ink.Bleed(0);
        var across = (right - left + 2f * margin) * (bottom - top + 2f * margin) / (ink.Width * ink.Height);
        Assert.True(upright.Sum(band => band.Area) < 0.96f * across, $"{upright.Sum(band => band.Area)} against {across}");

        // An upright band's corners go round it as a lying one's do: top left, top right, bottom right, bottom left.
        var (topLeft, topRight, bottomRight, bottomLeft) = upright[0].Corners;
        Assert.True(topLeft.X < topRight.X && topLeft.Y < bottomLeft.Y && bottomRight.X > bottomLeft.X && bottomRight.Y > topRight.Y);
    }

    private static bool Holds(Band band, Vector2 point)
    {
        if (band.IsUpright) (point, band) = (new(point.Y, point.X), band with { IsUpright = false });
        if (point.Y < band.Upper.Z || point.Y >= band.Lower.Z) return false;
        var share = (point.Y - band.Upper.Z) / (band.Lower.Z - band.Upper.Z);
        return point.X >= float.Lerp(band.Upper.X, band.Lower.X, share) && point.X < float.Lerp(band.Upper.Y, band.Lower.Y, share);
    }

    private static byte[] Alphas(SKBitmap bitmap) => [.. bitmap.Pixels.Select(pixel => pixel.Alpha)];

    private static byte[] Halved(byte[] alphas, int width, int height)
    {
        var half = new byte[width / 2 * (height / 2)];
        for (var y = 0; y < height / 2; y++)
        {
            for (var x = 0; x < width / 2; x++)
            {
                var sum = alphas[2 * y * width + 2 * x] + alphas[2 * y * width + 2 * x + 1] + alphas[(2 * y + 1) * width + 2 * x]
                    + alphas[(2 * y + 1) * width + 2 * x + 1];
                half[y * (width / 2) + x] = (byte)Math.Min(255, (sum + 3) / 4); // rounded up, the worst case for what spreads
            }
        }

        return half;
    }

    /// <summary>Whether a blend of the four pixels of a halving round a point of the print, at the edge held to it, is clear.</summary>
    private static bool ReadsClear(byte[] alphas, int width, int height, float x, float y, int level)
    {
        var (u, v) = (x / (1 << level) - 0.5f, y / (1 << level) - 0.5f);
        var (left, top) = ((int)MathF.Floor(u), (int)MathF.Floor(v));
        for (var row = top; row <= top + 1; row++)
        {
            for (var column = left; column <= left + 1; column++)
            {
                if (alphas[Math.Clamp(row, 0, height - 1) * width + Math.Clamp(column, 0, width - 1)] != 0) return false;
            }
        }

        return true;
    }
}
