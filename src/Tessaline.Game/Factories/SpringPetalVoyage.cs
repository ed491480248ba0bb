/*
 * Carries one copy of the branch through its states, and gives a pink petal when it is tapped
 * while floating among the bamboos. That tap enters FYDisappearingTransition, for which the base
 * class calls the spawn method, and the end of the transition hides the branch. Combining a pink
 * petal with it brings it back to ReadyWaitingForPlayerLoop. No method here begins the freeing or
 * the fall: a caller sets those through CurState, and this class only decides what follows a
 * finished transition.
 */
using static Tessaline.Game.SpringPetalVoyage.State;

namespace Tessaline.Game;

/// <summary>
/// The spring branch on the voyage. It rides in the flower jar, is freed, flies ahead of the turtle, falls among the bamboos and
/// sinks into the lotus pond; each moment is its own copy of the branch. Yellow fireflies keep about it.
/// </summary>
public sealed class SpringPetalVoyage
    : UnitFactory<SpringPetalVoyage.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Stays null when there is no anchor, hence the ?. at each use.
    /// </summary>
    private FX? fireflies;

    public SpringPetalVoyage()
    {
        IsPrimary = false;
        TapFeedback(FXOneShotInputFeedbackType.GrassUse, SoundOneShotInputFeedbackType.SpringPetalUse, FloatingInBamboosTransition,
            FloatingInBamboosLoop, SinkingInLotusPondTransition, LeavingForSpringIslandTransition, InJarSteadyUseTransition,
            FreeingTransition, FloatingLoop);
    }

    public enum State
    {
        HiddenIdle = 0, ReadyWaitingForPlayerLoop = 1, InJarSteadyLoop = 2, ProducedHiddenIdle = 3, FYDisappearingTransition = 4,
        FloatingInBamboosTransition = 5, FloatingInBamboosLoop = 6, SinkingInLotusPondTransition = 7,
        LeavingForSpringIslandTransition = 8, HiddenInSpringIslandIdle = 9, InJarSteadyUseTransition = 10, FreeingTransition = 11,
        FloatingLoop = 12, ActorFlyingTransition = 13, ActorFlyingHiddenIdle = 14, ActorFlyingBeforeTurtleTransition = 15,
    }

    public Entity? FirefliesYellowFXLoopAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    public override UnitType[] UnitFactoryUnitType => [UnitType.WoodPetalPink];

    protected override bool? CollidersOn => CurState is not (HiddenIdle or InJarSteadyLoop or ProducedHiddenIdle or FYDisappearingTransition
        or HiddenInSpringIslandIdle or InJarSteadyUseTransition);

    /// <summary>
    /// The previous state matters for one case: InJarSteadyLoop is entered at once after a use in
    /// the jar, but with the 0.5 blend from elsewhere.
    /// </summary>
    protected override Blend StateBlend => CurState switch
    {
        InJarSteadyLoop when PrevState == InJarSteadyUseTransition => Blend.AtOnce,
        FYDisappearingTransition => Blend.Usual,
        _ => Blend.Lengths(0.5f),
    };

    public void ActionOnUse()
    {
        // Taps in other states change no state, even where the constructor gives them feedback.
        if (CurState == FloatingInBamboosLoop) CurState = FYDisappearingTransition;
    }

    public bool CanCombine(UnitType type) => type == UnitType.WoodPetalPink;

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.WoodPetalPink) CurState = ReadyWaitingForPlayerLoop;
    }

    public void SetFXToONOrOFF(bool on)
    {
        if (on) fireflies?.EnableEmissionOverTime();
        else fireflies?.DisableEmissionOverTime();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        fireflies = LoopEffect(FXLoopBehaviorType.FirefliesYellowBranch, FirefliesYellowFXLoopAnchor);
        // Stops emission from the start, so no fireflies show until a caller passes true to
        // SetFXToONOrOFF.
        fireflies?.DisableEmissionInstant();
    }

    protected override void FXActionOnStateChange()
    {
        // Only ever switches off; entering a visible state does not bring the fireflies back.
        if (CurState is HiddenIdle or ProducedHiddenIdle or FYDisappearingTransition) SetFXToONOrOFF(false);
    }

    /// <summary>
    /// Each finished transition moves one step, so FreeingTransition needs two to end hidden: first
    /// ActorFlyingTransition, then ActorFlyingHiddenIdle. States without an arm, such as
    /// SinkingInLotusPondTransition, keep their value.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FYDisappearingTransition => ProducedHiddenIdle,
        FloatingInBamboosTransition => SinkingInLotusPondTransition,
        LeavingForSpringIslandTransition => HiddenInSpringIslandIdle,
        InJarSteadyUseTransition => InJarSteadyLoop,
        FreeingTransition => ActorFlyingTransition,
        ActorFlyingTransition or ActorFlyingBeforeTurtleTransition => ActorFlyingHiddenIdle,
        var state => state,
    };

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == FYDisappearingTransition) SpawnUnit(UnitType.WoodPetalPink);
    }
}
