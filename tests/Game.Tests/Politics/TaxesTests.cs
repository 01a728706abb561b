/*
 * Checks the president's tax screen against a sandbox world, from the rates shown on entry to the
 * four ways of saving them. A test opens the scene as president, opens an edit panel, saves
 * through it, and then compares the labels, the panel's visibility and the body of the recorded
 * request. Much depends on the record id the screen holds: a product's rates set it, a save for
 * all taxes replaces it, and the next VAT save sends it. Refusals and bad input are covered too,
 * where the old rate must stay on screen.
 */
using System.Text.Json;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Politics;
using Game.Tests.Support;
using Sandbox.Hub;
using Sandbox.Politics.Taxes;
using W = Game.Tests.Politics.PresidentToolsWorld;

namespace Game.Tests.Politics;

public sealed class TaxesTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    const string RatesPath = "/" + TaxesModule.RatesPath;
    const string SavePath = "/" + TaxesModule.SavePath;
    const string SaveIncomePath = "/" + TaxesModule.SaveIncomePath;
    const string SaveAllPath = "/" + TaxesModule.SaveAllPath;

    /// <summary>
    /// Office is decided before the scene opens, because the screen asks for its first data while
    /// loading. The reset is needed as the fixture's world is shared by the tests of the class.
    /// </summary>
    W President(bool inOffice = true)
    {
        var world = sandbox.World;
        world.Reset();
        world.State.Update<HubState>(h => h.ActivePresident = inOffice);
        return new W(world.BaseUrl).Open(W.TaxScene);
    }

    IReadOnlyList<Sandbox.SandboxRequest> Sent(string path) => sandbox.World.Requests.To(path);

    static JsonElement Body(Sandbox.SandboxRequest request) => JsonDocument.Parse(request.BodyText).RootElement;

    /// <summary>
    /// Looks up the id of the tax record the server keeps for a product in country 1. It is not the
    /// product id; the screen must send this one back when it saves.
    /// </summary>
    long RecordOf(long productId) => sandbox.World.State.Read<TaxesState, long>(s => s.Countries[1].Products[productId].Id);

    [Fact]
    public void entry_shows_the_salary_tax_and_the_rates_of_the_first_product_of_the_first_type()
    {
        using var w = President();
        Assert.Equal("10%", w.SalaryTax);
        Assert.Equal("Food", w.driver.Text(W.TypeDropdown));
        Assert.Equal("Bread", w.driver.Text(W.ProductDropdown));
        Assert.Equal("5%", w.Vat);
        Assert.Equal("10%", w.ImportTax);
        // Opening the scene asks for rates exactly once, with the first type and its first product
        // already chosen.
        Assert.Equal("playerId=1001&productType=FOOD&productId=1", Sent(RatesPath).Single().Query.TrimStart('?'));
        Assert.Equal(RecordOf(1), w.Taxes.taxModelId);
        Assert.Equal(W.TaxScene, ListForBackButton.Instance!.SceneListForBackButton[^1]);
    }

    [Fact]
    public void choosing_a_type_or_a_product_shows_that_products_rates()
    {
        using var w = President();
        // Choosing a type refills the product list and loads the rates of its first product, so
        // Wheat's rates appear without a choice in the second dropdown.
        w.driver.Choose(W.TypeDropdown, "Raw Materials");
        w.Settle();
        Assert.Equal("Wheat", w.driver.Text(W.ProductDropdown));
        Assert.Equal("8%", w.Vat);
        Assert.Equal("12.5%", w.ImportTax);

        w.driver.Choose(W.ProductDropdown, "Flour");
        w.Settle();
        // The last request is the one to check, as entry and the change of type have each asked
        // for rates before it.
        Assert.Equal("playerId=1001&productType=RAW_MATERIAL&productId=6", Sent(RatesPath)[^1].Query.TrimStart('?'));
        Assert.Equal(RecordOf(6), w.Taxes.taxModelId);
    }

    [Fact]
    public void a_vat_save_of_7_50_shows_the_servers_7_5_and_sends_the_products_record()
    {
        using var w = President();
        w.Taxes.OpenEditPanelToSaveAVat();
        w.Save(w.Taxes.editpanelForVat, w.Taxes.IF_enterNewTaxValue, "7.50");

        // The typed 7.50 goes out as the number 7.5 and the label shows the rate as 7.5%, without
        // the trailing zero.
        Assert.Equal("7.5%", w.Vat);
        Assert.Equal("10%", w.ImportTax);
        Assert.False(w.Shown(w.Taxes.editpanelForVat));
        var body = Body(Sent(SavePath).Single());
        // VAT and import tax are saved through the same path, and this flag alone tells the server
        // which one is meant. The record travels in taxModelId, while taxModeId stays 0.
        Assert.False(body.GetProperty("importTax").GetBoolean());
        Assert.Equal(1001, body.GetProperty("playerId").GetInt64());
        Assert.Equal(7.5, body.GetProperty("tax").GetDouble());
        Assert.Equal(RecordOf(1), body.GetProperty("taxModelId").GetInt64());
        Assert.Equal(0, body.GetProperty("taxModeId").GetInt64());
    }

    [Fact]
    public void an_import_tax_save_shows_the_new_import_tax_and_leaves_the_vat()
    {
        using var w = President();
        w.Taxes.OpenEditPanelToSaveAImportTax();
        w.Save(w.Taxes.editpanelForImportTax, w.Taxes.IF_enterNewImportTax, "20");

        Assert.Equal("20%", w.ImportTax);
        Assert.Equal("5%", w.Vat);
        Assert.True(Body(Sent(SavePath).Single()).GetProperty("importTax").GetBoolean());
    }

    [Fact]
    public void a_save_all_of_7_50_shows_the_typed_7_50_and_a_vat_saved_after_it_carries_the_id_it_returned()
    {
        using var w = President();
        w.Taxes.OpenEditPanelToSaveAlltax();
        w.Save(w.Taxes.saveAllPanel, w.Taxes.IF_saveAll, "7.50");

        // Unlike a single save, this one puts the typed text in the labels, so the trailing zero
        // stays: 7.50% and not 7.5%. The request body still carries the number 7.5 three times.
        Assert.Equal(["7.50%", "7.50%", "7.50%"], new[] { w.Vat, w.ImportTax, w.SalaryTax });
        Assert.False(w.Shown(w.Taxes.saveAllPanel));
        var all = Body(Sent(SaveAllPath).Single());
        Assert.Equal([7.5, 7.5, 7.5], new[] { "vat", "importTax", "incomeTax" }.Select(k => all.GetProperty(k).GetDouble()));
        var allId = sandbox.World.State.Read<TaxesState, long>(s => s.Countries[1].All!.Id);
        // The screen now holds the id of the record for all taxes in place of the product's, and
        // the VAT save below must send that id.
        Assert.Equal(allId, w.Taxes.taxModelId);

        w.Taxes.OpenEditPanelToSaveAVat();
        w.Save(w.Taxes.editpanelForVat, w.Taxes.IF_enterNewTaxValue, "9");
        Assert.Equal(allId, Body(Sent(SavePath).Single()).GetProperty("taxModelId").GetInt64());
        Assert.Equal("9%", w.Vat);
    }

    [Fact]
    public void a_salary_tax_save_shows_the_stored_rate_and_sends_the_record_of_the_first_reply()
    {
        using var w = President();
        // Read before the save, so the check compares with the id the screen got on entry and not
        // with one a later reply may have set.
        var recordId = w.Taxes.taxModelIdForSaveSalery;
        w.Taxes.OpenEditPanelToSaveASalaryTax();
        w.Save(w.Taxes.editPanelForSalaryTax, w.Taxes.IF_enterNewSalaryTax, "12.5");

        Assert.Equal("12.5%", w.SalaryTax);
        Assert.False(w.Shown(w.Taxes.editPanelForSalaryTax));
        var body = Body(Sent(SaveIncomePath).Single());
        // The salary tax sends its record in taxModeId, the key a VAT save leaves at 0.
        Assert.Equal(recordId, body.GetProperty("taxModeId").GetInt64());
        Assert.Equal(12.5, body.GetProperty("tax").GetDouble());
    }

    [Fact]
    public void an_empty_input_sends_nothing_and_leaves_the_panel_open()
    {
        using var w = President();
        w.Taxes.OpenEditPanelToSaveAVat();
        w.Save(w.Taxes.editpanelForVat, w.Taxes.IF_enterNewTaxValue, "");
        // Empty input stops the save before the request and before the panel closes, so the player
        // can go on typing.
        Assert.True(w.Shown(w.Taxes.editpanelForVat));
        Assert.Empty(Sent(SavePath));
    }

    /// <summary>
    /// The cases are a thousands separator, a decimal comma, an exponent and a word. Lenient
    /// parsing could read 1,000 as 1000, 7,5 as 75 or 1e2 as 100 and save a rate the player did not
    /// mean.
    /// </summary>
    [Theory]
    [InlineData("1,000")]
    [InlineData("7,5")]
    [InlineData("1e2")]
    [InlineData("seven")]
    public void a_rate_that_is_not_a_plain_decimal_is_answered_please_enter_a_valid_number_sends_nothing_and_keeps_the_panel(string typed)
    {
        using var w = President();
        w.Taxes.OpenEditPanelToSaveAlltax();
        w.Save(w.Taxes.saveAllPanel, w.Taxes.IF_saveAll, typed);

        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.Equal("Please enter a valid number", SceneWorld.ErrorText.text);
        Assert.True(w.Shown(w.Taxes.saveAllPanel));
        Assert.Empty(Sent(SaveAllPath));
        Assert.Equal("5%", w.Vat);
    }

    [Fact]
    public void a_negative_rate_is_sent_unchanged_and_the_servers_refusal_leaves_the_rate_shown()
    {
        using var w = President();
        w.Taxes.OpenEditPanelToSaveAVat();
        w.Save(w.Taxes.editpanelForVat, w.Taxes.IF_enterNewTaxValue, "-3");

        // A minus sign counts as a plain decimal, so the screen leaves the range check to the
        // server, which refuses the rate.
        Assert.Equal(-3, Body(Sent(SavePath).Single()).GetProperty("tax").GetDouble());
        Assert.Equal(TaxesModule.OutOfRange, SceneWorld.ErrorText.text);
        Assert.Equal("5%", w.Vat);
        // The VAT panel closes even when the server refuses, while the salary tax panel stays open
        // in that case.
        Assert.False(w.Shown(w.Taxes.editpanelForVat));
    }

    [Fact]
    public void one_rate_panel_opens_at_a_time_and_the_save_all_panel_opens_beside_it()
    {
        using var w = President();
        // The import panel is opened first so that opening the VAT panel has something to hide.
        // The save-all panel is outside this exchange and hides neither.
        w.Taxes.OpenEditPanelToSaveAImportTax();
        w.Taxes.OpenEditPanelToSaveAVat();
        Assert.True(w.Shown(w.Taxes.editpanelForVat));
        Assert.False(w.Shown(w.Taxes.editpanelForImportTax));

        w.Taxes.OpenEditPanelToSaveAlltax();
        Assert.True(w.Shown(w.Taxes.editpanelForVat));
        Assert.True(w.Shown(w.Taxes.saveAllPanel));
    }

    [Fact]
    public void the_close_button_hides_its_own_panel()
    {
        using var w = President();
        w.Taxes.OpenEditPanelToSaveASalaryTax();
        w.Taxes.OpenEditPanelToSaveAlltax();
        // Looks the button up inside the salary panel, as the save-all panel is open at the same
        // time and must stay so.
        w.driver.Click(w.Taxes.editPanelForSalaryTax!.Part("CloseButton"));

        Assert.False(w.Shown(w.Taxes.editPanelForSalaryTax));
        Assert.True(w.Shown(w.Taxes.saveAllPanel));
    }

    [Fact]
    public void the_save_all_panel_below_the_fold_scrolls_into_view_with_the_keyboard_in_its_field()
    {
        using var w = President();
        // An open VAT panel pushes the save-all card further down.
        w.Taxes.OpenEditPanelToSaveAVat();
        // Frames have to pass after each opening before positions are read, so that layout and
        // scrolling can take effect.
        w.driver.Frames(3);
        w.Taxes.OpenEditPanelToSaveAlltax();
        w.driver.Frames(3);
        Assert.True(w.Taxes.IF_saveAll!.isFocused);
        var view = w.Taxes.saveAllPanel!.GetComponentInParent<ScrollRect>()!.gameObject.rectTransform.worldRect;
        var panel = w.Taxes.saveAllPanel!.rectTransform.worldRect;
        // The panel's top and bottom must both lie within the scroll view, with half a unit
        // allowed for rounding.
        Assert.True(panel.yMin >= view.yMin - 0.5f && panel.yMax <= view.yMax + 0.5f, $"panel {panel} outside the view {view}");

        // Typing and pressing go through hit-testing: both fail on a part scrolled out of sight.
        w.driver.Type(w.Taxes.IF_saveAll, "12");
        w.driver.Click(w.Taxes.saveAllPanel.Part("SaveButton"));
        w.Settle();
        Assert.Equal("12%", w.SalaryTax);
    }

    [Fact]
    public void a_player_out_of_office_sees_the_servers_refusal_and_no_rates()
    {
        // The refusal comes on the screen's first request, so the salary tax stays empty and the
        // request for product rates is not sent.
        using var w = President(inOffice: false);
        Assert.Equal(Sandbox.Politics.PresidentOnly.NotPresident, SceneWorld.ErrorText.text);
        Assert.Equal("", w.SalaryTax);
        Assert.Empty(Sent(RatesPath));
    }

    [Fact]
    public void a_refused_salary_tax_keeps_its_panel_open_and_the_rate_shown()
    {
        using var w = President();
        w.Taxes.OpenEditPanelToSaveASalaryTax();
        // 150 parses as a number and is refused only by the server; the label keeps the 10% from
        // entry.
        w.Save(w.Taxes.editPanelForSalaryTax, w.Taxes.IF_enterNewSalaryTax, "150");

        Assert.Equal(TaxesModule.OutOfRange, SceneWorld.ErrorText.text);
        Assert.True(w.Shown(w.Taxes.editPanelForSalaryTax));
        Assert.Equal("10%", w.SalaryTax);
    }

    [Fact]
    public void the_other_picker_lists_the_products_of_the_type_at_a_position_and_keeps_the_product_chosen()
    {
        using var w = President();
        var picker = TaxSceneDropDownManager.instance;
        // The types are set by hand, so position 1 below means RAW_MATERIAL whatever the picker
        // had loaded.
        picker.productTypeData = [new ProductList { productName = "Food", productType = "FOOD" }, new ProductList { productName = "Raw Materials", productType = "RAW_MATERIAL" }];
        picker.OnClickProductTypeDropdownSelectProduct(1);
        w.Settle();

        Assert.Equal("RAW_MATERIAL", picker.selectedProductTypeFromDropdown);
        Assert.Equal("productType=RAW_MATERIAL", Sent("/mmorpg/inventory/productions/all-products-by-type").Single().Query.TrimStart('?'));
        // The argument is a position in the list just loaded, not an id: position 2 holds the
        // product with id 6.
        picker.OnClickProductDropdownSelectProduct(2);
        Assert.Equal(6, picker.selectedProductIdFromDropdown);
    }
}
