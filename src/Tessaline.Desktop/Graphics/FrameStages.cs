using System.Diagnostics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>The parts of a frame, in the order in which their time is first spent.</summary>
public enum FrameStage { Gathering, Surfaces, Sheets, Marks, Canvas }

/// <summary>
/// Where the time of frames goes. Each stage is finished before the next begins, so that what the graphics card does is counted
/// in the stage that asked for it; the frames are a little slower for it. Beside the time, each stage tells the processor time
/// that the thread issuing the draws spent on it alone, and that of the whole process, whose other threads rasterise.
/// </summary>
internal sealed class FrameStages(GL gl)
{
    private static readonly int StageCount = Enum.GetValues<FrameStage>().Length;
    private readonly double[] spent = new double[StageCount];
    private readonly double[] issuing = new double[StageCount];
    private readonly double[] all = new double[StageCount];
    private (long Wall, double Issuing, double All) since;

    public void Begin()
    {
        Array.Clear(spent);
        Array.Clear(issuing);
        Array.Clear(all);
        since = Now();
    }

    public void End(FrameStage stage)
    {
        gl.Finish();
        var now = Now();
        spent[(int)stage] += Stopwatch.GetElapsedTime(since.Wall, now.Wall).TotalMilliseconds;
        issuing[(int)stage] += now.Issuing - since.Issuing;
        all[(int)stage] += now.All - since.All;
        since = now;
    }

    /// <summary>The milliseconds of each stage since <see cref="Begin"/>, in the order of <see cref="FrameStage"/>.</summary>
    public StagedFrame Spent => new([.. spent], [.. issuing], [.. all]);

    private static (long Wall, double Issuing, double All) Now() =>
        (Stopwatch.GetTimestamp(), ProcessorClock.ThisThread, ProcessorClock.AllThreads);
}

/// <summary>
/// The milliseconds of each stage of a frame, in the order of <see cref="FrameStage"/>: as the clock on the wall tells them, as the
/// thread that issues the draws spent them alone, and as all the threads spent them together.
/// </summary>
public sealed record StagedFrame(double[] Wall, double[] Issuing, double[] All);

/// <summary>The processor time spent so far, by this thread or by the whole process; zero where the system cannot tell.</summary>
public static partial class ProcessorClock
{
    private const int Process = 2, Thread = 3;

    /// <summary>The milliseconds that the calling thread has kept a processor busy.</summary>
    public static double ThisThread => Milliseconds(Thread);

    /// <summary>The milliseconds that all the process's threads have kept processors busy.</summary>
    public static double AllThreads => Milliseconds(Process);

    private static double Milliseconds(int clock)
    {
        if (!OperatingSystem.IsLinux()) return 0;
        return ClockGetTime(clock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
