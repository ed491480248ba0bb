using System.Collections.Concurrent;

namespace Tessaline.Engine;

/// <summary>
/// A sound's samples, made by whichever thread first waits for them, and held by the store while its scene may play them and by
/// each voice that plays them: the last to let go frees them, even while they are still being made.
/// </summary>
internal sealed class Samples(Func<Pcm> render)
{
    private readonly Lazy<Pcm> data = new(render);
    private readonly Lock gate = new();
    private int holders = 1;

    public Pcm? Ready => data.IsValueCreated ? data.Value : null;

    /// <summary>Set when its scene was left, or it was let go, before its turn came.</summary>
    public bool IsDropped { get; set; }

    public void Wait()
    {
        var made = data.Value;
        lock (gate)
        {
            if (holders == 0) made.Free();
        }
    }

    /// <summary>Holds them for a voice. Only what is held already can be held again.</summary>
    public void Hold()
    {
        lock (gate) holders++;
    }

    /// <summary>Lets go of them for the store or for a voice; the last to let go frees them.</summary>
    public void Release()
    {
        lock (gate)
        {
            if (--holders == 0 && data.IsValueCreated) data.Value.Free();
        }
    }
}

/// <summary>
/// Synthesises the sounds of a world's sources in the background as they appear, and lets go of them with their scene. Sounds
/// that differ only in loudness share one store of samples, which each voice scales by its sound's gain.
/// </summary>
internal sealed class SampleStore
{
    private readonly Dictionary<Sound, Samples> known = [];
    private readonly ConcurrentQueue<(Sound Sound, Exception Fault)> faults = [];
    private Task backlog = Task.CompletedTask;
    private (World? World, int Loads) scene;
    private Component? newestSource;

    // Sounds queued or hurried and not yet made. When none is left, the room they were made in is let go.
    private int making;

    // A scene that begins sets many loops going at once. Made side by side, each holds a few seconds of room until it is done,
    // so only so many long ones are hurried at a time, beside the backlog; short ones, which answer taps, never wait.
    private const int LongSamples = Sound.SampleRate * 4;
    private readonly SemaphoreSlim longHurried = new(2);

    /// <summary>The loops of the parts of the scene that the story has not come near yet, which are not made ahead until it does.</summary>
    private readonly List<AudioSource> later = [];

    /// <summary>The long loops heard since they were made, and the step at which each was last heard.</summary>
    private readonly Dictionary<Sound, long> lastHeard = [];

    /// <summary>
    /// The sounds played through once, which are kept: one played again after it was let go would begin late by as long as it
    /// takes to make, where a loop keeps its time while it is made and only its first moments, as it fades in, go unheard.
    /// </summary>
    private readonly HashSet<Sound> playedThrough = [];

    /// <summary>The sounds let go for being long unheard, which are made again only when they are played.</summary>
    private readonly HashSet<Sound> letGo = [];

    /// <summary>How many sounds have been let go for being long unheard since the store began.</summary>
    public int LetGoCount { get; private set; }

    /// <summary>Sounds let go whose samples a voice may still be playing.</summary>
    private readonly List<Samples> leaving = [];

    /// <summary>What the samples made and not yet freed take, in bytes: those kept, and those that voices still play.</summary>
    public long Bytes
    {
        get
        {
            leaving.RemoveAll(samples => samples.Ready is { Bytes: 0 });
            return known.Values.Concat(leaving).Sum(samples => samples.Ready?.Bytes ?? 0);
        }
    }

    public void Follow(World world)
    {
        while (faults.TryDequeue(out var failed)) world.Log.Error($"Synthesising \"{failed.Sound}\"", failed.Fault);

        var sources = world.Live<AudioSource>().Members;
        var now = (world, world.Scenes.LoadCount);
        var newest = sources.Count > 0 ? sources[^1] : null;
        if (scene == now && newest == newestSource)
        {
            if (later.Count > 0 && world.Frame % World.StepsPerSecond == 0) QueueWhatIsNear();
            return;
        }

        var wanted = sources.Cast<AudioSource>().Select(source => source.Clip?.Unscaled).OfType<Sound>().ToHashSet();
        if (scene != now) DropAllBut(wanted);
        (scene, newestSource) = (now, newest);

        // Short sounds first: they answer taps, and are done in no time.
        foreach (var sound in Ahead(sources.Cast<AudioSource>()).Except(known.Keys).Except(letGo).OrderBy(sound => sound.SampleCount)) Queue(Add(sound));
    }

