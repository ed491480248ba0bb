using SkiaSharp;
using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class PhotographerTests
{
    [Fact]
    public void ThingsAreDrawnWhereTheCameraSaysTheyAre_AndLeavingTheSceneFreesThem()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var (ball, card) = (new Vector3(2, 1, 5), new Vector3(-2, -1, 5));
        var blueTop = new Picture(8, 8, canvas =>
        {
            canvas.ClipRect(new(0, 0, 8, 4));
            canvas.Clear(SKColors.Blue);
        });
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            root.AddModel("Ball", new Mesh().Ball(default, Vector3.One, new Finish(new(1, 0, 0), Glow: 1)), ball);
            root.AddCard("Hidden by the ball", new(blueTop, 1), ball * 2 - Vector3.UnitY / 4);
            root.AddCard("Card", new(blueTop, 2), card);
        });

        using var picture = photographer.Capture(test.World);
        SKColor At(Vector3 point) =>
            Camera.Showing!.ToScreen(point) is var seen ? picture.GetPixel((int)seen.X, 179 - (int)seen.Y) : default;
        Assert.True(At(ball) is { Red: > 180, Blue: < 60 });
        Assert.True(At(card + Vector3.UnitY / 2) is { Red: < 60, Blue: > 180 });
        Assert.True(At(card - Vector3.UnitY / 2) is { Red: > 200, Blue: > 200 });
        Assert.NotEqual(0, photographer.Holdings);

        test.Enter(() => { }, "Empty");
        photographer.Draw(test.World);
        Assert.Equal(0, photographer.Holdings);

        test.Enter(() => Canvas.Create("Canvas", 0).AddFill("Fill", new(0, 1, 0)), "No camera");
        using var canvasOnly = photographer.Capture(test.World);
        Assert.True(canvasOnly.GetPixel(160, 90) is { Red: < 60, Green: > 180 });
    }
}
