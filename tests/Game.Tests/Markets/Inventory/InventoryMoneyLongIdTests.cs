/*
 * Signs in a player whose id does not fit in 32 bits, places a gold offer from the inventory and
 * then edits it, reading the id back from the body of each request the sandbox received.
 */
using System.Text.Json;
using Game.Markets;
using Game.Tests.Support;
using Sandbox.Markets;
using static Game.Tests.Markets.Inventory.InventoryScreen;

namespace Game.Tests.Markets.Inventory;

/// <summary>A player whose id needs 64 bits sells gold from the inventory: every request carries his whole id.</summary>
public sealed class InventoryMoneyLongIdTests : IClassFixture<SandboxFixture>, IDisposable
{
    /// <summary>
    /// Equals 4294968297. Cut to 32 bits it would become 1001, so a lost upper half shows up as a
    /// different id.
    /// </summary>
    const long BigId = (1L << 32) + 1001;
    const string BigToken = "tok-big-5ecret";
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public InventoryMoneyLongIdTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        // The sandbox and the game must be given the same token and id, and the sign-in follows
        // Reset so that it acts on the fresh world.
        sandbox.SignIn(BigToken, BigId);
        w = new RealWorld(sandbox.World.BaseUrl, BigId, BigToken);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Takes the latest request to the path. GetInt64 reads the full number and throws if the id
    /// was sent as a string.
    /// </summary>
    long SentId(string path) => JsonDocument.Parse(sandbox.World.Requests.To(path)[^1].BodyText).RootElement.GetProperty("playerId").GetInt64();

    [Fact]
    public void a_gold_offer_placed_and_changed_by_a_player_with_a_64_bit_id_goes_out_with_his_whole_id()
    {
        w.Load("InventoryMonie").Settle();
        w.Click(SellMoney);
        var gold = MoneySide.Gold;
        w.driver.Type(gold.Quantity, "10");
        w.driver.Type(gold.Rate, "150");
        w.Click(gold.Place);

        Assert.Equal(BigId, SentId(MonetaryModule.SavePath));
        var row = Assert.Single(gold.OfferRows());
        Assert.Equal("GOLD 10", row.goldOffered!.text);

        w.Click(row.editButton!);
        var popup = UpdateMyGoldOfferDialogBox.instance!;
        w.driver.Type(popup.quantity!, "12");
        w.driver.Type(popup.price!, "160");
        w.Click(popup.submitButton!);
        Assert.Equal(BigId, SentId(MonetaryModule.EditPath));
        Assert.Equal("GOLD 12", Assert.Single(gold.OfferRows()).goldOffered!.text);
    }
}
