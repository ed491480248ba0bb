/*
 * Keeps counters, timers and dates in two files. Level progress, event counters and the painting
 * and achievement texts go to the persistent data, while timers and time stamps go to the time
 * data. Counter changes pass through EditCounters, timer changes through SaveTimer and stamps
 * through SaveTimeStamp. Elapsed times are worked out from the stored new game date, so that date
 * has to be saved before they can be.
 */
using System.Globalization;

namespace Tessaline.Game;

// Counters, timers and dates. They outlast a new game.
public static partial class DataIO
{
    /// <summary>
    /// These are keys inside the save files; after a rename, values stored under the old key are no
    /// longer found. The first two name counters, the third a time stamp.
    /// </summary>
    private const string CurrentLevelKey = "CurrentLevel", HighestLevelKey = "HighestLevel", NewGameDateKey = "NewGameDate";

    /// <summary>
    /// Written in the invariant culture because SaveTimeSinceNewGame parses it the same way,
    /// whatever the player's language. The text is exact to the second.
    /// </summary>
    private static string NowAsText => UtcNow.ToString(CultureInfo.InvariantCulture);

    public static PersistentData TryGetPersistentData() => SaveFiles.PersistentData.ReadOrCreate();

    /// <summary>
    /// A missing counter reads as 0 and is not stored by asking.
    /// </summary>
    public static int TryGetSpecifiedProgressionRelatedPersistentData(string key) =>
        TryGetPersistentData().ProgressionRelatedData.GetValueOrDefault(key);

    /// <summary>Adds one to the counter.</summary>
    public static void SaveProgressionRelatedPersistentData(string key) =>
        EditCounters(counters => counters[key] = counters.GetValueOrDefault(key) + 1);

    public static void SaveCurrentLevelProgression(int segmentID) => EditCounters(counters =>
    {
        // Checked before the current level is stored. The first call sets the highest level
        // outright; later ones only raise it: with a highest of 5, segment 4 leaves it and segment
        // 6 makes it 6.
        var isFirst = !counters.ContainsKey(CurrentLevelKey);
        counters[CurrentLevelKey] = segmentID;
        if (isFirst || counters.GetValueOrDefault(HighestLevelKey, segmentID) < segmentID) counters[HighestLevelKey] = segmentID;
    });

    /// <summary>
    /// Sets the value without comparing, so it can also lower it.
    /// </summary>
    public static void SaveHighestLevelProgression(int segmentID) => EditCounters(counters => counters[HighestLevelKey] = segmentID);

    public static void SaveAchievementCompletedDate(string keyAchievement) =>
        SaveFiles.PersistentData.Edit(data => data.AchievementRelatedData[keyAchievement] = NowAsText);

    public static string? TryGetSpecifiedAchievementRelatedPersistentData(string key) =>
        TryGetPersistentData().AchievementRelatedData.GetValueOrDefault(key);

    public static void SavePaintingCompletedDate(string keyMapPainting) => SavePaintingRelatedPersistentData(keyMapPainting, NowAsText);

    public static void SavePaintingRelatedPersistentData(string key, string value) =>
        SaveFiles.PersistentData.Edit(data => data.PaintingRelatedData[key] = value);

    public static string TryGetSpecifiedPaintingRelatedPersistentData(string key)
    {
        var stored = TryGetPersistentData().PaintingRelatedData;
        // The assignment inside the call gives value its "0", which is both stored and returned.
        if (!stored.TryGetValue(key, out var value)) SavePaintingRelatedPersistentData(key, value = "0");
        return value;
    }

    public static TimeData TryGetTimerData() => SaveFiles.Time.ReadOrCreate();

    /// <summary>
    /// A general timer is kept only if its key contains one of these words, matched with case. For
    /// another key the file is written back without the new value.
    /// </summary>
    public static void SaveGeneralTimerData(string key, float value) =>
        SaveTimer(time => time.GeneralTimers, key, value,
            isKept: key.Contains("Global") || key.Contains("Game") || key.Contains("Session"));

    public static void SaveChapterTimerData(string key, float value) => SaveTimer(time => time.ChapterTimers, key, value);

    public static void SaveLevelTimerData(string key, float value) => SaveTimer(time => time.LevelTimers, key, value);

    public static void SaveFirstLaunchDate()
    {
        // The key check keeps the first date; later launches leave it alone.
        if (!TryGetTimerData().TimeStamps.ContainsKey("FirstLaunch")) SaveTimeStamp("FirstLaunch", NowAsText);
    }

    public static void SaveNewGameLaunchDate()
    {
        // Must come before the new date is stored, since it measures from the old one. On the very
        // first new game there is no old date and no interval is stored.
        SaveTimeSinceNewGame("TimeBetweenTwoNewGame");
        SaveTimeStamp(NewGameDateKey, NowAsText);
    }

    public static void SaveEndGameTimeStamps() => SaveTimeSinceNewGame("GameCompletedTimeStamps");

    /// <summary>
    /// Segment 12 gives the key "12 Completed Date". Chapters share this form, so a chapter key
    /// must not equal a segment ID.
    /// </summary>
    public static void SaveLevelCompletedDate(string segmentID) => SaveTimeStamp($"{segmentID} Completed Date", NowAsText);

    public static void SaveChapterCompletedDate(string chapterKey) => SaveLevelCompletedDate(chapterKey);

    public static void SavePaintingAchievementCompletedDate() => SaveTimeStamp("PaintingAchievementCompletionDate", NowAsText);

    private static void EditCounters(Action<Dictionary<string, int>> change) =>
        SaveFiles.PersistentData.Edit(data => change(data.ProgressionRelatedData));

    // A negative time marks a timer that has been closed for good.
    private static void SaveTimer(Func<TimeData, Dictionary<string, float>> timersOf, string key, float value, bool isKept = true)
    {
        var time = TryGetTimerData();
        // A missing timer reads as 0 and stays open. After -1 has been stored for a key, a later
        // 130 is ignored.
        if (timersOf(time).GetValueOrDefault(key) < 0) return;
        if (isKept) timersOf(time)[key] = value;
        SaveFiles.Time.Write(time);
    }

    private static void SaveTimeStamp(string key, string text) => SaveFiles.Time.Edit(time => time.TimeStamps[key] = text);

    private static void SaveTimeSinceNewGame(string key)
    {
        var stamp = TryGetTimerData().TimeStamps.GetValueOrDefault(NewGameDateKey);
        // TryParse rejects a missing or unreadable date, and then nothing is stored. The result is
        // a duration: a day and two and a half hours begins "1.02:30:00".
        if (DateTime.TryParse(stamp, CultureInfo.InvariantCulture, out var start)) SaveTimeStamp(key, (UtcNow - start).ToString());
    }
}
