using System.Runtime.InteropServices;

namespace Tessaline.Engine;

public enum MarkKind { Stroke, Picture, DissolvingPicture, Halo }

/// <summary>A corner of something flat and see-through.</summary>
/// <param name="Uv">On a picture, from its top left. On a stroke, x runs along it and y across it from -1 to 1.</param>
/// <param name="Load">How much ink is left: the brush's for a stroke, the opacity for a picture that dissolves. For a halo, how
/// deep its lamp lies in the view.</param>
/// <param name="Pixels">Half a stroke's width on screen. For a halo, its radius in the world.</param>
public readonly record struct MarkCorner(Vector3 Position, Vector2 Uv, Color Color, float Glow = 0, float Load = 1, float Pixels = 0);

/// <summary>Quads that follow each other and can be drawn in one go.</summary>
/// <param name="Scale">The most pixels that one unit of the picture covers.</param>
/// <param name="Warmers">The lamps of the frame that reach any of its pictures, one bit for each in the order of
/// <see cref="DrawList.Lamps"/>. Those that do not give it no light at all, so they are left out of the sum at its pixels.</param>
/// <param name="IsGlowing">Whether all its pictures glow through whole, so that neither light nor mist changes them.</param>
public readonly record struct MarkRun(
    MarkKind Kind, Picture? Picture, int FirstQuad, int Quads, float Scale, int Warmers = 0, bool IsGlowing = false)
{
    /// <summary>Whether a lamp reaches any of its pictures. The others need no lamplight worked out at each of their pixels.</summary>
    public bool IsLit => Warmers != 0;
}

/// <summary>The see-through part of a frame: quads that are added in any order and come out from the farthest to the nearest.</summary>
public sealed partial class Marks
{
    private readonly List<MarkCorner> added = [];
    private readonly List<MarkRun> marks = [];

    /// <summary>
    /// Where the quads of each mark lie: in another list that holds them already, as a mesh's outline or a still model's kept
    /// ink, or, where it is null, among those added here. They are copied once, as they are sorted.
    /// </summary>
    private readonly List<List<MarkCorner>?> sources = [];
    private readonly List<Place> places = [];
    private readonly Dictionary<Picture, int> pictureNumbers = [];
    private readonly List<MarkCorner> sorted = [];
    private readonly List<MarkRun> runs = [];
    private int closedQuads;

    /// <summary>Four to a quad, going round it.</summary>
    public ReadOnlySpan<MarkCorner> Corners => CollectionsMarshal.AsSpan(sorted);

    public ReadOnlySpan<MarkRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>The corners of all the quads added, in the order they came.</summary>
    internal ReadOnlySpan<MarkCorner> AddedCorners => CollectionsMarshal.AsSpan(added);

    internal void Clear()
    {
        added.Clear();
        marks.Clear();
        sources.Clear();
        places.Clear();
        pictureNumbers.Clear();
        covers.Clear();
        hiddenQuads.Clear();
        closedQuads = 0;
        keeping = null;
    }

    // One by one: a list of the four would be a new array for every quad of every frame.
    internal void AddQuad(in MarkCorner a, in MarkCorner b, in MarkCorner c, in MarkCorner d)
    {
        added.Add(a);
        added.Add(b);
        added.Add(c);
        added.Add(d);
    }

    /// <summary>Makes one mark of all the quads that were added to another, as if they had been added here.</summary>
    internal void Append(Marks other, MarkKind kind, float distance)
    {
        Close(kind, distance);
        var quads = other.added.Count / 4;
        if (quads == 0) return;
        places.Add(new(distance, 0, marks.Count));
        marks.Add(new(kind, null, 0, quads, 0));
        sources.Add(other.added);
    }

    /// <summary>Makes one mark of the quads added since the last. At the same distance, higher orders are drawn later.</summary>
    internal void Close(MarkKind kind, float distance, int order = 0, Picture? picture = null, float scale = 0)
    {
        var quads = added.Count / 4 - closedQuads;
        if (quads == 0) return;
        places.Add(new(distance, order, marks.Count));
        marks.Add(new(kind, picture, closedQuads, quads, scale));
        sources.Add(null);
        closedQuads += quads;
    }

    /// <summary>An order that brings the quads of one picture together.</summary>
    internal int OrderOf(Picture picture)
    {
        keeping?.Into.Asked.Add(picture);
        return pictureNumbers.TryGetValue(picture, out var number) ? number : pictureNumbers[picture] = pictureNumbers.Count + 1;
    }

