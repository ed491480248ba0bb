namespace Tessaline.Game;

/// <summary>The sky's whole interface: one button, which leads back the way the player came.</summary>
public sealed class SkyMenuGUIController : Component, ISingleton
{
    public UIButton CloseButton { get; set; } = null!;

    public void StartSkyMenuGUI() => CloseButton.EnableWithoutAnim();

    public void CloseSkyMenuGUI() => SceneTeleporter.Instance.SaveGlobalDataAndFadeInAndTeleport(
        SceneLoading.Instance.IsFromWorldMap ? SceneNames.WorldMapMenu : SceneNames.FishermanHouse, Color.Black, 1);
}

public sealed class CloseSkyButton : MenuButton
{
    public override void ActionOnUse() => SkyMenuGUIController.Instance.CloseSkyMenuGUI();
}
