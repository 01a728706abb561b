using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>The campaign's two lines, each with the currency's flag (hidden until a fill shows them), and the amount field.</summary>
internal static class DonationForm
{
    public static (Text goal, Text raised, Image flag1, Image flag2, InputField amount) Build(GameObject parent)
    {
        var (goal, flag1) = Line(parent, "Goal", "TotalFund");
        var (raised, flag2) = Line(parent, "Raised", "TotalRaised");
        // Plain text: a comma typed stays in the field, so "7,5" is refused rather than read as 75.
        var amount = Kit.FormField(parent, "Amount to give", "100", name: "Amount");
        return (goal, raised, flag1, flag2, amount);
    }

    static (Text text, Image flag) Line(GameObject parent, string name, string textName)
    {
        var line = Kit.Line(parent, name);
        var flag = Kit.Flag(line, "Currency");
        flag.gameObject.SetActive(false);
        var text = Kit.Value(line, textName, Theme.Body);
        Kit.Size(text.gameObject, flexibleWidth: 1);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        return (text, flag);
    }
}
