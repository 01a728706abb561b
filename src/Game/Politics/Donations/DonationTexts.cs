using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Politics;

/// <summary>What the donation scene and popup show of a campaign alike: the goal and the amount collected, with the currency's flags.</summary>
internal static class DonationTexts
{
    public const string Asked = "Total amount asked by president : ";
    public const string Collected = "Total amount collected : ";

    /// <summary>How long after a fill the flags appear.</summary>
    public const float FlagDelay = 0.3f;

    public static void Fill(RaiseFundPOJO fund, Text? goal, Text? raised, Image? flag1, Image? flag2)
    {
        ArgumentNullException.ThrowIfNull(fund);
        SetText(goal, Asked + fund.currency + " " + Numbers.General(fund.goalAmout));
        SetText(raised, Collected + fund.currency + " " + Numbers.General(fund.collected_amount));
        if (flag1.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(fund.currency, flag1);
        if (flag2.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(fund.currency, flag2);
    }

    public static IEnumerator ShowFlags(Image? flag1, Image? flag2)
    {
        yield return Wait.Seconds(FlagDelay);
        if (flag1.IsAlive()) flag1.gameObject.SetActive(true);
        if (flag2.IsAlive()) flag2.gameObject.SetActive(true);
    }

    public static string Url(long playerId) => UrlBuilder.Append(Urls.urlForRaiseFundInformation, playerId);
}
