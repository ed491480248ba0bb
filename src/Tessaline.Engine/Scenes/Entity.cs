namespace Tessaline.Engine;

/// <summary>A named place in a scene's tree, which carries components.</summary>
public sealed partial class Entity
{
    private readonly List<Entity> children = [];
    private readonly List<Component> components = [];

    public Entity(string name, Entity? parent = null)
    {
        Name = name;
        World = parent?.World ?? World.Current;
        Parent = parent;
        parent?.children.Add(this);
        IsActiveInScene = parent?.IsActiveInScene ?? true;
        World.Register(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Entity? Parent { get; private set; }

    public IReadOnlyList<Entity> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool Exists { get; private set; } = true;

    /// <summary>The entity's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether it and all its ancestors are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Set on a root that is to outlive scene loads.</summary>
    public bool KeptAcrossScenes { get; set; }

    /// <summary>How much of it is drawn. Children inherit it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Multiplies its colours. Children inherit it.</summary>
    public Color Tint { get; set; } = Color.White;

    public float WorldOpacity => Opacity * (Parent?.WorldOpacity ?? 1);

    public Color WorldTint => Parent is null ? Tint : Tint * Parent.WorldTint;

    /// <summary>The names from its root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>False while content is still setting up the scene or template that it belongs to.</summary>
    internal bool IsAssembled { get; set; }

    public Entity AddChild(string name, Vector3 at = default) => new(name, this) { LocalPosition = at };

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Entity = this;
        components.Add(component);
        if (component is AnchoredRect rect)
        {
            RectOrNull = rect;
            MarkMoved();
        }

        World.Register(component);
        component.Refresh();
        return component;
    }

    public void SetParent(Entity? parent, bool keepWorldPose = true)
    {
        var (position, rotation, scale) = (Position, Rotation, Scale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkMoved();
        if (keepWorldPose) (Position, Rotation, Scale) = (position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Moves it among its siblings; on the canvas, later ones are drawn over earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is not { } siblings) return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Destroys it and its children at the end of the step.</summary>
    public void Destroy() => World.DestroyLater(this);

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        if (!Exists) return;
        Active = false;
        foreach (var entity in SelfAndDescendants()) entity.Exists = false;
        Parent?.children.Remove(this);
    }

    internal void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++) components[i].Refresh();
    }

    // Every flag is settled before any hook runs, so that a hook finds its relatives as they are going to be.
    private void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive) return;
        SettleActivity();
        NotifyTree();
    }

    private bool ShouldBeActive => Exists && Active && (Parent?.IsActiveInScene ?? true);

    private void SettleActivity()
    {
        IsActiveInScene = ShouldBeActive;
        foreach (var child in children) child.SettleActivity();
    }

    private void NotifyTree()
    {
        RefreshComponents();
        if (!IsActiveInScene) World.Routines.StopAll(this);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active) children[i].NotifyTree();
        }
    }
}
