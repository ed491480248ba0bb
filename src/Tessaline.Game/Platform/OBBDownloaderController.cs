namespace Tessaline.Game;

/// <summary>
/// Sees to it that the game's content is there before the start menu opens. Only a store that downloads part of it beside the
/// program has anything to fetch; without one, all of it came with the program.
/// </summary>
public sealed class OBBDownloaderController : Component, ISingleton
{
    public const string NoStorage = "External storage is not available!";

    public bool DownloadOBBOnStart { get; set; } = true;

    /// <summary>A line at the top of the screen that says why the game cannot go on.</summary>
    public Label? Message { get; set; }

    public bool IsOBBReady => Downloader is not { IsPresent: false };

    public bool IsStorageMounted => Downloader is not { IsStorageMounted: false };

    private IExpansionFiles? Downloader => World.Service<IExpansionFiles>();

    protected override void OnFrame()
    {
        var isStranded = DownloadOBBOnStart && Downloader is { IsStorageMounted: false };
        if (Message is not null)
        {
            Message.Entity.Active = isStranded;
            Message.Text = isStranded ? NoStorage : "";
        }

        if (DownloadOBBOnStart && !isStranded && !IsOBBReady) Downloader?.Fetch();
    }
}
