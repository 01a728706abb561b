using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Hub;

/// <summary>
/// What the dashboard's banner and the menu hub ask: the hot deals with their pictures, the announcements, the
/// minister and president checks and the pending events (a raise-fund campaign or none). The switches live in
/// <see cref="HubState"/>; a local run sets them from the environment variable "SANDBOX_HUB", a comma-separated
/// list of "defence", "finance", "president" and "raisefund".
/// </summary>
public sealed class HubModule : ISandboxModule
{
    public const string HotDealPath = "mmorpg/event/featured-image/hot-deal-image";
    public const string PicturesPath = "sandbox/hub/";
    public const string AnnouncementsPath = "mmorpg/event/announcement/get-announcements";
    public const string CheckMinisterPath = "mmorpg/president-dashboard/assign-minister/check-minister";
    public const string ActivePresidentPath = "mmorpg/election/president/is-active-president";
    public const string PendingEventsPath = "mmorpg/president-dashboard/country-treasury/get-all-event-for-player";
    public const string SwitchVariable = "SANDBOX_HUB";

    const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        var pictures = Pictures(state.Data);

        app.MapGet(HotDealPath, (HttpRequest request) =>
            SignedIn(state, request) ?? SandboxJson.Reply(state.Read<HubState, GetImagesForDashboardPojo>(s => Absolute(s.HotDeals, state.BaseUrl))));

        // Only the world's own pictures, looked up by name: nothing from the address reaches the file system.
        app.MapGet(PicturesPath + "{name}", (string name) =>
            pictures.TryGetValue(name, out var bytes) ? Results.Bytes(bytes, "image/png") : Results.NotFound());

        app.MapGet(AnnouncementsPath, (HttpRequest request) =>
            SignedIn(state, request) ?? SandboxJson.Reply(state.Read<HubState, List<AnnouncementPojo>>(s => s.Announcements.ToList())));

        app.MapGet(CheckMinisterPath, (HttpRequest request) =>
        {
            if (SignedIn(state, request) is { } refused) return refused;
            return request.Query["ministerType"].ToString() switch
            {
                "Defence" => SandboxJson.Reply(state.Read<HubState, bool>(s => s.DefenceMinister)),
                "Finance" => SandboxJson.Reply(state.Read<HubState, bool>(s => s.FinanceMinister)),
                _ => SandboxJson.Refuse("No such ministry"),
            };
        });

        app.MapGet(ActivePresidentPath, (HttpRequest request) =>
            SignedIn(state, request) ?? SandboxJson.Reply(state.Read<HubState, bool>(s => s.ActivePresident)));

        app.MapGet(PendingEventsPath, (HttpRequest request) =>
        {
            if (SignedIn(state, request) is { } refused) return refused;
            if (!long.TryParse(request.Query["playerId"], NumberStyles.None, CultureInfo.InvariantCulture, out var named)) return SandboxJson.Refuse("Player not found");
            if (state.Read<Players.PlayersState, long?>(_ => Players.Caller.Of(state, request)?.Id) != named) return Players.Caller.NotYours();
            var events = new GetAllEventForPlayerPOJO
            {
                raiseFund = state.Read<HubState, RaiseFundPOJO?>(s => s.RaiseFund ?? Politics.Treasury.TreasuryModule.Campaign(state, Players.Caller.Of(state, request)!)),
                currentDate = Now(state),
            };
            return SandboxJson.Reply(events);
        });
    }

    /// <summary>The sample state: every switch off, the sample deals and announcements.</summary>
    public static HubState Sample(SandboxData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new HubState
        {
            HotDeals = data.Load<GetImagesForDashboardPojo>("hub/hot-deals.json"),
            Announcements = data.Load<List<AnnouncementPojo>>("hub/announcements.json"),
            SampleRaiseFund = data.Load<RaiseFundPOJO>("hub/raise-fund.json"),
        };
    }

    /// <summary>Back to the sample, with the switches the environment turns on.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var hub = Sample(state.Data);
        Switch(hub, Environment.GetEnvironmentVariable(SwitchVariable));
        state.Set(hub);
    }

    /// <summary>Turns switches on from their words; an unknown word is refused, so a typo is seen.</summary>
    public static void Switch(HubState hub, string? words)
    {
        ArgumentNullException.ThrowIfNull(hub);
        if (string.IsNullOrWhiteSpace(words)) return;
        foreach (var raw in words.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            switch (raw.ToLowerInvariant())
            {
                case "defence": hub.DefenceMinister = true; break;
                case "finance": hub.FinanceMinister = true; break;
                case "president": hub.ActivePresident = true; break;
                case "raisefund": hub.RaiseFund = hub.SampleRaiseFund; break;
                // No season event: the day's first dashboard then never depends on which of two replies comes first.
                case "noseason": hub.HotDeals.battleOfStrengthExist = false; break;
                default: throw new ArgumentException($"{SwitchVariable}: unknown switch \"{raw}\"");
            }
        }
    }

    static GetImagesForDashboardPojo Absolute(GetImagesForDashboardPojo deals, string baseUrl) => new()
    {
        hotDealList = deals.hotDealList.Select(d => new HotDealList { imageUrl = Absolute(d.imageUrl, baseUrl), battleOfStrength = d.battleOfStrength }).ToList(),
        backgroundImageUrl = Absolute(deals.backgroundImageUrl, baseUrl),
        battleOfStrengthExist = deals.battleOfStrengthExist,
    };

    static string? Absolute(string? address, string baseUrl) =>
        address is null || address.Contains("://", StringComparison.Ordinal) ? address : baseUrl + PicturesPath + address;

    static Dictionary<string, byte[]> Pictures(SandboxData data)
    {
        var folder = Path.Combine(data.Directory, "hub", "pictures");
        if (!Directory.Exists(folder)) return new Dictionary<string, byte[]>(StringComparer.Ordinal);
        return Directory.GetFiles(folder, "*.png").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal);
    }

    static string Now(SandboxState state) => state.Clock.GetUtcNow().ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>None when the request carries a session token; else the world's refusal.</summary>
    static IResult? SignedIn(SandboxState state, HttpRequest request)
    {
        lock (state.Sync) return Players.Caller.Of(state, request) is null ? Players.Caller.SignInAgain() : null;
    }
}
