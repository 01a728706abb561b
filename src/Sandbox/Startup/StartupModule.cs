using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Startup;

/// <summary>
/// The start-up service (the build-number check and the world list, which names the sandbox as its one world)
/// and the start-up road of each world: push set-up, account validation, device-login record, the plain
/// before-dashboard check and the error reports the client posts after a failure. A second world, listed when
/// tests switch it on, answers the same routes under its own path prefix with tokens of its own.
/// </summary>
public sealed class StartupModule : ISandboxModule
{
    public const string BuildPath = "mmorpg/common/validate/apk-version";
    public const string ServerListPath = "mmorpg/common/server/server-list";
    public const string PushSetupPath = "mmorpg/common/server/push-set-up";
    public const string ValidatePath = "mmorpg/common/validate/google-token";
    public const string DeviceLoginPath = "mmorpg/common/validate/save-player-login";
    public const string BeforeDashboardPath = "mmorpg/common/dashboard/before-dashboad";
    public const string ErrorReportPath = "mmorpg/common/error-report-history/save-error";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The sandbox's own world, at the base address.</summary>
    public const string MainWorld = "main";

    /// <summary>The second world's path prefix, also its name in the records.</summary>
    public const string SecondWorldPrefix = "frontier";

    /// <summary>The account the desktop signs in with by default; the worlds know it.</summary>
    public const string DefaultAccountEmail = "player@sandbox.local";

    /// <summary>Back to the sample: build number, worlds, accounts and before-dashboard reply, no records; the tokens handed out still speak for their players.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var tokens = state.Read<StartupState, Dictionary<(string World, string Email), string>>(s => s.Tokens);
        state.Set(new StartupState
        {
            BuildNumber = state.Options.BuildNumber,
            Worlds = state.Data.Load<ServerListMainPojo>("startup/server-list.json").serverList,
            SecondWorld = state.Data.Load<ServerListPojo>("startup/second-world.json"),
            Accounts = state.Data.Load<List<SandboxAccount>>("startup/accounts.json"),
            BeforeDashboard = state.Data.Load<BeforeDashboardPojo>("startup/before-dashboard.json"),
            Tokens = tokens,
        });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        // A bare JSON number.
        app.MapGet(BuildPath, () => SandboxJson.Reply(state.Read<StartupState, double>(s => s.BuildNumber)));
        app.MapGet(ServerListPath, () => SandboxJson.Reply(ServerList(state)));

        MapWorld(app, state, "", MainWorld);
        MapWorld(app, state, SecondWorldPrefix + "/", SecondWorldPrefix);
    }

    static void MapWorld(WebApplication app, SandboxState state, string prefix, string world)
    {
        app.MapPost(prefix + PushSetupPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<ServerPushSetupInitPojo>(request).ConfigureAwait(false);
            if (sent is null) return SandboxJson.Refuse("push set-up record missing");
            state.Update<StartupState>(s => s.PushSetups.Add(new PushSetup(world, sent.serverKey, sent.token)));
            return SandboxJson.Reply(true);
        });

        app.MapPost(prefix + ValidatePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<ValidateGoogleToken>(request).ConfigureAwait(false);
            if (sent is null || string.IsNullOrWhiteSpace(sent.email)) return SandboxJson.Refuse("e-mail missing");
            var reply = state.Read<StartupState, ValidateGoogleTokenResponse>(s =>
            {
                var account = s.Accounts.FirstOrDefault(a => string.Equals(a.email, sent.email, StringComparison.OrdinalIgnoreCase));
                return account is null
                    ? new ValidateGoogleTokenResponse { alreadyRegistered = false }
                    : new ValidateGoogleTokenResponse { playerId = account.playerId, token = s.TokenFor(world, account.email), alreadyRegistered = true };
            });
            return SandboxJson.Reply(reply);
        });

        app.MapGet(prefix + DeviceLoginPath, (HttpRequest request) =>
        {
            var email = request.Query["email"].ToString();
            if (email.Length == 0) return SandboxJson.Refuse("e-mail missing");
            var login = new DeviceLogin(world, email, request.Query["deviceUniqueId"].ToString(), request.Query["key"].ToString());
            state.Update<StartupState>(s => s.DeviceLogins.Add(login));
            return SandboxJson.Reply("login saved");
        });

        // Every failed request reports here; a report is only kept, and its text reply only logged by the client.
        app.MapPost(prefix + ErrorReportPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<ErrorSendPojo>(request).ConfigureAwait(false);
            if (sent is null) return SandboxJson.Refuse("error report missing");
            state.Update<StartupState>(s => s.ErrorReports.Add(new ErrorReport(world, sent.url, sent.errorMsg, sent.playerId)));
            return SandboxJson.Reply("error report saved");
        });

        // The story's variant while one is due, else the plain reply.
        app.MapGet(prefix + BeforeDashboardPath, () =>
            SandboxJson.Reply(Story.StoryModule.BeforeDashboard(state) ?? state.Read<StartupState, BeforeDashboardPojo>(s => s.BeforeDashboard.Copy())));
    }

    static ServerListMainPojo ServerList(SandboxState state)
    {
        var worlds = state.Read<StartupState, List<ServerListPojo>>(s =>
        {
            var listed = s.Worlds.Select(w => w.Copy()).ToList();
            if (s.SecondWorldListed) listed.Add(s.SecondWorld.Copy());
            return listed;
        });
        foreach (var w in worlds)
        {
            w.mainApiUrl = Fill(w.mainApiUrl, state);
            w.socketUrl = Fill(w.socketUrl, state);
        }
        return new ServerListMainPojo
        {
            serverList = worlds,
            currentTime = state.Clock.GetUtcNow().UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
        };
    }

    static string? Fill(string? address, SandboxState state) =>
        address?.Replace("{baseUrl}", state.BaseUrl, StringComparison.Ordinal)
            .Replace("{socketUrl}", state.SocketUrl, StringComparison.Ordinal);
}
