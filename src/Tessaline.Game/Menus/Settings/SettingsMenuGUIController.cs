namespace Tessaline.Game;

/// <summary>The settings: the camera's axes, the language, and the way to erase everything.</summary>
public sealed class SettingsMenuGUIController : Component, ISingleton
{
    private const float FadeInBackGroundDuration = 1, FadeInDuration = 2, FadeOutDuration = 1;

    public Image BackGroundImage { get; set; } = null!;

    public Toggle ToggleInvertAxis { get; set; } = null!;

    public Label LanguageSelectorText { get; set; } = null!;

    /// <summary>The toggle's box and the other pictures and texts, which come and go with the buttons.</summary>
    public List<Graphic> Graphics { get; set; } = [];

    public List<UIButton> Buttons { get; set; } = [];

    public bool IsPromptOpen { get; private set; }

    private static LanguageHandler Languages => LanguageHandler.Instance;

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
        IsPromptOpen = ToggleInvertAxis.IsInteractable = true;
        ChangeLanguageText();
        Graphics.ForEach(graphic => graphic.Appear(FadeInDuration));
        Buttons.ForEach(button => button.EnableWithoutAnim(FadeInDuration));
        ToggleInvertAxis.IsOn = CameraAxisHandler.Instance.CameraAxis == CameraAxisState.Inverted;
    }

    /// <param name="withBackground">False leaves the backdrop and the camera, for a question that the panel comes back from.</param>
    public void StartDisableSettingsMenu(bool withBackground)
    {
        if (!IsPromptOpen) return;
        ToggleInvertAxis.IsInteractable = false;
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

    private void ChangeLanguageText()
    {
        LanguageSelectorText.Text = Languages.GetCurrentLanguageNameTranslation();
        LanguageSelectorText.Font = Languages.GetFontAssetBox();
        Languages.ApplySizeLimits(LanguageSelectorText, DownBoxState.StartMenuText);
    }

    private Routine OpenAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.While(() => IsPromptOpen);
        EnableSettingsMenu();
    }
}
