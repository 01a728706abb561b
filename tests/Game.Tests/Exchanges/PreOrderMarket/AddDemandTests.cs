/*
 * Exercises the form for placing a demand, from its pickers and price limits to the checks and the
 * save. AddWorld scripts the replies the form needs and lets a test put its own ahead of them;
 * OpenForm opens the scene with or without the lists a market visit would leave behind. The order
 * matters to the form: a type brings its products, a product brings its limits, and placing stays
 * shut until those limits arrive. Figures that fail a check are stopped before a save is sent,
 * while a refusal by the world leaves the form as typed.
 */
using Game.Tests.Support;
using static Game.Tests.Exchanges.PreOrderMarket.PreOrderReplies;
using static Game.Tests.Exchanges.PreOrderMarket.YourDemandsScreen;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>Placing a demand against a scripted world: the type and product pickers, the price limits, the checks and the save.</summary>
public sealed class AddDemandTests
{
    const string Location = """{"countryId":2,"stateId":5,"countryName":"Japan","stateName":"Tokyo","currency":"JPY"}""";

    static ScriptedServer AddWorld(Action<ScriptedServer>? first = null)
    {
        var server = World();
        // A test's own scripts go in before the standard ones because the earlier script for a
        // path answers. Run last, a held limits reply or a refused save would be hidden by the
        // defaults below.
        first?.Invoke(server);
        server.Script(LocationPath, ScriptedReply.Json(200, Location));
        server.Script(LimitsPath, ScriptedReply.Json(200, Limits));
        server.Script(SavePath, ScriptedReply.Json(200, """{"completed":true}"""));
        server.Script(MinePath, ScriptedReply.Json(200, OwnList()));
        return server;
    }

    static RealWorld OpenForm(ScriptedServer server, bool handOver = true)
    {
        var w = new RealWorld(server.BaseUrl);
        // Without the handed-over lists the form has to ask for the types itself, which one test
        // relies on.
        if (handOver) HandOverLists();
        return w.Open(AddScene);
    }

    [Fact]
    public async Task the_form_opens_at_All_in_the_money_where_the_player_stands_and_asks_for_a_type_and_a_product_before_anything_goes()
    {
        await using var server = AddWorld();
        using var w = OpenForm(server);

        Assert.Equal("player-id=1001", Assert.Single(server.To(LocationPath)).Query);
        Assert.Equal(("All", "JPY", 0d), (w.Text(Form.productTypeDropdown!), w.Text(Form.currencyText!), Form.maxPrice));
        // The types were handed over, so the form has no need to ask for the list.
        Assert.Empty(server.To(ListPath));
        // 3 and 50 are good figures, so the missing type is what stops the demand; once a type is
        // chosen, the missing product does.
        w.Place("3", "50");
        Assert.Equal("Please select a product type.", w.Text(Form.MessageInsideErrorPanel!));

        w.Choose(Form.productTypeDropdown!, "Finished_goods");
        Assert.Equal("productType=Finished_goods", Assert.Single(server.To(ByTypePath)).Query);
        // "Any" of the reply is no product to buy.
        Assert.Equal(["Select product", "Pistol", "Bread"], Form.productDropdown!.Options());
        w.Place("3", "50");
        Assert.Equal("Please select a product.", w.Text(Form.MessageInsideErrorPanel!));
        Assert.Empty(server.To(LimitsPath));
        Assert.Empty(server.To(SavePath));
    }

    [Fact]
    public async Task without_an_earlier_visit_to_the_market_the_form_asks_for_the_types_itself()
    {
        await using var server = AddWorld();
        using var w = OpenForm(server, handOver: false);

        Assert.Single(server.To(ListPath));
        Assert.Equal(["All", "Finished_goods", "Raw_material"], Form.productTypeDropdown!.Options());
        Assert.Equal("All", w.Text(Form.productTypeDropdown!));
    }

    [Fact]
    public async Task the_maximum_is_0_until_the_products_limits_arrive_and_placing_waits_for_them()
    {
        // The limits reply is held until the test sets this gate, which leaves time to look at the
        // form in between. Running continuations asynchronously keeps the server's reply from
        // running inside SetResult on the test's thread.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = AddWorld(s => s.Script(LimitsPath, ScriptedReply.Json(200, Limits).After(gate.Task)));
        using var w = OpenForm(server);
        w.Choose(Form.productTypeDropdown!, "Finished_goods").Type(Form.quantityField!, "3").Type(Form.priceField!, "50");
        w.driver.Choose(Form.productDropdown!, "Pistol");
        // The request has to reach the server before the form is looked at, and Settle is told of
        // the one reply still held, since that cannot finish yet.
        w.PumpUntil(() => server.To(LimitsPath).Count == 1, "the limits request");
        w.Settle(held: 1);

        // The type sent is the product's own, WEAPON, not the chosen group Finished_goods.
        Assert.Equal("playerId=1001&productType=WEAPON&productId=11", server.To(LimitsPath)[0].Query);
        Assert.Equal(0, Form.maxPrice);
        Assert.False(Form.placeButton!.interactable);
        // The button is disabled, so the handler is called directly to show that it refuses by
        // itself as well.
        Form.onClickPreOrderButton();
        w.Settle(held: 1);
        Assert.Empty(server.To(SavePath));

        gate.SetResult();
        w.Settle();
        Assert.Equal(("Minimum price: 40", "Maximum price: 90"), (w.Text(Form.minimumText!), w.Text(Form.maximumText!)));
        Assert.True(Form.placeButton!.interactable);

        // Another type empties the product choice; the limits stay until another product is chosen.
        w.Choose(Form.productTypeDropdown!, "Raw_material");
        Assert.Equal(("Select product", 90d), (w.Text(Form.productDropdown!), Form.maxPrice));
    }

