using Game.Core;

namespace Game.Politics;

/// <summary>How the president's screens run their handlers and reach their scene's REST client.</summary>
internal static class PoliticsHandlers
{
    internal static RestManager Rest => RestManager.Live ?? throw new InvalidOperationException("this scene has no REST client");

    /// <summary>Runs a handler's step; a failure goes to the one global handler and the screen carries on.</summary>
    internal static void Guard(Action step)
    {
        try { step(); }
        catch (Exception e) { IconManager.ReportToGlobalHandler(e); }
    }
}
