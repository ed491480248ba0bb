namespace Tessaline.Game;

/// <summary>States and flags that outlast a scene but not the program. Nothing here reaches the disk.</summary>
public sealed class BehaviorsSaveTemp : Persistent<BehaviorsSaveTemp>
{
    public const string Template = "BehaviorsSaveTemp_PersistentScript";

    private readonly Dictionary<string, Dictionary<string, int>> statesByScene = [];
    private readonly Dictionary<string, bool> flags = [];

    /// <summary>Raised inside <see cref="LoadAllTempObject"/>, if there was anything held for the scene.</summary>
    public event Action? LoadingTempDone;

    public bool HasSave => statesByScene.ContainsKey(SceneName);

    private string SceneName => World.Scenes.ActiveName;

    public void SaveAllTempObject()
    {
        var behaviors = World.FindAll<Behavior>();
        if (behaviors.Length == 0) return;
        statesByScene.TryAdd(SceneName, []);
        foreach (var behavior in behaviors.Where(behavior => behavior.SaveMode == SaveMode.Temp))
        {
            statesByScene[SceneName][behavior.Name] = behavior.CurState;
        }
    }

    /// <summary>Puts the scene's objects back as they were left, and forgets their states.</summary>
    public void LoadAllTempObject()
    {
        if (!statesByScene.Remove(SceneName, out var states)) return;
        foreach (var (name, state) in states) Restore(name, state);
        LoadingTempDone?.Invoke();
    }

    /// <summary>Puts one object back as it was left, and goes on holding its state.</summary>
    public void LoadSpecifiedTempObject(Behavior behavior)
    {
        if (HasSave && statesByScene[SceneName].TryGetValue(behavior.Name, out var state)) Restore(behavior.Name, state);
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
        statesByScene.Clear();
        flags.Clear();
    }

    private void Restore(string name, int state)
    {
        var behavior = Array.Find(World.FindAll<Behavior>(), behavior => behavior.Name == name);
        behavior?.TrySetStateOnTempLoad(state);
        behavior?.OverrideStateOnTempLoad();
    }
}
