using Engine;
using Engine.UI;

namespace Game.Economy;

/// <summary>The parts of the current-career card that the screen fills.</summary>
public sealed class CareerCard : Behaviour
{
    public Text? title;

    /// <summary>Where the description lines and the lock's rows go.</summary>
    public GameObject? textArea;

    /// <summary>The template of one description line, switched off inside the text area.</summary>
    public GameObject? descriptionLine;
}
