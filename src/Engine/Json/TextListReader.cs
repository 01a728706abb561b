using System.Text.Json;

namespace Engine.Json;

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
