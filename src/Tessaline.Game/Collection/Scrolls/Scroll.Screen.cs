namespace Tessaline.Game;

// Handing the screen to the hub once it lies open, and giving the game back afterwards.
public sealed partial class Scroll
{
    private const float CollectButtonDelay = 3;
    private const int MixerBars = 2;

    private bool isStateChangeLogicEnabled = true;

    private static GameMenuGUIController Hub => GameMenuGUIController.Instance;

    private static ScreenEffectController Screen => ScreenEffectController.Instance;

    private static bool CanInteract
    {
        set => GameController.Instance.CanInteract = value;
    }

    private protected override void ActOnStateChange()
    {
        RememberPose();
        switch (CurState)
        {
            case State.OpenedLoop or State.OpenedCollectedLoop:
                Start(ScrollLogicDelayed());
                break;
            case State.CollectedIdle when isStateChangeLogicEnabled:
                GiveGameBack();
                break;
            case State.CollectedIdle:
                MapPainting.CurState = MapPainting.State.CollectedHidden;
                MapPainting.MarkCollectedInWorld();
                break;
            case State.MovingLoopTimed:
                CanInteract = false;
                break;
            case State.MovingEndingToOpenedTransition:
                SoundManager.Instance.ChangeToSnapshotScrollByCycle(MixerBars);
                break;
            case State.OpenedToCollectedTransition:
                MapPainting.CurState = MapPainting.State.CollectedHidden;
                break;
            case State.HiddenToOnGroundTransition or State.HiddenToFloatingTransition or State.HiddenUpToFloatingtransition:
                CanInteract = true;
                TakeScreen();
                hasStartedLookAt = false;
                break;
        }
    }

    private Routine ScrollLogicDelayed()
    {
        var scenario = World.Find<Scenario>();
        yield return Wait.Until(() => scenario?.IsLoadingChangesDone ?? true);
        if (scenario is { CanShowScrollAtStart: false })
        {
            (ScrollEnabledToAvoidUI, scenario.CanShowScrollAtStart) = (false, true);
            yield break;
        }

        (ScrollEnabledToAvoidUI, CanInteract) = (true, false);
        if (Scene.Is(SceneType.WorldMapMenu)) yield break;
        OpenPaintingScreen();
        Screen.MoveBlackBarsOut(1);
        SceneLoading.Instance.SetWorldMapSettings(MapPainting);
    }

    private Routine RestorePaintingScreen()
    {
        Player.InstantaneousRotateToTarget(Entity);
        FlyToEyes(1);
        (ScrollEnabledToAvoidUI, CanInteract) = (true, false);
        SceneLoading.Instance.SetWorldMapSettings(MapPainting);
        SoundManager.Instance.ChangeToSnapshotScrollByCycle(MixerBars);
        yield return Wait.Seconds(1);
        OpenPaintingScreen();
    }

    private Routine CollectAndHideScrollInLoading()
    {
        (isStateChangeLogicEnabled, CurState) = (false, State.CollectedIdle);
        yield return Wait.Seconds(0.1f);
        isStateChangeLogicEnabled = true;
    }

    private void OpenPaintingScreen()
    {
        if (!Hub.PaintingScrollOpened && CurState == State.OpenedLoop) Hub.OpenScrollScreen(this, MapPainting, CollectButtonDelay);
        else if (!Hub.PaintingScrollOpened) Hub.OpenScrollScreenCollected(this, MapPainting, withHint: true, paintingAlreadyIn: true);
        MapPainting.SetPositionToAnchor(Entity, setRotation: true);
        MapPainting.CurState = MapPainting.State.VisibleLoop;
    }

    private void GiveGameBack()
    {
        Player.StopRotateToTargetAndResumeMovement(stayOnCurrentRotation: true);
        (ScrollEnabledToAvoidUI, CanInteract) = (false, true);
        Hub.EnableSwitchUIMenuOnPaintingScrollClosing();
        Hub.RaiseCloseMapPaintingScrollEvent();
        SceneLoading.Instance.RemoveWorldMapSettings();
        SoundManager.Instance.ChangeToSnapshotInGameByCycle(MixerBars);
    }
}
