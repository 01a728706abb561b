using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// One meal during a battle, the same on both fight screens: "Bread" or "Protein Shakes" for the player, posted to
/// the world; on success only, the battle's allowance drops by one, the counter shows the count left and the
/// player's HP goes to the screen's HP target. The server decides whether the player may eat.
/// </summary>
public static class BattleMeal
{
    public const string Bread = "Bread";
    public const string ProteinShakes = "Protein Shakes";

    /// <summary>Starts the meal's request on the panel; a scene without a REST client goes to the global handler.</summary>
    public static void Eat(Behaviour panel, string foodType, long playerId, Action<AfterConsumeFood?> ate) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(panel);
        var meal = new ConsumeFood { foodType = foodType, id = 0, playerId = playerId };
        panel.StartRoutine(Rest.PostWebRequestWithCallBackWithToken<AfterConsumeFood?, ConsumeFood>(Urls.urlForConsumeFood, meal, ate));
    });

    /// <summary>
    /// A meal's answer: the allowance first; then the reply's count (under "remBread" for a shake too) on the counter
    /// and its HP on the target.
    /// </summary>
    public static void Answered<T>(AfterConsumeFood? reply, Action lowerAllowance, FoodCounter<T>? counter, Action<double> hpTarget)
        where T : FoodCounter<T>, new()
    {
        ArgumentNullException.ThrowIfNull(lowerAllowance);
        ArgumentNullException.ThrowIfNull(hpTarget);
        lowerAllowance();
        if (reply is null) return;
        if (counter.IsAlive()) counter.ShowCount(reply.remBread);
        hpTarget(reply.hp);
    }

    /// <summary>The allowance after one more meal, shown on its counter.</summary>
    public static double Lowered<T>(double allowance, FoodCounter<T>? counter) where T : FoodCounter<T>, new()
    {
        allowance -= 1;
        if (counter.IsAlive()) counter.ShowAllowance(allowance);
        return allowance;
    }
}
