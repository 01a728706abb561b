/*
 * Emits at run time the two methods RecordReader runs while reading a JSON object: one creates the
 * record, the other stores a single member picked by index. The plan's member order fixes those
 * indexes, so they match the name arrays RecordReader searches. Plain kinds are read by a static
 * method of Values; the rest go through a reader object from ValueReaders, kept in an array bound
 * to the delegate.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;

namespace Engine.Json;

/// <summary>Makes a record type's member switch.</summary>
internal static class MemberSwitches
{
    /// <summary>A made method that calls the record's parameterless constructor.</summary>
    public static Func<T> Constructor<T>()
    {
        // The lookup below also accepts a non-public constructor, which skipVisibility lets the
        // emitted code call.
        var method = new DynamicMethod("New" + typeof(T).Name, typeof(T), Type.EmptyTypes, typeof(MemberSwitches).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, typeof(T).GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes)!);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<T>>();
    }

    public static MemberSwitch<T> Make<T>(List<PlannedMember> members, JsonSerializerOptions options)
    {
        var helpers = new object?[members.Count];
        // Emitted arguments: 0 the helpers, 1 the record, 2 the reader by reference, 3 the member
        // index. Callers pass only the last three, since CreateDelegate binds the first.
        var method = new DynamicMethod("Read" + typeof(T).Name, typeof(void),
            [typeof(object[]), typeof(T), typeof(Utf8JsonReader).MakeByRefType(), typeof(int)],
            typeof(MemberSwitches).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var cases = members.Select(_ => il.DefineLabel()).ToArray();
        var end = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_3);
        // The switch jumps by zero-based index: with 3 members, 0 to 2 reach a case, and any other
        // value falls to the branch below and returns with nothing set.
        il.Emit(OpCodes.Switch, cases);
        il.Emit(OpCodes.Br, end);
        for (var i = 0; i < members.Count; i++)
        {
            il.MarkLabel(cases[i]);
            var m = members[i];
            // The record goes on the stack before the value, because the store that ends the case
            // pops the value and then the object beneath it.
            il.Emit(OpCodes.Ldarg_1);
            if (Direct(m.Type, options) is { } read)
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, read);
            }
            else
            {
                var helper = ValueReaders.For(m.Type, options);
                // Slots of directly read members stay null; their cases never load them.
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
        // Unwrapping first means that an added converter for int also takes int? off the direct
        // path.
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
