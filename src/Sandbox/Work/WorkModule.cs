/*
 * Serves the routes for shifts, training, rewarded ads, leaving a job and choosing a career. Waits
 * are stored as end times and compared with the state's clock on each request, so no timer runs.
 * WithPlayer gives the work and training handlers the rules, the caller's record and one reading
 * of the clock. Work and training each have a Cooldown of their own, handled by the same WatchAd
 * and Restore; ads come back when Status or TrainView calls Restore. Reset has to load the
 * WorkState first, since the rules come from it.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Companies;
using Sandbox.Players;
using Sandbox.Missions;

namespace Sandbox.Work;

/// <summary>
/// Work, training and careers: the before-work status, shifts that pay into the player's money and start a wait,
/// trainings that start theirs, rewarded ads that shorten a wait and use up an ad count that comes back later,
/// leaving the job, and a career choice locked for days. Every figure is the caller's own, in the players' state; the
/// job is the one he took, at the employer's company and in its currency.
/// </summary>
public sealed class WorkModule : ISandboxModule
{
    public const string BeforeWorkPath = "mmorpg/inventory/productions/before-work";
    public const string PerformWorkPath = "mmorpg/inventory/productions/perform-work";
    public const string WorkAdPath = "mmorpg/inventory/productions/watch-ads";
    public const string LeavePath = "mmorpg/org/company-members/leave";
    public const string TrainViewPath = "mmorpg/train/get-train-view";
    public const string StartTrainingPath = "mmorpg/train/start-training";
    public const string TrainAdPath = "mmorpg/train/watch-add";
    public const string CareerViewPath = "mmorpg/career/player-careers/init";
    public const string CareerSavePath = "mmorpg/career/player-careers/save";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public const string RefusedShiftMessage = "Your company cannot pay your salary today. You may leave this job and find another one.";

    /// <summary>The sample careers and rules; the rules say how many rewarded ads each wait allows.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sample = state.Data.Load<WorkSample>("work/work.json");
        state.Set(new WorkState { Sample = sample });
        // Restore takes the limit from the rules while the players' state keeps this copy, so the
        // two have to be set together.
        state.Update<PlayersState>(p => p.AdsAllowed = sample.rules.adsAllowed);
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        // The stateful status wins over any simpler one another module serves on the same path.
        app.MapGet(BeforeWorkPath, (HttpRequest request) => WithPlayer(request, state, "player-id", (w, p, now) =>
            SandboxJson.Reply(Status(state, w, p, now)))).WithOrder(-1);

        // The checks run from job to place to rest, and nothing about the player changes until all
        // have passed.
        app.MapGet(PerformWorkPath, (HttpRequest request) => WithPlayer(request, state, "player-id", (w, p, now) =>
        {
            // A job whose company can no longer be found is treated as no job.
            if (p.Job is not { } job || Employers.Find(state, job.CompanyId) is not { } employer) return SandboxJson.Refuse("You have no job");
            if (p.RefuseShift) return SandboxJson.Refuse(RefusedShiftMessage, StatusCodes.Status409Conflict);
            if (p.StateId != employer.State?.id) return SandboxJson.Refuse(TravelMessage(employer));
            if (p.Work.Next > now) return SandboxJson.Refuse("You can work again when your rest is over");
            // Shift raises the skill and starts the rest as it builds the reply, so it may run
            // only after the last refusal. It leaves the pay to the next line.
            var result = Shift(w, p, job, employer, now);
            // Money is kept per currency, and a currency the player has not held yet starts from
            // 0.
            p.Money[employer.Currency] = Math.Round(p.Money.GetValueOrDefault(employer.Currency) + result.netSalary, 2);
            Deeds.Record(state, p, Deeds.Work);
            return SandboxJson.Reply(result);
        }));

        app.MapGet(WorkAdPath, (HttpRequest request) => WithPlayer(request, state, "player-id", (w, p, now) =>
            WatchAd(p.Work, w.Sample.rules, now)));

        // This route carries a member id instead of a player id, so it calls Caller.Answer
        // directly and checks the id against the caller's own job.
        app.MapGet(LeavePath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            // NumberStyles.None takes digits only, so a missing id, a sign or a space is refused
            // like an id that is not his.
            if (!long.TryParse(request.Query["member-id"], NumberStyles.None, CultureInfo.InvariantCulture, out var memberId)
                || p.Job is not { } job || job.MemberId != memberId)
                return SandboxJson.Refuse("Member not found");
            // A member of a player's company leaves its staff too.
            foreach (var company in state.Get<CompaniesState>().Companies.Where(c => c.Id == job.CompanyId))
                company.Members.RemoveAll(m => m.memberId == memberId);
            p.Job = null;
            // The refusal belongs to the job just left; kept, it would block shifts at the next
            // employer too.
            p.RefuseShift = false;
            return SandboxJson.Reply(new ResponseAfterLeaveJob { success = true });
        }));

        app.MapGet(TrainViewPath, (HttpRequest request) => WithPlayer(request, state, "playerId", (w, p, now) =>
            SandboxJson.Reply(TrainView(w, p, now))));

        app.MapGet(StartTrainingPath, (HttpRequest request) => WithPlayer(request, state, "playerId", (w, p, now) =>
        {
            var rules = w.Sample.rules;
            if (p.Training.Next > now) return SandboxJson.Refuse("You can train again when your rest is over");
            // Health equal to the cost is enough, and such a training leaves 0.
            if (p.Hp < rules.hpPerTraining) return SandboxJson.Refuse("You have too little health to train");
            // Rounding to two decimals keeps small binary errors from piling up over many
            // trainings.
            p.Strength = Math.Round(p.Strength + rules.strengthPerTraining, 2);
            p.Hp -= rules.hpPerTraining;
            // The gain and the health used are stored so that later views can still show the last
            // training's figures.
            p.LastStrengthGain = rules.strengthPerTraining;
            p.LastHpUsed = rules.hpPerTraining;
            // Set before TrainView builds the reply, so that the reply already shows training
            // closed and the new end time.
            p.Training.Next = now.AddSeconds(rules.trainingRestSeconds);
            Deeds.Record(state, p, Deeds.Train);
            return SandboxJson.Reply(TrainView(w, p, now));
        }));

        app.MapGet(TrainAdPath, (HttpRequest request) => WithPlayer(request, state, "playerId", (w, p, now) =>
            WatchAd(p.Training, w.Sample.rules, now)));

        app.MapGet(CareerViewPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var now = state.Clock.GetUtcNow();
            var mine = Career(state, p);
            // With no career the ending date is simply now; with one it is the end of the lock, or
            // now once that has passed, so it does not lie before systemDate.
            return SandboxJson.Reply(new PlayerCareerChoose
            {
                myCareer = mine,
                allCareer = state.Get<WorkState>().Sample.careers.ToList(),
                careerEndingDate = Text(mine is null ? now : Later(now, p.CareerLockedUntil)),
                systemDate = Text(now),
            });
        }));

        // The body is awaited first, since the callback given to Caller.Answer is synchronous; the
        // clock is read afterwards, inside it.
        app.MapPost(CareerSavePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<PostCareerObject>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, p =>
            {
                if (sent is null) return SandboxJson.Refuse("Career choice missing");
                if (Caller.Foreign(p, sent.playerId) is { } foreign) return foreign;
                var now = state.Clock.GetUtcNow();
                var w = state.Get<WorkState>();
                var career = w.Sample.careers.FirstOrDefault(c => c.id == sent.careerId);
                if (career is null) return SandboxJson.Refuse("No such career");
                // The lock covers any choice, even the career he already has, so saving again
                // cannot extend it early.
                if (p.CareerLockedUntil > now) return SandboxJson.Refuse("You cannot change your career yet");
                // The name is stored, not the id. Career finds the record by that name and Shift
                // compares it for the boosts, so renaming a career in the sample affects both.
                p.Career = career.name;
                p.CareerLockedUntil = now.AddDays(w.Sample.rules.careerLockDays);
                return SandboxJson.Reply(new PostCareerObject { id = sent.careerId, careerId = sent.careerId, playerId = sent.playerId });
            });
        });
    }

    /// <summary>The player's career as the career screens list it; none before his first choice.</summary>
    public static CareerRecord? Career(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        // A stored name that the sample does not list also gives none.
        return player.Career is null ? null : state.Get<WorkState>().Sample.careers.FirstOrDefault(c => c.name == player.Career);
    }

    static string TravelMessage(Employer employer) =>
        $"{employer.CompanyName} is in {employer.State?.name}, {employer.Country?.name}. Travel there to work your shifts.";

    static string Here(SandboxState state, PlayerState p)
    {
        var (country, at) = state.Get<PlayersState>().Place(p.StateId);
        // Gives the state, a comma and the country; a place that is not found leaves an empty name
        // beside the comma instead of failing.
        return at?.name + "," + country?.name;
    }

    static CheckPlayerWorkStatus Status(SandboxState state, WorkState w, PlayerState p, DateTimeOffset now)
    {
        // Restoring first makes the ad count and the next ad's time below true for this moment.
        Restore(p.Work, w.Sample.rules, now);
        // From here on a missing employer, whether there is no job or its company is not found,
        // means not employed, with salary and member id 0.
        var employer = p.Job is { } job ? Employers.Find(state, job.CompanyId) : null;
        var employed = employer is not null;
        // Being away implies having an employer, which is what allows the travel message below to
        // use it without a null check.
        var away = employed && p.StateId != employer!.State?.id;
        return new CheckPlayerWorkStatus
        {
            companyName = employer?.CompanyName,
            playerName = employer?.OwnerName,
            productionName = employer?.Production,
            productionType = employer?.ProductionType,
            // Without a job, where the player stands: the find-a-job screen shows it.
            address = employer?.Address ?? Here(state, p),
            salary = employed ? p.Job!.Salary : 0,
            newSkill = p.Skill,
            nextWorkTime = Text(Later(now, p.Work.Next)),
            currentTime = Text(now),
            associated = employed,
            memberId = employed ? p.Job!.MemberId : 0,
            hasToTravel = away,
            travelMsg = away ? TravelMessage(employer!) : "",
            countryId = employer?.Country?.id ?? 0,
            stateId = employer?.State?.id ?? 0,
            currency = employer?.Currency,
            adCount = p.Work.AdsLeft,
            nextAdAvailableIn = p.Work.NextAdBack is { } at ? Text(at) : null,
        };
    }

    /// <summary>
    /// Works out the shift's figures, raises the skill and starts the rest. The caller must have
    /// checked the rest and must pay out netSalary.
    /// </summary>
    static WorkResponse Shift(WorkState w, PlayerState p, PlayerJob job, Employer employer, DateTimeOffset now)
    {
        var rules = w.Sample.rules;
        // At most one of the two boosts is above 0, as a player has one career. With productivity
        // 10 and a boost of 0.1 it is 1 and the total 11; the salary does not depend on it.
        var businessBoost = p.Career == "Business" ? Math.Round(rules.productivity * rules.careerBoost, 2) : 0;
        var skillBoost = p.Career == "High Skilled Worker" ? Math.Round(rules.productivity * rules.careerBoost, 2) : 0;
        // Rounded before it is subtracted, so tax and net pay add up to the gross: a salary of 50
        // taxed at 0.1 gives 5 and 45.
        var tax = Math.Round(job.Salary * rules.incomeTax, 2);
        p.Skill = Math.Round(p.Skill + rules.skillPerShift, 2);
        p.Work.Next = now.AddSeconds(rules.shiftRestSeconds);
        return new WorkResponse
        {
            companyName = employer.CompanyName,
            playerName = employer.OwnerName,
            productionName = employer.Production,
            productionType = employer.ProductionType,
            address = employer.Address,
            salary = job.Salary,
            grossSalary = job.Salary,
            netSalary = Math.Round(job.Salary - tax, 2),
            incomeTax = tax,
            productivity = rules.productivity,
            businessManBoost = businessBoost,
            highSkillBoost = skillBoost,
            totProductivity = rules.productivity + businessBoost + skillBoost,
            newSkill = p.Skill,
            nextWorkTime = Text(p.Work.Next),
            currentTime = Text(now),
            associated = true,
            currency = employer.Currency,
        };
    }

    static TrainInitialReturnedObject TrainView(WorkState w, PlayerState p, DateTimeOffset now)
    {
        // Reading the view can change the player's ad count, so even the plain view route needs
        // the caller's lasting record and not a copy.
        Restore(p.Training, w.Sample.rules, now);
        return new TrainInitialReturnedObject
        {
            strength = p.Strength,
            hp = p.Hp,
            militaryRank = p.MilitaryRank,
            totalDamage = p.TotalDamage,
            trainDetailDTO = new TrainDetailDTO
            {
                hpConsumed = p.LastHpUsed,
                strengthIncreasedBy = p.LastStrengthGain,
                trainEndingDate = Text(Later(now, p.Training.Next)),
            },
            trainingEnable = p.Training.Next <= now,
            currentSystemDate = Text(now),
            adCount = p.Training.AdsLeft,
            nextAdAvailableIn = p.Training.NextAdBack is { } at ? Text(at) : null,
        };
    }

    /// <summary>One ad shortens the wait; the first one below the limit starts the time after which one comes back.</summary>
    static IResult WatchAd(Cooldown wait, WorkRules rules, DateTimeOffset now)
    {
        if (wait.AdsLeft <= 0) return SandboxJson.Refuse("No ads left for now");
        var before = wait.Next;
        // The wait never ends in the past: with 100 seconds left and ads worth 60, the first ad
        // leaves 40 and the second ends the wait now, not 20 seconds ago.
        wait.Next = Later(now, wait.Next.AddSeconds(-rules.adShortensSeconds));
        wait.AdsLeft--;
        // A return time already running is kept, so using a second ad does not push back the first
        // one's return.
        wait.NextAdBack ??= now.AddSeconds(rules.adRestoresAfterSeconds);
        return SandboxJson.Reply(Shortened(before, wait.Next, now));
    }

    /// <summary>Gives back every ad whose time has come, one per period, up to the limit.</summary>
    static void Restore(Cooldown wait, WorkRules rules, DateTimeOffset now)
    {
        // Several periods may have passed since the last look, so this loops. With a limit of 3, 1
        // ad left, a period of 600 seconds and a return due 700 seconds ago, the first pass gives
        // 2 ads and a return due 100 seconds ago, and the second gives 3 and stops.
        while (wait.NextAdBack is { } at && at <= now && wait.AdsLeft < rules.adsAllowed)
        {
            wait.AdsLeft++;
            // The next period counts from when this ad was due, not from now, so time already
            // waited is not lost.
            wait.NextAdBack = wait.AdsLeft < rules.adsAllowed ? at.AddSeconds(rules.adRestoresAfterSeconds) : null;
        }
        // A full count must carry no return time; a leftover one would be kept by WatchAd and
        // bring the next ad back too soon.
        if (wait.AdsLeft >= rules.adsAllowed) wait.NextAdBack = null;
    }

    /// <summary>
    /// Counts only waiting time really saved: with 30 seconds left and an ad worth 60 it reports
    /// 30, and for a wait already over it reports 0.
    /// </summary>
    static ResponseFromWatchAdd Shortened(DateTimeOffset before, DateTimeOffset after, DateTimeOffset now) => new()
    {
        timeDecreaseBy = Math.Max(0, (Later(now, before) - after).TotalSeconds),
        newEndDate = Text(after),
        currentSystemDate = Text(now),
    };

    /// <summary>Answers for the caller; the player id the route carries must be his.</summary>
    static IResult WithPlayer(HttpRequest request, SandboxState state, string key, Func<WorkState, PlayerState, DateTimeOffset, IResult> answer)
    {
        // Read once, so a handler's checks, its new end times and the texts it sends all agree on
        // the same moment.
        var now = state.Clock.GetUtcNow();
        // The key differs by route, "player-id" for work and "playerId" for training, and a
        // request without it is not accepted.
        return Caller.Answer(request, state, p => answer(state.Get<WorkState>(), p, now), [key], required: true);
    }

    static DateTimeOffset Later(DateTimeOffset a, DateTimeOffset b) => a > b ? a : b;

    /// <summary>
    /// Converted to UTC first, as the text carries no offset; fractions of a second are dropped.
    /// </summary>
    static string Text(DateTimeOffset time) => time.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);
}
