using static Tessaline.Game.CosmicTurtleHead.State;

namespace Tessaline.Game;

/// <summary>
/// The head of the turtle that the player rides. Tapped while steady it screams, and it calls the flying fish when the fish pool
/// shows them; in the clouds a tap makes it breathe out clouds, and so it does by itself now and then. Its voice is the turtle's.
/// </summary>
public sealed class CosmicTurtleHead : Behavior<CosmicTurtleHead.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private float cloudGenerationTime;

    public CosmicTurtleHead()
    {
        TapFeedback(FXOneShotInputFeedbackType.AlguaUse, SoundOneShotInputFeedbackType.TurtleShellUse, SteadyLoop, ScreamingTransition,
            ScreamingForShoolTransition, FlyingInCloudsLoopTimed, TakingOffTransition, TakingOffLoop, SteadyToTalkingTransition,
            TalkingLoop, EncouragingTransition, HappyForFlyingFishTransition, ProducingCloudsAutoTransition, ProducingCloudsTransition,
            WithFlyingFishStoryLoop, HappyForSpringBranchTransition, CallingPetalTransition);
    }

    public enum State
    {
        HiddenIdle = 0, SteadyLoop = 1, ScreamingTransition = 2, ScreamingForShoolTransition = 3, FlyingInCloudsLoopTimed = 4,
        TakingOffTransition = 5, TakingOffLoop = 6, SteadyToTalkingTransition = 7, TalkingLoop = 8, EncouragingTransition = 9,
        HappyForFlyingFishTransition = 10, ProducingCloudsAutoTransition = 15, ProducingCloudsTransition = 16,
        WithFlyingFishStoryLoop = 20, HappyForSpringBranchTransition = 23, CallingPetalTransition = 24,
    }

    /// <summary>What it goes back to once it has encouraged.</summary>
    public State StateBeforeEncouraging { get; private set; } = SteadyLoop;

    public CosmicTurtle CosmicTurtleSound { get; set; } = null!;

    public FishPool FishPool { get; set; } = null!;

    public float MinCloudGenerationTime { get; set; } = 4;

    public float MaxCloudGenerationTIme { get; set; } = 14;

    public override SaveMode SaveMode => SaveMode.None;

    /// <summary>An encouragement remembers what it interrupts; a second one keeps the first one's memory.</summary>
    public new State CurState
    {
        get => base.CurState;
        set
        {
            if (value == EncouragingTransition && base.CurState != EncouragingTransition) StateBeforeEncouraging = base.CurState;
            base.CurState = value;
        }
    }

    protected override bool? CollidersOn => CurState != HiddenIdle;

    protected override Blend StateBlend => CurState switch
    {
        HiddenIdle => Blend.AtOnce,
        SteadyLoop => PrevState is ScreamingTransition or ScreamingForShoolTransition ? Blend.AtOnce : Blend.Lengths(0.2f),
        FlyingInCloudsLoopTimed when PrevState == ProducingCloudsTransition => Blend.AtOnce,
        _ => Blend.Usual,
    };

    public void ActionOnUse()
    {
        if (CurState == FlyingInCloudsLoopTimed) CurState = ProducingCloudsTransition;
        else if (CurState == SteadyLoop) CurState = FishPool.CanFishesAppear() ? ScreamingForShoolTransition : ScreamingTransition;
    }

    protected override void SoundPlayingOnStateChange()
    {
        switch (CurState)
        {
            case ScreamingTransition or HappyForSpringBranchTransition:
                CosmicTurtleSound.PlayRandomContentSound();
                break;
            case ScreamingForShoolTransition:
                CosmicTurtleSound.PlayRandomSwimSoundDelayed(0.5f);
                CosmicTurtleSound.PlayRandomInhaleAwakeSound(0.1f);
                CosmicTurtleSound.PlayPlayRandomEncourageSoundDelayed(false, 3.45f);
                break;
            case EncouragingTransition:
                CosmicTurtleSound.PlayRandomInhaleAwakeSound(0.1f);
                break;
            case HappyForFlyingFishTransition:
                Start(CosmicTurtleSound.PlayRandomContentSoundDelayedCoroutine(1.35f));
                break;
        }
    }

    protected override void SetPostTransitionState()
    {
        var reached = CurState == EncouragingTransition ? StateBeforeEncouraging : CurState;
        CurState = reached switch
        {
            ScreamingTransition or ScreamingForShoolTransition or HappyForFlyingFishTransition => SteadyLoop,
            TakingOffTransition => TakingOffLoop,
            SteadyToTalkingTransition => TalkingLoop,
            ProducingCloudsAutoTransition or ProducingCloudsTransition or HappyForSpringBranchTransition or CallingPetalTransition =>
                FlyingInCloudsLoopTimed,
            var state => state,
        };
    }

    protected override void TimedStateUpdate()
    {
        if (CurState != FlyingInCloudsLoopTimed) return;
        if (cloudGenerationTime == 0) cloudGenerationTime = World.Chance.Range(MinCloudGenerationTime, MaxCloudGenerationTIme);
        if (StateTimer < cloudGenerationTime) return;
        CurState = ProducingCloudsAutoTransition;
        cloudGenerationTime = 0;
    }
}

