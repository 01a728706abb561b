/*
 * Signs in a fixed local account without asking any service. The constructor settles the address,
 * name and token once; SignIn then only queues the answer on the main thread, so CurrentAccount
 * stays null until the first queued action runs. The token's hour of validity counts from
 * construction, not from SignIn.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// Game-services sign-in on the desktop: the account named on the command line, or the sandbox's default one,
/// with an unsigned ID token made for it (the desktop has no identity provider to sign one).
/// </summary>
public sealed class DesktopSignIn : ISignInService
{
    public const string DefaultEmail = "player@sandbox.local";
    public const string DefaultName = "Sandbox Player";

    readonly MainThreadQueue _mainThread;
    readonly SignInAccount _account;

    public DesktopSignIn(MainThreadQueue mainThread, string? email, string? displayName, TimeProvider? clock = null)
    {
        _mainThread = mainThread;
        var mail = string.IsNullOrWhiteSpace(email) ? DefaultEmail : email.Trim();
        // A given name wins; otherwise an address starting "ann@" gives "ann", and with neither
        // the default name is used.
        var name = string.IsNullOrWhiteSpace(displayName) ? (string.IsNullOrWhiteSpace(email) ? DefaultName : mail.Split('@')[0]) : displayName.Trim();
        var token = MakeIdToken(mail, name, (clock ?? TimeProvider.System).GetUtcNow());
        // Registered as a secret before any caller can receive the token.
        Log.AddSecret(token);
        _account = new SignInAccount(mail, name, "", token);
    }

    public SignInAccount? CurrentAccount { get; private set; }

    public void SignIn(bool requestIdToken, Action<SignInResult> done)
    {
        // A copy without the token; _account keeps it for a later request that wants one.
        var given = requestIdToken ? _account : _account with { IdToken = null };
        _mainThread.Post(() =>
        {
            // Set before the callback, which may read CurrentAccount.
            CurrentAccount = given;
            done(SignInResult.SignedIn(given));
        });
    }

    /// <summary>A JWT-shaped token with "alg": "none": header and claims, no signature.</summary>
    public static string MakeIdToken(string email, string name, DateTimeOffset now)
    {
        var header = Encode(w =>
        {
            w.WriteString("alg", "none");
            w.WriteString("typ", "JWT");
        });
        // Lowercased first, so the same address in any casing yields the same subject: 24 hex
        // digits, or 12 bytes of the hash.
        var subject = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(email.ToLowerInvariant())))[..24].ToLowerInvariant();
        var claims = Encode(w =>
        {
            w.WriteString("iss", "desktop-sign-in");
            w.WriteString("sub", subject);
            w.WriteString("email", email);
            w.WriteString("name", name);
            w.WriteNumber("iat", now.ToUnixTimeSeconds());
            w.WriteNumber("exp", now.AddHours(1).ToUnixTimeSeconds());
        });
        return header + "." + claims + ".";
    }

    static string Encode(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        // The inner using flushes the writer; without it the buffer could be read incomplete.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            write(w);
            w.WriteEndObject();
        }
        // Base64url as JWTs use it: no padding, and - and _ for + and /.
        return Convert.ToBase64String(buffer.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }
}
