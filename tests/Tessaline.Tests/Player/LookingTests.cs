/*
 * Checks how drags, flicks, stories, anchors and zooming move the player's view. A standing
 * player's drag turns the body and pitches the head, while a drag during a walk turns the head
 * alone, so the tests read the two gazes apart or their sum through Yaw. Simulated pointers give
 * the input, and stepped time lets a test look in the middle of a glide or an eased turn.
 */
using static Tessaline.Game.PlayerController;

namespace Tessaline.Tests;

public sealed class LookingTests : PlayStage
{
    private readonly PlayerPath path;

    public LookingTests() => path = Enter(root => root.PathBetween(Porch, Gate));

    /// <summary>
    /// Signed yaw of the head in the world, body and head together, so a small turn to the left
    /// reads as a small negative angle and not as nearly 360.
    /// </summary>
    private static float Yaw => Maths.DeltaAngle(0, Player.Head.EulerAngles.Y);

    [Theory]
    [InlineData(CameraAxisState.Normal, 1)]
    [InlineData(CameraAxisState.Inverted, -1)]
    public void ADragTurnsTheBodyAndNodsTheHeadAsTheAxesAreSet(CameraAxisState axes, int sign)
    {
        SetAxes(axes);
        LetGo(Drag(x: 32, y: 9, steps: 11));
        Test.Run(1);

        Assert.Equal(sign * 95 / 4f, Player.Entity.Gaze.Yaw, 0.01f);
        Assert.Equal(sign * -95 / 8f, Player.Head.Gaze.Pitch, 0.01f);
    }

