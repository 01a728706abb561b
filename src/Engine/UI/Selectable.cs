/*
 * Tracks how the pointer and the selection stand on a control and turns that into one tint.
 * Pointer events set two flags; currentSelectionState ranks them together with the interaction
 * check and the event system's selected object, and currentTint picks the matching colour. Both
 * are worked out on each read, so a state change needs no refresh here. The tinted graphic is
 * linked both ways through its _tintedBy.
 */
namespace Engine.UI;

/// <summary>A control the pointer can press: interactable flag, hover and pressed state, state tints.</summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    bool _interactable = true;
    Graphic? _targetGraphic;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // The flag is already off here, so code reacting to the deselection sees the control
            // as not interactable.
            if (!value && EventSystem.current?.currentSelectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
            OnInteractableChanged();
        }
    }

    /// <summary>The graphic tinted by the state colours (the object's own graphic when none is set).</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            // Let go of the old graphic only while it still points here; if another control has
            // claimed it since, that link must survive.
            if (_targetGraphic is not null && _targetGraphic._tintedBy == this) _targetGraphic._tintedBy = null;
            _targetGraphic = value;
            if (value is not null) value._tintedBy = this;
        }
    }

    public bool isPointerInside { get; internal set; }
    public bool isPointerDown { get; internal set; }

    /// <summary>Hovered by the pointer (desktop only).</summary>
    public bool isHovered => isPointerInside;

    /// <summary>Held down with the pointer still on it.</summary>
    public bool isPressed => isPointerDown && isPointerInside;

    public bool isSelected => EventSystem.current?.currentSelectedGameObject == gameObject;

    internal override void OnAttached()
    {
        _ = gameObject.rectTransform;
        if (_targetGraphic is null)
        {
            var g = gameObject.GetComponent<Graphic>();
            if (g is not null) targetGraphic = g;
        }
    }

    protected internal override void Awake()
    {
        if (_targetGraphic is null)
        {
            var g = gameObject.GetComponent<Graphic>();
            if (g is not null) targetGraphic = g;
        }
    }

    protected internal override void OnDisable()
    {
        // A control disabled while hovered or held must not come back in that state, so this does
        // not wait for an exit or up event.
        isPointerInside = false;
        isPointerDown = false;
    }

    internal virtual void OnInteractableChanged() { }

    /// <summary>Its own flag and every fade group above it allow interaction.</summary>
    public bool IsInteractable() => _interactable && FadeGroup.AllowsInteraction(gameObject);

    public SelectionState currentSelectionState
    {
        get
        {
            // The order is the priority. Pressing selects the control, so while held it is both
            // selected and pressed and shows Pressed; slide the pointer off and it falls through
            // to Selected.
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPressed) return SelectionState.Pressed;
            if (isPointerInside) return SelectionState.Highlighted;
            if (isSelected) return SelectionState.Selected;
            return SelectionState.Normal;
        }
    }

    /// <summary>The tint for the current state.</summary>
    public Color currentTint
    {
        get
        {
            var c = currentSelectionState switch
            {
                SelectionState.Disabled => colors.disabledColor,
                SelectionState.Pressed => colors.pressedColor,
                SelectionState.Highlighted => colors.highlightedColor,
                SelectionState.Selected => colors.selectedColor,
                _ => colors.normalColor,
            };
            // A multiplier of zero or less counts as 1, so it can't black out the tint. Channels,
            // alpha included, cap at 1: 0.8 at 1.5 gives 1, not 1.2.
            var m = colors.colorMultiplier <= 0 ? 1 : colors.colorMultiplier;
            return new Color(Math.Min(1, c.r * m), Math.Min(1, c.g * m), Math.Min(1, c.b * m), Math.Min(1, c.a * m));
        }
    }

    /// <summary>Makes this the selected control.</summary>
    public void Select() => EventSystem.current?.SetSelectedGameObject(gameObject);

    public virtual void OnPointerEnter(PointerEventData e) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData e) => isPointerInside = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable()) EventSystem.current?.SetSelectedGameObject(gameObject);
        // Recorded even when interaction is off; the state still reads Disabled, as that is tested
        // first.
        isPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => isPointerDown = false;
    public virtual void OnSelect() { }
    public virtual void OnDeselect() { }
}
