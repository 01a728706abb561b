/*
 * Loads the real menu screen against a scripted server and checks which flag the header shows when
 * the holdings reply names a currency it has no flag for. Open scripts the first reply, loads the
 * scene and waits until the money text carries the code; a test then reads the flag or scripts a
 * second reply and refreshes.
 */
using Engine.Testing;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Header;

/// <summary>The header's currency flag on a real screen of the game (the menu hub) against a scripted world.</summary>
public sealed class HeaderCurrencyTests : IAsyncLifetime
{
    const string Holdings = "mmorpg/reg/players/player-gold-n-money";

    readonly ScriptedServer server = new();
    RealWorld? world;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        world?.Dispose();
        await server.DisposeAsync();
    }

    static ScriptedReply HoldingsIn(string code) =>
        ScriptedReply.Json(200, $$"""{"gold":1,"money":10,"key":2,"currencyId":7,"moneyName":"{{code}}","notificationCount":0}""");

    HeaderPrefabScript Open(string code)
    {
        // Limited to one reply, so the next holdings request gets whatever a test scripts
        // afterwards.
        server.Script(Holdings, HoldingsIn(code), times: 1);
        world = new RealWorld(server.BaseUrl);
        world.Load("MenuPage");
        var header = HeaderPrefabScript.instance!;
        // The money text begins with the currency code, so this prefix shows that the reply has
        // reached the header.
        world.PumpUntil(() => header.moneyText!.text.StartsWith(code, StringComparison.Ordinal));
        return header;
    }

    [Fact]
    public void an_unknown_currency_code_shows_the_flag_the_screen_had_rather_than_none()
    {
        var header = Open("XYZ");
        Assert.True(header.currencyFlag!.enabled);
        Assert.Equal("images/UnO", header.currencyFlag.sprite?.path);
    }

    [Fact]
    public void a_refresh_with_an_unknown_code_keeps_the_flag_shown_before()
    {
        var header = Open("USD");
        Assert.Equal("images/USA", header.currencyFlag!.sprite?.path);

        server.Script(Holdings, HoldingsIn("ABC"));
        header.RefreshHeadersFromMarket();
        world!.PumpUntil(() => header.moneyText!.text.StartsWith("ABC", StringComparison.Ordinal));

        Assert.True(header.currencyFlag.enabled);
        Assert.Equal("images/USA", header.currencyFlag.sprite?.path);
    }
}
