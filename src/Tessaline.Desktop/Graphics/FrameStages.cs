using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

/// <summary>The parts of a frame, in the order in which their time is first spent.</summary>
public enum FrameStage { Gathering, Surfaces, Sheets, Marks, Canvas }

/// <summary>
/// Where the time of frames goes. Each stage is finished before the next begins, so that what the graphics card does is counted
/// in the stage that asked for it; the frames are a little slower for it.
/// </summary>
internal sealed class FrameStages(GL gl)
{
    private readonly double[] spent = new double[Enum.GetValues<FrameStage>().Length];
    private long since;

    public void Begin()
    {
        Array.Clear(spent);
        since = Stopwatch.GetTimestamp();
    }

    public void End(FrameStage stage)
    {
        gl.Finish();
        var now = Stopwatch.GetTimestamp();
        spent[(int)stage] += Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        since = now;
    }

    /// <summary>The milliseconds of each stage since <see cref="Begin"/>, in the order of <see cref="FrameStage"/>.</summary>
    public double[] Milliseconds => [.. spent];
}
