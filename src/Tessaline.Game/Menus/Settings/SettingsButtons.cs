namespace Tessaline.Game;

public sealed class CloseSettingsButton : ClosingButton
{
    public override void ActionOnUse() => SettingsMenuGUIController.Instance.StartDisableSettingsMenu(withBackground: true);
}

public sealed class LanguageSelectionArrowButon : MenuButton
{
    public ArrowSide Side { get; set; } = ArrowSide.Right;

    public override void ActionOnUse() => SettingsMenuGUIController.Instance.ChangeLanguage((int)Side);
}

/// <summary>Erases the journey and the collection, after asking, and boots the game anew.</summary>
public sealed class DeleteAllSaveButton : MenuButton
{
    public override void ActionOnUse()
    {
        var settings = SettingsMenuGUIController.Instance;
        settings.StartDisableSettingsMenu(withBackground: false);
        Hub.QuestionBox.AskInStartMenu("DeleteSaveQuestion", "...", yes: DeleteEverything,
            no: () => settings.EnableSettingsMenuDelayed(0.5f));
    }

    private void DeleteEverything()
    {
        TallymarkObjectScript.InstanceOrNull?.SendBasicEventDeletedSave("Delete All Save");
        DataIO.DeleteAllData();
        SceneLoading.Instance.IsNotNewGameSession = false;
        World.Scenes.Load(World.Scenes.ActiveName);
    }
}
