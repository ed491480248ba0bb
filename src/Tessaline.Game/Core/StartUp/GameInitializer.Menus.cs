namespace Tessaline.Game;

// The start of the start menu, the chapter screen and the world map.
public sealed partial class GameInitializer
{
    internal static Routine DoMenuSceneUILogic()
    {
        Screen.ChooseLoadingTextColor();
        Cover();
        yield return ViewPainted();
        if (Loading.IsNotNewGameSession) yield return FadeLoadingScreenOut();
        else DropLoadingScreen();
        Uncover(1);
    }

    private static Routine WorldMapSequenceLoading(MapPainting[] allMapPainting)
    {
        yield return Wait.Until(() => Array.TrueForAll(allMapPainting, painting => painting.PaintingInitialized));
        yield return Wait.Until(() => PaintingMenuCameraController.Instance.LoadControllerDone);
        GameUITextController.InstanceOrNull?.InitializeGameUITextControllerNew();
        PaintingMenuCameraRanges.Instance.InitializeWorldMapHandler();
        yield return Wait.For(WorldMapMenuGUIController.DoWorldMapGUILogic());
    }

    private void StartMenuLoading()
    {
        Footage.IsOn = false;
        if (Loading.IsNotNewGameSession) StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.WaitingLoop);
        else LogoMenuGUIController.InstanceOrNull?.StartLogoMenuLogic();
        Start(DoMenuSceneUILogic());
    }
}
