/*
 * Builds canvases of widgets at fixed places and hands back their rectangles, so that a caller can
 * look for a known colour at a known spot or send input there. Build fills one instance with
 * rectangles, live controls and a click count, while Glyphs, Sheet and ClipUnderCover each add a
 * canvas of their own and return its parts in a tuple. All placing goes through Node, and Img adds
 * a coloured image to it. The rectangles come from the numbers passed in, not from the finished
 * layout, so where a place is written twice both must change together.
 */
using Desktop.Rendering;
using Engine;
using Engine.UI;
using RlColor = Raylib_cs.Color;
using UiColor = Engine.UI.Color;

namespace Desktop.Tests;

/// <summary>One of every widget kind at known places on the canvas (draw space: y down), in plain colours to look for.</summary>
sealed class SmokeScene
{
    public static readonly RlColor Green = new(20, 200, 60, 255);
    public static readonly RlColor Orange = new(255, 128, 0, 255);
    public static readonly RlColor Normal = new(60, 90, 220, 255);
    public static readonly RlColor Hover = new(250, 200, 40, 255);
    public static readonly RlColor Pressed = new(150, 20, 150, 255);
    public static readonly RlColor Selection = new(255, 255, 0, 255);
    public static readonly RlColor ListColor = new(230, 60, 200, 255);
    public static readonly RlColor Check = new(0, 110, 0, 255);
    public static readonly RlColor Cyan = new(0, 200, 200, 255);
    public static readonly RlColor Grey = new(128, 128, 128, 255);
    public static readonly RlColor Red = new(220, 30, 30, 255);

    /// <summary>A picture path the item vocabulary does not have: it draws as the generic tile.</summary>
    public const string GenericPicture = "images/Lottery";

    /// <summary>
    /// Neighbouring rows differ, so scrolling by one row (100) changes the colour seen at a point,
    /// while scrolling by two brings the same colour back.
    /// </summary>
    public static RlColor RowColor(int i) => i % 2 == 0 ? new RlColor(200, 60, 40, 255) : new RlColor(40, 160, 200, 255);

    /// <summary>
    /// Places on the canvas, even for nested parts: FieldText is the field's corner (520, 460) plus
    /// the text's offset (20, 20), which gives (540, 480).
    /// </summary>
    public CanvasRect Plain, Downloaded, Placeholder, Pie, Button, FieldText, List, ToggleOn, ToggleOff, Slider, Viewport, Faded, Text;
    public InputField Field = null!;
    public Dropdown Dropdown = null!;
    /// <summary>
    /// Raised by the button's listener, once for each click.
    /// </summary>
    public int Clicks;

