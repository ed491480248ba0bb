/*
 * Keeps the story's progress: milestones, subsequences, chapters and areas, each in its own file.
 * Milestone saves compare before writing, so an unchanged value costs no write. Chapter and area
 * edits start from NewChapters or NewAreas when the file is missing. The chapter and area readers
 * also replace a current value that names nothing, but only in the object they return, not on
 * disk.
 */
namespace Tessaline.Game;

// Milestones, chapters and areas.
public static partial class DataIO
{
    /// <summary>
    /// A lazy query, run again at each use. Its order matters, because TryGetDiscoveringAreaData
    /// takes the first entry as the default, and it must not be empty there.
    /// </summary>
    internal static IEnumerable<int> DiscoverableAreas =>
        AreaPaintingData.AllAreaDiscoverableStrings.Select(key => AreaPaintingData.AllAreaDatum[key].SaveIndexArea);

    public static GlobalSequenceData TryGetGlobalSequenceData() => SaveFiles.Sequence.ReadOrCreate();

    /// <summary>Whether the milestone has been reached. One that was never stored is stored as false.</summary>
    public static bool TryGetSpecifiedSequenceData(string key)
    {
        if (TryGetGlobalSequenceData().GlobalSequencesDone.TryGetValue(key, out var isDone)) return isDone;
        SaveGlobalSequenceData(key, false);
        return false;
    }

    public static void SaveGlobalSequenceData(string keySequence, bool checkIsDone) =>
        TrySaveMultipleGlobalSequenceDataIfChange([keySequence], [checkIsDone]);

    /// <summary>
    /// Pairs keys with values by position; Zip stops at the shorter array, so extra entries are
    /// ignored.
    /// </summary>
    public static void TrySaveMultipleGlobalSequenceDataIfChange(string[] keySequence, bool[] checkIsDone)
    {
        var milestones = TryGetGlobalSequenceData();
        var hasChanged = false;
        // The |= calls Change for each pair. A short-circuiting || would skip the remaining pairs
        // after the first change.
        foreach (var (key, isDone) in keySequence.Zip(checkIsDone)) hasChanged |= milestones.GlobalSequencesDone.Change(key, isDone);
        if (hasChanged) SaveFiles.Sequence.Write(milestones);
    }

    /// <summary>
    /// The entry keeps its stored value, and if there is none the list becomes empty.
    /// </summary>
    public static void DeleteGlobalSequenceDataExceptGameCompleted() => SaveFiles.Sequence.Edit(milestones =>
        milestones.GlobalSequencesDone = new(milestones.GlobalSequencesDone.Where(entry => entry.Key == GlobalSequenceKeys.GameCompleted)));

    /// <summary>
    /// A missing file gives an empty record that is not written.
    /// </summary>
    public static SubsequencesData TryGetSubSequencesData() => SaveFiles.SubSequences.Read() ?? new();

    public static void SaveSubSequence(SubsequencesData newData) => SaveFiles.SubSequences.Write(newData);

    public static void ResetSubSequenceData() => SaveFiles.SubSequences.Delete();

    public static Chapters TryGetChapterData()
    {
        var chapters = SaveFiles.Chapters.Read() ?? NewChapters();
        // Covers a chapter the game does not know, so callers get either a known chapter or
        // Chapter.None.
        if (ChapterHandler.Find(chapters.CurrentChapter) is null) chapters.CurrentChapter = Chapter.None;
        return chapters;
    }

    public static void SaveCurrentChapter(int chapterToSave) => EditChapters(chapters => chapters.CurrentChapter = chapterToSave);

    public static void InitializeAndSaveChapter(int chapter) => EditChapters(chapters => chapters.ChaptersInitialized[chapter] = true);

    public static void ResetTargetInitializedChapters(int chapter) =>
        EditChapters(chapters => chapters.ChaptersInitialized[chapter] = false);

    /// <summary>
    /// Rebuilds the whole list from the chapter table, so keys the table lacks disappear, whereas
    /// ResetTargetInitializedChapters only sets one entry to false.
    /// </summary>
    public static void ResetInitializedChapters() =>
        EditChapters(chapters => chapters.ChaptersInitialized = NewChapters().ChaptersInitialized);

    public static Areas TryGetDiscoveringAreaData()
    {
        var saved = SaveFiles.Areas.Read();
        var areas = saved ?? NewAreas();
        // Zero is accepted from a saved file only. With no file the current area becomes the first
        // discoverable one; a saved 0 stays 0; a saved number outside the list is replaced by the
        // first.
        var namesAnArea = areas.CurrentArea == 0 || DiscoverableAreas.Contains(areas.CurrentArea);
        if (saved is null || !namesAnArea) areas.CurrentArea = DiscoverableAreas.First();
        return areas;
    }

    public static void SaveCurrentArea(int areaToSave) => SaveFiles.Areas.Edit(areas => areas.CurrentArea = areaToSave, NewAreas);

    /// <summary>Marks an area as discovered. An existing file takes in no index that is not a discoverable area's.</summary>
    public static void InitializeAndSaveArea(int area)
    {
        var saved = SaveFiles.Areas.Read();
        var areas = saved ?? NewAreas();
        if (saved is null || DiscoverableAreas.Contains(area)) areas.AreasInitialized[area] = true;
        // Runs even when the index was refused, so the file exists after the call.
        SaveFiles.Areas.Write(areas);
    }

    private static void EditChapters(Action<Chapters> change) => SaveFiles.Chapters.Edit(change, NewChapters);

    /// <summary>
    /// Chapters are keyed by the IndexMapPainting of their row, so callers must pass that number
    /// and not a row position.
    /// </summary>
    private static Chapters NewChapters() =>
        new() { ChaptersInitialized = Each(ChapterHandler.Table.Select(row => row.IndexMapPainting), false) };

    private static Areas NewAreas() => new() { AreasInitialized = Each(DiscoverableAreas, false) };

    private static SerializableDictionary<int, T> Each<T>(IEnumerable<int> keys, T value) =>
        new(keys.Select(key => KeyValuePair.Create(key, value)));
}
