namespace Tessaline.Game;

/// <summary>One file of the save folder. It is read and written whole.</summary>
public sealed class SaveFile<T>(string name) where T : class, ISaveRecord, new()
{
    /// <summary>Within the world's data folder.</summary>
    public string Path { get; } = $"Data/{name}.xml";

    private static World World => World.Current;

    /// <summary>The record, or null if the file is missing. One that cannot be read is set aside and counts as missing.</summary>
    public T? Read()
    {
        try
        {
            return World.Files.Read(Path) is { } bytes ? RecordReader.Read<T>(bytes) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsDiskFault(exception))
        {
            SetAside(exception.Message);
            return null;
        }
    }

    /// <summary>The record; a missing file is first written with the given default.</summary>
    public T ReadOrCreate(Func<T>? create = null) => Read() ?? Write(create?.Invoke() ?? new());

    /// <summary>Writes the record, and stamps the save folder with this version of the game.</summary>
    public T Write(T record)
    {
        WriteUnstamped(record);
        SaveFiles.LastVersion.WriteUnstamped(DataIO.NewStamp());
        return record;
    }

    public T WriteUnstamped(T record)
    {
        World.Files.Write(Path, RecordWriter.Write(record));
        return record;
    }

    /// <summary>Rewrites the file with a change. A missing one starts from the given default.</summary>
    public void Edit(Action<T> change, Func<T>? create = null)
    {
        var record = Read() ?? create?.Invoke() ?? new();
        change(record);
        Write(record);
    }

    public void Delete() => World.Files.Delete(Path);

    private void SetAside(string reason)
    {
        var aside = Path + ".damaged";
        for (var copy = 2; World.Files.Exists(aside); copy++) aside = $"{Path}.damaged{copy}";
        World.Log.Note($"\"{Path}\" cannot be read and is kept as \"{aside}\": {reason}");
        World.Files.Rename(Path, aside);
    }
}