    /// <summary>
    /// Later objects draw over earlier ones, so the order of creation matters. Objects are fetched
    /// again by name after Img, so a name must stay unique on the canvas and match in both calls.
    /// </summary>
    public static SmokeScene Build()
    {
        var s = new SmokeScene();
        var canvas = new GameObject("SmokeCanvas");
        canvas.AddComponent<Canvas>();

        s.Plain = Img(canvas, "Plain", 60, 60, 200, 200, Green);

        var downloaded = Img(canvas, "Downloaded", 300, 60, 200, 200, RlColor.White);
        // The 16 by 16 size matches the picture Png makes. The image's white colour leaves the
        // sprite's orange untinted.
        canvas.Find("Downloaded")!.GetComponent<Image>()!.sprite = Sprite.FromBytes(Png(Orange), 16, 16);
        s.Downloaded = downloaded;

        s.Placeholder = Img(canvas, "Flag", 540, 60, 200, 200, RlColor.White);
        canvas.Find("Flag")!.GetComponent<Image>()!.sprite = Sprite.FromPath(GenericPicture);

        // A quarter of a radial fill from the top, clockwise: the upper right quarter shows.
        s.Pie = Img(canvas, "Pie", 780, 60, 200, 200, Green);
        var pie = canvas.Find("Pie")!.GetComponent<Image>()!;
        pie.type = ImageType.Filled;
        pie.fillMethod = FillMethod.Radial360;
        pie.fillOrigin = 2;
        pie.fillClockwise = true;
        // A quarter turn is 90 degrees, so green covers x 880 to 980 and y 60 to 160, and the rest
        // of the square shows what lies behind.
        pie.fillAmount = 0.25f;

        var text = Node(canvas, "Label", 60, 300, 960, 110);
        var t = text.AddComponent<Text>();
        t.fontSize = 90;
        t.color = UiColor.white;
        // Only the middle word takes the tag's colour; the words around it keep the white set
        // above.
        t.text = "Hi <color=#ff2020>red</color> run";
        s.Text = Rect(60, 300, 960, 110);

        // White underneath, so that the state colours below come out as they are when multiplied
        // with it.
        s.Button = Img(canvas, "Button", 60, 460, 400, 140, RlColor.White);
        var button = canvas.Find("Button")!.AddComponent<Button>();
        // Selected looks the same as normal, so a button that keeps the focus after a click does
        // not change the colour looked for.
        button.colors = new ColorBlock
        {
            normalColor = Ui(Normal),
            highlightedColor = Ui(Hover),
            pressedColor = Ui(Pressed),
            selectedColor = Ui(Normal),
            disabledColor = Ui(Grey),
            colorMultiplier = 1,
        };
        button.onClick.AddListener(() => s.Clicks++);

        Img(canvas, "Field", 520, 460, 500, 140, new RlColor(235, 235, 235, 255));
        var fieldGo = canvas.Find("Field")!;
        var field = fieldGo.AddComponent<InputField>();
        // Placed relative to the field, not the canvas.
        var fieldText = Node(fieldGo, "Text", 20, 20, 460, 100);
        var ft = fieldText.AddComponent<Text>();
        ft.fontSize = 60;
        ft.color = new UiColor(0.1f, 0.1f, 0.1f);
        var placeholder = Node(fieldGo, "Placeholder", 20, 20, 460, 100).AddComponent<Text>();
        placeholder.text = "Password";
        placeholder.fontSize = 60;
        field.textComponent = ft;
        field.placeholder = placeholder;
        // Password content is masked on screen, while the field's text stays "secret".
        field.contentType = InputField.ContentType.Password;
        field.selectionColor = Ui(Selection);
        field.text = "secret";
        s.Field = field;
        s.FieldText = Rect(540, 480, 460, 100);

        Img(canvas, "Dropdown", 60, 660, 400, 100, new RlColor(240, 240, 240, 255));
        var ddGo = canvas.Find("Dropdown")!;
        var dd = ddGo.AddComponent<Dropdown>();
        var caption = Node(ddGo, "Caption", 20, 10, 360, 80).AddComponent<Text>();
        caption.fontSize = 50;
        caption.color = UiColor.black;
        dd.captionText = caption;
        dd.listColor = Ui(ListColor);
        dd.AddOptions(new List<string> { "One", "Two", "Three" });
        s.Dropdown = dd;
        // The open list begins at the control's lower edge, 660 + 100 = 760, and is 300 high for
        // three options of 100 each. Adding an option means changing this height.
        s.List = Rect(60, 760, 400, 300);
        // Drawn after the dropdown in tree order, under its open list.
        Img(canvas, "Cover", 60, 760, 400, 300, Red);

        s.ToggleOn = MakeToggle(canvas, "ToggleOn", 540, 660, true);
        s.ToggleOff = MakeToggle(canvas, "ToggleOff", 700, 660, false);

        s.Slider = Img(canvas, "Slider", 540, 840, 480, 60, Grey);
        var sliderGo = canvas.Find("Slider")!;
        var slider = sliderGo.AddComponent<Slider>();
        // The area spans the slider and the fill is stretched inside it, so the slider can size
        // the fill as a share of the full width.
        var fillArea = new GameObject("Fill Area", sliderGo);
        fillArea.rectTransform.Stretch();
        var fill = new GameObject("Fill", fillArea);
        fill.rectTransform.Stretch();
        fill.AddComponent<Image>().color = Ui(Cyan);
        slider.fillRect = fill.rectTransform;
        // With a range of 0 to 1 the fill is 0.75 * 480 = 360 wide: cyan from x 540 to 900, grey
        // from there to 1020.
        slider.value = 0.75f;

        var scroll = Node(canvas, "Scroll", 60, 1120, 600, 300);
        var scrollRect = scroll.AddComponent<ScrollRect>();
        var viewport = new GameObject("Viewport", scroll);
        viewport.rectTransform.Stretch();
        // Clips the rows to the viewport; without it the 2000 high content would run down over the
        // rest of the canvas.
        viewport.AddComponent<RectMask2D>();
        viewport.AddComponent<Image>().color = new UiColor(0.1f, 0.1f, 0.4f);
        var content = new GameObject("Content", viewport);
        var crt = content.rectTransform;
        // Hangs from the viewport's top edge and stretches across it, so a width delta of 0 means
        // exactly as wide as the viewport.
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.anchoredPosition = Vector2.zero;
        // Twenty rows of 100 make 2000, against a viewport of 300: three rows show at first and
        // 1700 is left to scroll.
        crt.sizeDelta = new Vector2(0, 20 * 100);
        for (var i = 0; i < 20; i++)
        {
            var row = new GameObject("Row" + i, content);
            var rrt = row.rectTransform;
            rrt.anchorMin = new Vector2(0, 1);
            rrt.anchorMax = new Vector2(1, 1);
            rrt.pivot = new Vector2(0.5f, 1);
            // Row i starts i * 100 below the top, so row 3 begins at 300, just out of sight until
            // the list is scrolled.
            rrt.anchoredPosition = new Vector2(0, -i * 100);
            rrt.sizeDelta = new Vector2(0, 100);
            row.AddComponent<Image>().color = Ui(RowColor(i));
        }
        scrollRect.viewport = viewport.rectTransform;
        scrollRect.content = crt;
        scrollRect.horizontal = false;
        // Clamped and without inertia, the content stops at its ends and does not drift on after a
        // drag, so the rows are where the input left them.
        scrollRect.movementType = ScrollRect.MovementType.Clamped;
        scrollRect.inertia = false;
        s.Viewport = Rect(60, 1120, 600, 300);

        var faded = Node(canvas, "Faded", 720, 1120, 300, 300);
        // The group's alpha works on the child, whose own white is opaque, so the square shows as
        // an even mix of white and what is behind it.
        faded.AddComponent<FadeGroup>().alpha = 0.5f;
        var inner = new GameObject("White", faded);
        inner.rectTransform.Stretch();
        inner.AddComponent<Image>().color = UiColor.white;
        s.Faded = Rect(720, 1120, 300, 300);
        return s;
    }

