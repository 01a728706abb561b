using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The top-fighters dialog: both sides' best fighters side by side, each row a picture, a name and the damage.</summary>
public static class RealBattleTopFighters
{
    public static TopFightersUI Build(KitScreen screen, RealBattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var ui = Build(screen, out var top, out var bottom);
        manager.topAttackers = top;
        manager.topDefenders = bottom;
        return ui;
    }

    /// <summary>The dialog with both sides' lists, for any battle screen.</summary>
    public static TopFightersUI Build(KitScreen screen, out TopAttackersManager attackersList, out TopDefendersManager defendersList)
    {
        var dialog = Kit.Dialog(screen, "Top fighters", "", "TopFightersUI");
        var ui = dialog.Root.AddComponent<TopFightersUI>();
        var lists = Kit.SideBySide(dialog.Content, "Lists", equalHeights: true);

        var attackers = Kit.Stack(lists, "Attackers", Theme.Spacing.Stack);
        Kit.CardHeading(attackers, "ATTACKERS");
        var top = attackers.AddComponent<TopAttackersManager>();
        (top.tableRowParent, top.tableRowPrefab) = Kit.RowList(attackers, "tableRowParent", Row, Theme.Spacing.Stack);
        attackersList = top;

        var defenders = Kit.Stack(lists, "Defenders", Theme.Spacing.Stack);
        Kit.CardHeading(defenders, "DEFENDERS");
        var bottom = defenders.AddComponent<TopDefendersManager>();
        (bottom.tableRowParent, bottom.tableRowPrefab) = Kit.RowList(defenders, "tableRowParent", Row, Theme.Spacing.Stack);
        defendersList = bottom;

        Kit.PrimaryButton(dialog.Buttons, "Close", ui.OnClickClose, "CloseButton");
        return ui;
    }

    /// <summary>One fighter's row: picture, name, damage, and the keys the report panels show.</summary>
    public static GameObject Row(GameObject holder)
    {
        var row = Kit.RowCard(holder, "Fighter", Theme.Battle.FighterRowHeight);
        var script = row.AddComponent<TopFightersPrefabScript>();
        script.pp = Kit.Picture(row, "pp", Theme.Battle.FighterPictureSize, path: "images/Avatar");
        var words = Kit.Stack(row, "Words");
        script.playerName = Kit.Value(words, "playerName", Theme.Small);
        script.playerDamage = Kit.Label(words, "", Theme.Caption, Theme.TextSecondary, "playerDamage");
        // The keys a fighter won show only in the report panels' rows.
        var keys = Kit.Line(row, "keyParent");
        script.keyParent = keys;
        script.key = Kit.Picture(keys, "key", Theme.Battle.TrophySize);
        script.keyText = Kit.Value(keys, "keyText", Theme.Small, Theme.Accent);
        keys.SetActive(false);
        return row;
    }

    /// <summary>A side's latest fighter, on its card.</summary>
    public static Text Latest(GameObject card, string caption, string name)
    {
        Kit.Caption(card, caption, name + "Caption");
        return Kit.Label(card, TopFightersTable.Nobody, Theme.Small, Theme.TextPrimary, name);
    }
}
