namespace Tessaline.Game;

/// <summary>Waking in the fisherman's house. It leaves the bars in and the player locked, for the house's first story to free.</summary>
public sealed class WakingUpCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public FishermanHouseWakingUp FishermanHouseWakingUp { get; set; } = null!;

    public void SetWakingUpToHiddenTransitionState() =>
        FishermanHouseWakingUp.CurState = FishermanHouseWakingUp.State.WakingUpToHiddenTransition;

    protected override Routine Opening()
    {
        CanInteract = false;
        Player.LockMovementAndRotation();
        Screen.MoveBlackBarsIn(0, 0);
        yield return Wait.For(ClearLeftoverFade(5));
        TakeOverCamera();
        MatchBackground();
    }

    protected override Routine Closing()
    {
        HandBackCamera();
        CanInteract = true;
        Controller.DisableCurCutscene(needSave: true);
        yield break;
    }
}
