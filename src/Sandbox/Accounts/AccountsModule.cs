/*
 * Serves the sandbox's account routes: two kinds of registration, verification, login, token, task
 * list and connecting a game-services account. Map adds the same set of routes twice, once per
 * world; both sets work on one shared state, and the world only decides which token is issued. The
 * posting and putting handlers read the body first, then look up and change state inside a lock on
 * state.Sync. A new player is written to AccountsState and PlayersState under one id, and a
 * game-services player also to the start-up accounts, so these entries have to stay in step.
 */
using System.Globalization;
using System.Security.Cryptography;
using Sandbox.Dashboard;
using Sandbox.Players;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Sandbox.Pickers;
using Sandbox.Startup;

namespace Sandbox.Accounts;

/// <summary>
/// How players get an account and get back in: the short registration of a game-services account (country,
/// its capital as home state, gender), the e-mail road (registration with an optional picture, a verification
/// code written to the world's log in place of a mail, login and token), the task list of a signed-in player,
/// and tying a game-services account to a player. Game-services players join the start-up state's accounts,
/// so the account validation knows them and returns their tokens.
/// </summary>
public sealed class AccountsModule : ISandboxModule
{
    public const string RegisterGooglePath = "mmorpg/common/validate/register-player-new-logic";
    public const string RegisterEmailPath = "mmorpg/reg/players/register-player";
    public const string VerifyPath = "mmorpg/reg/players/verify";
    public const string LoginPath = "mmorpg/reg/players/login";
    public const string TokenPath = "mmorpg/token/generate-token";
    public const string TasksPath = "mmorpg/common/player-task/get-all-task";
    public const string ConnectGooglePath = "mmorpg/common/dashboard/connect-google";

    /// <summary>A registration picture larger than this is refused.</summary>
    public const int MaxPictureBytes = 2 * 1024 * 1024;

