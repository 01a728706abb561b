/*
 * Plays the header against the sandbox server instead of scripted replies, so the values, search
 * results and notifications come from the sandbox's own world. Both tests reset that world first
 * because the class fixture shares it between them, then open a HeaderWorld on its address and
 * pump until the screen shows the answer.
 */
using Engine.Testing;
using Game.Tests.Support;
using Sandbox.Header;

namespace Game.Tests.Core.Header;

public sealed class HeaderSandboxTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    [Fact]
    public void the_header_is_filled_from_the_sandbox_and_its_search_and_notifications_open_there()
    {
        sandbox.World.Reset();
        sandbox.Change(42, p => p.NewNotifications = 4);
        using var w = new HeaderWorld(sandbox.World.BaseUrl, "PlayerDashBoard");
        // The gold text holds a dash until the holdings arrive, so a change means the header was
        // filled.
        w.PumpUntil(() => w.header.goldText!.text != "\u2014");

        Assert.Equal("USD\n1234.50", w.header.moneyText!.text);
        Assert.Equal("128.50", w.header.goldText!.text);
        Assert.Equal("3", w.header.keysText!.text);
        Assert.Equal("4", w.Text(HeaderWorld.Badge));
        Assert.Equal("images/USA", w.header.currencyFlag!.sprite?.path);

        // One encoded value reaches the world whole, "&" and all.
        w.Settle();
        w.driver.Type(HeaderWorld.SearchInput, "Bonnie & Clyde").Click(HeaderWorld.SearchButton);
        w.PumpUntil(() => HeaderWorld.Shown(HeaderWorld.SuggestionPanel));
        Assert.Equal(["Bonnie & Clyde"], HeaderWorld.RowTexts(HeaderWorld.Suggestions));
        Assert.Equal(["1201"], HeaderWorld.RowTexts(HeaderWorld.Suggestions, text: 1));

        w.driver.Type(HeaderWorld.SearchInput, "anna").Click(HeaderWorld.SearchButton);
        // The panel is still open with one row from the first search, so waiting for it to be
        // shown would pass at once; the count of four marks the new result.
        w.PumpUntil(() => HeadlessDriver.Rows(HeaderWorld.Suggestions).Count == 4);
        Assert.Equal(["Anna Keller", "Annabel Ross", "Hannah Novak", "Joanna Reyes"], HeaderWorld.RowTexts(HeaderWorld.Suggestions));

        // Reading the notifications marks them seen: the refetched badge shows 0.
        w.driver.Click(HeaderWorld.SuggestionsClose);
        w.driver.Click(HeaderWorld.Bell);
        w.PumpUntil(() => HeaderWorld.Shown(HeaderWorld.NotificationPanel) && w.Text(HeaderWorld.Badge) == "0");
        Assert.Equal(4, HeadlessDriver.Rows(HeaderWorld.NotificationRows).Count);
        Assert.StartsWith("Your country declared war", HeaderWorld.RowTexts(HeaderWorld.NotificationRows)[0], StringComparison.Ordinal);

        w.Settle();
        w.driver.Click(HeaderWorld.Bell);
        Assert.False(HeaderWorld.Shown(HeaderWorld.NotificationPanel));
    }

    [Fact]
    public void the_sandbox_refuses_the_header_without_a_session_token()
    {
        sandbox.World.Reset();
        using var w = new HeaderWorld(sandbox.World.BaseUrl, signedIn: false);
        w.PumpUntil(() => w.screen.ErrorMessagePanel.activeSelf);
        Assert.Equal("Please sign in again", w.screen.ErrorText.text);
        // The dash is still there, so the refused request wrote no holdings to the header.
        Assert.Equal("\u2014", w.header.goldText!.text);
    }
}
