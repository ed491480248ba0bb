namespace Tessaline.Game;

// The questions that the box asks, and what the back key makes of them.
public sealed partial class QuestionBox
{
    private Action? decline;

    public void SetUpQuestionBoxWithCustomText(string key, string backUpText) =>
        FontSizeManager.Write(BoxText, LanguageHandler.Translate(key, backUpText));

    /// <summary>Asks in the middle of the cover. Either answer closes the box and takes the bars away.</summary>
    public void AskInStartMenu(string key, string backUpText, Action yes, Action no)
    {
        ForceNewRectTranformPosition(Vector2.Zero);
        EnableQuestionBox(fromStartMenu: true);
        SetUpQuestionBoxWithCustomText(key, backUpText);
        OnAnswer(Close + yes, Close + no);
    }

    public void SetUpQuestionBoxForQuitGame()
    {
        var menu = StartMenuGUIController.InstanceOrNull;
        menu?.DisableStartMenu(destroyGUI: false);
        AskInStartMenu("QuitApplicationQuestion", "Do you want to quit the game?", yes: Quit, no: () => menu?.EnableStartMenuDelayed(1));

        static void Quit()
        {
            SceneTeleporter.Instance.FadeInAndQuit(Color.Black, 3);
            StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.QuittingTransition);
        }
    }

    public void SetUpQuestionBoxForReturnToStartMenu()
    {
        SetUpQuestionBoxWithCustomText("QuitInGameQuestion", "Voulez-vous vraiment retourner au menu principal ?*");
        OnAnswer(yes: Leave, no: Close);

        void Leave()
        {
            SceneTeleporter.Instance.SaveAllDataAndFadeInAndTeleport(SceneNames.StartMenu, Color.Black, 1);
            DisableQuestionBox(true, false);
        }
    }

    /// <summary>The back key answers No.</summary>
    public void BackOut() => decline?.Invoke();

    private Action Close => () => DisableQuestionBox(true, true);

    private void OnAnswer(Action yes, Action no)
    {
        YesButton.OnClick += yes;
        NoButton.OnClick += decline = no;
    }
}
