/*
 * The fence, its gate and the knot on the gate, each with its own state, and two small components
 * through which animations play their sounds. A tap on the closed knot or the closed gate starts
 * an opening transition, and SetPostTransitionState then settles it in OpenedLoop. The knot moves
 * only its own state: the gate stays locked until a caller sets LockedToClosedTransition on it.
 * The fence itself has no use action and changes state only when told to.
 */
namespace Tessaline.Game;

/// <summary>The bamboo fence round the fisherman's yard. It is still heard knocking when it is out of sight.</summary>
public sealed class Fence : Behavior<Fence.State>, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public const int BambooSounds = 20;

    public Fence() => TapFeedback(
        FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodBambooUse, State.FenceInStormLoop, State.FenceCalmLoop);

    public enum State { HiddenIdle = 0, HiddenWithSoundLoop = 1, FenceInStormLoop = 2, FenceCalmLoop = 3 }

    /// <summary>
    /// Off in HiddenWithSoundLoop too, so a fence that is heard but not seen cannot be touched.
    /// </summary>
    protected override bool? CollidersOn => CurState is State.FenceInStormLoop or State.FenceCalmLoop;

    protected override Blend StateBlend => CurState switch
    {
        State.HiddenIdle => Blend.Lengths(1),
        State.FenceCalmLoop => Blend.AtOnce,
        _ => Blend.Seconds(1.5f),
    };

    /// <param name="number">From 1 to <see cref="BambooSounds"/>.</param>
    public static string BambooSound(int number) => $"WoodBamboo{number:00}";

    /// <summary>
    /// The number is padded to two digits, so 3 plays "WoodBamboo03" and 12 plays "WoodBamboo12".
    /// Nothing checks the range; keeping to it is the caller's duty.
    /// </summary>
    public void PlaySoundWoodBamboo(int number) => PlaySound(BambooSound(number));
}

/// <summary>The gate in the fence. The story unlocks it, and a tap opens it.</summary>
public sealed class DoorFence : Behavior<DoorFence.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public DoorFence()
    {
        TrueSaveMode = SaveMode.Temp;
        TapFeedback(
            FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodBambooUse,
            State.HiddenIdle, State.LockedLoop, State.ClosedLoop, State.OpenedLoop, State.ClosedToOpenedTransition);
    }

    public enum State
    {
        HiddenIdle = 0, LockedLoop = 1, ClosedLoop = 2, OpenedLoop = 3, ClosedToOpenedTransition = 4, LockedToClosedTransition = 5,
    }

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.OpenedLoop);

    /// <summary>
    /// The order of the arms matters. A gate that appears already open, from HiddenIdle to
    /// OpenedLoop, must meet the slow first arm before the second, which takes every other way into
    /// OpenedLoop, such as the end of the opening transition.
    /// </summary>
    protected override Blend StateBlend => (PrevState, CurState) switch
    {
        (_, State.HiddenIdle) or (State.HiddenIdle, State.OpenedLoop) => Blend.Seconds(1.5f),
        (_, State.OpenedLoop) => Blend.Usual,
        _ => Blend.AtOnce,
    };

    public void ActionOnUse()
    {
        if (CurState == State.ClosedLoop) CurState = State.ClosedToOpenedTransition;
    }

    public void PlaySoundDoorFenceWood01() => PlaySound("Wood01");

    public void PlaySoundDoorFenceWood02() => PlaySound("Wood02");

    protected override void SoundPlayingOnStateChange()
    {
        // Only the first of the two opening sounds starts with the state. The second comes later,
        // when the animation calls PlaySoundOpeningWood02KeyEvent.
        if (CurState == State.ClosedToOpenedTransition) PlaySoundDoorFenceWood01();
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.ClosedToOpenedTransition => State.OpenedLoop,
        State.LockedToClosedTransition => State.ClosedLoop,
        var state => state,
    };
}

/// <summary>The straw knot that keeps the gate shut.</summary>
public sealed class FenceLock : Behavior<FenceLock.State>, IUseAction, IBehaviorUseFeedbackSound
{
    public FenceLock()
    {
        TrueSaveMode = SaveMode.Temp;
        TapFeedback(null, SoundOneShotInputFeedbackType.StrawlUse, State.OpenedLoop, State.ClosedLoop, State.OpeningTransition);
    }

    public enum State { HiddenIdle = 0, OpenedLoop = 1, ClosedLoop = 2, OpeningTransition = 3 }

    /// <summary>
    /// Goes off as soon as the knot begins to open, so it can be touched only while it is still
    /// tied.
    /// </summary>
    protected override bool? CollidersOn => CurState == State.ClosedLoop;

    protected override Blend StateBlend =>
        (PrevState, CurState) is (State.HiddenIdle, State.OpenedLoop) or (State.OpenedLoop, State.HiddenIdle)
            ? Blend.Seconds(1.5f)
            : Blend.AtOnce;

    public void ActionOnUse()
    {
        if (CurState == State.ClosedLoop) CurState = State.OpeningTransition;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.OpeningTransition) CurState = State.OpenedLoop;
    }
}

public sealed class FenceSoundAnimationEvent : Component
{
    /// <summary>
    /// Looks the fence up at each call, so this component has to sit beneath a Fence; with none
    /// found the call throws. The number comes straight from the animation event.
    /// </summary>
    public void PlaySoundWoodBamboKeyEvent(int number) => Entity.InParents<Fence>()!.PlaySoundWoodBamboo(number);
}

public sealed class DoorFenceSoundAnimationEvent : Component
{
    public void PlaySoundOpeningWood02KeyEvent() => Entity.InParents<DoorFence>()!.PlaySoundDoorFenceWood02();
}
