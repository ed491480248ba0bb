using System.Runtime.InteropServices;

namespace Tessaline.Desktop;

/// <summary>A rectangle of the screen in pixels, from its left and top edges to its right and bottom ones. One with no room covers nothing.</summary>
public readonly record struct ScreenBox(float Left, float Top, float Right, float Bottom)
{
    public static readonly ScreenBox None = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public bool IsEmpty => Left >= Right || Top >= Bottom;

    /// <summary>Whether the other lies wholly within this one.</summary>
    public bool Holds(in ScreenBox other) =>
        !IsEmpty && !other.IsEmpty && other.Left >= Left && other.Right <= Right && other.Top >= Top && other.Bottom <= Bottom;

    /// <summary>Whether a pixel could lie in both.</summary>
    public bool Overlaps(in ScreenBox other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public ScreenBox Union(in ScreenBox other) =>
        IsEmpty ? other : other.IsEmpty ? this
        : new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    /// <summary>
    /// The pixels that a quad's corners can reach, a pixel wider all round, cut to a screen of this size. A corner at or behind the
    /// eye could throw the quad anywhere, so that one reaches the whole screen.
    /// </summary>
    public static ScreenBox Around(ReadOnlySpan<MarkCorner> corners, in Matrix4x4 projection, Vector2 screen)
    {
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (ref readonly var corner in corners)
        {
            var clip = Vector4.Transform(new Vector4(corner.Position, 1), projection);
            if (clip.W <= 1e-5f) return new(0, 0, screen.X, screen.Y);
            var at = new Vector2(clip.X, -clip.Y) / clip.W;
            (least, most) = (Vector2.Min(least, at), Vector2.Max(most, at));
        }

        var (from, to) = (Vector2.Max((least + Vector2.One) / 2 * screen - Vector2.One, Vector2.Zero), Vector2.Min((most + Vector2.One) / 2 * screen + Vector2.One, screen));
        return new(from.X, from.Y, to.X, to.Y);
    }
}

/// <summary>
/// The runs of marks of a frame, gathered into draws. Marks are blended from the farthest to the nearest, but two runs that share no
/// pixel come out the same in either order, so a run may be drawn early, with an earlier run drawn in the same manner, wherever
/// nothing drawn between the two reaches any of its pixels: the thin rims and the far cards of a view, strewn among each other,
/// then go in a handful of draws in place of one each. What a run reaches is told in cells of the screen, each of them a
/// <see cref="Columns"/>th of its width and a <see cref="Rows"/>th of its height, that its quads' corners can reach.
/// </summary>
/// <typeparam name="TManner">What the graphics card is set to for a run: its program, texture and sampler.</typeparam>
public sealed class MarkBatches<TManner> where TManner : struct, IEquatable<TManner>
{
    public const int Columns = 64, Rows = 32;

    /// <summary>How many words of bits, one bit to a cell, tell which cells of the screen a run or a draw reaches.</summary>
    public const int Words = Columns * Rows / 64;

    /// <summary>How many draws back a run is looked for a place in. Past that it is rarely found one, and each look costs.</summary>
    public const int LooksBack = 24;

    private readonly List<Batch> batches = [];
    private readonly List<ulong> reached = [];
    private readonly List<(int Run, int Batch)> added = [];
    private readonly List<int> order = [];
    private readonly List<int> filled = [];

    /// <summary>The draws, each with its manner, the lamps that reach any of its runs, and where its runs lie in <see cref="Order"/>.</summary>
    public ReadOnlySpan<Batch> Draws => CollectionsMarshal.AsSpan(batches);

    /// <summary>The runs in the order they are drawn, one draw after another.</summary>
    public ReadOnlySpan<int> Order => CollectionsMarshal.AsSpan(order);

    public void Clear()
    {
        batches.Clear();
        reached.Clear();
        added.Clear();
        order.Clear();
    }

    /// <summary>Marks the cells that a rectangle of a screen of this size reaches.</summary>
    public static void Mark(Span<ulong> cells, in ScreenBox box, Vector2 screen)
    {
        if (box.IsEmpty) return;
        var (left, right) = (Cell(box.Left / screen.X, Columns), Cell(box.Right / screen.X, Columns));
        var (top, bottom) = (Cell(box.Top / screen.Y, Rows), Cell(box.Bottom / screen.Y, Rows));
        var row = (ulong.MaxValue >> (63 - (right - left))) << left;
        for (var y = top; y <= bottom; y++) cells[y] |= row;
    }

    /// <summary>
    /// Adds the next run, nearer than all before it, with the cells that it reaches. It goes in the last draw if that is in its
    /// manner, as it would in any case; else in an earlier one in its manner whose lamps take in all of its own, so that no pixel of
    /// that draw works out more light than it did, and past which nothing reaches its cells.
    /// </summary>
    public void Add(int run, TManner manner, int warmers, ReadOnlySpan<ulong> cells)
    {
        for (var i = batches.Count - 1; i >= Math.Max(0, batches.Count - LooksBack); i--)
        {
            var batch = batches[i];
            var theirs = CollectionsMarshal.AsSpan(reached).Slice(i * Words, Words);
            if (batch.Manner.Equals(manner) && (i == batches.Count - 1 || (warmers & ~batch.Warmers) == 0))
            {
                batches[i] = batch with { Warmers = batch.Warmers | warmers, Count = batch.Count + 1 };
                for (var word = 0; word < Words; word++) theirs[word] |= cells[word];
                added.Add((run, i));
                return;
            }

            if (Meet(theirs, cells)) break;
        }

        batches.Add(new(manner, warmers, 0, 1));
        reached.AddRange(cells);
        added.Add((run, batches.Count - 1));
    }

    /// <summary>Lays the runs out in the order they are drawn, once all are added.</summary>
    public void Finish()
    {
        var first = 0;
        var draws = CollectionsMarshal.AsSpan(batches);
        foreach (ref var draw in draws)
        {
            draw = draw with { First = first };
            first += draw.Count;
        }

        CollectionsMarshal.SetCount(order, added.Count);
        CollectionsMarshal.SetCount(filled, draws.Length);
        var placed = CollectionsMarshal.AsSpan(order);
        var counts = CollectionsMarshal.AsSpan(filled);
        counts.Clear();
        foreach (var (run, batch) in added) placed[draws[batch].First + counts[batch]++] = run;
    }

    private static int Cell(float across, int cells) => Math.Clamp((int)(across * cells), 0, cells - 1);

    private static bool Meet(ReadOnlySpan<ulong> a, ReadOnlySpan<ulong> b)
    {
        for (var word = 0; word < Words; word++)
        {
            if ((a[word] & b[word]) != 0) return true;
        }

        return false;
    }

    /// <summary>Runs drawn in one go: the first of them in <see cref="Order"/> and how many.</summary>
    public readonly record struct Batch(TManner Manner, int Warmers, int First, int Count);
}
