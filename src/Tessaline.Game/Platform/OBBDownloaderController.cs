namespace Tessaline.Game;

/// <summary>Sees to it that the game's content is there before the start menu opens.</summary>
public sealed class OBBDownloaderController : Component, ISingleton
{
    public bool DownloadOBBOnStart { get; set; } = true;

    public bool IsOBBReady => Downloader is not { IsPresent: false };

    public bool IsStorageMounted => Downloader is not { IsStorageMounted: false };

    private IExpansionFiles? Downloader => World.Service<IExpansionFiles>();

    protected override void OnFrame()
    {
        if (DownloadOBBOnStart && IsStorageMounted && !IsOBBReady) Downloader?.Fetch();
    }
}
