/*
 * Feeds MemoryCommand.OwnAndFiles lines in the form of a Linux process status, one set complete
 * and one unreadable.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class MemoryCommandTests
{
    [Fact]
    public void A_process_status_is_read_into_its_own_pages_and_its_files_pages()
    {
        string[] status =
        [
            "Name:\tdotnet",
            "VmRSS:\t  356000 kB",
            "RssAnon:\t  295312 kB",
            "RssFile:\t   15436 kB",
            "RssShmem:\t   45252 kB",
            "Threads:\t42",
        ];

        var (own, files) = MemoryCommand.OwnAndFiles(status);

        // Anonymous and shared pages count as its own: 340564 kB / 1024 is about 332.58.
        Assert.Equal((295312 + 45252) / 1024.0, own, 6);
        Assert.Equal(15436 / 1024.0, files, 6);
    }

    /// <summary>
    /// A missing or non-numeric amount counts as zero instead of throwing.
    /// </summary>
    [Fact]
    public void A_status_that_tells_neither_counts_nothing() =>
        Assert.Equal((0.0, 0.0), MemoryCommand.OwnAndFiles(["Name:\tdotnet", "RssAnon:", "RssFile:\tmany kB"]));
}
