/*
 * Opens and closes the menu, and keeps the flag that tells the rest of the hub whether it is open.
 * Both ways of opening start with ShowMenu and both ways of closing with HideMenu; each ends in
 * AnnounceMenu, which sets the flag and raises MenuChange. That order matters on closing, because
 * HideMenu still reads the old flag. The lock on the start menu button outlasts a closing and is
 * respected when the menu next opens.
 */
namespace Tessaline.Game;

// Opening and closing the in-game menu.
public sealed partial class GameMenuGUIController
{
    public const string StartMenuEntryOffClip = "GoToStartMenuOff_Animation_InGameMenu";
    public const string HintLeavesWithMenuClip = "GameMenuHintBoxDeactivationMainMenu_Animation_InGameMenu";

    private const float BackdropFadeSeconds = 0.5f;

    private bool startmenuButtonIsLocked;
    /// <summary>
    /// The pending removal of the faded backdrop. Opening has to stop it: a menu reopened 0.2
    /// seconds after closing would otherwise lose its backdrop 0.3 seconds later.
    /// </summary>
    private RoutineHandle? backdropRemoval;

    public event Action<bool>? MenuChange;

    public Image MainMenuBackgroundImage { get; set; } = null!;

    public UIButton GoToStartMenuButton { get; set; } = null!;

    public UIButton? GoToSettingsMenuButton { get; set; }

    public UIButton GoToWorldMapMenuButton { get; set; } = null!;

    public bool IsMainMenuEnabled { get; private set; }

    /// <summary>
    /// Opens over a full backdrop with the area's name, which has no time limit and so stays until
    /// HideMenu closes it. In NoArea there is no name, and a hint is left where it is.
    /// </summary>
    public void EnableMainMenuGlobal()
    {
        ShowMenu();
        MainMenuBackgroundImage.FadeAlpha = 1;
        var areas = AreaPaintingData.Instance;
        if (areas.SelectArea() is var area && area != areas.NoArea)
        {
            UITextAreaName.Instance.EnableAreaBox(area, disablingAreaCountDelayed: false, isInfinite: true);
            if (BoxEnabled(HintBox)) PutHintAside();
        }

        AnnounceMenu(isOpen: true);
    }

    /// <summary>Opens the menu over a thin backdrop, without the area's name.</summary>
    public void EnableMainMenu()
    {
        ShowMenu();
        MainMenuBackgroundImage.FadeAlpha = 0;
        MainMenuBackgroundImage.FadeTo(0.3f, BackdropFadeSeconds);
        AnnounceMenu(isOpen: true);
    }

    /// <summary>Closes the menu and its question. The switch is the caller's to hide.</summary>
    public void DisableMainMenu(float fadeCoeff = 1)
    {
        HideMenu(fadeCoeff);
        if (MainMenuBackgroundImage.Entity.Active)
        {
            MainMenuBackgroundImage.FadeTo(0, BackdropFadeSeconds);
            backdropRemoval?.Stop();
            backdropRemoval = After(BackdropFadeSeconds, () => MainMenuBackgroundImage.Entity.Active = false);
        }

        if (QuestionBox.QuestionBoxIsEnabled) QuestionBox.DisableQuestionBox(false, false);
        else if (QuestionBox.IsEnabling) QuestionBox.ForceStopEnabling();
        AnnounceMenu(isOpen: false);
    }

    /// <summary>
    /// Drops the backdrop without a fade. An Intel hint leaves together with the menu; this path
    /// leaves hints of other kinds alone.
    /// </summary>
    public void DisableMainMenuInstant(float fadeCoeff = 1)
    {
        HideMenu(fadeCoeff);
        MainMenuBackgroundImage.Entity.Active = false;
        if (BoxEnabled(HintBox) && HintBox.CurrentHintState == HintBoxState.Intel)
        {
            HintBox.AnimBox?.Play(HintLeavesWithMenuClip);
            HintBox.Disable(withFadeOut: true);
        }

        AnnounceMenu(isOpen: false);
    }

    /// <summary>Keeps the player from leaving in the middle of a passage that cannot be resumed.</summary>
    public void BlockStartMenuButton(bool instant)
    {
        if (instant) GoToStartMenuButton.DisableUnusedInstant(deactiveText: true);
        else GoToStartMenuButton.DisableUnused(1);
        startmenuButtonIsLocked = true;
    }

    /// <summary>
    /// Only lifts the lock: the button itself comes back when ShowMenu next runs.
    /// </summary>
    public void UnBlockStartMenuButton() => startmenuButtonIsLocked = false;

    private static void PlayClip(UIButton button, string clip) => button.Entity.Get<Animator>()?.Play(clip);

    private void ShowMenu()
    {
        if (!startmenuButtonIsLocked) GoToStartMenuButton.Enable();
        ShowMapEntry();
        backdropRemoval?.Stop();
        MainMenuBackgroundImage.Entity.Active = true;
    }

    /// <summary>
    /// Must run before AnnounceMenu clears IsMainMenuEnabled, on which the closing of a half-faded
    /// name depends. At most one area box is closed, AreaBox being tried first.
    /// </summary>
    private void HideMenu(float fadeCoeff)
    {
        foreach (var entry in new[] { GoToStartMenuButton, GoToWorldMapMenuButton })
        {
            entry.DisableUnused(fadeCoeff);
            PlayClip(entry, StartMenuEntryOffClip);
        }

        // Shown for the menu, the name has no time limit: one that is still fading in would stay for good.
        bool Leaves(UIInfoBox box) => box.CurState == UIInfoBox.State.Active || (IsMainMenuEnabled && BoxEnabled(box));
        if (Leaves(AreaBox)) AreaBox.Disable(withFadeOut: true);
        else if (Leaves(WorldMapAreaBox)) WorldMapAreaBox.Disable(withFadeOut: true);
    }

    /// <summary>
    /// Only a HintPuzzle is marked to return; a NotHintBox is closed without that mark, and other
    /// kinds keep the box.
    /// </summary>
    private void PutHintAside()
    {
        if (HintBox.CurrentHintState is not (HintBoxState.HintPuzzle or HintBoxState.NotHintBox)) return;
        HintBox.Disable(withFadeOut: true);
        if (HintBox.CurrentHintState == HintBoxState.HintPuzzle) HintBox.ReturnWhenMenuCloses();
    }

    /// <summary>
    /// The flag is set before the event, so a listener that reads IsMainMenuEnabled sees the new
    /// state.
    /// </summary>
    private void AnnounceMenu(bool isOpen)
    {
        IsMainMenuEnabled = isOpen;
        MenuChange?.Invoke(isOpen);
    }
}
