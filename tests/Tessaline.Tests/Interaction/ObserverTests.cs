/*
 * Plays visits to an observation point: in by its button, around by dragging and scrolling, and
 * out by the close button or the back key. The constructor furnishes one point at Porch for each
 * test. LookThrough and Leave make up a whole visit, and the tests read the shown camera, the
 * player's lock and the observer's gaze in between.
 */
namespace Tessaline.Tests;

public sealed class ObserverTests : PlayStage
{
    private readonly Observer point;

    public ObserverTests() =>
        point = Enter(root => root.ObservationPoint("Spyglass", Porch, button: new(0, 1.5f, 2), eye: new(0, 5, 0), facing: new(50, 5, 0)));

    private Gaze Gaze => point.ObserverCamera.Entity.Gaze;

    [Fact]
    public void ItIsEnteredByItsButtonAndLeftByTheCloseButtonOrLaterTheBackKey()
    {
        var events = new List<string>();
        point.OnButtonPressed += entering => events.Add(entering ? "enter" : "leave");
        point.StateChangeCameraObserver += active => events.Add(active ? "on" : "off");

        LookThrough();
        Assert.Same(point.ObserverCamera, View);
        Assert.True(Player.IsLocked);
        // Pressed as soon as the point is active, the back key does nothing, which is why Leave
        // waits 0.6 seconds first.
        Input.PressBack();
        Test.Run(2);
        Assert.True(point.IsObserverActive);

        Tap(CloseObserverButton.Instance.Entity.Rect.OnScreen.Center);
        Test.Run(2);
        Assert.Same(PlayerCameraController.Instance.SelfCamera, View);
        Assert.False(Player.IsLocked);

        LookThrough();
        Leave();
        Assert.Equal(["enter", "on", "leave", "off", "enter", "on", "leave", "off"], events);

        Player.InitializeOnCrossway(Gate);
        Assert.Null(point.CurUIButton);
    }

    [Fact]
    public void ItsViewSpringsBackIntoLimitsThatWidenWithTheZoom()
    {
        LookThrough();
        // While held, the view stands 2.5 degrees past its limit on both axes; after release it
        // springs back to them.
        var pointer = Drag(x: 100, y: 100, steps: 20);
        Assert.True(Gaze.IsAt(new(-10, 25)), $"{Gaze}");
        LetGo(pointer);
        Test.Run(1.3f);
        Assert.True(Gaze.IsAt(new(-7.5f, 22.5f)), $"{Gaze}");

        // The zoom overshoots too, to 10, and settles at 15. There the yaw limit is 45 instead of
        // 22.5.
        Input.Scroll(20);
        Test.Run(1);
        Assert.Equal(10, View.FieldOfView);
        Test.Run(2);
        Assert.Equal(15, View.FieldOfView);
        LetGo(Drag(x: 100, y: 0, steps: 20));
        Test.Run(1.3f);
        Assert.Equal(45, Gaze.Yaw, 0.01f);
        Assert.Equal(0, Player.Entity.Gaze.Yaw);
    }

    [Fact]
    public void AGlideDoesNotCarryOverToTheNextVisit()
    {
        LookThrough();
        point.ObserverCamera.Entity.Get<ObserverCameraController>()!.Drag.InertiaTimeMultiplier = 1;
        // Released straight from the movement, without the rest that LetGo takes, so a glide is
        // still running when the visit ends.
        Input.Release(Drag(x: 30, y: 0, steps: 3));
        Leave();

        LookThrough();
        Test.Run(2);

        Assert.Equal(default, Gaze);
    }

    private void LookThrough()
    {
        Click(point.CurUIButton);
        Test.RunUntil(() => point.IsObserverActive, withinSeconds: 1);
    }

    private void Leave()
    {
        Test.Run(0.6f);
        Input.PressBack();
        Test.Run(2);
    }
}
