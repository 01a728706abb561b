using System.Runtime.Versioning;
using System.Security.Cryptography;
using Engine.Platform;

namespace Desktop.Platform.Secrets;

/// <summary>Windows data protection for the secrets file: only this user on this machine can read it back.</summary>
[SupportedOSPlatform("windows")]
public sealed class DpapiProtector : ISecretProtector
{
    // Ties the protected bytes to this client, so another program's protected data is never read as ours.
    static readonly byte[] Entropy = "GameClient protected settings"u8.ToArray();

    public string Name => "Windows data protection";

    public byte[] Protect(byte[] plain) => ProtectedData.Protect(plain, Entropy, DataProtectionScope.CurrentUser);

    public byte[]? Unprotect(byte[] stored)
    {
        try
        {
            return ProtectedData.Unprotect(stored, Entropy, DataProtectionScope.CurrentUser);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
