/*
 * Runs the meeting with the fisherman, from the uncovering of the screen to the player's release.
 * Opening sets the scene, with a variant for footage, and key events then drive the fisherman, his
 * float and his box. PlayBringPetalStory starts the routine that holds the clip through both of
 * his speeches. Closing saves the cutscene as played and, if the butterfly is flying to the
 * lantern, keeps the player watching her before movement returns.
 */
namespace Tessaline.Game;

/// <summary>The player meets the fisherman, who casts his line and asks for a petal.</summary>
public sealed class LostAtSeaPart01FishermanFishingCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public WinterButterfly WinterButterfly { get; set; } = null!;

    public Fisherman Fisherman { get; set; } = null!;

    public FishingBox FishingBox { get; set; } = null!;

    public FishingDecoy FishingDecoy { get; set; } = null!;

    public FlowerJar FlowerJar { get; set; } = null!;

    public WinterSun WinterSun { get; set; } = null!;

    public Entity ButterflyLookAtAnchor { get; set; } = null!;

    /// <summary>It starts as it does for footage.</summary>
    public bool IsGif { get; set; }

    /// <summary>
    /// The state is read afresh at each call, which lets Closing use this both as a single test and
    /// as the condition it polls.
    /// </summary>
    private bool IsButterflyOnHerWay => WinterButterfly.CurState == WinterButterfly.State.LostAtSeaFlyingToLanternLoopTimed;

    public void ResetInteractives() => Fisherman.CurState = Fisherman.State.FishingStandingLoop;

    public void SetFishermanToThrowingHookTransition() => Fisherman.CurState = Fisherman.State.LostAtSeaThrowingHookTransition;

    public void SetFishingDecoyToHiddenIdle() => FishingDecoy.CurState = FishingDecoy.State.HiddenIdle;

    public void SetFishingDecoyToThrownTransition() => FishingDecoy.CurState = FishingDecoy.State.ThrownTransition;

    public void SetFishingBoxToOpeningAllHooksTransition() => FishingBox.CurState = FishingBox.State.OpeningAllHooksToClosedTransition;

    public void PlayBringPetalStory()
    {
        if (Footage.IsOn) return;
        Fisherman.PlayRandomTalkSound();
        // If no such scenario is found, only the music is skipped; the story is still told.
        World.Find<LostAtSeaPart01Scenario>()?.MusicInFirstStoryCutscene();
        Start(BringPetalStory());
    }

    protected override Routine Opening()
    {
        CanInteract = false;
        SetFishingDecoyToHiddenIdle();
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
        if (IsGif || Footage.IsOn) (WinterSun.CurState, FlowerJar.Entity.LocalScale) = (WinterSun.State.FirstLightIdle, new(2.4f));
        else Screen.MoveBlackBarsIn(0.01f);

        // With no cover on the screen there is nothing to lift, and Opening ends here.
        if (!Screen.IsFullScreenColorOn()) yield break;
        yield return SceneCameIn();
        var cover = SceneLoading.Instance.LastFadeColor;
        // The front cover is swapped at once for one of the same colour behind the interface. That
        // one holds for 1 second and then fades over 1 more.
        Screen.FadeFullscreenOut(cover, 0);
        Screen.SetFullscreenBehindGUI(cover);
        yield return Wait.Seconds(1);
        Screen.FadeFullscreenOutBehindGUI(cover, 1);
    }

    protected override Routine Closing()
    {
        Controller.DisableCurCutscene(needSave: true);
        HandBackCamera();
        CanInteract = true;
        if (IsButterflyOnHerWay)
        {
            Player.RotateToTarget(ButterflyLookAtAnchor, 1.5f);
            // Ten seconds is a minimum. A flight that ends after 6 seconds still holds the player
            // for 10, while one of 14 holds for about 14.
            yield return Wait.Seconds(10);
            yield return Wait.While(() => IsButterflyOnHerWay);
        }

        yield return BarsOut();
        Player.StopRotateToTarget(stayOnCurrentRotation: true);
        Player.ResumeMovementAndRotation(false);
    }

    // The clip holds still while he speaks, and while he shows the petal between his two stories.
    private Routine BringPetalStory()
    {
        PauseClip();
        yield return Say("LostAtSeaPart01BringPetalStory", DialogueType.Fisherman, about: [Fisherman.Entity]);
        Fisherman.CurState = Fisherman.State.LostAtSeaShowingPetalTransition;
        // The pause is a fixed time, not read from his state, so it must be changed by hand if
        // showing the petal takes longer.
        yield return Wait.Seconds(3.5f);
        Fisherman.PlayRandomTalkSound();
        yield return Say("LostAtSeaPart01BringPetalStory02", DialogueType.Fisherman, about: [Fisherman.Entity]);
        ResumeClip();
    }
}
