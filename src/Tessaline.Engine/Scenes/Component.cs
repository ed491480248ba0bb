namespace Tessaline.Engine;

/// <summary>
/// One ability of an <see cref="Engine.Entity"/>. Its life, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/>, once, when its entity is first active. Content has set every field of the scene by then.</item>
/// <item><see cref="OnActivate"/>, each time it becomes live, inside the call that made it so.</item>
/// <item><see cref="OnFirstFrame"/>, once, at the start of the next step.</item>
/// <item><see cref="OnFrame"/> and <see cref="OnAfterFrame"/>, in every step while it is live.</item>
/// <item><see cref="OnDeactivate"/>, each time it stops being live, also on destruction and when its scene is left.</item>
/// </list>
/// An exception ends that one hook and is logged; the game goes on.
/// </summary>
public abstract class Component
{
    private bool isCreated;

    internal enum Hook { Create, Activate, FirstFrame, Frame, AfterFrame, Deactivate }

    public Entity Entity { get; internal set; } = null!;

    public string Name => Entity.Name;

    /// <summary>The component's own switch, apart from its entity's.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Entity is not null) Refresh();
        }
    } = true;

    /// <summary>Created, enabled and on an active entity.</summary>
    public bool IsLive { get; private set; }

    /// <summary>False once its entity has been destroyed, which a null test cannot tell.</summary>
    public bool Exists => Entity.Exists;

    public World World => Entity.World;

    internal bool HasStarted { get; private set; }

    /// <summary>Runs the routine up to its first wait. It ends early if the entity is deactivated or destroyed.</summary>
    public RoutineHandle Start(Routine routine) => World.Routines.Start(this, routine);

    /// <summary>Calls the action later, unless it is stopped like any routine.</summary>
    public RoutineHandle After(float seconds, Action action) => Start(Engine.Routines.After(seconds, action));

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} \"{Entity?.Name}\"";

    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnDeactivate() { }

    /// <summary>Runs whichever hooks the present switches call for.</summary>
    internal void Refresh()
    {
        if (!Entity.IsAssembled) return;
        if (!isCreated && Entity.IsActiveInScene)
        {
            isCreated = true;
            Run(Hook.Create);
        }

        var shouldBeLive = isCreated && Enabled && Entity.IsActiveInScene;
        if (shouldBeLive == IsLive) return;
        IsLive = shouldBeLive;
        if (IsLive && !HasStarted) World.AwaitFirstFrame(this);
        Run(IsLive ? Hook.Activate : Hook.Deactivate);
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Activate: OnActivate(); break;
                case Hook.Deactivate: OnDeactivate(); break;
                case Hook.FirstFrame:
                    HasStarted = true;
                    OnFirstFrame();
                    break;
            }
        }
        catch (Exception exception)
        {
            World.Log.Error($"{this}, On{hook}", exception);
        }
    }
}
