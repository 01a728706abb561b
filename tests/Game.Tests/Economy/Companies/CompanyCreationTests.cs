/*
 * Drives the company screens against a scripted HTTP server, from the founding button through the
 * offer rows and the dialog to the register request. It checks the panels and texts shown as well
 * as the exact queries and bodies sent. CreationWorld prepares the replies and OpenCreation opens
 * the panel; a test that founds a company scripts the register reply itself beforehand. The server
 * is declared before the world, so it is disposed after it.
 */
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using static Game.Tests.Economy.Companies.CompanyReplies;

namespace Game.Tests.Economy.Companies;

/// <summary>Founding a company against a scripted world.</summary>
public sealed class CompanyCreationTests
{
    /// <summary>
    /// Texas and USA are marked current and so become the preselected entries. Of the two offers,
    /// Oil in Texas can be founded on the spot, while Wheat in California has travel set and needs
    /// a trip first.
    /// </summary>
    const string Init = """
        {
          "states": [ { "id": 2, "name": "California", "current": false }, { "id": 3, "name": "Texas", "current": true } ],
          "countries": [ { "id": 1, "name": "USA", "current": true }, { "id": 2, "name": "Japan", "current": false } ],
          "allocatedProducts": [
            { "productId": 7, "countryId": 1, "stateId": 3, "coutryName": "USA", "stateName": "Texas", "productName": "Oil", "productType": "RAW_MATERIAL", "reqGold": 55, "travel": false },
            { "productId": 4, "countryId": 1, "stateId": 2, "coutryName": "USA", "stateName": "California", "productName": "Wheat", "productType": "RAW_MATERIAL", "reqGold": 100, "travel": true }
          ],
          "productions": [ { "productId": 7, "productName": "Oil", "productType": "RAW_MATERIAL" }, { "productId": 1, "productName": "Bread", "productType": "FOOD" } ]
        }
        """;

    /// <summary>
    /// The reply for a newly chosen country. Osaka comes first and is preselected; Kyoto's id of 9
    /// occurs nowhere in Init, so a query with 9 must have come from this list.
    /// </summary>
    const string JapanStates = """[ { "id": 7, "name": "Osaka", "capital": false, "deleted": false }, { "id": 9, "name": "Kyoto", "capital": false, "deleted": false } ]""";

    /// <summary>
    /// Adds the replies of the creation panel to those of the shared World. The search answers with
    /// an empty list, which lets a test see the offers being replaced. Registering has no reply
    /// here.
    /// </summary>
    static ScriptedServer CreationWorld(string init = Init)
    {
        var server = World();
        server.Script(InitPath, ScriptedReply.Json(200, init));
        server.Script(LocationPath, ScriptedReply.Json(200, """{"countryId":1,"stateId":3,"countryName":"USA","stateName":"Texas","currency":"USD"}"""));
        server.Script(StatesPath, ScriptedReply.Json(200, JapanStates));
        server.Script(SearchPath, ScriptedReply.Json(200, "[]"));
        return server;
    }

    static CompanyWorld OpenCreation(ScriptedServer server) => new CompanyWorld(server.BaseUrl).Open().Click(CompanyWorld.FoundButton);