    [Fact]
    public void TheHeadOvershootsItsRangeWhileHeldAndComesBackAfterwards()
    {
        var pointer = Drag(x: 0, y: 300, steps: 4);
        // Negative pitch looks up. The held finger takes the head 7.5 degrees past its limit of
        // 45, and letting go brings it back to the limit.
        Assert.Equal(-52.5f, Player.Head.Gaze.Pitch, 0.01f);
        LetGo(pointer);
        Test.Run(2);
        Assert.Equal(-45, Player.Head.Gaze.Pitch, 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AFlickGlidesAsFarInAnyWindow(int scale)
    {
        // Screen and drag grow by the same factor, so the flick crosses the same share of the
        // window. Yaw is taken at the release, which leaves the drag itself out of the 30 degrees.
        Test.World.ScreenSize *= scale;
        Input.Release(Drag(x: 36 * scale, y: 0, steps: 4));
        var released = Yaw;
        Test.Run(2);

        Assert.Equal(30, Yaw - released, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFingerThatComesDownWhileTheViewGlidesHoldsItThereUntilItLifts(bool walking)
    {
        if (walking)
        {
            Player.CurMoveSpeed = 0.2f;
            Player.MoveOnPlayerPath(path);
        }

        Input.Release(Drag(x: 36, y: 0, steps: 4));
        Test.Run(0.3f);
        var touched = Test.World.ScreenSize / 2;
        Input.Press(touched);
        Test.Step();
        // Read one step after the press, once the touch has had a step to stop the glide.
        var held = Yaw;
        Test.Step(9);
        Assert.Equal(held, Yaw, 0.001f);

        Input.Release(touched);
        Test.Step();
        Assert.Equal(held, Yaw, 0.001f);
        Test.Run(1);
        // Checked only when standing, because a walk brings the head back to its way by itself.
        if (!walking) Assert.Equal(held, Yaw, 0.001f);
    }

    [Fact]
    public void AGlanceDuringAWalkMovesOnlyTheHeadWhichReturnsAfterAWhile()
    {
        Player.CurMoveSpeed = 0.5f;
        Player.MoveOnPlayerPath(path);
        var pointer = Drag(x: 100, y: 0, steps: 20);
        // Held 7.5 degrees past a limit of 85. The head settles at 85 after the release and is
        // back at 0 within 3.6 seconds, while the body's yaw stays 0.
        Assert.Equal(92.5f, Yaw, 0.01f);

        LetGo(pointer);
        Test.Run(2.4f);
        Assert.Equal(85, Yaw, 0.01f);
        Assert.Equal(0, Player.Entity.Gaze.Yaw, 0.01f);
        Test.Run(1.2f);
        Assert.Equal(0, Yaw, 0.01f);
    }

    [Fact]
    public void ADragBegunDuringTheTurnOnArrivingDoesNotMakeTheViewJump()
    {
        Player.MoveOnPlayerPath(path);
        Test.RunUntil(() => Player.CurMoveState == MoveState.StoppingOnCrossway);
        // The finger is not lifted, so the state is still TouchRotate at the end, yet the view
        // must finish on the node's own facing, +X.
        Drag(x: 20, y: 20, steps: 10);
        Test.Run(1.5f);

        Assert.Equal(RotateState.TouchRotate, Player.CurRotateState);
        AssertAt(Vector3.UnitX, Player.Head.Forward);
    }

    [Theory]
    [InlineData(true, 135)]
    [InlineData(false, 0)]
    public void AStoryTurnsTheHeadAndThenLeavesTheViewOrBringsItBack(bool stay, float yawAfterwards)
    {
        // Seen from the porch at the origin, (5, -5) in X and Z lies at a yaw of 135 degrees. The
        // drag that follows must not change that.
        Player.LockMovementAndRotateToTarget(new Entity("Crane") { Position = new(5, 3, -5) }, duration: 2);
        LetGo(Drag(x: -30, y: 0, steps: 10));
        Test.Run(4);
        Assert.Equal(135, Yaw, 0.5f);

        Player.StopRotateToTargetAndResumeMovement(stay);
        Test.Run(2);
        // Staying hands the head's 135 degrees to the body; otherwise the body is still at 0.
        // Either way the head ends straight on the body.
        Assert.Equal(yawAfterwards, Player.Entity.Gaze.Yaw, 0.5f);
        Assert.Equal(0, Player.Head.Gaze.Yaw, 0.01f);
        Assert.False(Player.IsLocked);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(180)]
    public void AnAnchorsRotationIsSplitBetweenBodyAndHead(float yaw)
    {
        Player.RotatePlayerToTargetAnchorRotation(1, new Entity("Anchor").Turned(yaw, pitch: 20));
        Test.Run(1.1f);

        Assert.Equal(yaw, Player.Entity.EulerAngles.Y, 0.01f);
        Assert.Equal(20, Player.Head.Gaze.Pitch, 0.01f);
        // This call keeps the player locked after the turn, unlike the coroutine in the next test.
        Assert.True(Player.IsLocked);
    }

    // The routine that every story's turn before a film uses: eased, so a quarter of the way through its time it has made only a
    // sixth of the turn, and it leaves the locking to the story.
    [Fact]
    public void AnAnchorTurnOfAStoryIsEasedAndLocksNothing()
    {
        var anchor = new Entity("Anchor").Turned(120, pitch: -30);
        Player.Start(Player.RotatePlayerToTargetAnchorRotationCoroutine(2, anchor));
        Test.Run(0.5f);
        // Smoothstep at a quarter: 3 × 0.0625 − 2 × 0.015625 = 0.15625, or 18.75 of 120 degrees. A
        // linear turn would stand at 30, outside the tolerance.
        Assert.Equal(120 * 0.15625f, Player.Entity.EulerAngles.Y, 2.5f);
        Assert.Equal(-30 * 0.15625f, Player.Head.Gaze.Pitch, 1f);
        Assert.False(Player.IsLocked);

        Test.Run(1.6f);
        Assert.Equal(120, Player.Entity.EulerAngles.Y, 0.01f);
        Assert.Equal(-30, Player.Head.Gaze.Pitch, 0.01f);
        Assert.False(Player.IsLocked);
    }

    [Fact]
    public void AZoomLastsAsLongAsThePinchAndItsEaseOutSurvivesAResume()
    {
        Input.Scroll(10);
        Test.Run(1);
        Assert.Equal(50, View.FieldOfView);
        Test.Run(0.6f);
        Assert.Equal(65, View.FieldOfView);

        Input.Scroll(10);
        Test.Run(1.2f);
        // The lock comes while the view is easing from 50 back to 65. It must neither freeze the
        // zoom nor, on the forced resume, leave it short of 65.
        Player.LockMovementAndRotation();
        Test.Run(0.2f);
        Assert.InRange(View.FieldOfView, 51, 60);
        Player.ResumeMovementAndRotation(forceIdleState: true);
        Test.Run(0.5f);
        Assert.Equal((65, ZoomState.ZoomIdle), (View.FieldOfView, Player.CurZoomState));
    }
}
