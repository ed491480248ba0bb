namespace Tessaline.Tests;

public sealed class ScrollArtTests
{
    /// <summary>What is not drawn under the mount must never show through it, even in the smallest print, blurred by a texel.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1 / 16f)]
    public void TheMountIsOpaqueWhereItSaysSo_InItsFinestAndItsSmallestPrint(float scale)
    {
        using var print = ScrollArt.Mount.Render(scale);
        var opaque = ScrollArt.MountOpaque;
        var (left, right) = ((int)MathF.Floor(opaque.Min.X * print.Width) - 1, (int)MathF.Ceiling(opaque.Max.X * print.Width) + 1);
        var (top, bottom) = ((int)MathF.Floor((1 - opaque.Max.Y) * print.Height) - 1, (int)MathF.Ceiling((1 - opaque.Min.Y) * print.Height) + 1);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++) Assert.True(print.GetPixel(x, y).Alpha == 255, $"({x}, {y}) of {print.Width} shows through");
        }
    }
}
