/*
 * Checks how the world's file layer behaves when the disk takes a write and when it refuses one.
 * Each test goes through the Write helper or through Files directly, then compares three views:
 * the files on disk, the bytes that Files.Read returns and the refusal that Files reports. A
 * refusal is provoked by putting a folder or a link to a full device at the ".tmp" path beside the
 * target, so the tests rest on writes going through that name first. Flush has to come before the
 * disk is looked at.
 */
namespace Tessaline.Tests;

public sealed class DataFileTests : IDisposable
{
    private const string Save = "Data/Save.xml";

    private readonly TestWorld test = new();

    private DataFiles Files => test.World.Files;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_write_that_the_disk_refuses_leaves_the_old_file_whole_and_the_new_bytes_readable()
    {
        Write("old");
        // A folder of this name keeps a file from being created there, so the write fails before
        // Save.xml is touched.
        var inTheWay = Directory.CreateDirectory(OnDisk(Save + ".tmp"));

        Write("new");
        Assert.Contains("could not be written", Assert.Single(test.Notes));
        Assert.Equal("old", File.ReadAllText(OnDisk(Save)));
        // Read answers with the refused bytes while the disk still holds "old", so a reader does
        // not fall back to stale data.
        Assert.Equal("new"u8.ToArray(), Files.Read(Save));

        inTheWay.Delete();
        Write("newer");
        Assert.Equal(["Save.xml"], Directory.GetFiles(OnDisk("Data")).Select(Path.GetFileName));
        Assert.Equal("newer", File.ReadAllText(OnDisk(Save)));
    }

    [Fact]
    public void A_full_disk_is_told_once_leaves_no_empty_file_and_takes_the_held_files_when_room_comes_back()
    {
        const string Other = "Data/Other.xml";
        Write("old");
        Assert.Equal(DiskRefusal.None, Files.TakeNewRefusal());

        // Every byte written to this device meets a full disk.
        File.CreateSymbolicLink(OnDisk(Save + ".tmp"), "/dev/full");
        Write("new");
        File.CreateSymbolicLink(OnDisk(Other + ".tmp"), "/dev/full");
        Files.Write(Other, "other"u8.ToArray());
        Files.Flush();
        Assert.Equal(DiskRefusal.Full, Files.Refusal);
        Assert.Equal(DiskRefusal.Full, Files.TakeNewRefusal());
        Assert.Equal(DiskRefusal.None, Files.TakeNewRefusal());
        // Refusal keeps its value for as long as the disk refuses, while TakeNewRefusal hands it
        // out once; returning it lets the next taker have it again.
        Files.ReturnRefusal();
        Assert.Equal(DiskRefusal.Full, Files.TakeNewRefusal());
        Assert.Contains("could not be written", Assert.Single(test.Notes));
        // Links count as entries here, so this also shows that both ".tmp" links were removed,
        // which is what lets the later write succeed.
        Assert.Equal(["Save.xml"], Directory.GetFileSystemEntries(OnDisk("Data")).Select(Path.GetFileName));
        Assert.Equal("old", File.ReadAllText(OnDisk(Save)));
        Assert.Equal("other"u8.ToArray(), Files.Read(Other));

        // The first write that the disk takes brings the held ones with it.
        Files.Write("Data/Third.xml", "third"u8.ToArray());
        Files.Flush();
        Assert.Equal(DiskRefusal.None, Files.Refusal);
        Assert.Equal("new", File.ReadAllText(OnDisk(Save)));
        Assert.Equal("other", File.ReadAllText(OnDisk(Other)));
        Assert.Equal(DiskRefusal.None, Files.TakeNewRefusal());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_a_refusal_of_its_own()
    {
        Directory.CreateDirectory(OnDisk(Save + ".tmp"));
        Write("new");
        Assert.Equal(DiskRefusal.Locked, Files.TakeNewRefusal());
    }

    [Fact]
    public void Bytes_that_would_not_change_are_not_written_again()
    {
        var longAgo = new DateTime(2001, 2, 3, 0, 0, 0, DateTimeKind.Utc);
        Write("same");
        // A time far in the past makes a rewrite visible however quickly the two writes follow
        // each other.
        File.SetLastWriteTimeUtc(OnDisk(Save), longAgo);

        Write("same");
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(OnDisk(Save)));
        Write("other");
        Assert.NotEqual(longAgo, File.GetLastWriteTimeUtc(OnDisk(Save)));
    }

    private string OnDisk(string path) => Path.Combine(test.World.DataFolder, path);

    private void Write(string text)
    {
        Files.Write(Save, System.Text.Encoding.UTF8.GetBytes(text));
        Files.Flush();
    }
}
