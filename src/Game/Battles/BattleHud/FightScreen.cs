using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>What the practice and the real fight screens share: message dispatch, the hit's message and the entry steps.</summary>
public static class FightScreen
{
    /// <summary>Reads one received text and hands it on; one message that breaks its handling is dropped, the ones after it still arrive.</summary>
    /// <param name="screen">The scene's name in the log lines.</param>
    public static void Receive(string text, string screen, IFightMessageTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        try
        {
            Dispatch(FightMessage.Classify(text), screen, target);
        }
        catch (Exception e)
        {
            DropNotes.Note("warning: " + screen + ": message dropped (" + e.GetType().Name + ")");
        }
    }

    static void Dispatch(FightMessage message, string screen, IFightMessageTarget target)
    {
        var r = message.response;
        switch (message.kind)
        {
            case FightMessageKind.Unreadable:
                DropNotes.Note(screen + ": unreadable message dropped");
                return;
            case FightMessageKind.ServerError:
                ShowFeedError(RealBattleManager.ConnectingText);
                target.HitAnswered();
                return;
            case FightMessageKind.BadRequest:
                ShowFeedError(r!.message ?? "");
                target.HitAnswered();
                return;
            case FightMessageKind.Broadcast:
                target.Broadcast(r!.commonData!);
                return;
            case FightMessageKind.Restored:
                target.Restored();
                return;
            case FightMessageKind.Nuke:
                target.Nuke(r!.nukeDamage);
                return;
            case FightMessageKind.InitialState:
                target.InitialState(r!.mainData!);
                return;
            case FightMessageKind.HitResult:
                target.OwnHit(r!.mainData!);
                return;
            default:
                return; // "CREATED" and messages without a record change nothing
        }
    }

    static void ShowFeedError(string text)
    {
        var panel = SocketErrorPanelUI.instance;
        if (panel.IsAlive()) panel.DeisplayErrorMsg(text);
    }

    /// <summary>A hit with the selected weapon (the bare hand, 0, when none is known).</summary>
    public static FightDTO Hit(PracticeBattleWeaponManager? weapons, long playerId, long battleId, bool defence) => new()
    {
        armsId = weapons.IsAlive() ? weapons.selectedWeaponId : 0,
        playerId = playerId,
        battleId = battleId,
        taskId = 0,
        defence = defence,
        authKey = PlayerSession.Instance.token,
    };

    // A figure that is missing or not a whole number counts as no minimum.
    public static int MinBullet(ValidationFactors? factors) =>
        int.TryParse(factors?.bulletDecreaseBy, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The device login's address for a battle visit.</summary>
    public static string DeviceIdUrl()
    {
        var url = Urls.urlForDeviceId;
        url = UrlBuilder.Query(url, "email", PlayerStaticUtilitty.Instance.email);
        url = UrlBuilder.Query(url, "deviceUniqueId", PlayerSession.Instance.deviceId);
        return UrlBuilder.Query(url, "key", "battle");
    }

    public static void FoodPictures(Image? breadImg, Image? protienImg)
    {
        if (breadImg.IsAlive()) IconManager.instance.PutIcons(breadImg, RealBattleManager.BreadPicture);
        if (protienImg.IsAlive()) IconManager.instance.PutIcons(protienImg, RealBattleManager.ProteinShakePicture);
    }
}
