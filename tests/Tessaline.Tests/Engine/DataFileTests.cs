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
        var inTheWay = Directory.CreateDirectory(OnDisk(Save + ".tmp"));

        Write("new");
        Assert.Contains("could not be written", Assert.Single(test.TakeErrors()));
        Assert.Equal("old", File.ReadAllText(OnDisk(Save)));
        Assert.Equal("new"u8.ToArray(), Files.Read(Save));

        inTheWay.Delete();
        Write("newer");
        Assert.Equal(["Save.xml"], Directory.GetFiles(OnDisk("Data")).Select(Path.GetFileName));
        Assert.Equal("newer", File.ReadAllText(OnDisk(Save)));
    }

    [Fact]
    public void Bytes_that_would_not_change_are_not_written_again()
    {
        var longAgo = new DateTime(2001, 2, 3, 0, 0, 0, DateTimeKind.Utc);
        Write("same");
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
