namespace Tessaline.Game;

/// <summary>Keeps playing sources of its set, at random and at random intervals.</summary>
public sealed class PlayRandomAudioSource : Component
{
    private RoutineHandle? interval;

    public float WaitPeriodMin { get; set; } = 1;

    public float WaitPeriodMax { get; set; } = 2;

    public AudioSource[] AudioSources { get; set; } = [];

    /// <summary>Plays one that is idle, or none when all are playing.</summary>
    public void PlayRandom() => Array.FindAll(AudioSources, source => !source.IsPlaying).PlayAny();

    protected override void OnFrame()
    {
        if (interval is { IsRunning: true }) return;
        interval = After(World.Chance.Range(WaitPeriodMin, WaitPeriodMax), () => { });
        PlayRandom();
    }
}
