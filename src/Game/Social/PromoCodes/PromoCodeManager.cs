using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>
/// Promo codes: the code as typed goes to the world, which decides what it gives; on success the header shows the
/// new holdings, the input panel closes and the reward panel shows the world's words. A refused code leaves the
/// input open with the code in it.
/// </summary>
public sealed class PromoCodeManager : Singleton<PromoCodeManager>
{
    public const string RedeemPath = "mmorpg/promo-code/promo-code/get-reward?promoCode=";

    public void OpenPromoInputUI() => Guard(() =>
    {
        if (PromoCodeInputUI.instance.IsAlive()) PromoCodeInputUI.instance.Open();
    });

    public void SubmitCode(string code) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<GetPromoCodePojo>(UrlBuilder.Append(Urls.serverURL + RedeemPath, code), Redeemed)));

    void Redeemed(GetPromoCodePojo reply)
    {
        RefreshHeader();
        if (PromoCodeInputUI.instance.IsAlive()) PromoCodeInputUI.instance.Close();
        if (PromoCodeRewardUI.instance.IsAlive()) PromoCodeRewardUI.instance.OpenUI(reply);
    }
}
