/*
 * Appends events to a text file. LogEvent builds its line outside the lock and writes it under
 * _gate, which Dispose takes too, so lines from several threads cannot mix.
 */
using System.Globalization;
using System.Text;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>Analytics on the desktop: one line per event in a local file ("time name key=value ...").</summary>
public sealed class FileAnalytics : IAnalytics, IDisposable
{
    readonly object _gate = new();
    readonly StreamWriter _writer;

    public FileAnalytics(string path)
    {
        FilePath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Append keeps the events of earlier runs, the share mode lets others open the file
        // meanwhile, and AutoFlush hands over each line at once.
        _writer = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public string FilePath { get; }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var line = new StringBuilder();
        line.Append(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)).Append(' ').Append(Clean(name));
        foreach (var p in parameters)
            line.Append(' ').Append(Clean(p.Name)).Append('=').Append(Clean(Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? ""));
        lock (_gate)
        {
            // A failed write, or an event after Dispose, costs only that line and a warning; the
            // caller never sees these exceptions.
            try { _writer.WriteLine(line.ToString()); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { Engine.Log.Warning("analytics: the event file cannot be written"); }
        }
    }

    // One event per line: breaks inside names or values would split it.
    static string Clean(string text) => text.Replace('\n', ' ').Replace('\r', ' ');

    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}
