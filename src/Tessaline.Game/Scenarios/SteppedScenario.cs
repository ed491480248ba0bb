namespace Tessaline.Game;

/// <summary>The script of a scene whose story goes by saved steps, and whose things are put back by the step that it has reached.</summary>
public abstract class SteppedScenario : Scenario
{
    public SequenceTracker SequenceTracker { get; set; } = null!;

    protected static BehaviorsSaveTemp HeldStates => BehaviorsSaveTemp.Instance;

    /// <summary>Nothing is held from an earlier visit in this run, so the step starts over.</summary>
    protected static bool IsFreshRestore => SceneLoading.Instance.IsFirstLoad || !HeldStates.HasSave;

    /// <summary>A change of step saves the game.</summary>
    protected SequenceTracker.State Step
    {
        get => SequenceTracker.CurState;
        set => SequenceTracker.CurState = value;
    }

    protected HashSet<RewardFeedbackEffect> RewardsShown { get; } = [];

    protected static void Put<TState>(IEnumerable<IHasState<TState>> things, TState state) where TState : struct, Enum
    {
        foreach (var thing in things) thing.CurState = state;
    }

    protected void RewardOnce(RewardFeedbackEffect sparkle, Entity? at = null)
    {
        if (RewardsShown.Add(sparkle)) Reward(sparkle, at);
    }

    /// <summary>Whether a tool jumped to this step, leaving the objects' saved states behind. Asking clears the mark.</summary>
    protected bool TakeToolJump()
    {
        if (World.Preferences[PreferenceKeys.WasFromTool] != 1) return false;
        World.Preferences[PreferenceKeys.WasFromTool] = 0;
        return true;
    }
}
