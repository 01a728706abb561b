using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>The kit's cards and the parts that go inside them: lines, stacks, captions, values, pictures and small controls.</summary>
public static partial class Kit
{
    // Blocks.

    /// <summary>A raised block of a column with its own column inside.</summary>
    public static GameObject Card(GameObject parent, string name, int padding = Theme.Cards.Padding, float spacing = Theme.Cards.Spacing)
    {
        var card = new GameObject(name, parent);
        Fill(card, Theme.Surface, raycast: false);
        Column(card, spacing, new RectOffset(padding + 4, padding + 4, padding, padding + Theme.Controls.LipHeight));
        Lip(card);
        return card;
    }

    /// <summary>A card whose parts sit in a line: a list row, or a strip of a screen.</summary>
    /// <remarks>A card with a <paramref name="lip"/> stands out of its list like a card of a column.</remarks>
    public static GameObject RowCard(GameObject parent, string name = "Row", float minHeight = Theme.Rows.Height, Color? color = null, float spacing = Theme.Rows.Spacing, RectOffset? padding = null, bool lip = false)
    {
        var row = new GameObject(name, parent);
        Fill(row, color ?? Theme.SurfaceRaised, raycast: false);
        LineLayout(row, spacing, padding ?? new RectOffset(Theme.Rows.PaddingX, Theme.Rows.PaddingX, Theme.Rows.PaddingY, Theme.Rows.PaddingY + (lip ? Theme.Controls.LipHeight : 0)));
        if (lip) Lip(row);
        Size(row, minHeight: minHeight);
        return row;
    }

    /// <summary>An icon, a heading and a paragraph on a card: what a screen is for.</summary>
    public static GameObject Banner(GameObject parent, PixelIcon icon, string heading, string text, string name = "Banner")
    {
        var card = new GameObject(name, parent);
        Fill(card, Theme.Surface, raycast: false);
        Column(card, Theme.Spacing.Gap, new RectOffset(Theme.Cards.BannerPaddingX, Theme.Cards.BannerPaddingX, Theme.Cards.BannerPaddingY, Theme.Cards.BannerPaddingY + 4));
        Lip(card);
        var top = IconHeading(card, icon);
        Size(Title(top, heading).gameObject, flexibleWidth: 1);
        Label(card, text, name: "Text");
        return card;
    }

    /// <summary>A card's heading line that starts with an accent icon; the heading's words go in after it.</summary>
    public static GameObject IconHeading(GameObject parent, PixelIcon icon, int cell = Theme.Cards.BannerIconCell, float spacing = Theme.Spacing.IconGap, string name = "Heading")
    {
        ArgumentNullException.ThrowIfNull(icon);
        var top = Line(parent, name, spacing);
        icon.Build(top, cell, Theme.Accent);
        return top;
    }

    /// <summary>Children in a line, at their own sizes, centred on the line.</summary>
    public static GameObject Line(GameObject parent, string name, float spacing = Theme.Spacing.Line, TextAnchor alignment = TextAnchor.MiddleLeft, RectOffset? padding = null)
    {
        var go = new GameObject(name, parent);
        LineLayout(go, spacing, padding, alignment);
        return go;
    }

    /// <summary>Lays an object's children in a line at their own sizes, centred on the line; returns the layout group.</summary>
    public static HorizontalLayoutGroup LineLayout(GameObject go, float spacing, RectOffset? padding = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        ArgumentNullException.ThrowIfNull(go);
        var line = go.AddComponent<HorizontalLayoutGroup>();
        line.spacing = spacing;
        if (padding is not null) line.padding = padding;
        line.childAlignment = alignment;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        return line;
    }

    /// <summary>A column of its own inside a line or card: fixed at <paramref name="width"/> when given, else taking the width left.</summary>
    public static GameObject Stack(GameObject parent, string name, float spacing = Theme.Spacing.Stack, float width = -1, bool flexible = true)
    {
        var go = new GameObject(name, parent);
        Column(go, spacing);
        if (width > 0) Size(go, width: width, minWidth: width, flexibleWidth: 0);
        else if (flexible) Size(go, flexibleWidth: 1);
        return go;
    }

    /// <summary>Empty room that takes what its column leaves over; it pushes what follows to the bottom.</summary>
    public static void Spacer(GameObject parent, float flexible = 1, float height = 0)
        => Size(new GameObject("Spacer", parent), height: height, flexibleHeight: flexible);

