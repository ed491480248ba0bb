using SkiaSharp;
using Tessaline.Desktop;

namespace Tessaline.Tests;

[Collection(nameof(PhotographerCollection))]
public sealed class PictureSheetsTests
{
    // Seen from the eye, a card of this height at the distance below shows its picture at about three quarters of its size, and so
    // from a print of the picture's own size.
    private const float Distance = 10, UnitsPerPixel = 4.8f / 400;

    private static readonly Picture[] Shared = [.. Enumerable.Range(0, 4).Select(i => Plain(360, 400, i))];

    private static readonly Picture[] OnlyFirst = [.. Enumerable.Range(0, 16).Select(i => Plain(400, 400, 10 + i))];

    private static readonly Picture[] OnlySecond = [.. Enumerable.Range(0, 15).Select(i => Plain(600, 200, 30 + i))];

    [Fact]
    public void ASceneThatSharesAFewPicturesWithTheLast_HoldsNoMoreSheetsThanWhenEnteredFirst_AndLooksTheSame()
    {
        using var alone = new TestWorld();
        using var photographer = new Photographer();
        alone.World.ScreenSize = new(1280, 720);
        alone.Enter(() => new Entity("Root").Add<Camera>(), "Empty");
        photographer.Draw(alone.World);
        alone.Enter(Second, "Second");
        using var enteredFirst = photographer.Capture(alone.World);
        var sheetsAlone = photographer.PictureBytes.Sheets;

        // The first scene lays its tall prints in rows, each with some of those that the second shares; the second's shorter
        // prints would find little room beside those that stay, in rows shaped for others.
        using var test = new TestWorld();
        using var after = new Photographer();
        test.World.ScreenSize = new(1280, 720);
        test.Enter(First, "First");
        after.Draw(test.World);
        test.Enter(Second, "Second");
        using var enteredAfter = after.Capture(test.World);
        Assert.Equal(sheetsAlone, after.PictureBytes.Sheets);
        Assert.Equal(enteredFirst.Pixels, enteredAfter.Pixels);
    }

    [Fact]
    public void APrintThatOpensASheetWhileSweepsHaveLeftGapsInTheOthers_IsGatheredWithThemOntoOne_AndTheViewLooksTheSame()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(1280, 720);
        Entity[] cards = [];
        Entity tall = null!;
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            cards = AddCards(root, OnlyFirst);
            tall = root.AddCard("Tall", new(Plain(100, 480, 50), 480 * UnitsPerPixel), new(0, 0, Distance));
            tall.Active = false;
        });
        photographer.Draw(test.World);
        var oneSheet = photographer.PictureBytes.Sheets;

        // Seen from far off, half the pictures are drawn from prints half as fine, and the next sweep lets their own size go,
        // leaving gaps in the rows, and no room above them for a print taller than any row.
        foreach (var card in cards.Where((_, i) => i % 2 == 0)) card.Position *= 3;
        photographer.Draw(test.World);
        test.Step(300);
        photographer.Draw(test.World);

        tall.Active = true;
        using var opening = photographer.Capture(test.World);
        Assert.Equal(oneSheet, photographer.PictureBytes.Sheets);
        using var gathered = photographer.Capture(test.World);
        Assert.Equal(opening.Pixels, gathered.Pixels);
    }

    /// <summary>Every fifth print is one that the second scene shares, laid from the farthest, so that each row holds some.</summary>
    private static void First()
    {
        var root = new Entity("Root");
        root.Add<Camera>();
        var pictures = Enumerable.Range(0, 20).Select(i => i % 5 == 0 ? Shared[i / 5] : OnlyFirst[i - i / 5 - 1]).ToList();
        AddCards(root, pictures);
    }

    private static void Second()
    {
        var root = new Entity("Root");
        root.Add<Camera>();
        AddCards(root, [.. Shared, .. OnlySecond]);
    }

    /// <summary>Cards in a grid across the view, each a little nearer than the last, so that their prints are laid in this order.</summary>
    private static Entity[] AddCards(Entity root, IReadOnlyList<Picture> pictures)
    {
        var cards = new Entity[pictures.Count];
        for (var i = 0; i < pictures.Count; i++)
        {
            // Each as large on the screen as it would be at the distance above.
            var (column, row, distance) = (i % 6, i / 6, Distance - i * 0.25f);
            var at = new Vector3((column - 2.5f) * 2.2f, (1.5f - row) * 1.5f, Distance) * (distance / Distance);
            cards[i] = root.AddCard($"Card {i}", new(pictures[i], pictures[i].Height * UnitsPerPixel * distance / Distance), at);
        }

        return cards;
    }

    private static Picture Plain(int width, int height, int shade) =>
        new(width, height, canvas => canvas.Clear(new SKColor((byte)(40 + shade * 4), 90, (byte)(200 - shade * 3))));
}
