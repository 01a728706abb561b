using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// One ongoing battle on an all-battles screen: the state, both countries with their flags, their shares on a bar,
/// the countdown to the battle's end, and the join or travel button. It leaves the list when its countdown ends.
/// </summary>
public abstract class OnGoingBattleCard : Behaviour
{
    public Text? country1;
    public Text? country2;
    public Text? battleNameText;
    public Text? country1Percent;
    public Text? country2Percent;
    public Text? timeText;
    public Slider? battleBar;
    public long battleId;
    public int stateId;
    public int countryId;
    public string? stateName;
    public string? countryName;
    public GameObject? joinButton;
    public GameObject? travelButton;
    public Image? flag1;
    public Image? flag2;

    /// <summary>Seconds left to the battle's end.</summary>
    public double timeDiffInSeconds;

    /// <summary>True while the countdown runs.</summary>
    public bool TimerFlag;

    /// <summary>The screen whose join and travel the buttons call.</summary>
    protected abstract IViewMoreBattleScreen Screen { get; }

    public void LoadData(long battleId, string? battleName, bool own, double firstTeamDamage, double secondTeamDamage, bool needTravel,
        string? battleEndDate, string? curDate, int stateId, int countryId, string? attacker, string? defender)
    {
        this.battleId = battleId;
        this.stateId = stateId;
        this.countryId = countryId;
        // A battle the server sends without a name is drawn with an empty one, like the rest of the list.
        var state = LiveBattleFigures.StateName(battleName ?? "");
        SetText(battleNameText, state);
        SetText(country1, attacker);
        SetText(country2, defender);
        stateName = state;
        countryName = defender;
        if (flag1.IsAlive()) IconManager.instance.DisplayFlagIcons(attacker, flag1);
        if (flag2.IsAlive()) IconManager.instance.DisplayFlagIcons(defender, flag2);
        RefreshData(firstTeamDamage, secondTeamDamage);
        if (needTravel) Offer(travelButton, Travel);
        else Offer(joinButton, Joinbattle);
        StartTimer(battleEndDate, curDate);
    }

    /// <summary>Redraws both shares and the bar from new totals.</summary>
    public void RefreshData(double firstTeamDamage, double secondTeamDamage)
    {
        var total = firstTeamDamage + secondTeamDamage;
        if (total != 0)
        {
            if (battleBar.IsAlive())
            {
                battleBar.maxValue = (float)total;
                battleBar.value = (float)firstTeamDamage;
            }
            SetText(country1Percent, LiveBattleFigures.Percent(firstTeamDamage, total));
            SetText(country2Percent, LiveBattleFigures.Percent(secondTeamDamage, total));
            return;
        }
        SetText(country1Percent, "0 %");
        SetText(country2Percent, "0 %");
        if (battleBar.IsAlive())
        {
            battleBar.maxValue = 1;
            battleBar.value = 0.5f;
        }
    }

    /// <summary>A battle already over keeps the template's time text and runs no countdown.</summary>
    public void StartTimer(string? battleEndDate, string? curDate)
    {
        timeDiffInSeconds = ServerTimes.Between(curDate, battleEndDate).TotalSeconds;
        TimerFlag = timeDiffInSeconds > 0;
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
            SetText(timeText, ServerTimes.Clock(timeDiffInSeconds));
            return;
        }
        TimerFlag = false;
        Destroy(gameObject);
    }

    public void Joinbattle() => Guard(() =>
    {
        RestManager.OpenOverlay();
        Screen.JoinBattle(battleId);
    });

    public void Travel() => Guard(() =>
    {
        RestManager.OpenOverlay();
        Screen.TravelTobattle(battleId, stateId, countryId, stateName, countryName);
    });

    void Offer(GameObject? button, Action handler)
    {
        if (!button.IsAlive()) return;
        button.SetActive(true);
        SetClick(button.GetComponent<Button>(), handler);
    }
}
