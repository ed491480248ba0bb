/*
 * Holds the values in one dictionary, loaded from a JSON file at the first get or set and written
 * back whole, on the calling thread, whenever a set changes a value.
 */
using System.Text.Json;

namespace Tessaline.Engine;

/// <summary>A few integers by name that outlast the program. One that was never set reads as 0.</summary>
public sealed class Preferences(string path, Log log)
{
    private Dictionary<string, int> Values => field ??= Read();

    public int this[string key]
    {
        get => Values.GetValueOrDefault(key);
        set
        {
            // A missing name reads as 0, so setting it to 0 adds no entry and writes nothing.
            if (this[key] == value) return;
            Values[key] = value;
            Write();
        }
    }

    private Dictionary<string, int> Read()
    {
        try
        {
            // A file that holds just the JSON literal null also gives an empty dictionary.
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(path)) ?? [] : [];
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsDiskFault(exception))
        {
            log.Note($"The preferences could not be read and start afresh: {exception.Message}");
            return [];
        }
    }

    private void Write()
    {
        try
        {
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // The changed value stays in memory, and the next change tries to write it with the
            // rest.
            log.Error("Writing the preferences", exception);
        }
    }
}
