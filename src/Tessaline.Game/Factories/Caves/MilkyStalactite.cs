using static Tessaline.Game.MilkyStalactite.State;

namespace Tessaline.Game;

/// <summary>
/// A dripping stalactite of milky stone. A tap gives one WaterCold unit, no more often than <see cref="TimeBetweenUnits"/>; where
/// the scene names the nodes it gives from, only from those, and only once the scene's opening cutscene has played.
/// </summary>
public sealed class MilkyStalactite : UnitFactory<MilkyStalactite.State>, IUseAction, IBehaviorUseFeedbackSound, IBehaviorUseFeedback
{
    private float elapsedTimeSinceUnit;

    public MilkyStalactite()
    {
        TapFeedback(FXOneShotInputFeedbackType.IceUse, SoundOneShotInputFeedbackType.MilkStalactiteUse, FYReadyLoop,
            FYProducingTransition);
        TapFeedback<State>(FXOneShotInputFeedbackType.IceSmallUse, null, LakeIdle);
    }

    public enum State { HiddenIdle = 0, FYReadyLoop = 1, FYProducingTransition = 2, LakeIdle = 3 }

    /// <summary>The two nodes from which it gives, and the one of the closing cutscene; all three, or none.</summary>
    public Crossway? TurtleCaveLairNearCrossway { get; set; }

    public Crossway? TurtleCaveLairFarCrossway { get; set; }

    public Crossway? TurtleCaveLairEndCutsceneCrossway { get; set; }

    /// <summary>The cutscene that must have played before it gives, where the nodes are named.</summary>
    public Cutscene? EntranceCutscene { get; set; }

    /// <summary>A stalactite that only drips for the look of it, and never gives.</summary>
    public bool NeverGives { get; set; }

    public float TimeBetweenUnits { get; set; } = 5;

    public override SaveMode SaveMode => SaveMode.None;

    public override UnitType[] UnitFactoryUnitType => [UnitType.WaterCold];

    protected override Blend StateBlend => Blend.Lengths(CurState == HiddenIdle ? 2 : 0.1f);

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == FYReadyLoop && elapsedTimeSinceUnit > TimeBetweenUnits) CurState = FYProducingTransition;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        elapsedTimeSinceUnit = TimeBetweenUnits;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        elapsedTimeSinceUnit += World.DeltaTime;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState != FYProducingTransition) return;
        elapsedTimeSinceUnit = 0;
        if (NeverGives) return;
        if (TurtleCaveLairNearCrossway is { } near && TurtleCaveLairFarCrossway is { } far && TurtleCaveLairEndCutsceneCrossway is not null)
        {
            var standsOn = PlayerController.InstanceOrNull?.CurCrossway;
            if ((standsOn != near && standsOn != far) || EntranceCutscene?.WasPlayed != true) return;
        }

        SpawnUnit(UnitType.WaterCold);
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == FYProducingTransition) CurState = FYReadyLoop;
    }
}
