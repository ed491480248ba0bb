/*
 * Runs the rat's hole as a state machine. A combination starts it: ActionOnCombination takes the
 * next state from WithRiceDependantState, and SetPostTransitionState carries each finished
 * transition onward. With the rat there, the path is feeding, giving the scroll, drawing back,
 * then WithRatLoop again. Without the rat, the rice comes to rest in WithRiceLoop until something
 * else sets CurState. RatLairSoundAnimationEvent lets a clip sound mouthfuls through the same
 * PlayEatingSound.
 */
namespace Tessaline.Game;

/// <summary>The rat's hole under the stairs. Rice may be left at its door, and the rat pays for it with a scroll.</summary>
public sealed class RatLair : Behavior<RatLair.State>, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public RatLair() => TapFeedback(
        FXOneShotInputFeedbackType.RiceUse, SoundOneShotInputFeedbackType.RiceUse,
        State.WithRiceLoop, State.WithRatWithRiceLoop, State.ReadyToWithoutRatWithRiceTransition);

    public enum State
    {
        ReadyLoop = 0, WithRatLoop = 1, WithRiceLoop = 2, WithRatWithRiceLoop = 3, RatFeedingTransition = 4,
        RatGivingScrollTransition = 5, ReadyToWithRatTransition = 6, WithRatToReadyTransition = 7,
        ReadyToWithoutRatWithRiceTransition = 8, WithRatToWithRatWithRiceTransition = 9, RatFeedingWithoutScrollTransition = 10,
        RatGivingScrollOutTransition = 11,
    }

    public new bool IsPrimary
    {
        get => base.IsPrimary;
        set => base.IsPrimary = value;
    }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => CurState == State.RatFeedingTransition ? Blend.Lengths(0.2f) : Blend.AtOnce;

    public bool CanCombine(UnitType type) => type == UnitType.Earth;

    public void ActionOnCombination(UnitType type)
    {
        // Only the two loops without rice move on: ReadyLoop (0) goes to 8 and WithRatLoop (1) to
        // 9. From any other state the helper hands back the current one, so rice given in
        // mid-feeding picks no new state.
        if (CanCombine(type)) CurState = WithRiceDependantState();
    }

    /// <summary>The state that rice would bring it to.</summary>
    public State WithRiceDependantState() => CurState switch
    {
        State.ReadyLoop => State.ReadyToWithoutRatWithRiceTransition,
        State.WithRatLoop => State.WithRatToWithRatWithRiceTransition,
        var state => state,
    };

    public void PlayEatingSound() => PlayRandomSound("Eat", 3);

    protected override void SetPostTransitionState()
    {
        // Must come before the switch, which overwrites CurState: afterwards the state being left
        // could no longer be told.
        if (CurState == State.WithRatToWithRatWithRiceTransition) PlayEatingSound();
        CurState = CurState switch
        {
            State.WithRatToWithRatWithRiceTransition => State.RatFeedingTransition,
            State.RatFeedingTransition => State.RatGivingScrollTransition,
            State.RatGivingScrollTransition => State.RatGivingScrollOutTransition,
            State.ReadyToWithRatTransition or State.RatFeedingWithoutScrollTransition or State.RatGivingScrollOutTransition =>
                State.WithRatLoop,
            State.WithRatToReadyTransition => State.ReadyLoop,
            State.ReadyToWithoutRatWithRiceTransition => State.WithRiceLoop,
            var state => state,
        };
    }
}

/// <summary>Sounds each mouthful that the rat takes at its door.</summary>
public sealed class RatLairSoundAnimationEvent : Component
{
    public RatLair RatLair { get; set; } = null!;

    public void PlayRatEating() => RatLair.PlayEatingSound();
}
