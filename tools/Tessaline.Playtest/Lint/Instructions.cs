using System.Reflection;
using System.Reflection.Emit;

namespace Tessaline.Playtest;

/// <summary>Reads the compiled code of a method one instruction at a time.</summary>
public static class Instructions
{
    private static readonly Dictionary<short, OpCode> Codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    private static readonly OpCode[] SmallNumbers =
    [
        OpCodes.Ldc_I4_M1, OpCodes.Ldc_I4_0, OpCodes.Ldc_I4_1, OpCodes.Ldc_I4_2, OpCodes.Ldc_I4_3, OpCodes.Ldc_I4_4, OpCodes.Ldc_I4_5,
        OpCodes.Ldc_I4_6, OpCodes.Ldc_I4_7, OpCodes.Ldc_I4_8,
    ];

    /// <summary>Each instruction, with its operand when that is a token or a number of up to four bytes.</summary>
    public static IEnumerable<(OpCode Op, int Operand)> Of(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < code.Length;)
        {
            var op = Codes[code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at]];
            at += op.Size;
            var size = OperandSize(op, code, at);
            yield return (op, size switch
            {
                1 => (sbyte)code[at],
                2 => BitConverter.ToInt16(code, at),
                4 => BitConverter.ToInt32(code, at),
                _ => 0,
            });
            at += size;
        }
    }

    /// <summary>The whole number that an instruction pushes, if it is one that pushes a constant.</summary>
    public static int? Constant(OpCode op, int operand) =>
        Array.IndexOf(SmallNumbers, op) is >= 0 and var small ? small - 1
        : op == OpCodes.Ldc_I4_S || op == OpCodes.Ldc_I4 ? operand
        : null;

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
