using Tessaline.Content.Voyage;

namespace Tessaline.Tests;

/// <summary>
/// The skies of the voyage are cards of wash that are seen grow, drift and overlap in the open: each must end softly inside its
/// own sheet. A wash that runs out to the sheet's edge is cut off there in a straight line, and the frame of its card shows in the
/// sky, as the growing night once showed a cage of seams in the light of the heights.
/// </summary>
public sealed class VoyageSkyEdgesTests
{
    [Theory]
    [MemberData(nameof(Skies))]
    public void A_sky_is_clear_all_round_its_edge(string name, Picture sky)
    {
        using var bitmap = sky.Render(0.25f);
        var (width, height) = (bitmap.Width, bitmap.Height);
        var edge = Enumerable.Range(0, width).SelectMany(x => (int[])[x, (height - 1) * width + x])
            .Concat(Enumerable.Range(0, height).SelectMany(y => (int[])[y * width, y * width + width - 1]));
        var pixels = bitmap.Pixels;
        var (darkest, at) = edge.Select(i => (pixels[i].Alpha, i)).MaxBy(pixel => pixel.Alpha);

        Assert.True(darkest < 10, $"{name} is painted to its edge at ({at % width}, {at / width}), at {darkest} of 255.");
        Assert.Contains(pixels, pixel => pixel.Alpha > 20);
    }

    public static TheoryData<string, Picture> Skies() => new()
    {
        { "the night", VoyageArt.Cosmos },
        { "the star's light", VoyageArt.WhiteCosmos },
        { "the rays of the heights", VoyageArt.Rays },
        { "a bank of cloud in the light", VoyageArt.LitBank(31, 0) },
    };
}
