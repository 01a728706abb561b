using Desktop.Overlays;
using Engine.Input;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>The share sheet on the desktop: the text and the link go to the clipboard, and a note says so.</summary>
public sealed class ClipboardShareSheet(MainThreadQueue mainThread, IClipboard clipboard, OverlayLayer overlays) : IShareSheet
{
    public void Share(string subject, string text, string? link, Action<ShareResult> done)
    {
        var content = string.IsNullOrEmpty(link) ? text : string.IsNullOrEmpty(text) ? link : text + "\n" + link;
        var result = ShareResult.NotShared;
        if (!string.IsNullOrEmpty(content))
        {
            clipboard.SetText(content);
            overlays.Show(new ToastOverlay("Copied to the clipboard"));
            result = ShareResult.Shared;
        }
        mainThread.Post(() => done(result));
    }
}