    /// <summary>Two small texts on one line, one at each end, sharing its width.</summary>
    public static KitSplitLine SplitLine(GameObject parent, string name, string leftName, string rightName, Color? rightColor = null)
    {
        var go = new GameObject(name, parent);
        var line = go.AddComponent<HorizontalLayoutGroup>();
        line.padding = new RectOffset(8, 8, 0, 0);
        line.childForceExpandWidth = true;
        line.childForceExpandHeight = false;
        var left = Label(go, "", Theme.Small, Theme.TextSecondary, leftName, TextAnchor.MiddleLeft);
        var right = Label(go, "", Theme.Small, rightColor ?? Theme.TextSecondary, rightName, TextAnchor.MiddleRight);
        return new KitSplitLine(left, right);
    }

    /// <summary>A thin line between the parts of a card, in the card's flow.</summary>
    public static void Rule(GameObject parent)
    {
        var line = new GameObject("Rule", parent);
        Size(line, height: 2, minHeight: 2);
        Fill(line, Theme.Divider, raycast: false);
    }

    // Texts of a card.

    /// <summary>A card's bold heading in the accent colour.</summary>
    public static Text CardHeading(GameObject parent, string text, string name = "Heading")
    {
        var t = Label(parent, text, Theme.Small, Theme.Accent, name, TextAnchor.MiddleLeft);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    /// <summary>A short caption in capitals over or beside a value ("SALARY"); named after its words unless named.</summary>
    public static Text Caption(GameObject parent, string text, string? name = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        ArgumentNullException.ThrowIfNull(text);
        var t = Label(parent, text, Theme.Caption, Theme.TextMuted, name ?? text.Replace(" ", "", StringComparison.Ordinal) + "Caption", alignment);
        t.fontStyle = FontStyle.Bold;
        // A caption is one short line: it never wraps, however tight its line.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        return t;
    }

    /// <summary>A value that stands out: bold, in the given ink.</summary>
    public static Text Value(GameObject parent, string name, int size = Theme.Body, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var t = Label(parent, "", size, color ?? Theme.TextPrimary, name, alignment);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    /// <summary>
    /// A captioned value in a line: its caption, then its value on one line (small and plain unless asked). With
    /// <paramref name="column"/> the caption takes the caption column, so the values of a card's lines start at one
    /// edge, and the value takes the width left.
    /// </summary>
    public static Text Figure(GameObject line, string caption, string name, Color? color = null, int size = Theme.Small, bool bold = false, bool column = false)
    {
        if (column) ColumnCaption(line, caption);
        else Caption(line, caption);
        var text = bold ? Value(line, name, size, color) : Label(line, "", size, color ?? Theme.TextPrimary, name, TextAnchor.MiddleLeft);
        // Beside the caption column the value wraps in the width left; else it is one line at its own width.
        if (column) Size(text.gameObject, flexibleWidth: 1);
        else text.horizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    /// <summary>A caption as wide as the caption column (<see cref="Theme.Cards.CaptionWidth"/>), so what follows it on its line starts at one edge down a card.</summary>
    public static Text ColumnCaption(GameObject line, string text)
    {
        var caption = Caption(line, text);
        Size(caption.gameObject, width: Theme.Cards.CaptionWidth, minWidth: Theme.Cards.CaptionWidth);
        return caption;
    }

    // Pictures.

    /// <summary>A picture that keeps its aspect, square unless a height is given.</summary>
    public static Image Picture(GameObject parent, string name, float width, float height = -1, string? path = null)
    {
        if (height < 0) height = width;
        var go = new GameObject(name, parent);
        Size(go, width: width, height: height, minWidth: width, minHeight: height);
        var image = Fill(go, Color.white, raycast: false);
        image.preserveAspect = true;
        if (path is not null) image.sprite = Sprite.FromPath(path);
        return image;
    }

    /// <summary>
    /// Marks an item's picture that stands without its name beside it: the name of the item it shows (a product, a
    /// weapon, ammunition, the trophy) appears when the pointer rests on it.
    /// </summary>
    public static Image NamedOnHover(Image picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (picture.GetComponent<ItemNameHover>() is null) picture.gameObject.AddComponent<ItemNameHover>();
        return picture;
    }

    /// <summary>A product picture that is also a button (it shows the product's name); an unpressable one only shows.</summary>
    public static Button PictureButton(GameObject parent, string name, float size, Action? onClick = null, bool pressable = true)
    {
        var image = Picture(parent, name, size);
        image.raycastTarget = pressable;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = Theme.States(Color.white, Theme.TextSecondary, Theme.TextMuted, Color.white);
        if (onClick is not null) button.onClick.AddPersistentListener(onClick);
        return button;
    }

    /// <summary>
    /// A player's picture in a square frame that shows the player mark until a picture comes; returns the frame and
    /// the image the downloaded picture goes on, clear until then.
    /// </summary>
    public static KitPlayerPicture PlayerPicture(GameObject parent, float size, string name = "Picture", string pictureName = "pp")
    {
        var frame = new GameObject(name, parent);
        Size(frame, width: size, height: size, minWidth: size);
        Fill(frame, Theme.SurfaceRaised, raycast: true);
        var placeholder = PixelIcon.User.Build(frame, 8, Theme.TextMuted);
        var prt = placeholder.rectTransform;
        prt.anchorMin = prt.anchorMax = prt.pivot = new Vector2(0.5f, 0.5f);
        prt.anchoredPosition = Vector2.zero;
        var picture = Fill(Stretch(new GameObject(pictureName, frame)), Color.clear, raycast: false);
        picture.preserveAspect = true;
        return new KitPlayerPicture(frame, picture);
    }

    /// <summary>A country's or currency's flag.</summary>
    public static Image Flag(GameObject parent, string name, float width = Theme.Controls.FlagWidth, float height = Theme.Controls.FlagHeight)
    {
        var go = new GameObject(name, parent);
        Size(go, width: width, height: height, minWidth: width);
        var image = Fill(go, Color.white, raycast: false);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>
    /// A picture laid faintly over a card or button, behind its content: the built-in panel pictures tint the
    /// surface without covering what it says.
    /// </summary>
    public static Image Art(GameObject surface, float opacity = 0.025f, string name = "Art")
    {
        var go = Stretch(new GameObject(name, surface));
        if (surface.GetComponent<LayoutGroup>() is not null) go.AddComponent<LayoutElement>().ignoreLayout = true;
        return Fill(go, new Color(1, 1, 1, opacity), raycast: false);
    }

    /// <summary>
    /// A product's name on a tag laid over its place, switched off until a tap shows it for a moment. The tag hangs
    /// from <paramref name="corner"/> of its parent (the middle or the top of the left edge), moved by <paramref name="position"/>.
    /// </summary>
    public static KitNamePopUp NamePopUp(GameObject parent, Vector2 position, TextAnchor corner = TextAnchor.MiddleLeft, float width = Theme.Controls.NamePopUpWidth, string name = "NamePopUp")
    {
        var popUp = new GameObject(name, parent);
        popUp.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = popUp.rectTransform;
        var y = corner == TextAnchor.UpperLeft ? 1f : 0.5f;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, y);
        rt.sizeDelta = new Vector2(width, Theme.Controls.NamePopUpHeight);
        rt.anchoredPosition = position;
        Fill(popUp, Theme.SurfaceRaised, raycast: false);
        EdgeStrip(popUp, "Edge", Side.Left, Theme.Controls.MarkWidth, Theme.Accent);
        var label = Inset(new GameObject("Text", popUp), 24, 16);
        var text = Style(label.AddComponent<Text>(), "", Theme.Small, Theme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        popUp.SetActive(false);
        return new KitNamePopUp(popUp, text);
    }

    /// <summary>
    /// Places an object by one point of its parent (<paramref name="anchor"/>) and one point of its own
    /// (<paramref name="pivot"/>), at a fixed size, moved by <paramref name="position"/>.
    /// </summary>
    public static RectTransform Pin(GameObject go, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(go);
        var rt = go.rectTransform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    // Small controls.

    /// <summary>A bar from 0 to <paramref name="max"/> that only shows; the player cannot drag it.</summary>
    public static Slider ProgressBar(GameObject parent, string name, float height = Theme.Controls.ProgressBarHeight, Color? color = null, float max = 1)
    {
        var root = new GameObject(name, parent);
        Size(root, height: height, minHeight: height, flexibleWidth: 1);
        Fill(root, Theme.Field, raycast: false);
        var area = Stretch(new GameObject("Fill Area", root));
        var fill = Stretch(new GameObject("Fill", area));
        Fill(fill, color ?? Theme.Success, raycast: false);
        var slider = root.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.minValue = 0;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(0);
        slider.interactable = false;
        return slider;
    }

    /// <summary>A bar whose part from the left, in <paramref name="fill"/>, shows a share (its fill amount) over the track.</summary>
    public static Image FillBar(GameObject parent, string name, Color fill, Color track, float height = Theme.Controls.ProgressBarHeight)
    {
        var root = new GameObject(name, parent);
        Size(root, height: height, minHeight: height, flexibleWidth: 1);
        Fill(root, track, raycast: false);
        var image = Fill(Stretch(new GameObject("Fill", root)), fill, raycast: false);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillOrigin = 0;
        image.fillAmount = 0.5f;
        return image;
    }

    /// <summary>A square box whose mark shows while it is on.</summary>
    public static Toggle RadioToggle(GameObject parent, string name, ToggleGroup? group)
    {
        var go = new GameObject(name, parent);
        Size(go, width: Theme.Controls.RadioSize, height: Theme.Controls.RadioSize, minWidth: Theme.Controls.RadioSize, minHeight: Theme.Controls.RadioSize);
        var box = Fill(go, Color.white, raycast: true);
        var toggle = go.AddComponent<Toggle>();
        toggle.colors = Theme.States(Theme.Field, Theme.SurfaceHover, Theme.SurfacePressed, Theme.Disabled);
        toggle.targetGraphic = box;
        var mark = new GameObject("Checkmark", go);
        var mrt = mark.rectTransform;
        mrt.anchorMin = mrt.anchorMax = new Vector2(0.5f, 0.5f);
        mrt.sizeDelta = new Vector2(Theme.Controls.RadioSize / 2 + 2, Theme.Controls.RadioSize / 2 + 2);
        toggle.graphic = Fill(mark, Theme.Accent, raycast: false);
        toggle.group = group;
        return toggle;
    }

    /// <summary>One held item: its picture, its name, and how much of it is held, on the right.</summary>
    public static KitItemRow ItemRow(GameObject holder, string name = "ItemRow")
    {
        var row = RowCard(holder, name, color: Theme.Surface, spacing: Theme.Spacing.Gap, lip: true);
        var icon = Picture(row, "Icon", Theme.Rows.ItemPicture);
        var nameText = Value(row, "Name");
        Size(nameText.gameObject, flexibleWidth: 1);
        var quantity = Value(row, "Quantity", Theme.Body, Theme.Money, TextAnchor.MiddleRight);
        quantity.horizontalOverflow = HorizontalWrapMode.Overflow;
        return new KitItemRow(row, icon, nameText, quantity);
    }

    /// <summary>A button sized for a list row.</summary>
    public static Button RowButton(GameObject parent, string label, string name, float width, bool primary = false, Action? onClick = null)
    {
        var button = primary ? PrimaryButton(parent, label, onClick, name) : SecondaryButton(parent, label, onClick, name);
        Size(button.gameObject, width: width, minWidth: width, height: Theme.Rows.ButtonHeight, minHeight: Theme.Rows.ButtonHeight);
        if (button.label is { } text) text.fontSize = Theme.Small;
        return button;
    }

    /// <summary>A row's button that reads a price in gold: the gold icon at its left, the price beside it.</summary>
    public static KitPriceButton PriceButton(GameObject parent, string name, float width)
    {
        var button = RowButton(parent, "", name, width, primary: true);
        var price = button.label!;
        var icon = Picture(button.gameObject, "Gold", Theme.Stores.GoldIcon);
        icon.gameObject.SetSiblingIndex(0);
        Pin(icon.gameObject, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(Theme.Stores.GoldIcon, Theme.Stores.GoldIcon),
            new Vector2(Theme.Rows.PaddingX, Theme.Controls.LipHeight / 2f));
        price.rectTransform.offsetMin = new Vector2(Theme.Rows.PaddingX + Theme.Stores.GoldIcon, Theme.Controls.LipHeight);
        return new KitPriceButton(button, icon, price);
    }

    /// <summary>A quantity typed into a list row, sized to sit beside the row's button.</summary>
    public static InputField RowQuantityField(GameObject parent, string placeholder = "Qty", string name = "QuantityField")
    {
        var field = FormField(parent, null, placeholder, InputField.ContentType.DecimalNumber, name);
        Size(field.gameObject, width: Theme.Rows.QuantityFieldWidth, minWidth: Theme.Rows.QuantityFieldWidth,
            height: Theme.Rows.ButtonHeight, minHeight: Theme.Rows.ButtonHeight);
        return field;
    }

    /// <summary>A back button with a left arrow.</summary>
    public static Button BackButton(GameObject parent, string label, Action onClick, string name = "BackButton")
    {
        var button = PressedByEscape(SecondaryButton(parent, "\u2039  " + label, onClick, name));
        Size(button.gameObject, width: Theme.Controls.BackButtonWidth, minWidth: Theme.Controls.BackButtonWidth, height: Theme.Controls.BackButtonHeight, minHeight: Theme.Controls.BackButtonHeight);
        if (button.label is { } text) text.fontSize = Theme.Small;
        return button;
    }

    /// <summary>A panel's top line: a back button (when given) and the heading.</summary>
    public static KitTopLine TopLine(GameObject panel, string heading, string? backLabel = null, Action? back = null)
    {
        var top = Line(panel, "Top", Theme.Spacing.IconGap);
        Size(top, minHeight: Theme.Controls.BackButtonHeight);
        var button = backLabel is not null && back is not null ? BackButton(top, backLabel, back) : null;
        var title = Title(top, heading, "Heading");
        Size(title.gameObject, flexibleWidth: 1);
        return new KitTopLine(top, button, title);
    }
}
