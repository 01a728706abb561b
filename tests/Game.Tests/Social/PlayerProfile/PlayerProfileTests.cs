/*
 * Works the player's own profile scene as a user would, with clicks and typed text, and compares
 * what the panels show with what the sandbox stored and which requests it logged. The constructor
 * resets the shared world and builds a client; a test may then change the stored player, and does
 * so before Enter, because entering the scene is what fetches the profile. Name changes run from
 * the edit button through an optional gold notice to the name editor. Photo changes run from the
 * gallery picker through scaling to an upload, after which the scene loads again.
 */
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Social;
using Game.Tests.Startup.EmailLogin;
using Game.Tests.Support;
using Sandbox.Social;

namespace Game.Tests.Social.PlayerProfile;

/// <summary>The own profile against the sandbox world: its details and medals, the gamer-tag change and the photo.</summary>
public sealed class PlayerProfileTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly RealWorld w;

    public PlayerProfileTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.World.Requests.Clear();
        w = new RealWorld(sandbox.World.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    static Game.Social.PlayerProfile Profile => Game.Social.PlayerProfile.instance;
    static PlayerProfilePanelPrefabScript Panel => Profile.PlayerProfilePanel!;
    static EditPlayerNameUI NameEditor => EditPlayerNameUI.instance!;
    static EditPlayerNameGoldReqUI GoldNotice => EditPlayerNameGoldReqUI.instance!;
    static EditPlayerProfileUI PhotoEditor => EditPlayerProfileUI.instance!;
    HeadlessGalleryPicker Gallery => (HeadlessGalleryPicker)w.services.GalleryPicker;
    IReadOnlyList<Sandbox.SandboxRequest> Sent(string path) => sandbox.World.Requests.To(path);
    double Gold => sandbox.Read(RealWorld.PlayerId, p => p.Gold);

    void Enter()
    {
        w.Load("PlayerProfile");
        w.Settle();
    }

    /// <summary>
    /// Joins the second and third child of each medal row, the kind and the count, in the order
    /// shown, so one comparison covers content and sorting.
    /// </summary>
    IReadOnlyList<string> MedalRows() =>
        HeadlessDriver.Rows(Profile.ParentContentForMedal!).Select(r => r.GetChild(1).GetComponent<Text>()!.text + " " + r.GetChild(2).GetComponent<Text>()!.text).ToList();

    /// <summary>
    /// Passes the gold notice only when it has opened, so the helper serves a paid change and a
    /// free one alike. It returns right after the submit click and checks nothing about the
    /// outcome.
    /// </summary>
    void ChangeName(string name)
    {
        w.Click(Panel.Part("EditNameButton"));
        if (w.driver.PanelOpen(GoldNotice)) w.Click(GoldNotice.Part("ContinueButton"));
        w.Type(NameEditor.fNameInput!, name);
        w.Click(NameEditor.Part("SubmitButton"));
    }

    [Fact]
    public void the_profile_shows_the_worlds_details_the_worn_skins_figure_and_the_medals_held_most_first()
    {
        Enter();
        Assert.Equal(("Sandbox Player", "USA", "72.5", "1480.40", "12.60"),
            (w.Text(Panel.t_PlayerName!), w.Text(Panel.t_CurrentLocationOfProPic!), w.Text(Panel.t_Hp!), w.Text(Panel.t_strength!), w.Text(Panel.t_WorkSkill!)));
        // A day without damage reads "00", since the whole number is padded to two digits.
        Assert.Equal(("48210", "00", "69 - 109", "Army"), (w.Text(Panel.tot_Damage!), w.Text(Panel.todays_Damage!), w.Text(Panel.t_BaseMaxMinDamageRange!), w.Text(Panel.t_CurrentCareer!)));
        Assert.Equal(72.5f, Panel.hp_slider!.value);
        // Assert.Single also proves that just one figure hangs under the parent, not one per skin.
        Assert.Equal("Male_Soldier_Normal", Assert.Single(Panel.modelParent!.children).name);
        // The sample's battles gave him one of two kinds; the kinds he holds none of have no row.
        Assert.Equal(["War hero 1", "Army Shield 1"], MedalRows());
        // The photo comes by a download of its own, which may end after the details are shown, so
        // it is waited for separately.
        w.PumpUntil(() => Profile.pp!.sprite is not null, "the downloaded photo");
    }

    [Fact]
    public void a_paid_gamer_tag_change_shows_the_gold_notice_then_the_new_name_and_the_gold_left_in_the_header()
    {
        Enter();
        w.Click(Panel.Part("EditNameButton"));
        Assert.True(w.driver.PanelOpen(GoldNotice));
        Assert.Equal("50 gold is required to update your gamertag", w.Text(GoldNotice.msg!));
        Assert.False(w.driver.PanelOpen(NameEditor));
        w.Click(GoldNotice.Part("ContinueButton"));
        Assert.True(w.driver.PanelOpen(NameEditor));
        Assert.False(w.driver.PanelOpen(GoldNotice));

        // The ampersand is chosen on purpose: sent unencoded it would end the profileName
        // parameter, and the world would store a shorter name.
        w.Type(NameEditor.fNameInput!, "Iron & Ash");
        w.Click(NameEditor.Part("SubmitButton"));
        Assert.False(w.driver.PanelOpen(NameEditor));
        Assert.Equal("Iron & Ash", w.Text(Panel.t_PlayerName!));
        // The sample player holds 128.5 gold and the change costs 50, which leaves 78.5; the
        // header writes it with two decimals.
        Assert.Equal("78.50", w.Text(HeaderPrefabScript.instance.goldText!));
        Assert.Equal(78.5, Gold);
        Assert.Equal("profileName=Iron%20%26%20Ash", Assert.Single(Sent(ProfilesModule.NamePath)).Query);
        // The profile is asked again, so the next change's count comes with it.
        Assert.Equal(2, Sent(ProfilesModule.OwnPath).Count);
        // The stored count starts at 1, so one paid change brings it to 2, and the client learns
        // this from the second profile request.
        Assert.Equal(2, Profile.updateCount);
    }

    [Fact]
    public void a_change_the_player_cannot_pay_keeps_the_old_name_and_says_why()
    {
        // 20 gold is below the price of 50. The notice still opens and can be passed, so the
        // refusal comes from the world after the name is submitted.
        sandbox.Change(RealWorld.PlayerId, p => p.Gold = 20);
        Enter();
        ChangeName("Iron Ash");
        Assert.Equal("You need 50 gold to change your gamer tag", w.Text(SceneWorld.ErrorText));
        Assert.Equal("Sandbox Player", w.Text(Panel.t_PlayerName!));
        // Name, gold and change count are read together to show that the refusal left no part of
        // the change behind.
        Assert.Equal(("Sandbox Player", 20.0, 1), sandbox.Read(RealWorld.PlayerId, p => (p.Name, p.Gold, p.NameChanges)));
    }

    [Fact]
    public void the_free_change_opens_the_editor_without_the_notice_and_costs_nothing()
    {
        // A count of 0 makes the next change free; the sample's usual count of 1 would bring up
        // the gold notice.
        sandbox.Change(RealWorld.PlayerId, p => p.NameChanges = 0);
        Enter();
        w.Click(Panel.Part("EditNameButton"));
        Assert.False(w.driver.PanelOpen(GoldNotice));
        Assert.True(w.driver.PanelOpen(NameEditor));
        w.Type(NameEditor.fNameInput!, "Iron Ash");
        w.Click(NameEditor.Part("SubmitButton"));
        Assert.Equal("Iron Ash", w.Text(Panel.t_PlayerName!));
        Assert.Equal(128.5, Gold);
    }

    [Fact]
    public void an_empty_gamer_tag_sends_nothing_and_leaves_the_editor_open()
    {
        Enter();
        ChangeName("");
        Assert.Empty(Sent(ProfilesModule.NamePath));
        Assert.True(w.driver.PanelOpen(NameEditor));
    }

    [Fact]
    public void a_picked_picture_is_scaled_to_1000_pixels_sent_as_the_photo_and_the_profile_reloads_with_it()
    {
        var file = Path.Combine(Path.GetTempPath(), $"photo-{Guid.NewGuid():N}.png");
        // 4000 by 3000 pixels are scaled by a quarter to 1000 by 750, so the longer side meets the
        // limit and the proportions stay. The colours vary with x and y, so the picture isn't one
        // flat area.
        File.WriteAllBytes(file, TestPng.Rgba(4000, 3000, (x, y) => ((byte)(x % 256), 90, (byte)(y % 256), 255)));
        try
        {
            Enter();
            w.Click(Profile.editProfileButton!);
            Assert.True(w.driver.PanelOpen(PhotoEditor));
            // Must be set before the browse click, because the headless picker answers that click
            // with this path.
            Gallery.NextPath = file;
            w.Click(PhotoEditor.browsePPButton!);
            w.PumpUntil(() => PhotoEditor.imageBytes is not null, "the picked picture");
            Assert.Equal(("Select a PNG image", "image/png"), Assert.Single(Gallery.Picks));
            Assert.Equal((1000, 750), (PhotoEditor.imageViewer!.sprite!.width, PhotoEditor.imageViewer.sprite.height));
            // Kept now because the submit loads the scene again, and the editor reached through
            // the static instance may then be another one.
            var jpeg = PhotoEditor.imageBytes!;

            w.Click(PhotoEditor.submitButton!);
            // Enter loaded the scene once, so a count of two means that the upload has led to the
            // reload.
            w.PumpUntil(() => w.loaded.Count(s => s == "PlayerProfile") == 2, "the profile loaded again");
            w.Settle();
            Assert.Equal(jpeg, sandbox.Read(RealWorld.PlayerId, p => p.Photo));
            Assert.Equal(1001, SandboxJsonRead(Assert.Single(Sent(ProfilesModule.PhotoPath))).id);
            // The size tells the new photo from the one shown before; the pattern also fails on
            // null, so the wait goes on while no sprite is set.
            w.PumpUntil(() => Profile.pp!.sprite is { width: 1000, height: 750 }, "the new photo on the profile");
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Reads the upload with the sandbox's own JSON reader and type, so the id is checked as the
    /// world understands it.
    /// </summary>
    static Sandbox.Social.UpdatePlayerProfile SandboxJsonRead(Sandbox.SandboxRequest request) =>
        Sandbox.SandboxJson.Read<Sandbox.Social.UpdatePlayerProfile>(request.Body)!;

    [Fact]
    public void a_cancelled_or_unreadable_pick_leaves_nothing_to_send()
    {
        var notAPicture = Path.Combine(Path.GetTempPath(), $"notes-{Guid.NewGuid():N}.png");
        File.WriteAllText(notAPicture, "not a picture");
        try
        {
            Enter();
            w.Click(Profile.editProfileButton!);
            // Null plays the cancelled pick. The second path has a .png name but holds plain text,
            // so it is picked and then fails to decode.
            foreach (var path in new[] { null, notAPicture })
            {
                Gallery.NextPath = path;
                w.Click(PhotoEditor.browsePPButton!);
                w.Settle();
            }
            Assert.Null(PhotoEditor.imageBytes);
            Assert.False(PhotoEditor.submitButton!.interactable);
            // Called directly because the disabled button can't be clicked: the method itself must
            // also send nothing when no picture is held.
            PhotoEditor.EditProfile();
            w.Settle();
            Assert.Empty(Sent(ProfilesModule.PhotoPath));
            Assert.Equal("No picture chosen yet", w.Text(PhotoEditor.pickedText!));
        }
        finally
        {
            File.Delete(notAPicture);
        }
    }
}
