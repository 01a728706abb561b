using System.Runtime.Versioning;
using Desktop.Platform.Secrets;
using Engine;
using Engine.Platform;

namespace Desktop.Tests.Platform.Secrets;

/// <summary>Runs where a desktop session bus offers an unlocked Secret Service (a login keyring).</summary>
public sealed class SecretServiceFactAttribute : FactAttribute
{
    /// <summary>
    /// Tries to open a real store on a throwaway folder and passes the reason for a failure on as
    /// the skip text. Away from Linux it returns before any folder is made.
    /// </summary>
    public SecretServiceFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) { Skip = "the Secret Service is a Linux desktop's"; return; }
        var probe = Directory.CreateTempSubdirectory("secret-probe-").FullName;
        using var store = SecretServiceSettings.TryOpen(probe, out var why);
        if (store is null) Skip = "no Secret Service here: " + why;
        Directory.Delete(probe, recursive: true);
    }
}

public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the Secret Service store is a Linux desktop's";
    }
}

public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the Secret Service store is a Linux desktop's";
    }
}

public sealed class WindowsFactAttribute : FactAttribute
{
    public WindowsFactAttribute()
    {
        if (!OperatingSystem.IsWindows()) Skip = "Windows data protection is Windows's";
    }
}

public sealed class SecretStoreTests : IDisposable
{
    /// <summary>
    /// Distinctive enough that finding it in a file means the store wrote it there.
    /// </summary>
    const string Token = "tok-9d2f-secret-world";
    readonly string _dir = Directory.CreateTempSubdirectory("secret-store-").FullName;
    readonly List<string> _log = new();

    public SecretStoreTests() => Log.AddSink(Note);

    /// <summary>
    /// Takes the lock because the store may log from another thread than the test's. Tests that
    /// read _log take the same lock.
    /// </summary>
    void Note(string line)
    {
        lock (_log) _log.Add(line);
    }