    /// <summary>
    /// Returns the box's rectangle, not the checkmark's; the mark fills the middle of it.
    /// </summary>
    static CanvasRect MakeToggle(GameObject canvas, string name, float x, float y, bool on)
    {
        var rect = Img(canvas, name, x, y, 120, 120, RlColor.White);
        var go = canvas.Find(name)!;
        var toggle = go.AddComponent<Toggle>();
        var check = new GameObject("Checkmark", go);
        var crt = check.rectTransform;
        crt.Stretch();
        // An inset of 25 on each side leaves a mark of 70 by 70 in the 120 box. The upper offset
        // is negative because it is measured from the upper right corner.
        crt.offsetMin = new Vector2(25, 25);
        crt.offsetMax = new Vector2(-25, -25);
        check.AddComponent<Image>().color = Ui(Check);
        toggle.graphic = check.GetComponent<Image>();
        toggle.isOn = on;
        // Hides the mark directly, so the off state does not hang on the toggle refreshing its
        // graphic.
        if (!on) check.GetComponent<Image>()!.enabled = false;
        return rect;
    }

    /// <summary>
    /// Two white lines on a dark strip of their own canvas, drawn over everything before: names in characters the
    /// shipped font lacks, and the same number of "?" marks, which is what such names showed before.
    /// </summary>
    public static (GameObject canvas, CanvasRect names, CanvasRect marks) Glyphs(string names, string marks)
    {
        // Both lines share font size, colour and box size, so what is drawn in the two rectangles
        // can be compared directly. The canvas is returned so that the caller can remove it.
        var canvas = new GameObject("GlyphCanvas");
        canvas.AddComponent<Canvas>();
        Img(canvas, "Strip", 0, 1500, 1080, 300, new RlColor(20, 20, 20, 255));
        var line = Node(canvas, "Names", 60, 1520, 960, 120).AddComponent<Text>();
        line.fontSize = 90;
        line.color = UiColor.white;
        line.text = names;
        var mark = Node(canvas, "Marks", 60, 1660, 960, 120).AddComponent<Text>();
        mark.fontSize = 90;
        mark.color = UiColor.white;
        mark.text = marks;
        return (canvas, Rect(60, 1520, 960, 120), Rect(60, 1660, 960, 120));
    }

