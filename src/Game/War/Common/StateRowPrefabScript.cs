using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.War;

/// <summary>
/// A state row of the war screens: the state's name and the flag of the country holding it, the countdown to the
/// end of its phase, and its one button: attack, start resistance, or details. When a running phase ends, the
/// screen asks again.
/// </summary>
public abstract class StateRowPrefabScript : Behaviour
{
    public const string Destroyed = "Destroyed";

    // Set in the scene.
    public Text? statename;
    public Image? stateFlag_Img;
    public Button? AttackBtn;
    public Button? InitiateResistanceBtn;
    public Button? DetailsBtn;
    public Text? timer;

    /// <summary>Seconds left of the state's phase while its countdown runs.</summary>
    public double timeDiffInSeconds;
    public bool TimerFlag;

    public StateStatusList? state;

    /// <summary>Shows the state and its countdown, then the one button the state allows; this screen reads the state and the time only.</summary>
    public void FillData(StateStatusList data, string? countryName, List<DeclaredCountryList>? declaredCountryList, long attackerCountryId,
        GameObject? messagePanel, Text? messageText, string? currentDate)
    {
        ArgumentNullException.ThrowIfNull(data);
        state = data;
        ShowNameAndFlag(data);
        StartTimer(data.timerEndDate, currentDate, data.status);
        ChooseButton(data);
    }

    /// <summary>The name and the holder's flag alone, as the declare screen shows a state.</summary>
    protected void ShowNameAndFlag(StateStatusList data)
    {
        SetText(statename, data.stateName);
        if (stateFlag_Img.IsAlive()) IconManager.instance.DisplayFlagIcons(data.currentCountry, stateFlag_Img);
    }

    /// <summary>
    /// Counts down to the phase's end. A phase already over shows no time and never asks again; a running one
    /// names itself on the greyed details button.
    /// </summary>
    public void StartTimer(string? timerEndDate, string? currentDate, string? status)
    {
        timeDiffInSeconds = ServerTimes.Between(currentDate, timerEndDate).TotalSeconds;
        if (timeDiffInSeconds <= 0)
        {
            TimerFlag = false;
            SetText(timer, "");
            return;
        }
        Inert(DetailsBtn, PhaseLabel(status));
        SetText(timer, ServerTimes.Clock(timeDiffInSeconds));
        TimerFlag = true;
    }

    /// <summary>The details button's label while a phase runs.</summary>
    public static string PhaseLabel(string? status) => status switch
    {
        "In_war" => "In War",
        "InitiateResistance" => "Initiate Resistance",
        "WarPreparation" => "War Preparation",
        _ => status ?? "",
    };

    /// <summary>Shows the one button the state allows, first match wins.</summary>
    protected void ChooseButton(StateStatusList data)
    {
        if (data.status == Destroyed)
        {
            Inert(DetailsBtn, Destroyed);
            Show(DetailsBtn);
        }
        else if (WarFlag.Yes(data.own) && WarFlag.Yes(data.initiateResistance)) Show(InitiateResistanceBtn);
        else if (WarFlag.Yes(data.own)) Show(DetailsBtn);
        else if (WarFlag.Yes(data.attack)) Show(AttackBtn);
        else Show(DetailsBtn);
    }

    static void Show(Button? button)
    {
        if (button.IsAlive()) button.gameObject.SetActive(true);
    }

    /// <summary>A button that only tells: its label set, greyed and not clickable.</summary>
    static void Inert(Button? button, string label)
    {
        if (!button.IsAlive()) return;
        button.interactable = false;
        if (button.label is { } text)
        {
            text.text = label;
            text.color = Theme.OnDisabled;
        }
    }

    protected override void Update()
    {
        if (!TimerFlag) return;
        timeDiffInSeconds -= Time.deltaTime;
        if (timeDiffInSeconds > 0)
        {
            SetText(timer, ServerTimes.Clock(timeDiffInSeconds));
            return;
        }
        TimerFlag = false;
        SetText(timer, ServerTimes.Clock(0));
        Guard(() => Screen?.ReloadDropDownWithSpecificCountry());
    }

    public virtual void OnClickAttack() => Guard(() =>
    {
        if (state is not null) Screen?.onClickStateForAttack(state, AttackBtn);
    });

    public virtual void OnClickInitiateResistance() => Guard(() =>
    {
        if (state is not null) Screen?.onClickStateForAttackForInitiateResistanceFromRedButton(state, InitiateResistanceBtn);
    });

    public virtual void OnClickDetails() => Guard(() =>
    {
        if (state is not null) Screen?.DisplayStateDetailMsg((int)state.stateId);
    });

    static IWarStateScreen? Screen => FindObjectOfType<IWarStateScreen>();
}
