using Engine.UI;

namespace Game.War;

/// <summary>A war screen as its state rows see it: where their buttons and their phase countdowns lead.</summary>
public interface IWarStateScreen
{
    /// <summary>A state's phase has ended: the screen asks again, keeping the chosen country.</summary>
    void ReloadDropDownWithSpecificCountry();

    /// <summary>The state's attack button was tapped; the screen keeps the button to hide it once the attack is sent.</summary>
    void onClickStateForAttack(StateStatusList state, Button? pressed);

    /// <summary>The state's resistance button was tapped.</summary>
    void onClickStateForAttackForInitiateResistanceFromRedButton(StateStatusList state, Button? pressed);

    void DisplayStateDetailMsg(int stateId);
}
