namespace Tessaline.Engine;

/// <summary>What the rules make of a state whose clip this is.</summary>
public enum ClipTag
{
    None,

    /// <summary>The state hands over to another when the clip ends.</summary>
    Transition,

    /// <summary>The state runs timed logic while the clip plays.</summary>
    Timed,
}

public readonly record struct ClipEvent(float Time, Action Action);

/// <summary>Tracks and events over a length of time. Unless it loops, it holds its last frame.</summary>
public sealed record Clip(float Length = 1)
{
    public bool Loops { get; init; }

    public ClipTag Tag { get; init; }

    public IReadOnlyList<Track> Tracks { get; init; } = [];

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    public Clip With(params IEnumerable<Track> tracks) => this with { Tracks = [.. Tracks, .. tracks] };

    /// <summary>Adds an event. Those at the same time fire in the order in which they were added.</summary>
    public Clip At(float seconds, Action action) =>
        this with { Events = [.. Events.Append(new(Math.Clamp(seconds, 0, Length), action)).OrderBy(added => added.Time)] };
}
