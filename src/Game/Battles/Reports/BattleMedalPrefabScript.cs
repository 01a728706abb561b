using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>One medal: the decorated player's picture and name, the medal's name and its picture.</summary>
public sealed class BattleMedalPrefabScript : Behaviour
{
    // Set in the row template.
    public Text? playerName;
    public Text? medalName;
    public Image? pp;
    public Image? medalImg;

    public void FillData(BattleMedalDTO medal)
    {
        ArgumentNullException.ThrowIfNull(medal);
        StartRoutine(DownloadImage(medal.imageUri));
        SetText(playerName, medal.playerName);
        SetText(medalName, medal.medalName);
        SwitchCaseForIconOfMedals(medalImg, medal.medalName);
    }

    /// <summary>The player's picture; an address that fails leaves the template's picture.</summary>
    public IEnumerator DownloadImage(string? address) => FighterPicture.Into(pp, address);

    /// <summary>The medal's picture by its name; a name the game does not know leaves the template's picture.</summary>
    public static void SwitchCaseForIconOfMedals(Image? image, string? name)
    {
        if (image.IsAlive()) IconManager.instance.MedalsIconsForBattle(name, image);
    }

    public static void PutIcons(GameObject target, string path)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetComponent<Image>() is { } image) image.sprite = Sprite.FromPath(path);
    }
}
