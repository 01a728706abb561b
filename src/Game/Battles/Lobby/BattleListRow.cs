using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// What the ongoing and the upcoming rows share: the two countries with their flags, the state, and a countdown
/// from the server's two times that ends in "Finished" and takes the row away.
/// </summary>
public abstract class BattleListRow : Behaviour
{
    public const string Finished = "Finished";

    // Set in the row template.
    public Text? c;
    public Text? battleTakingPlace;
    public Image? c1Img;
    public Image? c2Img;
    public Text? timer;

    public long selectedBattleId;
    public double timeDiffInSeconds;
    public bool TimerFlag;

    /// <summary>The whole seconds last shown, so the text changes once a second and not every frame.</summary>
    long _shown = -1;

    /// <summary>Fills the row from one battle; a battle whose time is already up takes the row away at once.</summary>
    public virtual void FillRowData(OnGoingRealBattle battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        selectedBattleId = battle.battleId;
        SetText(c, " " + battle.attackerCountryName + " VS " + battle.defenderCountryName);
        if (c1Img.IsAlive()) IconManager.instance.DisplayFlagIcons(battle.attackerCountryName, c1Img);
        if (c2Img.IsAlive()) IconManager.instance.DisplayFlagIcons(battle.defenderCountryName, c2Img);
        SetText(battleTakingPlace, battle.stateName);
        StartTimer(battle.battleEndTime, battle.systemTime);
    }

    public void StartTimer(string? endTime, string? serverTime)
    {
        timeDiffInSeconds = ServerTimes.Between(serverTime, endTime).TotalSeconds;
        if (timeDiffInSeconds <= 0)
        {
            TimerFlag = false;
            Destroy(gameObject);
            return;
        }
        TimerFlag = true;
        Show();
    }

    protected override void Update()
    {
        if (TimerFlag) TimerStart();
    }

    public void TimerStart()
    {
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            Show();
            return;
        }
        TimerFlag = false;
        SetText(timer, Finished);
        Destroy(gameObject);
    }

    void Show()
    {
        var whole = (long)Math.Max(0, timeDiffInSeconds);
        if (whole == _shown || !timer.IsAlive()) return;
        _shown = whole;
        timer.text = ServerTimes.Clock((double)whole);
    }
}
