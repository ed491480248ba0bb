/*
 * Holds the actions behind the start menu's buttons. Resume and New Game leave the cover through
 * the shared Depart, which starts the camera's flight, closes the menu for good and teleports
 * under a fade. The other buttons close the menu but keep its GUI, then open a panel that the
 * player can come back from. ClosingButton is the base for buttons that the back key also works.
 */
using CameraState = Tessaline.Game.StartMenuCameraBehavior.State;

namespace Tessaline.Game;

/// <summary>A button of the start menu.</summary>
public abstract class StartMenuButton : MenuButton
{
    protected static StartMenuGUIController Menu => StartMenuGUIController.Instance;

    protected static StartMenuScenario Scenario => StartMenuScenario.Instance;

    /// <summary>The camera flies off, the music swells, and the game opens behind a long white fade.</summary>
    protected void Depart(string scene, CameraState flight, float fadeSeconds)
    {
        Footage.IsOn = false;
        SceneLoading.Instance.IsFirstLoad = true;
        StartMenuCameraBehavior.Enter(flight);
        SetFeedbackAndDisable();
        // The GUI is destroyed only here, since the scene is being left; the panels and questions
        // pass false because the menu returns after them.
        Menu.DisableStartMenu(destroyGUI: true);
        Scenario.StartTheme04aAudioSource();
        // The sounds are gone a second before the fade ends: after 8 seconds when resuming, 9 for
        // a new game.
        Scenario.FadeOutSounds(fadeSeconds - 1);
        SceneTeleporter.Instance.FadeInAndTeleport(scene, Color.White, fadeSeconds, fadeMusic: false);
    }
}

public sealed class ResumeGameButton : StartMenuButton
{
    public override void ActionOnUse()
    {
        // Without a saved scene the press ends here, before anything has been changed.
        if (DataIO.TryGetSavedCurScene() is not { } scene) return;
        World.Preferences[PreferenceKeys.FromResumeButton] = 1;
        // Set before Depart, which begins the teleport.
        SceneLoading.Instance.PreviousGameScene = DataIO.TryGetSavedPreviousScene();
        TallymarkObjectScript.InstanceOrNull?.SendEventOnLogin();
        Depart(scene, CameraState.ResumingTransition, fadeSeconds: 9);
    }
}

public sealed class NewGameButton : StartMenuButton
{
    public override void ActionOnUse()
    {
        // With no saved scene there is nothing to lose, so the game starts unasked; otherwise the
        // player must confirm first.
        if (DataIO.TryGetSavedCurScene() is null) StartNewGame(saveHasBeenDeleted: false);
        else NewGameQuestionBox();
    }

    /// <summary>
    /// Also run by the question's Yes, after the box has begun to close. The flag changes only the
    /// name of the event sent.
    /// </summary>
    public void StartNewGame(bool saveHasBeenDeleted)
    {
        TallymarkObjectScript.InstanceOrNull?.SendEventOnLogin();
        TallymarkObjectScript.InstanceOrNull?.SendBasicEventOnNewGameLaunched(saveHasBeenDeleted ? "New Game Deleted Save" : "New Game");
        // Done before Depart, so that the teleport to the prologue begins with the old progress
        // already erased.
        DataIO.DeleteAllDataExceptPaintings(deleteAllSequenceData: false);
        Depart(SceneNames.Prologue, CameraState.NewGameTransition, fadeSeconds: 10);
    }

    // The whole menu steps aside for the question: its other buttons would open their panels under it.
    private void NewGameQuestionBox()
    {
        Menu.DisableStartMenu(destroyGUI: false);
        Hub.QuestionBox.AskInStartMenu("StartMenuNewGameQuestion", "...",
            yes: () => StartNewGame(saveHasBeenDeleted: true), no: () => Menu.EnableStartMenu(fast: true));
    }
}

public sealed class ChapterSelectionButton : StartMenuButton
{
    public override void ActionOnUse()
    {
        Menu.DisableStartMenu(destroyGUI: false);
        ChapterSelectionGUIController.Instance.EnableChapterMenu(1.5f);
    }

    /// <summary>
    /// Left empty so that this button plays no sound of its own here.
    /// </summary>
    public override void SoundOnUse() { }
}

public sealed class SettingsButton : StartMenuButton
{
    public override void ActionOnUse()
    {
        Menu.DisableStartMenu(destroyGUI: false);
        // The backdrop and the camera start at once; only the panel waits these 2 seconds, and
        // longer if it is still closing from before.
        SettingsMenuGUIController.Instance.EnableSettingsMenuDelayed(2);
    }
}

public sealed class CreditsButton : StartMenuButton
{
    public override void ActionOnUse()
    {
        Menu.DisableStartMenu(destroyGUI: false);
        CreditsGUIController.Instance.EnableCreditsMenuDelayed(2);
        Scenario.StartTheme04cAudioSource();
    }
}

public sealed class AchievementButton : StartMenuButton
{
    public override void ActionOnUse()
    {
        Menu.DisableStartMenu(destroyGUI: false);
        AchievementGUIController.Instance.EnableAchievementPanelDelayed(4);
        Scenario.StartTheme04bAudioSource();
    }
}

/// <summary>A button that closes a panel, as the back key does too.</summary>
public abstract class ClosingButton : MenuButton
{
    /// <summary>
    /// Set in the constructor, so every subclass answers the back key without setting it itself.
    /// </summary>
    protected ClosingButton() => IsBackButtonControlled = true;

    /// <summary>
    /// Leads to the same action as a tap, so a subclass writes its closing once, in ActionOnUse.
    /// </summary>
    public override void BackButtonActionOnPress() => ActionOnUse();
}