    /// <summary>The sounds to make ahead, and those held back for later noted in <see cref="later"/>.</summary>
    private HashSet<Sound> Ahead(IEnumerable<AudioSource> sources)
    {
        later.Clear();
        later.AddRange(sources.Where(IsLater));
        var ahead = sources.Except(later).Select(source => source.Clip?.Unscaled).OfType<Sound>().ToHashSet();
        later.RemoveAll(source => source.Clip is not { } clip || ahead.Contains(clip.Unscaled));
        return ahead;
    }

    /// <summary>
    /// A loop of a part of the scene that the story comes to later (<see cref="LaterPart"/>) is made once the story comes near it.
    /// Played before then, it is made as it is played, and keeps its time while it is made, as a loop let go and played again does.
    /// </summary>
    private static bool IsLater(AudioSource source) => source.Loop && source.Entity.InParents<LaterPart>() is { IsNear: false };

    private void QueueWhatIsNear()
    {
        for (var i = later.Count - 1; i >= 0; i--)
        {
            var source = later[i];
            if (IsLater(source)) continue;
            later.RemoveAt(i);
            if (source.Clip?.Unscaled is { } sound && !known.ContainsKey(sound) && !letGo.Contains(sound)) Queue(Add(sound));
        }
    }

    /// <summary>
    /// Notes which sounds are <paramref name="heard"/> at this step, and lets go of the long loops that were heard once and have not
    /// been for <see cref="Mixer.StepsUnheard"/>: the voices still dying away keep what they play.
    /// </summary>
    public void LetGoUnheard(long step, HashSet<Sound> heard)
    {
        foreach (var sound in heard)
        {
            if (lastHeard.ContainsKey(sound)) lastHeard[sound] = step;
        }

        foreach (var (sound, at) in lastHeard)
        {
            if (heard.Contains(sound) || step - at < Mixer.StepsUnheard || playedThrough.Contains(sound)) continue;
            lastHeard.Remove(sound);
            if (known.TryGetValue(sound, out var samples)) LetGo(sound, samples);
            letGo.Add(sound);
            LetGoCount++;
        }
    }

    /// <summary>Notes that a voice begins to play a sound at this step, as a loop or through once.</summary>
    public void NoteHeard(Sound sound, long step, bool loops)
    {
        if (!loops) playedThrough.Add(sound);
        else if (sound.SampleCount >= LongSamples && known.ContainsKey(sound)) lastHeard[sound] = step;
    }

    /// <summary>The samples of a sound that is needed now, and so does not wait for its turn.</summary>
    public Samples Hurry(Sound clip)
    {
        var sound = clip.Unscaled;
        letGo.Remove(sound);
        var samples = known.GetValueOrDefault(sound) ?? Add(sound);
        if (samples.Ready is not null) return samples;
        var make = Counted(samples.Wait);
        if (sound.SampleCount < LongSamples) Task.Run(make);
        else Task.Run(async () =>
        {
            await longHurried.WaitAsync();
            try
            {
                make();
            }
            finally
            {
                longHurried.Release();
            }
        });

        return samples;
    }

    private Samples Add(Sound sound) => known[sound] = new(() => Render(sound));

    private void Queue(Samples samples)
    {
        var make = Counted(() =>
        {
            if (!samples.IsDropped) samples.Wait();
        });
        backlog = backlog.ContinueWith(_ => make(), TaskScheduler.Default);
    }

    private Action Counted(Action make)
    {
        Interlocked.Increment(ref making);
        return () =>
        {
            try
            {
                make();
            }
            finally
            {
                if (Interlocked.Decrement(ref making) == 0) SoundBuffer.LetGo();
            }
        };
    }

    private Pcm Render(Sound sound)
    {
        try
        {
            using var made = SoundBuffer.Of(sound);
            foreach (var sample in made.Span)
            {
                if (!float.IsFinite(sample)) throw new ArithmeticException("A sample is not a number.");
            }

            return new(made.Span);
        }
        catch (Exception exception)
        {
            faults.Enqueue((sound, exception));
            return Pcm.Silent(sound.SampleCount);
        }
    }

    private void DropAllBut(HashSet<Sound> wanted)
    {
        leaving.RemoveAll(samples => samples.Ready is { Bytes: 0 });
        lastHeard.Clear();
        playedThrough.Clear();
        letGo.Clear();
        foreach (var (sound, samples) in known)
        {
            if (!wanted.Contains(sound)) LetGo(sound, samples);
        }
    }

    /// <summary>Forgets a sound: one not begun is not made, and its samples are freed once no voice plays them.</summary>
    private void LetGo(Sound sound, Samples samples)
    {
        known.Remove(sound);
        samples.IsDropped = true;
        samples.Release();
        if (samples.Ready is { Bytes: > 0 }) leaving.Add(samples);
    }
}
