using Engine;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>
/// The scene "ChatScene": a top line with the way home and the title, over the room the chat page's web view takes
/// (all of the screen below a ninth of its height); the note under it shows while no page is open.
/// </summary>
public sealed class ChatSceneScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: false);
        Kit.Backdrop(screen);
        var chat = screen.AddController<SampleWebView>();
        Kit.TopLine(screen.Body, "Chat", "Home", chat.OpenHome);
        Kit.Label(screen.Body, "The chat opens here once the world has told it who you are.", Theme.Small, Theme.TextSecondary, "Note");
    }
}
