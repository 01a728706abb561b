/*
 * Keeps each country's gold and currency holdings and moves money between them, market sellers and
 * donating players. The routes read the body, check who is calling, then hand over to Buy, Start
 * or Donate, which refuse bad input before they move any balance. Treasury finds or creates a
 * country's holdings in TreasuryState and returns the live object; replies list copies of the
 * holdings made by Copy. Campaigns sit in the same state by country id, while a campaign switched
 * on in HubState is tried first when a donation arrives. The helpers take no lock themselves, so
 * callers must hold the state's lock.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Markets;
using Sandbox.Hub;
using Sandbox.Players;

namespace Sandbox.Politics.Treasury;

/// <summary>
/// The country treasury: what it holds in gold and currencies; the president buying from monetary offers with
/// it, paying out of it and receiving into it; the raise-fund campaign he starts; and the citizens' donations,
/// taken from the donor's money into the campaign and its country's treasury; and a player's pending events, which
/// carry the campaign that runs for him.
/// </summary>
public sealed class TreasuryModule : ISandboxModule
{
    public const string ResourcesPath = "mmorpg/president-dashboard/country-treasury/get-resource";
    public const string BuyPath = "mmorpg/president-dashboard/country-treasury/buy-monetary-market-offer";
    public const string SubmitPath = "mmorpg/president-dashboard/country-treasury/submit-raise-funds";
    public const string DonatePath = "mmorpg/president-dashboard/country-treasury/donate";
    public const string PendingEventsPath = "mmorpg/president-dashboard/country-treasury/get-all-event-for-player";

    const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>What a gold holding is exchanged for, and what a currency holding is.</summary>
    public const string ForCash = "CASH";
    public const string ForGold = "GOLD";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ResourcesPath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
            SandboxJson.Reply(Treasury(state, president.CitizenshipId).Treasure.Select(Copy).ToList())));

        app.MapPost(BuyPath, async (HttpRequest request) =>
        {
            // The body is awaited here because the callback below is synchronous.
            var buy = await SandboxJson.ReadAsync<MonetaryBuyRecord>(request).ConfigureAwait(false);
            // Buy runs only if Foreign returns null; any reply from Foreign ends the request
            // before the market is looked at. The submit and donate routes chain their checks the
            // same way.
            return PresidentOnly.Answer(request, state, president =>
                buy is null ? SandboxJson.Refuse("Send a purchase") : Caller.Foreign(president, buy.playerId) ?? Buy(state, president, buy));
        });

        app.MapPost(SubmitPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<SubmitRaiseFundsRecord>(request).ConfigureAwait(false);
            return PresidentOnly.Answer(request, state, president =>
                sent is null ? SandboxJson.Refuse("Send a campaign") : Caller.Foreign(president, sent.playerId) ?? Start(state, president, sent));
        });

        app.MapPost(DonatePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<DonationRecord>(request).ConfigureAwait(false);
            // Uses Caller.Answer rather than PresidentOnly, since donors need not be presidents.
            return Caller.Answer(request, state, donor =>
                sent is null ? SandboxJson.Refuse("Send a donation") : Caller.Foreign(donor, sent.payerId) ?? Donate(state, donor, sent));
        });

        // A player's pending events: the campaign the hub's switch runs, else his country's own, or none; his country's battle orders.
        app.MapGet(PendingEventsPath, (HttpRequest request) =>
        {
            // This route does without the Answer wrapper, so it makes its own checks. The later
            // uses of Caller.Of with "!" rely on this one and the id check below having passed.
            if (Caller.SignedIn(state, request) is { } refused) return refused;
            // Digits only: a missing or empty id, a sign or a space is refused.
            if (!long.TryParse(request.Query["playerId"], NumberStyles.None, CultureInfo.InvariantCulture, out var named)) return SandboxJson.Refuse("Player not found");
            // The left side is null when no player is found, and null differs from every number,
            // so that case is turned away too.
            if (state.Read<PlayersState, long?>(_ => Caller.Of(state, request)?.Id) != named) return Caller.NotYours();
            var events = new GetAllEventForPlayerPOJO
            {
                raiseFund = state.Read<HubState, RaiseFundPOJO?>(s => s.RaiseFund ?? Campaign(state, Caller.Of(state, request)!)),
                battleOrderList = state.Read<PlayersState, List<PojoForPlayerToJoin>>(_ => War.BattleOrdersModule.For(state, Caller.Of(state, request)!)),
                currentDate = state.Clock.GetUtcNow().ToString(TimeFormat, CultureInfo.InvariantCulture),
            };
            // The inner Read only fetches the player; IncomingFor runs after it has returned,
            // unlike BattleOrdersModule.For above, which runs inside a Read.
            events.bombList.AddRange(War.NuclearModule.IncomingFor(state, state.Read<PlayersState, PlayerState>(_ => Caller.Of(state, request)!)));
            return SandboxJson.Reply(events);
        });
    }

    /// <summary>Back to the sample: full treasuries and no campaign anywhere.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Replacing the whole state drops holdings and campaigns together; Treasury then rebuilds
        // each country when it is next asked for.
        state.Set(new TreasuryState { Sample = state.Data.Load<TreasurySample>("politics/treasury.json") });
    }

    /// <summary>A country's treasury, made from the sample on first use. Hold the state's lock.</summary>
    public static CountryTreasury Treasury(SandboxState state, int countryId)
    {
        ArgumentNullException.ThrowIfNull(state);
        var s = state.Get<TreasuryState>();
        // The live treasury, not a copy: SalaryModule and Buy change its holdings in place.
        if (s.Countries.TryGetValue(countryId, out var known)) return known;
        var country = state.Get<PlayersState>().Country(countryId);
        // Other methods count on these two holdings: Buy takes the first marked ForCash as the
        // gold, and Start and Give look for the one marked own. For an unknown country the names
        // are empty and the currency id falls back to the country id, so country 7 would get
        // currency 7.
        var made = new CountryTreasury
        {
            Name = country?.name ?? "",
            Treasure =
            [
                new PresidentResources { currencyId = s.Sample.goldCurrencyId, currencyName = s.Sample.goldName, resource = s.Sample.gold, exchangeWith = ForCash },
                new PresidentResources
                {
                    currencyId = (int)(country?.currency.id ?? countryId), currencyName = country?.currency.name ?? "",
                    resource = s.Sample.ownCurrency, exchangeWith = ForGold, own = true,
                },
            ],
        };
        s.Countries[countryId] = made;
        return made;
    }

    /// <summary>A copy of the campaign the player's country runs, or none. Hold the state's lock.</summary>
    public static RaiseFundPOJO? Campaign(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        // A country without a campaign gives null. The copy keeps its figures when later donations
        // raise the stored total.
        return state.Get<TreasuryState>().Campaigns.GetValueOrDefault(player.CitizenshipId) is { } c
            ? new RaiseFundPOJO { eventId = c.eventId, eventName = c.eventName, currency = c.currency, goalAmout = c.goalAmout, collected_amount = c.collected_amount }
            : null;
    }

    /// <summary>
    /// Replies are built from copies so that later changes to a holding do not show in them. The
    /// fields are listed by hand: one added to PresidentResources is missing from replies here, in
    /// the salary part and in the report until it is added below.
    /// </summary>
    public static PresidentResources Copy(PresidentResources h)
    {
        ArgumentNullException.ThrowIfNull(h);
        return new() { currencyId = h.currencyId, currencyName = h.currencyName, resource = h.resource, exchangeWith = h.exchangeWith, own = h.own };
    }

    /// <summary>
    /// Trades part or all of one market offer against the president's treasury. Balances and the
    /// offer change only after the funds check in the branch that applies.
    /// </summary>
    static IResult Buy(SandboxState state, PlayerState president, MonetaryBuyRecord buy)
    {
        var market = state.Get<MonetaryState>();
        if (market.Offers.FirstOrDefault(o => o.id == buy.id) is not { } offer) return SandboxJson.Refuse("This offer is no longer on the market");
        // The finite test is needed because NaN is neither at most 0 nor above what remains, and
        // would pass both comparisons.
        if (!double.IsFinite(buy.quantity) || buy.quantity <= 0) return SandboxJson.Refuse("Enter a quantity above 0");
        // Taking exactly what remains is allowed and uses the offer up.
        if (buy.quantity > offer.remaining) return SandboxJson.Refuse($"Only {Text(offer.remaining)} left on this offer");
        if (offer.sellerId == president.Id) return SandboxJson.Refuse("You cannot buy your own offer");
        var treasury = Treasury(state, president.CitizenshipId);
        var gold = treasury.Treasure.First(h => h.exchangeWith == ForCash);
        // May add an empty holding, which stays in the treasury even if the funds check below
        // refuses the purchase.
        var currency = Holding(state, treasury, president.CitizenshipId, offer.currencyId);
        var seller = state.Get<PlayersState>().Player(offer.sellerId);
        // Counted in what the offer takes in exchange, gold or the currency, while quantity counts
        // what is on offer.
        var price = Round(buy.quantity * offer.ratio);
        var name = currency.currencyName ?? "";
        // Take 10 at a ratio of 0.25, a price of 2.5. If the offer takes gold, the treasury loses
        // 2.5 gold and gains 10 of the currency, and the seller gains 2.5 gold. Otherwise the
        // treasury loses 2.5 of the currency and gains 10 gold, and the seller gains 2.5 of the
        // currency.
        if (offer.exchangeWithType == MonetaryModule.TakesGold)
        {
            // The treasury pays gold for the currency on offer.
            if (gold.resource < price) return SandboxJson.Refuse("The treasury does not have enough gold");
            gold.resource = Round(gold.resource - price);
            seller.Gold = Round(seller.Gold + price);
            currency.resource = Round(currency.resource + buy.quantity);
        }
        else
        {
            // The treasury pays the currency for the gold on offer.
            if (currency.resource < price) return SandboxJson.Refuse($"The treasury does not have enough {name}");
            currency.resource = Round(currency.resource - price);
            // A seller who has none of this currency yet starts from 0. What he sold comes off
            // offer.remaining below, not off his balances here.
            seller.Money[name] = Round(seller.Money.GetValueOrDefault(name) + price);
            gold.resource = Round(gold.resource + buy.quantity);
        }
        // Rounding lets the test for a used-up offer work: 0.3 less 0.1 gives 0.19999999999999998,
        // stored as 0.2, so buying 0.2 more leaves exactly 0.
        offer.remaining = Round(offer.remaining - buy.quantity);
        var usedUp = offer.remaining <= 0;
        if (usedUp) market.Offers.Remove(offer);
        // A used-up offer is reported as completed with no offer attached; otherwise what is left
        // of it is sent.
        return SandboxJson.Reply(new AfterTreasuryBuy
        {
            marketOffer = new MonetaryCallBack { monetaryMarketMyOffer = usedUp ? null : Left(offer, name), completed = usedUp },
            treasuryList = treasury.Treasure.Select(Copy).ToList(),
        });
    }

    /// <summary>The treasury's holding of a currency, added (empty) the first time the treasury buys it.</summary>
    static PresidentResources Holding(SandboxState state, CountryTreasury treasury, int countryId, int currencyId)
    {
        // Asking for ForGold keeps the gold holding from matching, even if its id equals the
        // currency's.
        if (treasury.Treasure.FirstOrDefault(h => h.exchangeWith == ForGold && h.currencyId == currencyId) is { } held) return held;
        // The currency id serves as a country id here and in the own test below; the name is empty
        // when no country has that id.
        var name = state.Get<PlayersState>().Country(currencyId)?.currency.name ?? "";
        var added = new PresidentResources { currencyId = currencyId, currencyName = name, exchangeWith = ForGold, own = currencyId == countryId };
        treasury.Treasure.Add(added);
        return added;
    }

    /// <summary>
    /// Both remainingAmountQuantity and amount carry what is left after the purchase, while
    /// amountQuantity is passed on as the offer has it.
    /// </summary>
    static MonetaryMyOffer Left(MonetaryOffer offer, string currency) => new()
    {
        monetaryMarketId = offer.id,
        amountQuantity = offer.amountQuantity,
        remainingAmountQuantity = offer.remaining,
        ratio = offer.ratio,
        currency = currency,
        exchangeWithType = offer.exchangeWithType,
        currencyId = offer.currencyId,
        amount = offer.remaining,
    };

    static IResult Start(SandboxState state, PlayerState president, SubmitRaiseFundsRecord sent)
    {
        // Unlike Buy, a start that is not allowed is answered with a plain false, not a refusal.
        // Within this module only Reset clears a campaign, so until then a second start by the
        // same country gets false.
        var s = state.Get<TreasuryState>();
        // One campaign at a time, and a goal a citizen can give towards.
        if (s.Campaigns.ContainsKey(president.CitizenshipId) || !double.IsFinite(sent.goalAmount) || sent.goalAmount <= 0) return SandboxJson.Reply(false);
        // The campaign collects the country's own currency, kept by name because donors' money is
        // keyed by name.
        var own = Treasury(state, president.CitizenshipId).Treasure.FirstOrDefault(h => h.own);
        s.Campaigns[president.CitizenshipId] = new RaiseFundPOJO
        {
            eventId = s.NextEventId++,
            eventName = sent.programName ?? "",
            currency = own?.currencyName ?? "",
            goalAmout = sent.goalAmount,
        };
        return SandboxJson.Reply(true);
    }

    static IResult Donate(SandboxState state, PlayerState donor, DonationRecord sent)
    {
        if (!double.IsFinite(sent.amount) || sent.amount <= 0) return SandboxJson.Refuse("Enter an amount above 0");
        // The hub's switched-on campaign is shown to every country; its treasury is the country whose money it collects.
        if (state.Get<HubState>().RaiseFund is { } switched && switched.eventId == sent.eventId)
            return Give(state, donor, switched, CountryOfCurrency(state, switched.currency), sent.amount);
        // With no match this yields the default pair, country 0 and a null campaign, so the null
        // test must come before the country is compared.
        var (countryId, campaign) = state.Get<TreasuryState>().Campaigns.FirstOrDefault(c => c.Value.eventId == sent.eventId);
        if (campaign is null) return SandboxJson.Refuse("This campaign has ended");
        // Applies to a country's own campaign only; the hub's, handled above, takes gifts from any
        // country's citizens.
        if (countryId != donor.CitizenshipId) return SandboxJson.Refuse("You can only give to your own country's campaign");
        return Give(state, donor, campaign, countryId, sent.amount);
    }

    /// <summary>The donation taken from the donor into the campaign's total and its country's treasury.</summary>
    static IResult Give(SandboxState state, PlayerState donor, RaiseFundPOJO campaign, int? countryId, double amount)
    {
        // Payment comes first: if the donor is short, the method returns with neither the total
        // nor the treasury changed.
        if (!Pay(donor, campaign.currency ?? "", amount, out var refused)) return refused;
        campaign.collected_amount = Round(campaign.collected_amount + amount);
        // A gift of 5.5 to a campaign at 20 makes the total 25.5 and adds 5.5 to the own holding.
        // With no country found for the currency, only the campaign's total grows.
        if (countryId is { } id && Treasury(state, id).Treasure.FirstOrDefault(h => h.own) is { } own) own.resource = Round(own.resource + amount);
        return SandboxJson.Reply(campaign);
    }

    /// <summary>
    /// Null when no country's currency has the name; if several share it, the first in the list is
    /// taken.
    /// </summary>
    static int? CountryOfCurrency(SandboxState state, string? currency) =>
        state.Get<PlayersState>().Countries.FirstOrDefault(c => c.currency.name == currency)?.id;

    /// <summary>
    /// On true the donor has been charged and refused holds just a filler; on false nothing was
    /// taken and refused is the reply to send. A currency he has never held counts as 0, and giving
    /// all he has is allowed.
    /// </summary>
    static bool Pay(PlayerState donor, string currency, double amount, out IResult refused)
    {
        refused = Results.Empty;
        var money = donor.Money.GetValueOrDefault(currency);
        if (money < amount)
        {
            refused = SandboxJson.Refuse($"You do not have enough {currency}");
            return false;
        }
        donor.Money[currency] = Round(money - amount);
        return true;
    }

    /// <summary>
    /// Applied to each stored balance so that binary residue does not build up over many small
    /// sums: 0.1 plus 0.2 is kept as 0.3.
    /// </summary>
    static double Round(double value) => Math.Round(value, 6, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Fifteen significant digits hide binary noise in messages, so 0.30000000000000004 reads 0.3,
    /// with a point whatever the server's culture.
    /// </summary>
    static string Text(double value) => value.ToString("G15", System.Globalization.CultureInfo.InvariantCulture);
}
