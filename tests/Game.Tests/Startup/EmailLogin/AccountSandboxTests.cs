/*
 * Walks whole account journeys through the client's scenes while the sandbox world answers: a
 * games-services registration, an e-mail registration with login and restart, and the restore of a
 * tied account. Each test resets the shared world, opens an AccountWorld client on it, loads a
 * starting scene and then alternates driver input with PumpUntil, which waits for the scene or
 * data the next input needs. At the end the records read from the world's state are compared with
 * the client's static session objects, so both sides of a journey must agree. The reset has to
 * come first, since the fixture keeps one world for the class.
 */
using Engine;
using Engine.Imaging;
using Engine.Testing;
using Game.Core;
using Game.Social;
using Game.Startup;
using Game.Tests.Startup.Registration;
using Game.Tests.Support;
using static Game.Tests.Startup.Registration.AccountScreens;
using Game.Tutorials;
using Sandbox.Accounts;
using Sandbox.Startup;

namespace Game.Tests.Startup.EmailLogin;

/// <summary>The whole roads against the sandbox world.</summary>
public class AccountSandboxTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// xUnit hands the same fixture to the tests of a class and runs them one after another, so
    /// players and device logins left by one test would be met by the next. The Single() checks on
    /// stored records rely on this reset.
    /// </summary>
    void Restore()
    {
        var world = sandbox.World;
        world.Reset();
    }

    /// <summary>Taps the intro's next button on each of the page's two messages.</summary>
    static void TapThrough(AccountWorld w)
    {
        // One pass for each message: time is stepped forward before the click, so the button is
        // pressed after the message has had its time on screen.
        for (var i = 0; i < 2; i++)
        {
            w.driver.Step(4);
            w.driver.Click(IntroNext);
        }
    }

    [Fact]
    public async Task a_new_game_services_account_walks_the_intro_picks_country_and_gender_and_reaches_the_story_and_then_the_dashboard_tutorial()
    {
        Restore();
        var account = new Engine.Platform.SignInAccount("walker@sandbox.local", "Walker", "", "id-walker");
        await using var w = AccountWorld.Sandbox(sandbox.World, account);
        // The sign-in itself is not walked here. The account's details are put straight into the
        // static player, and the journey starts at the first intro page.
        var player = PlayerStaticUtilitty.Instance;
        player.email = account.Email;
        player.fullName = account.DisplayName;
        player.ppUrl = account.AvatarUrl;

        w.Load("Intro1");
        TapThrough(w);
        w.driver.Frames(2);
        Assert.Equal("Intro2", w.Active);
        TapThrough(w);
        w.PumpUntil(() => w.Active == "SelectCountryForRegisterGoogle");

        // The country rows arrive after the scene opens, so a click on Country5 has to wait until
        // all eight are listed.
        w.PumpUntil(() => HeadlessDriver.Rows(CountryRows).Count == 8);
        w.driver.Click(CountryRows.Part("Country5"));
        // The test picks no state by hand: choosing the country leads to a state id other than 0,
        // and Continue is clicked once that id is there. The stored record later shows country 5
        // with state 18.
        w.PumpUntil(() => w.Controller<GoogleRegistrationManger>().selectedStateId != 0);
        w.driver.Click(Continue);
        w.driver.Frames(2);
        Assert.Equal("SelectGenderForRegisterGoogle", w.Active);

        w.driver.Click(MaleButton);
        w.driver.Click(GenderRegister);
        w.PumpUntil(() => w.Active == "Story");
        // Simulated time, long enough for the story to end and hand over to the dashboard tutorial
        // without a click.
        w.driver.Step(120);
        Assert.Equal("PlayerDashboardNewTutorial", w.Active);

        // Single() checks two things at once: the registration reached the world, and it made one
        // player, not two.
        var registered = sandbox.World.State.Read<AccountsState, RegisteredPlayer>(s => s.Players.Values.Single());
        Assert.Equal((5, 18, "Male"), (registered.countryId, registered.stateId, registered.gender));
        Assert.Equal(registered.playerId, PlayerSession.Instance.playerId);
        // The login is tied to the device as well: one record must join the account's e-mail, this
        // client's device id and the scene key.
        var device = sandbox.World.State.Read<StartupState, DeviceLogin>(s => s.DeviceLogins.Single());
        Assert.Equal((account.Email, AccountWorld.DeviceId, "dashboard"), (device.Email, device.DeviceUniqueId, device.Key));
        // The world now knows the account: validating it again logs the same player in.
        Assert.True(sandbox.World.State.Read<StartupState, bool>(s => s.Accounts.Any(a => a.email == account.Email && a.playerId == registered.playerId)));
    }

    [Fact]
    public async Task a_player_registers_by_email_with_a_dropped_picture_verifies_the_mailed_code_and_logs_in_and_remember_me_survives_a_restart()
    {
        Restore();
        var pictureFile = Path.Combine(Path.GetTempPath(), $"portrait-{Guid.NewGuid():N}.png");
        // A gradient makes pixels differ by place: red runs from 0 at x = 0 to 799 * 255 / 799 =
        // 255 at the right edge, green does the same downwards, while blue stays 160 and alpha
        // 255.
        File.WriteAllBytes(pictureFile, TestPng.Rgba(800, 600, (x, y) => ((byte)(x * 255 / 799), (byte)(y * 255 / 599), 160, 255)));
        // Both client runs below use this folder, which is what lets the remembered login outlive
        // the first client.
        var dataDir = Directory.CreateTempSubdirectory("accounts-road-").FullName;
        try
        {
            await using (var w = AccountWorld.Sandbox(sandbox.World, dataDir: dataDir))
            {
                // Stands in for the user's choice, so it must be set before the button opens the
                // gallery.
                w.Gallery.NextPath = pictureFile;
                w.Load("Register");
                w.driver.Click(PickPictureButton);
                var page = w.Controller<RegisterScript>();
                w.PumpUntil(() => page.bytes is not null);
                Assert.Equal(("Select a PNG image", "image/png"), Assert.Single(w.Gallery.Picks));
                // The longer side is capped at 512 and the shape is kept: 800 by 600 becomes 512
                // by 600 * 512 / 800 = 384.
                Assert.Equal((512, 384), (page.quad!.sprite!.width, page.quad.sprite.height));
                Assert.True(w.Shown(Picture));

                w.driver.Type(FirstName, "Ana");
                w.driver.Type(LastName, "Ruiz");
                w.driver.Type(RegisterEmail, "ana.ruiz@sandbox.local");
                w.driver.Type(Phone, "5550100");
                w.driver.Type(RegisterPassword, "correct-horse-7");
                w.driver.Type(ConfirmPassword, "correct-horse-7");
                w.driver.Click(IsFemale);
                w.driver.Click(FormNext);
                w.PumpUntil(() => w.Active == "SelectCountryInitialFromRegister");

                // Nine entries are the world's eight countries plus the prompt that heads the
                // list.
                w.PumpUntil(() => w.Controller<DropdownRegister>().countrylist.Count == 9);
                w.driver.Choose(PlaceCountry, "Japan");
                // The prompt alone makes a count of 1, so more than one entry means the states of
                // Japan have arrived and Osaka can be chosen.
                w.PumpUntil(() => w.Controller<DropdownRegister>().statelist.Count > 1);
                w.driver.Choose(PlaceState, "Osaka");
                w.driver.Click(PlacesRegister);
                w.PumpUntil(() => w.Active == "VerificationForm");

                // Read before the code is entered, so verified must still be false here; the same
                // flag is checked again after the verification.
                var stored = sandbox.World.State.Read<AccountsState, RegisteredPlayer>(s => s.ByEmail("ana.ruiz@sandbox.local")!);
                Assert.Equal((2, 7, "Female", false), (stored.countryId, stored.stateId, stored.gender, stored.verified));
                // The picture written to the data folder and the one the world received must be
                // the same bytes.
                Assert.Equal(File.ReadAllBytes(Path.Combine(dataDir, "pp.jpg")), stored.image);
                SameAsPicked(stored.image!, pictureFile);

                // The test takes the code from the world's state, where a player would read it in
                // the mail.
                var code = sandbox.World.State.Read<AccountsState, string>(s => s.CodeFor("ana.ruiz@sandbox.local")!);
                w.driver.Type(Code, code);
                w.driver.Click(VerifyButton);
                w.PumpUntil(() => w.Active == "Login");
                Assert.True(sandbox.World.State.Read<AccountsState, bool>(s => s.ByEmail("ana.ruiz@sandbox.local")!.verified));
                // After a sign-up the password is still held when the code is accepted, so a token
                // is fetched with it; the password must then be gone from the static player.
                Assert.False(string.IsNullOrEmpty(TokenStaticUtility.Instance.Token));
                Assert.Null(PlayerStaticUtilitty.Instance.password);

                w.driver.Type(LoginEmail, "ana.ruiz@sandbox.local");
                w.driver.Type(LoginPassword, "correct-horse-7");
                w.driver.Click(SaveLoginButton);
                w.driver.Click(LoginButton);
                w.PumpUntil(() => w.Active == "PlayerDashBoard");
                Assert.Equal(stored.playerId, PlayerSession.Instance.playerId);
                Assert.True(PlayerSession.Instance.hasAnnouncement);
                Assert.Equal(5, PlayerTaskStaticUtility.Instance.playerTaskList!.Count);
                // Checked last, when the password and the code have both been typed and sent, so
                // the log of the whole journey is covered.
                Assert.False(w.Logged("correct-horse-7"));
                Assert.False(w.Logged(code));
            }

            // A new run of the client on the same data folder.
            await using (var again = AccountWorld.Sandbox(sandbox.World, dataDir: dataDir))
            {
                // The first client has been disposed by the end of its block, so these values can
                // come back through the data folder and not from its screens.
                again.Load("Login");
                again.driver.Click(UseSavedButton);
                Assert.Equal("ana.ruiz@sandbox.local", again.driver.Text(LoginEmail));
                Assert.Equal("correct-horse-7", again.driver.Text(LoginPassword));
                // The password is readable on the login page, yet settings.json must not hold it
                // as plain text.
                Assert.DoesNotContain("correct-horse-7", File.ReadAllText(Path.Combine(dataDir, "settings.json")));
            }
        }
        finally
        {
            // Runs when an assertion fails too, so no picture or folder stays behind in the temp
            // directory.
            File.Delete(pictureFile);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// The JPEG the world received is the picked picture at its capped size, made as every gallery picture is made;
    /// that such a JPEG decodes to the picked colours is the desktop's own test.
    /// </summary>
    static void SameAsPicked(byte[] jpeg, string pictureFile)
    {
        Assert.True(PictureHeader.TryReadSize(jpeg, out var width, out var height), "the stored picture is a JPEG");
        Assert.Equal((512, 384), (width, height));
        // The expected JPEG is made here from the same file with the same cap and quality, so the
        // comparison is byte for byte. Changing either value on one side alone breaks it.
        Assert.Equal(PictureFile.Prepare(File.ReadAllBytes(pictureFile), 512, GalleryPicture.JpegQuality)!.Jpeg, jpeg);
    }

    [Fact]
    public async Task a_game_services_account_tied_to_one_player_is_restored_from_another()
    {
        Restore();
        var owner = new Engine.Platform.SignInAccount(StartupModule.DefaultAccountEmail, "Sandbox Player", "", "id-owner");
        await using var w = AccountWorld.Sandbox(sandbox.World, owner);
        // Signed in as another player of the world: the e-mail road's token.
        var token = sandbox.World.State.Read<StartupState, string>(s => s.TokenFor(StartupModule.MainWorld, "tester+two@sandbox.local"));
        // The session is filled by hand in place of a login: player 1002 is signed in while the
        // games-services account belongs to player 1001.
        PlayerSession.Instance.playerId = 1002;
        PlayerSession.Instance.token = token;
        w.Load("LinkHost");
        ConnectWithGoogleUI.instance!.ConnectGoogle();
        ConnectWithGoogleUI.instance.Open();
        w.driver.Click(ConnectButton);
        // The restore button sits on a popup that opens after the connect attempt, so the click
        // waits for the panel.
        w.PumpUntil(() => w.driver.PanelOpen(RestorePopup));
        w.driver.Click(RestoreButton);
        w.PumpUntil(() => w.Active == "PlayerDashBoard");
        // The whole session must have moved: the id from 1002 to 1001, and the token from the
        // second tester's to the owner's.
        Assert.Equal(1001, PlayerSession.Instance.playerId);
        Assert.Equal(sandbox.World.State.Read<StartupState, string>(s => s.TokenFor(StartupModule.MainWorld, owner.Email)), PlayerSession.Instance.token);
    }
}
