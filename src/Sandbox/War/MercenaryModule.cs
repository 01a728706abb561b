using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Battles;
using Sandbox.Players;
using Sandbox.Politics.Treasury;

namespace Sandbox.War;

/// <summary>
/// Mercenaries: the president in office offers a price per 100,000 damage and a budget for one of his country's
/// live battles, the budget held from the treasury's own currency at once (refused when it is short, nothing
/// changed); any player takes an offer once, and each hit he deals in its battle afterwards is paid to him at the
/// offer's price out of what remains of the budget.
/// </summary>
public sealed class MercenaryModule : ISandboxModule
{
    public const string Prefix = "mmorpg/president-dashboard/hire-mercenary/";
    public const string OngoingPath = Prefix + "get-ongoing-battle";
    public const string ForPresidentPath = Prefix + "get-hire-mercenary-for-president";
    public const string SavePath = Prefix + "save";
    public const string ForPlayerPath = Prefix + "get-hire-mercenary-for-player";
    public const string JoinPath = Prefix + "join-player";

    public const double DamageUnit = 100_000;

    public const string NoBattle = "This battle is not one of your country's live battles";
    public const string NoOffer = "Mercenary offer not found";
    public const string AboveZero = "Enter a price and a budget above 0";

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new MercenaryState());
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(OngoingPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
            SandboxJson.Reply(Ongoing(state, president))));

        app.MapGet(ForPresidentPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
            SandboxJson.Reply(state.Get<MercenaryState>().Offers.Where(o => o.CountryId == president.CitizenshipId).Select(o => View(state, o, president)).ToList())));

        app.MapPost(SavePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<PostHireMercenary>(request).ConfigureAwait(false);
            return WarMap.ForPresident(request, state, president =>
                sent is null ? SandboxJson.Refuse("Send an offer") : Caller.Foreign(president, sent.playerId) ?? Save(state, president, sent));
        });

        app.MapGet(ForPlayerPath, (HttpRequest request) => Caller.Answer(request, state, player =>
            SandboxJson.Reply(Open(state).Select(o => View(state, o, player)).ToList()), ["playerId"], required: true));

        app.MapGet(JoinPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            if (!long.TryParse(request.Query["mercenaryId"], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || Open(state).All(o => o.Id != id))
                return SandboxJson.Refuse(NoOffer, StatusCodes.Status404NotFound);
            var joined = state.Get<MercenaryState>().Joined;
            if (!joined.TryGetValue(player.Id, out var mine)) joined[player.Id] = mine = new HashSet<long>();
            // A second take of the same offer is answered false and changes nothing.
            return SandboxJson.Reply(mine.Add(id));
        }, ["playerId"], required: true));
    }

    /// <summary>
    /// Pays the player for a hit in the battle: every offer of it he has taken counts the damage and pays him what
    /// the damage so far is worth at its price, never past its budget. Hold the state's lock.
    /// </summary>
    public static void PayForHit(SandboxState state, long battleId, PlayerState player, double damage)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        var mercenaries = state.Get<MercenaryState>();
        if (!mercenaries.Joined.TryGetValue(player.Id, out var mine)) return;
        foreach (var offer in mercenaries.Offers.Where(o => o.BattleId == battleId && mine.Contains(o.Id) && o.Remaining > 0))
        {
            offer.Damage += damage;
            var owed = Math.Min(offer.TotalBudget, Math.Round(offer.Damage / DamageUnit * offer.PricePerDamage, 2));
            var pay = Math.Round(owed - offer.Paid, 2);
            if (pay <= 0) continue;
            offer.Paid = owed;
            player.Money[offer.Currency] = Math.Round(player.Money.GetValueOrDefault(offer.Currency) + pay, 2);
        }
    }

    static HireMercenaryGetOnGoingBattleMain Ongoing(SandboxState state, PlayerState president) => new()
    {
        battleList = WarMap.LiveBattles(state, president.CitizenshipId).Select(b => new MercenaryBattle { battleId = b.Id, battleName = BattleOrdersModule.NameOf(b) }).ToList(),
        priceLimit = state.Get<MercenaryState>().PriceLimit,
        currencyName = WarMap.Country(state, president.CitizenshipId)?.currency.name ?? "",
    };

    static IResult Save(SandboxState state, PlayerState president, PostHireMercenary sent)
    {
        var own = president.CitizenshipId;
        var mercenaries = state.Get<MercenaryState>();
        if (WarMap.LiveBattles(state, own).All(b => b.Id != sent.battleId)) return SandboxJson.Refuse(NoBattle);
        if (!(sent.pricePerDamage > 0) || !(sent.totalBudget > 0) || !double.IsFinite(sent.pricePerDamage) || !double.IsFinite(sent.totalBudget))
            return SandboxJson.Refuse(AboveZero);
        if (sent.pricePerDamage < mercenaries.PriceLimit)
            return SandboxJson.Refuse("The price may not be below " + mercenaries.PriceLimit.ToString(CultureInfo.InvariantCulture));
        var held = TreasuryModule.Treasury(state, own).Treasure.First(h => h.own);
        if (held.resource < sent.totalBudget) return SandboxJson.Refuse($"The treasury does not have enough {held.currencyName}");
        held.resource = Math.Round(held.resource - sent.totalBudget, 2);
        mercenaries.Offers.Add(new MercenaryOffer
        {
            Id = mercenaries.NextId++,
            PresidentId = president.Id,
            CountryId = own,
            Currency = held.currencyName ?? "",
            BattleId = sent.battleId,
            PricePerDamage = sent.pricePerDamage,
            TotalBudget = sent.totalBudget,
        });
        return SandboxJson.Reply(true);
    }

    /// <summary>The offers players may take: their battle still runs and their budget is not spent.</summary>
    static IEnumerable<MercenaryOffer> Open(SandboxState state)
    {
        var battles = state.Get<BattlesState>();
        return state.Get<MercenaryState>().Offers.Where(o => o.Remaining > 0 && battles.Battles.TryGetValue(o.BattleId, out var b) && !b.Over);
    }

    /// <summary>The offer as the caller sees it: travel unless he stands in its battle's state, and whether he has taken it.</summary>
    static GetHireMercenaryForPresidentPojo View(SandboxState state, MercenaryOffer o, PlayerState caller)
    {
        var battle = state.Get<BattlesState>().Battles.GetValueOrDefault(o.BattleId);
        var joined = state.Get<MercenaryState>().Joined.TryGetValue(caller.Id, out var mine) && mine.Contains(o.Id);
        return new GetHireMercenaryForPresidentPojo
        {
            playerId = o.PresidentId,
            battleId = o.BattleId,
            hireMercenaryId = o.Id,
            pricePerDamage = o.PricePerDamage,
            totalBudget = o.TotalBudget,
            remainingBudget = o.Remaining,
            battle = battle is null ? "" : BattleOrdersModule.NameOf(battle),
            needTravel = battle is not null && caller.StateId != battle.StateId,
            publishedByCountryName = WarMap.NameOf(state, o.CountryId),
            countryName = battle?.Defender ?? "",
            stateName = battle?.State ?? "",
            countryId = battle?.DefenderCountryId ?? 0,
            stateId = battle?.StateId ?? 0,
            alreadyJoined = joined,
        };
    }
}
