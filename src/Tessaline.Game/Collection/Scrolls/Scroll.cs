namespace Tessaline.Game;

/// <summary>
/// The scroll in which a painting is hidden. A story makes it appear; at a tap it flies to the player's eyes and unrolls into the
/// painting screen. From its appearance until it is put away, it holds the player's gaze.
/// </summary>
public sealed partial class Scroll : Behavior<Scroll.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound, IScreenOwner
{
    /// <summary>Its size in front of the player's eyes, and how far from them it stays.</summary>
    public const float HeldScale = 2.2f, HeldDistance = 1;

    public const float MovingDuration = 3.5f;

    private const float MovingEndingDuration = 0.5f, RotationDuration = 1;

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) saved;

    public Scroll() => TapFeedback(
        FXOneShotInputFeedbackType.DonutWhiteLightSmall, SoundOneShotInputFeedbackType.PaperUse,
        [
            .. Enum.GetValues<State>().Where(state => state is >= State.OnGroundIdle and <= State.HiddenToOnGroundTransition),
            State.FloatingLoop, State.OpenedCollectedLoop, State.FloatingToMovingTransition,
        ]);

    public enum State
    {
        HiddenIdle = 0, OnGroundIdle = 1, OpenedLoop = 2, CollectedIdle = 3, MovingLoopTimed = 4, MovingEndingLoopTimed = 5,
        OnGroundToMovingTransition = 6, MovingEndingToOpenedTransition = 7, OpenedToCollectedTransition = 8,
        OnGroundInkedTransition = 9, HiddenToOnGroundWithoutCollidersTransition = 10, OnGroundWithoutCollidersIdle = 11,
        MapClosedLoop = 21, MapOpeningTransition = 22, MapHiddenIdle = 23, HiddenToOnGroundTransition = 40,
        OnGroundHiddenIdle = 60, HiddenToFloatingTransition = 61, FloatingLoop = 62, OpenedCollectedLoop = 63,
        FloatingToMovingTransition = 64, HiddenUpToFloatingtransition = 65,
        PuzzleCompletedNotCollectedHiddenIdle = 70, OpenedToFadeOutPaintingTransition = 71,
    }

    public MapPainting MapPainting { get; set; } = null!;

    /// <summary>It has been earned and is not yet put away: on its way, lying about, in the player's hands or open.</summary>
    public bool IsOnShow => CurState is not (State.HiddenIdle or State.CollectedIdle);

    /// <summary>While it is set, the place's name, the menu's switch and the save seal keep back.</summary>
    public bool ScrollEnabledToAvoidUI { get; set; }

    /// <summary>A story may clear it to keep the player from taking the scroll.</summary>
    public bool CanScrollBeCollected { get; set; }

    public override SaveMode SaveMode => SaveMode.Global;

    protected override Blend StateBlend => CurState switch
    {
        State.OnGroundHiddenIdle => Blend.Lengths(0.3f),
        State.OpenedCollectedLoop or State.FloatingToMovingTransition => Blend.Usual,
        _ => Blend.AtOnce,
    };

    protected override bool? CollidersOn => CurState switch
    {
        State.HiddenIdle or State.CollectedIdle or State.HiddenToOnGroundWithoutCollidersTransition
            or State.OnGroundWithoutCollidersIdle or State.MapHiddenIdle or State.HiddenToOnGroundTransition => false,
        State.OnGroundIdle or State.MapClosedLoop or State.FloatingLoop => true,
        _ => null,
    };

    private protected override bool AnnouncesChanges => true;

    private static PlayerController Player => PlayerController.Instance;

    public static Vector3 GetPlayerHeadForwardPosition(float forwardOffset) => Player.Head.Position + Player.Head.Forward * forwardOffset;

    public void ActionOnUse()
    {
        if (CurState == State.MapClosedLoop && !Scene.Is(SceneType.WorldMapMenu)) CurState = State.MapOpeningTransition;
        if (CurState is not (State.FloatingLoop or State.OnGroundIdle) || !CanScrollBeCollected) return;
        if (!PlayerCameraController.Instance.SelfCamera.IsLive) return;

        CurState = CurState == State.FloatingLoop ? State.FloatingToMovingTransition : State.OnGroundToMovingTransition;
        var (from, to) = (saved.Rotation, Player.Head.Rotation);
        Start(Routines.Over(RotationDuration, progress => Entity.Rotation = Rotations.Lerp(from, to, Maths.SmoothStep(progress))));
    }

    protected override void OnFirstFrame()
    {
        CanScrollBeCollected = true;
        base.OnFirstFrame();
        RememberPose();
        if (CurState == State.PuzzleCompletedNotCollectedHiddenIdle) AwaitPlayer();
    }

    protected override void OnFrame()
    {
        if (CurState == State.OpenedLoop && MapPainting.IsCollected) SaveAs(State.OpenedCollectedLoop);
        base.OnFrame();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        StopAwaitingPlayer();
    }

    protected override void SetPostTransitionState()
    {
        var isLanding = CurState is State.HiddenToOnGroundTransition or State.HiddenToFloatingTransition
            or State.HiddenUpToFloatingtransition;
        if (GameInitialized && (isLanding || (CurState == State.MovingEndingToOpenedTransition && MapPainting.IsCollected)))
        {
            DataIO.SaveGlobalData();
        }

        if (CurState == State.OpenedToCollectedTransition) SaveAs(State.CollectedIdle);
        CurState = CurState switch
        {
            State.OnGroundToMovingTransition or State.FloatingToMovingTransition => State.MovingLoopTimed,
            State.MovingEndingToOpenedTransition => MapPainting.IsCollected ? State.OpenedCollectedLoop : State.OpenedLoop,
            State.HiddenToOnGroundWithoutCollidersTransition => State.OnGroundWithoutCollidersIdle,
            State.MapOpeningTransition => State.MapHiddenIdle,
            State.HiddenToOnGroundTransition or State.OnGroundInkedTransition => State.OnGroundIdle,
            State.HiddenToFloatingTransition or State.HiddenUpToFloatingtransition => State.FloatingLoop,
            State.OpenedToFadeOutPaintingTransition => State.OpenedToCollectedTransition,
            var state => state,
        };
    }

    protected override void TimedStateUpdate()
    {
        if (!GameInitialized) return;
        if (CurState == State.MovingEndingLoopTimed && StateTimer >= MovingEndingDuration) CurState = State.MovingEndingToOpenedTransition;
        if (CurState != State.MovingLoopTimed) return;

        FlyToEyes(Maths.SmoothStep(StateTimer / MovingDuration));
        if (StateTimer >= MovingDuration) CurState = State.MovingEndingLoopTimed;
    }

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case State.OpenedLoop when PrevState != State.MovingEndingToOpenedTransition:
                FadeInSound("OpenAura", 0.15f, 2, startSilent: false);
                break;
            case State.CollectedIdle:
                PlaySound("Collected01");
                break;
            case State.MovingLoopTimed:
                FadeInSound("OpenAura", 0.05f, 4);
                break;
            case State.OnGroundToMovingTransition or State.FloatingToMovingTransition:
                PlaySoundDelayed("Discover", 0.5f);
                break;
            case State.MovingEndingToOpenedTransition:
                FadeInSound("OpenAura", 0.15f, 2, startSilent: false);
                PlaySound("Opening01");
                break;
            case State.OpenedToCollectedTransition:
                PlaySound("Closing01");
                break;
            case State.HiddenToOnGroundTransition or State.HiddenToFloatingTransition or State.HiddenUpToFloatingtransition:
                PlaySoundDelayed("Appear", 0.1f);
                break;
            case State.OpenedCollectedLoop:
                FadeOutSound("OpenAura", 0, 4);
                PlaySound("Collect");
                break;
        }
    }

    private void RememberPose() => saved = (Entity.Position, Entity.Rotation, Entity.LocalScale);

    private void FlyToEyes(float progress)
    {
        Entity.Rotation = Rotations.Lerp(saved.Rotation, Player.Head.Rotation, progress);
        Entity.Position = Maths.Lerp(saved.Position, GetPlayerHeadForwardPosition(HeldDistance), progress);
        Entity.LocalScale = Maths.Lerp(saved.Scale, new(HeldScale), progress);
    }

    // While the scene is starting the player is on no node yet, and a save would forget where they stood.
    private void SaveAs(State state)
    {
        CurState = state;
        RecordStateOnStateChange();
        if (GameInitialized) DataIO.SaveProgress();
    }
}
