using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Support;

/// <summary>
/// The client with the game's own scene list and nothing else, signed in as a player of a loopback world (the
/// sandbox or a scripted server). Where a road leads to a scene this build lacks, the test sees the refusal a
/// player would.
/// </summary>
public sealed class RealWorld : SceneWorld
{
    public const string Token = "tok-real-5ecret";
    public const long PlayerId = 1001;
    public const string WorldName = "Sandbox";

    public readonly List<string> log = new();

    public RealWorld(string baseUrl, long playerId = PlayerId, string? token = Token, string? socketUrl = null) : base(baseUrl)
    {
        if (socketUrl is not null) UrlsForWholeGame.Instance.socketUrl = socketUrl;
        SignIn(token, playerId, WorldName);
        MakeBackStack();
        Log.AddSink(Record);
    }

    void Record(string line)
    {
        lock (log) log.Add(line);
    }

    public bool Logged(string text)
    {
        lock (log) return log.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    public Engine.Platform.HeadlessRewardedAds Ads => (Engine.Platform.HeadlessRewardedAds)services.RewardedAds;

    public RealWorld Load(string scene)
    {
        driver.LoadScene(scene);
        return this;
    }

    public bool Shown(string path) => driver.Exists(path) && driver.IsVisible(path);
    public bool Interactable(string path) => driver.Find(path).GetComponent<Selectable>()!.interactable;

    public override void Dispose()
    {
        Log.RemoveSink(Record);
        base.Dispose();
    }
}
