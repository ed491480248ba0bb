/*
 * Runs the crab along the path that PathOfState gives for its state, and turns each finished run
 * into hiding behind the rock it reached. The rocks form a ring, first to second to third and back
 * to first, with the basket as the way in. No method here starts a run: the moving states are set
 * from elsewhere, and this class carries them out.
 */
using static Tessaline.Game.HairyCrab.State;

namespace Tessaline.Game;

/// <summary>
/// The hairy crab of the turtle cave. It runs out of its basket and from rock to rock along four paths, and hides behind each rock
/// it reaches. Nothing taps it: where it is comes from the scene, its save and its own runs.
/// </summary>
public sealed class HairyCrab : NPC<HairyCrab.State>
{
    public HairyCrab() => TrueSaveMode = SaveMode.Scene;

    public enum State
    {
        HiddenIdle = 0, TurtleCaveInBasketLoop = 10, TurtleCaveMovingFromBasketToFirstRockLoopTimed = 11,
        TurtleCaveMovingFromFirstRockToSecondRockLoopTimed = 12, TurtleCaveMovingFromSecondRockToThirdRockLoopTimed = 13,
        TurtleCaveMovingFromThirdRockToFirstRockLoopTimed = 14, TurtleCaveBehindFirstRockLoop = 16, TurtleCaveBehindSecondRockLoop = 17,
        TurtleCaveBehindThirdRockLoop = 18, TurtleCaveHiddenFromSightIdle = 19,
    }

    public float RunningSpeed { get; set; } = 1;

    public NPCPath? TurtleCaveBasketToFirstRockPath { get; set; }

    public NPCPath? TurtleCaveFirstToSecondRockPath { get; set; }

    public NPCPath? TurtleCaveSecondToThirdRockPath { get; set; }

    public NPCPath? TurtleCaveThirdToFirstRockPath { get; set; }

    /// <summary>
    /// The range covers 16 to 19, the three rocks and out of sight, so these numbers must stay
    /// together. Resting states blend slowly and runs in the usual way.
    /// </summary>
    protected override Blend StateBlend =>
        CurState is TurtleCaveInBasketLoop or (>= TurtleCaveBehindFirstRockLoop and <= TurtleCaveHiddenFromSightIdle)
            ? Blend.Lengths(0.5f)
            : Blend.Usual;

    protected override bool? CollidersOn => CurState is not (HiddenIdle or TurtleCaveHiddenFromSightIdle);

    /// <summary>Puts it at the start of the path that belongs to its state.</summary>
    public void SetNpcPathDataAndNpcPosition()
    {
        // A state without a path leaves the crab where it stands.
        if (PathOfState() is not { } path) return;
        SetNpcPathData(path);
        PlaceAtPathBeginning(path, rotate: false);
    }

    protected override void Initialize()
    {
        // Outside its scene the crab is hidden, and no paths are looked up.
        if (!IsInItsScene)
        {
            CurState = HiddenIdle;
            TryDisableColliders();
            return;
        }

        // Paths the scene did not hand over are found by their names, where the scene has them.
        TurtleCaveBasketToFirstRockPath ??= PathNamed("HairyCrabBasketToFirstRock_NPCPath");
        TurtleCaveFirstToSecondRockPath ??= PathNamed("HairyCrabFirstToSecondRock_NPCPath");
        TurtleCaveSecondToThirdRockPath ??= PathNamed("HairyCrabSecondToThirdRock_NPCPath");
        TurtleCaveThirdToFirstRockPath ??= PathNamed("HairyCrabThirdToFirstRock_NPCPath");

        // Must come after the lookups, since a path that is still null would leave the crab
        // unplaced.
        SetNpcPathDataAndNpcPosition();
    }

    protected override void SetNpcPathAndPositionOnStateChange()
    {
        // Changes the path but not the position: the crab has just run to its rock and must not
        // jump. Behind the first rock, for example, it is already given the path to the second.
        if (CurState != HiddenIdle && PathOfState() is { } path) SetNpcPathData(path);
    }

    protected override void TimedStateUpdate()
    {
        // Without a path there is no waypoint to turn to. Behind a rock the crab still turns
        // towards the next one, but goes no further than the return below.
        if (!HasCurrentPath()) return;
        AutoRotateToCurTargetWaypoint();
        var hidesBehind = CurState switch
        {
            TurtleCaveMovingFromBasketToFirstRockLoopTimed or TurtleCaveMovingFromThirdRockToFirstRockLoopTimed => TurtleCaveBehindFirstRockLoop,
            TurtleCaveMovingFromFirstRockToSecondRockLoopTimed => TurtleCaveBehindSecondRockLoop,
            TurtleCaveMovingFromSecondRockToThirdRockLoopTimed => TurtleCaveBehindThirdRockLoop,
            _ => (State?)null,
        };
        // Out of sight it may still run on along the path it had, because PathOfState gives that
        // state none of its own. It then stops at the end without a change of state.
        if (hidesBehind is null && CurState != TurtleCaveHiddenFromSightIdle) return;
        MoveTowardsCurTargetWaypoint(RunningSpeed);
        if (IsDoneMovingAlongCurNpcPath() && hidesBehind is { } rock) CurState = rock;
    }

    protected override void OnAfterFrame() => TrySetBillboardRotation();

    /// <summary>
    /// A hiding state shares the path that leads away from its rock, so the path's beginning serves
    /// both as the place to hide and as the start of the next run.
    /// </summary>
    private NPCPath? PathOfState() => CurState switch
    {
        HiddenIdle or TurtleCaveInBasketLoop or TurtleCaveMovingFromBasketToFirstRockLoopTimed => TurtleCaveBasketToFirstRockPath,
        TurtleCaveMovingFromFirstRockToSecondRockLoopTimed or TurtleCaveBehindFirstRockLoop => TurtleCaveFirstToSecondRockPath,
        TurtleCaveMovingFromSecondRockToThirdRockLoopTimed or TurtleCaveBehindSecondRockLoop => TurtleCaveSecondToThirdRockPath,
        TurtleCaveMovingFromThirdRockToFirstRockLoopTimed or TurtleCaveBehindThirdRockLoop => TurtleCaveThirdToFirstRockPath,
        _ => null,
    };

    /// <summary>
    /// Gives null when the scene has nothing by that name; the states that need the path then keep
    /// the crab where it is.
    /// </summary>
    private NPCPath? PathNamed(string name) => World.Find(name)?.Get<NPCPath>();
}
