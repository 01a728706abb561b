/*
 * Drives the political party screens in a headless host against the sandbox world, from founding
 * and joining to leaving, applying for leadership and choosing a symbol. The constructor resets
 * the world shared through the fixture and signs the player in, so each test starts from the same
 * parties and the same balance. A test enters a scene through PartyWorld, works its controls, then
 * compares what the panels show with the requests the sandbox recorded and the state it holds.
 * Membership that a test needs beforehand is written into the sandbox before the scene is entered,
 * because the panels load their data on entry.
 */
using System.Text.Json;
using Engine.Testing;
using Game.Politics;
using Game.Tests.Startup.EmailLogin;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Players;
using Sandbox.Politics;

namespace Game.Tests.Politics.Party;

/// <summary>The party roads against the sandbox world: founding with and without a picture, members, leaving and joining.</summary>
public sealed class PartySandboxTests : IClassFixture<SandboxFixture>
{
    readonly SandboxFixture sandbox;

    /// <summary>
    /// xUnit builds a new instance of this class for each test but shares the one fixture between
    /// them, so the reset has to happen here. Without it, parties, gold and requests left by one
    /// test would upset the exact counts in the next. The sign-in comes second so that it acts on
    /// the fresh world.
    /// </summary>
    public PartySandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        sandbox.SignIn(PartyWorld.Token, PartyWorld.PlayerId);
    }

    SandboxWorld World => sandbox.World;

    /// <summary>
    /// Builds a new client world for the call and returns it once the scene's first requests have
    /// ended. The caller owns it and disposes it, which the tests do with a using declaration.
    /// </summary>
    PartyWorld Enter(string scene) => new PartyWorld(World.BaseUrl).Enter(scene);

    /// <summary>
    /// Matches the whole path and ignores the query, which is held separately. Recorded paths start
    /// with a slash while the module constants do not, so callers add it. The array is a snapshot:
    /// requests made later need a new call.
    /// </summary>
    SandboxRequest[] To(string path) => World.Requests.All.Where(r => r.Path == path).ToArray();

    /// <summary>
    /// Opens the form and fills it in but does not submit it, so that a test can still pick a
    /// picture before it clicks FoundButton.
    /// </summary>
    static void Found(PartyWorld w, string name, string description)
    {
        w.Click(PartyWorld.FoundPartyButton);
        w.driver.Type(PartyWorld.NameField, name);
        w.driver.Type(PartyWorld.DescriptionField, description);
    }

    [Fact]
    public void a_player_founds_a_party_with_a_picture_leads_it_leaves_it_and_joins_another_of_his_country()
    {
        // The random name keeps test runs that share the temp folder from touching each other's
        // file.
        var pictureFile = Path.Combine(Path.GetTempPath(), $"symbol-{Guid.NewGuid():N}.png");
        // The colours form a gradient: red grows from 0 at x = 0 to 255 at x = 1599, and blue from
        // 0 at y = 0 to 255 at y = 1199. The integer division keeps both within a byte; x = 800,
        // for instance, gives 127.
        File.WriteAllBytes(pictureFile, TestPng.Rgba(1600, 1200, (x, y) => ((byte)(x * 255 / 1599), 40, (byte)(y * 255 / 1199), 255)));
        try
        {
            using var w = Enter("PoliticalParty");
            Assert.True(w.Open(PartyWorld.NoParty));

            Found(w, "Harbour Workers", "Fair pay on every dock");
            // The headless picker answers with this path, so it has to be set before the click
            // that opens the gallery.
            w.Gallery.NextPath = pictureFile;
            w.driver.Click(PartyWorld.BrowseButton);
            var form = PartyCreationForm.instance!;
            w.PumpUntil(() => form.imageBytes is not null, "the picked symbol");
            Assert.Equal((GalleryPictureTitle, "image/png"), Assert.Single(w.Gallery.Picks));
            var shown = form.imageViewer!.GetComponent<Engine.UI.Image>()!.sprite!;
            // The 1600 by 1200 picture is shown scaled by 0.625, which brings the width to 1000
            // and the height to 750 and keeps the 4:3 shape.
            Assert.Equal((1000, 750), (shown.width, shown.height));

            w.Click(PartyWorld.FoundButton);
            w.PumpUntil(() => w.Open(PartyWorld.Dashboard), "the new party's dashboard");
            // The dashboard can open before its follow-up requests are done. The header's gold and
            // the party symbol checked below depend on those, hence the extra wait.
            w.Settle();
            Assert.False(w.Open(PartyWorld.Create));
            Assert.Equal(("Harbour Workers", "Sandbox Player", "Party Leader", "USA"), (w.Text(PartyWorld.PartyName), w.Text(PartyWorld.Leader), w.Text(PartyWorld.Position), w.Text(PartyWorld.CountryName)));
            Assert.Equal("Apply For President", w.ApplyLabel);
            var party = World.State.Read<PartiesState, Sandbox.Politics.Party>(s => s.Parties.Values.Single(p => p.Name == "Harbour Workers"));
            // The sandbox must hold exactly the bytes the form held, so this fails if the picture
            // is altered anywhere between the form and the stored party.
            Assert.Equal(form.imageBytes, party.Image);
            // The player starts with 128.5 gold, as the refused founding below shows, so founding
            // has cost 10.
            Assert.Equal(118.5, sandbox.Read(PartyWorld.PlayerId, p => p.Gold));
            // The header was asked again after founding, and the symbol came down from the party's address.
            Assert.Equal("118.50", Game.Core.HeaderPrefabScript.instance.goldText!.text);
            Assert.NotNull(MyPartyDashboard.instance!.partySymbol!.sprite);

            w.Click(PartyWorld.MembersButton);
            Assert.Equal("Total Members : 1", w.Text(PartyWorld.MembersText));
            Assert.Equal(["Sandbox Player"], w.RowTexts(PartyWorld.MemberRows));
            w.Click(PartyWorld.PartyInfoClose);

            // The leader is asked first; the party closes as its last member goes.
            w.Click(PartyWorld.LeaveButton);
            Assert.True(w.Open(PartyWorld.LeaveDialog));
            w.Click(PartyWorld.ConfirmLeave);
            Assert.True(w.Open(PartyWorld.NoParty));
            Assert.False(w.Open(PartyWorld.Dashboard));
            Assert.False(World.State.Read<PartiesState, bool>(s => s.Parties.Values.Any(p => p.Name == "Harbour Workers")));

            w.Click(PartyWorld.JoinPartyButton);
            // The list is read after the player's own party has closed, so it holds just the two
            // parties that the sandbox starts with for this country.
            Assert.Equal(["Liberty Union", "Green Frontier"], HeadlessDriver.Rows(PartyWorld.JoinRows).Select(r => r.GetComponent<PlayersCountrySpecificPoliticalPartyTableRowPrefabScript>()!.partyName!.text));
            Assert.Equal(["4", "3"], HeadlessDriver.Rows(PartyWorld.JoinRows).Select(r => r.GetComponent<PlayersCountrySpecificPoliticalPartyTableRowPrefabScript>()!.members!.text));
            // Index 1 is the second row, Green Frontier, which has party id 2; the last assertion
            // of the test checks that id in the sandbox.
            w.Click(HeadlessDriver.Rows(PartyWorld.JoinRows)[1].GetComponent<PlayersCountrySpecificPoliticalPartyTableRowPrefabScript>()!.joinButton!);

            Assert.True(w.Open(PartyWorld.Dashboard));
            Assert.False(w.Open(PartyWorld.Join));
            // The apply label follows the player's position: the leader was offered the presidency
            // above, while a plain member is offered the party leadership.
            Assert.Equal(("Green Frontier", "Nina Kowalski", "Member", "Apply For Party Leader"), (w.Text(PartyWorld.PartyName), w.Text(PartyWorld.Leader), w.Text(PartyWorld.Position), w.ApplyLabel));
            Assert.Equal(2, sandbox.Read(PartyWorld.PlayerId, p => p.Party!.PartyId));
        }
        finally
        {
            // Runs even when an assertion fails. The world declared inside the try block is
            // disposed before this point, so the host is gone when the file is deleted.
            File.Delete(pictureFile);
        }
    }

    /// <summary>
    /// The title expected in the picker's record, where it is compared together with the MIME type.
    /// </summary>
    const string GalleryPictureTitle = "Select a PNG image";

    /// <summary>
    /// Founding with no picture has to work from end to end: the request names both picture fields
    /// with null values, the stored party has no image and the dashboard's symbol has no sprite.
    /// </summary>
    [Fact]
    public void a_party_founded_without_a_picture_sends_image_and_address_as_null_and_shows_no_symbol()
    {
        using var w = Enter("PoliticalParty");
        Found(w, "Dock Union", "");
        w.Click(PartyWorld.FoundButton);
        w.PumpUntil(() => w.Open(PartyWorld.Dashboard), "the new party's dashboard");

        using var body = JsonDocument.Parse(Assert.Single(To("/" + PartiesModule.CreatePath)).Body);
        var sent = body.RootElement;
        // EnumerateObject yields properties in document order, so this pins the order of the
        // fields as well as their names. A property left out because it is null would fail here
        // too.
        Assert.Equal(["description", "id", "image", "name", "ownerPlayerId", "imageUri"], sent.EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.Null, sent.GetProperty("image").ValueKind);
        Assert.Equal(JsonValueKind.Null, sent.GetProperty("imageUri").ValueKind);
        // An empty description travels as an empty string rather than null, and the id goes out as
        // 0 because the party does not exist yet.
        Assert.Equal(("", 0, "Dock Union", 1001), (sent.GetProperty("description").GetString(), sent.GetProperty("id").GetInt64(), sent.GetProperty("name").GetString(), sent.GetProperty("ownerPlayerId").GetInt64()));
        Assert.Null(World.State.Read<PartiesState, byte[]?>(s => s.Parties.Values.Single(p => p.Name == "Dock Union").Image));
        Assert.Null(MyPartyDashboard.instance!.partySymbol!.sprite);
    }

    /// <summary>
    /// The name differs from the existing Liberty Union in case alone, so the refusal shows that
    /// the sandbox compares party names without regard to case.
    /// </summary>
    [Fact]
    public void a_refused_founding_shows_the_server_message_and_the_form_stays()
    {
        using var w = Enter("PoliticalParty");
        Found(w, "liberty union", "Copycats");
        w.Click(PartyWorld.FoundButton);

        Assert.Equal("A party of that name already exists in your country", SceneWorld.ErrorText.text);
        Assert.True(w.Open(PartyWorld.Create));
        Assert.False(w.Open(PartyWorld.Dashboard));
        // A refused founding takes no gold: the balance is still the starting 128.5.
        Assert.Equal(128.5, sandbox.Read(PartyWorld.PlayerId, p => p.Gold));
    }

    [Fact]
    public void joining_from_the_party_election_scene_shows_the_dashboard_without_the_election_until_the_scene_is_entered_again()
    {
        using var w = Enter("PartyElection");
        Assert.True(w.Open(PartyWorld.NoParty));
        w.Click(PartyWorld.JoinPartyButton);
        w.Click(HeadlessDriver.Rows(PartyWorld.JoinRows)[0].GetComponent<PlayersCountrySpecificPoliticalPartyTableRowPrefabScript>()!.joinButton!);

        Assert.True(w.Open(PartyWorld.Dashboard));
        Assert.Equal("Liberty Union", w.Text(PartyWorld.PartyName));
        // Joining fills the dashboard but does not ask for the election's status; that request
        // belongs to entering the scene as a member.
        Assert.Empty(To("/" + ElectionsModule.PartyStatusPath));
        using (var join = JsonDocument.Parse(Assert.Single(To("/" + PartiesModule.JoinPath)).Body))
            Assert.Equal("""{"id":0,"leader":false,"partyId":1,"partyName":null,"playerId":1001,"playerName":null}""", join.RootElement.GetRawText());

        // Loads the scene again in the same world, now with the player already a member. The
        // single status request found afterwards must come from this second entry, since there was
        // none before it.
        w.Enter("PartyElection");
        Assert.True(w.Open(PartyWorld.Dashboard));
        Assert.Equal("party-id=1", Assert.Single(To("/" + ElectionsModule.PartyStatusPath)).Query);
    }

    [Fact]
    public void the_member_table_lists_the_party_leader_first_and_a_row_leads_to_that_players_profile()
    {
        // Makes the player a member directly in the sandbox, without a join request. It has to
        // precede Enter, which loads the dashboard from this state.
        sandbox.Change(PartyWorld.PlayerId, p => p.Party = new PartyMembership { PartyId = 1, MemberId = 99001 });
        using var w = Enter("PoliticalParty").Click(PartyWorld.MembersButton);

        // Liberty Union starts with 4 members, as the join list shows, and the player added above
        // makes 5.
        Assert.Equal("Total Members : 5", w.Text(PartyWorld.MembersText));
        Assert.Equal(["Grace Holloway", "Maria Lopez", "Marcus Reyes", "Dale Whitaker", "Sandbox Player"], w.RowTexts(PartyWorld.MemberRows));
        // Row 1 is the second member, just below the leader. The tap must store that member's id,
        // 2301, for the profile search to use.
        w.driver.Click(HeadlessDriver.Rows(PartyWorld.MemberRows)[1]);
        w.driver.Frames(2);
        Assert.Equal(2301, Game.Core.SearchStaticutility.Instance.PlayerIdSearched);
    }

    [Fact]
    public void a_member_applies_for_the_party_leadership_once_and_a_cancelled_dialog_sends_nothing()
    {
        sandbox.Change(PartyWorld.PlayerId, p => p.Party = new PartyMembership { PartyId = 1, MemberId = 99001 });
        using var w = Enter("PoliticalParty");
        Assert.Equal("Apply For Party Leader", w.ApplyLabel);

        w.Click(PartyWorld.ApplyButton).Click(PartyWorld.ApplyLeaderDialog.cancelButton!);
        Assert.False(w.Open(PartyWorld.ApplyLeaderDialog));
        // Opening the dialog and cancelling it must not reach the server. This is checked before
        // the accepted application, which would add a request.
        Assert.Empty(To("/" + ElectionsModule.ApplyForLeaderPath));

        w.Click(PartyWorld.ApplyButton).Click(PartyWorld.ApplyLeaderDialog.acceptButton!);
        Assert.False(w.Open(PartyWorld.ApplyLeaderDialog));
        Assert.True(w.Open(PartyWorld.AppliedDialog));
        Assert.Equal("""{"id":0,"partyId":1,"playerId":1001}""", Assert.Single(To("/" + ElectionsModule.ApplyForLeaderPath)).BodyText);
        // Candidates are kept per party, so the key 1 is the party id. The set holds long values,
        // hence the suffix on the player id.
        Assert.Contains(1001L, World.State.Read<ElectionsState, HashSet<long>>(s => s.LeaderCandidates[1]));
        w.Click(PartyWorld.AppliedDialog.acceptButton!);
        Assert.False(w.Open(PartyWorld.AppliedDialog));

        // The client does not block a second application: the dialog opens as before, the refusal
        // comes back as an error, and the success dialog stays closed.
        w.Click(PartyWorld.ApplyButton).Click(PartyWorld.ApplyLeaderDialog.acceptButton!);
        Assert.Equal("You have applied already", SceneWorld.ErrorText.text);
        Assert.False(w.Open(PartyWorld.AppliedDialog));
    }

    [Fact]
    public void a_resume_while_the_member_list_is_open_closes_it_and_reloads_the_dashboard()
    {
        sandbox.Change(PartyWorld.PlayerId, p => p.Party = new PartyMembership { PartyId = 2, MemberId = 99001 });
        using var w = Enter("PoliticalParty").Click(PartyWorld.MembersButton);
        Assert.True(w.Open(PartyWorld.PartyInfo));

        w.Resume();

        Assert.False(w.Open(PartyWorld.PartyInfo));
        Assert.True(w.Open(PartyWorld.Dashboard));
        // One detail request comes from entering the scene and the second from the resume, which
        // shows that the dashboard was reloaded and not merely uncovered.
        Assert.Equal(2, To("/" + PartiesModule.DetailPath).Length);
    }

    [Fact]
    public void a_cancelled_pick_or_a_file_that_is_no_picture_keeps_the_symbol_chosen_before()
    {
        var pictureFile = Path.Combine(Path.GetTempPath(), $"symbol-{Guid.NewGuid():N}.png");
        var notAPicture = Path.Combine(Path.GetTempPath(), $"notes-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(pictureFile, TestPng.Rgba(64, 48, (x, y) => (200, 40, 40, 255)));
        File.WriteAllText(notAPicture, "not a picture at all");
        var lines = new List<string>();
        // Log lines may arrive from another thread while the test is searching the list, so adding
        // and searching take the same lock.
        void Record(string line)
        {
            lock (lines) lines.Add(line);
        }
        bool Logged(string text)
        {
            lock (lines) return lines.Any(l => l.Contains(text, StringComparison.Ordinal));
        }
        Engine.Log.AddSink(Record);
        try
        {
            using var w = Enter("PoliticalParty").Click(PartyWorld.FoundPartyButton);
            var form = PartyCreationForm.instance!;
            w.Gallery.NextPath = pictureFile;
            w.driver.Click(PartyWorld.BrowseButton);
            w.PumpUntil(() => form.imageBytes is not null, "the picked symbol");
            // Keeps the references to the bytes and the sprite of the good pick, to be compared by
            // identity at the end.
            var chosen = form.imageBytes;
            var shown = form.imageViewer!.GetComponent<Engine.UI.Image>()!.sprite;

            w.Gallery.NextPath = notAPicture;
            w.driver.Click(PartyWorld.BrowseButton);
            // A refused file leaves the form as it was, so there is no change on screen to wait
            // for. The log line is the sign that the pick has been dealt with; the cancelled pick
            // below is awaited the same way.
            w.PumpUntil(() => Logged("gallery: the picked file is no picture this game can load"), "the refused file");
            w.Gallery.NextPath = null;
            w.driver.Click(PartyWorld.BrowseButton);
            w.PumpUntil(() => Logged("gallery: nothing picked"), "the cancelled pick");

            // Same compares references: the form must still hold the very objects from the first
            // pick, not equal copies loaded again.
            Assert.Same(chosen, form.imageBytes);
            Assert.Same(shown, form.imageViewer!.GetComponent<Engine.UI.Image>()!.sprite);
            // The refused file and the cancelled pick both count as picks, which shows that all
            // three clicks reached the gallery.
            Assert.Equal(3, w.Gallery.Picks.Count);
        }
        finally
        {
            // Both delegates are made from the same local function over the same captured list, so
            // they compare equal and the sink can be found for removal. Left in place, it would go
            // on collecting lines from later tests.
            Engine.Log.RemoveSink(Record);
            File.Delete(pictureFile);
            File.Delete(notAPicture);
        }
    }
}
