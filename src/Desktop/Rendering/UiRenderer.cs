using System.Numerics;
using Desktop.Pictures;
using Engine;
using Engine.UI;
using Raylib_cs;
using UiColor = Engine.UI.Color;
using Vector2 = System.Numerics.Vector2;
using UiImage = Engine.UI.Image;
using UiRect = Engine.UI.Rect;
using UiText = Engine.UI.Text;

namespace Desktop.Rendering;

/// <summary>
/// Draws the UI tree from the UI system's draw list, back to front: each entry with its fade opacity and
/// scroll-view clip (the list already leaves out rows outside their viewport). Pictures and texts are tinted by
/// their colour and by their control's state (hover, pressed, disabled); the focused input field gets its
/// selection and a blinking caret; a stand-in's picture shown in an object's place follows that object; an open
/// dropdown list goes on top of everything, and a hover text on top of that.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>
    /// Fully opaque, so filling the canvas with it at alpha 1 hides whatever was there before the
    /// first entry is drawn.
    /// </summary>
    public static readonly Raylib_cs.Color CanvasBackground = new(26, 30, 38, 255);

    readonly Painter _p;
    readonly PictureStore _pictures;
    readonly FontTextMeasurer _measurer;
    /// <summary>
    /// Scratch list reused by radial fills to spare an allocation per image. RadialOutline clears
    /// it first, so its points hold just until the next radial fill.
    /// </summary>
    readonly List<Vector2> _outline = new();
    readonly InPlacePictures _inPlace;

    public UiRenderer(Painter painter, PictureStore pictures, FontTextMeasurer measurer, InPlacePictures inPlace)
    {
        _p = painter;
        _pictures = pictures;
        _measurer = measurer;
        _inPlace = inPlace;
    }

    /// <summary>Entries drawn in the last frame (those inside their clip).</summary>
    public int DrawnEntries { get; private set; }

    public void Draw(UiSystem? ui)
    {
        // The counter, clip and alpha start afresh here, because the previous frame's last calls
        // may have left other values and the background fill must cover the whole canvas at full
        // strength.
        DrawnEntries = 0;
        _p.SetClip(null);
        _p.SetAlpha(1);
        _p.Fill(Painter.CanvasArea, CanvasBackground);
        // Without a UI the frame is still valid: it shows the plain background and counts no
        // entries.
        if (ui is null) return;

        var focused = ui.focusedField;
        var focusedText = focused?.textComponent;
        var list = ui.GetDrawList();
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e.alpha <= 0) continue;
            var rect = ToCanvas(e.rect.drawRect);
            CanvasRect? clip = e.clipped ? ToCanvas(e.clip) : null;
            // The clip is set before the visibility test so that the test is made against this
            // entry's own clip, not the one left by the entry before it.
            _p.SetClip(clip);
            // Texts are exempt from the test because their lines are placed by their own offsets
            // and can reach outside the rectangle tested here. A text therefore counts in
            // DrawnEntries even when its rectangle is out of view.
            if (!_p.IsVisible(rect) && e.graphic is not UiText) continue;
            _p.SetAlpha(e.alpha);
            DrawnEntries++;

            switch (e.graphic)
            {
                case UiImage image when ShowsOwnGraphic(e.gameObject):
                    DrawImage(image, rect);
                    break;
                case UiText text when ShowsOwnGraphic(e.gameObject):
                    // The order matters: the selection goes under the glyphs so they stay legible,
                    // and the caret goes over them.
                    if (focused is not null && ReferenceEquals(text, focusedText) && focused.hasSelection) DrawSelection(focused, text);
                    DrawText(text);
                    if (focused is not null && ReferenceEquals(text, focusedText) && focused.caretVisible) DrawCaret(focused);
                    break;
            }
            DrawControlFallbacks(e.gameObject, rect);
            // The callback paints over the entry's own graphic while the entry's clip and alpha
            // are still in force, so it scrolls and fades with the entry. The count test skips the
            // lookup when nothing is registered.
            if (_inPlace.Count > 0 && _inPlace.TryGet(e.gameObject, out var drawn)) drawn(_p, rect);
        }

        // The last entry's clip and fade are still set at this point and would otherwise cut or
        // dim the dropdown list.
        _p.SetClip(null);
        _p.SetAlpha(1);
        if (ui.openDropdown is { } dropdown) DrawDropdownList(dropdown);
        // DrawDropdownList sets its own alpha and leaves it behind, so the state is reset again
        // before the hover text.
        _p.SetClip(null);
        _p.SetAlpha(1);
        if (ui.hoverText is { } hover) DrawHoverText(hover);
    }

    /// <summary>
    /// A plain copy without scaling or flipping: UI rectangles already use the painter's canvas
    /// units, with y growing downwards.
    /// </summary>
    static CanvasRect ToCanvas(UiRect r) => new(r.x, r.y, r.width, r.height);

    static Raylib_cs.Color ToRaylib(UiColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>A mask set not to show its graphic still clips, but draws nothing itself.</summary>
    static bool ShowsOwnGraphic(GameObject go) => go.GetComponent<Mask>() is not { enabled: true, showMaskGraphic: false };

    // Pictures.

    void DrawImage(UiImage image, CanvasRect rect)
    {
        // The image's own colour and the control's state tint are multiplied before conversion to
        // bytes. If the product's alpha rounds to 0, nothing is drawn and the picture is not even
        // looked up.
        var color = ToRaylib(image.color * image.tint);
        if (color.A == 0) return;
        if (image.sprite is not { } sprite)
        {
            // No picture: a flat rectangle in the image's colour.
            DrawFilled(image, rect, null, default, color);
            return;
        }
        var picture = _pictures.For(sprite);
        // Aspect fitting needs the texture's size, so a placeholder takes the image's own draw
        // rectangle even when preserveAspect is set.
        var dest = image.preserveAspect && picture.Texture is { } tex ? Fit(rect, tex.Width, tex.Height, image.rectTransform.pivot) : ToCanvas(image.GetDrawRect());
        if (picture.Texture is { } texture)
        {
            DrawFilled(image, dest, texture, new Rectangle(0, 0, texture.Width, texture.Height), color);
            return;
        }
        // Relies on the store giving a placeholder whenever it gives no texture; a picture with
        // neither would throw here.
        var style = picture.Placeholder!.Value;
        // Tints the placeholder channel by channel: 200 under a tint of 128 becomes 200 * 128 /
        // 255 = 100. Alpha comes from the image's colour alone, as the placeholder style supplies
        // just red, green and blue.
        var tile = new Raylib_cs.Color((byte)(style.R * color.R / 255), (byte)(style.G * color.G / 255), (byte)(style.B * color.B / 255), color.A);
        // A partly filled placeholder is drawn as a flat strip or pie, without rounded corners or
        // label, so that the fill amount can be read from its shape.
        if (image.type == ImageType.Filled && image.fillAmount < 1)
        {
            DrawFilled(image, dest, null, default, tile);
            return;
        }
        var radius = MathF.Min(dest.W, dest.H) * 0.18f;
        _p.FillRounded(dest, radius, tile);
        // Smaller tiles stay blank, as there is no room for a readable label.
        if (dest.W >= 24 && dest.H >= 16)
        {
            // The ink is chosen against the tile as drawn, tint included, so a tinted tile keeps its label readable.
            var ink = tile.R * 0.3f + tile.G * 0.59f + tile.B * 0.11f > 150 ? new Raylib_cs.Color((byte)20, (byte)20, (byte)24, color.A) : new Raylib_cs.Color((byte)255, (byte)255, (byte)255, color.A);
            _p.Label(style.Label, dest.Inset(MathF.Min(dest.W, dest.H) * 0.08f), MathF.Min(dest.H * 0.45f, 64), true, ink);
        }
    }

    /// <summary>
    /// Shrinks the rectangle to the picture's proportions and uses the pivot to share out the spare
    /// room. A square picture in a 200 by 100 rectangle becomes 100 wide, and pivot.x 0.5 moves it
    /// right by 50. The pivot's y runs upwards, hence 1 - pivot.y: a pivot.y of 1 keeps the picture
    /// at the top. Any side that is not positive returns the rectangle unchanged, which also avoids
    /// dividing by zero.
    /// </summary>
    static CanvasRect Fit(CanvasRect r, int width, int height, Engine.UI.Vector2 pivot)
    {
        if (width <= 0 || height <= 0 || r.W <= 0 || r.H <= 0) return r;
        var aspect = (float)width / height;
        if (r.W / r.H > aspect)
        {
            var w = r.H * aspect;
            return r with { X = r.X + (r.W - w) * pivot.x, W = w };
        }
        var h = r.W / aspect;
        return r with { Y = r.Y + (r.H - h) * (1 - pivot.y), H = h };
    }

    /// <summary>The whole picture, or the part a Filled image shows: a strip for linear fills, a pie for radial ones.</summary>
    void DrawFilled(UiImage image, CanvasRect dest, Texture2D? texture, Rectangle source, Raylib_cs.Color color)
    {
        // The fill amount counts for Filled images alone; other types are drawn whole whatever it
        // holds.
        var fill = image.type == ImageType.Filled ? image.fillAmount : 1f;
        if (fill <= 0) return;
        if (fill >= 1)
        {
            if (texture is { } t) _p.Texture(t, source, dest, color);
            else _p.Fill(dest, color);
            return;
        }
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = image.fillOrigin == 1;
                var d = dest with { W = dest.W * fill, X = fromRight ? dest.Right - dest.W * fill : dest.X };
                // The source is cut by the same share and from the same side as the destination,
                // so the picture is uncovered rather than squeezed. A 200 wide source at fill 0.25
                // from the right uses X 150 and width 50.
                var s = source with { Width = source.Width * fill, X = fromRight ? source.X + source.Width * (1 - fill) : source.X };
                if (texture is { } t) _p.Texture(t, s, d, color); else _p.Fill(d, color);
                break;
            }
            case FillMethod.Vertical:
            {
                // Origin 1 fills from the top down and any other value from the bottom up, so by
                // default the lower part of the source is kept.
                var fromTop = image.fillOrigin == 1;
                var d = dest with { H = dest.H * fill, Y = fromTop ? dest.Y : dest.Bottom - dest.H * fill };
                var s = source with { Height = source.Height * fill, Y = fromTop ? source.Y : source.Y + source.Height * (1 - fill) };
                if (texture is { } t) _p.Texture(t, s, d, color); else _p.Fill(d, color);
                break;
            }
            default:
            {
                var center = RadialOutline(image.fillMethod, image.fillOrigin, image.fillClockwise, fill, dest, _outline);
                _p.Fan(texture, source, dest, center, _outline, color);
                break;
            }
        }
    }

    /// <summary>
    /// The outline of a radial fill: points on the rectangle's edge from the start angle through the swept angle
    /// (corners included, so the pie is exact), seen from the centre, origin edge or origin corner.
    /// </summary>
    public static Vector2 RadialOutline(FillMethod method, int origin, bool clockwise, float fill, CanvasRect r, List<Vector2> into)
    {
        // The caller's list is overwritten, not added to. The method returns the pie's centre and
        // leaves the edge points in sweep order.
        into.Clear();
        // Angles in degrees, counter-clockwise from "right", y up (as the picture is seen).
        Vector2 center;
        float start, total;
        switch (method)
        {
            case FillMethod.Radial90:
                // The start angles below are those of a clockwise sweep. Origin 0 sits in the
                // bottom left corner and turns from 90 (up) to 0 (right). Masking with 3 keeps any
                // origin number within the four cases.
                total = 90;
                (center, start) = (origin & 3) switch
                {
                    0 => (new Vector2(r.X, r.Bottom), 90f),
                    1 => (new Vector2(r.X, r.Y), 0f),
                    2 => (new Vector2(r.Right, r.Y), -90f),
                    _ => (new Vector2(r.Right, r.Bottom), 180f),
                };
                break;
            case FillMethod.Radial180:
                total = 180;
                (center, start) = (origin & 3) switch
                {
                    0 => (new Vector2(r.X + r.W / 2, r.Bottom), 180f),
                    1 => (new Vector2(r.X, r.Y + r.H / 2), 90f),
                    2 => (new Vector2(r.X + r.W / 2, r.Y), 0f),
                    _ => (new Vector2(r.Right, r.Y + r.H / 2), -90f),
                };
                break;
            default:
                total = 360;
                center = r.Center;
                start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                break;
        }
        var sweep = total * fill;
        // Angles grow counter-clockwise, so a clockwise sweep steps downwards. For Radial90 at
        // origin 0, counter-clockwise moves the start from 90 to 0 and climbs back to 90, covering
        // the same quarter.
        var dir = clockwise ? -1f : 1f;
        // The partial pies sweep the same range either way; counter-clockwise starts from its other end.
        if (!clockwise && total < 360) start -= total;

        // One point at most about 6 degrees from the next, both ends included: a sweep of 45 gives
        // 9 points, 5.625 degrees apart. The minimum of 2 keeps steps - 1 from being zero in the
        // next loop.
        var steps = Math.Max(2, (int)MathF.Ceiling(sweep / 6f) + 1);
        var angles = new List<float>(steps + 4);
        for (var i = 0; i < steps; i++) angles.Add(sweep * i / (steps - 1));
        foreach (var corner in new[] { new Vector2(r.X, r.Y), new Vector2(r.Right, r.Y), new Vector2(r.Right, r.Bottom), new Vector2(r.X, r.Bottom) })
        {
            // For Radial90 the centre is itself a corner, which has no direction from there and is
            // skipped.
            var v = corner - center;
            if (v.LengthSquared() < 1e-6f) continue;
            var a = MathF.Atan2(-v.Y, v.X) * 180f / MathF.PI;
            // Turns the corner's angle into its distance along the sweep, wrapped to 0 up to 360.
            // In a square with Radial90, origin 0 and clockwise, the top right corner lies at 45,
            // so along is (45 - 90) * -1 = 45. The strict comparisons after it leave out the
            // sweep's two ends, which are already in the list.
            var along = ((a - start) * dir % 360 + 360) % 360;
            if (along > 0 && along < sweep) angles.Add(along);
        }
        // The corners were appended after the even steps; unsorted, the outline would jump back
        // and forth across the pie.
        angles.Sort();
        foreach (var along in angles)
        {
            var a = (start + dir * along) * MathF.PI / 180f;
            // The sine is negated because angles have y up and the canvas has y down.
            var d = new Vector2(MathF.Cos(a), -MathF.Sin(a));
            into.Add(center + d * ToEdge(center, d, r));
        }
        return center;
    }

    /// <summary>
    /// How far to go from c along d before leaving the rectangle: the nearer of the vertical and
    /// horizontal side ahead. From the bottom left corner of a 200 by 100 rectangle at 45 degrees
    /// the sides are about 282.8 and 141.4 away, so 141.4 wins and the point is on the top edge.
    /// Components close to zero are ignored to avoid a huge or undefined quotient, and a negative
    /// distance becomes 0.
    /// </summary>
    static float ToEdge(Vector2 c, Vector2 d, CanvasRect r)
    {
        var t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (r.Right - c.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (r.X - c.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.Bottom - c.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (r.Y - c.Y) / d.Y);
        return t == float.MaxValue ? 0 : MathF.Max(0, t);
    }

    // Texts.

    void DrawText(UiText text)
    {
        var lines = text.GetLines();
        if (lines.Count == 0) return;
        var r = text.rectTransform.drawRect;
        var tint = text.tint;
        var bold = text.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        var size = text.fontSize;
        var glyphTop = FontTextMeasurer.GlyphTop(size);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // Centres the font's own line height in the line's height, then adds the glyph offset:
            // with a line of 48 and a font height of 40, the text moves down 4 plus glyphTop.
            var top = r.y + line.y + (line.height - _measurer.LineHeight(size)) / 2 + glyphTop;
            var spans = line.spans;
            for (var j = 0; j < spans.Count; j++)
            {
                var span = spans[j];
                // Colour is worked out per span, so a text can mix colours and a fully transparent
                // span is skipped while the others are still drawn.
                var color = ToRaylib(span.color * tint);
                if (color.A == 0) continue;
                _p.TextLine(span.text, new Vector2(r.x + line.x + span.x, top), size, bold, color);
            }
        }
    }

    void DrawSelection(InputField field, UiText text)
    {
        // The anchor lies after the focus when the selection was made backwards, so the two are
        // put in order first.
        var from = Math.Min(field.selectionAnchorPosition, field.selectionFocusPosition);
        var to = Math.Max(field.selectionAnchorPosition, field.selectionFocusPosition);
        var plain = text.plainText;
        var r = text.rectTransform.drawRect;
        var color = ToRaylib(field.selectionColor);
        foreach (var line in text.GetLines())
        {
            // Cuts the selection to this line's range. For a line of characters 10 to 20 and a
            // selection of 15 to 30, s is 15 and e is 20. Clamping to the text's length keeps the
            // slices below within bounds, and lines the selection does not reach are skipped.
            var s = Math.Clamp(Math.Max(from, line.sourceStart), 0, plain.Length);
            var e = Math.Clamp(Math.Min(to, line.sourceEnd), 0, plain.Length);
            if (e <= s) continue;
            var ls = Math.Clamp(line.sourceStart, 0, plain.Length);
            // Both edges are measured from the line's start, not from s, so the highlight lines up
            // with the text before it; in that example x0 is the width of 5 characters and x1 of
            // 10.
            var x0 = _measurer.MeasureWidth(plain.AsSpan(ls, s - ls), text.fontSize, text.fontStyle);
            var x1 = _measurer.MeasureWidth(plain.AsSpan(ls, e - ls), text.fontSize, text.fontStyle);
            _p.Fill(new CanvasRect(r.x + line.x + x0, r.y + line.y, x1 - x0, line.height), color);
        }
    }

    void DrawCaret(InputField field)
    {
        var (x, y, h) = field.GetCaretDrawPosition();
        // Without a usable height from the field, the caret takes the font's line height, or 40
        // when there is no text component. Its width is never below 2, so it stays visible.
        if (h <= 0) h = field.textComponent is { } t ? _measurer.LineHeight(t.fontSize) : 40;
        _p.Fill(new CanvasRect(x, y, MathF.Max(2, field.caretWidth), h), ToRaylib(field.caretColor));
    }

    // Controls whose parts are not in the tree still show something.

    void DrawControlFallbacks(GameObject go, CanvasRect rect)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A toggle counts as bare when it has no graphic, a slider when both its fill and
                // its handle are missing; with either part present the tree is left to show it.
                case Toggle { graphic: null } toggle when toggle.isActiveAndEnabled:
                    DrawBareToggle(toggle, rect);
                    break;
                case Slider { fillRect: null, handleRect: null } slider when slider.isActiveAndEnabled:
                    DrawBareSlider(slider, rect);
                    break;
            }
        }
    }

    void DrawBareToggle(Toggle toggle, CanvasRect rect)
    {
        // The box is sized from the shorter side and set at the left end: in a 200 by 50 rectangle
        // it is 40 wide with a margin of 5, leaving the rest free for a caption.
        var side = MathF.Min(rect.W, rect.H) * 0.8f;
        var box = new CanvasRect(rect.X + (rect.H - side) / 2, rect.Y + (rect.H - side) / 2, side, side);
        var tint = ToRaylib(toggle.currentTint);
        _p.FillRounded(box, side * 0.15f, Multiply(new Raylib_cs.Color(245, 245, 245, 255), tint));
        _p.Outline(box, 3, Multiply(new Raylib_cs.Color(90, 96, 110, 255), tint));
        if (!toggle.isOn) return;
        var ink = Multiply(new Raylib_cs.Color(40, 150, 80, 255), tint);
        // The tick is two strokes that share the point at 0.42 and 0.72 of the box; move both ends
        // together or it comes apart.
        _p.Line(new Vector2(box.X + side * 0.22f, box.Y + side * 0.52f), new Vector2(box.X + side * 0.42f, box.Y + side * 0.72f), side * 0.12f, ink);
        _p.Line(new Vector2(box.X + side * 0.42f, box.Y + side * 0.72f), new Vector2(box.X + side * 0.8f, box.Y + side * 0.28f), side * 0.12f, ink);
    }

    void DrawBareSlider(Slider slider, CanvasRect rect)
    {
        var tint = ToRaylib(slider.currentTint);
        var horizontal = slider.direction is Slider.Direction.LeftToRight or Slider.Direction.RightToLeft;
        var n = slider.normalizedValue;
        var reversed = slider.direction is Slider.Direction.RightToLeft or Slider.Direction.TopToBottom;
        var thickness = (horizontal ? rect.H : rect.W) * 0.3f;
        var track = horizontal
            ? new CanvasRect(rect.X, rect.Y + (rect.H - thickness) / 2, rect.W, thickness)
            : new CanvasRect(rect.X + (rect.W - thickness) / 2, rect.Y, thickness, rect.H);
        _p.FillRounded(track, thickness / 2, Multiply(new Raylib_cs.Color(90, 96, 110, 255), tint));
        // The knob's place along the track, from the left or from the bottom. For RightToLeft at a
        // value of 0.25, t is 0.75, and the fill covers the last quarter, from the knob to the
        // right end.
        var t = reversed ? 1 - n : n;
        var fill = horizontal
            ? (reversed ? track with { X = track.X + track.W * t, W = track.W * (1 - t) } : track with { W = track.W * t })
            : (reversed ? track with { H = track.H * (1 - t) } : track with { Y = track.Bottom - track.H * t, H = track.H * t });
        _p.FillRounded(fill, thickness / 2, Multiply(new Raylib_cs.Color(58, 130, 246, 255), tint));
        var knob = horizontal ? new Vector2(track.X + track.W * t, rect.Center.Y) : new Vector2(rect.Center.X, track.Bottom - track.H * t);
        _p.Circle(knob, thickness * 1.2f, Multiply(new Raylib_cs.Color(240, 240, 240, 255), tint));
    }

    /// <summary>
    /// Channel by channel, alpha included: 255 leaves the other value as it is and 0 clears it. The
    /// products are computed as int, so they do not overflow a byte before the division.
    /// </summary>
    static Raylib_cs.Color Multiply(Raylib_cs.Color a, Raylib_cs.Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    // The open dropdown list, on top.

    void DrawDropdownList(Dropdown dropdown)
    {
        // The list is not an entry of the draw list, so its fade has to be fetched from the
        // dropdown's object.
        _p.SetAlpha(FadeGroup.GetAlpha(dropdown.gameObject));
        var list = ToCanvas(dropdown.GetListDrawRect());
        if (list.W <= 0 || list.H <= 0) return;
        _p.Fill(new CanvasRect(list.X + 6, list.Y + 8, list.W, list.H), new Raylib_cs.Color(0, 0, 0, 70));
        _p.Fill(list, ToRaylib(dropdown.listColor));
        _p.Outline(list, 2, new Raylib_cs.Color(140, 146, 160, 255));
        // The item size wins when positive, then the caption's size, then 36.
        var fontSize = dropdown.itemFontSize > 0 ? dropdown.itemFontSize : dropdown.captionText?.fontSize ?? 36;
        // Rows partly scrolled past the list's edge are cut there. The shadow and outline are
        // drawn before this, as they reach beyond the list.
        _p.SetClip(list);
        for (var i = 0; i < dropdown.options.Count; i++)
        {
            if (!dropdown.GetItemDrawRect(i, out var itemRect)) continue;
            var item = ToCanvas(itemRect);
            if (i == dropdown.hoveredItem) _p.Fill(item, ToRaylib(dropdown.itemHighlightColor));
            var option = dropdown.options[i];
            // Everything in a row scales with its height. At 50 high the text starts at 30, after
            // the check dot; an icon of 40 and a gap of 10 move it to 80.
            var x = item.X + item.H * 0.6f;
            if (i == dropdown.value)
                _p.Circle(new Vector2(item.X + item.H * 0.3f, item.Center.Y), item.H * 0.1f, ToRaylib(dropdown.itemCheckColor));
            if (option.image is { } sprite)
            {
                var side = item.H * 0.8f;
                var icon = new CanvasRect(x, item.Y + (item.H - side) / 2, side, side);
                var picture = _pictures.For(sprite);
                if (picture.Texture is { } t) _p.Texture(t, new Rectangle(0, 0, t.Width, t.Height), icon, Raylib_cs.Color.White);
                else if (picture.Placeholder is { } ph)
                {
                    _p.FillRounded(icon, side * 0.18f, new Raylib_cs.Color(ph.R, ph.G, ph.B, (byte)255));
                    _p.Label(ph.Label, icon.Inset(side * 0.08f), side * 0.45f, true, Raylib_cs.Color.White);
                }
                x += side + item.H * 0.2f;
            }
            var lineHeight = _measurer.LineHeight(fontSize);
            var top = item.Y + (item.H - lineHeight) / 2 + FontTextMeasurer.GlyphTop(fontSize);
            _p.TextLine(option.text, new Vector2(x, top), fontSize, false, ToRaylib(dropdown.itemTextColor));
            if (i + 1 < dropdown.options.Count) _p.Fill(new CanvasRect(item.X, item.Bottom - 1, item.W, 1), new Raylib_cs.Color(0, 0, 0, 30));
        }
        _p.SetClip(null);
        var hidden = dropdown.options.Count - dropdown.VisibleItemCount;
        if (hidden > 0)
        {
            // Where the shown items sit in the whole list.
            var barH = list.H * dropdown.VisibleItemCount / dropdown.options.Count;
            // With 20 options, 5 visible and a list 300 high, the bar is 75 long and 15 options
            // are hidden, so a listScroll of 15 puts it at 225, flush with the bottom. The test on
            // hidden also keeps this division from being by zero.
            var barY = list.Y + (list.H - barH) * dropdown.listScroll / hidden;
            _p.FillRounded(new CanvasRect(list.Right - 14, barY + 4, 8, barH - 8), 4, new Raylib_cs.Color(120, 126, 140, 200));
        }
    }

    // The hover text, over everything.

    static readonly Raylib_cs.Color HoverBox = new(18, 21, 28, 240);
    static readonly Raylib_cs.Color HoverEdge = new(120, 126, 140, 255);
    static readonly Raylib_cs.Color HoverInk = new(240, 242, 246, 255);

    void DrawHoverText(ShownHoverText hover)
    {
        var box = ToCanvas(hover.box);
        _p.FillRounded(new CanvasRect(box.X + 4, box.Y + 6, box.W, box.H), 10, new Raylib_cs.Color(0, 0, 0, 80));
        // A negative inset grows the box by 2 on each side. The box drawn over it leaves that rim
        // showing as a border, and the radius is 2 larger so the corners stay parallel.
        _p.FillRounded(box.Inset(-2), 12, HoverEdge);
        _p.FillRounded(box, 10, HoverBox);
        // Text longer than the box is cut at its edge; the shadow and border are already drawn, so
        // the clip does not touch them.
        _p.SetClip(box);
        var top = box.Y + hover.padding.y + FontTextMeasurer.GlyphTop(hover.fontSize);
        _p.TextLine(hover.text, new Vector2(box.X + hover.padding.x, top), hover.fontSize, false, HoverInk);
        _p.SetClip(null);
    }
}
