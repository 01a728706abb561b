using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Social;

/// <summary>The scene "ModelIAP": one row a skin with its figure on a stage, its boost and Use or its gold price, and the way back to the dashboard.</summary>
public sealed class ModelIAPScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Skin Store", withHeader: true);
        Kit.Backdrop(screen);
        var store = screen.AddController<ModelIAPManager>();
        Kit.Label(screen.Body, "Your skin stands for you on the dashboard, and most give a boost. Buy one for gold, or wear one you own.",
            Theme.Small, Theme.TextMuted, "Hint");
        var figures = new GameObject("Figures", screen.Body);
        figures.SetActive(false);
        var table = ModelIAPManager.SkinModels.Select(m => (m.Key, m.Value.index, m.Value.scale));
        var models = SkinFigures.Build(figures, table, new Vector2(Theme.Stores.SkinFigureWidth, Theme.Stores.SkinFigureHeight));
        var list = Kit.ScrollList(screen.Body, holder => SkinRow(holder, models), name: "Skins");
        store.rowTemplate = list.RowTemplate;
        store.rowParent = list.Content;
        var actions = Kit.ButtonRow(screen.Body, "Actions");
        Kit.BackButton(actions, "Dashboard", store.BackToDashboard);
    }

    /// <summary>A skin: the stage its figure stands on, its boost, and at the right Use or the gold price (both hidden).</summary>
    static GameObject SkinRow(GameObject holder, List<GameObject> models)
    {
        var row = Kit.RowCard(holder, "Skin", Theme.Stores.SkinStageHeight + 2 * Theme.Rows.PaddingY, Theme.Surface, Theme.Spacing.Gap, lip: true);
        var script = row.AddComponent<ModelIAPHolderPrefabScript>();
        script.modelList = models;
        script.modelParent = Stage(row);

        script.strTxt = Kit.Value(row, "StrTxt", Theme.Body, Theme.Accent);
        Kit.Size(script.strTxt.gameObject, flexibleWidth: 1);
        script.useBtn = Kit.RowButton(row, "Use", "UseButton", Theme.Stores.PriceWidth);
        script.useBtn.gameObject.SetActive(false);
        script.gldBtb = Kit.PriceButton(row, "GoldButton", Theme.Stores.PriceWidth).Button;
        script.gldBtb.gameObject.SetActive(false);
        return row;
    }

    /// <summary>The figure's stage; the figure stands 200 below the point it is placed at, so that point sits above the floor.</summary>
    static GameObject Stage(GameObject row)
    {
        var stage = new GameObject("Stage", row);
        Kit.Size(stage, width: Theme.Stores.SkinStageWidth, minWidth: Theme.Stores.SkinStageWidth, height: Theme.Stores.SkinStageHeight);
        Kit.Fill(stage, Theme.SurfaceRaised, raycast: false);
        var parent = new GameObject("modelParent", stage);
        Kit.Pin(parent, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(0, -ModelIAPManager.FigurePosition.y + Theme.Rows.PaddingY));
        return parent;
    }
}
