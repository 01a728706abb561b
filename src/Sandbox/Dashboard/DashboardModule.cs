using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Sandbox.Dashboard;

/// <summary>
/// The player dashboard's endpoints: the sample player with his bars and food counters, the food restore every
/// twenty minutes of the world's clock, eating (which lowers the counter and raises health until the counter is
/// spent), the skins, the event list with one event of every kind, the travel check of its battles, the share
/// reward, and the player's picture.
/// </summary>
public sealed class DashboardModule : ISandboxModule
{
    public const string DashboardPath = "mmorpg/common/dashboard/";
    public const string FoodRestorePath = "mmorpg/common/dashboard/after-reset-food-counter-dashboad";
    public const string ConsumeFoodPath = "mmorpg/inventory/productions/consume-food";
    public const string SkinsPath = "mmorpg/inventory/player-skin/get-skin";
    public const string EventsPath = "mmorpg/common/event-notification/get-player-event";
    public const string TravelCheckPath = "mmorpg/battle/real-battle/do-has-to-travel";
    public const string ShareRewardPath = "mmorpg/common/test/facebook-share";
    public const string PicturesPath = "sandbox/dashboard/";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>What one bread and one protein shake give back, in health points; health stops at 100.</summary>
    public const double BreadHp = 10;
    public const double ProteinShakeHp = 20;

    /// <summary>Gold for the first claim of each sharing player's link.</summary>
    public const int ShareReward = 5;

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        state.Set(Sample(state.Data, Now(state)));
        var picture = File.ReadAllBytes(Path.Combine(state.Data.Directory, "dashboard", "player.png"));

        app.MapGet(DashboardPath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            var now = Now(state);
            var player = state.Read<DashboardState, PlayerDashBoardPojo>(s =>
            {
                s.Roll(now);
                var p = s.Player.Copy();
                p.breadConsp = s.BreadLeft;
                p.proteinShakeConsp = s.ProteinShakesLeft;
                p.foodRestoring = Time(s.NextRestore);
                return p;
            });
            player.sysDate = Time(now);
            player.imageUri = Absolute(player.imageUri, state.BaseUrl);
            return SandboxJson.Reply(player);
        });

        app.MapGet(FoodRestorePath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            var now = Now(state);
            return SandboxJson.Reply(state.Read<DashboardState, FoodRestoreRefreshPojo>(s =>
            {
                s.Roll(now);
                return new FoodRestoreRefreshPojo
                {
                    hp = s.Player.hp,
                    conspLimit = (int)s.Player.conspLimit,
                    proteinShakeConsp = s.ProteinShakesLeft,
                    breadConsp = s.BreadLeft,
                    foodRestoring = Time(s.NextRestore),
                    currentSystemTime = Time(now),
                };
            }));
        });

        app.MapPost(ConsumeFoodPath, async (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            var meal = await ReadAsync<ConsumeFood>(request).ConfigureAwait(false);
            if (meal?.foodType is not ("Bread" or "Protein Shakes")) return Refuse("Unknown food");
            var now = Now(state);
            string? refusal = null;
            AfterConsumeFood? eaten = null;
            state.Update<DashboardState>(s =>
            {
                s.Roll(now);
                var bread = meal.foodType == "Bread";
                if ((bread ? s.BreadLeft : s.ProteinShakesLeft) <= 0 || (bread ? s.Player.bread : s.Player.proteinShake) <= 0)
                {
                    refusal = "You have eaten all you may until the next food restore";
                    return;
                }
                if (bread)
                {
                    s.BreadLeft--;
                    s.Player.bread--;
                }
                else
                {
                    s.ProteinShakesLeft--;
                    s.Player.proteinShake--;
                }
                s.Player.hp = (float)Math.Min(100, s.Player.hp + (bread ? BreadHp : ProteinShakeHp));
                eaten = new AfterConsumeFood { foodConsumption = meal, hp = s.Player.hp, remBread = s.Player.bread };
            });
            return refusal is not null ? Refuse(refusal) : SandboxJson.Reply(eaten);
        });

        app.MapGet(SkinsPath, (HttpRequest request) =>
            SignedIn(request) ?? SandboxJson.Reply(state.Read<DashboardState, List<SkinPojo>>(s => s.Skins.ToList())));

        app.MapGet(EventsPath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            if (Id(request, "playerId") is null) return Refuse("Player not found");
            return SandboxJson.Reply(state.Read<DashboardState, List<PlayerDashBoardEventNotificationPojo>>(s => s.Events.ToList()));
        });

        app.MapGet(TravelCheckPath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            var check = Id(request, "battleId") is { } battle
                ? state.Read<DashboardState, EventBattleCheckTravelPOJO?>(s => s.TravelChecks.GetValueOrDefault(battle))
                : null;
            return check is null
                ? SandboxJson.Reply(new { status = "404", message = "Battle not found" }, StatusCodes.Status404NotFound)
                : SandboxJson.Reply(check);
        });

        app.MapGet(ShareRewardPath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            if (Id(request, "playerId") is null || Id(request, "sharedPlayerId") is not { } shared) return Refuse("Player not found");
            return SandboxJson.Reply(state.Read<DashboardState, int>(s => s.SharesRewarded.Add(shared) ? ShareReward : 0));
        });

        // One picture, by its one name: nothing from the address reaches the file system.
        app.MapGet(PicturesPath + "{name}", (string name) =>
            name == "player.png" ? Results.Bytes(picture, "image/png") : Results.NotFound());
    }

    /// <summary>The sample player, his first food restore twenty minutes after the given time.</summary>
    public static DashboardState Sample(SandboxData data, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(data);
        var player = data.Load<PlayerDashBoardPojo>("dashboard/player.json");
        return new DashboardState
        {
            Player = player,
            BreadLeft = (int)player.breadConsp,
            ProteinShakesLeft = (int)player.proteinShakeConsp,
            NextRestore = now + DashboardState.RestoreEvery,
            Skins = data.Load<List<SkinPojo>>("dashboard/skins.json"),
            Events = data.Load<List<PlayerDashBoardEventNotificationPojo>>("dashboard/events.json"),
            TravelChecks = data.Load<Dictionary<long, EventBattleCheckTravelPOJO>>("dashboard/travel-checks.json"),
        };
    }

    /// <summary>Puts the dashboard back to the sample state, for a test that changed it.</summary>
    public static void Restore(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(Sample(state.Data, Now(state)));
    }

    static DateTime Now(SandboxState state) => state.Clock.GetUtcNow().UtcDateTime;

    static string Time(DateTime t) => t.ToString(TimeFormat, CultureInfo.InvariantCulture);

    static string? Absolute(string? address, string baseUrl) =>
        address is null || address.Contains("://", StringComparison.Ordinal) ? address : baseUrl + PicturesPath + address;

    static long? Id(HttpRequest request, string key) =>
        long.TryParse(request.Query[key], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    static async Task<T?> ReadAsync<T>(HttpRequest request) where T : class
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(request.Body, SandboxJson.Options, request.HttpContext.RequestAborted).ConfigureAwait(false);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static IResult Refuse(string message) =>
        SandboxJson.Reply(new { status = "400", message }, StatusCodes.Status400BadRequest);

    /// <summary>None when the request carries a session token; else the world's refusal.</summary>
    static IResult? SignedIn(HttpRequest request) =>
        string.IsNullOrWhiteSpace(request.Headers["AUTHORIZATION"])
            ? SandboxJson.Reply(new { status = "401", message = "Please sign in again" }, StatusCodes.Status401Unauthorized)
            : null;
}
