namespace Game.Core;

/// <summary>The request overlay: open, it catches every touch; it keeps no count, so the first request to end hides it.</summary>
public sealed class LoadingUI : SingletonUi<LoadingUI>
{
    /// <summary>A load this build refuses: the overlay opened for it closes, so the screen stays usable.</summary>
    internal static void CloseForRefusedLoad(string scene) => RestManager.CloseOverlay();
}
