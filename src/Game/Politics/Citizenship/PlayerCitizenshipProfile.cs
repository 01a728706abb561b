using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The profile scene's record of whose profile it is. It asks nothing of its own: the profile screen's controller
/// shows everything the scene has.
/// </summary>
public sealed class PlayerCitizenshipProfile : Behaviour
{
    public long playerID;
    public long requestId;
    public Image? pp;

    protected override void Start() => playerID = PlayerSession.Instance.playerId;
}
