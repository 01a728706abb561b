namespace Engine.Platform;

/// <summary>Game-services sign-in. The result reaches the callback on the main thread.</summary>
public interface ISignInService
{
    /// <summary>The account of the last successful sign-in, or null.</summary>
    SignInAccount? CurrentAccount { get; }

    /// <summary>Signs the local player in; the account's ID token is filled only when asked for.</summary>
    void SignIn(bool requestIdToken, Action<SignInResult> done);
}
