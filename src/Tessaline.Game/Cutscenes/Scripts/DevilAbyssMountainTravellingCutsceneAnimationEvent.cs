namespace Tessaline.Game;

/// <summary>A flight along the mountain, for footage of the game: no bars and no story.</summary>
public sealed class DevilAbyssMountainTravellingCutsceneAnimationEvent : CutsceneAnimationEvent
{
    /// <summary>Where the bells look best from the air.</summary>
    public Entity? BellsAnchor { get; set; }

    public Entity? BellTsransform { get; set; }

    protected override Routine Opening()
    {
        if (BellsAnchor is { } anchor && BellTsransform is { } bell)
        {
            (bell.Position, bell.LocalRotation) = (anchor.Position, anchor.LocalRotation);
        }

        Screen.FadeFullscreenOut(SceneLoading.Instance.LastFadeColor, 0.1f, false);
        Player.LockMovementAndRotation();
        TakeOverCamera();
        MatchBackground();
        yield return Wait.For(ClearLeftoverFade());
    }

    protected override Routine Closing()
    {
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
        yield break;
    }
}
