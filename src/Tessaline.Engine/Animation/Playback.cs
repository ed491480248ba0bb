namespace Tessaline.Engine;

/// <summary>One state of an animator being played: its clip, and how far that has run.</summary>
internal sealed class Playback(string state, Clip clip, Track[][] tracksByBinding)
{
    /// <summary>Absorbs rounding, so that a clip of a whole number of steps ends in exactly that step.</summary>
    private const double Slack = 1e-5;

    private double elapsed;
    private int pass;
    private int nextEvent;

    public string State => state;

    public Clip Clip => clip;

    public Track[][] TracksByBinding => tracksByBinding;

    public float NormalizedTime => elapsed == 0 ? 0 : (float)((elapsed + Slack) / clip.Length);

    public bool HasEnded => !clip.Loops && NormalizedTime >= 1;

    public Vector4 Sample(Track track) =>
        track.At((float)(track.RunsOn ? elapsed : clip.Loops ? elapsed % clip.Length : Math.Min(elapsed, clip.Length)));

    public void Advance(double seconds) => elapsed += seconds;

    /// <summary>Jumps to a time without firing the events before it.</summary>
    public void Seek(float normalizedTime)
    {
        elapsed = normalizedTime * clip.Length;
        while (elapsed > 0 && TakeDueEvent() is not null)
        {
        }
    }

    public Action? TakeDueEvent()
    {
        if (nextEvent == clip.Events.Count)
        {
            if (!clip.Loops || nextEvent == 0) return null;
            (nextEvent, pass) = (0, pass + 1);
        }

        return pass * (double)clip.Length + clip.Events[nextEvent].Time <= elapsed + Slack ? clip.Events[nextEvent++].Action : null;
    }
}
