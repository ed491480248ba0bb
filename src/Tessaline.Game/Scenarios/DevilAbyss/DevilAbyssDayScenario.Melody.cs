namespace Tessaline.Game;

// The night's melody on a calm morning. The stones sing it only once the scroll is out or the third phrase is reached, and while
// they do the player keeps his hands free, and may walk on.
public sealed partial class DevilAbyssDayScenario
{
    private bool isDemoWhileWalking;

    /// <summary>Where the player looks while the stones sing, from anywhere but the crossroads.</summary>
    public Entity VolcanicStonesSingingFarLookatAnchor { get; set; } = null!;

    protected override Bell.State BellStateDuringDemo => Bell.State.SteadyCalmLoop;

    protected override float PauseBetweenDemoNotes => 0.25f;

    protected override void AfterStepCompleted()
    {
        if (Melody.CurrentFinalStep > 2 || YellowPalaceScroll.CurState != Scroll.State.HiddenIdle) PlayMusicDemo();
        CheckIfPuzzleConditionsAreMet();
    }

    protected override Routine TurnToTheStones()
    {
        isDemoWhileWalking = Player.CurPlayerPath is not null;
        Screen.MoveBlackBarsIn(1, 0);
        yield return Wait.Seconds(1);
        if (Player.CurCrossway == CrossroadsCrossway) Player.LockMovementAndRotateToTarget(VolcanicStonesSingingLookatAnchor, 2);
        else if (isDemoWhileWalking) Player.LockRotation();
        else Player.LockMovementAndRotateToTarget(VolcanicStonesSingingFarLookatAnchor, 2);
        yield return Wait.Seconds(3);
    }

    protected override Routine TurnBackFromTheStones()
    {
        if (isDemoWhileWalking) Player.ResumeRotation(false);
        else Player.StopRotateToTargetAndResumeMovement(false);
        yield return BarsOut();
    }
}
