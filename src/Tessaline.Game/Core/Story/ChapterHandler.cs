namespace Tessaline.Game;

/// <summary>The indexes of the chapters. Each is also the index of the chapter's painting.</summary>
public static class Chapter
{
    public const int None = 0, Prologue = 5000, Credits = 5080;
    public const int One = 5010, Two = 5020, Three = 5030, Four = 5040, Five = 5050, Six = 5060, Seven = 5070;
}

public sealed record ChapterInfo(
    int IndexMapPainting, string ChapterNumber, string PrintedName, string KeyTranslation, string InitialChapterScene)
{
    /// <summary>The number and the title, parted by a colon, in the player's language.</summary>
    public string GetChapterName() => LanguageHandler.Translate(KeyTranslation, PrintedName);
}

/// <summary>The table of chapters, and the way from the chapter screen into one.</summary>
public sealed class ChapterHandler : Component, ISingleton
{
    public static IReadOnlyList<ChapterInfo> Table { get; } =
    [
        new(Chapter.Prologue, "Prologue", "Chapter 0 : Towards the Spring", "ChapterPrologueTitle", SceneNames.LostAtSeaPart01),
        new(Chapter.One, "Chapter 1", "Chapter I : The First Flame", "Chapter01Title", SceneNames.FishermanHouse),
        new(Chapter.Two, "Chapter 2", "Chapter II : The Earth Unravels", "Chapter02Title", SceneNames.LighthouseHeadDay),
        new(Chapter.Three, "Chapter 3", "Chapter III : The Mysterious Cave", "Chapter03Title", SceneNames.TurtleCave),
        new(Chapter.Four, "Chapter 4", "Chapter IV : The Awakening of Water", "Chapter04Title", SceneNames.TurtleCaveLair),
        new(Chapter.Five, "Chapter 5", "Chapter V : The Tea Ceremony", "Chapter05Title", SceneNames.Lake),
        new(Chapter.Six, "Chapter 6", "Chapter VI : The Apricot Tree", "Chapter06Title", SceneNames.Kiosk),
        new(Chapter.Seven, "Chapter 7", "Chapter VII : The Voyage toward Spring", "Chapter07Title", SceneNames.Voyage),
        new(Chapter.Credits, "Credits", "The Spring Island", "", SceneNames.SpringIsland),
    ];

    public IReadOnlyList<ChapterInfo> ChapterInfoList => Table;

    public static ChapterInfo? Find(int index) => Table.FirstOrDefault(row => row.IndexMapPainting == index);

    public ChapterInfo? GetChapterInfoIndex(int index) => Find(index);

    public void GoToNextChapter(int chapterToGoTo) => DataIO.SaveCurrentChapter(chapterToGoTo);

    /// <summary>Leaves the chapter screen: for a chapter chosen there, for the start of a new one, or for where the player was.</summary>
    public void LoadSceneFromChapterMenu(bool isOverride, int chapterToOverride, bool isAfterInitializing)
    {
        if (isOverride)
        {
            SceneTeleporter.Instance.FadeInAndTeleport(FirstSceneOf(chapterToOverride));
            return;
        }

        var saved = DataIO.TryGetChapterData();
        var resumed = saved.IsInitialized(saved.CurrentChapter) && !isAfterInitializing ? DataIO.TryGetSavedCurScene() : null;
        SceneTeleporter.Instance.SaveAllDataAndFadeInAndTeleport(resumed ?? FirstSceneOf(saved.CurrentChapter));
    }

    private static string FirstSceneOf(int chapter) => (Find(chapter) ?? Table[0]).InitialChapterScene;
}
