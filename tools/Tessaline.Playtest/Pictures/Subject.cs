/*
 * Finds public static members of the game's assembly by name, through reflection, and wraps each
 * usable one in an action that puts its result under a root entity. Named asks Builder for that
 * action and drops the members for which it gives null. Nothing is read or invoked until the
 * action runs, when PutUp attaches what came out.
 */
using System.Reflection;

namespace Tessaline.Playtest;

/// <summary>Something of the content that can be put up on its own: a mesh, a picture, or a method that builds under a root.</summary>
public sealed record Subject(string Name, Action<Entity> Build)
{
    /// <summary>The public static members that go by "Class.Member", or all those of "Class".</summary>
    public static IEnumerable<Subject> Named(string name) =>
        from type in typeof(GameLibrary).Assembly.GetExportedTypes()
        from member in type.GetMembers(BindingFlags.Public | BindingFlags.Static).OrderBy(member => member.MetadataToken)
        let fullName = $"{type.Name}.{member.Name}"
        where name.Equals(type.Name, StringComparison.OrdinalIgnoreCase) || name.Equals(fullName, StringComparison.OrdinalIgnoreCase)
        let build = Builder(member)
        where build is not null
        select new Subject(fullName, build);

    /// <summary>
    /// Property accessors are special-named methods, so leaving those out keeps a property from
    /// being listed twice. Open generic methods cannot be invoked.
    /// </summary>
    private static Action<Entity>? Builder(MemberInfo member) => member switch
    {
        FieldInfo field when IsShown(field.FieldType) => root => PutUp(field.GetValue(null), root),
        PropertyInfo property when IsShown(property.PropertyType) => root => PutUp(property.GetValue(null), root),
        MethodInfo { IsSpecialName: false, ContainsGenericParameters: false } method => Builder(method, method.GetParameters()),
        _ => null,
    };

    private static Action<Entity>? Builder(MethodInfo method, ParameterInfo[] parameters)
    {
        var takesRoot = parameters is [{ ParameterType: var first }, ..] && first == typeof(Entity);
        // A method with (Entity root, float size = 1) qualifies whatever it returns; one with a
        // required float does not.
        if (!(takesRoot || IsShown(method.ReturnType)) || !parameters.Skip(takesRoot ? 1 : 0).All(other => other.IsOptional)) return null;
        // Type.Missing makes the call use each optional parameter's default.
        return root => PutUp(method.Invoke(null, [.. parameters.Select((_, i) => takesRoot && i == 0 ? root : Type.Missing)]), root);
    }

    private static bool IsShown(Type type) => type == typeof(Mesh) || type == typeof(Picture) || type == typeof(Action<Entity>);

    private static void PutUp(object? made, Entity root)
    {
        // Null, as from a void method, or any other result adds nothing; such a method has already
        // built under the root.
        switch (made)
        {
            case Mesh mesh: root.Add(new Model(mesh)); break;
            case Picture picture: root.Add(new Card(picture, 1)); break;
            case Action<Entity> build: build(root); break;
        }
    }
}
