namespace Tessaline.Game;

/// <summary>Switches that are fixed for a build of the game.</summary>
public sealed class BuildOptions : Component, ISingleton
{
    /// <summary>A build for recording, in which every start of a scene turns <see cref="Footage"/> mode over.</summary>
    public bool RecordMode { get; set; }

    public bool IsSkyDoorLocked { get; set; }

    public bool IsGalaxyStore { get; set; }

    /// <summary>The game's own page, which is shared with its name. Like the other addresses it may be empty.</summary>
    public string GameAddress { get; set; } = "";

    /// <summary>The maker's site.</summary>
    public string SiteAddress { get; set; } = "";

    /// <summary>The second store's rating page, up to where the package's name follows.</summary>
    public string RatingAddress { get; set; } = "";
}
