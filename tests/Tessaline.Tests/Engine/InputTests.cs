/*
 * Drives the world's input with raw presses, moves and wheel turns, and checks the touches that a
 * game sees step by step. Events are queued between steps, and test.Step makes them visible in
 * Input.Touches. The last test uses the same world for its preferences, which a second world on
 * the same folder must be able to read.
 */
namespace Tessaline.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestWorld test = new();

    private Input Input => test.World.Input;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Clicks_that_arrive_within_one_frame_are_all_seen()
    {
        for (var click = 0; click < 2; click++)
        {
            Input.Press(new(5, 5));
            Input.Release(new(5, 5));
        }

        // Four events take four steps, one phase each; the fifth step shows no touch.
        Assert.Equal(["Began", "Ended", "Began", "Ended", ""], Phases(5));
    }

    [Fact]
    public void Moves_within_a_frame_add_up_and_a_lost_finger_is_no_tap()
    {
        Input.Press(default);
        Input.Move(new(3, 0));
        Input.Move(new(10, 0));
        test.Step(2);
        // The first step shows the press, the second both moves together: 3 and then 7 more give a
        // delta of 10.
        Assert.Equal(new Touch(0, TouchPhase.Moved, new(10, 0), new(10, 0)), Assert.Single(Input.Touches));

        Input.Cancel();
        // The release after the cancel adds no "Ended", which would count as a tap.
        Input.Release(new(10, 0));
        Assert.Equal(["Canceled", ""], Phases(2));
    }

    [Fact]
    public void The_wheel_spreads_two_fingers_and_holds_them_a_moment()
    {
        Input.Scroll(1);
        test.Step(2);
        Assert.True(Input.Touches[1].Delta.X > Input.Touches[0].Delta.X);

        test.Run(0.5f);
        Assert.Equal(2, Input.Touches.Count);
        test.Run(1);
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void Preferences_outlast_the_world_and_a_damaged_file_reads_as_empty()
    {
        test.World.Preferences["Volume"] = 3;
        Assert.Equal(3, new World(new(), test.World.DataFolder).Preferences["Volume"]);

        // The text breaks off after the colon, so it cannot be parsed and the value reads as 0.
        File.WriteAllText(Path.Combine(test.World.DataFolder, "Preferences.json"), "{\"Volume\":");
        Assert.Equal(0, new World(new(), test.World.DataFolder).Preferences["Volume"]);
    }

    private string[] Phases(int steps) => [.. Enumerable.Range(0, steps).Select(_ =>
    {
        test.Step();
        return string.Join(' ', Input.Touches.Select(touch => touch.Phase));
    })];
}
