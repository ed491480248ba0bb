namespace Tessaline.Game;

/// <summary>
/// One file of the save folder. It is read and written whole, and a copy of what was last written lies beside it, so that a
/// file damaged on the disk comes back whole.
/// </summary>
/// <param name="rebuild">What the record can be told from the rest of the save, when neither the file nor its copy can be read.</param>
public sealed class SaveFile<T>(string name, Func<T?>? rebuild = null) where T : class, ISaveRecord, new()
{
    /// <summary>Within the world's data folder.</summary>
    public string Path { get; } = $"Data/{name}.xml";

    /// <summary>The same bytes as the file. It is written after the file and removed before it, so a kill leaves one of them whole.</summary>
    public string CopyPath => Path + ".bak";

    private static World World => World.Current;

    /// <summary>
    /// The record, or null if the file is missing. One that cannot be read comes back from its copy; when neither can be read,
    /// both are set aside, and the file is rebuilt from the rest of the save where it can be, or else counts as missing.
    /// </summary>
    public T? Read()
    {
        var (bytes, record, reason) = Attempt(Path);
        if (bytes is null) return null;
        var (copy, fromCopy, copyReason) = Attempt(CopyPath);
        if (record is not null && reason.Length > 0 && fromCopy is not null && copyReason.Length == 0)
        {
            // Fields that the game always writes are gone, and the copy still has them.
            record = null;
        }

        if (record is not null)
        {
            if (copy is null || !copy.AsSpan().SequenceEqual(bytes)) World.Files.Write(CopyPath, bytes);
            return record;
        }

        if (fromCopy is not null)
        {
            World.Log.Note($"\"{Path}\" cannot be read and comes back from its copy: {reason}");
            World.Files.Write(Path, copy!);
            return fromCopy;
        }

        SetAside(Path, reason);
        if (copy is not null) SetAside(CopyPath, "its copy cannot be read either");
        if (rebuild?.Invoke() is not { } rebuilt) return null;
        World.Log.Note($"\"{Path}\" is made anew from the rest of the save.");
        return Write(rebuilt);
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
        var bytes = RecordWriter.Write(record);
        World.Files.Write(Path, bytes);
        World.Files.Write(CopyPath, bytes);
        return record;
    }

    /// <summary>Rewrites the file with a change. A missing one starts from the given default.</summary>
    public void Edit(Action<T> change, Func<T>? create = null)
    {
        var record = Read() ?? create?.Invoke() ?? new();
        change(record);
        Write(record);
    }

    public void Delete()
    {
        World.Files.Delete(CopyPath);
        World.Files.Delete(Path);
    }

    /// <summary>The bytes at the path, and the record they hold or why they hold none or not all of it.</summary>
    private static (byte[]? Bytes, T? Record, string Reason) Attempt(string path)
    {
        try
        {
            var bytes = World.Files.Read(path);
            return bytes is null ? (null, null, "") : (bytes, RecordReader.Read<T>(bytes, out var gap), gap ?? "");
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsDiskFault(exception))
        {
            return ([], null, exception.Message);
        }
    }

    private static void SetAside(string path, string reason)
    {
        var aside = path + ".damaged";
        for (var copy = 2; World.Files.Exists(aside); copy++) aside = $"{path}.damaged{copy}";
        World.Log.Note($"\"{path}\" cannot be read and is kept as \"{aside}\": {reason}");
        World.Files.Rename(path, aside);
    }
}
