namespace Engine;

/// <summary>
/// The platform log: free text lines. Sinks are set by the host (a file, the console, a test buffer).
/// Callers never pass tokens, passwords, codes or socket addresses; <see cref="Scrub"/> is the last guard.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<Action<string>> Sinks = new();
    static readonly List<string> Secrets = new();

    public static void AddSink(Action<string> sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(Action<string> sink) { lock (Gate) Sinks.Remove(sink); }

    /// <summary>Registers a value that must never reach a log line (the session token, a password).</summary>
    public static void AddSecret(string? secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < 4) return;
        lock (Gate) if (!Secrets.Contains(secret)) Secrets.Add(secret);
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

    static void Write(string line)
    {
        Action<string>[] sinks;
        line = Scrub(line);
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var sink in sinks)
        {
            try { sink(line); } catch { /* a broken sink must not break the caller */ }
        }
    }
}
