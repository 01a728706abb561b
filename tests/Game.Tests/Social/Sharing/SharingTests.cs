/*
 * Covers the dashboard's invite: the text and link handed to the share sheet, which incoming links
 * are recorded, and the reward claimed for the inviter. Open loads the dashboard, which already
 * asks for the player's short link; Invite presses the share button and settles. A link is
 * delivered through the headless links service, ends up in the session's shareLink and supplies
 * the inviter's id when the invite is pressed.
 */
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Game.Social;
using Game.Tests.Startup.Dashboard;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Dashboard;
using Sandbox.Hub;
using Sandbox.Social;

namespace Game.Tests.Social.Sharing;

/// <summary>
/// The dashboard's invite against the sandbox: the share sheet's message and invitation link, the links that opened
/// the app, and the share reward claimed for the inviter a link names.
/// </summary>
public sealed class SharingTests : IClassFixture<SandboxFixture>, IDisposable
{
    /// <summary>
    /// A link on the game's own site whose pid, 1042, is the inviter's player id.
    /// </summary>
    const string Own = "https://gameclient.example/?pid=1042";

    readonly SandboxFixture sandbox;
    readonly DashboardWorld w;

    public SharingTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        // Comes after the reset, which would otherwise put the hub's state back.
        sandbox.World.State.Update<HubState>(h => HubModule.Switch(h, "noseason"));
        sandbox.World.Requests.Clear();
        w = new DashboardWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    HeadlessShareSheet Sheet => (HeadlessShareSheet)w.services.ShareSheet;
    HeadlessDynamicLinks Links => (HeadlessDynamicLinks)w.services.DynamicLinks;
    IReadOnlyList<SandboxRequest> Rewards => sandbox.World.Requests.To(DashboardModule.ShareRewardPath);

    void Open()
    {
        w.Load("PlayerDashBoard");
        w.Settle();
    }

    void Invite()
    {
        w.driver.Click(w.Controller.OnScreen("ShareRewardButton"));
        w.Settle();
    }

    [Fact]
    public void the_invite_shares_the_message_naming_the_players_country_and_the_short_link_of_his_id()
    {
        Open();
        // The short link is requested while the dashboard opens, before the invite is pressed.
        var request = Assert.Single(Links.Requests);
        Assert.Equal("https://gameclient.example/?pid=1001", request.Link);
        Assert.Equal(("https://gameclient.example/link", "com.gameclient.app", true), (request.DomainPrefix, request.AndroidPackage, request.UnguessablePath));

        Invite();
        var shared = Assert.Single(Sheet.Shared);
        Assert.Equal("Tarquil Vardune", shared.Subject);
        Assert.Equal("Hey there, I am playing Tarquil - Dorevozi as USA come join me and let's play together.  Make sure to join by taking USA as country name so we can play together!", shared.Text);
        Assert.StartsWith("https://gameclient.example/link/", shared.Link);
        Assert.Equal("playerId=1001", Assert.Single(sandbox.World.Requests.To(ProfilesModule.OwnPath)).Query);
        // No link opened the app: no reward is asked for.
        Assert.Empty(Rewards);
    }

    [Fact]
    public void before_the_profile_and_the_short_link_the_share_goes_without_a_country_and_without_a_link()
    {
        sandbox.World.Faults.Set(ProfilesModule.OwnPath, Fault.Json(404, """{"status":"404","message":"Player not found"}"""), times: 1);
        // Set before Open, because the link is requested during the load; a later change would
        // come too late to make it fail.
        Links.ForcedOutcome = DynamicLinkStatus.Failed;
        Open();

        Invite();
        var shared = Assert.Single(Sheet.Shared);
        // The country is an empty string in the message, which leaves two spaces between "as" and
        // "come".
        Assert.StartsWith("Hey there, I am playing Tarquil - Dorevozi as  come join me", shared.Text);
        Assert.Null(shared.Link);
        Assert.Null(SocialShareManager.registered!.shareUrl);
    }

    /// <summary>
    /// The cases differ from an accepted link in one respect each: another host, http for https,
    /// the site's name as the start of a longer host, a user name before the host, and no scheme. A
    /// check that only searched for the site's name would let four of them through.
    /// </summary>
    [Theory]
    [InlineData("https://evil.example/?pid=1042")]
    [InlineData("http://gameclient.example/?pid=1042")]
    [InlineData("https://gameclient.example.evil.example/?pid=1042")]
    [InlineData("https://user@gameclient.example/?pid=1042")]
    [InlineData("gameclient.example/?pid=1042")]
    public void a_link_from_anywhere_but_the_games_own_site_is_not_recorded_and_claims_nothing(string link)
    {
        Links.Deliver(link);
        Open();
        // An ignored link leaves an empty string in the session, not null.
        Assert.Equal("", PlayerSession.Instance.shareLink);

        Invite();
        Assert.Empty(Rewards);
    }

    [Fact]
    public void a_link_that_opened_the_app_records_the_inviter_and_the_invite_asks_the_world_for_the_share_reward()
    {
        Links.Deliver(Own);
        Open();
        Assert.Equal(Own, PlayerSession.Instance.shareLink);
        // Read after the dashboard has opened, so the difference is the share reward alone.
        var gold = sandbox.Read(DashboardWorld.PlayerId, p => p.Gold);

        Invite();
        // The player's own id comes first, then the pid taken from the link.
        Assert.Equal("playerId=1001&sharedPlayerId=1042", Assert.Single(Rewards).Query);
        Assert.Equal(gold + DashboardModule.ShareReward, sandbox.Read(DashboardWorld.PlayerId, p => p.Gold));
        Assert.Single(Sheet.Shared);
    }

    [Fact]
    public void a_later_link_replaces_the_earlier_one_and_names_the_inviter_claimed_for()
    {
        Links.Deliver(Own);
        Open();
        // Arrives while the dashboard is already open, so links are also handled after the start.
        // Its path differs from the first link's, and it is accepted all the same.
        Links.Deliver("https://gameclient.example/link/?pid=1352");
        w.Settle();
        Assert.Equal("https://gameclient.example/link/?pid=1352", PlayerSession.Instance.shareLink);

        Invite();
        // One claim goes out, for 1352; the earlier inviter, 1042, is not claimed for.
        Assert.Equal("playerId=1001&sharedPlayerId=1352", Assert.Single(Rewards).Query);
    }
}
