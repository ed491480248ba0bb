namespace Tessaline.Game;

/// <summary>One held state: the object's name in its scene, and the state it had when the scene was left.</summary>
public sealed record BehaviorState(string BehaviorName, int State)
{
    public int State { get; set; } = State;
}

/// <summary>The held states of one scene that was left, until it is visited again.</summary>
public sealed class BehaviorsToSaveByScene(string sceneName)
{
    public string SceneName => sceneName;

    public List<BehaviorState> Behaviors { get; } = [];
}

/// <summary>States and flags that outlast a scene but not the program. Nothing here reaches the disk.</summary>
public sealed class BehaviorsSaveTemp : Persistent<BehaviorsSaveTemp>
{
    public const string Template = "BehaviorsSaveTemp_PersistentScript";

    private readonly List<BehaviorsToSaveByScene> behaviorsState = [];
    private readonly Dictionary<string, bool> flags = [];

    /// <summary>Raised inside <see cref="LoadAllTempObject"/>, if there was anything held for the scene.</summary>
    public event Action? LoadingTempDone;

    public bool HasSave => Held is not null;

    private string SceneName => World.Scenes.ActiveName;

    private BehaviorsToSaveByScene? Held => behaviorsState.Find(entry => entry.SceneName == SceneName);

    public void SaveAllTempObject()
    {
        var behaviors = World.FindAll<Behavior>();
        if (behaviors.Length == 0) return;
        var held = Held;
        if (held is null) behaviorsState.Add(held = new(SceneName));
        foreach (var behavior in behaviors.Where(behavior => behavior.SaveMode == SaveMode.Temp))
        {
            if (held.Behaviors.Find(kept => kept.BehaviorName == behavior.Name) is { } kept) kept.State = behavior.CurState;
            else held.Behaviors.Add(new(behavior.Name, behavior.CurState));
        }
    }

    /// <summary>Puts the scene's objects back as they were left, and forgets their states.</summary>
    public void LoadAllTempObject()
    {
        if (Held is not { } held) return;
        behaviorsState.Remove(held);
        foreach (var kept in held.Behaviors) Restore(kept.BehaviorName, kept.State);
        LoadingTempDone?.Invoke();
    }

    /// <summary>Puts one object back as it was left, and goes on holding its state.</summary>
    public void LoadSpecifiedTempObject(Behavior behavior)
    {
        if (Held?.Behaviors.Find(kept => kept.BehaviorName == behavior.Name) is { } kept) Restore(behavior.Name, kept.State);
    }

    /// <summary>Adds a flag. One that exists keeps its value.</summary>
    public void AddEntry(string name, bool value) => flags.TryAdd(name, value);

    /// <summary>Changes a flag, if it has been added.</summary>
    public void SetValue(string name, bool value)
    {
        if (flags.ContainsKey(name)) flags[name] = value;
    }

    public bool GetValue(string name) => flags.GetValueOrDefault(name);

    public void ClearAll()
    {
        behaviorsState.Clear();
        flags.Clear();
    }

    private void Restore(string name, int state)
    {
        var behavior = Array.Find(World.FindAll<Behavior>(), behavior => behavior.Name == name);
        behavior?.TrySetStateOnTempLoad(state);
        behavior?.OverrideStateOnTempLoad();
    }
}
