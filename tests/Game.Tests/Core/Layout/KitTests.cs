/*
 * Exercises the kit's screen, buttons, list, dialog, tabs and fields through a headless driver,
 * with a scripted loopback server answering requests. The constructor configures the host,
 * registers Sample and sets the server address and token; xUnit then calls InitializeAsync, which
 * loads the scene and so fills the piece fields. Tests act through the driver, which refuses a
 * click on something covered or disabled by throwing. DisposeAsync releases the services first and
 * the server after them.
 */
using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Tests.Support;

namespace Game.Tests.Core.Layout;

/// <summary>A popup class of the kind every dialog carries.</summary>
public sealed class SamplePopupUI : SingletonUi<SamplePopupUI> { }

/// <summary>A screen controller that starts requests, as screens do.</summary>
public sealed class SampleMain : Behaviour { }

public sealed class KitTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    readonly GameHost host = new();
    readonly HeadlessDriver driver;
    readonly PlatformServices services;
    KitScreen screen = null!;
    Button action = null!;
    Button other = null!;
    KitList list = null!;
    KitDialog dialog = null!;
    KitTabs tabs = null!;
    InputField field = null!;
    Dropdown choice = null!;
    /// <summary>
    /// Receives the index of each tab the strip reports, in order, because its Add method is passed
    /// as the strip's handler.
    /// </summary>
    readonly List<int> selectedTabs = new();
    int clicks;

    sealed class Sample(KitTests t) : SceneBuilder
    {
        public override void Build()
        {
            t.screen = Kit.Screen("Kit", withHeader: false);
            var body = t.screen.Body;
            t.tabs = Kit.TabStrip(body, ["Offers", "Mine", "History"], t.selectedTabs.Add);
            t.field = Kit.FormField(body, "Amount", "How much?", InputField.ContentType.DecimalNumber);
            t.choice = Kit.DropdownField(body, "Country", ["USA", "India", "Germany"]);
            t.list = Kit.ScrollList(body, new RowLayout(texts: 2));
            var row = Kit.ButtonRow(body);
            t.action = Kit.PrimaryButton(row, "Buy", () => t.clicks++);
            t.other = Kit.SecondaryButton(row, "Cancel");
            t.dialog = Kit.Dialog(t.screen, "Sell", "Sell 3 bread?");
            // Without this component SamplePopupUI.instance would have no dialog to open or close.
            t.dialog.Root.AddComponent<SamplePopupUI>();
            t.screen.AddController<SampleMain>();
        }
    }

    public KitTests()
    {
        ProcessWideHolders.ResetAllForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        host.Scenes.Register("Kit", () => new Sample(this));
        // Set before the scene loads, so the client in the scene talks to the scripted server from
        // its first request.
        UrlsForWholeGame.Instance.serverURL = server.BaseUrl;
        PlayerSession.Instance.token = "tok";
    }

    public Task InitializeAsync()
    {
        driver.LoadScene("Kit");
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        services.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void a_screen_carries_the_scene_client_with_its_hidden_error_panel_and_the_closed_overlay_on_top()
    {
        Assert.Same(screen.Rest, RestManager.instance);
        Assert.Same(screen.ErrorMessagePanel, screen.Rest.ErrorMessagePanel);
        Assert.Same(screen.ErrorText, screen.Rest.errorMessageInPanel);
        Assert.False(screen.ErrorMessagePanel.activeSelf);
        Assert.Same(screen.Loading, LoadingUI.instance);
        Assert.Equal(0, screen.Loading.c!.alpha);
        // The highest sibling index is childCount - 1, so the overlay must be the last child of
        // the root to lie above everything else.
        Assert.Equal(screen.Root.childCount - 1, screen.Loading.gameObject.GetSiblingIndex());
        Assert.Equal(screen.Root.rectTransform.drawRect, screen.Loading.rectTransform.drawRect);

        // Closed, it lets every touch through to the screen.
        driver.Click(action);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void while_a_request_is_out_the_overlay_covers_the_screen_and_a_failure_shows_in_the_error_panel()
    {
        // Holds the scripted reply back until the test completes it, which keeps the request in
        // flight for as long as the checks below need.
        var gate = new TaskCompletionSource();
        server.Script("mmorpg/x", ScriptedReply.Json(400, """{"status":"400","message":"Not enough gold"}""").After(gate.Task));
        var main = screen.Root.GetComponentInChildren<SampleMain>()!;
        // The routine runs on a controller of the screen, as a real request would. Its success
        // callback is empty because the scripted reply is a 400.
        main.StartRoutine(screen.Rest.GetWebRequestWithToken<string>(server.BaseUrl + "mmorpg/x", _ => { }));

        // The driver must refuse this click and name LoadingUI as the obstacle. The final count of
        // 1 confirms that the refused click never reached the button's handler.
        var refused = Assert.Throws<HeadlessDriverException>(() => driver.Click(action));
        Assert.Contains("LoadingUI", refused.Message, StringComparison.Ordinal);

        // Releases the reply. The failure then needs further frames to arrive, so the test pumps
        // until the error panel becomes active instead of checking at once.
        gate.SetResult();
        Pump(() => screen.ErrorMessagePanel.activeSelf);
        Assert.Equal("Not enough gold", screen.ErrorText.text);
        Assert.Equal(0, screen.Loading.c!.alpha);
        driver.Click(action);
        Assert.Equal(1, clicks);
        // The error panel hides itself after a while; advancing the clock by 1.6 must be enough
        // for that.
        driver.Step(1.6);
        Assert.False(screen.ErrorMessagePanel.activeSelf);
    }

    [Fact]
    public void a_button_shows_pressed_while_held_and_a_disabled_one_refuses_clicks_with_a_dimmed_label()
    {
        var centre = action.rectTransform.drawRect.center;
        // Press and release are queued separately with frames between them, so the held state can
        // be observed. A plain driver click would give no chance to look at the tint midway.
        driver.Ui.Enqueue(InputEvent.Down(centre.x, centre.y));
        driver.Frames();
        Assert.Equal(Theme.AccentPressed, action.currentTint);
        driver.Ui.Enqueue(InputEvent.Up(centre.x, centre.y));
        driver.Frames();
        Assert.Equal(1, clicks);
        // Still under the pointer: hovered.
        Assert.Equal(Theme.AccentHover, action.currentTint);

        action.interactable = false;
        // The tint and label colour are read after frames have run, so the change of interactable
        // has been applied by then.
        driver.Frames();
        Assert.Throws<HeadlessDriverException>(() => driver.Click(action));
        Assert.Equal(Theme.Disabled, action.currentTint);
        Assert.Equal(Theme.OnDisabled, action.label!.color);

        action.interactable = true;
        driver.Frames();
        // Enabling the button again must bring the label colour back, not just accept clicks.
        Assert.Equal(Theme.OnAccent, action.label!.color);
        Assert.Equal("Buy", action.label.text);
        Assert.Equal("Cancel", other.label!.text);
    }

    [Fact]
    public void list_rows_are_made_from_a_template_kept_out_of_the_content_and_scroll()
    {
        // Thirty rows make the content long enough for the scroll check below to have somewhere to
        // move.
        for (var i = 0; i < 30; i++)
        {
            var row = list.AddRow();
            row.Texts[0].text = "Offer " + i;
            row.Texts[1].text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        driver.Frames();
        Assert.Equal(30, list.Content.childCount);
        Assert.False(list.RowTemplate.activeInHierarchy);
        // The template lives outside the content, which is why the child count is exactly 30 and
        // not 31, and why Clear can empty the content without destroying it.
        Assert.NotSame(list.Content, list.RowTemplate.parent);

        // Taken after the frames above, so it is a laid-out position that the scrolled one can be
        // compared with.
        var firstTop = list.Content.GetChild(0).rectTransform.drawRect.y;
        driver.Scroll(list.Root, -2);
        Assert.True(list.Content.GetChild(0).rectTransform.drawRect.y < firstTop);

        list.Clear();
        Assert.Equal(0, list.Content.childCount);
        // Rows could not be added after a Clear if the template went with them.
        Assert.True(list.RowTemplate.IsAlive());
    }

    [Fact]
    public void a_closed_dialog_lets_touches_through_and_an_open_one_catches_them()
    {
        Assert.Equal(0, dialog.Fade.alpha);
        // First of two clicks that must count. The click under the open dialog throws, and the one
        // after closing brings the total to 2.
        driver.Click(action);

        SamplePopupUI.instance!.Open();
        Assert.True(driver.PanelOpen(dialog.Fade));
        Assert.Throws<HeadlessDriverException>(() => driver.Click(action));
        Assert.Equal("Sell 3 bread?", dialog.Message.text);

        SamplePopupUI.instance.Close();
        driver.Click(action);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void tabs_keep_one_on_and_report_each_tab_that_comes_on()
    {
        Assert.Equal(0, tabs.Selected);
        driver.Click(tabs.Tabs[2]);
        Assert.Equal(2, tabs.Selected);
        Assert.False(tabs.Tabs[0].isOn);
        driver.Click(tabs.Tabs[2]);
        Assert.Equal(2, tabs.Selected);
        // Tab 2 was tapped twice but is reported once: tapping the tab that is already on changes
        // nothing. The initial selection of tab 0 is not reported either, or the list would start
        // with 0.
        Assert.Equal([2], selectedTabs);
        Assert.Equal(Theme.TextPrimary, tabs.Tabs[2].GetComponentInChildren<Text>()!.color);
        Assert.Equal(Theme.TextMuted, tabs.Tabs[0].GetComponentInChildren<Text>()!.color);
    }

    [Fact]
    public void a_form_field_takes_typing_over_its_placeholder_and_a_dropdown_field_shows_the_choice()
    {
        Assert.True(field.placeholder!.enabled);
        driver.Type(field, "12.5");
        Assert.Equal("12.5", field.text);
        Assert.False(field.placeholder.enabled);

        Assert.Equal("USA", driver.Text(choice));
        driver.Choose(choice, "Germany");
        // Values are zero-based positions in the option list: USA is 0, India 1, Germany 2.
        Assert.Equal(2, choice.value);
        Assert.Equal("Germany", driver.Text(choice));
    }

    /// <summary>
    /// Runs the driver until the condition holds, for results that arrive from the server after an
    /// unknown number of frames.
    /// </summary>
    void Pump(Func<bool> done) => driver.Until(done);
}
