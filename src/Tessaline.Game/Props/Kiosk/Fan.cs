/*
 * Plays one blow per tap and returns to rest. BlowingTransition is also the signal for the hearth:
 * StoveStone watches this state and heats up when it sees it.
 */
namespace Tessaline.Game;

/// <summary>The hand fan beside the stove. A tap gives one blow.</summary>
public sealed class Fan : Behavior<Fan.State>, IUseAction
{
    public enum State { OnGroundLoop = 0, BlowingTransition = 1 }

    public Entity? AirBlowingSmallOneShotFXAnchor { get; set; }

    public List<FXOneShotBehaviorType> FxOneShotBehaviorType { get; set; } = [FXOneShotBehaviorType.AirBlowingSmall];

    public override SaveMode SaveMode => SaveMode.None;

    /// <summary>
    /// Builds a new array from the list at each read, so later changes to the list are seen.
    /// </summary>
    protected override FXOneShotBehaviorType[] OneShotEffects => [.. FxOneShotBehaviorType];

    protected override Blend StateBlend => CurState == State.BlowingTransition ? Blend.Usual : Blend.AtOnce;

    public void ActionOnUse()
    {
        // Taps during a blow are dropped, so they neither restart it nor count as further blows
        // for the stove.
        if (CurState == State.OnGroundLoop) CurState = State.BlowingTransition;
    }

    protected override void SetCustomActionOnStateChange()
    {
        // Names its effect and anchor itself and does not read the list above.
        if (CurState == State.BlowingTransition) SpawnEffect(FXOneShotBehaviorType.AirBlowingSmall, AirBlowingSmallOneShotFXAnchor);
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.BlowingTransition) PlayRandomSoundDelayed("FanFlap", 2, 0.3f);
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.BlowingTransition) CurState = State.OnGroundLoop;
    }
}