    /// <summary>Rounds a distance to steps of a few percent, so that a crowd of small things falls into few runs.</summary>
    internal static float Roughly(float distance) =>
        BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(distance) & ~0x7FFFF | 0x40000);

    /// <param name="lamps">Those that light the frame, to tell which runs of pictures they reach.</param>
    internal void Sort(ReadOnlySpan<Lamp> lamps)
    {
        sorted.Clear();
        runs.Clear();
        SortPlaces();
        warmersUnseen.Clear();
        var largest = LargestCover();
        Hider = null;
        coverRuns.Clear();
        foreach (var place in places)
        {
            // What a cover hides keeps its place among the runs, the size it is seen at and the lamps that reach it, though none
            // of its quads is drawn: what shows round it is drawn just as if it were there.
            var mark = marks[place.Index];
            if (runs is [.., var last] && last.Kind == mark.Kind && last.Picture == mark.Picture)
            {
                runs[^1] = last with { Quads = last.Quads + mark.Quads, Scale = MathF.Max(last.Scale, mark.Scale) };
            }
            else
            {
                runs.Add(mark with { FirstQuad = sorted.Count / 4 });
                warmersUnseen.Add(0);
            }

            if (mark.Picture is not null && hiddenQuads.TryGetValue(place.Index, out var hidden))
            {
                warmersUnseen[^1] = Reaching(CornersOf(place.Index, hidden), lamps, warmersUnseen[^1]);
            }

            sorted.AddRange(CornersOf(place.Index, mark.Quads));
            if (place.Index == largest.Mark) Hider = (runs.Count - 1, largest.Slopes);
            if (mark.Quads > 0 && IsCover(place.Index)) coverRuns.Add(runs.Count - 1);
        }

        var kept = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Quads == 0) continue;
            if (Hider?.Run == i) Hider = Hider.Value with { Run = kept };
            for (var cover = 0; cover < coverRuns.Count; cover++)
            {
                if (coverRuns[cover] == i) coverRuns[cover] = kept;
            }

            if (run.Picture is not null)
            {
                run = run with { Warmers = Reaching(QuadsOf(run), lamps, warmersUnseen[i]), IsGlowing = IsGlowing(run) };
            }

            runs[kept++] = run;
        }

        runs.RemoveRange(kept, runs.Count - kept);
    }

    /// <summary>The corners of the first quads of a mark, wherever they lie.</summary>
    private Span<MarkCorner> CornersOf(int mark, int quads) =>
        CollectionsMarshal.AsSpan(sources[mark] ?? added).Slice(marks[mark].FirstQuad * 4, quads * 4);

    private ReadOnlySpan<MarkCorner> QuadsOf(in MarkRun run) => CollectionsMarshal.AsSpan(sorted).Slice(run.FirstQuad * 4, run.Quads * 4);

    private bool IsGlowing(in MarkRun run)
    {
        foreach (ref readonly var corner in QuadsOf(run))
        {
            if (corner.Glow != 1) return false;
        }

        return true;
    }

    /// <summary>
    /// The lamps, one bit for each, that come within reach of some of the quads, judged by the ball round each quad, added to those
    /// already <paramref name="known"/> to reach them.
    /// </summary>
    private static int Reaching(ReadOnlySpan<MarkCorner> corners, ReadOnlySpan<Lamp> lamps, int known)
    {
        var all = (1 << lamps.Length) - 1;
        for (var quad = 0; quad < corners.Length && known != all; quad += 4)
        {
            var (a, b, c, d) = (corners[quad].Position, corners[quad + 1].Position, corners[quad + 2].Position, corners[quad + 3].Position);
            var center = (a + b + c + d) / 4;
            var radius = MathF.Sqrt(MathF.Max(
                MathF.Max(Vector3.DistanceSquared(a, center), Vector3.DistanceSquared(b, center)),
                MathF.Max(Vector3.DistanceSquared(c, center), Vector3.DistanceSquared(d, center))));

            // A little beyond the reach, where the light has long faded to nothing, so that rounding never cuts off its last glimmer.
            for (var i = 0; i < lamps.Length; i++)
            {
                if (Vector3.Distance(center, lamps[i].Position) < lamps[i].Reach * 1.01f + radius) known |= 1 << i;
            }
        }

        return known;
    }

    private readonly record struct Place(float Distance, int Order, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) => Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Order != other.Order ? Order.CompareTo(other.Order) : Index.CompareTo(other.Index);
    }
}
