/*
 * Loads a settings dictionary from one file and writes it back whole, optionally through a
 * protector and with owner-only permissions. Load runs once before writes: it clears a leftover
 * temporary file, reads, unprotects if needed and parses, and it sets a damaged file's copy aside
 * because the next write replaces the original. Write protects the serialized bytes, fills the
 * temporary file and moves it into place. I/O and access failures are logged and turned into an
 * empty start or a false result.
 */
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// One settings file: read once at start, replaced whole on every write (temporary file, flushed to disk,
/// then moved over the old one), so a crash leaves either the old file or the new one.
/// </summary>
internal sealed class SettingsFile
{
    const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// Execute is what lets the owner enter the directory, making the mode 0700 against 0600 for
    /// files.
    /// </summary>
    const UnixFileMode OwnerOnlyDirectory = OwnerOnlyFile | UnixFileMode.UserExecute;

    readonly string _directory;
    readonly string _label;
    readonly bool _ownerOnly;
    readonly ISecretProtector? _protector;
    /// <summary>
    /// Remembers a failing streak, so repeated failures log one warning and the first success after
    /// them logs the recovery.
    /// </summary>
    bool _lastWriteFailed;

    public string Path { get; }
    /// <summary>
    /// Sits beside the real file, so the final move stays within one directory.
    /// </summary>
    public string TempPath => Path + ".tmp";

    public SettingsFile(string directory, string fileName, bool ownerOnly, string label, ISecretProtector? protector = null)
    {
        _protector = protector;
        _directory = System.IO.Path.GetFullPath(directory);
        Path = System.IO.Path.Combine(_directory, fileName);
        _ownerOnly = ownerOnly;
        _label = label;
    }

    /// <summary>
    /// Fills the given dictionary; when the file is missing or unreadable it is left as it came.
    /// </summary>
    public void Load(Dictionary<string, SettingsStore.Entry> into)
    {
        TryDelete(TempPath); // a write cut short: the real file is still the last complete one
        if (!File.Exists(Path))
        {
            Log.Info($"{_label}: no file at {Path}, starting empty");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
            if (_ownerOnly) TightenPermissions();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{_label}: {Path} could not be read ({e.GetType().Name}), starting empty");
            return;
        }
        // A file from before the protection was there reads as it is, and is protected by the next write.
        if (_protector is not null && !SettingsJson.LooksPlain(bytes))
        {
            // When unprotecting fails the bytes stay as read and still go to the parser below.
            if (_protector.Unprotect(bytes) is { } plain) bytes = plain;
            else Log.Warning($"{_label}: {Path} could not be unprotected ({_protector.Name})");
        }
        var dropped = new List<string>();
        if (SettingsJson.TryRead(bytes, into, dropped)) return;
        // Taken from the file on disk, not from the unprotected bytes, so a protected file's copy
        // stays protected.
        var copy = KeepDamagedCopy();
        Log.Warning($"{_label}: {Path} is damaged; kept {into.Count} entries, dropped {dropped.Count}" +
                    (copy is null ? "; no copy kept" : $"; the damaged file is kept as {copy}"));
        foreach (var key in dropped) Log.Warning($"{_label}: dropped the entry \"{ForLog(key)}\"");
    }

    /// <summary>Copies the damaged file beside it, never over an earlier copy; the path of the copy, or null.</summary>
    string? KeepDamagedCopy()
    {
        for (var n = 0; n < MaxDamagedCopies; n++)
        {
            // The first copy ends in ".corrupt", the next in ".corrupt.1", and so on to
            // ".corrupt.9"; with all ten names taken no copy is made.
            var copy = Path + ".corrupt" + (n == 0 ? "" : "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (File.Exists(copy)) continue;
            try
            {
                File.Copy(Path, copy, overwrite: false);
                // The copy holds the same secrets as the file, so it gets the same restriction.
                if (_ownerOnly && !OperatingSystem.IsWindows()) File.SetUnixFileMode(copy, OwnerOnlyFile);
                return copy;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A failed copy gives up at once instead of trying the next name.
                return null;
            }
        }
        return null;
    }

    const int MaxDamagedCopies = 10;

    /// <summary>
    /// Caps a key at 40 characters in the log; a 41-character key shows its first 40 and an
    /// ellipsis.
    /// </summary>
    static string ForLog(string key) => key.Length <= 40 ? key : key[..40] + "…";

    /// <summary>
    /// Returns false when the file could not be saved, leaving the previous file in place.
    /// </summary>
    public bool Write(Dictionary<string, SettingsStore.Entry> values)
    {
        var bytes = SettingsJson.Write(values);
        if (_protector is not null) bytes = _protector.Protect(bytes);
        try
        {
            if (!Directory.Exists(_directory))
            {
                if (_ownerOnly && !OperatingSystem.IsWindows()) Directory.CreateDirectory(_directory, OwnerOnlyDirectory);
                else Directory.CreateDirectory(_directory);
            }
            // CreateNew below refuses an existing file, so a leftover must go first. Creating it
            // anew also matters because the Unix mode applies only at creation.
            TryDelete(TempPath);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (_ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFile;
            using (var stream = new FileStream(TempPath, options))
            {
                stream.Write(bytes);
                // The bytes must reach the disk before the move; otherwise a crash could leave the
                // real name on incomplete content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
            if (_lastWriteFailed) Log.Info($"{_label}: saved again");
            _lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_lastWriteFailed) Log.Warning($"{_label}: could not save {Path} ({e.GetType().Name})");
            _lastWriteFailed = true;
            TryDelete(TempPath);
            return false;
        }
    }

    void TightenPermissions()
    {
        if (OperatingSystem.IsWindows()) return;
        var mode = File.GetUnixFileMode(Path);
        // Any bit outside owner read and write counts: 0644 leaves 0044 and is reset to 0600,
        // while 0400 leaves nothing and is kept.
        if ((mode & ~OwnerOnlyFile) == 0) return;
        File.SetUnixFileMode(Path, OwnerOnlyFile);
        Log.Warning($"{_label}: {Path} was readable by others, now owner-only");
    }

    static void TryDelete(string path)
    {
        // A missing file is no error for Delete, and a missing directory, as on a first start,
        // raises an IOException that is swallowed here.
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
