/*
 * Carries a sign-in outcome built through two factories: success has an account and an empty
 * error, failure has a null account and the error text.
 */
namespace Engine.Platform;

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
