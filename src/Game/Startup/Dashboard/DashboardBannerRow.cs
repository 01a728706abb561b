/*
 * Lays out one dashboard row: on the left a window one picture wide with the store buttons under
 * it, on the right the two battle tiles and the season-event button. The left object carries the
 * PlayerdashboardBannerManager, which gets the strip, its images, the background and the season
 * button here, then loads the pictures and slides the strip by itself once started. The tile
 * components are handed to the dashboard script, which also takes the season button's tap.
 */
using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The dashboard's banner of hot deals with the store buttons under it, beside the two battle tiles.</summary>
internal static class DashboardBannerRow
{
    /// <summary>
    /// Must match the manager's SlideStops, which are whole multiples of 430 (-430, -860, 0);
    /// another width would make the strip rest between two pictures.
    /// </summary>
    const float StripPicture = 430;
    /// <summary>
    /// The left column fills this exactly: the view's 172, a spacing of 10 and store buttons of 68
    /// make 250.
    /// </summary>
    const float Height = 250;
    const float ViewHeight = 172;

    public static PlayerdashboardBannerManager Build(GameObject body, PlayerDashBoardScript d, Image mainBg)
    {
        var row = Kit.Line(body, "BannerRow", Theme.Cards.Spacing);
        row.GetComponent<HorizontalLayoutGroup>()!.childForceExpandHeight = true;
        Kit.Size(row, height: Height);

        var left = new GameObject("PlayerdashboardBannerManager", row);
        Kit.Column(left, 10);
        // The fixed width with no flexible share keeps the window at one picture; the tiles'
        // column takes the rest of the row.
        Kit.Size(left, width: StripPicture, minWidth: StripPicture, flexibleWidth: 0);
        var view = new GameObject("View", left);
        Kit.Size(view, height: ViewHeight, minHeight: ViewHeight);
        Kit.Fill(view, Theme.Surface, raycast: false);
        view.AddComponent<RectMask2D>();
        // The strip's local x counts from the view's left edge, so its stops rest on whole pictures.
        view.rectTransform.pivot = new Vector2(0, 0.5f);
        var manager = left.AddComponent<PlayerdashboardBannerManager>();
        manager.banner = Strip(view, manager);
        manager.mainBg = mainBg;

        var stores = Kit.ButtonRow(left, "Stores");
        stores.GetComponent<HorizontalLayoutGroup>()!.spacing = 10;
        Store(stores, "Keys", manager.OnClickKeyStore, "KeyStoreButton");
        Store(stores, "Products", manager.OnClickProductStore, "ProductStoreButton");
        Store(stores, "Skins", manager.OnClickSkinStore, "SkinStoreButton");

        var tiles = new GameObject("BattleTiles", row);
        // Without forced expansion, spare height goes by flexible height: the two tiles share it
        // and the season button keeps its 56.
        Kit.Column(tiles, 12).childForceExpandHeight = false;
        Kit.Size(tiles, flexibleWidth: 1);
        d.practiseBattleTile = Tile<PractiseBattleDashBoardScript>(tiles, "PractiseBattleDashBoardScript", "Practice battle", c => DashboardBattleCardLayout.Practice(c));
        d.realBattleTile = Tile<RealBattleDashBoardScript>(tiles, "RealBattleDashBoardScript", "Real battle", c => DashboardBattleCardLayout.Real(c));
        manager.seasonEventBtn = SeasonButton(tiles, d);
        return manager;
    }

    /// <summary>The strip of deal pictures that slides in the view, one picture at a time.</summary>
    static RectTransform Strip(GameObject view, PlayerdashboardBannerManager manager)
    {
        var strip = new GameObject("banner", view);
        var srt = strip.rectTransform;
        srt.anchorMin = new Vector2(0, 0);
        srt.anchorMax = new Vector2(0, 1);
        srt.pivot = new Vector2(0, 0.5f);
        // Three pictures make 1290, so at the last stop, -860, the third one fills the view. The
        // zero height with stretched anchors follows the view's height.
        srt.sizeDelta = new Vector2(3 * StripPicture, 0);
        srt.anchoredPosition = Vector2.zero;
        for (var i = 0; i < PlayerdashboardBannerManager.StripLength; i++)
        {
            var deal = new GameObject("adsImgs" + i, strip);
            var drt = deal.rectTransform;
            drt.anchorMin = new Vector2(0, 0);
            drt.anchorMax = new Vector2(0, 1);
            drt.pivot = new Vector2(0, 0.5f);
            drt.sizeDelta = new Vector2(StripPicture, 0);
            drt.anchoredPosition = new Vector2(i * StripPicture, 0);
            var image = Kit.Fill(deal, Theme.SurfaceRaised, raycast: true);
            image.preserveAspect = true;
            // The button must sit on the image's own object, since the manager looks for it there
            // when it adds the tap that leads to a deal's store.
            var button = deal.AddComponent<Button>();
            button.colors = Theme.States(Color.white, new Color(0.92f, 0.92f, 0.92f), new Color(0.75f, 0.75f, 0.75f), Color.white);
            button.targetGraphic = image;
            // The order of adding is the order of the strip: the manager puts deal i of the reply
            // into image i.
            manager.adsImgs.Add(image);
        }
        return srt;
    }

    /// <summary>Under the battle tiles, clear of the pictures' words; shown only while a season event runs.</summary>
    static GameObject SeasonButton(GameObject tiles, PlayerDashBoardScript d)
    {
        var season = Kit.MakeButton(tiles, "\u2605 Season event", d.onClickOpenSeasonEvent, "SeasonEventButton", Theme.PrimaryStates, Theme.OnAccent, lip: false);
        Kit.Size(season.gameObject, height: 56, minHeight: 56, flexibleHeight: 0);
        season.label!.fontSize = Theme.Caption;
        // ShowSeasonEvent switches it on or off from the server's reply; until then, or after a
        // null reply, it stays hidden.
        season.gameObject.SetActive(false);
        return season.gameObject;
    }

    static void Store(GameObject row, string label, Action onClick, string name)
    {
        var button = Kit.SecondaryButton(row, label, onClick, name);
        Kit.Size(button.gameObject, height: 68, minHeight: 68);
        var text = button.label!;
        text.fontSize = Theme.Caption;
        // The label is inset by 4 at each side and raised by the lip's height, so it is centred on
        // the button's face and not on the lip.
        text.rectTransform.offsetMin = new Vector2(4, Theme.Controls.LipHeight);
        text.rectTransform.offsetMax = new Vector2(-4, 0);
    }

    /// <summary>A tile's frame with its name; the tile object under it holds only the card its feed builds.</summary>
    static T Tile<T>(GameObject tiles, string name, string caption, Action<GameObject> card) where T : DashboardBattleTile, new()
    {
        var (tile, cardTemplate) = Kit.LiveTile(tiles, name, caption);
        card(cardTemplate);
        // Both tiles' frames get the same flexible share, so neither takes more of the spare
        // height than the other.
        Kit.Size(tile.parent!, flexibleHeight: 1);
        var component = tile.AddComponent<T>();
        // Set only after AddComponent returns, so T must not read the template in code that runs
        // while it is being added.
        component.cardTemplate = cardTemplate;
        return component;
    }
}
