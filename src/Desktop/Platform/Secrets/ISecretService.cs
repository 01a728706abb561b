/*
 * SecretServiceSettings calls this D-Bus proxy in a set order: open a session, resolve the default
 * collection, search by attributes, then fetch the first unlocked item's secret under that
 * session.
 */
using Tmds.DBus;

namespace Desktop.Platform.Secrets;

[DBusInterface("org.freedesktop.Secret.Service")]
public interface ISecretService : IDBusObject
{
    Task<(object output, ObjectPath result)> OpenSessionAsync(string algorithm, object input);
    Task<(ObjectPath[] unlocked, ObjectPath[] locked)> SearchItemsAsync(IDictionary<string, string> attributes);
    Task<IDictionary<ObjectPath, (ObjectPath session, byte[] parameters, byte[] value, string contentType)>> GetSecretsAsync(ObjectPath[] items, ObjectPath session);
    Task<ObjectPath> ReadAliasAsync(string name);
}
