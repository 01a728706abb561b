namespace Engine.Platform;

/// <summary>
/// Push messaging. Both events run on the main thread. A token that arrived before anyone listened
/// is handed to the first handler that subscribes.
/// </summary>
public interface IPushTokenService
{
    event Action<string>? OnTokenReceived;
    event Action<string>? OnMessageReceived;
}
