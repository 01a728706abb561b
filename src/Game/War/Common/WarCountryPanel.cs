using Engine;
using Engine.UI;

namespace Game.War;

/// <summary>A country's panel of states: its name, the no-man's-land place and the place of its other states.</summary>
public sealed class WarCountryPanel : Behaviour
{
    // Set in the scene.
    public Text? countryName;
    public GameObject? noMansLand;
    public GameObject? states;
}
