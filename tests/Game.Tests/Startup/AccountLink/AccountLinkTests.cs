/*
 * Covers linking a signed-in player to an account from the "Save Game" panel, and the restore path
 * when the link is refused. Panel starts player 77 with an old token, opens the panel and returns
 * the world, and each test scripts the replies it needs. A successful link stores the new token,
 * while a 400 opens a popup whose button asks for the account's own player. The tests compare the
 * running session with the saved settings, because both must change together or not at all.
 */
using Game.Core;
using Game.Startup;
using Game.Tests.Startup.Registration;
using Game.Tests.Support;
using static Game.Tests.Startup.Registration.AccountScreens;

namespace Game.Tests.Startup.AccountLink;

public class AccountLinkTests
{
    const string LinkPath = "mmorpg/common/dashboard/connect-google";
    const string ValidatePath = "mmorpg/common/validate/google-token";
    const string ReportPath = "mmorpg/common/error-report-history/save-error";
    const string OldToken = "tok-current-77";

    /// <summary>
    /// The token goes into both the session and the protected settings before the scene loads, so
    /// later checks can tell a replaced token from an untouched one. ConnectGoogle prepares the
    /// button and Open shows the panel. The caller owns the returned world and disposes it with
    /// await using.
    /// </summary>
    static AccountWorld Panel(Action<ScriptedServer> script)
    {
        var w = AccountWorld.Scripted(script);
        PlayerSession.Instance.playerId = 77;
        PlayerSession.Instance.token = OldToken;
        w.services.ProtectedSettings.SetString("Sandboxtoken", OldToken);
        w.Load("LinkHost");
        ConnectWithGoogleUI.instance!.ConnectGoogle();
        ConnectWithGoogleUI.instance.Open();
        return w;
    }

    [Fact]
    public async Task opened_twice_the_panel_still_sends_one_request_per_tap_and_a_link_saves_the_new_token()
    {
        await using var w = Panel(s => s.Script(LinkPath, ScriptedReply.Json(200, """{"email":"new.citizen@sandbox.local","jwt":"tok-linked-77"}""")));
        // A second call after the one in Panel. If it added another click handler, one tap would
        // send two requests and Assert.Single below would fail.
        ConnectWithGoogleUI.instance!.ConnectGoogle();
        Assert.Equal("Save Game", w.driver.Text(ConnectButton));
        w.driver.Click(ConnectButton);
        w.PumpUntil(() => w.Active == "PlayerDashBoard");

        var sent = Assert.Single(w.Sent(LinkPath));
        // The link request is sent with the old token, as the new one arrives only in its reply.
        Assert.Equal(OldToken, sent.Header("AUTHORIZATION"));
        Assert.Equal("""{"email":"new.citizen@sandbox.local","imageUri":"https://avatars.example/n.png","userName":"New Citizen"}""", sent.BodyText);
        Assert.Equal("tok-linked-77", PlayerSession.Instance.token);
        Assert.Equal("tok-linked-77", w.services.ProtectedSettings.GetString("Sandboxtoken"));
        Assert.Equal("new.citizen@sandbox.local", w.services.Settings.GetString("Sandboxemail"));
    }

    [Fact]
    public async Task after_Saved_the_button_does_nothing()
    {
        await using var w = Panel(_ => { });
        // Replaces the state set up by Panel, so the click must neither start a sign-in nor send a
        // request.
        ConnectWithGoogleUI.instance!.AlreadyConnectedGoogle();
        Assert.Equal("Saved", w.driver.Text(ConnectButton));
        w.driver.Click(ConnectButton);
        w.Settle();
        Assert.Empty(w.server!.Requests);
        Assert.Equal(0, w.signIn.SignInCount);
    }

    [Fact]
    public async Task a_400_opens_the_restore_popup_without_text_and_restore_switches_to_the_game_services_accounts_player()
    {
        await using var w = Panel(s =>
        {
            s.Script(LinkPath, ScriptedReply.Json(400, """{"status":"400","message":"taken"}"""));
            s.Script(ValidatePath, ScriptedReply.Json(200, """{"playerId":1002,"token":"tok-restored-1002","alreadyRegistered":true}"""));
        });
        w.driver.Click(ConnectButton);
        w.PumpUntil(() => w.driver.PanelOpen(RestorePopup));
        w.Settle();
        // No message may be shown for the 400, since the popup takes its place; the token also
        // stays as it was until the player chooses to restore.
        Assert.Empty(w.seen);
        Assert.Equal(OldToken, PlayerSession.Instance.token);
        Assert.Equal("Save Game", w.driver.Text(ConnectButton));

        w.driver.Click(RestoreButton);
        w.PumpUntil(() => w.Active == "PlayerDashBoard");
        var check = Assert.Single(w.Sent(ValidatePath));
        // The restore check goes out without the current player's token; the account is named in
        // the body.
        Assert.Null(check.Header("AUTHORIZATION"));
        Assert.Contains("\"email\":\"new.citizen@sandbox.local\"", check.BodyText);
        Assert.Equal(1002, PlayerSession.Instance.playerId);
        Assert.Equal("tok-restored-1002", PlayerSession.Instance.token);
        Assert.Equal(1002, w.services.Settings.GetInt("playerId"));
        Assert.Equal("tok-restored-1002", w.services.ProtectedSettings.GetString("Sandboxtoken"));
    }

    [Fact]
    public async Task a_restore_the_world_answers_with_not_registered_changes_nothing_and_says_so()
    {
        await using var w = Panel(s =>
        {
            s.Script(LinkPath, ScriptedReply.Json(400, """{"status":"400","message":"taken"}"""));
            // The reply has status 200, so only alreadyRegistered tells the client to refuse it.
            // Taking the values as they are would leave the player with id 0 and no token.
            s.Script(ValidatePath, ScriptedReply.Json(200, """{"playerId":0,"token":null,"alreadyRegistered":false}"""));
        });
        w.driver.Click(ConnectButton);
        w.PumpUntil(() => w.driver.PanelOpen(RestorePopup));
        w.driver.Click(RestoreButton);
        w.PumpUntil(() => w.seen.Contains("This game-services account has no player on this world yet."));

        Assert.Equal("LinkHost", w.Active);
        Assert.Equal(77, PlayerSession.Instance.playerId);
        Assert.Equal(OldToken, PlayerSession.Instance.token);
        Assert.Equal(OldToken, w.services.ProtectedSettings.GetString("Sandboxtoken"));
        // The setup never saves a player id, so a stored key here would mean that the refused
        // restore had been written.
        Assert.False(w.services.Settings.HasKey("playerId"));
    }

    [Fact]
    public async Task a_502_shows_server_temporarily_down_for_a_second_and_a_half_and_sends_no_error_report()
    {
        await using var w = Panel(s => s.Script(LinkPath, ScriptedReply.Json(502, """{"status":"502","message":"gateway"}""")));
        w.driver.Click(ConnectButton);
        w.PumpUntil(() => w.seen.Contains("Server Temporarily Down"));
        // The message stands for 1.5 seconds: 1.4 is just before the end and still shows it, and
        // 0.2 more makes 1.6, just past it.
        w.driver.Step(1.4);
        Assert.True(w.Shown(AccountWorld.ErrorPanel));
        w.driver.Step(0.2);
        Assert.False(w.Shown(AccountWorld.ErrorPanel));
        w.Settle();
        Assert.Empty(w.Sent(ReportPath));
        Assert.False(w.driver.PanelOpen(RestorePopup));
    }
}
