/*
 * Pins down the step in which a routine resumes and what ends it. Each test starts routines on a
 * component, steps a TestWorld, and compares the shared list of calls, whose entries mostly carry
 * the World.Frame at which the routine got there, so that order and timing are checked together.
 */
namespace Tessaline.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Owner owner = new Entity("Owner").Add<Owner>();
    private readonly List<string> calls = [];

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(1, 60)]
    [InlineData(1.01f, 61)]
    public void Seconds_are_whole_steps_rounded_up(float seconds, int steps)
    {
        // At 60 steps a second 1.01 s is 60.6 steps and ends in step 61, while a wait of zero
        // still costs one step.
        owner.Start(Mark("done", Wait.Seconds(seconds)));
        test.Run(2);
        Assert.Equal([$"done {steps}"], calls);
    }

    [Fact]
    public void They_resume_in_the_order_of_starting_and_a_condition_that_holds_costs_no_step()
    {
        var other = new Entity("Other").Add<Owner>();
        // Started first yet expected last, because EndOfFrame holds it back until the routines
        // that wait only for the next frame have run.
        owner.Start(Mark("late", Wait.NextFrame, Wait.EndOfFrame));
        other.Start(Mark("first", Wait.NextFrame));
        owner.Start(Mark("second", Wait.NextFrame));
        owner.Start(Mark("at once", Wait.Until(() => true)));
        test.Step();
        Assert.Equal(["at once 0", "first 1", "second 1", "late 1"], calls);
    }

    [Fact]
    public void A_parent_goes_on_in_the_step_in_which_its_child_ends()
    {
        Routine Follower()
        {
            yield return Wait.For(owner.Start(Mark("leader", Wait.Seconds(0.1f))));
            // The leader ends in step 6 and the child starts in that same step, hence 7. A parent
            // that resumed a step late would give child 8.
            yield return Wait.For(Mark("child", Wait.NextFrame));
            calls.Add($"parent {test.World.Frame}");
        }

        owner.Start(Follower());
        test.Run(1);
        Assert.Equal(["leader 6", "child 7", "parent 7"], calls);
    }

    [Fact]
    public void They_die_with_the_entity_but_not_with_the_component()
    {
        owner.Start(Mark("survives", Wait.NextFrame));
        owner.Start(Mark("dies", Wait.Seconds(1)));
        owner.Enabled = false;
        test.Step();
        owner.Entity.Active = false;
        // Waking the entity must not revive the routine, which would otherwise log in step 60.
        owner.Entity.Active = true;
        test.Run(2);
        Assert.Equal(["survives 1"], calls);
    }

    [Fact]
    public void One_that_stops_itself_runs_on_to_its_next_wait()
    {
        Routine Quitter()
        {
            owner.StopAllRoutines();
            calls.Add("after the stop");
            // The condition already holds, so only the stop can keep the next line from running.
            yield return Wait.Until(() => true);
            calls.Add("too far");
        }

        owner.Start(Quitter());
        test.Step(2);
        Assert.Equal(["after the stop"], calls);
    }

    private Routine Mark(string label, params Wait[] waits)
    {
        foreach (var wait in waits) yield return wait;
        calls.Add($"{label} {test.World.Frame}");
    }

    private sealed class Owner : Component;
}
