/*
 * Builds the all-battles screen for the player or the president, as the constructor flag chooses.
 * Build lays out the texts and a scroll list whose row template comes from Card, then adds a
 * manager with its feed socket and hands it the list's content and template. While the screen
 * runs, the manager clones the template for each battle of a full list, and the clone's script
 * fills the labels, flags, bar and buttons wired here.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The all-battles screens "ViewMoreBattlePlayer" and "ViewMoreBattlePresident": a live list of cards, one per
/// ongoing battle, the way back to the dashboard, and the feeds' message panel.
/// </summary>
public sealed class ViewMoreBattleScene(bool president) : SceneBuilder
{
    const int CardPadding = 28;
    const float CardSpacing = 14;

    public override void Build()
    {
        var screen = Kit.Screen(president ? "Your Country's Battles" : "Ongoing Battles", withHeader: true);
        var body = screen.Body;
        Kit.Label(body, president ? "Every battle your country fights, live." : "Every battle that concerns you, live.",
            Theme.Small, Theme.TextSecondary, "Intro");
        var list = Kit.ScrollList(body, Card, name: "OngoingBattles");

        // Manager and socket must be a matching pair, because the manager's OpenFeed and CloseFeed
        // go to that one socket class. Card tests the same flag, so its buttons call the manager
        // added here.
        if (president)
        {
            var manager = screen.AddController<ViewMoreBattlePresidentManager>();
            screen.AddController<ViewMoreBattlePresidentSocket>();
            (manager.ongoingBattlePrefabParent, manager.ongoingBattlePrefab) = (list.Content, list.RowTemplate);
            Kit.BackButton(body, "Dashboard", manager.BackToDashBoard);
        }
        else
        {
            var manager = screen.AddController<ViewMoreBattlePlayerManager>();
            screen.AddController<ViewMoreBattlePlayerSocket>();
            (manager.ongoingBattlePrefabParent, manager.ongoingBattlePrefab) = (list.Content, list.RowTemplate);
            Kit.BackButton(body, "Dashboard", manager.BackToDashBoard);
        }
        Kit.SocketErrorPanel(screen);
    }

    /// <summary>A battle's card: the state and the countdown, both countries, their shares on the bar, and its button.</summary>
    GameObject Card(GameObject holder)
    {
        var card = Kit.Card(holder, "Battle", CardPadding, CardSpacing);
        // The class decides which manager the join and travel buttons reach; the manager itself
        // handles both through OnGoingBattleCard.
        OnGoingBattleCard script = president ? card.AddComponent<OnGoingBattleSocketPresidentPrefabScript>() : card.AddComponent<OnGoingBattleSocketPrefabScript>();

        var top = Kit.Line(card, "Top");
        script.battleNameText = Kit.Value(top, "battleNameText", Theme.Heading);
        Kit.Size(script.battleNameText.gameObject, flexibleWidth: 1);
        script.timeText = Kit.Value(top, "timeText", Theme.Body, Theme.Accent, TextAnchor.MiddleRight);
        // Stays on show for a battle already over at load, as no countdown then overwrites it.
        script.timeText.text = "--:--:--";

        var countries = Kit.SideBySide(card, "Countries");
        var a = Kit.Line(countries, "Attacker", 14);
        script.flag1 = Kit.Flag(a, "flag1");
        script.country1 = Kit.Value(a, "country1", Theme.Small, Theme.TextSecondary);
        var d = Kit.Line(countries, "Defender", 14, TextAnchor.MiddleRight);
        script.country2 = Kit.Value(d, "country2", Theme.Small, Theme.TextSecondary, TextAnchor.MiddleRight);
        script.flag2 = Kit.Flag(d, "flag2");

        (script.country1Percent, script.country2Percent) = Kit.SplitLine(card, "Shares", "country1Percent", "country2Percent", Theme.Info);
        script.country1Percent.color = Theme.Danger;
        // The attacking share in the attacker's ink over the defender's.
        script.battleBar = Kit.ProgressBar(card, "battleBar", color: Theme.Danger);
        // Colours the part the fill leaves bare. With damages of 300 and 100, RefreshData sets the
        // maximum to 400 and the value to 300, so the last quarter shows the defender's share.
        script.battleBar.gameObject.GetComponent<Image>()!.color = Theme.Info;

        var buttons = Kit.ButtonRow(card, "Buttons");
        script.joinButton = Kit.PrimaryButton(buttons, "Join battle", name: "joinButton").gameObject;
        script.travelButton = Kit.SecondaryButton(buttons, "Travel to battle", name: "travelButton").gameObject;
        // Both start hidden because LoadData only switches one on, chosen by needTravel, and never
        // switches the other off.
        script.joinButton.SetActive(false);
        script.travelButton.SetActive(false);
        return card;
    }
}
