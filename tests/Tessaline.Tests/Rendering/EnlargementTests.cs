using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class EnlargementTests
{
    /// <summary>
    /// A print of 100 by 50 pixels drawn over a parallelogram of the screen: the steps of its sides on the screen, for the print's
    /// whole width and height. Whether it is read at its own size alone follows the most print that one pixel spans, along either
    /// axis of the screen, at any turn of the picture.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 50, true)] // as large as painted
    [InlineData(200, 0, 0, 100, true)] // twice as large
    [InlineData(50, 0, 0, 25, false)] // half as large
    [InlineData(100, 0, 0, 25, false)] // squeezed upright only
    [InlineData(0, 100, -50, 0, true)] // turned a quarter round, as large as painted
    [InlineData(0, 50, -25, 0, false)] // turned a quarter round and halved
    [InlineData(70.7, 70.7, -35.35, 35.35, true)] // turned an eighth round
    [InlineData(50, 50, -25, 25, false)] // turned an eighth round, seven tenths as large
    [InlineData(100, 0, 100, 50, false)] // leaning far over: a pixel up spans two of the print across
    [InlineData(100, 0, 200, 0, false)] // seen edge on
    public void APrintIsReadAtItsOwnSize_OnlyWhereNoPixelSpansMoreOfItThanItCanTake(
        float acrossX, float acrossY, float upX, float upY, bool ownSize)
    {
        var read = Enlargement.ReadsOwnSize(new(acrossX, acrossY), new(100, 0), new(upX, upY), new(0, 50), Enlargement.Unchanged);
        Assert.Equal(ownSize, read);
    }

    [Fact]
    public void WhatIsAsGoodAsUnchangedReachesFurtherThanWhatIsUnchanged()
    {
        // Two thirds as large: a pixel spans one and a half pixels of the print.
        Assert.False(Enlargement.ReadsOwnSize(new(66.7f, 0), new(100, 0), new(0, 33.4f), new(0, 50), Enlargement.Unchanged));
        Assert.True(Enlargement.ReadsOwnSize(new(66.7f, 0), new(100, 0), new(0, 33.4f), new(0, 50), Enlargement.AsGoodAsUnchanged));
    }
}
