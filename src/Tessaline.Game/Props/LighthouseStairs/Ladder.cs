/*
 * Moves a ladder through three places by two pushes and then lets it stand under a hatch, where a
 * tap only shakes it. ActionOnUse raises the position and starts MovingToDestination, which ends
 * in the second ready state or, at the third place, in Settle. Settle picks the resting state from
 * the rung and the hatch door, and it runs again after a shake and when the door changes under a
 * mended ladder. LadderWoodPlank is the rung, watched from here for its repair. The door, the rung
 * and the three anchors must be set before use.
 */
namespace Tessaline.Game;

/// <summary>
/// The ladder to the lighthouse's head. Two pushes bring it under the hatch; mended, and with the hatch open, it can be climbed.
/// </summary>
public sealed class Ladder : Behavior<Ladder.State>, IUseAction
{
    private const float MetresPerSecond = 1;

    /// <summary>
    /// 0, 1 or 2 for the three anchors: where the ladder stands or, during a push, where it is
    /// going.
    /// </summary>
    private int ladderCurrentPosition;
    private bool soundMoving01Played, soundRocking01Played;

    public enum State
    {
        HiddenIlde = 0, ReadyPosition01 = 1, ReadyPosition02 = 2, SteadyPosition03 = 3, RepairedPosition03 = 4,
        RepairedClimbPosition03 = 5, MovingLoopTimed = 6, ShakingTransition = 7,
    }

    public Door HatchDoor { get; set; } = null!;

    public LadderWoodPlank LadderWoodPlank { get; set; } = null!;

    public Entity Position01WorldAnchor { get; set; } = null!;

    public Entity Position02WorldAnchor { get; set; } = null!;

    public Entity Position03WorldAnchor { get; set; } = null!;

    public override SaveMode SaveMode => SaveMode.Scene;

    private bool IsUnderHatch => CurState is State.SteadyPosition03 or State.RepairedPosition03 or State.RepairedClimbPosition03;

    private bool IsHatchOpen => HatchDoor.IsIn(Door.State.OpenedLoop, Door.State.OpenedTransition);

    private bool IsHatchClosed => HatchDoor.IsIn(Door.State.ClosedLoop, Door.State.ClosedTransition);

    private Entity Place =>
        ladderCurrentPosition switch { 0 => Position01WorldAnchor, 1 => Position02WorldAnchor, _ => Position03WorldAnchor };

    public void ActionOnUse()
    {
        if (IsUnderHatch) CurState = State.ShakingTransition;
        // Also stops a ladder that has just been set shaking above, so one under the hatch is not
        // pushed further.
        if (CurState is not (State.ReadyPosition01 or State.ReadyPosition02)) return;
        // Raised before the move starts, because the move takes its goal from Place. From
        // ReadyPosition01 the first push makes it 1, for Position02WorldAnchor, and the second
        // makes it 2, for Position03WorldAnchor.
        ladderCurrentPosition++;
        Start(MovingToDestination());
    }

    public override void LoadingActionOnEventSubscribing()
    {
        Watch(HatchDoor, ActionOnHatchDoorStateChange);
        Watch(LadderWoodPlank, ActionOnLadderWoodPlankStateChange);
    }

    /// <summary>Stands it where its state says that it is.</summary>
    public void CheckSavedStatesAndChangeState()
    {
        // A ladder in any other state, such as a hidden one, is left where it is.
        if (!IsUnderHatch && CurState is not (State.ReadyPosition01 or State.ReadyPosition02)) return;
        ladderCurrentPosition = CurState switch { State.ReadyPosition01 => 0, State.ReadyPosition02 => 1, _ => 2 };
        SetPositionToAnchor(Place, setRotation: false);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        After(0.01f, CheckSavedStatesAndChangeState);
    }

    // A save made during a push does not say which push it was, so both are to be done again.
    protected override void LoadStateOnStart()
    {
        base.LoadStateOnStart();
        if (CurState == State.MovingLoopTimed) CurState = State.ReadyPosition01;
    }

    protected override void SetPostTransitionState()
    {
        if (CurState == State.ShakingTransition) Settle();
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.ShakingTransition)
        {
            PlaySound(soundRocking01Played ? "Rocking02" : "Rocking01");
            // The two sounds take turns, starting with the first; moving keeps its own turn in the
            // same way.
            soundRocking01Played = !soundRocking01Played;
        }
        else if (CurState == State.MovingLoopTimed)
        {
            PlaySound(soundMoving01Played ? "Moving02" : "Moving01");
            soundMoving01Played = !soundMoving01Played;
        }
    }

    private Routine MovingToDestination()
    {
        // Takes the ladder out of the ready states, so a tap during the push can neither start a
        // second move nor raise the position again.
        CurState = State.MovingLoopTimed;
        var (from, to) = (Entity.Position, Place.Position);
        // A distance of 2 metres takes 2 seconds. SmoothStep eases the start and the end without
        // changing that time.
        yield return Wait.For(
            Routines.Over(Vector3.Distance(from, to) / MetresPerSecond, t => Entity.Position = Maths.Lerp(from, to, Maths.SmoothStep(t))));
        if (ladderCurrentPosition == 1) CurState = State.ReadyPosition02;
        else Settle();
    }

    private void Settle()
    {
        // The rung is asked first, so a broken ladder ends in SteadyPosition03 even with the hatch
        // open.
        if (LadderWoodPlank.CurState == LadderWoodPlank.State.BrokenLoop) CurState = State.SteadyPosition03;
        else if (IsHatchOpen) CurState = State.RepairedClimbPosition03;
        else if (IsHatchClosed) CurState = State.RepairedPosition03;
    }

    private void ActionOnHatchDoorStateChange(Behavior door)
    {
        // A ladder that is still moving or shaking is passed over, as Settle reads the door when
        // that ends.
        if (CurState is State.RepairedPosition03 or State.RepairedClimbPosition03) Settle();
    }

    private void ActionOnLadderWoodPlankStateChange(Behavior plank)
    {
        // A rung mended before the ladder is under the hatch changes nothing here; Settle finds it
        // mended at the end of the second push.
        if (CurState == State.SteadyPosition03 && LadderWoodPlank.CurState == LadderWoodPlank.State.RepairedIdle)
        {
            CurState = State.RepairedPosition03;
        }
    }
}

/// <summary>The ladder's loose rung, which a tap knocks back into place.</summary>
public sealed class LadderWoodPlank : Behavior<LadderWoodPlank.State>, IUseAction
{
    public enum State { BrokenLoop = 0, RepairedIdle = 1 }

    public Entity LadderWorldAnchor { get; set; } = null!;

    public override SaveMode SaveMode => SaveMode.Scene;

    protected override Blend StateBlend => Blend.Lengths(CurState == State.RepairedIdle ? 0.2f : 0.5f);

    /// <summary>
    /// Goes false with the repair, so the mended rung no longer takes taps of its own.
    /// </summary>
    protected override bool? CollidersOn => CurState == State.BrokenLoop;

    public void ActionOnUse() => CurState = State.RepairedIdle;

    /// <summary>
    /// Runs after the frame so that the rung follows a ladder that moved during it.
    /// </summary>
    protected override void OnAfterFrame() => KeepTo(LadderWorldAnchor);

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState == State.RepairedIdle) PlaySound("Repairing01");
    }
}
