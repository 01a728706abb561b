using Engine;

namespace Game.Core;

/// <summary>Who is playing on which world, plus the flags the start-up chain leaves for the dashboard.</summary>
public sealed class PlayerSession : ProcessWide<PlayerSession>
{
    public long playerId;

    /// <summary>The session token; registered with the log so no line can carry it.</summary>
    public string? token
    {
        get;
        set { field = value; Log.AddSecret(value); }
    }

    public float strength;

    /// <summary>Whether <see cref="strength"/> came from a dashboard reply in this run; until then it is only the initial 0.</summary>
    public bool strengthArrived;

    public int notificationCount;

    /// <summary>The push-messaging device token; kept out of the log like the session token.</summary>
    public string? fcmToken
    {
        get;
        set { field = value; Log.AddSecret(value); }
    }

    public string? PreviousSceneName;
    public string? currentSceneName;
    public bool tutorial;
    public string? tutorialLocation;

    /// <summary>True once per app start: set when the session is created, cleared by the first daily popup.</summary>
    public bool firstOpenOfTheDay = true;

    public string shareLink = "";
    public string featuredImageUrl = "";
    public string? imageText;
    public bool gameEnded;
    public string? serverName;
    public string? newApiUrl;
    public string? newApiUrlName;
    public string? newSocketUrl;
    public string? serverKey;
    public string? deviceId;
    public bool isRewardCompleted;
    public bool hasAnnouncement;
}
