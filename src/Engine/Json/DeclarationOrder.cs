using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Json;

/// <summary>
/// Puts a record's members in declaration order for writing: base type first, and fields and properties
/// interleaved as written. The default metadata lists properties before fields and derived members before
/// inherited ones. An auto-property sits where its backing field sits; any other property follows the
/// property declared before it.
/// </summary>
internal static class DeclarationOrder
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Apply(JsonTypeInfo typeInfo)
    {
        var members = typeInfo.Properties;
        if (typeInfo.Kind != JsonTypeInfoKind.Object || members.Count < 2)
            return;

        var rank = Ranks(typeInfo.Type);
        var ordered = members
            .OrderBy(m => m.Order)
            .ThenBy(m => m.AttributeProvider is MemberInfo info
                && info.DeclaringType is { } owner
                && rank.TryGetValue((owner, info.Name), out var r) ? r : int.MaxValue)
            .ToArray();
        if (ordered.SequenceEqual(members))
            return;

        members.Clear();
        foreach (var member in ordered)
            members.Add(member);
    }

    static Dictionary<(Type, string), int> Ranks(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Push(t);

        var rank = new Dictionary<(Type, string), int>();
        foreach (var t in chain)
            foreach (var member in InDeclarationOrder(t))
                rank.TryAdd((t, member.Name), rank.Count);
        return rank;
    }

    static List<MemberInfo> InDeclarationOrder(Type type)
    {
        var properties = type.GetProperties(Declared);
        var byBackingField = new Dictionary<string, PropertyInfo>();
        foreach (var p in properties)
            byBackingField.TryAdd($"<{p.Name}>k__BackingField", p);

        var order = new List<MemberInfo>();
        foreach (var field in type.GetFields(Declared))
            order.Add(byBackingField.TryGetValue(field.Name, out var auto) ? auto : field);

        PropertyInfo? previous = null;
        foreach (var p in properties)
        {
            if (!order.Contains(p))
            {
                var at = previous is null ? FirstProperty(order) : order.IndexOf(previous) + 1;
                order.Insert(at, p);
            }
            previous = p;
        }
        return order;
    }

    static int FirstProperty(List<MemberInfo> order)
    {
        var at = order.FindIndex(m => m is PropertyInfo);
        return at < 0 ? order.Count : at;
    }
}
