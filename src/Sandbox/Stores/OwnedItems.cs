using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Stores;

/// <summary>
/// What a player owns of one store (skins, backgrounds) and the one he has on. Bought for gold, once each: a price
/// the player cannot pay, or a thing already owned, is refused and nothing moves.
/// </summary>
public sealed class OwnedItems
{
    public HashSet<int> Ids = new();
    public int? InUse;

    public const string AlreadyOwned = "You own this already";
    public const string TooLittleGold = "You do not have enough gold for this";

    /// <summary>A newcomer's share of the store: what the sample marks owned, and the one it marks current.</summary>
    public static OwnedItems From<T>(IEnumerable<T> sample, Func<T, (int id, bool owned, bool current)> flags)
    {
        ArgumentNullException.ThrowIfNull(sample);
        ArgumentNullException.ThrowIfNull(flags);
        var items = new OwnedItems();
        foreach (var (id, owned, current) in sample.Select(flags))
        {
            if (owned) items.Ids.Add(id);
            if (owned && current) items.InUse ??= id;
        }
        return items;
    }

    public bool Owns(int id) => Ids.Contains(id);

    /// <summary>Takes the price from the player's gold and owns the thing; the refusal when it cannot be.</summary>
    public IResult? Buy(PlayerState player, int id, double price)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (Owns(id)) return SandboxJson.Refuse(AlreadyOwned);
        if (player.Gold < price) return SandboxJson.Refuse(TooLittleGold);
        player.Gold -= price;
        Ids.Add(id);
        return null;
    }

    /// <summary>Puts an owned thing on; false, and nothing changed, for one not owned.</summary>
    public bool Use(int id)
    {
        if (!Owns(id)) return false;
        InUse = id;
        return true;
    }
}
