namespace Tessaline.Game;

/// <summary>The scenery of the storm's two cutscenes: the open sea, and the shore afterwards.</summary>
public sealed class EnvironmentLostAtSeaCutscene : Behavior<EnvironmentLostAtSeaCutscene.State>
{
    public enum State { HiddenIdle = 0, LostAtSeaPart01 = 1, LostAtSeaPart02 = 2 }

    protected override Blend StateBlend => Blend.AtOnce;
}

/// <summary>What the storm's two cutscenes share. Neither is saved as played, so a game that is resumed here shows both again.</summary>
public abstract class LostAtSeaStormAnimationEvent : CutsceneAnimationEvent
{
    public EnvironmentLostAtSeaCutscene Environment { get; set; } = null!;

    public SpringTree SpringTree { get; set; } = null!;

    public List<SmallPetal> SmallPetals { get; set; } = [];

    public SceneTeleportation GoToChapterMenuTP { get; set; } = null!;

    public Color ColorBackGroundStory { get; set; }

    protected void SetScene(EnvironmentLostAtSeaCutscene.State scenery)
    {
        Environment.CurState = scenery;
        SpringTree.CurState = SpringTree.State.Evolution06Loop;
        SmallPetals.ForEach(flower => flower.CurState = SmallPetal.State.BloomedLoop);
    }

    protected void EndUnsaved()
    {
        Controller.DisableCurCutscene(needSave: false);
        HandBackCamera();
    }

    protected void LeaveAfter(float seconds) => After(seconds, () => SceneTeleportationController.Instance.Teleport(GoToChapterMenuTP));
}

/// <summary>After the storm: the apricot tree loses its blossom, and stands in snow.</summary>
public sealed class LostAtSeaCutscenePart02AnimationEvent : LostAtSeaStormAnimationEvent
{
    public void ChangeSmallPetalsStateToHiddenIdle() => SmallPetals.ForEach(flower =>
        flower.CurState = SmallPetal.State.CutsceneLostAtSeaHiddenIdle);

    public void ChangeSpringTreeStateToEvolution06WithSnowLoop() => SpringTree.CurState = SpringTree.State.Evolution06WithSnowLoop;

    protected override Routine Opening()
    {
        SetScene(EnvironmentLostAtSeaCutscene.State.LostAtSeaPart02);
        TakeOverCamera();
        Screen.FadeFullscreenIn(ColorBackGroundStory, 0);
        Screen.MoveBlackBarsIn(0);
        yield return Wait.Seconds(1);
        Screen.FadeFullscreenOutBehindGUI(ColorBackGroundStory, 7);
        Screen.FadeFullscreenOut(ColorBackGroundStory, 7);
    }

    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(ColorBackGroundStory, 7);
        SoundManager.Instance.TransitionToInGameFadeOut(7);
        yield return Wait.Seconds(7);
        yield return BarsOut();
        EndUnsaved();
        LeaveAfter(1);
    }
}
