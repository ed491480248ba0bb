namespace Tessaline.Playtest;

// The screens that lie over the game.
public sealed partial class Player
{
    private bool IsMenuOpen =>
        GameMenuGUIController.Instance.IsMainMenuEnabled || World.Find<QuestionBox>() is { QuestionBoxIsEnabled: true };

    /// <summary>Backs out of a question, the menu, an observation point or the map, and puts away a scroll that has appeared.</summary>
    public void CloseWhateverIsOpen()
    {
        CloseCollection();
        for (var layers = 0; layers < 4 && IsMenuOpen; layers++)
        {
            PressBack();
            Idle(3);
        }

        if (ObserverController.InstanceOrNull is { IsInObserver: true }) Press<CloseObserverButton>();
    }

    /// <summary>Waits for the cover, and backs out of whichever of its panels is open.</summary>
    public void ReachStartMenu()
    {
        ExpectScene(SceneNames.StartMenu);
        for (var layers = 0; !HappensWithin(12, () => IsOffered<NewGameButton>() && IsOffered<SettingsButton>()); layers++)
        {
            Expect(layers < 5, "the start menu");
            PressBack();
        }
    }

    public void ExpectTextsToFit()
    {
        foreach (var label in World.FindAll<Label>()) Expect(label.Alpha == 0 || !label.Overflows, $"room for \"{label.Text}\"");
    }

    public void Answer(bool yes)
    {
        var question = GameMenuGUIController.Instance.QuestionBox;
        Press(() => (yes ? question.YesButton : question.NoButton).ButtonComponent, "that answers the question");
    }

    public void StartNewGame()
    {
        var isAsked = DataIO.TryGetSavedCurScene() is not null;
        Press<NewGameButton>();
        if (isAsked) Answer(yes: true);
        ExpectScene(SceneNames.Prologue);
    }

    /// <summary>Picks a chapter from the open list, and gives up the saved journey for it if the game asks.</summary>
    public void ChooseChapter(string? titleKey = null)
    {
        var isAsked = DataIO.TryGetSavedCurScene() is not null;
        if (titleKey is null) Press<SelectChapterButton>();
        else Press<SelectChapterButton>(titleKey);
        if (isAsked) Answer(yes: true);
    }

    /// <summary>Waits for the chapter screen, looks at it, and goes on into the chapter.</summary>
    public void PassChapterScreen()
    {
        ExpectScene(SceneNames.ChapterMenu);
        WaitUntil(() => IsOffered<ChapterExitButton>());

        // The way on takes a press as soon as it begins to come in; the picture waits until it is wholly there, as a player sees it.
        WaitUntil(() => World.Find<ChapterExitButton>()!.CurState != FadingElement.State.FadingIn, what: "the way on coming in");
        Picture("the chapter screen");
        ExpectTextsToFit();
        Press<ChapterExitButton>();
        WaitUntil(() => Scene != SceneNames.ChapterMenu, what: "leaving the chapter screen");
    }

    /// <summary>On a chapter's title card: lets its stars come out, takes its painting with the seal if it is not yet taken, goes on.</summary>
    public void CollectAndPassChapterScreen(int chapter)
    {
        ExpectScene(SceneNames.ChapterMenu);
        Idle(3.5f);
        if (!DataIO.TryGetMapPaintingData().IsCollected(chapter)) Press<ChapterSealButton>();
        Idle(1.5f);
        PassChapterScreen();
    }

    public void QuitToStartMenu()
    {
        Press<SwitchMainMenuButton>();
        Press<GoToStartMenuButton>();
        Answer(yes: true);
        ReachStartMenu();
    }
}
