using Engine;
using Engine.UI;
using Game.Core;
using Game.Politics;
using Game.Tests.Support;

namespace Game.Tests.Politics.CountryTreasury;

/// <summary>The country treasury in the headless host against a loopback world, with the president signed in.</summary>
public sealed class TreasuryWorld : SceneWorld
{
    public const string Token = PresidentToolsWorld.Token;
    public const int PlayerId = PresidentToolsWorld.PlayerId;
    public const string Scene = "CountryTreasureInitial";

    public TreasuryWorld(string baseUrl) : base(baseUrl)
    {
        SignIn(Token, PlayerId);
        MakeBackStack();
    }

    public TreasuryWorld Open()
    {
        driver.LoadScene(Scene);
        Settle();
        return this;
    }

    public CountryTreasureInitial Treasury => CountryTreasureInitial.registered!;

    public IReadOnlyList<PresidentResourcePrefabScript> Holdings =>
        Treasury.PresidentResourceParentContent!.children.Where(c => c.activeSelf).Select(c => c.GetComponent<PresidentResourcePrefabScript>()!).ToList();

    public IReadOnlyList<string> HoldingTexts => Holdings.Select(h => h.amount!.text).ToList();

    public IReadOnlyList<TreasuryOfferRow> Offers =>
        Treasury.MonitoryMarketParentContent!.children.Where(c => c.activeSelf).Select(c => c.GetComponent<TreasuryOfferRow>()!).ToList();

    /// <summary>Each offer row as the player reads it: place, seller, amount, rate and the quantity's unit.</summary>
    public IReadOnlyList<string> OfferTexts => Offers.Select(o => $"{o.number!.text} {o.seller!.text} {o.amount!.text} {o.rate!.text} {o.quantityLabel!.text}").ToList();

    /// <summary>Presses a holding's exchange button and lets the offers come.</summary>
    public TreasuryWorld Exchange(string holdingCurrency)
    {
        return this.Click(Holdings.Single(h => h.amount!.text.EndsWith(" " + holdingCurrency, StringComparison.Ordinal)).ExchangeButton!);
    }

    /// <summary>Types a quantity into an offer row and presses its buy button, without waiting for the reply.</summary>
    public TreasuryWorld Buy(TreasuryOfferRow row, string quantity)
    {
        row.quantity!.text = quantity;
        driver.Click(row.buyButton!);
        return this;
    }
}
