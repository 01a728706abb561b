/*
 * Drives a product-type dropdown and the product dropdown that depends on it against a scripted
 * server, and checks options, selection, request addresses, reported changes and what the tax
 * screen is told. A test builds a PickerWorld, scripts the replies before it starts a load, then
 * pumps until something the reply causes becomes visible, because replies arrive later than the
 * call. Loading the types leads to a second fetch for the first type's products, so one load may
 * need two scripted addresses. WithTypes and LoadTypes bring a test to the usual start: types Food
 * and Weapons, with Bread, id 11, selected.
 */
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Core.Pickers;

public class ProductPickerTests
{
    /// <summary>
    /// The paths have no leading slash, while recorded targets do, so the assertions either add the
    /// slash or trim it.
    /// </summary>
    const string TypesPath = "mmorpg/inventory/productions/production-types";
    const string MarketPath = "mmorpg/inventory/productions/available-products-for-product-market-by-type";
    const string TaxPath = "mmorpg/inventory/productions/all-products-by-type-for-tax";

    /// <summary>
    /// The productType code goes into the product request, not the shown name: choosing "Weapons"
    /// must ask for WEAPON. Type ids (1, 2) and product ids (11, 12, 21, 22) don't overlap, so a
    /// mix-up between the two lists shows up in an assertion.
    /// </summary>
    const string Types = """[{"productId":1,"productName":"Food","productType":"FOOD"},{"productId":2,"productName":"Weapons","productType":"WEAPON"}]""";
    const string Food = """[{"productId":11,"productName":"Bread","productType":"FOOD"},{"productId":12,"productName":"Protein Shakes","productType":"FOOD"}]""";
    const string Weapons = """[{"productId":21,"productName":"Pistol","productType":"WEAPON"},{"productId":22,"productName":"Rifle","productType":"WEAPON"}]""";

    /// <summary>
    /// Scripts the market and the tax address for both types, so a test may set the tax flag after
    /// this returns, as long as it does so before loading.
    /// </summary>
    static PickerWorld WithTypes(string types = Types)
    {
        var w = PickerWorld.Scripted();
        w.server!.Script(TypesPath, ScriptedReply.Json(200, types));
        w.server.Script(MarketPath + "?productType=FOOD", ScriptedReply.Json(200, Food));
        w.server.Script(MarketPath + "?productType=WEAPON", ScriptedReply.Json(200, Weapons));
        w.server.Script(TaxPath + "?productType=FOOD", ScriptedReply.Json(200, Food));
        w.server.Script(TaxPath + "?productType=WEAPON", ScriptedReply.Json(200, Weapons));
        return w;
    }

    /// <summary>
    /// Waits for the product list, the last thing to be filled, and so covers both fetches. A test
    /// that scripts other products must pass the name of its first one, or the wait can't succeed.
    /// </summary>
    static void LoadTypes(PickerWorld w, string firstProduct = "Bread")
    {
        w.types.loadProductTypeDropdown();
        w.PumpUntil(() => PickerWorld.Options(w.ProductDropdownUi).FirstOrDefault() == firstProduct);
    }

    [Fact]
    public async Task the_type_reply_fills_the_types_and_the_first_types_products_with_the_first_product_selected()
    {
        await using var w = WithTypes();
        LoadTypes(w);

        Assert.Equal(["Food", "Weapons"], PickerWorld.Options(w.TypeDropdown));
        Assert.Equal(["Food", "Weapons"], w.types.productTyeList);
        Assert.Equal("WEAPON", w.types.productTyeDictionary["Weapons"].productType);
        Assert.Equal(["Bread", "Protein Shakes"], PickerWorld.Options(w.ProductDropdownUi));
        Assert.Equal("Bread", w.driver.Text(w.products));
        Assert.Equal((11, "FOOD"), (w.products.productId, w.products.productType));
        Assert.Equal(12, w.products.productDictionary["Protein Shakes"].productId);
        // One market request, for the first type: filling the type list must not fetch products
        // for the other types.
        Assert.Equal([MarketPath + "?productType=FOOD"], w.Targets(MarketPath).Select(t => t.TrimStart('/')));
        Assert.Equal(PickerWorld.Token, w.server!.Requests.Single(r => r.Path == "/" + TypesPath).Header("AUTHORIZATION"));
        // Filling the dropdown from a reply doesn't count as a change of type; listeners hear
        // about later choices.
        Assert.Empty(w.typeChanges);
        Assert.False(w.PanelShown);
    }

