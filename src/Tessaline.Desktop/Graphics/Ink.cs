using SkiaSharp;

namespace Tessaline.Desktop;

/// <summary>
/// Where a print is painted, row by row, so that its quads need cover no more of the screen than that: a card is mostly clear
/// paper round its drawing, and every pixel of a quad costs the same, clear or not.
/// </summary>
/// <param name="Rows">For each row of pixels, its first painted one and one past its last, or nothing when all are clear.</param>
/// <param name="Columns">The same for each column of pixels, from the top down.</param>
public sealed record Ink(int Width, int Height, (int First, int End)[] Rows, (int First, int End)[] Columns)
{
    /// <summary>
    /// For each row of pixels, the first that lets nothing through and one past the last of those that follow it unbroken, or
    /// nothing when none does: what a print hides wholly of all that lies under it.
    /// </summary>
    public (int First, int End)[] OpaqueRows { get; init; } = [];

    /// <summary>
    /// How many pixels of a print round its painted part its smaller sizes may still colour. A pixel halved L times stands for 2^L of
    /// the print's, and its blend with its neighbours reaches one further, with one more for where the halving's grid falls: so
    /// 3 × 2^L. A sheet of the atlas is halved three times. A print with a texture of its own is halved all the way, but it is chosen
    /// for the size at which it is seen, and taken to be seen no smaller than 1/32 of its size.
    /// </summary>
    public const int AtlasBleed = 3 << AtlasHalvings, OwnTextureBleed = 3 << OwnTextureHalvings;

    /// <summary>How many times the prints are halved, as far as they are seen, on the atlas and with a texture of their own.</summary>
    public const int AtlasHalvings = PictureAtlas.Halvings, OwnTextureHalvings = 5;

    /// <summary>
    /// The bands outside which the print is clear at each size that may be read from it, from its own (0) down to the smallest
    /// of <paramref name="halvings"/>: a picture that is seen no smaller than its print is read from its own size and the next
    /// alone, and needs no room round its painted part for what its far smaller sizes blur outward.
    /// </summary>
    public Band[][] BySize(int halvings)
    {
        var sizes = new Band[halvings + 1][];
        for (var level = 0; level <= halvings; level++) sizes[level] = Bands(Bleed(level));
        return sizes;
    }

    /// <summary>How many pixels round its painted part the print's size halved so many times may still colour.</summary>
    public static int Bleed(int halvings) => 3 << halvings;

    /// <summary>A band is not made much shorter than this, in pixels, for each costs a quad.</summary>
    private const int ShortestBand = 64;

    private const int MostBands = 8;

