using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Json;

/// <summary>
/// A 32-bit integer that also takes a whole number written with a zero fraction ("10.0", "1e2"): servers write
/// one quantity both ways. A fraction that is not zero, or a value out of range, still fails the read.
/// </summary>
internal sealed class WholeInt32Converter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var plain)) return plain;
        return checked((int)WholeNumber.Read(ref reader, int.MinValue, int.MaxValue));
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
