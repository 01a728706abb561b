/*
 * Builds the medals dialog and connects it to its controller. Build puts a BattleMedalUI on the
 * dialog's root and gives it a row holder and a row template; BattleMedalUI.LoadData later makes
 * one row per medal from that template and fills it through the row's BattleMedalPrefabScript.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The medals dialog of the real battle: a row per medal, and a button to close it.</summary>
public static class BattleMedalPanel
{
    public static BattleMedalUI Build(KitScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var dialog = Kit.Dialog(screen, "Medals", "", "BattleMedalUI");
        var ui = dialog.Root.AddComponent<BattleMedalUI>();
        (ui.medalPrefabParent, ui.medalPrefab) = Kit.RowList(dialog.Content, "medalPrefabParent", Row, Theme.Spacing.Stack);
        Kit.PrimaryButton(dialog.Buttons, "Close", ui.OnClickClose, "CloseButton");
        return ui;
    }

    static GameObject Row(GameObject holder)
    {
        var row = Kit.RowCard(holder, "Medal", Theme.Battle.FighterRowHeight);
        // BattleMedalUI.LoadData looks this script up on the row object itself, so it must sit
        // here and not on a child.
        var script = row.AddComponent<BattleMedalPrefabScript>();
        script.pp = Kit.PlayerPicture(row, Theme.Battle.FighterPictureSize).Picture;
        var words = Kit.Stack(row, "Words");
        script.playerName = Kit.Value(words, "playerName", Theme.Small);
        script.medalName = Kit.Label(words, "", Theme.Caption, Theme.Gold, "medalName");
        script.medalImg = Kit.Picture(row, "medalImg", Theme.Battle.FighterPictureSize);
        return row;
    }
}
