using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Json;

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
