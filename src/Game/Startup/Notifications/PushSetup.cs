using System.Collections;
using Engine;
using Game.Core;

namespace Game.Startup;

/// <summary>The push set-up of a world activation: which device token belongs to this world's key.</summary>
public static class PushSetup
{
    /// <summary>The request, to be started by the activating controller; nobody waits for its truth-value reply.</summary>
    public static IEnumerator Request(RestManager rest, string? serverKey)
    {
        ArgumentNullException.ThrowIfNull(rest);
        var record = new ServerPushSetupInitPojo { serverKey = serverKey, token = PlayerSession.Instance.fcmToken };
        return rest.PostWebRequestWithCallBack<bool, ServerPushSetupInitPojo>(
            Urls.urlForServerPushSetup, record, done => Log.Info("push set-up: " + (done ? "true" : "false")));
    }
}
