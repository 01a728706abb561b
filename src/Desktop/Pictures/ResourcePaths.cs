namespace Desktop.Pictures;

/// <summary>
/// Resource paths ("images/USA") to files under the assets folder. Names can come from the server, so only
/// plain relative names are looked up: no "..", no rooted or drive paths, nothing that resolves outside the folder.
/// </summary>
public sealed class ResourcePaths
{
    static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];

    readonly string _root;

    public ResourcePaths(string assetsRoot)
    {
        _root = Path.GetFullPath(assetsRoot);
        if (!_root.EndsWith(Path.DirectorySeparatorChar)) _root += Path.DirectorySeparatorChar;
    }

    public string Root => _root;

    /// <summary>A name that may be looked up at all: relative, plain segments, no parent steps.</summary>
    public static bool IsSafe(string? resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath) || resourcePath.Length > 256) return false;
        if (resourcePath[0] is '/' or '\\' || Path.IsPathRooted(resourcePath)) return false;
        foreach (var ch in resourcePath)
            if (ch is '\\' or ':' or '\0' || char.IsControl(ch)) return false;
        foreach (var segment in resourcePath.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        return true;
    }

    /// <summary>The picture file for a resource path: the name itself if it has a picture extension, else name + .png/.jpg/.jpeg.</summary>
    public string? FindPicture(string resourcePath)
    {
        if (!IsSafe(resourcePath)) return null;
        var ext = Path.GetExtension(resourcePath);
        if (PictureExtensions.Contains(ext, StringComparer.OrdinalIgnoreCase))
            return Existing(resourcePath);
        foreach (var candidate in PictureExtensions)
        {
            var found = Existing(resourcePath + candidate);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Any file under the assets folder by its resource path (sounds, clips), or none.</summary>
    public string? FindFile(string resourcePath, IReadOnlyList<string> extensions)
    {
        if (!IsSafe(resourcePath)) return null;
        if (Path.HasExtension(resourcePath) && Existing(resourcePath) is { } direct) return direct;
        foreach (var candidate in extensions)
        {
            var found = Existing(resourcePath + candidate);
            if (found is not null) return found;
        }
        return null;
    }

    string? Existing(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(_root, relative));
        // A link or an odd name must still land inside the folder.
        if (!full.StartsWith(_root, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }
}
