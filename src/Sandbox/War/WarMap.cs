using System.Globalization;
using Microsoft.AspNetCore.Http;
using Sandbox.Battles;
using Sandbox.Hub;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.Politics.Report;
using Sandbox.Politics.Treasury;

namespace Sandbox.War;

/// <summary>
/// The war screens' view of the world, shared by the declare and attack routes: who has declared war on whom, each
/// state's phase and flags for a country (who holds it from the country report, its phase from the wars and the
/// attacks), what an action costs, and the treasury's gold that pays for it. Hold the state's lock.
/// </summary>
public static class WarMap
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public const string Yes = "t";
    public const string No = "f";

    public const string WarPreparation = "WarPreparation";
    public const string InWar = "In_war";
    public const string InitiateResistance = "InitiateResistance";
    public const string Intact = "Intact";
    public const string Conquered = "Conquered";
    public const string Defended = "Defended";

    public const string NotPresident = "Only the president in office can do this";

    /// <summary>Answers the president in office for himself under the state's lock; anyone else is forbidden (403).</summary>
    public static IResult ForPresident(HttpRequest request, SandboxState state, Func<PlayerState, IResult> answer) =>
        Caller.Answer(request, state, player =>
            state.Get<HubState>().ActivePresident ? answer(player) : SandboxJson.Refuse(NotPresident, StatusCodes.Status403Forbidden, "FORBIDDEN"), ["playerId"]);

    /// <summary>
    /// The world's time to the whole second, as the screens read it: every war time is a whole second, so a phase
    /// that ends by its text has ended here too.
    /// </summary>
    public static DateTimeOffset Now(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var now = state.Clock.GetUtcNow();
        return now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
    }

    public static string Time(DateTimeOffset t) => t.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static CountryData? Country(SandboxState state, long id) => state.Get<PickersState>().Countries.FirstOrDefault(c => c.id == id);

    public static string NameOf(SandboxState state, long id) => Country(state, id)?.name ?? "";

    /// <summary>The war the attacker declared on the defender that still stands, or none.</summary>
    public static DeclaredWar? Standing(SandboxState state, int attacker, int defender, DateTimeOffset now) =>
        state.Get<WarState>().Wars.FirstOrDefault(w => w.Attacker == attacker && w.Defender == defender && w.Ends > now);

    /// <summary>The standing wars the country declared, in the order declared.</summary>
    public static List<DeclaredWar> DeclaredBy(SandboxState state, int country, DateTimeOffset now) =>
        state.Get<WarState>().Wars.Where(w => w.Attacker == country && w.Ends > now).ToList();

    /// <summary>The standing wars declared on the country, in the order declared.</summary>
    public static List<DeclaredWar> DeclaredOn(SandboxState state, int country, DateTimeOffset now) =>
        state.Get<WarState>().Wars.Where(w => w.Defender == country && w.Ends > now).ToList();

    /// <summary>The running battles the country fights on either side, by id.</summary>
    public static List<Battle> LiveBattles(SandboxState state, int country) =>
        state.Get<BattlesState>().Battles.Values
            .Where(b => !b.Over && (b.AttackerCountryId == country || b.DefenderCountryId == country))
            .OrderBy(b => b.Id)
            .ToList();

    /// <summary>The treasury's gold holding of the country.</summary>
    public static PresidentResources Gold(SandboxState state, int country) =>
        TreasuryModule.Treasury(state, country).Treasure.First(h => h.exchangeWith == TreasuryModule.ForCash);

    public static double DeclareCost(SandboxState state, CountryData target) =>
        state.Get<WarState>().Settings.DeclareGoldPerState * target.states.Count;

    /// <summary>Who holds the state now: the country that conquered it, else its own.</summary>
    public static int Holder(SandboxState state, StateData st, CountryData owner) =>
        state.Get<ReportState>().HeldBy.TryGetValue(st.id, out var by) ? by : owner.id;

    /// <summary>The country's states as the caller's country sees them, its capital first.</summary>
    public static List<StateStatusList> States(SandboxState state, CountryData country, int caller, DateTimeOffset now) =>
        country.states.OrderByDescending(st => st.capital).Select(st => Of(state, st, country, caller, now)).ToList();

    /// <summary>One state with its holder, its phase, its countdown and what the caller's country may do there.</summary>
    public static StateStatusList Of(SandboxState state, StateData st, CountryData owner, int caller, DateTimeOffset now)
    {
        var settings = state.Get<WarState>().Settings;
        var holder = Holder(state, st, owner);
        var phase = Phase(state, st.id, now);
        var own = owner.id == caller;
        var row = new StateStatusList
        {
            stateId = st.id,
            rank = st.capital ? 1 : 2,
            stateName = st.name,
            isCapital = st.capital ? Yes : No,
            currentCountry = NameOf(state, holder),
            currentCountryId = holder,
            own = own ? Yes : No,
            productList = [new ProductTypeList { name = ReportModule.ProductOf(state, st.id) }],
            goldRequired = own ? settings.ResistanceGold : st.capital ? 2 * settings.AttackGold : settings.AttackGold,
            timerEndDate = Time(now),
            status = Intact,
        };
        if (phase is not null)
        {
            row.status = phase.Status;
            row.timerEndDate = Time(phase.Ends);
            row.isInWar = phase.Status is InWar or InitiateResistance ? Yes : No;
            row.warWith = NameOf(state, phase.Attacker == holder ? phase.Defender : phase.Attacker);
            return row;
        }
        if (own)
        {
            if (holder == caller) return row;
            row.status = Conquered;
            row.warWith = row.currentCountry;
            row.initiateResistance = Yes;
            return row;
        }
        if (holder == caller)
        {
            row.status = Conquered;
            return row;
        }
        if (Standing(state, caller, holder, now) is not { } war) return row;
        row.warWith = row.currentCountry;
        if (war.AttackFrom > now)
        {
            row.status = WarPreparation;
            row.timerEndDate = Time(war.AttackFrom);
            return row;
        }
        row.attack = Yes;
        return row;
    }

    /// <summary>
    /// The state's running phase, or none. A battle's phase that has ended is settled first: the state goes to the
    /// side that won more rounds, rests a while, and the battle leaves the world's list.
    /// </summary>
    public static StatePhase? Phase(SandboxState state, int stateId, DateTimeOffset now)
    {
        var war = state.Get<WarState>();
        if (!war.Phases.TryGetValue(stateId, out var phase)) return null;
        if (phase.Ends > now) return phase;
        if (phase.Status is not (InWar or InitiateResistance))
        {
            war.Phases.Remove(stateId);
            return null;
        }
        var won = Settle(state, phase, now);
        if (won) state.Get<ReportState>().HeldBy[stateId] = phase.Attacker;
        var rest = new StatePhase { Status = won ? Conquered : Defended, Ends = phase.Ends + war.Settings.CoolDown, Attacker = phase.Attacker, Defender = phase.Defender };
        if (rest.Ends <= now)
        {
            war.Phases.Remove(stateId);
            return null;
        }
        war.Phases[stateId] = rest;
        return rest;
    }

    /// <summary>Ends the phase's battle; true when the attacking side won more of its rounds.</summary>
    static bool Settle(SandboxState state, StatePhase phase, DateTimeOffset now)
    {
        var battles = state.Get<BattlesState>();
        if (!battles.Battles.Remove(phase.BattleId, out var battle)) return false;
        battle.Roll(now, battles.Settings.RoundLength, battles.Settings.RoundPause);
        return battle.Winners.Count(w => w == battle.Attacker) > battle.Winners.Count(w => w == battle.Defender);
    }
}
