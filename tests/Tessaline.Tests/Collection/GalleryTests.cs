/*
 * Checks that the 28 paintings have 28 different leaves, and renders each at a fifth of its size
 * to see that no pixel, edges included, is even partly transparent.
 */
namespace Tessaline.Tests;

public sealed class GalleryTests
{
    [Fact]
    public void EveryPaintingOfTheCollectionHasALeafOfItsOwnThatPaintsToItsEdges()
    {
        var leaves = new MapPaintingHandler().PaintingInfoList.Select(painting => Gallery.Of(painting.Index)).ToList();

        Assert.Equal(28, leaves.Distinct().Count());
        Assert.All(leaves, leaf =>
        {
            using var bitmap = leaf.Render(0.2f);
            Assert.All(bitmap.Pixels, pixel => Assert.Equal(255, pixel.Alpha));
        });
    }
}
