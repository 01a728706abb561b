using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>What the practice and the real fight screens share: message dispatch, the hit's message and the entry steps.</summary>
public static class FightScreen
{
    /// <summary>Reads one received text and hands it on; one message that breaks its handling is dropped, the ones after it still arrive.</summary>
    /// <param name="screen">The scene's name in the log lines.</param>
    /// <remarks>
    /// A battle's state or totals are held until <see cref="ApplyHeld"/> at the frame's update, so a newer copy of the
    /// same battle's replaces one not shown yet; any other message shows the one held first, so the order holds.
    /// </remarks>
    public static void Receive(string text, string screen, IFightMessageTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        try
        {
            var message = FightMessage.Classify(text);
            if (Held.TryGetValue(target, out var held) && !SameState(held.message, message)) ApplyHeld(target);
            if (StateOf(message) is not null)
            {
                Held.AddOrUpdate(target, new HeldMessage(message, screen));
                return;
            }
            Dispatch(message, screen, target);
        }
        catch (Exception e)
        {
            DropNotes.Note("warning: " + screen + ": message dropped (" + e.GetType().Name + ")");
        }
    }

    sealed record HeldMessage(FightMessage message, string screen);

    // Per screen, the one state it has not shown yet; a screen that goes takes its entry with it.
    static readonly ConditionalWeakTable<IFightMessageTarget, HeldMessage> Held = new();

    /// <summary>Shows the state held for this screen, if any; the screens call it from their update.</summary>
    public static void ApplyHeld(IFightMessageTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!Held.TryGetValue(target, out var held)) return;
        Held.Remove(target);
        try
        {
            Dispatch(held.message, held.screen, target);
        }
        catch (Exception e)
        {
            DropNotes.Note("warning: " + held.screen + ": message dropped (" + e.GetType().Name + ")");
        }
    }

    // A whole state or the totals, with their battle: the messages a newer copy makes stale.
    static (FightMessageKind kind, long battle)? StateOf(FightMessage m) => m.kind switch
    {
        FightMessageKind.InitialState => (m.kind, m.response!.mainData!.battleId),
        FightMessageKind.Broadcast => (m.kind, m.response!.commonData!.battleId),
        _ => null,
    };

    /// <summary>A whole state's or the totals' battle, which a newer copy makes stale; null for every other text. Thread-safe.</summary>
    public static object? StaleKey(string text) => StateOf(FightMessage.Classify(text));

    static bool SameState(FightMessage a, FightMessage b) => StateOf(a) is { } x && StateOf(b) is { } y && x == y;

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
