namespace Tessaline.Engine;

/// <summary>Something that turns a world's sources into samples.</summary>
public interface IAudioOutput
{
    /// <summary>Called at the end of every step.</summary>
    void Follow(World world);
}

/// <summary>A world's overall mix, which outlives scenes, and whatever listens to it.</summary>
public sealed class Audio(World world)
{
    private MixerSnapshot from = MixerSnapshot.Full;
    private int startFrame;
    private float duration;

    /// <summary>Set by the host. Without one nothing is synthesised or mixed.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>The loudness of everything the world plays, from silence at 0 to the mix as made at 1.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The snapshot that the mix is at, or on its way to.</summary>
    public MixerSnapshot Target { get; private set; } = MixerSnapshot.Full;

    public MixerSnapshot Mix => (world.Frame - startFrame) * World.DeltaTime is var elapsed && elapsed < duration
        ? MixerSnapshot.Lerp(from, Target, Maths.SmoothStep(elapsed / duration))
        : Target;

    /// <summary>Sets out from wherever the mix is now, also in the middle of another transition.</summary>
    public void TransitionTo(MixerSnapshot snapshot, float seconds) =>
        (from, Target, startFrame, duration) = (Mix, snapshot, world.Frame, seconds);
}
