namespace Game.Economy;

/// <summary>The training screen's ad restoration.</summary>
public sealed class TrainAdRestorationTimer : AdRestorationTimer<TrainAdRestorationTimer>
{
    protected override void Restored() => TrainInitialScript.registered?.LoadTrainInitData();
}
