using System.Globalization;

namespace Desktop;

/// <summary>A log sink that appends time-stamped lines to a file; the Engine log scrubs secrets before lines get here.</summary>
public sealed class FileLog : IDisposable
{
    readonly object _gate = new();
    readonly StreamWriter _writer;

    public FileLog(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        _writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(string line)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_gate) _writer.WriteLine($"{stamp} {line}");
    }

    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}
