using Game.Core;

namespace Game.War;

/// <summary>The question before an action that costs treasury gold: the amount, then what it is charged to.</summary>
public abstract class TreasuryChargeConfirmation<T> : WarConfirmation<T> where T : TreasuryChargeConfirmation<T>
{
    public const string Question = " Gold will be charged from country treasury, would you agree?";

    public void OpenUI(double gold) => OpenUI(Numbers.General(gold) + Question);
}