    /// <summary>A text of small characters over the whole canvas, on a dark ground of its own canvas drawn over everything before.</summary>
    public static (GameObject canvas, Text sheet) Sheet(int fontSize)
    {
        // The text is left unset for the caller to fill. The opaque ground spans the whole 1080 by
        // 1920 canvas and hides the widgets beneath.
        var canvas = new GameObject("SheetCanvas");
        canvas.AddComponent<Canvas>();
        Img(canvas, "Ground", 0, 0, 1080, 1920, new RlColor(20, 20, 20, 255));
        var sheet = Node(canvas, "Sheet", 0, 0, 1080, 1920).AddComponent<Text>();
        sheet.fontSize = fontSize;
        sheet.color = UiColor.white;
        return (canvas, sheet);
    }

    /// <summary>
    /// A popup with the picture a clip plays into, and a later panel covering the lower half of that picture, as a
    /// report opened over a hit's popup covers it.
    /// </summary>
    public static (GameObject canvas, RectTransform target, CanvasRect open, CanvasRect covered) ClipUnderCover()
    {
        var canvas = new GameObject("ClipCanvas");
        canvas.AddComponent<Canvas>();
        // The picture's corner is the popup's (100, 1200) plus (60, 50), so it spans x 160 to 920
        // and y 1250 to 1550.
        Img(canvas, "Popup", 100, 1200, 880, 500, Grey);
        var popup = canvas.Find("Popup")!;
        Img(popup, "videoTarget", 60, 50, 760, 300, RlColor.Black);
        var target = popup.Find("videoTarget")!;
        target.GetComponent<Image>()!.raycastTarget = false;
        // Starts at y 1450, so it hides the picture from there down to 1550. The open strip (1270
        // to 1330) lies above that edge and the covered one (1470 to 1530) below it, both inside
        // the picture.
        Img(canvas, "Cover", 0, 1450, 1080, 400, Green);
        return (canvas, target.rectTransform, Rect(200, 1270, 560, 60), Rect(200, 1470, 560, 60));
    }

    /// <summary>
    /// The rectangle returned repeats the arguments, so it is a canvas place only when the parent
    /// is the canvas itself; for videoTarget, inside the popup, it is not used.
    /// </summary>
    static CanvasRect Img(GameObject parent, string name, float x, float y, float w, float h, RlColor color)
    {
        var go = Node(parent, name, x, y, w, h);
        go.AddComponent<Image>().color = Ui(color);
        return Rect(x, y, w, h);
    }

    /// <summary>An object placed at a draw-space rectangle relative to its parent's upper left corner.</summary>
    static GameObject Node(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var rt = go.rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        // Turns the downward y of draw space into the upward y of anchored positions: y 460
        // becomes -460.
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return go;
    }

    static CanvasRect Rect(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>
    /// Lets one colour constant serve both for painting a widget and for comparing with drawn
    /// pixels.
    /// </summary>
    static UiColor Ui(RlColor c) => UiColor.FromBytes(c.R, c.G, c.B, c.A);

    /// <summary>PNG bytes of a small picture in one colour, as a download would bring them.</summary>
    public static byte[] Png(RlColor color)
    {
        // The random name keeps tests that run at the same time off each other's file, and raylib
        // picks the format from the .png ending.
        var path = Path.Combine(Path.GetTempPath(), $"smoke-{Guid.NewGuid():N}.png");
        var image = Raylib_cs.Raylib.GenImageColor(16, 16, color);
        Raylib_cs.Raylib.ExportImage(image, path);
        // The image lives in native memory that the garbage collector does not free; the bytes are
        // read back from the file, so it can go now.
        Raylib_cs.Raylib.UnloadImage(image);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}