    [Fact]
    public async Task opening_shows_the_rows_the_preselections_and_where_the_player_stands()
    {
        await using var server = CreationWorld();
        using var w = OpenCreation(server);

        Assert.True(w.PanelOpen(CompanyWorld.Create));
        Assert.False(w.PanelOpen(CompanyWorld.List));
        Assert.Equal("Oil", w.Text(CompanyWorld.ProductDropdown));
        Assert.Equal("USA", w.Text(CompanyWorld.CountryDropdown));
        Assert.Equal("Texas", w.Text(CompanyWorld.StateDropdown));
        Assert.Equal("You are currently located in Texas,USA", w.Text(CompanyWorld.Location));
        Assert.Equal("player-id=1001", Assert.Single(server.To(LocationPath)).Query);
        var rows = w.Rows(CompanyWorld.OfferList);
        // The travel flag decides the label: false gives Create, true gives Travel.
        Assert.Equal(["Create", "Travel"], rows.Select(r => CompanyWorld.TextIn(r, "ActionButton/Text")));
        Assert.Equal("55", CompanyWorld.TextIn(rows[0], "Gold/GoldReq"));
        // The states of the current country come with the init reply, so none are requested until
        // another country is picked.
        Assert.Empty(server.To(StatesPath));

        w.Click(CompanyWorld.SearchButton);
        // The query is built from the preselected entries: Oil is 7, USA is 1 and Texas is 3.
        Assert.Equal("id=7&type=RAW_MATERIAL&country-id=1&state-id=3", Assert.Single(server.To(SearchPath)).Query);
        // The empty search result replaces the two rows from the init reply and is not added to
        // them.
        Assert.Empty(w.Rows(CompanyWorld.OfferList));
    }

    /// <summary>
    /// The second price is nine tenths of the first, shown without trailing zeros: 55 * 0.9 = 49.5
    /// and 100 * 0.9 = 90.
    /// </summary>
    [Theory]
    [InlineData(0, "Total Gold Required : 55", "Business Career less 10% Gold Required : 49.5")]
    [InlineData(1, "Total Gold Required : 100", "Business Career less 10% Gold Required : 90")]
    public async Task the_dialog_shows_the_price_and_the_business_price_a_tenth_less(int row, string total, string business)
    {
        // Clears the travel flag of the California offer; otherwise its button would lead to the
        // travel screen and the second case would never see the dialog.
        await using var server = CreationWorld(Init.Replace("\"travel\": true", "\"travel\": false", StringComparison.Ordinal));
        using var w = OpenCreation(server);

        w.ClickInRow(w.Rows(CompanyWorld.OfferList)[row], "ActionButton");

        Assert.True(w.PanelOpen(CompanyWorld.CreateDialog));
        Assert.Equal(total, w.Text(CompanyWorld.CreateDialog.reqGoldText!));
        Assert.Equal(business, w.Text(CompanyWorld.CreateDialog.businessClassReqGoldText!));
    }

    [Fact]
    public async Task a_state_picked_after_a_country_is_the_fetched_lists_entry()
    {
        await using var server = CreationWorld();
        using var w = OpenCreation(server);

        w.Choose(CompanyWorld.CountryDropdown, "Japan");
        Assert.Equal("id=2", Assert.Single(server.To(StatesPath)).Query);
        Assert.Equal("Osaka", w.Text(CompanyWorld.StateDropdown));
        w.Choose(CompanyWorld.StateDropdown, "Kyoto");
        w.Click(CompanyWorld.SearchButton);

        // Kyoto is the second entry of both dropdown contents in turn, where Texas with id 3 stood
        // before. A state-id of 9 proves the id is looked up in the fetched list. The product
        // stays at the preselected Oil.
        Assert.Equal("id=7&type=RAW_MATERIAL&country-id=2&state-id=9", Assert.Single(server.To(SearchPath)).Query);
    }

    [Fact]
    public async Task opening_the_panel_twice_and_then_picking_a_country_sends_one_states_request()
    {
        await using var server = CreationWorld();
        using var w = OpenCreation(server);
        w.Click(CompanyWorld.CreateBack).Click(CompanyWorld.FoundButton);
        // The panel asks for its data at each opening, which confirms that it really was opened
        // twice.
        Assert.Equal(2, server.To(InitPath).Count);

        w.Choose(CompanyWorld.CountryDropdown, "Japan");

        // A change listener added again at each opening would send two requests for this one pick.
        Assert.Single(server.To(StatesPath));
    }

