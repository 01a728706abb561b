using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// The settings format, shared by the files and by any store that keeps the same entries elsewhere (a platform's
/// secret store): one JSON object, each key holding one typed value.
/// </summary>
public static class SettingsJson
{
    // Format: { "key": { "string": "text" }, "key2": { "int": 5 }, "key3": { "float": "0.5" } }
    // Floats travel as invariant round-trip text so that every value, NaN included, survives.

    const int MaxDepth = 1 << 20;

    /// <summary>The settings as the file holds them, keys in order.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, SettingsStore.Entry> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var e = values[key];
                json.WriteStartObject(key);
                switch (e.Kind)
                {
                    case SettingsStore.Kind.String: json.WriteString("string", e.Text); break;
                    case SettingsStore.Kind.Int: json.WriteNumber("int", e.Int); break;
                    case SettingsStore.Kind.Float: json.WriteString("float", SettingsStore.FormatFloat(e.Float)); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads entry by entry: every entry that reads is kept, a bad one is dropped (its key noted), and a file cut
    /// short keeps what came before the cut. True when the whole file read cleanly.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, SettingsStore.Entry> into, List<string> dropped)
    {
        var json = bytes;
        if (json.StartsWith("\uFEFF"u8)) json = json[3..]; // an editor's byte-order mark
        // Deep enough that an entry nested thousands deep is read past and dropped alone, not the rest with it.
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDepth });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject) return dropped.Count == 0 && !reader.Read();
                var key = reader.GetString()!;
                if (!reader.Read()) return false;
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    reader.Skip();
                    dropped.Add(key);
                    continue;
                }
                using var item = JsonDocument.ParseValue(ref reader);
                if (TryEntry(item.RootElement, out var entry)) into[key] = entry;
                else dropped.Add(key);
            }
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static bool TryEntry(JsonElement value, out SettingsStore.Entry entry)
    {
        entry = default;
        using var fields = value.EnumerateObject();
        if (!fields.MoveNext()) return false;
        var field = fields.Current;
        if (fields.MoveNext()) return false;
        switch (field.Name)
        {
            case "string" when field.Value.ValueKind == JsonValueKind.String:
                entry = new(SettingsStore.Kind.String, field.Value.GetString()!, 0, 0f);
                return true;
            case "int" when field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetInt32(out var i):
                entry = new(SettingsStore.Kind.Int, "", i, 0f);
                return true;
            case "float" when field.Value.ValueKind == JsonValueKind.String
                              && SettingsStore.TryParseFloat(field.Value.GetString()!, out var f):
                entry = new(SettingsStore.Kind.Float, "", 0, f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Whether bytes are this format as written (a JSON object), not a protected form of it.</summary>
    public static bool LooksPlain(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        bytes = bytes.TrimStart(" \t\r\n"u8);
        return bytes.Length > 0 && bytes[0] == (byte)'{';
    }
}
