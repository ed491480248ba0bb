namespace Tessaline.Engine;

/// <summary>What a game is made of: its scenes, in order, and its templates.</summary>
public sealed class Library
{
    private readonly OrderedDictionary<string, Action?> scenes = [];
    private readonly Dictionary<string, Func<Entity>> templates = [];

    /// <summary>Where a request for a scene that cannot be built leads.</summary>
    public string? FallbackScene { get; init; }

    public IEnumerable<string> SceneNames => scenes.Keys;

    public IEnumerable<string> TemplatePaths => templates.Keys;

    /// <summary>A scene without a build has its name and its place in the list, but cannot be entered yet.</summary>
    public void AddScene(string name, Action? build = null) => scenes[name] = build;

    public void AddTemplate(string path, Func<Entity> build) => templates[path] = build;

    public bool NamesScene(string name) => scenes.ContainsKey(name);

    public bool HasScene(string name) => Scene(name) is not null;

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>The scene's position in the list, or -1.</summary>
    public int IndexOf(string name) => scenes.IndexOf(name);

    internal Action? Scene(string name) => scenes.GetValueOrDefault(name);

    internal Func<Entity> Template(string path) =>
        templates.GetValueOrDefault(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\".");
}
