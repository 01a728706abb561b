namespace Sandbox.Social;

/// <summary>Whether bytes are a whole JPEG picture: its start, a frame of a real size, and its end.</summary>
public static class JpegCheck
{
    public static bool IsPicture(byte[]? bytes)
    {
        if (bytes is not { Length: > 10 } || bytes[0] != 0xFF || bytes[1] != 0xD8 || bytes[^2] != 0xFF || bytes[^1] != 0xD9) return false;
        var at = 2;
        while (at + 4 <= bytes.Length && bytes[at] == 0xFF)
        {
            var marker = bytes[at + 1];
            var length = (bytes[at + 2] << 8) | bytes[at + 3];
            if (length < 2) return false;
            if (IsFrame(marker)) return at + 9 <= bytes.Length && Size(bytes, at + 5) > 0 && Size(bytes, at + 7) > 0;
            at += 2 + length;
        }
        return false;
    }

    // Start-of-frame markers; C4, C8 and CC are other segments.
    static bool IsFrame(byte marker) => marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;

    static int Size(byte[] bytes, int at) => (bytes[at] << 8) | bytes[at + 1];
}
