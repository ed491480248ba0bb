using SkiaSharp;
using Tessaline.Desktop;
using Tessaline.Playtest;

namespace Tessaline.Tests;

[Collection(nameof(PhotographerCollection))]
public sealed class WeightTests
{
    /// <summary>
    /// A picture wholly behind a solid ball weighs its share of the screen and changes no pixel; one beside the ball changes many.
    /// Weighing leaves the world as it found it, so weighing again gives the same.
    /// </summary>
    [Fact]
    public void WhatIsHiddenChangesNothing_WhatIsSeenChangesItsPixels_AndTheWorldIsLeftAsItWas()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(640, 360);
        var grey = new Picture(64, 64, canvas => canvas.Clear(SKColors.Gray));
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            root.AddModel("Wall", new Mesh().Ball(default, Vector3.One, Palette.Stone), new(0, 0, 6)).Scaled(8);
            root.AddCard("Hidden", new(grey, 4) { Glow = 1 }, new(0, 0, 10));
            root.AddCard("Shown", new(grey, 4) { Glow = 1 }, new(9, 0, 10));
        });

        Dictionary<string, Weight> Weighed()
        {
            using var whole = photographer.Capture(test.World);
            return Weight.Of(test.World, photographer, whole).ToDictionary(weight => weight.Thing.Name);
        }

        var weights = Weighed();
        Assert.True(weights["Hidden"] is { Changed: 0, Cover: > 0.04 }, $"{weights["Hidden"]}");
        Assert.True(weights["Shown"].Changed > 3000, $"{weights["Shown"]}");
        Assert.Equal(weights.Values.Select(weight => weight.ToString()),
            Weighed().Values.Select(weight => weight.ToString()));
    }
}
