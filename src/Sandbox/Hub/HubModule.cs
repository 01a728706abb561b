using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Hub;

/// <summary>
/// What the dashboard's banner and the menu hub ask: the hot deals with their pictures and the announcements. The
/// hub's switches (ministries, presidency, a raise-fund campaign) live in <see cref="HubState"/>, where the
/// ministers', the elections' and the treasury's checks read them; a local run sets them from the environment
/// variable "SANDBOX_HUB", a comma-separated list of "defence", "finance", "president", "raisefund",
/// "battleorder", "noseason" and "lateseason".
/// </summary>
public sealed class HubModule : ISandboxModule
{
    public const string HotDealPath = "mmorpg/event/featured-image/hot-deal-image";
    public const string PicturesPath = "sandbox/hub/";
    public const string AnnouncementsPath = "mmorpg/event/announcement/get-announcements";
    public const string SwitchVariable = "SANDBOX_HUB";

    /// <summary>How late the hot deals answer under the "lateseason" switch.</summary>
    public static readonly TimeSpan LateSeasonDelay = TimeSpan.FromSeconds(2);

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        var pictures = Pictures(state.Data);

        // The dashboard's background is the one the player has on from the background store.
        app.MapGet(HotDealPath, async (HttpRequest request) =>
        {
            var delay = state.Read<HubState, TimeSpan>(s => s.HotDealDelay);
            if (delay > TimeSpan.Zero) await Task.Delay(delay, request.HttpContext.RequestAborted);
            return Players.Caller.Answer(request, state, p =>
                SandboxJson.Reply(Absolute(state.Get<HubState>().HotDeals, Stores.BackgroundStoreModule.InUse(state, p), state.BaseUrl)));
        });

        // Only the world's own pictures, looked up by name: nothing from the address reaches the file system.
        app.MapGet(PicturesPath + "{name}", (string name) =>
            pictures.TryGetValue(name, out var bytes) ? Results.Bytes(bytes, "image/png") : Results.NotFound());

        app.MapGet(AnnouncementsPath, (HttpRequest request) =>
            Players.Caller.SignedIn(state, request) ?? SandboxJson.Reply(state.Read<HubState, List<AnnouncementPojo>>(s => s.Announcements.ToList())));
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
                case "battleorder": hub.BattleOrder = true; break;
                // No season event: the day's first dashboard then never depends on which of two replies comes first.
                case "noseason": hub.HotDeals.battleOfStrengthExist = false; break;
                // The season runs but its deals answer well after the dashboard, which takes the day's first open,
                // so the popup stays shut and a walk can press the banner's season button.
                case "lateseason": hub.HotDealDelay = LateSeasonDelay; break;
                default: throw new ArgumentException($"{SwitchVariable}: unknown switch \"{raw}\"");
            }
        }
    }

    static GetImagesForDashboardPojo Absolute(GetImagesForDashboardPojo deals, string? background, string baseUrl) => new()
    {
        hotDealList = deals.hotDealList.Select(d => new HotDealList { imageUrl = Absolute(d.imageUrl, baseUrl), battleOfStrength = d.battleOfStrength }).ToList(),
        backgroundImageUrl = Absolute(background ?? deals.backgroundImageUrl, baseUrl),
        battleOfStrengthExist = deals.battleOfStrengthExist,
    };

    /// <summary>A picture of the hub's by name as a whole address; a whole address stays as it is.</summary>
    public static string? Absolute(string? address, string baseUrl) =>
        address is null || address.Contains("://", StringComparison.Ordinal) ? address : baseUrl + PicturesPath + address;

    static Dictionary<string, byte[]> Pictures(SandboxData data)
    {
        var folder = Path.Combine(data.Directory, "hub", "pictures");
        if (!Directory.Exists(folder)) return new Dictionary<string, byte[]>(StringComparer.Ordinal);
        return Directory.GetFiles(folder, "*.png").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal);
    }
}
