using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The world selection: a short word on top, one card per world, and the start-up's panels.</summary>
public sealed class ServerSelectionScene : SceneBuilder
{
    /// <summary>A world's counter before it runs (a world that has not started yet keeps it).</summary>
    public const string CounterBeforeRun = "Opening soon";

    public override void Build()
    {
        var screen = Kit.Screen("Choose a World", withHeader: false);
        var manager = screen.AddController<ServerSelectionManager>();
        Kit.Label(screen.Body, "Every world is a game of its own with its own players. Your last world has a gold frame.",
            Theme.Small, Theme.TextSecondary, "Intro");

        var list = Kit.ScrollList(screen.Body, WorldRow, name: "Worlds");
        manager.tableRowPrefab = list.RowTemplate;
        manager.tableRowParent = list.Content;

        var message = Kit.ScreenMessage(screen, "WorldMessagePanel");
        var panel = message.Panel;
        panel.GetComponent<VerticalLayoutGroup>()!.spacing = 24;
        // Above the REST client's messages, which come and go while this one stays.
        panel.rectTransform.anchoredPosition = new Vector2(0, 400);
        Kit.SecondaryButton(panel, "OK", () => panel.SetActive(false), "HideButton");
        manager.ErrorMessagePanel = panel;
        manager.errorMessageInPanel = message.Text;

        manager.retryPanelUI = RetryPanel(screen, manager);
        StoryPanels.Build(screen);
    }

    /// <summary>Shown when the world list cannot be fetched: the same retry as the splash's, for this scene.</summary>
    static GameObject RetryPanel(KitScreen screen, ServerSelectionManager manager)
    {
        var dialog = Kit.Dialog(screen, "Connection problem",
            "The list of worlds could not be fetched. Check your connection and try again.", "RetryPanel");
        Kit.PrimaryButton(dialog.Buttons, "Retry", manager.OnClickReloadScene, "RetryButton");
        manager.retryMessage = dialog.Message;
        // Shown by switching it on; the card itself is open.
        dialog.Fade.alpha = 1;
        dialog.Fade.blocksRaycasts = true;
        dialog.Fade.interactable = true;
        dialog.Root.SetActive(false);
        return dialog.Root;
    }

    /// <summary>A card that is one button: the world's name over its running time, and a play mark on the right.</summary>
    static GameObject WorldRow(GameObject holder)
    {
        var row = new GameObject("WorldRow", holder);
        var face = Kit.Fill(row, Color.white, raycast: true);
        face.sprite = RowPictures.Plain;
        var button = row.AddComponent<Button>();
        button.targetGraphic = face;
        var rest = new Color(0.93f, 0.93f, 0.93f);
        button.colors = Theme.States(rest, Color.white, new Color(0.8f, 0.8f, 0.8f), new Color(0.6f, 0.6f, 0.6f));
        Kit.LineLayout(row, 24, new RectOffset(44, 40, 30, 32));
        Kit.Size(row, minHeight: 176);

        var texts = new GameObject("Texts", row);
        Kit.Column(texts, 10);
        Kit.Size(texts, flexibleWidth: 1);
        var name = Kit.Label(texts, "", Theme.Heading, Theme.TextPrimary, "ServerName", TextAnchor.MiddleLeft);
        name.fontStyle = FontStyle.Bold;
        var counter = Kit.Label(texts, CounterBeforeRun, Theme.Caption, Theme.TextSecondary, "Timer", TextAnchor.MiddleLeft);

        var play = Kit.Label(row, "\u25B6", Theme.Heading, Theme.Accent, "Play", TextAnchor.MiddleCenter);
        Kit.Size(play.gameObject, width: 64, height: 64);

        var timer = counter.gameObject.AddComponent<ServerSelectionTimer>();
        timer.timerText = counter;
        var script = row.AddComponent<ServerSelectionPrefabScript>();
        script.serverName = name;
        script.timer = timer;
        script.setBtb = button;
        script.selectedImg = RowPictures.Marked;
        return row;
    }
}
