using System.Buffers.Binary;

namespace Game.Startup;

/// <summary>The pixel size of PNG and JPEG bytes from their headers; (0, 0) for anything else.</summary>
static class PictureSize
{
    public static (int width, int height) Of(ReadOnlySpan<byte> b)
    {
        // PNG: the first chunk is IHDR, width and height big-endian right after its type.
        if (b.Length >= 24 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G')
            return (BinaryPrimitives.ReadInt32BigEndian(b[16..]), BinaryPrimitives.ReadInt32BigEndian(b[20..]));
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xD8) return Jpeg(b);
        return (0, 0);
    }

    // JPEG: walk the segments to the first start-of-frame marker, which holds height then width.
    static (int, int) Jpeg(ReadOnlySpan<byte> b)
    {
        var i = 2;
        while (i + 9 <= b.Length)
        {
            if (b[i] != 0xFF) return (0, 0);
            var marker = b[i + 1];
            if (marker == 0xFF) { i++; continue; }
            var length = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 2)..]);
            var isFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (isFrame) return (BinaryPrimitives.ReadUInt16BigEndian(b[(i + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(b[(i + 5)..]));
            if (length < 2) return (0, 0);
            i += 2 + length;
        }
        return (0, 0);
    }
}
