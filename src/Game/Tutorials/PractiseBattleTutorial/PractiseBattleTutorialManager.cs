using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// The live battle tutorial: the practice channel of the tutorial feeds the real battle panels, eight tips walk the
/// player through them and let him hit for real, and the last one leads on to the practice battle (or the menu, in
/// the replay). A battle in another state turns both fight buttons into Travel, to the travel tutorial. The music
/// rests while it runs, and every way out closes the channel.
/// </summary>
public sealed partial class PractiseBattleTutorialManager : Singleton<PractiseBattleTutorialManager>, IPracticeBattleFeedOwner, IFightMessageTarget
{
    public const string SceneName = "PractiseBattleTutorial";
    public const string ReplayScene = "PractiseBattleTutorialRE";
    public const string TravelScene = "TravelTutorial";

    public long playerId;
    public long practiceBattleId;
    public long battleId;
    public long stateId;
    public long countryId;
    public string? stateName;
    public string? countryName;
    public int minBullet;

    /// <summary>The shot sounds by weapon: "Hand", "Pistol", "Rifle", "Machine Gun", "Bazooka".</summary>
    public List<string> weaponsAudioClips = new();

    // Set in the scene.
    public Button? attackButton;
    public Button? defendButton;
    public Image? breadImg;
    public Image? protienImg;
    public List<GameObject> panels = new();
    public List<GameObject> tip4msgs = new();
    public List<Button> buttonsBattle = new();
    public bool menu;
    public PraticeBattleTutorialSocket? socket;
    public PracticeHud? hud;
    public CurrenyInfoManager? currency;
    public PracticeBattleReportUI? report;
    public BattleEndUI? endPanel;

    /// <summary>A hit went out and its answer has not come.</summary>
    public bool hitPending => hitLock.pending;

    readonly FightHitLock hitLock;

    public PractiseBattleTutorialManager() => hitLock = new FightHitLock(this, SceneName, TutorialAttack);

    protected override void Awake()
    {
        base.Awake();
        playerId = PlayerSession.Instance.playerId;
        if (AudioController.instance.IsAlive()) AudioController.instance.StopMusic();
    }

    protected override void Start() => Guard(() =>
    {
        // Opening counts as seen: the practice battle opens itself from now on, however this one is left.
        var settings = GameSetup.Platform.Settings;
        settings.SetString(PracticeBattleManager.FirstTimeBattleKey, "true");
        settings.Save();
        if (socket.IsAlive()) socket.owner = this;
        OpenFeed();
        FightScreen.FoodPictures(breadImg, protienImg);
        PracticeBattleNewTutorialTip1.instance?.OpenTip();
        SendScreenView();
    });

    void OpenFeed()
    {
        if (socket.IsAlive()) socket.EstablishConnection(PracticeBattleManager.ChoiceKey, playerId, PlayerSession.Instance.token ?? "");
    }

    void CloseFeed()
    {
        if (socket.IsAlive()) socket.CloseConnection();
    }

    // A battle's state waits for the frame's update, so the newest copy of a burst is the one shown.
    protected override void Update() => FightScreen.ApplyHeld(this);

    protected override void OnApplicationPause(bool paused) => Guard(() =>
    {
        if (paused)
        {
            if (report.IsAlive()) report.Close();
            CloseFeed();
            return;
        }
        // Whatever step the tutorial is at: the server's first record sets the panels up again.
        OpenFeed();
    });

    protected override void OnDestroy()
    {
        CloseFeed();
        if (AudioController.instance.IsAlive()) AudioController.instance.ResumeMusic();
    }

    // Hits.

    public void Attack() => Guard(() => Hit(defence: false));

    public void Defend() => Guard(() => Hit(defence: true));

    void Hit(bool defence)
    {
        var weapons = PracticeBattleWeaponManager.registered;
        ShotSound.Play(weaponsAudioClips, weapons, RHSHpInfo.registered is { } hp ? hp.health : 0, minBullet);
        if (socket.IsAlive()) socket.onclickSend(FightScreen.Hit(weapons, PlayerSession.Instance.playerId, battleId, defence));
        SetUsable(attackButton, false);
        SetUsable(defendButton, false);
        hitLock.Sent();
    }

    /// <summary>Both fight buttons usable again.</summary>
    public void TutorialAttack()
    {
        SetUsable(attackButton, true);
        SetUsable(defendButton, true);
    }

    /// <summary>The battle's state goes to the travel tutorial, which comes back to the first-time tutorial.</summary>
    public void Travel() => Guard(() =>
    {
        CloseFeed();
        TravelJobMarketStaticUtility.SetDestination(SceneName, countryId, stateId, countryName, stateName);
        SceneManager.LoadScene(TravelScene);
    });
}
