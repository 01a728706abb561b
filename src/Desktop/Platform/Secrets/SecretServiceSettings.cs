using System.Runtime.Versioning;
using Engine;
using Engine.Platform;
using Tmds.DBus;

namespace Desktop.Platform.Secrets;

/// <summary>
/// The protected settings kept as one item of the desktop's Secret Service (the login keyring) over the session
/// bus: the item's secret is the settings file's own JSON, so every key keeps its meaning. The item is told apart
/// by the application and the data folder it belongs to. Calls are short and bounded; when the service stops
/// answering, a change is kept in memory and written again with the next one.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class SecretServiceSettings : SettingsStore, IProtectedSettings, IDisposable
{
    const string Bus = "org.freedesktop.secrets";
    const string Application = "GameClient";
    static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(3);

    readonly Connection _connection;
    readonly ISecretCollection _collection;
    readonly ObjectPath _session;
    readonly Dictionary<string, string> _attributes;
    bool _dirty, _lastWriteFailed;

    SecretServiceSettings(Connection connection, ISecretCollection collection, ObjectPath session, Dictionary<string, string> attributes)
    {
        _connection = connection;
        _collection = collection;
        _session = session;
        _attributes = attributes;
    }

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
                opened.session, opened.attributes);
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
    /// Takes over the entries of an owner-only file left from before, when the keyring has none of its own:
    /// once they are in the keyring, the file is removed so no copy stays in the clear.
    /// </summary>
    public void TakeOver(string fileProtectedDirectory)
    {
        var path = Path.Combine(fileProtectedDirectory, FileProtectedSettings.FileName);
        if (!File.Exists(path)) return;
        lock (Gate)
        {
            if (Values.Count == 0)
            {
                foreach (var (key, entry) in new FileProtectedSettings(fileProtectedDirectory).Snapshot()) Values[key] = entry;
            }
            if (!Write()) return;
        }
        try
        {
            File.Delete(path);
            Log.Info("protected settings: moved from the owner-only file into the keyring");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("protected settings: the old owner-only file could not be removed (" + e.GetType().Name + ")");
        }
    }

    protected override void Changed() => _dirty = !Write();

    protected override void Flush()
    {
        if (_dirty) _dirty = !Write();
    }

    bool Write()
    {
        var blob = SettingsJson.Write(Values);
        var properties = new Dictionary<string, object>
        {
            ["org.freedesktop.Secret.Item.Label"] = "GameClient protected settings",
            ["org.freedesktop.Secret.Item.Attributes"] = _attributes,
        };
        try
        {
            Bounded(() => _collection.CreateItemAsync(properties, (_session, [], blob, "application/json; charset=utf-8"), replace: true));
            if (_lastWriteFailed) Log.Info("protected settings: saved to the keyring again");
            _lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is DBusException or ConnectException or TimeoutException or InvalidOperationException
                                      or IOException or AggregateException or ObjectDisposedException)
        {
            if (!_lastWriteFailed) Log.Warning("protected settings: could not save to the keyring (" + e.GetType().Name + ")");
            _lastWriteFailed = true;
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

    public void Dispose() => _connection.Dispose();
}
