/*
 * Keeps protected settings in memory only, since both change hooks do nothing.
 */
namespace Engine.Platform;

public sealed class MemoryProtectedSettings : SettingsStore, IProtectedSettings
{
    protected override void Changed() { }
    protected override void Flush() { }
}
