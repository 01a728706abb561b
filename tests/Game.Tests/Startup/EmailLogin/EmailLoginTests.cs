/*
 * Tests the e-mail account screens one at a time: the two registration pages, the login with
 * remember-me, and the verification form. AccountWorld.Scripted runs the client against a server
 * whose answers each test sets by path, and the tests then check the scene, the messages seen, the
 * requests sent and the static player data. Fill and SecondPage bring a page to its starting state
 * without walking the screens before it. Requests and answers take time, so the tests pump until a
 * result shows, and settle before claiming that something did not happen.
 */
using Engine.UI;
using Game.Core;
using Game.Startup;
using Game.Tests.Startup.Registration;
using Game.Tests.Support;
using static Game.Tests.Startup.Registration.AccountScreens;

namespace Game.Tests.Startup.EmailLogin;

public class EmailLoginTests
{
    const string Countries = "mmorpg/common/countries/all";
    const string States = "mmorpg/common/states/country/";
    const string RegisterPath = "mmorpg/reg/players/register-player";
    const string LoginPath = "mmorpg/reg/players/login";
    const string VerifyPath = "mmorpg/reg/players/verify";
    const string TokenPath = "mmorpg/token/generate-token";

    /// <summary>
    /// Writes to the page's fields directly instead of typing. A null gender leaves both toggles
    /// untouched, which is how the "Select gender" row gets its state.
    /// </summary>
    static void Fill(AccountWorld w, string first, string last, string email, string phone, string password, string confirm, string? gender)
    {
        var page = w.Controller<RegisterScript>();
        page.firstnameinputfield!.text = first;
        page.lastnameinputfield!.text = last;
        page.emailinputfield!.text = email;
        page.phoneinputfield!.text = phone;
        page.passwordinputfield!.text = password;
        page.confirmpasswordinputfield!.text = confirm;
        if (gender == "Male") page.isMale!.isOn = true;
        if (gender == "Female") page.isFemale!.isOn = true;
    }

    /// <summary>
    /// The rows fix the order of the checks. A missing gender is named although the passwords
    /// match, and the row with both a bad address and unequal passwords names the passwords. In the
    /// last row blanks count as filled and " " equals " ", so the address is the first problem
    /// left.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", "", "", null, "Enter first name")]
    [InlineData("Ana", "", "", "", "", "", null, "Enter last name")]
    [InlineData("Ana", "Ruiz", "ana@x.org", "55", "pw1", "pw1", null, "Select gender")]
    [InlineData("Ana", "Ruiz", "ana@x.org", "55", "pw1", "", "Female", "Enter confirm password")]
    [InlineData("Ana", "Ruiz", "not an address", "55", "pw1", "pw2", "Female", "Password and Confirm Password dont match")]
    [InlineData("Ana", "Ruiz", "not an address", "55", "pw1", "pw1", "Female", "Enter Valid Email Address")]
    [InlineData("  ", "  ", "   ", " ", " ", " ", "Male", "Enter Valid Email Address")]
    public async Task the_first_page_names_its_first_problem_for_three_seconds(string first, string last, string email, string phone, string password, string confirm, string? gender, string expected)
    {
        await using var w = AccountWorld.Scripted();
        w.Load("Register");
        Fill(w, first, last, email, phone, password, confirm, gender);
        w.driver.Click(FormNext);
        Assert.True(w.Shown(Warning));
        Assert.Equal(expected, w.driver.Text(WarningText));
        // Just past the three seconds, so the warning has to be gone by now.
        w.driver.Step(3.05);
        Assert.False(w.Shown(Warning));
        Assert.Equal("Register", w.Active);
    }

    [Theory]
    [InlineData("ana@x.org")]
    [InlineData("Ana Ruiz <ana@x.org>")]
    public async Task fields_of_blanks_count_as_filled_and_a_valid_page_goes_on_to_the_second(string email)
    {
        // The next page asks for the countries as it opens, so an answer is scripted even though
        // this test needs none of them.
        await using var w = AccountWorld.Scripted(s => s.Script(Countries, ScriptedReply.Json(200, "[]")));
        w.Load("Register");
        Fill(w, " ", " ", email, " ", " ", " ", "Female");
        w.driver.Click(FormNext);
        w.driver.Frames(2);
        Assert.Equal("SelectCountryInitialFromRegister", w.Active);
        var player = PlayerStaticUtilitty.Instance;
        // The address is kept as typed: the form with a display name passes the check and is not
        // cut down to the part in brackets.
        Assert.Equal(email, player.email);
        Assert.Equal("Female", player.gender);
        Assert.Null(player.ppByteArray);
    }

