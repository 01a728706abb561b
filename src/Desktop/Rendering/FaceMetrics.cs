using System.Buffers.Binary;

namespace Desktop.Rendering;

/// <summary>
/// A face's advances read from its tables: the glyph a character maps to (through the character map the glyph
/// loader itself picks) and that glyph's advance, rounded as the loader rounds it, so a text is measured and laid
/// out without rasterising any of its glyphs.
/// </summary>
public sealed class FaceMetrics
{
    readonly byte[] _face;
    readonly int _map;
    readonly int _format;
    readonly int _hmtx;
    readonly int _longMetrics;
    readonly int _lineUnits;

    FaceMetrics(byte[] face, int map, int format, int hmtx, int longMetrics, int lineUnits)
    {
        _face = face;
        _map = map;
        _format = format;
        _hmtx = hmtx;
        _longMetrics = longMetrics;
        _lineUnits = lineUnits;
    }

    /// <summary>The metrics of a single face (see <see cref="FontCollection.SingleFace"/>); null when its tables cannot be read.</summary>
    public static FaceMetrics? Read(byte[] face)
    {
        ArgumentNullException.ThrowIfNull(face);
        try
        {
            var cmap = FontCollection.Table(face, "cmap"u8);
            var hhea = FontCollection.Table(face, "hhea"u8);
            var hmtx = FontCollection.Table(face, "hmtx"u8);
            if (cmap < 0 || hhea < 0 || hmtx < 0) return null;
            var lineUnits = BinaryPrimitives.ReadInt16BigEndian(face.AsSpan(hhea + 4)) - BinaryPrimitives.ReadInt16BigEndian(face.AsSpan(hhea + 6));
            var longMetrics = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(hhea + 34));
            var map = UnicodeMap(face, cmap);
            if (map < 0 || lineUnits <= 0 || longMetrics == 0) return null;
            var format = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(map));
            return format is 0 or 4 or 6 or 12 or 13 ? new FaceMetrics(face, map, format, hmtx, longMetrics, lineUnits) : null;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    // The loader takes the last of the Unicode maps the table lists (Microsoft's BMP or full map, or any Unicode one).
    static int UnicodeMap(byte[] face, int cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(cmap + 2));
        var map = -1;
        for (var i = 0; i < count; i++)
        {
            var record = face.AsSpan(cmap + 4 + 8 * i);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
                map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
        }
        return map;
    }

    /// <summary>
    /// The character's advance in whole pixels at this loading size, as the loader rounds it; 0 for a character
    /// with no advance of its own (a combining mark) or no glyph, and -1 where the tables cannot say.
    /// </summary>
    public int Advance(int codepoint, int baseSize)
    {
        try
        {
            var glyph = GlyphOf(codepoint);
            if (glyph == 0) return 0;
            var at = _hmtx + 4 * Math.Min(glyph, _longMetrics - 1);
            var units = BinaryPrimitives.ReadInt16BigEndian(_face.AsSpan(at));
            var scale = (float)baseSize / _lineUnits;
            return (int)(units * scale);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return -1;
        }
    }

    int GlyphOf(int codepoint) => _format switch
    {
        0 => codepoint < BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(_map + 2)) - 6 ? _face[_map + 6 + codepoint] : 0,
        4 => SegmentGlyph(codepoint),
        6 => TrimmedGlyph(codepoint),
        _ => GroupGlyph(codepoint),
    };

    // Format 6: one run of characters from a first one.
    int TrimmedGlyph(int codepoint)
    {
        var first = BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(_map + 6));
        var count = BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(_map + 8));
        return codepoint >= first && codepoint < first + count ? BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(_map + 10 + 2 * (codepoint - first))) : 0;
    }

    // Format 4: segments of the basic plane, each by a delta or through a table of glyphs.
    int SegmentGlyph(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        var segments = BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(_map + 6)) / 2;
        var ends = _map + 14;
        var (low, high) = (0, segments - 1);
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(ends + 2 * mid)) < codepoint) low = mid + 1;
            else high = mid;
        }
        var starts = ends + 2 * segments + 2;
        var start = BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(starts + 2 * low));
        var end = BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(ends + 2 * low));
        if (codepoint < start || codepoint > end) return 0;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        var offset = BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(offsets + 2 * low));
        if (offset == 0) return (codepoint + BinaryPrimitives.ReadInt16BigEndian(_face.AsSpan(deltas + 2 * low))) & 0xFFFF;
        // As the loader reads it: the glyph found through the table, with no delta added.
        return BinaryPrimitives.ReadUInt16BigEndian(_face.AsSpan(offsets + 2 * low + offset + 2 * (codepoint - start)));
    }

    // Formats 12 and 13: groups of characters, each mapped to consecutive glyphs or all to one.
    int GroupGlyph(int codepoint)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(_face.AsSpan(_map + 12));
        var (low, high) = (0, groups - 1);
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var group = _face.AsSpan(_map + 16 + 12 * mid);
            var first = BinaryPrimitives.ReadUInt32BigEndian(group);
            var last = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            if (codepoint < first) high = mid - 1;
            else if (codepoint > last) low = mid + 1;
            else
            {
                var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
                return _format == 12 ? glyph + (int)(codepoint - first) : glyph;
            }
        }
        return 0;
    }
}
