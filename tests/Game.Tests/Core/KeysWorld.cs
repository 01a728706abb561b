using Engine;
using Engine.Input;
using Game.Core;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;

namespace Game.Tests.Core;

/// <summary>
/// The game's own scenes against the sandbox world, signed in as player 1001 with the token given, for the keys a
/// desktop player presses: the first-time work tutorial and the day's first popup are their own roads, so both are past.
/// </summary>
public sealed class KeysWorld : SceneWorld
{
    public KeysWorld(SandboxWorld world, string token) : base(world.BaseUrl)
    {
        SignIn(token, 1001, "Sandbox");
        MakeBackStack();
        UrlsForWholeGame.Instance.socketUrl = world.SocketUrl;
        services.Settings.SetString("firstTimeWork", "true");
        PlayerSession.Instance.firstOpenOfTheDay = false;
    }

    public static List<string> Stack => ListForBackButton.Instance!.SceneListForBackButton;

    public void Dashboard()
    {
        driver.LoadScene("PlayerDashBoard");
        PumpUntil(() => PlayerDashBoardScript.registered is { } d && d.playerName_txt!.text != "" && !OverlayOpen, "the dashboard is filled");
        Settle();
    }

    /// <summary>Loads the scenes in turn, each settled, as a player passing through them.</summary>
    public void Visit(string scenes)
    {
        foreach (var scene in scenes.Split(','))
        {
            driver.LoadScene(scene);
            Settle();
        }
    }

    public void Escape()
    {
        driver.Key(Key.Escape);
        Settle();
    }

    public void Register(string name, Func<SceneBuilder> make) => host.Scenes.Register(name, make);
}
