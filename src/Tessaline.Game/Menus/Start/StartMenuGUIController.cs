namespace Tessaline.Game;

/// <summary>The title and the buttons under it. It closes for each of its panels, and comes back faster than it first came.</summary>
public sealed class StartMenuGUIController : Component, ISingleton
{
    private const float LogoFadeInDelay = 0.5f, LogoFadeInDuration = 2, TextFadeInDelay = 0.5f, TextFadeInDuration = 2, FadeOutDuration = 1;
    private const float LogoFadeInDelayBackFromSettings = 0.2f, FadeInDurationBackFromSettings = 1.5f;
    private const float ReminderSpacing = 6;

    private Image? curImage;
    private RoutineHandle? logoFade;
    private Vector2? newGamePlace;

    public UIButton ResumeGameButton { get; set; } = null!;

    /// <summary>Stands in for the resume button when the saved game waits in a scene that this edition does not have.</summary>
    public Label StoryPauseText { get; set; } = null!;

    public UIButton NewGameButton { get; set; } = null!;

    public List<UIButton> UIButtons { get; set; } = [];

    public Image LogoImageEnglish { get; set; } = null!;

    /// <summary>The languages that have a title picture of their own.</summary>
    public Dictionary<LanguageState, Image> LogoImages { get; set; } = [];

    public bool IsEscapeKeyEnabledToQuitGame { get; set; }

    public void EnableStartMenu(bool fast)
    {
        Start(Open(fast, DataIO.TryGetSavedCurScene()));
        Start(DisplayMissingAchievement());
    }

    public void EnableStartMenuDelayed(float delay)
    {
        if (delay == 0 && !RatingPromptGUIController.IsOpen) EnableStartMenu(fast: false);
        else Start(WaitBeforeEnable(delay, fast: false));
    }

    public void EnableStartMenuDelayedBackFromSettings(float delay) => Start(WaitBeforeEnable(delay, fast: true));

    /// <summary>Closes the menu; on the way into a game it also lets go of its pictures once they have faded.</summary>
    public void DisableStartMenu(bool destroyGUI)
    {
        IsEscapeKeyEnabledToQuitGame = false;
        ResumeGameButton.DisableUnused(FadeOutDuration);
        StoryPauseText.Vanish(FadeOutDuration);
        NewGameButton.DisableUnused(FadeOutDuration);
        foreach (var button in UIButtons) button.DisableUnused(TextFadeInDuration);
        HideLogoFadeOut();
        if (destroyGUI) DestroyStartMenuGUI(instant: false);
    }

    public void DestroyStartMenuGUI(bool instant)
    {
        if (instant) DestroyStartMenuGUIInstant();
        else After(FadeOutDuration, DestroyStartMenuGUIInstant);
    }

    /// <summary>
    /// Lets go of the large pictures of the cover, so that the game's scene loads into room of its own: the titles, the boot cards,
    /// the maker's mark of the credits and the achievements' pictures. The cover is built anew when the player comes back to it.
    /// </summary>
    public void DestroyStartMenuGUIInstant()
    {
        LogoImageEnglish.Picture = null;
        foreach (var logo in LogoImages.Values) logo.Picture = null;
        if (CreditsGUIController.InstanceOrNull is { } credits) credits.LogoQuorvaneSprite = null;
        if (LogoMenuGUIController.InstanceOrNull is { } boot) boot.QuorvaneLogoSprite = boot.HeadphonesLogoSprite = null;
        AchievementGUIController.InstanceOrNull?.DestroyAchievementMemory();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    public void HideLogoFadeOut()
    {
        logoFade?.Stop();
        curImage?.Vanish(FadeOutDuration);
    }

    protected override void OnFrame()
    {
        var question = GameMenuGUIController.Instance.QuestionBox;
        if (IsEscapeKeyEnabledToQuitGame && World.Input.BackPressed && !question.QuestionBoxIsEnabled)
        {
            question.SetUpQuestionBoxForQuitGame();
        }
    }

    private static Routine DisplayMissingAchievement()
    {
        foreach (var key in AchievementKeys.Announced)
        {
            if (!DataIO.TryGetSpecifiedAchievementData(key) || DataIO.TryGetSpecifiedDisplayedAchievementData(key)) continue;
            GameMenuGUIController.Instance.DisplayHintNewAchievementDiscovered(5, key);
            yield return Wait.Seconds(ReminderSpacing);
        }
    }

    private Routine ShowLogoFadeInDelay(bool fast)
    {
        curImage = LogoImages.GetValueOrDefault(LanguageHandler.Instance.BuildLanguage, LogoImageEnglish);
        yield return Wait.Seconds(fast ? LogoFadeInDelayBackFromSettings : LogoFadeInDelay);
        StartMenuScenario.Instance.StartTheme03AudioSource();
        var duration = fast ? FadeInDurationBackFromSettings : LogoFadeInDuration;
        curImage.Appear(duration);
        yield return Wait.Seconds(duration);
    }

    /// <summary>
    /// The new journey comes second, under the way to continue or the words that stand in for it. With nothing saved there is
    /// nothing above it, and it takes the head of the column itself, so that no gap is left under the title.
    /// </summary>
    private void StandNewGameInColumn(bool hasHead)
    {
        newGamePlace ??= NewGameButton.RectTransform.AnchoredPosition;
        NewGameButton.RectTransform.AnchoredPosition = hasHead ? newGamePlace.Value : ResumeGameButton.RectTransform.AnchoredPosition;
    }

    private Routine WaitBeforeEnable(float delay, bool fast)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.While(() => RatingPromptGUIController.IsOpen);
        EnableStartMenu(fast);
    }

    private Routine Open(bool fast, string? savedScene)
    {
        logoFade = Start(ShowLogoFadeInDelay(fast));
        if (!fast)
        {
            yield return Wait.For(logoFade);
            yield return Wait.Seconds(TextFadeInDelay);
        }

        var coefficient = fast ? FadeInDurationBackFromSettings : TextFadeInDuration;
        if (savedScene is not null && World.Library.HasScene(savedScene)) ResumeGameButton.EnableWithoutAnim(coefficient);
        else if (savedScene is not null) StoryPauseText.Appear(coefficient);
        StandNewGameInColumn(hasHead: savedScene is not null);
        NewGameButton.EnableWithoutAnim(coefficient);
        foreach (var button in UIButtons) button.EnableWithoutAnim(TextFadeInDuration);
        IsEscapeKeyEnabledToQuitGame = true;
    }
}
