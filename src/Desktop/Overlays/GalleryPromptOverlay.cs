/*
 * Asks for one picture file and hands its full path to a callback, or null when the player backs
 * out. OverlayLayer calls Update with each frame's input; a dropped file, Enter or the Choose
 * button leads to Accept, which either records a problem text and leaves the prompt open or passes
 * the path to Finish. Finish closes the overlay and then calls back, so the callback runs at most
 * once. Draw only shows the typed text and the last problem that Update left behind.
 */
using System.Numerics;
using Desktop.Rendering;
using Desktop.Window;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>
/// The gallery on the desktop: a prompt that takes a picture file dropped on the window,
/// or a path typed into its line and confirmed with Enter; Escape or Cancel picks nothing.
/// </summary>
public sealed class GalleryPromptOverlay : Overlay
{
    static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];

    readonly string _title;
    readonly Action<string?> _done;
    readonly OverlayButton _choose = new("Choose");
    readonly OverlayButton _cancel = new("Cancel");
    string _typed = "";
    string _problem = "";

    readonly IClipboard? _clipboard;

    public GalleryPromptOverlay(string title, Action<string?> done, IClipboard? clipboard = null)
    {
        _title = title;
        _done = done;
        _clipboard = clipboard;
    }

    public string Typed => _typed;

    public override void Update(float dt, FrameInput input)
    {
        // A closed prompt must do nothing more, or a second Enter or drop could call _done again.
        if (!IsOpen) return;
        foreach (var dropped in input.DroppedFiles)
        {
            // Files are tried in the order given and the first usable one wins; a refused one only
            // sets _problem, and the next is tried.
            if (Accept(dropped)) return;
        }
        foreach (var ch in input.Typed) if (_typed.Length < 1024) _typed += ch;
        if (input.Has(Key.Backspace) && _typed.Length > 0) _typed = _typed[..^1];
        if (input.Has(Key.V) && _clipboard?.GetText() is { } pasted) _typed += pasted.Trim();

        // The buttons test the pointer against Rect, so it has to be set before their Update calls
        // below.
        _choose.Rect = new CanvasRect(560, 1130, 340, 110);
        _cancel.Rect = new CanvasRect(180, 1130, 340, 110);
        if (input.Has(Key.Escape) || _cancel.Update(input))
        {
            Finish(null);
            return;
        }
        // The single | runs the button's Update even when Enter is down, so its hover and press
        // state keeps up with the frame. Trimming quotes turns "cat.png" in quotes into plain
        // cat.png.
        if (input.Has(Key.Enter) | _choose.Update(input)) Accept(_typed.Trim().Trim('"'));
    }

    bool Accept(string path)
    {
        if (path.Length == 0) { _problem = "type a path or drop a picture"; return false; }
        string full;
        try { full = Path.GetFullPath(path.StartsWith("~/", StringComparison.Ordinal) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), path[2..]) : path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { _problem = "not a usable path"; return false; }
        if (!File.Exists(full)) { _problem = "no such file"; return false; }
        // Only the extension is checked, in either case: CAT.JPG passes, cat.gif does not, and the
        // file is not opened here.
        if (!PictureExtensions.Contains(Path.GetExtension(full), StringComparer.OrdinalIgnoreCase)) { _problem = "not a PNG or JPEG picture"; return false; }
        Finish(full);
        return true;
    }

    void Finish(string? path)
    {
        // Closing comes first, so the callback already finds IsOpen false.
        Close();
        _done(path);
    }

    public override void Draw(Painter p, double time)
    {
        p.Fill(new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight), Backdrop);
        var panel = new CanvasRect(120, 700, 840, 580);
        p.FillRounded(panel, 32, Panel);
        p.Label(_title.Length > 0 ? _title : "Pick a picture", new CanvasRect(panel.X + 30, panel.Y + 40, panel.W - 60, 70), 48, true, Ink);
        p.Label("drop a picture on the window, or type its path", new CanvasRect(panel.X + 30, panel.Y + 120, panel.W - 60, 50), 32, false, Muted);
        var line = new CanvasRect(panel.X + 40, panel.Y + 200, panel.W - 80, 90);
        p.FillRounded(line, 12, new Color(250, 250, 252, 255));
        // Characters are cut from the front until the rest fits 720 units (760 less 40), which
        // keeps the end being typed in view; _typed itself stays whole.
        var shown = _typed;
        var size = 36f;
        while (shown.Length > 0 && p.Fonts.Measure(shown, size, false).X > line.W - 40) shown = shown[1..];
        var textPos = new Vector2(line.X + 20, line.Y + (line.H - size) / 2);
        p.TextLine(shown, textPos, size, false, new Color(30, 30, 36, 255));
        // The caret shows for half a second and hides for the next: time 0.3 gives 0, drawn; 0.7
        // gives 1, hidden.
        if ((int)(time * 2) % 2 == 0)
        {
            var x = textPos.X + p.Fonts.Measure(shown, size, false).X + 2;
            p.Fill(new CanvasRect(x, line.Y + 18, 4, line.H - 36), new Color(30, 30, 36, 255));
        }
        if (_problem.Length > 0) p.Label(_problem, new CanvasRect(panel.X + 30, panel.Y + 310, panel.W - 60, 50), 32, false, new Color(250, 120, 110, 255));
        _cancel.Draw(p);
        _choose.Draw(p);
    }
}
