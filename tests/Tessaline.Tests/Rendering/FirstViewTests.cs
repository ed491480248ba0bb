/*
 * Checks how a Photographer draws a newly entered scene while pictures on its cards are still
 * being painted, and when Display.IsViewReady turns true. PaintLeaves draws the cover pictures in
 * an earlier scene, so that a cover can be shown from the first frame of the scene under test.
 * Slow painting is played by a paint callback that waits on a gate, while the test goes on drawing
 * and opens the gate once it has checked the held state. Lime covers and blue cards let one pixel
 * tell which of them was drawn. Gate waits and polling loops end after 20 seconds, so that a view
 * that never gets ready fails an assertion instead of hanging the run.
 */
using System.Diagnostics;
using SkiaSharp;
using Tessaline.Desktop;

namespace Tessaline.Tests;

/// <summary>A scene's first view under the leaf of paper that covers it as it loads, as the window paints and readies it.</summary>
[Collection(nameof(PhotographerCollection))]
public sealed class FirstViewTests
{
    private static readonly Picture Leaf = new(4, 4, canvas => canvas.Clear(SKColors.Lime));

    /// <summary>
    /// The same leaf with its top row of four pixels cleared, as the clip narrows the second Clear
    /// to that row. Clear replaces pixels instead of blending with them; a transparent colour
    /// merely drawn over the lime would leave the row opaque.
    /// </summary>
    private static readonly Picture Torn = new(4, 4, canvas =>
    {
        canvas.Clear(SKColors.Lime);
        canvas.ClipRect(new(0, 0, 4, 1));
        canvas.Clear(SKColors.Transparent);
    });

    /// <summary>
    /// The blue card straight ahead is drawn as a quad, so a count of zero after the draw shows
    /// that the world was left out. Alpha 0.99 still lets a hundredth of the world through, and the
    /// torn leaf shows it through the clear row even at alpha 1.
    /// </summary>
    [Theory]
    [InlineData("opaque leaf, whole", 1f, false, true)]
    [InlineData("opaque leaf, not quite faded in", 0.99f, false, false)]
    [InlineData("leaf with a clear row", 1f, true, false)]
    public void OnlyALeafThatLetsNothingThroughHidesTheWorld(string cover, float alpha, bool torn, bool hides)
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        PaintLeaves(test, photographer);
        test.Enter(() =>
        {
            new Entity("Eye").Add<Camera>();
            new Entity("Root").AddCard("Card", new(new Picture(8, 8, canvas => canvas.Clear(SKColors.Blue)), 2), new(0, 0, 5));
            var page = Canvas.Create("Canvas").AddFill("Cover", Color.White.WithAlpha(alpha));
            page.Picture = torn ? Torn : Leaf;
        });

