/*
 * Checks backdrops, custom list rows and dialog closing on a small scene built with Kit and run
 * without a window. The constructor registers Sample and loads it, and Sample writes each piece it
 * builds into the fields of the test instance it was given. xUnit creates a new instance for each
 * test, so the scene and both counters start fresh, and Dispose releases the platform services
 * afterwards.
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

public sealed class KitPartsTests : IDisposable
{
    readonly GameHost host = new();
    readonly HeadlessDriver driver;
    readonly PlatformServices services;
    KitScreen screen = null!;
    Image picture = null!;
    Image shade = null!;
    KitList list = null!;
    KitDialog dialog = null!;
    int built;
    int closed;

    sealed class Sample(KitPartsTests t) : SceneBuilder
    {
        public override void Build()
        {
            t.screen = Kit.Screen("Parts", withHeader: false);
            t.picture = Kit.Backdrop(t.screen);
            t.shade = Kit.Backdrop(t.screen, "Shade", Theme.Scrim);
            t.list = Kit.ScrollList(t.screen.Body, holder =>
            {
                // Counts runs of the row builder. It must stand at 1 once the scene has loaded,
                // which shows that the template was built before any row was asked for.
                t.built++;
                var row = Kit.RowCard(holder, "OfferRow");
                Kit.Value(row, "Price");
                return row;
            }, name: "Offers");
            t.dialog = Kit.Dialog(t.screen, "Sell", "Sell 3 bread?");
            Kit.CloseOnBackdrop(t.dialog, () => t.closed++);
        }
    }

    public KitPartsTests()
    {
        ProcessWideHolders.ResetAllForTests();
        driver = new HeadlessDriver(host);
        services = new PlatformServices(host.MainThread);
        GameSetup.Configure(host, services);
        host.Scenes.Register("Parts", () => new Sample(this));
        driver.LoadScene("Parts");
    }

    public void Dispose() => services.Dispose();

    [Fact]
    public void backdrops_stack_over_the_plain_background_in_the_order_they_are_added_and_under_the_body()
    {
        // Later siblings lie on top, so with the background at index n the picture must be at n +
        // 1, the shade at n + 2 and the body somewhere above both.
        var background = screen.Background.gameObject.GetSiblingIndex();
        Assert.Equal(background + 1, picture.gameObject.GetSiblingIndex());
        Assert.Equal(background + 2, shade.gameObject.GetSiblingIndex());
        Assert.True(shade.gameObject.GetSiblingIndex() < screen.Body.GetSiblingIndex());
        Assert.False(picture.raycastTarget);
    }

    [Fact]
    public void a_list_given_a_row_builder_keeps_only_that_template_switched_off_and_copies_it()
    {
        Assert.Equal(1, built);
        var holder = list.RowTemplate.parent!;
        Assert.Equal([list.RowTemplate], holder.children);
        Assert.False(list.RowTemplate.activeInHierarchy);

        var row = list.AddRow();
        Assert.Equal("OfferRow", row.Root.name);
        Assert.True(row.Root.activeInHierarchy);
        Assert.Equal([row.Root], list.Content.children);
    }

    [Fact]
    public void a_tap_on_a_dialogs_backdrop_runs_its_close_handler()
    {
        // No popup component is attached to this dialog, so the test opens it by hand through its
        // fade group.
        dialog.Fade.alpha = 1;
        dialog.Fade.blocksRaycasts = true;
        dialog.Fade.interactable = true;
        driver.Frames();
        // The card covers the backdrop's centre; a player taps beside it.
        var beside = dialog.Backdrop.rectTransform.drawRect.min + new Vector2(4, 4);
        // Proves that the chosen point hits the backdrop and not the card, so the count below
        // really measures a backdrop tap.
        Assert.Same(dialog.Backdrop, driver.Ui.Raycast(beside));
        driver.Ui.Enqueue(InputEvent.Down(beside.x, beside.y));
        driver.Ui.Enqueue(InputEvent.Up(beside.x, beside.y));
        driver.Frames();
        Assert.Equal(1, closed);
    }
}
