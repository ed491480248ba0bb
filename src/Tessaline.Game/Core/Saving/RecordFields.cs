namespace Tessaline.Game;

/// <summary>The content of one save file.</summary>
public interface ISaveRecord
{
    string RootName { get; }

    /// <summary>Passes every field through, in the order of the file, and keeps what comes back.</summary>
    void Exchange(IRecordFields fields);

    /// <summary>Why the values read cannot have been written by the game, or null when they can.</summary>
    string? Flaw() => null;
}

/// <summary>One direction of a record's XML form: a writer hands each value back, a reader answers with the file's.</summary>
public interface IRecordFields
{
    T Value<T>(string name, T value) where T : struct;

    /// <summary>A text that was never set has no element.</summary>
    string? Text(string name, string? text);

    /// <summary>A map that was never set has no element, and reads as empty.</summary>
    SerializableDictionary<TKey, TValue> Map<TKey, TValue>(string name, SerializableDictionary<TKey, TValue>? map)
        where TKey : notnull where TValue : notnull;
}

/// <summary>A map in a save record: a run of "item" elements, each with a typed "key" and "value".</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IEnumerable<KeyValuePair<TKey, TValue>> entries) : base(entries)
    {
    }

    /// <summary>Stores the value, and tells whether that changed anything.</summary>
    public bool Change(TKey key, TValue value)
    {
        if (TryGetValue(key, out var stored) && Equals(stored, value)) return false;
        this[key] = value;
        return true;
    }
}
