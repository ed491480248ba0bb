namespace Tessaline.Game;

/// <summary>
/// How far the spring has grown at a place the player comes back to: the look it takes once the story has gone on elsewhere, read
/// from a story flag as the place loads, so that a save brings it back with the flag and nothing of it is saved apart.
/// </summary>
public sealed class SpringTracker : Behavior<SpringTracker.State>
{
    public enum State { NewIdle = 0, GrownIdle = 1 }

    /// <summary>The story flag after which the place shows its grown spring; none keeps it new.</summary>
    public string GrownWhen { get; set; } = "";

    public override SaveMode SaveMode => SaveMode.None;

    protected override void OnFirstFrame()
    {
        CurState = GrownWhen != "" && DataIO.TryGetSpecifiedSequenceData(GrownWhen) ? State.GrownIdle : State.NewIdle;
        base.OnFirstFrame();
    }
}
