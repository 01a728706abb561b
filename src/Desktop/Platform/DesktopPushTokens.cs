using System.Security.Cryptography;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// Push messaging on the desktop: a device token made once, kept in the protected settings, and handed
/// to the game at start; no messages arrive.
/// </summary>
public sealed class DesktopPushTokens : IPushTokenService
{
    public const string TokenKey = "desktop.pushToken";

    readonly HeadlessPushTokens _events;

    public DesktopPushTokens(MainThreadQueue mainThread, IProtectedSettings store)
    {
        _events = new HeadlessPushTokens(mainThread);
        Token = store.GetString(TokenKey);
        if (Token.Length == 0)
        {
            Token = "desktop-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
            store.SetString(TokenKey, Token);
            store.Save();
        }
        Engine.Log.AddSecret(Token);
        _events.DeliverToken(Token);
    }

    public string Token { get; }

    public event Action<string>? OnTokenReceived
    {
        add => _events.OnTokenReceived += value;
        remove => _events.OnTokenReceived -= value;
    }

    public event Action<string>? OnMessageReceived
    {
        add => _events.OnMessageReceived += value;
        remove => _events.OnMessageReceived -= value;
    }
}
