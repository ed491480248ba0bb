/*
 * Counts taps made in the waiting loop and lights the fire once enough have come. The first tap
 * out of the wind only picks the drill up; each later one leads through DrillTransition back to
 * waiting, until the last starts the fire. Waiting too long drops the drill and clears the count.
 * Wind is read when the drill is put down and again when the flame is due.
 */
namespace Tessaline.Game;

/// <summary>The fire drill in the lighthouse. Out of the wind, a few turns in quick succession give a flame.</summary>
public sealed class FireKit : UnitFactory<FireKit.State>, IUseAction
{
    private const float SmoulderSeconds = 5, PickingUpSeconds = 1.2f;

    private int timesDrilled;

    public enum State
    {
        HiddenIdle = 0, OnFloorWithWindLoop = 1, OnFloorWithOutWindLoop = 2, WaitingToDrillTimedLoop = 3, FireStartsTransition = 4,
        FailTransition = 5, ReadyTransition = 6, StopTransition = 7, DrillTransition = 8, DrillingFromOnFloorTransition = 9,
    }

    public bool IsThereWind { get; set; } = true;

    public int RequiredAmountOfDrills { get; set; } = 3;

    /// <summary>The turns that count toward <see cref="RequiredAmountOfDrills"/> so far.</summary>
    public int TimesDrilled => timesDrilled;

    /// <summary>The seconds that it waits for the next turn.</summary>
    public float WaitingDuration { get; set; } = 5;

    public override UnitType[] UnitFactoryUnitType => [UnitType.Fire];

    protected override FXOneShotBehaviorType[] OneShotEffects => [FXOneShotBehaviorType.FireKitWind];

    /// <summary>
    /// Going from the windy floor loop to the windless one blends as usual; coming to either from a
    /// transition is immediate.
    /// </summary>
    protected override Blend StateBlend =>
        CurState is State.OnFloorWithWindLoop or State.OnFloorWithOutWindLoop && PrevState != State.OnFloorWithWindLoop
            ? Blend.AtOnce
            : Blend.Usual;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case State.OnFloorWithWindLoop:
                timesDrilled++;
                CurState = State.FailTransition;
                break;
            case State.OnFloorWithOutWindLoop:
                CurState = State.DrillingFromOnFloorTransition;
                break;
            case State.WaitingToDrillTimedLoop:
                // The tap is counted before the comparison. With three required, the counts 1 and
                // 2 go to DrillTransition and 3 starts the fire; as the tap from the floor is not
                // counted, a fresh start takes four taps.
                CurState = ++timesDrilled >= RequiredAmountOfDrills ? State.FireStartsTransition : State.DrillTransition;
                // Cleared so that the next fire needs the full number of turns again.
                if (CurState == State.FireStartsTransition) timesDrilled = 0;
                break;
        }
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.FireStartsTransition => State.StopTransition,
        State.FailTransition => State.OnFloorWithWindLoop,
        State.StopTransition => IsThereWind ? State.OnFloorWithWindLoop : State.OnFloorWithOutWindLoop,
        State.ReadyTransition or State.DrillTransition or State.DrillingFromOnFloorTransition => State.WaitingToDrillTimedLoop,
        var state => state,
    };

    protected override void TimedStateUpdate()
    {
        if (CurState == State.WaitingToDrillTimedLoop && StateTimer > WaitingDuration) (CurState, timesDrilled) = (State.StopTransition, 0);
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is not (State.FireStartsTransition or State.FailTransition or State.DrillingFromOnFloorTransition)) return;
        // From the waiting loop the drill is already in hand and rubs at once; otherwise the sound
        // waits for the picking up.
        if (PrevState == State.WaitingToDrillTimedLoop) PlayRandomSound("Friction", 3);
        else PlayRandomSoundDelayed("Friction", 3, PickingUpSeconds);
    }

    protected override void UnitSpawnOnStateChange()
    {
        if (CurState != State.FireStartsTransition) return;
        // The wind is checked when the delay ends, not when it begins, so wind that rises during
        // the smouldering costs the flame.
        After(SmoulderSeconds, () =>
        {
            if (!IsThereWind) SpawnUnit(UnitType.Fire);
        });
    }
}
