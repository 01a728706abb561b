namespace Sandbox.Feeds;

/// <summary>The feeds' fixed ids, their time format and the game socket's greeting.</summary>
public static class FeedSamples
{
    public const long PracticeBattleId = 1;
    public const long RealBattleId = 7;
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public const string GameSocketHello = "{\"status\":\"CONNECTED\",\"message\":\"game socket open\"}";

}
