namespace Tessaline.Game;

/// <summary>A glide along the apricot bough, past its closed buds.</summary>
public sealed class LostAtSeaTravellingToSpringPetalAnimationEvent : CutsceneAnimationEvent
{
    public WinterButterfly WinterButterfly { get; set; } = null!;

    public LostAtSeaPart01Scenario Scenario { get; set; } = null!;

    protected override Routine Opening()
    {
        WinterButterfly.TryDisableColliders();
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
        Screen.MoveBlackBarsIn(0);
        yield return Wait.For(ClearLeftoverFade(4));
    }

    protected override Routine Closing()
    {
        HandBackCamera();
        Player.ResumeMovementAndRotation(false);
        Controller.DisableCurCutscene(needSave: true);
        WinterButterfly.TryEnableColliders();

        // If the buds are open already, the petal's story needs the bars.
        if (!Scenario.CheckSmallPetalsPuzzleCompletion()) BarsOut();
        Scenario.ToSpringPetalCutScenePlayed = true;
        yield break;
    }
}

/// <summary>The petal falls, and the screen goes black and stays so.</summary>
public sealed class LostAtSeaPart01CutsceneAnimationEvent : CutsceneAnimationEvent
{
    public SpringPetal SpringPetal { get; set; } = null!;

    public void SetSpringPetalToFallingTransitionState() => SpringPetal.CurState = SpringPetal.State.FallingTransition;

    protected override Routine Opening()
    {
        Screen.MoveBlackBarsIn(0);
        yield return Wait.For(ClearLeftoverFade(4));
        TakeOverCamera();
        MatchBackground();
    }

    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, 0.1f);
        yield return Wait.Seconds(2);
        Controller.DisableCurCutscene(needSave: true);
        Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
    }
}

/// <summary>The boat draws away from the shore. The screen is left black for the exit that follows.</summary>
public sealed class LostAtSeaLookAtFishermanDepartureCutsceneAnimationEvent : CutsceneAnimationEvent
{
    protected override Routine Opening()
    {
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
        yield break;
    }

    protected override Routine Closing()
    {
        Screen.FadeFullscreenIn(Color.Black, 3);
        SoundManager.Instance.TransitionToInGameFadeOut(5);
        yield return Wait.Seconds(3);
        Controller.DisableCurCutscene(needSave: true);
        Player.CurCamera = PlayerCameraController.Instance.SelfCamera;
    }
}
