namespace Tessaline.Engine;

/// <summary>
/// Plays named clips on the parts below it, in game time, whether or not anyone sees them. Enabling it rewinds it to
/// <see cref="DefaultState"/>; disabling it freezes it. Parts rest where they stood when it first played.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Clip> clips = [];
    private readonly Dictionary<string, Track[][]> boundTracks = [];
    private readonly Queue<string> queued = [];
    private readonly List<Binding> bindings = [];
    private Playback? current;
    private Playback? entering;
    private float blendSeconds;
    private float blendElapsed;
    private bool blendsFromFrozen;
    private bool isSettled;

    public IReadOnlyDictionary<string, Clip> Clips => clips;

    /// <summary>Played whenever the animator is enabled, if there is one.</summary>
    public string? DefaultState { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>During a blend this is still the old state.</summary>
    public string? CurrentState => current?.State;

    public ClipTag CurrentTag => current?.Clip.Tag ?? ClipTag.None;

    /// <summary>How many times the current clip has run; it goes on past 1.</summary>
    public float NormalizedTime => current?.NormalizedTime ?? 0;

    public bool IsBlending => entering is not null;

    /// <summary>Whether a clip has yet to reach its end.</summary>
    public bool IsPlaying => (entering ?? current) is { HasEnded: false } || queued.Count > 0;

    /// <summary>Adds a state, or replaces its clip.</summary>
    public Animator Add(string state, Clip clip)
    {
        clips[state] = clip;
        boundTracks.Clear();
        return this;
    }

    /// <summary>Shows a state at once, from its start or from a given part of it. An unknown state plays nothing.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (Begin(state) is not { } playback) return;
        queued.Clear();
        playback.Seek(normalizedTime);
        (current, entering) = (playback, null);
        Pose();
    }

    /// <summary>Plays a state once the clips before it have ended.</summary>
    public void PlayQueued(string state)
    {
        if (IsPlaying) queued.Enqueue(state);
        else Play(state);
    }

    /// <summary>Blends into a state over a multiple of its clip's length.</summary>
    public void CrossFade(string state, float lengths) => CrossFadeSeconds(state, lengths * (clips.GetValueOrDefault(state)?.Length ?? 0));

    public void CrossFadeSeconds(string state, float seconds)
    {
        if (seconds <= 0 || current is null)
        {
            Play(state);
            return;
        }

        if (Begin(state) is not { } playback) return;
        queued.Clear();
        blendsFromFrozen = entering is not null;
        foreach (var binding in bindings) binding.Frozen = binding.Value;

        // A state that is entered again must not report the end of its earlier run.
        if (current.State == state) (current, blendsFromFrozen) = (Begin(state), true);
        (entering, blendSeconds, blendElapsed) = (playback, seconds, 0);
    }

    /// <summary>Leaves the parts where they are and plays nothing.</summary>
    public void Stop()
    {
        queued.Clear();
        (current, entering) = (null, null);
    }

    internal static void AdvanceAll(World world)
    {
        foreach (var animator in world.Live<Animator>())
        {
            try
            {
                animator.Advance();
            }
            catch (Exception exception)
            {
                world.Log.Error($"{animator}, in {animator.CurrentState}", exception);
            }
        }
    }

    protected override void OnActivate()
    {
        if ((DefaultState ?? (entering ?? current)?.State) is { } state) (current, entering) = (Begin(state), null);
    }

    private Playback? Begin(string state)
    {
        if (!clips.TryGetValue(state, out var clip)) return null;
        if (boundTracks.Count == 0) Bind();
        isSettled = false;
        return new(state, clip, boundTracks[state]);
    }

    private void Bind()
    {
        var parts = clips.Values.SelectMany(clip => clip.Tracks).Select(track => track.Part).Distinct()
            .ToDictionary(name => name, name => name == "" ? Entity : Entity.Part(name));
        var moved = clips.Values.SelectMany(clip => clip.Tracks).Select(track => (Part: parts[track.Part], track.Channel)).Distinct();
        bindings.AddRange([.. moved.Except(bindings.Select(known => (known.Part, known.Channel)))
            .Select(added => new Binding(added.Part, added.Channel))]);
        foreach (var (state, clip) in clips)
        {
            var tracks = clip.Tracks.ToLookup(track => (parts[track.Part], track.Channel));
            boundTracks[state] = [.. bindings.Select(binding => tracks[(binding.Part, binding.Channel)].ToArray())];
        }
    }

    private void Advance()
    {
        if (current is { HasEnded: true } && entering is null && queued.TryDequeue(out var next)) current = Begin(next) ?? current;
        if (current is null) return;

        var seconds = (double)Speed / World.StepsPerSecond;
        current.Advance(seconds);
        if (entering is not null)
        {
            entering.Advance(seconds);
            blendElapsed += (float)seconds;
            if (blendElapsed >= blendSeconds - 0.0001f) (current, entering) = (entering, null);
        }

        if (!isSettled) Pose();

        // An event may play another state, or switch the animator off.
        var playing = entering ?? current;
        while (IsLive && playing == (entering ?? current) && playing.TakeDueEvent() is { } action) action();
    }

    private void Pose()
    {
        if (current is not { } shown) return;
        var (next, weight, moves) = (entering, Maths.SmoothStep(blendElapsed / blendSeconds), false);
        for (var i = 0; i < shown.TracksByBinding.Length; i++)
        {
            var (binding, tracks) = (bindings[i], shown.TracksByBinding[i]);
            var value = next is not null && blendsFromFrozen ? binding.Frozen : binding.Sample(tracks, shown);
            if (next is not null) value = binding.Blend(value, binding.Sample(next.TracksByBinding[i], next), weight);
            binding.Write(value);
            foreach (var track in tracks) moves |= !track.IsStill && (track.RunsOn || !shown.HasEnded);
        }

        isSettled = entering is null && shown == current && !moves;
    }
}
