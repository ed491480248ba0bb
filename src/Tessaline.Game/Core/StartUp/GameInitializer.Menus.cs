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
        if (!Loading.IsNotNewGameSession && LogoMenuGUIController.InstanceOrNull is { } boot)
        {
            // The boot's leaf lies over the whole screen from its first frame, and the cover under it would only fade out unseen:
            // it is taken away at once, so that its paper is painted ahead like any closed panel's, and not before the view under both.
            boot.StartLogoMenuLogic();
            DropLoadingScreen();
            Screen.ClearFullscreen();
            return;
        }

        if (Loading.IsNotNewGameSession) StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.WaitingLoop);
        Start(DoMenuSceneUILogic());
    }
}