    /// <summary>
    /// Opens the second registration page as if the first had just been filled in. The static
    /// player gets the values the first page would leave, and this must happen before the scene
    /// loads. The caller scripts further answers and disposes the returned world.
    /// </summary>
    static AccountWorld SecondPage(Action<ScriptedServer> script, bool fileSettings = false)
    {
        var w = AccountWorld.Scripted(s =>
        {
            s.Script(Countries, ScriptedReply.Json(200, """[{"id":1,"name":"USA"},{"id":2,"name":"Japan"}]"""));
            script(s);
        }, fileSettings: fileSettings);
        var player = PlayerStaticUtilitty.Instance;
        player.fName = "Ana";
        player.LName = "Ruiz";
        player.email = "ana@x.org";
        player.phone = "55";
        player.password = "pw-secret-1";
        player.gender = "Female";
        w.Load("SelectCountryInitialFromRegister");
        // Two scripted countries plus the prompt make three; after this wait, position 1 is USA
        // and position 2 is Japan.
        w.PumpUntil(() => w.Controller<DropdownRegister>().countrylist.Count == 3);
        return w;
    }

    /// <summary>
    /// Texts in the order shown, so a comparison also catches repeated or misplaced entries.
    /// </summary>
    static List<string> Options(Dropdown d) => d.options.Select(o => o.text).ToList();

    [Fact]
    public async Task choosing_the_same_country_twice_shows_its_states_once()
    {
        await using var w = SecondPage(s => s.Script(States, ScriptedReply.Json(200, """[{"id":1,"name":"Washington DC","capital":true},{"id":2,"name":"Texas","capital":false}]""")));
        var page = w.Controller<DropdownRegister>();
        Assert.Equal(["Please enter your country", "USA", "Japan"], Options(page.dropdowncountry!));
        // Two calls in a row with no wait between them, so the second choice is made before the
        // first answer has been handled.
        page.CLICKCOUNTRYDROPDOWN(1);
        page.CLICKCOUNTRYDROPDOWN(1);
        // Both requests do go out, so the list is judged after both are answered. If each answer
        // added its states, there would be five entries instead of three.
        w.PumpUntil(() => w.Sent(States).Count == 2 && !w.OverlayOpen);
        w.Settle();
        Assert.Equal(["Please select your state", "Washington DC", "Texas"], Options(page.dropdownstate!));
        Assert.Empty(w.seen);
    }

    [Fact]
    public async Task a_registration_without_a_picture_sends_image_null_and_writes_no_file()
    {
        // File settings are turned on so that there is a data directory in which to look for the
        // picture file.
        await using var w = SecondPage(s =>
        {
            s.Script(States, ScriptedReply.Json(200, """[{"id":1,"name":"Washington DC","capital":true},{"id":2,"name":"Texas","capital":false}]"""));
            s.Script(RegisterPath, ScriptedReply.Json(200, """{"id":3001,"fName":"Ana","lName":"Ruiz","email":"ana@x.org","gender":"Female","verified":false}"""));
        }, fileSettings: true);
        w.driver.Choose(PlaceCountry, "USA");
        w.PumpUntil(() => w.Controller<DropdownRegister>().statelist.Count == 3);
        w.driver.Choose(PlaceState, "Texas");
        w.driver.Click(PlacesRegister);
        w.PumpUntil(() => w.Active == "VerificationForm");

        var body = Assert.Single(w.Sent(RegisterPath)).BodyText;
        // The whole text is compared, so names, order and explicit nulls are all fixed. Texas
        // gives stateId 2, and citizenshipId repeats the chosen country's id, 1.
        Assert.Equal(
            """{"id":0,"fName":"Ana","lName":"Ruiz","phone":"55","email":"ana@x.org","password":"pw-secret-1","countryId":1,"stateId":2,"gender":"Female","citizenshipId":1,"companyId":0,"macAddress":null,"verificationCode":null,"image":null}""",
            body);
        Assert.False(File.Exists(Path.Combine(w.DataDirectory!, "pp.jpg")));
        // The id was 0 in the request; 3001 comes from the world's answer.
        Assert.Equal(3001, PlayerStaticUtilitty.Instance.id);
        // The body above does carry the password, so this shows that sending it leaves no trace in
        // the log.
        Assert.False(w.Logged("pw-secret-1"));
    }

