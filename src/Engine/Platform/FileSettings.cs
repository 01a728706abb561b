/*
 * Loads settings.json into the inherited Values once, at construction, and writes Values back
 * whenever the base class calls Changed. A failed write leaves _dirty set, which is what makes a
 * later Flush try again.
 */
namespace Engine.Platform;

/// <summary>The plain stored settings, in "settings.json" under the given directory.</summary>
public sealed class FileSettings : SettingsStore, ISettings
{
    public const string FileName = "settings.json";

    readonly SettingsFile _file;
    bool _dirty;

    public FileSettings(string directory)
    {
        _file = new SettingsFile(directory, FileName, ownerOnly: false, label: "settings");
        _file.Load(Values);
    }

    public string FilePath => _file.Path;

    protected override void Changed() => _dirty = !_file.Write(Values);

    protected override void Flush()
    {
        if (_dirty) _dirty = !_file.Write(Values);
    }
}
