/*
 * Checks how FileSettings and FileProtectedSettings keep values on disk, recover from damaged
 * files and restrict access to the protected file. A second instance on the same directory plays
 * the next start of the program, because it can know only what the first one wrote. No test calls
 * a save method, so each change has to reach the disk by itself. The damage tests write the files
 * by hand before they create an instance, then check its values, its log lines and the copies left
 * beside the file.
 */
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class FileSettingsTests : IDisposable
{
    /// <summary>
    /// The random name keeps test cases apart. The directory is not created here: tests that write
    /// files by hand create it first, and the missing-file test depends on its absence.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "settings-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the directory is missing, and a test that stores nothing
        // may leave none behind.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// These names must match the ones the settings classes use, or the hand-written files would
    /// not be the ones loaded.
    /// </summary>
    string PlainPath => Path.Combine(_dir, "settings.json");
    string ProtectedPath => Path.Combine(_dir, "protected-settings.json");

    [Fact]
    public void Values_written_by_one_instance_are_read_by_the_next()
    {
        var first = new FileSettings(_dir);
        first.SetInt("playerId", 1234);
        first.SetString("lastServer", "Nord \"1\" ü");
        // 0.1 has no exact binary form, so this value shows whether the text on disk keeps full
        // float precision.
        first.SetFloat("workReport0", 0.1f);
        // JSON has no number for NaN, so the file must hold it in some other form that reads back
        // as NaN.
        first.SetFloat("nan", float.NaN);
        first.SetString("gone", "x");
        // The deletion has to be written too, or the next instance would find the key again.
        first.DeleteKey("gone");
        first.SetString("playerId2", "text");
        first.SetInt("playerId2", 7); // a key holds one type: the last one set

        var second = new FileSettings(_dir);

        Assert.Equal(1234, second.GetInt("playerId"));
        Assert.Equal("Nord \"1\" ü", second.GetString("lastServer"));
        Assert.Equal(0.1f, second.GetFloat("workReport0"));
        Assert.True(float.IsNaN(second.GetFloat("nan")));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(7, second.GetInt("playerId2"));
        // Setting the int replaced the text stored under this key, so the string getter falls back
        // to its empty default. In the same way a key holding a string gives GetInt the fallback
        // passed in, here -1.
        Assert.Equal("", second.GetString("playerId2"));
        Assert.Equal(-1, second.GetInt("lastServer", -1));
        Assert.Equal("none", second.GetString("missing", "none"));
    }

    [Fact]
    public void A_missing_file_starts_empty_and_is_logged()
    {
        using var log = new LogCapture();

        var settings = new FileSettings(_dir);

        Assert.False(settings.HasKey("playerId"));
        Assert.Contains(log.Lines, l => l.Contains(PlainPath, StringComparison.Ordinal));
    }

    /// <summary>
    /// In order: JSON cut off before its braces close, an array at the top level, text where an int
    /// belongs, an entry with two types at once, and bytes that are not JSON. None leaves an entry
    /// to keep.
    /// </summary>
    [Theory]
    [InlineData("{\"password\":{\"string\":\"hunter2secret\"")]
    [InlineData("[\"hunter2secret\"]")]
    [InlineData("{\"password\":{\"int\":\"hunter2secret\"}}")]
    [InlineData("{\"password\":{\"string\":\"hunter2secret\",\"int\":1}}")]
    [InlineData("\u0000\u0001hunter2secret\u00ff")]
    public void A_corrupt_file_starts_empty_with_a_warning_that_shows_no_value(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PlainPath, content, Encoding.UTF8);
        using var log = new LogCapture();

        var settings = new FileSettings(_dir);

        Assert.False(settings.HasKey("password"));
        var warning = Assert.Single(log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains(PlainPath, StringComparison.Ordinal));
        // Looks for the beginning of the value only, so a warning that quoted it shortened would
        // fail too.
        Assert.DoesNotContain("hunter2", warning, StringComparison.Ordinal);

        // A bad load must not block later writes. This write puts a new settings.json in place, so
        // the damaged text has to survive in the .corrupt copy.
        settings.SetInt("playerId", 5);
        Assert.Equal(5, new FileSettings(_dir).GetInt("playerId"));
        Assert.Equal(content, File.ReadAllText(PlainPath + ".corrupt", Encoding.UTF8));
    }

    /// <summary>
    /// Each text holds two good entries and one bad one: a wrong value type, an array in place of
    /// an entry, two types in one entry, a text cut off inside its last value, and deep nesting.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "{\"playerId\":{\"int\":7},\"bad\":{\"int\":\"x\"},\"lastServer\":{\"string\":\"Nord\"}}", "bad" },
        { "{\"playerId\":{\"int\":7},\"bad\":[1,2],\"lastServer\":{\"string\":\"Nord\"}}", "bad" },
        { "{\"playerId\":{\"int\":7},\"bad\":{\"float\":\"x\",\"int\":1},\"lastServer\":{\"string\":\"Nord\"}}", "bad" },
        { "{\"playerId\":{\"int\":7},\"lastServer\":{\"string\":\"Nord\"},\"bad\":{\"string\":\"cut", "bad" },
        // Nested thousands deep, before an entry that must still be kept.
        { "{\"playerId\":{\"int\":7},\"bad\":{\"string\":" + new string('[', 5000) + new string(']', 5000) + "},\"lastServer\":{\"string\":\"Nord\"}}", "bad" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_file_with_one_bad_entry_keeps_every_other_entry_and_logs_the_bad_one(string content, string badKey)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PlainPath, content, Encoding.UTF8);
        using var log = new LogCapture();

        var settings = new FileSettings(_dir);

        Assert.Equal(7, settings.GetInt("playerId"));
        Assert.Equal("Nord", settings.GetString("lastServer"));
        Assert.False(settings.HasKey(badKey));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains(PlainPath, StringComparison.Ordinal) && l.Contains("kept 2 entries", StringComparison.Ordinal));
        // In the cut case the file ends inside the bad value, so the test does not ask for a line
        // naming that entry.
        if (!content.EndsWith("cut", StringComparison.Ordinal))
            Assert.Contains(log.Lines, l => l.Contains("dropped the entry \"" + badKey + "\"", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(PlainPath + ".corrupt", Encoding.UTF8));
    }

    [Fact]
    public void A_damaged_copy_never_overwrites_an_earlier_one()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PlainPath + ".corrupt", "first damage", Encoding.UTF8);
        // The bare number under "b" is a bad entry, so loading must make a copy while ".corrupt"
        // is already taken. It goes to ".corrupt.1", and "a" is still read.
        File.WriteAllText(PlainPath, "{\"a\":{\"int\":1},\"b\":5}", Encoding.UTF8);

        var settings = new FileSettings(_dir);

        Assert.Equal(1, settings.GetInt("a"));
        Assert.Equal("first damage", File.ReadAllText(PlainPath + ".corrupt", Encoding.UTF8));
        Assert.Equal("{\"a\":{\"int\":1},\"b\":5}", File.ReadAllText(PlainPath + ".corrupt.1", Encoding.UTF8));
    }

    [Fact]
    public void A_write_cut_short_leaves_the_last_complete_file_to_load()
    {
        new FileSettings(_dir).SetString("lastServer", "Nord");
        // What a crash between writing the temporary file and moving it leaves behind.
        File.WriteAllText(PlainPath + ".tmp", "{\"lastServer\":{\"string\":\"Sü");

        var after = new FileSettings(_dir);

        Assert.Equal("Nord", after.GetString("lastServer"));
        after.SetString("lastServer", "Sud");
        Assert.Equal("Sud", new FileSettings(_dir).GetString("lastServer"));
        // Each write goes through the .tmp name and moves the result into place, so the leftover
        // is overwritten and gone after the next set.
        Assert.False(File.Exists(PlainPath + ".tmp"));
    }

    [Fact]
    public void A_crash_before_the_first_file_was_complete_starts_empty()
    {
        Directory.CreateDirectory(_dir);
        // There is no settings.json beside it, and even then the unfinished temporary file must
        // not be read as a substitute.
        File.WriteAllText(PlainPath + ".tmp", "{\"playerId\":{\"int\":4");

        Assert.False(new FileSettings(_dir).HasKey("playerId"));
    }

    [Fact]
    public void Protected_settings_live_in_their_own_owner_only_file()
    {
        var plain = new FileSettings(_dir);
        var secrets = new FileProtectedSettings(_dir);

        plain.SetString("Nordemail", "a@b.example");
        secrets.SetString("Nordtoken", "tok-3f9a77c1");

        Assert.NotEqual(plain.FilePath, secrets.FilePath);
        // Reads the raw text instead of asking for a key, so the token would be found under any
        // name.
        Assert.DoesNotContain("tok-3f9a77c1", File.ReadAllText(PlainPath), StringComparison.Ordinal);
        Assert.False(plain.HasKey("Nordtoken"));
        Assert.Equal("tok-3f9a77c1", new FileProtectedSettings(_dir).GetString("Nordtoken"));
        // Unix file modes do not exist on Windows, where the call would throw. Elsewhere the file
        // may be read and written by its owner alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ProtectedPath));
    }

    [Fact]
    public void A_protected_file_readable_by_others_is_made_owner_only_when_loaded()
    {
        if (OperatingSystem.IsWindows()) return;
        new FileProtectedSettings(_dir).SetString("token", "tok-3f9a77c1");
        // Widens the mode from outside after the file was written, as 0644, so the file that gets
        // loaded is readable by group and others.
        File.SetUnixFileMode(ProtectedPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var again = new FileProtectedSettings(_dir);

        Assert.Equal("tok-3f9a77c1", again.GetString("token"));
        // Nothing was set on the second instance, so loading alone must have narrowed the mode.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ProtectedPath));
    }
}
