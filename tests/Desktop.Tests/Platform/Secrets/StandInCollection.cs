using Desktop.Platform.Secrets;
using Tmds.DBus;

namespace Desktop.Tests.Platform.Secrets;

/// <summary>
/// The keyring's collection as the store sees it, played by the test: it keeps what it is given, asks for an
/// unlock prompt as a locked collection does, or holds the call without ever answering as a hung service does.
/// </summary>
public sealed class StandInCollection : ISecretCollection
{
    public enum Mode { Keeps, Locked, Hung }

    public Mode Behaviour { get; set; }

    /// <summary>Set by the test once its own call into the store has come back.</summary>
    public ManualResetEventSlim CallerBack { get; } = new();

    /// <summary>Whether, on the first call, the caller had already come back before the store asked the keyring.</summary>
    public bool? CallerWasBackOnFirstCall { get; private set; }

    public byte[]? Kept { get; private set; }

    /// <summary>Run as each call comes in, before it is answered.</summary>
    public Action? OnCall { get; set; }

    public ObjectPath ObjectPath => new("/org/freedesktop/secrets/collection/login");

    public Task<(ObjectPath item, ObjectPath prompt)> CreateItemAsync(IDictionary<string, object> properties,
        (ObjectPath session, byte[] parameters, byte[] value, string contentType) secret, bool replace)
    {
        // A caller held by the keyring cannot come back before the store's own call limit of 3 s.
        CallerWasBackOnFirstCall ??= CallerBack.Wait(TimeSpan.FromSeconds(2));
        OnCall?.Invoke();
        switch (Behaviour)
        {
            case Mode.Hung:
                return new TaskCompletionSource<(ObjectPath, ObjectPath)>().Task;
            case Mode.Locked:
                return Task.FromResult((new ObjectPath("/"), new ObjectPath("/org/freedesktop/secrets/prompt/u1")));
            default:
                Kept = secret.value;
                return Task.FromResult((new ObjectPath("/org/freedesktop/secrets/collection/login/1"), new ObjectPath("/")));
        }
    }
}
