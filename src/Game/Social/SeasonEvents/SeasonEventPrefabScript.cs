using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One place of the leader board; the row's own background marks the signed-in player.</summary>
public sealed class SeasonEventPrefabScript : Behaviour
{
    // Set in the row template.
    public Text? rank;
    public Text? playerName;
    public Text? strength;
    public Text? nationality;
    public Text? prize;
    public Image? background;

    public void FillRowData(SeasonEventPojo place)
    {
        ArgumentNullException.ThrowIfNull(place);
        SetText(rank, Numbers.General(place.rank));
        SetText(playerName, place.playerName);
        SetText(strength, Numbers.General(place.strength));
        SetText(nationality, place.nationality);
        SetText(prize, place.prize);
        if (background.IsAlive()) background.enabled = place.own;
    }
}
