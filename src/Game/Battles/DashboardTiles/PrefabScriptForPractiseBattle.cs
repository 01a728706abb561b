/*
 * Keeps the latest practice-battle message on the card and turns it into shares, a bar and a
 * countdown. Each fillData call also copies the ids and the travel flag into fields, which
 * onclickTravel reads later, so a tap acts on the newest message. The tap either loads the battle
 * scene or leaves the destination in shared objects and loads the travel scene.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Battles;

/// <summary>The practice tile's card: both sides' shares, the bar and the countdown; a tap joins or travels first.</summary>
public sealed class PrefabScriptForPractiseBattle : DashboardBattleCard
{
    public const string FeedName = "PractiseBattleDashBoardScript";
    public const string PracticeScene = "PractiseBattle";
    public const string TravelScene = "TravelFormJobMarketScene";

    public Image? warProgressBar;

    /// <summary>Not read by this card.</summary>
    public Slider? sliderForDamage;

    /// <summary>Not read by this card.</summary>
    public Text? battleNameText;
    public Text? country1;
    public Text? country2;

    public override void fillData(ResponseFromPracBattleDashBoardSocket data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The tile drops messages without commonData before they reach a card; any other caller
        // has to ensure the same.
        var battle = data.commonData!;
        referenceObject = data;
        checkNeedTravel = battle.needTravel;
        battleIdG = battle.battleId;
        stateIdG = battle.stateId;
        countryIdG = battle.countryId;
        ShowShares(battle.firstTeamDamage, battle.secondTeamDamage);
        // A message without a server time refreshes the shares but leaves a countdown that is
        // already running as it is.
        if (battle.curSystemDate is not null) StartCountdown(battle.curSystemDate, battle.battleEndDate, FeedName);
        AttachTap();
    }

    void ShowShares(long first, long second)
    {
        // With no damage the total would be zero and the division below would have no usable
        // result, so the bar is set to the middle instead.
        if (first == 0 && second == 0)
        {
            SetText(firstTeamDamage, "0%");
            SetText(SecondTeamDamage, "0%");
            if (warProgressBar.IsAlive()) warProgressBar.fillAmount = 0.5f;
            return;
        }
        var total = first + second;
        SetText(firstTeamDamage, LiveBattleFigures.Percent(first, total));
        SetText(SecondTeamDamage, LiveBattleFigures.Percent(second, total));
        // The cast comes before the division, since dividing two longs would drop the fraction:
        // 300 of 1200 gives 0.25, not 0.
        if (warProgressBar.IsAlive()) warProgressBar.fillAmount = (float)first / total;
    }

    public override void onclickTravel()
    {
        RestManager.OpenOverlay();
        var handOver = SceneSwitchData.Instance;
        if (!checkNeedTravel)
        {
            handOver.battleId = battleIdG;
            SceneManager.LoadScene(PracticeScene);
            return;
        }
        // The hand-over name joins the scene the tap came from with a fixed suffix, so it must be
        // read before the travel scene is loaded.
        handOver.sceneName = SceneManager.GetActiveScene().name + "TravelToPractiseBattle";
        handOver.battleId = battleIdG;
        var travel = TravelJobMarketStaticUtility.Instance;
        travel.stateIdForTravelFromJobMarket = stateIdG;
        travel.countryIdForTravelFromJobMarket = countryIdG;
        var kept = referenceObject?.commonData;
        // Names are skipped when both are empty strings, which leaves the travel data's previous
        // names in place; one filled name is enough for both to be copied.
        if (kept is not null && !(kept.countryName == "" && kept.stateName == ""))
        {
            travel.stateName = kept.stateName;
            travel.countryName = kept.countryName;
        }
        SceneManager.LoadScene(TravelScene);
    }

    /// <summary>Stops the card's countdown at its next tick.</summary>
    public void StopSockettimer()
    {
        var row = Timer.IsAlive() ? Timer.GetComponent<TimerPrefabScript>() : null;
        if (row.IsAlive()) row.runSocketTimer = false;
    }
}
