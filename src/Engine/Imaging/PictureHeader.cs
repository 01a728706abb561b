using System.Buffers.Binary;

namespace Engine.Imaging;

/// <summary>
/// The size a PNG or JPEG file declares, read from its header without decoding anything, so a picture that would
/// take gigabytes once decoded is refused while it is still a few bytes.
/// </summary>
public static class PictureHeader
{
    /// <summary>The longest side any picture may declare; nothing the game shows comes near it.</summary>
    public const int MaxSide = 4096;

    /// <summary>
    /// The declared width and height; false, with both 0, when the bytes are no PNG or JPEG or the header is cut short.
    /// </summary>
    public static bool TryReadSize(ReadOnlySpan<byte> file, out int width, out int height)
    {
        width = height = 0;
        if (PngDecoder.IsPng(file)) return TryReadPng(file, out width, out height);
        if (file.Length >= 3 && file[0] == 0xFF && file[1] == 0xD8 && file[2] == 0xFF) return TryReadJpeg(file, out width, out height);
        return false;
    }

    /// <summary>
    /// Whether a picture may be decoded: its header names a size within <see cref="MaxSide"/> on both sides.
    /// A refusal is logged with the declared size (never the picture's address).
    /// </summary>
    public static bool Allows(ReadOnlySpan<byte> file, string what)
    {
        if (!TryReadSize(file, out var width, out var height))
        {
            Log.Warning(what + ": not a picture this client reads, not decoded");
            return false;
        }
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            Log.Warning($"{what}: declares {width} x {height}, more than {MaxSide} on a side, not decoded");
            return false;
        }
        return true;
    }

    static bool TryReadPng(ReadOnlySpan<byte> file, out int width, out int height)
    {
        width = height = 0;
        // The header chunk comes first: length (4), "IHDR" (4), width (4), height (4).
        if (file.Length < 24 || !file.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(file[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(file[20..]);
        width = (int)Math.Min(w, int.MaxValue);
        height = (int)Math.Min(h, int.MaxValue);
        return true;
    }

    static bool TryReadJpeg(ReadOnlySpan<byte> file, out int width, out int height)
    {
        width = height = 0;
        var pos = 2;
        // Walk the marker segments up to the first frame header; each step moves past a whole segment.
        while (pos + 4 <= file.Length)
        {
            if (file[pos] != 0xFF) return false;
            var marker = file[pos + 1];
            if (marker == 0xFF) { pos++; continue; }
            if (marker is 0xD8 or 0x01 || marker is >= 0xD0 and <= 0xD7) { pos += 2; continue; }
            if (marker is 0xD9 or 0xDA) return false; // the picture data begins before any frame header
            var length = BinaryPrimitives.ReadUInt16BigEndian(file[(pos + 2)..]);
            if (length < 2) return false;
            if (marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC))
            {
                if (pos + 9 > file.Length) return false;
                height = BinaryPrimitives.ReadUInt16BigEndian(file[(pos + 5)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(file[(pos + 7)..]);
                return true;
            }
            pos += 2 + length;
        }
        return false;
    }
}
