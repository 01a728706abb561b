namespace Game.Core;

/// <summary>The request overlay: open, it catches every touch; it keeps no count, so the first request to end hides it.</summary>
public sealed class LoadingUI : SingletonUi<LoadingUI>
{
}
