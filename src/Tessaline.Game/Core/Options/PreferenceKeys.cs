namespace Tessaline.Game;

public static class PreferenceKeys
{
    /// <summary>See <see cref="Footage"/>.</summary>
    public const string RecordingMode = "RecordingMode";

    /// <summary>1 from a press of the start menu's resume button until the scene has started.</summary>
    public const string FromResumeButton = "FromResumeButton";

    public const string WasFromTool = "WasFromTool";

    /// <summary>The number of the film that the developer build asked for, counted from 1 in <see cref="FootageShots.All"/>; 0 for none.</summary>
    public const string FootageShot = "FootageShot";
}
