using System.Collections;
using Engine;
using Game.Core;

namespace Game.Economy;

/// <summary>Where a paid trip ends: the scene that fits the recorded origin, after the flight.</summary>
public static class TravelRoutes
{
    public const string Dashboard = "PlayerDashBoard";
    public const string WorkOrigin = "Work";

    /// <summary>Seconds of the flight between the travel reply and the next scene.</summary>
    public const float FlightSeconds = 3f;

    /// <summary>
    /// The scene a trip from "TravelFormJobMarketScene" lands in, by the exact origin. "Work" is decided by the
    /// before-work check afterwards. A trip is paid once the server answers, so an origin nobody routes lands on
    /// the dashboard rather than leaving the player on a spent travel screen.
    /// </summary>
    public static string SceneAfterTravel(string? origin) => origin switch
    {
        "MyCompany" => "MyCompany",
        "PractiseBattle" or "PlayerDashBoardTravelToPractiseBattle" => "PractiseBattle",
        "PlayerDashBoard" or "ViewMoreBattlePlayer" or "OngoingRealBattlePlayerJoinScene" or "HiremercenaryForPlayer"
            or "PresidentDashBoard" or "ViewMoreBattlePresident" or "RealBattleLobby" => "RealBattle",
        "JobMarket" => "JobMarket",
        WorkOrigin => WorkOrigin,
        _ => Dashboard,
    };

    /// <summary>The flight video, the flight's wait, then the scene.</summary>
    public static IEnumerator FlyTo(string scene)
    {
        PlayFlight();
        yield return Wait.Seconds(FlightSeconds);
        Land(scene);
    }

    public static void PlayFlight()
    {
        var overlay = LoadingUITravel.instance;
        if (overlay.IsAlive()) overlay.PlayFlightVideo();
    }

    /// <summary>
    /// Loads the scene; one this build does not have is refused and logged by the scene loader, and the player,
    /// whose trip is already paid, lands on the dashboard instead of waiting behind the flight for ever.
    /// </summary>
    public static void Land(string scene)
    {
        SceneManager.LoadScene(scene);
        if (!SceneManager.HasScene(scene)) SceneManager.LoadScene(Dashboard);
    }
}
