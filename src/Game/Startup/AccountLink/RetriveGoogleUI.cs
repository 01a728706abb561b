using Game.Core;

namespace Game.Startup;

/// <summary>The restore popup: opened when the game-services account already belongs to another player.</summary>
public sealed class RetriveGoogleUI : SingletonUi<RetriveGoogleUI>, IAccountRestorePopup
{
    public void Restore() => ConnectWithGoogleUI.instance?.GetGoogleToken();
}
