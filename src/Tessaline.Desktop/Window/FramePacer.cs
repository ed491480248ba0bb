namespace Tessaline.Desktop;

/// <summary>
/// Holds the window's loop to a number of frames a second, on a steady beat: a frame that ends late is made up by the next wait,
/// and one that ends more than a frame late starts the beat afresh, so that a stall is never followed by a burst.
/// </summary>
public sealed class FramePacer(Func<TimeSpan> clock)
{
    /// <summary>When the frame that is running was due to begin.</summary>
    private TimeSpan begun = clock();

    /// <summary>As the game asks in <see cref="Display.FrameRateCap"/>, which is never below 1.</summary>
    public int FramesPerSecond { get; set; } = Display.DefaultFrameRateCap;

    private TimeSpan Period => TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    /// <summary>Called as a frame ends: how long to wait before the next one begins.</summary>
    public TimeSpan WaitAfterFrame()
    {
        var now = clock();
        var due = begun + Period;
        begun = now - due >= Period ? now : due;
        return begun > now ? begun - now : TimeSpan.Zero;
    }
}
