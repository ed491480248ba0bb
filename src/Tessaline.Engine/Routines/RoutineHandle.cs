/*
 * Runs a routine and the routines it yields on one stack, where only the top one advances.
 * ResumeIfDue waits for dueFrame, while Resume ignores it and loops over IsHeld and Advance until
 * a wait holds or the stack is empty. A handle that ends within Resume then resumes its followers,
 * in the same frame.
 */
namespace Tessaline.Engine;

/// <summary>A routine that has been started.</summary>
public sealed class RoutineHandle
{
    private readonly Stack<Routine> stack = [];
    private Wait wait;
    private int dueFrame;
    private bool isExecuting;
    private List<RoutineHandle>? followers;

    internal RoutineHandle(Component owner, Routine routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => wait.Steps == 0;

    /// <summary>Stopping one that has ended does nothing; one that stops itself runs on to its next wait.</summary>
    public void Stop() => IsRunning = false;

    public override string ToString() =>
        $"{Owner}: {string.Join(" > ", stack.Reverse().Select(routine => routine.GetType().Name.Split('>')[0].TrimStart('<')))}";

    internal void ResumeIfDue()
    {
        if (IsRunning && Owner.World.Frame >= dueFrame) Resume();
    }

    internal void Resume()
    {
        if (isExecuting) return;
        isExecuting = true;
        try
        {
            while (IsRunning && !IsHeld() && Advance())
            {
            }
        }
        catch (Exception exception)
        {
            Owner.World.Log.Error(ToString(), exception);
            // Ends the whole stack, since a child's exception is not passed to the parent that
            // yielded it.
            Stop();
        }

        isExecuting = false;
        if (IsRunning || followers is null) return;
        foreach (var follower in followers) follower.Resume();
    }

    private bool IsHeld() => wait.Subject switch
    {
        Func<bool> condition => !condition(),
        RoutineHandle leader => leader.IsRunning,
        _ => false,
    };

    /// <summary>Runs to the next wait, and tells whether that one may be over already.</summary>
    private bool Advance()
    {
        var routine = stack.Peek();
        // Replaces the old wait first, so that a parent is not held by the last condition of a
        // child that has just ended.
        wait = Wait.NextFrame;
        if (!routine.MoveNext())
        {
            stack.Pop();
            if (stack.Count == 0) Stop();
            return true;
        }

        wait = routine.Current;
        dueFrame = Owner.World.Frame + wait.Steps;
        if (wait.Subject is Routine child) stack.Push(child);
        if (wait.Subject is RoutineHandle { IsRunning: true } leader) (leader.followers ??= []).Add(this);
        // With a subject, Resume loops again at once: a child starts in this frame, and a
        // condition already true costs none.
        return wait.Subject is not null;
    }
}
