/*
 * Runs the dialog shown for a tapped event. Each Load method picks a button, an optional caption
 * and an action, and passes them to Show, which binds the click, sets the text, hides the other
 * buttons and opens the dialog. The actions hold no event data: they forward to the registered
 * events list or to the battle-order popup. The text and button fields must be assigned before a
 * Load method is called; DashboardPopups.EventDialog does this.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.War;

namespace Game.Startup;

/// <summary>
/// The event action dialog: one variant opens the event's scene, two offer a battle (fight there, or travel there
/// first), and two serve the battle-order popup. Each variant binds one action to the one button it shows.
/// </summary>
public sealed class PlayerDashBoardEventSceneChangeUI : SingletonUi<PlayerDashBoardEventSceneChangeUI>
{
    public Text? descriptionText;
    public Text? header_txt;
    public Button? join_btn;
    public Button? donate_btn;
    public Button? travel_btn;

    public const string FightCaption = "FIGHT";

    public void LoadUI(string description)
        => Show(description, join_btn, null, OnClickSceneChange);

    public void LoadUIWithTravelBtn(string description)
        => Show(description, travel_btn, null, OnClickOpenTravelScene);

    public void LoadUIWithJoinBattleButton(string description)
        => Show(description, join_btn, FightCaption, OnClickJoinButton);

    public void LoadUIWithTravelBtnForBattleOrder(string description)
        => Show(description, travel_btn, null, () => BattleOrderUI.instance?.OnClickTravelToJoinbattle());

    public void LoadUIWithJoinBattleButtonForBattleOrder(string description)
        => Show(description, join_btn, FightCaption, () => BattleOrderUI.instance?.OnClickedJoinBattleForPlayer());

    /// <summary>
    /// The events list is looked up at the moment of the press; with none registered, the press
    /// does nothing.
    /// </summary>
    public void OnClickSceneChange() => PlayerDashboardEventsUI.registered?.SceneChange();

    public void OnClickOpenTravelScene() => PlayerDashboardEventsUI.registered?.GetTravelData();

    public void OnClickJoinButton() => PlayerDashboardEventsUI.registered?.JoinRealBattle();

    void Show(string description, Button? shown, string? caption, Action action)
    {
        // Without a live button the dialog still opens, with its text and none of the three action
        // buttons.
        if (shown.IsAlive())
        {
            SetClick(shown, () => Guard(action));
            if (caption is not null && shown.label is { } label) label.text = caption;
        }
        SetText(descriptionText, description);
        // Compares by reference, so exactly the chosen button stays visible. No Load method passes
        // donate_btn, so it ends up hidden each time.
        foreach (var button in new[] { join_btn, travel_btn, donate_btn })
            if (button.IsAlive()) button.gameObject.SetActive(ReferenceEquals(button, shown));
        // Opening comes last, so the dialog appears with its text and button already in place.
        Open();
    }
}
