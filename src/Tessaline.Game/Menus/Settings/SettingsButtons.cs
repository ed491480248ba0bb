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

/// <summary>The arrows beside the volume: a tenth softer or louder.</summary>
public sealed class VolumeArrowButton : MenuButton
{
    public ArrowSide Side { get; set; } = ArrowSide.Right;

    public override void ActionOnUse() => SettingsMenuGUIController.Instance.ChangeVolume((int)Side);
}

/// <summary>The settings scene's way back to the start menu, which it is reached from.</summary>
public sealed class LeaveSettingsMenuButton : ClosingButton
{
    public override void ActionOnUse()
    {
        SceneTeleporter.Instance.FadeInAndTeleport(SceneNames.StartMenu, Color.Black, 1);
        SetFeedbackAndDisable();
    }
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
