using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The strike form: the weapon's name, damage and strength, the target picker and the execute button, which asks
/// first, naming the battle, and stays greyed while no battle can be picked. The launch is sent once agreed, with the
/// agree button greyed until the reply; a true reply closes the question and asks for the screen again.
/// </summary>
public sealed class ExecuteWMDForm : Singleton<ExecuteWMDForm>
{
    const string NukePicture = "Nuclear Bomb";

    // Set in the scene.
    public Text? nukeInfo;
    public Image? nukeImg;
    public Button? executeNukeButton;
    public Text? noTargetText;

    public long selectedBattleId;
    public long selectedNukeId;
    public string? weaponName;
    public List<CurrentBattleStateList> currentOnGoingBattleList = new();

    protected override void Start() => executeNukeButton?.onClick.AddListener(OnClickExecute);

    public void FillForm(ExecuteWMDInitialDataPojo reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var battles = reply.stateList ?? throw new InvalidOperationException("the reply has no battle list");
        var weapon = reply.weaponDetail ?? throw new InvalidOperationException("the reply has no weapon");
        NukeSelectedOnGoingBattleListDropdown.instance.FillDropDown(battles);
        SetText(nukeInfo, WeaponInfo(weapon));
        weaponName = weapon.name;
        if (battles.Count > 0)
        {
            selectedBattleId = battles[0].battleId;
            selectedNukeId = weapon.id;
        }
        currentOnGoingBattleList = battles;
        if (nukeImg.IsAlive()) IconManager.instance.DisplayiconForImageObject(NukePicture, nukeImg);
        SetUsable(executeNukeButton, battles.Count > 0);
        if (noTargetText.IsAlive()) noTargetText.gameObject.SetActive(battles.Count == 0);
    }

    /// <summary>A weapon's lines as the strike form and the air-defence form show them.</summary>
    public static string WeaponInfo(WeaponDetail weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        return "Name : " + weapon.name + "\nDamage : " + Numbers.General(weapon.damage) + "\nStrength : " + Numbers.General(weapon.strength);
    }

    /// <summary>The target picker's choice, as the picker's own handler takes it.</summary>
    public void OnClickSelectTargetToNuke(int index) => NukeSelectedOnGoingBattleListDropdown.instance.OnClickSelectBattleId(index);

    /// <summary>Asks before the launch, naming the battle; with no battle picked there is nothing to ask.</summary>
    public void OnClickExecute() => Guard(() =>
    {
        if (currentOnGoingBattleList.FirstOrDefault(b => b.battleId == selectedBattleId) is not { } target) return;
        ExecuteNukeConfirmationUI.instance?.OpenUI(Question(weaponName, target));
    });

    public static string Question(string? weapon, CurrentBattleStateList target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return "Launch your " + weapon + " at the battle for " + target.stateName + ", " + target.countryName + "? It cannot be called back.";
    }

    public void ExecuteNuke() => Guard(() =>
    {
        var url = UrlBuilder.Query(UrlBuilder.Query(UrlBuilder.Append(Urls.urlForPresidentDashboardExecuteNuke, ExecuteWMDManager.instance.playerId),
            "battleId", selectedBattleId), "nuclearWeaponId", selectedNukeId);
        StartRoutine(Locking(ExecuteNukeConfirmationUI.instance?.agreeButton, Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, Executed)));
    });

    public void Executed(bool launched) => Guard(() =>
    {
        if (!launched) return;
        ExecuteNukeConfirmationUI.instance?.Close();
        ExecuteWMDManager.instance.ReloadNukeData();
    });
}
