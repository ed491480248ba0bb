namespace Tessaline.Game;

// Coming into view: when a story has earned it, and again when a scene is resumed with it on screen.
public sealed partial class Scroll
{
    private const float TurnSeconds = 2.5f;

    private bool hasStartedLookAt;
    private PlayerController? awaitedPlayer;

    public bool IsFloating { get; set; }

    /// <summary>A floating scroll comes down from above.</summary>
    public bool IsUp { get; set; }

    /// <summary>The node on which the player has to stand before it appears.</summary>
    public Crossway? EnableRequiredCrossway { get; set; }

    /// <summary>
    /// Seen from anywhere else it may be too small to find, and its entrance would hold the player's eyes on it. So it waits there,
    /// also when a game is resumed with it out.
    /// </summary>
    private bool IsAwayFromItsNode => EnableRequiredCrossway is { } node && node != Player.CurCrossway;

    private State Entrance =>
        !IsFloating ? State.HiddenToOnGroundTransition : IsUp ? State.HiddenUpToFloatingtransition : State.HiddenToFloatingTransition;

    /// <summary>Reveals it. With a delay the player is turned to its place first.</summary>
    public void SetStateToAppearingFloatingOrOnGround(float delay = 0)
    {
        if (IsAwayFromItsNode) WaitForPlayer();
        else Start(MakeScrollAppear(delay));
    }

    public void ActionOnPlayerCrosswayChange(Crossway? crossway)
    {
        if (crossway != EnableRequiredCrossway || CurState != State.PuzzleCompletedNotCollectedHiddenIdle) return;
        StopAwaitingPlayer();
        SetStateToAppearingFloatingOrOnGround();
    }

    public override void LoadingActionOnEventSubscribing()
    {
        var scenario = World.Find<Scenario>();
        var mayShow = scenario?.CanShowScrollAtStart ?? true;
        switch (CurState)
        {
            case State.OnGroundIdle or State.OpenedLoop or State.MovingLoopTimed or State.MovingEndingLoopTimed or State.FloatingLoop
                or State.HiddenToOnGroundTransition or State.HiddenToFloatingTransition or State.HiddenUpToFloatingtransition:
                if (!mayShow) CurState = State.HiddenIdle;
                else if (IsAwayFromItsNode) WaitForPlayer();
                else CurState = Entrance;
                scenario?.CanShowScrollAtStart = true;
                break;
            case State.OpenedToCollectedTransition or State.OpenedToFadeOutPaintingTransition:
                CurState = State.CollectedIdle;
                break;
            case State.OpenedCollectedLoop when !Scene.Is(SceneType.WorldMapMenu):
                Start(mayShow ? RestorePaintingScreen() : CollectAndHideScrollInLoading());
                break;
        }
    }

    // One scroll holds the screen at a time. Two hiding places can be touched in one breath, and two scrolls out at once would each
    // turn the player to itself and take the painting screen from the other when the scene comes back; so the second one earned
    // waits until the first is put away.
    private Routine MakeScrollAppear(float delay)
    {
        if (IsAnotherScrollOnScreen()) yield return Wait.While(IsAnotherScrollOnScreen);
        if (delay > 0)
        {
            TakeScreen();
            hasStartedLookAt = true;
            CanInteract = false;
            yield return Wait.Seconds(delay);
        }

        CurState = Entrance;
        DataIO.SaveSceneData();
    }

    private bool IsAnotherScrollOnScreen() => World.FindAll<IScreenOwner>().Any(owner => owner != this && owner.ScrollEnabledToAvoidUI);

    private void TakeScreen()
    {
        if (!hasStartedLookAt) Player.LockMovementAndRotateToTarget(Entity, TurnSeconds);
        Hub.DisableSwitchMainMenuButton();
        Hub.DisableMainMenu();
        if (!Screen.IsBlackBarsEnabled) Screen.MoveBlackBarsIn(1);
        ScrollEnabledToAvoidUI = true;
    }

    private void WaitForPlayer()
    {
        AwaitPlayer();
        SaveAs(State.PuzzleCompletedNotCollectedHiddenIdle);
    }

    private void AwaitPlayer()
    {
        StopAwaitingPlayer();
        awaitedPlayer = PlayerController.InstanceOrNull;
        awaitedPlayer?.CrosswayChange += ActionOnPlayerCrosswayChange;
    }

    private void StopAwaitingPlayer()
    {
        awaitedPlayer?.CrosswayChange -= ActionOnPlayerCrosswayChange;
        awaitedPlayer = null;
    }
}
