using System.Collections.Concurrent;

namespace Tessaline.Engine;

/// <summary>
/// The files of a world's data folder, by relative path. A write returns at once and reaches the disk from another thread, which
/// the process waits for when it ends; reads see it straight away. What the disk refuses is logged, stays readable from memory
/// and is tried again after each write that the disk takes, and every few seconds while nothing else is written.
/// </summary>
public sealed class DataFiles(string folder, Log log)
{
    /// <summary>About two seconds of steps.</summary>
    private const int StepsBetweenRetries = 120;

    private readonly Lock gate = new();
    private readonly Dictionary<string, byte[]> unwritten = [];
    private readonly Queue<Action> jobs = [];
    private readonly ConcurrentQueue<string> faults = [];
    private readonly HashSet<string> refused = [];
    private volatile DiskRefusal refusal;
    private volatile int outages;
    private int toldOutages;
    private int stepsRefused;
    private Thread? writer;

    /// <summary>Why the last write failed, or none when the disk takes what it is given.</summary>
    public DiskRefusal Refusal => refusal;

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
        Enqueue(path, () => WriteHeld(path));
    }

    /// <summary>The refusal once for each time the disk begins to refuse, for whoever tells the player; otherwise none.</summary>
    public DiskRefusal TakeNewRefusal()
    {
        var now = refusal;
        if (now == DiskRefusal.None || toldOutages == outages) return DiskRefusal.None;
        toldOutages = outages;
        return now;
    }

    /// <summary>Hands a refusal back to be taken again, by one who could not tell it after all.</summary>
    public void ReturnRefusal() => toldOutages = Math.Min(toldOutages, outages - 1);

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
        while (faults.TryDequeue(out var fault)) log.Note(fault);
        stepsRefused = refusal == DiskRefusal.None ? 0 : stepsRefused + 1;
        if (stepsRefused % StepsBetweenRetries == StepsBetweenRetries - 1) Enqueue("the files held back", () => { });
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
        lock (gate)
        {
            foreach (var held in unwritten.Keys.Where(held => held == path || held.StartsWith(path + '/')).ToArray())
            {
                unwritten.Remove(held);
                refused.Remove(held);
            }
        }
    }

    /// <summary>Writes what is held for the path, unless a later job already has.</summary>
    private void WriteHeld(string path)
    {
        if (Unwritten(path) is not { } bytes) return;
        try
        {
            SafeFile.Write(FullPath(path), bytes);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            lock (gate) refused.Add(path);
            throw;
        }

        lock (gate)
        {
            if (unwritten.GetValueOrDefault(path) == bytes) unwritten.Remove(path);
            refused.Remove(path);
        }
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

    /// <summary>Runs a job, then the writes held back. The log hears when the disk begins to refuse and when it takes them again.</summary>
    private void Attempt(string path, Action job)
    {
        try
        {
            job();
            string[] again;
            lock (gate) again = [.. refused];
            foreach (var held in again)
            {
                path = held;
                WriteHeld(held);
            }

            if (refusal != DiskRefusal.None) faults.Enqueue("The disk takes the saves again.");
            refusal = DiskRefusal.None;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            if (refusal == DiskRefusal.None)
            {
                faults.Enqueue($"\"{path}\" could not be written, nor what follows until the disk takes it: {exception.Message}");
                outages++;
            }

            refusal = SafeFile.RefusalOf(exception);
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
