/*
 * Drives the boat and a loose oar, each by its own state machine. A tap rocks the boat only from
 * OnBeachLoop, and SetPostTransitionState brings it back there, so taps while it rocks or sails
 * change no state. Sailing begins with MovingToLostAtSeaArrivalAnchor, whose SailTo routine sets
 * the states and moves the entity between them. Paddle shares nothing with the boat.
 */
namespace Tessaline.Game;

/// <summary>The sampan. It rocks when it is tapped at its mooring, and sails when the story sends it.</summary>
public sealed class FishermanBoat : Behavior<FishermanBoat.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public FishermanBoat() => TapFeedback(
        FXOneShotInputFeedbackType.DustWoodUse, SoundOneShotInputFeedbackType.WoodHeavyUse,
        State.OnBeachLoop, State.MovingCalmLoop, State.MovingCalmLoopTimed, State.RockingTransition);

    public enum State
    {
        OnBeachLoop = 0, MovingCalmLoop = 1, MovingCalmLoopTimed = 2, RockingTransition = 3, HiddenIdle = 4,
        TrailerDepartureTransition = 5, TrailerDepartureMovingCalmLoop = 6,
    }

    public Entity? LostAtSeaBoatArrivalAnchor { get; set; }

    public Entity? WaterBlastWaveSmallOneShotFXAnchor { get; set; }

    public Entity? BehaviorAnchor { get; set; }

    /// <summary>Whether it waits a second before it sails.</summary>
    public bool LostAtSeaPart01MovingDelay { get; set; } = true;

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.WaterBlastWaveSmall];

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse()
    {
        if (CurState == State.OnBeachLoop) CurState = State.RockingTransition;
    }

    /// <summary>
    /// With no arrival anchor the boat is its own goal: the distance is 0, so it stays put, yet it
    /// still takes the states of a voyage.
    /// </summary>
    public void MovingToLostAtSeaArrivalAnchor(float speed) => Start(SailTo(LostAtSeaBoatArrivalAnchor ?? Entity, speed));

    protected override void FXActionOnStateChange()
    {
        if (CurState == State.RockingTransition) SpawnEffect(FXOneShotBehaviorType.WaterBlastWaveSmall, WaterBlastWaveSmallOneShotFXAnchor);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.RockingTransition => State.OnBeachLoop,
        State.TrailerDepartureTransition => State.TrailerDepartureMovingCalmLoop,
        var state => state,
    };

    private Routine SailTo(Entity arrival, float speed)
    {
        if (LostAtSeaPart01MovingDelay) yield return Wait.Seconds(1);
        CurState = State.MovingCalmLoopTimed;
        // Read after the wait, so the voyage starts from wherever the boat is by then.
        var start = Entity.Position;
        // Speed must be above zero: 12 units at speed 3 take 4 seconds. The length is fixed here,
        // but the next line reads the arrival point anew at each step, so an anchor that moves is
        // still met.
        var seconds = Vector3.Distance(start, arrival.Position) / speed;
        yield return Wait.For(Routines.Over(seconds, t => Entity.Position = Maths.Lerp(start, arrival.Position, Maths.SmoothStep(t))));
        CurState = State.MovingCalmLoop;
    }
}

/// <summary>An oar left in the snow, which turns once for a tap.</summary>
public sealed class Paddle : Behavior<Paddle.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public Paddle() => TapFeedback<State>(FXOneShotInputFeedbackType.SnowUse, SoundOneShotInputFeedbackType.SnowUse,
        Enum.GetValues<State>());

    public enum State { SteadyIdle = 0, RotatingFromToSteadyTransition = 1 }

    protected override Blend StateBlend => Blend.AtOnce;

    public void ActionOnUse() => CurState = State.RotatingFromToSteadyTransition;

    /// <summary>
    /// Needs no test of the state, since the turn is the only transition.
    /// </summary>
    protected override void SetPostTransitionState() => CurState = State.SteadyIdle;
}
