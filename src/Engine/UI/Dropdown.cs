namespace Engine.UI;

/// <summary>
/// A choice among options. The caption shows the selected option; a click opens the list, which the renderer
/// draws on top of everything (<see cref="GetListDrawRect"/>, <see cref="GetItemDrawRect"/>); a click on an
/// item selects it, a click anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public sealed class OptionData
    {
        public string text = "";
        public Sprite? image;

        public OptionData() { }
        public OptionData(string text) { this.text = text; }
        public OptionData(string text, Sprite? image) { this.text = text; this.image = image; }
        public OptionData(Sprite? image) { this.image = image; }
    }

    List<OptionData> _options = new();
    int _value;

    public UiEvent<int> onValueChanged = new();

    public Text? captionText;
    public Image? captionImage;

    /// <summary>Height of one list item in canvas units (0: the dropdown's own height).</summary>
    public float itemHeight;

    /// <summary>Items shown at once; the list scrolls beyond that.</summary>
    public int maxVisibleItems = 6;

    public Color listColor = Color.white;
    public Color itemTextColor = new(0.2f, 0.2f, 0.2f, 1);
    public Color itemHighlightColor = new(0.85f, 0.9f, 1f, 1);
    public Color itemCheckColor = new(0.2f, 0.2f, 0.2f, 1);

    /// <summary>Font size of the items (0: the caption's).</summary>
    public int itemFontSize;

    public bool isExpanded { get; private set; }

    /// <summary>The item under the pointer while the list is open, or -1.</summary>
    public int hoveredItem { get; internal set; } = -1;

    /// <summary>Index of the first item shown when the list scrolls.</summary>
    public int listScroll { get; internal set; }

    public List<OptionData> options
    {
        get => _options;
        set { _options = value ?? new List<OptionData>(); RefreshShownValue(); }
    }

    /// <summary>The selected index; setting it fires onValueChanged only when the selection moves.</summary>
    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    void Set(int v, bool notify)
    {
        // Without options there is nothing to select; ClearOptions alone puts the value back to 0.
        if (_options.Count == 0) return;
        var c = Math.Clamp(v, 0, _options.Count - 1);
        if (c == _value) return;
        _value = c;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(_value);
    }

    /// <summary>Removes every option; the selection goes back to 0 without firing.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> more)
    {
        _options.AddRange(more);
        RefreshShownValue();
    }

    public void AddOptions(List<string> more)
    {
        foreach (var s in more) _options.Add(new OptionData(s));
        RefreshShownValue();
    }

    public void AddOptions(List<Sprite> more)
    {
        foreach (var s in more) _options.Add(new OptionData(s));
        RefreshShownValue();
    }

    /// <summary>Shows the selected option in the caption (empty when there are no options).</summary>
    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (captionText is not null && captionText.IsAlive()) captionText.text = option?.text ?? "";
        if (captionImage is not null && captionImage.IsAlive())
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = option?.image is not null;
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    internal override void OnCopied()
    {
        // The option list belongs to each copy.
        _options = new List<OptionData>(_options);
        isExpanded = false;
    }

    public void Show()
    {
        if (!isActiveAndEnabled || !IsInteractable() || isExpanded) return;
        isExpanded = true;
        hoveredItem = -1;
        listScroll = Math.Clamp(_value - maxVisibleItems + 1, 0, Math.Max(0, _options.Count - VisibleItemCount));
        if (UiSystem.For(GameHost.Current) is { } ui) ui.OpenDropdown(this);
    }

    public void Hide()
    {
        if (!isExpanded) return;
        isExpanded = false;
        hoveredItem = -1;
        if (UiSystem.For(GameHost.Current) is { } ui) ui.CloseDropdown(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (isExpanded) Hide();
        else Show();
    }

    public int VisibleItemCount => Math.Min(_options.Count, Math.Max(1, maxVisibleItems));

    float ItemHeight => itemHeight > 0 ? itemHeight : Math.Max(1, gameObject.rectTransform.drawRect.height);

    /// <summary>The open list in draw space: below the dropdown, or above it when it would leave the canvas.</summary>
    public Rect GetListDrawRect()
    {
        var r = gameObject.rectTransform.drawRect;
        var h = VisibleItemCount * ItemHeight;
        var y = r.yMax;
        if (y + h > Canvas.referenceHeight && r.y - h >= 0) y = r.y - h;
        return new Rect(r.x, y, r.width, h);
    }

    /// <summary>The rectangle of option i in draw space, when it is among the shown items.</summary>
    public bool GetItemDrawRect(int i, out Rect rect)
    {
        var list = GetListDrawRect();
        var row = i - listScroll;
        rect = new Rect(list.x, list.y + row * ItemHeight, list.width, ItemHeight);
        return row >= 0 && row < VisibleItemCount && i < _options.Count;
    }

    /// <summary>The option at a draw-space point of the open list, or -1.</summary>
    public int ItemAt(Vector2 p)
    {
        var list = GetListDrawRect();
        if (!list.Contains(p)) return -1;
        var i = listScroll + (int)((p.y - list.y) / ItemHeight);
        return i < _options.Count ? i : -1;
    }

    internal void ScrollList(float notches)
    {
        var max = Math.Max(0, _options.Count - VisibleItemCount);
        listScroll = Math.Clamp(listScroll - (int)MathF.Round(notches), 0, max);
    }

    internal void ChooseItem(int i)
    {
        Hide();
        if (i >= 0 && i < _options.Count) value = i;
    }
}
