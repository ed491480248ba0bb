/*
 * Runs a fog horn as a state machine in which most lighthouse loops come in pairs, one for still
 * air and one for wind. A tap goes through ActionOnUse into a transition, and
 * SetPostTransitionState picks the loop that follows it. Setting HasWind moves a waiting horn to
 * the other loop of its pair at once, while a horn in a transition reads HasWind only when that
 * ends. The blast itself is played on entering a blowing state.
 */
using static Tessaline.Game.BuffaloHorn.State;

namespace Tessaline.Game;

/// <summary>The fisherman's fog horn.</summary>
public sealed class BuffaloHorn : Behavior<BuffaloHorn.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Enum.GetValues sorts by value, so the slice drops HiddenIdle, which must stay the lowest
    /// value if a hidden horn is to give no tap feedback.
    /// </summary>
    public BuffaloHorn() =>
        TapFeedback(FXOneShotInputFeedbackType.DonutGreyLight, SoundOneShotInputFeedbackType.WoodUse, Enum.GetValues<State>()[1..]);

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, SwingWithWindLoop = 2, UseTransition = 3, ReadyToBlowLoop = 4, ReadyToBlowWindyLoop = 5,
        BlowingHornTransition = 6, WasBlownLoop = 7, WasBlownWindyLoop = 8, OnBoatDayLoop = 12, OnBoatDayUseTransition = 13,
        OnBoatDayUsedLoop = 14, SeaBankOnBoatLoop = 15, SeaBankOnBoatUseTransition = 16, GivingScrollTransition = 17,
    }

    public bool HasWind
    {
        get;
        set
        {
            // The value must be stored first, because the update reads HasWind back to choose the
            // loop.
            field = value;
            UpdateStateAfterWindChange();
        }
    }

    /// <summary>While one of these sounds, the fisherman does not blow it.</summary>
    public AudioSource[] HornAudioSources { get; set; } = [];

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => CurState switch
    {
        ReadyToBlowLoop or ReadyToBlowWindyLoop or WasBlownLoop or WasBlownWindyLoop or SeaBankOnBoatLoop => Blend.AtOnce,
        OnBoatDayUsedLoop => PrevState == OnBoatDayUseTransition ? Blend.AtOnce : Blend.Usual,
        _ => Blend.Lengths(0.05f),
    };

    protected override bool? CollidersOn => CurState is HiddenIdle or OnBoatDayUseTransition ? null : true;

    /// <summary>
    /// Transitions have no arm here, so a change of wind does not cut one short.
    /// </summary>
    public void UpdateStateAfterWindChange() => CurState = CurState switch
    {
        SteadyLoop or SwingWithWindLoop => HasWind ? SwingWithWindLoop : SteadyLoop,
        ReadyToBlowLoop or ReadyToBlowWindyLoop => HasWind ? ReadyToBlowWindyLoop : ReadyToBlowLoop,
        WasBlownLoop or WasBlownWindyLoop => HasWind ? WasBlownWindyLoop : WasBlownLoop,
        var state => state,
    };

    /// <summary>
    /// A tap on a ready horn gives GivingScrollTransition, which ends in a WasBlown loop. From
    /// there a tap gives BlowingHornTransition, so the scroll does not come again unless a ready
    /// state is set anew.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        SteadyLoop or SwingWithWindLoop => UseTransition,
        ReadyToBlowLoop or ReadyToBlowWindyLoop => GivingScrollTransition,
        WasBlownLoop or WasBlownWindyLoop => BlowingHornTransition,
        OnBoatDayLoop or OnBoatDayUsedLoop => OnBoatDayUseTransition,
        SeaBankOnBoatLoop => SeaBankOnBoatUseTransition,
        var state => state,
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        UseTransition => HasWind ? SwingWithWindLoop : SteadyLoop,
        BlowingHornTransition or GivingScrollTransition => HasWind ? WasBlownWindyLoop : WasBlownLoop,
        OnBoatDayUseTransition => OnBoatDayLoop,
        SeaBankOnBoatUseTransition => SeaBankOnBoatLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is BlowingHornTransition or GivingScrollTransition) PlayRandomSound("FogHornDisciple", 3);
        // With no sources in the array Any is false, and the horn sounds.
        if (CurState == OnBoatDayUseTransition && !HornAudioSources.Any(horn => horn.IsPlaying)) PlayRandomSound("FogHornFisherman", 3);
    }
}
