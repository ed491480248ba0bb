namespace Tessaline.Playtest;

/// <summary>A stretch of the game and its walkthrough. Any class that derives from this is found by the tool and by the tests.</summary>
/// <param name="order">Its place on the road. Side trips, which always start from a save of their own, have none.</param>
/// <param name="scenes">The scenes that it plays in, beginning with its first.</param>
public abstract class Leg(string name, int? order, params string[] scenes)
{
    public static IReadOnlyList<Leg> All { get; } = [.. typeof(Leg).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Leg)) && !type.IsAbstract)
        .Select(type => (Leg)Activator.CreateInstance(type)!)
        .OrderBy(leg => leg.Order ?? int.MaxValue).ThenBy(leg => leg.Name)];

    /// <summary>The legs that follow each other in one unbroken game.</summary>
    public static IEnumerable<Leg> Road => All.Where(leg => leg.Order is not null);

    public string Name => name;

    public int? Order => order;

    public IReadOnlyList<string> Scenes => scenes;

    /// <summary>Where it opens when it is played alone and its seed names no scene to resume in.</summary>
    public virtual string Opening => SceneNames.Language;

    public static Leg Named(string name) => All.Single(leg => leg.Name == name);

    /// <summary>Writes the small save that the leg starts from when it is played alone.</summary>
    public virtual void Seed() => StartIn(scenes[0]);

    /// <summary>
    /// Plays to the leg's end from wherever the game stands in it: the start, any of its saves, or after a monkey's visit.
    /// So each stretch asks first whether it is still to be done.
    /// </summary>
    public abstract void Play(Player player);

    protected static void StartIn(string scene, string? cameFrom = null) =>
        SaveFiles.Constants.Write(new() { CurrentScene = scene, PreviousScene = cameFrom });
}
