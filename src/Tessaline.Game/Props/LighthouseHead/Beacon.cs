/*
 * Moves the bowl from state to state by what is put into it: ActionOnCombination assigns the state
 * that WithFireDependantState picks from the current one. WithOilDependantState only returns a
 * state, so its caller has to assign it. TimedStateUpdate lets the third flame drop back, while
 * blends, sparks and sounds follow CurState.
 */
using static Tessaline.Game.Beacon.State;

namespace Tessaline.Game;

/// <summary>The lighthouse's fire bowl. Flames that are put into it die back unless there is oil to feed them.</summary>
public sealed class Beacon : Behavior<Beacon.State>, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private const float FlareSeconds = 2.5f;

    private FX? fireVolumeSparksLoop;

    public Beacon()
    {
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.FireAshesUse, EmptyIdle, WithOilLoop);
        TapFeedback(FXOneShotInputFeedbackType.FireUse, SoundOneShotInputFeedbackType.FireFlamesUse,
            StartingFireUnit1of3Loop, StartingFireUnit2of3Loop, StartingFireUnit3of3LoopTimed, BurningLoop, BurningWithOilLoop);
    }

    /// <summary>
    /// Range checks on these numbers choose the oil result and the ignition sound, so 2 to 5 must
    /// stay in this order with no other state between them.
    /// </summary>
    public enum State
    {
        EmptyIdle = 0, WithOilLoop = 1, StartingFireUnit1of3Loop = 2, StartingFireUnit2of3Loop = 3, StartingFireUnit3of3LoopTimed = 4,
        BurningLoop = 5, BurningWithOilLoop = 6, Rebuilt01Loop = 7, Rebuilt02Loop = 8, Rebuilt03Loop = 9,
    }

    /// <summary>How many of its slots the planks have taken.</summary>
    public int BeaconWoodPlanksBeingCombined { get; set; }

    public Entity? FireVolumeSparksLoopFXAnchor { get; set; }

    public bool IsBurning => CurState is BurningLoop or BurningWithOilLoop;

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(CurState switch
    {
        WithOilLoop => 1.2f,
        StartingFireUnit3of3LoopTimed => 2,
        BurningLoop => 6,
        BurningWithOilLoop => 1,
        _ => 1.3f,
    });

    public bool CanCombine(UnitType type)
    {
        // Asking about fire also sets IsPrimary, true only while oil lies unlit; other types leave
        // it as it was.
        if (type == UnitType.Fire) IsPrimary = CurState == WithOilLoop;
        return type == UnitType.Fire;
    }

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Fire) CurState = WithFireDependantState();
    }

    /// <summary>
    /// Without oil, three flames climb from 0 to 2, 3 and 4, and a fourth changes nothing; with
    /// oil, one flame goes straight from 1 to 6.
    /// </summary>
    public State WithFireDependantState() => CurState switch
    {
        EmptyIdle => StartingFireUnit1of3Loop,
        WithOilLoop => BurningWithOilLoop,
        StartingFireUnit1of3Loop => StartingFireUnit2of3Loop,
        StartingFireUnit2of3Loop => StartingFireUnit3of3LoopTimed,
        var state => state,
    };

    /// <summary>
    /// Oil on any flame from 2 to 5 gives 6; states 6 to 9 and an oiled bowl stay unchanged.
    /// </summary>
    public State WithOilDependantState() => CurState switch
    {
        EmptyIdle => WithOilLoop,
        >= StartingFireUnit1of3Loop and <= BurningLoop => BurningWithOilLoop,
        var state => state,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        fireVolumeSparksLoop = LoopEffect(FXLoopBehaviorType.FireVolumeSparks, FireVolumeSparksLoopFXAnchor);
    }

    protected override void FXActionOnStateChange()
    {
        if (IsBurning) fireVolumeSparksLoop?.EnableEmissionOverTime();
    }

    protected override void TimedStateUpdate()
    {
        // It drops one step, not to empty, so a single new flame brings the flare back.
        if (CurState == StartingFireUnit3of3LoopTimed && StateTimer > FlareSeconds) CurState = StartingFireUnit2of3Loop;
    }

    protected override void SoundPlayingOnStateChange()
    {
        // These checks overlap: BurningWithOilLoop starts both its own sound and the burning loop.
        if (CurState is >= StartingFireUnit1of3Loop and <= StartingFireUnit3of3LoopTimed) PlaySound("Ignition");
        if (CurState == BurningWithOilLoop) PlaySound("BurningWithOil");
        if (IsBurning) PlaySound("BurningLoop");
    }
}
