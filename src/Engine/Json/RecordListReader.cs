/*
 * Hands a list of records to Nested, which keeps null elements as null in either read mode.
 * RecordReaderFactory creates it when the element type has a plan; writing throws.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Json;

/// <summary>A top-level list of records, read straight through the records' reader.</summary>
internal sealed class RecordListReader<T>(JsonSerializerOptions options) : JsonConverter<List<T>> where T : class
{
    readonly Nested<T> nested = new(options);

    public override List<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions o) => nested.ReadList(ref reader);

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions o) =>
        throw new NotSupportedException("record readers only read");
}
