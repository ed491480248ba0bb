namespace Tessaline.Engine;

public static class SafeFile
{
    /// <summary>Replaces a file so that a kill or a full disk leaves the old bytes or the new ones, whole.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (File.Exists(path) && bytes.SequenceEqual(File.ReadAllBytes(path))) return;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            // A full disk leaves the new file empty or cut short: nothing of it may stay.
            if (File.Exists(temporary)) File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Whether the exception is the disk's doing rather than the program's.</summary>
    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Why the disk refused a write.</summary>
    public static DiskRefusal RefusalOf(Exception exception) => (exception.HResult & 0xFFFF) switch
    {
        // No room left on a Unix disk, and on a Windows one.
        28 or 39 or 112 when exception is IOException => DiskRefusal.Full,
        _ => DiskRefusal.Locked,
    };
}

public enum DiskRefusal
{
    None,

    /// <summary>There is no room left.</summary>
    Full,

    /// <summary>The folder may not be written to, or the disk fails in some other way.</summary>
    Locked,
}
