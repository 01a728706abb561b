using Engine.Input;
using Engine.UI;
using Game.Tests.Support;
using static Game.Tests.Economy.Companies.CompanyReplies;

namespace Game.Tests.Economy.Companies;

/// <summary>The company's one-field dialogs with a keyboard: the caret is in the field as the dialog opens, Enter sends.</summary>
public sealed class CompanyDialogKeysTests
{
    [Fact]
    public async Task the_rename_dialog_takes_typing_at_once_and_enter_renames()
    {
        await using var server = World();
        using var w = new CompanyWorld(server.BaseUrl).Open();
        w.ClickInRow(w.Rows(CompanyWorld.ListRows)[0], "OpenButton");
        server.Script(RenamePath, ScriptedReply.Json(200, "true"));

        w.Click(CompanyWorld.RenameButton);
        w.driver.Frames();
        var field = CompanyWorld.NewName;
        Assert.True(field.isFocused);

        // No click on the field: the player just types and presses Enter.
        w.driver.Ui.Enqueue(InputEvent.Typed("Steel Mill"));
        w.driver.Key(Key.Enter);
        w.Settle();

        Assert.Equal("{\"id\":5,\"name\":\"Steel Mill\"}", Assert.Single(server.To(RenamePath)).BodyText);
        Assert.Equal("Steel Mill", w.Text(CompanyWorld.CompanyName));
        Assert.False(w.PanelOpen(CompanyWorld.RenameDialog));
    }
}
