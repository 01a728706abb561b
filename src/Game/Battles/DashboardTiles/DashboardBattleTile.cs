using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// A battle tile of the dashboard: the card its feed fills, under the tile. It opens its feed when the scene starts;
/// stopping removes the card so that the next message builds it again.
/// </summary>
public abstract class DashboardBattleTile : Behaviour, IBattleTileFeedOwner
{
    /// <summary>The card the tile builds its first message into; kept outside the tile.</summary>
    public GameObject? cardTemplate;

    public bool AlreadyInstantiated { get; set; }

    /// <summary>A feed message, on the main thread; the card's contents are the battle screens' own.</summary>
    public virtual void ResponseFromSocket(string text) { }

    public void StopSocketTimer()
    {
        foreach (var child in gameObject.children.ToArray()) Destroy(child);
        AlreadyInstantiated = false;
    }
}
