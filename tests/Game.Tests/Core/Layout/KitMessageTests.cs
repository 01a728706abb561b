/*
 * Checks where a message panel appears relative to the button that raised it. Sample builds the
 * screen and stores its controls in the fixture's fields; the constructor loads that scene, so the
 * fields are filled before a test runs. The tests click through the driver, learn the normal
 * position from UsualPlace and compare it with what Shown reports.
 */
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Tests.Core.Layout;

/// <summary>A screen's message panel shows near the foot of the screen, and never over the control it answers.</summary>
public sealed class KitMessageTests : IDisposable
{
    readonly GameHost host = new();
    readonly HeadlessDriver driver;
    readonly PlatformServices services;
    KitScreen screen = null!;
    KitMessage message = null!;
    Button top = null!;
    Button upper = null!;
    Button lower = null!;

    /// <summary>A button near the top and two rows of buttons at the foot, each of which answers with the message.</summary>
    sealed class Sample(KitMessageTests t) : SceneBuilder
    {
        public override void Build()
        {
            t.screen = Kit.Screen("Messages", withHeader: false);
            var owner = t.screen.AddController<Owner>();
            t.message = Kit.ScreenMessage(t.screen, "MessagePanel");
            void Answer() => ControllerSteps.ShowMessage(owner, t.message.Panel, t.message.Text, "Please enter a price", 1.5f);
            t.top = Kit.PrimaryButton(t.screen.Body, "Search", Answer, "SearchButton");
            // Takes up the free height, which leaves the two button rows at the foot, where
            // messages usually show.
            Kit.Spacer(t.screen.Body);
            t.upper = Kit.PrimaryButton(Kit.ButtonRow(t.screen.Body, "Upper"), "Place Offer", Answer, "PlaceButton");
            t.lower = Kit.SecondaryButton(Kit.ButtonRow(t.screen.Body, "Lower"), "Next", Answer, "NextButton");
        }
    }

    sealed class Owner : Behaviour { }

    public KitMessageTests()
    {
        ProcessWideHolders.ResetAllForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        host.Scenes.Register("Messages", () => new Sample(this));
        driver.LoadScene("Messages");
    }

    public void Dispose() => services.Dispose();

    Rect Shown()
    {
        // Frames must run after the click before the panel's rectangle is read.
        driver.Frames();
        Assert.True(message.Panel.activeSelf);
        return message.Panel.rectTransform.drawRect;
    }

    [Fact]
    public void a_message_answering_a_control_at_its_usual_place_moves_clear_of_that_control()
    {
        var usual = UsualPlace();
        // Guards the premise: if the layout moved this button out of the usual place, the test
        // would pass without proving anything.
        Assert.True(usual.Overlaps(upper.gameObject.rectTransform.drawRect), "the probe's button lies where the message usually shows");

        driver.Click(upper);

        var shown = Shown();
        Assert.False(shown.Overlaps(upper.gameObject.rectTransform.drawRect));
        // The panel has to move and not shrink to get clear; half a unit is allowed for rounding.
        Assert.Equal(usual.height, shown.height, 0.5f);
    }

    [Theory]
    [InlineData("SearchButton")]
    [InlineData("NextButton")]
    public void a_message_answering_a_control_elsewhere_shows_at_its_usual_place(string button)
    {
        var usual = UsualPlace();

        driver.Click(button == "SearchButton" ? top : lower);

        Assert.Equal(usual, Shown());
    }

    /// <summary>Where the message shows when nothing is in its way: answering the top button, then hidden again.</summary>
    Rect UsualPlace()
    {
        driver.Click(top);
        var usual = Shown();
        // Steps past the 1.5 seconds given to ShowMessage, so the panel is hidden again before the
        // click under test.
        driver.Step(1.6);
        Assert.False(message.Panel.activeSelf);
        return usual;
    }
}
