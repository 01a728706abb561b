using System.Runtime.CompilerServices;
using Engine;
using Engine.Imaging;
using Raylib_cs;
using Sprite = Engine.UI.Sprite;

namespace Desktop.Pictures;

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
    // Downloaded pictures by content: a scene that comes back downloads the same picture into a new sprite, and
    // it draws with the texture already made for those bytes.
    readonly Dictionary<int, List<Downloaded>> _downloaded = new();
    int _framesSinceSweep;

    /// <summary>Counts textures loaded and freed, so a frame that looks the same but draws a new texture is redrawn.</summary>
    public int Generation { get; private set; }

    /// <summary>Bytes of the textures loaded now (with their smaller mipmap levels).</summary>
    public long TextureBytes { get; private set; }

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

    sealed class Downloaded(byte[] bytes, Texture2D texture)
    {
        public readonly byte[] Bytes = bytes;
        public readonly Texture2D Texture = texture;
        public readonly Picture Picture = new() { Texture = texture, Width = texture.Width, Height = texture.Height };
        public readonly List<WeakReference<Sprite>> Users = new();
    }

    Picture FromBytes(byte[] bytes, Sprite sprite)
    {
        var hash = ContentHash(bytes);
        if (_downloaded.TryGetValue(hash, out var same))
        {
            foreach (var known in same)
            {
                if (!known.Bytes.AsSpan().SequenceEqual(bytes)) continue;
                known.Users.Add(new WeakReference<Sprite>(sprite));
                return known.Picture;
            }
        }
        var type = FileType(bytes);
        if (type is not null && PictureHeader.Allows(bytes, "pictures: a downloaded picture") && Load(Raylib.LoadImageFromMemory(type, bytes)) is { } texture)
        {
            var entry = new Downloaded(bytes, texture);
            entry.Users.Add(new WeakReference<Sprite>(sprite));
            if (same is null) _downloaded[hash] = same = new List<Downloaded>(1);
            same.Add(entry);
            return entry.Picture;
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
        TextureBytes += Bytes(texture);
        return texture;
    }

    /// <summary>The decoder's file type from the first bytes: PNG, JPEG, or not a picture we decode.</summary>
    public static string? FileType(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 8 && bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G') return ".png";
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return ".jpg";
        return null;
    }

    static int ContentHash(byte[] bytes)
    {
        var hash = new HashCode();
        hash.AddBytes(bytes);
        return hash.ToHashCode();
    }

    /// <summary>Now and then (or now), frees the textures of downloaded pictures no sprite refers to any more; true when it freed one.</summary>
    public bool Sweep(bool now = false)
    {
        if (++_framesSinceSweep < 600 && !now) return false;
        _framesSinceSweep = 0;
        var freed = false;
        List<int>? empty = null;
        foreach (var (hash, entries) in _downloaded)
        {
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var entry = entries[i];
                entry.Users.RemoveAll(static u => !u.TryGetTarget(out _));
                if (entry.Users.Count > 0) continue;
                Raylib.UnloadTexture(entry.Texture);
                TextureBytes -= Bytes(entry.Texture);
                entries.RemoveAt(i);
                Generation++;
                freed = true;
            }
            if (entries.Count == 0) (empty ??= new()).Add(hash);
        }
        if (empty is not null) foreach (var hash in empty) _downloaded.Remove(hash);
        return freed;
    }

    // Four bytes a pixel, and a third more for the smaller mipmap levels.
    static long Bytes(Texture2D t) => (long)t.Width * t.Height * 4 * 4 / 3;

    public void Dispose()
    {
        foreach (var p in _byPath.Values)
            if (p.Texture is { } t) Raylib.UnloadTexture(t);
        foreach (var entries in _downloaded.Values)
            foreach (var entry in entries) Raylib.UnloadTexture(entry.Texture);
        _byPath.Clear();
        _downloaded.Clear();
        _art.Dispose();
    }
}
