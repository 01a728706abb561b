namespace Desktop;

/// <summary>Where a run keeps its settings, protected settings, logs and analytics.</summary>
public static class DataFolder
{
    public const string AppFolderName = "GameClient";

    /// <summary>The given folder, or the user's data folder (~/.local/share/GameClient on Linux).</summary>
    public static string Resolve(string? dataDir)
    {
        var dir = dataDir is { Length: > 0 }
            ? Path.GetFullPath(dataDir)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), AppFolderName);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
