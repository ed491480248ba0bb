/*
 * Defines the records of the journey itself, which DeleteAllDataExceptPaintings clears for a new
 * game, apart from the completed-game milestone when the caller keeps it. Exchange passes each
 * property through the fields object under its stored name. The Flaw methods check names and
 * numbers against the game's own tables, so those tables decide which saves are accepted. Removing
 * a scene, milestone, chapter or area from them makes an existing save that names it count as
 * flawed.
 */
namespace Tessaline.Game;

/// <summary>Where the journey stands, and which lessons have been given.</summary>
public sealed class Constants : ISaveRecord
{
    public string RootName => "Constants_Data";

    /// <summary>
    /// SaveGlobalData changes this only for a game scene, so saving from a menu keeps the scene to
    /// resume in.
    /// </summary>
    public string? CurrentScene { get; set; }

    /// <summary>
    /// Replaced at each global save, and null when no SceneLoading instance exists.
    /// </summary>
    public string? PreviousScene { get; set; }

    /// <summary>
    /// Changes only when the caller of SaveGlobalData also passes the matching set flag; otherwise
    /// the stored value stays.
    /// </summary>
    public bool IsTutorialMapPaintingComplete { get; set; }

    public bool IsTutorialAgentMapPaintingComplete { get; set; }

    public void Exchange(IRecordFields fields)
    {
        CurrentScene = fields.Text("Current_Scene", CurrentScene);
        PreviousScene = fields.Text("Previous_Scene", PreviousScene);
        IsTutorialMapPaintingComplete = fields.Value("Tutorial_Map_Painting Collected", IsTutorialMapPaintingComplete);
        IsTutorialAgentMapPaintingComplete = fields.Value("Tutorial_Agent_Puzzle Done", IsTutorialAgentMapPaintingComplete);
    }

    /// <summary>
    /// A null or empty name passes. The previous scene is examined only if the current one is in
    /// order.
    /// </summary>
    public string? Flaw() => DataIO.StrangeScene(CurrentScene) ?? DataIO.StrangeScene(PreviousScene);
}

/// <summary>The milestones of <see cref="GlobalSequenceKeys"/>.</summary>
public sealed class GlobalSequenceData : ISaveRecord
{
    public string RootName => "Global_SequenceData";

    /// <summary>
    /// A missing milestone reads as not reached, and the query then stores it as false.
    /// </summary>
    public SerializableDictionary<string, bool> GlobalSequencesDone { get; set; } = [];

    public void Exchange(IRecordFields fields) => GlobalSequencesDone = fields.Map("Global_Sequences_Done", GlobalSequencesDone);

    /// <summary>
    /// FirstOrDefault gives null when all keys are known, so the pattern fails and no flaw is
    /// reported. Saving does not check keys, so a new milestone must also be added to
    /// GlobalSequenceKeys.All or its save is reported here.
    /// </summary>
    public string? Flaw() => GlobalSequencesDone.Keys.FirstOrDefault(key => !GlobalSequenceKeys.All.Contains(key)) is { } stranger
        ? $"\"{stranger}\" is no milestone of the game."
        : null;
}

/// <summary>A file that holds nothing but its root.</summary>
public sealed class SubsequencesData : ISaveRecord
{
    public string RootName => "SubSequences_Data";

    public void Exchange(IRecordFields fields)
    {
    }
}

/// <summary>The current chapter (0 before the first), and those whose opening screen has been passed.</summary>
public sealed class Chapters : ISaveRecord
{
    public string RootName => "Chapters_Data";

    public int CurrentChapter { get; set; }

    public SerializableDictionary<int, bool> ChaptersInitialized { get; set; } = [];

    /// <summary>
    /// A chapter that is not listed counts as not initialized.
    /// </summary>
    public bool IsInitialized(int chapter) => ChaptersInitialized.GetValueOrDefault(chapter);

    public void Exchange(IRecordFields fields)
    {
        CurrentChapter = fields.Value("Current_Chapter", CurrentChapter);
        ChaptersInitialized = fields.Map("Initialized_Chapters", ChaptersInitialized);
    }

    /// <summary>
    /// Chapter.None is allowed by name, since it stands for no chapter and need not be found in the
    /// table.
    /// </summary>
    public string? Flaw() => CurrentChapter == Chapter.None || ChapterHandler.Find(CurrentChapter) is not null
        ? null
        : $"{CurrentChapter} is no chapter.";
}

/// <summary>The areas that have been discovered, by their save index.</summary>
public sealed class Areas : ISaveRecord
{
    public string RootName => "Areas_Data";

    /// <summary>
    /// Stays 0 in a file first created by InitializeAndSaveArea, because NewAreas sets no current
    /// area.
    /// </summary>
    public int CurrentArea { get; set; }

    public SerializableDictionary<int, bool> AreasInitialized { get; set; } = [];

    public bool IsInitialized(int area) => AreasInitialized.GetValueOrDefault(area);

    public void Exchange(IRecordFields fields)
    {
        CurrentArea = fields.Value("Current_Area", CurrentArea);
        AreasInitialized = fields.Map("Initialized_Areas", AreasInitialized);
    }

    /// <summary>
    /// Accepts 0 for that reason. Only the current area is checked, not the keys of
    /// AreasInitialized.
    /// </summary>
    public string? Flaw() => CurrentArea == 0 || DataIO.DiscoverableAreas.Contains(CurrentArea) ? null : $"{CurrentArea} is no area.";
}

/// <summary>The states of the objects that all scenes share.</summary>
public sealed class GlobalInteractives : ISaveRecord
{
    public string RootName => "Global_Interactives";

    /// <summary>
    /// SaveGlobalData replaces the whole map with a copy of the tracker's, so an object the tracker
    /// no longer holds drops out of the save.
    /// </summary>
    public SerializableDictionary<string, int> StateByGlobalBehaviorName { get; set; } = [];

    public void Exchange(IRecordFields fields) => StateByGlobalBehaviorName = fields.Map("Behaviors_States", StateByGlobalBehaviorName);

    public string? Flaw() => SaveRecords.NegativeState(StateByGlobalBehaviorName);
}

/// <summary>The states of the objects that are saved as scrolls.</summary>
public sealed class ScrollInteractives : ISaveRecord
{
    public string RootName => "Scroll_Interactives";

    /// <summary>
    /// TryGetSavedStateByScrollName returns this map, or null rather than an empty map when the
    /// file is missing.
    /// </summary>
    public SerializableDictionary<string, int> StateByScrollName { get; set; } = [];

    public void Exchange(IRecordFields fields) => StateByScrollName = fields.Map("Scrolls_States", StateByScrollName);
}
