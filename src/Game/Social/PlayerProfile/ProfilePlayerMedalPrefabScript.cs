using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One row of the medal panel: the medal's picture and how many the player holds.</summary>
public sealed class ProfilePlayerMedalPrefabScript : Behaviour
{
    /// <summary>The object whose first child is the picture.</summary>
    public GameObject? medalIcon;

    public Text? medalNumber;

    /// <summary>The medal's name beside its picture, so a player need not know the pictures.</summary>
    public Text? medalNameText;

    public void FillRowData(string? medalName, string quantity)
    {
        SetText(medalNumber, quantity);
        SetText(medalNameText, medalName);
        if (medalIcon.IsAlive()) IconManager.instance.MedalsIconsForGameObjectFromResouceFolder(medalName, medalIcon);
    }
}
