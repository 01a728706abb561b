namespace Sandbox;

/// <summary>
/// A feed path pattern, matched segment by segment against the path as sent. A "{name}" segment takes any
/// non-empty segment and keeps it under that name; an empty segment ("//") matches only an empty one.
/// </summary>
public sealed class FeedPattern
{
    readonly string[] segments;

    public FeedPattern(string pattern)
    {
        Text = RawPaths.Rooted(pattern);
        segments = Text.Split('/');
    }

    public string Text { get; }

    public IReadOnlyDictionary<string, string>? Match(string rawPath)
    {
        var parts = rawPath.Split('/');
        if (parts.Length != segments.Length) return null;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < parts.Length; i++)
        {
            var s = segments[i];
            if (s.Length > 2 && s[0] == '{' && s[^1] == '}')
            {
                if (parts[i].Length == 0) return null;
                values[s[1..^1]] = parts[i];
            }
            else if (!string.Equals(s, parts[i], StringComparison.Ordinal)) return null;
        }
        return values;
    }

    public override string ToString() => Text;
}
