using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Header;

namespace Sandbox.Work;

/// <summary>
/// Work, training and careers: the before-work status, shifts that pay into the player's money and start a wait,
/// trainings that start theirs, rewarded ads that shorten a wait and use up an ad count that comes back later,
/// leaving the job, and a career choice locked for days. Every player starts from the sample in "work/work.json".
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

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new WorkState { Sample = state.Data.Load<WorkSample>("work/work.json") });

        // The stateful status wins over any simpler one another module serves on the same path.
        app.MapGet(BeforeWorkPath, (HttpRequest request) => WithPlayer(request, state, "player-id", (w, p, now) =>
            SandboxJson.Reply(Status(w, p, now)))).WithOrder(-1);

        app.MapGet(PerformWorkPath, (HttpRequest request) => WithPlayer(request, state, "player-id", (w, p, now) =>
        {
            if (!p.Employed) return Refuse("You have no job");
            if (p.RefuseShift) return SandboxJson.Reply(new { status = "409", message = RefusedShiftMessage }, StatusCodes.Status409Conflict);
            if (p.NextShift > now) return Refuse("You can work again when your rest is over");
            var result = Shift(w, p, Token(request), now);
            state.Update<HeaderState>(h => h.Holdings.money = Math.Round(h.Holdings.money + result.netSalary, 2));
            return SandboxJson.Reply(result);
        }));

        app.MapGet(WorkAdPath, (HttpRequest request) => WithPlayer(request, state, "player-id", (w, p, now) =>
        {
            if (p.WorkAdsLeft <= 0) return Refuse("No ads left for now");
            var before = p.NextShift;
            p.NextShift = Later(now, p.NextShift.AddSeconds(-w.Sample.rules.adShortensSeconds));
            UseAd(ref p.WorkAdsLeft, ref p.NextWorkAd, w.Sample.rules, now);
            return SandboxJson.Reply(Shortened(before, p.NextShift, now));
        }));

        app.MapGet(LeavePath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            if (!long.TryParse(request.Query["member-id"], NumberStyles.None, CultureInfo.InvariantCulture, out var memberId)) return Refuse("Member not found");
            var left = false;
            state.Update<WorkState>(w =>
            {
                var player = w.Players.Values.FirstOrDefault(p => p.Employed && p.MemberId == memberId);
                if (player is null) return;
                player.Employed = false;
                player.RefuseShift = false;
                left = true;
            });
            return left ? SandboxJson.Reply(new ResponseAfterLeaveJob { success = true }) : Refuse("Member not found");
        });

        app.MapGet(TrainViewPath, (HttpRequest request) => WithPlayer(request, state, "playerId", (w, p, now) =>
            SandboxJson.Reply(TrainView(w, p, now))));

        app.MapGet(StartTrainingPath, (HttpRequest request) => WithPlayer(request, state, "playerId", (w, p, now) =>
        {
            var rules = w.Sample.rules;
            if (p.NextTraining > now) return Refuse("You can train again when your rest is over");
            if (p.Hp < rules.hpPerTraining) return Refuse("You have too little health to train");
            p.Strength = Math.Round(p.Strength + rules.strengthPerTraining, 2);
            p.Hp -= rules.hpPerTraining;
            p.LastStrengthGain = rules.strengthPerTraining;
            p.LastHpUsed = rules.hpPerTraining;
            p.NextTraining = now.AddSeconds(rules.trainingRestSeconds);
            return SandboxJson.Reply(TrainView(w, p, now));
        }));

        app.MapGet(TrainAdPath, (HttpRequest request) => WithPlayer(request, state, "playerId", (w, p, now) =>
        {
            if (p.TrainAdsLeft <= 0) return Refuse("No ads left for now");
            var before = p.NextTraining;
            p.NextTraining = Later(now, p.NextTraining.AddSeconds(-w.Sample.rules.adShortensSeconds));
            UseAd(ref p.TrainAdsLeft, ref p.NextTrainAd, w.Sample.rules, now);
            return SandboxJson.Reply(Shortened(before, p.NextTraining, now));
        }));

        app.MapGet(CareerViewPath, (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            var now = state.Clock.GetUtcNow();
            var view = state.Read<WorkState, PlayerCareerChoose>(w =>
            {
                var mine = w.Career(Token(request));
                return new PlayerCareerChoose
                {
                    myCareer = mine.Career,
                    allCareer = w.Sample.careers.ToList(),
                    careerEndingDate = Text(mine.Career is null ? now : mine.LockedUntil),
                    systemDate = Text(now),
                };
            });
            return SandboxJson.Reply(view);
        });

        app.MapPost(CareerSavePath, async (HttpRequest request) =>
        {
            if (SignedIn(request) is { } refused) return refused;
            var sent = await ReadAsync<PostCareerObject>(request).ConfigureAwait(false);
            if (sent is null) return Refuse("Career choice missing");
            var now = state.Clock.GetUtcNow();
            string? refusal = null;
            state.Update<WorkState>(w =>
            {
                var career = w.Sample.careers.FirstOrDefault(c => c.id == sent.careerId);
                var mine = w.Career(Token(request));
                if (career is null) refusal = "No such career";
                else if (mine.LockedUntil > now) refusal = "You cannot change your career yet";
                else
                {
                    mine.Career = career;
                    mine.LockedUntil = now.AddDays(w.Sample.rules.careerLockDays);
                }
            });
            return refusal is null ? SandboxJson.Reply(new PostCareerObject { id = sent.careerId, careerId = sent.careerId, playerId = sent.playerId }) : Refuse(refusal);
        });
    }

    static CheckPlayerWorkStatus Status(WorkState w, WorkPlayer p, DateTimeOffset now)
    {
        var job = w.Sample.job;
        Restore(ref p.WorkAdsLeft, ref p.NextWorkAd, w.Sample.rules, now);
        return new CheckPlayerWorkStatus
        {
            companyName = p.Employed ? job.companyName : null,
            playerName = p.Employed ? job.playerName : null,
            productionName = p.Employed ? job.productionName : null,
            productionType = p.Employed ? job.productionType : null,
            address = job.address,
            salary = p.Employed ? job.salary : 0,
            newSkill = p.Skill,
            nextWorkTime = Text(Later(now, p.NextShift)),
            currentTime = Text(now),
            associated = p.Employed,
            memberId = p.Employed ? p.MemberId : 0,
            hasToTravel = p.Employed && p.HasToTravel,
            travelMsg = p.Employed && p.HasToTravel ? job.travelMsg : "",
            countryId = job.countryId,
            stateId = job.stateId,
            currency = job.currency,
            adCount = p.WorkAdsLeft,
            nextAdAvailableIn = p.NextWorkAd is { } at ? Text(at) : null,
        };
    }

    static WorkResponse Shift(WorkState w, WorkPlayer p, string token, DateTimeOffset now)
    {
        var job = w.Sample.job;
        var rules = w.Sample.rules;
        var career = w.Career(token).Career?.name;
        var businessBoost = career == "Business" ? Math.Round(job.productivity * rules.careerBoost, 2) : 0;
        var skillBoost = career == "High Skilled Worker" ? Math.Round(job.productivity * rules.careerBoost, 2) : 0;
        var tax = Math.Round(job.salary * job.taxRate, 2);
        p.Skill = Math.Round(p.Skill + rules.skillPerShift, 2);
        p.NextShift = now.AddSeconds(rules.shiftRestSeconds);
        return new WorkResponse
        {
            companyName = job.companyName,
            playerName = job.playerName,
            productionName = job.productionName,
            productionType = job.productionType,
            address = job.address,
            salary = job.salary,
            grossSalary = job.salary,
            netSalary = Math.Round(job.salary - tax, 2),
            incomeTax = tax,
            productivity = job.productivity,
            businessManBoost = businessBoost,
            highSkillBoost = skillBoost,
            totProductivity = job.productivity + businessBoost + skillBoost,
            newSkill = p.Skill,
            nextWorkTime = Text(p.NextShift),
            currentTime = Text(now),
            associated = true,
            currency = job.currency,
        };
    }

    static TrainInitialReturnedObject TrainView(WorkState w, WorkPlayer p, DateTimeOffset now)
    {
        Restore(ref p.TrainAdsLeft, ref p.NextTrainAd, w.Sample.rules, now);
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
                trainEndingDate = Text(Later(now, p.NextTraining)),
            },
            trainingEnable = p.NextTraining <= now,
            currentSystemDate = Text(now),
            adCount = p.TrainAdsLeft,
            nextAdAvailableIn = p.NextTrainAd is { } at ? Text(at) : null,
        };
    }

    /// <summary>One ad used: the first one below the limit starts the time after which one comes back.</summary>
    static void UseAd(ref int left, ref DateTimeOffset? nextBack, WorkRules rules, DateTimeOffset now)
    {
        left--;
        nextBack ??= now.AddSeconds(rules.adRestoresAfterSeconds);
    }

    /// <summary>Gives back every ad whose time has come, one per period, up to the limit.</summary>
    static void Restore(ref int left, ref DateTimeOffset? nextBack, WorkRules rules, DateTimeOffset now)
    {
        while (nextBack is { } at && at <= now && left < rules.adsAllowed)
        {
            left++;
            nextBack = left < rules.adsAllowed ? at.AddSeconds(rules.adRestoresAfterSeconds) : null;
        }
        if (left >= rules.adsAllowed) nextBack = null;
    }

    static ResponseFromWatchAdd Shortened(DateTimeOffset before, DateTimeOffset after, DateTimeOffset now) => new()
    {
        timeDecreaseBy = Math.Max(0, (Later(now, before) - after).TotalSeconds),
        newEndDate = Text(after),
        currentSystemDate = Text(now),
    };

    static IResult WithPlayer(HttpRequest request, SandboxState state, string key, Func<WorkState, WorkPlayer, DateTimeOffset, IResult> answer)
    {
        if (SignedIn(request) is { } refused) return refused;
        if (!long.TryParse(request.Query[key], NumberStyles.None, CultureInfo.InvariantCulture, out var playerId)) return Refuse("Player not found");
        var now = state.Clock.GetUtcNow();
        IResult result = null!;
        state.Update<WorkState>(w => result = answer(w, w.Player(playerId), now));
        return result;
    }

    static DateTimeOffset Later(DateTimeOffset a, DateTimeOffset b) => a > b ? a : b;

    static string Text(DateTimeOffset time) => time.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);

    static string Token(HttpRequest request) => request.Headers["AUTHORIZATION"].ToString();

    /// <summary>None when the request carries a session token; else the world's refusal.</summary>
    static IResult? SignedIn(HttpRequest request) =>
        string.IsNullOrWhiteSpace(request.Headers["AUTHORIZATION"])
            ? SandboxJson.Reply(new { status = "401", message = "Please sign in again" }, StatusCodes.Status401Unauthorized)
            : null;

    static IResult Refuse(string message) =>
        SandboxJson.Reply(new { status = "400", message }, StatusCodes.Status400BadRequest);

    static async Task<T?> ReadAsync<T>(HttpRequest request) where T : class
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(request.Body, SandboxJson.Options, request.HttpContext.RequestAborted).ConfigureAwait(false);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
