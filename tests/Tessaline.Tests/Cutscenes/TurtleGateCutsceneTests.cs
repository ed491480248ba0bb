namespace Tessaline.Tests;

/// <summary>The fossils flaring round the turtle's gate, and the shots that film the cave and the lair for footage.</summary>
public sealed class TurtleGateCutsceneTests : PlayStage
{
    // The gate and its fossils go out as the shot begins and come back lit together at its key frame, with the player held until
    // then; a gate with no fossils set is lit alone.
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void The_fossils_go_dark_as_the_shot_begins_and_light_with_the_gate_at_its_key_frame(int fossils)
    {
        var script = Enter(root =>
        {
            var script = new FossileStonesToTurtleCutsceneAnimationEvent
            {
                TurtleGate = root.Tracker<TurtleGate>("Gate").StartingIn(TurtleGate.State.ActivatedLoop),
                TurtleGateFossiles = [.. Enumerable.Range(0, fossils).Select(i =>
                    root.Tracker<TurtleGateFossile>($"Fossil{i}").StartingIn(TurtleGateFossile.State.ActivatedAlightLoop))],
            };
            root.Cutscene("FossilsLight", script, seconds: 60);
            return script;
        });

        script.StartCutScene();
        Test.Step(2);
        Assert.Equal(TurtleGate.State.HiddenIdle, script.TurtleGate.CurState);
        Assert.All(script.TurtleGateFossiles, fossil => Assert.Equal(TurtleGateFossile.State.HiddenIdle, fossil.CurState));
        Assert.True(Player.IsLocked);
        Assert.True(ScreenEffectController.Instance.IsBlackBarsEnabled);

        script.EnableFossileDoorKeyEvent();
        Test.Step(2);
        Assert.Equal(TurtleGate.State.ActivatedLoop, script.TurtleGate.CurState);
        Assert.All(script.TurtleGateFossiles, fossil => Assert.Equal(TurtleGateFossile.State.ActivatedLoop, fossil.CurState));
    }

    // A shot for footage takes the view and gives it back with the head straight, and never holds or frees the player's feet.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_of_the_lair_gives_the_view_back_and_leaves_the_feet_as_they_were(bool heldBefore)
    {
        var (shot, launcher) = Enter(root =>
        {
            var launcher = root.Tracker<CutsceneLauncher>("ShotLauncher");
            var shot = root.Cutscene("LairShot", new TurtleCaveLairCommunicationCutsceneAnimationEvent(), seconds: 3).StartedBy(launcher);
            return (shot, launcher);
        });
        if (heldBefore) Player.LockMovementAndRotation();
        var feet = Player.CurMoveState;

        launcher.CurState = CutsceneLauncher.State.PlayCutsceneTransition;
        Test.Run(1);
        Assert.Same(shot.Entity.InChildren<Camera>(), Player.CurCamera);
        Assert.False(ScreenEffectController.Instance.IsBlackBarsEnabled);

        Test.Run(3);
        Assert.True(shot.WasPlayed);
        Assert.Same(PlayerCameraController.Instance.SelfCamera, Player.CurCamera);
        Assert.Equal(Quaternion.Identity, Player.Head.LocalRotation);
        Assert.Equal(feet, Player.CurMoveState);
    }
}
