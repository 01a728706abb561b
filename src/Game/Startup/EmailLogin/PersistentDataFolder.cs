using Engine;
using Engine.Platform;

namespace Game.Startup;

/// <summary>The app's own data folder: where the stored settings file lives; a host that keeps settings in memory has none.</summary>
internal static class PersistentDataFolder
{
    public static string? Path =>
        GameSetup.Platform.Settings is FileSettings file ? System.IO.Path.GetDirectoryName(file.FilePath) : null;

    /// <summary>Writes a file of the app by its fixed name; a failure is logged and the screen goes on.</summary>
    public static void Write(string fileName, byte[] bytes)
    {
        if (Path is not { } folder)
        {
            Log.Info($"{fileName}: this host keeps no data folder; not written");
            return;
        }
        try
        {
            File.WriteAllBytes(System.IO.Path.Combine(folder, fileName), bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{fileName}: could not be written ({e.GetType().Name})");
        }
    }
}
