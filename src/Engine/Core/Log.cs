using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// The platform log: free text lines. Sinks are set by the host (a file, the console, a test buffer).
/// Callers never pass tokens, passwords, codes or socket addresses; <see cref="Scrub"/> is the last guard.
/// </summary>
public static partial class Log
{
    /// <summary>No line is written longer than this; a longer one is cut and says how long it was.</summary>
    public const int MaxLineLength = 8192;

    static readonly object Gate = new();
    static readonly List<Action<string>> Sinks = new();
    static readonly List<string> Secrets = new();

    public static void AddSink(Action<string> sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(Action<string> sink) { lock (Gate) Sinks.Remove(sink); }

    /// <summary>Registers a value that must never reach a log line (the session token, a password), whatever its length.</summary>
    public static void AddSecret(string? secret)
    {
        if (string.IsNullOrEmpty(secret)) return;
        lock (Gate)
        {
            if (Secrets.Contains(secret)) return;
            // Longest first, so a short secret inside a longer one cannot leave part of the longer one readable.
            var at = Secrets.FindIndex(s => s.Length < secret.Length);
            Secrets.Insert(at < 0 ? Secrets.Count : at, secret);
        }
    }

    public static void ForgetSecrets() { lock (Gate) Secrets.Clear(); }

    public static string Scrub(string text)
    {
        lock (Gate)
        {
            foreach (var s in Secrets)
                if (text.Contains(s, StringComparison.Ordinal)) text = text.Replace(s, "***", StringComparison.Ordinal);
        }
        return text;
    }

    public static void Info(string line) => Write(line);
    public static void Warning(string line) => Write("warning: " + line);
    public static void Error(string line) => Write("error: " + line);

    /// <summary>
    /// A line as it may be written: one line whatever it holds (a CR, LF or other control character sent by a
    /// server is written as an escape, so no text can forge a line of its own), and no address keeps the
    /// user and password written into it.
    /// </summary>
    public static string Clean(string line)
    {
        line = WithoutUserInfo(line);
        var i = 0;
        while (i < line.Length && !NeedsEscape(line[i])) i++;
        if (i == line.Length) return line;
        var sb = new StringBuilder(line.Length + 16);
        sb.Append(line, 0, i);
        for (; i < line.Length; i++)
        {
            var c = line[i];
            if (!NeedsEscape(c)) { sb.Append(c); continue; }
            sb.Append(c switch
            {
                '\r' => "\\r",
                '\n' => "\\n",
                '\t' => "\\t",
                _ => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
            });
        }
        return sb.ToString();
    }

    // Line and paragraph separators end a line in some viewers too.
    static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    static string WithoutUserInfo(string line) =>
        line.Contains('@', StringComparison.Ordinal) ? UserInfo().Replace(line, "://") : line;

    // "scheme://user:password@host" loses everything between "://" and "@" that cannot belong to a host or path.
    [GeneratedRegex(@"://[^/?#\s@]*@", RegexOptions.CultureInvariant)]
    private static partial Regex UserInfo();

    // Cut after the scrub, so a secret at the cut can never leave its first half readable.
    static string Cut(string line) => line.Length <= MaxLineLength
        ? line
        : string.Concat(line.AsSpan(0, MaxLineLength), "... (cut, ", line.Length.ToString(CultureInfo.InvariantCulture), " characters in all)");

    static void Write(string line)
    {
        Action<string>[] sinks;
        line = Cut(Clean(Scrub(line)));
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var sink in sinks)
        {
            try { sink(line); } catch { /* a broken sink must not break the caller */ }
        }
    }
}
