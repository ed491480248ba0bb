/*
 * Drives the pinch zoom with two simulated fingers on a small rig, the camera under the head and
 * the controller on the root. The test follows zoom.T and the camera's position out to full and
 * back to rest.
 */
namespace Tessaline.Tests;

public sealed class DollyZoomTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Spreading_the_fingers_moves_the_camera_forward_to_its_full_half_unit_and_it_glides_back_in_half_a_second()
    {
        PlayerZoomController zoom = null!;
        Entity camera = null!;
        test.Enter(() =>
        {
            new Entity("Input").Add<InputHandler>();
            var rig = new Entity("Rig");
            var head = rig.AddChild("Head", new(0, 1.6f, 0));
            camera = head.AddChild("Camera");
            camera.Add(new Camera());
            zoom = rig.Add<PlayerZoomController>();
        });
        test.World.Input.Press(new(400, 300), 0);
        test.World.Input.Press(new(500, 300), 1);
        test.Step(2);
        // The fingers go from 100 to 767 pixels apart, enough to bring T to 1.
        test.World.Input.Move(new(67, 300), 0);
        test.World.Input.Move(new(834, 300), 1);
        test.Step();

        Assert.Equal(1, zoom.T, 3);
        Assert.Equal(new Vector3(0, 1.6f, 0.5f), camera.Position);

        test.World.Input.Release(new(67, 300), 0);
        test.World.Input.Release(new(834, 300), 1);
        // Half of the half second leaves T near 0.5; the next 0.3 passes the end.
        test.Run(0.25f);
        Assert.InRange(zoom.T, 0.4f, 0.6f);
        test.Run(0.3f);
        Assert.Equal(0, zoom.T);
        Assert.Equal(new Vector3(0, 1.6f, 0), camera.Position);
    }
}
