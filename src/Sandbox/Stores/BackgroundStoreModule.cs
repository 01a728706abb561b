using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Stores;

/// <summary>
/// The backgrounds: the catalogue in "stores/backgrounds.json" with pictures the hub serves, each player's owned
/// ones and the one he has on, which the dashboard's banner reply names as its background.
/// </summary>
public sealed class BackgroundStoreModule : ISandboxModule
{
    public const string ListPath = "mmorpg/event/background-image/get-all-background-image";
    public const string BuyPath = "mmorpg/event/background-image/buy";
    public const string UsePath = "mmorpg/event/background-image/use";

    public const string NoSuchBackground = "Background not found";

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new BackgroundCatalogue { Backgrounds = state.Data.Load<List<BackgroundStoreListPojo>>("stores/backgrounds.json") });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ListPath, (HttpRequest request) => Caller.Answer(request, state, p => SandboxJson.Reply(View(state, p))));

        app.MapGet(BuyPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            if (Background(state, request) is not { } background) return SandboxJson.Refuse(NoSuchBackground);
            if (Owned(state, p).Buy(p, background.id, background.price) is { } refused) return refused;
            return SandboxJson.Reply(View(state, p).First(b => b.id == background.id));
        }));

        app.MapGet(UsePath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(Background(state, request) is { } background && Owned(state, p).Use(background.id))));
    }

    /// <summary>The catalogue with the player's own flags and whole picture addresses. Hold the state's lock.</summary>
    public static List<BackgroundStoreListPojo> View(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(state);
        var owned = Owned(state, player);
        return state.Get<BackgroundCatalogue>().Backgrounds.Select(b => new BackgroundStoreListPojo
        {
            id = b.id, name = b.name, imageUri = Hub.HubModule.Absolute(b.imageUri, state.BaseUrl), price = b.price,
            current = owned.InUse == b.id, owned = owned.Owns(b.id),
        }).ToList();
    }

    /// <summary>The picture of the background the player has on, as the sample names it; none without one. Hold the state's lock.</summary>
    public static string? InUse(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(state);
        var owned = Owned(state, player);
        return state.Get<BackgroundCatalogue>().Backgrounds.FirstOrDefault(b => b.id == owned.InUse)?.imageUri;
    }

    static OwnedItems Owned(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.Stores.Backgrounds ??= OwnedItems.From(state.Get<BackgroundCatalogue>().Backgrounds, b => (b.id, b.owned, b.current));
    }

    static BackgroundStoreListPojo? Background(SandboxState state, HttpRequest request) =>
        StoreTimes.Id(request, "backgroundId") is { } id ? state.Get<BackgroundCatalogue>().Backgrounds.FirstOrDefault(b => b.id == id) : null;
}
