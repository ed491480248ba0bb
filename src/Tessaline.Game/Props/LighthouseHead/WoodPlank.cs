/*
 * Takes a plank from where it lies to its place in the beacon, in dry, oiled and burning variants.
 * A tap picks an Activating state; when that ends, SetPostTransitionState sets the matching Moving
 * state and starts the move, whose end leads through a Combining state to a Combined one. Light
 * and fire come in through ActionOnCombination, which changes the variant where the current stage
 * has an arm for it. TimedStateUpdate ends the two timed fires, and FXActionOnStateChange switches
 * the flames by state.
 */
using static Tessaline.Game.WoodPlank.State;

namespace Tessaline.Game;

/// <summary>Fuel for the beacon. A tap sends it into the next free slot; dry, it only smoulders, and oiled it burns for good.</summary>
public sealed partial class WoodPlank
    : Behavior<WoodPlank.State>, IUnitCombination, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private const float SmoulderSeconds = 3;

    private FX? fireFlamesSmallLoopFX;

    public WoodPlank()
    {
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodUse, EnabledLoop);
        // The null leaves out the sound, so these states answer a tap with dust alone.
        TapFeedback(FXOneShotInputFeedbackType.DustWoodUse, null,
            DisableIdle, EnabledWithOilLoop, CombinedLoop, CombinedWithOilLoop, CombinedBeaconLitIdle, MovingLoopTimed,
            MovingWithOilLoopTimed, EnablingTransition, ActivatingTransition, ActivatingWithOilTransition, CombiningTransition,
            CombiningWithOilTransition, DisablingTransition);
    }

    public enum State
    {
        HiddenIdle = 0, DisableIdle = 1, EnabledLoop = 2, EnabledOnFireLoop = 3, EnabledWithOilLoop = 4,
        CombinedLoop = 5, CombinedWithOilLoop = 6, CombinedOnFireLoop = 7, CombinedBeaconLitIdle = 8, EnabledOnFireLoopTimed = 9,
        MovingLoopTimed = 10, MovingWithOilLoopTimed = 11, MovingOnFireLoopTimed = 12, CombinedOnFireLoopTimed = 13,
        EnablingTransition = 14, ActivatingTransition = 15, ActivatingWithOilTransition = 16, ActivatingOnFireTransition = 17,
        CombiningTransition = 18, CombiningWithOilTransition = 19, CombiningOnFireTransition = 20, DisablingTransition = 21,
    }

    public Entity? FireFlamesSmallLoopFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    protected override Blend StateBlend => CurState switch
    {
        DisableIdle => Blend.Lengths(6),
        CombinedLoop => Blend.Lengths(1.5f),
        CombinedWithOilLoop or CombinedOnFireLoop or CombinedBeaconLitIdle => Blend.Lengths(2),
        _ => Blend.Usual,
    };

    protected override bool? CollidersOn => CurState switch
    {
        HiddenIdle or DisableIdle or CombinedLoop or CombinedBeaconLitIdle => false,
        EnabledLoop or CombinedWithOilLoop => true,
        _ => null,
    };

    /// <summary>
    /// A plank on the timed fire takes the dry path, so it travels as MovingLoopTimed and its
    /// flames go out when it sets off.
    /// </summary>
    public void ActionOnUse() => CurState = CurState switch
    {
        EnabledLoop or EnabledOnFireLoopTimed => ActivatingTransition,
        EnabledOnFireLoop => ActivatingOnFireTransition,
        EnabledWithOilLoop => ActivatingWithOilTransition,
        var state => state,
    };

    /// <summary>Oil comes as a unit of light.</summary>
    public bool CanCombine(UnitType type) => type == UnitType.Light || (type == UnitType.Fire && CurState != EnabledLoop);

    public void ActionOnCombination(UnitType type) => CurState = type switch
    {
        UnitType.Fire => WithFireDependantState(),
        UnitType.Light => WithLightependantState(),
        _ => CurState,
    };

    /// <summary>
    /// In the beacon a dry plank gets the timed fire and falls back to CombinedLoop, while an oiled
    /// one goes through CombiningOnFireTransition to CombinedOnFireLoop, which has no time limit. A
    /// plank in flight has no arm, so fire does not change it.
    /// </summary>
    public State WithFireDependantState() => CurState switch
    {
        EnabledWithOilLoop => EnabledOnFireLoop,
        CombinedLoop => CombinedOnFireLoopTimed,
        CombinedWithOilLoop or CombinedOnFireLoop => CombiningOnFireTransition,
        var state => state,
    };

    /// <summary>
    /// Oil can reach a dry plank in flight: the move goes on undisturbed and reads the state only
    /// on arrival, so it ends in CombiningWithOilTransition. Oil on a timed fire makes that fire
    /// last.
    /// </summary>
    public State WithLightependantState() => CurState switch
    {
        EnabledLoop => EnabledWithOilLoop,
        CombinedLoop or CombinedWithOilLoop or CombinedOnFireLoop => CombiningWithOilTransition,
        EnabledOnFireLoopTimed => EnabledOnFireLoop,
        MovingLoopTimed => MovingWithOilLoopTimed,
        CombinedOnFireLoopTimed => CombiningOnFireTransition,
        var state => state,
    };

    /// <summary>
    /// Only a plank at rest in CombinedLoop takes the oil; one that is moving, combining or
    /// smouldering is passed over. It has to run before
    /// WoodPlankChangeStateToOnFireIfInBeaconAndWithOil, which does nothing to a dry plank.
    /// </summary>
    public void WoodPlankChangeStateToWithOilIfInBeacon()
    {
        if (CurState == CombinedLoop) CurState = CombinedWithOilLoop;
    }

    public void WoodPlankChangeStateToOnFireIfInBeaconAndWithOil()
    {
        if (CurState == CombinedWithOilLoop) CurState = CombinedOnFireLoop;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        fireFlamesSmallLoopFX = LoopEffect(FXLoopBehaviorType.FireFlamesSmall, FireFlamesSmallLoopFXAnchor);
        // Cut at once and not faded, so that a new plank shows no flames until
        // FXActionOnStateChange asks for them.
        fireFlamesSmallLoopFX?.DisableEmissionInstant();
    }

    protected override void FXActionOnStateChange()
    {
        if (this.IsIn(CombinedOnFireLoop, CombinedBeaconLitIdle, EnabledOnFireLoopTimed, MovingOnFireLoopTimed, CombinedOnFireLoopTimed))
        {
            fireFlamesSmallLoopFX?.EnableEmissionOverTime();
        }
        else
        {
            fireFlamesSmallLoopFX?.DisableEmissionOverTime();
        }
    }

    protected override void SetPostTransitionState()
    {
        // Noted before the switch, because afterwards CurState is already a Moving state and this
        // test would fail.
        var setsOff = this.IsIn(ActivatingTransition, ActivatingWithOilTransition, ActivatingOnFireTransition);
        CurState = CurState switch
        {
            ActivatingTransition => MovingLoopTimed,
            ActivatingWithOilTransition => MovingWithOilLoopTimed,
            ActivatingOnFireTransition => MovingOnFireLoopTimed,
            CombiningTransition => CombinedLoop,
            CombiningWithOilTransition => CombinedWithOilLoop,
            CombiningOnFireTransition => CombinedOnFireLoop,
            DisablingTransition => DisableIdle,
            var state => state,
        };
        // Comes after the state change, since the end of the move turns Moving states, and no
        // others, into Combining ones.
        if (setsOff) MovingToPointBAnchorFromCurrentPosition();
    }

    protected override void TimedStateUpdate()
    {
        // At exactly 3 seconds the fire still burns; it ends on the first update past that.
        if (StateTimer <= SmoulderSeconds) return;
        if (CurState == CombinedOnFireLoopTimed) CurState = CombinedLoop;
        else if (CurState == EnabledOnFireLoopTimed) CurState = EnabledLoop;
    }
}
