using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// One offer open to the player: the publishing country with its flag, the battle and the price, and its one button.
/// Join where he stands in the battle's state, Travel where he does not; an offer he has taken already goes on at
/// once, one not yet taken is taken first.
/// </summary>
public sealed class HireMercenaryForPlayerTablePrefabScript : Behaviour
{
    // Set in the scene.
    public Text? countryNameText;
    public Text? battleNameText;
    public Text? priceText;
    public Button? joinButton;
    public Button? travelButton;
    public Image? c1;

    public long selectedMerceneryId;
    public long selectedBattleId;
    public long realBattleStateId;
    public long realBattleDefenderCountryId;
    public string? realBattleStateName;
    public string? realBattleDefenderCountryName;

    public void FillRowData(GetHireMercenaryForPresidentPojo offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        SetText(battleNameText, offer.battle);
        SetText(countryNameText, offer.publishedByCountryName);
        SetText(priceText, Numbers.General(offer.pricePerDamage));
        if (c1.IsAlive()) IconManager.instance.DisplayFlagIcons(offer.publishedByCountryName, c1);
        selectedMerceneryId = offer.hireMercenaryId;
        selectedBattleId = offer.battleId;
        var joined = offer.alreadyJoined;
        if (offer.needTravel)
        {
            realBattleStateId = offer.stateId;
            realBattleDefenderCountryId = offer.countryId;
            realBattleStateName = offer.stateName;
            realBattleDefenderCountryName = offer.countryName;
            Bind(travelButton, joined, screen => screen.GoToTravel(this));
        }
        else Bind(joinButton, joined, screen => screen.GoToBattle(this));
    }

    /// <summary>Shows the button and binds its one click: straight on when the offer is taken, else take it first.</summary>
    void Bind(Button? button, bool joined, Action<HireMercenaryForPlayer> goOn)
    {
        if (!button.IsAlive()) return;
        button.gameObject.SetActive(true);
        SetClick(button, () =>
        {
            var screen = HireMercenaryForPlayer.instance;
            if (joined) goOn(screen);
            else screen.Join(this, button, () => goOn(screen));
        });
    }
}
