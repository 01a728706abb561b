/*
 * Serves the reward chests over three GET paths, with Reset loading the chests that the handlers
 * later look up by name. A spin checks the chest and the player's keys, takes the keys, draws a
 * package with the state's seeded Random and passes it to Give, which adds the goods to the
 * player's holdings. The list and info paths only read.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Markets;
using Sandbox.Pickers;
using Sandbox.Players;

namespace Sandbox.Stores;

/// <summary>
/// The reward chests: each costs keys and gives one of its packages, which the world draws when the chest is
/// opened, before any strip runs on the player's screen. The keys go and the package's goods come into the
/// inventory in the one request; too few keys are refused and move nothing.
/// </summary>
public sealed class RewardsModule : ISandboxModule
{
    public const string ListPath = "mmorpg/common/rewards/get-all-treasury-box";
    public const string SpinPath = "mmorpg/common/rewards/spin-reward";
    public const string InfoPath = "mmorpg/common/rewards/chest-info";

    public const string NoSuchChest = "Chest not found";
    public const string TooFewKeys = "You do not have enough keys to open this chest";

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // The new ChestsState also brings a new Random from the fixed seed, so after a reset the
        // same sequence of spins draws the same prizes.
        state.Set(new ChestsState { Chests = state.Data.Load<List<BoxList>>("stores/chests.json") });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ListPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(new RewardInit { boxList = state.Get<ChestsState>().Chests.ToList(), totalAvailableKey = (long)p.Keys }),
            ["playerId"], required: true));

        app.MapGet(SpinPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var chests = state.Get<ChestsState>();
            // The pattern turns away a chest with no packages as well as an unknown name, before
            // any key is taken, so the draw below has at least one package to pick.
            if (Chest(chests, request) is not { packageList.Count: > 0 } chest) return SandboxJson.Refuse(NoSuchChest);
            if (p.Keys < chest.keyRequired) return SandboxJson.Refuse(TooFewKeys);
            p.Keys -= chest.keyRequired;
            // Next(n) gives 0 to n - 1, so with four packages the index is 0 to 3, each equally
            // likely.
            var prize = chest.packageList[chests.Draw.Next(chest.packageList.Count)];
            Give(state, p, prize);
            return SandboxJson.Reply(prize);
        }, ["playerId"], required: true));

        app.MapGet(InfoPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
        {
            if (Chest(state.Get<ChestsState>(), request) is not { } chest) return SandboxJson.Refuse(NoSuchChest);
            // Goods from all the chest's packages are merged, and a name that several packages
            // share is listed once; names differing only in case stay separate.
            var names = chest.packageList.SelectMany(k => k.productList).Select(g => g.name).Distinct(StringComparer.Ordinal).ToList();
            return SandboxJson.Reply(names);
        }));
    }

    static BoxList? Chest(ChestsState chests, HttpRequest request)
    {
        var name = request.Query["boxName"].ToString();
        return chests.Chests.FirstOrDefault(c => string.Equals(c.boxName, name, StringComparison.Ordinal));
    }

    static void Give(SandboxState state, PlayerState player, RewardProductList prize)
    {
        // The products of all types are flattened once, before the loop, and each good's id is
        // matched against productId; a good without a match adds nothing.
        var products = state.Get<PickersState>().ProductTypes.SelectMany(t => t.products).ToList();
        foreach (var good in prize.productList)
            if (products.FirstOrDefault(k => k.productId == good.id) is { } product) Holdings.Add(player, product, good.quantity);
    }
}
