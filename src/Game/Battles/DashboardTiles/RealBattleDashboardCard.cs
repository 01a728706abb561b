/*
 * Turns feed messages into a card's state, and a tap into a scene change. fillData keeps the
 * battle's ids and names in fields, and onclickTravel later copies them into the hand-over
 * singletons that outlive the scene load. Subclasses supply the feed's name, the share display
 * and, if they want it, the names.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Battles;

/// <summary>
/// What the player's and the president's real-battle cards share: a message without a battle name changes only the
/// shares; travel, once the server asked for it, stays asked for; a tap joins the battle or travels there first.
/// </summary>
public abstract class RealBattleDashboardCard : DashboardBattleCard
{
    public const string BattleScene = "RealBattle";
    public const string TravelScene = "TravelFormJobMarketScene";

    public Image? flag1;
    public Image? flag2;

    protected abstract string FeedName { get; }

    public override void fillData(ResponseFromPracBattleDashBoardSocket data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var battle = data.commonData!;
        referenceObject = data;
        ShowShares(battle.firstTeamDamage, battle.secondTeamDamage);
        // The shares are already drawn and referenceObject already replaced by now; ids, flags,
        // countdown and tap stay as the last named message left them.
        if (battle.battleName is null) return;
        battleIdG = battle.battleId;
        // "Goa, India Vs Nepal" is cut at "Vs" to "Goa, India ", then at the comma to "Goa".
        stateNameG = LiveBattleFigures.StateName(battle.battleName);
        countryNameGToTravel = battle.defender;
        ShowNames(stateNameG, battle.attacker, battle.defender);
        if (battle.needTravel)
        {
            checkNeedTravel = true;
            stateIdG = battle.stateId;
            countryIdG = battle.countryId;
        }
        Flag(battle.attacker, flag1);
        Flag(battle.defender, flag2);
        StartCountdown(battle.curDate, battle.battleEndDate, FeedName);
        AttachTap();
    }

    protected abstract void ShowShares(long first, long second);

    protected virtual void ShowNames(string state, string? attacker, string? defender) { }

    public override void onclickTravel()
    {
        RestManager.OpenOverlay();
        // Scene name and battle id are handed over before the branch, because the fight and the
        // travel route both leave this scene.
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = SceneManager.GetActiveScene().name;
        handOver.battleId = battleIdG;
        if (!checkNeedTravel)
        {
            SceneManager.LoadScene(BattleScene);
            return;
        }
        var travel = TravelJobMarketStaticUtility.Instance;
        travel.stateIdForTravelFromJobMarket = stateIdG;
        travel.countryIdForTravelFromJobMarket = countryIdG;
        travel.stateName = stateNameG;
        travel.countryName = countryNameGToTravel;
        SceneManager.LoadScene(TravelScene);
    }
}