        photographer.Draw(test.World);
        Assert.True(hides == (photographer.Marks.Quads == 0), cover);
    }

    [Fact]
    public void AFirstViewIsPaintedUnderItsCover_AndTheWorldIsToldOnlyOnceItIsWhole()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        using var gate = new ManualResetEventSlim();
        test.World.ScreenSize = new(320, 180);
        test.World.Display.ReadiesViews = true;
        PaintLeaves(test, photographer);
        var painted = 0;
        var slow = new Picture(8, 8, canvas =>
        {
            // The painter is held before it counts, so the count stays 0 while the gate is shut.
            // Were a frame to wait for this picture, the wait would run out after 20 seconds and
            // the count checked below would be 1.
            gate.Wait(TimeSpan.FromSeconds(20));
            Interlocked.Increment(ref painted);
            canvas.Clear(SKColors.Blue);
        });
        var card = new Vector3(0, 0, 5);
        Image page = null!;
        test.Enter(() =>
        {
            new Entity("Eye").Add<Camera>();
            new Entity("Root").AddCard("Card", new(slow, 2), card);
            page = Canvas.Create("Canvas").AddFill("Cover", Color.White);
            page.Picture = Leaf;
        });

        // The cover is not held up by what it hides, and the world is not told that the view is whole while it is painted.
        Assert.False(test.World.Display.IsViewReady);
        using (var hidden = photographer.Capture(test.World))
        {
            Assert.True(hidden.GetPixel(160, 90) is { Red: < 60, Green: > 180, Blue: < 60 });
        }

        Assert.Equal(0, Volatile.Read(ref painted));
        Assert.False(test.World.Display.IsViewReady);

        gate.Set();
        // The world is not stepped in this loop: drawing alone has to notice that the picture is
        // done and make the view ready.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!test.World.Display.IsViewReady && DateTime.UtcNow < deadline) photographer.Draw(test.World);
        Assert.True(test.World.Display.IsViewReady);

        page.Entity.Active = false;
        using var shown = photographer.Capture(test.World);
        // ToScreen measures y from the bottom of the screen and the bitmap counts rows from the
        // top, hence 179 - y for 180 rows. The card lies straight ahead, so a y of 90 reads row
        // 89.
        var at = Camera.Showing!.ToScreen(card);
        Assert.True(shown.GetPixel((int)at.X, 179 - (int)at.Y) is { Red: < 60, Blue: > 180 });
    }

    [Fact]
    public void APictureThatCannotBePainted_OrNeverIs_DoesNotKeepTheCoverUpForGood()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        using var gate = new ManualResetEventSlim();
        test.World.ScreenSize = new(320, 180);
        test.World.Display.ReadiesViews = true;
        PaintLeaves(test, photographer);
        var broken = new Picture(8, 8, _ => throw new InvalidOperationException("No ink."));
        var stuck = new Picture(8, 8, canvas =>
        {
            gate.Wait(TimeSpan.FromSeconds(20));
            canvas.Clear(SKColors.Blue);
        });
        try
        {
            // The number is the fewest steps of the world that must pass before the view may count
            // as ready: none for the picture that throws, MostStepsReadying for the one that is
            // still waiting at its gate.
            foreach (var (picture, steps) in (ReadOnlySpan<(Picture, int)>)[(broken, 0), (stuck, Display.MostStepsReadying)])
            {
                var entered = test.World.Frame;
                test.Enter(() =>
                {
                    new Entity("Eye").Add<Camera>();
                    new Entity("Root").AddCard("Card", new(picture, 2), new(0, 0, 5));
                    Canvas.Create("Canvas").AddFill("Cover", Color.White).Picture = Leaf;
                }, $"Test {steps}");

                var deadline = DateTime.UtcNow.AddSeconds(20);
                // The broken picture gets 51 draws, steps 0 to 50, before the world is stepped at
                // all, so its failure can end the readying by drawing alone. The stuck one is
                // given up by count of steps, so the world steps after each of its draws.
                for (var step = 0; !test.World.Display.IsViewReady && DateTime.UtcNow < deadline; step++)
                {
                    photographer.Draw(test.World);
                    if (step > 50 || picture == stuck) test.World.Step();
                }

                Assert.True(test.World.Display.IsViewReady);
                if (picture == broken) Assert.Contains(test.TakeErrors(), error => error.Contains("No ink."));
                else Assert.True(test.World.Frame - entered >= steps, $"ready after {test.World.Frame - entered} steps");
            }
        }
        finally
        {
            // Frees the painter that still waits in the stuck picture, also when an assertion has
            // failed, and does so before the gate is disposed.
            gate.Set();
        }
    }

    [Fact]
    public void AFirstViewWashedUnderItsCoverWhileItsCardsArePainted_ShowsJustWhatItShowsDrawnWholeAtOnce()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        using var gate = new ManualResetEventSlim();
        test.World.ScreenSize = new(320, 180);
        test.World.Display.ReadiesViews = true;
        PaintLeaves(test, photographer);
        var slow = new Picture(8, 8, canvas =>
        {
            gate.Wait(TimeSpan.FromSeconds(20));
            canvas.Clear(SKColors.Blue);
        });
        Image page = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.AddChild("Eye").Add<Camera>();
            root.AddModel("Wall", new Mesh().Block(new(-2, -2, 6), new(3, 4, 0.3f), Palette.Stone));
            root.AddModel("Stone", new Mesh().Ball(default, new(1, 1, 1), Palette.Slate), new(1.5f, -0.5f, 5));
            root.AddCard("Card", new(slow, 1), new(0.5f, 1, 4));
            page = Canvas.Create("Canvas").AddFill("Cover", Color.White);
            page.Picture = Leaf;
        });

        // Its surfaces are washed under the cover while the card is still being painted, and then the view is drawn whole.
        photographer.Draw(test.World);
        Assert.False(test.World.Display.IsViewReady);
        gate.Set();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!test.World.Display.IsViewReady && DateTime.UtcNow < deadline) photographer.Draw(test.World);
        Assert.True(test.World.Display.IsViewReady);

        page.Entity.Active = false;
        using var readied = photographer.Capture(test.World);
        // A second photographer has nothing left over from drawing under the cover, so its capture
        // is the measure for the first one's. The gate stays open once set, so painting the card
        // for it does not wait.
        using var fresh = new Photographer();
        using var whole = fresh.Capture(test.World);
        for (var y = 0; y < 180; y++)
        {
            for (var x = 0; x < 320; x++) Assert.Equal(whole.GetPixel(x, y), readied.GetPixel(x, y));
        }
    }

    [Fact]
    public void ACardTurnedToWhilePicturesArePaintedAhead_IsPaintedAtOnce_NotBehindThem()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        using var gate = new ManualResetEventSlim();
        test.World.ScreenSize = new(320, 180);
        // Counted before the wait at the gate, so it tells how many painters have begun and are
        // now held. Each call of Slow makes a new picture; one picture shared by both cards could
        // not be relied on to occupy two painters.
        var started = 0;
        Picture Slow() => new(64, 64, canvas =>
        {
            Interlocked.Increment(ref started);
            gate.Wait(TimeSpan.FromSeconds(20));
            canvas.Clear(SKColors.Gray);
        });

        // Two pictures out of view are painted ahead as a scene begins, and take up every painter that paints ahead.
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            root.AddCard("Slow", new(Slow(), 2), new(0, 0, -5));
            root.AddCard("Slower", new(Slow(), 2), new(1, 0, -5));
        }, "Busy");
        photographer.Draw(test.World);
        // The next scene may be entered only when both painters are held. Otherwise its card could
        // find a free painter, and the test would pass without any queue to overtake.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (Volatile.Read(ref started) < 2 && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.Equal(2, Volatile.Read(ref started));

        // The next scene's card behind the eye is foreseen, and queues behind them; then the eye turns to it.
        Entity eye = null!, card = null!;
        test.Enter(() =>
        {
            eye = new Entity("Eye");
            eye.Add<Camera>();
            card = new Entity("Root").AddCard("Card", new(new(64, 64, canvas => canvas.Clear(SKColors.Blue)), 2), new(0, 0, -5));
        });
        photographer.Draw(test.World);
        // Half a turn brings the card at z -5, until now behind the eye, straight into view.
        eye.LocalRotation = Rotations.Yaw(180);
        test.Step();

        // Opens the gate after 6 seconds, so that a frame that does wait for the painters ends
        // after about 6 seconds, not 20. That is still well over the 3 seconds allowed below, so
        // the test fails with the time it measured.
        using var release = new Timer(_ => gate.Set(), null, TimeSpan.FromSeconds(6), Timeout.InfiniteTimeSpan);
        var drawing = Stopwatch.StartNew();
        using var seen = photographer.Capture(test.World);
        Assert.True(drawing.Elapsed < TimeSpan.FromSeconds(3), $"the frame waited {drawing.Elapsed.TotalSeconds:F1} s for the painters ahead");
        var at = Camera.Showing!.ToScreen(card.Position);
        Assert.True(seen.GetPixel((int)at.X, 179 - (int)at.Y) is { Red: < 60, Blue: > 180 });
        gate.Set();
    }

    /// <summary>The leaves are painted in a scene before, as the window's are by the time a scene is entered.</summary>
    private static void PaintLeaves(TestWorld test, Photographer photographer)
    {
        // Must run before the scene under test is entered, and with the photographer that will
        // draw it, since the pictures are shared by the tests but each test makes its own
        // photographer.
        test.Enter(() =>
        {
            var canvas = Canvas.Create("Canvas");
            canvas.AddFill("Leaf", Color.White).Picture = Leaf;
            canvas.AddFill("Torn", Color.White.WithAlpha(0.5f)).Picture = Torn;
        }, "Before");
        photographer.Draw(test.World);
    }
}
