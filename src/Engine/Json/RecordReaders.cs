using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;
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

/// <summary>A member as the metadata names it, the field or property behind it, and the metadata's own setter.</summary>
internal sealed record PlannedMember(string Name, MemberInfo Member, Type Type, Action<object, object?> Set);

internal sealed record RecordPlan(List<PlannedMember> Members);

/// <summary>Sets the member at an index from the value under the reader (never a null token).</summary>
internal delegate void MemberSwitch<in T>(T record, ref Utf8JsonReader reader, int member);

/// <summary>
/// Reads one record type; see <see cref="RecordReaderFactory"/>. The members are set by one method made for the
/// type at run time: a switch over the member index whose cases read the value straight from the reader and store
/// it (numbers, truth values and texts in place; records, lists and other kinds through a small reader each).
/// </summary>
internal sealed class RecordReader<T> : JsonConverter<T> where T : class
{
    readonly Func<T> create;
    readonly byte[][] names;
    readonly string[] textNames;
    readonly bool[] takesNull;
    readonly Action<object, object?>[] assign;
    readonly MemberSwitch<T> set;
    readonly bool skipNulls;

    public RecordReader(RecordPlan plan, JsonSerializerOptions options, bool skipNulls)
    {
        this.skipNulls = skipNulls;
        create = MemberSwitches.Constructor<T>();
        var members = plan.Members;
        names = members.Select(m => Encoding.UTF8.GetBytes(m.Name)).ToArray();
        textNames = members.Select(m => m.Name).ToArray();
        takesNull = members.Select(m => !m.Type.IsValueType || Nullable.GetUnderlyingType(m.Type) is not null).ToArray();
        assign = members.Select(m => m.Set).ToArray();
        set = MemberSwitches.Make<T>(members, options);
    }

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadRecord(ref reader);

    public T ReadRecord(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException();
        var record = create();
        var next = 0;
        while (true)
        {
            if (!reader.Read()) throw new JsonException();
            if (reader.TokenType == JsonTokenType.EndObject) return record;
            var at = Find(ref reader, next);
            if (!reader.Read()) throw new JsonException();
            if (at < 0)
            {
                reader.Skip();
                continue;
            }
            next = at + 1;
            if (reader.TokenType != JsonTokenType.Null) set(record, ref reader, at);
            else if (skipNulls) continue;
            // A number or truth value cannot hold null.
            else if (!takesNull[at]) throw new JsonException();
            else assign[at](record, null);
        }
    }

    /// <summary>The member of the key under the reader: names compared as bytes, the next member in order tried first.</summary>
    int Find(ref Utf8JsonReader reader, int next)
    {
        if (reader.ValueIsEscaped || reader.HasValueSequence)
        {
            var key = reader.GetString();
            return Array.IndexOf(textNames, key);
        }
        var span = reader.ValueSpan;
        if (next < names.Length && span.SequenceEqual(names[next])) return next;
        for (var i = 0; i < names.Length; i++)
            if (span.SequenceEqual(names[i])) return i;
        return -1;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException("record readers only read");
}

/// <summary>Makes a record type's member switch.</summary>
internal static class MemberSwitches
{
    /// <summary>A made method that calls the record's parameterless constructor.</summary>
    public static Func<T> Constructor<T>()
    {
        var method = new DynamicMethod("New" + typeof(T).Name, typeof(T), Type.EmptyTypes, typeof(MemberSwitches).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, typeof(T).GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes)!);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<T>>();
    }

