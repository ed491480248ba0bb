/*
 * Steers the cover's camera as a state machine that others drive through Enter. When an arriving
 * or returning transition ends, SetPostTransitionState moves it to WaitingLoop, and that change
 * makes SetCustomActionOnStateChange open the start menu. The menu therefore follows the camera,
 * and a panel that closes need only enter its out transition.
 */
namespace Tessaline.Game;

/// <summary>The camera of the cover. Whenever it comes to rest, the start menu opens.</summary>
public sealed class StartMenuCameraBehavior : Behavior<StartMenuCameraBehavior.State>, ISingleton
{
    public const string ReviewCounter = "RatingPromptStartMenu";

    public enum State
    {
        LogoIdle = 0, ArrivingTransitionNewGame = 1, ArrivingTransition = 2, WaitingLoop = 3, NewGameTransition = 4,
        ResumingTransition = 5, QuittingTransition = 6, ComingBackTransition = 7, CreditsInTransition = 8, CreditsOutTransition = 9,
        SettingsInTransition = 11, SettingsOutTransition = 12,
    }

    public int ReviewPromptLimit { get; set; } = 2;

    /// <summary>
    /// Does nothing where no such camera exists, so callers need not check the scene.
    /// </summary>
    public static void Enter(State state) => StartMenuCameraBehavior.InstanceOrNull?.CurState = state;

    public void DisplayRatingReview()
    {
        if (DataIO.TryGetSpecifiedProgressionRelatedPersistentData("GameCompleted") <= 0) return;
        // With a limit of 2, stored counts of 0 and 1 still ask, and 2 no longer does.
        if (DataIO.TryGetSpecifiedProgressionRelatedPersistentData(ReviewCounter) < ReviewPromptLimit) RateGameButton.AskForReview();
    }

    protected override void SetPostTransitionState()
    {
        // Transitions into a panel, a game or quitting are left out: resting after them would open
        // the menu at the wrong time.
        if (this.IsIn(State.ArrivingTransitionNewGame, State.ArrivingTransition, State.ComingBackTransition, State.CreditsOutTransition,
            State.SettingsOutTransition))
        {
            CurState = State.WaitingLoop;
        }
    }

    protected override void SetCustomActionOnStateChange()
    {
        if (CurState != State.WaitingLoop) return;
        // Coming back from a panel reopens the menu fast and skips the review, which belongs to a
        // return from the game.
        if (PrevState is State.SettingsOutTransition or State.CreditsOutTransition)
        {
            StartMenuGUIController.Instance.EnableStartMenu(fast: true);
            return;
        }

        var loading = SceneLoading.Instance;
        if (loading is { IsPreviousSceneInGame: true, IsFromEndCredits: true })
        {
            // Cleared so that a later rest of the camera does not ask again for the same return.
            loading.IsPreviousSceneInGame = false;
            DisplayRatingReview();
        }

        // Cleared even when no review was due, so the mark of the end credits serves one arrival
        // only.
        loading.IsFromEndCredits = false;
        StartMenuGUIController.Instance.EnableStartMenuDelayed(0);
    }
}

/// <summary>The boat on the cover.</summary>
public sealed class StartMenuCommunicationBoat : Behavior<StartMenuCommunicationBoat.State>
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1 }
}

/// <summary>The house on the cover.</summary>
public sealed class StartMenuCommunicationHouse : Behavior<StartMenuCommunicationHouse.State>
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1 }
}
