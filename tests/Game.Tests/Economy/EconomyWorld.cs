using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Economy;
using Game.Tests.Support;

namespace Game.Tests.Economy;

/// <summary>
/// The client in the headless host, talking to a loopback world (the sandbox or a scripted server): every scene of
/// the game registered, empty stand-ins only for places not built yet, and a signed-in player.
/// Ads and video are the headless stand-ins, settings are in memory.
/// </summary>
public sealed class EconomyWorld : SceneWorld
{
    public const string Token = "tok-economy-5ecret";
    public const int PlayerId = 1001;
    public const string WorldName = "Sandbox";

    /// <summary>Places these screens lead to that no scene of the game builds yet: loading one shows an empty screen.</summary>
    public static readonly string[] Elsewhere =
    [
        "Rewards", "PlayerRank", "PlayerProfile", "ChatScene", "TImedMissions",
        "PlayerSearchedScene",
    ];

    public EconomyWorld(string baseUrl, int playerId = PlayerId, string? token = Token) : base(baseUrl)
    {
        StandIns(Elsewhere);
        SignIn(token, playerId, WorldName);
        MakeBackStack();
    }

    public HeadlessRewardedAds Ads => (HeadlessRewardedAds)services.RewardedAds;
    public HeadlessVideoPlayer Video => (HeadlessVideoPlayer)services.VideoPlayer;
    public ISettings Settings => services.Settings;

    public EconomyWorld Load(string scene)
    {
        driver.LoadScene(scene);
        return this;
    }

    public bool Shown(string path) => driver.Exists(path) && driver.IsVisible(path);

    public bool Interactable(string path) => driver.Find(path).GetComponent<Selectable>()!.interactable;

    /// <summary>The header bar's numbers, so a scripted world answers every scene's header without an error.</summary>
    public static void ScriptHeader(ScriptedServer server) =>
        server.Script("/mmorpg/reg/players/player-gold-n-money",
            ScriptedReply.Json(200, """{"gold":5,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
}
