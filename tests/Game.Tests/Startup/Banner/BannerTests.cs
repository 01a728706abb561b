/*
 * Checks the dashboard banner by running its scene in the headless engine against the sandbox
 * world: the sliding strip of deal pictures, the store each deal leads to, the season event popup,
 * the store buttons and the announcement panel. A test usually gets its HubWorld from Dashboard,
 * which edits the world's state before the scene opens, because the scene asks for its deals as it
 * starts. It then pumps until the pictures or requests it depends on have arrived, moves the
 * clock, taps, and checks which scene was asked for. The sandbox world is shared by the tests of
 * the class, while each test builds and disposes its own HubWorld.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Startup;
using HotDealList = Sandbox.Hub.HotDealList;
using Game.Tests.Startup.MenuPage;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Hub;

namespace Game.Tests.Startup.Banner;

public sealed class BannerTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    static GameObject SeasonEventButton(HubWorld w) => w.banner.Manager.seasonEventBtn!;
    static GameObject AnnouncementButton(HubWorld w) => w.banner.Announcements.announcementBtn!;
    static GameObject Deal(HubWorld w, int i) => DealImage(w, i).gameObject;

    /// <summary>
    /// The hub callback changes the world's state after HubWorld is built and before the scene
    /// opens, so the first hot-deal reply already carries the change.
    /// </summary>
    HubWorld Dashboard(Action<HubState>? hub = null, bool hasAnnouncement = true, bool firstOpen = false)
    {
        var w = new HubWorld(sandbox.World, hasAnnouncement: hasAnnouncement, firstOpenOfTheDay: firstOpen);
        if (hub is not null) w.Hub(hub);
        return w.Open(HubWorld.DashboardScene);
    }

    static HotDealList Deal(string imageUrl, bool battleOfStrength = false) => new() { imageUrl = imageUrl, battleOfStrength = battleOfStrength };

    static Image DealImage(HubWorld w, int i) => w.banner.Manager.adsImgs[i];

    static float StripX(HubWorld w) => w.banner.Manager.banner!.localPosition.x;

    /// <summary>Steps the clock to this many seconds after the dashboard started.</summary>
    static void At(HubWorld w, double start, double seconds) => w.driver.Step(start + seconds - w.host.Clock.time);

    /// <summary>
    /// Pictures arrive one by one after the deal list, so this pumps until the first count slots
    /// hold a sprite; a slot whose picture fails stays null and must not be counted.
    /// </summary>
    void WaitForPictures(HubWorld w, int count) =>
        w.PumpUntil(() => Enumerable.Range(0, count).All(i => DealImage(w, i).sprite is not null));

    /// <summary>
    /// The times fall in the rests of the strip: the second picture has arrived by 4.5 s and the
    /// third by 8.5 s, so the tapped deal is the one in view.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0, "IAP")]
    [InlineData(1, 4.5, "ProductStore")]
    [InlineData(2, 8.5, "ModelIAP")]
    public void the_hot_deals_fill_the_strip_and_each_leads_to_its_store_when_it_slides_into_view(int deal, double after, string store)
    {
        using var w = Dashboard();
        var start = w.host.Clock.time;
        WaitForPictures(w, 3);
        w.PumpUntil(() => w.banner.Manager.mainBg!.sprite is not null);

        // A downloaded picture replaces the slot's flat colour, so the tint must be white for the
        // picture to show unaltered.
        var picture = DealImage(w, deal).sprite!;
        Assert.Equal((860, 344), (picture.width, picture.height));
        Assert.Equal(100, picture.pixelsPerUnit);
        Assert.Equal(Color.white, DealImage(w, deal).color);
        Assert.Equal((540, 960), (w.banner.Manager.mainBg!.sprite!.width, w.banner.Manager.mainBg.sprite.height));

        At(w, start, after);
        w.driver.Click(Deal(w, deal));
        w.AssertWent(store);
    }

    /// <summary>
    /// Words are matched by case and in a set order: Skins_and_Ad.png goes to IAP although Skins
    /// comes first in the address, Skins_30_Off.png goes to ProductStore, and the lower-case name
    /// matches nothing. A word may also be part of a longer one, as Ad is in Adventure.
    /// </summary>
    [Theory]
    [InlineData("Adventure_pack.png", "IAP")]
    [InlineData("Skins_30_Off.png", "ProductStore")]
    [InlineData("Skins_and_Ad.png", "IAP")]
    [InlineData("Skins_only.png", "ModelIAP")]
    [InlineData("ad_free_off_skins.png", null)]
    public void a_deal_leads_to_the_store_of_the_first_word_its_address_contains(string imageUrl, string? store)
    {
        using var w = Dashboard(h => h.HotDeals.hotDealList = [Deal(imageUrl), Deal("plain.png"), Deal("plain.png")]);
        // Both plain.png slots must have asked before the first slot is judged; otherwise its
        // sprite could be null merely because nothing had been requested yet.
        w.PumpUntil(() => w.Requests(HubModule.PicturesPath + "plain.png") == 2);
        w.Settle();
        // The world has no such picture: the slot keeps its colour and the failure is only logged.
        Assert.Null(DealImage(w, 0).sprite);

        // The extra frame gives a wrong navigation time to happen in the row that expects none.
        w.driver.Click(Deal(w, 0)).Frames(1);
        w.AssertWent(store);
    }

    /// <summary>
    /// Only the flag is changed and the address stays as it was, so the flag alone must switch off
    /// the store action.
    /// </summary>
    [Fact]
    public void a_season_deal_shows_its_picture_but_does_nothing_when_tapped()
    {
        using var w = Dashboard(h => h.HotDeals.hotDealList[0].battleOfStrength = true);
        WaitForPictures(w, 1);
        w.driver.Click(Deal(w, 0)).Frames(1);

        Assert.Null(w.Went);
    }

    [Fact]
    public void a_reply_with_fewer_than_three_deals_shows_the_ones_it_has()
    {
        // One deal leaves two slots empty, and the code that follows the picture loop must still
        // run: the season button and the first-open popup prove that it did.
        using var w = Dashboard(h => h.HotDeals.hotDealList = [Deal("Weekend_30_Off.png")], firstOpen: true);
        WaitForPictures(w, 1);

        Assert.Null(DealImage(w, 1).sprite);
        Assert.Null(DealImage(w, 2).sprite);
        Assert.True(SeasonEventButton(w).activeSelf);
        Assert.True(w.driver.PanelOpen(w.banner.SeasonEvent));
        // The popup lies open over the dashboard, so it is dismissed before the deal is tapped.
        w.driver.Click(w.banner.SeasonEvent.Part("LaterButton"));
        w.driver.Click(Deal(w, 0));
        w.AssertWent("ProductStore");
    }

    [Fact]
    public void deals_after_the_third_are_ignored()
    {
        using var w = Dashboard(h => h.HotDeals.hotDealList.Add(Deal("Fourth_Off.png")));
        WaitForPictures(w, 3);
        w.Settle();

        // Zero requests shows the fourth picture was not even fetched; the single request for
        // New_Skins.png shows that the counter does see the pictures that are.
        Assert.Equal(0, w.Requests(HubModule.PicturesPath + "Fourth_Off.png"));
        Assert.Equal(1, w.Requests(HubModule.PicturesPath + "New_Skins.png"));
    }

    [Fact]
    public void the_strip_rests_three_seconds_on_each_picture_and_slides_on_round_and_round_without_waiting_for_the_deals()
    {
        var release = new TaskCompletionSource();
        // The world is built by hand here, since the fault has to be in place before the scene
        // loads and sends its hot-deal request.
        var w = new HubWorld(sandbox.World);
        using var _ = w;
        sandbox.World.Faults.Set(HubModule.HotDealPath, Fault.Hold(release.Task));
        w.driver.LoadScene(HubWorld.DashboardScene);
        var start = w.host.Clock.time;
        var y = w.banner.Manager.banner!.localPosition.y;
        try
        {
            // At 2.9 s the strip has not moved, and at 3.5 s it is strictly between two stops, so
            // the slide starts in that interval.
            At(w, start, 2.9);
            Assert.Equal(0f, StripX(w));
            At(w, start, 3.5);
            Assert.InRange(StripX(w), -429.9f, -0.1f);
            // The stops are 430 units apart and the strip turns back at the end instead of jumping
            // to the start: 0, -430, -860, -430, 0, -430. The 4.5 and 6.9 entries bracket one
            // rest, showing that the strip stays put between slides.
            foreach (var (seconds, x) in new[] { (4.5, -430f), (6.9, -430f), (8.5, -860f), (12.5, -430f), (16.6, 0f), (20.7, -430f) })
            {
                At(w, start, seconds);
                Assert.Equal(x, StripX(w));
            }
            Assert.Equal(y, w.banner.Manager.banner.localPosition.y);
            Assert.Equal(0f, w.banner.Manager.banner.localPosition.z);
        }
        finally
        {
            // Released even when an assertion fails, so the held request can end before the
            // HubWorld is disposed.
            release.SetResult();
        }
    }

    [Fact]
    public void the_season_event_popup_opens_on_the_first_visit_of_a_start_only_and_takes_the_day_s_first_open()
    {
        using var w = Dashboard(firstOpen: true);
        w.PumpUntil(() => SeasonEventButton(w).activeSelf);
        Assert.True(w.driver.PanelOpen(w.banner.SeasonEvent));
        // The popup uses up the flag, which is why the second visit below shows the button but
        // keeps the popup shut.
        Assert.False(PlayerSession.Instance.firstOpenOfTheDay);

        w.Open(HubWorld.DashboardScene);
        Assert.True(SeasonEventButton(w).activeSelf);
        Assert.False(w.driver.PanelOpen(w.banner.SeasonEvent));
        w.driver.Click(SeasonEventButton(w));
        w.AssertWent("SeasonEvent");
    }

    [Fact]
    public void without_a_season_event_its_button_is_hidden_and_the_day_s_first_open_is_left_for_the_dashboard()
    {
        using var w = Dashboard(h => h.HotDeals.battleOfStrengthExist = false, firstOpen: true);
        // Waiting for the pictures proves the reply was handled, so the hidden button and closed
        // popup are results and not just the state before the reply.
        WaitForPictures(w, 3);

        Assert.False(SeasonEventButton(w).activeSelf);
        Assert.False(w.driver.PanelOpen(w.banner.SeasonEvent));
        Assert.True(PlayerSession.Instance.firstOpenOfTheDay);
    }

    [Fact]
    public void a_refused_hot_deal_request_keeps_the_scene_s_strip_without_store_actions()
    {
        var w = new HubWorld(sandbox.World, firstOpenOfTheDay: true);
        using var _ = w;
        // The fault is set between building the world and opening the scene, so the very first
        // request is refused with the world's own message.
        sandbox.World.Faults.Set(HubModule.HotDealPath, Fault.Json(400, "{\"status\":\"400\",\"message\":\"No deals today\"}"));
        w.Open(HubWorld.DashboardScene);
        w.driver.Click(Deal(w, 0)).Frames(1);

        Assert.Null(w.Went);
        Assert.Null(DealImage(w, 0).sprite);
        // With no picture the slot keeps its theme colour; a loaded one would have turned it
        // white.
        Assert.Equal(Game.Core.Layout.Theme.SurfaceRaised, DealImage(w, 0).color);
        Assert.False(SeasonEventButton(w).activeSelf);
        Assert.True(PlayerSession.Instance.firstOpenOfTheDay);
        Assert.Equal("No deals today", w.driver.Text(HubWorld.ErrorText));
    }

    [Theory]
    [InlineData("KeyStoreButton", "IAP")]
    [InlineData("ProductStoreButton", "ProductStore")]
    [InlineData("SkinStoreButton", "ModelIAP")]
    public void the_store_buttons_open_their_stores(string button, string store)
    {
        using var w = Dashboard();
        w.driver.Click(w.banner.Manager.OnScreen("Stores").Part(button));
        w.AssertWent(store);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void the_announcement_button_shows_only_when_the_start_up_said_there_are_announcements(bool hasAnnouncement)
    {
        using var w = Dashboard(hasAnnouncement: hasAnnouncement);
        Assert.Equal(hasAnnouncement, AnnouncementButton(w).activeSelf);
    }

    [Fact]
    public void the_announcement_panel_slides_in_with_the_list_and_out_again_and_only_sliding_in_asks_for_it()
    {
        using var w = Dashboard();
        // The resting height is read before the first tap, as both ways of sliding out must return
        // to exactly this value.
        var panel = w.banner.Announcements.gameObject.rectTransform;
        var startY = panel.localPosition.y;
        Assert.Equal(PlayerdashboardBanner.PanelRestY, w.banner.Announcements.startYPos);

        w.driver.Click(AnnouncementButton(w));
        w.PumpUntil(() => HeadlessDriver.Rows(w.banner.AnnouncementRows).Count == 3);
        // A slide is over within 1.05 s, so the position can be compared exactly.
        w.driver.Step(1.05);
        Assert.Equal(new Engine.UI.Vector3(panel.localPosition.x, PlayerdashboardAnnouncementsUI.ShownY, PlayerdashboardAnnouncementsUI.SlideZ), panel.localPosition);
        var first = HeadlessDriver.Rows(w.banner.AnnouncementRows)[0].GetComponent<AnnouncementPrefabScript>()!;
        Assert.Equal("Short break on Sunday", first.headerText!.text);
        Assert.StartsWith("The world rests on Sunday", first.descriptionText!.text, StringComparison.Ordinal);

        w.driver.Click(w.banner.Announcements.Part("CloseButton"));
        w.driver.Step(1.05);
        Assert.Equal(startY, panel.localPosition.y);
        // Sliding out sends no request and leaves the rows in place.
        Assert.Equal(1, w.Requests(HubModule.AnnouncementsPath));
        Assert.Equal(3, HeadlessDriver.Rows(w.banner.AnnouncementRows).Count);

        // Every slide-in asks again and rebuilds the rows; a tap while sliding in turns it back out.
        w.driver.Click(AnnouncementButton(w));
        // At 0.4 s the panel is still on its way in, so the next press reverses it midway.
        w.driver.Step(0.4);
        // The loading cover of the list's request hides the button from a player here; pressed from code.
        w.banner.Announcements.OnClickEvent();
        w.PumpUntil(() => w.Requests(HubModule.AnnouncementsPath) == 2 && !w.OverlayOpen);
        w.driver.Step(1.05);
        Assert.Equal(startY, panel.localPosition.y);
        // Three rows after a second reply, not six, shows that the old rows are replaced.
        Assert.Equal(3, HeadlessDriver.Rows(w.banner.AnnouncementRows).Count);
    }
}
