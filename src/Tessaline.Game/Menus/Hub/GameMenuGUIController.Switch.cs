namespace Tessaline.Game;

// The switch in the corner is two buttons, one for each state of the menu. It is away whenever something else has the screen.
public sealed partial class GameMenuGUIController
{
    public const string SwitchOnClip = "SwitchMainMenu_Animation_InGameMenuOn";
    public const string SwitchOffClip = "SwitchMainMenu_Animation_InGameMenuOff";

    /// <summary>Shown while the menu is open.</summary>
    public UIButton SwitchMainMenuButtonOn { get; set; } = null!;

    /// <summary>Shown while the menu is closed.</summary>
    public UIButton SwitchMainMenuButtonOff { get; set; } = null!;

    private UIButton CurrentSwitch => IsMainMenuEnabled ? SwitchMainMenuButtonOn : SwitchMainMenuButtonOff;

    public void SwitchMainMenuInstant()
    {
        if (IsMainMenuEnabled)
        {
            SwapSwitch(SwitchMainMenuButtonOn, SwitchMainMenuButtonOff, SwitchOffClip, fadeCoeff: 3.5f);
            DisableMainMenuInstant(2.5f);
        }
        else
        {
            SwapSwitch(SwitchMainMenuButtonOff, SwitchMainMenuButtonOn, SwitchOnClip, fadeCoeff: 1.5f);
            EnableMainMenuGlobal();
        }
    }

    /// <summary>Not while a scroll has the screen: it gives the switch back itself once it is closed.</summary>
    public void EnableSwitchMainMenuButton()
    {
        if (DoesScrollOwnScreen) return;
        if (!IsMainMenuEnabled) ShowClosedSwitch();
        else if (!SwitchMainMenuButtonOn.IsEnabled) SwitchMainMenuButtonOn.Enable();
    }

    /// <summary>Shows the switch after the delay or, if the bars are in, when they next move.</summary>
    public Routine EnableSwitchMainMenuButtonDelayed(float delay)
    {
        if (Screen.IsBlackBarsEnabled)
        {
            Screen.BlackBarStateChange += EnableMenuMenuOnBlackBarOut;
            yield break;
        }

        yield return Wait.Seconds(delay);
        if (!DoesScrollOwnScreen) ShowClosedSwitch();
    }

    public void EnableMenuMenuOnBlackBarOut(bool isEnabling)
    {
        Screen.BlackBarStateChange -= EnableMenuMenuOnBlackBarOut;
        // The bars may have moved for a scroll that has taken the screen since: its own close button lies where the switch would.
        if (!DoesScrollOwnScreen) ShowClosedSwitch();
    }

    public void DisableSwitchMainMenuButton() => CurrentSwitch.DisableUnused(1);

    public void DisableCompletelySwitchMainMenuButton()
    {
        SwitchMainMenuButtonOn.DisableUnused(1);
        SwitchMainMenuButtonOff.DisableUnused(1);
    }

    public void EnableOrDisableSwitchMainMenuButtonAndMainMenuOnCrosswayChange(Crossway? crossway) =>
        EnableOrDisableSwitchMenuOnPlayerMoveChange(isMoveLocked: crossway is null);

    public void EnableOrDisableSwitchMenuOnPlayerMoveChange(bool isMoveLocked)
    {
        if (isMoveLocked) GiveUpScreen(withBars: true);
        else EnableSwitchMainMenuButton();
    }

    public void EnableOrDisableUIMenuOnBlackBarsStateChange(bool isEnabled)
    {
        if (isEnabled)
        {
            GiveUpScreen(withBars: false);
            Screen.BlackBarStateChange -= InfoBox.EnableInfoBoxOnEventBlackBarsStateChange;
            Screen.BlackBarStateChange += InfoBox.EnableInfoBoxOnEventBlackBarsStateChange;
        }
        else if (!PaintingScrollOpened)
        {
            EnableSwitchMainMenuButton();
        }
    }

    public void DisableMainMenuButtonAndMainMenuOnCutsceneStartsPlaying(Cutscene cutscene)
    {
        CurrentSwitch.DisableUnusedInstant(deactiveText: true);
        SwitchMainMenuButtonOff.DisableUnusedInstant(deactiveText: true);
        DisableMainMenuInstant();
    }

    public void EnableMainMenuButtonOnCutsceneWasPlayed(Cutscene cutscene)
    {
        if (World.Scenes.ActiveName is not (SceneNames.LostAtSea or SceneNames.Prologue)) Start(EnableSwitchMainMenuButtonDelayed(1));
    }

    public void EnableSwitchUIMenuOnPaintingScrollClosing()
    {
        if (!Screen.IsBlackBarsEnabled) EnableSwitchMainMenuButton();
    }

    private static void SwapSwitch(UIButton leaving, UIButton coming, string clip, float fadeCoeff)
    {
        PlayClip(leaving, clip);
        leaving.DisableUnused(fadeCoeff);
        coming.Enable();
        PlayClip(coming, clip);
    }

    // Beside the open menu's switch it would take the same press of the back key, and undo it.
    private void ShowClosedSwitch()
    {
        if (!IsMainMenuEnabled && !SwitchMainMenuButtonOff.IsEnabled && !Footage.IsOn) SwitchMainMenuButtonOff.Enable();
    }

    /// <param name="withBars">Whether an open question takes its bars away with it.</param>
    private void GiveUpScreen(bool withBars)
    {
        DisableSwitchMainMenuButton();
        if (IsMainMenuEnabled) DisableMainMenu();
        if (QuestionBox.QuestionBoxIsEnabled) QuestionBox.DisableQuestionBox(false, withBars);
    }
}
