namespace Game.Core;

/// <summary>The popup a refused account link (400) opens: the game-services account belongs to another player.</summary>
public interface IAccountRestorePopup
{
    void Open();
}
