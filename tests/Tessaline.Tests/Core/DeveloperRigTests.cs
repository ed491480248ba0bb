/*
 * Checks the developer's rigs in a played game: the zoom rig, the touch lessons and the tracker
 * that keeps how far the story has come. Each test launches Prologue directly and waits until the
 * player is free, then presses a panel button or changes the save and lets the game run on. The
 * lessons test first plays a normal build to show that it holds neither the zoom rig nor the
 * lessons.
 */
using Tessaline.Playtest;

namespace Tessaline.Tests;

public sealed class DeveloperRigTests
{
    [Fact]
    public void The_zoom_rig_moves_the_camera_forward_while_it_is_switched_on_and_glides_back_after()
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Launch(SceneNames.Prologue);
        var player = game.Player;
        player.WaitUntilFree();
        var zoom = player.Find<PlayerZoomController>();
        var eye = zoom.MyCam!.Entity;
        Assert.False(zoom.Enabled);

        player.Press<ZoomRigToggleButton>();
        player.Idle(0.2f);
        player.TurnWheel(3);
        Assert.True(zoom.Enabled);
        // The turn of the wheel must have lifted T above 0 and moved the eye away from InitialPos.
        Assert.InRange(zoom.T, 0.01f, 1);
        Assert.NotEqual(zoom.InitialPos, eye.LocalPosition);

        // The rig is still switched on during this second without wheel input, so it is the rig
        // itself that brings the eye back, exactly to InitialPos.
        player.Idle(1);
        Assert.Equal(zoom.InitialPos, eye.LocalPosition);
        player.Press<ZoomRigToggleButton>();
        player.Idle(0.2f);
        Assert.False(zoom.Enabled);
    }

    [Fact]
    public void The_lessons_switched_on_come_with_the_next_scene_and_a_player_gets_none_of_them()
    {
        // The block disposes the normal game before the developer's game is created, so the two do
        // not run side by side.
        using (var plain = new Playthrough(new()))
        {
            plain.Launch(SceneNames.Prologue);
            plain.Player.WaitUntilFree();
            Assert.Empty(plain.World.FindAll<PlayerZoomController>());
            Assert.Empty(plain.World.FindAll<TouchRotateTutorialScenario>());
        }

        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Launch(SceneNames.Prologue);
        game.Player.WaitUntilFree();
        Assert.Empty(game.World.FindAll<TouchRotateTutorialScenario>());
        game.Player.Press<TutorialsToggleButton>();
        // The lessons are not added to the running scene; the press takes effect in the next one,
        // hence the jump.
        game.Player.Press<DeveloperJumpButton>("JumpForward");
        game.Player.WaitUntil(() => game.World.Scenes.ActiveName == SceneNames.LostAtSeaPart01 && GameInitializer.InstanceOrNull is { IsDone: true });

        var lesson = game.Player.Find<TouchRotateTutorialScenario>();
        game.Player.WaitUntil(() => lesson.TouchRotateFixedTutorial.CurState == Tutorial.State.Enabled, seconds: 3, what: "the lesson");
    }

    /// <summary>
    /// Each chapter stands for the story point it has reached: Three lies before the turtle's
    /// awakening and Four after it, Five before the tea ceremony and Seven after it.
    /// </summary>
    [Theory]
    [InlineData(Chapter.Three, SequenceTeleportationToolPuzzleTracker.State.BeforeTurtleAwakening)]
    [InlineData(Chapter.Four, SequenceTeleportationToolPuzzleTracker.State.AfterTurtleAwakening)]
    [InlineData(Chapter.Five, SequenceTeleportationToolPuzzleTracker.State.BeforeTeaCeremony)]
    [InlineData(Chapter.Seven, SequenceTeleportationToolPuzzleTracker.State.AfterTeaCeremony)]
    public void The_tool_keeps_how_far_the_story_has_come_past_the_turtle_and_the_tea(int chapter,
        SequenceTeleportationToolPuzzleTracker.State passed)
    {
        using var game = new Playthrough(new(IsDeveloperBuild: true));
        game.Launch(SceneNames.Prologue);
        game.Player.WaitUntilFree();
        DataIO.SaveCurrentChapter(chapter);
        // The tracker is not called by the test. Saving the chapter has to be enough for it to
        // move within this time.
        game.Player.Idle(1.5f);

        var tracker = game.Player.Find<SequenceTeleportationToolPuzzleTracker>();
        Assert.Equal(passed, tracker.CurState);
        // The save holds the number of the state, so reordering the members of State would change
        // what existing saves mean.
        Assert.Equal((int)passed, BehaviorStateTracker.Instance.TryGetSavedState(tracker));
    }
}
