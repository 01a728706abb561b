/*
 * Answers the president's attack screens and starts battles from them. The five routes pass
 * through WarMap.ForPresident, whose player's CitizenshipId serves as the acting country. The GET
 * routes build their replies from WarMap's wars, holders and state rows, while the POST goes to
 * Attack, which judges the same kind of row before it takes gold. An accepted attack writes to
 * BattlesState, WarState and ReportState, and these entries must agree on state, sides and end
 * time. The class keeps no state of its own.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Battles;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.Politics.Report;

namespace Sandbox.War;

/// <summary>
/// Attacking states, for the president in office: the countries his country is at war with after the entry of id 0
/// (all of them at once), the countdowns to their wars' attacks, their states with phases and flags, a state's
/// text, and the attack or the resistance, paid from the treasury's gold, which opens a real battle over the state
/// whose end ends the state's phase.
/// </summary>
public sealed class AttackRegionModule : ISandboxModule
{
    public const string CountryListPath = "mmorpg/president-dashboard/attack-region/country-list";
    public const string StateStatusPath = "mmorpg/president-dashboard/attack-region/state-status";
    public const string StateDetailPath = "mmorpg/president-dashboard/attack-region/individual-state-status";
    public const string AttackPath = "mmorpg/president-dashboard/attack-region/attack-state";
    public const string ResistanceStatusPath = "mmorpg/president-dashboard/attack-region/initiate-resistance-state-status";

    /// <summary>The dropdown's first entry: every country at war at once.</summary>
    public const string AllWars = "All Wars";

    public const string NoState = "State not found";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(CountryListPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
        {
            var now = WarMap.Now(state);
            var wars = WarMap.DeclaredBy(state, president.CitizenshipId, now);
            // The countdown list holds only wars whose attack time is still ahead, while
            // countryList holds them all. A war with AttackFrom 12:00:00, asked for at 12:00:00,
            // has left the countdowns but stays in the dropdown.
            return SandboxJson.Reply(new AttackARegionInitial
            {
                declaredOnYouCountryList = wars.Where(w => w.AttackFrom > now)
                    .Select(w => new WarDeclaredOnYourCounty { name = WarMap.NameOf(state, w.Defender), timerEndDate = WarMap.Time(w.AttackFrom) })
                    .ToList(),
                countryList = [new CountryReply { id = 0, name = AllWars }, .. wars.Select(w => new CountryReply { id = w.Defender, name = WarMap.NameOf(state, w.Defender) })],
                systemCurrentTime = WarMap.Time(now),
            });
        }));

        app.MapGet(StateStatusPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
        {
            var now = WarMap.Now(state);
            var own = president.CitizenshipId;
            var wars = WarMap.DeclaredBy(state, own, now);
            // NumberStyles.None accepts digits only, so signs and spaces fail to parse. A missing
            // or malformed id becomes -1 and not 0, because 0 would select all wars.
            var asked = long.TryParse(request.Query["declaredCountryId_"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : -1;
            return SandboxJson.Reply(new ResponseForStatesInAttackedCounty
            {
                detailList = Shown(state, own, wars, asked, now)
                    .Select(c => new DetailList { countryId = c.id, countryName = c.name, stateStatusList = WarMap.States(state, c, own, now) })
                    .ToList(),
                attackerCountryId = own,
                declaredCountryList = Declared(state, own, now),
                currentDate = WarMap.Time(now),
            });
        }));

        app.MapGet(ResistanceStatusPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
        {
            var now = WarMap.Now(state);
            var own = president.CitizenshipId;
            // No country id is read here: the list follows from who holds the home country's
            // states, whether or not a war is declared.
            return SandboxJson.Reply(new ResponseForStatesInAttackedCounty
            {
                detailList = ResistanceShown(state, own)
                    .Select(c => new DetailList { countryId = c.id, countryName = c.name, stateStatusList = WarMap.States(state, c, own, now) })
                    .ToList(),
                attackerCountryId = own,
                declaredCountryList = Declared(state, own, now),
                currentDate = WarMap.Time(now),
            });
        }));

        app.MapGet(StateDetailPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
        {
            if (Find(state, request.Query["stateId"].ToString()) is not { } found) return SandboxJson.Refuse(NoState);
            // The row is worked out from the caller's side, so the same state can read differently
            // to presidents of different countries.
            var row = WarMap.Of(state, found.state, found.owner, president.CitizenshipId, WarMap.Now(state));
            return SandboxJson.Reply(new AttackARegionStateDetailPojo { message = Describe(row) });
        }));

        app.MapPost(AttackPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<ObjectToSendForinititateResistance>(request).ConfigureAwait(false);
            // Attack runs only when a body was read and Foreign returned null; otherwise the
            // refusal is the answer and nothing is spent.
            return WarMap.ForPresident(request, state, president =>
                sent is null ? SandboxJson.Refuse("Send a state") : Caller.Foreign(president, sent.playerId) ?? Attack(state, president, sent));
        });
    }

    /// <summary>The countries of the chosen entry: id 0 is every country at war, then the caller's own where another holds some of it.</summary>
    static List<CountryData> Shown(SandboxState state, int own, List<DeclaredWar> wars, long asked, DateTimeOffset now)
    {
        // OfType drops the nulls of defenders that have no country record.
        var enemies = wars.Select(w => WarMap.Country(state, w.Defender)).OfType<CountryData>().ToList();
        // The filter runs over the enemies only, so asking for a country without a declared war
        // gives an empty list, even for the caller's own.
        if (asked != 0) return enemies.Where(c => c.id == asked).ToList();
        // Home comes last and only if another country holds at least one of its states. With
        // enemies 3 and 5, own country 1 and one of its states held by 3, the order is 3, 5, 1.
        if (WarMap.Country(state, own) is { } home && home.states.Any(st => WarMap.Holder(state, st, home) != own)) enemies.Add(home);
        return enemies;
    }

    /// <summary>The caller's own country first, then every country that holds some of it.</summary>
    static List<CountryData> ResistanceShown(SandboxState state, int own)
    {
        if (WarMap.Country(state, own) is not { } home) return [];
        // Distinct keeps a country that holds several states from being listed twice: home 1 with
        // states held by 1, 4, 4 and 2 gives 1, 4, 2.
        var holders = home.states.Select(st => WarMap.Holder(state, st, home)).Where(h => h != own).Distinct();
        return [home, .. holders.Select(h => WarMap.Country(state, h)).OfType<CountryData>()];
    }

    /// <summary>
    /// Keeps wars whose attack time has already passed, unlike the countdowns of the country list.
    /// Attack also hands this list to ResistanceReasons when it refuses a resistance.
    /// </summary>
    static List<DeclaredCountryList> Declared(SandboxState state, int own, DateTimeOffset now) =>
        WarMap.DeclaredBy(state, own, now)
            .Select(w => new DeclaredCountryList { id = w.Defender, name = WarMap.NameOf(state, w.Defender), timerEndDate = WarMap.Time(w.AttackFrom) })
            .ToList();

    /// <summary>
    /// The owner is the country whose state list contains the id, which need not be the present
    /// holder; that one comes from the row of WarMap.Of. Text that is not plain digits, or is too
    /// large for an int, gives null.
    /// </summary>
    static (StateData state, CountryData owner)? Find(SandboxState state, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return null;
        foreach (var country in state.Get<PickersState>().Countries)
            if (country.states.FirstOrDefault(st => st.id == id) is { } st) return (st, country);
        return null;
    }

    /// <summary>
    /// Opens the battle over the state when the caller's country may do what it asks, once paid. A resistance asked
    /// where only an attack is possible is that attack; a resistance asked where neither is is refused with the
    /// reason, and an attack answered false.
    /// </summary>
    static IResult Attack(SandboxState state, PlayerState president, ObjectToSendForinititateResistance sent)
    {
        // The long id goes through text so that Find does the range check: -5 or 3000000000 is
        // refused as not found, where a cast to int could wrap onto another state's id.
        if (Find(state, sent.stateId.ToString(CultureInfo.InvariantCulture)) is not { } found) return SandboxJson.Refuse(NoState);
        var now = WarMap.Now(state);
        var own = president.CitizenshipId;
        var (st, owner) = found;
        // This one row decides what is allowed, the price and the opponent, so the three rest on
        // the same moment.
        var row = WarMap.Of(state, st, owner, own, now);
        var resistance = sent.initiateResistance && row.initiateResistance == WarMap.Yes;
        // A plain attack is not turned into a resistance: if only a resistance is possible and
        // none was asked for, the reply is false.
        if (!resistance && row.attack != WarMap.Yes)
            return sent.initiateResistance ? SandboxJson.Refuse(ResistanceReasons.Why(row, Declared(state, own, now), own)) : SandboxJson.Reply(false);
        var gold = WarMap.Gold(state, own);
        // Refusals end here, before the first write. A treasury of 50 can pay a price of 50 and is
        // left with 0.
        if (gold.resource < row.goldRequired) return SandboxJson.Refuse(DeclareWarModule.ShortOfGold);
        gold.resource -= row.goldRequired;

        var war = state.Get<WarState>();
        var battles = state.Get<BattlesState>();
        var settings = battles.Settings;
        // The opponent is the country holding the state now, so a conquered state is fought for
        // against its conqueror and not against the owner Find returned.
        var holder = (int)row.currentCountryId;
        // NextBattleId is read and then advanced, and the id is both the key in Battles and the
        // link stored in the phase. RoundEnd covers the first round only.
        var battle = new Battle
        {
            Id = war.NextBattleId++,
            Attacker = WarMap.NameOf(state, own),
            Defender = row.currentCountry,
            AttackerCountryId = own,
            DefenderCountryId = holder,
            State = st.name,
            StateId = st.id,
            Rounds = settings.Rounds,
            RoundEnd = now + settings.RoundLength,
        };
        battles.Battles[battle.Id] = battle;
        // One end time is computed from the battle and given to both the phase and the running
        // war, so the two records agree on when it is over.
        var ends = battle.End(settings.RoundLength, settings.RoundPause);
        // Assigning by state id replaces an earlier phase of that state, so a state has at most
        // one.
        war.Phases[st.id] = new StatePhase
        {
            Status = resistance ? WarMap.InitiateResistance : WarMap.InWar,
            Ends = ends,
            Attacker = own,
            Defender = holder,
            BattleId = battle.Id,
        };
        state.Get<ReportState>().Wars.Add(new RunningWar { Attacker = own, Defender = holder, StateId = st.id, Ends = ends });
        return SandboxJson.Reply(true);
    }

    /// <summary>
    /// The status is matched before the attack flag: a conquered state that may also be attacked is
    /// described as held. Only a status not named in these arms reaches the last two, where the
    /// flag chooses the text.
    /// </summary>
    static string Describe(StateStatusList row) => row.status switch
    {
        WarMap.WarPreparation => $"{row.stateName} of {row.currentCountry} may be attacked once the war preparation ends.",
        WarMap.InWar => $"{row.stateName} is in war with {row.warWith}.",
        WarMap.InitiateResistance => $"{row.stateName} rises against {row.warWith}.",
        WarMap.Conquered => $"{row.stateName} is held by {row.currentCountry}.",
        WarMap.Defended => $"{row.stateName} was defended by {row.currentCountry} and rests before the next battle.",
        _ when row.attack == WarMap.Yes => $"{row.stateName} of {row.currentCountry} may be attacked.",
        _ => $"{row.stateName} of {row.currentCountry} is at peace with your country.",
    };
}
