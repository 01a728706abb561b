using Game.Core;

namespace Game.Startup;

/// <summary>The help text about restoring.</summary>
public sealed class RestoreGoogleHelpUI : SingletonUi<RestoreGoogleHelpUI>
{
}
