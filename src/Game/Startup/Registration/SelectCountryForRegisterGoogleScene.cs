/*
 * Lays out the country choice: a panel with a prompt and one hidden highlight card per country, a
 * scrolling list below it, and a Continue button. Build only creates objects and hands them to the
 * GoogleRegistrationManger controller, which holds the highlights, the row template and the list's
 * content. The country rows themselves are not made here. CountryNames fixes the order of the
 * highlights, so a country's id is its position in that array plus one.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>"SelectCountryForRegisterGoogle": the eight countries; the chosen one is shown large, its capital becomes the home state.</summary>
public sealed class SelectCountryForRegisterGoogleScene : SceneBuilder
{
    /// <summary>The countries by id, for the highlights the scene carries.</summary>
    public static readonly string[] CountryNames =
        ["USA", "Japan", "China", "United Europe", "United Kingdom", "United Middle East", "India", "Russia"];

    public override void Build()
    {
        var screen = Kit.Screen("Choose your country", withHeader: false);
        var manager = screen.AddController<GoogleRegistrationManger>();
        var body = screen.Body;
        Kit.Label(body, "Pick the nation you will serve. Its capital becomes your home state.", name: "Intro");

        var selection = new GameObject("Selection", body);
        Kit.Fill(selection, Theme.Surface, raycast: false);
        Kit.Size(selection, height: 240, minHeight: 240);
        Kit.Lip(selection);
        // Fills the same panel as the highlights and is created before them, so it comes first
        // among the siblings.
        var none = Kit.Stretch(new GameObject("NoneChosen", selection));
        Kit.Style(none.AddComponent<Text>(), "No country chosen yet", Theme.Body, Theme.TextMuted, TextAnchor.MiddleCenter, bold: false);
        // Ids start at 1 while the array starts at 0: id 1 takes CountryNames[0], "USA", and id 8
        // takes CountryNames[7], "Russia". Cards are added in id order, so reordering the names
        // changes which country an id stands for.
        for (var id = 1; id <= CountryNames.Length; id++) manager.countryGameobject.Add(Highlight(selection, id, CountryNames[id - 1]));

        var list = Kit.ScrollList(body, new RowLayout(texts: 2, pressable: true), row =>
        {
            // The row already has its texts when this callback runs, so the flag is moved to index
            // 0 to stand in front of them.
            var flag = new GameObject("Flag", row.Root);
            flag.SetSiblingIndex(0);
            var image = Kit.Fill(flag, Color.white, raycast: false);
            image.preserveAspect = true;
            Kit.Size(flag, width: 96, height: 64, minWidth: 96);
            row.Texts[1].text = "Choose";
            var script = row.Root.AddComponent<CountrySelectionPrefabScript>();
            script.countryName = row.Texts[0];
            script.countryBtn = row.Button;
            script.flag = image;
        });
        manager.countryBtnPrefab = list.RowTemplate;
        manager.countryBtnPrefabParent = list.Content;

        Kit.PrimaryButton(body, "Continue", manager.RegisterFromGoogle, "ContinueButton");
    }

    /// <summary>The chosen country shown large; switched off until chosen.</summary>
    static GameObject Highlight(GameObject parent, int id, string name)
    {
        var card = Kit.Stretch(new GameObject("Highlight" + id, parent));
        Kit.Fill(card, Theme.SurfaceRaised, raycast: false);
        Kit.LineLayout(card, 36, new RectOffset(40, 40, 30, 30));
        var flag = new GameObject("Flag", card);
        var image = Kit.Fill(flag, Color.white, raycast: false);
        image.preserveAspect = true;
        // A name without an entry in the vocabulary falls back to a path built from it, such as
        // "images/Japan".
        image.sprite = Sprite.FromPath(IconVocabulary.Countries.TryGetValue(name, out var path) ? path : "images/" + name);
        Kit.Size(flag, width: 240, height: 160, minWidth: 240);
        var words = new GameObject("Words", card);
        Kit.Column(words, 10);
        Kit.Size(words, flexibleWidth: 1);
        var title = Kit.Title(words, name, "Name");
        title.fontSize = Theme.TitleSize;
        Kit.Label(words, "Your home state will be its capital.", Theme.Small, Theme.TextSecondary, "Capital");
        var mark = new GameObject("Mark", card);
        // Takes the mark out of the card's line layout, so the anchors below place it: a strip 12
        // wide along the left edge, as tall as the card.
        mark.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = mark.rectTransform;
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 0.5f);
        rt.sizeDelta = new Vector2(12, 0);
        rt.anchoredPosition = Vector2.zero;
        Kit.Fill(mark, Theme.Accent, raycast: false);
        card.SetActive(false);
        return card;
    }
}
