namespace Tessaline.Engine;

// Searches for components take classes and interfaces alike, and start at the entity itself.
public sealed partial class Entity
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public T? InParents<T>() where T : class => Get<T>() ?? Parent?.InParents<T>();

    /// <summary>The first, depth-first. Branches that are switched off are passed over unless asked for.</summary>
    public T? InChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.Active) && child.InChildren<T>(includeInactive) is { } match) return match;
        }

        return null;
    }

    public T[] AllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(entity => entity.components).OfType<T>()];

    /// <summary>The first descendant of that name, depth-first, active or not.</summary>
    public Entity? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } match) return match;
        }

        return null;
    }

    /// <summary>A descendant that has to be there.</summary>
    public Entity Part(string name) => Find(name) ?? throw new InvalidOperationException($"\"{Path}\" has no part \"{name}\".");

    public bool IsWithin(Entity ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public IEnumerable<Entity> SelfAndDescendants(bool includeInactive = true) => children
        .Where(child => includeInactive || child.Active)
        .SelectMany(child => child.SelfAndDescendants(includeInactive))
        .Prepend(this);
}
