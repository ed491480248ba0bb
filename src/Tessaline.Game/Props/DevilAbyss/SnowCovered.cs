/*
 * Runs a snow hill that is cleared by one tap and merely shakes at later ones. ActionOnUse or a
 * bell starts a transition, FXActionOnStateChange throws powder if snow is moving, and
 * SetPostTransitionState settles the hill by IsCovered. VolcanicStone reads the same property and
 * watches the clearing to know when it is free.
 */
namespace Tessaline.Game;

/// <summary>A hill of snow with something asleep beneath it. The first tap clears it.</summary>
public sealed class SnowCovered : Behavior<SnowCovered.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public SnowCovered() => TapFeedback(FXOneShotInputFeedbackType.SnowUse, SoundOneShotInputFeedbackType.SnowUse, Enum.GetValues<State>());

    public enum State
    {
        CoveredIdle = 0, UncoveredIdle = 1, CoveredToUncoveredTransition = 2, ShakingFromToCoveredTransition = 3,
        ShakingFromToUncoveredTransition = 4,
    }

    public bool NoColliderWhileUncovered { get; set; }

    public Entity? SnowFallingPowderOneShotFXAnchor { get; set; }

    public SleepingEffect? HillLinkedSleepingEffect { get; set; }

    /// <summary>
    /// The covered shake counts as covered, so a tap during it still clears the hill. The clearing
    /// itself does not count, so a tap during that changes nothing.
    /// </summary>
    public bool IsCovered => CurState is State.CoveredIdle or State.ShakingFromToCoveredTransition;

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => Blend.AtOnce;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.SnowFallingPowder];

    /// <summary>
    /// NoColliderWhileUncovered matters in UncoveredIdle alone: there it gives false, and otherwise
    /// null. The shakes and the clearing keep true whatever the flag says.
    /// </summary>
    protected override bool? CollidersOn => CurState != State.UncoveredIdle ? true : NoColliderWhileUncovered ? false : null;

    public void ActionOnUse()
    {
        if (IsCovered) CurState = State.CoveredToUncoveredTransition;
        else if (CurState == State.UncoveredIdle) CurState = State.ShakingFromToUncoveredTransition;
    }

    protected override void FXActionOnStateChange()
    {
        if (CurState is State.CoveredToUncoveredTransition or State.ShakingFromToCoveredTransition)
        {
            SpawnEffect(FXOneShotBehaviorType.SnowFallingPowder, SnowFallingPowderOneShotFXAnchor);
        }
    }

    /// <summary>
    /// CoveredToUncoveredTransition is not covered, so it ends in UncoveredIdle; each shake ends in
    /// the idle state it started from.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = IsCovered ? State.CoveredIdle : State.UncoveredIdle;
}
