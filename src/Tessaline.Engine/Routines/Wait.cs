namespace Tessaline.Engine;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(int steps, object? subject = null) => (Steps, Subject) = (steps, subject);

    public static Wait NextFrame => new(1);

    /// <summary>Until everything else of this step has run.</summary>
    public static Wait EndOfFrame => new(0);

    internal int Steps { get; }

    /// <summary>The condition, routine or handle that is waited for, if it is not time.</summary>
    internal object? Subject { get; }

    /// <summary>At least one step, and whole steps rounded up.</summary>
    public static Wait Seconds(float seconds) => new(Math.Max(1, (int)MathF.Ceiling(seconds * World.StepsPerSecond - 0.002f)));

    /// <summary>Tested at once, and then in every step.</summary>
    public static Wait Until(Func<bool> condition) => new(1, condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs another routine as a part of this one, which goes on in the step in which that ends.</summary>
    public static Wait For(Routine routine) => new(1, routine);

    /// <summary>Until a routine that runs by itself has ended or been stopped.</summary>
    public static Wait For(RoutineHandle handle) => new(1, handle);
}
