using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>One row of a list: the template's parts, or a copy's after <see cref="KitList.AddRow"/>.</summary>
public sealed class KitRow
{
    public required GameObject Root { get; init; }
    public required Text[] Texts { get; init; }
    public Button? Button { get; init; }

    /// <summary>The row's parts found again on a copy of the template.</summary>
    public static KitRow Of(GameObject row) => new()
    {
        Root = row,
        Texts = row.GetComponentsInChildren<Text>(includeInactive: true),
        Button = row.GetComponent<Button>(),
    };
}
