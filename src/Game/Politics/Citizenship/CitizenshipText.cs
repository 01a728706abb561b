using Game.Core;

namespace Game.Politics;

/// <summary>What the citizenship screens share: the scene's REST client and the guard around their handlers.</summary>
internal static class CitizenshipText
{
    public const string Background = "Background Home";

    public static RestManager Rest => RestManager.Live ?? throw new InvalidOperationException("this scene has no REST client");

    /// <summary>A handler's fault goes to the global handler ("Connection Timed Out").</summary>
    public static void Guard(Action act)
    {
        try
        {
            act();
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }
}
