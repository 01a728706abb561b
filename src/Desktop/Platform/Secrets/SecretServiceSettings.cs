using System.Runtime.Versioning;
using Engine;
using Engine.Platform;
using Tmds.DBus;

namespace Desktop.Platform.Secrets;

/// <summary>
/// The protected settings kept as one item of the desktop's Secret Service (the login keyring) over the session
/// bus: the item's secret is the settings file's own JSON, so every key keeps its meaning. The item is told apart
/// by the application and the data folder it belongs to. Changes are written in order off the caller's thread;
/// when the service does not take them (hung, locked), they are kept in the owner-only file, said once.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class SecretServiceSettings : SettingsStore, IProtectedSettings, IDisposable
{
    const string Bus = "org.freedesktop.secrets";
    const string Application = "GameClient";
    static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(3);

    readonly Connection? _connection;
    readonly ISecretCollection _collection;
    readonly ObjectPath _session;
    readonly Dictionary<string, string> _attributes;
    readonly string _dataDirectory;
    readonly object _writeGate = new();
    readonly ManualResetEventSlim _idle = new(initialState: true);
    Dictionary<string, Entry>? _pending;
    FileProtectedSettings? _fallback;
    bool _writing, _inFile, _saidInFile;

    SecretServiceSettings(Connection? connection, ISecretCollection collection, ObjectPath session, Dictionary<string, string> attributes,
        string dataDirectory)
    {
        _dataDirectory = dataDirectory;
        _connection = connection;
        _collection = collection;
        _session = session;
        _attributes = attributes;
    }

    /// <summary>The store over a collection already open, for this data folder: how the store is driven without a desktop bus.</summary>
    public static SecretServiceSettings Over(ISecretCollection collection, string dataDirectory)
        => new(null, collection, new ObjectPath("/org/freedesktop/secrets/session/s1"), new Dictionary<string, string>
        {
            ["application"] = Application,
            ["data-folder"] = Path.GetFullPath(dataDirectory),
        }, dataDirectory);

    /// <summary>The store for this data folder, or null with the reason when no unlocked Secret Service answers.</summary>
    public static SecretServiceSettings? TryOpen(string dataDirectory, out string why)
    {
        var address = Address.Session;
        if (string.IsNullOrEmpty(address))
        {
            why = "no desktop session bus";
            return null;
        }
        Connection? connection = null;
        try
        {
            connection = new Connection(address);
            var opened = Bounded(async () =>
            {
                await connection.ConnectAsync().ConfigureAwait(false);
                var service = connection.CreateProxy<ISecretService>(Bus, "/org/freedesktop/secrets");
                // The bus is this user's own local socket; the secret travels on it as the service's "plain" session.
                var (_, session) = await service.OpenSessionAsync("plain", "").ConfigureAwait(false);
                var collectionPath = await service.ReadAliasAsync("default").ConfigureAwait(false);
                var attributes = new Dictionary<string, string>
                {
                    ["application"] = Application,
                    ["data-folder"] = Path.GetFullPath(dataDirectory),
                };
                var (unlocked, locked) = await service.SearchItemsAsync(attributes).ConfigureAwait(false);
                byte[]? blob = null;
                if (unlocked.Length > 0)
                {
                    var secrets = await service.GetSecretsAsync([unlocked[0]], session).ConfigureAwait(false);
                    if (secrets.TryGetValue(unlocked[0], out var secret)) blob = secret.value;
                }
                return (session, collectionPath, attributes, blob, locked: locked.Length > 0);
            });
            if (opened.collectionPath.ToString() == "/")
            {
                why = "the Secret Service has no default keyring";
                connection.Dispose();
                return null;
            }
            if (opened.locked && opened.blob is null)
            {
                why = "the keyring is locked";
                connection.Dispose();
                return null;
            }
            var store = new SecretServiceSettings(connection, connection.CreateProxy<ISecretCollection>(Bus, opened.collectionPath),
                opened.session, opened.attributes, dataDirectory);
            if (opened.blob is not null)
            {
                var dropped = new List<string>();
                if (!SettingsJson.TryRead(opened.blob, store.Values, dropped))
                    Log.Warning($"protected settings: the keyring's entry is damaged; kept {store.Values.Count} entries, dropped {dropped.Count}");
            }
            why = "";
            return store;
        }
        catch (Exception e) when (e is DBusException or ConnectException or TimeoutException or InvalidOperationException
                                      or IOException or ArgumentException or AggregateException or ObjectDisposedException)
        {
            why = "no Secret Service answered (" + e.GetType().Name + ")";
            connection?.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Takes over the entries of an owner-only file left from before, or kept there while the keyring could not
    /// take them: the file's entries are the newer ones. Once they are in the keyring, the file is removed so no
    /// second copy stays.
    /// </summary>
    public void TakeOver(string fileProtectedDirectory)
    {
        var path = Path.Combine(fileProtectedDirectory, FileProtectedSettings.FileName);
        if (!File.Exists(path)) return;
        Dictionary<string, Entry> entries;
        lock (Gate)
        {
            foreach (var (key, entry) in new FileProtectedSettings(fileProtectedDirectory).Snapshot()) Values[key] = entry;
            entries = new Dictionary<string, Entry>(Values, StringComparer.Ordinal);
        }
        if (TryKeyring(entries)) RemoveFile("moved from the owner-only file into the keyring");
    }

    // Every change is written by one writer off the caller's thread; a newer state replaces one not yet written,
    // so the last change is always the last written.
    protected override void Changed()
    {
        var entries = new Dictionary<string, Entry>(Values, StringComparer.Ordinal);
        lock (_writeGate)
        {
            _pending = entries;
            if (_writing) return;
            _writing = true;
            _idle.Reset();
        }
        _ = Task.Run(Drain);
    }

    // Saving waits for the writer, which gives up on the keyring within its call limit and keeps the file instead.
    protected override void Flush() => _idle.Wait(CallLimit * 2);

    void Drain()
    {
        while (true)
        {
            Dictionary<string, Entry>? entries;
            lock (_writeGate)
            {
                entries = _pending;
                _pending = null;
                if (entries is null)
                {
                    _writing = false;
                    _idle.Set();
                    return;
                }
            }
            Keep(entries);
        }
    }

    void Keep(Dictionary<string, Entry> entries)
    {
        // Once the keyring has failed, the file takes each change first: a keyring that hangs again would otherwise
        // hold the newest values past the wait of the last save.
        var inFileAlready = _inFile && _fallback!.Replace(entries);
        if (TryKeyring(entries))
        {
            if (_inFile) RemoveFile("saved to the keyring again");
            _inFile = false;
            return;
        }
        _inFile = true;
        _fallback ??= new FileProtectedSettings(_dataDirectory);
        if (!inFileAlready && !_fallback.Replace(entries)) return;
        if (_saidInFile) return;
        _saidInFile = true;
        Log.Warning("protected settings: the keyring could not take them; kept in the owner-only file");
    }

    void RemoveFile(string what)
    {
        try
        {
            File.Delete(Path.Combine(_dataDirectory, FileProtectedSettings.FileName));
            Log.Info("protected settings: " + what + "; the owner-only file is removed");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("protected settings: " + what + "; the owner-only file could not be removed (" + e.GetType().Name + ")");
        }
    }

    // A locked collection answers with an unlock prompt instead of the item: the value is not in the keyring then.
    bool TryKeyring(Dictionary<string, Entry> entries)
    {
        var blob = SettingsJson.Write(entries);
        var properties = new Dictionary<string, object>
        {
            ["org.freedesktop.Secret.Item.Label"] = "GameClient protected settings",
            ["org.freedesktop.Secret.Item.Attributes"] = _attributes,
        };
        try
        {
            var (_, prompt) = Bounded(() => _collection.CreateItemAsync(properties, (_session, [], blob, "application/json; charset=utf-8"), replace: true));
            return prompt.ToString() == "/";
        }
        catch (Exception e) when (e is DBusException or ConnectException or TimeoutException or InvalidOperationException
                                      or IOException or AggregateException or ObjectDisposedException)
        {
            return false;
        }
    }

    // Every call runs off the caller's thread and is given up after the limit, so a hung service cannot hold a frame long.
    static T Bounded<T>(Func<Task<T>> call)
    {
        var task = Task.Run(call);
        if (!task.Wait(CallLimit)) throw new TimeoutException("the Secret Service did not answer");
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Save();
        _connection?.Dispose();
        _idle.Dispose();
    }
}
