namespace Tessaline.Game;

// The questions that the box asks by itself, and what the back key makes of each.
public sealed partial class QuestionBox
{
    public bool IsDeleteSaveQuestionBox { get; set; }

    public bool IsQuitGameSceneQuestionBox { get; private set; }

    public bool IsQuitApplicationQuestionBox { get; private set; }

    public void SetUpQuestionBoxWithCustomText(string key, string backUpText) =>
        FontSizeManager.Write(BoxText, LanguageHandler.Translate(key, backUpText));

    /// <summary>Says what the answers do. Each has to close the box, which forgets them both.</summary>
    public void OnAnswer(Action yes, Action no)
    {
        YesButton.OnClick += yes;
        NoButton.OnClick += no;
    }

    public void SetUpQuestionBoxForQuitGame()
    {
        ForceNewRectTranformPosition(Vector2.Zero);
        EnableQuestionBox(fromStartMenu: true);
        SetUpQuestionBoxWithCustomText("QuitApplicationQuestion", "Do you want to quit the game?");
        IsQuitApplicationQuestionBox = true;
        OnAnswer(yes: Quit, no: Decline);

        void Quit()
        {
            SceneTeleporter.Instance.FadeInAndQuit(Color.Black, 3);
            DisableQuestionBox(true, true);
        }
    }

    public void SetUpQuestionBoxForReturnToStartMenu()
    {
        SetUpQuestionBoxWithCustomText("QuitInGameQuestion", "Voulez-vous vraiment retourner au menu principal ?*");
        IsQuitGameSceneQuestionBox = true;
        OnAnswer(yes: Leave, no: Decline);

        void Leave()
        {
            SceneTeleporter.Instance.SaveAllDataAndFadeInAndTeleport(SceneNames.StartMenu, Color.Black, 1);
            DisableQuestionBox(true, false);
        }
    }

    /// <summary>The back key answers No.</summary>
    public void BackOut()
    {
        if (IsDeleteSaveQuestionBox)
        {
            Decline();
            Screen.MoveBlackBarsOut(1);
        }
        else if (IsQuitGameSceneQuestionBox)
        {
            Decline();
        }
        else if (IsQuitApplicationQuestionBox)
        {
            Decline();
            World.Log.Note("Escape box");
        }
    }

    private void Decline() => DisableQuestionBox(true, true);
}
