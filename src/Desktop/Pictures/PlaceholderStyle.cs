namespace Desktop.Pictures;

/// <summary>
/// The look of a picture that has no file and no painted stand-in: a tile in a colour taken from a stable hash of its path,
/// with a short label from the path's last segment. The same path looks the same on every run.
/// </summary>
public readonly record struct PlaceholderStyle(byte R, byte G, byte B, string Label)
{
    public static PlaceholderStyle For(string resourcePath)
    {
        var hash = Fnv1a(resourcePath);
        var hue = hash % 360 / 360f;
        var saturation = 0.45f + (hash >> 9) % 20 / 100f;
        var value = 0.62f + (hash >> 17) % 18 / 100f;
        var (r, g, b) = FromHsv(hue, saturation, value);
        return new PlaceholderStyle(r, g, b, LabelOf(resourcePath));
    }

    /// <summary>The last segment, shortened: as it is up to eight characters, else its word initials, else its start.</summary>
    public static string LabelOf(string resourcePath)
    {
        var trimmed = resourcePath.TrimEnd('/');
        var slash = trimmed.LastIndexOf('/');
        var segment = slash >= 0 ? trimmed[(slash + 1)..] : trimmed;
        var dot = segment.LastIndexOf('.');
        if (dot > 0) segment = segment[..dot];
        segment = segment.Replace('_', ' ').Replace('-', ' ').Trim();
        if (segment.Length == 0) return "?";
        if (segment.Length <= 8) return segment;
        var words = SplitWords(segment);
        if (words.Count >= 2) return string.Concat(words.Take(4).Select(w => char.ToUpperInvariant(w[0])));
        return segment[..6];
    }

    static List<string> SplitWords(string text)
    {
        var words = new List<string>();
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            var boundary = i == text.Length || text[i] == ' '
                || (char.IsUpper(text[i]) && char.IsLower(text[i - 1]))
                || (char.IsDigit(text[i]) != char.IsDigit(text[i - 1]));
            if (!boundary) continue;
            var word = text[start..i].Trim();
            if (word.Length > 0) words.Add(word);
            start = i;
        }
        return words;
    }

    static uint Fnv1a(string text)
    {
        var hash = 2166136261u;
        foreach (var ch in text)
        {
            hash ^= ch;
            hash *= 16777619u;
        }
        return hash;
    }

    static (byte, byte, byte) FromHsv(float h, float s, float v)
    {
        var i = (int)(h * 6) % 6;
        var f = h * 6 - MathF.Floor(h * 6);
        var p = v * (1 - s);
        var q = v * (1 - f * s);
        var t = v * (1 - (1 - f) * s);
        var (r, g, b) = i switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return ((byte)(r * 255), (byte)(g * 255), (byte)(b * 255));
    }
}