    /// <summary>
    /// The two ways a selection can change: through the driver as a player would, or by setting the
    /// dropdown's value. Both must have the same effects.
    /// </summary>
    public enum Choice { ByPlayer, ByCode }

    [Theory]
    [InlineData(Choice.ByPlayer, false)]
    [InlineData(Choice.ByCode, false)]
    [InlineData(Choice.ByPlayer, true)]
    [InlineData(Choice.ByCode, true)]
    public async Task choosing_a_type_fetches_its_products_and_with_tax_the_tax_screen_is_told_of_the_first(Choice choice, bool tax)
    {
        await using var w = WithTypes();
        // Has to come before LoadTypes, because the first FOOD fetch already goes to the tax or
        // the market address according to this flag.
        w.products.tax = tax;
        LoadTypes(w);

        if (choice == Choice.ByPlayer) w.driver.Choose(w.types.productTypeDropdown!, "Weapons");
        else w.TypeDropdown.value = 1;
        w.PumpUntil(() => w.products.productId == 21);

        Assert.Equal([1], w.typeChanges);
        Assert.Equal(["Pistol", "Rifle"], PickerWorld.Options(w.ProductDropdownUi));
        Assert.Equal("WEAPON", w.products.productType);
        var path = tax ? TaxPath : MarketPath;
        Assert.Equal(["/" + path + "?productType=FOOD", "/" + path + "?productType=WEAPON"], w.Targets(path));
        // With tax on, the tax screen hears of the first product after both loads: 11 from the
        // initial FOOD fetch, then 21 from the choice of Weapons. With tax off it hears nothing.
        Assert.Equal(tax ? [(11, "FOOD"), (21, "WEAPON")] : [], w.taxScreen.told);
    }

    /// <summary>
    /// Escaping keeps the type a single query value: unescaped, "A&amp;B=1" would split into a
    /// second parameter named B. Null and the empty string are both sent as 0.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData(null, "0")]
    [InlineData("Raw Material", "Raw%20Material")]
    [InlineData("A&B=1", "A%26B%3D1")]
    public async Task a_type_goes_into_the_address_encoded_and_the_empty_type_as_0(string? type, string sent)
    {
        await using var w = PickerWorld.Scripted();
        w.server!.Script(MarketPath, ScriptedReply.Json(200, Food));

        w.products.OnClickFilterProductDropdownFromProductTypeDropdown(type);
        w.PumpUntil(() => w.products.productId == 11);

        Assert.Equal(["/" + MarketPath + "?productType=" + sent], w.Targets(MarketPath));
    }

    [Fact]
    public async Task loadProductDropdown_asks_for_type_0_as_the_empty_type_does()
    {
        await using var w = PickerWorld.Scripted();
        w.server!.Script(MarketPath, ScriptedReply.Json(200, Food));
        // The flag is on, yet the request below must go to the market address, so this load
        // doesn't follow the tax setting.
        w.products.tax = true;

        w.products.loadProductDropdown();
        w.PumpUntil(() => w.products.productId == 11);

        Assert.Equal(["/" + MarketPath + "?productType=0"], w.Targets(MarketPath));
    }

    [Fact]
    public async Task picking_a_product_takes_its_id_and_type()
    {
        await using var w = WithTypes();
        LoadTypes(w);

        w.driver.Choose(w.products.productDropdown!, "Protein Shakes");

        // Checked without pumping after the choice, so the id and type must come from the entries
        // already loaded rather than from a new request.
        Assert.Equal([1], w.productChanges);
        Assert.Equal((12, "FOOD"), (w.products.productId, w.products.productType));
    }

