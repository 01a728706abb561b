using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>A scrolling list: rows are made from <see cref="RowTemplate"/> inside <see cref="Content"/>.</summary>
public sealed class KitList
{
    public required GameObject Root { get; init; }
    public required ScrollRect Scroll { get; init; }

    /// <summary>The container of the rows; nothing else lives in it, so removing every child empties the list.</summary>
    public required GameObject Content { get; init; }

    /// <summary>The row template; it is kept out of the content under a switched-off holder.</summary>
    public required GameObject RowTemplate { get; init; }

    /// <summary>A copy of the template as the list's last row.</summary>
    public KitRow AddRow() => KitRow.Of(EngineObject.Instantiate(RowTemplate, Content));

    /// <summary>Removes every row.</summary>
    public void Clear()
    {
        foreach (var child in Content.children.ToArray()) EngineObject.Destroy(child);
    }
}
