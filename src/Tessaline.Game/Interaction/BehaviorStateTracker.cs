namespace Tessaline.Game;

/// <summary>The saved states of a scene's objects: read when the scene is created, kept up to date, and written by each save.</summary>
public sealed class BehaviorStateTracker : Component, ISingleton
{
    public Dictionary<string, int> StateBySceneBehaviorName { get; private set; } = [];

    public Dictionary<string, int> StateByGlobalBehaviorName { get; private set; } = [];

    public Dictionary<string, int> StateByScrollName { get; private set; } = [];

    /// <summary>The object's saved state, or its present one if the save has none that the object knows.</summary>
    public int TryGetSavedState(Behavior behavior) =>
        TableOf(behavior) is { } table && table.TryGetValue(behavior.Name, out var saved) && behavior.HasState(saved)
            ? saved
            : behavior.CurState;

    public void RecordState(Behavior behavior) => TableOf(behavior)?[behavior.Name] = behavior.CurState;

    protected override void OnCreate()
    {
        StateBySceneBehaviorName = DataIO.TryGetSavedStateBySceneBehaviorName() ?? [];
        StateByScrollName = DataIO.TryGetSavedStateByScrollName() ?? [];
        StateByGlobalBehaviorName = DataIO.TryGetSavedStateByGlobalBehaviorName() ?? [];
    }

    private Dictionary<string, int>? TableOf(Behavior behavior) => behavior.SaveMode switch
    {
        SaveMode.Scene => StateBySceneBehaviorName,
        SaveMode.Global => StateByGlobalBehaviorName,
        SaveMode.Scroll => StateByScrollName,
        _ => null,
    };
}
