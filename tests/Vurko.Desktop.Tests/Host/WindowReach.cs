/*
 * Searches compiled code without running it. FirstTouch keeps a stack of methods still to read,
 * starting with the type's own; MembersUsedBy decodes each body into the members it names, and
 * those of the same assembly lead to more methods. The search ends at the first member of the
 * window library, or with null when the stack is empty.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Vurko.Desktop.Tests.Host;

/// <summary>
/// Whether running a type's code can reach the window library: its methods and everything of the
/// program they call, followed through the program's own code (the game and the engine never see it).
/// </summary>
public static class WindowReach
{
    const string WindowLibrary = "Raylib-cs";

    /// <summary>
    /// Keyed by the signed 16-bit value that OpCode.Value gives, so two-byte instructions have
    /// negative keys: 0xFE01 is -511. MembersUsedBy must build its key the same way.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The first member of the window library the type's code can reach, or null.</summary>
    public static string? FirstTouch(Type type)
    {
        var program = type.Assembly;
        var seen = new HashSet<MethodBase>();
        var work = new Stack<MethodBase>();
        foreach (var m in MethodsOf(type)) work.Push(m);
        while (work.Count > 0)
        {
            var method = work.Pop();
            // Methods that call themselves or each other come up again; skipping them here is what
            // lets the search end.
            if (!seen.Add(method)) continue;
            foreach (var member in MembersUsedBy(method))
            {
                // An instruction can name a type itself, as a cast does, or a method or field,
                // which counts under the type declaring it.
                var owner = member as Type ?? member.DeclaringType;
                if (owner == null) continue;
                // This test must come before the next one, which drops every other assembly, the
                // window library included.
                if (owner.Assembly.GetName().Name == WindowLibrary) return $"{method.DeclaringType?.Name}.{method.Name} uses {owner.Name}.{member.Name}";
                if (owner.Assembly != program) continue;
                if (member is MethodBase called) work.Push(called);
                // A field of the program's own type brings its type's start-up with it.
                foreach (var m in MethodsOf(owner).Where(m => m.IsConstructor && m.IsStatic)) work.Push(m);
                // Lambdas and iterators live in types the compiler nests in the caller's.
                foreach (var nested in owner.GetNestedTypes(BindingFlags.NonPublic).Where(n => n.Name.Contains('<')))
                    foreach (var m in MethodsOf(nested)) work.Push(m);
            }
        }
        return null;
    }

    static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        // DeclaredOnly leaves out inherited methods; a base type's code is read when something
        // calls it.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var methods = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
        foreach (var nested in type.GetNestedTypes(BindingFlags.NonPublic).Where(n => n.Name.Contains('<')))
            methods = methods.Concat(MethodsOf(nested));
        return methods;
    }

    static IEnumerable<MemberInfo> MembersUsedBy(MethodBase method)
    {
        // Abstract and extern methods have no body, so they name nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var module = method.Module;
        // Inside generic code a token may refer to a type parameter, and it resolves only with
        // these arguments.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // 0xFE marks a two-byte instruction, so the bytes FE 01 give 0xFE01; any other first
            // byte is the whole value.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            // Each case must step over exactly its operand, or the next read would start in the
            // middle of an instruction.
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    var member = module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                    if (member != null) yield return member;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then four bytes for each target: three targets
                    // take 4 + 12 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                // What remains takes four bytes: long branches, ints, floats, and string and
                // signature tokens.
                default:
                    at += 4;
                    break;
            }
        }
    }
}
