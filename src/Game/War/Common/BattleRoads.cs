using Engine;
using Game.Core;
using Game.Economy;

namespace Game.War;

/// <summary>The two ways a war screen sends the player into a battle: straight in, or to its state first.</summary>
public static class BattleRoads
{
    /// <summary>Into the battle, from this scene.</summary>
    public static void ToBattle(long battleId)
    {
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = SceneManager.GetActiveScene().name;
        handOver.battleId = battleId;
        SceneManager.LoadScene("RealBattle");
    }

    /// <summary>To the travel screen for the battle's state; the flight then ends in the battle.</summary>
    public static void ToTravel(long battleId, long countryId, long stateId, string? countryName, string? stateName)
    {
        TravelJobMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, countryId, stateId, countryName, stateName, battleId);
        SceneManager.LoadScene("TravelFormJobMarketScene");
    }
}
