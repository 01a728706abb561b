using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Json;

/// <summary>
/// Readers that walk the reader's tokens straight into a plain record: members found by their UTF-8 names,
/// numbers, truth values, texts, nested records and lists of them read in place, and every other member kind
/// handed to the serializer's own metadata. The plan is taken from the record's metadata (names, members,
/// creation), so keys and members are what the serializer would read; a record the plan cannot express
/// (constructor parameters, converters or callbacks of its own, polymorphism, extension data) is left to it.
/// </summary>
internal sealed class RecordReaderFactory : JsonConverterFactory
{
    readonly JsonSerializerOptions metadata;
    readonly bool skipNulls;

    /// <param name="metadata">Options without this factory, whose metadata describes the records.</param>
    /// <param name="skipNulls">A null leaves a member as the record initialised it, instead of being assigned.</param>
    public RecordReaderFactory(JsonSerializerOptions metadata, bool skipNulls)
    {
        this.metadata = metadata;
        this.skipNulls = skipNulls;
    }

    public override bool CanConvert(Type type) => Plan(type) is not null || ListElement(type) is not null;

    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options)
    {
        if (ListElement(type) is { } element)
            return (JsonConverter)Activator.CreateInstance(typeof(RecordListReader<>).MakeGenericType(element), options)!;
        return (JsonConverter)Activator.CreateInstance(typeof(RecordReader<>).MakeGenericType(type), Plan(type)!, options, skipNulls)!;
    }

    /// <summary>The record type of a list of records (a reply's usual shape), or null.</summary>
    Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && Plan(type.GetGenericArguments()[0]) is not null
            ? type.GetGenericArguments()[0]
            : null;

    readonly ConditionalWeakTable<Type, RecordPlan?> plans = new();

    RecordPlan? Plan(Type type)
    {
        if (plans.TryGetValue(type, out var known)) return known;
        var plan = MakePlan(type);
        plans.AddOrUpdate(type, plan);
        return plan;
    }

    RecordPlan? MakePlan(Type type)
    {
        // The readers are made at run time; where code cannot be made, the serializer reads everything.
        if (!RuntimeFeature.IsDynamicCodeSupported) return null;
        if (!type.IsClass || type.IsAbstract || type.IsGenericTypeDefinition || type == typeof(string) || type == typeof(object)
            || typeof(IEnumerable).IsAssignableFrom(type) || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
            || type.GetConstructor(Type.EmptyTypes) is null)
            return null;
        JsonTypeInfo info;
        try
        {
            info = metadata.GetTypeInfo(type);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
        if (info.Kind != JsonTypeInfoKind.Object || info.CreateObject is null || info.PolymorphismOptions is not null
            || info.OnDeserializing is not null || info.OnDeserialized is not null || info.NumberHandling is not null
            || info.UnmappedMemberHandling == JsonUnmappedMemberHandling.Disallow || info.PreferredPropertyObjectCreationHandling is not null)
            return null;
        var members = new List<PlannedMember>();
        foreach (var p in info.Properties)
        {
            if (p.IsExtensionData || p.CustomConverter is not null || p.NumberHandling is not null || p.IsRequired
                || p.ObjectCreationHandling is not null)
                return null;
            if (p.Set is null) continue;
            switch (p.AttributeProvider)
            {
                case FieldInfo { IsInitOnly: false, IsStatic: false } f when f.FieldType == p.PropertyType:
                    members.Add(new PlannedMember(p.Name, f, p.PropertyType, p.Set));
                    break;
                case PropertyInfo { SetMethod.IsPublic: true } q when q.PropertyType == p.PropertyType && q.GetIndexParameters().Length == 0:
                    members.Add(new PlannedMember(p.Name, q, p.PropertyType, p.Set));
                    break;
                default:
                    return null;
            }
        }
        return new RecordPlan(members);
    }
}
