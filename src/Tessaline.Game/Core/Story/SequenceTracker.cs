namespace Tessaline.Game;

/// <summary>Where a scene's story stands. A change of step is the moment at which the game saves.</summary>
public sealed partial class SequenceTracker : Behavior<SequenceTracker.State>
{
    private const float SaveSignSeconds = 7;

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.AtOnce;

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
