using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>The panel that shows what a redeemed promo code gave, in the world's words.</summary>
public sealed class PromoCodeRewardUI : SingletonUi<PromoCodeRewardUI>
{
    public Text? msgTxt;

    public void OpenUI(GetPromoCodePojo reply)
    {
        SetText(msgTxt, reply?.message);
        Open();
    }
}
