namespace Tessaline.Game;

/// <summary>An exit to a place that has a night and a day.</summary>
public abstract class DayOrNightSceneTeleportation(string night, string day, int firstDayChapter) : SceneTeleportation
{
    protected override void OnFirstFrame() => SceneName = DataIO.TryGetChapterData().CurrentChapter >= firstDayChapter ? day : night;
}

public sealed class ToFishermanIsleSceneTeleportation()
    : DayOrNightSceneTeleportation(SceneNames.FishermanIsle, SceneNames.FishermanIsleDay, Chapter.Two);

public sealed class ToLighthouseHeadSceneTeleportation()
    : DayOrNightSceneTeleportation(SceneNames.LighthouseHeadNight, SceneNames.LighthouseHeadDay, Chapter.Two);

public sealed class ToLighthouseIsleClimbSceneTeleportation()
    : DayOrNightSceneTeleportation(SceneNames.DevilAbyss, SceneNames.DevilAbyssDay, Chapter.Two);

/// <summary>The way to the lake, which leads over the chapter screen while the fourth chapter is ending.</summary>
public sealed class ToLakeFromSeabankSceneTeleportation : SceneTeleportation
{
    protected override void OnCreate()
    {
        var tracker = World.Find<ChapterTracker>();
        tracker?.StateChange += _ => Follow(tracker);
        Follow(tracker);
    }

    private void Follow(ChapterTracker? tracker) =>
        SceneName = tracker?.CurState == ChapterTracker.State.Chapter04 ? SceneNames.ChapterMenu : SceneNames.Lake;
}

/// <summary>An exit to wherever the scene's <see cref="ChapterTracker"/> last pointed.</summary>
public sealed class ChapteringSceneTeleportation : SceneTeleportation
{
    protected override void OnCreate()
    {
        var tracker = World.Find<ChapterTracker>();
        tracker?.StateChange += _ => SceneName = tracker.CurState switch
        {
            ChapterTracker.State.ChapterIdle => SceneNames.ChapterMenu,
            ChapterTracker.State.Prologue => SceneNames.LostAtSeaPart01,
            ChapterTracker.State.Chapter01 => SceneNames.FishermanHouse,
            ChapterTracker.State.Chapter02 => SceneNames.LighthouseHeadDay,
            ChapterTracker.State.Chapter03 => SceneNames.SeaBank,
            ChapterTracker.State.Chapter04 => SceneNames.Lake,
            ChapterTracker.State.Chapter05 => SceneNames.Kiosk,
            ChapterTracker.State.Chapter06 => SceneNames.Beach,
            _ => SceneName,
        };
    }
}

/// <summary>The way down from the kiosk to the lake, which waits at the sixth chapter's screen while the lake cannot yet be entered.</summary>
public sealed class ToLakeFromKioskSceneTeleportation : SceneTeleportation
{
    protected override void OnCreate()
    {
        SceneName = SceneNames.Lake;
        if (World.Library.HasScene(SceneNames.Lake)) return;
        (IsChapterMenuDirected, IsOnlyChapterMenuTeleporter, ChapterIndex) = (true, true, Chapter.Six);
    }
}
