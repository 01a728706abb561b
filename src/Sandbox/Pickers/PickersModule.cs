using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Pickers;

/// <summary>
/// The country, state and product lists that the shared pickers fill from: the eight countries with their
/// states and currencies, the product types and their products.
/// </summary>
public sealed class PickersModule : ISandboxModule
{
    public const string CountriesPath = "mmorpg/common/countries/all";
    public const string PlayerCountryPath = "mmorpg/common/countries/player-country/";
    public const string AllStatesPath = "mmorpg/common/states/all";
    public const string StatesPath = "mmorpg/common/states/country/";
    public const string NonCapitalStatesPath = "mmorpg/common/states/country-non-capital/";
    public const string ProductTypesPath = "mmorpg/inventory/productions/production-types";

    /// <summary>The product lists by type; every one answers the same sample products.</summary>
    public static readonly IReadOnlyList<string> ProductsByTypePaths =
    [
        "mmorpg/inventory/productions/available-products-for-product-market-by-type",
        "mmorpg/inventory/productions/all-products-by-type-for-tax",
        "mmorpg/inventory/productions/all-products-by-type",
        "mmorpg/inventory/productions/products-by-type",
    ];

    /// <summary>The type key that stands for every type.</summary>
    public const string AllTypes = "0";

    /// <summary>The entry of a group's product list that stands for every product in it.</summary>
    public const string AnyProduct = "Any";

    /// <summary>The sample countries with their states, and the product types with their products.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new PickersState
        {
            Countries = state.Data.Load<List<CountryData>>("pickers/countries.json"),
            ProductTypes = state.Data.Load<List<ProductTypeData>>("pickers/products.json"),
        });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        app.MapGet(CountriesPath, () => SandboxJson.Reply(Read(state, s => s.Countries.Select(Country).ToList())));
        app.MapGet(PlayerCountryPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(state.Get<PickersState>().Countries
                .Select(c => new CountryWithCurrentReply { id = c.id, name = c.name, current = c.id == p.CountryId }).ToList()),
            ["player-id"], required: true));
        app.MapGet(AllStatesPath, () => SandboxJson.Reply(Read(state, s => s.Countries.SelectMany(c => c.states.Select(st => State(c, st))).ToList())));
        app.MapGet(StatesPath, (HttpRequest request) => States(state, request, capitals: true));
        app.MapGet(NonCapitalStatesPath, (HttpRequest request) => States(state, request, capitals: false));
        app.MapGet(ProductTypesPath, () => SandboxJson.Reply(Read(state, s => s.ProductTypes.Select(t =>
            new ProductData { productId = t.productId, productName = t.productName, productType = t.productType }).ToList())));
        foreach (var path in ProductsByTypePaths)
            app.MapGet(path, (HttpRequest request) => SandboxJson.Reply(Read(state, s => Products(s, request.Query["productType"].ToString()))));
    }

    static IResult States(SandboxState state, HttpRequest request, bool capitals)
    {
        if (Number(request, "id") is not { } countryId) return SandboxJson.Refuse("country id missing", status: "BAD_REQUEST");
        return SandboxJson.Reply(Read(state, s => s.Countries.Where(c => c.id == countryId)
            .SelectMany(c => c.states.Where(st => capitals || !st.capital).Select(st => State(c, st))).ToList()));
    }

    /// <summary>The products of a type; a group's list starts with "Any", which stands for every product in it.</summary>
    static List<ProductData> Products(PickersState s, string type)
    {
        var grouped = s.ProductTypes.Where(t => t.group == type).ToList();
        if (grouped.Count > 0) return [new ProductData { productId = 0, productName = AnyProduct, productType = type }, .. grouped.SelectMany(t => t.products)];
        return s.ProductTypes.Where(t => type == AllTypes || t.productType == type).SelectMany(t => t.products).ToList();
    }

    static CountryReply Country(CountryData c) => new() { id = c.id, name = c.name };

    static StateReply State(CountryData c, StateData st)
    {
        var country = new CountryWithCurrencyReply { id = c.id, name = c.name, currency = c.currency.name };
        return new StateReply { id = st.id, name = st.name, country = country, nativeCountry = country, capital = st.capital, status = "ACTIVE" };
    }

    static int? Number(HttpRequest request, string key) =>
        int.TryParse(request.Query[key].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    static T Read<T>(SandboxState state, Func<PickersState, T> read) => state.Read(read);
}
