using Tessaline.Content.LighthouseHead;
using static Tessaline.Content.Geometry;

namespace Tessaline.Tests;

/// <summary>The lamp room is drawn plainer only where it is seen from off the crag, never from within its walls.</summary>
public sealed class LampRoomFormsTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Entity root = new("Root");
    private readonly Model[] parts;
    private readonly Camera camera;

    public LampRoomFormsTests()
    {
        test.World.ScreenSize = new(1280, 720);
        root.AddLampRoom();
        camera = root.AddChild("Eye").Add<Camera>();
        parts = [.. root.SelfAndDescendants().Select(entity => entity.Get<Model>()).OfType<Model>().Where(model => model.Mesh.Coarse is not null)];
    }

    public void Dispose() => test.Dispose();

    private Model[] PlainerFrom(Vector3 eye, float fieldOfView)
    {
        (camera.Entity.LocalPosition, camera.FieldOfView) = (eye, fieldOfView);
        var view = new View(camera);
        return [.. parts.Where(model => model.Mesh.SeenAcross(model.Bounds.Size.Length() / view.PixelAt(model.Bounds.Center)) != model.Mesh)];
    }

    [Fact]
    public void FromAnywhereWithinItsWallsEveryPartIsWhole()
    {
        Assert.Equal(7, parts.Length);
        // The far corners, up under the roof and down on the floor, with a field as wide as any the room is filmed with.
        foreach (var eye in Steps(6).Select(turn => Bearing(turn * 360 + 30) * LampRoom.Radius * 0.9f))
        {
            Assert.Empty(PlainerFrom(eye + Up * 0.3f, 60));
            Assert.Empty(PlainerFrom(eye + Up * LampRoom.Eaves, 60));
        }
    }

    [Fact]
    public void FromTheFilmsFirstPlaceOffTheCragTheSidesAndStoresArePlainer() =>
        Assert.Equal(7, PlainerFrom(Bearing(-66) * 34 + Up * 7, 45).Length);
}
