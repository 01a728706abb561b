using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>A countdown row of the war screens: its title, its second text where it has one, its red mark and its countdown.</summary>
public sealed class WarCountdownRow : Behaviour
{
    // Set in the scene.
    public Text? title;
    public Text? text;
    public GameObject? mark;
    public TimerPrefabScript? countdown;
}
