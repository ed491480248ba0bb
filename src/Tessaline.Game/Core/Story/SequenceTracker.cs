namespace Tessaline.Game;

/// <summary>Where a scene's story stands. A change of step is the moment at which the game saves.</summary>
public sealed partial class SequenceTracker : Behavior<SequenceTracker.State>
{
    private const float SaveSignSeconds = 7;

    public override SaveMode SaveMode => SaveMode.Scene;

    /// <summary>
    /// How long what the scene shows of its steps takes to pass from one step's look to the next while the player is there; a scene
    /// that loads shows its step's look at once.
    /// </summary>
    public float LookChangeSeconds { get; set; }

    protected override Blend StateBlend => LookChangeSeconds > 0 && !IsFirstUpdate ? Blend.Seconds(LookChangeSeconds) : Blend.AtOnce;

    // The fisherman's tales on the sea bank go to and fro between two steps, which is no progress worth a sign.
    private bool IsWorthASign => (PrevState, CurState) is not (
        (_, State.SeaBankFishermanStoryOneCompleted) or (State.SeaBankFishermanStoryOneCompleted, State.SeaBankFishermanStory));

    protected override void RecordStateOnStateChange()
    {
        base.RecordStateOnStateChange();
        DataIO.SaveGlobalData();
        DataIO.SaveSceneData();
        if (IsWorthASign && !Footage.IsOn) GameMenuGUIController.InstanceOrNull?.TryStartSaveFeedBack(SaveSignSeconds);
    }
}
