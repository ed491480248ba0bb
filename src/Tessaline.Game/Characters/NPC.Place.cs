namespace Tessaline.Game;

// What a place gives a character: the walks that its rules ask for there, each under the name by which the rules know it. A character
// who plays in many places has only the walks of the one that it is in, and does without one that it is not given.
public abstract partial class NPC
{
    private readonly Dictionary<Enum, NPCPath> walks = [];
    private readonly HashSet<Enum> walksMissed = [];

    /// <summary>Whether the scene that is playing is the one in which this one plays its part.</summary>
    public bool IsInItsScene => World.Scenes.ActiveName == TargetScene;

    /// <summary>The walks that its rules have asked for and this place has not given.</summary>
    public IReadOnlySet<Enum> WalksMissed => walksMissed;

    /// <summary>Gives it, in this place, the walk that its rules know by <paramref name="walk"/>.</summary>
    public void Walks(Enum walk, NPCPath path) => walks[walk] = path;

    /// <summary>The walk that this place gives it under that name, if any.</summary>
    public NPCPath? WalkGiven(Enum walk) => walks.GetValueOrDefault(walk);

    /// <summary>For its rules: the walk of that name here, or nothing, which is remembered.</summary>
    protected NPCPath? WalkFor(Enum? walk)
    {
        if (walk is null) return null;
        if (walks.TryGetValue(walk, out var path)) return path;
        walksMissed.Add(walk);
        return null;
    }

    protected bool Follows(Enum? walk) => WalkFor(walk) is { } path && IsOnPath(path);

    protected void Follow(Enum? walk)
    {
        if (WalkFor(walk) is { } path) SetNpcPathData(path);
    }

    protected void PutAtStart(Enum? walk, bool rotate = true)
    {
        if (WalkFor(walk) is { } path) PlaceAtPathBeginning(path, rotate);
    }

    protected void PutAtEnd(Enum? walk, bool rotate = true)
    {
        if (WalkFor(walk) is { } path) PlaceAtPathEnd(path, rotate);
    }
}
