namespace Tessaline.Game;

// The start of the start menu, the chapter screen and the world map.
public sealed partial class GameInitializer
{
    private static Routine DoMenuSceneUILogic()
    {
        Screen.ChooseLoadingTextColor();
        Cover();
        if (Loading.IsNotNewGameSession) yield return FadeLoadingScreenOut();
        else DropLoadingScreen();
        Uncover(1);
    }

    private static Routine WorldMapSequenceLoading(MapPainting[] allMapPainting)
    {
        yield return Wait.Until(() => Array.TrueForAll(allMapPainting, painting => painting.PaintingInitialized));
        GameUITextController.InstanceOrNull?.InitializeGameUITextControllerNew();
    }

    private void StartMenuLoading()
    {
        Footage.IsOn = false;
        if (Loading.IsNotNewGameSession) StartMenuCameraBehavior.Enter(StartMenuCameraBehavior.State.WaitingLoop);
        else LogoMenuGUIController.InstanceOrNull?.StartLogoMenuLogic();
        Start(DoMenuSceneUILogic());
    }
}
