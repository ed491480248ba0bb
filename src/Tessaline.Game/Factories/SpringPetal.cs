/*
 * Runs the petal through two stories that share one state enum, chosen by WaitsForTheButterfly.
 * Without it, a tap drops the bloomed petal into the vase; with it, the tap starts the butterfly's
 * states, and the petal in the vase can be stirred. ActionOnUse starts these moves, the change
 * hooks handle blends, fireflies, sounds and the spawned unit, and SetPostTransitionState leads on
 * to the next state. Several states are not entered by a tap and have to be set from outside,
 * among them BeachGrowingTransition and BeachMergingWithButterflyTransition.
 */
using static Tessaline.Game.SpringPetal.State;

namespace Tessaline.Game;

/// <summary>The petal that has to reach the Spring Island. It opens on its twig, and falls into the vase for a tap.</summary>
public sealed class SpringPetal
    : UnitFactory<SpringPetal.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Kept for the life of this object and not reset, so Appearing plays at most once, whether the
    /// petal grew first or was bloomed at once.
    /// </summary>
    private bool appearingSoundHasAlreadyPlayed;
    private FX? fireflies;

    public SpringPetal()
    {
        IsPrimary = false;
        TapFeedback(FXOneShotInputFeedbackType.GrassUse, SoundOneShotInputFeedbackType.SpringPetalUse,
            BloomedLoop, FallingTransition, InVaseLoop, BeachFallingTransition,
            BloomedWithButterflyTransition, BloomedWithButterflyStoryLoop, BeachMergingWithButterflyTransition);
        TapFeedback(FXOneShotInputFeedbackType.GrassUse, SoundOneShotInputFeedbackType.FlowerUse, BranchOnTreeLoop,
            BeachInVaseUseTransition);
        TapFeedback(FXOneShotInputFeedbackType.GrassUse, sound: null, FYProducingTransition, InVaseAppearingTransition);
        TapFeedback(FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterUse, ProducedHiddenIdle,
            FYDisappearingTransition);
    }

    public enum State
    {
        HiddenIdle = 0, BloomedLoop = 1, FallingTransition = 2, InVaseLoop = 3, FYProducingTransition = 4, InJarHiddenIdle = 5,
        BranchOnTreeLoop = 6, ProducedHiddenIdle = 7, FYDisappearingTransition = 8, InVaseAppearingTransition = 9,
        BeachGrowingTransition = 10, BeachFallingTransition = 13, TrailerDetachingTransition = 14, TrailerFlyingTransition = 15,
        BeachInVaseUseTransition = 16, BloomedWithButterflyTransition = 19, BloomedWithButterflyStoryLoop = 20,
        BeachMergingWithButterflyTransition = 21,
    }

    public Entity? FirefliesYellowFXLoopAnchor { get; set; }

    /// <summary>Whether growing and falling on the beach switch its fireflies.</summary>
    public bool HasYellowFX { get; set; } = true;

    /// <summary>The next change skips the slow blends.</summary>
    public bool IsStateChangeFromLoading { private get; set; }

    /// <summary>
    /// Bloomed, it waits for the butterfly rather than falling, and in the vase a tap stirs it; it is not kept. The beach sets it.
    /// </summary>
    public bool WaitsForTheButterfly { get; set; }

    /// <summary>
    /// Read from the flag each time, so changing WaitsForTheButterfly also changes how the petal is
    /// saved.
    /// </summary>
    public override SaveMode SaveMode => WaitsForTheButterfly ? SaveMode.None : SaveMode.Scene;

    public override UnitType[] UnitFactoryUnitType => [UnitType.WoodPetalPink];

    protected override bool? CollidersOn => CurState is not (HiddenIdle or InJarHiddenIdle);

    /// <summary>
    /// The order of the arms decides. BloomedLoop takes 0 after growing, else 0.1 when waiting for
    /// the butterfly, else 0 when loading, and 1.5 only if none of these hold. The loading guard
    /// covers its whole list, so BranchOnTreeLoop takes 0 on loading and 4 otherwise. A more
    /// general arm moved up would hide those below it.
    /// </summary>
    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        BloomedLoop when PrevState == BeachGrowingTransition => 0,
        BloomedLoop when WaitsForTheButterfly => 0.1f,
        BloomedLoop or InJarHiddenIdle or BranchOnTreeLoop or BloomedWithButterflyTransition when IsStateChangeFromLoading => 0,
        BloomedLoop or InJarHiddenIdle => 1.5f,
        BranchOnTreeLoop => 4,
        InVaseLoop or FYDisappearingTransition or InVaseAppearingTransition or TrailerFlyingTransition => 0,
        HiddenIdle or ProducedHiddenIdle or TrailerDetachingTransition => 0.1f,
        BeachFallingTransition or BloomedWithButterflyStoryLoop or BeachMergingWithButterflyTransition => 0.2f,
        _ => 0.5f,
    });

    public void ActionOnUse() => CurState = CurState switch
    {
        BloomedLoop => WaitsForTheButterfly ? BloomedWithButterflyTransition : FallingTransition,
        InVaseLoop when WaitsForTheButterfly => BeachInVaseUseTransition,
        var state => state,
    };

    /// <summary>
    /// Fire is accepted as a match, but the action below is empty, so combining changes nothing in
    /// the petal itself.
    /// </summary>
    public bool CanCombine(UnitType type) => type == UnitType.Fire;

    public void ActionOnCombination(UnitType type) { }

    /// <summary>
    /// The second argument counts only when switching off: it also clears the fireflies already in
    /// the air, where the plain way lets them fade out.
    /// </summary>
    public void SetFXToONOrOFF(bool on, bool disableInstant = false)
    {
        if (on) fireflies?.EnableEmissionOverTime();
        else if (disableInstant) fireflies?.DisableEmissionAndClear();
        else fireflies?.DisableEmissionOverTime();
    }

    public void DisableCollider() => TryDisableColliders();

    public void EnableCollider() => TryEnableColliders();

    protected override void OnCreate()
    {
        base.OnCreate();
        fireflies = LoopEffect(FXLoopBehaviorType.FirefliesYellow, FirefliesYellowFXLoopAnchor);
        // The loop is stopped as soon as it is made, so that no fireflies show before a state
        // change asks for them.
        fireflies?.DisableEmissionInstant();
    }

    protected override void AnimatorPlayModeOnStateChange()
    {
        base.AnimatorPlayModeOnStateChange();
        // Cleared after the base call, so the flag serves a single change and a blend read in that
        // call can still see it.
        IsStateChangeFromLoading = false;
    }

    protected override void FXActionOnStateChange()
    {
        // States that are not listed leave the fireflies as they were. Those lit by
        // BeachFallingTransition thus go on in InVaseLoop, until a tap there enters
        // BeachInVaseUseTransition and puts them out.
        switch (CurState)
        {
            case HiddenIdle or InJarHiddenIdle or BranchOnTreeLoop or ProducedHiddenIdle or FYDisappearingTransition
                or BeachInVaseUseTransition:
                SetFXToONOrOFF(false, disableInstant: CurState == BranchOnTreeLoop);
                break;
            // The guard applies to both states. Growing switches the fireflies off and falling
            // switches them on; with HasYellowFX false neither touches them.
            case BeachGrowingTransition or BeachFallingTransition when HasYellowFX:
                SetFXToONOrOFF(CurState == BeachFallingTransition);
                break;
        }
    }

    /// <summary>
    /// One transition may lead into another: BeachMergingWithButterflyTransition goes on to
    /// BeachFallingTransition, which in turn ends in InVaseLoop. BloomedWithButterflyStoryLoop has
    /// no way out here or by a tap, so the story has to move it on.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        FallingTransition or FYProducingTransition or InVaseAppearingTransition or BeachFallingTransition => InVaseLoop,
        FYDisappearingTransition => ProducedHiddenIdle,
        BeachGrowingTransition or TrailerDetachingTransition or TrailerFlyingTransition => BloomedLoop,
        BloomedWithButterflyTransition => BloomedWithButterflyStoryLoop,
        BeachMergingWithButterflyTransition => BeachFallingTransition,
        BeachInVaseUseTransition => InVaseLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        // Floating comes before the early return and is not bound by the flag, so it plays at each
        // fall.
        if (CurState == FallingTransition) PlaySound("Floating");
        if (CurState is not (BloomedLoop or BeachGrowingTransition) || appearingSoundHasAlreadyPlayed) return;
        PlaySound("Appearing");
        appearingSoundHasAlreadyPlayed = true;
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState == FYProducingTransition) SpawnUnit(UnitType.WoodPetalPink);
    }
}
