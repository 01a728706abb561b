using Game.Core;

namespace Game.Politics;

/// <summary>The president's raise-fund campaign; its button opens the donation popup.</summary>
public sealed class RaiseFundUI : SingletonUi<RaiseFundUI>
{
    public void OnClickOpenDonationBox() => PlayerDashBoardDonationUIPrefabScript.instance?.LoadUIWithData();
}
