namespace Tessaline.Engine;

/// <summary>
/// Plays a <see cref="Sound"/>. Its position is game logic: it follows game time, whether or not anything listens,
/// and is worked out when asked for, so that a playing source costs a step nothing.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>A cutoff at which the low-pass filter lets everything through.</summary>
    public const float OpenCutoff = 20000;

    private double position;
    private int positionFrame;
    private bool isPlaying;

    /// <summary>Changing it stops the source.</summary>
    public Sound? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public MixerGroup Group { get; set; } = MixerGroup.Effects;

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public bool Loop
    {
        get;
        set
        {
            CatchUp();
            field = value;
        }
    }

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set
        {
            CatchUp();
            field = value > 0 ? MathF.Min(value, 4) : 0;
        }
    } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; set => field = Math.Clamp(value, -1, 1); }

    /// <summary>In hertz.</summary>
    public float LowPassCutoff { get; set; } = OpenCutoff;

    public float LowPassResonance { get; set; } = 1;

    /// <summary>At 0 it is heard alike from everywhere; at 1 it comes wholly from its place.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance a sound that comes from its place is at full volume.</summary>
    public float MinDistance { get; set; } = 4;

    /// <summary>Beyond this distance a sound that comes from its place is silent.</summary>
    public float MaxDistance { get; set; } = 80;

    public bool PlayOnActivate { get; set; }

    /// <summary>True from <see cref="Play"/> on, also while a delay runs.</summary>
    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return isPlaying;
        }
    }

    /// <summary>Seconds into the clip: 0 when stopped, and exactly the clip's length once it has played to its end.</summary>
    public float Time => (float)(Math.Max(0, Position) / Sound.SampleRate);

    /// <summary>In samples; negative while a delay runs.</summary>
    internal double Position
    {
        get
        {
            CatchUp();
            return position;
        }
    }

    /// <summary>Changes at every start and stop, so that a mixer can tell one playing from the next.</summary>
    internal int Take { get; private set; }

    /// <summary>The take that a mixer has last given a voice.</summary>
    internal int VoicedTake { get; set; }

    /// <summary>Starts from the beginning, also when it is playing. Without a clip, or switched off, it stays silent.</summary>
    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        if (Clip is null || !Enabled || !Entity.IsActiveInScene) return;
        Take++;
        isPlaying = true;
        position = -Sound.SamplesIn(MathF.Max(0, seconds) * Pitch);
        positionFrame = World.Frame;
    }

    public void Stop()
    {
        Take++;
        isPlaying = false;
        position = 0;
    }

    protected override void OnActivate()
    {
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivate() => Stop();

    private void CatchUp()
    {
        if (!isPlaying || positionFrame == World.Frame) return;
        position += (double)(World.Frame - positionFrame) * Sound.SamplesPerStep * Pitch;
        positionFrame = World.Frame;

        var end = Clip!.SampleCount;
        if (position < end) return;
        position = Loop ? position % end : end;
        isPlaying = Loop;
    }
}
