/*
 * Takes a game or sky scene from its loaded objects to a visible picture. GameSequenceLoading
 * waits in turn for the behaviors' saved states, the cutscenes and the scenario, and only then
 * subscribes events and initializes the controllers. It starts DoUILogic as a separate routine to
 * lift the cover, so IsDone can be true while the screen is still covered.
 */
namespace Tessaline.Game;

// The start of a scene in which the player walks.
public sealed partial class GameInitializer
{
    /// <summary>
    /// The prologue is tested first and takes 2 seconds, the DevilAbyss scene takes 4, and other
    /// scenes take 1.
    /// </summary>
    private float UncoverSeconds =>
        CurrentScene.IslandType == IslandType.Prologue ? 2 : World.Scenes.ActiveName == SceneNames.DevilAbyss ? 4 : 1;

    /// <summary>
    /// A behavior with mode None or Temp counts as ready without its flag, so the scene does not
    /// wait for it.
    /// </summary>
    private static bool HasLoadedItsState(Behavior behavior) =>
        behavior.SaveModeLoaded || behavior.SaveMode is SaveMode.None or SaveMode.Temp;

    /// <summary>
    /// A controller that the scene lacks is skipped.
    /// </summary>
    private static void InitializeControllers()
    {
        CutsceneController.InstanceOrNull?.CutscenesSubscribingAndTryingToEnableItOnRequirementChange();
        PlayerMovementController.InstanceOrNull?.InitializePlayerMovementController();
        SceneTeleportationController.InstanceOrNull?.InitializeSceneTeleportationController();
        GameUITextController.InstanceOrNull?.InitializeGameUITextControllerNew();
        MusicSequenceController.InstanceOrNull?.InitializeMusicSequenceController();
        GameMenuGUIController.InstanceOrNull?.InitializeGameMenuGUIController();
    }

    /// <summary>
    /// The array is gathered before the routine starts, so a behavior created later is neither
    /// waited for nor marked as initialized here.
    /// </summary>
    private Routine GameSequenceLoading(Behavior[] allBehaviors, bool withMenu)
    {
        if (WithCamLoading) CameraLoading.Instance.Enable();
        yield return Wait.Until(() => Array.TrueForAll(allBehaviors, HasLoadedItsState));

        var scenario = World.Find<Scenario>();
        PlayerController.InstanceOrNull?.InitializePlayerController(!WithCamLoading);
        if (CutsceneController.InstanceOrNull is { } cutscenes)
        {
            cutscenes.InitializeCutScenes();
            yield return Wait.Until(() => cutscenes.CutscenesInitialized);
        }

        if (scenario is not null)
        {
            scenario.LoadingChanges();
            yield return Wait.Until(() => scenario.IsLoadingChangesDone);
        }

        // Each behavior gets this call before any of the controllers below is initialized.
        foreach (var behavior in allBehaviors) behavior.LoadingActionOnEventSubscribing();
        InitializeControllers();
        // Footage shows the view at once, without the wait for painting, the area's name or the
        // menu button.
        if (Footage.IsOn)
        {
            DropLoadingScreen();
            Uncover(0);
        }
        else
        {
            // Not awaited: the flags below are set while this routine may still be waiting for the
            // view.
            Start(DoUILogic(withMenu));
        }

        foreach (var behavior in allBehaviors) behavior.GameInitialized = true;
        PlayerController.InstanceOrNull?.GameInitialized = true;
        if (WithCamLoading) CameraLoading.Instance.Disable();
        World.Preferences[PreferenceKeys.FromResumeButton] = 0;
        Loading.IsFirstLoad = false;
        IsDone = true;
    }

    private Routine DoUILogic(bool withMenu)
    {
        Cover();
        yield return ViewPainted();
        if (Loading.IsNotNewGameSession)
        {
            yield return FadeLoadingScreenOut();
        }
        else
        {
            yield return Wait.NextFrame;
            // This also sets IsNotNewGameSession, so later scenes take the fading branch above.
            DropLoadingScreen();
        }

        World.Find<UITextAreaName>()?.InitUITextAreaName();

        // A cutscene that is already playing uncovers the screen itself.
        if (CutsceneController.InstanceOrNull is { IsCutsceneInProgress: true }) yield break;
        Uncover(UncoverSeconds);

        var isVeryBeginning = World.Find<SequenceTracker>() is { CurState: SequenceTracker.State.PrologueStart };
        // The button is left out in sky scenes, while black bars are enabled and in the
        // PrologueStart state.
        if (withMenu && !Screen.IsBlackBarsEnabled && !isVeryBeginning) Start(Hub.EnableSwitchMainMenuButtonDelayed(1));
    }
}
