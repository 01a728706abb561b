using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The last frame kept in a texture of the window's size, so a frame where a little changed redraws only the
/// calls that touch the changed pixels, clipped to them, and the window is given the whole texture. The texture is
/// not multisampled: a part drawn alone then comes out exactly as in a whole frame.
/// </summary>
public sealed class RetainedFrame : IDisposable
{
    // More separate parts than this are drawn as the one rectangle around them.
    const int MaxParts = 4;

    // A frame whose changed parts cover more than this share of the window is drawn whole.
    const double WholeShare = 0.5;

    // Parts this close are drawn as one, so neighbouring changes do not replay the list twice.
    const int Near = 8;

    RenderTexture2D _target;
    bool _loaded;

    public int Width => _loaded ? _target.Texture.Width : 0;
    public int Height => _loaded ? _target.Texture.Height : 0;

    /// <summary>Makes the texture for this window size; true when it was made anew (what it held is gone).</summary>
    public bool Fit(int width, int height)
    {
        if (_loaded && width == Width && height == Height) return false;
        Unload();
        _target = ColourOnly(Math.Max(1, width), Math.Max(1, height));
        _loaded = true;
        return true;
    }

    /// <summary>A render texture without the depth buffer Raylib adds: flat drawing tests no depth, and the buffer would cost as much as the frame.</summary>
    static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("the GL could not make a frame to draw into");
        return target;
    }

    public void DrawWhole(PaintList list)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Black);
        list.Replay();
        Raylib.EndTextureMode();
    }

    public void DrawParts(PaintList list, IReadOnlyList<PixelRect> parts)
    {
        Raylib.BeginTextureMode(_target);
        foreach (var part in parts)
        {
            // The clear keeps to the scissor, so only the part starts again from black.
            Raylib.BeginScissorMode(part.X0, part.Y0, part.W, part.H);
            Raylib.ClearBackground(Color.Black);
            list.Replay(part);
            Raylib.EndScissorMode();
        }
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the texture onto the window's frame as it is (its alpha is not blended).</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTexture();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Copies only these parts of the texture onto the window's frame, which holds the rest already.</summary>
    public void Present(IReadOnlyList<PixelRect> parts)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var part in parts)
        {
            Raylib.BeginScissorMode(part.X0, part.Y0, part.W, part.H);
            DrawTexture();
            Raylib.EndScissorMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // Render textures are stored bottom-up.
    void DrawTexture() => Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);

    /// <summary>
    /// Turns the changed rectangles into the parts to redraw (clipped to the window, near ones joined), or
    /// returns false when the frame is better drawn whole.
    /// </summary>
    public static bool Plan(List<PixelRect> parts, PixelRect window)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            parts[i] = parts[i].Intersect(window);
            if (parts[i].Empty) parts.RemoveAt(i);
        }
        var joined = true;
        while (joined)
        {
            joined = false;
            for (var i = 0; i < parts.Count && !joined; i++)
                for (var j = i + 1; j < parts.Count && !joined; j++)
                {
                    var a = parts[i];
                    if (!new PixelRect(a.X0 - Near, a.Y0 - Near, a.X1 + Near, a.Y1 + Near).Overlaps(parts[j])) continue;
                    parts[i] = a.Union(parts[j]).Intersect(window);
                    parts.RemoveAt(j);
                    joined = true;
                }
        }
        if (parts.Count > MaxParts)
        {
            var around = parts[0];
            foreach (var p in parts) around = around.Union(p);
            parts.Clear();
            parts.Add(around);
        }
        long area = 0;
        foreach (var p in parts) area += p.Area;
        return area <= WholeShare * window.Area;
    }

    /// <summary>The pixels where the kept frame differs from the list drawn whole now (red, green and blue).</summary>
    public unsafe long DiffersFromWhole(PaintList list)
    {
        var check = ColourOnly(Width, Height);
        try
        {
            Raylib.BeginTextureMode(check);
            Raylib.ClearBackground(Color.Black);
            list.Replay();
            Raylib.EndTextureMode();
            var kept = Raylib.LoadImageFromTexture(_target.Texture);
            var whole = Raylib.LoadImageFromTexture(check.Texture);
            try
            {
                var a = (byte*)kept.Data;
                var b = (byte*)whole.Data;
                long differ = 0;
                for (long i = 0, n = (long)Width * Height * 4; i < n; i += 4)
                    if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2]) differ++;
                return differ;
            }
            finally
            {
                Raylib.UnloadImage(kept);
                Raylib.UnloadImage(whole);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(check);
        }
    }

    /// <summary>The pixels where the window's frame (read back before it is shown) differs from the kept frame.</summary>
    public unsafe long DiffersFromScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        var kept = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            if (screen.Width != Width || screen.Height != Height) return (long)Width * Height;
            var a = (byte*)screen.Data;
            var b = (byte*)kept.Data;
            long differ = 0;
            for (var y = 0; y < Height; y++)
            {
                // The screen reads top-down, the texture bottom-up.
                var rowA = a + (long)y * Width * 4;
                var rowB = b + (long)(Height - 1 - y) * Width * 4;
                for (var x = 0; x < Width * 4; x += 4)
                    if (rowA[x] != rowB[x] || rowA[x + 1] != rowB[x + 1] || rowA[x + 2] != rowB[x + 2]) differ++;
            }
            return differ;
        }
        finally
        {
            Raylib.UnloadImage(screen);
            Raylib.UnloadImage(kept);
        }
    }

    void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    public void Dispose() => Unload();
}
