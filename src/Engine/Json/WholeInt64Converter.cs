/*
 * Takes a JSON number as a long by the plain integer read first; forms that read refuses, such as
 * 10.0 or 1e2, go through WholeNumber, which throws outside long's range.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Json;

/// <inheritdoc cref="WholeInt32Converter"/>
internal sealed class WholeInt64Converter : JsonConverter<long>
{
    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var plain)) return plain;
        return checked((long)WholeNumber.Read(ref reader, long.MinValue, long.MaxValue));
    }

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
