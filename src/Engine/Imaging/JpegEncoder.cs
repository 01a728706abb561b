/*
 * Turns an RGBA picture into the bytes of a JPEG file. Encode scales two quantisation tables,
 * writes the headers, then walks the picture in 16 × 16 squares: LoadMcu fills four luma and two
 * colour blocks, and EncodeBlock transforms, quantises and Huffman-codes each one through a single
 * BitWriter. A decoder relies on the headers to read the scan, so both use the same tables, zigzag
 * order and block order. Working buffers belong to one Encode call; the static tables are only
 * read once built.
 */
namespace Engine.Imaging;

/// <summary>
/// A baseline JPEG writer: JFIF, YCbCr with the colour halved both ways (4:2:0), the standard quantisation
/// tables scaled by quality as the reference encoder does, and the standard Huffman tables.
/// Transparent pixels are laid over white, since a JPEG has no alpha.
/// </summary>
public static class JpegEncoder
{
    /// <summary>
    /// Maps a position in the coded order to a row * 8 + column index: entry 2 is 8, the first
    /// coefficient of the second row. Low frequencies come first, which gathers the zeros into long
    /// runs.
    /// </summary>
    static readonly byte[] ZigZag =
    [
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5, 12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21, 28,
        35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51, 58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54, 47, 55, 62, 63,
    ];

    /// <summary>
    /// Divisors at scale 100, row by row in natural order; WriteHeaders reorders them for the file.
    /// </summary>
    static readonly byte[] LumaQuant =
    [
        16, 11, 10, 16, 24, 40, 51, 61, 12, 12, 14, 19, 26, 58, 60, 55, 14, 13, 16, 24, 40, 57, 69, 56, 14, 17, 22, 29, 51, 87, 80, 62,
        18, 22, 37, 56, 68, 109, 103, 77, 24, 35, 55, 64, 81, 104, 113, 92, 49, 64, 78, 87, 103, 121, 120, 101, 72, 92, 95, 98, 112, 100, 103, 99,
    ];

    static readonly byte[] ChromaQuant =
    [
        17, 18, 24, 47, 99, 99, 99, 99, 18, 21, 26, 66, 99, 99, 99, 99, 24, 26, 56, 99, 99, 99, 99, 99, 47, 66, 99, 99, 99, 99, 99, 99,
        99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99,
    ];

