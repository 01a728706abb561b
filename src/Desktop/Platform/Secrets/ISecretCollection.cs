/*
 * SecretServiceSettings stores its one item through this D-Bus proxy; a prompt path other than "/"
 * means it was not stored.
 */
using Tmds.DBus;

namespace Desktop.Platform.Secrets;

[DBusInterface("org.freedesktop.Secret.Collection")]
public interface ISecretCollection : IDBusObject
{
    Task<(ObjectPath item, ObjectPath prompt)> CreateItemAsync(IDictionary<string, object> properties,
        (ObjectPath session, byte[] parameters, byte[] value, string contentType) secret, bool replace);
}
