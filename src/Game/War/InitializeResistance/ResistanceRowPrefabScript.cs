using Engine;
using Engine.UI;

namespace Game.War;

/// <summary>
/// A state row of the resistance screen: the state's name and its one button, without flag or countdown. Its
/// resistance and attack buttons both ask for resistance; its details button says why nothing can be done there,
/// from the state and the war list kept with the row, without asking the server.
/// </summary>
public abstract class ResistanceRowPrefabScript : StateRowPrefabScript
{
    public string? countryName;
    public List<DeclaredCountryList> declaredCountryList = new();
    public long attackerCountryId;
    public GameObject? messagePanel;
    public Text? messageText;

    /// <summary>A further state of a panel, whose texts differ from the first state's in a few cases.</summary>
    protected abstract bool Further { get; }

    public void FillData(StateStatusList data, string? country, List<DeclaredCountryList>? declared, long attackerId, GameObject? panel, Text? text)
    {
        ArgumentNullException.ThrowIfNull(data);
        state = data;
        countryName = country;
        declaredCountryList = declared ?? new();
        attackerCountryId = attackerId;
        messagePanel = panel;
        messageText = text;
        SetText(statename, data.stateName);
        ChooseButton(data);
    }

    public override void OnClickAttack() => Guard(() =>
    {
        if (state is not null) InitializeResistance.instance.onClickStateForAttackForInitiateResistanceFromRedButton(state, AttackBtn);
    });

    public override void OnClickInitiateResistance() => Guard(() =>
    {
        if (state is not null) InitializeResistance.instance.onClickStateForAttackForInitiateResistanceFromRedButton(state, InitiateResistanceBtn);
    });

    public override void OnClickDetails() => Guard(onClickStateForAttack);

    /// <summary>Shows why nothing can be done in the state; a case without a text shows nothing.</summary>
    public void onClickStateForAttack()
    {
        if (state is null) return;
        var reason = Reason(state);
        if (reason.Length > 0) InitializeResistance.instance.OpenErrorPanel(reason);
    }

    /// <summary>The reason for the state, first match wins; a text joined to a name takes one blank between them.</summary>
    public string Reason(StateStatusList s)
    {
        ArgumentNullException.ThrowIfNull(s);
        if (!WarFlag.Yes(s.own)) return Foreign(s);
        if (WarFlag.Yes(s.isCapital)) return "This is your own capital";
        return s.status switch
        {
            "In_war" => Further ? "Ongoing active war with " + s.warWith : "Active war is going on",
            "CoolDown" => Joined("You just had a war with", s.currentCountry),
            "Intact" => "This state belongs to you",
            "Defended" => Further ? "This state belongs to you" : "",
            "InitiateResistance" => Joined("You have initiated resistance against", s.currentCountry),
            "ReClaim" => Joined("You have won your land back.", s.currentCountry),
            _ => "",
        };
    }

    string Foreign(StateStatusList s)
    {
        if (!declaredCountryList.Any(c => c?.id == s.currentCountryId))
        {
            if (s.currentCountryId != attackerCountryId) return "You need top declare war";
            return s.status == "CoolDown" ? Joined("You just had a war with", s.warWith) : "The state is already conqured by you";
        }
        if (WarFlag.Yes(s.isCapital)) return "You cannot attack the capital";
        return s.status switch
        {
            "In_war" or "InitiateResistance" => Further ? "active war is going on" : "Active war is going on",
            "CoolDown" => "you have recently involve war with this country on this state",
            "Conquered" => "you have already conquered this state",
            _ => "criteria is not fulfilled",
        };
    }

    static string Joined(string text, string? name) => text + " " + name;
}