    /// <summary>
    /// Log is shared by the whole process, so a sink left in place would go on gathering lines from
    /// later tests.
    /// </summary>
    public void Dispose()
    {
        Log.RemoveSink(Note);
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Searches each file as plain text. An empty folder also gives true, so the tests that call
    /// this read the token back as well, to show that it was stored at all.
    /// </summary>
    bool NoFileHoldsTheToken() =>
        Directory.EnumerateFiles(_dir, "*", SearchOption.AllDirectories).All(f => !File.ReadAllText(f).Contains(Token, StringComparison.Ordinal));

    [Fact]
    public void A_run_with_its_own_data_folder_keeps_the_owner_only_file_and_says_so_in_one_line()
    {
        var secrets = SystemSecrets.Open(_dir, ownDataFolder: true);
        secrets.SetString("Nordtoken", Token);

        if (!OperatingSystem.IsWindows())
        {
            Assert.IsType<FileProtectedSettings>(secrets);
            lock (_log) Assert.Single(_log, l => l.StartsWith("protected settings: a data folder was given; kept in the owner-only file", StringComparison.Ordinal));
        }
        // Opens the folder afresh, so the token has to come from disk and not from the first
        // object's memory.
        Assert.Equal(Token, SystemSecrets.Open(_dir, ownDataFolder: true).GetString("Nordtoken"));
    }

    [SecretServiceFact]
    [SupportedOSPlatform("linux")]
    public void The_keyring_keeps_the_world_token_under_its_key_and_no_file_holds_it()
    {
        // The first store is disposed before the second opens, so the values read below are the
        // ones the keyring kept.
        using (var keyring = SecretServiceSettings.TryOpen(_dir, out _)!)
        {
            keyring.SetString("Nordtoken", Token);
            keyring.SetInt("pushCount", 3);
        }

        using var again = SecretServiceSettings.TryOpen(_dir, out _)!;
        Assert.Equal(Token, again.GetString("Nordtoken"));
        Assert.Equal(3, again.GetInt("pushCount"));
        Assert.True(NoFileHoldsTheToken());
    }

    [SecretServiceFact]
    [SupportedOSPlatform("linux")]
    public void Entries_of_an_owner_only_file_from_before_move_into_the_keyring_and_the_file_is_removed()
    {
        // Written before Open runs, so that Open finds an earlier file to move.
        new FileProtectedSettings(_dir).SetString("passwordRemember", Token);

        var secrets = SystemSecrets.Open(_dir, ownDataFolder: false);

        Assert.IsType<SecretServiceSettings>(secrets);
        Assert.Equal(Token, secrets.GetString("passwordRemember"));
        Assert.False(File.Exists(Path.Combine(_dir, "protected-settings.json")));
        Assert.True(NoFileHoldsTheToken());
        ((IDisposable)secrets).Dispose();
    }

    [LinuxTheory]
    [InlineData(StandInCollection.Mode.Hung)]
    [InlineData(StandInCollection.Mode.Locked)]
    [SupportedOSPlatform("linux")]
    public void A_keyring_that_hangs_or_is_locked_neither_holds_the_caller_nor_loses_the_token(StandInCollection.Mode mode)
    {
        var keyring = new StandInCollection { Behaviour = mode };
        var secrets = SecretServiceSettings.Over(keyring, _dir);

        secrets.SetString("Nordtoken", Token);
        keyring.CallerBack.Set();
        secrets.SetInt("pushCount", 3);
        secrets.Save();

        Assert.True(keyring.CallerWasBackOnFirstCall);
        var file = new FileProtectedSettings(_dir);
        Assert.Equal(Token, file.GetString("Nordtoken"));
        Assert.Equal(3, file.GetInt("pushCount"));
        lock (_log)
        {
            // Two values were set, yet the fall back to the file is logged once.
            Assert.Single(_log, l => l.Contains("kept in the owner-only file", StringComparison.Ordinal));
            Assert.DoesNotContain(_log, l => l.Contains("saved to the keyring", StringComparison.Ordinal));
        }
        secrets.Dispose();
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void Once_a_hung_keyring_has_failed_a_change_is_in_the_owner_only_file_before_the_keyring_is_asked_again()
    {
        var keyring = new StandInCollection { Behaviour = StandInCollection.Mode.Hung };
        keyring.CallerBack.Set();
        using var secrets = SecretServiceSettings.Over(keyring, _dir);
        secrets.SetString("Nordtoken", Token);
        secrets.Save();

        var inFileWhenAsked = new List<bool>();
        // Runs inside the keyring call, before it is answered, and so sees the file as it stands
        // at that moment. It is attached after the first failure, so the list counts only calls
        // made for pushCount.
        keyring.OnCall = () => inFileWhenAsked.Add(new FileProtectedSettings(_dir).GetInt("pushCount") == 3);
        secrets.SetInt("pushCount", 3);
        secrets.Save();

        Assert.Equal([true], inFileWhenAsked);
        Assert.Equal(Token, new FileProtectedSettings(_dir).GetString("Nordtoken"));
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void Values_kept_in_the_owner_only_file_while_the_keyring_was_locked_move_into_it_the_next_run()
    {
        // CallerBack is not set here, so a call to this collection waits out its 2 s before the
        // locked answer. Disposing without a Save must still leave the token in the file, since
        // the second half starts from it.
        var locked = SecretServiceSettings.Over(new StandInCollection { Behaviour = StandInCollection.Mode.Locked }, _dir);
        locked.SetString("Nordtoken", Token);
        locked.Dispose();

        var keyring = new StandInCollection { Behaviour = StandInCollection.Mode.Keeps };
        keyring.CallerBack.Set();
        using var next = SecretServiceSettings.Over(keyring, _dir);
        next.TakeOver(_dir);

        Assert.Equal(Token, next.GetString("Nordtoken"));
        // Looks at the bytes the collection was given, to show that the token really moved and is
        // not just being read from the file.
        Assert.Contains(Token, System.Text.Encoding.UTF8.GetString(keyring.Kept!), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(_dir, "protected-settings.json")));
    }

    [WindowsFact]
    public void Under_windows_data_protection_the_file_does_not_hold_the_token_and_reads_back()
    {
        // On Windows the protected form is expected even with a data folder of its own.
        var secrets = SystemSecrets.Open(_dir, ownDataFolder: true);
        secrets.SetString("Nordtoken", Token);

        Assert.True(NoFileHoldsTheToken());
        Assert.Equal(Token, SystemSecrets.Open(_dir, ownDataFolder: true).GetString("Nordtoken"));
    }
}
