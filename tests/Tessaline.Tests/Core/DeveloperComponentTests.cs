/*
 * Steps a small world frame by frame to check two developer components: one that follows another
 * entity and one that sets whether the pointer shows. Each test enters a scene through the shared
 * TestWorld, advances it and reads the result from the entities or the display. xUnit builds a new
 * instance for each test, so each begins with its own world, which Dispose ends.
 */
namespace Tessaline.Tests;

public sealed class DeveloperComponentTests : IDisposable
{
    private readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_follower_keeps_up_with_a_target_that_moves_later_in_the_frame_and_keeps_its_own_turn()
    {
        FollowGivenObject follower = null!;
        Entity target = null!;
        test.Enter(() =>
        {
            follower = new Entity("Follower") { Rotation = Rotations.Yaw(30) }.Add<FollowGivenObject>();
            target = new Entity("Target");
            target.Add<Drift>();
            follower.Target = target;
        });
        test.Step(3);

        Assert.Equal(new(3, 0, 0), follower.Entity.Position);
        Assert.True(follower.Entity.Rotation.IsSame(Rotations.Yaw(30)));
    }

    [Fact]
    public void A_scene_can_hide_the_pointer_and_it_stays_hidden_until_a_scene_shows_it()
    {
        test.Enter(() => new Entity("Recording").Add(new CursorRemover { IsCursorVisible = false }));
        test.Step();
        // This scene holds no CursorRemover, so a pointer still hidden here shows that the setting
        // outlives the scene that made it.
        test.Enter(() => new Entity("Plain"), "Next");
        test.Step();
        Assert.False(test.World.Display.IsPointerVisible);

        test.Enter(() => new Entity("Touching").Add(new CursorRemover { IsCursorVisible = true }), "Last");
        test.Step();
        Assert.True(test.World.Display.IsPointerVisible);
    }

    private sealed class Drift : Component
    {
        /// <summary>
        /// Moves one unit along X per frame, so three steps bring the target from the origin to (3,
        /// 0, 0), where the follower must stand too.
        /// </summary>
        protected override void OnFrame() => Entity.Position += Vector3.UnitX;
    }
}
