using System.Numerics;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws in canvas units through the letterbox, with an opacity multiplier (fade groups) and a clip stack
/// (scroll views) that nests by intersection, since Raylib's scissor does not nest. The calls are recorded
/// into the frame's <see cref="PaintList"/> in window pixels; the host replays the list when it changed.
/// </summary>
public sealed class Painter
{
    readonly Stack<CanvasRect> _clips = new();
    readonly Stack<float> _alphas = new();
    PaintList _list = new();

    public Painter(FontSet fonts) => Fonts = fonts;

    public FontSet Fonts { get; }
    public Letterbox Box { get; private set; } = Letterbox.Fit(540, 960);
    public float Alpha { get; private set; } = 1f;
    public CanvasRect? Clip => _clips.Count > 0 ? _clips.Peek() : null;

    /// <summary>Starts recording a frame into this list (cleared first).</summary>
    public void BeginFrame(Letterbox box, PaintList into)
    {
        _list = into;
        _list.Clear();
        Box = box;
        _clips.Clear();
        _alphas.Clear();
        Alpha = 1f;
        ApplyClip();
    }

    public void EndFrame()
    {
        _clips.Clear();
        _list.Add(new PaintCommand { Kind = PaintKind.EndScissor });
    }

    /// <summary>The opacity of what follows (a draw entry's fade); forgets pushed values.</summary>
    public void SetAlpha(float alpha)
    {
        _alphas.Clear();
        Alpha = Math.Clamp(alpha, 0f, 1f);
    }

    CanvasRect? _applied;

    /// <summary>The clip of what follows (a draw entry's scroll view), or the whole canvas; forgets pushed clips.</summary>
    public void SetClip(CanvasRect? clip)
    {
        _clips.Clear();
        if (clip is { } c) _clips.Push(c.Intersect(CanvasArea));
        if (_applied == Clip) return;
        ApplyClip();
    }

    public static CanvasRect CanvasArea => new(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);

    public void PushAlpha(float alpha)
    {
        _alphas.Push(Alpha);
        Alpha *= Math.Clamp(alpha, 0f, 1f);
    }

    public void PopAlpha() => Alpha = _alphas.Count > 0 ? _alphas.Pop() : 1f;

