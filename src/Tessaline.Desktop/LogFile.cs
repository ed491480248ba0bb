namespace Tessaline.Desktop;

/// <summary>
/// The log of this run, in the data folder. That of the run before is kept beside it. Where the folder cannot be written, the log
/// goes to the standard error stream and the game plays on: its saves tell the player that they cannot be kept.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>A fault that comes back in every step must not fill the disk.</summary>
    private const int MostEntries = 5000;

    private readonly StreamWriter? writer;
    private readonly Lock gate = new();
    private LogEntry last;
    private int entries;

    /// <summary>Makes the data folder if need be, and so finds out whether games can be saved there.</summary>
    public LogFile(string dataFolder)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetFullPath(dataFolder), "Tessaline.log");
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (File.Exists(Path)) File.Move(Path, System.IO.Path.ChangeExtension(Path, "previous.log"), overwrite: true);
            writer = new(Path) { AutoFlush = true };
        }
        catch (Exception failure) when (SafeFile.IsDiskFault(failure) || failure is ArgumentException)
        {
            Refusal = $"The data folder \"{dataFolder}\" cannot be written, so nothing will be saved: {failure.Message}";
        }
    }

    public string Path { get; }

    /// <summary>Why the folder cannot be written, when it cannot.</summary>
    public string? Refusal { get; }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (entry == last || ++entries > MostEntries) return;
            last = entry;
            try
            {
                if (writer is null) Console.Error.WriteLine(entry);
                else writer.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
            }
            catch (IOException)
            {
                Console.Error.WriteLine(entry);
            }
            catch (ObjectDisposedException)
            {
                // A late word from another thread, after the log was closed.
            }
        }
    }

    /// <summary>Closes the log. What a full disk keeps from it is lost, and the game ends as it would have.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (IOException)
            {
            }
        }
    }
}