    [Fact]
    public async Task a_new_country_clears_the_state_and_registering_needs_both()
    {
        await using var w = SecondPage(s => s.Script(States, ScriptedReply.Json(200, """[{"id":5,"name":"Kyoto","capital":false}]""")));
        var page = w.Controller<DropdownRegister>();
        page.CLICKCOUNTRYDROPDOWN(1);
        w.PumpUntil(() => page.statelist.Count == 2);
        // Position 0 is the prompt, so position 1 is Kyoto, and what is stored is its id, 5, not
        // its place in the list.
        page.CLICKSTATEDROPDOWN(1);
        Assert.Equal(5, page.registerPlayer.stateId);
        page.CLICKCOUNTRYDROPDOWN(2);
        // Checked straight after the call with no pumping: the old state is dropped at once, not
        // when the new list arrives. Otherwise Kyoto could be registered under Japan's neighbour
        // in the list.
        Assert.Equal(0, page.registerPlayer.stateId);
        w.PumpUntil(() => !w.OverlayOpen);
        w.driver.Click(PlacesRegister);
        Assert.True(w.Shown(PlacesMessage));
        Assert.Equal("Select your country and state", w.driver.Text(PlacesMessageText));
        // Gives a late request time to appear, so the empty list below means that none was sent.
        w.Settle();
        Assert.Empty(w.Sent(RegisterPath));
    }

    // Login.


    [Fact]
    public async Task saving_remember_me_with_an_empty_password_keeps_the_password_stored_before_and_the_password_goes_to_protected_storage_only()
    {
        await using var w = AccountWorld.Scripted();
        // Seeded before the scene loads, as if an earlier run had saved it.
        w.services.ProtectedSettings.SetString("passwordRemember", "kept-pass-9");
        w.Load("Login");
        w.driver.Type(LoginEmail, "ana@x.org");
        // The password field is empty at this point: the e-mail is saved, while the stored
        // password is left alone instead of being overwritten with nothing.
        w.driver.Click(SaveLoginButton);
        Assert.Equal("ana@x.org", w.services.Settings.GetString("emailRemember"));
        Assert.Equal("kept-pass-9", w.services.ProtectedSettings.GetString("passwordRemember"));
        Assert.False(w.services.Settings.HasKey("passwordRemember"));

        // A password that is not empty does replace the stored one, and again only in protected
        // storage.
        w.driver.Type(LoginPassword, "new-pass-10");
        w.driver.Click(SaveLoginButton);
        Assert.Equal("new-pass-10", w.services.ProtectedSettings.GetString("passwordRemember"));
        Assert.False(w.services.Settings.HasKey("passwordRemember"));
    }

    [Fact]
    public async Task turning_remember_me_on_logs_in_at_once_even_with_empty_fields_and_the_worlds_answer_shows()
    {
        await using var w = AccountWorld.Scripted(s => s.Script(LoginPath, ScriptedReply.Json(400, """{"status":"400","message":"Wrong e-mail address or password"}""")));
        w.Load("Login");
        w.driver.Click(RememberMe);
        w.PumpUntil(() => w.seen.Contains("Wrong e-mail address or password"));
        // Untouched fields go out as empty strings, while values that were never set go out as
        // null. No check on the page holds the request back.
        Assert.Equal("""{"id":0,"fName":null,"lName":null,"fullName":null,"email":"","password":"","gender":null,"verified":false,"token":null}""",
            Assert.Single(w.Sent(LoginPath)).BodyText);
        // The second click turns the toggle off. After settling there must still be one request,
        // so only turning it on logs in.
        w.driver.Click(RememberMe);
        w.Settle();
        Assert.Single(w.Sent(LoginPath));
    }

