using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Benchmarks.Ui;

/// <summary>
/// A scroll list of 1,000 rows (a picture, two texts and a button each) under a vertical group with a
/// content size fitter. A steady frame (nothing changed) against the same frame forced to lay the whole list
/// out again, and a refill of every row's texts followed by the frame that lays them out.
/// </summary>
[MemoryDiagnoser]
public class UiListFrameBenchmarks
{
    const int RowCount = 1000;
    const float Dt = 1f / 60f;

    GameHost _host = null!;
    RectTransform _content = null!;
    readonly Text[] _names = new Text[RowCount];
    readonly Text[] _values = new Text[RowCount];
    string[][] _nameRounds = null!;
    string[][] _valueRounds = null!;
    int _round;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        UiSystem.Install(_host);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();

        var view = new GameObject("Scroll", canvas);
        view.rectTransform.Stretch();
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var viewport = new GameObject("Viewport", view);
        viewport.rectTransform.Stretch();
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>();
        var content = new GameObject("Content", viewport);
        _content = content.rectTransform;
        _content.anchorMin = new Vector2(0, 1);
        _content.anchorMax = new Vector2(1, 1);
        _content.pivot = new Vector2(0.5f, 1);
        _content.sizeDelta = Vector2.zero;
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.spacing = 8;
        list.padding = new RectOffset(16, 16, 16, 16);
        list.childForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = _content;
        scroll.viewport = viewport.rectTransform;

        for (var i = 0; i < RowCount; i++)
        {
            var row = new GameObject("Row" + i, content);
            row.AddComponent<Image>();
            row.AddComponent<LayoutElement>().preferredHeight = 120;
            var h = row.AddComponent<HorizontalLayoutGroup>();
            h.spacing = 12;
            h.childForceExpandWidth = false;
            h.childAlignment = TextAnchor.MiddleLeft;

            var icon = new GameObject("Icon", row).AddComponent<Image>();
            icon.sprite = Sprite.FromPath("images/USA", 96, 96);
            _names[i] = RowText(row, "Name", 40, i);
            _values[i] = RowText(row, "Value", 32, i);
            var button = new GameObject("Buy", row);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            button.AddComponent<LayoutElement>().preferredWidth = 200;
            var label = new GameObject("Text", button).AddComponent<Text>();
            label.text = "Buy";
            label.rectTransform.Stretch();
        }

        _nameRounds = new string[2][];
        _valueRounds = new string[2][];
        for (var r = 0; r < 2; r++)
        {
            _nameRounds[r] = Enumerable.Range(0, RowCount).Select(i => $"Company {i} round {r}").ToArray();
            _valueRounds[r] = Enumerable.Range(0, RowCount).Select(i => $"{i * 1.5 + r} gold").ToArray();
        }
        // Build, start and settle.
        for (var f = 0; f < 5; f++) _host.Tick(Dt);
    }

    static Text RowText(GameObject row, string name, int size, int i)
    {
        var t = new GameObject(name, row).AddComponent<Text>();
        t.fontSize = size;
        t.text = $"{name} {i}";
        t.raycastTarget = false;
        return t;
    }

    /// <summary>Nothing changed: update, input and layout find no work.</summary>
    [Benchmark(Baseline = true)]
    public void SteadyFrame() => _host.Tick(Dt);

    /// <summary>The obvious alternative: lay the whole list out every frame.</summary>
    [Benchmark]
    public void FullRelayoutFrame()
    {
        LayoutRebuilder.MarkLayoutDirty(_content);
        _host.Tick(Dt);
    }

    /// <summary>Every row's two texts refilled, then the frame that lays them out.</summary>
    [Benchmark]
    public void RefillAllRowsAndLayout()
    {
        var names = _nameRounds[_round];
        var values = _valueRounds[_round];
        _round ^= 1;
        for (var i = 0; i < RowCount; i++)
        {
            _names[i].text = names[i];
            _values[i].text = values[i];
        }
        _host.Tick(Dt);
    }
}
