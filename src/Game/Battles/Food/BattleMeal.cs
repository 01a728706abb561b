using System.Collections;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// One meal during a battle: "Bread" or "Protein Shakes" for the player, posted to the world; the reply, on success
/// only, goes to the left panel's callback. The server decides whether the player may eat.
/// </summary>
public static class BattleMeal
{
    public const string Bread = "Bread";
    public const string ProteinShakes = "Protein Shakes";

    public static IEnumerator Eat(string foodType, long playerId, Action<AfterConsumeFood?> ate)
    {
        var rest = RestManager.Live ?? throw new InvalidOperationException("the battle scene has no REST client");
        var meal = new ConsumeFood { foodType = foodType, id = 0, playerId = playerId };
        return rest.PostWebRequestWithCallBackWithToken<AfterConsumeFood?, ConsumeFood>(UrlsForWholeGame.Instance.urlForConsumeFood, meal, ate);
    }
}
