using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Sandbox.Accounts;
using Sandbox.Startup;

namespace Sandbox.Players;

/// <summary>
/// Who a signed request speaks for: the player its session token names, as a real world decides it. An id in the
/// query or the body that names another player is refused where the route acts for the caller.
/// </summary>
public static class Caller
{
    public const string NotYou = "You can only do this for yourself";

    /// <summary>The player the request's token names, made on first use; none for a missing or unknown token. Hold the state's lock.</summary>
    public static PlayerState? Of(SandboxState state, HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(request);
        var token = request.Headers["AUTHORIZATION"].ToString();
        return token.Length == 0 || IdOf(state, token) is not { } id ? null : state.Get<PlayersState>().Player(id);
    }

    /// <summary>The player id a token names, by a test's sign-in or a token a world handed out. Hold the state's lock.</summary>
    public static long? IdOf(SandboxState state, string token)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (string.IsNullOrEmpty(token)) return null;
        var players = state.Get<PlayersState>();
        if (players.Tokens.TryGetValue(token, out var tested)) return tested;
        var startup = state.Get<StartupState>();
        var sent = Encoding.UTF8.GetBytes(token);
        foreach (var ((_, email), known) in startup.Tokens)
        {
            if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(known), sent)) continue;
            if (startup.Accounts.FirstOrDefault(a => string.Equals(a.email, email, StringComparison.OrdinalIgnoreCase)) is { } account) return account.playerId;
            if (state.Get<AccountsState>().ByEmail(email) is { } registered) return registered.playerId;
        }
        return null;
    }

    /// <summary>
    /// Answers for the caller under the state's lock: no or an unknown token is refused with 401, and each query
    /// key given that names another player with 403. A key listed in <paramref name="required"/> must be there.
    /// </summary>
    public static IResult Answer(HttpRequest request, SandboxState state, Func<PlayerState, IResult> answer, string[]? checkedKeys = null, bool required = false)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(answer);
        lock (state.Sync)
        {
            if (Of(state, request) is not { } player) return SignInAgain();
            foreach (var key in checkedKeys ?? [])
            {
                var value = request.Query[key].ToString();
                if (value.Length == 0)
                {
                    if (required) return SandboxJson.Refuse("Player not found");
                    continue;
                }
                if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var named) || named <= 0) return SandboxJson.Refuse("Player not found");
                if (named != player.Id) return NotYours();
            }
            return answer(player);
        }
    }

    /// <summary>The refusal for a body that names another player than the caller; none when it names him or nobody (0).</summary>
    public static IResult? Foreign(PlayerState caller, long named)
    {
        ArgumentNullException.ThrowIfNull(caller);
        return named != 0 && named != caller.Id ? NotYours() : null;
    }

    /// <summary>None when the request's token names a player; else the world's refusal.</summary>
    public static IResult? SignedIn(SandboxState state, HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(state);
        lock (state.Sync) return Of(state, request) is null ? SignInAgain() : null;
    }

    public static IResult SignInAgain() =>
        SandboxJson.Refuse("Please sign in again", StatusCodes.Status401Unauthorized);

    public static IResult NotYours() =>
        SandboxJson.Refuse(NotYou, StatusCodes.Status403Forbidden);
}
