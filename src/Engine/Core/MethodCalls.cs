using System.Reflection;
using System.Reflection.Emit;

namespace Wheelhouse.Engine.Core;

/// <summary>The methods and constructors a method's body calls, read from its compiled instructions.</summary>
internal static class MethodCalls
{
    static readonly OperandType?[] OneByte = new OperandType?[256], TwoByte = new OperandType?[256];

    static MethodCalls()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode op) continue;
            ushort value = (ushort)op.Value;
            if (op.Size == 1) OneByte[value] = op.OperandType;
            else TwoByte[value & 0xFF] = op.OperandType;
        }
    }

    /// <summary>
    /// What <paramref name="method"/> calls, creates or takes the address of that may be generic, with its own generic
    /// arguments put in, each call of plain code once: a call <paramref name="read"/> already holds (from plain code
    /// of the same module) is left out. A body it cannot read gives nothing.
    /// </summary>
    public static List<MethodBase> Of(MethodBase method, HashSet<(Module, int)> read)
    {
        var found = new List<MethodBase>();
        byte[]? code;
        try { code = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception) { return found; }
        if (code == null) return found;
        var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArguments = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        bool generic = typeArguments != null || methodArguments != null;
        var module = method.Module;
        int at = 0;
        while (at < code.Length)
        {
            OperandType? operand = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            if (operand == null) return found; // not an instruction: the body is not what it seems, stop reading it
            if (operand == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                int token = BitConverter.ToInt32(code, at);
                // Generic code's own calls depend on its arguments; plain code's name the same method every time.
                if (MayBeGeneric(token, generic) && (generic || read.Add((module, token))))
                {
                    try
                    {
                        if (module.ResolveMethod(token, typeArguments, methodArguments) is { } callee) found.Add(callee);
                    }
                    catch (Exception) { /* a call the reflection cannot name */ }
                }
            }
            at += OperandSize(operand.Value, code, at);
        }
        return found;
    }

    /// <summary>
    /// Whether a call's token can name a generic form: an instantiated method, a member of another class (which may be
    /// generic), or, inside generic code, one of its own class's members.
    /// </summary>
    static bool MayBeGeneric(int token, bool genericCaller) => (token >>> 24) switch
    {
        0x2B or 0x0A => true,
        0x06 => genericCaller,
        _ => false,
    };

    static int OperandSize(OperandType operand, byte[] code, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= code.Length ? 4 + 4 * BitConverter.ToInt32(code, at) : code.Length,
        _ => 4,
    };
}