/// <summary>The shell and flippers under the player: swimming, steady, flying and taking off. It only answers taps with a knock.</summary>
public sealed class CosmicTurtleBack : Behavior<CosmicTurtleBack.State>, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public CosmicTurtleBack()
    {
        TapFeedback(FXOneShotInputFeedbackType.DustRockBlackUse, SoundOneShotInputFeedbackType.TurtleShellUse, State.SwimmingCalmLoop,
            State.SteadyCalmLoop, State.FlyingCalmLoop, State.TakingOffTransition, State.TakingOffLoop,
            State.VoyageCutsceneLeavingWinterIslandSwimmingCalmLoop);
    }

    public enum State
    {
        HiddenIdle = 0, SwimmingCalmLoop = 1, SteadyCalmLoop = 2, FlyingCalmLoop = 3, TakingOffTransition = 4, TakingOffLoop = 5,
        VoyageCutsceneLeavingWinterIslandSwimmingCalmLoop = 6,
    }

    public override SaveMode SaveMode => SaveMode.None;

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    protected override Blend StateBlend => CurState switch
    {
        State.HiddenIdle => Blend.AtOnce,
        State.SteadyCalmLoop => Blend.Lengths(0.2f),
        _ => Blend.Usual,
    };

    protected override void SetPostTransitionState()
    {
        if (CurState == State.TakingOffTransition) CurState = State.TakingOffLoop;
    }
}

/// <summary>
/// The patch of sea where the flying fish gather. It answers taps with a stir of the water, tells the turtle's head whether fish
/// can come, and after a call it sinks away and comes back a while later.
/// </summary>
public sealed class FishPool : Behavior<FishPool.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    private float hiddenTime;

    public FishPool()
    {
        TapFeedback(FXOneShotInputFeedbackType.WaterSeaUse, SoundOneShotInputFeedbackType.WaterUse, State.ReadyIdle,
            State.AppearingTransition, State.IncomingTransition, State.IncomingLoopTimed, State.Ready01UseTransition,
            State.Ready02UseTransition, State.Ready03UseTransition, State.Ready04UseTransition);
    }

    public enum State
    {
        HiddenIdle = 0, ReadyIdle = 1, HiddenLoopTimed = 3, AppearingTransition = 4, IncomingTransition = 5, IncomingLoopTimed = 6,
        DisappearingTransition = 7, Ready01UseTransition = 10, Ready02UseTransition = 11, Ready03UseTransition = 12,
        Ready04UseTransition = 13,
    }

    public int NumberOfTransition { get; set; } = 4;

    public float MinHiddenTime { get; set; } = 9;

    public float MaxHiddenTime { get; set; } = 16;

    public override SaveMode SaveMode => SaveMode.None;

    protected override bool? CollidersOn => CurState is not (State.HiddenIdle or State.HiddenLoopTimed or State.DisappearingTransition);

    protected override Blend StateBlend =>
        CurState == State.ReadyIdle && PrevState is >= State.Ready01UseTransition and <= State.Ready04UseTransition
            ? Blend.AtOnce : Blend.Lengths(0.2f);

    /// <summary>Whether a call of the turtle can bring fish now. Every stir of the ready pool counts as ready.</summary>
    public bool CanFishesAppear() => CurState is State.ReadyIdle or State.AppearingTransition
        or (>= State.Ready01UseTransition and <= State.Ready04UseTransition);

    public void ActionOnUse()
    {
        if (CurState != State.ReadyIdle || NumberOfTransition == 0) return;
        CurState = (State)World.Chance.Range((int)State.Ready01UseTransition, (int)State.Ready01UseTransition + NumberOfTransition);
    }

    // Every stir of the water ends where it began; a stir that never ended would leave the turtle unable to call the fish.
    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.AppearingTransition => State.ReadyIdle,
        State.IncomingTransition => State.IncomingLoopTimed,
        State.DisappearingTransition => State.HiddenLoopTimed,
        >= State.Ready01UseTransition and <= State.Ready04UseTransition => State.ReadyIdle,
        var state => state,
    };

    protected override void TimedStateUpdate()
    {
        if (CurState != State.HiddenLoopTimed) return;
        if (hiddenTime == 0) hiddenTime = World.Chance.Range(MinHiddenTime, MaxHiddenTime);
        if (StateTimer < hiddenTime) return;
        CurState = State.AppearingTransition;
        hiddenTime = 0;
    }
}
