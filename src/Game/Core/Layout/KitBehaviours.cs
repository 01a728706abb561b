using Engine;
using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// Keeps a kit button's label readable in every state: the face is tinted by the button itself, the label
/// follows here when the button becomes usable or not (by its own flag or a fade group above).
/// </summary>
public sealed class KitButtonStyle : Behaviour
{
    public Selectable? control;
    public Text? label;
    public Color labelColor = Theme.TextPrimary;
    public Color disabledLabelColor = Theme.OnDisabled;

    bool _shownUsable = true;

    protected override void Awake() => Show(Usable);

    protected override void LateUpdate()
    {
        var usable = Usable;
        if (usable != _shownUsable) Show(usable);
    }

    bool Usable => control is { } c && c.IsAlive() && c.IsInteractable();

    void Show(bool usable)
    {
        _shownUsable = usable;
        if (label.IsAlive()) label.color = usable ? labelColor : disabledLabelColor;
    }
}

/// <summary>The loading overlay's moving bar; it moves only while the overlay can be seen.</summary>
public sealed class KitLoadingBar : Behaviour
{
    public RectTransform? segment;

    /// <summary>Seconds for one sweep across the track.</summary>
    public float period = 1.1f;

    float _t;

    protected override void Update()
    {
        if (!segment.IsAlive() || FadeGroup.GetAlpha(gameObject) <= 0) return;
        _t = (_t + Time.unscaledDeltaTime / period) % 1f;
        var track = gameObject.rectTransform.rect.width;
        var width = segment.sizeDelta.x;
        // Eased, so the bar speeds up in the middle like a thrown shuttle.
        var e = _t * _t * (3 - 2 * _t);
        segment.anchoredPosition = new Vector2(-width + e * (track + width), 0);
    }
}

/// <summary>
/// A dialog that asks for one thing puts the keyboard in its field as it opens (by its fade group or by being
/// switched on), so the player can type at once.
/// </summary>
public sealed class KitFocusSoleField : Behaviour
{
    public FadeGroup? group;
    bool _wasOpen;

    protected override void OnEnable() => _wasOpen = false;

    protected override void LateUpdate()
    {
        var open = group is not { } g || !g.IsAlive() || (g.alpha > 0 && g.blocksRaycasts);
        if (open && !_wasOpen) FocusSoleField();
        _wasOpen = open;
    }

    void FocusSoleField()
    {
        InputField? sole = null;
        foreach (var field in gameObject.GetComponentsInChildren<InputField>())
        {
            if (!field.isActiveAndEnabled || !field.IsInteractable() || field.readOnly) continue;
            if (sole is not null) return;
            sole = field;
        }
        if (sole is not null && !sole.isFocused) sole.ActivateInputField();
    }
}
