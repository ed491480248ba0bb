namespace Tessaline.Game;

/// <summary>What the game asks of the system around it. Each operation tells truly whether it was done.</summary>
public interface IPlatform
{
    bool HasFocus { get; }

    bool CopyToClipboard(string text);

    bool OpenInBrowser(Uri address);
}

/// <summary>A store's own way of asking for a review. A world without one has no store.</summary>
public interface IReviewClient
{
    /// <summary>Null if the store will not hear of it now.</summary>
    object? RequestTicket();

    void Launch(object? ticket);
}

/// <summary>A store's download of content that does not come with the program. A world without one has all its content.</summary>
public interface IExpansionFiles
{
    bool IsStorageMounted { get; }

    bool IsPresent { get; }

    void Fetch();
}

public static class Links
{
    /// <summary>Web addresses only: anything else could make the system run or open something of its own.</summary>
    public static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" ? parsed : null;

    public static bool Open(string address) =>
        Parse(address) is { } parsed && World.Current.Service<IPlatform>()?.OpenInBrowser(parsed) == true;
}
