namespace Tessaline.Engine;

/// <summary>
/// Mixes a world's sources to stereo. The world tells it in every step what is playing; a device reads from it on its own thread
/// and at its own pace, so the sound goes on while the game stalls.
/// </summary>
/// <param name="isLive">False for a recording, which waits for synthesis and is read exactly as fast as the world steps.</param>
public sealed class Mixer(bool isLive = true) : IAudioOutput
{
    public const int MaxVoices = 64;

    /// <summary>
    /// A long loop that has been heard, and then not for this many steps, is let go, as the storm's drums once the sky is reached:
    /// should it be played again, it is made again. Sounds not heard yet are kept, as they were made ahead to be heard on time.
    /// </summary>
    public const int StepsUnheard = World.StepsPerSecond * 30;

    /// <summary>The samples mixed at a time. Volumes are ramped from one block to the next.</summary>
    internal const int Block = Sound.SamplesPerStep / 3;

    // Steps arrive in bursts. Music runs this far behind them, so that a stem that joins is seldom late.
    private const int MusicLead = Sound.SampleRate / 12;
    private const int MostSkipped = Sound.SampleRate / 4;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly SampleStore store = new();
    private readonly HashSet<Sound> heard = [];
    private readonly Reverb reverb = new();
    private readonly Limiter limiter = new();
    private readonly Vector2[] block = new Vector2[Block];
    private readonly float[] send = new float[Block];
    private static readonly MixerGroup[] Groups = Enum.GetValues<MixerGroup>();

    private readonly Vector2[][] groupBlocks = [.. Groups.Select(_ => new Vector2[Block])];

    /// <summary>The room of voices that have ended, in which the next voices unpack what they play.</summary>
    private readonly Stack<PcmReader> readers = [];
    private Predicate<Voice>? ended;
    private int unread;
    private long samplesMixed;
    private long musicLag;
    private float volume = 1, heardVolume = 1;

    /// <summary>Where a recording tells what it heard: each group on its own, and the mix as it leaves.</summary>
    public SoundSurvey? Survey { get; set; }

    /// <summary>What the samples of the sounds that it keeps take, in bytes.</summary>
    public long SampleBytes => store.Bytes;

    public void Follow(World world)
    {
        store.Follow(world);
        var (mix, listener) = (world.Audio.Mix, world.Single<AudioListener>());
        lock (gate)
        {
            foreach (var source in world.Live<AudioSource>())
            {
                if (source.VoicedTake != source.Take && source.IsPlaying) AddVoice(source);
            }

            foreach (var voice in voices) voice.Follow(mix, listener);
            volume = world.Audio.Volume;
            if (world.Frame % World.StepsPerSecond == 0) LetGoUnheard(world);
        }
    }

    /// <summary>How many long loops have been let go for being long unheard since this mixer began.</summary>
    public int SoundsLetGo => store.LetGoCount;

    /// <summary>Hands the store what is heard now, so that it lets go of the long loops that have fallen silent for good.</summary>
    private void LetGoUnheard(World world)
    {
        heard.Clear();
        foreach (var voice in voices)
        {
            if (voice is { IsCurrent: true, HasEnded: false }) heard.Add(voice.Sound);
        }

        store.LetGoUnheard(world.Frame, heard);
    }

    /// <summary>Fills the span with the next samples, left and right in turn, at <see cref="Sound.SampleRate"/>.</summary>
    public void Read(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (unread == 0) MixBlock();
            block[Block - unread--].CopyTo(stereo[i..]);
        }
    }

    private void AddVoice(AudioSource source)
    {
        source.VoicedTake = source.Take;
        var samples = store.Hurry(source.Clip!);
        store.NoteHeard(source.Clip!.Unscaled, source.World.Frame, source.Loop);
        if (!isLive) samples.Wait();

        if (voices.Count(voice => !voice.IsReleased) >= MaxVoices)
        {
            voices.Where(voice => !voice.IsReleased).MinBy(voice => (voice.Source.Loop, voice.Source.Volume))!.Release();
        }

        var lateness = isLive && source.Group == MixerGroup.Music ? MusicLateness(source) : 0;
        samples.Hold();
        voices.Add(new(source, samples, source.Position + lateness, readers.TryPop(out var reader) ? reader : new()));
    }

    /// <summary>Game time falls behind the device at every stall. A stem that joins others makes up for it, to be in phase.</summary>
    private long MusicLateness(AudioSource source)
    {
        var lag = samplesMixed - (long)source.World.Frame * Sound.SamplesPerStep;
        var stems = voices.FindAll(voice => voice.Source.Group == MixerGroup.Music && voice.IsCurrent);
        if (stems.TrueForAll(stem => stem.Source.Volume == 0))
        {
            // No music is heard, so this stem can have its beginning, and the silent ones are moved to suit it.
            foreach (var stem in stems) stem.Rewind(lag + MusicLead - musicLag);
            musicLag = lag + MusicLead;
        }

        var lateness = lag - musicLag;
        return source.Loop || lateness < MostSkipped ? lateness : 0;
    }

    /// <summary>Brings the block to the player's volume, ramped from the last block's so that a change never clicks.</summary>
    private void TurnToVolume()
    {
        float target;
        lock (gate) target = volume;
        if (target == 1 && heardVolume == 1) return;
        for (var i = 0; i < Block; i++) block[i] *= heardVolume + (target - heardVolume) * (i + 1) / Block;
        heardVolume = target;
    }

    /// <summary>Whether a voice has ended; if so, it lets go of what it played, and leaves its room to the next.</summary>
    private bool Ended(Voice voice)
    {
        if (!voice.HasEnded) return false;
        voice.Samples.Release();
        voice.Reader.LetGo();
        readers.Push(voice.Reader);
        return true;
    }

    private void MixBlock()
    {
        Array.Clear(block);
        Array.Clear(send);
        lock (gate)
        {
            if (Survey is null)
            {
                foreach (var voice in voices) voice.MixInto(block, send);
            }
            else MixByGroup(Survey);

            voices.RemoveAll(ended ??= Ended);
            samplesMixed += Block;
        }

        reverb.AddTo(block, send);
        limiter.Process(block);
        TurnToVolume();
        if (Survey is { } survey)
        {
            survey.HoldDown(limiter.Gain);
            foreach (var sample in block) survey.Add(sample);
        }

        unread = Block;
    }

    /// <summary>Mixes each group apart, for the survey to weigh, and then all together.</summary>
    private void MixByGroup(SoundSurvey survey)
    {
        foreach (var group in Groups)
        {
            var own = groupBlocks[(int)group];
            Array.Clear(own);
            foreach (var voice in voices)
            {
                if (voice.Source.Group != group) continue;
                voice.MixInto(own, send);
                // The menus and a few scenes play their tunes among the interface's sounds, beyond the reach of the game's snapshots.
                if (group is MixerGroup.Music or MixerGroup.Interface) survey.HearMusic(voice.Sound.Name, voice.Level, Block);
            }

            survey.AddGroup(group, own);
            for (var i = 0; i < Block; i++) block[i] += own[i];
        }
    }
}
