using System.Diagnostics;
using SkiaSharp;
using Tessaline.Desktop;

namespace Tessaline.Tests;

[Collection(nameof(PhotographerCollection))]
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

    [Fact]
    public void AViewHeldStill_LeavesOutTheInkBehindItsWalls_AndShowsJustWhatItsFirstPictureShowed()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        Entity far = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            root.AddModel("Wall", new Mesh().Ball(default, new(3, 3, 0.3f), Palette.Stone), new(-1, 0, 4));
            far = root.AddModel("Half behind the wall", new Mesh().Ball(default, new(2, 1.5f, 2), Palette.Stone), new(0.6f, 0.2f, 9));
            root.AddModel("In the open", new Mesh().Ball(default, Vector3.One, Palette.Stone), new(2.5f, -0.8f, 7));
        });

        // The first picture finds the view new and draws every stroke; the second reads the depths, and the third uses them.
        using var first = photographer.Capture(test.World);
        photographer.Draw(test.World);
        using var held = photographer.Capture(test.World);
        Assert.Equal(first.Pixels, held.Pixels);

        // What moves is drawn whole again, and then left out of again where it is hidden.
        far.Position = new(0.2f, 0.2f, 9);
        using var moved = photographer.Capture(test.World);
        photographer.Draw(test.World);
        using var heldAgain = photographer.Capture(test.World);
        Assert.NotEqual(first.Pixels, moved.Pixels);
        Assert.Equal(moved.Pixels, heldAgain.Pixels);
    }

    [Fact]
    public void AViewHeldStill_LeavesOutTheMeshesBehindItsWalls_AndShowsThemAgainAsSoonAsTheyOrTheWallsOrTheViewMove()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var red = new Finish(new(1, 0, 0), Glow: 1);
        Entity wall = null!, hidden = null!, eye = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            eye = root.AddChild("Eye");
            eye.Add<Camera>();
            wall = root.AddModel("Wall", new Mesh().Block(new(-1, -2, 4), new(3, 4, 0.3f), Palette.Stone));
            hidden = root.AddModel("Behind the wall", new Mesh().Ball(default, new(1.2f, 1.2f, 1.2f), red), new(-1, 0, 9));
            root.AddModel("Seen through the gap", new Mesh().Ball(default, new(0.8f, 0.8f, 0.8f), red), new(1.4f, 0, 9));
            root.AddModel("Beside the gap", new Mesh().Block(new(1.85f, -2, 4), new(0.5f, 4, 0.3f), Palette.Stone));
        });

        int RedAt(SKBitmap picture, Vector3 point) =>
            Camera.Showing!.ToScreen(point) is var seen && picture.GetPixel((int)seen.X, 179 - (int)seen.Y) is { Red: > 180, Green: < 80 } ? 1 : 0;

        // The first picture draws all; the second reads the depths; the third and later leave out what they hide.
        using var first = photographer.Capture(test.World);
        Assert.Equal((0, 1), (RedAt(first, hidden.Position), RedAt(first, new(1.4f, 0, 9))));
        photographer.Draw(test.World);
        using var held = photographer.Capture(test.World);
        Assert.Equal(first.Pixels, held.Pixels);

        var changes = new (string Name, Action Change, Vector3? Red)[]
        {
            ("the wall dissolves, and what is behind it shows through", () => wall.Opacity = 0.5f, null),
            ("the hidden ball came out", () => hidden.Position = new(1.4f, 1.5f, 9), new(1.4f, 1.5f, 9)),
            ("the wall was taken away", () => (hidden.Position, wall.Position, wall.Opacity) = (new(-1, 0, 9), new(0, 30, 0), 1), new(-1, 0, 9)),
            ("the view stepped past the wall", () => (wall.Position, eye.Position) = (default, new(-4, 0, 0)), new(-1, 0, 9)),
        };

        foreach (var (name, change, shown) in changes)
        {
            change();
            using var moved = photographer.Capture(test.World);
            Assert.True(shown is not { } point || RedAt(moved, point) == 1, name);
            photographer.Draw(test.World);
            using var heldAgain = photographer.Capture(test.World);
            Assert.True(moved.Pixels.SequenceEqual(heldAgain.Pixels), $"{name}, and then held still");
        }
    }

    [Fact]
    public void ThingsSeenSmall_WhoseDepthsAreNotLaidFirst_ComeOutJustAsIfTheyWere()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var (red, blue) = (new Finish(new(1, 0, 0), Glow: 1), new Finish(new(0, 0, 1)));
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            root.AddModel("Wall", new Mesh().Block(new(-3, -2, 9), new(6, 4, 0.3f), Palette.Stone));

            // Small things painted in the wall's place or before it: two balls through each other, one in one mesh with a ball
            // behind it, a disc whose middle is nearer than the balls that stand before its rim, and one half into the wall.
            root.AddModel("Pair", new Mesh().Ball(default, new(0.6f, 0.6f, 0.6f), red).Ball(new(0.3f, 0.1f, 0.9f), new(0.7f, 0.7f, 0.7f), blue),
                new(-1, 0.3f, 6));
            root.AddModel("Through the pair", new Mesh().Ball(default, new(0.5f, 0.5f, 0.5f), Palette.Stone), new(-0.8f, 0.4f, 6.1f));
            root.AddModel("Disc", new Mesh().Ball(default, new(1.4f, 1.4f, 0.1f), blue), new(1, -0.3f, 5.5f)).Turned(40);
            root.AddModel("Before the disc", new Mesh().Ball(default, new(0.3f, 0.3f, 0.3f), red), new(1.45f, -0.3f, 5.8f));
            root.AddModel("Into the wall", new Mesh().Ball(default, new(0.8f, 0.8f, 0.8f), red), new(0.2f, 1, 9.1f));
        });

        // Only the wall spans as much of this small picture.
        var list = new DrawList { FewestPixelsLaidFirst = 100 };
        list.Gather(test.World);
        Assert.Equal(1, list.Solids.ToArray().Count(solid => solid.IsLaidFirst));

        photographer.FewestPixelsLaidFirst = 100;
        using var notLaid = photographer.Capture(test.World);
        photographer.FewestPixelsLaidFirst = 0;
        using var laid = photographer.Capture(test.World);
        Assert.True(notLaid.Pixels.SequenceEqual(laid.Pixels));
    }

    [Fact]
    public void AFrameDrawnInStages_TellsTheTimeOfTheThreadThatIssuesTheDraws_WithinThatOfAllThreads()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            root.AddModel("Ball", new Mesh().Ball(default, Vector3.One, new Finish(new(1, 0, 0))), new(0, 0, 5));
        });
        photographer.Draw(test.World);

        var frame = photographer.DrawInStages(test.World);
        Assert.All([frame.Wall, frame.Issuing, frame.All], stages => Assert.Equal(Enum.GetValues<FrameStage>().Length, stages.Length));
        // The system adds a running thread's latest time to the process's only at its next tick, a few milliseconds at most.
        Assert.All(frame.Issuing.Zip(frame.All), stage => Assert.InRange(stage.First, 0, stage.Second + 4));
        if (OperatingSystem.IsLinux()) Assert.True(frame.Issuing.Sum() > 0);
    }

    [Fact]
    public void APictureSeenNearAndThenFar_KeepsOnlyThePrintItIsDrawnFrom_AndOneOutOfViewKeepsWhatWasForeseen()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var red = new Picture(512, 512, canvas => canvas.Clear(SKColors.Red));
        var behind = new Picture(512, 512, canvas => canvas.Clear(SKColors.Blue));
        Entity card = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>().Background = new(0.2f, 0.2f, 0.2f);
            card = root.AddCard("Card", new(red, 2), new(0, 0, 2));
            root.AddCard("Behind", new(behind, 2), new(0, 0, -5));
        });
        photographer.Draw(test.World);

        // Far off it is painted small; the larger prints that were foreseen and drawn near are let go at the next sweeps.
        card.LocalPosition = new(0, 0, 24);
        for (var sweep = 0; sweep < 3; sweep++)
        {
            test.Step(300 - (int)(test.World.Frame % 300));
            photographer.Draw(test.World);
        }

        using var seen = photographer.Capture(test.World);
        var at = Camera.Showing!.ToScreen(card.Position);
        var colour = seen.GetPixel((int)at.X, 179 - (int)at.Y);
        Assert.True(colour is { Red: > 200, Blue: < 60 }, $"the far card shows {colour}");

        // The picture behind the camera was never drawn: its foreseen print is kept, painted, ready for the view turning back to it.
        Assert.Equal(2, photographer.Holdings);
        var painted = Stopwatch.StartNew();
        while (photographer.PictureBytes.Waiting == 0 && painted.Elapsed.TotalSeconds < 10) Thread.Sleep(10);
        Assert.Equal(512 * 512 * 4, photographer.PictureBytes.Waiting);
    }

    /// <summary>A red card of a large picture, drawn once in full view; and the bytes of texture that it holds.</summary>
    private static (Entity Card, long Held) ShowALargeRedCard(TestWorld test, Photographer photographer)
    {
        test.World.ScreenSize = new(1280, 720);
        var red = new Picture(1024, 1024, canvas => canvas.Clear(SKColors.Red));
        Entity card = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>().Background = new(0.2f, 0.2f, 0.2f);
            card = root.AddCard("Card", new(red, 2), new(0, 0, 2));
        });
        photographer.Draw(test.World);
        var held = photographer.PictureBytes.Uploaded;
        Assert.NotEqual(0, held);
        return (card, held);
    }

    [Fact]
    public void ALargePictureLeftOutOfViewForFifteenSeconds_GivesBackItsTexture_AndIsPaintedAgainWhenItComesBack()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        var (card, held) = ShowALargeRedCard(test, photographer);

        void Sweep(int times)
        {
            for (var sweep = 0; sweep < times; sweep++)
            {
                test.Step(300 - (int)(test.World.Frame % 300));
                photographer.Draw(test.World);
            }
        }

        // Turned from for a while, it stays ready for the view coming back to it; after fifteen seconds it is let go, and a print a
        // quarter as fine is painted ahead to stand in for it.
        card.LocalPosition = new(0, 0, -5);
        Sweep(3);
        Assert.Equal(held, photographer.PictureBytes.Uploaded);
        Sweep(1);
        Assert.Equal(0, photographer.PictureBytes.Uploaded);
        var painted = Stopwatch.StartNew();
        while (photographer.PictureBytes.Waiting == 0 && painted.Elapsed.TotalSeconds < 10) Thread.Sleep(10);
        Assert.InRange(photographer.PictureBytes.Waiting, 1, held / 12);

        card.LocalPosition = new(0, 0, 2);
        using var seen = photographer.Capture(test.World);
        var colour = seen.GetPixel(640, 360);
        Assert.True(colour is { Red: > 200, Green: < 60, Blue: < 60 }, $"the card come back into view shows {colour}");
    }

    [Fact]
    public void ALargePictureLeftOutOfView_IsLetGoAfterFifteenSeconds_ThoughAWindowDrawsOnlyEverySoManySteps()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        var (card, held) = ShowALargeRedCard(test, photographer);

        // As a window on a slow machine draws, ten steps to a frame, and never on a step that is a whole number of sweeps.
        void Play(int steps)
        {
            for (var played = 0; played < steps;)
            {
                var step = (test.World.Frame + 10) % 300 == 0 ? 11 : 10;
                test.Step(step);
                played += step;
                photographer.Draw(test.World);
            }
        }

        card.LocalPosition = new(0, 0, -5);
        Play(900);
        Assert.Equal(held, photographer.PictureBytes.Uploaded);
        Play(300);
        Assert.Equal(0, photographer.PictureBytes.Uploaded);
    }

    [Fact]
    public void ALargePictureSeenNoSmallerThanItsPrint_HoldsNoSmallerSizes_UntilItIsSeenSmaller()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(1280, 720);

        // Columns a pixel wide, black and white in turn: seen smaller, a pixel of the screen mixes them.
        var columns = new Picture(2048, 1024, canvas =>
        {
            canvas.Clear(SKColors.White);
            using var black = new SKPaint { Color = SKColors.Black };
            for (var x = 0; x < 2048; x += 2) canvas.DrawRect(x, 0, 1, 1024, black);
        });

        // A unit high at 0.61 is drawn at its own size; at 1.1 at a little more than half of it, from the same print.
        Entity card = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>().Background = new(0.2f, 0.2f, 0.2f);
            card = root.AddCard("Card", new(columns, 1), new(0, 0, 0.61f));
        });
        photographer.Draw(test.World);
        Assert.Equal(2048 * 1024 * 4, photographer.PictureBytes.Uploaded);

        card.LocalPosition = new(0, 0, 1.1f);
        using var seen = photographer.Capture(test.World);
        Assert.Equal(2048 * 1024 * 4 * 4 / 3, photographer.PictureBytes.Uploaded);
        var row = Enumerable.Range(600, 80).Select(x => seen.GetPixel(x, 360).Green).ToArray();
        Assert.True(row.All(green => green is > 40 and < 215), $"the far columns read {string.Join(' ', row)}");
    }

    [Fact]
    public void PrintsThatTheNextSceneShares_AreGatheredOntoOneSheet_AndShowWhatTheyShowed()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(2400, 900);

        // Twelve prints of about a sheet's eighth each, in four columns and three rows, all seen at once: they take two sheets. Each
        // is framed in white, with a stroke from corner to corner, so that one drawn from the wrong place or at the wrong size shows;
        // and none is a whole number of the sheet's smallest halvings across, so that its border runs out further than elsewhere.
        var colours = Enumerable.Range(0, 12).Select(i => SKColor.FromHsv(i * 30, 90, 90)).ToArray();
        var pictures = colours.Select(colour => new Picture(997, 490, canvas =>
        {
            using var white = new SKPaint { Color = SKColors.White, StrokeWidth = 12, Style = SKPaintStyle.Stroke };
            canvas.Clear(colour);
            canvas.DrawRect(6, 6, 985, 478, white);
            canvas.DrawLine(0, 0, 997, 490, white);
        })).ToArray();
        Vector3 Place(int i) => new(-1.513f + 1.009f * (i % 4), -0.504f + 0.504f * (i / 4), 1.31f);
        void Build(IEnumerable<int> shown)
        {
            var root = new Entity("Root");
            root.Add<Camera>().Background = new(0.2f, 0.2f, 0.2f);
            foreach (var i in shown) root.AddCard($"Card {i}", new(pictures[i], 0.5f), Place(i));
        }

        var sheet = Enumerable.Range(0, 4).Sum(halving => (2048L >> halving) * (2048 >> halving) * 4);
        test.Enter(() => Build(Enumerable.Range(0, 12)));
        photographer.Draw(test.World);
        Assert.Equal(2 * sheet, photographer.PictureBytes.Sheets);

        // Every other one, which lie on both sheets, goes on into the next scene, where they fit on one.
        int[] kept = [0, 2, 4, 6, 8, 10];
        test.Enter(() => Build(kept), "Sharing half");
        using var seen = photographer.Capture(test.World);
        Assert.Equal(sheet, photographer.PictureBytes.Sheets);

        // They look just as they do where the scene is the first to paint them.
        using var fresh = new TestWorld();
        using var another = new Photographer();
        fresh.World.ScreenSize = test.World.ScreenSize;
        fresh.Enter(() => Build(kept), "Sharing half");
        fresh.Step((int)(test.World.Frame - fresh.World.Frame));
        using var unmoved = another.Capture(fresh.World);
        var (a, b) = (unmoved.Bytes, seen.Bytes);
        var most = Enumerable.Range(0, a.Length).Max(i => Math.Abs(a[i] - b[i]));
        Assert.True(most <= 1, $"the cards gathered differ from those painted afresh by up to {most}");
        var middle = Camera.Showing!.ToScreen(Place(kept[^1]));
        Assert.True(seen.GetPixel((int)middle.X, 899 - (int)middle.Y + 60) is { Green: < 150 }, "the cards show their colours");
    }

    [Fact]
    public void APartThatTheStoryHasLeft_GivesBackItsPrintsAndTheirSheet_OnceNoFrameDrawsIt_AndWhatStaysShowsWhatItShowed()
    {
        // Twelve prints of about a sheet's eighth each, which take two sheets: the first six stay, the others are in a part that the
        // story leaves.
        var colours = Enumerable.Range(0, 12).Select(i => SKColor.FromHsv(i * 30, 90, 90)).ToArray();
        var pictures = colours.Select(colour => new Picture(997, 490, canvas => canvas.Clear(colour))).ToArray();
        Vector3 Place(int i) => new(-1.513f + 1.009f * (i % 4), -0.504f + 0.504f * (i / 4), 1.31f);
        var isLeft = false;
        Entity Build(TestWorld test)
        {
            test.World.ScreenSize = new(2400, 900);
            Entity? part = null;
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add<Camera>().Background = new(0.2f, 0.2f, 0.2f);
                part = root.AddChild("Heights");
                part.Add(new LaterPart(() => true, () => isLeft));
                for (var i = 0; i < 12; i++) (i < 6 ? root : part).AddCard($"Card {i}", new(pictures[i], 0.5f), Place(i));
            });
            return part!;
        }

        using var test = new TestWorld();
        using var photographer = new Photographer();
        var part = Build(test);
        photographer.Draw(test.World);
        var sheet = Enumerable.Range(0, 4).Sum(halving => (2048L >> halving) * (2048 >> halving) * 4);
        Assert.Equal(2 * sheet, photographer.PictureBytes.Sheets);
        var held = photographer.Holdings;

        // Left while it is still in view, it is kept for as long as a frame draws it.
        isLeft = true;
        for (var frame = 0; frame < 4; frame++)
        {
            test.Step(LatePictures.StepsUndrawn);
            photographer.Draw(test.World);
        }

        Assert.Equal(held, photographer.Holdings);

        part.LocalPosition = new(0, 0, -5);
        photographer.Draw(test.World);
        test.Step(LatePictures.StepsUndrawn);
        using var seen = photographer.Capture(test.World);
        Assert.InRange(photographer.Holdings, 0, held - 6);
        Assert.Equal(sheet, photographer.PictureBytes.Sheets);

        // What stays looks just as it does where the part was never in view.
        isLeft = false;
        using var fresh = new TestWorld();
        using var another = new Photographer();
        Build(fresh).LocalPosition = new(0, 0, -5);
        fresh.Step((int)(test.World.Frame - fresh.World.Frame));
        using var unmoved = another.Capture(fresh.World);
        var (a, b) = (unmoved.Bytes, seen.Bytes);
        var most = Enumerable.Range(0, a.Length).Max(i => Math.Abs(a[i] - b[i]));
        Assert.True(most <= 1, $"the cards that stay differ from those of a part never seen by up to {most}");
    }

    [Fact]
    public void ManySmallPicturesDrawnTogether_EachShowsItsOwnColoursTheRightWayUp()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        SKColor[] colours = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Magenta, SKColors.Cyan];
        var places = colours.Select((_, i) => new Vector3(-3 + 1.2f * i, 0.6f, 6)).ToArray();

        // The top half of each is its colour and the bottom half black, so that one drawn from another's place or upside down shows.
        Picture TopHalf(SKColor colour) => new(32, 32, canvas =>
        {
            canvas.Clear(SKColors.Black);
            canvas.ClipRect(new(0, 0, 32, 16));
            canvas.Clear(colour);
        });

        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>().Background = new(0.2f, 0.2f, 0.2f);
            for (var i = 0; i < colours.Length; i++) root.AddCard($"Card {i}", new(TopHalf(colours[i]), 1), places[i]);
        });

        using var picture = photographer.Capture(test.World);
        SKColor At(Vector3 point) =>
            Camera.Showing!.ToScreen(point) is var seen ? picture.GetPixel((int)seen.X, 179 - (int)seen.Y) : default;
        for (var i = 0; i < colours.Length; i++)
        {
            var (top, bottom) = (At(places[i] + Vector3.UnitY * 0.25f), At(places[i] - Vector3.UnitY * 0.25f));
            foreach (var (channel, wanted) in new[] { (top.Red, colours[i].Red), (top.Green, colours[i].Green), (top.Blue, colours[i].Blue) })
            {
                Assert.True(wanted > 128 ? channel > 150 : channel < 100, $"card {i} shows {top} at its top, not {colours[i]}");
            }

            Assert.True(bottom is { Red: < 60, Green: < 60, Blue: < 60 }, $"card {i} shows {bottom} at its bottom");
        }
    }

    [Fact]
    public void ManySmallPicturesOfTheInterface_EachShowsItsOwnColoursTheRightWayUp_AtItsOwnSizeAndSmaller()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        SKColor[] colours = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Magenta, SKColors.Cyan];

        // As the cards of a world's pictures, the top half of each is its colour and the bottom half black. A canvas unit is a
        // sixth of a pixel here: a row of them is drawn at their prints' own size, and one below at half of it.
        Picture TopHalf(SKColor colour) => new(32, 32, canvas =>
        {
            canvas.Clear(SKColors.Black);
            canvas.ClipRect(new(0, 0, 32, 16));
            canvas.Clear(colour);
        });

        var pictures = colours.Select(TopHalf).ToArray();
        (float X, float Y, float Size)[] rows = [(-720, 200, 192), (-720, -200, 96)];
        test.Enter(() =>
        {
            var canvas = Canvas.Create("Canvas");
            canvas.AddFill("Backdrop", new(0.2f, 0.2f, 0.2f));
            foreach (var (x, y, size) in rows)
            {
                for (var i = 0; i < colours.Length; i++)
                {
                    canvas.AddImage($"Picture {i} at {size}", pictures[i], size, size).Pinned(Anchor.Center, x + 288 * i, y);
                }
            }
        });

        using var picture = photographer.Capture(test.World);
        foreach (var (x, y, size) in rows)
        {
            for (var i = 0; i < colours.Length; i++)
            {
                var (column, row, quarter) = (160 + (int)((x + 288 * i) / 6), 90 - (int)(y / 6), (int)(size / 6 / 4));
                var (top, bottom) = (picture.GetPixel(column, row - quarter), picture.GetPixel(column, row + quarter));
                foreach (var (channel, wanted) in new[] { (top.Red, colours[i].Red), (top.Green, colours[i].Green), (top.Blue, colours[i].Blue) })
                {
                    Assert.True(wanted > 128 ? channel > 150 : channel < 100, $"picture {i} at {size} shows {top} at its top, not {colours[i]}");
                }

                Assert.True(bottom is { Red: < 60, Green: < 60, Blue: < 60 }, $"picture {i} at {size} shows {bottom} at its bottom");
            }
        }
    }

    [Fact]
    public void AWallSwayingInAGale_IsWashedAtEveryPixelWhereItsDepthWasLaid()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add(new Camera { Background = new(0, 1, 0) });
            root.Add(new Atmosphere { Overcast = 0, Wind = 3 });
            var wall = new Mesh().Block(new(0, -4, 4), new(8, 8, 0.1f), new(new(0.8f, 0.1f, 0.1f), Glow: 1), detail: 4);
            for (var i = 0; i < wall.Vertices.Count; i++) wall.Vertices[i] = wall.Vertices[i] with { Sway = 0.3f };
            root.AddModel("Wall", wall);
        });

        // The depths are laid before the wall is washed; where the two passes put it even a hair apart, the green sky shows.
        for (var step = 0; step < 40; step++) test.World.Step();
        using var picture = photographer.Capture(test.World);
        var holes = 0;
        for (var y = 40; y < 140; y++)
        {
            for (var x = 80; x < 240; x++) holes += picture.GetPixel(x, y) is { Green: > 120 } ? 1 : 0;
        }

        Assert.Equal(0, holes);
    }

    [Theory]
    [InlineData(0f, 0f, false, false)]
    [InlineData(0f, 1f, false, false)]
    [InlineData(0.35f, 1f, false, false)]
    [InlineData(0.35f, 0f, true, false)]
    [InlineData(0.35f, 1f, true, false)]
    [InlineData(0.35f, 1f, false, true)]
    [InlineData(0.35f, 1f, false, false, 12f)]
    [InlineData(0.35f, 1f, false, false, -20f)]
    [InlineData(0f, 1f, false, false, 0f, true)]
    public void AViewHeldStillWhileAPineSwaysALampFlickersAndTheCloudsDrift_IsWashedAndShadedAsThoughDrawnWhole(
        float overcast, float wind, bool withMist, bool withScroll, float tilt = 0, bool withReedBesideTheEye = false)
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        Entity lamp = null!;
        Entity? scroll = null;
        test.Enter(() =>
        {
            // The eye and all it sees may be tilted and rolled together, which moves the horizon that the clouds hang above.
            var root = new Entity("Root") { Rotation = Rotations.Euler(tilt, 0, tilt * 0.5f) };
            root.Add(new Camera { Background = new(0.05f, 0.05f, 0.1f) });
            root.Add(new Atmosphere { Overcast = overcast, Wind = wind });
            // Still hollows between boulders on the ground, a swaying bough between them whose shade moves, and a lamp by the
            // far boulder.
            root.AddModel("Ground", new Mesh().Block(new(-8, -2.5f, 4), new(16, 0.5f, 20), Palette.Stone));
            root.AddModel("Boulders", new Mesh().Ball(new(-2, -1.6f, 8), new(1.5f, 1.2f, 1.5f), Palette.Stone)
                .Ball(new(2.2f, -1.7f, 9), new(1.8f, 1, 1.4f), Palette.Stone).Ball(new(-4, 0, 14), new(2, 3, 2), Palette.Stone));
            var bough = new Mesh().Ball(new(0.3f, -0.8f, 9), new(0.5f, 0.8f, 0.5f), Palette.Stone);
            for (var i = 0; i < bough.Vertices.Count; i++) bough.Vertices[i] = bough.Vertices[i] with { Sway = 0.1f };
            root.AddModel("Bough", bough);
            if (withReedBesideTheEye)
            {
                // A long reed that sways from behind the eye, past its near plane, into the left of the view.
                var reed = new Mesh().Ball(new(-1.1f, -0.7f, 1), new(0.12f, 0.35f, 2.6f), Palette.Stone);
                for (var i = 0; i < reed.Vertices.Count; i++) reed.Vertices[i] = reed.Vertices[i] with { Sway = 0.15f };
                root.AddModel("Reed", reed);
            }

            lamp = root.AddHalo("Lamp", new(Palette.Lamplight, 0.1f) { Reach = 1.5f }, new(2.5f, -0.5f, 8));

            // An open scroll before the eye, over the near boulder, well left of the bough and the lamp, that is rolled away before
            // the last frame: nothing was washed under its middle while it was open.
            var mount = new Picture(64, 64, canvas => canvas.Clear(SKColors.Wheat));
            if (withScroll) scroll = root.AddCard("Mount", new(mount, 1.2f) { Opaque = new(new(0.1f, 0.1f), new(0.9f, 0.9f)) }, new(-1.5f, -0.6f, 4));
            if (!withMist) return;

            // Half gone, snow lies close over the near boulder, with a card half into it that is tested against its depths.
            root.AddModel("Snow", new Mesh().Ball(new(-2, -1.6f, 8), new(1.53f, 1.23f, 1.53f), Palette.Snow)).Opacity = 0.5f;
            root.AddCard("Into", new(new Picture(32, 32, canvas => canvas.Clear(SKColors.Red)), 1.5f), new(-2, -1.2f, 6.6f));
        });

        // Each frame keeps the last one's washes and shade but round the bough and the lamp; the same frame drawn again is drawn
        // whole.
        for (var step = 0; step < 4; step++)
        {
            lamp.Tint = new(1, 1, 1, 0.6f + 0.1f * step);
            if (step == 3 && scroll is not null) scroll.Active = false;
            photographer.Draw(test.World);
            test.World.Step();
        }

        using var kept = photographer.Capture(test.World);
        (photographer.KeepsWashes, photographer.KeepsShade, photographer.KeepsLands) = (false, false, false);
        using var whole = photographer.Capture(test.World);
        Assert.True(kept.Pixels.SequenceEqual(whole.Pixels));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    public void TheFirstFrameOfAViewThatHasComeToAStop_AndTheOneAfterIt_AreSettledAsThoughDrawnWhole(float overcast, bool withScroll)
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        Entity eye = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            eye = root.AddChild("Eye");
            eye.Add(new Camera { Background = Palette.Paper });
            root.Add(new Atmosphere { Overcast = overcast, Wind = 1 });
            root.AddModel("Ground", new Mesh().Block(new(-30, -2.5f, 2), new(60, 0.5f, 60), Palette.Stone));
            root.AddModel("Crag", new Mesh().Ball(new(3, 2, 16), new(3, 6, 3), Palette.Stone).Ball(new(-2, -1.6f, 8), new(1.5f, 1.2f, 1.5f), Palette.Stone));
            // A card that lets nothing through is framed out of the settling.
            if (withScroll)
            {
                var mount = new Picture(64, 64, canvas => canvas.Clear(SKColors.Wheat));
                root.AddCard("Mount", new(mount, 1.2f) { Opaque = new(new(0.1f, 0.1f), new(0.9f, 0.9f)) }, new(-1.5f, -0.6f, 4));
            }
        });

        // The eye turns and stops: the frame it stops in settles as a moving one; the next keeps that land, and the one after
        // lays only its clouds again.
        eye.Rotation = Rotations.Yaw(3);
        photographer.Draw(test.World);
        eye.Rotation = Quaternion.Identity;
        photographer.Draw(test.World);
        using var first = photographer.Capture(test.World);
        using var next = photographer.Capture(test.World);
        photographer.KeepsLands = false;
        using var whole = photographer.Capture(test.World);
        Assert.True(first.Pixels.SequenceEqual(whole.Pixels));
        Assert.True(next.Pixels.SequenceEqual(whole.Pixels));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-12f, 0f)]
    [InlineData(25f, 0f)]
    [InlineData(-6f, 30f)]
    [InlineData(70f, 0f)]
    public void AnOvercastSkySeenLowOrRolled_IsClouded_AsIfTheCloudsWereWorkedOutOnEveryRow(float pitch, float roll)
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.AddChild("Eye").Add(new Camera { Background = Palette.Paper }).Entity.Rotation = Rotations.Euler(pitch, 0, roll);
            root.Add(new Atmosphere { Overcast = 1, Wind = 1 });
            // Ground below the eye and a crag that rises well above it, so that land stands both in and out of the clouded rows.
            root.AddModel("Ground", new Mesh().Block(new(-30, -2.5f, 2), new(60, 0.5f, 60), Palette.Stone));
            root.AddModel("Crag", new Mesh().Ball(new(3, 2, 16), new(3, 6, 3), Palette.Stone));
        });

        // The first frame works out the shade whole; the next, held still, only the clouds again.
        using var first = photographer.Capture(test.World);
        using var held = photographer.Capture(test.World);
        (photographer.FindsCloudedRows, photographer.KeepsShade) = (false, false);
        using var everywhere = photographer.Capture(test.World);
        Assert.True(first.Pixels.SequenceEqual(everywhere.Pixels));
        Assert.True(held.Pixels.SequenceEqual(everywhere.Pixels));
    }

    [Fact]
    public void AGlowIsHiddenByAWallBeforeItsLamp_AndLiesOverOneBehindIt()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var lamp = new Vector3(0, 0, 3);
        SKColor Seen(float wall, bool isLit)
        {
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add<Camera>();
                root.AddModel("Wall", new Mesh().Block(new(0, -4, wall), new(8, 8, 0.1f), new(new(0.1f, 0.1f, 0.3f), Glow: 1)));
                if (isLit) root.AddHalo("Glow", new(Color.White, 2), lamp);
            }, $"Wall at {wall}, lit: {isLit}");
            using var picture = photographer.Capture(test.World);
            var at = Camera.Showing!.ToScreen(lamp);
            return picture.GetPixel((int)at.X, 179 - (int)at.Y);
        }

        // A halo this large is drawn well in front of its lamp, nearer than the wall before it.
        Assert.True(Seen(3.5f, isLit: true).Red > Seen(3.5f, isLit: false).Red + 60);
        Assert.InRange(Seen(1.9f, isLit: true).Red - Seen(1.9f, isLit: false).Red, -3, 3);
    }

    [Fact]
    public void ACoverComingInOverTheLand_LeavesNoShadeOfHollowsInTheGapsWhereItHasNotYetCome()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var ground = Ground.Rolling(0.15f, seed: 3);
        SKBitmap Seen(float? cover, float lift, Vector3 eye)
        {
            test.Enter(() =>
            {
                var root = new Entity("Root");
                var camera = root.AddChild("Eye", eye);
                camera.Rotation = Rotations.Look(new Vector3(0, 0, 3) - eye);
                camera.Add<Camera>();
                root.AddModel("Land", new Mesh().Ground(ground, 8, finish: Finish.Drift));
                if (cover is { } opacity)
                {
                    root.AddModel("Cover", new Mesh().GroundCover(ground, 8, default, 1, _ => lift, Finish.Drift,
                        (_, corner) => corner)).Opacity = opacity;
                }
            }, $"Cover {cover} at {lift} seen from {eye}");
            return photographer.Capture(test.World);
        }

        static float Lightness(SKColor colour) => 0.3f * colour.Red + 0.59f * colour.Green + 0.11f * colour.Blue;

        // Half come in, the cover shows the land between its patches, and no pixel there is darker than the land and the whole cover
        // are about it: the rims of the gaps are no hollows.
        foreach (var (lift, eye) in ((float, Vector3)[])[(0.08f, new(0, 1.3f, -1)), (0.1f, new(0.3f, 1.1f, 0)), (0.06f, new(0.5f, 2.2f, -6))])
        {
            using var land = Seen(null, lift, eye);
            using var whole = Seen(1, lift, eye);
            using var coming = Seen(0.55f, lift, eye);
            var darkened = 0;
            for (var y = 1; y < 179; y++)
            {
                for (var x = 1; x < 319; x++)
                {
                    var floor = float.MaxValue;
                    for (var i = -1; i <= 1; i++)
                    {
                        for (var j = -1; j <= 1; j++)
                        {
                            floor = Math.Min(floor, Math.Min(Lightness(land.GetPixel(x + i, y + j)), Lightness(whole.GetPixel(x + i, y + j))));
                        }
                    }

                    if (Lightness(coming.GetPixel(x, y)) < floor - 35) darkened++;
                }
            }

            Assert.True(darkened < 12, $"{darkened} pixels are darkened with a cover {lift} above the land, seen from {eye}");
        }
    }

    [Fact]
    public void ThroughTheGapsOfAWallComingIn_WhatStandsCloseBehindItStillShows()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var red = new Picture(16, 16, canvas => canvas.Clear(SKColors.Red));
        int RedSeen(float? wall)
        {
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add<Camera>();
                root.AddCard("Card", new(red, 1.2f) { Glow = 1 }, new(0, 0, 3.1f));
                if (wall is { } opacity) root.AddModel("Wall", new Mesh().Block(new(0, -2, 3), new(4, 4, 0.02f), Finish.Drift)).Opacity = opacity;
            }, $"Wall {wall}");
            using var picture = photographer.Capture(test.World);
            var count = 0;
            for (var y = 0; y < 180; y++)
            {
                for (var x = 0; x < 320; x++) count += picture.GetPixel(x, y) is { Red: > 150, Green: < 90 } ? 1 : 0;
            }

            return count;
        }

        var (bare, whole, coming) = (RedSeen(null), RedSeen(1), RedSeen(0.3f));
        Assert.True(bare > 2000 && whole == 0, $"the card shows {bare} red pixels alone and {whole} behind the wall");
        Assert.True(coming > bare / 6, $"only {coming} of its {bare} red pixels show through the gaps of the wall");
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void APictureFarOffIsPaintedAsSmallAsItIsSeen_AndFromCloseByAsFinelyAsItShows(bool isSoft, float finest)
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var scales = new System.Collections.Concurrent.ConcurrentQueue<float>();
        var blue = new Picture(512, 512, canvas =>
        {
            scales.Enqueue(canvas.TotalMatrix.ScaleX);
            canvas.Clear(SKColors.Blue);
        })
        { IsSoft = isSoft };
        var card = new Vector3(0, 0, 60);
        test.Enter(() =>
        {
            new Entity("Eye").Add<Camera>();
            new Entity("Root").AddCard("Card", new(blue, 8) { Glow = 1 }, card);
        });

        using (var far = photographer.Capture(test.World))
        {
            var at = Camera.Showing!.ToScreen(card);
            Assert.True(far.GetPixel((int)at.X, 179 - (int)at.Y) is { Red: < 60, Blue: > 180 });
        }

        Assert.True(scales.TryPeek(out var first) && first <= 1 / 16f);
        // Close by it is wanted finer than its own size, which nothing painted beforehand ever is, and it is painted at once; a soft
        // picture, which a finer print would show no better, is painted at its own size and no finer.
        Camera.Showing!.Entity.Position = card - Vector3.UnitZ * 1.5f;
        using var near = photographer.Capture(test.World);
        Assert.Equal(finest, scales.Max());
        Assert.True(near.GetPixel(160, 90) is { Red: < 60, Blue: > 180 });
    }

    [Fact]
    public void APictureComingNear_IsDrawnFromTheSamePrintHoweverSlowlyItsLargerPrintIsPainted()
    {
        // Red where it is painted at its own size, blue where smaller: the colour seen tells which print the frame drew from.
        Vector4 Seen(bool slowly)
        {
            using var test = new TestWorld();
            using var photographer = new Photographer();
            test.World.ScreenSize = new(320, 180);
            var scales = new System.Collections.Concurrent.ConcurrentQueue<float>();
            var sized = new Picture(64, 64, canvas =>
            {
                var scale = canvas.TotalMatrix.ScaleX;
                scales.Enqueue(scale);
                if (scale >= 1 && slowly) Thread.Sleep(1000);
                canvas.Clear(scale >= 1 ? SKColors.Red : SKColors.Blue);
            });
            var card = new Vector3(0, 0, 60);
            test.Enter(() =>
            {
                new Entity("Eye").Add<Camera>();
                new Entity("Root").AddCard("Card", new(sized, 1) { Glow = 1 }, card);
            });
            photographer.Draw(test.World);

            // The print at its own size is painted ahead of its being needed; a quick painter has it done before the card comes near.
            var painted = Stopwatch.StartNew();
            while (!slowly && photographer.PictureBytes.Waiting == 0 && painted.Elapsed.TotalSeconds < 10) Thread.Sleep(10);
            Camera.Showing!.Entity.Position = card - Vector3.UnitZ * 6.5f;
            using var near = photographer.Capture(test.World);
            Assert.Contains(scales, scale => scale >= 1);
            var at = Camera.Showing!.ToScreen(card);
            var colour = near.GetPixel((int)at.X, 179 - (int)at.Y);
            return new(colour.Red, colour.Green, colour.Blue, 255);
        }

        Assert.Equal(Seen(slowly: false), Seen(slowly: true));
    }

    [Fact]
    public void TheInterfacesPictures_ArePaintedBesideTheWorldsThatTheFrameWaitsForFirst()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        using var sealBegun = new ManualResetEventSlim();
        test.World.ScreenSize = new(320, 180);

        // Each print of the card is finished only once the seal has begun: were the seal asked for after the card, that would be never.
        var cardGaveUp = false;
        var cardPicture = new Picture(8, 8, canvas =>
        {
            if (!sealBegun.Wait(TimeSpan.FromSeconds(20))) cardGaveUp = true;
            canvas.Clear(SKColors.Blue);
        });
        var sealPicture = new Picture(8, 8, canvas =>
        {
            sealBegun.Set();
            canvas.Clear(SKColors.Red);
        });
        var card = new Vector3(0, 0, 5);
        test.Enter(() =>
        {
            new Entity("Eye").Add<Camera>();
            new Entity("Root").AddCard("Card", new(cardPicture, 2) { Glow = 1 }, card);
            Canvas.Create("Canvas").AddImage("Seal", sealPicture, 100, 100).Pinned(Anchor.TopLeft, 60, -60);
        });

        using var shown = photographer.Capture(test.World);
        Assert.False(cardGaveUp);
        var at = Camera.Showing!.ToScreen(card);
        Assert.True(shown.GetPixel((int)at.X, 179 - (int)at.Y) is { Red: < 60, Blue: > 180 });
        Assert.True(shown.GetPixel(10, 10) is { Red: > 180, Blue: < 60 });
    }

    [Fact]
    public void WhatAPlainColourHidesIsNotWaitedFor_AndIsThereWhenTheColourLifts()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        using var gate = new ManualResetEventSlim();
        test.World.ScreenSize = new(320, 180);
        var painted = 0;
        Picture Slow(SKColor color) => new(8, 8, canvas =>
        {
            gate.Wait(TimeSpan.FromSeconds(20));
            Interlocked.Increment(ref painted);
            canvas.Clear(color);
        });
        var card = new Vector3(0, 0, 5);
        Image cover = null!;
        test.Enter(() =>
        {
            new Entity("Eye").Add<Camera>();
            new Entity("Root").AddCard("Card", new(Slow(SKColors.Blue), 2) { Glow = 1 }, card);
            var canvas = Canvas.Create("Canvas");
            canvas.AddImage("Seal", Slow(SKColors.Red), 100, 100).Pinned(Anchor.TopLeft, 60, -60);
            cover = canvas.AddFill("Cover", new(0, 1, 0));
        });

        using (var hidden = photographer.Capture(test.World))
        {
            Assert.Equal(0, Volatile.Read(ref painted));
            Assert.True(hidden.GetPixel(160, 90) is { Red: < 60, Green: > 180 });
            Assert.True(hidden.GetPixel(10, 10) is { Red: < 60, Green: > 180 });
        }

        gate.Set();
        cover.Entity.Active = false;
        using var shown = photographer.Capture(test.World);
        var at = Camera.Showing!.ToScreen(card);
        Assert.True(shown.GetPixel((int)at.X, 179 - (int)at.Y) is { Red: < 60, Blue: > 180 });
        Assert.True(shown.GetPixel(10, 10) is { Red: > 180, Blue: < 60 });
    }

    [Fact]
    public void AClosedPanelIsNeitherDrawnNorWaitedFor_ButIsPaintedAheadOfItsOpening()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        using var gate = new ManualResetEventSlim();
        using var painted = new ManualResetEventSlim();
        test.World.ScreenSize = new(320, 180);
        var leaf = new Picture(8, 8, canvas =>
        {
            gate.Wait(TimeSpan.FromSeconds(20));
            canvas.Clear(SKColors.Red);
            painted.Set();
        });
        GraphicGroup panel = null!;
        test.Enter(() =>
        {
            var canvas = Canvas.Create("Canvas");
            canvas.AddFill("Backdrop", Color.White.WithAlpha(0.5f));
            panel = canvas.AddRect("Panel").Stretched().Add<GraphicGroup>();
            panel.Alpha = 0;
            panel.Entity.AddImage("Leaf", leaf, 200, 200);
        });

        photographer.Draw(test.World);
        Assert.False(painted.IsSet);
        gate.Set();
        Assert.True(painted.Wait(TimeSpan.FromSeconds(20)));

        panel.Alpha = 1;
        using var open = photographer.Capture(test.World);
        Assert.True(open.GetPixel(160, 90) is { Red: > 180, Blue: < 60 });
    }

    [Fact]
    public void ASceneEnteredAsTheInterfacesSweepFallsDue_PaintsItsClosedPanelAheadOnlyOnceItsFirstPictureIsThere()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        using var aheadBegun = new ManualResetEventSlim();
        test.World.ScreenSize = new(320, 180);
        test.Enter(() => Canvas.Create("Canvas").AddFill("Backdrop", Color.White), "Before");
        photographer.Draw(test.World);

        // The seal shows at once, so the first picture waits for it; a paint ahead begun meanwhile would take the painters from it.
        var aheadBeganFirst = false;
        var seal = new Picture(8, 8, canvas =>
        {
            aheadBeganFirst = aheadBegun.Wait(TimeSpan.FromSeconds(1));
            canvas.Clear(SKColors.Red);
        });
        var leaf = new Picture(8, 8, canvas =>
        {
            aheadBegun.Set();
            canvas.Clear(SKColors.Blue);
        });

        // Ten seconds on, the next frame is one in which the interface's prints are swept.
        test.Step(600);
        test.Enter(() =>
        {
            var canvas = Canvas.Create("Canvas");
            canvas.AddImage("Seal", seal, 100, 100).Pinned(Anchor.TopLeft, 60, -60);
            var panel = canvas.AddRect("Panel").Stretched().Add<GraphicGroup>();
            panel.Alpha = 0;
            panel.Entity.AddImage("Leaf", leaf, 200, 200);
        }, "After");

        using var shown = photographer.Capture(test.World);
        Assert.True(shown.GetPixel(10, 10) is { Red: > 180, Blue: < 60 });
        Assert.False(aheadBeganFirst);
        Assert.True(aheadBegun.Wait(TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void APanelLeftClosedForHalfAMinute_GivesBackItsPictures_ButForStandIns_AndOpensWithThemAtOnce()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        using var gate = new ManualResetEventSlim();
        test.World.ScreenSize = new(640, 360);
        var isSlow = false;
        var leaf = new Picture(256, 256, canvas =>
        {
            if (Volatile.Read(ref isSlow)) gate.Wait(TimeSpan.FromSeconds(20));
            canvas.Clear(SKColors.Red);
        });
        GraphicGroup panel = null!;
        test.Enter(() =>
        {
            var canvas = Canvas.Create("Canvas");
            canvas.AddImage("Seal", new Picture(16, 16, sheet => sheet.Clear(SKColors.Blue)), 100, 100).Pinned(Anchor.TopLeft, 60, -60);
            panel = canvas.AddRect("Panel").Stretched().Add<GraphicGroup>();
            panel.Alpha = 0;
            panel.Entity.AddImage("Leaf", leaf, 600, 600);
        });

        long Waiting(Func<long, bool> done)
        {
            var waited = Stopwatch.StartNew();
            while (!done(photographer.PictureBytes.Waiting) && waited.Elapsed.TotalSeconds < 10) Thread.Sleep(10);
            return photographer.PictureBytes.Waiting;
        }

        void Sweep(int times)
        {
            for (var sweep = 0; sweep < times; sweep++)
            {
                test.Step(600 - (int)(test.World.Frame % 600));
                photographer.Draw(test.World);
            }
        }

        photographer.Draw(test.World);
        var leafBytes = Waiting(bytes => bytes > 0);
        Assert.NotEqual(0, leafBytes);
        var shown = photographer.PictureBytes.Uploaded;

        // Closed for twenty seconds, the leaf is still ready; at half a minute it is let go for a print a quarter as fine, and
        // later sweeps paint it no more.
        Sweep(2);
        Assert.Equal(leafBytes, Waiting(bytes => bytes == leafBytes));
        Sweep(1);
        // A quarter as fine is a sixteenth of the pixels, but for the border that a print on the interface's sheets is painted in.
        var standIn = Waiting(bytes => bytes is > 0 and < 12 * 1024 * 1024 && bytes != leafBytes);
        Assert.InRange(standIn, 1, leafBytes / 8);
        Sweep(3);
        Thread.Sleep(200);
        Assert.Equal(standIn, photographer.PictureBytes.Waiting);
        Assert.Equal(shown, photographer.PictureBytes.Uploaded);

        // The seal that shows all along is kept; the panel opens with its leaf in the first frame, not waiting for its own print,
        // which follows.
        Volatile.Write(ref isSlow, true);
        panel.Alpha = 1;
        using (var open = photographer.Capture(test.World))
        {
            Assert.True(open.GetPixel(320, 180) is { Red: > 180, Blue: < 60 }, $"the opened panel shows {open.GetPixel(320, 180)}");
            Assert.True(open.GetPixel(20, 20) is { Blue: > 180, Red: < 60 }, $"the seal shows {open.GetPixel(20, 20)}");
        }

        gate.Set();
        var painted = Stopwatch.StartNew();
        while (photographer.PictureBytes.Waiting > standIn && painted.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(10);
            photographer.Draw(test.World);
        }

        // The leaf's own print has gone to the graphics card; only the stand-in's waits, until a sweep lets it go.
        Assert.Equal(standIn, photographer.PictureBytes.Waiting);
    }

    [Fact]
    public void AViewWithNothingSolidIsDrawnJustAsTheWholeChainWouldDrawIt()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var blue = new Picture(8, 8, canvas => canvas.Clear(SKColors.Blue));
        SKBitmap Taken(bool withBallBehind)
        {
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add<Camera>();
                root.Add(new Atmosphere { Overcast = 0 });
                root.AddCard("Card", new(blue, 2) { Glow = 1 }, new(0, 0, 5));
                root.AddHalo("Glow", new(Palette.Lamplight, 0.5f), new(-2.5f, 1, 5));

                // Far behind the card, which hides it and the edges that the washes soften round it.
                if (withBallBehind) root.AddModel("Ball", new Mesh().Ball(default, Vector3.One, Palette.Stone), new(0, 0, 40));
            }, $"Ball behind: {withBallBehind}");
            return photographer.Capture(test.World);
        }

        using var bare = Taken(withBallBehind: false);
        using var settled = Taken(withBallBehind: true);
        Assert.True(bare.GetPixel(160, 90) is { Red: < 60, Blue: > 180 });
        Assert.Equal(settled.Pixels, bare.Pixels);
    }

    [Fact]
    public void ABareViewHeldStill_ShowsJustWhatItsMarksPaintedAnewWould_AndFollowsWhateverOfThemOrItsBackgroundChanges()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        Entity eye = null!, sheet = null!, card = null!;
        test.Enter(() =>
        {
            eye = new Entity("Root");
            eye.Add(new Camera { Background = Color.White });
            eye.Add(new Atmosphere { Overcast = 0 });

            // A glowing sheet over most of the screen, and a card over it that is drawn by another program.
            sheet = eye.AddCard("Sheet", new(new Picture(16, 8, canvas => canvas.Clear(SKColors.Red)), 5) { Glow = 1 }, new(0, 0, 5));
            card = eye.AddCard("Card", new(new Picture(8, 8, canvas => canvas.Clear(SKColors.Blue)), 0.5f), new(-1, 0, 4.5f));
        });
        SKBitmap Shot(int draws)
        {
            var shot = photographer.Capture(test.World);
            Assert.Equal(draws, photographer.Marks.Draws);
            return shot;
        }

        using var first = Shot(draws: 2);
        using var still = Shot(draws: 2);
        using var kept = Shot(draws: 0);
        Assert.Equal(first.Pixels, still.Pixels);
        Assert.Equal(first.Pixels, kept.Pixels);

        // The card moves to and fro over the sheet, which is brought back under it.
        card.Position = new(1, 0, 4.5f);
        using var over = Shot(draws: 2);
        card.Position = new(-1, 0, 4.5f);
        using var back = Shot(draws: 1);
        card.Position = new(1, 0, 4.5f);
        using var overAgain = Shot(draws: 1);
        Assert.Equal(first.Pixels, back.Pixels);
        Assert.Equal(over.Pixels, overAgain.Pixels);
        Assert.NotEqual(first.Pixels, over.Pixels);

        // The sheet moves, and then, held still, its background changes.
        SKColor Seen(SKBitmap shot, Vector3 point) =>
            Camera.Showing!.ToScreen(point) is var at ? shot.GetPixel((int)at.X, 179 - (int)at.Y) : default;
        var edge = new Vector3(4.2f, 1, 5);
        Assert.True(Seen(first, edge) is { Red: > 180, Green: < 60 });
        sheet.Position = new(-1.5f, 0, 5);
        using var moved = Shot(draws: 2);
        Assert.True(Seen(moved, edge) is { Red: > 180, Green: > 180, Blue: > 180 });
        using var _ = Shot(draws: 2);
        eye.Get<Camera>()!.Background = Color.Black;
        using var dark = Shot(draws: 2);
        Assert.True(Seen(dark, edge) is { Red: < 60, Green: < 60, Blue: < 60 });
        Assert.True(Seen(dark, new(-1.5f, 0, 5)) is { Red: > 180, Green: < 60 });
    }

    [Fact]
    public void ThePaperLiesOverTheWorldAndTheInterfaceAlike_DarkerInTheCorners_AndTheSameFrameDrawnAgainIsTheSame()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add(new Camera { Background = Color.White });
            root.Add(new Atmosphere { Overcast = 0 });
            root.AddModel("Ball", new Mesh().Ball(default, Vector3.One, Palette.Stone), new(0, 0, 6));
            Canvas.Create("Canvas").AddImage("Band", new Picture(8, 8, canvas => canvas.Clear(SKColors.White)), 1920, 200)
                .Pinned(Anchor.Bottom, 0, 100);
        });

        using var first = photographer.Capture(test.World);
        static double Brightness(SKBitmap picture, int left, int top)
        {
            var sum = 0.0;
            for (var y = top; y < top + 6; y++)
            {
                for (var x = left; x < left + 6; x++) sum += picture.GetPixel(x, y).Green;
            }

            return sum / 36;
        }

        // White sky above, a white band of the interface across the foot: the sheet darkens both, most towards the corners.
        Assert.InRange(Brightness(first, 157, 20), 235, 254);
        Assert.True(Brightness(first, 1, 1) < Brightness(first, 157, 1) - 6, "the sky's corner");
        Assert.True(Brightness(first, 1, 172) < Brightness(first, 157, 172) - 6, "the interface's corner");
        Assert.InRange(Brightness(first, 157, 172), 235, 254);

        using var again = photographer.Capture(test.World);
        Assert.Equal(first.Pixels, again.Pixels);
    }

    public static TheoryData<string, bool, uint> FadesOverTheWorld => new()
    {
        { "an opaque leaf darkened to black, as a fade's", true, 0x000000 },
        { "a leaf with clear holes, darkened to black", false, 0x000000 },
        { "an opaque leaf in a colour", true, 0x8a3b2c },
    };

    /// <summary>
    /// The dark of a fade and the glaze over it, which both lie over the whole screen and end the interface, go in one pass, and
    /// an opaque leaf tinted black is not read at all: the picture is the one that a pass for each lays, but for rounding.
    /// </summary>
    [Theory]
    [MemberData(nameof(FadesOverTheWorld))]
    public void TwoPicturesOverTheWholeScreen_ComeOutAsTheyWouldInAPassEach(string leaf, bool opaque, uint tint)
    {
        SKBitmap Taken(bool last)
        {
            using var test = new TestWorld();
            using var photographer = new Photographer();
            test.World.ScreenSize = new(320, 180);
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add(new Camera { Background = Color.White });
                root.AddModel("Ball", new Mesh().Ball(default, Vector3.One, Palette.Stone), new(0, 0, 6));
                var canvas = Canvas.Create("Canvas");
                var page = canvas.AddFill("Page", Color.Hex(tint).WithAlpha(0.45f));
                page.Picture = new Picture(96, 54, sheet =>
                {
                    sheet.Clear(SKColors.Wheat);
                    if (!opaque) sheet.DrawRect(10, 10, 30, 20, new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Src });
                });
                canvas.AddImage("Glaze", new Picture(96, 54, sheet =>
                {
                    sheet.DrawCircle(30, 27, 20, new SKPaint { Color = SKColors.White.WithAlpha(200), IsAntialias = true });
                    sheet.DrawRect(60, 5, 30, 40, new SKPaint { Color = SKColors.SkyBlue.WithAlpha(120) });
                })).Stretched().Color = Color.White.WithAlpha(0.6f);

                // A seal in a corner after them leaves each to a pass of its own.
                if (!last) canvas.AddImage("Seal", new Picture(8, 8, sheet => sheet.Clear(SKColors.Red)), 10, 10).Pinned(Anchor.TopLeft, 5, -5);
            });
            return photographer.Capture(test.World);
        }

        using var together = Taken(last: true);
        using var apart = Taken(last: false);
        var (most, _) = MostApart(together, apart, new(0, 30, 320, 180));
        Assert.True(most <= 2, $"{leaf}: {most} levels apart");
        Assert.True(apart.GetPixel(80, 90) != apart.GetPixel(240, 90), $"{leaf}: the glaze shows");
    }

    /// <summary>
    /// The window is given the picture with the paper laid on as it is shown, and the two pictures that end a fade lay the paper in
    /// their own pass, over the finished sheet or onto the window: whichever way, with a fade or with a seal after it that leaves
    /// each to a pass of its own, the window shows what a picture of the finished sheet shows, but for rounding.
    /// </summary>
    [Theory]
    [MemberData(nameof(FadesOverTheWorld))]
    public void TheWindowShowsWhatAPictureOfTheSheetShows_WithAFadeLastOrWithout(string leaf, bool opaque, uint tint)
    {
        // As large as the game's own leaves, whose prints are too large to share the atlas's sheets.
        const int Width = 960, Height = 540;
        foreach (var last in new[] { true, false })
        {
            using var test = new TestWorld();
            using var photographer = new Photographer(Width, Height);
            test.World.ScreenSize = new(Width, Height);
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add(new Camera { Background = Color.White });
                root.AddModel("Ball", new Mesh().Ball(default, Vector3.One, Palette.Stone), new(0, 0, 6));
                var canvas = Canvas.Create("Canvas");
                var page = canvas.AddFill("Page", Color.Hex(tint).WithAlpha(0.45f));
                page.Picture = new Picture(Width, Height, sheet =>
                {
                    sheet.Clear(SKColors.Wheat);
                    if (!opaque) sheet.DrawRect(100, 100, 300, 200, new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Src });
                });
                canvas.AddImage("Glaze", new Picture(Width, Height, sheet =>
                {
                    sheet.DrawRect(600, 50, 300, 400, new SKPaint { Color = SKColors.SkyBlue.WithAlpha(160) });
                })).Stretched().Color = Color.White.WithAlpha(0.6f);
                if (!last) canvas.AddImage("Seal", new Picture(16, 16, sheet => sheet.Clear(SKColors.Red)), 30, 30).Pinned(Anchor.TopLeft, 10, -10);
            });

            using var sheet = photographer.Capture(test.World);
            using var shown = photographer.CaptureShown(test.World);
            var (most, at) = MostApart(sheet, shown);
            Assert.True(most <= 2, $"{leaf}, {(last ? "the fade last" : "a seal after it")}: {most} levels apart at {at}");
            Assert.True(sheet.GetPixel(480, 270) != sheet.GetPixel(750, 270), $"{leaf}: the glaze shows");
        }
    }

    /// <summary>
    /// Under bars that let nothing through, across the foot and, turned over, the top, the world is only laid in depth: what shows
    /// between them, the shade of the hollows beside their edges and their soft inner rims among it, is just as when it is washed.
    /// </summary>
    [Fact]
    public void BarsThatLetNothingThrough_LeaveTheViewBetweenThemAsItWasDrawnWhole()
    {
        // Its lower ten rows opaque, its upper six fading out towards the middle of the screen.
        var bar = new Picture(64, 16, sheet =>
        {
            for (var y = 0; y < 16; y++)
            {
                var alpha = (byte)(y >= 6 ? 255 : 40 * y);
                sheet.DrawRect(0, y, 64, 1, new SKPaint { Color = new SKColor(30, 32, 40, alpha), BlendMode = SKBlendMode.Src });
            }
        });

        SKBitmap Taken(float opacity)
        {
            using var test = new TestWorld();
            using var photographer = new Photographer();
            test.World.ScreenSize = new(320, 180);
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add(new Camera { Background = Color.White });
                root.AddModel("Ground", new Mesh().Block(new(0, -3, 4), new(14, 1.6f, 10), Palette.Stone));
                root.AddModel("Ball", new Mesh().Ball(default, new(2.4f, 2.4f, 2.4f), Palette.Stone), new(0, 0, 6));
                var canvas = Canvas.Create("Canvas");
                canvas.AddImage("Foot", bar, 1920, 240).Pinned(Anchor.Bottom, 0, 120).Color = Color.White.WithAlpha(opacity);
                var head = canvas.AddImage("Head", bar, 1920, 240).Pinned(Anchor.Top, 0, -120);
                head.Color = Color.White.WithAlpha(opacity);
                head.Entity.Turned(roll: 180);
            });
            photographer.Draw(test.World); // a view held still, as the bars' frames are
            return photographer.Capture(test.World);
        }

        using var hiding = Taken(1);
        using var drawnWhole = Taken(0.9999f);
        var (most, _) = MostApart(hiding, drawnWhole);
        Assert.True(most <= 1, $"{most} levels apart");
        Assert.True(hiding.GetPixel(160, 90) is { Red: < 200 }, "the ball shows between the bars");
        Assert.True(hiding.GetPixel(160, 2) is { Red: < 60 } && hiding.GetPixel(160, 177) is { Red: < 60 }, "the bars lie at both edges");
    }

    [Fact]
    public void AGlowInAViewThatHasJustBecomeBare_IsNotHiddenByTheWallOfTheViewBefore()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var (lamp, night) = (new Vector3(0, 0, 3), new Color(0.05f, 0.05f, 0.1f));
        Entity wall = null!, glow = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add(new Camera { Background = night });
            root.Add(new Atmosphere { Overcast = 0 });
            wall = root.AddModel("Wall", new Mesh().Block(new(0, -4, 1.9f), new(8, 8, 0.1f), new(night, Glow: 1)));
            glow = root.AddHalo("Glow", new(Color.White, 2), lamp);
        });
        int RedAtLamp()
        {
            using var picture = photographer.Capture(test.World);
            var at = Camera.Showing!.ToScreen(lamp);
            return picture.GetPixel((int)at.X, 179 - (int)at.Y).Red;
        }

        var hidden = RedAtLamp();
        wall.Active = false;
        var shown = RedAtLamp();
        Assert.True(shown > hidden + 60, $"{shown} against {hidden} behind the wall");
        Assert.Equal(shown, RedAtLamp());

        glow.Active = false;
        Assert.InRange(RedAtLamp(), hidden - 3, hidden + 3);
    }

    [Fact]
    public void ACardBehindAWallThatComesAndGoes_ShowsWheneverTheViewIsBare_AndAfterAFrameWithNoCamera()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var blue = new Picture(8, 8, canvas => canvas.Clear(SKColors.Blue));
        Entity wall = null!, eye = null!;
        test.Enter(() =>
        {
            eye = new Entity("Root");
            eye.Add(new Camera { Background = Color.White });
            eye.Add(new Atmosphere { Overcast = 0 });
            eye.AddCard("Card", new(blue, 2) { Glow = 1 }, new(0, 0, 5));
            wall = eye.AddModel("Wall", new Mesh().Block(new(0, -4, 1.9f), new(8, 8, 0.1f), Palette.Stone));
        });
        bool IsCardShown()
        {
            using var picture = photographer.Capture(test.World);
            return picture.GetPixel(160, 90) is { Red: < 60, Blue: > 180 };
        }

        // Bare, walled, bare again, and bare after a frame that no camera saw: the wall's depths go with it each time.
        foreach (var (isWalled, isSeen) in new[] { (false, true), (true, true), (false, true), (false, false), (false, true), (true, true) })
        {
            (wall.Active, eye.Get<Camera>()!.Enabled) = (isWalled, isSeen);
            if (!isSeen)
            {
                photographer.Draw(test.World);
                continue;
            }

            Assert.Equal(!isWalled, IsCardShown());
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void APictureThatGlowsWholeKeepsTheColoursThatLightAndMistWouldLeaveIt(float opacity)
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var picture = new Picture(8, 8, canvas => canvas.Clear(new SKColor(200, 120, 40)));
        SKColor Seen(float glow)
        {
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add<Camera>();
                root.Add(new Atmosphere { Visibility = 6, Daylight = new(0.5f, 0.55f, 0.7f) });
                root.AddHalo("Lamp", new(Palette.Lamplight, 0.1f) { Reach = 6 }, new(0.5f, 0, 7));
                root.AddCard("Card", new(picture, 2) { Glow = glow }, new(0, 0, 8)).Opacity = opacity;
            }, $"Glow {glow}");
            using var taken = photographer.Capture(test.World);
            return taken.GetPixel(160, 90);
        }

        // Only a hair short of glowing, it still goes through the lamps and the mist, and comes out all but the same.
        var (glowing, almost, dull) = (Seen(1), Seen(0.9999f), Seen(0));
        Assert.InRange(glowing.Red - almost.Red, -1, 1);
        Assert.InRange(glowing.Green - almost.Green, -1, 1);
        Assert.InRange(glowing.Blue - almost.Blue, -1, 1);
        Assert.True(Math.Abs(glowing.Blue - dull.Blue) + Math.Abs(glowing.Red - dull.Red) > 20);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void ALampWarmsAWallWithinItsReachOnly_AndAlikeHoweverManyFaintOnesReachItToo(int faint)
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var lamp = new Vector3(-1.5f, 0, 5.5f);
        SKBitmap Taken(bool isLit, int others)
        {
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add<Camera>();
                root.Add(new Atmosphere { Daylight = new(0.4f, 0.45f, 0.6f) });
                root.AddModel("Wall", new Mesh().Block(new(0, -4, 6), new(10, 8, 0.1f), Finish.Stone));
                if (isLit) root.AddHalo("Lamp", new(Palette.Lamplight, 0) { Reach = 1.5f }, lamp);
                for (var i = 0; i < others; i++)
                {
                    root.AddHalo($"Faint {i}", new(Palette.Lamplight.WithAlpha(1e-5f), 0) { Reach = 1.5f }, new(1 - i * 0.4f, 0.5f, 5.5f));
                }
            }, $"Lit: {isLit}, with {others} faint");
            return photographer.Capture(test.World);
        }

        using var dark = Taken(false, 0);
        using var lit = Taken(true, 0);
        using var among = Taken(true, faint);
        SKColor At(SKBitmap picture, Vector3 point) =>
            Camera.Showing!.ToScreen(point) is var seen ? picture.GetPixel((int)seen.X, 179 - (int)seen.Y) : default;

        // Warm beside the lamp, and beyond the last glimmer of its reach as if there were none.
        var (beside, beyond) = (new Vector3(-1.5f, 0, 5.95f), new Vector3(2.5f, 0, 5.95f));
        Assert.True(At(lit, beside).Red > At(dark, beside).Red + 15, $"{At(lit, beside)} against {At(dark, beside)}");
        Assert.True(At(lit, beside).Red - At(lit, beside).Blue > At(dark, beside).Red - At(dark, beside).Blue + 10);
        Assert.InRange(At(lit, beyond).Red - At(dark, beyond).Red, -1, 1);
        Assert.InRange(At(lit, beyond).Blue - At(dark, beyond).Blue, -1, 1);

        // Lamps too faint to give any light change nothing, though the wall's program works out more of them at every pixel.
        var (most, _) = MostApart(lit, among);
        Assert.InRange(most, 0, 1);
    }

    [Fact]
    public void APictureIsWarmedByTheLampsThatReachIt_AsIfTheOthersWereNotThere()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var picture = new Picture(8, 8, canvas => canvas.Clear(new SKColor(150, 150, 160)));
        SKBitmap Taken(bool isWarmed, bool amongOthers)
        {
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add<Camera>();
                root.Add(new Atmosphere { Daylight = new(0.4f, 0.45f, 0.6f) });
                root.AddCard("Card", new(picture, 2), new(0, 0, 8));
                if (isWarmed) root.AddHalo("Lamp", new(Palette.Lamplight, 0) { Reach = 3 }, new(0.5f, 0, 7));

                // One comes before the lamp that warms the card among the frame's lamps, and one after it; neither reaches the card.
                if (!amongOthers) return;
                root.AddHalo("Nearer", new(Palette.Vermilion, 0) { Reach = 2.5f }, new(-3.5f, 0, 1.5f));
                root.AddHalo("Farther", new(Palette.Vermilion, 0) { Reach = 0.5f }, new(3, -1, 14));
            }, $"Warmed: {isWarmed}, among others: {amongOthers}");
            return photographer.Capture(test.World);
        }

        using var cold = Taken(false, false);
        using var alone = Taken(true, false);
        using var among = Taken(true, true);
        Assert.True(alone.GetPixel(160, 90).Red > cold.GetPixel(160, 90).Red + 15, $"{alone.GetPixel(160, 90)} against {cold.GetPixel(160, 90)}");

        // The card, every pixel of it; the paper round it has its own grain.
        var (most, _) = MostApart(alone, among, new(140, 70, 180, 110));
        Assert.Equal(0, most);
    }

    [Fact]
    public void AFlatDarkFaceIsWashedInPools_NotLaidAsOneEvenMass()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            root.Add(new Atmosphere { Overcast = 0 });
            root.AddModel("Cupboard side", new Mesh().Block(new(0, -2, 4), new(4, 4, 0.2f), Finish.DarkWood));
        });

        using var picture = photographer.Capture(test.World);
        var values = (from x in Enumerable.Range(100, 120)
                      from y in Enumerable.Range(50, 80)
                      let pixel = picture.GetPixel(x, y)
                      select (pixel.Red + pixel.Green + pixel.Blue) / 3).Order().ToList();

        // Between its darkest and its palest tenth lie the tide lines of its pools and the paper between them; an even wash of
        // this pigment spans less than thirty.
        var (dark, pale) = (values[values.Count / 10], values[values.Count * 9 / 10]);
        Assert.True(pale - dark > 40, $"From {dark} to {pale}");
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.3f, 90f)]
    [InlineData(0.42f, 30f)]
    public void AnImageShrunkBelowItsPrintIsDrawnFromItsSmallerSizes_NotInShimmeringSpecks(float shrink, float roll)
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();

        // Half a pixel to a canvas unit, so that the checks of two units come out one pixel each in the print.
        test.World.ScreenSize = new(960, 540);
        var checks = new Picture(256, 256, canvas =>
        {
            canvas.Clear(SKColors.White);
            using var black = new SKPaint { Color = SKColors.Black };
            for (var y = 0; y < 256; y += 2)
            {
                for (var x = y % 4 / 2 * 2; x < 256; x += 4) canvas.DrawRect(x, y, 2, 2, black);
            }
        });
        test.Enter(() =>
        {
            var image = Canvas.Create("Canvas").AddImage("Checks", checks).Entity;
            image.LocalScale = new(shrink, shrink, 1);
            image.Rotate(0, 0, roll);
        });

        using var picture = photographer.Capture(test.World);
        var greys = (from x in Enumerable.Range(470, 20)
                     from y in Enumerable.Range(260, 20)
                     select picture.GetPixel(x, y).Green).ToList();

        // Read at its own size alone, a print so far shrunk turns to specks of black and white.
        Assert.True(greys.Max() - greys.Min() < 60, $"From {greys.Min()} to {greys.Max()}");
        Assert.InRange(greys.Average(x => x), 90, 170);
    }

    [Fact]
    public void ACardLaidAwayFromTheEyeIsDrawnFromItsSmallerSizesWhereItIsShrunk_ThoughItIsEnlargedNearby()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(640, 360);
        var checks = new Picture(256, 256, canvas =>
        {
            canvas.Clear(SKColors.White);
            using var black = new SKPaint { Color = SKColors.Black };
            for (var y = 0; y < 256; y++)
            {
                for (var x = y % 2; x < 256; x += 2) canvas.DrawRect(x, y, 1, 1, black);
            }
        });
        var (near, far) = (new Vector3(0, -1, 1.5f), new Vector3(0, -1, 13.5f));
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            root.Add(new Atmosphere { Overcast = 0 });
            var floor = root.AddCard("Floor", new(checks, 12) { Glow = 1, Facing = Facing.Fixed }, (near + far) / 2);
            floor.Rotate(90, 0, 0);
        });

        using var picture = photographer.Capture(test.World);
        var at = Camera.Showing!.ToScreen(Vector3.Lerp(near, far, 0.8f));
        var greys = (from x in Enumerable.Range((int)at.X - 10, 20)
                     from y in Enumerable.Range(359 - (int)at.Y - 2, 4)
                     select picture.GetPixel(x, y).Green).ToList();

        // Far off, a pixel spans several checks of the print: read at its own size alone, it turns to specks of black and white.
        Assert.True(greys.Max() - greys.Min() < 60, $"From {greys.Min()} to {greys.Max()}");
    }

    /// <summary>
    /// A card is drawn only round what is painted of it, and the closer the less it is shrunk. Drawn so, a soft glow with a hard
    /// line beside it shows just as its whole quad would: the same picture with the faintest wash over all of it, which keeps the
    /// quad whole. Both on the atlas's sheets and with a texture of its own, upright near and far, and laid away from the eye.
    /// </summary>
    [Theory]
    [InlineData(256, 256)]
    [InlineData(1600, 400)]
    public void ACardDrawnOnlyRoundWhatIsPaintedOfIt_ShowsWhatItsWholeQuadWould_HoweverShrunk(int width, int height)
    {
        Picture Drawing(bool isWashed) => new(width, height, canvas =>
        {
            if (isWashed) canvas.Clear(SKColors.White.WithAlpha(1));
            var (x, y, reach) = (width * 0.4f, height * 0.55f, height * 0.25f);
            using var glow = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(new(x, y), reach, [SKColors.Black, SKColors.Black.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            canvas.DrawCircle(x, y, reach, glow);
            using var line = new SKPaint { Color = SKColors.DarkRed, StrokeWidth = 2 };
            canvas.DrawLine(x + reach * 1.2f, y - reach, x + reach * 1.3f, y + reach, line);
        });

        using var photographer = new Photographer();
        SKBitmap Photograph(bool isWashed)
        {
            using var test = new TestWorld();
            test.World.ScreenSize = new(640, 360);
            var picture = Drawing(isWashed);
            test.Enter(() =>
            {
                var root = new Entity("Root");
                root.Add<Camera>();
                root.Add(new Atmosphere { Overcast = 0 });
                foreach (var (x, distance) in ((float, float)[])[(-1.2f, 3), (0.2f, 9), (1.4f, 30), (3, 90)])
                {
                    root.AddCard($"Upright{distance}", new(picture, distance * 0.25f), new(x * distance * 0.25f, 0.3f * distance * 0.25f, distance));
                }

                var floor = root.AddCard("Floor", new(picture, 10) { Facing = Facing.Fixed }, new(0, -1, 8));
                floor.Rotate(90, 0, 0);
            });
            return photographer.Capture(test.World);
        }

        using var cut = Photograph(isWashed: false);
        using var whole = Photograph(isWashed: true);
        var (most, at) = MostApart(cut, whole);
        Assert.True(most <= 2, $"{most} at {at}");
    }

    /// <summary>
    /// The bench weighs how much of the screen the pictures cover: a card wholly painted counts its area on the screen, cut to the
    /// screen's edge, a card's clear paper round its drawing does not count, and two cards over each other count twice.
    /// </summary>
    [Fact]
    public void HowMuchOfTheScreenPicturesCoverIsWeighed_CutToTheScreenAndToWhatIsPainted()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(640, 360);
        var full = new Picture(256, 256, canvas => canvas.Clear(SKColors.Gray));
        var corner = new Picture(256, 256, canvas => canvas.DrawRect(0, 0, 8, 8, new SKPaint { Color = SKColors.Gray }));
        var cards = new Dictionary<string, Entity>();
        test.Enter(() =>
        {
            var root = new Entity("Root");
            var camera = root.Add<Camera>();
            var edge = new Vector3(test.World.ScreenSize.X / 2 / camera.FocalLength * 4, 0, 4);
            foreach (var (name, picture, at) in ((string, Picture, Vector3)[])
                [("Near", full, new(0, 0, 4)), ("Behind", full, new(0, 0, 5)), ("Edge", full, edge), ("Corner", corner, new(0, 0, 4)),
                 ("Back", full, new(0, 0, -4))])
            {
                cards[name] = root.AddCard(name, new(picture, 1) { Glow = 1 }, at);
            }
        });

        double Weighed(params string[] shown)
        {
            foreach (var (name, card) in cards) card.Active = shown.Contains(name);
            test.World.Step();
            return photographer.DrawWeighingCover(test.World);
        }

        // A metre square four metres off, seen whole; half of it over the screen's right edge; one more a metre further behind it.
        var square = Camera.Showing!.ToScreen(new(0.5f, 0.5f, 4)) - Camera.Showing.ToScreen(new(-0.5f, -0.5f, 4));
        var whole = square.X * square.Y / (640 * 360);
        Assert.InRange(Weighed("Near"), whole * 0.99, whole * 1.01);
        Assert.InRange(Weighed("Edge"), whole * 0.49, whole * 0.51);
        Assert.InRange(Weighed("Near", "Behind"), whole * 1.63, whole * 1.65);
        Assert.InRange(Weighed("Corner"), 0, whole * 0.05);
        Assert.Equal(0, Weighed("Back"));
    }

    /// <summary>
    /// The most by which a colour of one picture differs from the other's over a region of them (all of them where none is
    /// given), and the first pixel where it does.
    /// </summary>
    private static (int Most, (int X, int Y) At) MostApart(SKBitmap one, SKBitmap other, SKRectI? region = null)
    {
        var (most, at) = (0, (X: 0, Y: 0));
        var area = region ?? new SKRectI(0, 0, one.Width, one.Height);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                var difference = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                if (difference > most) (most, at) = (difference, (x, y));
            }
        }

        return (most, at);
    }
}
