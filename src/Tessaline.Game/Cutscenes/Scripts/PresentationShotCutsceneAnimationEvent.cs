namespace Tessaline.Game;

/// <summary>
/// A shot that films a place for trailers: it takes the view and gives it back, and touches neither the bars, the player's feet nor
/// the story. Its clip moves the camera and whatever else it shows.
/// </summary>
public abstract class PresentationShotCutsceneAnimationEvent : CutsceneAnimationEvent
{
    // After a change of scene the shot waits for the loading panel to go, and takes the camera as the colour clears.
    protected override Routine Opening()
    {
        yield return Wait.For(ClearLeftoverFade(0.1f));
        TakeOverCamera();
        yield return Wait.NextFrame;
    }

    protected override Routine Closing() => SeaBankSunCommunicationCutsceneAnimationEvent.EndTheShot(CutsceneCamera);
}
