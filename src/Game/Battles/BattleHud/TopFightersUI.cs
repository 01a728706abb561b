using Game.Core;

namespace Game.Battles;

/// <summary>The two sides' best fighters, opened from the fight panel; its lists follow every message while closed too.</summary>
public sealed class TopFightersUI : SingletonUi<TopFightersUI>
{
    public void OnClickOpen() => Open();

    public void OnClickClose() => Close();
}
