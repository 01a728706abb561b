/*
 * Notifies a deselected object's components, after the selection moves but before OnSelect.
 */
namespace Engine.UI;

public interface IDeselectHandler { void OnDeselect(); }
