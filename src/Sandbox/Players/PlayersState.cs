using Sandbox.Pickers;

namespace Sandbox.Players;

/// <summary>
/// Every player's state, by id: made once from the sample (or at registration) and then changed only by the
/// world's routes. Tests hand out tokens with <see cref="SignIn"/> and change figures through
/// <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class PlayersState
{
    public PlayersSample Sample = new();
    public List<CountryData> Countries = new();
    public Dictionary<long, PlayerState> Players = new();

    /// <summary>Tokens a test handed out, beside the ones the start-up service makes.</summary>
    public Dictionary<string, long> Tokens = new(StringComparer.Ordinal);

    /// <summary>Players who registered in this run.</summary>
    public HashSet<long> Registered = new();

    /// <summary>Rewarded ads each wait allows; the work rules set it.</summary>
    public int AdsAllowed;

    /// <summary>The next member id of a job a sample player holds at a company.</summary>
    public long NextMemberId = 8001;

    /// <summary>The next party membership id; a sample member's id follows his place in the sample, so the longest member is the same in every run.</summary>
    public long NextPartyMemberId = 20001;

    /// <summary>The player with this id, made from the sample on first use (the template when the sample does not name him).</summary>
    public PlayerState Player(long id)
    {
        if (Players.TryGetValue(id, out var player)) return player;
        var sample = Sample.players.FirstOrDefault(p => p.id == id);
        player = sample is null ? From(Sample.template, Sample.newcomer) : From(sample, Sample.newcomer);
        player.Id = id;
        if (sample is null) player.LastName = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Players[id] = player;
        return player;
    }

    public PlayerState? Find(long id) => Players.GetValueOrDefault(id) ?? (Sample.players.Any(p => p.id == id) ? Player(id) : null);

    /// <summary>A test's sign-in: the token speaks for the player from now on.</summary>
    public PlayerState SignIn(string token, long id)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        Tokens[token] = id;
        return Player(id);
    }

    /// <summary>A registered player: the newcomer's figures in his home state, a citizen of his home country.</summary>
    public PlayerState Register(long id, string firstName, string lastName, int countryId, int stateId, string gender, string? picture)
    {
        var player = From(new PlayerSample { fName = firstName, lName = lastName, countryId = countryId, stateId = stateId, citizenshipId = countryId, gender = gender, picture = picture, nameChanges = 0 },
            Sample.newcomer);
        player.Id = id;
        player.Verified = true;
        Players[id] = player;
        Registered.Add(id);
        return player;
    }

    /// <summary>A fresh world: every player back to his sample figures; registered players start again as newcomers.</summary>
    public void Refresh()
    {
        foreach (var (id, old) in Players.ToList())
        {
            if (Registered.Contains(id)) Register(id, old.FirstName, old.LastName, old.HomeCountryId, old.HomeStateId, old.Gender, old.Picture);
            else Players.Remove(id);
        }
    }

    public CountryData? Country(int id) => Countries.FirstOrDefault(c => c.id == id);

    public (CountryData? country, StateData? state) Place(int stateId)
    {
        foreach (var country in Countries)
            if (country.states.FirstOrDefault(s => s.id == stateId) is { } at) return (country, at);
        return (null, null);
    }

    /// <summary>The currency code of the player's citizenship: the money the header and the dashboard show.</summary>
    public string CurrencyOf(PlayerState player) => Country(player.CitizenshipId)?.currency.name ?? "";

    PlayerState From(PlayerSample s, SampleFigures newcomer)
    {
        var f = s.figures ?? newcomer;
        var player = new PlayerState
        {
            Id = s.id,
            FirstName = s.fName,
            LastName = s.lName,
            Verified = s.verified,
            HomeCountryId = s.countryId,
            HomeStateId = s.stateId,
            CitizenshipId = s.citizenshipId == 0 ? s.countryId : s.citizenshipId,
            Gender = s.gender,
            Picture = s.picture,
            Hp = f.hp,
            Strength = f.strength,
            Skill = f.skill,
            MilitaryRank = f.militaryRank,
            TotalDamage = f.totalDamage,
            Career = f.career,
            Gold = f.gold,
            NameChanges = s.nameChanges,
            Keys = f.keys,
            Food = new Food
            {
                Bread = f.bread, ProteinShakes = f.proteinShakes, Limit = f.foodLimit, BreadLeft = f.breadLeft, ProteinShakesLeft = f.proteinShakesLeft,
            },
            Tickets = new Dictionary<string, double>(f.tickets, StringComparer.Ordinal),
            Inventory = new Dictionary<long, double>(f.inventory),
            CountryId = s.countryId,
            StateId = s.locationStateId == 0 ? s.stateId : s.locationStateId,
            NewNotifications = f.notifications,
            ActiveElection = f.activeElection,
            Voted = f.voted,
        };
        if (s.locationStateId != 0 && Place(s.locationStateId).country is { } there) player.CountryId = there.id;
        player.Money[CurrencyOf(player)] = f.money;
        player.Work.AdsLeft = player.Training.AdsLeft = AdsAllowed;
        if (s.job is { } job) player.Job = new PlayerJob { CompanyId = job.companyId, MemberId = NextMemberId++, Salary = job.salary };
        if (s.party is { } party) player.Party = new PartyMembership { PartyId = party.partyId, MemberId = 9001 + Sample.players.IndexOf(s), Leader = party.leader };
        return player;
    }
}
