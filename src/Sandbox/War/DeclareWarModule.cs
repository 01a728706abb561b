using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.Politics.Report;

namespace Sandbox.War;

/// <summary>
/// Declaring war, for the president in office: the wars declared by and on his country whose preparation still
/// runs, the countries he may declare war on, a country's states beside his own with the cost, and the declaration,
/// paid from the treasury's gold (refused when it is short, nothing changed), which the country report then lists.
/// </summary>
public sealed class DeclareWarModule : ISandboxModule
{
    public const string CountryListPath = "mmorpg/president-dashboard/declare-war/country-list";
    public const string SelectCountryPath = "mmorpg/president-dashboard/declare-war/select-country";
    public const string DeclarePath = "mmorpg/president-dashboard/declare-war/declare-war";

    public const string NoCountry = "Country not found";
    public const string ShortOfGold = "The treasury does not have enough gold";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(CountryListPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
        {
            var now = WarMap.Now(state);
            var own = president.CitizenshipId;
            return SandboxJson.Reply(new CountryWarStatus
            {
                declaredOnYouCountryList = Preparing(state, WarMap.DeclaredOn(state, own, now), now),
                declaredCountryList = WarMap.DeclaredBy(state, own, now).Where(w => w.AttackFrom > now)
                    .Select(w => new DeclaredCountryList { id = w.Defender, name = WarMap.NameOf(state, w.Defender), timerEndDate = WarMap.Time(w.AttackFrom) })
                    .ToList(),
                countryList = state.Get<PickersState>().Countries
                    .Where(c => c.id != own && WarMap.Standing(state, own, c.id, now) is null)
                    .Select(c => new CountryReply { id = c.id, name = c.name })
                    .ToList(),
                systemCurrentTime = WarMap.Time(now),
            });
        }));

        app.MapGet(SelectCountryPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
        {
            if (Target(state, request) is not { } target) return SandboxJson.Refuse(NoCountry);
            var now = WarMap.Now(state);
            var own = president.CitizenshipId;
            var shown = new List<CountryData> { target };
            if (WarMap.Country(state, own) is { } home && home.id != target.id) shown.Add(home);
            return SandboxJson.Reply(new DeclareWarMain
            {
                warDetails = shown.Select(c => new WarDetail { countryId = c.id, countryName = c.name, stateStatusList = WarMap.States(state, c, own, now) }).ToList(),
                warDeclaredAgainstYouList = Preparing(state, WarMap.DeclaredOn(state, own, now), now),
                systemCurrentTime = WarMap.Time(now),
                requiredGold = WarMap.DeclareCost(state, target),
                availableGold = WarMap.Gold(state, own).resource,
            });
        }));

        // A declaration on his own country, or on one he is at war with already, is answered false.
        app.MapGet(DeclarePath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
        {
            if (Target(state, request) is not { } target) return SandboxJson.Refuse(NoCountry);
            var now = WarMap.Now(state);
            var own = president.CitizenshipId;
            if (target.id == own || WarMap.Standing(state, own, target.id, now) is not null) return SandboxJson.Reply(false);
            var gold = WarMap.Gold(state, own);
            var cost = WarMap.DeclareCost(state, target);
            if (gold.resource < cost) return SandboxJson.Refuse(ShortOfGold);
            gold.resource -= cost;
            var war = state.Get<WarState>();
            war.Wars.Add(new DeclaredWar { Attacker = own, Defender = target.id, AttackFrom = now + war.Settings.Wait, Ends = now + war.Settings.Length });
            state.Get<ReportState>().Wars.Add(new RunningWar { Attacker = own, Defender = target.id, Ends = now + war.Settings.Length });
            return SandboxJson.Reply(true);
        }));
    }

    /// <summary>No war at the start but the sample's: Russia's on the USA still in preparation, and the USA's on China ready.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var now = WarMap.Now(state);
        var settings = state.Options.War ?? new WarSettings();
        state.Set(new WarState
        {
            Settings = settings,
            Wars =
            [
                new DeclaredWar { Attacker = 8, Defender = 1, AttackFrom = now + TimeSpan.FromHours(2), Ends = now + settings.Length },
                new DeclaredWar { Attacker = 1, Defender = 3, AttackFrom = now - TimeSpan.FromHours(1), Ends = now + settings.Length },
            ],
        });
    }

    static CountryData? Target(SandboxState state, HttpRequest request) =>
        long.TryParse(request.Query["countryId"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? WarMap.Country(state, id) : null;

    /// <summary>The wars declared on the caller's country whose preparation still runs, by their declaring country.</summary>
    static List<WarDeclaredOnYourCounty> Preparing(SandboxState state, List<DeclaredWar> wars, DateTimeOffset now) =>
        wars.Where(w => w.AttackFrom > now)
            .Select(w => new WarDeclaredOnYourCounty { name = WarMap.NameOf(state, w.Attacker), timerEndDate = WarMap.Time(w.AttackFrom) })
            .ToList();
}
