using static Tessaline.Game.Loutre.State;

namespace Tessaline.Game;

/// <summary>
/// The sea otter of the turtle cave. It sleeps or stands on the shore, eats Metal, dives for the wood core that sank and brings it
/// ashore, warms itself at Fire or hands over a scroll for it, takes the core away as its reward, and at last leaves. It walks no
/// path: the cave's story moves the core and answers its states.
/// </summary>
public sealed class Loutre : NPC<Loutre.State>, IUnitCombination, IUseAction, IBehaviorUseFeedbackSound
{
    private bool isFetchCounted;

    public Loutre()
    {
        TrueSaveMode = SaveMode.Temp;
        TapFeedback<State>(null, SoundOneShotInputFeedbackType.OtterUse, SteadyLoop, SleepingLoop, EatingTransition,
            FetchingCrystalTransition, BringingCrystalTransition, WakingTransition, SteadyFromToTransition, SleepingUseTransition,
            FeedingFromSleepingTransition, BeatingTransition, WashingTransition);
    }

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, SleepingLoop = 2, EatingTransition = 3, FetchingCrystalTransition = 4,
        BringingCrystalTransition = 5, WakingTransition = 6, SteadyFromToTransition = 8, HiddenFromSightIdle = 9,
        SleepingUseTransition = 10, FeedingFromSleepingTransition = 11, BeatingTransition = 12, WashingTransition = 13,
        GivingScrollTransition = 14, SleepingFireUseTransition = 15, TakingWoodCrystalRewardTransition = 16, LeavingTransition = 17,
        HasLeftHiddenIdle = 18, SteadyFireUseTransition = 19,
    }

    /// <summary>The core that sank, which it fetches.</summary>
    public CrystalCore CrystalWood { get; set; } = null!;

    public bool IsAsleep => CurState is SleepingLoop or SleepingUseTransition or FeedingFromSleepingTransition;

    protected override Blend StateBlend => CurState switch
    {
        SteadyLoop or HiddenFromSightIdle => Blend.Lengths(0.5f),
        SleepingLoop => PrevState == SleepingUseTransition ? Blend.AtOnce : Blend.Lengths(0.5f),
        _ => Blend.Lengths(0.08f),
    };

    protected override bool? CollidersOn => CurState is not (HiddenIdle or HiddenFromSightIdle or HasLeftHiddenIdle);

    public void ActionOnUse() => CurState = CurState switch
    {
        SteadyLoop => SteadyFromToTransition,
        SleepingLoop => SleepingUseTransition,
        _ => CurState,
    };

    /// <summary>
    /// Metal it always takes; Fire too, save while it is away, busy with the core, or leaving, when Fire would lose the core or the
    /// otter's leave-taking, and the unit turns back.
    /// </summary>
    public bool CanCombine(UnitType type)
    {
        switch (type)
        {
            case UnitType.Fire:
                IsPrimary = CurState is not (SleepingLoop or SleepingUseTransition);
                return CurState is not (HiddenIdle or EatingTransition or FetchingCrystalTransition or HiddenFromSightIdle
                    or LeavingTransition or HasLeftHiddenIdle);
            case UnitType.Metal:
                if (CurState is SteadyLoop or SteadyFromToTransition) IsPrimary = true;
                else if (CurState is SleepingLoop or SleepingUseTransition) IsPrimary = false;
                return true;
            default:
                return false;
        }
    }

    public void ActionOnCombination(UnitType type)
    {
        if (!CanCombine(type)) return;
        if (type == UnitType.Fire)
        {
            CurState = CrystalWood.CurState == CrystalCore.State.SteadyLoop ? SteadyFireUseTransition
                : CurState is SleepingLoop or SleepingUseTransition or FeedingFromSleepingTransition or SleepingFireUseTransition
                    ? SleepingFireUseTransition
                    : GivingScrollTransition;
        }
        else
        {
            CurState = CurState switch
            {
                SteadyLoop or SteadyFromToTransition => EatingTransition,
                SleepingLoop or SleepingUseTransition => FeedingFromSleepingTransition,
                _ => CurState,
            };
        }
    }

    protected override void Initialize() { }

    protected override void SetNpcPathAndPositionOnStateChange() { }

    protected override void SetCustomActionOnStateChange()
    {
        if (CurState == FetchingCrystalTransition) isFetchCounted = false;
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case EatingTransition:
                CurState = FetchingCrystalTransition;
                break;
            case FetchingCrystalTransition when !isFetchCounted:
                isFetchCounted = true;
                After(1, () =>
                {
                    if (CurState == FetchingCrystalTransition) CurState = BringingCrystalTransition;
                });
                break;
            case BringingCrystalTransition or WakingTransition or SteadyFromToTransition or BeatingTransition or GivingScrollTransition
                or TakingWoodCrystalRewardTransition or SteadyFireUseTransition:
                CurState = SteadyLoop;
                break;
            case SleepingUseTransition or FeedingFromSleepingTransition or WashingTransition or SleepingFireUseTransition:
                CurState = SleepingLoop;
                break;
            case LeavingTransition:
                CurState = HasLeftHiddenIdle;
                break;
        }
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is EatingTransition or BringingCrystalTransition) PlayRandomSound("Happy", 2);
        else if (CurState == WakingTransition) PlaySound("Awake");
    }
}
