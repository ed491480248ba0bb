namespace Tessaline.Engine;

public readonly record struct LogEntry(bool IsError, string Message)
{
    public override string ToString() => $"{(IsError ? "error" : "note")}: {Message}";
}

/// <summary>Where a world reports what went wrong. The host decides what becomes of it.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    /// <summary>Something unusual that is no fault of the game.</summary>
    public void Note(string message) => Written?.Invoke(new(false, message));

    public void Error(string message) => Written?.Invoke(new(true, message));

    public void Error(string place, Exception exception) => Error($"{place}: {exception}");
}
