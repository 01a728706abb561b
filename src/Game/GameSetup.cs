using Engine;
using Engine.Platform;
using Game.Core;

namespace Game;

/// <summary>Wires the client into a host: its platform services, the global handler and the scenes.</summary>
public static class GameSetup
{
    public static void Configure(GameHost host, PlatformServices services, string? startupServiceAddress = null)
    {
        if (startupServiceAddress is not null) UrlsForWholeGame.StartupServiceAddress = startupServiceAddress;
        host.SetService(services);
        host.GlobalExceptionHandler = IconManager.ReportToGlobalHandler;
        GameScenes.RegisterAll(host.Scenes);
        host.Scenes.LoadRefused += LoadingUI.CloseForRefusedLoad;
        host.Scenes.LoadRefused += NotAvailableNotice.Show;
        host.SetService<Engine.Input.IBackAction>(new BackKey());
    }

    /// <summary>The platform services of the running host.</summary>
    internal static PlatformServices Platform =>
        GameHost.Current.GetService<PlatformServices>() ?? throw new InvalidOperationException("the game is not set up on this host");
}
