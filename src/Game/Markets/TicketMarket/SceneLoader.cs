using Engine;

namespace Game.Markets;

/// <summary>The buttons that move between the ticket market's three scenes, and its way in from the travel screens.</summary>
public static class SceneLoader
{
    public const string BookAFlight = "BookAFlight";
    public const string PlaceOffer = "PlaceOffer";
    public const string ViewYourOffer = "ViewYourOffer";

    public static void LoadBookAFlight() => SceneManager.LoadScene(BookAFlight);

    public static void LoadBuyTicketFromTravel() => SceneManager.LoadScene(BookAFlight);

    public static void LoadPlceOffer() => SceneManager.LoadScene(PlaceOffer);

    public static void LoadViewYourOffer() => SceneManager.LoadScene(ViewYourOffer);
}
