using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>The keys a claimed mission or milestone paid; open until the player closes it.</summary>
public sealed class DailyMissionsRewardUI : SingletonUi<DailyMissionsRewardUI>
{
    // Set in the scene.
    public Text? msg;

    public void OpenUI(int keys)
    {
        SetText(msg, "You have received " + Numbers.General(keys) + " Keys");
        Open();
    }
}
