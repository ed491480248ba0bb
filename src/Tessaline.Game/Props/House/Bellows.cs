/*
 * Runs the bellows through blowing, inking, burning and being put out. ActionOnUse blows them when
 * they lie on the ground and calls Beat when they burn; ActionOnCombination applies ink, water or
 * fire at once from whatever state they are in. SetPostTransitionState brings a blow back to the
 * plain or inked loop it came from. FirePit watches for BlowingTransition, so an inked blow does
 * not heat the hearth.
 */
namespace Tessaline.Game;

/// <summary>A tap blows them. They can be inked, wetted or set alight, and burning bellows are beaten out with four taps.</summary>
public sealed class Bellows : Behavior<Bellows.State>, IUseAction, IUnitCombination
{
    private const int TapsToPutOut = 4;

    /// <summary>
    /// Taps since the bellows caught fire, from 0 to 3 between taps. Fire, water and the last tap
    /// set it back to 0.
    /// </summary>
    private int extinguishingFireCounter;
    private bool soundUse01Played;

    public enum State
    {
        OnGroundLoop = 0, OnGroundInkedLoop = 1, OnFireLoop = 2, BlowingTransition = 3, BlowingInkedTransition = 4, BreathingTransition = 5,
    }

    public Entity? AirBlowingSmallOneShotFXAnchor { get; set; }

    public Entity? AirPuffSmallOneShotFXAnchor { get; set; }

    public Entity? FireFlamesSmallLoopFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    public override bool IsPrimary => false;

    protected override FXOneShotBehaviorType[] OneShotEffects =>
        [FXOneShotBehaviorType.AirBlowingSmall, FXOneShotBehaviorType.AirPuffSmall];

    protected override Blend StateBlend => CurState == State.OnFireLoop ? Blend.Lengths(0.4f) : Blend.AtOnce;

    private bool IsBlowing => CurState is State.BlowingTransition or State.BlowingInkedTransition;

    /// <summary>
    /// A tap during a blow or BreathingTransition matches no branch and is lost, so a blow cannot
    /// be restarted halfway.
    /// </summary>
    public void ActionOnUse()
    {
        if (CurState == State.OnGroundLoop) CurState = State.BlowingTransition;
        else if (CurState == State.OnGroundInkedLoop) CurState = State.BlowingInkedTransition;
        else if (CurState == State.OnFireLoop) Beat();
    }

    public bool CanCombine(UnitType type) => type is UnitType.Fire or UnitType.WaterCold or UnitType.InkBlack;

    public void ActionOnCombination(UnitType type)
    {
        switch (type)
        {
            // Ink also ends a fire. The tap count can stay as it is, because the Fire case clears
            // it when they are lit again.
            case UnitType.InkBlack:
                CurState = State.OnGroundInkedLoop;
                break;
            // Water both washes off ink and puts out a fire, so the result is the plain loop, and
            // it puffs even if nothing was burning.
            case UnitType.WaterCold:
                (CurState, extinguishingFireCounter) = (State.OnGroundLoop, 0);
                Puff();
                break;
            case UnitType.Fire:
                (CurState, extinguishingFireCounter) = (State.OnFireLoop, 0);
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoopEffect(FXLoopBehaviorType.FireFlamesMedium, FireFlamesSmallLoopFXAnchor, State.OnFireLoop);
    }

    protected override void FXActionOnStateChange()
    {
        if (IsBlowing) SpawnEffect(FXOneShotBehaviorType.AirBlowingSmall, AirBlowingSmallOneShotFXAnchor);
        base.FXActionOnStateChange();
    }

    /// <summary>
    /// Beaten-out bellows come back plain, while inked ones keep their ink through a blow.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.BlowingTransition or State.BreathingTransition => State.OnGroundLoop,
        State.BlowingInkedTransition => State.OnGroundInkedLoop,
        var state => state,
    };

    protected override void SoundPlayingOnStateChange()
    {
        if (!IsBlowing) return;
        // The flag is flipped after the name is chosen, so the blows alternate Use01, Use02,
        // Use01. Plain and inked blows share it.
        var sound = soundUse01Played ? "Use02" : "Use01";
        soundUse01Played = !soundUse01Played;
        if (CurState == State.BlowingTransition) FadeInSound(sound, 1, 1);
        else PlaySound(sound);
    }

    private void Beat()
    {
        // The count goes up before the test: taps one to three leave 1, 2 and 3 and the fire goes
        // on, and the fourth reaches TapsToPutOut, starts BreathingTransition and clears the
        // count. All four taps puff.
        if (++extinguishingFireCounter == TapsToPutOut) (CurState, extinguishingFireCounter) = (State.BreathingTransition, 0);
        Puff();
    }

    private void Puff() => SpawnEffect(FXOneShotBehaviorType.AirPuffSmall, AirPuffSmallOneShotFXAnchor);
}
