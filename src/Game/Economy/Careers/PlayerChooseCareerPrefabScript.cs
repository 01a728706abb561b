using Engine;
using Engine.UI;

namespace Game.Economy;

/// <summary>One career on offer: its name and description lines; the whole row is a button.</summary>
public sealed class PlayerChooseCareerPrefabScript : Behaviour
{
    public Text? t_careerName;

    /// <summary>The template of one description line; copies go beside it.</summary>
    public GameObject? DescriptionGameobject;

    public void FillRowData(AllCareer career, Action<AllCareer> onTap)
    {
        ArgumentNullException.ThrowIfNull(career);
        SetText(t_careerName, career.name ?? "");
        if (DescriptionGameobject.IsAlive()) CareerInitial.AddLines(DescriptionGameobject, career.description);
        var button = GetComponent<Button>();
        SetClick(button, () => onTap(career));
    }
}
