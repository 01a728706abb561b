using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Battles;
using Sandbox.Players;

namespace Sandbox.War;

/// <summary>
/// Nuclear strikes and air defence, for the president in office: every country has a nuclear weapon and some an
/// air-defence system. A country strikes the battles it attacks; the strike lands on the battle's feed when its time
/// comes, unless the struck country deployed its air defence against it first. Both countries' boards list the strike
/// and the defence, and the struck country's citizens find the strike in their pending events until it lands.
/// </summary>
public sealed class NuclearModule : ISandboxModule
{
    public const string StrikeDataPath = "mmorpg/president-dashboard/nuclear-weapon/get-ongoing-battle";
    public const string ExecutePath = "mmorpg/president-dashboard/nuclear-weapon/execute-nuclear-bomb";
    public const string AirDefencePath = "mmorpg/president-dashboard/nuclear-weapon/get-ads";
    public const string DeployPath = "mmorpg/president-dashboard/nuclear-weapon/set-ads";

    public const string NukeName = "Nuclear Missile";
    public const string AirDefenceName = "Air Defence Shield";
    public const double NukeDamage = 5000;

    public const string NoBattle = "That battle cannot be struck";
    public const string NoWeapon = "Your country has no such weapon";
    public const string NoStrike = "No such strike against your country";
    public const string TooLate = "The strike has already landed";

    /// <summary>The countries with an air-defence system: the USA, China, United Europe and Russia.</summary>
    static readonly int[] Defended = [1, 3, 4, 8];

