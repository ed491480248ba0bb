/*
 * Walks a small test creature along a bent path and checks where it stands, which way it faces and
 * in what order its states are announced. Setting CurState starts a walk: the state-change hook
 * puts the creature at one end, the timed update moves it, and reaching the other end sets Idle.
 * The constructor records each announcement in a list, which the first test compares as a whole.
 */
namespace Tessaline.Tests;

public sealed class NpcTests : PlayStage
{
    /// <summary>
    /// Two legs of 2 along Z, then one of 3 along X: 7 units in all, with a right-angle turn at the
    /// third point.
    /// </summary>
    private static readonly Vector3[] Corner = [new(300, 0, 0), new(300, 0, 2), new(300, 0, 4), new(303, 0, 4)];

    private readonly Crab crab;
    private readonly List<(Crab.State, Vector3)> announced = [];

    // Far out and under a turned parent, where a position does not read back exactly.
    public NpcTests() => crab =
        Enter(root => root.AddChild("Shore", new(-907.3f, 1, 13.1f)).Turned(yaw: 37).Tracker<Crab>("Crab").With(crab =>
    {
        // The path gets its own copy of the points, so the later comparison with Corner would
        // notice a walk that reorders the list.
        crab.Path = root.Add(new NPCPath { Waypoints = [.. Corner] });
        // Rounding takes off the float error that the distant, turned parent brings in, so that
        // positions can be compared exactly.
        crab.StateChange += _ => announced.Add((crab.CurState, Vector3.Round(crab.Entity.Position)));
    }));

    [Fact]
    public void ItIsPlacedBeforeEachStateIsAnnouncedAndWalksThereAndBack()
    {
        foreach (var state in new[] { Crab.State.ComingTimed, Crab.State.GoingTimed })
        {
            crab.CurState = state;
            // At speed 1 the 7 units take about 7 seconds, so 8 leaves little slack for a detour.
            Test.RunUntil(() => crab.CurState == Crab.State.Idle, withinSeconds: 8);
            Test.Step();
        }

        // Idle has no placement of its own, so its positions are where the walks ended. A state
        // announced before its placement would show the previous position instead.
        Assert.Equal(
            [
                (Crab.State.Idle, Corner[0]), (Crab.State.ComingTimed, Corner[^1]), (Crab.State.Idle, Corner[0]),
                (Crab.State.GoingTimed, Corner[0]), (Crab.State.Idle, Corner[^1]),
            ],
            announced);
        Assert.Equal(Corner, crab.Path.Waypoints);
    }

    [Fact]
    public void ItTurnsIntoTheNextLegOnTheWayHaltsAndTurnsBack()
    {
        crab.CurState = Crab.State.GoingTimed;
        // Z 3 is the middle of the second leg, on the way from heading 0 to heading 90, hence the
        // 45 degrees expected once it has halted.
        Test.RunUntil(() => crab.Entity.Position.Z >= 3);
        crab.StopMoveOnCurPath();
        Test.Run(5);
        Assert.Equal(45, crab.Entity.EulerAngles.Y, 2f);

        crab.ReturnMoveOnCurPath();
        crab.TurnBackOnCurPath();
        Assert.True(crab.IsGoingBackwards && crab.IsOnPath(crab.Path));
        // About 3 units were walked, so 3.3 seconds is enough only if it turns round on the spot.
        // Finishing the path first would take longer.
        Test.RunUntil(() => crab.CurState == Crab.State.Idle, withinSeconds: 3.3f);
        AssertAt(Corner[0], crab.Entity.Position);
    }

    public sealed class Crab : NPC<Crab.State>
    {
        public enum State { Idle, GoingTimed, ComingTimed }

        public NPCPath Path { get; set; } = null!;

        protected override void Initialize() => PlaceAtPathBeginning(Path);

        /// <summary>
        /// Places the creature at the end its walk starts from. Coming begins at the far end and
        /// runs the same waypoints backwards, so one path serves both ways.
        /// </summary>
        protected override void SetNpcPathAndPositionOnStateChange()
        {
            if (CurState == State.GoingTimed) PlaceAtPathBeginning(Path);
            if (CurState == State.ComingTimed) PlaceAtPathEnd(Path, willGoBackwards: true);
        }

        protected override void TimedStateUpdate()
        {
            MoveTowardsCurTargetWaypoint(moveSpeed: 1);
            if (IsDoneMovingAlongCurNpcPath()) CurState = State.Idle;
        }
    }
}
