/*
 * Collects the types a compiled type depends on, from reflection over its declared members and a
 * walk through its method bodies. Crossings runs Of on the types of one namespace and keeps the
 * pairs that reach into another. Of passes what it finds to Add, which unwraps arrays, generics
 * and outer types, while BodyMembers steps through the IL and resolves the metadata tokens it
 * meets.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Game.Tests.Architecture;

/// <summary>
/// Every type a compiled type uses: its signatures and what its method bodies call, read from the IL,
/// so a reference through `var`, a lambda or a fully qualified name is caught as well as a field.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keys are signed 16-bit values, the form BodyMembers builds, so a two-byte opcode has a
    /// negative key: 0xFE01 is stored as -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>(using type, used type) for every type of the assembly in one namespace that uses one in another.</summary>
    public static List<string> Crossings(Assembly assembly, string fromNamespace, string toNamespace)
    {
        var found = new SortedSet<string>();
        // GetTypes also returns nested types, closure classes among them, and these carry the
        // outer type's namespace, so code in a lambda can be reported under the closure's name.
        foreach (var type in assembly.GetTypes().Where(t => InNamespace(t, fromNamespace)))
            foreach (var used in Of(type).Where(u => InNamespace(u, toNamespace)))
                found.Add(type.FullName + " -> " + used.FullName);
        return found.ToList();
    }

    /// <summary>
    /// The added dot keeps Game.Database from counting as part of Game.Data. A type with no
    /// namespace matches nothing.
    /// </summary>
    public static bool InNamespace(Type type, string ns) =>
        type.Namespace != null && (type.Namespace == ns || type.Namespace.StartsWith(ns + ".", StringComparison.Ordinal));

    public static HashSet<Type> Of(Type type)
    {
        var used = new HashSet<Type>();
        Add(used, type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(used, i);
        foreach (var f in type.GetFields(Declared)) Add(used, f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Add(used, p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Add(used, e.EventHandlerType);
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) Add(used, mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(used, p.ParameterType);
            // A token naming a type counts as that type; a called method or used field counts
            // through the type that declares it.
            foreach (var member in BodyMembers(m)) Add(used, member as Type ?? member.DeclaringType);
        }
        return used;
    }

    private static void Add(HashSet<Type> used, Type? type)
    {
        // A missing base or outer type ends here, and a type already in the set is not unwrapped
        // again.
        if (type == null || !used.Add(type)) return;
        // List<Foo[]> adds the closed list, then Foo[], then Foo.
        if (type.HasElementType) Add(used, type.GetElementType());
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
            foreach (var arg in type.GetGenericArguments()) Add(used, arg);
        Add(used, type.DeclaringType);
    }

    private static IEnumerable<MemberInfo> BodyMembers(MethodBase method)
    {
        // Abstract and extern methods have no IL body and yield nothing.
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        // Tokens inside generic code can refer to type parameters, so resolving them needs the
        // arguments of both the type and the method.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            // 0xFE marks a two-byte opcode whose second byte follows.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            // From here on the position is that of the operand, which both Resolve and OperandSize
            // read from.
            at += il[at] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            if (IsMemberToken(op.OperandType))
            {
                var member = Resolve(method.Module, BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                if (member != null) yield return member;
            }
            at += OperandSize(op.OperandType, il, at);
        }
    }

    private static bool IsMemberToken(OperandType t) =>
        t is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField;

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try { return module.ResolveMember(token, typeArgs, methodArgs); }
        catch (ArgumentException) { return null; }
    }

    /// <summary>
    /// The size must be exact, or the walk would take operand bytes for the next opcode. A switch
    /// holds a count and then that many 4-byte targets, so three targets take 4 + 12 = 16 bytes.
    /// </summary>
    private static int OperandSize(OperandType t, byte[] il, int at) => t switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
