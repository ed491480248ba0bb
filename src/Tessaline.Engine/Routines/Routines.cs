/*
 * Keeps one list of handles in starting order, which two passes walk: one for routines that wait
 * for the end of the frame, one for the rest. Handles that have ended or been stopped stay listed
 * until the end-of-frame pass drops them.
 */
namespace Tessaline.Engine;

/// <summary>A world's running routines. They resume in the order in which they were started, whoever owns them.</summary>
public sealed class Routines(World world)
{
    private readonly List<RoutineHandle> started = [];

    public IEnumerable<RoutineHandle> Running => started.Where(handle => handle.IsRunning);

    /// <summary>Reports progress up to exactly 1 over the given time: once at the start, then in every step.</summary>
    public static Routine Over(float seconds, Action<float> progress)
    {
        // Three steps' worth of seconds reports 1/3, 2/3 and 1, with two waits between. The
        // tolerance keeps rounding in the sum from adding a step just short of 1; zero seconds
        // reports 1 at once.
        for (var elapsed = World.DeltaTime; elapsed < seconds - 0.0001f; elapsed += World.DeltaTime)
        {
            progress(elapsed / seconds);
            yield return Wait.NextFrame;
        }

        progress(1);
    }

    internal static Routine After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal RoutineHandle Start(Component owner, Routine routine)
    {
        var handle = new RoutineHandle(owner, routine);
        if (!owner.Entity.IsActiveInScene)
        {
            world.Log.Note($"Not started, because its owner is inactive: {handle}");
            handle.Stop();
            return handle;
        }

        // Listed before it first runs, so that routines it starts meanwhile come after it.
        started.Add(handle);
        handle.Resume();
        return handle;
    }

    internal void StopAll(Component owner)
    {
        foreach (var handle in started)
        {
            if (handle.Owner == owner) handle.Stop();
        }
    }

    internal void StopAll(Entity entity)
    {
        foreach (var handle in started)
        {
            if (handle.Owner.Entity == entity) handle.Stop();
        }
    }

    internal void ResumeDue() => Resume(atEndOfFrame: false);

    internal void ResumeAtEndOfFrame()
    {
        Resume(atEndOfFrame: true);
        started.RemoveAll(handle => !handle.IsRunning);
    }

    private void Resume(bool atEndOfFrame)
    {
        // By index, because a resumed routine may start others; a foreach would throw when the
        // list grows.
        for (var i = 0; i < started.Count; i++)
        {
            if (started[i].WaitsForEndOfFrame == atEndOfFrame) started[i].ResumeIfDue();
        }
    }
}
