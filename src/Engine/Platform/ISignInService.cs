namespace Engine.Platform;

public sealed record SignInAccount(string Email, string DisplayName, string AvatarUrl, string? IdToken);

public sealed class SignInResult
{
    public bool Success { get; }
    public SignInAccount? Account { get; }
    public string Error { get; }

    SignInResult(bool success, SignInAccount? account, string error)
    {
        Success = success;
        Account = account;
        Error = error;
    }

    public static SignInResult SignedIn(SignInAccount account) => new(true, account, "");
    public static SignInResult Failed(string error) => new(false, null, error);
}

/// <summary>Game-services sign-in. The result reaches the callback on the main thread.</summary>
public interface ISignInService
{
    /// <summary>The account of the last successful sign-in, or null.</summary>
    SignInAccount? CurrentAccount { get; }

    /// <summary>Signs the local player in; the account's ID token is filled only when asked for.</summary>
    void SignIn(bool requestIdToken, Action<SignInResult> done);
}
