/*
 * Lets a component react to being selected, without event data.
 */
namespace Engine.UI;

public interface ISelectHandler { void OnSelect(); }
