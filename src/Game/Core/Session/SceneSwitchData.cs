namespace Game.Core;

/// <summary>Hands a battle id and the sending scene's name to the scene that comes next.</summary>
public sealed class SceneSwitchData : ProcessWide<SceneSwitchData>
{
    /// <summary>The scene that handed over, or the one a market or travel trip returns to.</summary>
    public string? sceneName;

    public long battleId;
}
