namespace Engine.UI;

/// <summary>
/// A picture: either a resource path ("images/USA") that the host's store resolves, or encoded picture bytes
/// (a download) with their pixel size. The engine only carries it; the renderer loads and caches the texture
/// (keyed by this object; <see cref="bytes"/> never change after creation).
/// </summary>
public sealed class Sprite
{
    public string? path { get; }
    public byte[]? bytes { get; }
    public int width { get; }
    public int height { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Pivot as a fraction of the picture (0,0 is the lower left).</summary>
    public Vector2 pivot { get; }

    public string name { get; }

    Sprite(string? path, byte[]? bytes, int width, int height, float pixelsPerUnit, Vector2 pivot, string name)
    {
        this.path = path;
        this.bytes = bytes;
        this.width = width;
        this.height = height;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100 : pixelsPerUnit;
        this.pivot = pivot;
        this.name = name;
    }

    /// <summary>A picture by resource path; its size is known once the host has loaded it (0 until then).</summary>
    public static Sprite FromPath(string path, int width = 0, int height = 0, float pixelsPerUnit = 100)
        => new(path, null, width, height, pixelsPerUnit, Vector2.zero, path);

    /// <summary>A whole downloaded picture (PNG or JPEG bytes) of the given pixel size.</summary>
    public static Sprite FromBytes(byte[] encoded, int width, int height, float pixelsPerUnit = 100, Vector2 pivot = default)
        => new(null, encoded, width, height, pixelsPerUnit, pivot, "downloaded");

    /// <summary>Size in canvas units at the reference 100 pixels per unit.</summary>
    public Vector2 size => new(width * 100f / pixelsPerUnit, height * 100f / pixelsPerUnit);

    public override string ToString() => path ?? $"picture {width}x{height}";
}
