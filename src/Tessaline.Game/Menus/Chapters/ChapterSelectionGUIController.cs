namespace Tessaline.Game;

/// <summary>The list from which any chapter can be started, whatever the progress.</summary>
public sealed class ChapterSelectionGUIController : Component, ISingleton
{
    private const float FadeInDuration = 2, FadeOutDuration = 1;

    public List<UIButton> ChapterButtons { get; set; } = [];

    public UIButton CloseMenuButton { get; set; } = null!;

    public void EnableChapterMenu(float delay) => After(delay, EnableChapterMenuInstant);

    public void EnableChapterMenuInstant()
    {
        foreach (var button in ChapterButtons.Append(CloseMenuButton)) button.EnableWithoutAnim(FadeInDuration);
    }

    public void DisableChapterMenu()
    {
        foreach (var button in ChapterButtons.Append(CloseMenuButton)) button.DisableUnused(FadeOutDuration);
    }
}

public sealed class CloseChapterSelectionButton : ClosingButton
{
    public override void ActionOnUse()
    {
        ChapterSelectionGUIController.Instance.DisableChapterMenu();
        StartMenuGUIController.Instance.EnableStartMenuDelayedBackFromSettings(1);
    }
}

/// <summary>
/// Starts a chapter afresh. It erases the journey as a new game does, and so, when a journey is saved, it asks first as a new game
/// does: a player who only meant to look at the list lost his journey to one touch.
/// </summary>
public sealed class SelectChapterButton : MenuButton
{
    public int ChapterIndex { get; set; }

    public override void ActionOnUse()
    {
        if (DataIO.TryGetSavedCurScene() is null)
        {
            GoToChapter();
            return;
        }

        // The list steps aside for the question, and comes back if the player keeps his journey.
        var list = ChapterSelectionGUIController.Instance;
        list.DisableChapterMenu();
        Hub.QuestionBox.AskInStartMenu("StartMenuChapterQuestion", "...", yes: GoToChapter, no: () => list.EnableChapterMenu(0.5f));
    }

    private void GoToChapter()
    {
        DataIO.DeleteAllDataExceptPaintings(deleteAllSequenceData: false);
        DataIO.ResetInitializedChapters();
        if (ChapterIndex != Chapter.Prologue) ChapterHandler.Instance.GoToNextChapter(ChapterIndex);
        StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.ResumingTransition);
        SceneTeleporter.Instance.FadeInAndTeleport(ChapterIndex == Chapter.Prologue ? SceneNames.Prologue : SceneNames.ChapterMenu,
            Color.White, 3);
        ChapterSelectionGUIController.Instance.DisableChapterMenu();

        // The cover is long gone by now; its pictures go before the chapter loads.
        StartMenuGUIController.Instance.DestroyStartMenuGUI(instant: false);
    }
}

/// <summary>A chapter's name on its leaf of the list: the number on a line of its own, and the title under it.</summary>
public sealed class ChapterLeafLocalizedText : LocalizedText
{
    protected override string Text => base.Text.Split(':', 2) is [var number, var title] ? $"{number.Trim()}\n{title.Trim()}" : base.Text;
}
