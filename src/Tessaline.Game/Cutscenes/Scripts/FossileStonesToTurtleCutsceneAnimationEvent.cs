namespace Tessaline.Game;

/// <summary>The fossil stones reach the turtle's gate: it goes dark as they come, then the gate and its fossils light together.</summary>
public sealed class FossileStonesToTurtleCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public TurtleGate TurtleGate { get; set; } = null!;

    public TurtleGateFossile[] TurtleGateFossiles { get; set; } = [];

    /// <summary>The key frame at which the gate lights.</summary>
    public void EnableFossileDoorKeyEvent()
    {
        TurtleGate.CurState = TurtleGate.State.ActivatedLoop;
        foreach (var fossil in TurtleGateFossiles) fossil.CurState = TurtleGateFossile.State.ActivatedLoop;
    }

    protected override Routine Opening()
    {
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
        TurtleGate.CurState = TurtleGate.State.HiddenIdle;
        foreach (var fossil in TurtleGateFossiles) fossil.CurState = TurtleGateFossile.State.HiddenIdle;
        Screen.MoveBlackBarsIn(0, 0);
        Start(ClearLeftoverFade(4));
        MoveBlackBarsOutIfRecordModeOn();
        yield return Wait.NextFrame;
    }
}
