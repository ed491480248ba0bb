using SkiaSharp;
using Tessaline.Desktop;

namespace Tessaline.Tests;

public sealed class MarkBatchesTests
{
    private static readonly Vector2 Screen = new(640, 320);

    /// <summary>
    /// Runs from far to near, each a manner (its letter), the lamps that reach it after a colon, and the columns of the screen's
    /// cells that it reaches; and the draws that they go in, by their numbers.
    /// </summary>
    public static TheoryData<string, string, string> Runs => new()
    {
        { "alike, apart", "a 0-3 | b 4-7 | a 8-11 | b 12-15", "0 2 | 1 3" },
        { "alike, one between them over both", "a 0-3 | b 0-15 | a 8-11", "0 | 1 | 2" },
        { "alike, the one between over the later only", "a 0-3 | b 8-15 | a 8-11", "0 | 1 | 2" },
        { "alike, the one between over the earlier only", "a 0-3 | b 0-3 | a 8-11", "0 2 | 1" },
        { "one in the last draw, whatever it reaches", "a 0-15 | a 0-15", "0 1" },
        { "hops back past several", "a 0-1 | b 2-3 | c 4-5 | d 6-7 | a 8-9", "0 4 | 1 | 2 | 3" },
        { "joins a draw again and again", "a 0-1 | b 2-3 | a 4-5 | c 6-7 | a 8-9", "0 2 4 | 1 | 3" },
        { "goes in the latest that it can", "a 0-1 | b 2-3 | a 2-3 | c 6-7 | a 8-9", "0 | 1 | 2 4 | 3" },
        { "stops at the first in the way", "a 0-1 | a 2-3 | c 4-5 | c 0-15 | b 6-7 | a 8-9", "0 1 | 2 3 | 4 | 5" },
        { "lamps of its own stay out of an earlier draw", "a:1 0-1 | b 2-3 | a:3 4-5", "0 | 1 | 2" },
        { "but not out of the last", "a:1 0-1 | a:2 4-5 | b 6-7 | a:3 8-9", "0 1 3 | 2" },
        { "fewer lamps than an earlier draw's", "a:3 0-1 | b 2-3 | a:1 4-5", "0 2 | 1" },
        { "nothing on screen", "a 0-1 | b 0-15 | a -", "0 2 | 1" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void RunsGoInAnEarlierDrawOfTheirManner_OnlyWhereNothingBetweenReachesThem(string why, string runs, string draws)
    {
        var batches = new MarkBatches<char>();
        var laid = runs.Split(" | ");
        Span<ulong> cells = stackalloc ulong[MarkBatches<char>.Words];
        for (var run = 0; run < laid.Length; run++)
        {
            var (manner, columns) = (laid[run].Split(' ')[0], laid[run].Split(' ')[1]);
            var warmers = manner.Length > 1 ? int.Parse(manner[2..]) : 0;
            cells.Clear();
            if (columns != "-")
            {
                var (from, to) = (int.Parse(columns.Split('-')[0]), int.Parse(columns.Split('-')[1]));
                MarkBatches<char>.Mark(cells, new(from * 10 + 1, 100, to * 10 + 9, 140), Screen);
            }

            batches.Add(run, manner[0], warmers, cells);
        }

        batches.Finish();
        var order = batches.Order.ToArray();
        var found = string.Join(" | ", batches.Draws.ToArray().Select(draw => string.Join(' ', order[draw.First..(draw.First + draw.Count)])));
        Assert.True(found == draws, $"{why}: {found}");
    }

    [Fact]
    public void ADrawsLampsAreAllThoseOfItsRuns()
    {
        var batches = new MarkBatches<char>();
        Span<ulong> cells = stackalloc ulong[MarkBatches<char>.Words];
        MarkBatches<char>.Mark(cells, new(0, 0, 10, 10), Screen);
        batches.Add(0, 'a', 0b01, cells);
        batches.Add(1, 'a', 0b10, cells);
        batches.Finish();
        Assert.Equal(0b11, Assert.Single(batches.Draws.ToArray()).Warmers);
    }

    [Fact]
    public void AQuadReachesThePixelsRoundItsCorners_OrTheWholeScreenFromBehindTheEye()
    {
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2, Screen.X / Screen.Y, 0.1f, 100);
        MarkCorner At(float x, float y, float z) => new(new(x, y, z), default, default);
        var ahead = ScreenBox.Around([At(-1, -1, -2), At(1, -1, -2), At(1, 1, -2), At(-1, 1, -2)], projection, Screen);
        // Seen 2 ahead, 90° from top to bottom, a quad 2 across spans half the height and a quarter of the width, and a pixel more
        // all round.
        Assert.Equal(new(239, 79, 401, 241), ahead);
        Assert.Equal(new(0, 0, Screen.X, Screen.Y), ScreenBox.Around([At(-1, 0, -2), At(1, 0, 1), At(1, 1, 1)], projection, Screen));
        Assert.True(ScreenBox.Around([At(50, 0, -2), At(51, 0, -2), At(51, 1, -2)], projection, Screen).IsEmpty);
    }
}

[Collection(nameof(PhotographerCollection))]
public sealed class MarkDrawsTests
{
    private static Picture Plain(SKColor colour) => new(8, 8, canvas => canvas.Clear(colour));

    [Fact]
    public void CardsApartShareTheirDraws_AndOnesThatOverlapAreStillLaidFarToNear()
    {
        using var test = new TestWorld();
        using var photographer = new Photographer();
        test.World.ScreenSize = new(320, 180);
        var (red, blue) = (Plain(SKColors.Red), Plain(SKColors.Blue));
        Card Card(int i) => i % 2 == 0 ? new(red, 1) { Glow = 1 } : new(blue, 1);

        // Side by side at one depth, in turns from far to near: glowing red, blue that is lit, and so on.
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            for (var i = 0; i < 6; i++) root.AddCard($"Apart {i}", Card(i), new(-5 + i * 2, 1, 9));
        });
        photographer.Draw(test.World);
        Assert.Equal(2, photographer.Marks.Draws);

        // Red behind, blue over its right, red again over the blue's right: the near red could go with the far one only by being
        // drawn under the blue.
        Vector3[] at = [new(0, 0, 8), new(0.6f, 0, 7), new(1.2f, 0, 6)];
        test.Enter(() =>
        {
            var root = new Entity("Root");
            root.Add<Camera>();
            for (var i = 0; i < 3; i++) root.AddCard($"Over {i}", Card(i), at[i]);
        }, "Overlapping");
        using var picture = photographer.Capture(test.World);
        Assert.Equal(3, photographer.Marks.Draws);
        SKColor Seen(Vector3 point) =>
            Camera.Showing!.ToScreen(point) is var seen ? picture.GetPixel((int)seen.X, 179 - (int)seen.Y) : default;
        Assert.True(Seen(new(-0.2f, 0, 8)) is { Red: > 180, Blue: < 60 });
        Assert.True(Seen(new(0.28f, 0, 7)) is { Red: < 60, Blue: > 180 });
        Assert.True(Seen(new(0.63f, 0, 7)) is { Red: < 60, Blue: > 180 });
        Assert.True(Seen(new(0.82f, 0, 6)) is { Red: > 180, Blue: < 60 });
    }
}
