using System.Runtime.InteropServices;

namespace Tessaline.Engine;

// What a still thing was given in one frame is kept, and laid again in the next while nothing it depends on has changed: the
// quads as they were, and the marks they were closed into. The sort of all the marks is kept too, for as long as every mark of
// the frame comes at the same distance and in the same order as in the last.
public sealed partial class Marks
{
    private readonly List<Place> placesBefore = [];
    private readonly List<Place> sortedBefore = [];

    private (KeptMarks Into, int Corner, int Mark)? keeping;

    /// <summary>Starts keeping what is added and closed from now on, until <see cref="EndKeeping"/>.</summary>
    internal void BeginKeeping(KeptMarks into)
    {
        into.Asked.Clear();
        keeping = (into, added.Count, marks.Count);
    }

    /// <summary>Copies the corners added and the marks closed since <see cref="BeginKeeping"/>, to be laid again by <see cref="Lay"/>.</summary>
    internal void EndKeeping()
    {
        if (keeping is not var (into, fromCorner, fromMark)) return;
        keeping = null;
        into.Corners.Clear();
        into.Corners.AddRange(CollectionsMarshal.AsSpan(added)[fromCorner..]);
        into.Marks.Clear();
        for (var i = fromMark; i < marks.Count; i++)
        {
            var mark = marks[i];
            into.Marks.Add(new(mark.Kind, mark.Picture, mark.Quads, mark.Scale, places[i].Distance, places[i].Order));
        }
    }

    /// <summary>
    /// Lays what was kept as if it had been added and closed anew, where it lies: it must not change before the marks are sorted.
    /// The pictures are numbered as they were asked for by <see cref="OrderOf"/>, and each picture's mark is given its number in
    /// this frame, as the order in which pictures are first met may differ from frame to frame.
    /// </summary>
    internal void Lay(KeptMarks kept)
    {
        foreach (var picture in kept.Asked) OrderOf(picture);
        var first = 0;
        foreach (var mark in kept.Marks)
        {
            var order = mark.Picture is { } picture ? OrderOf(picture) : mark.Order;
            places.Add(new(mark.Distance, order, marks.Count));
            marks.Add(new(mark.Kind, mark.Picture, first, mark.Quads, mark.Scale));
            sources.Add(kept.Corners);
            first += mark.Quads;
        }
    }

    /// <summary>Sorts the places of the marks from far to near, or takes the last frame's sort if they are all as they were.</summary>
    private void SortPlaces()
    {
        var now = CollectionsMarshal.AsSpan(places);
        if (now.SequenceEqual(CollectionsMarshal.AsSpan(placesBefore)))
        {
            CollectionsMarshal.AsSpan(sortedBefore).CopyTo(now);
            return;
        }

        placesBefore.Clear();
        placesBefore.AddRange(now);
        places.Sort();
        sortedBefore.Clear();
        sortedBefore.AddRange(CollectionsMarshal.AsSpan(places));
    }
}

/// <summary>Quads and the marks they were closed into, kept from one frame to be laid again in another.</summary>
internal sealed class KeptMarks
{
    public List<MarkCorner> Corners { get; } = [];

    /// <summary>The pictures whose order was asked for, in turn.</summary>
    public List<Picture> Asked { get; } = [];

    public List<(MarkKind Kind, Picture? Picture, int Quads, float Scale, float Distance, int Order)> Marks { get; } = [];
}
