/*
 * Redeems promo codes through the store's input panel and checks the query sent, the panels, the
 * header and the player's gold. The constructor resets the shared sandbox, loads the store and
 * presses the promo button, so a test starts with the input panel already open. Submit types a
 * code and presses the button; the outcome is then read from the reward panel or from the scene's
 * error text.
 */
using Engine.Testing;
using Game.Core;
using Game.Social;
using Game.Tests.Support;
using Sandbox.Social;

namespace Game.Tests.Social.PromoCodes;

/// <summary>Promo codes on the product store, against the sandbox world's one code.</summary>
public sealed class PromoCodeTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public PromoCodeTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
        w.Load("ProductStore");
        w.Settle();
        w.Click(Part("PromoCodeButton"));
    }

    public void Dispose() => w.Dispose();

    static PromoCodeInputUI Input => PromoCodeInputUI.instance!;
    static PromoCodeRewardUI Reward => PromoCodeRewardUI.instance!;
    IReadOnlyList<Sandbox.SandboxRequest> Sent => sandbox.World.Requests.To(PromoCodeModule.RedeemPath);
    double Gold => sandbox.Read(RealWorld.PlayerId, p => p.Gold);

    /// <summary>
    /// Finds a button by its path among the store's actions; a change to that hierarchy breaks
    /// these lookups.
    /// </summary>
    Engine.GameObject Part(string name) => w.driver.Find("Canvas/Body/Actions/" + name);

    void Submit(string code)
    {
        w.Type(Input.codeInputField!, code);
        w.Click(Input.Part("SubmitButton"));
    }

    [Fact]
    public void an_empty_code_sends_nothing_and_leaves_the_panel_open()
    {
        Assert.True(w.PanelOpen(Input));
        // The request log is empty afterwards, so the client itself stops an empty code before it
        // reaches the world.
        Submit("");
        Assert.Empty(Sent);
        Assert.True(w.PanelOpen(Input));
    }

    [Fact]
    public void a_redeemed_code_closes_the_input_shows_the_worlds_message_and_the_header_shows_the_new_gold_and_keys()
    {
        Submit("SANDBOX-GOLD");
        Assert.False(w.PanelOpen(Input));
        Assert.True(w.PanelOpen(Reward));
        Assert.Equal("You have received 25 gold and 3 keys", w.Text(Reward.msgTxt!));
        // 128.5 gold plus 25 is 153.50, and three keys plus three is 6, so the header was
        // refreshed after the reply.
        Assert.Equal("153.50", w.Text(HeaderPrefabScript.instance.goldText!));
        Assert.Equal("6", w.Text(HeaderPrefabScript.instance.keysText!));
    }

    [Fact]
    public void a_code_redeemed_twice_is_refused_the_second_time_and_gives_nothing_more()
    {
        Submit("SANDBOX-GOLD");
        w.Click(Reward.Part("OkButton"));
        w.Click(Part("PromoCodeButton"));
        // The input keeps the last code when it is reopened, which is why the second try only
        // needs the button.
        Assert.Equal("SANDBOX-GOLD", w.Text(Input.codeInputField!));
        // Counted after the first redemption has refreshed the header, so that a refresh after the
        // refusal would show as a difference.
        var headers = sandbox.World.Requests.To(Sandbox.Header.HeaderModule.HoldingsPath).Count;

        w.Click(Input.Part("SubmitButton"));
        Assert.Equal("You have already redeemed this promo code", w.Text(SceneWorld.ErrorText));
        Assert.True(w.PanelOpen(Input));
        Assert.Equal("SANDBOX-GOLD", w.Text(Input.codeInputField!));
        Assert.Equal(153.5, Gold);
        Assert.Equal(headers, sandbox.World.Requests.To(Sandbox.Header.HeaderModule.HoldingsPath).Count);
    }

    [Fact]
    public void the_code_goes_as_typed_encoded_as_a_query_value()
    {
        // The space, ampersand and equals sign must arrive as %20, %26 and %3D. Sent raw, the text
        // would split into a second promoCode parameter holding the valid code. The leading space
        // and lower case also show that the client neither trims nor changes the input.
        Submit(" sandbox-gold&promoCode=SANDBOX-GOLD");
        Assert.Equal("promoCode=%20sandbox-gold%26promoCode%3DSANDBOX-GOLD", Assert.Single(Sent).Query);
        Assert.Equal("This promo code is not valid", w.Text(SceneWorld.ErrorText));
        Assert.Equal(128.5, Gold);
    }
}
