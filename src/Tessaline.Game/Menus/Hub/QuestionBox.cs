/*
 * Fades a Yes/No box in and out as timed routines over a pair of black bars. EnableQuestionBox
 * starts Open, and DisableQuestionBox starts Closing, which hides the box and drops the answers'
 * handlers. In a game scene Open also shuts the hub's main menu and holds the player, and Closing
 * gives both back, with mainMenuWasEnabled carrying the menu's state between them. Handlers last
 * for one question, so each question must attach its own through OnAnswer.
 */
namespace Tessaline.Game;

/// <summary>Asks Yes or No between the bars. In a game scene it holds the player until it has its answer.</summary>
public sealed partial class QuestionBox : Component
{
    private const float AnswerX = 165.8f;

    /// <summary>
    /// Kept so that a new opening or ForceStopEnabling can stop one still under way.
    /// </summary>
    private RoutineHandle? opening;
    private RoutineHandle? textFade;
    /// <summary>
    /// True only if Open itself shut the main menu, so that Closing never opens a menu the player
    /// had not left open.
    /// </summary>
    private bool mainMenuWasEnabled;

    public AnchoredRect QuestionBoxPositionPanel { get; set; } = null!;

    public Image BoxImage { get; set; } = null!;

    public Label BoxText { get; set; } = null!;

    public UIButton YesButton { get; set; } = null!;

    public UIButton NoButton { get; set; } = null!;

    public float FadeDuration { get; set; } = 0.6f;

    /// <summary>From the end of its opening until its closing is nearly over.</summary>
    public bool QuestionBoxIsEnabled { get; private set; }

    public bool IsEnabling => opening is { IsRunning: true };

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    private static ScreenEffectController Screen => ScreenEffectController.Instance;

    private UIButton[] Answers => [YesButton, NoButton];

    public void ForceNewRectTranformPosition(Vector2 position) => QuestionBoxPositionPanel.AnchoredPosition = position;

    /// <param name="fromStartMenu">True in the menu scenes, where the answers stand lower.</param>
    public void EnableQuestionBox(bool fromStartMenu)
    {
        // An opening may still be waiting for the bars; it is stopped so that two never run
        // together.
        opening?.Stop();
        opening = Start(Open(fromStartMenu));
    }

    public void DisableQuestionBox(bool isReEnablingSwitchMainMenuButton, bool isDisablingBlackBars) =>
        Start(Closing(isReEnablingSwitchMainMenuButton, isDisablingBlackBars));

    public void ForceStopEnabling()
    {
        opening?.Stop();
        foreach (var answer in Answers)
        {
            answer.DisableUnusedInstant(deactiveText: false);
            answer.RemoveListenerAndResetButton();
        }

        FadeTexts(1, 0);
    }

    private Routine Open(bool fromStartMenu)
    {
        if (Scene.Is(SceneType.Game))
        {
            if (Hub.IsMainMenuEnabled)
            {
                // The menu is shut before its button is disabled, and the flag remembers to reopen
                // it.
                Hub.SwitchMainMenuInstant();
                mainMenuWasEnabled = true;
            }

            Hub.DisableCompletelySwitchMainMenuButton();
            GameController.Instance.CanInteract = false;
            PlayerController.Instance.LockMovementAndRotation();
        }

        BoxImage.Rect.AnchoredPosition = new(0, fromStartMenu ? 0 : 70);
        Screen.MoveBlackBarsIn(1);
        yield return Wait.Seconds(1);

        BoxImage.Entity.Active = true;
        BoxImage.FadeIn(FadeDuration);
        BoxText.Font = LanguageHandler.Instance.GetFontAssetBox();
        FadeTexts(0, 1);
        var answerY = fromStartMenu ? -380 : -200;
        // The answers mirror each other around x = 0: Yes at 165.8, No at −165.8.
        YesButton.Entity.Rect.AnchoredPosition = new(AnswerX, answerY);
        NoButton.Entity.Rect.AnchoredPosition = new(-AnswerX, answerY);
        foreach (var answer in Answers) answer.EnableWithFadeCoeffValue(1, startHidden: false);
        QuestionBoxIsEnabled = true;
    }

    private Routine Closing(bool reopensMenu, bool movesBarsOut)
    {
        // With no handler left here, BackOut does nothing while the box closes, so the back key
        // cannot answer twice.
        decline = null;
        BoxImage.FadeTo(0, FadeDuration);
        FadeTexts(1, 0);
        foreach (var answer in Answers)
        {
            answer.DisableUnused(1);
            answer.RemoveListenerAndResetButton();
        }

        After(FadeDuration, () => BoxImage.Entity.Active = false);
        // Outside the game, the menus (the cover and its screen and sound alike) have no one else to take the bars away.
        if (movesBarsOut && !Scene.Is(SceneType.Game)) Screen.MoveBlackBarsOut(FadeDuration);
        // With the default duration of 0.6 this waits 0.48 seconds, so the box counts as closed,
        // and the player is freed, 0.12 seconds before the picture is deactivated.
        yield return Wait.Seconds(FadeDuration * 0.8f);

        QuestionBoxIsEnabled = false;
        // Open held no player and shut no menu outside the game, so there is nothing more to give
        // back.
        if (!Scene.Is(SceneType.Game)) yield break;
        if (reopensMenu && mainMenuWasEnabled)
        {
            Hub.SwitchMainMenuInstant();
            mainMenuWasEnabled = false;
        }

        if (movesBarsOut) Screen.MoveBlackBarsOut(FadeDuration);
        GameController.Instance.CanInteract = true;
        PlayerController.Instance.ResumeMovementAndRotation(false);
    }

    private void FadeTexts(float from, float to)
    {
        // OfType leaves out a button that has no label.
        Label[] texts = [BoxText, .. Answers.Select(answer => answer.TextInButton).OfType<Label>()];
        foreach (var text in texts) text.Alpha = from;
        // Two fades at once would both write the same alphas, so the earlier one is stopped first.
        textFade?.Stop();
        textFade = Start(Routines.Over(FadeDuration, progress =>
        {
            foreach (var text in texts) text.Alpha = Maths.Lerp(text.Alpha, to, progress * FadeDuration);
        }));
    }
}
