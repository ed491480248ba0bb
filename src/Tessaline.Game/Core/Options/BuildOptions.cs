namespace Tessaline.Game;

/// <summary>Switches that are fixed for a build of the game.</summary>
public sealed class BuildOptions : Component, ISingleton
{
    /// <summary>A build for recording, in which every start of a scene turns <see cref="Footage"/> mode over.</summary>
    public bool RecordMode { get; set; }

    public bool IsSkyDoorLocked { get; set; }

    public bool IsGalaxyStore { get; set; }
}
