/*
 * Turns taps on a pair of stones into sparks, a knock and, in still air, a fire. The first tap
 * picks them up, and the end of that transition runs straight into a blow. A blow falls back to a
 * timed ready state, where another tap strikes again and a timeout lays them down. Sparks, sound
 * and fire all hang on entering FYProducingTransition.
 */
namespace Tessaline.Game;

/// <summary>Two stones that are struck for a flame. In a draught they give only sparks.</summary>
public sealed class TinderFireStones : UnitFactory<TinderFireStones.State>, IUseAction
{
    private bool soundUse01Played;

    public enum State
    {
        OnGroundLoop = 0, FYReadyLoopTimed = 1, FYReadyInTransition = 2, FYReadyOutTransition = 3,
        FYProducingTransition = 4
    }

    /// <summary>The seconds for which they are held ready after a blow.</summary>
    public float ReadyDuration { get; set; } = 3.5f;

    public Entity? FireSparksSmallOneShotFXAnchor { get; set; }

    public Door Door { get; set; } = null!;

    public SequenceTracker? SequenceTracker { get; set; }

    public override UnitType[] UnitFactoryUnitType => [UnitType.Fire];

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.FireSparksSmall];

    protected override Blend StateBlend => Blend.AtOnce;

    protected override bool? CollidersOn => CurState is not (State.FYReadyOutTransition or State.FYProducingTransition);

    /// <summary>
    /// A closed door is enough; otherwise the story must stand between the two fisherman house
    /// states, both included. The tracker is looked up on first need, and while none is found the
    /// pattern fails, so an open door then means a draught.
    /// </summary>
    private bool IsAirStill => Door.CurState == Door.State.ClosedLoop || (SequenceTracker ??= World.Find<SequenceTracker>()) is
    { CurState: >= SequenceTracker.State.FishermanHouseStart and <= SequenceTracker.State.FishermanHouseScrollCreated };

    public void ActionOnUse() => CurState = CurState switch
    {
        State.OnGroundLoop => State.FYReadyInTransition,
        State.FYReadyLoopTimed => State.FYProducingTransition,
        var state => state,
    };

    protected override void FXActionOnStateChange()
    {
        if (CurState == State.FYProducingTransition) SpawnEffect(FXOneShotBehaviorType.FireSparksSmall, FireSparksSmallOneShotFXAnchor);
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.FYReadyInTransition => State.FYProducingTransition,
        State.FYProducingTransition => State.FYReadyLoopTimed,
        State.FYReadyOutTransition => State.OnGroundLoop,
        var state => state,
    };

    protected override void TimedStateUpdate()
    {
        if (CurState == State.FYReadyLoopTimed && StateTimer > ReadyDuration) CurState = State.FYReadyOutTransition;
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState != State.FYProducingTransition) return;
        PlaySound(soundUse01Played ? "Knocking02" : "Knocking01");
        // Flipped once per blow, so the sounds go Knocking01, Knocking02, Knocking01.
        soundUse01Played = !soundUse01Played;
    }

    protected override void UnitSpawnOnStateChange()
    {
        // The air is judged as the blow starts, not 0.3 seconds later when the fire is due.
        if (CurState == State.FYProducingTransition && IsAirStill) Start(SpawnUnitDelayed(UnitType.Fire, 0.3f, exclusive: true));
    }
}
