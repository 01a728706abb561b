using System.Text;

namespace Engine.UI;

/// <summary>
/// The colour tag parser: &lt;color=#rrggbb&gt; (or #rrggbbaa) ... &lt;/color&gt;, nested; an unmatched tag shows as written.
/// Server text goes through here, so the work stays linear in the text's length: an opening tag's value is looked
/// for only within the few characters a colour can take, never to the end of the text.
/// </summary>
public static class RichText
{
    const string Open = "<color=";
    const string Close = "</color>";

    // The longest value a tag can carry: a quoted "#rrggbbaa".
    const int MaxValueLength = 11;

    /// <summary>Fills runs and returns the plain text.</summary>
    public static string Parse(string source, bool rich, Color baseColor, List<TextRun> into)
    {
        long steps = 0;
        return Parse(source, rich, baseColor, into, ref steps);
    }

    /// <summary>The same, counting the characters looked at, so the linear budget can be checked without a clock.</summary>
    internal static string Parse(string source, bool rich, Color baseColor, List<TextRun> into, ref long steps)
    {
        into.Clear();
        if (!rich || source.IndexOf('<') < 0)
        {
            steps += source.Length;
            if (source.Length > 0) into.Add(new TextRun(source, baseColor, false));
            return source;
        }
        // First pass: find tags and match them; unmatched ones are literal text.
        var tags = new List<(int start, int length, bool open, Color color, bool matched)>();
        var stack = new Stack<int>();
        for (var i = 0; i < source.Length; i++)
        {
            steps++;
            if (source[i] != '<') continue;
            if (string.CompareOrdinal(source, i, Close, 0, Close.Length) == 0)
            {
                steps += Close.Length;
                tags.Add((i, Close.Length, false, default, false));
                if (stack.Count > 0)
                {
                    var o = stack.Pop();
                    tags[o] = tags[o] with { matched = true };
                    tags[^1] = tags[^1] with { matched = true };
                }
                i += Close.Length - 1;
                continue;
            }
            if (string.CompareOrdinal(source, i, Open, 0, Open.Length) != 0) continue;
            var from = i + Open.Length;
            var window = Math.Min(MaxValueLength + 1, source.Length - from);
            var end = window > 0 ? source.IndexOf('>', from, window) : -1;
            steps += Open.Length + Math.Max(window, 0);
            if (end < 0) continue;
            var value = source.AsSpan(from, end - from);
            if (value.Length > 1 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
            if (value.Length > 0 && value[0] == '#' && Color.TryParseHex(value, out var c))
            {
                tags.Add((i, end - i + 1, true, c, false));
                stack.Push(tags.Count - 1);
                i = end;
            }
        }
        var plain = new StringBuilder(source.Length);
        var colors = new Stack<Color>();
        var current = new StringBuilder();
        var pos = 0;
        void Flush()
        {
            if (current.Length == 0) return;
            into.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : baseColor, colors.Count > 0));
            current.Clear();
        }
        foreach (var t in tags)
        {
            if (!t.matched) continue;
            steps += t.start - pos + 1;
            current.Append(source, pos, t.start - pos);
            plain.Append(source, pos, t.start - pos);
            Flush();
            if (t.open) colors.Push(t.color);
            else colors.Pop();
            pos = t.start + t.length;
        }
        steps += source.Length - pos;
        current.Append(source, pos, source.Length - pos);
        plain.Append(source, pos, source.Length - pos);
        Flush();
        return plain.ToString();
    }
}
