namespace Tessaline.Game;

/// <summary>The abyss on the morning after: what the storm has left of the bridge, told in one page while the view waits.</summary>
public sealed class DevilAbyssDayPresentationCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public void LaunchDevilAbyssDayPresentationStory()
    {
        if (Footage.IsOn)
        {
            DevilAbyssStoryEnd();
            return;
        }

        PauseClip();
        Start(Tell());
    }

    public void DevilAbyssStoryEnd() => ResumeClip();

    protected override Routine Opening()
    {
        PlayerCameraController.Instance.Disable();
        CanInteract = false;
        TakeOverCamera();
        MatchBackground();
        Player.LockMovementAndRotation();
        BarsIn();
        MoveBlackBarsOutIfRecordModeOn();
        yield return Wait.For(ClearLeftoverFade());
    }

    protected override Routine Closing()
    {
        yield return Wait.For(base.Closing());
        CanInteract = true;
    }

    private Routine Tell()
    {
        yield return Say("DevilAbyssDayPresentationStory");
        DevilAbyssStoryEnd();
    }
}

/// <summary>The little fossils of the abyss wake, curl up at the first warmth, and set off one after another for the sea.</summary>
public sealed class FossileStonesAwakeningCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public FossileStone FossileStone01 { get; set; } = null!;

    public FossileStone FossileStone02 { get; set; } = null!;

    public FossileStone FossileStone03 { get; set; } = null!;

    public FossileStone FossileStone04 { get; set; } = null!;

    public FossileStone FossileStone05 { get; set; } = null!;

    private FossileStone[] Stones => [FossileStone01, FossileStone02, FossileStone03, FossileStone04, FossileStone05];

    public void SetFossileStonesToHidingLoopState()
    {
        foreach (var stone in Stones) stone.CurState = FossileStone.State.DevilAbyssDayHidingLoop;
    }

    public void SetFossileStone01ToWalkingLoopState() => SetOff(FossileStone01);

    public void SetFossileStone02ToWalkingLoopState() => SetOff(FossileStone02);

    public void SetFossileStone03ToWalkingLoopState() => SetOff(FossileStone03);

    public void SetFossileStone04ToWalkingLoopState() => SetOff(FossileStone04);

    public void SetFossileStone05ToWalkingLoopState() => SetOff(FossileStone05);

    protected override Routine Opening() => TakeOver(Bars.In, uncoverSeconds: 3);

    private static void SetOff(FossileStone stone) => stone.CurState = FossileStone.State.DevilAbyssDayWalkingToSeaLoopTimed;
}

/// <summary>
/// The bridge is whole again: behind a moment of black the view goes to the gate beyond it, which opens on the way to the sea bank,
/// and the third chapter begins. A story still told about the mending is let finish first, with the clip held at its start.
/// </summary>
public sealed class BridgeRepairedCutsceneAnimationEvent : CutsceneAnimationEvent
{
    public Door SeabankDoor { get; set; } = null!;

    public RewardFeedbackEffect SeaBankDoorRewardFeedbackEffect { get; set; } = null!;

    public RewardFeedbackEffect BridgeRewardFeedbackEffect { get; set; } = null!;

    public ChapterTracker ChapterTracker { get; set; } = null!;

    private static bool IsPlayerFree => CanInteract && !Screen.IsBlackBarsEnabled;

    public void SetSeabankDoorToOpenedTransitionState() => SeabankDoor.CurState = Door.State.OpenedTransition;

    public void SetSeaBankDoorRewardFeedbackEffectToVisibleState() =>
        SeaBankDoorRewardFeedbackEffect.CurState = RewardFeedbackEffect.State.VisibleTransition;

    public void SetBridgeRewardFeedbackEffectToVisibleState() =>
        BridgeRewardFeedbackEffect.CurState = RewardFeedbackEffect.State.VisibleTransition;

    public void SetChapterTrackerToChapter03State() => ChapterTracker.CurState = ChapterTracker.State.Chapter03;

    protected override Routine Opening()
    {
        if (!IsPlayerFree)
        {
            Controller.SetSpeed(0, 0.01f);
            yield return Wait.Until(() => IsPlayerFree);
            Controller.SetSpeed(1, 0.01f);
        }

        // What changes is done in the dark, so that the view never jumps.
        yield return Wait.For(BlackFlash(() =>
        {
            BarsIn();
            TakeOverCamera();
            MatchBackground();
            Player.LockMovementAndRotation();
        }));
    }

    protected override Routine Closing()
    {
        Screen.MoveBlackBarsOut(1, 0, true);
        yield return Wait.For(BlackFlash(() =>
        {
            HandBackCamera();
            Player.ResumeMovementAndRotation(false);
        }));
        Controller.DisableCurCutscene(needSave: true);
    }
}
