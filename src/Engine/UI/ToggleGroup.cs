namespace Engine.UI;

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