    public static unsafe Ink Of(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), width * height);
        var rows = new (int, int)[height];
        var opaque = new (int, int)[height];
        var columns = new (int First, int End)[width];
        columns.AsSpan().Fill((height, 0));
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            var end = row.LastIndexOfAnyExcept(0u) + 1;
            rows[y] = (first, end);
            var (solid, solidEnd) = (-1, end);
            for (var x = first; x < end; x++)
            {
                if (row[x] == 0)
                {
                    if (solid >= 0 && solidEnd == end) solidEnd = x;
                    continue;
                }

                ref var column = ref columns[x];
                column = (Math.Min(column.First, y), y + 1);
                var isOpaque = row[x] >> 24 == byte.MaxValue;
                if (solid < 0 && isOpaque) solid = x;
                else if (solid >= 0 && !isOpaque && solidEnd == end) solidEnd = x;
            }

            if (solid >= 0) opaque[y] = (solid, solidEnd);
        }

        for (var x = 0; x < width; x++)
        {
            if (columns[x].End == 0) columns[x] = default;
        }

        return new(width, height, rows, columns) { OpaqueRows = opaque };
    }

    /// <summary>
    /// Pieces of the print, from its top left as shares of its size, that do not overlap and outside which the print is clear at
    /// every size that may be drawn from it: its painted part grown by a margin, in up to eight bands from top to bottom, each as
    /// wide as the rows that it and its margin take in, or in as many from left to right, each as tall as the columns that it takes
    /// in, whichever covers less. A long low bank of mist or a far range narrows toward its ends, which bands from left to right
    /// follow. Where two bands meet, both take the width of either, so that they share the edge between them and not a pixel along
    /// it is drawn twice or left out.
    /// </summary>
    public Band[] Bands(int margin, int most = MostBands)
    {
        var across = Across(margin, most);
        if (across.Length == 0) return across;
        var down = new Ink(Height, Width, Columns, Rows).Across(margin, most);
        return down.Length > 0 && down.Sum(band => band.Area) < across.Sum(band => band.Area)
            ? [.. down.Select(band => band with { IsUpright = true })] : across;
    }

    /// <summary>The bands from top to bottom.</summary>
    private Band[] Across(int margin, int most)
    {
        var (top, bottom) = (Array.FindIndex(Rows, IsPainted), Array.FindLastIndex(Rows, IsPainted) + 1);
        if (top < 0) return [];
        (top, bottom) = (Math.Max(0, top - margin), Math.Min(Height, bottom + margin));
        var count = Math.Clamp((bottom - top) / ShortestBand, 1, most);
        var spans = new List<(int From, int To, int Left, int Right)>(count);
        for (var band = 0; band < count; band++)
        {
            var (from, to) = (top + (bottom - top) * band / count, top + (bottom - top) * (band + 1) / count);
            var (left, right) = (Width, 0);
            for (var y = Math.Max(0, from - margin); y < Math.Min(Height, to + margin); y++)
            {
                if (Rows[y] is not { End: > 0 } row) continue;
                (left, right) = (Math.Min(left, row.First), Math.Max(right, row.End));
            }

            if (right == 0) continue;
            (left, right) = (Math.Max(0, left - margin), Math.Min(Width, right + margin));
            if (spans is [.., var last] && last.Left == left && last.Right == right && last.To == from) spans[^1] = last with { To = to };
            else spans.Add((from, to, left, right));
        }

        var bands = new Band[spans.Count];
        for (var i = 0; i < spans.Count; i++)
        {
            var (from, to, left, right) = spans[i];
            var upper = i > 0 && spans[i - 1].To == from ? (Math.Min(left, spans[i - 1].Left), Math.Max(right, spans[i - 1].Right)) : (left, right);
            var lower = i + 1 < spans.Count && spans[i + 1].From == to
                ? (Math.Min(left, spans[i + 1].Left), Math.Max(right, spans[i + 1].Right)) : (left, right);
            bands[i] = new(
                new(upper.Item1 / (float)Width, upper.Item2 / (float)Width, from / (float)Height),
                new(lower.Item1 / (float)Width, lower.Item2 / (float)Width, to / (float)Height));
        }

        return bands;
    }

    private static bool IsPainted((int First, int End) row) => row.End > 0;
}

/// <summary>
/// A piece of a picture between two rows, as shares of its size: the left, the right and the height of each. An upright one lies
/// between two columns instead, each by its top, its bottom and how far across it is.
/// </summary>
public readonly record struct Band(Vector3 Upper, Vector3 Lower, bool IsUpright = false)
{
    /// <summary>Its share of the picture.</summary>
    public float Area => (Lower.Z - Upper.Z) * (Upper.Y - Upper.X + Lower.Y - Lower.X) / 2;

    /// <summary>Its corners on the picture, from its top left round to its bottom left.</summary>
    public (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) Corners => IsUpright
        ? (new(Upper.Z, Upper.X), new(Lower.Z, Lower.X), new(Lower.Z, Lower.Y), new(Upper.Z, Upper.Y))
        : (new(Upper.X, Upper.Z), new(Upper.Y, Upper.Z), new(Lower.Y, Lower.Z), new(Lower.X, Lower.Z));
}
