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
        SetText(text, request.name + " from " + request.countryName + " has sent citizenshipRequest");
        SetClick(GetComponent<Button>(), () => ViewCitizenShip.instance.onClickCitizenShipRequest(requestId, this));
    }
}