    /// <summary>
    /// Entry i of a Bits array counts the codes that are i + 1 bits long; the matching Values array
    /// lists the symbols in code order. The counts must add up to the number of values.
    /// </summary>
    static readonly byte[] DcLumaBits = [0, 1, 5, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0];
    static readonly byte[] DcChromaBits = [0, 3, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0];
    static readonly byte[] DcValues = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
    static readonly byte[] AcLumaBits = [0, 2, 1, 3, 3, 2, 4, 3, 5, 5, 4, 4, 0, 0, 1, 0x7d];
    /// <summary>
    /// Each AC symbol packs a run of zeros in its high four bits and the bit size of the next
    /// coefficient in its low four.
    /// </summary>
    static readonly byte[] AcLumaValues =
    [
        0x01, 0x02, 0x03, 0x00, 0x04, 0x11, 0x05, 0x12, 0x21, 0x31, 0x41, 0x06, 0x13, 0x51, 0x61, 0x07, 0x22, 0x71, 0x14, 0x32, 0x81, 0x91, 0xa1, 0x08,
        0x23, 0x42, 0xb1, 0xc1, 0x15, 0x52, 0xd1, 0xf0, 0x24, 0x33, 0x62, 0x72, 0x82, 0x09, 0x0a, 0x16, 0x17, 0x18, 0x19, 0x1a, 0x25, 0x26, 0x27, 0x28,
        0x29, 0x2a, 0x34, 0x35, 0x36, 0x37, 0x38, 0x39, 0x3a, 0x43, 0x44, 0x45, 0x46, 0x47, 0x48, 0x49, 0x4a, 0x53, 0x54, 0x55, 0x56, 0x57, 0x58, 0x59,
        0x5a, 0x63, 0x64, 0x65, 0x66, 0x67, 0x68, 0x69, 0x6a, 0x73, 0x74, 0x75, 0x76, 0x77, 0x78, 0x79, 0x7a, 0x83, 0x84, 0x85, 0x86, 0x87, 0x88, 0x89,
        0x8a, 0x92, 0x93, 0x94, 0x95, 0x96, 0x97, 0x98, 0x99, 0x9a, 0xa2, 0xa3, 0xa4, 0xa5, 0xa6, 0xa7, 0xa8, 0xa9, 0xaa, 0xb2, 0xb3, 0xb4, 0xb5, 0xb6,
        0xb7, 0xb8, 0xb9, 0xba, 0xc2, 0xc3, 0xc4, 0xc5, 0xc6, 0xc7, 0xc8, 0xc9, 0xca, 0xd2, 0xd3, 0xd4, 0xd5, 0xd6, 0xd7, 0xd8, 0xd9, 0xda, 0xe1, 0xe2,
        0xe3, 0xe4, 0xe5, 0xe6, 0xe7, 0xe8, 0xe9, 0xea, 0xf1, 0xf2, 0xf3, 0xf4, 0xf5, 0xf6, 0xf7, 0xf8, 0xf9, 0xfa,
    ];
    static readonly byte[] AcChromaBits = [0, 2, 1, 2, 4, 4, 3, 4, 7, 5, 4, 4, 0, 1, 2, 0x77];
    static readonly byte[] AcChromaValues =
    [
        0x00, 0x01, 0x02, 0x03, 0x11, 0x04, 0x05, 0x21, 0x31, 0x06, 0x12, 0x41, 0x51, 0x07, 0x61, 0x71, 0x13, 0x22, 0x32, 0x81, 0x08, 0x14, 0x42, 0x91,
        0xa1, 0xb1, 0xc1, 0x09, 0x23, 0x33, 0x52, 0xf0, 0x15, 0x62, 0x72, 0xd1, 0x0a, 0x16, 0x24, 0x34, 0xe1, 0x25, 0xf1, 0x17, 0x18, 0x19, 0x1a, 0x26,
        0x27, 0x28, 0x29, 0x2a, 0x35, 0x36, 0x37, 0x38, 0x39, 0x3a, 0x43, 0x44, 0x45, 0x46, 0x47, 0x48, 0x49, 0x4a, 0x53, 0x54, 0x55, 0x56, 0x57, 0x58,
        0x59, 0x5a, 0x63, 0x64, 0x65, 0x66, 0x67, 0x68, 0x69, 0x6a, 0x73, 0x74, 0x75, 0x76, 0x77, 0x78, 0x79, 0x7a, 0x82, 0x83, 0x84, 0x85, 0x86, 0x87,
        0x88, 0x89, 0x8a, 0x92, 0x93, 0x94, 0x95, 0x96, 0x97, 0x98, 0x99, 0x9a, 0xa2, 0xa3, 0xa4, 0xa5, 0xa6, 0xa7, 0xa8, 0xa9, 0xaa, 0xb2, 0xb3, 0xb4,
        0xb5, 0xb6, 0xb7, 0xb8, 0xb9, 0xba, 0xc2, 0xc3, 0xc4, 0xc5, 0xc6, 0xc7, 0xc8, 0xc9, 0xca, 0xd2, 0xd3, 0xd4, 0xd5, 0xd6, 0xd7, 0xd8, 0xd9, 0xda,
        0xe2, 0xe3, 0xe4, 0xe5, 0xe6, 0xe7, 0xe8, 0xe9, 0xea, 0xf2, 0xf3, 0xf4, 0xf5, 0xf6, 0xf7, 0xf8, 0xf9, 0xfa,
    ];

    /// <summary>
    /// Static fields initialise in textual order, so these tables must stay below the arrays they
    /// are built from.
    /// </summary>
    static readonly HuffmanTable DcLuma = new(DcLumaBits, DcValues);
    static readonly HuffmanTable DcChroma = new(DcChromaBits, DcValues);
    static readonly HuffmanTable AcLuma = new(AcLumaBits, AcLumaValues);
    static readonly HuffmanTable AcChroma = new(AcChromaBits, AcChromaValues);

