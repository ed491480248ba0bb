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

    private static readonly Dictionary<short, OpCode> Codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>Each string in a class, its routines and its lambdas, with the name of the method that is called next.</summary>
    public static IEnumerable<(string Text, string Call)> In(Type type) =>
        type.GetMethods(Own).Concat<MethodBase>(type.GetConstructors(Own)).SelectMany(In).Concat(type.GetNestedTypes(Own).SelectMany(In));

    private static IEnumerable<(string Text, string Call)> In(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var pending = new List<string>();
        for (var at = 0; at < code.Length;)
        {
            var op = Codes[code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at]];
            at += op.Size;
            if (op == OpCodes.Ldstr) pending.Add(method.Module.ResolveString(BitConverter.ToInt32(code, at)));
            if ((op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj) && pending.Count > 0)
            {
                var callee = method.Module.ResolveMethod(
                    BitConverter.ToInt32(code, at), method.DeclaringType!.GetGenericArguments(),
                        method.IsGenericMethod ? method.GetGenericArguments() : null)!;
                var taken = Math.Min(pending.Count, StringsTaken(callee));
                foreach (var text in pending[^taken..]) yield return (text, $"{callee.DeclaringType!.Name}.{callee.Name}");
                pending.RemoveRange(pending.Count - taken, taken);
            }

            at += OperandSize(op, code, at);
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

    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };
}
