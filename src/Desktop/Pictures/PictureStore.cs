using System.Runtime.CompilerServices;
using Engine;
using Engine.Imaging;
using Raylib_cs;
using Sprite = Engine.UI.Sprite;

namespace Desktop.Pictures;

/// <summary>What a sprite draws as: a loaded texture, or a placeholder tile with a label.</summary>
public sealed class Picture
{
    public Texture2D? Texture { get; init; }
    public PlaceholderStyle? Placeholder { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
}

/// <summary>
/// Textures for sprites, cached: a resource path loads the file under the assets folder when there is one,
/// else the painted stand-in of its kind when the item vocabulary has the path, else a generic placeholder tile;
/// downloaded bytes are decoded from memory. Bytes that do not decode draw as a placeholder too, so a bad
/// download never breaks a frame.
/// </summary>
public sealed class PictureStore : IDisposable
{
    readonly ResourcePaths _paths;
    readonly PlaceholderTextures _art;
    readonly Dictionary<string, Picture> _byPath = new(StringComparer.Ordinal);
    readonly ConditionalWeakTable<Sprite, Picture> _bySprite = new();
    readonly List<(WeakReference<Sprite> sprite, Texture2D texture)> _downloaded = new();
    int _framesSinceSweep;

    /// <summary>Counts textures loaded and freed, so a frame that looks the same but draws a new texture is redrawn.</summary>
    public int Generation { get; private set; }

    public PictureStore(ResourcePaths paths)
    {
        _paths = paths;
        _art = new PlaceholderTextures(paths);
    }

    public Picture For(Sprite sprite)
    {
        if (_bySprite.TryGetValue(sprite, out var known)) return known;
        var picture = sprite.bytes is { } bytes ? FromBytes(bytes, sprite) : ForPath(sprite.path ?? "");
        _bySprite.AddOrUpdate(sprite, picture);
        return picture;
    }

    public Picture ForPath(string resourcePath)
    {
        if (_byPath.TryGetValue(resourcePath, out var known)) return known;
        Picture picture;
        var file = _paths.FindPicture(resourcePath);
        if (file is not null && LoadFile(file) is { } texture)
            picture = new Picture { Texture = texture, Width = texture.Width, Height = texture.Height };
        else if (_art.Draw(resourcePath) is { } art && Load(art) is { } painted)
            picture = new Picture { Texture = painted, Width = painted.Width, Height = painted.Height };
        else
        {
            if (!ResourcePaths.IsSafe(resourcePath) && resourcePath.Length > 0) Log.Warning("pictures: refused a resource name that is not a plain relative path");
            picture = new Picture { Placeholder = PlaceholderStyle.For(resourcePath) };
        }
        _byPath[resourcePath] = picture;
        return picture;
    }

    Picture FromBytes(byte[] bytes, Sprite sprite)
    {
        var type = FileType(bytes);
        if (type is not null && PictureHeader.Allows(bytes, "pictures: a downloaded picture") && Load(Raylib.LoadImageFromMemory(type, bytes)) is { } texture)
        {
            _downloaded.Add((new WeakReference<Sprite>(sprite), texture));
            return new Picture { Texture = texture, Width = texture.Width, Height = texture.Height };
        }
        Log.Warning("pictures: a downloaded picture could not be decoded");
        return new Picture { Placeholder = PlaceholderStyle.For(sprite.name) };
    }

    /// <summary>An assets file, decoded only when its header declares a size within the cap.</summary>
    Texture2D? LoadFile(string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("pictures: an assets file could not be read (" + e.GetType().Name + ")");
            return null;
        }
        var type = FileType(bytes);
        if (type is null || !PictureHeader.Allows(bytes, "pictures: an assets file")) return null;
        return Load(Raylib.LoadImageFromMemory(type, bytes));
    }

    Texture2D? Load(Image image)
    {
        if (!Raylib.IsImageValid(image)) return null;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture)) return null;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Generation++;
        return texture;
    }

    /// <summary>The decoder's file type from the first bytes: PNG, JPEG, or not a picture we decode.</summary>
    public static string? FileType(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 8 && bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G') return ".png";
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return ".jpg";
        return null;
    }

    /// <summary>Now and then, frees the textures of downloaded pictures nothing refers to any more.</summary>
    public void Sweep()
    {
        if (++_framesSinceSweep < 600) return;
        _framesSinceSweep = 0;
        for (var i = _downloaded.Count - 1; i >= 0; i--)
        {
            if (_downloaded[i].sprite.TryGetTarget(out _)) continue;
            Raylib.UnloadTexture(_downloaded[i].texture);
            _downloaded.RemoveAt(i);
            Generation++;
        }
    }

    public void Dispose()
    {
        foreach (var p in _byPath.Values)
            if (p.Texture is { } t) Raylib.UnloadTexture(t);
        foreach (var (_, t) in _downloaded) Raylib.UnloadTexture(t);
        _byPath.Clear();
        _downloaded.Clear();
        _art.Dispose();
    }
}
