namespace Tessaline.Game;

/// <summary>The apricot tree. It can be seen from many places, and shows how far spring has come.</summary>
public sealed class SpringTree : Behavior<SpringTree.State>, IUseAction, IBehaviorUseFeedback, IBehaviorUseFeedbackSound
{
    public SpringTree()
    {
        State[] shown = [.. Enum.GetValues<State>().Except([State.HiddenIdle])];
        TapFeedback<State>(FXOneShotInputFeedbackType.GrassUse, sound: null, shown);
        TapFeedback<State>(effect: null, SoundOneShotInputFeedbackType.FlowerUse,
            [.. shown.Except([State.Evolution07Loop, State.GreenBudLoop])]);
    }

    public enum State
    {
        Evolution01Loop = 0, Evolution02Loop = 1, Evolution03Loop = 2, Evolution04Loop = 3, Evolution05Loop = 4, Evolution06Loop = 5,
        Evolution07Loop = 6, DormantLoop = 7, Dormant00Loop = 8, GreenBudLoop = 9, BloomedLoop = 10, Evolution06WithSnowLoop = 11,
        HiddenIdle = 12, SeaBankFrozenLoop = 20, SeaBankDormantLoop = 21, KioskWarmingTransition = 22, KioskWarmingLoop = 23,
        LakeSapRisingTransition = 24, LakeSapLoop = 25, BeachGreenBudsLoop = 26, BeachBloomedLoop = 27,
    }

    /// <summary>Quickens the changes that the storm brings.</summary>
    public bool HasCustomCrossfade { get; set; }

    /// <summary>It fades out slowly, as the shore does behind the jar. The voyage sets it.</summary>
    public bool FadesSlowly { get; set; }

    /// <summary>The sea bank's tree, under which a touch starts the fisherman's story.</summary>
    public bool IsInSeabank { get; set; }

    public SeaBankScenario? SeabankScenario { get; set; }

    public override SaveMode SaveMode => SaveMode.Scene;

    public void ActionOnUse()
    {
        if (IsInSeabank) SeabankScenario?.LaunchFishermanToLakeFirstStory();
    }

    protected override bool? CollidersOn => CurState != State.HiddenIdle;

    protected override Blend StateBlend => CurState switch
    {
        State.Evolution06Loop when HasCustomCrossfade => Blend.Usual,
        State.Evolution06WithSnowLoop when HasCustomCrossfade => Blend.Lengths(2.2f),
        State.HiddenIdle when FadesSlowly => Blend.Lengths(5),
        State.BeachBloomedLoop when PrevState == State.BeachGreenBudsLoop => Blend.Seconds(3),
        >= State.SeaBankFrozenLoop => Blend.Usual,
        _ => Blend.Lengths(3),
    };

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.KioskWarmingTransition => State.KioskWarmingLoop,
        State.LakeSapRisingTransition => State.LakeSapLoop,
        var state => state,
    };
}

/// <summary>The single bud that opens when the tree comes back to life.</summary>
public sealed class SpringBud : Behavior<SpringBud.State>
{
    public enum State { HiddenIdle = 0, VisibleLoop = 1, BloomingLoop = 2, HiddenToVisibleTransition = 3, VisibleToBloomingTransition = 4 }

    protected override void SetPostTransitionState() => CurState = CurState switch
    {
        State.HiddenToVisibleTransition => State.VisibleLoop,
        State.VisibleToBloomingTransition => State.BloomingLoop,
        var state => state,
    };
}