    /// <summary>
    /// The limits are 40 to 90 and the balance is 600, so 11 at 60 fails with 660. An empty price
    /// counts as below the minimum, whereas a lone "." is no number. A quantity of 3000000000,
    /// beyond the range of an int, still gets the balance message. Finished goods take whole
    /// quantities, hence the refusal of 2.5.
    /// </summary>
    [Theory]
    [InlineData("-3", "50", "You cannot enter negative value")]
    [InlineData("3", "-50", "You cannot enter negative value")]
    [InlineData("2.5", "50", "The enter value should not be in decimal")]
    [InlineData("0", "50", "Enter a valid number")]
    [InlineData("", "50", "Enter a valid number")]
    [InlineData("3", "90.5", "You must enter max value below 90")]
    [InlineData("3", "39.99", "You cannot place the demand below min price")]
    [InlineData("3", "", "You cannot place the demand below min price")]
    [InlineData("11", "60", "Not enough resources.Your current balance is 600")]
    [InlineData("3000000000", "50", "Not enough resources.Your current balance is 600")]
    [InlineData("3", ".", "Please enter a valid number")]
    public async Task figures_that_fail_a_check_say_why_for_3_s_and_send_nothing(string quantity, string price, string message)
    {
        await using var server = AddWorld();
        using var w = OpenForm(server).ChooseProduct("Finished_goods", "Pistol");

        w.Place(quantity, price);

        Assert.Empty(server.To(SavePath));
        Assert.Equal(message, w.Text(Form.MessageInsideErrorPanel!));
        Assert.True(w.Shown(Form.ErrorPanel));
        // The message is up for 3 s, so a step of 3.1 s sees it gone.
        w.Step(3.1);
        Assert.False(w.Shown(Form.ErrorPanel));
    }

    /// <summary>
    /// The cases sit on the edges that must pass: 10 at 60 costs exactly the 600 available, while
    /// 40 and 90 are the limits themselves. A raw material may be bought in fractions, so 2.5 goes
    /// through. In the body both type fields carry the product's own type, WEAPON or FOOD, not the
    /// group chosen in the form.
    /// </summary>
    [Theory]
    [InlineData("Finished_goods", "Pistol", "10", "60", """{"itemId":11,"productType":"WEAPON","playerId":1001,"price":60,"quantity":10,"itemType":"WEAPON","taskId":0}""")]
    [InlineData("Finished_goods", "Pistol", "3", "40", """{"itemId":11,"productType":"WEAPON","playerId":1001,"price":40,"quantity":3,"itemType":"WEAPON","taskId":0}""")]
    [InlineData("Raw_material", "Bread", "2.5", "90", """{"itemId":1,"productType":"FOOD","playerId":1001,"price":90,"quantity":2.5,"itemType":"FOOD","taskId":0}""")]
    public async Task a_demand_within_the_limits_and_the_players_money_is_placed_and_his_demands_follow(string type, string product, string quantity, string price, string body)
    {
        await using var server = AddWorld();
        using var w = OpenForm(server).ChooseProduct(type, product);

        w.Place(quantity, price);

        Assert.Equal(body, Assert.Single(server.To(SavePath)).BodyText);
        // The change of scene follows the save reply, so the test waits for it instead of checking
        // at once.
        w.PumpUntil(() => w.Active == MineScene, "the own demands");
    }

    [Fact]
    public async Task a_save_the_world_refuses_says_why_and_keeps_the_form_as_typed()
    {
        await using var server = AddWorld(s => s.Script(SavePath, ScriptedReply.Json(400, """{"status":"400","message":"You do not have enough JPY"}""")));
        using var w = OpenForm(server).ChooseProduct("Finished_goods", "Pistol");

        w.Place("3", "50");

        Assert.Single(server.To(SavePath));
        Assert.Equal("You do not have enough JPY", SceneWorld.ErrorText.text);
        Assert.Equal(AddScene, w.Active);
        // Everything typed survives the refusal, and the button works again, so the player can
        // correct the figures and retry.
        Assert.Equal(("Finished_goods", "Pistol", "3", "50"), (w.Text(Form.productTypeDropdown!), w.Text(Form.productDropdown!), Form.quantityField!.text, Form.priceField!.text));
        Assert.True(Form.placeButton!.interactable);
    }
}
