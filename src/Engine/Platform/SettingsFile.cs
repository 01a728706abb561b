using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// One settings file: read once at start, replaced whole on every write (temporary file, flushed to disk,
/// then moved over the old one), so a crash leaves either the old file or the new one.
/// </summary>
internal sealed class SettingsFile
{
    const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode OwnerOnlyDirectory = OwnerOnlyFile | UnixFileMode.UserExecute;

    readonly string _directory;
    readonly string _label;
    readonly bool _ownerOnly;
    bool _lastWriteFailed;

    public string Path { get; }
    public string TempPath => Path + ".tmp";

    public SettingsFile(string directory, string fileName, bool ownerOnly, string label)
    {
        _directory = System.IO.Path.GetFullPath(directory);
        Path = System.IO.Path.Combine(_directory, fileName);
        _ownerOnly = ownerOnly;
        _label = label;
    }

    public void Load(Dictionary<string, SettingsStore.Entry> into)
    {
        TryDelete(TempPath); // a write cut short: the real file is still the last complete one
        if (!File.Exists(Path))
        {
            Log.Info($"{_label}: no file at {Path}, starting empty");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
            if (_ownerOnly) TightenPermissions();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{_label}: {Path} could not be read ({e.GetType().Name}), starting empty");
            return;
        }
        var dropped = new List<string>();
        if (TryParse(bytes, into, dropped)) return;
        var copy = KeepDamagedCopy();
        Log.Warning($"{_label}: {Path} is damaged; kept {into.Count} entries, dropped {dropped.Count}" +
                    (copy is null ? "; no copy kept" : $"; the damaged file is kept as {copy}"));
        foreach (var key in dropped) Log.Warning($"{_label}: dropped the entry \"{ForLog(key)}\"");
    }

    /// <summary>Copies the damaged file beside it, never over an earlier copy; the path of the copy, or null.</summary>
    string? KeepDamagedCopy()
    {
        for (var n = 0; n < MaxDamagedCopies; n++)
        {
            var copy = Path + ".corrupt" + (n == 0 ? "" : "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (File.Exists(copy)) continue;
            try
            {
                File.Copy(Path, copy, overwrite: false);
                if (_ownerOnly && !OperatingSystem.IsWindows()) File.SetUnixFileMode(copy, OwnerOnlyFile);
                return copy;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    const int MaxDamagedCopies = 10;

    static string ForLog(string key) => key.Length <= 40 ? key : key[..40] + "…";

    public bool Write(Dictionary<string, SettingsStore.Entry> values)
    {
        var bytes = Serialize(values);
        try
        {
            if (!Directory.Exists(_directory))
            {
                if (_ownerOnly && !OperatingSystem.IsWindows()) Directory.CreateDirectory(_directory, OwnerOnlyDirectory);
                else Directory.CreateDirectory(_directory);
            }
            TryDelete(TempPath);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (_ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFile;
            using (var stream = new FileStream(TempPath, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
            if (_lastWriteFailed) Log.Info($"{_label}: saved again");
            _lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_lastWriteFailed) Log.Warning($"{_label}: could not save {Path} ({e.GetType().Name})");
            _lastWriteFailed = true;
            TryDelete(TempPath);
            return false;
        }
    }

    void TightenPermissions()
    {
        if (OperatingSystem.IsWindows()) return;
        var mode = File.GetUnixFileMode(Path);
        if ((mode & ~OwnerOnlyFile) == 0) return;
        File.SetUnixFileMode(Path, OwnerOnlyFile);
        Log.Warning($"{_label}: {Path} was readable by others, now owner-only");
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // Format: { "key": { "string": "text" }, "key2": { "int": 5 }, "key3": { "float": "0.5" } }
    // Floats travel as invariant round-trip text so that every value, NaN included, survives.

    static byte[] Serialize(Dictionary<string, SettingsStore.Entry> values)
    {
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
    static bool TryParse(byte[] bytes, Dictionary<string, SettingsStore.Entry> into, List<string> dropped)
    {
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith("\uFEFF"u8)) json = json[3..]; // an editor's byte-order mark
        var reader = new Utf8JsonReader(json);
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
}
