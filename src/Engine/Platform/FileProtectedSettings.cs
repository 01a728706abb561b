namespace Engine.Platform;

/// <summary>
/// Secrets, in "protected-settings.json" under the given directory: a file of its own, readable and writable
/// by the owner only (0600 on Unix), never mixed into the plain settings file; with a protector, its bytes
/// are also wrapped by the platform's data protection.
/// </summary>
public sealed class FileProtectedSettings : SettingsStore, IProtectedSettings
{
    public const string FileName = "protected-settings.json";

    readonly SettingsFile _file;
    bool _dirty;

    public FileProtectedSettings(string directory, ISecretProtector? protector = null)
    {
        _file = new SettingsFile(directory, FileName, ownerOnly: true, label: "protected settings", protector);
        _file.Load(Values);
    }

    public string FilePath => _file.Path;

    /// <summary>Puts every entry of another store in place of this file's, and writes them; false when the file could not be written.</summary>
    public bool Replace(IReadOnlyDictionary<string, Entry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        lock (Gate)
        {
            Values.Clear();
            foreach (var (key, entry) in entries) Values[key] = entry;
            _dirty = !_file.Write(Values);
            return !_dirty;
        }
    }

    protected override void Changed() => _dirty = !_file.Write(Values);

    protected override void Flush()
    {
        if (_dirty) _dirty = !_file.Write(Values);
    }
}
