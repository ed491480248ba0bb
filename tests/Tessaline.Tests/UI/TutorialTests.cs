/*
 * Drives a guidance line through immediate and delayed switches, and checks its state and how
 * often it was shown or hidden. The delayed calls give routines that the runner starts in the test
 * world, whose time the tests move on with Run. Line counts the calls of its two display hooks, so
 * a switch that repeats or was cancelled shows in the numbers.
 */
namespace Tessaline.Tests;

/// <summary>A line of guidance switched on and off, at once and after delays that the opposite call cancels.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Line line = new();
    private Runner runner = null!;

    public TutorialTests() => test.Enter(() => runner = new Entity("Runner").Add<Runner>());

    public void Dispose() => test.Dispose();

    [Fact]
    public void Enabling_during_a_pending_hide_keeps_the_line_and_the_hide_ends_without_effect()
    {
        line.Enable();
        runner.Start(line.DisableDelayed(1));
        // No time has run yet, so the routine must set this state as it starts, before its wait.
        Assert.Equal(Tutorial.State.WaitingToDisable, line.CurState);
        line.Enable();
        test.Run(1.5f);
        Assert.Equal(Tutorial.State.Enabled, line.CurState);
        Assert.Equal((1, 0), (line.Shown, line.Hidden));
    }

    [Fact]
    public void A_delayed_hide_while_a_show_is_pending_cancels_it_and_the_line_never_shows()
    {
        runner.Start(line.EnableDelayed(1));
        runner.Start(line.DisableDelayed(1));
        Assert.Equal(Tutorial.State.Disabled, line.CurState);
        test.Run(2);
        Assert.Equal((0, 0), (line.Shown, line.Hidden));
    }

    [Fact]
    public void A_second_delayed_show_does_nothing_and_the_line_shows_after_the_first_delay()
    {
        runner.Start(line.EnableDelayed(1));
        test.Run(0.5f);
        runner.Start(line.EnableDelayed(3));
        // The time is now 1.1 s, past the first delay but well short of 3.5 s, when the second
        // would end.
        test.Run(0.6f);
        Assert.Equal(Tutorial.State.Enabled, line.CurState);
        // Runs on to 4.1 s, so that a second show would have been counted by now.
        test.Run(3);
        Assert.Equal(1, line.Shown);
    }

    [Fact]
    public void Switching_to_the_state_it_is_in_shows_or_hides_nothing_twice()
    {
        // The line starts out disabled, so this first call must not count as a hide.
        line.Disable();
        line.Enable();
        line.Enable();
        line.Disable();
        line.Disable();
        Assert.Equal((1, 1), (line.Shown, line.Hidden));
    }

    private sealed class Line() : Tutorial(Color.White, "Test")
    {
        public int Shown { get; private set; }

        public int Hidden { get; private set; }

        protected override void EnableGameGUIText() => Shown++;

        protected override void DisableGameGUIText() => Hidden++;
    }

    private sealed class Runner : Component;
}
