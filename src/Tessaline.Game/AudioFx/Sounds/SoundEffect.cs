using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Tessaline.Game;

/// <summary>
/// The scene's sound service: the music's clock, fades and sweeps, and changes of music that wait for their moment.
/// All its timed work runs as routines of its own, and ends with it.
/// </summary>
/// <remarks>
/// The clock counts the wraps of a silent loop that is one bar long. A fixed number of bars make a cycle,
/// and scheduled changes take effect where a cycle ends.
/// </remarks>
public sealed partial class SoundEffect : Component, ISingleton
{
    private AudioSource? barAudioSource;
    private RoutineHandle? cycleUpdate;
    private int barInCycle;
    private int currentIndexInCycle;
    private float previousBPMSampleTime;
    private bool isCycleEnded;

    /// <summary>In seconds; 0 until a clock has been started.</summary>
    public float CycleDuration { get; private set; }

    /// <summary>Starts the clock, or moves it to another tempo. The bars already counted in the running cycle carry over.</summary>
    public void MusicSystemInitialization(AudioSource? barSample, int numberOfBarForCycle)
    {
        barAudioSource?.Stop();
        barAudioSource = barSample;
        cycleUpdate?.Stop();
        if (!IsPlayable(barSample, "No bar Sample", $"No Clip in : {barSample?.Name}"))
        {
            isCycleEnded = false;
            return;
        }

        if (numberOfBarForCycle == 0) LogError("A Cycle Can't be composed of 0 bar");
        barInCycle = numberOfBarForCycle;
        CycleDuration = barSample.Clip!.Length * numberOfBarForCycle;
        MusicPlayInstantWithoutFade(barSample, 0);
        cycleUpdate = Start(CountBars(barSample));
    }

    /// <summary>Ends at once if a cycle is ending in this very frame; without a clock, never.</summary>
    public Routine WaitForEndCycle()
    {
        while (!isCycleEnded) yield return Wait.NextFrame;
        LogNote("WaitForEndCycle ended");
    }

    /// <summary>Waits for that many cycle ends, not counting one of this very frame.</summary>
    public Routine WaitXCycle(int bars)
    {
        for (var i = 0; i < bars; i++)
        {
            yield return Wait.NextFrame;
            yield return Wait.For(WaitForEndCycle());
        }
    }

    private Routine CountBars(AudioSource bar)
    {
        while (true)
        {
            if (bar.IsPlaying && bar.Time < previousBPMSampleTime && ++currentIndexInCycle >= barInCycle)
            {
                isCycleEnded = true;
                currentIndexInCycle = 0;
                yield return Wait.NextFrame;
            }

            previousBPMSampleTime = bar.Time;
            isCycleEnded = false;
            yield return Wait.NextFrame;
        }
    }

    private bool IsPlayable([NotNullWhen(true)] AudioSource? source, string withoutSource, string withoutClip)
    {
        if (source?.Clip is not null) return true;
        LogError(source is null ? withoutSource : withoutClip);
        return false;
    }

    [Conditional("DEBUG")]
    private void LogNote(string message) => World.Log.Note(message);

    [Conditional("DEBUG")]
    private void LogError(string message) => World.Log.Error(message);
}
