/*
 * Lays out the player's offer list and gives the HireMercenaryForPlayer controller the row holder,
 * the row template and the empty notice. The controller's Start requests the offers; its
 * ShowOffers then adds a row per offer and calls FillRowData on the script that OfferRow attached.
 * OfferRow sets that script's fields but binds no clicks, since the button to use depends on the
 * offer.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.War;

/// <summary>The scene "HiremercenaryForPlayer": the offers open to the player, one row each, or a line saying there are none.</summary>
public sealed class HireMercenaryForPlayerScene : SceneBuilder
{
    const float PriceWidth = 170;
    const float ButtonWidth = 230;

    public override void Build()
    {
        var screen = Kit.Screen("Mercenaries", withHeader: true);
        var main = screen.AddController<HireMercenaryForPlayer>();
        main.bgForHireMercenaryForPlayer = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        var card = Kit.Card(content, "Offers");
        Kit.CardHeading(card, "MERCENARY OFFERS");
        Kit.Label(card, "Fight in a battle for a country that pays you for every 100,000 damage you deal.", Theme.Small, Theme.TextSecondary, "About");
        var (rows, template) = Kit.RowList(card, "Parent", OfferRow);
        main.Parent = rows;
        main.rowTemplate = template;
        var empty = Kit.Label(card, "No mercenary offers are open to you.", Theme.Body, Theme.TextMuted, "EmptyText", TextAnchor.MiddleCenter);
        // Hidden until a reply has come, so the screen does not claim there are no offers while
        // they load; ShowOffers then sets it by whether rows exist.
        empty.gameObject.SetActive(false);
        main.emptyText = empty.gameObject;
    }

    static GameObject OfferRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "Offer", color: Theme.Surface);
        var script = row.AddComponent<HireMercenaryForPlayerTablePrefabScript>();
        script.c1 = Kit.Flag(row, "Flag");
        var names = Kit.Stack(row, "Names");
        script.countryNameText = Kit.Value(names, "countryNameText", Theme.Small, Theme.TextSecondary);
        script.battleNameText = Kit.Label(names, "", Theme.Body, Theme.TextPrimary, "battleNameText");
        var price = Kit.Stack(row, "Price", Theme.Spacing.Stack, PriceWidth);
        Kit.Caption(price, "PER 100,000");
        script.priceText = Kit.Value(price, "priceText", Theme.Body, Theme.Gold);
        // Each row carries both buttons: needTravel picks Travel, otherwise Join. With needTravel
        // true and alreadyJoined false, a click on Travel takes the offer on the server first and
        // only then goes on to travel.
        script.joinButton = Kit.RowButton(row, "Join", "joinButton", ButtonWidth, primary: true);
        script.travelButton = Kit.RowButton(row, "Travel", "travelButton", ButtonWidth, primary: true);
        // The fill shows the one button it binds.
        script.joinButton.gameObject.SetActive(false);
        script.travelButton.gameObject.SetActive(false);
        return row;
    }
}
