namespace Engine.UI;

/// <summary>An on/off control. Setting isOn fires onValueChanged only when the state changes.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    ToggleGroup? _group;

    public UiEvent<bool> onValueChanged = new();

    /// <summary>The check mark: shown (enabled) only while on.</summary>
    public Graphic? graphic;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (value is not null && isActiveAndEnabled) value.RegisterToggle(this);
            if (value is not null && _isOn && isActiveAndEnabled) value.NotifyToggleOn(this, true);
        }
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        var before = _isOn;
        _isOn = value;
        if (_group is not null && _group.isActiveAndEnabled && isActiveAndEnabled)
        {
            if (_isOn || (!_group.AnyTogglesOn() && !_group.allowSwitchOff))
            {
                // The last toggle of a group that may not be all off stays on.
                _isOn = true;
                _group.NotifyToggleOn(this, notify);
            }
        }
        ShowGraphic();
        if (notify && _isOn != before) onValueChanged.Invoke(_isOn);
    }

    void ShowGraphic()
    {
        if (graphic is not null && graphic.IsAlive()) graphic.enabled = _isOn;
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    protected internal override void OnEnable()
    {
        if (_group is not null) _group.RegisterToggle(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.UnregisterToggle(this);
    }

    protected internal override void OnDestroy() => _group?.UnregisterToggle(this);

    public void OnPointerClick(PointerEventData e)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }
}

/// <summary>Toggles of which at most one is on; with allowSwitchOff false one always is.</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff;

    internal void RegisterToggle(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t == on) continue;
            if (notify) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
            if (t.isOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToArray();

    public Toggle? GetFirstActiveToggle() => _toggles.FirstOrDefault(t => t.isOn);

    /// <summary>Turns every toggle off (the group's rule is set aside for this call).</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
        {
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = keep;
    }

    /// <summary>At start: with switch-off not allowed, the first toggle comes on if none is; only the first of several stays on.</summary>
    protected internal override void Start() => EnsureValidState();

    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0)
        {
            _toggles[0].isOn = true;
            NotifyToggleOn(_toggles[0], true);
        }
        var first = GetFirstActiveToggle();
        if (first is not null) NotifyToggleOn(first, true);
    }
}
