using System.Text;
using System.Text.Json;

namespace Engine.Json;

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
