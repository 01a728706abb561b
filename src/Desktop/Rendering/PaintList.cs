using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A frame's drawing recorded as calls, replayed into the window only when it differs from the last frame's.
/// Two lists are kept and swapped, so steady frames allocate nothing.
/// </summary>
public sealed class PaintList
{
    readonly List<PaintCommand> _commands = new();
    readonly List<Vector2> _points = new();
    // Textures and fonts of the calls that use one; the calls compare them by GPU id and size.
    readonly List<Texture2D> _textures = new();
    readonly List<Font> _fonts = new();

    public int Count => _commands.Count;

    internal void Clear()
    {
        _commands.Clear();
        _points.Clear();
        _textures.Clear();
        _fonts.Clear();
    }

    internal void Add(in PaintCommand command) => _commands.Add(command);

    internal int AddTexture(Texture2D t)
    {
        _textures.Add(t);
        return _textures.Count - 1;
    }

    internal int AddFont(Font f)
    {
        _fonts.Add(f);
        return _fonts.Count - 1;
    }

    internal int AddPoint(Vector2 p)
    {
        _points.Add(p);
        return _points.Count - 1;
    }

    /// <summary>Whether both lists make the same calls with the same values.</summary>
    public bool SameAs(PaintList other)
    {
        if (_commands.Count != other._commands.Count || _points.Count != other._points.Count) return false;
        for (var i = 0; i < _commands.Count; i++)
        {
            var a = _commands[i];
            var b = other._commands[i];
            if (!Same(a, b)) return false;
        }
        for (var i = 0; i < _points.Count; i++)
            if (_points[i] != other._points[i]) return false;
        return true;
    }

    // Field by field: the generated equality would box the colour (it has no equality of its own) on every call.
    static bool Same(in PaintCommand a, in PaintCommand b) =>
        a.Kind == b.Kind && a.X == b.X && a.Y == b.Y && a.W == b.W && a.H == b.H
        && a.SX == b.SX && a.SY == b.SY && a.SW == b.SW && a.SH == b.SH && a.Size == b.Size
        && a.Color.R == b.Color.R && a.Color.G == b.Color.G && a.Color.B == b.Color.B && a.Color.A == b.Color.A
        && a.TextureId == b.TextureId && a.TextureWidth == b.TextureWidth && a.TextureHeight == b.TextureHeight
        && a.PointStart == b.PointStart && a.PointCount == b.PointCount
        // Texts compare by content: a label refilled with the same words each second is no change.
        && (ReferenceEquals(a.Text, b.Text) || string.Equals(a.Text, b.Text, StringComparison.Ordinal));

    /// <summary>Makes the recorded calls, in order.</summary>
    public void Replay() => Replay(null);

    /// <summary>
    /// Makes, in order, only the calls that can touch these window pixels, each clipped to them: the pixels come
    /// out as the whole list would draw them.
    /// </summary>
    public void Replay(PixelRect? within)
    {
        var clip = within ?? Unbounded;
        for (var i = 0; i < _commands.Count; i++)
        {
            var c = _commands[i];
            switch (c.Kind)
            {
                case PaintKind.Scissor:
                    Raylib.EndScissorMode();
                    clip = within is { } w ? ScissorOf(c).Intersect(w) : ScissorOf(c);
                    Raylib.BeginScissorMode(clip.X0, clip.Y0, Math.Max(0, clip.W), Math.Max(0, clip.H));
                    break;
                case PaintKind.EndScissor:
                    Raylib.EndScissorMode();
                    if (within is { } part)
                    {
                        clip = part;
                        Raylib.BeginScissorMode(part.X0, part.Y0, part.W, part.H);
                    }
                    break;
                case var _ when within is not null && !Reach(c).Overlaps(clip):
                    break;
                case PaintKind.Fill:
                    Raylib.DrawRectangleRec(new Rectangle(c.X, c.Y, c.W, c.H), c.Color);
                    break;
                case PaintKind.FillRounded:
                    Raylib.DrawRectangleRounded(new Rectangle(c.X, c.Y, c.W, c.H), c.Size, 8, c.Color);
                    break;
                case PaintKind.Outline:
                    Raylib.DrawRectangleLinesEx(new Rectangle(c.X, c.Y, c.W, c.H), c.Size, c.Color);
                    break;
                case PaintKind.Circle:
                    Raylib.DrawCircleV(new Vector2(c.X, c.Y), c.Size, c.Color);
                    break;
                case PaintKind.Line:
                    Raylib.DrawLineEx(new Vector2(c.X, c.Y), new Vector2(c.W, c.H), c.Size, c.Color);
                    break;
                case PaintKind.Texture:
                case PaintKind.Glyph:
                    Raylib.DrawTexturePro(TextureOf(c), new Rectangle(c.SX, c.SY, c.SW, c.SH), new Rectangle(c.X, c.Y, c.W, c.H), Vector2.Zero, 0f, c.Color);
                    break;
                case PaintKind.Fan:
                    ReplayFan(c);
                    break;
                case PaintKind.Text:
                    Raylib.DrawTextEx(FontOf(c), c.Text!, new Vector2(c.X, c.Y), c.Size, c.W, c.Color);
                    break;
            }
        }
    }

    static readonly PixelRect Unbounded = new(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);

    // Anti-aliased and rounded edges reach a pixel or so past the shape's coordinates.
    const int Grow = 2;

