using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Stores;

/// <summary>
/// The key store: the key packages, and the free one a watched ad pays once every few hours. A claim before the
/// next free keys are due is refused, so keys move once per ad.
/// </summary>
public sealed class KeyStoreModule : ISandboxModule
{
    public const string StatePath = "mmorpg/market/key-markets/get-keys";
    public const string ClaimPath = "mmorpg/market/key-markets/buy-key";

    /// <summary>The claim's package key, a space in it, as the client sends it encoded.</summary>
    public const string PackageKey = "package id";

    public const string NotYet = "Your next free keys are not ready yet";
    public const string NotFree = "Only the free package is claimed for an ad";

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(state.Data.Load<KeyStoreSample>("stores/key-store.json"));
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(StatePath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var now = StoreTimes.Now(state);
            var next = p.Stores.NextFreeKeys ?? now;
            return SandboxJson.Reply(new KeyIapInitPojo
            {
                packageList = state.Get<KeyStoreSample>().packages.ToList(),
                nextAdTimer = StoreTimes.Text(next),
                curSystemDate = StoreTimes.Text(now),
                adAvailable = next <= now,
            });
        }));

        app.MapGet(ClaimPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var sample = state.Get<KeyStoreSample>();
            var package = StoreTimes.Id(request, PackageKey) is { } id ? sample.packages.FirstOrDefault(k => k.packageId == id) : null;
            if (package is null) return SandboxJson.Refuse("Package not found");
            if (!package.isFree) return SandboxJson.Refuse(NotFree);
            var now = StoreTimes.Now(state);
            if (p.Stores.NextFreeKeys is { } next && next > now) return SandboxJson.Refuse(NotYet);
            p.Keys += package.keyQty;
            p.Stores.NextFreeKeys = now.AddHours(sample.adEveryHours);
            return SandboxJson.Reply((double)package.keyQty);
        }, ["playerId"], required: true));
    }
}
