/*
 * Moves the stone through its timed states and holds the paces it does so with. TimedStateUpdate
 * picks the arm for the current state, whose guard takes the step and whose result is the next
 * state. StepOnto changes the path between two walks, and the current Gait supplies speeds and
 * spells until another is drawn.
 */
namespace Tessaline.Game;

public sealed partial class FossileStone
{
    /// <summary>
    /// Holds the default paces until the first draw replaces the whole record.
    /// </summary>
    private Gait gait = new();

    /// <summary>The walks that a place gives it. By day in the abyss it goes down to the sea, and along the shore to the cave.</summary>
    public enum Walk { DevilAbyssDayToTheSeaPath, DevilAbyssDayToTheCavePath }

    public NPCPath? TurtleGatePath { get; set; }

    public NPCPath? LairEntranceToTurtlePath { get; set; }

    public NPCPath? OnTurtleShellPath { get; set; }

    /// <summary>
    /// The guards do the moving, and a guard runs only when its state matches, so one call makes at
    /// most one step. If the guard fails, the last arm writes the same state back. In the rolling
    /// arm Arrives must stand before the timer test, or the last step would be skipped.
    /// </summary>
    protected override void TimedStateUpdate() => CurState = CurState switch
    {
        State.DevilAbyssDayWalkingToSeaLoopTimed when Arrives(gait.DownTheMountain) => State.DevilAbyssDayWalkingToCaveLoopTimed,
        State.DevilAbyssDayWalkingToCaveLoopTimed when Arrives(gait.ByTheSea) => State.DevilAbyssDayHiddenIdle,
        State.DevilAbyssDayRollingLoopTimed when Arrives(gait.Rolling) || StateTimer > gait.RollingSpell =>
            State.DevilAbyssDayWalkingToSeaLoopTimed,
        State.TurtleCaveEntranceStandingNearGateLoopTimed when StateTimer > gait.GateSpell =>
            State.TurtleCaveEntranceWalkingNearGateLoopTimed,
        State.TurtleCaveEntranceWalkingNearGateLoopTimed when TiresOfPacing(gait.NearGate, gait.GateSpell) =>
            State.TurtleCaveEntranceStandingNearGateLoopTimed,
        State.TurtleCaveEntranceWalkingToGateLoopTimed when Arrives(gait.ToGate) =>
            StepOnto(TurtleGatePath, State.TurtleCaveEntranceStandingNearGateLoopTimed),
        State.TurtleCaveLairWalkingToTurtleLoopTimed when Arrives(gait.ToTurtle) =>
            StepOnto(OnTurtleShellPath, State.TurtleCaveLairStandingOnTurtleLoopTimed),
        State.TurtleCaveLairStandingOnTurtleLoopTimed when StateTimer > gait.StandingSpell => State.TurtleCaveLairWalkingOnTurtleLoopTimed,
        State.TurtleCaveLairWalkingOnTurtleLoopTimed when TiresOfPacing(gait.OnTurtle, gait.WalkingSpell) =>
            State.TurtleCaveLairStandingOnTurtleLoopTimed,
        State.TurtleCaveLairReachingOnTurtleSpotLoopTimed when Arrives(gait.ToSpot) =>
            StepOnto(LairEntranceToTurtlePath, State.TurtleCaveLairReadyToLeaveLoop, waypoint: ^1),
        State.TurtleCaveLairLeavingTheLairLoopTimed when Arrives(gait.Leaving) => State.TurtleCaveLairHiddenIdle,
        var state => state,
    };

    /// <summary>Takes a step, and tells whether it was the last.</summary>
    private bool Arrives(float speed)
    {
        MoveTowardsCurTargetWaypoint(speed);
        return IsDoneMovingAlongCurNpcPath();
    }

    /// <summary>
    /// Pacing has no last step, so only the time spent in the state ends it. It moves before it
    /// looks at the timer.
    /// </summary>
    private bool TiresOfPacing(float speed, float spell)
    {
        MoveBackAndForthOnCurPath(speed);
        return StateTimer > spell;
    }

    /// <summary>
    /// Puts the stone on a new path and hands back the state to enter. The default index is the
    /// first waypoint, and ^1 is the last. With no path the state still changes, and the stone
    /// stays on its old path and place.
    /// </summary>
    private State StepOnto(NPCPath? path, State next, Index waypoint = default)
    {
        if (path is null) return next;
        SetNpcPathData(path);
        Entity.Position = path.Waypoints[waypoint];
        return next;
    }

    /// <summary>Speeds in metres a second, and spells in seconds. They are redrawn often, so that no two stones keep step.</summary>
    private sealed record Gait(
        float DownTheMountain = 0.2f, float Rolling = 0.3f, float ByTheSea = 0.4f, float RollingSpell = 1.5f,
        float ToGate = 0.3f, float NearGate = 0.4f, float GateSpell = 1,
        float ToTurtle = 0.15f, float OnTurtle = 0.15f, float ToSpot = 0.5f, float Leaving = 0.3f,
        float StandingSpell = 3, float WalkingSpell = 3)
    {
        /// <summary>
        /// Draws all values together, so those for one state belong to the same draw. A roll, for
        /// example, covers between 0.8 × 0.3 = 0.24 and 1.2 × 0.45 = 0.54 metres, unless the path
        /// ends sooner.
        /// </summary>
        public static Gait Draw(Chance chance) => new(
            DownTheMountain: chance.Range(0.16f, 0.22f), Rolling: chance.Range(0.3f, 0.45f), ByTheSea: chance.Range(0.22f, 0.26f),
            RollingSpell: chance.Range(0.8f, 1.2f), ToGate: chance.Range(0.25f, 0.4f), NearGate: chance.Range(0.1f, 0.2f),
            GateSpell: chance.Range(1f, 2f), ToTurtle: chance.Range(0.8f, 1f), OnTurtle: chance.Range(0.1f, 0.2f),
            ToSpot: chance.Range(0.4f, 0.7f), Leaving: chance.Range(0.4f, 0.6f), StandingSpell: chance.Range(3f, 6f),
            WalkingSpell: chance.Range(0.5f, 1.5f));
    }
}
