namespace Tessaline.Engine;

/// <summary>Which scenes a world has loaded: one active scene, and any that were asked for beside it.</summary>
public sealed class Scenes(World world)
{
    private readonly HashSet<string> loaded = [];
    private string? pending;
    private int builtInStep = -1;

    /// <summary>Raised between two scenes, when the old one is gone and the new one is not yet built.</summary>
    public event Action? Unloaded;

    public string ActiveName { get; private set; } = "";

    public int ActiveIndex => world.Library.IndexOf(ActiveName);

    /// <summary>Counts the loads, so that a reload of the same scene can be told from staying in it.</summary>
    public int LoadCount { get; private set; }

    public bool IsLoaded(string name) => loaded.Contains(name);

    /// <summary>
    /// Whether every loaded scene has had a step since it was built, so that its objects have set themselves up in their first
    /// frame and its animators have posed them. Until then a host shows none of it: what it would show is not yet what the scene
    /// looks like, and its closed panels and hidden props would still have to be painted for that one picture.
    /// </summary>
    public bool HaveBegun => world.Frame > builtInStep;

    /// <summary>Replaces all loaded scenes at the end of the step. Until then the caller goes on in the old one.</summary>
    public void Load(string name) => pending = name;

    /// <summary>Builds and creates a scene beside the active one, before returning, unless it is there already.</summary>
    public void LoadBeside(string name)
    {
        if (loaded.Add(name)) Build(name);
    }

    internal void LoadPending()
    {
        if (pending is null) return;
        var name = Enterable(pending);
        pending = null;
        if (name is null) return;

        world.DestroyScenes();
        loaded.Clear();
        Unloaded?.Invoke();
        ActiveName = name;
        LoadCount++;
        world.Display.AskForView(world.Frame);
        LoadBeside(name);
    }

    private string? Enterable(string name)
    {
        if (world.Library.HasScene(name)) return name;
        if (world.Library.NamesScene(name)) world.Log.Note($"The story does not reach \"{name}\" yet.");
        else world.Log.Error($"There is no scene \"{name}\".");
        return world.Library.FallbackScene;
    }

    private void Build(string name)
    {
        builtInStep = world.Frame;
        try
        {
            world.Assemble(world.Library.Scene(name) ?? throw new KeyNotFoundException("There is no such scene."));
        }
        catch (Exception exception)
        {
            world.Log.Error($"Building \"{name}\"", exception);
        }
    }
}
