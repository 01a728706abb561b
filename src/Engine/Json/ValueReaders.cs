using System.Collections;
using System.Text.Json;

namespace Engine.Json;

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
