/*
 * Stores the player's settings and keeps track of the game versions that have used the save.
 * Settings are edited in place, so saving the axis or the language leaves the other choices alone,
 * and both saves end a batch. The readers turn stored numbers back into enumeration values and
 * fall back to live handlers or fixed defaults.
 */
namespace Tessaline.Game;

// The settings, and the versions of the game that have used this save.
public static partial class DataIO
{
    private const string CurrentVersionKey = "Current Version", PreviousVersionKey = "Previous Version";

    public static string ApplicationVersion { get; } = typeof(DataIO).Assembly.GetName().Version!.ToString(3);

    /// <summary>The date for stamps and statistics, which no rule depends on. The host may provide another calendar.</summary>
    internal static DateTime UtcNow => (World.Service<TimeProvider>() ?? TimeProvider.System).GetUtcNow().UtcDateTime;

    public static bool HasSavedSettings() => SaveFiles.Settings.Read() is not null;

    public static void SaveSettings()
    {
        // Without a live handler the saved axis is written back, so the player's choice is not
        // lost.
        var axis = CameraAxisHandler.InstanceOrNull?.CameraAxis ?? TryGetSavedCurCameraAxis();
        SaveFiles.Settings.Edit(settings => settings.CameraAxisState = (int)axis);
        DataIOEventHandler.Instance.EndBatch();
    }

    public static void SaveLanguage(LanguageState languageState)
    {
        // The last argument supplies the record when no settings exist yet, which then starts with
        // an inverted axis.
        SaveFiles.Settings.Edit(
            settings => settings.CurrentLanguageState = (int)languageState,
            () => new() { CameraAxisState = (int)CameraAxisState.Inverted });
        DataIOEventHandler.Instance.EndBatch();
    }

    /// <summary>
    /// The build's language counts only while no settings are saved; a stored number that names no
    /// language gives English.
    /// </summary>
    public static LanguageState TryGetSavedCurLanguage() => SaveFiles.Settings.Read() is { } settings
        ? Named<LanguageState>(settings.CurrentLanguageState) ?? LanguageState.English
        : LanguageHandler.InstanceOrNull?.BuildLanguage ?? LanguageState.English;

    public static CameraAxisState TryGetSavedCurCameraAxis() =>
        Named<CameraAxisState>(SaveFiles.Settings.Read()?.CameraAxisState)
        ?? CameraAxisHandler.InstanceOrNull?.CameraAxis ?? CameraAxisState.Normal;

    public static LastVersion TryGetLastVersionData() => SaveFiles.LastVersion.Read() ?? SaveFiles.LastVersion.WriteUnstamped(NewStamp());

    public static string? TryGetLastVersion() => TryGetLastVersionData().BuildVersion;

    public static VersionHistory TryGetVersionHistoryData() =>
        SaveFiles.VersionHistory.Read() ?? SaveFiles.VersionHistory.WriteUnstamped(new());

    public static void SaveVersionInHistory(string buildVersion)
    {
        var history = TryGetVersionHistoryData();
        // Read before Change overwrites it. With 1.2.0 as current, saving 1.3.0 makes 1.2.0 the
        // previous version; saving 1.3.0 again returns early, so previous stays 1.2.0.
        var known = history.VersionsSaved.GetValueOrDefault(CurrentVersionKey);
        if (!history.VersionsSaved.Change(CurrentVersionKey, buildVersion)) return;
        if (known is not null) history.VersionsSaved[PreviousVersionKey] = known;
        SaveFiles.VersionHistory.Write(history);
    }

    internal static LastVersion NewStamp() => new() { BuildVersion = ApplicationVersion, SaveDate = UtcNow };
}