    // cos((2x + 1) u pi / 16), scaled by C(u) / 2, so one row pass is a plain sum.
    static readonly float[] Basis = MakeBasis();

    static float[] MakeBasis()
    {
        // Indexed as u * 8 + x, frequency first. A flat block of 100 gives a DC coefficient of 800
        // after both passes.
        var b = new float[64];
        for (var u = 0; u < 8; u++)
            for (var x = 0; x < 8; x++)
                b[u * 8 + x] = (float)((u == 0 ? Math.Sqrt(0.5) : 1.0) * 0.5 * Math.Cos((2 * x + 1) * u * Math.PI / 16));
        return b;
    }

    /// <summary>The quantisation table (natural order) for a quality from 1 (smallest file) to 100 (best picture).</summary>
    public static byte[] QuantTable(bool chroma, int quality)
    {
        // Keeps the division below from meeting a zero quality.
        quality = Math.Clamp(quality, 1, 100);
        // Quality 50 gives scale 100, the base table unchanged; 75 gives 50, and 10 gives 500.
        var scale = quality < 50 ? 5000 / quality : 200 - quality * 2;
        var base_ = chroma ? ChromaQuant : LumaQuant;
        var table = new byte[64];
        // Adding 50 rounds to nearest: at scale 50, a 16 becomes 850 / 100 = 8. The lower bound of
        // 1 prevents division by zero in EncodeBlock, which matters at quality 100 where the scale
        // is 0; the upper bound fits the one-byte entries.
        for (var i = 0; i < 64; i++) table[i] = (byte)Math.Clamp((base_[i] * scale + 50) / 100, 1, 255);
        return table;
    }

    public static byte[] Encode(RgbaPicture picture, int quality)
    {
        ArgumentNullException.ThrowIfNull(picture);
        // The frame header stores each side in 16 bits.
        if (picture.Width > 65535 || picture.Height > 65535) throw new ArgumentException("a JPEG is at most 65535 pixels a side", nameof(picture));
        var lumaQ = QuantTable(false, quality);
        var chromaQ = QuantTable(true, quality);
        using var output = new MemoryStream();
        WriteHeaders(output, picture.Width, picture.Height, lumaQ, chromaQ);

        var bits = new BitWriter(output);
        var (w, h) = (picture.Width, picture.Height);
        var y = new float[4][];
        for (var i = 0; i < 4; i++) y[i] = new float[64];
        var cb = new float[64];
        var cr = new float[64];
        var work = new float[64];
        var coeffs = new int[64];
        // Each component keeps its own previous DC value, because blocks store only the difference
        // from it. All start at 0, as a decoder assumes.
        int dcY = 0, dcCb = 0, dcCr = 0;
        for (var my = 0; my < h; my += 16)
        {
            for (var mx = 0; mx < w; mx += 16)
            {
                LoadMcu(picture, mx, my, y, cb, cr);
                // Four luma blocks, then Cb, then Cr: the order that the component list and
                // sampling factors in the headers announce.
                for (var i = 0; i < 4; i++) dcY = EncodeBlock(bits, y[i], work, coeffs, lumaQ, dcY, DcLuma, AcLuma);
                dcCb = EncodeBlock(bits, cb, work, coeffs, chromaQ, dcCb, DcChroma, AcChroma);
                dcCr = EncodeBlock(bits, cr, work, coeffs, chromaQ, dcCr, DcChroma, AcChroma);
            }
        }
        // The partial last byte must go out before the end marker, which starts on a byte
        // boundary.
        bits.Flush();
        output.WriteByte(0xFF);
        output.WriteByte(0xD9);
        return output.ToArray();
    }