    public void PushClip(CanvasRect rect)
    {
        var r = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect.Intersect(new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight));
        _clips.Push(r);
        ApplyClip();
    }

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
        ApplyClip();
    }

    /// <summary>Whether anything of this rectangle can show through the current clip (culling).</summary>
    public bool IsVisible(CanvasRect rect)
    {
        if (rect.W <= 0 || rect.H <= 0) return false;
        var clip = Clip ?? new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        return rect.Overlaps(clip);
    }

    void ApplyClip()
    {
        _applied = Clip;
        // Everything stays inside the canvas, so nothing spills onto the letterbox bars.
        var clip = Clip ?? new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        var (x, y, w, h) = Box.ToWindow(clip.X, clip.Y, clip.W, clip.H);
        var x0 = (int)MathF.Round(x);
        var y0 = (int)MathF.Round(y);
        var x1 = (int)MathF.Round(x + w);
        var y1 = (int)MathF.Round(y + h);
        _list.Add(new PaintCommand { Kind = PaintKind.Scissor, X = x0, Y = y0, W = Math.Max(0, x1 - x0), H = Math.Max(0, y1 - y0) });
    }

    public Color Fade(Color c) => new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * Alpha), 0, 255));

    public Rectangle ToWindow(CanvasRect r)
    {
        var (x, y, w, h) = Box.ToWindow(r.X, r.Y, r.W, r.H);
        return new Rectangle(x, y, w, h);
    }

    public void Fill(CanvasRect r, Color c)
    {
        if (r.W <= 0 || r.H <= 0) return;
        Add(PaintKind.Fill, ToWindow(r), 0, Fade(c));
    }

    public void FillRounded(CanvasRect r, float radius, Color c)
    {
        if (r.W <= 0 || r.H <= 0) return;
        var roundness = Math.Clamp(2 * radius / MathF.Max(1, MathF.Min(r.W, r.H)), 0f, 1f);
        Add(PaintKind.FillRounded, ToWindow(r), roundness, Fade(c));
    }

    public void Outline(CanvasRect r, float thickness, Color c)
    {
        if (r.W <= 0 || r.H <= 0) return;
        Add(PaintKind.Outline, ToWindow(r), MathF.Max(1, thickness * Box.Scale), Fade(c));
    }

    public void Circle(Vector2 center, float radius, Color c)
    {
        var p = Box.ToWindow(center);
        Add(PaintKind.Circle, new Rectangle(p.X, p.Y, 0, 0), radius * Box.Scale, Fade(c));
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        var (wa, wb) = (Box.ToWindow(a), Box.ToWindow(b));
        Add(PaintKind.Line, new Rectangle(wa.X, wa.Y, wb.X, wb.Y), MathF.Max(1, thickness * Box.Scale), Fade(c));
    }

    void Add(PaintKind kind, Rectangle r, float size, Color c) =>
        _list.Add(new PaintCommand { Kind = kind, X = r.X, Y = r.Y, W = r.Width, H = r.Height, Size = size, Color = c });

    public void Texture(Texture2D texture, Rectangle source, CanvasRect dest, Color tint)
    {
        if (dest.W <= 0 || dest.H <= 0) return;
        var d = ToWindow(dest);
        _list.Add(new PaintCommand
        {
            Kind = PaintKind.Texture, X = d.X, Y = d.Y, W = d.Width, H = d.Height,
            SX = source.X, SY = source.Y, SW = source.Width, SH = source.Height, Color = Fade(tint),
            TextureId = texture.Id, TextureWidth = texture.Width, TextureHeight = texture.Height, PointStart = _list.AddTexture(texture),
        });
    }

    /// <summary>
    /// A fan of triangles around a centre through the outline points (canvas units), textured by mapping each
    /// point's place in the rectangle onto the source; no texture draws flat colour. Used for radial fills.
    /// </summary>
    public void Fan(Texture2D? texture, Rectangle source, CanvasRect rect, Vector2 center, IReadOnlyList<Vector2> outline, Color tint)
    {
        if (outline.Count < 2 || rect.W <= 0 || rect.H <= 0) return;
        var c = Fade(tint);
        var id = texture?.Id ?? Rlgl.GetTextureIdDefault();
        float tw = texture?.Width ?? 1, th = texture?.Height ?? 1;
        // Raylib draws triangles wound counter-clockwise on screen; a fan may go either way, so each point is
        // recorded in the order that winds its triangle right (a triangle per neighbouring pair).
        var start = Vertex(center);
        var pairs = 1;
        for (var i = 0; i + 1 < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[i + 1];
            var cross = (a.X - center.X) * (b.Y - center.Y) - (a.Y - center.Y) * (b.X - center.X);
            if (cross > 0) (a, b) = (b, a);
            Vertex(a);
            Vertex(b);
            pairs += 2;
        }
        _list.Add(new PaintCommand { Kind = PaintKind.Fan, Color = c, TextureId = id, PointStart = start, PointCount = pairs });

        int Vertex(Vector2 p)
        {
            var u = (source.X + (p.X - rect.X) / rect.W * source.Width) / tw;
            var v = (source.Y + (p.Y - rect.Y) / rect.H * source.Height) / th;
            if (texture is null) { u = 0; v = 0; }
            var at = _list.AddPoint(Box.ToWindow(p));
            _list.AddPoint(new Vector2(u, v));
            return at;
        }
    }

    /// <summary>One line of text at a canvas position (top-left of the line), size in canvas units.</summary>
    public void TextLine(string text, Vector2 topLeft, float size, bool bold, Color c)
    {
        if (text.Length == 0 || size <= 0) return;
        var pixels = size * Box.Scale;
        if (Fonts.CoversAll(text, bold))
        {
            ShippedRuns(text, topLeft, size, bold, c);
            return;
        }
        // Characters the shipped font lacks come from fallback faces, each run of one face drawn in it.
        var x = topLeft.X;
        var i = 0;
        while (i < text.Length)
        {
            var start = i;
            var face = Fonts.FaceOf(FontSet.CodepointAt(text, i, out var length), bold);
            i += length;
            while (i < text.Length && Fonts.FaceOf(FontSet.CodepointAt(text, i, out length), bold) == face) i += length;
            var run = text[start..i];
            var (scale, rise) = Fonts.Placement(face);
            var runTop = new Vector2(x, topLeft.Y + rise * size);
            if (face == FontSet.Shipped) ShippedRuns(run, runTop, size, bold, c);
            else GlyphRun(run, runTop, pixels * scale, face, c);
            x += Fonts.Measure(run, size, bold).X + Fonts.Spacing;
        }
    }

    /// <summary>Text of the shipped face, each run of one block of characters drawn from that block's atlas.</summary>
    void ShippedRuns(string text, Vector2 topLeft, float size, bool bold, Color c)
    {
        var pixels = size * Box.Scale;
        var x = topLeft.X;
        var i = 0;
        while (i < text.Length)
        {
            var start = i;
            var block = Fonts.BlockOf(FontSet.CodepointAt(text, i, out var length));
            i += length;
            while (i < text.Length && Fonts.BlockOf(FontSet.CodepointAt(text, i, out length)) == block) i += length;
            // Most texts are of one block: drawn as they are, without a copy.
            var run = start == 0 && i == text.Length ? text : text[start..i];
            TextRun(run, new Vector2(x, topLeft.Y), pixels, Fonts.ShippedPage(pixels, bold, block), c);
            if (i < text.Length) x += Fonts.Measure(run, size, bold).X + Fonts.Spacing;
        }
    }

    /// <summary>
    /// A run of a fallback face, glyph by glyph from the glyph cache, placed as the loader's own text drawing places
    /// them. A glyph outside the clip is passed over (it is neither drawn nor rasterised).
    /// </summary>
    void GlyphRun(string text, Vector2 topLeft, float pixels, int face, Color c)
    {
        var at = Box.ToWindow(topLeft);
        var baseSize = FontSet.BaseSizeFor(pixels);
        var scale = pixels / baseSize;
        var spacing = Fonts.Spacing * Box.Scale;
        var clip = ToWindow(Clip ?? CanvasArea);
        if (at.Y + 2 * pixels < clip.Y || at.Y - pixels > clip.Y + clip.Height) return;
        var pen = at.X;
        for (var i = 0; i < text.Length && pen - pixels < clip.X + clip.Width;)
        {
            var codepoint = FontSet.CodepointAt(text, i, out var length);
            i += length;
            var advance = Fonts.FallbackAdvance(face, baseSize, codepoint) * scale;
            if (pen + advance + pixels > clip.X) advance = Glyph(face, baseSize, codepoint, new Vector2(pen, at.Y), scale, advance, c);
            pen += advance + spacing;
        }
    }

    /// <summary>
    /// One glyph of a fallback face at the pen; how far it moves the pen, in window pixels, is the face's own advance
    /// as measuring takes it (the loader gives a glyph with no picture, an ideographic space, none).
    /// </summary>
    float Glyph(int face, int baseSize, int codepoint, Vector2 pen, float scale, float advance, Color c)
    {
        if (!Fonts.FallbackGlyph(face, baseSize, codepoint, out var g, out var page, out var source))
        {
            // Not rasterised yet: a blank box where it goes, until a later frame draws it.
            var size = baseSize * scale;
            var faint = Fade(c);
            faint.A = (byte)(faint.A * 2 / 5);
            Add(PaintKind.Outline, new Rectangle(pen.X + advance * 0.1f, pen.Y + size * 0.2f, advance * 0.8f, size * 0.6f), MathF.Max(1, size / 20), faint);
            return advance;
        }
        if (page.Id != 0)
        {
            _list.Add(new PaintCommand
            {
                Kind = PaintKind.Glyph, X = pen.X + (g.OffsetX - GlyphCache.Padding) * scale, Y = pen.Y + (g.OffsetY - GlyphCache.Padding) * scale,
                W = source.Width * scale, H = source.Height * scale, SX = source.X, SY = source.Y, SW = source.Width, SH = source.Height,
                Color = Fade(c), TextureId = page.Id, TextureWidth = page.Width, TextureHeight = page.Height,
                PointStart = _list.AddTexture(page), PointCount = codepoint,
            });
        }
        return advance;
    }

    void TextRun(string text, Vector2 topLeft, float pixels, Font font, Color c)
    {
        var at = Box.ToWindow(topLeft);
        _list.Add(new PaintCommand
        {
            Kind = PaintKind.Text, X = at.X, Y = at.Y, W = Fonts.Spacing * Box.Scale, Size = pixels, Color = Fade(c),
            TextureId = font.Texture.Id, TextureWidth = font.BaseSize, Text = text, PointStart = _list.AddFont(font),
        });
    }

    /// <summary>A short label fitted into a rectangle: shrunk until it fits, centred.</summary>
    public void Label(string text, CanvasRect r, float maxSize, bool bold, Color c)
    {
        if (text.Length == 0 || r.W <= 0 || r.H <= 0) return;
        var size = MathF.Min(maxSize, r.H * 0.8f);
        var width = Fonts.Measure(text, size, bold).X;
        if (width > r.W * 0.9f && width > 0) size *= r.W * 0.9f / width;
        if (size < 4) return;
        var m = Fonts.Measure(text, size, bold);
        TextLine(text, new Vector2(r.X + (r.W - m.X) / 2, r.Y + (r.H - m.Y) / 2), size, bold, c);
    }
}
