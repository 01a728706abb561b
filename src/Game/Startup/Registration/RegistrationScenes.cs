/*
 * Builds the three screens of the registration path and the sign-in dialog used by the last one.
 * Each Build adds a manager to its screen, binds the buttons to it and gives it the objects it
 * must switch or fill; the requests and scene changes happen in the managers. An account the world
 * does not know goes from the options to the country scene and then to the gender scene. The
 * chosen country and state travel between scenes in the shared player record, not in these
 * builders.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The registration options: game-services sign-in or the e-mail form.</summary>
public sealed class RegisterOptionScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Join the game", withHeader: false);
        var manager = screen.AddController<RegisterOptionManager>();
        var body = screen.Body;
        Kit.Banner(body, PixelIcon.Star, "Every citizen counts",
            "Sign in with your game-services account to keep your progress on every device, or register with an e-mail address.");
        Kit.Spacer(body);
        Kit.PrimaryButton(body, "Sign in with game services", manager.OnClickGoogleRegistration, "GoogleButton");
        Kit.SecondaryButton(body, "Register with e-mail", manager.OnClickEmailRegistration, "EmailButton");
        // A fixed gap of 60 under the buttons, since it has no flexible share.
        Kit.Spacer(body, flexible: 0, height: 60);
    }
}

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
        // Added before the highlights, so a chosen country's filled card is laid over this text.
        // The text itself is not switched off.
        var none = Kit.Stretch(new GameObject("NoneChosen", selection));
        Kit.Style(none.AddComponent<Text>(), "No country chosen yet", Theme.Body, Theme.TextMuted, TextAnchor.MiddleCenter, bold: false);
        // The manager finds a highlight at position id - 1, so the order of the names must follow
        // the ids: id 7 reads index 6, "India". SelectCountry accepts only ids 1 to 8, so a ninth
        // name would need that range widened too.
        for (var id = 1; id <= CountryNames.Length; id++) manager.countryGameobject.Add(Highlight(selection, id, CountryNames[id - 1]));

        // This shapes a single template row. The manager clones it for each country in the world's
        // reply, switches the clone on and has its script fill it.
        var list = Kit.ScrollList(body, new RowLayout(texts: 2, pressable: true), row =>
        {
            var flag = new GameObject("Flag", row.Root);
            // Moves the flag to first place among the row's children, ahead of the texts that
            // already exist.
            flag.SetSiblingIndex(0);
            var image = Kit.Fill(flag, Color.white, raycast: false);
            image.preserveAspect = true;
            Kit.Size(flag, width: 96, height: 64, minWidth: 96);
            // Stays as written on every row; only the first text is replaced by the country's
            // name.
            row.Texts[1].text = "Choose";
            var script = row.Root.AddComponent<CountrySelectionPrefabScript>();
            script.countryName = row.Texts[0];
            script.countryBtn = row.Button;
            script.flag = image;
        });
        // Both references must be set before the country reply arrives, because the manager makes
        // no rows while either is missing.
        manager.countryBtnPrefab = list.RowTemplate;
        manager.countryBtnPrefabParent = list.Content;

        // A tap has no effect until a country is chosen and its capital has arrived, so tapping
        // before the states reply does nothing.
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
        // Uses the listed icon path when the name is known there, and otherwise builds one from
        // the name: "Japan" would become "images/Japan".
        image.sprite = Sprite.FromPath(IconVocabulary.Countries.TryGetValue(name, out var path) ? path : "images/" + name);
        Kit.Size(flag, width: 240, height: 160, minWidth: 240);
        var words = new GameObject("Words", card);
        Kit.Column(words, 10);
        Kit.Size(words, flexibleWidth: 1);
        var title = Kit.Title(words, name, "Name");
        title.fontSize = Theme.TitleSize;
        Kit.Label(words, "Your home state will be its capital.", Theme.Small, Theme.TextSecondary, "Capital");
        var mark = new GameObject("Mark", card);
        // Takes the stripe out of the card's line layout, which would otherwise place it as a
        // third item beside the flag and the words.
        mark.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = mark.rectTransform;
        // Anchors at x 0 and y 0 to 1 tie the stripe to the left edge over the full height. The
        // size then adds 12 of width and nothing to the height.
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

/// <summary>"SelectGenderForRegisterGoogle": the gender, then the registration with the world.</summary>
public sealed class SelectGenderForRegisterGoogleScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Choose your gender", withHeader: false);
        var manager = screen.AddController<GoogleRegistrartionfGenderManager>();
        var body = screen.Body;
        Kit.Label(body, "How shall your fellow citizens know you?", name: "Intro");

        var choices = Kit.SideBySide(body, "Choices");
        // Choice returns the card's mark, not the card. The manager switches only the marks, so
        // both cards stay visible and can still be tapped.
        manager.malePanel = Choice(choices, "Male", manager.OnClickSelectMale);
        manager.femalePanel = Choice(choices, "Female", manager.OnClickSelectFemale);
        Kit.Spacer(body);
        Kit.PrimaryButton(body, "Register", manager.RegisterFromGoogle, "RegisterButton");
        Kit.Spacer(body, flexible: 0, height: 40);

        // Shown for three seconds when Register is pressed without a gender.
        manager.errorPanel = Kit.ScreenMessage(screen, "GenderErrorPanel", text: "Choose a gender to continue.").Panel;
        // A second panel with its own text, handed to the device-login request for its errors, so
        // it does not share the gender reminder's panel.
        var own = Kit.ScreenMessage(screen, "RegisterErrorPanel");
        manager.ErrorMessagePanel = own.Panel;
        manager.errorMessageInPanel = own.Text;

        // The result is not kept: the manager reaches the dialog through
        // PlayGamesRequiredUI.instance and opens it when the player record has no e-mail.
        RegistrationArt.PlayGamesRequired(screen);
    }

    /// <summary>A tall card with a figure and the gender's name; its mark shows while it is the choice.</summary>
    static GameObject Choice(GameObject parent, string gender, Action choose)
    {
        var card = new GameObject(gender + "Button", parent);
        // The face takes pointer input for the whole card. The fills of the mark do not, so a
        // chosen card still receives taps.
        var face = Kit.Fill(card, Color.white, raycast: true);
        var button = card.AddComponent<Button>();
        button.colors = Theme.States(Theme.Surface, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        button.targetGraphic = face;
        button.onClick.AddPersistentListener(choose);
        Kit.Size(card, height: 560, minHeight: 560);
        var column = card.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.MiddleCenter;
        column.spacing = 40;
        // With size control and expansion off, the column only positions its children. That is why
        // the label below is given its own size of 360 by 70.
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        // Any text other than exactly "Male" gets the second colour.
        PixelIcon.User.Build(card, 22, gender == "Male" ? Theme.Info : new Color(0.91f, 0.45f, 0.62f, 1), "Figure");
        var label = Kit.Style(new GameObject("Text", card).AddComponent<Text>(), gender, Theme.Heading, Theme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.sizeDelta = new Vector2(360, 70);
        Kit.Lip(card);

        var mark = new GameObject(gender + "Panel", card);
        // Without this the column would place the mark as another item under the label, instead of
        // letting it stretch over the card.
        mark.AddComponent<LayoutElement>().ignoreLayout = true;
        Kit.Stretch(mark);
        // Four strips, 10 thick, form a frame. Each is anchored along one edge with its pivot on
        // that edge, so it grows inwards: "Top" spans x 0 to 1 at y 1, with no extra width and a
        // height of 10.
        foreach (var (name, min, max, pivot, size) in new[]
        {
            ("Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 10)),
            ("Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 10)),
            ("Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(10, 0)),
            ("Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(10, 0)),
        })
        {
            var edge = new GameObject(name, mark);
            var rt = edge.rectTransform;
            rt.anchorMin = min;
            rt.anchorMax = max;
            rt.pivot = pivot;
            rt.sizeDelta = size;
            rt.anchoredPosition = Vector2.zero;
            Kit.Fill(edge, Theme.Accent, raycast: false);
        }
        var badge = new GameObject("Chosen", mark);
        var brt = badge.rectTransform;
        brt.anchorMin = brt.anchorMax = new Vector2(0.5f, 1);
        brt.pivot = new Vector2(0.5f, 1);
        brt.sizeDelta = new Vector2(220, 64);
        // Starts 10 below the card's top, directly under the top strip of the frame.
        brt.anchoredPosition = new Vector2(0, -10);
        Kit.Fill(badge, Theme.Accent, raycast: false);
        var badgeText = Kit.Stretch(new GameObject("Text", badge));
        Kit.Style(badgeText.AddComponent<Text>(), "CHOSEN", Theme.Caption, Theme.OnAccent, TextAnchor.MiddleCenter, bold: true);
        // Neither gender is marked at first, matching the manager's empty selectedGender. Choosing
        // one switches its mark on and the other's off.
        mark.SetActive(false);
        return mark;
    }
}

/// <summary>What the registration screens share beyond the kit.</summary>
internal static class RegistrationArt
{
    /// <summary>The panel that asks for the game-services account before registering.</summary>
    public static PlayGamesRequiredUI PlayGamesRequired(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Sign-in needed",
            "Registering needs your game-services account. Install or update the game-services app, sign in, then try again.",
            "PlayGamesRequiredUI");
        // Added before the buttons because both bind to its methods.
        var panel = dialog.Root.AddComponent<PlayGamesRequiredUI>();
        Kit.SecondaryButton(dialog.Buttons, "Close", panel.Close, "CloseButton");
        Kit.PrimaryButton(dialog.Buttons, "Get the App", panel.OnClickOpenPlayStorePlayGames, "GetAppButton");
        return panel;
    }
}
