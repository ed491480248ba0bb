/*
 * Moves, turns and resizes the butterfly according to CurState. Timed flights follow a walk until
 * its end and then switch to their arrival state; Glide instead carries her straight to an anchor
 * that may itself move. After each frame she is held to the anchor of her state, if it has one,
 * and then turned as a billboard where that is allowed. Resizing runs as a routine beside all
 * this, one at a time.
 */
using static Tessaline.Game.WinterButterfly.State;

namespace Tessaline.Game;

// Flying, gliding, perching and changing size. Speeds are metres a second.
public sealed partial class WinterButterfly
{
    private RoutineHandle? scaleCoroutine;
    /// <summary>
    /// The size to which SetCurrentScaleToStartingScale returns; Initialize overwrites this 1 with
    /// her actual scale.
    /// </summary>
    private float startingScale = 1;

    public float FlyingSpeed { get; set; } = 1;

    public float BeachmovingToHandCustomSpeed { get; set; } = 0.3f;

    public float BeachmovingToHatCustomSpeed { get; set; } = 0.5f;

    public float TargetScale { get; set; } = 1;

    public Entity? ButterflyLanternAnchor { get; set; }

    /// <summary>Its scale is her size at the turtle's gate.</summary>
    public Entity? OnTurtleGateAnchor { get; set; }

    public Entity? FishermanHatDependantAnchor { get; set; }

    public Entity? FishermanHandDependantAnchor { get; set; }

    public Entity? FlowerJarDependantAnchor { get; set; }

    public Entity? TreeNodeAnchor { get; set; }

    /// <summary>
    /// Lists the states in which her rotation is left to something else. The two ranges compare the
    /// enum's numbers, 161 to 169 and 220 to 224, so a new state numbered within them is excluded
    /// as well.
    /// </summary>
    private bool BillboardRotationActivated => CurState is not (
        HiddenIdle or SeaBankFlyingInLanternLoop or SeaBankInsideCaveLoop or SeaBankInsideCaveHiddenIdle or SeaBankOntoKioskRoofLoop
            or SeaBankFrightenedInLanternLoop or KioskHiddenIdle or KioskOnRoofLoop or KioskOnRoofStoryTransition or LakeOnKioskRoofLoop
            or LakeOnBeachDoorLoop or BeachSacrificeTransition
        or (>= BeachInTreeLoop and <= BeachWaitingForSpringPetalUseTransition)
        or (>= InSeaBankInCaveHiddenIdle and <= InSeaBankLoop));

    /// <summary>
    /// Read after each frame, so she follows an anchor that moves. An anchor that has not been set
    /// gives null, and she stays where she is.
    /// </summary>
    private Entity? Perch => CurState switch
    {
        LostAtSeaInLanternFollowingBoatLoop or SeaBankFlyingInLanternLoop or SeaBankFrightenedInLanternLoop => ButterflyLanternAnchor,
        BeachOnFishermanHatLoop => FishermanHatDependantAnchor,
        BeachGoodbyeLoopTimed => FishermanHandDependantAnchor,
        BeachOnJarLoop or BeachOnJarDontWantToLeaveUseTransition or BeachOnJarReadyLoop => FlowerJarDependantAnchor,
        _ => null,
    };

