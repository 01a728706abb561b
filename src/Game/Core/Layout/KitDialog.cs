using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>A modal card over a dimmed screen, closed at start; a panel class on <see cref="Root"/> opens and closes it.</summary>
public sealed class KitDialog
{
    /// <summary>Carries the fade group; add the panel's <c>SingletonUi</c> class here.</summary>
    public required GameObject Root { get; init; }

    public required FadeGroup Fade { get; init; }

    /// <summary>The dim layer behind the card; it catches every touch while the dialog is open.</summary>
    public required GameObject Backdrop { get; init; }

    public required GameObject Card { get; init; }
    public required Text Title { get; init; }
    public required Text Message { get; init; }

    /// <summary>Fields and lists of the dialog go here, between the message and the buttons.</summary>
    public required GameObject Content { get; init; }

    /// <summary>A row for the dialog's buttons, side by side.</summary>
    public required GameObject Buttons { get; init; }
}
