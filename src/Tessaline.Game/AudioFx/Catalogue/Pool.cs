namespace Tessaline.Game;

/// <summary>The waiting copies of one family, kind by kind, oldest first.</summary>
internal sealed class Pool<TKind>(Entity shelf, Func<TKind, Entity> load) where TKind : struct, Enum
{
    private readonly Dictionary<TKind, Queue<Entity>> waiting = [];

    public void Stock(TKind kind, int count)
    {
        var copies = Of(kind);
        for (var i = 0; i < count; i++) Shelve(load(kind), copies);
    }

    public void StockOnce(TKind kind, int count)
    {
        if (!waiting.ContainsKey(kind)) Stock(kind, count);
    }

    /// <summary>An inactive copy at the top level of the scene: the one that has waited longest, or a fresh one.</summary>
    public Entity Take(TKind kind)
    {
        while (Of(kind).TryDequeue(out var copy))
        {
            if (!copy.Exists) continue;
            copy.SetParent(null);
            return copy;
        }

        return load(kind);
    }

    public void Return(Entity copy, TKind kind) => Shelve(copy, Of(kind));

    private void Shelve(Entity copy, Queue<Entity> copies)
    {
        copies.Enqueue(copy);
        copy.SetParent(shelf);
    }

    private Queue<Entity> Of(TKind kind) => waiting.GetValueOrDefault(kind) ?? (waiting[kind] = []);
}
