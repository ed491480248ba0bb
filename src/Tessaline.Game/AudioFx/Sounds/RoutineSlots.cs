namespace Tessaline.Game;

/// <summary>At most one routine for each key: a new one takes the place of the old.</summary>
internal sealed class RoutineSlots<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, RoutineHandle> slots = [];

    public bool Holds(TKey key) => slots.ContainsKey(key);

    public void Replace(TKey key, Component owner, Routine routine)
    {
        Stop(key);
        slots[key] = owner.Start(routine);
    }

    /// <summary>Empties the slot, and tells whether it held a routine, running or not.</summary>
    public bool Stop(TKey key)
    {
        if (!slots.Remove(key, out var handle)) return false;
        handle.Stop();
        return true;
    }
}
