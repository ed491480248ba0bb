/*
 * Gives sound tests a fresh world with the service in it, helpers that make silent sources of a
 * chosen length, and a stopwatch in game time.
 */
namespace Tessaline.Tests;

/// <summary>A scene that holds nothing but the sound service.</summary>
public abstract class SoundStage : IDisposable
{
    /// <summary>
    /// Game can be used here because property initializers run before the constructor's body.
    /// </summary>
    protected SoundStage() => Game.Enter(() => new Entity("Sound").Add<SoundEffect>());

    protected TestWorld Game { get; } = new();

    protected static SoundEffect Service => SoundEffect.Instance;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static AudioSource Source(string name = "Stem", float seconds = 8, float volume = 1) =>
        new Entity(name).Add(new AudioSource { Clip = Sound.Silence(seconds), Volume = volume });

    protected static AudioSource Playing(string name = "Stem", float volume = 1)
    {
        var source = Source(name, volume: volume);
        source.Play();
        return source;
    }

    /// <summary>
    /// Counts from the moment of the call, so callers must set things going first.
    /// </summary>
    protected float SecondsUntil(Func<bool> condition)
    {
        var start = Game.World.Time;
        Game.RunUntil(condition);
        return Game.World.Time - start;
    }
}
