namespace Engine.UI;

/// <summary>A pressable control. Its label is the text of its first child.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public ButtonClickedEvent onClick = new();

    /// <summary>The first child's text, or none.</summary>
    public Text? label => gameObject.childCount > 0 ? gameObject.GetChild(0).GetComponent<Text>() : null;

    /// <summary>Clicks from code exactly as a pointer would: nothing when inactive or not interactable.</summary>
    public void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    public void OnPointerClick(PointerEventData e) => Press();
}
