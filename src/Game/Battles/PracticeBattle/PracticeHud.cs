using Engine;
using Engine.UI;

namespace Game.Battles;

/// <summary>
/// The parts of the practice battle's fight panel a screen drives: the practice screen and the battle tutorial build
/// the same panel and take what they need from here.
/// </summary>
public sealed class PracticeHud
{
    public Button? attackButton;
    public Button? defendButton;
    public Button? cosumeBtn1;
    public Button? cosumeBtn2;
    public Image? breadImg;
    public Image? protienImg;
    public Text? totalDamage;
    public PracticeBattleTeamsManager? teams;
    public PracticeBattleWeaponManager? weapons;
    public AttackLHDManager? attackSide;
    public DefendRHSManager? defendSide;
    public PraticeBattleInfoManager? info;
    public BattleDashboardUI? fightPanel;
    public HitManager? hits;
    public TopFightersUI? topFighters;
    public GameObject? lookRow;
    public GameObject? leaveRow;
}