    public static MemberSwitch<T> Make<T>(List<PlannedMember> members, JsonSerializerOptions options)
    {
        var helpers = new object?[members.Count];
        var method = new DynamicMethod("Read" + typeof(T).Name, typeof(void),
            [typeof(object[]), typeof(T), typeof(Utf8JsonReader).MakeByRefType(), typeof(int)],
            typeof(MemberSwitches).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var cases = members.Select(_ => il.DefineLabel()).ToArray();
        var end = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_3);
        il.Emit(OpCodes.Switch, cases);
        il.Emit(OpCodes.Br, end);
        for (var i = 0; i < members.Count; i++)
        {
            il.MarkLabel(cases[i]);
            var m = members[i];
            il.Emit(OpCodes.Ldarg_1);
            if (Direct(m.Type, options) is { } read)
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, read);
            }
            else
            {
                var helper = ValueReaders.For(m.Type, options);
                helpers[i] = helper;
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Ldc_I4, i);
                il.Emit(OpCodes.Ldelem_Ref);
                il.Emit(OpCodes.Castclass, helper.GetType());
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Callvirt, helper.GetType().GetMethod(nameof(ValueReader<int>.Read))!);
            }
            if (m.Member is FieldInfo f) il.Emit(OpCodes.Stfld, f);
            else il.Emit(OpCodes.Callvirt, ((PropertyInfo)m.Member).SetMethod!);
            il.Emit(OpCodes.Ret);
        }
        il.MarkLabel(end);
        il.Emit(OpCodes.Ret);
        return (MemberSwitch<T>)method.CreateDelegate(typeof(MemberSwitch<T>), helpers);
    }

    /// <summary>
    /// The reading of a member kind that needs no reader object of its own, or null. It keeps the rules of the
    /// codec's own converters; a kind that another converter of the options takes goes through the serializer.
    /// </summary>
    static MethodInfo? Direct(Type type, JsonSerializerOptions options)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        foreach (var c in options.Converters)
            if (c is not (RecordReaderFactory or TextConverter or WholeInt32Converter or WholeInt64Converter) && c.CanConvert(plain))
                return null;
        string? name = null;
        if (type == typeof(string)) name = nameof(Values.Text);
        else if (type == typeof(int)) name = nameof(Values.Int32);
        else if (type == typeof(long)) name = nameof(Values.Int64);
        else if (type == typeof(double)) name = nameof(Values.Double);
        else if (type == typeof(bool)) name = nameof(Values.Bool);
        else if (type == typeof(int?)) name = nameof(Values.NullableInt32);
        else if (type == typeof(long?)) name = nameof(Values.NullableInt64);
        else if (type == typeof(double?)) name = nameof(Values.NullableDouble);
        else if (type == typeof(bool?)) name = nameof(Values.NullableBool);
        return name is null ? null : typeof(Values).GetMethod(name, BindingFlags.Public | BindingFlags.Static);
    }
}

/// <summary>Values of the plain kinds, read from the token under the reader (never a null token).</summary>
internal static class Values
{
    /// <summary>Text, or a number kept as it was written (the server sends some codes both ways).</summary>
    public static string? Text(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => reader.HasValueSequence ? Encoding.UTF8.GetString(reader.ValueSequence) : Encoding.UTF8.GetString(reader.ValueSpan),
        _ => throw new JsonException(),
    };

    // Integers take a whole number written with a zero fraction too, as their converters do.
    public static int Int32(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var plain) ? plain : checked((int)WholeNumber.Read(ref reader, int.MinValue, int.MaxValue));

    public static long Int64(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var plain) ? plain : checked((long)WholeNumber.Read(ref reader, long.MinValue, long.MaxValue));

    public static double Double(ref Utf8JsonReader reader) => reader.TokenType == JsonTokenType.Number ? reader.GetDouble() : throw new JsonException();

    public static bool Bool(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw new JsonException(),
    };

    public static int? NullableInt32(ref Utf8JsonReader reader) => Int32(ref reader);

    public static long? NullableInt64(ref Utf8JsonReader reader) => Int64(ref reader);

    public static double? NullableDouble(ref Utf8JsonReader reader) => Double(ref reader);

    public static bool? NullableBool(ref Utf8JsonReader reader) => Bool(ref reader);
}

/// <summary>Reads a value of one kind from the token under the reader (never a null token).</summary>
internal abstract class ValueReader<T>
{
    public abstract T Read(ref Utf8JsonReader reader);
}

