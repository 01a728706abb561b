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
        if (t_firstCountry.IsAlive()) t_firstCountry.text = war.attacker ?? "";
        if (t_SecondCountry.IsAlive()) t_SecondCountry.text = war.defender ?? "";
        if (t_attackedState.IsAlive()) t_attackedState.text = war.state ?? "";
        DisplayFlagIcons(war.attacker, attackerCountryImage);
        DisplayFlagIcons(war.defender, DefenderCountryImage);
        timer?.GetComponent<TimerPrefabScript>()?.SetTimer(serverTime ?? "", war.endDate ?? "", gameObject);
    }

    public static void DisplayFlagIcons(string? country, Image? image)
    {
        if (image.IsAlive()) IconManager.instance.DisplayFlagIcons(country, image);
    }
}
