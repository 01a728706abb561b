using Sandbox.Pickers;
using Sandbox.Players;

namespace Sandbox.Markets;

/// <summary>
/// How much of a product a player holds, read from and written to his one record: bread and protein shakes are his
/// food, tickets his tickets, every other good his inventory.
/// </summary>
public static class Holdings
{
    public const int Bread = 1;
    public const int ProteinShakes = 2;

    public static double Of(PlayerState player, ProductData product)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(product);
        return product.productId switch
        {
            Bread => player.Food.Bread,
            ProteinShakes => player.Food.ProteinShakes,
            _ when IsTicket(product) => player.Tickets.GetValueOrDefault(product.productType),
            _ => player.Inventory.GetValueOrDefault(product.productId),
        };
    }

    public static void Add(PlayerState player, ProductData product, double amount)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(product);
        switch (product.productId)
        {
            case Bread: player.Food.Bread += amount; break;
            case ProteinShakes: player.Food.ProteinShakes += amount; break;
            default:
                if (IsTicket(product)) player.Tickets[product.productType] = player.Tickets.GetValueOrDefault(product.productType) + amount;
                else player.Inventory[product.productId] = player.Inventory.GetValueOrDefault(product.productId) + amount;
                break;
        }
    }

    static bool IsTicket(ProductData product) => product.productType.EndsWith("_Ticket", StringComparison.Ordinal);
}
