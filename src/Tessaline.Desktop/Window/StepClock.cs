namespace Tessaline.Desktop;

/// <summary>Turns the time between frames into whole steps.</summary>
public sealed class StepClock
{
    /// <summary>Time beyond this is forgotten, so that the game resumes after a stall and does not race.</summary>
    public const int MostSteps = 15;

    private double owed;

    public int StepsFor(TimeSpan elapsed)
    {
        owed = Math.Min(owed + elapsed.TotalSeconds * World.StepsPerSecond, MostSteps);
        var steps = (int)Math.Round(owed);
        owed -= steps;
        return steps;
    }
}
