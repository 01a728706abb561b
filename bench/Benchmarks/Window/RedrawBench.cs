using System.Diagnostics;
using System.Globalization;
using Desktop;
using Desktop.Window;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Benchmarks.Window;

/// <summary>
/// The real window (under a display; xvfb-run -a here) on the in-process sandbox: the dashboard (whose hot-deal
/// banner slides on every few seconds), the menu hub, the battle lobby (its battles counting down) and a battle
/// (its round counting down, no hits) left idle, and a list of 1,000 rows, idle and while it scrolls. Each case
/// runs for a fixed time redrawing only what changed, then again drawing every frame whole, and prints the process's CPU seconds per wall second and the frames drawn
/// per second side by side.
/// </summary>
public static class RedrawBench
{
    public const string ListScene = "BenchThousandRows";
    const string Lobby = "RealBattleLobby";
    const string Battle = "RealBattle";

    static void Open(DesktopApp app, string scene, double settleSeconds)
    {
        app.Host.Scenes.Load(scene);
        BenchApp.StepUntil(app, () => app.Host.Scenes.Active.name == scene, 10, scene);
        BenchApp.Frames(app, settleSeconds);
    }

    public static int Run(double seconds)
    {
        if (DesktopWindow.MissingDisplay() is { } why)
        {
            Console.Error.WriteLine($"window benchmark: {why}");
            return 1;
        }
        var dir = Directory.CreateTempSubdirectory("bench-window-").FullName;
        var log = new StringWriter();
        try
        {
            using var app = BenchApp.Start(dir);
            Console.WriteLine("waiting for the dashboard...");
            BenchApp.UntilDashboard(app);
            // Let the first replies, pictures and feeds settle before measuring.
            BenchApp.Frames(app, 5);

            var rows = new List<(string name, Figure changed, Figure full)>();
            rows.Add(("dashboard, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));

            Open(app, BenchApp.MenuHub, 3);
            rows.Add(("menu hub, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));

            Open(app, Lobby, 3);
            rows.Add(("battle lobby, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));

            // The sandbox's battle in Texas, with no fighter but the player, who does not fight.
            Game.Core.SceneSwitchData.Instance.sceneName = Lobby;
            Game.Core.SceneSwitchData.Instance.battleId = 7;
            Open(app, Battle, 3);
            rows.Add(("battle, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));

            var list = new ThousandRows();
            app.Host.Scenes.Register(ListScene, () => list);
            app.Host.Scenes.Load(ListScene);
            BenchApp.StepUntil(app, () => list.Content is not null && app.Host.Scenes.Active.name == ListScene, 10, "the list scene");
            BenchApp.Frames(app, 1);
            rows.Add(("1,000 rows, idle", Measure(app, seconds, false, null), Measure(app, seconds, true, null)));
            var scroll = list.Scroller(app);
            rows.Add(("1,000 rows, scrolling", Measure(app, seconds, false, scroll), Measure(app, seconds, true, scroll)));

            Print(rows, seconds);
            return 0;
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    public readonly record struct Figure(double CpuPerWall, double DrawnPerSecond, double FramesPerSecond, double KbPerFrame);

    static Figure Measure(DesktopApp app, double seconds, bool everyFrame, Action? eachFrame)
    {
        app.RedrawEveryFrame = everyFrame;
        BenchApp.Frames(app, 0.5, eachFrame);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu0 = process.TotalProcessorTime;
        var drawn0 = app.FramesDrawn;
        var run0 = app.FramesRun;
        var allocated0 = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        BenchApp.Frames(app, seconds, eachFrame);
        wall.Stop();
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpu0).TotalSeconds;
        var w = wall.Elapsed.TotalSeconds;
        app.RedrawEveryFrame = false;
        var frames = Math.Max(1, app.FramesRun - run0);
        return new Figure(cpu / w, (app.FramesDrawn - drawn0) / w, (app.FramesRun - run0) / w, (GC.GetAllocatedBytesForCurrentThread() - allocated0) / 1024.0 / frames);
    }

    static void Print(List<(string name, Figure changed, Figure full)> rows, double seconds)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine();
        Console.WriteLine(string.Create(c, $"{seconds:0} s per run, {Environment.ProcessorCount} cores; CPU = process CPU seconds per wall second"));
        Console.WriteLine($"| {"case",-22} | {"CPU changed",11} | {"CPU full",9} | {"ratio",6} | {"drawn/s changed",15} | {"drawn/s full",12} | {"frames/s",8} | {"KB main/frame",14} |");
        Console.WriteLine($"|{new string('-', 24)}|{new string('-', 13)}|{new string('-', 11)}|{new string('-', 8)}|{new string('-', 17)}|{new string('-', 14)}|{new string('-', 10)}|{new string('-', 16)}|");
        foreach (var (name, changed, full) in rows)
        {
            var ratio = full.CpuPerWall > 0 ? changed.CpuPerWall / full.CpuPerWall : 0;
            Console.WriteLine(string.Create(c,
                $"| {name,-22} | {changed.CpuPerWall,11:0.000} | {full.CpuPerWall,9:0.000} | {ratio,6:0.00} | {changed.DrawnPerSecond,15:0.0} | {full.DrawnPerSecond,12:0.0} | {changed.FramesPerSecond,8:0.0} | {changed.KbPerFrame,14:0.0} |"));
        }
    }

    /// <summary>A list of 1,000 rows (a coloured tile, two texts and a button each) in a masked scroll view.</summary>
    sealed class ThousandRows : SceneBuilder
    {
        const int RowCount = 1000;

        public ScrollRect? Scroll { get; private set; }
        public RectTransform? Content { get; private set; }

        public override void Build()
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<Image>().color = new Color(0.1f, 0.12f, 0.15f, 1);

            var view = new GameObject("Scroll", canvas);
            view.rectTransform.Stretch();
            view.AddComponent<Image>().color = new Color(0.14f, 0.16f, 0.2f, 1);
            var scroll = view.AddComponent<ScrollRect>();
            scroll.horizontal = false;
            var viewport = new GameObject("Viewport", view);
            viewport.rectTransform.Stretch();
            viewport.AddComponent<Image>();
            viewport.AddComponent<Mask>().showMaskGraphic = false;
            var content = new GameObject("Content", viewport);
            var rt = content.rectTransform;
            rt.anchorMin = new Vector2(0, 1);
            rt.anchorMax = new Vector2(1, 1);
            rt.pivot = new Vector2(0.5f, 1);
            rt.sizeDelta = Vector2.zero;
            var group = content.AddComponent<VerticalLayoutGroup>();
            group.spacing = 8;
            group.padding = new RectOffset(16, 16, 16, 16);
            group.childForceExpandHeight = false;
            content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            scroll.content = rt;
            scroll.viewport = viewport.rectTransform;

            for (var i = 0; i < RowCount; i++)
            {
                var row = new GameObject("Row" + i, content);
                row.AddComponent<Image>().color = i % 2 == 0 ? new Color(0.2f, 0.23f, 0.28f, 1) : new Color(0.24f, 0.27f, 0.33f, 1);
                row.AddComponent<LayoutElement>().preferredHeight = 120;
                var h = row.AddComponent<HorizontalLayoutGroup>();
                h.spacing = 12;
                h.padding = new RectOffset(12, 12, 12, 12);
                h.childForceExpandWidth = false;
                h.childAlignment = TextAnchor.MiddleLeft;

                var icon = new GameObject("Icon", row);
                icon.AddComponent<Image>().sprite = Sprite.FromPath(i % 3 == 0 ? "images/USA" : i % 3 == 1 ? "images/gold" : "images/Rifel", 96, 96);
                icon.AddComponent<LayoutElement>().preferredWidth = 96;
                RowText(row, "Name", 40, $"Company {i}", 420);
                RowText(row, "Value", 32, string.Create(CultureInfo.InvariantCulture, $"{i * 1.5:0.00} gold"), 220);
                var button = new GameObject("Buy", row);
                button.AddComponent<Image>().color = new Color(0.95f, 0.7f, 0.15f, 1);
                button.AddComponent<Button>();
                button.AddComponent<LayoutElement>().preferredWidth = 200;
                var label = new GameObject("Text", button).AddComponent<Text>();
                label.text = "Buy";
                label.fontSize = 36;
                label.alignment = TextAnchor.MiddleCenter;
                label.color = new Color(0.1f, 0.1f, 0.1f, 1);
                label.raycastTarget = false;
                label.rectTransform.Stretch();
            }
            Scroll = scroll;
            Content = rt;
        }

        static void RowText(GameObject row, string name, int size, string text, float width)
        {
            var t = new GameObject(name, row).AddComponent<Text>();
            t.fontSize = size;
            t.text = text;
            t.color = new Color(0.94f, 0.94f, 0.94f, 1);
            t.alignment = TextAnchor.MiddleLeft;
            t.raycastTarget = false;
            t.gameObject.AddComponent<LayoutElement>().preferredWidth = width;
        }

        /// <summary>One wheel notch every other frame through the UI's input, turning at each end of the list.</summary>
        public Action Scroller(DesktopApp app)
        {
            var down = true;
            var frame = 0;
            return () =>
            {
                if (++frame % 2 != 0) return;
                var p = Scroll!.verticalNormalizedPosition;
                if (p <= 0.001f) down = false;
                else if (p >= 0.999f) down = true;
                app.Ui.Enqueue(InputEvent.Scroll(540, 960, down ? -1 : 1));
            };
        }
    }
}