    [Fact]
    public async Task a_travel_row_hands_its_state_to_the_travel_screen_and_never_opens_the_dialog()
    {
        await using var server = CreationWorld();
        using var w = OpenCreation(server);

        w.ClickInRow(w.Rows(CompanyWorld.OfferList)[1], "ActionButton");
        // Gives the scene change time to happen before the active scene is read.
        w.driver.Frames(2);

        Assert.Equal("TravelFormJobMarketScene", w.Active);
        Assert.Equal("MyCompany", SceneSwitchData.Instance.sceneName);
        var trip = TravelJobMarketStaticUtility.Instance;
        // The country and state come from the tapped Wheat row, not from the dropdowns, which
        // still stand on Texas.
        Assert.Equal((1L, 2L, "USA", "California"), (trip.countryIdForTravelFromJobMarket, trip.stateIdForTravelFromJobMarket, trip.countryName, trip.stateName));
        Assert.Empty(server.To(RegisterPath));
    }

    [Fact]
    public async Task founding_sends_the_typed_name_and_the_reply_opens_the_new_company_and_refreshes_the_gold()
    {
        await using var server = CreationWorld();
        server.Script(RegisterPath, ScriptedReply.Json(200, """{"id":5,"name":"Gulf Oil","ownerPlayerId":1001,"productId":7,"productType":"RAW_MATERIAL"}"""));
        using var w = OpenCreation(server);
        // Opening the screens may already have asked for the header, so the count is taken here
        // and compared as a difference of one.
        var headers = server.To(HeaderPath).Count;

        w.ClickInRow(w.Rows(CompanyWorld.OfferList)[0], "ActionButton");
        Assert.Equal("Your company is going to be created in Texas,USA", w.Text(CompanyWorld.CreateDialog.locationText!));
        w.Type(CompanyWorld.NameField, "Gulf Oil").Click(CompanyWorld.CreateButton);

        Assert.Equal("""{"id":0,"name":"Gulf Oil","ownerPlayerId":1001,"productId":7,"productType":"RAW_MATERIAL"}""", Assert.Single(server.To(RegisterPath)).BodyText);
        // The details are requested with the id of 5 from the reply, not with the 0 that was sent.
        Assert.Equal("id=5", Assert.Single(server.To(DetailPath)).Query);
        Assert.Equal(headers + 1, server.To(HeaderPath).Count);
        Assert.True(w.PanelOpen(CompanyWorld.Dashboard));
        Assert.False(w.PanelOpen(CompanyWorld.Create));
        Assert.False(w.PanelOpen(CompanyWorld.CreateDialog));
    }

    [Fact]
    public async Task an_empty_name_is_sent_and_a_refusal_keeps_the_dialog_open()
    {
        await using var server = CreationWorld();
        server.Script(RegisterPath, Refused("Give your company a name"));
        using var w = OpenCreation(server);

        w.ClickInRow(w.Rows(CompanyWorld.OfferList)[0], "ActionButton").Click(CompanyWorld.CreateButton);

        // The client does not hold back an empty name; the refusal and its wording come from the
        // server, and the dialog stays open for another try.
        Assert.Contains("\"name\":\"\"", Assert.Single(server.To(RegisterPath)).BodyText, StringComparison.Ordinal);
        Assert.True(w.PanelOpen(CompanyWorld.CreateDialog));
        Assert.Equal("Give your company a name", w.Text(CompanyWorld.ErrorPanel));
    }

    [Fact]
    public async Task a_player_without_companies_gets_an_empty_open_list()
    {
        await using var server = World();
        // Drops the replies World scripted, including its list of companies. The header and the
        // list must then be scripted again before the screen opens.
        server.ClearScript();
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":50,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(ListPath, ScriptedReply.Json(200, "[]"));
        using var w = new CompanyWorld(server.BaseUrl).Open();

        Assert.True(w.PanelOpen(CompanyWorld.List));
        Assert.Empty(w.Rows(CompanyWorld.ListRows));
    }
}
