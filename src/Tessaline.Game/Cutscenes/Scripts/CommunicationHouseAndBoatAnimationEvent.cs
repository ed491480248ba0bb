namespace Tessaline.Game;

/// <summary>A film for showing the game: the fisherman rows in under his sail, steps ashore and walks up to his house.</summary>
public sealed class CommunicationHouseAndBoatAnimationEvent : CutsceneAnimationEvent
{
    public Fisherman Fisherman { get; set; } = null!;

    public Wave[] CalmWaves { get; set; } = [];

    public void SetFishermanToSeatingOnBoatLoopState() => Fisherman.CurState = Fisherman.State.SeatingOnBoatLoop;

    public void SetFishermanToWalkingLoopState() => Fisherman.CurState = Fisherman.State.CommunicationHouseAndBoatMovingLoopTimed;

    public void SetCalmWavesToHiddenIdleState()
    {
        foreach (var wave in CalmWaves) wave.CurState = Wave.State.HiddenIdle;
    }

    protected override Routine Opening()
    {
        yield return Wait.For(ClearLeftoverFade(5));
        TakeOverCamera();
    }

    // The film ends on its last picture: the camera stays where the clip left it.
    protected override Routine Closing()
    {
        Controller.DisableCurCutscene(needSave: true);
        yield break;
    }
}
