using static Tessaline.Game.TigerClaw.State;

namespace Tessaline.Game;

/// <summary>
/// The old tiger's claw that the fisherman lost in a flower bed. Found, it is raised with a tap and struck on the ice, one blow a
/// tap; the third blow is the one that melts the fishing hole. Its reflection in the water copies it state by state.
/// </summary>
public sealed class TigerClaw : Behavior<TigerClaw.State>, IUseAction, IBehaviorUseFeedbackSound
{
    public TigerClaw() => TapFeedback(null, SoundOneShotInputFeedbackType.CeramicLightUse, SteadyLoop, UseTransition, LockedLoop,
        DiscoveredTransition);

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, UseTransition = 2, PreparingTransition = 3, PreparedToSteadyTransition = 8,
        PreparedToLockedTransition = 9, LockedLoop = 10, HiddenInBushIdle = 11, DiscoveredTransition = 12, DiscoveredStoryLoop = 13,
        DiscoveredStoryToReadyTransition = 14, LockedInSnowLoop = 15, LockedInSnowTransition = 16, HittingIceTransition01 = 20,
        HittingIceTransition02 = 21, HittingIceTransition03 = 22, PreparedLoop01 = 23, PreparedLoop02 = 24, PreparedLoop03 = 25,
    }

    /// <summary>Set on the copy that lies in the water, which follows <see cref="RealClaw"/>.</summary>
    public bool IsAReflection { get; set; }

    /// <summary>For a reflection: the claw that it mirrors.</summary>
    public TigerClaw? RealClaw { get; set; }

    /// <summary>Blows struck so far. It is not kept in the save, so a claw taken up again counts from the first blow.</summary>
    public int NumberHit { get; private set; }

    /// <summary>A used claw goes back to its locked rest rather than standing ready.</summary>
    public bool IsLocked { get; set; }

    /// <summary>Once its story has come, a tap raises the claw to strike instead of only stirring it.</summary>
    public bool IsInRightChapter { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => (PrevState, CurState) switch
    {
        (_, PreparingTransition or LockedInSnowTransition or HittingIceTransition01 or HittingIceTransition02 or HittingIceTransition03)
            => Blend.Lengths(0.1f),
        (DiscoveredTransition, DiscoveredStoryLoop) => Blend.AtOnce,
        (_, DiscoveredStoryLoop) => Blend.Lengths(0.1f),
        _ => Blend.AtOnce,
    };

    protected override bool? CollidersOn => CurState != HiddenIdle;

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case SteadyLoop: CurState = IsInRightChapter ? PreparingTransition : UseTransition; break;
            case LockedLoop: CurState = UseTransition; break;
            case LockedInSnowLoop: CurState = LockedInSnowTransition; break;
            case PreparedLoop01 or PreparedLoop02 or PreparedLoop03:
                CurState = NumberHit++ switch
                {
                    0 => HittingIceTransition01,
                    1 => HittingIceTransition02,
                    _ => HittingIceTransition03,
                };
                break;
        }
    }

    /// <summary>The ring of a blow on the ice, for the moment in its clip when it lands.</summary>
    public void PlayHitSound() => PlayRandomSound("Hit", 3);

    /// <summary>The reflection takes every state that the claw above it enters.</summary>
    public void ActionOnTigerClawStateChange(Behavior realClaw) => ((Behavior)this).CurState = realClaw.CurState;

    public override void LoadingActionOnEventSubscribing()
    {
        if (!IsAReflection || RealClaw is null) return;
        Watch(RealClaw, ActionOnTigerClawStateChange);
        ActionOnTigerClawStateChange(RealClaw);
    }

    // A reflection is seen, not heard: the blows ring once, from the claw itself.
    protected override void SoundPlayingOnStateChange()
    {
        if (IsAReflection) return;
        switch (CurState)
        {
            case PreparingTransition: PlaySoundDelayed("Hitting03", 5); break;
            case HittingIceTransition01: PlaySoundDelayed("Hitting01", 2); break;
            case HittingIceTransition02: PlaySoundDelayed("Hitting02", 2); break;
            case HittingIceTransition03: PlaySoundDelayed("Hitting03", 2); break;
        }
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        UseTransition => IsLocked ? LockedLoop : SteadyLoop,
        PreparingTransition => PreparedLoop01,
        PreparedToSteadyTransition or DiscoveredStoryToReadyTransition => SteadyLoop,
        PreparedToLockedTransition => LockedLoop,
        DiscoveredTransition => DiscoveredStoryLoop,
        LockedInSnowTransition => LockedInSnowLoop,
        HittingIceTransition01 => PreparedLoop02,
        HittingIceTransition02 => PreparedLoop03,
        HittingIceTransition03 => PreparedToLockedTransition,
        var state => state,
    };
}
