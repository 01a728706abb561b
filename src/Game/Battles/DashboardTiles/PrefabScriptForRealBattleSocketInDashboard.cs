/*
 * Shows a real battle on the player's dashboard by overriding the base card's share display, with
 * the attacker's part drawn as the filled fraction of an image.
 */
using Engine;
using Engine.UI;

namespace Game.Battles;

/// <summary>The player dashboard's real-battle card: both flags, the shares and the bar, and the countdown.</summary>
public sealed class PrefabScriptForRealBattleSocketInDashboard : RealBattleDashboardCard
{
    public Image? warProgressBar;

    protected override string FeedName => "RealBattleDashBoardScript";

    protected override void ShowShares(long first, long second)
    {
        // Handled apart because a total of zero cannot be divided by; one side at zero is fine,
        // and 0 against 50 gives an empty bar.
        if (first == 0 && second == 0)
        {
            SetText(firstTeamDamage, "0");
            SetText(SecondTeamDamage, "0");
            if (warProgressBar.IsAlive()) warProgressBar.fillAmount = 0.5f;
            return;
        }
        var total = first + second;
        SetText(firstTeamDamage, LiveBattleFigures.Percent(first, total));
        SetText(SecondTeamDamage, LiveBattleFigures.Percent(second, total));
        if (warProgressBar.IsAlive()) warProgressBar.fillAmount = (float)first / total;
    }
}