    /// <summary>How fast she flies in this state, and in which she arrives.</summary>
    private (float Speed, State Arrival)? Flight => CurState switch
    {
        LostAtSeaFlyingToHatLoopTimed => (FlyingSpeed, LostAtSeaTalkingWithFishermanLoop),
        LostAtSeaFlyingToLanternLoopTimed or LostAtSeaFlyingOutAndInLanternLoopTimed => (FlyingSpeed, LostAtSeaInLanternFollowingBoatLoop),
        SeaBankFlyingToStep1LoopTimed => (FlyingSpeed, SeaBankWaitingAtStep1Loop),
        SeaBankGoingOutOfTheTurtleCaveToOntoKioskRoofLoopTimed => (1.6f, SeaBankOntoKioskRoofLoop),
        SeaBankFlyingToCaveLoopTimed => (FlyingSpeed, SeaBankInsideCaveHiddenIdle),
        SeaBankGoingToRockLoopTimed => (FlyingSpeed, SeaBankOnRockLoop),
        SeaBankGoingToFishermanLoopTimed => (FlyingSpeed, SeaBankStory01Loop),
        SeaBankGoingToStory02LoopTimed => (0.5f, SeaBankStory02Loop),
        TurtleCaveFlyingToTurtleGateLoopTimed or TurtleCaveFlyingFromPlayerToGateLoopTimed or TurtleCaveGettingBackToGateLoopTimed
            => (1.5f * FlyingSpeed, TurtleCaveOnTurtleGateLoop),
        TurtleCaveFlyingToFirstCrosswayLoopTimed => (1.5f * FlyingSpeed, TurtleCaveOnFirstCrosswayLoop),
        TurtleCaveFlyingFromGateToPlayerLoopTimed => (1.5f * FlyingSpeed, TurtleCaveOnPlayerLoop),
        TurtleCaveTryToGetInCaveLoopTimed => (1.5f * FlyingSpeed, TurtleCaveTurtleScreamLoop),
        LakeFlyingToBeachDoorLoopTimed => (FlyingSpeed, LakeOnBeachDoorLoop),
        LakeFlyingToLighthouseLoopTimed => (FlyingSpeed, InLighthouseHiddenIdle),
        BeachFlyingFromHatToTreeLoopTimed => (0.5f * FlyingSpeed, BeachInTreeLoop),
        _ => null,
    };

    public void SetCurrentScaleToTargetScale(Entity anchor, float duration) => ScaleTo(anchor.LocalScale, duration);

    public void SetCurrentScaleToTargetScale(float duration) => ScaleTo(new(TargetScale), duration);

    public void SetCurrentScaleToStartingScale(float duration) => ScaleTo(new(startingScale), duration);

    protected override void TimedStateUpdate()
    {
        // States without an entry in Flight are not moved here. The others rely on their walk
        // having been set up when the state was entered.
        if (Flight is not var (speed, arrival)) return;
        MoveTowardsCurTargetWaypoint(speed);
        // Checked after the move, so the step that reaches the end also changes the state.
        if (IsDoneMovingAlongCurNpcPath()) CurState = arrival;
    }

    protected override void OnAfterFrame()
    {
        // The anchor comes first so that the billboard has the last word on rotation where both
        // apply, as in BeachOnJarLoop. When she follows the boat, the anchor gives her its
        // position only.
        if (Perch is { } perch) SetPositionToAnchor(perch, setRotation: CurState != LostAtSeaInLanternFollowingBoatLoop);
        if (BillboardRotationActivated) TrySetBillboardRotation();
    }

    private void ScaleTo(Vector3 scale, float duration)
    {
        // The old resize has to end before the present size is read, or two routines would write
        // the scale in turn.
        scaleCoroutine?.Stop();
        var from = Entity.LocalScale.X;
        // An instant change takes the whole vector, but a timed one works from X alone and makes
        // the scale uniform: from 1 to 0.5, she is at 0.75 when t is 0.5.
        if (duration == 0) Entity.LocalScale = scale;
        else scaleCoroutine = Start(Routines.Over(duration, t => Entity.LocalScale = new(float.Lerp(from, scale.X, t))));
    }

    /// <summary>She takes the gate's size over a second for each metre that she is away from it.</summary>
    private void ScaleForGate(bool atOnce = false)
    {
        if (OnTurtleGateAnchor is not { } gate) return;
        // The distance is measured once, now, so she must already stand where her flight begins: 3
        // metres away gives 3 seconds.
        SetCurrentScaleToTargetScale(gate, atOnce ? 0 : Vector3.Distance(Entity.Position, gate.Position));
    }

    private Routine Glide(Entity? anchor, float speed, State arrival)
    {
        // Without an anchor the arrival state is never set, and she remains in the state that
        // began the glide.
        if (anchor is null) yield break;
        var start = Entity.Position;
        // Fixed at the start: 0.6 metres at a speed of 0.3 take 2 seconds, however far the anchor
        // moves meanwhile.
        var seconds = Vector3.Distance(start, anchor.Position) / speed;
        yield return Wait.NextFrame;
        // Reads the anchor's position at each step, so she ends on it even if it has moved. Perch
        // then holds her there in the arrival state.
        yield return Wait.For(Routines.Over(seconds, t => Entity.Position = Maths.Lerp(start, anchor.Position, Maths.SmoothStep(t))));
        CurState = arrival;
    }
}
