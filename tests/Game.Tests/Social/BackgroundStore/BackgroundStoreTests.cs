/*
 * Opens the background store on the sandbox world, clicks through it and checks three things
 * against each other: the rows on screen, the player's gold and ownership in the world's state,
 * and the requests the world logged. Open loads the scene and waits for it to settle, so any
 * change to the player's belongings must be made before it. The constructor resets the shared
 * world and empties its request log, which the counts depend on.
 */
using Game.Core;
using Game.Social;
using Game.Startup;
using Game.Tests.Support;
using Sandbox.Stores;

namespace Game.Tests.Social.BackgroundStore;

/// <summary>The background store against the sandbox world: its four backgrounds, the player's gold and his backgrounds.</summary>
public sealed class BackgroundStoreTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public BackgroundStoreTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    static BgBuyConformationUI Confirmation => BgBuyConformationUI.instance!;
    List<BackgroundStorePrefabScript> Rows => BackgroundStoreManager.registered!.rowParent!.children.Select(r => r.GetComponent<BackgroundStorePrefabScript>()!).ToList();
    double Gold => sandbox.Read(RealWorld.PlayerId, p => p.Gold);
    OwnedItems? Owned => sandbox.Read(RealWorld.PlayerId, p => p.Stores.Backgrounds);
    int Lists => sandbox.World.Requests.To(BackgroundStoreModule.ListPath).Count;

    void Open()
    {
        w.Load("BackgroundStore");
        w.Settle();
    }

    /// <summary>
    /// Turns a row's visible buttons into one string, so a whole list compares in one line: empty
    /// for the background that is on, "use" for another owned one, "gold 40" for one on sale. A row
    /// wrongly showing both would read "usegold 40" and fail.
    /// </summary>
    static string Buttons(BackgroundStorePrefabScript row) =>
        (row.useBtn!.gameObject.activeSelf ? "use" : "") + (row.gldBtb!.gameObject.activeSelf ? "gold " + row.gldTxt!.text : "");

    [Fact]
    public void the_background_on_shows_no_button_another_owned_one_use_and_one_not_owned_its_price_with_the_gold_icon()
    {
        sandbox.Change(RealWorld.PlayerId, p => p.Stores.Backgrounds = new OwnedItems { Ids = [1, 2], InUse = 1 });
        Open();
        Assert.Equal(["", "use", "gold 40", "gold 150"], Rows.Select(Buttons));
        Assert.True(Rows[2].gldImg!.gameObject.activeSelf);
        Assert.False(Rows[1].gldImg!.gameObject.activeSelf);
        // Settling does not guarantee that the pictures have arrived, so the test pumps until
        // every row has its sprite before measuring one.
        w.PumpUntil(() => Rows.All(r => r.backgroundImg!.sprite is not null), "the pictures");
        Assert.Equal((540, 960), (Rows[2].backgroundImg!.sprite!.width, Rows[2].backgroundImg!.sprite!.height));
    }

    [Fact]
    public void a_purchase_after_its_confirmation_takes_the_gold_closes_the_confirmation_on_the_reply_and_refreshes_the_header()
    {
        Open();
        w.Click(Rows[2].gldBtb!);
        Assert.True(w.PanelOpen(Confirmation));
        Assert.Equal("Buy this background for 40 gold?", w.Text(Confirmation.messageTxt!));
        Assert.Equal(3, BackgroundStoreManager.instance.selectedBgId);

        // Clicked through the driver, with the settling left for later, so the state before the
        // reply can be seen: the confirmation is still open and its button is locked against a
        // second purchase.
        w.driver.Click(Confirmation.buyBtn!);
        Assert.True(w.PanelOpen(Confirmation));
        Assert.False(Confirmation.buyBtn!.interactable);
        w.Settle();

        Assert.False(w.PanelOpen(Confirmation));
        // The player starts with 128.5 gold, and 128.5 - 40 = 88.5.
        Assert.Equal(88.5, Gold);
        Assert.Contains(3, Owned!.Ids);
        Assert.Equal(["", "gold 25", "use", "gold 150"], Rows.Select(Buttons));
        // One list for opening the store and a second after the purchase, which is how the bought
        // row changes from a price to "use".
        Assert.Equal(2, Lists);
        Assert.Equal("88.50", w.Text(HeaderPrefabScript.instance.goldText!));
    }

    [Fact]
    public void a_purchase_the_gold_does_not_pay_for_leaves_the_confirmation_open_and_changes_neither_gold_nor_ownership()
    {
        Open();
        // The fourth background costs 150, more than the 128.5 the player has.
        w.Click(Rows[3].gldBtb!);
        w.Click(Confirmation.buyBtn!);
        Assert.Equal("You do not have enough gold for this", w.Text(SceneWorld.ErrorText));
        w.Settle();
        Assert.True(w.PanelOpen(Confirmation));
        Assert.True(Confirmation.buyBtn!.interactable);
        Assert.Equal(128.5, Gold);
        Assert.DoesNotContain(4, Owned!.Ids);
        // Only the opening request: a refused purchase does not ask for the list again.
        Assert.Equal(1, Lists);

        w.Click(Confirmation.cancelBtn!);
        Assert.False(w.PanelOpen(Confirmation));
    }

    [Fact]
    public void use_puts_an_owned_background_on_and_the_dashboard_shows_it()
    {
        sandbox.Change(RealWorld.PlayerId, p => p.Stores.Backgrounds = new OwnedItems { Ids = [1, 2], InUse = 1 });
        Open();
        w.Click(Rows[1].useBtn!);
        w.Settle();
        Assert.Equal(["use", "", "gold 40", "gold 150"], Rows.Select(Buttons));
        Assert.Equal(2, Owned!.InUse);
        Assert.Equal("backgroundId=2", sandbox.World.Requests.To(BackgroundStoreModule.UsePath).Single().Query);

        int Dunes() => sandbox.World.Requests.To("sandbox/hub/background_dunes.png").Count;
        // The store shows this picture too, so the count is taken before the dashboard loads. Only
        // the increase belongs to the dashboard.
        var seen = Dunes();
        w.Load(PlayerDashBoardScript.SceneName);
        w.PumpUntil(() => w.driver.Find("Canvas/mainBg").GetComponent<Engine.UI.Image>()!.sprite is not null, "the dashboard's background");
        Assert.Equal(seen + 1, Dunes());
    }
}
