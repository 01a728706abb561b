using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>The season-event popup the banner opens on the first dashboard visit after the app starts.</summary>
public sealed class SeasonEventBannerUI : SingletonUi<SeasonEventBannerUI>
{
    public void OpenScene() => SceneManager.LoadScene("SeasonEvent");
}
