namespace Tessaline.Game;

/// <summary>The rope bridge between the isle and the abyss. It creaks as it rocks, until the great wave takes it.</summary>
public sealed class Bridge : Behavior<Bridge.State>, IUnitCombination, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private const int RockingSounds = 12;

    private float soundElapsedTime;
    private float rockingTransitionDuration;

    public Bridge() =>
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodHeavyUse, Enum.GetValues<State>());

    public enum State
    {
        HiddenIdle = 0, RockingLoop = 1, DestroyedLoop = 2, DestroyedDayLoop = 3, RepairedLoop = 4, RepairedWithBeamsLoop = 5,
        RepairedWithWoodPlanksLoop = 6, HiddenToRockingTransition = 7, RockingToDestroyedTransition = 8, RockingFromToTransition = 9,
        RockingForcedFromToTransition = 10, RockingRagingSeaLoop = 11, RockingLoopTimed = 20, HiddenFromSightIdle = 21,
        DestroyedWithMetalTransition = 22, DestroyedWithMetalLoop = 23, RepairedTransition = 24, DestroyedUseTransition = 25,
        DestroyedWithMetalUseTransition = 26,
    }

    /// <summary>It creaks only for a player who stands here; with none, for one who stands anywhere.</summary>
    public Crossway? RequiredCrosswayForSound { get; set; }

    public float NightMinimumRandomDelayBetweenSounds { get; set; } = 0.5f;

    public float NightMaximumRandomDelayBetweenSounds { get; set; } = 1.5f;

    public float DayMinimumRandomDelayBetweenSounds { get; set; } = 1.5f;

    public float DayMaximumRandomDelayBetweenSounds { get; set; } = 4;

    /// <summary>The next stage of its repair shows at once, as it must when a save is restored.</summary>
    public bool IsInstantRepair { get; set; }

    /// <summary>
    /// Whether it lies broken for the player to mend: it then takes metal, and is kept for the visit. A scene by day sets it where
    /// the repair is played.
    /// </summary>
    public bool IsUnderRepair { get; set; }

    /// <summary>The story of the repair, which says whether both beams hold; wood is laid only then.</summary>
    public DevilAbyssDayScenario? Scenario { get; set; }

    /// <summary>It rocks in the night's storm and creaks at its short intervals. A scene by day sets it false, for the calm ones.</summary>
    public bool IsNightScene { get; set; } = true;

    public override SaveMode SaveMode => IsUnderRepair ? SaveMode.Temp : SaveMode.None;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    protected override Blend StateBlend => CurState switch
    {
        State.RockingLoop or State.RockingFromToTransition or State.RockingRagingSeaLoop or State.RockingLoopTimed => Blend.Lengths(0.3f),
        State.RockingForcedFromToTransition => Blend.Lengths(0.5f),
        State.RepairedLoop or State.DestroyedWithMetalLoop => IsInstantRepair ? Blend.AtOnce : Blend.Lengths(0.4f),
        _ => Blend.Usual,
    };

    // Asked every frame, so written as a pattern: a list of enum constants is made anew at each call until the method is optimised.
    private bool IsSilent => CurState is State.HiddenIdle or State.RockingToDestroyedTransition or State.RockingForcedFromToTransition
        or State.HiddenFromSightIdle;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.DestroyedDayLoop => State.DestroyedUseTransition,
        State.DestroyedWithMetalLoop => State.DestroyedWithMetalUseTransition,
        var state => state,
    };

    public bool CanCombine(UnitType type) => IsUnderRepair && type switch
    {
        UnitType.Metal => true,
        UnitType.Wood => CurState is State.DestroyedWithMetalLoop or State.DestroyedWithMetalUseTransition
            && Scenario is { BeamsAreAllCombined: true },
        _ => false,
    };

    public void ActionOnCombination(UnitType type) => CurState = type switch
    {
        UnitType.Metal => State.DestroyedWithMetalTransition,
        UnitType.Wood => State.RepairedTransition,
        _ => CurState,
    };

    public void PlaySoundRockingToDestroyed() => PlaySound("RockingToDestroyedTransition");

    public void PlayRandomRockingSound()
    {
        if (RequiredCrosswayForSound is null || RequiredCrosswayForSound == PlayerController.Instance.CurCrossway)
        {
            PlayRandomSound("Rocking", RockingSounds);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        soundElapsedTime += World.DeltaTime;
        if (rockingTransitionDuration == 0)
        {
            rockingTransitionDuration = IsNightScene
                ? World.Chance.Range(NightMinimumRandomDelayBetweenSounds, NightMaximumRandomDelayBetweenSounds)
                : World.Chance.Range(DayMinimumRandomDelayBetweenSounds, DayMaximumRandomDelayBetweenSounds);
        }

        if (IsSilent || soundElapsedTime <= rockingTransitionDuration) return;
        PlayRandomRockingSound();
        soundElapsedTime = rockingTransitionDuration = 0;
    }

    protected override void AnimatorPlayModeOnStateChange()
    {
        base.AnimatorPlayModeOnStateChange();
        if (CurState is State.RepairedLoop or State.DestroyedWithMetalLoop) IsInstantRepair = false;
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.HiddenToRockingTransition => State.RockingLoop,
        State.RockingToDestroyedTransition => State.DestroyedLoop,
        State.RockingFromToTransition or State.RockingForcedFromToTransition => State.RockingRagingSeaLoop,
        State.DestroyedWithMetalTransition or State.DestroyedWithMetalUseTransition => State.DestroyedWithMetalLoop,
        State.RepairedTransition => State.RepairedLoop,
        State.DestroyedUseTransition => State.DestroyedDayLoop,
        var state => state,
    };
}

public sealed class BridgeSoundAnimationEvent : Component
{
    public void PlaySoundRockingToDestroyedKeyEvent() => Entity.InParents<Bridge>()!.PlaySoundRockingToDestroyed();
}
