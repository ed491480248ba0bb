/*
 * Plays three-second films to check how they take the camera and the player, what happens to a
 * second request, and how playback speed eases. Enter builds the set from a function and returns
 * what that function returns, and Stage supplies a film paired with its launcher. Setting the
 * launcher to PlayCutsceneTransition and stepping is what starts a film; the shared
 * CutsceneController tells which one is current.
 */
namespace Tessaline.Tests;

public sealed class CutsceneTests : PlayStage
{
    private static CutsceneController Controller => CutsceneController.Instance;

    [Fact]
    public void It_takes_the_camera_plays_once_gives_control_back_and_stays_played()
    {
        var (dawn, launcher) = Enter(root => Stage(root, "Dawn"));
        var playerCamera = View;

        launcher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        // Half of the three seconds, so the film is still running and its only shot holds the
        // camera.
        Test.Run(1.5f);
        Assert.Same(dawn, Controller.CurCutScene);
        Assert.Equal(new(0, 5, 0), View.Entity.Position);
        Assert.True(Player.IsLocked && ScreenEffectController.Instance.IsBlackBarsEnabled);

        Test.RunUntil(() => dawn.WasPlayed);
        Assert.Same(playerCamera, View);
        Assert.False(Player.IsLocked);

        (dawn, launcher) = Enter(root => Stage(root, "Dawn"));
        // The set is new but the name is the same, and the film is not started again: having been
        // played is remembered by more than the object.
        launcher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        Test.Run(2);
        Assert.False(Controller.IsCutsceneInProgress);

        launcher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        dawn.WasPlayed = false;
        Test.Step(2);
        Assert.Same(dawn, Controller.CurCutScene);
    }

    [Fact]
    public void A_change_of_requirements_neither_resumes_nor_replaces_the_one_that_plays()
    {
        var ((first, firstLauncher), (second, secondLauncher)) = Enter(root => (Stage(root, "First"), Stage(root, "Second")));
        secondLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        Test.Step(2);
        // Frozen at speed 0, the second film outlasts the ten seconds below, in which a request
        // for the first must neither replace it nor set it going.
        Controller.SetSpeed(0, 0.1f);

        firstLauncher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        Test.Run(10);
        Assert.Equal((second, 0), (Controller.CurCutScene, Controller.CutscenesSpeed));

        Controller.SetSpeed(1, 0.1f);
        Test.RunUntil(() => second.WasPlayed);
        Test.Step();
        // The first launcher's request was kept and is taken up once the second film has ended.
        Assert.Same(first, Controller.CurCutScene);
    }

    [Fact]
    public void A_new_speed_ease_replaces_the_running_one()
    {
        Enter(root => Stage(root, "Dawn"));
        Controller.SetSpeed(0, 3);
        Test.Run(0.5f);
        Controller.SetSpeed(1, 0);
        // The old ease had 2.5 seconds left; were it still running, it would have brought the
        // speed to 0 by now.
        Test.Run(3);
        Assert.Equal(1, Controller.CutscenesSpeed);
    }

    [Fact]
    public void The_player_can_be_left_facing_straight_back()
    {
        var anchor = Enter(root => root.AddChild("Anchor").Turned(yaw: 180, pitch: 20));
        CutsceneAnimationEvent.ForcePlayerRotation(anchor);
        Assert.True(View.Entity.Rotation.IsSame(anchor.Rotation));
    }

    private static (Cutscene, CutsceneLauncher) Stage(Entity root, string name)
    {
        var launcher = root.Tracker<CutsceneLauncher>(name + "Launcher");
        var cutscene = root.Cutscene(name, new PlainScript(), seconds: 3).StartedBy(launcher)
            .Filmed(new Shot(0, new(0, 5, 0), new(0, 0, 9)));
        return (cutscene, launcher);
    }

    private sealed class PlainScript : CutsceneAnimationEvent;
}
