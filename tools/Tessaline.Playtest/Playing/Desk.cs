namespace Tessaline.Playtest;

/// <summary>The system around a game that has no window: it keeps what it is handed, for a walk to look at.</summary>
public sealed class Desk : IPlatform
{
    public bool HasFocus { get; set; } = true;

    public string? Clipboard { get; private set; }

    public List<Uri> Opened { get; } = [];

    public bool CopyToClipboard(string text) => (Clipboard = text) is not null;

    public bool OpenInBrowser(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