    /// <summary>The sample tasks, and no player registered.</summary>
    public void Reset(SandboxState state)
    {
        // Only AccountsState is replaced here, with an empty player table. Entries that
        // registrations added to the start-up and players states are not touched by this method.
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new AccountsState { Tasks = state.Data.Load<List<PlayerTaskData>>("accounts/tasks.json") });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        MapWorld(app, state, "", StartupModule.MainWorld);
        MapWorld(app, state, StartupModule.SecondWorldPrefix + "/", StartupModule.SecondWorldPrefix);
    }

    /// <summary>
    /// The prefix is put straight in front of the path constants, so it must be empty or end with a
    /// slash. The world goes only to TokenFor.
    /// </summary>
    static void MapWorld(WebApplication app, SandboxState state, string prefix, string world)
    {
        var log = app.Logger;

        app.MapPost(prefix + RegisterGooglePath, async (HttpRequest request) =>
        {
            // The body is read before the lock is taken, because C# does not allow await inside a
            // lock statement.
            var sent = await SandboxJson.ReadAsync<GoogleRegistration>(request).ConfigureAwait(false);
            if (sent is null || string.IsNullOrWhiteSpace(sent.email)) return SandboxJson.Refuse("e-mail missing");
            if (!IsGender(sent.gender)) return SandboxJson.Refuse("Choose Male or Female");
            if (!IsCapital(state, sent.countryId, sent.stateId)) return SandboxJson.Refuse("The home state must be the capital of the chosen country");
            lock (state.Sync)
            {
                var startup = state.Get<StartupState>();
                // The check and the additions below share one lock, so two simultaneous requests
                // with the same address cannot both pass. Addresses are compared with the start-up
                // accounts.
                if (startup.Accounts.Any(a => Same(a.email, sent.email))) return SandboxJson.Refuse("This account is already registered");
                var id = NextPlayerId(state);
                startup.Accounts.Add(new SandboxAccount { email = sent.email, fullName = sent.userName ?? "", playerId = id });
                // No password is set, so ByEmail is false for this player and the verify, login
                // and token routes do not find him. He counts as verified at once, since this road
                // has no code.
                state.Get<AccountsState>().Players[id] = new RegisteredPlayer
                {
                    playerId = id, email = sent.email, fName = sent.userName, gender = sent.gender,
                    countryId = sent.countryId, stateId = sent.stateId, imageUrl = sent.imageUrl, verified = true,
                };
                // The players state gets an empty last name and the filtered picture address,
                // which is null unless it is an absolute http or https one. The record above keeps
                // the address as it was sent.
                state.Get<PlayersState>().Register(id, sent.userName?.Trim() ?? "", "", sent.countryId, sent.stateId, sent.gender!, Picture(sent.imageUrl));
                return SandboxJson.Reply(new RegisterNewLogicPOJO { playerId = id, email = sent.email, jwtToken = startup.TokenFor(world, sent.email) });
            }
        });

        app.MapPost(prefix + RegisterEmailPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<PlayerRegistration>(request).ConfigureAwait(false);
            if (sent is null || string.IsNullOrWhiteSpace(sent.email) || string.IsNullOrEmpty(sent.password)) return SandboxJson.Refuse("e-mail and password are needed");
            if (string.IsNullOrWhiteSpace(sent.fName) || string.IsNullOrWhiteSpace(sent.lName)) return SandboxJson.Refuse("first and last name are needed");
            if (!IsGender(sent.gender)) return SandboxJson.Refuse("Choose Male or Female");
            if (!IsStateOf(state, sent.countryId, sent.stateId)) return SandboxJson.Refuse("Choose a state of the chosen country");
            // A missing picture is fine. One that is sent must have 4 to 2,097,152 bytes and begin
            // with FF D8, the marker that opens a JPEG. The length test comes before the indexing,
            // so a tiny array cannot cause an out-of-range read.
            if (sent.image is { } picture && (picture.Length > MaxPictureBytes || picture.Length < 4 || picture[0] != 0xFF || picture[1] != 0xD8))
                return SandboxJson.Refuse("The picture must be a JPEG of at most 2 MB");
            // The upper bound is exclusive, so the code runs from 100000 to 999999 and has six
            // digits without padding.
            var code = RandomNumberGenerator.GetInt32(100_000, 1_000_000).ToString(CultureInfo.InvariantCulture);
            RegisteredPlayer player;
            lock (state.Sync)
            {
                var accounts = state.Get<AccountsState>();
                if (accounts.ByEmail(sent.email) is not null) return SandboxJson.Refuse("This e-mail address is already registered");
                player = new RegisteredPlayer
                {
                    playerId = NextPlayerId(state), email = sent.email.Trim(), fName = sent.fName, lName = sent.lName, phone = sent.phone,
                    gender = sent.gender, countryId = sent.countryId, stateId = sent.stateId, image = sent.image, verificationCode = code,
                };
                // Setting the hash is what makes ByEmail true. Without it the player would be
                // stored, but no lookup by e-mail would find him.
                player.SetPassword(sent.password);
                accounts.Players[player.playerId] = player;
                // The picture is passed as a path built from the player's id, so player 1001 gets
                // one ending in "1001.jpg"; the bytes stay in the RegisteredPlayer. Without a
                // picture the path is null.
                state.Get<PlayersState>().Register(player.playerId, sent.fName.Trim(), sent.lName.Trim(), sent.countryId, sent.stateId, sent.gender!,
                    sent.image is null ? null : DashboardModule.RegisteredPicture + player.playerId.ToString(CultureInfo.InvariantCulture) + ".jpg");
                // Known to others once the code is verified.
                state.Get<PlayersState>().Player(player.playerId).Verified = false;
            }
            // The world's mailbox: the code a person types on the verification form.
            log.LogWarning("mail to {Email}: your verification code is {Code}", player.email, code);
            // Registration hands out no token; the login and token routes do that.
            return SandboxJson.Reply(Data(player, token: null));
        });

        app.MapPut(prefix + VerifyPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<PlayerRegistration>(request).ConfigureAwait(false);
            lock (state.Sync)
            {
                // An unreadable body gives a null address, for which ByEmail returns null. The
                // refusal on the next line therefore also covers a null body, and sent can be used
                // without a check after it.
                var player = state.Get<AccountsState>().ByEmail(sent?.email);
                if (player is null) return SandboxJson.Refuse("No player is registered with this e-mail address", StatusCodes.Status404NotFound);
                // Tested before the code, because a successful verification clears the code and a
                // repeated request could no longer match it.
                if (player.verified) return SandboxJson.Reply(Data(player, token: null));
                if (string.IsNullOrEmpty(sent!.verificationCode) || sent.verificationCode.Trim() != player.verificationCode)
                    return SandboxJson.Refuse("This verification code is not valid");
                player.verified = true;
                player.verificationCode = null;
                // The verified flag exists twice, in the account record and in the players state.
                // Both must change together, or others would go on seeing the player as
                // unverified.
                state.Get<PlayersState>().Player(player.playerId).Verified = true;
                return SandboxJson.Reply(Data(player, token: null));
            }
        });

        app.MapPost(prefix + LoginPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<PlayerData>(request).ConfigureAwait(false);
            lock (state.Sync)
            {
                var player = state.Get<AccountsState>().ByEmail(sent?.email);
                // An unknown address and a wrong password get the same refusal, so the reply does
                // not tell which one was wrong. PasswordIs also returns false for an empty
                // password.
                if (player is null || !player.PasswordIs(sent!.password)) return SandboxJson.Refuse("Wrong e-mail address or password");
                return SandboxJson.Reply(Data(player, state.Get<StartupState>().TokenFor(world, player.email)));
            }
        });

        // Does the same check and gives the same reply as login; only the type of the request body
        // differs. A change to one usually belongs in the other.
        app.MapPost(prefix + TokenPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<PlayerToken>(request).ConfigureAwait(false);
            lock (state.Sync)
            {
                var player = state.Get<AccountsState>().ByEmail(sent?.email);
                if (player is null || !player.PasswordIs(sent!.password)) return SandboxJson.Refuse("Wrong e-mail address or password");
                return SandboxJson.Reply(Data(player, state.Get<StartupState>().TokenFor(world, player.email)));
            }
        });

        app.MapGet(prefix + TasksPath, (HttpRequest request) =>
        {
            lock (state.Sync)
            {
                var signedIn = Caller.Of(state, request);
                // The id is compared as text with the invariant form of the caller's own id. For
                // player 1001 only "1001" passes; "01001" or a missing value is refused.
                if (signedIn is null || request.Query["playerId"].ToString() != signedIn.Id.ToString(CultureInfo.InvariantCulture))
                    return SandboxJson.Refuse("Please log in again", StatusCodes.Status401Unauthorized);
                return SandboxJson.Reply(state.Get<AccountsState>().Tasks);
            }
        });

        app.MapPost(prefix + ConnectGooglePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<ConectGooglePojo>(request).ConfigureAwait(false);
            lock (state.Sync)
            {
                // The player comes from the request's sign-in, not from its body, which has no
                // player id.
                if (Caller.Of(state, request)?.Id is not { } playerId) return SandboxJson.Refuse("Please log in again", StatusCodes.Status401Unauthorized);
                if (sent is null || string.IsNullOrWhiteSpace(sent.email)) return SandboxJson.Refuse("No game-services account was given", StatusCodes.Status404NotFound);
                var startup = state.Get<StartupState>();
                var owner = startup.Accounts.FirstOrDefault(a => Same(a.email, sent.email));
                // There are three cases. An address held by another player is refused, one already
                // held by the caller adds nothing and just gets a token, and an unknown one is
                // added under the caller's id. Repeating the request therefore makes no second
                // entry.
                if (owner is not null && owner.playerId != playerId) return SandboxJson.Refuse("This game-services account belongs to another player");
                if (owner is null) startup.Accounts.Add(new SandboxAccount { email = sent.email, fullName = sent.userName ?? "", playerId = playerId });
                return SandboxJson.Reply(new ConnectGoogleResponsePojo { email = sent.email, jwt = startup.TokenFor(world, sent.email) });
            }
        });
    }

    /// <summary>A game-services picture is a whole address; only http and https ones are kept.</summary>
    static string? Picture(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri.AbsoluteUri : null;

    /// <summary>
    /// Takes the highest id in the start-up accounts, the registered players, the players state and
    /// the sample players, and adds one: 7 and 1200 give 1201, and no ids at all give 1001. Call it
    /// under state.Sync and store the player before releasing the lock, or two callers could get
    /// the same id.
    /// </summary>
    static long NextPlayerId(SandboxState state)
    {
        var players = state.Get<PlayersState>();
        var known = state.Get<StartupState>().Accounts.Select(a => a.playerId).Concat(state.Get<AccountsState>().Players.Keys)
            .Concat(players.Players.Keys).Concat(players.Sample.players.Select(p => p.id));
        return known.DefaultIfEmpty(1000).Max() + 1;
    }

    /// <summary>
    /// Builds the reply shared by the e-mail routes. The password field is left unset, and the trim
    /// removes the space that a missing first or last name would leave.
    /// </summary>
    static PlayerData Data(RegisteredPlayer p, string? token) => new()
    {
        id = p.playerId, fName = p.fName, lName = p.lName, fullName = $"{p.fName} {p.lName}".Trim(), email = p.email,
        gender = p.gender, verified = p.verified, token = token,
    };

    /// <summary>
    /// The match is exact, so "male" and null are refused. The callers rely on that when they later
    /// treat the gender as not null.
    /// </summary>
    static bool IsGender(string? gender) => gender is "Male" or "Female";

    /// <summary>
    /// Both ids must match within one country, so the capital of another country is refused, as is
    /// an unknown country.
    /// </summary>
    static bool IsCapital(SandboxState state, int countryId, int stateId) =>
        state.Read<PickersState, bool>(s => s.Countries.Any(c => c.id == countryId && c.states.Any(st => st.id == stateId && st.capital)));

    /// <summary>
    /// The looser rule of the e-mail road: any state will do, capital or not, as long as it belongs
    /// to the given country.
    /// </summary>
    static bool IsStateOf(SandboxState state, int countryId, int stateId) =>
        state.Read<PickersState, bool>(s => s.Countries.Any(c => c.id == countryId && c.states.Any(st => st.id == stateId)));

    /// <summary>
    /// The incoming address goes second, as that is the one trimmed and allowed to be null; null
    /// matches nothing. Upper and lower case count as equal.
    /// </summary>
    static bool Same(string a, string? b) => string.Equals(a, b?.Trim(), StringComparison.OrdinalIgnoreCase);
}
