namespace Tessaline.Engine;

/// <summary>Marks a component of which a scene has at most one, reached as <c>X.Instance</c>.</summary>
public interface ISingleton;

public static class Singletons
{
    extension<T>(T) where T : Component, ISingleton
    {
        /// <summary>The one in the current world, for callers that cannot do without it.</summary>
        public static T Instance =>
            World.Current.Single<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

        public static T? InstanceOrNull => World.Current.Single<T>();
    }

    /// <summary>The component, or null if it has been destroyed since the reference was taken.</summary>
    public static T? IfExists<T>(this T? component) where T : Component => component is { Exists: true } ? component : null;
}
