/*
 * Takes the shell through fire and water by way of its states. Fire leads through OnFireTransition
 * to BurningLoop, and only there does cold water start WaterProducingScrollTransition, which ends
 * in BurntLoop. Taps play a short transition and come back to the same look, so they never advance
 * the shell. CanCombine also sets IsPrimary, and isDone overrules that once water has done its
 * work.
 */
namespace Tessaline.Game;

/// <summary>A shell for telling fortunes: scorched with fire and quenched with water, it cracks and gives up a scroll.</summary>
public sealed class TurtleShell : Behavior<TurtleShell.State>, IUseAction, IUnitCombination, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    /// <summary>
    /// Set when water quenches the burning shell, and cleared nowhere in this class. A burnt shell
    /// can be lit again, but it is no longer primary.
    /// </summary>
    private bool isDone;

    public TurtleShell()
    {
        TapFeedback(FXOneShotInputFeedbackType.DustRockUse, SoundOneShotInputFeedbackType.TurtleShellUse,
            State.OnGroundIdle, State.WithInkBlackIdle, State.HiddenWithSoundIdle, State.BurntLoop, State.BurntWithInkBlackLoop);
        TapFeedback(FXOneShotInputFeedbackType.FireUse, SoundOneShotInputFeedbackType.FireFlamesUse, State.OnFireTransition,
            State.BurningLoop);
    }

    public enum State
    {
        HiddenIdle = 0, OnGroundIdle = 1, WithInkBlackIdle = 2, HiddenWithSoundIdle = 3, OnFireTransition = 4, BurningLoop = 5,
        BurntLoop = 6, BurntWithInkBlackLoop = 7, HiddenToOnGroundTransition = 8, WaterProducingScrollTransition = 9,
        /// <summary>
        /// CatchFire tests 11 to 14 and everything from 16 up as ranges, so the number given to a
        /// new state decides how it takes fire.
        /// </summary>
        InkProducingScrollTransition = 10, RollingLoopTimed = 11, RollingWithInkLoopTimed = 12, RollingWhileBurntLoopTimed = 13,
        RollingWithInkWhileBurntLoopTimed = 14, RollingOnFireLoopTimed = 15, UseDonotmoveTransition = 16,
        UseDonotmoveWithInkTransition = 17, UseDonotmoveOnFireTransition = 18, UseDonotmoveBurntTransition = 19,
        UseDonotmoveBurntWithInkTransition = 20,
    }

    public Entity? FireFlamesSmallLoopFXAnchor { get; set; }

    public override SaveMode SaveMode => SaveMode.Temp;

    /// <summary>
    /// Only the getter is overridden: the assignment in CanCombine goes to the inherited setter,
    /// and isDone is applied at each reading.
    /// </summary>
    public override bool IsPrimary => base.IsPrimary && !isDone;

    protected override Blend StateBlend => CurState switch
    {
        State.WithInkBlackIdle or State.HiddenWithSoundIdle or State.OnFireTransition or State.BurntLoop or State.BurntWithInkBlackLoop =>
            Blend.Lengths(0.3f),
        State.RollingOnFireLoopTimed or State.UseDonotmoveOnFireTransition => Blend.Lengths(1),
        _ => Blend.AtOnce,
    };

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse() => CurState = CurState switch
    {
        State.OnGroundIdle => State.UseDonotmoveTransition,
        State.WithInkBlackIdle => State.UseDonotmoveWithInkTransition,
        State.BurntLoop => State.UseDonotmoveBurntTransition,
        State.BurntWithInkBlackLoop => State.UseDonotmoveBurntWithInkTransition,
        var state => state,
    };

    public bool CanCombine(UnitType type)
    {
        if (type is not (UnitType.Fire or UnitType.WaterCold)) return false;
        // Asking has a side effect: the shell becomes primary only in the state that suits the
        // unit. Fire on WithInkBlackIdle makes it not primary, yet the answer is still true and
        // CatchFire will light it.
        IsPrimary = CurState == (type == UnitType.Fire ? State.OnGroundIdle : State.BurningLoop);
        return true;
    }

    public void ActionOnCombination(UnitType type)
    {
        if (type == UnitType.Fire) CatchFire();
        // Water on a shell that is not in BurningLoop is accepted by CanCombine but changes
        // nothing here.
        if (type != UnitType.WaterCold || CurState != State.BurningLoop) return;
        SpawnEffect(FXOneShotBehaviorType.AirPuffSmall, CombinationAnchor);
        (isDone, CurState) = (true, State.WaterProducingScrollTransition);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoopEffect(FXLoopBehaviorType.FireFlamesMedium, FireFlamesSmallLoopFXAnchor,
            State.OnFireTransition, State.BurningLoop, State.RollingOnFireLoopTimed, State.UseDonotmoveOnFireTransition);
    }

    /// <summary>
    /// Each tap transition returns to its own resting state, so ink and scorching outlast a tap.
    /// The rolling states pass through unchanged.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.OnFireTransition or State.UseDonotmoveOnFireTransition => State.BurningLoop,
        State.HiddenToOnGroundTransition or State.UseDonotmoveTransition => State.OnGroundIdle,
        State.WaterProducingScrollTransition or State.UseDonotmoveBurntTransition => State.BurntLoop,
        State.InkProducingScrollTransition or State.UseDonotmoveBurntWithInkTransition => State.BurntWithInkBlackLoop,
        State.UseDonotmoveWithInkTransition => State.WithInkBlackIdle,
        var state => state,
    };

    /// <summary>
    /// Keeps the kind of movement while adding the flames: RollingWithInkLoopTimed (12) becomes
    /// RollingOnFireLoopTimed (15), and UseDonotmoveBurntTransition (19) becomes
    /// UseDonotmoveOnFireTransition (18). A shell already at 15 matches no range and stays as it
    /// is.
    /// </summary>
    private void CatchFire() => CurState = CurState switch
    {
        State.OnGroundIdle or State.WithInkBlackIdle or State.BurntLoop or State.BurntWithInkBlackLoop => State.OnFireTransition,
        >= State.RollingLoopTimed and <= State.RollingWithInkWhileBurntLoopTimed => State.RollingOnFireLoopTimed,
        >= State.UseDonotmoveTransition => State.UseDonotmoveOnFireTransition,
        var state => state,
    };
}
