using System.Reflection;
using System.Reflection.Emit;

namespace Game.Tests.Layering;

/// <summary>
/// Every type a type uses: its base and interfaces, its members' signatures, its attributes, and what its method
/// bodies name (locals and every type, method and field token in the IL), so a use hidden in a body counts too.
/// </summary>
internal static class TypeReferences
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
                                  | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The namespace a type is declared in; a nested type counts in its outermost type's namespace.</summary>
    public static string NamespaceOf(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type.Namespace ?? "";
    }

    public static bool IsIn(Type type, string ns)
    {
        var own = NamespaceOf(type);
        return own == ns || own.StartsWith(ns + ".", StringComparison.Ordinal);
    }

    /// <summary>Every type the given one uses, generic arguments, array elements and nested types' uses included.</summary>
    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Add(found, type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(found, i);
        foreach (var a in type.GetCustomAttributesData()) Add(found, a.AttributeType);
        foreach (var f in type.GetFields(Declared)) Add(found, f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Add(found, p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Add(found, e.EventHandlerType);
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))) AddMethod(found, m);
        return found;
    }

    static void AddMethod(HashSet<Type> found, MethodBase method)
    {
        if (method is MethodInfo info) Add(found, info.ReturnType);
        foreach (var p in method.GetParameters()) Add(found, p.ParameterType);
        foreach (var a in method.GetCustomAttributesData()) Add(found, a.AttributeType);
        if (method.IsGenericMethodDefinition)
            foreach (var g in method.GetGenericArguments()) foreach (var c in g.GetGenericParameterConstraints()) Add(found, c);
        var body = method.GetMethodBody();
        if (body is null) return;
        foreach (var local in body.LocalVariables) Add(found, local.LocalType);
        foreach (var member in BodyTokens(method, body.GetILAsByteArray() ?? [])) AddMember(found, member);
    }

    static void AddMember(HashSet<Type> found, MemberInfo member)
    {
        switch (member)
        {
            case Type t:
                Add(found, t);
                break;
            case FieldInfo f:
                Add(found, f.DeclaringType);
                Add(found, f.FieldType);
                break;
            case MethodBase m:
                Add(found, m.DeclaringType);
                if (m is MethodInfo { IsGenericMethod: true } g) foreach (var a in g.GetGenericArguments()) Add(found, a);
                if (m is MethodInfo i) Add(found, i.ReturnType);
                foreach (var p in m.GetParameters()) Add(found, p.ParameterType);
                break;
        }
    }

    /// <summary>The members a method body names, read from its IL one instruction at a time.</summary>
    static IEnumerable<MemberInfo> BodyTokens(MethodBase method, byte[] il)
    {
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var (op, token) in Instructions(il))
            if (op.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField
                && Resolve(method.Module, token, typeArgs, methodArgs) is { } member)
                yield return member;
    }

    /// <summary>A method body's instructions in order, each with its token (a string, member or type), 0 for any other operand.</summary>
    public static IEnumerable<(OpCode op, int token)> Instructions(byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var op = OpCodesByValue[value];
            at += op.Size;
            var token = op.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod
                or OperandType.InlineField or OperandType.InlineString ? BitConverter.ToInt32(il, at) : 0;
            yield return (op, token);
            at += OperandSize(op.OperandType, il, at);
        }
    }

    static MemberInfo? Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try
        {
            return module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return null; // a token of a generic context this walk does not rebuild
        }
    }

    static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    static void Add(HashSet<Type> found, Type? type)
    {
        if (type is null || type.IsGenericParameter || !found.Add(type)) return;
        if (type.HasElementType) Add(found, type.GetElementType());
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            Add(found, type.GetGenericTypeDefinition());
            foreach (var a in type.GetGenericArguments()) Add(found, a);
        }
    }
}
