using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>The pieces the job-market scenes build their cards and rows from, on top of the scene kit.</summary>
internal static class JobMarketKit
{
    /// <summary>The scene's picture over the plain background, tinted dark so the cards stay readable.</summary>
    public static Image Backdrop(KitScreen screen)
    {
        var go = Kit.Stretch(new GameObject("SceneBackground", screen.Root));
        go.SetSiblingIndex(screen.Root.Find("Background")!.GetSiblingIndex() + 1);
        return Kit.Fill(go, Theme.Background, raycast: false);
    }

    /// <summary>A raised card that stacks what is put in it.</summary>
    public static GameObject Card(GameObject parent, string name, int padding = 36, float spacing = 18)
    {
        var card = new GameObject(name, parent);
        Kit.Fill(card, Theme.Surface, raycast: false);
        Kit.Column(card, spacing, new RectOffset(padding + 4, padding + 4, padding, padding + Theme.LipHeight));
        Kit.Lip(card);
        return card;
    }

    /// <summary>Children side by side at their own widths, centred on the line.</summary>
    public static GameObject Line(GameObject parent, string name, float spacing, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var go = new GameObject(name, parent);
        var line = go.AddComponent<HorizontalLayoutGroup>();
        line.spacing = spacing;
        line.childAlignment = alignment;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        return go;
    }

    /// <summary>A column of texts inside a line.</summary>
    public static GameObject Stack(GameObject parent, string name, float spacing, float width = -1)
    {
        var go = new GameObject(name, parent);
        Kit.Column(go, spacing, new RectOffset());
        if (width > 0) Kit.Size(go, width: width, minWidth: width, flexibleWidth: 0);
        else Kit.Size(go, flexibleWidth: 1);
        return go;
    }

    public static Text Strong(GameObject parent, string name, int size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var t = Kit.Label(parent, "", size, color, name, alignment);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    /// <summary>A thin line between the parts of a card, in the card's flow.</summary>
    public static void Rule(GameObject parent)
    {
        var line = new GameObject("Rule", parent);
        Kit.Size(line, height: 2, minHeight: 2);
        Kit.Fill(line, Theme.Divider, raycast: false);
    }

    /// <summary>A small capital caption ("SALARY").</summary>
    public static Text Caption(GameObject parent, string text, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var t = Kit.Label(parent, text, Theme.Caption, Theme.TextMuted, text.Replace(" ", "", StringComparison.Ordinal) + "Caption", alignment);
        t.fontStyle = FontStyle.Bold;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        return t;
    }

    /// <summary>A product picture that is also a button.</summary>
    public static Button ProductButton(GameObject parent, string name, float size)
    {
        var go = new GameObject(name, parent);
        Kit.Size(go, width: size, height: size, minWidth: size, minHeight: size);
        var image = Kit.Fill(go, Color.white, raycast: true);
        image.preserveAspect = true;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = Theme.States(Color.white, Theme.TextSecondary, Theme.TextMuted, Color.white);
        return button;
    }

    /// <summary>A flag picture.</summary>
    public static Image Flag(GameObject parent, string name, float width = 66, float height = 44)
    {
        var go = new GameObject(name, parent);
        Kit.Size(go, width: width, height: height, minWidth: width);
        var image = Kit.Fill(go, Color.white, raycast: false);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>The product's name on a tag over a row's corner, switched off until its picture is tapped.</summary>
    public static (GameObject popUp, Text text) NamePopUp(GameObject row, Vector2 position)
    {
        var popUp = new GameObject("NamePopUp", row);
        popUp.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = popUp.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.sizeDelta = new Vector2(340, 76);
        rt.anchoredPosition = position;
        Kit.Fill(popUp, Theme.SurfaceRaised, raycast: false);
        Kit.Divider(popUp, bottom: true, color: Theme.Accent, thickness: 4);
        var name = Kit.Stretch(new GameObject("Text", popUp));
        var text = Kit.Style(name.AddComponent<Text>(), "", Theme.Small, Theme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        popUp.SetActive(false);
        return (popUp, text);
    }

    /// <summary>A button of a row, lower than a screen's.</summary>
    public static Button RowButton(GameObject parent, string label, bool primary, string name, float width)
    {
        var button = primary ? Kit.PrimaryButton(parent, label, null, name) : Kit.SecondaryButton(parent, label, null, name);
        Kit.Size(button.gameObject, width: width, minWidth: width, height: 92, minHeight: 92);
        if (button.GetComponentInChildren<Text>() is { } text) text.fontSize = Theme.Small;
        return button;
    }

    /// <summary>A dialog shown and hidden by switching its object on and off.</summary>
    public static GameObject ShownByActivation(KitDialog dialog)
    {
        dialog.Fade.alpha = 1;
        dialog.Fade.blocksRaycasts = true;
        dialog.Fade.interactable = true;
        dialog.Root.SetActive(false);
        return dialog.Root;
    }

    /// <summary>A quiet line in the middle of an empty list, shown by the controller.</summary>
    public static GameObject EmptyListText(KitList list, string text)
    {
        var label = Kit.Label(list.Root, text, Theme.Small, Theme.TextMuted, "EmptyText", TextAnchor.MiddleCenter);
        label.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = label.rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(-80, 160);
        rt.anchoredPosition = new Vector2(0, -60);
        label.gameObject.SetActive(false);
        return label.gameObject;
    }
}
