namespace Engine.UI;

/// <summary>A button's click.</summary>
public sealed class ButtonClickedEvent : UiEvent { }
