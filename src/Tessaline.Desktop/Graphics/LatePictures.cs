namespace Tessaline.Desktop;

/// <summary>
/// The pictures of a scene that are not painted ahead as it begins. Those of cards that are clear when it is entered and only ever
/// come in by a fade from clear: each is painted as soon as it begins to show, while it is still almost clear. And those of a part
/// that the story comes to later (<see cref="LaterPart"/>): they are painted ahead once the story comes near it. A picture that
/// something else shows, or that a card may show all at once, is painted ahead with the rest. It also tells when the pictures of a
/// part that the story has left may be let go: once no frame has drawn them for a moment, but for those that something else shows.
/// </summary>
public sealed class LatePictures
{
    private readonly List<(Card Card, Picture Picture)> waiting = [];
    private readonly List<Picture> due = [], near = [], gone = [];
    private readonly Dictionary<LaterPart, HashSet<Picture>> later = [];

    /// <summary>
    /// The pictures of each part that the story may leave, that nothing outside such parts shows, and the step at which a frame
    /// last drew one of them once the story had left it.
    /// </summary>
    private readonly Dictionary<LaterPart, (HashSet<Picture> Pictures, long LastDrawn)> leaving = [];

    /// <summary>How many steps a part that the story has left must go undrawn before its pictures are let go: half a second.</summary>
    public const int StepsUndrawn = 30;

    /// <summary>The cards' pictures that are held back until they begin to show.</summary>
    public int Count => waiting.Count;

    /// <summary>
    /// Sorts a scene's visuals anew: gives the pictures to paint ahead, those that a touch may bring before the eye first, and holds
    /// back the others.
    /// </summary>
    public IReadOnlyList<Picture> Ahead(IEnumerable<Visual> visuals)
    {
        Clear();
        var (ahead, late, kept, first) = (new HashSet<Picture>(), new List<Card>(), new HashSet<Picture>(), new HashSet<Picture>());
        foreach (var visual in visuals)
        {
            if (visual is Card { ComesAtATouch: true } touched) first.Add(touched.Picture);
            // What the story has left already, as in a game taken up after it, is not painted at all.
            var part = visual.Entity.InParents<LaterPart>();
            if (part is { IsLeft: true }) continue;
            if (part is { MayBeLeft: true }) LeavingOf(part).UnionWith(visual.Pictures);
            else kept.UnionWith(visual.Pictures);

            if (visual is Card card && IsHeldBack(card)) late.Add(card);
            else if (part is { IsNear: false }) PicturesOf(part).UnionWith(visual.Pictures);
            else ahead.UnionWith(visual.Pictures);
        }

        foreach (var card in late)
        {
            if (!ahead.Contains(card.Picture)) waiting.Add((card, card.Picture));
        }

        foreach (var pictures in later.Values) pictures.ExceptWith(ahead);
        foreach (var (pictures, _) in leaving.Values) pictures.ExceptWith(kept);
        first.IntersectWith(ahead);
        return [.. first, .. ahead.Except(first)];
    }

    /// <summary>
    /// The pictures of the parts that the story has left and that no frame has drawn for <see cref="StepsUndrawn"/> steps, to be
    /// let go now: they are neither painted ahead nor held for a card any more. A picture that a part not yet left shares is kept.
    /// </summary>
    /// <param name="drawn">The runs of marks of the frame being drawn.</param>
    /// <param name="step">The step of the world that it is drawn at.</param>
    public IReadOnlyList<Picture> Gone(ReadOnlySpan<MarkRun> drawn, long step)
    {
        gone.Clear();
        foreach (var (part, (pictures, lastDrawn)) in leaving)
        {
            if (!part.IsLeft) continue;
            var isDrawn = lastDrawn < 0;
            foreach (ref readonly var run in drawn) isDrawn |= run.Picture is { } picture && pictures.Contains(picture);
            if (isDrawn)
            {
                leaving[part] = (pictures, step);
                continue;
            }

            if (step - lastDrawn < StepsUndrawn) continue;
            leaving.Remove(part);
            later.Remove(part);
            waiting.RemoveAll(held => held.Card.Entity.InParents<LaterPart>() == part);
            gone.AddRange(pictures);
        }

        if (gone.Count > 0)
        {
            foreach (var (pictures, _) in leaving.Values) gone.RemoveAll(pictures.Contains);
        }

        return gone;
    }

    /// <summary>The pictures held back until their cards begin to show.</summary>
    public IEnumerable<Picture> Held => waiting.Select(held => held.Picture).Distinct();

    /// <summary>The pictures held back whose cards have begun to show since the last call; they are no longer held.</summary>
    public IReadOnlyList<Picture> Due()
    {
        due.Clear();
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var (card, picture) = waiting[i];
            if (IsHeldBack(card) && card.Picture == picture) continue;
            waiting.RemoveAt(i);
            if (!due.Contains(card.Picture)) due.Add(card.Picture);
        }

        return due;
    }

    /// <summary>The pictures of the later parts that the story has come near since the last call, to be painted ahead now.</summary>
    public IReadOnlyList<Picture> Near()
    {
        near.Clear();
        foreach (var (part, pictures) in later)
        {
            if (!part.IsNear) continue;
            later.Remove(part);
            if (!part.IsLeft) near.AddRange(pictures);
        }

        return near;
    }

    public void Clear()
    {
        waiting.Clear();
        later.Clear();
        leaving.Clear();
    }

    private HashSet<Picture> PicturesOf(LaterPart part) => later.TryGetValue(part, out var pictures) ? pictures : later[part] = [];

    /// <summary>A part not yet left is counted as drawn until a frame has seen it left.</summary>
    private HashSet<Picture> LeavingOf(LaterPart part) =>
        leaving.TryGetValue(part, out var held) ? held.Pictures : (leaving[part] = ([], -1)).Pictures;

    /// <summary>A card switched off may be switched on whole, so only one that is on and clear is held back.</summary>
    private static bool IsHeldBack(Card card) =>
        card.FadesIn && card.Entity.IsActiveInScene && (card.Entity.WorldOpacity <= 0 || card.Color.A <= 0);
}
