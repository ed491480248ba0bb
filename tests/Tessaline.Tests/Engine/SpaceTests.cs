/*
 * Checks the geometry of the engine: rotations, the camera's mapping between world and screen,
 * raycasts and trigger contacts. Expected values follow from its conventions, in which +Z is
 * forward, +X is right, yaw turns right, positive pitch looks down and screen Y counts upward.
 * Entities are made while the test's own TestWorld exists, and it is disposed of after each test.
 */
namespace Tessaline.Tests;

public sealed class SpaceTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Angles come back between 0 and 360, so 350 must not be read as -10. At a pitch of 90 yaw and
    /// roll turn about the same axis, and the whole turn must come back as yaw.
    /// </summary>
    [Theory]
    [InlineData(30, 180, 0)]
    [InlineData(350, 275, 20)]
    [InlineData(90, 45, 0)]
    public void Euler_angles_read_back(float pitch, float yaw, float roll) =>
        Assert.True(Vector3.Distance(new(pitch, yaw, roll), Rotations.Euler(pitch, yaw, roll).EulerAngles) < 0.05f);

    [Fact]
    public void Yaw_turns_right_pitch_looks_down_and_the_screen_counts_upward()
    {
        // The body faces +X, so its right is -Z and the point at z = -1 falls right of the centre
        // (640, 360). The head looks 10 degrees down, which puts a point at eye level above the
        // centre.
        var body = new Entity("Body") { Rotation = Rotations.Yaw(90) };
        var camera = body.AddChild("Head").Turned(pitch: 10).Add<Camera>();
        var point = new Vector3(10, 0, -1);

        var seen = camera.ToScreen(point);

        Assert.True(seen is { X: > 640, Y: > 360, Z: > 0 });
        Assert.True(Vector3.Distance(point, camera.RayThrough(new(seen.X, seen.Y)).At(point.Length())) < 0.001f);
        Assert.False(camera.Sees(-point));
    }

    // A view is composed for 16:9: a narrower window sees the same width of the world, and more above and below it; a wider one
    // sees the same height, and more at the sides.
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void Every_window_sees_at_least_what_a_16_by_9_one_sees(int width, int height)
    {
        var camera = new Entity("Eye").Add<Camera>();
        // Both points lie at depth 1 on the border of a 16:9 picture whose vertical field of view
        // is 60 degrees, 30 to each side of the axis.
        var (edge, top) = (new Vector3(MathF.Tan(30 * Maths.Radians) * 16 / 9, 0, 1), new Vector3(0, MathF.Tan(30 * Maths.Radians), 1));

        test.World.ScreenSize = new(width, height);
        var (side, above) = (camera.ToScreen(edge), camera.ToScreen(top));

        // The edge of a 16:9 picture: the window's own edge when it is narrower, inside it when it is wider.
        var narrow = width * 9 < height * 16;
        // For example, 800 × 600 is narrow: the edge falls at 800 and the top at 225 + 300 = 525.
        // At 2160 × 1080 the edge falls at 1080 + 960 = 2040 and the top at 1080.
        Assert.Equal(narrow ? width : width / 2f + height * 8 / 9f, side.X, 0.01f);
        // The top of the field of view: the window's own top when it is wider, below it when it is narrower.
        Assert.Equal(narrow ? width / 2f * 9 / 16 + height / 2f : height, above.Y, 0.01f);
    }

    [Fact]
    public void Zero_never_becomes_NaN()
    {
        // A default quaternion is all zeros, not the identity, and a scale of zero has no inverse.
        // Looking at its own position also gives the entity no direction.
        var entity = new Entity("Lost") { LocalRotation = default, LocalScale = Vector3.Zero };
        entity.LookAt(entity.Position);
        Assert.Equal(Vector3.UnitZ, entity.Forward);
        Assert.Equal(Vector3.Zero, entity.ToLocal(Vector3.One));
        Assert.True(Rotations.Slerp(default, Rotations.Look(default), 0.5f).IsSame(Quaternion.Identity));
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_that_is_there_to_be_hit()
    {
        Entity At(float z) => new("Thing") { Position = new(0, 0, z) };
        Collider Ball(float z, string layer = "Tap") => At(z).Add(new SphereCollider(1) { Layer = layer });
        // The ray starts inside this ball, which must not count as a hit. The next three are ruled
        // out by layer, by a disabled collider and by a hidden entity, and the ball at 20 lies
        // behind the box.
        Ball(0);
        Ball(2, "Other");
        Ball(3).Enabled = false;
        Ball(4).Entity.Hidden();
        Ball(20);
        var box = At(10).Turned(yaw: 90).Add(new BoxCollider(Vector3.One) { Layer = "Tap" });
        // The yaw lays the box's X side along the ray. Scaled to a length of 3, it puts the near
        // face at 10 - 1.5 = 8.5, and the minus sign must not turn the box inside out.
        box.Entity.LocalScale = new(-3, 1, 1);

        var hit = Physics.Raycast(new(default, Vector3.UnitZ), 100, "Tap");

        Assert.Same(box, hit?.Collider);
        Assert.Equal(8.5f, hit!.Value.Point.Z, 0.001f);
        Assert.Null(Physics.Raycast(new(default, Vector3.UnitZ), 8, "Tap"));
    }

    [Fact]
    public void Contacts_begin_and_end_also_after_a_teleport()
    {
        var walker = new Entity("Walker").Add(new SphereCollider(0.5f) { IsTrigger = true }).Entity;
        var contacts = walker.Add<Feeler>().Contacts;
        new Entity("Gate") { Position = new(5, 0, 0) }.Turned(yaw: 45).Add(new BoxCollider(new(4, 4, 0.2f)) { IsTrigger = true });

        // The first position is within the upright bounds of the turned gate but about 1.6 from
        // its thin plate, more than the radius of 0.5, so nothing begins. The third still touches
        // and must not enter again. The last jumps clear in one step.
        foreach (var position in new Vector3[] { new(6.2f, 0, 1.2f), new(5, 0, 0), new(5, 0.1f, 0), default })
        {
            walker.Position = position;
            test.Step();
            contacts.Add("step");
        }

        Assert.Equal(["step", "enter Gate", "step", "step", "exit Gate", "step"], contacts);
    }

    private sealed class Feeler : Component, IContactListener
    {
        public List<string> Contacts { get; } = [];

        public void OnContactEnter(Collider other) => Contacts.Add($"enter {other.Name}");

        public void OnContactExit(Collider other) => Contacts.Add($"exit {other.Name}");
    }
}
