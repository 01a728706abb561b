using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Accounts;
using Sandbox.Players;

namespace Sandbox.Dashboard;

/// <summary>
/// The player dashboard's endpoints: the sample player with his bars and food counters, the food restore every
/// twenty minutes of the world's clock, eating (which lowers the counter and raises health until the counter is
/// spent), the event list with one event of every kind, the travel check of its battles, the share
/// reward, and the player's picture.
/// </summary>
public sealed class DashboardModule : ISandboxModule
{
    public const string DashboardPath = "mmorpg/common/dashboard/";
    public const string FoodRestorePath = "mmorpg/common/dashboard/after-reset-food-counter-dashboad";
    public const string ConsumeFoodPath = "mmorpg/inventory/productions/consume-food";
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
        var picture = File.ReadAllBytes(Path.Combine(state.Data.Directory, "dashboard", "player.png"));

        app.MapGet(DashboardPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var now = Now(state);
            var players = state.Get<PlayersState>();
            p.Food.Roll(now);
            var currency = players.CurrencyOf(p);
            return SandboxJson.Reply(new PlayerDashBoardPojo
            {
                playerName = p.Name,
                career = p.Career ?? "",
                gold = p.Gold,
                money = p.Money.GetValueOrDefault(currency),
                bread = p.Food.Bread,
                proteinShake = p.Food.ProteinShakes,
                hp = (float)p.Hp,
                skill = (float)p.Skill,
                strength = (float)p.Strength,
                conspLimit = p.Food.Limit,
                proteinShakeConsp = p.Food.ProteinShakesLeft,
                breadConsp = p.Food.BreadLeft,
                citizenShip = players.Country(p.CitizenshipId)?.name,
                location = players.Place(p.StateId).state?.name,
                foodRestoring = Time(p.Food.NextRestore!.Value),
                sysDate = Time(now),
                moneyName = currency,
                gender = p.Gender,
                imageUri = Absolute(p.Picture, state.BaseUrl),
                // The presidential election of the player's country, as it runs now.
                activeElection = Politics.ElectionsModule.PresidentialFor(state, p).active,
                voted = Politics.ElectionsModule.PresidentialFor(state, p).voted,
            });
        }));

        app.MapGet(FoodRestorePath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var now = Now(state);
            p.Food.Roll(now);
            return SandboxJson.Reply(new FoodRestoreRefreshPojo
            {
                hp = p.Hp,
                conspLimit = p.Food.Limit,
                proteinShakeConsp = p.Food.ProteinShakesLeft,
                breadConsp = p.Food.BreadLeft,
                foodRestoring = Time(p.Food.NextRestore!.Value),
                currentSystemTime = Time(now),
            });
        }));

        app.MapPost(ConsumeFoodPath, async (HttpRequest request) =>
        {
            var meal = await SandboxJson.ReadAsync<ConsumeFood>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p =>
            {
                if (meal?.foodType is not ("Bread" or "Protein Shakes")) return SandboxJson.Refuse("Unknown food");
                if (Caller.Foreign(p, meal.playerId) is { } foreign) return foreign;
                var food = p.Food;
                food.Roll(Now(state));
                var bread = meal.foodType == "Bread";
                if ((bread ? food.BreadLeft : food.ProteinShakesLeft) <= 0 || (bread ? food.Bread : food.ProteinShakes) <= 0)
                    return SandboxJson.Refuse("You have eaten all you may until the next food restore");
                if (bread)
                {
                    food.BreadLeft--;
                    food.Bread--;
                }
                else
                {
                    food.ProteinShakesLeft--;
                    food.ProteinShakes--;
                }
                p.Hp = Math.Min(100, p.Hp + (bread ? BreadHp : ProteinShakeHp));
                // The count of what was eaten comes back as "remBread", for a shake too.
                return SandboxJson.Reply(new AfterConsumeFood { foodConsumption = meal, hp = p.Hp, remBread = bread ? food.Bread : food.ProteinShakes });
            });
        });

        app.MapGet(EventsPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(state.Get<DashboardState>().Events.Concat(Politics.PartiesModule.EventsFor(state, p)).ToList()), ["playerId"], required: true));

        app.MapGet(TravelCheckPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var check = Id(request, "battleId") is { } battle ? state.Get<DashboardState>().TravelChecks.GetValueOrDefault(battle) : null;
            if (check is null) return SandboxJson.Refuse("Battle not found", StatusCodes.Status404NotFound);
            // Travel is needed unless the player stands in the battle's state already.
            return SandboxJson.Reply(new EventBattleCheckTravelPOJO
            {
                countryId = check.countryId, stateId = check.stateId, countryName = check.countryName, stateName = check.stateName,
                travel = p.StateId != check.stateId,
            });
        }));

        app.MapGet(ShareRewardPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            if (Id(request, "sharedPlayerId") is not { } shared) return SandboxJson.Refuse("Player not found");
            if (!p.SharesRewarded.Add(shared)) return SandboxJson.Reply(0);
            p.Gold += ShareReward;
            return SandboxJson.Reply(ShareReward);
        }, ["playerId"], required: true));

        // The world's own pictures, by name: nothing from the address reaches the file system.
        app.MapGet(PicturesPath + "{name}", (string name) =>
        {
            if (name == "player.png") return Results.Bytes(picture, "image/png");
            if (!name.StartsWith(RegisteredPicture, StringComparison.Ordinal) || !name.EndsWith(".jpg", StringComparison.Ordinal)
                || !long.TryParse(name[RegisteredPicture.Length..^4], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                return Results.NotFound();
            var bytes = state.Read<PlayersState, byte[]?>(p => p.Players.GetValueOrDefault(id)?.Photo)
                ?? state.Read<AccountsState, byte[]?>(a => a.Players.GetValueOrDefault(id)?.image);
            return bytes is null ? Results.NotFound() : Results.Bytes(bytes, "image/jpeg");
        });
    }

    /// <summary>The name of a registered player's own picture: this, his id and ".jpg".</summary>
    public const string RegisteredPicture = "player-";

    /// <summary>The world's events and battle places of the sample.</summary>
    public static DashboardState Sample(SandboxData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new DashboardState
        {
            Events = data.Load<List<PlayerDashBoardEventNotificationPojo>>("dashboard/events.json"),
            TravelChecks = data.Load<Dictionary<long, EventBattleCheckTravelPOJO>>("dashboard/travel-checks.json"),
        };
    }

    /// <summary>Back to the sample: the events and the battles' travel checks.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(Sample(state.Data));
    }

    static DateTime Now(SandboxState state) => state.Clock.GetUtcNow().UtcDateTime;

    static string Time(DateTime t) => t.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>A player's picture as a whole address: the world's own by name, or the address he came with.</summary>
    public static string? Absolute(string? address, string baseUrl) =>
        address is null || address.Contains("://", StringComparison.Ordinal) ? address : baseUrl + PicturesPath + address;

    static long? Id(HttpRequest request, string key) =>
        long.TryParse(request.Query[key], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
}
