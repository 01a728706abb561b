/*
 * Feeds tokens and messages supplied by a host into two LateEvent instances built on the main
 * thread's queue. Subscribing and unsubscribing go straight through to them.
 */
namespace Engine.Platform;

/// <summary>Delivers what the test or host hands it.</summary>
public sealed class HeadlessPushTokens(MainThreadQueue mainThread) : IPushTokenService
{
    /// <summary>
    /// Tokens are created with replayLast on and messages with it off, so only the last token is
    /// kept for replay.
    /// </summary>
    readonly LateEvent<string> _tokens = new(mainThread, replayLast: true);
    readonly LateEvent<string> _messages = new(mainThread, replayLast: false);

    public event Action<string>? OnTokenReceived
    {
        add => _tokens.Add(value);
        remove => _tokens.Remove(value);
    }

    public event Action<string>? OnMessageReceived
    {
        add => _messages.Add(value);
        remove => _messages.Remove(value);
    }

    /// <summary>From any thread.</summary>
    public void DeliverToken(string token) => _tokens.Raise(token);

    public void DeliverMessage(string message) => _messages.Raise(message);
}
