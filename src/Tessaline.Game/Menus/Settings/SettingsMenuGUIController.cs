namespace Tessaline.Game;

/// <summary>The settings: the camera's axes, the language, the screen and the sound, and the way to erase everything.</summary>
public sealed class SettingsMenuGUIController : Component, ISingleton
{
    private const float FadeInBackGroundDuration = 1, FadeInDuration = 2, FadeOutDuration = 1;

    public Image BackGroundImage { get; set; } = null!;

    public Toggle ToggleInvertAxis { get; set; } = null!;

    /// <summary>The current language's name between the selector's arrows, where the panel has them.</summary>
    public Label? LanguageSelectorText { get; set; }

    public Toggle? ToggleFullScreen { get; set; }

    public Toggle? ToggleVSync { get; set; }

    /// <summary>The volume's number, between its arrows.</summary>
    public Label? VolumeText { get; set; }

    /// <summary>The toggle's box and the other pictures and texts, which come and go with the buttons.</summary>
    public List<Graphic> Graphics { get; set; } = [];

    public List<UIButton> Buttons { get; set; } = [];

    public bool IsPromptOpen { get; private set; }

    /// <summary>Set in the settings scene, which is the panel alone: it comes out of the fade opening.</summary>
    public bool IsWholeScene { get; set; }

    private static LanguageHandler Languages => LanguageHandler.Instance;

    protected override void OnFirstFrame()
    {
        if (!IsWholeScene) return;
        Start(GameInitializer.DoMenuSceneUILogic());
        EnableSettingsMenuDelayed(0.5f);
    }

    public void EnableSettingsMenuDelayed(float delay)
    {
        StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.SettingsInTransition);
        BackGroundImage.Entity.Active = true;
        BackGroundImage.FadeTo(1, FadeInBackGroundDuration);
        Start(OpenAfter(delay));
    }

    public void EnableSettingsMenu()
    {
        if (IsPromptOpen) return;
        IsPromptOpen = true;
        foreach (var toggle in Toggles) toggle.IsInteractable = true;
        ChangeLanguageText();
        ShowScreenAndSound();
        Graphics.ForEach(graphic => graphic.Appear(FadeInDuration));
        Buttons.ForEach(button => button.EnableWithoutAnim(FadeInDuration));
        ToggleInvertAxis.IsOn = CameraAxisHandler.Instance.CameraAxis == CameraAxisState.Inverted;
    }

    /// <param name="withBackground">False leaves the backdrop and the camera, for a question that the panel comes back from.</param>
    public void StartDisableSettingsMenu(bool withBackground)
    {
        if (!IsPromptOpen) return;
        foreach (var toggle in Toggles) toggle.IsInteractable = false;
        Graphics.ForEach(graphic => graphic.Vanish(FadeOutDuration));
        Buttons.ForEach(button => button.DisableUnusedWithForceTime(FadeOutDuration));
        if (withBackground) StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.SettingsOutTransition);
        After(FadeOutDuration, () =>
        {
            if (withBackground) BackGroundImage.Vanish(FadeOutDuration);
            Graphics.ForEach(graphic => graphic.Entity.Active = false);
            IsPromptOpen = false;
        });
    }

    /// <summary>Steps through the languages, round and round. Every text of the scene changes at once.</summary>
    public void ChangeLanguage(int value)
    {
        var available = Languages.AvailableBuildLanguages.ToList();
        var position = Math.Max(0, available.IndexOf(Languages.BuildLanguage)) + value;
        Languages.UpdateBuildLanguage(available[(position + available.Count) % available.Count], withReloadScene: false);
        ChangeLanguageText();
        foreach (var text in World.FindAll<LocalizedText>()) text.ForceChangeLanguage();
        foreach (var sizing in World.FindAll<LocalizedSizingFont>()) sizing.SetRichTextMinMaxFontSize();
    }

    public void ChooseFullScreen()
    {
        if (ToggleFullScreen is { } toggle) ScreenAndSound.SetFullScreen(toggle.IsOn);
        Click();
    }

    public void ChooseVSync()
    {
        if (ToggleVSync is { } toggle) ScreenAndSound.SetVSync(toggle.IsOn);
        Click();
    }

    /// <param name="way">1 louder, −1 softer.</param>
    public void ChangeVolume(int way)
    {
        ScreenAndSound.StepVolume(way);
        ShowScreenAndSound();
    }

    private IEnumerable<Toggle> Toggles => new[] { ToggleInvertAxis, ToggleFullScreen, ToggleVSync }.OfType<Toggle>();

    private static void Click() => PersistentObjectsHandler.Play(sounds => sounds.MainMenuButtonSounds);

    private void ShowScreenAndSound()
    {
        ToggleFullScreen?.IsOn = ScreenAndSound.IsFullScreen;
        ToggleVSync?.IsOn = ScreenAndSound.IsVSyncOn;
        VolumeText?.Text = LanguageHandler.Translate("VolumePercent", "{0}%").Replace("{0}", $"{ScreenAndSound.Volume}");
    }

    private void ChangeLanguageText()
    {
        if (LanguageSelectorText is not { } label) return;
        label.Text = Languages.GetCurrentLanguageNameTranslation();
        label.Font = Languages.GetFontAssetBox();
        Languages.ApplySizeLimits(label, DownBoxState.StartMenuText);
    }

    private Routine OpenAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.While(() => IsPromptOpen);
        EnableSettingsMenu();
    }
}
