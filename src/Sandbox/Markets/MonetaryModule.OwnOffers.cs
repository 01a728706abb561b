using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;
using static Sandbox.Markets.MarketsModule;

namespace Sandbox.Markets;

/// <summary>
/// A player's own monetary offers: listed by side and country, changed in amount and ratio within the bounds of
/// their currency and side, and taken off the market. What an offer holds stays out of the seller's balance, so a
/// larger amount takes the difference and a smaller one or a delete gives it back.
/// </summary>
public sealed partial class MonetaryModule
{
    public const string MyOffersPath = "mmorpg/market/monitory-markets/current-existing-my-offer";
    public const string EditPath = "mmorpg/market/monitory-markets/place-my-order/edit";
    public const string DeletePath = "mmorpg/market/monitory-markets/place-my-order/delete";

    static void MapOwnOffers(WebApplication app, SandboxState state)
    {
        app.MapGet(MyOffersPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var side = Side(request.Query["exchangeWithType"].ToString());
            if (side is null) return SandboxJson.Refuse("Choose GOLD or CASH");
            // No country chosen yet (0) lists every country, as "Any" (-1) does.
            var country = Number(request, "countryId_", 0);
            var all = country is 0 or AllCountries;
            return SandboxJson.Reply(state.Get<MonetaryState>().Offers
                .Where(o => o.sellerId == player.Id && o.exchangeWithType == side && (all || o.currencyId == country))
                // The newest first, where the player looks for the offer he has just placed.
                .OrderByDescending(o => o.id)
                .Select(o => Mine(state, o))
                .ToList());
        }, ["playerId"], required: true));

        app.MapPost(EditPath, async (HttpRequest request) =>
        {
            var edit = await SandboxJson.ReadAsync<MonetaryEditRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => edit is null ? SandboxJson.Refuse("Send the offer's new amount and ratio") : Caller.Foreign(player, edit.playerId) ?? Edit(state, player, edit));
        });

        app.MapGet(DeletePath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var market = state.Get<MonetaryState>();
            var id = Number(request, "monetaryMarketId", 0);
            if (market.Offers.FirstOrDefault(o => o.id == id && o.sellerId == player.Id) is not { } offer) return SandboxJson.Refuse("This offer is no longer on the market");
            Escrow(state, player, offer, -offer.remaining);
            market.Offers.Remove(offer);
            return SandboxJson.Reply(true);
        }));
    }

    static IResult Edit(SandboxState state, PlayerState seller, MonetaryEditRecord edit)
    {
        var market = state.Get<MonetaryState>();
        if (market.Offers.FirstOrDefault(o => o.id == edit.marketId && o.sellerId == seller.Id) is not { } offer) return SandboxJson.Refuse("This offer is no longer on the market");
        if (!double.IsFinite(edit.amount) || edit.amount <= 0) return SandboxJson.Refuse("Enter an amount above 0");
        var bounds = Bounds(state, offer.currencyId, offer.exchangeWithType);
        if (!double.IsFinite(edit.ratio) || edit.ratio > bounds.upperCeiling) return SandboxJson.Refuse("Enter ratio below Maximum Value");
        if (edit.ratio < bounds.lowerCeiling || edit.ratio <= 0) return SandboxJson.Refuse("Ratio should be more than minimum  ratio");
        if (Escrow(state, seller, offer, edit.amount - offer.remaining) is { } refused) return refused;
        offer.amountQuantity = edit.amount;
        offer.remaining = edit.amount;
        offer.ratio = edit.ratio;
        return SandboxJson.Reply(new MonetaryCallBack { playerResource = Resources(state, seller), monetaryMarketMyOffer = Mine(state, offer) });
    }

    /// <summary>Moves <paramref name="more"/> of what the offer sells from the seller into it (a negative amount back); a refusal when he holds too little.</summary>
    static IResult? Escrow(SandboxState state, PlayerState seller, MonetaryOffer offer, double more)
    {
        if (offer.exchangeWithType == TakesGold)
        {
            var currency = Currency(state, offer.currencyId);
            var money = seller.Money.GetValueOrDefault(currency);
            if (more > money) return SandboxJson.Refuse($"You hold only {Text(money)} {currency} more");
            seller.Money[currency] = Round(money - more);
            return null;
        }
        if (more > seller.Gold) return SandboxJson.Refuse($"You hold only {Text(seller.Gold)} gold more");
        seller.Gold = Round(seller.Gold - more);
        return null;
    }
}
