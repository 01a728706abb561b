using Engine;
using Game.Battles;
using Game.Core;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// The battle tutorial's fight actions, as the practice panels' tutorial forms reach them: a hit on the tutorial's
/// channel with both fight buttons locked, and the trip to the tutorial's travel screen. The tutorial's screen sets
/// the battle, the place and the clips when it is built.
/// </summary>
public sealed class PractiseBattleTutorialManager : Singleton<PractiseBattleTutorialManager>
{
    public const string TravelScene = "TravelTutorial";

    public long battleId;
    public int minBullet;
    public long countryId;
    public long stateId;
    public string? countryName;
    public string? stateName;

    /// <summary>The shot sounds by weapon: "Hand", "Pistol", "Rifle", "Machine Gun", "Bazooka".</summary>
    public List<string> weaponsAudioClips = new();

    public void Attack() => Guard(() => Hit(defence: false));

    public void Defend() => Guard(() => Hit(defence: true));

    public void Travel() => Guard(() =>
    {
        TravelJobMarketStaticUtility.SetDestination("PractiseBattleTutorial", countryId, stateId, countryName, stateName);
        Engine.SceneManager.LoadScene(TravelScene);
    });

    void Hit(bool defence)
    {
        var weapons = PracticeBattleWeaponManager.registered;
        var health = RHSHpInfo.registered is { } hp ? hp.health : 0;
        ShotSound.Play(weaponsAudioClips, weapons, health, minBullet);
        PraticeBattleTutorialSocket.registered?.onclickSend(new FightDTO
        {
            armsId = weapons is null ? 0 : weapons.selectedWeaponId,
            playerId = PlayerSession.Instance.playerId,
            battleId = battleId,
            taskId = 0,
            defence = defence,
            authKey = PlayerSession.Instance.token,
        });
        if (LHSAttack.registered?.attackButton is { } attack && attack.IsAlive()) attack.interactable = false;
        if (RHSDefend.registered?.defendButton is { } defend && defend.IsAlive()) defend.interactable = false;
    }
}
