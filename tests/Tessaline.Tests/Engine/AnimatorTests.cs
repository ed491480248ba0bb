/*
 * Checks how an Animator plays, blends, times and restarts clips on a door with one child, the
 * leaf. Each test gets a fresh world and animator with two states: Shut, a looping rest pose, and
 * Gone, which hides and moves the leaf over two seconds. Tests start a state, step the world 60
 * times a second, and then read the leaf, the state names or the list of fired events.
 */
namespace Tessaline.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Animator animator = new Entity("Door").Add<Animator>();
    private readonly Entity leaf;
    private readonly List<string> fired = [];

    public AnimatorTests()
    {
        // The leaf rests at x 1, so a clip moving it to 2 can be told from one that has let go of
        // it.
        leaf = animator.Entity.AddChild("Leaf", new(1, 0, 0));
        animator.Add("Shut", Pose.Rest.Looped());
        animator.Add("Gone", (Pose.Hide("Leaf") + Pose.Move("Leaf", x: 2)).Once(2) with { Tag = ClipTag.Transition });
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void During_a_blend_the_old_state_is_current_while_the_new_one_runs()
    {
        animator.Play("Shut");
        animator.CrossFade("Gone", 0.5f);
        test.Run(0.5f);
        Assert.Equal(("Shut", ClipTag.None), (animator.CurrentState, animator.CurrentTag));
        Assert.Equal(2, leaf.LocalPosition.X, 0.01f);

        // Gone has run since the blend began: 30 steps in the blend and 89 here are one short of
        // its 120.
        test.Step(89);
        Assert.Equal(("Gone", ClipTag.Transition), (animator.CurrentState, animator.CurrentTag));
        Assert.True(animator.NormalizedTime < 1);
        test.Step();
        Assert.True(animator.NormalizedTime >= 1);
    }

    [Fact]
    public void An_interrupted_blend_goes_on_from_where_it_was_and_missing_tracks_come_to_rest()
    {
        animator.Play("Shut");
        animator.CrossFadeSeconds("Gone", 1);
        test.Run(0.5f);
        animator.CrossFadeSeconds("Shut", 1);
        test.Step();
        // The leaf was half faded when the blend turned back, so it must not jump to 0 or 1.
        Assert.Equal(0.5f, leaf.Opacity, 0.01f);

        test.Run(1);
        Assert.Equal((1, 1), (leaf.Opacity, leaf.LocalPosition.X));
        // An unknown name leaves the current state playing.
        animator.Play("No such state");
        Assert.Equal("Shut", animator.CurrentState);
    }

    [Theory]
    [InlineData(false, 1, 180, "start end")]
    [InlineData(true, 1, 90, "start end start")]
    [InlineData(true, 150, 1, "start end start end start")]
    [InlineData(false, 0, 90, "start")]
    public void Events_fire_once_a_pass(bool loops, float speed, int steps, string expected)
    {
        // The events are added in reverse yet fire in order of time. At speed 150 one step covers
        // 2.5 passes and skips none, and at speed 0 the event at time 0 still fires.
        animator.Add("Told", new Clip { Loops = loops }.At(1, () => fired.Add("end")).At(0, () => fired.Add("start")));
        animator.Speed = speed;
        animator.Play("Told");
        test.Step(steps);
        Assert.Equal(expected, string.Join(' ', fired));
    }

    [Fact]
    public void Disabling_freezes_and_enabling_rewinds()
    {
        animator.Add("Told", new Clip().At(0, () => fired.Add("start"))).Play("Told");
        animator.Enabled = false;
        test.Run(1);
        Assert.Empty(fired);

        for (var run = 0; run < 2; run++)
        {
            animator.Enabled = true;
            test.Run(0.5f);
            animator.Enabled = false;
        }

        Assert.Equal(2, fired.Count);
        // Time stands at 0.5, not 1, because the second enabling began again from 0.
        Assert.Equal(0.5f, animator.NormalizedTime, 0.001f);
    }

    [Fact]
    public void A_blend_between_poses_ends_where_the_idle_that_follows_begins()
    {
        // A quarter phase puts the bob at its peak of 1 when it starts, so the blend has to end at
        // 3 + 1 = 4.
        var open = Pose.Move("Leaf", y: 3) + Motion.Bob("Leaf", 1, period: 3, phase: 0.25f);
        animator.Add("Opening", Motion.Through(animator.Entity, Ease.Smooth, (0, Pose.Hide("Leaf")), (2, open)).Once(2)).Play("Opening");
        Assert.Equal(0, leaf.Opacity);

        test.Run(2);
        Assert.Equal(1, leaf.Opacity);
        Assert.Equal(4, leaf.LocalPosition.Y, 0.001f);
    }
}
