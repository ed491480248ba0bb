using static Tessaline.Game.MusicalShell.State;

namespace Tessaline.Game;

/// <summary>
/// A shellfish of the beach that sings a note into its pool when tapped. Some lie covered in the sand until dug out, and then walk
/// to their place. One is the scallop, who hides under the sand, comes out when tapped, blocks the song while it waits, and later
/// holds a scroll.
/// </summary>
public sealed class MusicalShell : Behavior<MusicalShell.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private bool wasDiscovered;
    private char musicNote;

    public MusicalShell()
    {
        TrueSaveMode = SaveMode.Temp;
        TapFeedback(FXOneShotInputFeedbackType.AlguaUse, SoundOneShotInputFeedbackType.AlguaUse,
            [.. Enum.GetValues<State>().Where(state => (int)state is 1 or 3 or (>= 5 and <= 31) or (>= 40 and <= 46) or (>= 50 and <= 53))]);
    }

    public enum ShellType { Corn = 0, Star = 1, Turban = 2, Umbrella = 3, Scallop = 4 }

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, UseTransition = 3, UseWithoutPoolTransition = 5, SteadyUnderWaterLoop = 6, CoveredLoop = 9,
        CoveredUseTransition = 10, GettingUnderwaterTransition = 11, UnderwaterUseTransition = 12, ScalopShellFishStoryTransition = 20,
        ScalopShellFishStoryLoop = 21, ScalopShellFishUndergroundLoop = 23, ScalopShellFishWaitingForUseUndergroundLoop = 24,
        ScalopShellFishGettingOutTransition = 25, ScalopShellFishGettingOutDemoTransition = 26,
        ScalopShellFishGoingUndergroundTransition = 27, ScalopShellFishGoingUndergroundFastTransition = 28, WaitingForCutsceneLoop = 29,
        MovingTowardClamLoopTimed = 30, ScalopShellFishUndergroundWithScroll = 40, ScalopShellFishGettingOutScrollTransition = 41,
        ScalopShellFishGoingUndergroundWihScrollTransition = 42, ScalopShellFishGivingScrollTransition = 43,
        ScalopShellFishScrollLoop = 44, ScalopShellFishGoingInSandTransition = 45, ScalopShellFishInSandHiddenIdle = 46,
        ScalopShellFishGoingUndergroundFastWithSoundTransition = 50, DancingTransition = 51,
        GettingOutOnFishermanCallingTransition = 52, GettingOutOnFishermanCallingLoop = 53, ScallopSeenFromAfarLoop = 60,
    }

    public ShellType CurShellType { get; set; }

    /// <summary>A state that the story parks here, to give back later. The shell never reads it.</summary>
    public int OldState { get; set; }

    /// <summary>Where its walk in a cutscene begins.</summary>
    public Entity CutsceneAnchor { get; set; } = null!;

    /// <summary>Its place by the pools, where every walk ends.</summary>
    public Entity PointBAnchor { get; set; } = null!;

    /// <summary>Metres a second.</summary>
    public float MovingSpeed { get; set; } = 1;

    public bool IsScallopShellFish { get; set; }

    public bool IsUmbrellaShellFish { get; set; }

    /// <summary>The pool that it sings into.</summary>
    public MusicalPoolStream? LinkedPool { get; set; }

    /// <summary>Its note, a letter from A to G.</summary>
    public char MusicNote { get => musicNote; set => musicNote = value; }

    /// <summary>Whether the player has dug it out. The scallop always counts as found.</summary>
    public bool WasDiscovered
    {
        get => IsScallopShellFish ? wasDiscovered = true : wasDiscovered;
        set => wasDiscovered = value;
    }

    /// <summary>The sparkle shown where it is dug out.</summary>
    public RewardFeedbackEffect? RewardFeedbackEffect { get; set; }

    public Entity? RewardAnchor { get; set; }

    protected override bool? CollidersOn => CurState is not (HiddenIdle or ScalopShellFishInSandHiddenIdle);

    protected override Blend StateBlend => CurState switch
    {
        SteadyLoop => PrevState == MovingTowardClamLoopTimed ? Blend.Lengths(1) : Blend.AtOnce,
        ScalopShellFishWaitingForUseUndergroundLoop => PrevState is ScalopShellFishGoingUndergroundTransition
            or ScalopShellFishGoingUndergroundFastTransition or ScalopShellFishGoingUndergroundFastWithSoundTransition
            ? Blend.AtOnce
            : Blend.Lengths(0.1f),
        ScalopShellFishGettingOutDemoTransition => Blend.Lengths(1),
        ScalopShellFishGoingUndergroundTransition => PrevState == ScalopShellFishGettingOutTransition ? Blend.AtOnce : Blend.Lengths(0.1f),
        GettingOutOnFishermanCallingLoop => Blend.AtOnce,
        _ => Blend.Lengths(0.1f),
    };

    public void ActionOnUse()
    {
        switch (CurState)
        {
            case SteadyLoop or ScalopShellFishGoingUndergroundTransition:
                if (LinkedPool is null || LinkedPool.IsPlaying) return;
                CurState = LinkedPool.CurState == MusicalPoolStream.State.SteadyLoop ? UseTransition : UseWithoutPoolTransition;
                break;
            case SteadyUnderWaterLoop:
                CurState = UnderwaterUseTransition;
                break;
            case CoveredLoop:
                CurState = CoveredUseTransition;
                if (RewardFeedbackEffect is { } sparkle && RewardAnchor is { } anchor)
                {
                    sparkle.SetPositionToAnchor(anchor, setRotation: true);
                    sparkle.CurState = RewardFeedbackEffect.State.VisibleTransition;
                }

                break;
            case ScalopShellFishWaitingForUseUndergroundLoop:
                CurState = ScalopShellFishGettingOutTransition;
                break;
            case ScalopShellFishUndergroundWithScroll:
                CurState = ScalopShellFishGettingOutScrollTransition;
                break;
            case ScalopShellFishGoingUndergroundWihScrollTransition:
                CurState = ScalopShellFishGivingScrollTransition;
                break;
        }
    }

    /// <summary>Goes to its place and then takes the state, at once or at its own pace. A walk already under way goes on too.</summary>
    public void StartMoveToPointBAndSetState(int nextState, bool instant)
    {
        if (instant)
        {
            SetPositionToAnchor(PointBAnchor, setRotation: true);
            ((Behavior)this).CurState = nextState;
            return;
        }

        MovementCoroutine = Start(WalkToPointB(nextState));
    }

    /// <summary>Starts its walk in a cutscene: from the cutscene's anchor to its place.</summary>
    public void StartMovementCutscene(int nextState)
    {
        CurState = MovingTowardClamLoopTimed;
        SetPositionToAnchor(CutsceneAnchor, setRotation: true);
        StartMove(WalkToPointB(nextState));
    }

    /// <summary>Its own sound as it opens, which is not its note.</summary>
    public void PlayNote() => PlayRandomSound("Shell", IsScallopShellFish ? 3 : 2);

    public void PlayDampNote()
    {
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        musicNote = char.ToUpperInvariant(musicNote);
        LinkedPool?.MusicNote = musicNote;
    }

    protected override void SetPostTransitionState()
    {
        switch (CurState)
        {
            case UseTransition:
                CurState = IsScallopShellFish ? ScalopShellFishGoingUndergroundTransition : SteadyLoop;
                break;
            case UseWithoutPoolTransition or ScalopShellFishGettingOutDemoTransition:
                CurState = SteadyLoop;
                break;
            case CoveredUseTransition:
                CurState = MovingTowardClamLoopTimed;
                MovementCoroutine = Start(WalkToPointB((int)SteadyLoop));
                break;
            case GettingUnderwaterTransition or UnderwaterUseTransition:
                CurState = SteadyUnderWaterLoop;
                break;
            case ScalopShellFishStoryTransition:
                CurState = ScalopShellFishStoryLoop;
                break;
            case ScalopShellFishGettingOutTransition:
                CurState = ScalopShellFishGoingUndergroundTransition;
                break;
            case ScalopShellFishGoingUndergroundTransition or ScalopShellFishGoingUndergroundFastTransition
                or ScalopShellFishGoingUndergroundFastWithSoundTransition:
                CurState = ScalopShellFishWaitingForUseUndergroundLoop;
                break;
            case ScalopShellFishGettingOutScrollTransition:
                CurState = ScalopShellFishGoingUndergroundWihScrollTransition;
                break;
            case ScalopShellFishGoingUndergroundWihScrollTransition:
                CurState = ScalopShellFishUndergroundWithScroll;
                break;
            case ScalopShellFishGivingScrollTransition:
                CurState = ScalopShellFishScrollLoop;
                break;
            case ScalopShellFishGoingInSandTransition:
                CurState = ScalopShellFishInSandHiddenIdle;
                break;
            case GettingOutOnFishermanCallingTransition:
                CurState = GettingOutOnFishermanCallingLoop;
                break;
        }
    }

    protected override void SoundPlayingOnStateChange()
    {
        if (CurState is UseTransition or CoveredUseTransition) PlayNote();
    }

    // An even ease toward wherever its place is now, taking the end state once it is there.
    private Routine WalkToPointB(int nextState)
    {
        var (start, startRotation) = (Entity.Position, Entity.Rotation);
        var duration = Vector3.Distance(start, PointBAnchor.Position) / MovingSpeed;
        for (var elapsed = 0f; elapsed <= duration;)
        {
            elapsed += World.DeltaTime;
            var share = Maths.SmoothStep(MathF.Min(elapsed / duration, 1));
            Entity.Position = Maths.Lerp(start, PointBAnchor.Position, share);
            Entity.Rotation = Rotations.Lerp(startRotation, PointBAnchor.Rotation, share);
            yield return Wait.NextFrame;
        }

        ((Behavior)this).CurState = nextState;
        MovementCoroutine = null;
    }
}

/// <summary>Lets the scallop's clips be heard in the sand: shaking it off, shuffling over it, and coming out of it and going back in.</summary>
public sealed class ScalopSoundAnimationEvent : Component
{
    public MusicalShell ThisScalop { get; set; } = null!;

    public void PlayRandomSandUseSound() => ThisScalop.PlayRandomSound("SandUse", 3);

    public void PlayRandomSandWalkSound() => ThisScalop.PlayRandomSound("SandWalk", 4);

    public void PlayRandomGettingOutSound() => ThisScalop.PlayRandomSound("GettingOut", 2);

    public void PlayRandomGettingInSound() => ThisScalop.PlayRandomSound("GettingIn", 2);
}
