/*
 * Runs the hearth as a count of heat from 0 to 3 and shows that heat through FireLight. Fire sets
 * it smouldering in HeatingLoopTimed, each plain blow of the watched Bellows adds one heat, and
 * the third turns it to BurningLoop. TimedStateUpdate takes heat away again while it smoulders,
 * and cold water ends it from any state. Reaching ExtinguisedIdle clears the heat and the light.
 * LoadingActionOnEventSubscribing rebuilds the heat of a burning hearth and starts the watch on
 * the bellows.
 */
namespace Tessaline.Game;

/// <summary>
/// The hearth. A flame sets it smouldering, three blows of the bellows make it burn, and left alone it cools step by step.
/// </summary>
public sealed class FirePit : Behavior<FirePit.State>, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private const int BurningHeat = 3;
    private const float UsualDyingBlend = 0.3f, DousedBlend = 0.5f, BlowToFlareSeconds = 0.13f;

    /// <summary>
    /// Stays at 0 to 2 while smouldering and is 3 when the fire burns.
    /// </summary>
    private int heatingCounter;
    private int burningSoundCounter;
    /// <summary>
    /// Holds DousedBlend just for the one change that water causes on a burning hearth, then goes
    /// back to the usual length.
    /// </summary>
    private float extinguishedCrossFadeDuration = UsualDyingBlend;

    public FirePit()
    {
        TapFeedback(FXOneShotInputFeedbackType.DustRockUse, SoundOneShotInputFeedbackType.FireAshesUse, State.ExtinguisedIdle);
        TapFeedback(FXOneShotInputFeedbackType.FireUse, SoundOneShotInputFeedbackType.FireFlamesUse, State.BurningLoop,
            State.HeatingLoopTimed);
    }

    public enum State { ExtinguisedIdle = 0, BurningLoop = 1, HeatingLoopTimed = 2 }

    /// <summary>The seconds that one step of heat lasts.</summary>
    public float HeatingDuration { get; set; } = 7;

    public FireLight FireLight { get; set; } = null!;

    public Bellows? Bellows { get; set; }

    public Entity? SmokeLightLoopFXAnchor { get; set; }

    public Entity? FireFlamesMediumLoopFXAnchor { get; set; }

    public Entity? FireEmbersMediumLoopFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => CurState switch
    {
        State.ExtinguisedIdle => Blend.Lengths(extinguishedCrossFadeDuration),
        State.HeatingLoopTimed => Blend.Lengths(0.3f),
        _ => Blend.Usual,
    };

    public bool CanCombine(UnitType type)
    {
        // This question has a side effect: it sets IsPrimary, true for fire on a cold hearth and
        // false for the other cases named here. Ink updates it too, although the answer for ink is
        // no.
        if (type is UnitType.Fire or UnitType.WaterCold or UnitType.InkBlack) IsPrimary = type == UnitType.Fire
            && CurState == State.ExtinguisedIdle;
        return type is UnitType.Fire or UnitType.WaterCold;
    }

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Fire)
        {
            // Fire on a smouldering hearth keeps the heat already gained and restarts the current
            // step; a burning hearth is not set back to smouldering.
            if (CurState != State.BurningLoop) CurState = State.HeatingLoopTimed;
            StateTimer = 1;
        }
        else if (type == UnitType.WaterCold)
        {
            if (CurState == State.BurningLoop)
            {
                SpawnEffect(FXOneShotBehaviorType.AirPuffSmall, CombinationAnchor);
                // Must come before the state change below, because StateBlend reads it for the
                // fade into ExtinguisedIdle.
                extinguishedCrossFadeDuration = DousedBlend;
            }

            CurState = State.ExtinguisedIdle;
        }
    }

    public override void LoadingActionOnEventSubscribing()
    {
        if (CurState == State.BurningLoop)
        {
            // The heat is not part of the state, so a hearth found burning needs it put back. The
            // light is set directly because ShowHeat leaves it unchanged at 3.
            heatingCounter = BurningHeat;
            FireLight.CurState = FireLight.State.FireLighting02Loop;
        }

        Watch(Bellows, ActionOnBellowsStateChange);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoopEffect(FXLoopBehaviorType.SmokeLight, SmokeLightLoopFXAnchor, State.ExtinguisedIdle, State.HeatingLoopTimed);
        LoopEffect(FXLoopBehaviorType.FireFlamesMedium, FireFlamesMediumLoopFXAnchor, State.BurningLoop);
        LoopEffect(FXLoopBehaviorType.FireEmbersMedium, FireEmbersMediumLoopFXAnchor, State.BurningLoop, State.HeatingLoopTimed);
    }

    protected override void AnimatorPlayModeOnStateChange()
    {
        base.AnimatorPlayModeOnStateChange();
        if (CurState != State.ExtinguisedIdle) return;
        (heatingCounter, extinguishedCrossFadeDuration) = (0, UsualDyingBlend);
        ShowHeat();
    }

    protected override void TimedStateUpdate()
    {
        // The timer restarts from 1, so the default duration of 7 leaves 6 for each step. From
        // heat 2 the hearth drops to 1, then to 0, and goes out at the end of a third span. A
        // burning hearth returns here and loses no heat.
        if (CurState != State.HeatingLoopTimed || StateTimer <= HeatingDuration) return;
        if (heatingCounter > 0) (StateTimer, heatingCounter) = (1, heatingCounter - 1);
        else CurState = State.ExtinguisedIdle;
        ShowHeat();
    }

    private void ActionOnBellowsStateChange(Behavior bellows)
    {
        if (bellows is not Bellows { CurState: Bellows.State.BlowingTransition }) return;
        if (CurState == State.HeatingLoopTimed)
        {
            // Blows one to three play FireStarting01 to 03. The third also sets BurningLoop, so it
            // passes the next test too and adds a FireBurning sound.
            Flare("FireStarting", ++heatingCounter);
            if (heatingCounter == BurningHeat) CurState = State.BurningLoop;
        }

        // The number goes round 1, 2, 3, 1, starting from the counter's 0.
        if (CurState == State.BurningLoop) Flare("FireBurning", burningSoundCounter = burningSoundCounter % 3 + 1);
        ShowHeat();
    }

    private void Flare(string sound, int number)
    {
        StateTimer = 1;
        PlaySoundDelayed($"{sound}0{number}", BlowToFlareSeconds);
    }

    /// <summary>
    /// Heat 3 has no light of its own and keeps the one from heat 2.
    /// </summary>
    private void ShowHeat() => FireLight.CurState = heatingCounter switch
    {
        0 => FireLight.State.HiddenIdle,
        1 => FireLight.State.FireLighting01Loop,
        2 => FireLight.State.FireLighting02Loop,
        _ => FireLight.CurState,
    };
}

/// <summary>The glow around the hearth, which follows its heat.</summary>
public sealed class FireLight : Behavior<FireLight.State>
{
    public enum State { HiddenIdle = 0, FireLighting01Loop = 1, FireLighting02Loop = 2 }

    protected override Blend StateBlend => CurState switch
    {
        State.FireLighting01Loop => Blend.Lengths(0.4f),
        State.FireLighting02Loop => Blend.Lengths(0.2f),
        _ => Blend.Usual,
    };
}