    [Fact]
    public async Task duplicate_names_do_not_fail_and_each_option_stands_for_its_own_entry()
    {
        await using var w = PickerWorld.Scripted();
        // Both types are named "Goods" and both foods "Bread", so a name can't identify an entry.
        // The selection has to follow the option's index: index 1 must give product 12, not 11.
        w.server!.Script(TypesPath, ScriptedReply.Json(200, """[{"productId":1,"productName":"Goods","productType":"FOOD"},{"productId":2,"productName":"Goods","productType":"WEAPON"}]"""));
        w.server.Script(MarketPath + "?productType=FOOD", ScriptedReply.Json(200, """[{"productId":11,"productName":"Bread","productType":"FOOD"},{"productId":12,"productName":"Bread","productType":"FOOD"}]"""));
        w.server.Script(MarketPath + "?productType=WEAPON", ScriptedReply.Json(200, Weapons));
        LoadTypes(w);

        Assert.Equal(["Bread", "Bread"], PickerWorld.Options(w.ProductDropdownUi));
        Assert.Equal(11, w.products.productId);
        w.ProductDropdownUi.value = 1;
        Assert.Equal(12, w.products.productId);

        w.TypeDropdown.value = 1;
        w.PumpUntil(() => w.products.productId == 21);
        Assert.Equal(["Goods", "Goods"], PickerWorld.Options(w.TypeDropdown));
        Assert.False(w.PanelShown);
    }

    [Fact]
    public async Task an_empty_product_reply_clears_the_list_and_the_selection_and_tells_the_tax_screen_nothing()
    {
        await using var w = WithTypes();
        w.products.tax = true;
        LoadTypes(w);
        // Drops the earlier replies so that the same FOOD request now gets an empty list.
        w.server!.ClearScript();
        w.server.Script(TaxPath, ScriptedReply.Json(200, "[]"));

        w.products.OnClickFilterProductDropdownFromProductTypeDropdown("FOOD");
        // Id 0 stands for no selection and marks the moment the empty reply has been handled.
        w.PumpUntil(() => w.products.productId == 0);

        Assert.Empty(w.ProductDropdownUi.options);
        Assert.Empty(w.products.productList);
        Assert.Empty(w.products.productDictionary);
        Assert.Null(w.products.productType);
        Assert.Equal("", w.driver.Text(w.products));
        // The sole entry comes from LoadTypes; an empty list adds no call for a missing product.
        Assert.Equal([(11, "FOOD")], w.taxScreen.told);
        Assert.False(w.PanelShown);
    }

    [Fact]
    public async Task an_empty_type_reply_clears_the_types_and_the_products_and_fetches_no_products()
    {
        await using var w = WithTypes();
        LoadTypes(w);
        w.server!.ClearScript();
        w.server.Script(TypesPath, ScriptedReply.Json(200, "[]"));

        w.types.loadProductTypeDropdown();
        w.PumpUntil(() => w.TypeDropdown.options.Count == 0);
        // Leaves time for a product request that shouldn't be sent; without it the count below
        // could pass too early.
        w.Settle();

        Assert.Empty(w.types.productTyeDictionary);
        Assert.Empty(w.ProductDropdownUi.options);
        Assert.Equal((0, (string?)null), (w.products.productId, w.products.productType));
        // This one request dates from LoadTypes.
        Assert.Single(w.Targets(MarketPath));
        Assert.False(w.PanelShown);
    }

    [Fact]
    public async Task a_failed_fetch_is_reported_and_leaves_the_previous_options_and_selection()
    {
        await using var w = WithTypes();
        LoadTypes(w);
        // Moves off the first product, so that keeping the selection (12) can be told apart from
        // falling back to the first (11).
        w.ProductDropdownUi.value = 1;
        w.server!.ClearScript();
        w.server.Script(MarketPath, ScriptedReply.Json(404, """{"status":"404","message":"No such type"}"""));

        w.TypeDropdown.value = 1;
        w.PumpUntil(() => w.PanelShown);

        Assert.Equal("No such type", w.panelText.text);
        Assert.Equal(["Bread", "Protein Shakes"], PickerWorld.Options(w.ProductDropdownUi));
        Assert.Equal((12, "FOOD"), (w.products.productId, w.products.productType));
    }
}