    [Fact]
    public async Task a_login_of_a_player_not_yet_verified_leads_to_the_form_with_the_email_ready_and_a_good_code_then_leads_back_to_the_login()
    {
        await using var w = AccountWorld.Scripted(s =>
        {
            s.Script(LoginPath, ScriptedReply.Json(200, """{"id":3002,"fName":"Ana","lName":"Ruiz","fullName":"Ana Ruiz","email":"ana@x.org","gender":"Female","verified":false,"token":"tok-3002"}"""));
            s.Script(VerifyPath, ScriptedReply.Json(200, "{}"));
        });
        // A leftover password would make the verification ask for a token, as it does after a
        // sign-up. The empty token list at the end shows that this login does not let it through.
        PlayerStaticUtilitty.Instance.password = "left-from-another-signup";
        w.Load("Login");
        w.driver.Type(LoginEmail, "ana@x.org");
        w.driver.Type(LoginPassword, "pw-3002");
        w.driver.Click(LoginButton);
        w.PumpUntil(() => w.Active == "VerificationForm");
        // The address is written to the form after the scene becomes active, so one more frame
        // runs before it is read.
        w.driver.Frames(1);
        Assert.Equal("ana@x.org", w.driver.Text(SentTo));
        Assert.Equal("ana@x.org", PlayerStaticUtilitty.Instance.email);
        Assert.Equal(3002, PlayerSession.Instance.playerId);

        w.driver.Type(Code, "424242");
        w.driver.Click(VerifyButton);
        w.PumpUntil(() => w.Active == "Login");
        var verify = Assert.Single(w.Sent(VerifyPath));
        Assert.Equal("PUT", verify.Method);
        // The login has already answered with a token, yet the verification must go out without an
        // authorization header.
        Assert.Null(verify.Header("AUTHORIZATION"));
        Assert.Contains("\"email\":\"ana@x.org\"", verify.BodyText);
        Assert.Contains("\"verificationCode\":\"424242\"", verify.BodyText);
        Assert.Contains("\"image\":null", verify.BodyText);
        // No password came with this road, so no token is asked for.
        Assert.Empty(w.Sent(TokenPath));
        // The world answered with an empty object, so the flag is set because the request
        // succeeded, not read from the answer.
        Assert.True(PlayerStaticUtilitty.Instance.verified);
        Assert.False(w.Logged("424242"));
    }

    [Fact]
    public async Task a_code_the_world_refuses_shows_its_message_closes_the_overlay_and_leaves_verified_as_it_was()
    {
        // Of the two outcomes of a verification this is the refused one: the form stays open, no
        // token is requested and the flag is not touched.
        await using var w = AccountWorld.Scripted(s => s.Script(VerifyPath, ScriptedReply.Json(400, """{"status":"400","message":"This verification code is not valid"}""")));
        PlayerStaticUtilitty.Instance.email = "ana@x.org";
        w.Load("VerificationForm");
        w.driver.Type(Code, "000000");
        w.driver.Click(VerifyButton);
        // The overlay may also be closed before the request starts, so the wait asks for the
        // request as well.
        w.PumpUntil(() => w.Sent(VerifyPath).Count == 1 && !w.OverlayOpen);
        w.Settle();
        Assert.Contains("This verification code is not valid", w.seen);
        Assert.False(PlayerStaticUtilitty.Instance.verified);
        Assert.Equal("VerificationForm", w.Active);
        Assert.Empty(w.Sent(TokenPath));
    }

    [Fact]
    public async Task without_a_service_account_the_temporary_token_is_not_asked_for_and_that_is_logged()
    {
        await using var w = AccountWorld.Scripted();
        w.Load("VerificationForm");
        // Called directly, since no button on the form is used here. The log line checked below
        // shows that the request was skipped on purpose and did not just go missing.
        w.Controller<VerificationManager>().GetTemporaryToken();
        w.Settle();
        Assert.Empty(w.server!.Requests);
        Assert.True(w.Logged("temporary token not requested"));
    }
}
