using Engine;

namespace Game.Markets;

/// <summary>The ticket market's way in from the travel screens.</summary>
public static class SceneLoader
{
    public const string BookAFlight = "BookAFlight";

    /// <summary>Loads the ticket-purchase scene; a build without it refuses the name and logs it.</summary>
    public static void LoadBuyTicketFromTravel() => SceneManager.LoadScene(BookAFlight);
}
