using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>What the money panel's forms, tables and popups share: the sides, the country list, addresses and texts.</summary>
internal static class MoneyPanelParts
{
    public const string Gold = "GOLD";
    public const string Cash = "CASH";
    public const string NotWhole = "Please enter the amount as a whole number";
    public const string TooLarge = "The amount is too large";
    const float MessageSeconds = 3f;

    /// <summary>The shared country list of the scene, or none before it has arrived.</summary>
    public static List<CountryForOverAllMarket>? CountryList => Countries.registered?.countries;

    public static int CountryIdAt(int index) =>
        CountryList is { } list && index >= 0 && index < list.Count && list[index] is { } country ? country.id : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// Lists the countries in order and selects the player's current one (the last marked, else the entry selected
    /// before). Filling is not a choice of the player's, so the dropdown's change handler is not run by it.
    /// </summary>
    public static int FillCountries(Dropdown? dropdown, List<CountryForOverAllMarket>? countries)
    {
        if (!dropdown.IsAlive()) return 0;
        var position = dropdown.value;
        var names = new List<string>();
        for (var i = 0; i < (countries?.Count ?? 0); i++)
        {
            names.Add(countries![i]?.name ?? "");
            if (countries[i]?.current == true) position = i;
        }
        FillNames(dropdown, names);
        dropdown.SetValueWithoutNotify(position);
        return dropdown.value;
    }

    public static string View(long id, string side) =>
        UrlBuilder.Append(Urls.urlForMonitoryMarketPlaceYourOfferForCurrencyOrGold, InventoryManager.instance.playerId)
        + "&countryId=" + UrlBuilder.Number(id) + "&exchangeWith=" + side;

    public static string MyOffers(int countryId, string side) =>
        UrlBuilder.Append(Urls.urlForMonitoryMarketListMyCurrentOffersCurrency, InventoryManager.instance.playerId)
        + "&countryId_=" + UrlBuilder.Number(countryId) + "&exchangeWithType=" + side;

    public static string Bounds(double minimum, double maximum) =>
        "Minimum Ratio : " + Numbers.General(minimum) + "\n" + "Maximum Ratio : " + Numbers.General(maximum);

    public static long PlayerId => InventoryManager.instance.playerId;

    public static void Empty(InputField? field)
    {
        SetText(field, "");
    }

    public static string Typed(InputField? field) => field.IsAlive() ? field.text ?? "" : "";

    public static void Bind(Button? button, Action action) => SetClick(button, () => Guard(action));

    /// <summary>The panel's own message, over the popups.</summary>
    public static void Show(Behaviour owner, GameObject? panel, Text? text, string message) => ShowMessage(owner, panel, text, message, MessageSeconds);
}
