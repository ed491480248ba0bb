/*
 * Gives the menu's buttons a common click sound and their actions, which mostly pass straight to
 * the hub or its question box. The hub holds the state, so the buttons keep none of their own.
 */
namespace Tessaline.Game;

/// <summary>A button with the menus' click.</summary>
public abstract class MenuButton : UIButton
{
    protected static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.MainMenuButtonSounds);

    /// <summary>Plays a clip of the animator on the button, or without a name its default one.</summary>
    protected void PlayClip(string? clip = null)
    {
        // Does nothing without an animator, or when neither a clip nor a default state is given.
        if (Entity.Get<Animator>() is { } animator && (clip ?? animator.DefaultState) is { } state) animator.Play(state);
    }
}

/// <summary>
/// A press and the back key do the same: the hub opens or closes the menu according to its own
/// flag.
/// </summary>
public sealed class SwitchMainMenuButton : MenuButton
{
    public override void ActionOnUse() => Hub.SwitchMainMenuInstant();

    public override void BackButtonActionOnPress() => Hub.SwitchMainMenuInstant();
}

/// <summary>
/// A press only asks the question; leaving depends on the answer.
/// </summary>
public sealed class GoToStartMenuButton : MenuButton
{
    public override void ActionOnUse()
    {
        Hub.QuestionBox.ForceNewRectTranformPosition(Vector2.Zero);
        Hub.QuestionBox.EnableQuestionBox(fromStartMenu: false);
        Hub.QuestionBox.SetUpQuestionBoxForReturnToStartMenu();
    }

    public override void Enable()
    {
        base.Enable();
        PlayClip();
    }
}

public sealed class GoToSettingsMenuButton : MenuButton
{
    public const string BeforeTutorialClip = "GoToSettingsMenuOn_Animation_InGameMenu_NoTutorial";

    /// <summary>
    /// Leaves the scene without asking, since all data is saved on the way out.
    /// </summary>
    public override void ActionOnUse()
    {
        SceneTeleporter.Instance.SaveAllDataAndFadeInAndTeleport(SceneNames.SettingsMenu, Color.Black, 1);
        SetFeedbackAndDisable();
    }

    public override void Enable()
    {
        base.Enable();
        // Until the tutorial painting is done, a separate clip replaces the default one.
        PlayClip(DataIO.IsTutorialMapPaintingDone() ? null : BeforeTutorialClip);
    }
}

public sealed class QuitGameButton : MenuButton
{
    public override void ActionOnUse() => Hub.QuestionBox.SetUpQuestionBoxForQuitGame();
}

/// <summary>Yes or No. What it does is up to the question, which adds its own listener.</summary>
public sealed class AnswerToQuestionBoxButton : MenuButton
{
    public override void ActionOnUse()
    {
    }

    /// <summary>
    /// The back key backs out of the question whichever answer button receives it.
    /// </summary>
    public override void BackButtonActionOnPress() => Hub.QuestionBox.BackOut();
}
