/*
 * Defines the records that stay when only the journey is cleared: settings, paintings,
 * achievements, statistics, times and versions. DataIO reads a record, changes its properties and
 * writes it back. In Exchange a record hands each property to the fields object under a fixed name
 * and keeps what comes back. Where a record has a Flaw method, it returns null for acceptable
 * content or a sentence that tells what is wrong. The field names belong to the save format, so
 * changing one cuts the link to values already stored.
 */
namespace Tessaline.Game;

/// <summary>The player's choices, as the numbers of their enumerations.</summary>
public sealed class Settings : ISaveRecord
{
    public string RootName => "Settings_Data";

    /// <summary>
    /// Kept as a plain number so that a value outside the enumeration can be held and then judged,
    /// by Flaw here and by Named in DataIO.
    /// </summary>
    public int CameraAxisState { get; set; }

    public int CurrentLanguageState { get; set; }

    public bool IsFullScreen { get; set; }

    /// <summary>
    /// The initial value is also what Exchange passes in for a new record, so vertical sync starts
    /// switched on.
    /// </summary>
    public bool IsVSyncOn { get; set; } = true;

    /// <summary>The loudness of the whole game, in hundredths.</summary>
    public int Volume { get; set; } = 100;

    public void Exchange(IRecordFields fields)
    {
        CameraAxisState = fields.Value("CameraAxis State", CameraAxisState);
        CurrentLanguageState = fields.Value("Current_Language State", CurrentLanguageState);
        IsFullScreen = fields.Value("Fullscreen State", IsFullScreen);
        IsVSyncOn = fields.Value("VSync State", IsVSyncOn);
        Volume = fields.Value("Volume", Volume);
    }

    /// <summary>
    /// In each cast the first name is the enumeration and the second the property. The enumerations
    /// are checked before the volume, so only one problem is reported at a time; volumes 0 and 100
    /// pass, while -1 and 101 do not.
    /// </summary>
    public string? Flaw() =>
        !Enum.IsDefined((CameraAxisState)CameraAxisState) || !Enum.IsDefined((LanguageState)CurrentLanguageState)
            ? $"The camera axis {CameraAxisState} or the language {CurrentLanguageState} is none of the game's."
            : Volume is < 0 or > 100 ? $"The volume {Volume} is not between 0 and 100." : null;
}

/// <summary>The collection, by painting index.</summary>
public sealed class Paintings : ISaveRecord
{
    public string RootName => "Paintings_Data";

    /// <summary>
    /// Holds raw numbers; read them through StateOf, which screens out those that name no state.
    /// </summary>
    public SerializableDictionary<int, int> MapPaintingsUnlockStates { get; set; } = [];

    /// <summary>
    /// Can be true independently of the unlock state, since SaveMapPaintingPuzzleCompletedData sets
    /// it alone.
    /// </summary>
    public SerializableDictionary<int, bool> MapPaintingsPuzzleIsComplete { get; set; } = [];

    /// <summary>The stored state, or none for a painting that is not listed or a number that names no state.</summary>
    public MapPainting.CollectState? StateOf(int painting) =>
        MapPaintingsUnlockStates.TryGetValue(painting, out var state) && Enum.IsDefined((MapPainting.CollectState)state)
            ? (MapPainting.CollectState)state
            : null;

    /// <summary>
    /// Comparing null with &gt; gives false, so an unlisted painting or an unknown state counts as
    /// not collected.
    /// </summary>
    public bool IsCollected(int painting) => StateOf(painting) > MapPainting.CollectState.NotCollected;

    public void Exchange(IRecordFields fields)
    {
        MapPaintingsUnlockStates = fields.Map("Paintings_CollectStates", MapPaintingsUnlockStates);
        MapPaintingsPuzzleIsComplete = fields.Map("Paintings_Puzzle_Agent_Completion", MapPaintingsPuzzleIsComplete);
    }

    /// <summary>
    /// One unknown state is enough to report the whole record, although StateOf would treat that
    /// painting alone as having none.
    /// </summary>
    public string? Flaw() => MapPaintingsUnlockStates.Values.Any(state => !Enum.IsDefined((MapPainting.CollectState)state))
        ? "A painting has a state that is none of the game's."
        : null;
}

