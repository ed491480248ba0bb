/*
 * Keeps the lake's state and its three looping water effects in step. OnCreate spawns the effects;
 * after that, state changes and the story script's call to SetFXDependingOnState choose between
 * letting the water rise gradually and showing it already full. That call must come after
 * OnCreate, or there are no effects to act on.
 */
namespace Tessaline.Game;

/// <summary>The lake's surface: ice, or open water with its torrents.</summary>
public sealed class WinterLake : Behavior<WinterLake.State>, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Holds all three effects or none; while it is empty, the two methods that start the water do
    /// nothing.
    /// </summary>
    private FX[] waters = [];

    public WinterLake()
    {
        TapFeedback(FXOneShotInputFeedbackType.IceUse, null, State.FrozenLoop);
        TapFeedback(FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterUse, State.WarmLoop);
    }

    public enum State { FrozenLoop = 0, WarmLoop = 1, FrozenToWarmTransition = 2, WarmTorrentTransition = 3 }

    /// <summary>The water moves only if all three anchors are set.</summary>
    public Entity? WaterLakeLoopFXAnchor { get; set; }

    public Entity? WaterTorrentLoopFXAnchor { get; set; }

    public Entity? WaterTorrentStrechedLoopFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.None;

    /// <summary>
    /// WarmLoop takes 4 seconds after WarmTorrentTransition and is otherwise immediate; every other
    /// state takes 1 second.
    /// </summary>
    protected override Blend StateBlend =>
        CurState != State.WarmLoop ? Blend.Seconds(1) : PrevState == State.WarmTorrentTransition ? Blend.Seconds(4) : Blend.AtOnce;

    protected override bool? CollidersOn => CurState == State.WarmLoop;

    /// <summary>For the story script, once it has restored the lake.</summary>
    public void SetFXDependingOnState()
    {
        // PrevState matters for a warm lake: if it has just thawed, its water is already rising
        // and is left alone, and otherwise it is filled at once.
        if (IsThawing(CurState)) LetWaterRise();
        else if (CurState == State.WarmLoop && !IsThawing(PrevState)) FillWithWater();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Tested before anything is spawned, so a missing anchor never leaves part of the set
        // running.
        if (WaterLakeLoopFXAnchor is null || WaterTorrentLoopFXAnchor is null || WaterTorrentStrechedLoopFXAnchor is null) return;
        waters =
        [
            Resources.SpawnFXLoopBehavior(FXLoopBehaviorType.WaterLake, WaterLakeLoopFXAnchor),
            Resources.SpawnFXLoopBehavior(FXLoopBehaviorType.WaterTorrent, WaterTorrentLoopFXAnchor),
            Resources.SpawnFXLoopBehavior(FXLoopBehaviorType.WaterTorrentStreched, WaterTorrentStrechedLoopFXAnchor),
        ];
    }

    protected override void FXActionOnStateChange()
    {
        if (CurState == State.FrozenToWarmTransition) LetWaterRise();
        else if (CurState == State.WarmLoop) FillWithWater();
    }

    protected override void SetPostTransitionState()
    {
        // FrozenToWarmTransition is not moved on here, so whoever starts it must also set the
        // state that follows.
        if (CurState == State.WarmTorrentTransition) CurState = State.WarmLoop;
    }

    private static bool IsThawing(State state) => state is State.FrozenToWarmTransition or State.WarmTorrentTransition;

    private void LetWaterRise() => Array.ForEach(waters, water => water.EnableEmissionOverTime());

    private void FillWithWater() => Array.ForEach(waters, water => water.EnableEmissionPrewarm());
}
