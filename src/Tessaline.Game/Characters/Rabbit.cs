/*
 * Moves an animal between timed states along two paths. Initialize brings it out if the ceremony
 * is stored in the save; after that TimedStateUpdate, the player's taps and the player's gifts set
 * CurState, and SetPostTransitionState ends the two transitions. The path and the direction are
 * kept apart from the state, so a change of state that needs a turn or another path must ask for
 * it as well.
 */
namespace Tessaline.Game;

/// <summary>The rabbit who comes to the isle's flower beds after the tea ceremony. It speaks for the first flower that it is given.</summary>
public sealed class Rabbit : Forager<Rabbit.State>, IUseAction, IUnitCombination
{
    private bool hasBeenFed;

    public enum State
    {
        HiddenIdle = 0, SteadyLoopTimed = 1, HiddenInHoleLoopTimed = 5, WalkingLoopTimed = 10, EatingTransition = 11,
        RunningToClosestFlowerLoopTimed = 20, TalkingTransition = 30, TalkingLoop = 31,
    }

    public NPCPath FirstFlowerBedToSecondNpcPath { get; set; } = null!;

    public NPCPath FlowerBedToHoleNpcPath { get; set; } = null!;

    /// <summary>In this place it comes out once the tea ceremony of the kiosk is done.</summary>
    public bool ComesAfterTheTeaCeremony { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.HiddenInHoleLoopTimed);

    protected override Blend StateBlend => Blend.Lengths(0.08f);

    /// <summary>
    /// It takes two taps to make it bolt: the first sends a resting rabbit walking on the other
    /// path, the second makes the walking one run. In other states a tap does nothing.
    /// </summary>
    public void ActionOnUse()
    {
        if (CurState == State.WalkingLoopTimed)
        {
            CurState = State.RunningToClosestFlowerLoopTimed;
        }
        else if (CurState == State.SteadyLoopTimed)
        {
            CurState = State.WalkingLoopTimed;
            TakeTheOtherPath();
        }
    }

    public bool CanCombine(UnitType type) => type == UnitType.Wood;

    public void ActionOnCombination(UnitType type)
    {
        // The right side is read before either value is set, so the first gift still sees false
        // and leads to the talk; later ones lead to the meal. The state is not checked, so a gift
        // also ends TalkingLoop.
        if (CanCombine(type)) (CurState, hasBeenFed) = (hasBeenFed ? State.EatingTransition : State.TalkingTransition, true);
    }

    protected override void Initialize()
    {
        if (!ComesAfterTheTeaCeremony || !DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.KioskTeaCeremonyDone)) return;
        CurState = State.SteadyLoopTimed;
        PlaceAtPathBeginning(FlowerBedToHoleNpcPath);
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        // A run ends in hiding at the path's far end, so one that is heading back is turned round
        // first.
        if (CurState == State.RunningToClosestFlowerLoopTimed && IsGoingBackwards) TurnBackOnCurPath();
    }

    protected override void TimedStateUpdate()
    {
        AutoRotateToCurTargetWaypoint();
        switch (CurState)
        {
            case State.SteadyLoopTimed when StateTimer > SteadyDuration:
                CurState = State.WalkingLoopTimed;
                break;
            case State.HiddenInHoleLoopTimed when StateTimer > InHoleDuration:
                CurState = State.SteadyLoopTimed;
                // It hid at the path's end, so without this turn it would have no way left to
                // walk.
                TurnBackOnCurPath();
                break;
            case State.WalkingLoopTimed:
                Wander();
                break;
            case State.RunningToClosestFlowerLoopTimed when GoesOnToPathEnd(RunningSpeed):
                CurState = State.HiddenInHoleLoopTimed;
                break;
        }
    }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.EatingTransition => State.SteadyLoopTimed,
        State.TalkingTransition => State.TalkingLoop,
        var state => state,
    };

    private void Wander()
    {
        if (GoesOnToPathEnd(WalkingSpeed))
        {
            // With a value spread evenly from 0 to 1, it rests in 80% of cases, turns back in 12%
            // (say 0.85) and changes path in 8% (say 0.95).
            var whim = World.Chance.Value;
            if (whim <= 0.8f) CurState = State.SteadyLoopTimed;
            else if (whim <= 0.92f) TurnBack();
            else TakeTheOtherPath();
        }

        // Comes after the whim, so an overlong walk ends in rest even when it has just turned or
        // changed path.
        if (StateTimer > WalkingDuration) CurState = State.SteadyLoopTimed;
    }

    private void TakeTheOtherPath() =>
        SetNpcPathData(IsOnPath(FlowerBedToHoleNpcPath) ? FirstFlowerBedToSecondNpcPath : FlowerBedToHoleNpcPath);
}
