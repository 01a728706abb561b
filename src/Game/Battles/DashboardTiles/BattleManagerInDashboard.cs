using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>Shows an object of the dashboard scene that a control hands it.</summary>
public sealed class BattleManagerInDashboard : Singleton<BattleManagerInDashboard>
{
    public void SetTheSendObjectActive(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.SetActive(true);
    }
}
