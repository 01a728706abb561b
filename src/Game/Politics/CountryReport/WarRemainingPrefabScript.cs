using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A war row: attacker, the state attacked and defender with their flags, and the time left; the row goes when the war ends.</summary>
public sealed class WarRemainingPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? t_firstCountry;
    public Text? t_attackedState;
    public Text? t_SecondCountry;
    public Text? timer;
    public Image? attackerCountryImage;
    public Image? DefenderCountryImage;

    public void FillData(WarList war, string? serverTime)
    {
        ArgumentNullException.ThrowIfNull(war);
        SetText(t_firstCountry, war.attacker);
        SetText(t_SecondCountry, war.defender);
        SetText(t_attackedState, war.state);
        DisplayFlagIcons(war.attacker, attackerCountryImage);
        DisplayFlagIcons(war.defender, DefenderCountryImage);
        timer?.GetComponent<TimerPrefabScript>()?.SetTimer(serverTime ?? "", war.endDate ?? "", gameObject);
    }

    public static void DisplayFlagIcons(string? country, Image? image)
    {
        if (image.IsAlive()) IconManager.instance.DisplayFlagIcons(country, image);
    }
}
