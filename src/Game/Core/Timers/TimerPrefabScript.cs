using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// A countdown text on a list row, run from two server times (the server's "now" and the end), never from the
/// machine's clock, woken once a second. Plain and with-days variants tick in game time and remove their row at
/// the end; the socket variant ticks in real time and, at the end, reconnects its dashboard tile's feed.
/// </summary>
public sealed class TimerPrefabScript : Behaviour
{
    public TimeSpan currentRemainingTime;
    public GameObject? gameobjForThisClass;
    public bool attackARegion;
    public bool run = true;
    public Text? text;
    public bool runSocketTimer;
    public double time;

    enum Kind { Plain, Days, Socket }

    Routine? _ticking;
    Kind _kind;
    string? _socketName;

    /// <summary>The end lay ahead when the countdown was set: only then does its end reload the attack screen.</summary>
    bool _reloadArmed;

    protected override void Start() => text = GetComponent<Text>();

    public void SetTimer(string serverTime, string endTime, GameObject? referenceGameObject)
        => Count(Kind.Plain, serverTime, endTime, referenceGameObject);

    public void SetTimerFromCareer(string serverTime, string endTime, GameObject? referenceGameObject)
        => Count(Kind.Days, serverTime, endTime, referenceGameObject);

    /// <summary>
    /// Counts in real seconds. A call while this row counts goes on from the new times; a first call whose end
    /// has passed does nothing. The name picks the tile whose feed reconnects at the end.
    /// </summary>
    public void SetTimerForSocket(string serverTime, string endTime, GameObject? referenceGameObject, string InstanceSocketNameToCloseConnection)
    {
        var remaining = Remaining(serverTime, endTime);
        gameobjForThisClass = referenceGameObject;
        time = remaining.TotalSeconds;
        _socketName = InstanceSocketNameToCloseConnection;
        if (time > 0) runSocketTimer = true;
        if (Ticking(Kind.Socket)) return;
        if (time <= 0) return;
        Begin(Kind.Socket, SocketTicks());
    }

    /// <summary>A plain or days countdown ends at its next tick, its text and row kept as they are.</summary>
    public void StopTimer() => run = false;

    void Count(Kind kind, string serverTime, string endTime, GameObject? row)
    {
        var remaining = Remaining(serverTime, endTime);
        gameobjForThisClass = row;
        currentRemainingTime = remaining;
        _reloadArmed = remaining > TimeSpan.Zero;
        run = true;
        if (Ticking(kind)) return;
        Begin(kind, GameTicks(kind == Kind.Days));
    }

    bool Ticking(Kind kind)
    {
        if (_ticking is not { IsDone: false }) return false;
        if (_kind == kind) return true;
        StopRoutine(_ticking);
        return false;
    }

    void Begin(Kind kind, IEnumerator ticks)
    {
        _kind = kind;
        _ticking = StartRoutine(ticks);
    }

    IEnumerator GameTicks(bool days)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (!run) yield break;
            var t = currentRemainingTime.TotalSeconds;
            if (t - 1 > 0)
            {
                currentRemainingTime = TimeSpan.FromSeconds(t - 1);
                Show(days ? WithDays(currentRemainingTime) : Clock(currentRemainingTime));
                continue;
            }
            run = false;
            // A row whose end had passed already goes quietly: a world that keeps listing it must not reload the screen every second.
            if (attackARegion && _reloadArmed) FindObjectOfType<IAttackARegion>()?.ReloadDropDown();
            Destroy(gameobjForThisClass);
            yield break;
        }
    }

    IEnumerator SocketTicks()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            if (!runSocketTimer) yield break;
            if (time > 0)
            {
                time -= 1;
                Show(Clock(TimeSpan.FromSeconds(Math.Max(0, time))));
                continue;
            }
            Show("00:00:00");
            Reconnect(_socketName);
            runSocketTimer = false;
            yield break;
        }
    }

    /// <summary>The named tile's feed, where one is in the scene, closes, marks its tile, and opens again; no other tile's.</summary>
    static void Reconnect(string? tileName)
    {
        var feed = FindObjectsOfType<ITileCountdownFeed>(includeInactive: true).FirstOrDefault(f => f.TileName == tileName);
        feed?.ReopenAtCountdownEnd();
    }

    void Show(string value)
    {
        if (!text.IsAlive()) text = GetComponent<Text>();
        if (text.IsAlive()) text.text = value;
    }

    static string Clock(TimeSpan t) => ServerTimes.Clock(t);

    static string WithDays(TimeSpan t) => ServerTimes.ClockWithDays(t);

    /// <summary>End minus now. Either text failing to parse raises to the caller before anything changes.</summary>
    static TimeSpan Remaining(string serverTime, string endTime) => ServerTimes.Between(serverTime, endTime);

    protected override void OnInstantiated(InstantiateMap map) => _ticking = null;
}
