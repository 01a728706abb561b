using Engine;
using Engine.UI;

namespace Game.Social;

/// <summary>The gamer-tag editor: the new name goes as typed; an empty one sends nothing and the editor stays.</summary>
public sealed class EditPlayerNameUI : Game.Core.SingletonUi<EditPlayerNameUI>
{
    // Set in the scene.
    public InputField? fNameInput;

    public void OnClickOpen() => Guard(() =>
    {
        SetText(fNameInput, "");
        Open();
    });

    public void UpdateName() => Guard(() =>
    {
        var name = fNameInput.IsAlive() ? fNameInput.text : "";
        if (string.IsNullOrEmpty(name)) return;
        PlayerProfile.instance.EditName(name);
        Close();
    });
}
