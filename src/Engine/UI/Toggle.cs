/*
 * Keeps an on/off state and applies every change through Set, where an active ToggleGroup has its
 * say before the graphic and the event follow. OnEnable puts the toggle in its group's list and
 * OnDisable takes it out. Switching on makes the group switch the others off through their own
 * Set, so their off events fire before this toggle's on event.
 */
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
            // Joining while on switches the group's other toggles off, with their events.
            if (value is not null && _isOn && isActiveAndEnabled) value.NotifyToggleOn(this, true);
        }
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        var before = _isOn;
        // Written before the group is told: the others' Set asks AnyTogglesOn, and would switch
        // them back on if this toggle did not count yet.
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
        // Compared with the state on entry, because the group may have undone the change.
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
