using Game.Core;

namespace Game.War;

/// <summary>The message that the country has no air-defence system; its button closes it and the air-defence panel.</summary>
public sealed class NoAdsUI : SingletonUi<NoAdsUI>
{
    public void CloseAll()
    {
        Close();
        ADSDashboard.instance?.Close();
    }
}
