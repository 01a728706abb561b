using Engine;
using Engine.UI;

namespace Game.Politics;

/// <summary>One citizenship request row: it keeps its request's id and opens that request when tapped.</summary>
public sealed class CitizenshipListPrefabScript : Behaviour
{
    public long requestId;
    public long playerId;

    public void FillRowData(CitizenshipListResponse request)
    {
        ArgumentNullException.ThrowIfNull(request);
        requestId = request.requestId;
        var text = gameObject.GetComponentInChildren<Text>(includeInactive: true);
        if (text.IsAlive()) text.text = request.name + " from " + request.countryName + " has sent citizenshipRequest";
        var button = GetComponent<Button>();
        button?.onClick.RemoveAllListeners();
        button?.onClick.AddListener(() => ViewCitizenShip.instance.onClickCitizenShipRequest(requestId, this));
    }
}
