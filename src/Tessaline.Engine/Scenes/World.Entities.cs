namespace Tessaline.Engine;

// Making, finding and destroying entities. Searches see active entities only, in the order in which they were made.
public sealed partial class World
{
    private readonly List<Entity> entities = [];
    private readonly List<Component> components = [];
    private readonly List<IRoster> rosters;
    private readonly Dictionary<Type, IRoster> rosterByType = [];
    private readonly Queue<Entity> doomed = [];
    private List<Entity>? underAssembly;

    /// <summary>Every entity, active or not.</summary>
    public IReadOnlyList<Entity> Entities => entities;

    /// <summary>The live components of a kind, for those who go through them in every step.</summary>
    public Roster<T> Live<T>() where T : class
    {
        if (rosterByType.TryGetValue(typeof(T), out var roster)) return (Roster<T>)roster;
        rosters.Add(rosterByType[typeof(T)] = roster = new Roster<T>());
        foreach (var component in components) roster.Offer(component);
        return (Roster<T>)roster;
    }

    public T? Find<T>() where T : class => Live<T>().Members.Find(component => component.Entity.IsActiveInScene) as T;

    public T[] FindAll<T>() where T : class => [.. Live<T>().Members.Where(component => component.Entity.IsActiveInScene).Cast<T>()];

    public Entity? Find(string name) => entities.Find(entity => entity.IsActiveInScene && entity.Name == name);

    /// <summary>Like <see cref="Find{T}"/>, but keeps to the one it found until that is destroyed.</summary>
    public T? Single<T>() where T : Component
    {
        var roster = Live<T>();
        return roster.Remembered is { Exists: true } known ? known : roster.Remembered = Find<T>();
    }

    /// <summary>Makes a copy of a template. It is created before this returns, unless it is made inactive.</summary>
    public Entity Instantiate(string template, Entity? parent = null, bool active = true) => Assemble(() =>
    {
        var copy = Library.Template(template)();
        copy.SetParent(parent, keepWorldPose: false);
        copy.Active = active;
        return copy;
    });

    /// <summary>Holds back every hook until the build is complete, then creates what it made.</summary>
    public T Assemble<T>(Func<T> build)
    {
        if (underAssembly is not null) return build();
        var made = underAssembly = [];
        T result;
        try
        {
            result = build();
        }
        finally
        {
            underAssembly = null;
        }

        foreach (var entity in made) entity.IsAssembled = true;
        foreach (var entity in made) entity.RefreshComponents();
        return result;
    }

    public void Assemble(Action build) => Assemble(() =>
    {
        build();
        return true;
    });

    internal void Register(Entity entity)
    {
        entities.Add(entity);
        underAssembly?.Add(entity);
        entity.IsAssembled = underAssembly is null;
    }

    internal void Register(Component component)
    {
        components.Add(component);
        foreach (var roster in rosters) roster.Offer(component);
    }

    internal void DestroyLater(Entity entity) => doomed.Enqueue(entity);

    internal void DestroyScenes()
    {
        foreach (var root in entities.Where(entity => entity is { Parent: null, KeptAcrossScenes: false })) doomed.Enqueue(root);
        DestroyDoomed();
    }

    private void DestroyDoomed()
    {
        if (doomed.Count == 0) return;

        // All are deactivated before any is gone, so that each can still unsubscribe from the others.
        var going = new List<Entity>();
        while (doomed.TryDequeue(out var entity))
        {
            entity.Active = false;
            going.Add(entity);
        }

        foreach (var entity in going) entity.DestroyNow();
        entities.RemoveAll(entity => !entity.Exists);
        components.RemoveAll(component => !component.Exists);
        foreach (var roster in rosters) roster.ForgetDestroyed();
    }
}