    /// <summary>One 16 × 16 macro block: four luma blocks and the two colour blocks averaged over 2 × 2 pixels; edges repeat.</summary>
    static void LoadMcu(RgbaPicture p, int mx, int my, float[][] y, float[] cb, float[] cr)
    {
        // The colour blocks are summed into, so the last square's values must go; the luma blocks
        // are overwritten in full.
        Array.Clear(cb);
        Array.Clear(cr);
        var px = p.Pixels;
        for (var dy = 0; dy < 16; dy++)
        {
            // Clamping repeats the last row, and below the last column, when the square reaches
            // past the picture: at width 20, columns 20 to 31 all read column 19.
            var sy = Math.Min(my + dy, p.Height - 1);
            for (var dx = 0; dx < 16; dx++)
            {
                var sx = Math.Min(mx + dx, p.Width - 1);
                var o = p.Offset(sx, sy);
                var a = px[o + 3] / 255f;
                var r = px[o] * a + 255 * (1 - a);
                var g = px[o + 1] * a + 255 * (1 - a);
                var b = px[o + 2] * a + 255 * (1 - a);
                // Bit 3 of each offset picks the block and the low three bits the place in it: dx
                // 9, dy 3 lands in block 1 at index 25, and in colour cell 12.
                var block = (dy >> 3) * 2 + (dx >> 3);
                // Samples are centred on zero by taking off 128. The colour sums below are already
                // centred, so they need no offset.
                y[block][(dy & 7) * 8 + (dx & 7)] = 0.299f * r + 0.587f * g + 0.114f * b - 128;
                var c = (dy >> 1) * 8 + (dx >> 1);
                cb[c] += (-0.168736f * r - 0.331264f * g + 0.5f * b) / 4;
                cr[c] += (0.5f * r - 0.418688f * g - 0.081312f * b) / 4;
            }
        }
    }

    /// <summary>
    /// Applies the cosine transform, divides by the quantisation table and writes the block's
    /// codes. Returns the quantised DC value, which the caller must pass in with the next block of
    /// the same component.
    /// </summary>
    static int EncodeBlock(BitWriter bits, float[] block, float[] work, int[] coeffs, byte[] quant, int previousDc, HuffmanTable dc, HuffmanTable ac)
    {
        // Rows, then columns: work[v * 8 + u] holds the coefficient of vertical frequency v, horizontal u.
        for (var row = 0; row < 8; row++)
            for (var u = 0; u < 8; u++)
            {
                float s = 0;
                for (var x = 0; x < 8; x++) s += block[row * 8 + x] * Basis[u * 8 + x];
                work[row * 8 + u] = s;
            }
        for (var u = 0; u < 8; u++)
            for (var v = 0; v < 8; v++)
            {
                float s = 0;
                for (var row = 0; row < 8; row++) s += work[row * 8 + u] * Basis[v * 8 + row];
                var natural = v * 8 + u;
                coeffs[natural] = (int)MathF.Round(s / quant[natural]);
            }

        var dcValue = coeffs[0];
        var diff = dcValue - previousDc;
        var size = BitSize(diff);
        dc.Write(bits, size);
        // A difference of 0 has size 0 and is complete with its Huffman code alone.
        if (size > 0) bits.Write(Magnitude(diff, size), size);

        var zeros = 0;
        for (var k = 1; k < 64; k++)
        {
            var value = coeffs[ZigZag[k]];
            if (value == 0)
            {
                zeros++;
                continue;
            }
            // The run field holds at most 15, so 0xF0 stands for sixteen zeros: a run of 18
            // becomes one 0xF0 and a run of 2.
            while (zeros >= 16)
            {
                ac.Write(bits, 0xF0);
                zeros -= 16;
            }
            var s = BitSize(value);
            // Two zeros followed by 5 give symbol 0x23, then the three bits 101; for -5 the bits
            // would be 010.
            ac.Write(bits, (zeros << 4) | s);
            bits.Write(Magnitude(value, s), s);
            zeros = 0;
        }
        // End of block replaces the trailing zeros. It is left out when the 64th coefficient is
        // non-zero, since the block is then already full.
        if (zeros > 0) ac.Write(bits, 0x00);
        return dcValue;
    }