    /// <summary>How long a strike stays on the boards after it has landed.</summary>
    static readonly TimeSpan Shown = TimeSpan.FromHours(1);

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new NuclearState());
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(StrikeDataPath, (HttpRequest request) => WarMap.ForPresident(request, state, president => SandboxJson.Reply(Board(state, president.CitizenshipId))));
        app.MapGet(ExecutePath, (HttpRequest request) => WarMap.ForPresident(request, state, president => Execute(state, request, president.CitizenshipId)));
        app.MapGet(AirDefencePath, (HttpRequest request) => WarMap.ForPresident(request, state, president => SandboxJson.Reply(AirDefence(president.CitizenshipId))));
        app.MapGet(DeployPath, (HttpRequest request) => WarMap.ForPresident(request, state, president => Deploy(state, request, president.CitizenshipId)));

        var stopping = app.Lifetime.ApplicationStopping;
        _ = Task.Run(() => LandingAsync(state, stopping), stopping);
    }

    public static WeaponDetail Nuke(int country) => new() { id = 100 + country, name = NukeName, power = "High", damage = NukeDamage, strength = 80 };

    /// <summary>The country's air-defence system; id 0 where it has none.</summary>
    public static WeaponDetail AirDefence(int country) =>
        Defended.Contains(country) ? new() { id = 200 + country, name = AirDefenceName, power = "High", damage = NukeDamage, strength = 90 } : new();

    /// <summary>The battles the country attacks and has no strike on its way to, by battle id. Hold the state's lock.</summary>
    static List<Battle> Strikable(SandboxState state, int country, DateTimeOffset now) =>
        state.Get<BattlesState>().Battles.Values
            .Where(b => b.AttackerCountryId == country && !Pending(state, now).Any(s => s.Striker == country && s.BattleId == b.Id))
            .OrderBy(b => b.Id)
            .ToList();

    static IEnumerable<LaunchedStrike> Pending(SandboxState state, DateTimeOffset now) =>
        state.Get<NuclearState>().Strikes.Where(s => !s.Landed && s.DefendedWith is null && s.Lands > now);

    static ExecuteWMDInitialDataPojo Board(SandboxState state, int country)
    {
        var now = WarMap.Now(state);
        var shown = state.Get<NuclearState>().Strikes.Where(s => s.Lands + Shown > now).ToList();
        var open = shown.Where(s => s.DefendedWith is null).ToList();
        var defended = shown.Where(s => s.DefendedWith is not null).ToList();
        return new ExecuteWMDInitialDataPojo
        {
            stateList = Strikable(state, country, now)
                .Select(b => new CurrentBattleStateList { battleId = b.Id, stateId = (int)b.StateId, countryName = b.Defender, stateName = b.State })
                .ToList(),
            nuclearBombExecutedAgainstYouList = open.Where(s => s.Target == country)
                .Select(s => new NuclearBombExecutedAgainstYouList { initiatedBy = WarMap.NameOf(state, s.Striker), stateName = s.StateName, executionDate = WarMap.Time(s.Lands), modelId = s.ModelId, battleId = s.BattleId })
                .ToList(),
            weaponDetail = Nuke(country),
            systemDate = WarMap.Time(now),
            nuclearBombExecutedByYou = open.Where(s => s.Striker == country)
                .Select(s => new NuclearBombExecutedByYouList { stateName = s.StateName, executionDate = WarMap.Time(s.Lands), modelId = s.ModelId, stateCountryName = WarMap.NameOf(state, s.Target), weaponName = s.WeaponName })
                .ToList(),
            adsExecutedForYourBomb = defended.Where(s => s.Striker == country).Select(s => Incoming(state, s)).ToList(),
            adsExecutedByYou = defended.Where(s => s.Target == country)
                .Select(s => new AdsExecutedByYouList { stateName = s.StateName, adsName = s.DefendedWith!, bombName = s.WeaponName, executionDate = WarMap.Time(s.Lands), countryName = WarMap.NameOf(state, s.Target) })
                .ToList(),
        };
    }

    /// <summary>A strike as a defence against it and an incoming strike are told: its state, time and the struck country.</summary>
    static AdsExecutedForYourBombList Incoming(SandboxState state, LaunchedStrike s) => new()
    {
        initiatedBy = WarMap.NameOf(state, s.Striker),
        stateName = s.StateName,
        executionDate = WarMap.Time(s.Lands),
        modelId = s.ModelId,
        stateCountryName = WarMap.NameOf(state, s.Target),
        weaponName = s.WeaponName,
    };

    /// <summary>The strikes on their way to the player's country, the nearest first, as his pending events list them.</summary>
    public static List<AdsExecutedForYourBombList> IncomingFor(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        lock (state.Sync)
        {
            var now = WarMap.Now(state);
            return Pending(state, now).Where(s => s.Target == player.CitizenshipId).OrderBy(s => s.Lands).Select(s => Incoming(state, s)).ToList();
        }
    }

    static IResult Execute(SandboxState state, HttpRequest request, int country)
    {
        var now = WarMap.Now(state);
        if (Number(request, "battleId") is not { } battleId || Strikable(state, country, now).FirstOrDefault(b => b.Id == battleId) is not { } battle)
            return SandboxJson.Refuse(NoBattle);
        var weapon = Nuke(country);
        if (Number(request, "nuclearWeaponId") != weapon.id) return SandboxJson.Refuse(NoWeapon);
        var nuclear = state.Get<NuclearState>();
        nuclear.Strikes.Add(new LaunchedStrike
        {
            ModelId = nuclear.NextModelId++,
            Striker = country,
            Target = (int)battle.DefenderCountryId,
            BattleId = battle.Id,
            StateName = battle.State,
            WeaponName = weapon.name,
            Damage = weapon.damage,
            Lands = now + state.Get<WarState>().Settings.StrikeDelay,
        });
        return SandboxJson.Reply(true);
    }

    static IResult Deploy(SandboxState state, HttpRequest request, int country)
    {
        var strike = state.Get<NuclearState>().Strikes.FirstOrDefault(s => s.ModelId == Number(request, "modelId") && s.Target == country);
        if (strike is null) return SandboxJson.Refuse(NoStrike);
        var system = AirDefence(country);
        if (system.id == 0 || Number(request, "nuclearWeaponId") != system.id) return SandboxJson.Refuse(NoWeapon);
        if (strike.Landed || strike.Lands <= WarMap.Now(state)) return SandboxJson.Refuse(TooLate);
        if (strike.DefendedWith is not null) return SandboxJson.Reply(false);
        strike.DefendedWith = system.name;
        return SandboxJson.Reply(true);
    }

    static long? Number(HttpRequest request, string key) =>
        long.TryParse(request.Query[key].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>Lands every strike whose time has come and that no defence stopped: each battle's fighters are told; returns how many landed.</summary>
    public static async Task<int> LandAsync(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        List<LaunchedStrike> due;
        lock (state.Sync)
        {
            var now = state.Clock.GetUtcNow();
            due = state.Get<NuclearState>().Strikes.Where(s => !s.Landed && s.DefendedWith is null && s.Lands <= now).ToList();
            foreach (var s in due) s.Landed = true;
            due = due.Where(s => state.Get<BattlesState>().Battles.ContainsKey(s.BattleId)).ToList();
        }
        foreach (var s in due) await BattlesModule.PushNukeAsync(state, s.BattleId, s.Damage).ConfigureAwait(false);
        return due.Count;
    }

    static async Task LandingAsync(SandboxState state, CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                await Task.Delay(TimeSpan.FromSeconds(1), state.Clock, stopping).ConfigureAwait(false);
                await LandAsync(state).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}
