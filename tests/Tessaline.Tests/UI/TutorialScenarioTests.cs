/*
 * Follows the look-around hint through its states, from shown, through a drag that sets it
 * waiting, to disabled. SmallScene supplies the world and its input, and is disposed after the
 * test.
 */
namespace Tessaline.Tests;

public sealed class TutorialScenarioTests : IDisposable
{
    private readonly SmallScene small = new();

    public void Dispose() => small.Dispose();

    [Fact]
    public void The_look_around_line_shows_after_a_second_and_goes_a_second_after_the_first_drag_and_then_never_again()
    {
        TouchRotateTutorialScenario tutorial = null!;
        small.Play(() => tutorial = new Entity("LookAround").Add<TouchRotateTutorialScenario>());
        small.Test.RunUntil(() => tutorial.TouchRotateFixedTutorial.CurState == Tutorial.State.Enabled, withinSeconds: 3);
        Assert.Equal("Reste appuyé pour regarder autour", tutorial.TouchRotateFixedTutorial.FixedText!.Text.Text);

        small.World.Input.Press(new(400, 300));
        // Ten small moves, one step each, make this a drag and not a jump.
        for (var x = 400; x < 600; x += 20)
        {
            small.World.Input.Move(new(x, 300));
            small.Test.Step();
        }

        small.World.Input.Release(new(600, 300));
        Assert.Equal(Tutorial.State.WaitingToDisable, tutorial.TouchRotateFixedTutorial.CurState);
        small.Test.Run(1.2f);

        Assert.Equal(Tutorial.State.Disabled, tutorial.TouchRotateFixedTutorial.CurState);
        // The scenario switches itself off too, which keeps the hint from returning.
        Assert.False(tutorial.Enabled);
    }
}
