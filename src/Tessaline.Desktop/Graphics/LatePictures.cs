namespace Tessaline.Desktop;

/// <summary>
/// The pictures of a scene that are not painted ahead as it begins. Those of cards that are clear when it is entered and only ever
/// come in by a fade from clear: each is painted as soon as it begins to show, while it is still almost clear. And those of a part
/// that the story comes to later (<see cref="LaterPart"/>): they are painted ahead once the story comes near it. A picture that
/// something else shows, or that a card may show all at once, is painted ahead with the rest.
/// </summary>
public sealed class LatePictures
{
    private readonly List<(Card Card, Picture Picture)> waiting = [];
    private readonly List<Picture> due = [], near = [];
    private readonly Dictionary<LaterPart, HashSet<Picture>> later = [];

    /// <summary>The cards' pictures that are held back until they begin to show.</summary>
    public int Count => waiting.Count;

    /// <summary>Sorts a scene's visuals anew: gives the pictures to paint ahead, and holds back the others.</summary>
    public HashSet<Picture> Ahead(IEnumerable<Visual> visuals)
    {
        Clear();
        var (ahead, late) = (new HashSet<Picture>(), new List<Card>());
        foreach (var visual in visuals)
        {
            if (visual is Card card && IsHeldBack(card)) late.Add(card);
            else if (visual.Entity.InParents<LaterPart>() is { IsNear: false } part) PicturesOf(part).UnionWith(visual.Pictures);
            else ahead.UnionWith(visual.Pictures);
        }

        foreach (var card in late)
        {
            if (!ahead.Contains(card.Picture)) waiting.Add((card, card.Picture));
        }

        foreach (var pictures in later.Values) pictures.ExceptWith(ahead);
        return ahead;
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
            near.AddRange(pictures);
        }

        return near;
    }

    public void Clear()
    {
        waiting.Clear();
        later.Clear();
    }

    private HashSet<Picture> PicturesOf(LaterPart part) => later.TryGetValue(part, out var pictures) ? pictures : later[part] = [];

    /// <summary>A card switched off may be switched on whole, so only one that is on and clear is held back.</summary>
    private static bool IsHeldBack(Card card) =>
        card.FadesIn && card.Entity.IsActiveInScene && (card.Entity.WorldOpacity <= 0 || card.Color.A <= 0);
}
