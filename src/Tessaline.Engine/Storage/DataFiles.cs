using System.Collections.Concurrent;

namespace Tessaline.Engine;

/// <summary>
/// The files of a world's data folder, by relative path. A write returns at once and reaches the disk from another thread, which
/// the process waits for when it ends; reads see it straight away. What the disk refuses is logged and stays readable from memory.
/// </summary>
public sealed class DataFiles(string folder, Log log)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, byte[]> unwritten = [];
    private readonly Queue<Action> jobs = [];
    private readonly ConcurrentQueue<string> faults = [];
    private Thread? writer;

    public bool Exists(string path) => Unwritten(path) is not null || File.Exists(FullPath(path));

    /// <summary>The file's bytes, or null if there is no such file.</summary>
    public byte[]? Read(string path) => Unwritten(path) ?? (File.Exists(FullPath(path)) ? File.ReadAllBytes(FullPath(path)) : null);

    /// <summary>When the file was last written, or null if there is no such file. One still on its way to the disk is the newest.</summary>
    public DateTime? WrittenAt(string path) => Unwritten(path) is not null ? DateTime.MaxValue
        : File.Exists(FullPath(path)) ? File.GetLastWriteTimeUtc(FullPath(path)) : null;

    /// <summary>Replaces the file as <see cref="SafeFile.Write"/> does.</summary>
    public void Write(string path, byte[] bytes)
    {
        lock (gate) unwritten[path] = bytes;
        Enqueue(path, () =>
        {
            if (Unwritten(path) != bytes) return;
            SafeFile.Write(FullPath(path), bytes);
            lock (gate)
            {
                if (unwritten.GetValueOrDefault(path) == bytes) unwritten.Remove(path);
            }
        });
    }

    /// <summary>Adds a line to a journal that the game itself never reads.</summary>
    public void AppendLine(string path, string line) => Enqueue(path, () =>
    {
        Directory.CreateDirectory(folder);
        File.AppendAllText(FullPath(path), line + '\n');
    });

    /// <summary>Removes a file, or a folder with all that is in it, if it is there.</summary>
    public void Delete(string path) => Remove(path, full =>
    {
        if (Directory.Exists(full)) Directory.Delete(full, recursive: true);
        else if (File.Exists(full)) File.Delete(full);
    });

    public void Rename(string path, string newPath) => Remove(path, full => File.Move(full, FullPath(newPath), overwrite: true));

    /// <summary>Returns when everything written so far is on the disk.</summary>
    public void Flush()
    {
        Thread? running;
        lock (gate) running = writer;
        running?.Join();
        ReportFaults();
    }

    internal void ReportFaults()
    {
        while (faults.TryDequeue(out var fault)) log.Error(fault);
    }

    private string FullPath(string path) => Path.Combine(folder, path);

    private byte[]? Unwritten(string path)
    {
        lock (gate) return unwritten.GetValueOrDefault(path);
    }

    private void Remove(string path, Action<string> remove)
    {
        Enqueue(path, () => remove(FullPath(path)));
        Flush();
        foreach (var held in unwritten.Keys.Where(held => held == path || held.StartsWith(path + '/')).ToArray()) unwritten.Remove(held);
    }

    private void Enqueue(string path, Action job)
    {
        lock (gate)
        {
            jobs.Enqueue(() => Attempt(path, job));
            if (writer is not null) return;
            writer = new(Work) { Name = "Data files", IsBackground = false };
            writer.Start();
        }
    }

    private void Attempt(string path, Action job)
    {
        try
        {
            job();
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            faults.Enqueue($"\"{path}\" could not be written: {exception.Message}");
        }
    }

    private void Work()
    {
        while (NextJob() is { } job) job();
    }

    private Action? NextJob()
    {
        lock (gate)
        {
            if (!jobs.TryDequeue(out var job)) writer = null;
            return job;
        }
    }
}
