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
    public void Replay()
    {
        for (var i = 0; i < _commands.Count; i++)
        {
            var c = _commands[i];
            switch (c.Kind)
            {
                case PaintKind.Scissor:
                    Raylib.EndScissorMode();
                    Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)c.W, (int)c.H);
                    break;
                case PaintKind.EndScissor:
                    Raylib.EndScissorMode();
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
