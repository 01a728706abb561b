using Engine;

namespace Game.Core;

/// <summary>
/// Which showing of a timed panel is the latest: a panel shown again before its wait ends is hidden by the newest
/// wait only, so a second message keeps its whole time.
/// </summary>
public sealed class PanelWait : Component
{
    public int turn;

    /// <summary>Starts a new showing of the panel and returns its turn.</summary>
    public static int Begin(GameObject panel)
    {
        var wait = panel.GetComponent<PanelWait>() ?? panel.AddComponent<PanelWait>();
        return ++wait.turn;
    }

    /// <summary>True while no later showing of the panel has begun.</summary>
    public static bool IsLatest(GameObject panel, int turn) => panel.GetComponent<PanelWait>()?.turn == turn;
}
