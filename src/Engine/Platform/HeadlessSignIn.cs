/*
 * Simulates sign-in against a preset account, answering through the main thread's queue.
 * CurrentAccount changes only when a successful answer is delivered, and a failed attempt leaves
 * it as it was.
 */
namespace Engine.Platform;

/// <summary>Signs in the configured account, or fails when none is configured.</summary>
public sealed class HeadlessSignIn(MainThreadQueue mainThread, SignInAccount? account) : ISignInService
{
    public SignInAccount? Account { get; set; } = account;
    public int SignInCount { get; private set; }
    public SignInAccount? CurrentAccount { get; private set; }

    public void SignIn(bool requestIdToken, Action<SignInResult> done)
    {
        SignInCount++;
        var account = Account;
        if (account is null)
        {
            mainThread.Post(() => done(SignInResult.Failed("no account")));
            return;
        }
        // The copy without IdToken leaves the configured Account intact for a later call that does
        // request the token.
        var given = requestIdToken ? account : account with { IdToken = null };
        mainThread.Post(() =>
        {
            CurrentAccount = given;
            done(SignInResult.SignedIn(given));
        });
    }
}
