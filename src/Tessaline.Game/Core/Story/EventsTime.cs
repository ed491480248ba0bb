/*
 * Keeps the play times in one PlayTimers object shared through the current world, and copies them
 * to and from storage through DataIO. The save methods write the running values, and SaveAllTimers
 * calls them one after another. GetTimer reads the stored values instead, and falls back on the
 * same save methods when a key is missing, so a read can also write.
 */
namespace Tessaline.Game;

/// <summary>The play-time timers of the statistics. Each holds what it was last set to: nothing in the game advances them.</summary>
public static class EventsTime
{
    public const string GlobalTimerKey = "GlobalTimer", GameTimerKey = "GameTimer", SessionTimerKey = "SessionTimer";

    public static PlayTimers Timers => World.Current.Shared<PlayTimers>();

    public static void ResetChapterTimer() => Timers.Chapter.Seconds = 0;

    public static void ResetPlayerInactivityTimer() => Timers.PlayerInactivity.Seconds = 0;

    /// <summary>
    /// Switches five timers together. PlayerInactivity is left out and keeps its own IsLaunched.
    /// </summary>
    public static void ChangeAllTimerState(bool state)
    {
        PlayTimer[] all = [Timers.Global, Timers.Game, Timers.Chapter, Timers.Level, Timers.Session];
        foreach (var timer in all) timer.IsLaunched = state;
    }

    /// <summary>
    /// Takes the key from the current chapter's row, so 5010 gives "Chapter 1". A chapter without a
    /// row, such as 0, leaves the last key standing.
    /// </summary>
    public static void UpdateChapterTimerKey() =>
        Timers.ChapterKey = ChapterHandler.Find(DataIO.TryGetChapterData().CurrentChapter)?.ChapterNumber ?? Timers.ChapterKey;

    public static void SaveGeneralTimerData(string key)
    {
        // The time is stored under the constant, not under the key passed in, which is only
        // searched for a word. A key with none of the three words stores nothing.
        if (key.Contains("Global")) DataIO.SaveGeneralTimerData(GlobalTimerKey, Timers.Global.Seconds);
        else if (key.Contains("Game")) DataIO.SaveGeneralTimerData(GameTimerKey, Timers.Game.Seconds);
        else if (key.Contains("Session")) DataIO.SaveGeneralTimerData(SessionTimerKey, Timers.Session.Seconds);
    }

    public static void SaveChapterTimerData()
    {
        // Must come first, or the time would be stored under the chapter that was current at the
        // last update.
        UpdateChapterTimerKey();
        DataIO.SaveChapterTimerData(Timers.ChapterKey, Timers.Chapter.Seconds);
    }

    /// <summary>Stores the level's time, and starts the next level's from nothing.</summary>
    public static void SaveLevelTimerData(string key)
    {
        // Without a level key nothing is stored, and the level's time is not set back to 0 either.
        if (key == "") return;
        DataIO.SaveLevelTimerData(key, Timers.Level.Seconds);
        Timers.Level.Seconds = 0;
    }

    public static void SaveAllTimers()
    {
        foreach (var key in (string[])[GlobalTimerKey, GameTimerKey, SessionTimerKey]) SaveGeneralTimerData(key);
        SaveChapterTimerData();
        SaveLevelTimerData(Timers.LastLevelKey);
    }

    /// <summary>A stored time. For a key that is not stored it is 0, and the matching timer is stored now.</summary>
    public static float GetTimer(string key, string dictionaryToCheck)
    {
        var saved = DataIO.TryGetTimerData();
        if (dictionaryToCheck.Contains("General")) return StoredOr(saved.GeneralTimers, () => SaveGeneralTimerData(key));
        if (dictionaryToCheck.Contains("Chapter")) return StoredOr(saved.ChapterTimers, SaveChapterTimerData);
        if (dictionaryToCheck.Contains("Level")) return StoredOr(saved.LevelTimers, () => SaveLevelTimerData(key));
        throw new ArgumentException($"Dictionary {dictionaryToCheck} not foud");

        float StoredOr(Dictionary<string, float> timers, Action store)
        {
            // A miss leaves seconds at 0, and that is returned even if the timer just stored stood
            // at 12.5. For a level, storing also sets the running timer back to 0.
            if (!timers.TryGetValue(key, out var seconds)) store();
            return seconds;
        }
    }
}

public sealed class PlayTimer
{
    public float Seconds { get; set; }

    public bool IsLaunched { get; set; }
}

public sealed class PlayTimers
{
    public PlayTimer Global { get; } = new();

    public PlayTimer Game { get; } = new();

    public PlayTimer Chapter { get; } = new();

    public PlayTimer Level { get; } = new();

    public PlayTimer Session { get; } = new();

    public PlayTimer PlayerInactivity { get; } = new();

    /// <summary>
    /// Stands until UpdateChapterTimerKey finds a row for the current chapter.
    /// </summary>
    public string ChapterKey { get; set; } = "ChapterTimer";

    public string LastLevelKey { get; set; } = "";
}
