/*
 * Turns PNG bytes into an RgbaPicture in memory, or null when they cannot be read. Decode screens
 * the signature and declared size, then DecodeOrThrow walks the chunks, gathering the settings in
 * a Header and the compressed data in one stream. That stream is inflated into a buffer of
 * filtered rows, which Unfilter restores in place, pass by pass, before Store converts the samples
 * to 8-bit RGBA. The order matters: row sizes need the header, and a row can be restored only
 * after the one above it. Helpers report bad input by throwing, and Decode turns those exceptions
 * into null.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Imaging;

/// <summary>
/// Reads PNG files into RGBA pictures: every colour type and bit depth, palettes with transparency, and
/// interlaced files. Picked files are outside input: sizes are checked before anything is allocated, and
/// the compressed data is read only up to what the header announces.
/// </summary>
public static class PngDecoder
{
    /// <summary>Larger pictures are refused rather than decoded.</summary>
    public const int MaxSide = PictureHeader.MaxSide;
    /// <summary>
    /// A full square of the longest side: 4096 x 4096 is 16,777,216 pixels, or 67,108,864 bytes as
    /// RGBA, so byte offsets into a decoded picture fit an int.
    /// </summary>
    public const long MaxPixels = (long)MaxSide * MaxSide;

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // Adam7 passes: first column, first row, column step, row step.
    static readonly (int x, int y, int dx, int dy)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>
    /// The length is tested first, so a file shorter than the signature gives false instead of a
    /// failed slice.
    /// </summary>
    public static bool IsPng(ReadOnlySpan<byte> file) => file.Length >= 8 && file[..8].SequenceEqual(Signature);

    /// <summary>The picture, or null when the bytes are not a PNG this reader can take.</summary>
    public static RgbaPicture? Decode(byte[] file)
    {
        // Null throws to the caller because this stands outside the try; only unreadable bytes
        // give null.
        ArgumentNullException.ThrowIfNull(file);
        // Allows logs its own refusals, and it runs before the chunk walk so that an oversized
        // picture costs no more than a header read.
        if (!IsPng(file) || !PictureHeader.Allows(file, "picture")) return null;
        try
        {
            return DecodeOrThrow(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or OverflowException or IndexOutOfRangeException)
        {
            // No partial picture is returned: damage found in the last row still discards the rows
            // already decoded. Exceptions outside the filter, such as OutOfMemoryException, pass
            // through to the caller.
            return null;
        }
    }

    /// <summary>
    /// What the chunks have declared so far. ReadHeader creates it, and the palette and
    /// transparency chunks fill in the nullable fields, which stay null when their chunk is absent.
    /// </summary>
    sealed class Header
    {
        public int width, height, depth, colorType, channels;
        public bool interlaced;
        public byte[]? palette;
        public byte[]? paletteAlpha;
        public int[]? transparent; // a grey or RGB sample value shown fully transparent, at the file's depth
    }

    static RgbaPicture DecodeOrThrow(byte[] file)
    {
        if (!IsPng(file)) throw new InvalidDataException("not a PNG");
        var pos = 8;
        Header? h = null;
        using var compressed = new MemoryStream();
        var ended = false;
        while (!ended)
        {
            // The smallest chunk is 12 bytes: length, type and checksum at 4 each, with no data.
            if (pos + 12 > file.Length) throw new InvalidDataException("cut short");
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos));
            // 12L makes the sum a long, so a huge declared length cannot wrap round and pass.
            // After this test the casts to int below lose nothing.
            if (length > int.MaxValue || pos + 12L + length > file.Length) throw new InvalidDataException("chunk runs past the end");
            var type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, (int)length);
            pos += 12 + (int)length;
            switch (type)
            {
                case "IHDR":
                    h = ReadHeader(data);
                    break;
                case "PLTE":
                    // A palette holds 3 bytes per entry and at most 256 entries, hence 768.
                    if (h is null || data.Length % 3 != 0 || data.Length == 0 || data.Length > 768) throw new InvalidDataException("bad palette");
                    h.palette = data.ToArray();
                    break;
                case "tRNS":
                    if (h is null) throw new InvalidDataException("transparency before the header");
                    ReadTransparency(h, data);
                    break;
                case "IDAT":
                    if (h is null) throw new InvalidDataException("data before the header");
                    // The data chunks are pieces of a single zlib stream that may be split at any
                    // byte, so they are joined here and inflated only after the walk.
                    compressed.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
                default:
                    // Ancillary chunks (lower-case first letter) are skipped; an unknown critical one cannot be read.
                    if (char.IsUpper(type[0])) throw new InvalidDataException("unknown critical chunk");
                    break;
            }
        }
        if (h is null) throw new InvalidDataException("no header");
        if (h.colorType == 3 && h.palette is null) throw new InvalidDataException("palette picture without a palette");

        // A picture that is not interlaced is treated as one pass starting at 0, 0 with steps of
        // 1, so the same loops serve both layouts.
        var passes = h.interlaced ? Passes : [(0, 0, 1, 1)];
        long expected = 0;
        foreach (var p in passes)
        {
            var (pw, ph) = PassSize(h, p);
            // Each row carries one filter byte before its samples. A 5 x 5 picture in 8-bit grey
            // needs 5 * (1 + 5) = 30 bytes.
            if (pw > 0 && ph > 0) expected += ph * (1 + RowBytes(h, pw));
        }
        var raw = new byte[expected];
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            var read = 0;
            // Read may return fewer bytes than asked, so it is repeated until the buffer is full;
            // 0 before then means the stream ended early.
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("image data cut short");
                read += n;
            }
        }

        var pixels = new byte[(long)h.width * h.height * 4];
        var offset = 0;
        foreach (var p in passes)
        {
            var (pw, ph) = PassSize(h, p);
            // An empty pass has no bytes in the stream, not even filter bytes, so this must skip
            // the same passes as the size sum above or offset would drift.
            if (pw == 0 || ph == 0) continue;
            var rowBytes = RowBytes(h, pw);
            // The whole pass is restored before any of it is stored. The last argument is the
            // distance in bytes to the same byte of the pixel on the left, at least 1 when several
            // pixels share a byte.
            Unfilter(raw, offset, rowBytes, ph, Math.Max(1, h.channels * h.depth / 8));
            for (var row = 0; row < ph; row++)
            {
                var line = raw.AsSpan(offset + row * (rowBytes + 1) + 1, rowBytes);
                // Pass rows and columns are spread over the full picture: in the pass (4, 0, 8,
                // 8), column 1 lands on x = 4 + 1 * 8 = 12.
                var y = p.y + row * p.dy;
                for (var col = 0; col < pw; col++)
                    Store(h, line, col, pixels, ((long)y * h.width + p.x + col * p.dx) * 4);
            }
            offset += ph * (rowBytes + 1);
        }
        return new RgbaPicture(h.width, h.height, pixels);
    }

    static Header ReadHeader(ReadOnlySpan<byte> d)
    {
        if (d.Length != 13) throw new InvalidDataException("bad header");
        var w = BinaryPrimitives.ReadUInt32BigEndian(d);
        var hgt = BinaryPrimitives.ReadUInt32BigEndian(d[4..]);
        // Compared while still unsigned, so a value above int.MaxValue is refused here and cannot
        // turn negative in the casts below.
        if (w == 0 || hgt == 0 || w > MaxSide || hgt > MaxSide || (long)w * hgt > MaxPixels) throw new InvalidDataException("picture too large");
        var h = new Header { width = (int)w, height = (int)hgt, depth = d[8], colorType = d[9] };
        // Compression and filter method must be 0, and the interlace byte is 0 for none or 1 for
        // Adam7.
        if (d[10] != 0 || d[11] != 0 || d[12] > 1) throw new InvalidDataException("unknown method");
        h.interlaced = d[12] == 1;
        var ok = h.colorType switch
        {
            0 => h.depth is 1 or 2 or 4 or 8 or 16,
            3 => h.depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => h.depth is 8 or 16,
            _ => false,
        };
        if (!ok) throw new InvalidDataException("bad colour type or depth");
        // Samples per pixel; a palette picture has one, its index. Only type 6 can reach the
        // default, since the check above threw for the rest.
        h.channels = h.colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        return h;
    }

    static void ReadTransparency(Header h, ReadOnlySpan<byte> d)
    {
        // The chunk's meaning depends on the colour type. Types 4 and 6 carry alpha in their
        // samples and match no case, and data too short for grey or RGB leaves the picture opaque.
        switch (h.colorType)
        {
            case 3:
                h.paletteAlpha = d.ToArray();
                break;
            case 0 when d.Length >= 2:
                h.transparent = [BinaryPrimitives.ReadUInt16BigEndian(d)];
                break;
            case 2 when d.Length >= 6:
                h.transparent = [BinaryPrimitives.ReadUInt16BigEndian(d), BinaryPrimitives.ReadUInt16BigEndian(d[2..]), BinaryPrimitives.ReadUInt16BigEndian(d[4..])];
                break;
        }
    }

    /// <summary>
    /// Counts the pass's columns and rows by rounding up, giving 0 when the picture ends before the
    /// pass begins. For x = 4 and dx = 8, width 5 gives (5 - 4 + 7) / 8 = 1 and width 4 gives 7 / 8
    /// = 0.
    /// </summary>
    static (int w, int h) PassSize(Header h, (int x, int y, int dx, int dy) p)
        => ((h.width - p.x + p.dx - 1) / p.dx, (h.height - p.y + p.dy - 1) / p.dy);

    /// <summary>
    /// Rows end on a whole byte, so bits round up: 9 one-bit pixels take (9 + 7) / 8 = 2 bytes.
    /// </summary>
    static int RowBytes(Header h, int width) => (int)(((long)width * h.channels * h.depth + 7) / 8);

    /// <summary>
    /// Undoes the row filters in place. Each byte was stored as a difference from a prediction, and
    /// adding the prediction back wraps modulo 256 as the format intends. Rows must go top down and
    /// bytes left to right, because predictions use restored neighbours.
    /// </summary>
    static void Unfilter(byte[] raw, int start, int rowBytes, int rows, int bpp)
    {
        for (var r = 0; r < rows; r++)
        {
            var at = start + r * (rowBytes + 1);
            var filter = raw[at];
            var cur = raw.AsSpan(at + 1, rowBytes);
            // The row above ends just before this row's filter byte. The first row of a pass has
            // none, and the filters count it as zeros.
            var prev = r == 0 ? Span<byte>.Empty : raw.AsSpan(at - rowBytes, rowBytes);
            switch (filter)
            {
                case 0:
                    break;
                case 1:
                    // The first pixel has no left neighbour, so its bytes already hold their final
                    // values.
                    for (var i = bpp; i < rowBytes; i++) cur[i] += cur[i - bpp];
                    break;
                case 2:
                    if (r > 0) for (var i = 0; i < rowBytes; i++) cur[i] += prev[i];
                    break;
                case 3:
                    for (var i = 0; i < rowBytes; i++)
                    {
                        var left = i >= bpp ? cur[i - bpp] : 0;
                        var up = r > 0 ? prev[i] : 0;
                        // The sum is formed as an int, so 200 and 101 average to 150 without
                        // wrapping first.
                        cur[i] += (byte)((left + up) >> 1);
                    }
                    break;
                case 4:
                    for (var i = 0; i < rowBytes; i++)
                    {
                        int a = i >= bpp ? cur[i - bpp] : 0, b = r > 0 ? prev[i] : 0, c = i >= bpp && r > 0 ? prev[i - bpp] : 0;
                        cur[i] += Paeth(a, b, c);
                    }
                    break;
                default:
                    throw new InvalidDataException("unknown row filter");
            }
        }
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and upper left (c) is closest to a + b - c, with ties
    /// going to a, then b. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and
    /// the result is 20.
    /// </summary>
    static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    /// <summary>One sample of a row at the file's depth (sub-byte samples are packed from the high bits).</summary>
    static int Sample(ReadOnlySpan<byte> line, int index, int depth) => depth switch
    {
        8 => line[index],
        16 => (line[index * 2] << 8) | line[index * 2 + 1],
        _ => (line[index * depth / 8] >> (8 - depth - index * depth % 8)) & ((1 << depth) - 1),
    };

    /// <summary>
    /// Small depths are stretched so the top value becomes 255: at depth 2, sample 2 gives 2 * 255
    /// / 3 = 170. At depth 16 the high byte is kept.
    /// </summary>
    static byte To8(int sample, int depth) => depth switch
    {
        8 => (byte)sample,
        16 => (byte)(sample >> 8),
        _ => (byte)(sample * 255 / ((1 << depth) - 1)),
    };

    static void Store(Header h, ReadOnlySpan<byte> line, int col, byte[] pixels, long at)
    {
        var d = h.depth;
        var n = h.channels;
        byte r, g, b, a = 255;
        switch (h.colorType)
        {
            case 0:
            {
                var s = Sample(line, col, d);
                r = g = b = To8(s, d);
                // Compared at the file's depth, before narrowing: 0x1234 and 0x1235 both become
                // 0x12, but only the exact match turns clear.
                if (h.transparent is { } t && s == t[0]) a = 0;
                break;
            }
            case 2:
            {
                int sr = Sample(line, col * n, d), sg = Sample(line, col * n + 1, d), sb = Sample(line, col * n + 2, d);
                r = To8(sr, d); g = To8(sg, d); b = To8(sb, d);
                if (h.transparent is { } t && sr == t[0] && sg == t[1] && sb == t[2]) a = 0;
                break;
            }
            case 3:
            {
                var i = Sample(line, col, d);
                var palette = h.palette!;
                // The index comes from the picture data and may exceed the palette: with 3 entries
                // (9 bytes), index 3 gives 11 >= 9 and the decode fails.
                if (i * 3 + 2 >= palette.Length) throw new InvalidDataException("palette index out of range");
                r = palette[i * 3]; g = palette[i * 3 + 1]; b = palette[i * 3 + 2];
                // The alpha list may be shorter than the palette; entries past its end stay
                // opaque.
                if (h.paletteAlpha is { } pa && i < pa.Length) a = pa[i];
                break;
            }
            case 4:
                r = g = b = To8(Sample(line, col * n, d), d);
                a = To8(Sample(line, col * n + 1, d), d);
                break;
            default:
                r = To8(Sample(line, col * n, d), d);
                g = To8(Sample(line, col * n + 1, d), d);
                b = To8(Sample(line, col * n + 2, d), d);
                a = To8(Sample(line, col * n + 3, d), d);
                break;
        }
        pixels[at] = r;
        pixels[at + 1] = g;
        pixels[at + 2] = b;
        pixels[at + 3] = a;
    }
}
