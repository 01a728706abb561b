using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// One side's best fighters, best first as the server sent them, and its latest fighter's line: "TBD" until someone
/// has fought on that side.
/// </summary>
public abstract class TopFightersTable : Behaviour
{
    public const string Nobody = "TBD";

    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    protected abstract Text? Recent { get; }

    protected void Load(List<TopFighters>? fighters, TopFighters? recent)
    {
        Rows(fighters, (row, f) => row.FillRowData(f));
        Show(recent is null ? Nobody : Line(recent.playerName, recent.playerDamage));
    }

    /// <summary>The hit and broadcast form: a missing latest entry keeps the line; one that is not recent reads "TBD".</summary>
    protected void Load(List<BattleStatDTO>? fighters, BattleStatDTO? recent)
    {
        Rows(fighters, (row, f) => row.FillRowData(f));
        if (recent is null) return;
        Show(recent.recent ? Line(recent.playerName, recent.playerDamage) : Nobody);
    }

    void Rows<T>(List<T>? fighters, Action<TopFightersPrefabScript, T> fill) where T : class
    {
        if (!tableRowParent.IsAlive() || !tableRowPrefab.IsAlive()) return;
        DestroyRows(tableRowParent);
        if (fighters is null) return;
        AddPlacedRows(tableRowPrefab, tableRowParent, fighters, (row, fighter, _) => fill(row.GetComponent<TopFightersPrefabScript>()!, fighter));
    }

    static string Line(string? name, double damage) => name + " : " + Numbers.Format(damage, "#");

    void Show(string text) => SetText(Recent, text);
}
