using System.Text.Json;

namespace Sandbox;

/// <summary>The sample data: JSON files under the data folder, read with the world's JSON rules.</summary>
public sealed class SandboxData
{
    internal SandboxData(string directory) => Directory = directory;

    public string Directory { get; }

    /// <summary>Reads a data file given by its path inside the data folder ("startup/server-list.json").</summary>
    public T Load<T>(string relativePath)
    {
        var full = Path.GetFullPath(Path.Combine(Directory, relativePath));
        if (!full.StartsWith(Path.GetFullPath(Directory) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException("data files live inside the data folder", nameof(relativePath));
        using var file = File.OpenRead(full);
        return JsonSerializer.Deserialize<T>(file, SandboxJson.Options)
            ?? throw new InvalidDataException($"{relativePath} holds no value");
    }
}
