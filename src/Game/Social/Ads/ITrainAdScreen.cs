namespace Game.Social;

/// <summary>A training screen that offers the training ad and claims the shorter wait of a watched one.</summary>
public interface ITrainAdScreen
{
    void WatchAdTrain();

    void EnableWatchAdBtn();
}
