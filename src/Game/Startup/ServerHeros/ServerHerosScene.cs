/*
 * Lays out the hall of heroes: a banner, column captions, a scrolling list and the button to the
 * credits. Build hands the heading, the row template and the list's content to ServerHerosManager,
 * which fetches the heroes on start and makes one row for each. HeroRow shapes the template once,
 * and the captions share its width constants so that both line up.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The scene "ServerHeros": the ended world's heading, its heroes ranked by damage, and the way to the credits.</summary>
public sealed class ServerHerosScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Hall of Heroes", withHeader: false);
        var heros = screen.AddController<ServerHerosManager>();
        var body = screen.Body;

        var banner = Kit.RowCard(body, "Banner", minHeight: 0, color: Theme.Surface, spacing: 32, padding: new RectOffset(40, 40, 36, 36), lip: true);
        PixelIcon.Star.Build(banner, 9, Theme.Gold);
        var words = Kit.Stack(banner, "Words", 10);
        // Stands until the reply arrives; the manager then replaces it, with an empty text if the
        // reply has no heading.
        heros.heading = Kit.Title(words, "This world has ended", "Heading");
        Kit.Label(words, "The citizens who dealt the most damage in its battles.", Theme.Small, Theme.TextSecondary, "Subtitle");

        Columns(body);
        var list = Kit.ScrollList(body, new RowLayout(texts: 2, pressable: false), HeroRow, name: "Heros");
        heros.tableRowParent = list.Content;
        heros.tableRowPrefab = list.RowTemplate;

        Kit.PrimaryButton(body, "Roll the Credits", heros.GoToCredits, "CreditsButton");
    }

    /// <summary>The captions over the list, lined up with the rows' texts.</summary>
    static void Columns(GameObject body)
    {
        var captions = new GameObject("Columns", body);
        Kit.LineLayout(captions, 24, new RectOffset(32, 32, 0, 0), TextAnchor.UpperLeft);
        Caption(captions, "RANK", TextAnchor.MiddleLeft, width: RankWidth);
        // PLAYER has no fixed width and takes what RANK and DAMAGE leave over.
        Kit.Size(Caption(captions, "PLAYER", TextAnchor.MiddleLeft).gameObject, flexibleWidth: 1);
        Caption(captions, "DAMAGE", TextAnchor.MiddleRight, width: DamageWidth);
    }

    /// <summary>
    /// Used by both the captions and the rows; a width changed in only one of them would break the
    /// alignment.
    /// </summary>
    const float RankWidth = 110;
    const float DamageWidth = 300;

    static Text Caption(GameObject parent, string text, TextAnchor alignment, float width = -1)
    {
        var t = Kit.Caption(parent, text, text, alignment);
        Kit.Size(t.gameObject, width: width, height: Theme.Caption * 1.4f);
        return t;
    }

    /// <summary>A rank in front of the name, the damage on the right, and the row class that fills them.</summary>
    static void HeroRow(KitRow row)
    {
        var rank = Kit.Style(new GameObject("Rank", row.Root).AddComponent<Text>(), "", Theme.Heading, Theme.Accent, TextAnchor.MiddleLeft, bold: true);
        Kit.Size(rank.gameObject, width: RankWidth, minWidth: RankWidth, flexibleWidth: 0);
        // The rank is created after the row's own texts, so it has to be moved to the front to
        // stand left of the name.
        rank.gameObject.SetSiblingIndex(0);
        var damage = row.Texts[1];
        damage.fontSize = Theme.Body;
        damage.color = Theme.TextPrimary;
        Kit.Size(damage.gameObject, width: DamageWidth, minWidth: DamageWidth);

        // The manager looks this component up on each copied row, so the template must carry it
        // with its texts assigned.
        var script = row.Root.AddComponent<ServerHerosListPrefabScript>();
        script.sn = rank;
        script.playerName = row.Texts[0];
        script.damage = damage;
    }
}
