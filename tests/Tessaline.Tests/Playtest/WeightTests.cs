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

    /// <summary>
    /// Weighed all round, a picture inside the ball changes nothing from any view and comes before those that some view shows. One
    /// behind the ball from the last view keeps the pixels that it changed where an earlier view saw it whole.
    /// </summary>
    [Fact]
    public void AllRound_WhatNoViewShowsComesFirst_AndWhatOneViewShowsKeepsWhatItChangedThere()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(640, 360);
        var grey = new Picture(64, 64, canvas => canvas.Clear(SKColors.Gray));
        Entity eye = null!;
        test.Enter(() =>
        {
            eye = new Entity("Eye");
            eye.Add<Camera>();
            var root = new Entity("Root");
            root.AddModel("Wall", new Mesh().Ball(default, Vector3.One, Palette.Stone), new(0, 0, 6)).Scaled(8);
            root.AddCard("Inside", new(grey, 3) { Glow = 1 }, new(0, 0, 6));
            root.AddCard("Beyond", new(grey, 4) { Glow = 1 }, new(0, 0, 10));
        });

        // From beyond the ball looking back, the picture beyond it is seen whole; from the start, it is hidden behind the ball.
        var weights = Weight.AllRound(test.World, photographer, eye,
            [(new Vector3(0, 0, 20), Rotations.Yaw(180)), (default, Rotations.Yaw(180)), (default, Quaternion.Identity)]);
        var named = weights.ToDictionary(weight => weight.Thing.Name);
        Assert.True(named["Inside"] is { Changed: 0, Cover: > 0.04 }, $"{named["Inside"]}");
        Assert.True(named["Beyond"].Changed > 3000, $"{named["Beyond"]}");
        Assert.Equal("Inside", weights.First(weight => weight.Thing.Name is "Inside" or "Beyond").Thing.Name);
    }
}
