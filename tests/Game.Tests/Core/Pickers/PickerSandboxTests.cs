/*
 * Runs the shared pickers and the REST client against the sandbox world and checks that its sample
 * data is consistent with the game's icon tables. The sandbox is shared by the tests of the class,
 * so each one resets it before opening its own PickerWorld scene. Fetch sends a request from that
 * scene and pumps frames until the callback has delivered the result.
 */
using System.Collections;
using Game.Core;
using Game.Tests.Support;
using Sandbox.Pickers;

namespace Game.Tests.Core.Pickers;

public class PickerSandboxTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// Expected capital and currency per country. The order of the entries matters too, because the
    /// keys are compared in sequence with what the server returns.
    /// </summary>
    static readonly Dictionary<string, (string capital, string currency)> Eight = new()
    {
        ["USA"] = ("Washington DC", "USD"),
        ["Japan"] = ("Tokyo", "JPY"),
        ["China"] = ("Beijing", "CNY"),
        ["United Europe"] = ("France", "EUR"),
        ["United Kingdom"] = ("London", "GBP"),
        ["United Middle East"] = ("Saudi Arabia", "SAR"),
        ["India"] = ("New Delhi", "INR"),
        ["Russia"] = ("Moscow", "RUB"),
    };

    T Fetch<T>(PickerWorld w, Func<RestManager, Action<T>, IEnumerator> routine)
    {
        var got = default(T);
        // A separate flag marks completion, since the delivered result could itself equal the
        // default value. If the callback is never called, the pump has nothing to end its wait.
        var done = false;
        w.types.StartRoutine(routine(RestManager.instance!, r => { got = r; done = true; }));
        w.PumpUntil(() => done);
        return got!;
    }

    [Fact]
    public async Task the_players_country_comes_preselected_from_the_sample_world()
    {
        sandbox.World.Reset();
        // Done before the scene is created, because the country list is fetched when the scene
        // starts. Country 4 is United Europe, the fourth entry, hence index 3 in the dropdown.
        sandbox.Change(PickerWorld.PlayerId, p => (p.CountryId, p.StateId) = (4, 15));
        await using var w = PickerWorld.Sandbox(sandbox.World);
        w.PumpUntil(() => w.countries!.countries is not null);

        w.countryDropdown.GetCountryListData(w.countries!.countries);

        Assert.Equal(Eight.Keys, PickerWorld.Options(w.countryDropdown.countryDropdown!));
        Assert.Equal("United Europe", w.driver.Text(w.countryDropdown));
        Assert.Equal([3], w.countryChanges);
    }

    [Fact]
    public async Task the_sample_types_and_products_fill_the_pickers_and_every_product_has_a_picture()
    {
        sandbox.World.Reset();
        await using var w = PickerWorld.Sandbox(sandbox.World);

        w.types.loadProductTypeDropdown();
        // A product id other than 0 signals that types and products have both arrived, as the
        // product request depends on the chosen type.
        w.PumpUntil(() => w.products.productId != 0);
        Assert.Equal(["Bread", "Protein Shakes", "Soy Protein"], PickerWorld.Options(w.ProductDropdownUi));
        Assert.Equal("FOOD", w.products.productType);

        w.driver.Choose(w.types.productTypeDropdown!, "Tickets");
        // The old products stay in place until the reply for Tickets comes, so the test waits for
        // the type to leave FOOD before reading the options.
        w.PumpUntil(() => w.products.productType != "FOOD");
        Assert.Equal(["Economy Ticket", "Business Ticket"], PickerWorld.Options(w.ProductDropdownUi));
        Assert.Equal("Economy_Ticket", w.products.productType);

        var all = Fetch<List<ProductList>>(w, (rest, cb) => rest.GetWebRequestWithTokenWithErrorHandling(UrlsForWholeGame.Instance.urlForProductTypeForTaxScene + "0", cb));
        // Ids must be unique across the whole list: removing duplicates may not shorten it.
        Assert.Equal(all.Count, all.Select(p => p.productId).Distinct().Count());
        // Pictures are looked up by product name, so a renamed product without a matching key
        // fails here, with its name as the message.
        Assert.All(all, p => Assert.True(IconVocabulary.ItemsForImage.ContainsKey(p.productName!), p.productName));
    }

    [Fact]
    public async Task each_of_the_eight_countries_has_its_currency_its_flag_and_one_capital_that_the_non_capital_list_leaves_out()
    {
        sandbox.World.Reset();
        await using var w = PickerWorld.Sandbox(sandbox.World);
        var urls = UrlsForWholeGame.Instance;

        var countries = Fetch<List<Country>>(w, (rest, cb) => rest.GetWebRequest(urls.urlForCountries, cb));
        Assert.Equal(Eight.Keys, countries.Select(c => c.name));
        foreach (var country in countries)
        {
            Assert.True(IconVocabulary.Countries.ContainsKey(country.name!));
            var states = Fetch<List<State>>(w, (rest, cb) => rest.GetWebRequest(UrlBuilder.Append(urls.urlForStates, country.id), cb));
            // Fails on no capital as well as on two.
            var capital = Assert.Single(states, s => s.capital);
            Assert.Equal(Eight[country.name!].capital, capital.name);
            Assert.All(states, s => Assert.Equal(country.id, s.country!.id));

            var others = Fetch<List<CountryNativeCountryNonCapital>>(w, (rest, cb) =>
                rest.GetWebRequestWithTokenWithErrorHandling(UrlBuilder.Append(urls.urlForStatesCompanyCreation, country.id), cb));
            // Compares ids in order, so the second list must be the first one without its capital
            // and otherwise unchanged.
            Assert.Equal(states.Where(s => !s.capital).Select(s => s.id), others.Select(s => s.id));
            Assert.All(others, s => Assert.Equal(Eight[country.name!].currency, s.country!.currency));
            Assert.True(IconVocabulary.Currencies.ContainsKey(Eight[country.name!].currency));
        }
        // Checked after the last request, so an error panel left open by any of the fetches above
        // would show up.
        Assert.False(w.PanelShown);
    }
}
