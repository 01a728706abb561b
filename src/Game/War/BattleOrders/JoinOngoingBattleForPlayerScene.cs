/*
 * Builds two cards that take turns: the no-order message starts visible, the order card inactive.
 * When the controller's request brings an order, OrdersArrived closes the first, fills and shows
 * the second, and picks Join or Travel by needTravel. An empty list changes nothing, so the state
 * built here is also the answer when there is no order.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.War;

/// <summary>The scene "OngoingRealBattlePlayerJoinScene": the no-order message, and the order's card with its battle, side and buttons.</summary>
public sealed class JoinOngoingBattleForPlayerScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Battle Order", withHeader: true);
        var main = screen.AddController<JoinOngoingBattleForPlayer>();
        main.bgForOngoingRealBattleMainForPlayer = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        NoOrder(content);
        Order(content, main);
    }

    /// <summary>Shown as the scene opens; it folds away once an order comes.</summary>
    static void NoOrder(GameObject content)
    {
        var card = Kit.Card(content, "NoBattleOrderMsgUI");
        Kit.CardHeading(card, "NO BATTLE ORDER");
        Kit.Label(card, "Your president has not ordered the country's citizens into a battle.", Theme.Body, Theme.TextSecondary, "Message");
        var fade = Kit.Folding(card);
        // Set by hand so that the card opens visible and takes input, without waiting for a call
        // to open it.
        fade.alpha = 1;
        fade.blocksRaycasts = true;
        fade.interactable = true;
        card.AddComponent<NoBattleOrderMsgUI>();
    }

    static void Order(GameObject content, JoinOngoingBattleForPlayer main)
    {
        var card = Kit.Card(content, "Order");
        main.orderPanel = card;
        Kit.CardHeading(card, "YOUR BATTLE ORDER");
        main.battleNameToShow = Kit.Label(card, "", Theme.Heading, Theme.TextPrimary, "BattleName");
        var side = Kit.Line(card, "Side");
        Kit.Caption(side, "FIGHT FOR");
        main.c3Img = Kit.Flag(side, "Flag");
        main.presideslectedSide = Kit.Value(side, "Country", Theme.Body);
        // OrdersArrived writes an empty note when no travel is needed, which folds the label away.
        main.travelNote = Kit.FoldingWhenEmpty(Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "TravelNote"));
        var buttons = Kit.ButtonRow(card);
        main.JoinBtn = Kit.PrimaryButton(buttons, "Join", main.OnClickedJoinBattleForPlayer, "JoinBtn");
        main.travelBtn = Kit.PrimaryButton(buttons, "Travel", main.OnClickTravelToJoinbattle, "travelBtn");
        // Which button applies is known only from the order's needTravel, so both start hidden and
        // the controller switches on one of them.
        main.JoinBtn.gameObject.SetActive(false);
        main.travelBtn.gameObject.SetActive(false);
        // The controller switches the card back on through orderPanel, after filling its texts.
        card.SetActive(false);
    }
}
