using System.Buffers.Binary;

namespace Desktop.Rendering;

/// <summary>
/// Font files as the glyph loader takes them: a collection file (".ttc", as most CJK fonts ship) holds several faces,
/// and the loader reads only a single face, so the wanted face is copied out into a file of its own.
/// </summary>
public static class FontCollection
{
    /// <summary>The bytes of one face: the file itself when it is a single face, else face <paramref name="index"/> of the collection; null when unreadable.</summary>
    public static byte[]? SingleFace(byte[] file, int index)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (file.Length < 12) return null;
        if (!file.AsSpan(0, 4).SequenceEqual("ttcf"u8)) return index == 0 ? file : null;
        try
        {
            var count = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8));
            if (index < 0 || index >= count || 12 + 4L * (index + 1) > file.Length) return null;
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12 + 4 * index));
            return CopyFace(file, start);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    // A face is a directory of tables anywhere in the file; its copy has the directory first and the tables after it.
    static byte[]? CopyFace(byte[] file, int start)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + 4));
        var directory = 12 + 16 * tables;
        if (start + directory > file.Length) return null;
        var size = (long)directory;
        for (var t = 0; t < tables; t++)
        {
            var record = file.AsSpan(start + 12 + 16 * t);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + (long)length > file.Length) return null;
            size += (length + 3) & ~3L;
        }
        if (size > int.MaxValue) return null;
        var face = new byte[size];
        file.AsSpan(start, directory).CopyTo(face);
        var at = directory;
        for (var t = 0; t < tables; t++)
        {
            var record = face.AsSpan(12 + 16 * t);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            file.AsSpan(offset, length).CopyTo(face.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            at += (length + 3) & ~3;
        }
        return face;
    }

    /// <summary>
    /// The vertical metrics the glyph loader sizes a face by: its em, and its ascent and descent (descent negative),
    /// in font units; null when the face has no such tables.
    /// </summary>
    public static (int unitsPerEm, int ascent, int descent)? Metrics(byte[] face)
    {
        ArgumentNullException.ThrowIfNull(face);
        try
        {
            var head = Table(face, "head"u8);
            var hhea = Table(face, "hhea"u8);
            if (head < 0 || hhea < 0) return null;
            var em = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(head + 18));
            var ascent = BinaryPrimitives.ReadInt16BigEndian(face.AsSpan(hhea + 4));
            var descent = BinaryPrimitives.ReadInt16BigEndian(face.AsSpan(hhea + 6));
            return em == 0 || ascent - descent <= 0 ? null : (em, ascent, descent);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>Where the face's table of this tag starts, or -1 when it has none.</summary>
    internal static int Table(byte[] face, ReadOnlySpan<byte> tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        for (var t = 0; t < tables; t++)
        {
            var record = face.AsSpan(12 + 16 * t, 16);
            if (record[..4].SequenceEqual(tag)) return (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        }
        return -1;
    }
}
