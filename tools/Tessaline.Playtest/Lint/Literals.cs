using System.Reflection;
using System.Reflection.Emit;

namespace Tessaline.Playtest;

/// <summary>
/// Reads compiled code for the names that it uses, since sounds and texts are asked for by strings that no compiler checks.
/// </summary>
public static class Literals
{
    private const BindingFlags Own =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Each string in a class, its routines and its lambdas, with the name of the method that is called next.</summary>
    public static IEnumerable<(string Text, string Call)> In(Type type) =>
        type.GetMethods(Own).Concat<MethodBase>(type.GetConstructors(Own)).SelectMany(In).Concat(type.GetNestedTypes(Own).SelectMany(In));

    private static IEnumerable<(string Text, string Call)> In(MethodBase method)
    {
        var pending = new List<string>();
        foreach (var (op, operand) in Instructions.Of(method))
        {
            if (op == OpCodes.Ldstr) pending.Add(method.Module.ResolveString(operand));
            if ((op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj) && pending.Count > 0)
            {
                var callee = method.Module.ResolveMethod(
                    operand, method.DeclaringType!.GetGenericArguments(),
                        method.IsGenericMethod ? method.GetGenericArguments() : null)!;
                var taken = Math.Min(pending.Count, StringsTaken(callee));
                foreach (var text in pending[^taken..]) yield return (text, $"{callee.DeclaringType!.Name}.{callee.Name}");
                pending.RemoveRange(pending.Count - taken, taken);
            }
        }

        foreach (var text in pending) yield return (text, "");
    }

    /// <summary>
    /// How many of the strings loaded last a call takes: one for each string it has, all for a list of them. A call between a
    /// string and its taker, such as one that reads another argument, takes none, and the string waits for the call that does.
    /// </summary>
    private static int StringsTaken(MethodBase callee)
    {
        var types = callee.GetParameters().Select(parameter => parameter.ParameterType).ToArray();
        if (types.Any(type => type != typeof(string) && type.IsAssignableTo(typeof(IEnumerable<string>)))) return int.MaxValue;
        return types.Count(type => type == typeof(string));
    }
}