internal static class ValueReaders
{
    /// <summary>Records and lists of texts or records read here; every other kind by the serializer's metadata.</summary>
    public static object For(Type type, JsonSerializerOptions options)
    {
        if (type == typeof(List<string>)) return new TextListReader();
        if (IsRecordLike(type)) return Activator.CreateInstance(typeof(NestedRecordReader<>).MakeGenericType(type), options)!;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsRecordLike(type.GetGenericArguments()[0]))
            return Activator.CreateInstance(typeof(NestedListReader<>).MakeGenericType(type.GetGenericArguments()[0]), options)!;
        return Activator.CreateInstance(typeof(SerializerReader<>).MakeGenericType(type), options)!;
    }

    /// <summary>A class that may be a plain record (whether it is, its converter says when first used).</summary>
    static bool IsRecordLike(Type type) =>
        type.IsClass && !type.IsAbstract && type != typeof(string) && type != typeof(object)
        && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;
}

/// <summary>A list of texts; a null inside it stays a null, as the serializer keeps it.</summary>
internal sealed class TextListReader : ValueReader<List<string>>
{
    public override List<string> Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException();
        var list = new List<string>();
        while (true)
        {
            if (!reader.Read()) throw new JsonException();
            if (reader.TokenType == JsonTokenType.EndArray) return list;
            list.Add(reader.TokenType == JsonTokenType.Null ? null! : Values.Text(ref reader)!);
        }
    }
}

internal sealed class NestedRecordReader<T>(JsonSerializerOptions options) : ValueReader<T> where T : class
{
    readonly Nested<T> nested = new(options);

    public override T Read(ref Utf8JsonReader reader) => nested.Read(ref reader)!;
}

internal sealed class NestedListReader<T>(JsonSerializerOptions options) : ValueReader<List<T>> where T : class
{
    readonly Nested<T> nested = new(options);

    public override List<T> Read(ref Utf8JsonReader reader) => nested.ReadList(ref reader);
}

/// <summary>Every other kind (enums, arrays, byte arrays, dictionaries...) read by the serializer's own metadata.</summary>
internal sealed class SerializerReader<T>(JsonSerializerOptions options) : ValueReader<T>
{
    JsonTypeInfo<T>? info;

    public override T Read(ref Utf8JsonReader reader) =>
        JsonSerializer.Deserialize(ref reader, info ??= (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)))!;
}

/// <summary>Reads records of one type for a member or list: by their own reader when they have one, else by the serializer.</summary>
internal sealed class Nested<T>(JsonSerializerOptions options) where T : class
{
    // The record's reader or its metadata, taken on first use: a record may hold its own type, whose reader is
    // still being made. One reference, so a thread sees either nothing yet or the whole answer.
    object? target;

    public T? Read(ref Utf8JsonReader reader)
    {
        var t = target ??= (object?)(options.GetConverter(typeof(T)) as RecordReader<T>) ?? options.GetTypeInfo(typeof(T));
        return t is RecordReader<T> record ? record.ReadRecord(ref reader) : JsonSerializer.Deserialize(ref reader, (JsonTypeInfo<T>)t);
    }

    public List<T> ReadList(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException();
        var list = new List<T>();
        while (true)
        {
            if (!reader.Read()) throw new JsonException();
            if (reader.TokenType == JsonTokenType.EndArray) return list;
            list.Add(reader.TokenType == JsonTokenType.Null ? null! : Read(ref reader)!);
        }
    }
}

/// <summary>A top-level list of records, read straight through the records' reader.</summary>
internal sealed class RecordListReader<T>(JsonSerializerOptions options) : JsonConverter<List<T>> where T : class
{
    readonly Nested<T> nested = new(options);

    public override List<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions o) => nested.ReadList(ref reader);

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions o) =>
        throw new NotSupportedException("record readers only read");
}
