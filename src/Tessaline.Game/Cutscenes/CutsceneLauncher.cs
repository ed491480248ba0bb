namespace Tessaline.Game;

/// <summary>An object with nothing to show, whose state a cutscene requires: the story starts the cutscene by setting it.</summary>
public sealed class CutsceneLauncher : Behavior<CutsceneLauncher.State>
{
    public enum State { WaitingLoop = 0, PlayCutsceneTransition = 1, CutscenePlayedLoop = 2 }

    public override SaveMode SaveMode => World.Scenes.ActiveName == SceneNames.LostAtSea ? SaveMode.None : SaveMode.Scene;

    protected override void SetPostTransitionState()
    {
        if (CurState == State.PlayCutsceneTransition) CurState = State.CutscenePlayedLoop;
    }
}
