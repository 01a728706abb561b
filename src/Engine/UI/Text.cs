namespace Engine.UI;

/// <summary>
/// A text: size, colour, alignment, wrapping and overflow, "\n" line breaks and the colour tag
/// &lt;color=#rrggbb&gt;...&lt;/color&gt;. Lines are placed here with the host's measurer, so the renderer
/// and the layout agree on every line break.
/// </summary>
public sealed class Text : Graphic
{
    string _text = "";
    int _fontSize = 14;
    FontStyle _fontStyle;
    TextAnchor _alignment = TextAnchor.UpperLeft;
    HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    float _lineSpacing = 1;
    bool _supportRichText = true;

    // Caches, rebuilt when an input changes (never shared with a copy).
    List<TextRun>? _runs;
    bool _runsValid;
    string _plain = "";
    List<TextLine>? _lines;
    float _linesWidth = float.NaN, _linesHeight = float.NaN;
    ITextMeasurer? _linesMeasurer;
    int _version, _linesVersion = -1;
    int _prefWVersion = -1, _prefHVersion = -1;
    float _prefW, _prefH, _prefHWidth;
    ITextMeasurer? _prefWMeasurer, _prefHMeasurer;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            _runsValid = false;
            Changed();
        }
    }

    public int fontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = Math.Max(0, value); Changed(); } } }
    public FontStyle fontStyle { get => _fontStyle; set { if (_fontStyle != value) { _fontStyle = value; Changed(); } } }
    public TextAnchor alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Changed(); } } }
    public HorizontalWrapMode horizontalOverflow { get => _horizontalOverflow; set { if (_horizontalOverflow != value) { _horizontalOverflow = value; Changed(); } } }
    public VerticalWrapMode verticalOverflow { get => _verticalOverflow; set { if (_verticalOverflow != value) { _verticalOverflow = value; Changed(); } } }
    public float lineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; Changed(); } } }

    public bool supportRichText
    {
        get => _supportRichText;
        set { if (_supportRichText != value) { _supportRichText = value; _runsValid = false; Changed(); } }
    }

    bool _collapsesWhenEmpty;

    /// <summary>While the text is empty it takes no room in its parent's layout, instead of one empty line.</summary>
    public bool collapsesWhenEmpty
    {
        get => _collapsesWhenEmpty;
        set { if (_collapsesWhenEmpty != value) { _collapsesWhenEmpty = value; Changed(); } }
    }

    /// <summary>Taken out of its parent's layout now.</summary>
    internal bool collapsed => _collapsesWhenEmpty && _text.Length == 0 && enabled && !destroyed;

    /// <summary>The text without its colour tags.</summary>
    public string plainText { get { EnsureRuns(); return _plain; } }

    /// <summary>The text split into runs of one colour each.</summary>
    public IReadOnlyList<TextRun> runs { get { EnsureRuns(); return _runs!; } }

    /// <summary>Bumped whenever anything that changes the drawn lines changes.</summary>
    public int version => _version;

    void Changed()
    {
        _version++;
        SetLayoutDirty();
    }

    internal override void OnColorChanged()
    {
        _version++;
        _runsValid = false;
    }

    internal override void OnCopied()
    {
        _runs = null;
        _runsValid = false;
        _lines = null;
        _linesVersion = _prefWVersion = _prefHVersion = -1;
    }

    void EnsureRuns()
    {
        if (_runsValid && _runs is not null) return;
        _runs ??= new List<TextRun>();
        _plain = RichText.Parse(Shown(_text), _supportRichText, color, _runs);
        _runsValid = true;
    }

    /// <summary>
    /// The most characters a text draws; anything longer (a huge name or message from a world) is cut with "…",
    /// so no text can hold up a frame. Screens never show anything near this.
    /// </summary>
    public const int MaxShownLength = 16 * 1024;

    static string Shown(string text)
    {
        if (text.Length <= MaxShownLength) return text;
        var cut = MaxShownLength;
        if (char.IsHighSurrogate(text[cut - 1])) cut--;
        return string.Concat(text.AsSpan(0, cut), "…");
    }

    ITextMeasurer Measurer => HeadlessTextMeasurer.For(GameHost.Current);

    float LineHeightFor(ITextMeasurer m) => m.LineHeight(_fontSize) * _lineSpacing;

    /// <summary>The lines as drawn in the current rectangle (wrapped, aligned and truncated as set).</summary>
    public IReadOnlyList<TextLine> GetLines()
    {
        var rt = gameObject.rectTransform;
        var r = rt._rect;
        var m = Measurer;
        if (_lines is not null && _linesVersion == _version && _linesWidth == r.width && _linesHeight == r.height && ReferenceEquals(m, _linesMeasurer))
            return _lines;
        _lines ??= new List<TextLine>();
        var shown = TextLayout.Place(this, m, r.width, r.height, _horizontalOverflow == HorizontalWrapMode.Wrap, _lines);
        if (_lines.Count > shown) _lines.RemoveRange(shown, _lines.Count - shown);
        _linesVersion = _version;
        _linesWidth = r.width;
        _linesHeight = r.height;
        _linesMeasurer = m;
        return _lines;
    }

    /// <summary>Width of the widest line without wrapping.</summary>
    public override float preferredWidth
    {
        get
        {
            var m = Measurer;
            if (_prefWVersion == _version && ReferenceEquals(m, _prefWMeasurer)) return _prefW;
            var widest = 0f;
            EnsureRuns();
            var plain = _plain.AsSpan();
            while (true)
            {
                var nl = plain.IndexOf('\n');
                var line = nl < 0 ? plain : plain[..nl];
                widest = Math.Max(widest, m.MeasureWidth(line, _fontSize, _fontStyle));
                if (nl < 0) break;
                plain = plain[(nl + 1)..];
            }
            _prefWVersion = _version;
            _prefWMeasurer = m;
            return _prefW = widest;
        }
    }

    /// <summary>Height of the lines at the current width (wrapped when wrapping is on).</summary>
    public override float preferredHeight
    {
        get
        {
            var m = Measurer;
            var width = gameObject.rectTransform._rect.width;
            if (_prefHVersion == _version && _prefHWidth == width && ReferenceEquals(m, _prefHMeasurer)) return _prefH;
            var count = TextLayout.CountLines(this, m, width, _horizontalOverflow == HorizontalWrapMode.Wrap);
            _prefHVersion = _version;
            _prefHWidth = width;
            _prefHMeasurer = m;
            return _prefH = count * LineHeightFor(m);
        }
    }

    /// <summary>Caret position for a plain-text index, in draw space: top of the line and its height.</summary>
    public (float x, float y, float height) GetCaretDrawPosition(int index)
    {
        var lines = GetLines();
        var r = gameObject.rectTransform.drawRect;
        var m = Measurer;
        if (lines.Count == 0)
        {
            var h = LineHeightFor(m);
            var ax = (int)_alignment % 3 * 0.5f;
            var ay = (int)_alignment / 3 * 0.5f;
            return (r.x + r.width * ax, r.y + (r.height - h) * ay, h);
        }
        EnsureRuns();
        var line = lines[^1];
        foreach (var l in lines)
            if (index <= l.sourceEnd) { line = l; break; }
        var from = Math.Clamp(line.sourceStart, 0, _plain.Length);
        var to = Math.Clamp(index, from, Math.Min(line.sourceEnd, _plain.Length));
        var dx = m.MeasureWidth(_plain.AsSpan(from, to - from), _fontSize, _fontStyle);
        return (r.x + line.x + dx, r.y + line.y, line.height);
    }

    // Layout helpers for TextLayout.
    internal string Plain { get { EnsureRuns(); return _plain; } }
    internal List<TextRun> Runs { get { EnsureRuns(); return _runs!; } }
    internal float LineHeightValue(ITextMeasurer m) => LineHeightFor(m);
    internal bool Truncates => _verticalOverflow == VerticalWrapMode.Truncate;
}
