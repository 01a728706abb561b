namespace Engine.Platform;

/// <summary>Wraps the bytes of a secrets file with a platform's data protection (a key the user's account holds).</summary>
public interface ISecretProtector
{
    string Name { get; }
    byte[] Protect(byte[] plain);

    /// <summary>The plain bytes, or null when they cannot be unprotected (another user's, or damaged).</summary>
    byte[]? Unprotect(byte[] stored);
}
