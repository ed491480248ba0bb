/*
 * Restores the winter door and takes the player through it to the next scene.
 * LaunchCutsceneExitPrologue locks the player and starts the turn to the door, whose end launches
 * the exit cutscene. Once that is reported as played, ActionOnCutsceneExitEnd tells the closing
 * story, and the story's end starts Depart, which fades everything out and teleports.
 */
namespace Tessaline.Game;

// The winter door, and the departure through it.
public sealed partial class PrologueScenario
{
    private const string CompletedCounter = "CosmosGameProgression";

    /// <summary>
    /// Set by the first launch and kept, so a repeated call locks the player again but starts no
    /// second turn.
    /// </summary>
    private RoutineHandle? exitTurn;

    public PrologueDoor PrologueDoor { get; set; } = null!;

    public GenericAppearingObject WoodenWinterPath { get; set; } = null!;

    public Cutscene EarthElementCutscene { get; set; } = null!;

    public CutsceneLauncher WinterDoorCutsceneLauncher { get; set; } = null!;

    public Cutscene ExitPrologueCutscene { get; set; } = null!;

    public CutsceneLauncher ExitPrologueCutsceneLaucher { get; set; } = null!;

    public SceneTeleportation LeavePrologueToLostAtSeaTeleportation { get; set; } = null!;

    public Entity PlayerRotationForExitCutsceneAnchor { get; set; } = null!;

    public GameUIText DoorGameUITextToDisable { get; set; } = null!;

    public Color GoToLostAtSeaTextColor { get; set; }

    /// <summary>
    /// RestoreIslands calls this at any step, with hasRisen true only at PrologueWinterDoor. The
    /// exit cutscene is made unplayed in both cases, so the departure can still be launched from a
    /// restored door.
    /// </summary>
    private void RestoreDoor(bool hasRisen)
    {
        (EarthElementCutscene.WasPlayed, ExitPrologueCutscene.WasPlayed) = (hasRisen, false);
        WinterDoorCutsceneLauncher.CurState = hasRisen ? CutsceneLauncher.State.CutscenePlayedLoop : CutsceneLauncher.State.WaitingLoop;
        ExitPrologueCutsceneLaucher.CurState = CutsceneLauncher.State.WaitingLoop;
        WoodenWinterPath.CurState = hasRisen ? GenericAppearingObject.State.VisibleIdle : GenericAppearingObject.State.HiddenIdle;
        if (hasRisen) PrologueDoor.CurState = PrologueDoor.State.ClosedLoop;
    }

    private void LaunchCutsceneExitPrologue()
    {
        Player.LockMovementAndRotation();
        CanInteract = false;
        exitTurn ??= Start(TurnToTheDoor());
    }

    private Routine TurnToTheDoor()
    {
        // The cutscene is launched only after the full turn, so it begins with the player facing
        // as the anchor does.
        yield return Wait.For(Player.RotatePlayerToTargetAnchorRotationCoroutine(1, PlayerRotationForExitCutsceneAnchor));
        ExitPrologueCutsceneLaucher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
    }

    private void ActionOnCutsceneExitEnd(bool wasPlayed)
    {
        // A report of false is ignored, or the departure would begin without the cutscene.
        if (!wasPlayed) return;
        (WavesQuietAudioSource.LowPassCutoff, WavesQuietAudioSource.LowPassResonance) = (5000, 1);
        PrologueDoor.CurState = PrologueDoor.State.PrologueOpenedStoryStartedLoop;
        GameUITextController.Instance.ForceDestroyGameUITextByScenario(DoorGameUITextToDisable);
        Player.LockRotation();
        CanInteract = false;
        Screen.FadeFullscreenOut(Color.White, 1);
        Menu.DisableCompletelySwitchMainMenuButton();
        TellAcrossTheScreen("PrologueStoryGoToLostAtSea", GoToLostAtSeaTextColor, () => Start(Depart()));
    }

    private Routine Depart()
    {
        // One duration for the sounds, the fade to black and the wait, so the teleport comes when
        // the screen is dark and the sound gone.
        const float seconds = 5;
        Music.FadeOut(WavesQuietAudioSource, 0, seconds);
        FadeOutWindMovementSounds(seconds);
        Menu.DisableFixedUIText();
        Screen.FadeFullscreenIn(Color.Black, seconds);
        SoundManager.Instance.TransitionToInGameFadeOut(seconds);
        yield return Wait.Seconds(seconds);
        if (TallymarkObjectScript.InstanceOrNull is { } analytics)
        {
            // Read before the save below, so the completion event is sent only while the stored
            // value is still 0.
            if (DataIO.TryGetSpecifiedProgressionRelatedPersistentData(CompletedCounter) == 0)
            {
                analytics.SendBasicEventOnTutorialCompleted("Cosmos");
            }

            DataIO.SaveProgressionRelatedPersistentData(CompletedCounter);
        }

        SceneTeleportationController.Instance.Teleport(LeavePrologueToLostAtSeaTeleportation);
    }
}
