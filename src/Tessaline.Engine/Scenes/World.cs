using System.Collections.Concurrent;
using System.Reflection;

namespace Tessaline.Engine;

/// <summary>One running game: its objects, clock, chance and data folder. It needs no window and no sound card.</summary>
public sealed partial class World
{
    public const int StepsPerSecond = 60;

    /// <summary>The seconds that one step lasts.</summary>
    public const float DeltaTime = 1f / StepsPerSecond;

    private static readonly ConcurrentDictionary<(Type, string), bool> HookOverrides = new();

    [ThreadStatic]
    private static World? current;

    private readonly Roster<Component> perFrame = new(component => Overrides(component, "OnFrame"));
    private readonly Roster<Component> afterFrame = new(component => Overrides(component, "OnAfterFrame"));
    private readonly Queue<Component> awaitingFirstFrame = [];
    private readonly Dictionary<Type, object> shared = [];

    public World(Library library, string dataFolder, int seed = 0)
    {
        current = this;
        Library = library;
        DataFolder = dataFolder;
        Chance = new(seed);
        Log = new();
        Files = new(dataFolder, Log);
        Preferences = new(Path.Combine(dataFolder, "Preferences.json"), Log);
        Routines = new(this);
        Scenes = new(this);
        Canvases = new(this);
        Audio = new(this);
        rosters = [perFrame, afterFrame];
    }

    /// <summary>The world that this thread last made or stepped.</summary>
    public static World Current => current ?? throw new InvalidOperationException("This thread has no world.");

    public Library Library { get; }

    public string DataFolder { get; }

    public DataFiles Files { get; }

    public Chance Chance { get; }

    public Log Log { get; }

    public Preferences Preferences { get; }

    public Routines Routines { get; }

    public Scenes Scenes { get; }

    public Audio Audio { get; }

    public Canvases Canvases { get; }

    public Input Input { get; } = new();

    /// <summary>What the game asks of its host's screen. It outlives scenes.</summary>
    public Display Display { get; } = new();

    /// <summary>The size of the picture in pixels. Positions on it count from the bottom left.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>How many steps have begun.</summary>
    public int Frame { get; private set; }

    /// <summary>Seconds of game time.</summary>
    public float Time => Frame * DeltaTime;

    public bool HasQuit { get; private set; }

    /// <summary>Asks the host to close the game.</summary>
    public void Quit() => HasQuit = true;

    public void MakeCurrent() => current = this;

    /// <summary>The world's one instance of some state that belongs to a class, or has to outlive scenes.</summary>
    public T Shared<T>() where T : class, new() => Service<T>() ?? Provide(new T());

    /// <summary>Lets the host offer something that only it can do.</summary>
    public T Provide<T>(T service) where T : class
    {
        shared[typeof(T)] = service;
        return service;
    }

    public T? Service<T>() where T : class => (T?)shared.GetValueOrDefault(typeof(T));

    /// <summary>
    /// Advances the game by <see cref="DeltaTime"/>. Within a phase, components run in the order in which they were made.
    /// </summary>
    public void Step()
    {
        MakeCurrent();
        Frame++;
        Input.TakeSnapshot(ScreenSize);
        RunFirstFrames();
        Canvases.FollowFingers();
        Run(perFrame, Component.Hook.Frame);
        Routines.ResumeDue();
        Animator.AdvanceAll(this);
        Run(afterFrame, Component.Hook.AfterFrame);
        Physics.ReportContacts(this);
        Canvases.LayOut();
        Routines.ResumeAtEndOfFrame();
        DestroyDoomed();
        Scenes.LoadPending();
        Files.ReportFaults();
        Audio.Output?.Follow(this);
    }

    internal void AwaitFirstFrame(Component component) => awaitingFirstFrame.Enqueue(component);

    private static void Run(Roster<Component> roster, Component.Hook hook)
    {
        foreach (var component in roster)
        {
            if (component.HasStarted) component.Run(hook);
        }
    }

    private static bool Overrides(Component component, string hook) => HookOverrides.GetOrAdd((component.GetType(), hook),
        key => key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component));

    private void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            if (component is { IsLive: true, HasStarted: false }) component.Run(Component.Hook.FirstFrame);
        }
    }
}
