using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Stores;

/// <summary>
/// The skins: the catalogue in "stores/skins.json", each player's owned ones and the one he wears. The store and
/// the dashboard read the same list; a skin is bought once, for gold, only where it is on sale for gold, and put
/// on only when owned.
/// </summary>
public sealed class SkinStoreModule : ISandboxModule
{
    public const string ListPath = "mmorpg/inventory/player-skin/get-all-skin";
    public const string WornPath = "mmorpg/inventory/player-skin/get-skin";
    public const string BuyPath = "mmorpg/inventory/player-skin/buy";
    public const string UsePath = "mmorpg/inventory/player-skin/use";

    public const string NotForGold = "This skin is not on sale for gold";
    public const string NoSuchSkin = "Skin not found";

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new SkinCatalogue { Skins = state.Data.Load<List<SkinPojo>>("stores/skins.json") });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ListPath, (HttpRequest request) => Caller.Answer(request, state, p => SandboxJson.Reply(View(state, p))));
        app.MapGet(WornPath, (HttpRequest request) => Caller.Answer(request, state, p => SandboxJson.Reply(View(state, p))));

        app.MapGet(BuyPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            if (Skin(state, request) is not { } skin) return SandboxJson.Refuse(NoSuchSkin);
            if (!skin.gold) return SandboxJson.Refuse(NotForGold);
            if (Owned(state, p).Buy(p, skin.id, skin.price) is { } refused) return refused;
            return SandboxJson.Reply(View(state, p).First(s => s.id == skin.id));
        }));

        app.MapGet(UsePath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(Skin(state, request) is { } skin && Owned(state, p).Use(skin.id))));
    }

    /// <summary>The catalogue with the player's own flags. Hold the state's lock.</summary>
    public static List<SkinPojo> View(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(state);
        var owned = Owned(state, player);
        return state.Get<SkinCatalogue>().Skins.Select(s => new SkinPojo
        {
            id = s.id, name = s.name, price = s.price, attributeIncreaseFactor = s.attributeIncreaseFactor,
            owned = owned.Owns(s.id), strengthIncrease = s.strengthIncrease, current = owned.InUse == s.id, gold = s.gold,
        }).ToList();
    }

    static OwnedItems Owned(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.Stores.Skins ??= OwnedItems.From(state.Get<SkinCatalogue>().Skins, s => (s.id, s.owned, s.current));
    }

    static SkinPojo? Skin(SandboxState state, HttpRequest request) =>
        StoreTimes.Id(request, "skinId") is { } id ? state.Get<SkinCatalogue>().Skins.FirstOrDefault(s => s.id == id) : null;
}
