using Tessaline.Content.Sky;
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class SkyTests
{
    /// <summary>A tap on the stars sends the name of the place away, before or after its clip has announced it.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_sky_is_discovered_however_soon_a_constellation_is_touched(float seconds)
    {
        using var game = new Playthrough(new());
        game.Begin(Leg.Named("sky"));
        game.Player.Idle(seconds);
        game.Player.Tap(Asterism.All[0].Key + "Stars");
        game.Player.Idle(3);

        Assert.True(DataIO.TryGetDiscoveringAreaData().IsInitialized(AreaPaintingData.Instance.WinterSkyArea.SaveIndexArea));
    }
}