/// <summary>Which of the <see cref="AchievementKeys"/> have been earned, and which announced.</summary>
public sealed class AchievementData : ISaveRecord
{
    public string RootName => "Achievement";

    /// <summary>
    /// A missing key and a stored false both read as not earned, but only the stored one lets a
    /// later save add a completion date.
    /// </summary>
    public SerializableDictionary<string, bool> AchievementDone { get; set; } = [];

    /// <summary>
    /// Separate from AchievementDone: earning an achievement does not change its entry here.
    /// </summary>
    public SerializableDictionary<string, bool> AchievementDisplayed { get; set; } = [];

    public void Exchange(IRecordFields fields)
    {
        AchievementDone = fields.Map("Achievement_Done", AchievementDone);
        AchievementDisplayed = fields.Map("Achievement_Displayed", AchievementDisplayed);
    }
}

/// <summary>Counters and dates that outlast a new game.</summary>
public sealed class PersistentData : ISaveRecord
{
    public string RootName => "Global_PersistentData";

    /// <summary>
    /// The current and highest level share this map with the event counters, so a new counter must
    /// not reuse their keys.
    /// </summary>
    public SerializableDictionary<string, int> ProgressionRelatedData { get; set; } = [];

    /// <summary>
    /// Values are free text: a date for a completed painting, or "0" for a key that was asked for
    /// before it was stored.
    /// </summary>
    public SerializableDictionary<string, string> PaintingRelatedData { get; set; } = [];

    public SerializableDictionary<string, string> AchievementRelatedData { get; set; } = [];

    public void Exchange(IRecordFields fields)
    {
        ProgressionRelatedData = fields.Map("Progression_Related", ProgressionRelatedData);
        PaintingRelatedData = fields.Map("Painting_Related", PaintingRelatedData);
        AchievementRelatedData = fields.Map("Achievement_Related", AchievementRelatedData);
    }
}

/// <summary>Play times in seconds, and dates as text.</summary>
public sealed class TimeData : ISaveRecord
{
    public string RootName => "TimeEvents";

    /// <summary>
    /// In each of the three timer maps a negative value closes the timer, and SaveTimer then
    /// refuses further changes to it.
    /// </summary>
    public SerializableDictionary<string, float> GeneralTimers { get; set; } = [];

    public SerializableDictionary<string, float> ChapterTimers { get; set; } = [];

    public SerializableDictionary<string, float> LevelTimers { get; set; } = [];

    /// <summary>
    /// Holds durations as well as dates: "TimeBetweenTwoNewGame" and "GameCompletedTimeStamps"
    /// store elapsed time, so not every entry parses as a date.
    /// </summary>
    public SerializableDictionary<string, string> TimeStamps { get; set; } = [];

    public void Exchange(IRecordFields fields)
    {
        GeneralTimers = fields.Map("General_Timers", GeneralTimers);
        ChapterTimers = fields.Map("Chapter_Timers", ChapterTimers);
        LevelTimers = fields.Map("Level_Timers", LevelTimers);
        TimeStamps = fields.Map("TimeStamps", TimeStamps);
    }
}

/// <summary>The version of the game that last wrote any file, and when.</summary>
public sealed class LastVersion : ISaveRecord
{
    public string RootName => "LastVersion_Data";

    public string? BuildVersion { get; set; }

    /// <summary>
    /// NewStamp fills this in UTC, together with the version.
    /// </summary>
    public DateTime SaveDate { get; set; }

    public void Exchange(IRecordFields fields)
    {
        BuildVersion = fields.Text("Build_Version", BuildVersion);
        SaveDate = fields.Value("Save_Date", SaveDate);
    }
}

/// <summary>The version that last reached the start menu, and the one before it.</summary>
public sealed class VersionHistory : ISaveRecord
{
    public string RootName => "VersionHistory_Data";

    /// <summary>
    /// Keyed by role, not by version number. After 1.2.0, 1.3.0 and 1.4.0 it holds 1.4.0 as current
    /// and 1.3.0 as previous; 1.2.0 is gone.
    /// </summary>
    public SerializableDictionary<string, string> VersionsSaved { get; set; } = [];

    public void Exchange(IRecordFields fields) => VersionsSaved = fields.Map("Version_History", VersionsSaved);
}
