namespace Engine.Platform;

/// <summary>Settings kept in memory only: the headless host and tests.</summary>
public sealed class MemorySettings : SettingsStore, ISettings
{
    protected override void Changed() { }
    protected override void Flush() { }
}
