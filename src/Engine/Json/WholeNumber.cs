using System.Text.Json;

namespace Engine.Json;

static class WholeNumber
{
    /// <summary>The slow road, only for numbers the plain integer read refused.</summary>
    public static decimal Read(ref Utf8JsonReader reader, decimal min, decimal max)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDecimal(out var value)
            || value != decimal.Truncate(value) || value < min || value > max)
            throw new JsonException("not a whole number in range");
        return value;
    }
}