    static PixelRect ScissorOf(in PaintCommand c) => new((int)c.X, (int)c.Y, (int)(c.X + c.W), (int)(c.Y + c.H));

    /// <summary>
    /// Adds the window pixels where this list draws differently from the list before it: for each call that
    /// changed, its old and its new place within its clip. Lists of different lengths compare the calls between
    /// their common start and their common end.
    /// </summary>
    public void Damage(PaintList before, PixelRect window, List<PixelRect> into)
    {
        var (n, m) = (_commands.Count, before._commands.Count);
        var start = 0;
        var end = 0;
        if (n != m)
        {
            while (start < n && start < m && SameCall(before, start, start)) start++;
            while (end < n - start && end < m - start && SameCall(before, n - 1 - end, m - 1 - end)) end++;
        }
        var newClip = ChangedPlaces(start, n - end, before, window, into, onlyChanged: n == m);
        var oldClip = before.ChangedPlaces(start, m - end, this, window, into, onlyChanged: n == m);
        // The common end is drawn under the clip the middle left, which may have changed.
        if (n != m && !newClip.Equals(oldClip))
        {
            into.Add(newClip);
            into.Add(oldClip);
        }
    }

    /// <summary>The places of this list's calls in [from, to) (only those unlike the other list's, where asked); returns the clip in force at the end.</summary>
    PixelRect ChangedPlaces(int from, int to, PaintList other, PixelRect window, List<PixelRect> into, bool onlyChanged)
    {
        var clip = window;
        for (var i = 0; i < to; i++)
        {
            var c = _commands[i];
            if (c.Kind == PaintKind.Scissor) clip = ScissorOf(c).Intersect(window);
            else if (c.Kind == PaintKind.EndScissor) clip = window;
            if (i < from || (onlyChanged && SameCall(other, i, i))) continue;
            var place = c.Kind is PaintKind.Scissor or PaintKind.EndScissor ? clip : PlaceOf(c).Intersect(clip);
            if (!place.Empty) into.Add(place);
        }
        return clip;
    }

    /// <summary>Whether this list's call i draws what the other's call j draws (positions in their own lists aside).</summary>
    bool SameCall(PaintList other, int i, int j)
    {
        var a = _commands[i];
        var b = other._commands[j];
        if (!Same(a with { PointStart = 0 }, b with { PointStart = 0 })) return false;
        if (a.Kind != PaintKind.Fan) return true;
        for (var k = 0; k < a.PointCount * 2; k++)
            if (_points[a.PointStart + k] != other._points[b.PointStart + k]) return false;
        return true;
    }

    /// <summary>The pixels a call can touch; a text's width is measured.</summary>
    PixelRect PlaceOf(in PaintCommand c)
    {
        if (c.Kind != PaintKind.Text) return Reach(c);
        var width = Raylib.MeasureTextEx(FontOf(c), c.Text!, c.Size, c.W).X;
        return PixelRect.Around(c.X - c.Size / 4, c.Y - c.Size / 4, c.X + width + c.Size / 4, c.Y + c.Size * 1.25f, Grow);
    }

    /// <summary>Where a call can draw, cheaply: a text reaches to the window's right, since measuring it costs.</summary>
    PixelRect Reach(in PaintCommand c) => c.Kind switch
    {
        PaintKind.Fill or PaintKind.FillRounded or PaintKind.Outline or PaintKind.Texture or PaintKind.Glyph => PixelRect.Around(c.X, c.Y, c.X + c.W, c.Y + c.H, Grow),
        PaintKind.Circle => PixelRect.Around(c.X - c.Size, c.Y - c.Size, c.X + c.Size, c.Y + c.Size, Grow),
        PaintKind.Line => PixelRect.Around(c.X, c.Y, c.W, c.H, Grow + (int)MathF.Ceiling(c.Size)),
        PaintKind.Fan => FanPlace(c),
        PaintKind.Text => PixelRect.Around(c.X - c.Size / 4, c.Y - c.Size / 4, Unbounded.X1, c.Y + c.Size * 1.25f, Grow),
        _ => Unbounded,
    };

    PixelRect FanPlace(in PaintCommand c)
    {
        var place = new PixelRect(0, 0, 0, 0);
        // Window positions are every other point; texture coordinates between them.
        for (var k = 0; k < c.PointCount; k++)
        {
            var p = _points[c.PointStart + 2 * k];
            place = place.Union(PixelRect.Around(p.X, p.Y, p.X, p.Y, Grow));
        }
        return place;
    }

    Texture2D TextureOf(in PaintCommand c) => _textures[c.PointStart];

    Font FontOf(in PaintCommand c) => _fonts[c.PointStart];

    /// <summary>Triangles around the centre: the centre, then each triangle's two outline points, already wound.</summary>
    void ReplayFan(in PaintCommand c)
    {
        // Points come in pairs: window position, then texture coordinate.
        var triangles = (c.PointCount - 1) / 2;
        Rlgl.CheckRenderBatchLimit(3 * triangles);
        Rlgl.SetTexture(c.TextureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
        for (var t = 0; t < triangles; t++)
        {
            var a = c.PointStart + 2 * (1 + 2 * t);
            Vertex(c.PointStart);
            Vertex(a);
            Vertex(a + 2);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(int at)
        {
            var uv = _points[at + 1];
            Rlgl.TexCoord2f(uv.X, uv.Y);
            var p = _points[at];
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }
}