    /// <summary>
    /// The number of bits in the absolute value: 0 gives 0, while 5 and -5 both give 3.
    /// </summary>
    static int BitSize(int value)
    {
        var v = Math.Abs(value);
        var n = 0;
        while (v > 0) { n++; v >>= 1; }
        return n;
    }

    /// <summary>Negative values go as their ones' complement in <paramref name="size"/> bits.</summary>
    static int Magnitude(int value, int size) => value >= 0 ? value : value + (1 << size) - 1;

    static void WriteHeaders(Stream s, int width, int height, byte[] lumaQ, byte[] chromaQ)
    {
        s.Write([0xFF, 0xD8]);
        s.Write([0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0]);

        // The length counts itself and both tables: 2 + 2 × (1 + 64) = 132.
        s.Write([0xFF, 0xDB, 0, 132]);
        s.WriteByte(0);
        for (var k = 0; k < 64; k++) s.WriteByte(lumaQ[ZigZag[k]]);
        s.WriteByte(1);
        for (var k = 0; k < 64; k++) s.WriteByte(chromaQ[ZigZag[k]]);

        // Height precedes width. 0x22 gives luma two samples each way for every one of colour, and
        // the byte after each factor names its quantisation table.
        s.Write([0xFF, 0xC0, 0, 17, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 1, 0x22, 0, 2, 0x11, 1, 3, 0x11, 1]);

        // The high four bits of the class byte mean DC (0) or AC (1), the low four the table
        // number; the scan header refers to these numbers.
        WriteHuffman(s, 0x00, DcLumaBits, DcValues);
        WriteHuffman(s, 0x10, AcLumaBits, AcLumaValues);
        WriteHuffman(s, 0x01, DcChromaBits, DcValues);
        WriteHuffman(s, 0x11, AcChromaBits, AcChromaValues);

        s.Write([0xFF, 0xDA, 0, 12, 3, 1, 0x00, 2, 0x11, 3, 0x11, 0, 63, 0]);
    }

    static void WriteHuffman(Stream s, byte classAndId, byte[] counts, byte[] values)
    {
        // The length field, class byte and 16 counts precede the symbols, so a DC table with 12
        // values gives 31.
        var length = 2 + 1 + 16 + values.Length;
        s.Write([0xFF, 0xC4, (byte)(length >> 8), (byte)length, classAndId]);
        s.Write(counts);
        s.Write(values);
    }

    sealed class HuffmanTable
    {
        readonly int[] _code = new int[256];
        readonly int[] _length = new int[256];

        /// <summary>
        /// Assigns consecutive codes within a length and appends a zero bit when moving to the
        /// next. For DcLumaBits, symbol 0 gets 00, symbols 1 to 5 get 010 to 110, and symbol 6 gets
        /// 1110.
        /// </summary>
        public HuffmanTable(byte[] counts, byte[] values)
        {
            var code = 0;
            var k = 0;
            for (var len = 1; len <= 16; len++)
            {
                for (var i = 0; i < counts[len - 1]; i++)
                {
                    _code[values[k]] = code;
                    _length[values[k]] = len;
                    code++;
                    k++;
                }
                code <<= 1;
            }
        }

        public void Write(BitWriter bits, int symbol) => bits.Write(_code[symbol], _length[symbol]);
    }

    sealed class BitWriter(Stream output)
    {
        int _buffer;
        int _count;

        /// <summary>
        /// Sends the low bits of the value, highest first; codes may straddle bytes, so up to seven
        /// bits wait in the buffer between calls.
        /// </summary>
        public void Write(int value, int length)
        {
            for (var i = length - 1; i >= 0; i--)
            {
                _buffer = (_buffer << 1) | ((value >> i) & 1);
                if (++_count == 8) Emit();
            }
        }

        void Emit()
        {
            output.WriteByte((byte)_buffer);
            // A 0xFF byte in the scan would read as a marker; a stuffed zero follows it.
            if (_buffer == 0xFF) output.WriteByte(0);
            _buffer = 0;
            _count = 0;
        }

        /// <summary>Fills the last byte with one bits.</summary>
        public void Flush()
        {
            while (_count != 0) Write(1, 1);
        }
    }
}
