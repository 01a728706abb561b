using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>The notice that a gamer-tag change costs gold; going on opens the editor, and the world charges.</summary>
public sealed class EditPlayerNameGoldReqUI : SingletonUi<EditPlayerNameGoldReqUI>
{
    // Set in the scene.
    public Text? msg;

    public void OpenUI(int gold) => Guard(() =>
    {
        SetText(msg, Numbers.General(gold) + " gold is required to update your gamertag");
        Open();
    });

    public void UpdateName() => Guard(() =>
    {
        EditPlayerNameUI.instance?.OnClickOpen();
        Close();
    });
}
